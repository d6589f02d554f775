/*
 * Shows a brief message that needs no input and removes itself. show closes the previous strip and
 * opens a new one; onAwake registers it in inst, fills the strip for its type and starts the
 * tweens and the countdown. onUpdate waits for the countdown, then starts the leaving tweens, the
 * longer of which closes the window.
 */
namespace ts;

public enum ETipsType
{
    Error = 0,
    Success = 1,
}

/// <summary>The toast: a red or green strip that slides in, stays a while and leaves upwards. One at a time.</summary>
public sealed class UITips : UIObject
{
    const float StayY = 300, GoneY = 1000;

    static UITips? inst;

    readonly Countdown m_stay = new();
    FGameObject m_redRoot = null!, m_greedRoot = null!;
    FText m_redText = null!, m_greenText = null!;
    Tween? m_fadeTween, m_moveTween;

    sealed record UITipsArgs(string text, ETipsType type, int soundId, float time);

    /// <param name="soundId">0 for the usual sound.</param>
    /// <param name="time">Seconds before it leaves.</param>
    public static void show(string text, ETipsType type = ETipsType.Error, int soundId = 0, float time = 2)
    {
        inst?.close();
        inst = null;

        // A service's answer can arrive while the game layer is being restarted.
        G.UIManager?.showWindow<UITips>(
            "UI/Prefab/UITips.prefab", UILayer.tips, new UITipsArgs(text, type, soundId, time));
    }

    public override void bind()
    {
        m_redRoot = findObject("BgRed");
        m_greedRoot = findObject("BgGreen");
        m_redText = findText("BgRed/Text");
        m_greenText = findText("BgGreen/Text");
    }

    public override void onAwake(object? args)
    {
        var (text, type, soundId, time) = (UITipsArgs)args!;
        inst = this;

        var success = type == ETipsType.Success;
        // The prefab holds both strips, so one must be hidden each time the other is shown.
        m_greedRoot.SetActiveByCanvasGroup(success);
        m_redRoot.SetActiveByCanvasGroup(!success);
        (success ? m_greenText : m_redText).text = text;
        // A number above 0 is cast straight to EUISound; 0 or less plays TipsOpen.
        UISound.play(soundId > 0 ? (EUISound)soundId : EUISound.TipsOpen);

        root.CanvasGroup.Alpha = 0;
        m_fadeTween = TweenHelper.DoFade(root.CanvasGroup, 1, 0.4f).Unscaled();
        m_moveTween = TweenHelper.DoAnchorPosY(root.Node, StayY, 0.2f).Unscaled();
        m_stay.start(time);
    }

    public override void onUpdate(float deltaTime)
    {
        if (!m_stay.runsOut(deltaTime))
            return;
        // With a short time the entry may still be running, as 0.3 seconds end before the 0.4
        // second fade, and old and new tweens would pull at the same values.
        killTweens();
        m_fadeTween = TweenHelper.DoFade(root.CanvasGroup, 0, 0.2f).Unscaled();
        // The fade ends after 0.2 seconds and the move after 0.6, so the window closes when it can
        // no longer be seen.
        m_moveTween = TweenHelper.DoAnchorPosY(root.Node, GoneY, 0.6f).Unscaled().OnComplete(close);
    }

    public override void onDispose()
    {
        // A strip replaced while leaving still has a move tween that would call close on
        // completion.
        killTweens();
        if (inst == this)
            inst = null;
    }

    void killTweens()
    {
        TweenHelper.KillTween(m_fadeTween);
        TweenHelper.KillTween(m_moveTween);
    }
}
