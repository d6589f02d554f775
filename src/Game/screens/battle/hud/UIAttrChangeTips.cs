/*
 * Shows an attribute change as a tip that rises into view, stays for a given time, then flies up
 * and fades. show packs the values for onAwake, which writes the tip and starts the countdown.
 * onUpdate runs the countdown, starts the exit and disposes of the tip when it ends.
 */
namespace ts;

/// <summary>Announces the attribute that a level-up has raised.</summary>
public sealed class UIAttrChangeTips : UIObject
{
    const float StayY = 200, GoneY = 1000;

    readonly Countdown m_stay = new();
    FImage m_bg = null!, m_icon = null!;
    FText m_text = null!;

    readonly record struct UIAttrChangeTipsArgs(EAttr type, float value, int rarity, float time);

    public static void show(EAttr type, float value, int rarity, float time) =>
        G.UIManager.showWindow<UIAttrChangeTips>(
            BattlePanels.Folder + "UIAttrTips", UILayer.tips, new UIAttrChangeTipsArgs(type, value, rarity, time),
            banActive: true);

    public override void bind()
    {
        m_bg = findImage("Bg");
        m_text = findText("Text");
        m_icon = findImage("Icon");
    }

    public override void onAwake(object? args)
    {
        var (type, value, rarity, time) = (UIAttrChangeTipsArgs)args!;
        // An unknown attribute leaves nothing to show, so the tip is removed before any tween or
        // countdown starts.
        if (AttrDp.GetDeploy(type) is not { } attr)
        {
            dispose();
            Dbg.LogError("get attr error , error type:" + type);
            return;
        }
        m_bg.SetSprite(UIColorHelper.getBattleCardRarity02Url(rarity));
        m_icon.SetSprite(attr.Icon);
        var amount = BattleTexts.attrValue(attr, value);
        // Zero counts as a gain: 0 and above turn green with a plus sign, while a loss turns red
        // and gets no sign added here.
        m_text.text = G.R(attr.Name)
            + (value >= 0 ? UIColorHelper.AddGreenLabel("+" + amount) : UIColorHelper.AddRedLabel(amount));
        root.CanvasGroup.Alpha = 0;
        TweenHelper.DoAnchorPosY(root.Node, StayY, 0.1f);
        TweenHelper.DoFade(root.CanvasGroup, 1, 0.2f);
        // The countdown starts together with the entry tweens, so the time given includes the 0.2
        // seconds of fading in.
        m_stay.start(time);
    }

    public override void onUpdate(float deltaTime)
    {
        if (!m_stay.runsOut(deltaTime))
            return;
        TweenHelper.DoFade(root.CanvasGroup, 0, 0.2f);
        // Disposal hangs on the longer tween: the fade ends after 0.2 seconds, the move after 0.6.
        TweenHelper.DoAnchorPosY(root.Node, GoneY, 0.6f, dispose);
    }
}
