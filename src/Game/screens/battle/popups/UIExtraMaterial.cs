/*
 * Runs a countdown in onUpdate and, when it ends, plays a rewarded ad whose outcome is returned as
 * a bool task. m_closed ends the countdown for good, set either by the close button or by the
 * timer, so playAd starts at most once. The task is completed in onDispose with m_result, which
 * stays false unless the ad paid.
 */
namespace ts;

/// <summary>Counts down to an ad that pays scrap, unless the player declines first.</summary>
public sealed class UIExtraMaterial : UIObject
{
    /// <summary>How long the ad may take to open. Once it has, it is watched to its end.</summary>
    const float AdOpenSeconds = 3;

    TaskCompletionSource<bool> m_back = null!;
    FGameObject m_bg = null!;
    FText m_value = null!, m_title = null!, m_time = null!;
    FButton m_closeBtn = null!;
    float m_endTime;
    bool m_result, m_closed;

    sealed record UIExtraMaterialArgs(int material, float time, TaskCompletionSource<bool> back);

    /// <returns>Whether the ad paid.</returns>
    public static Task<bool> show(int material, float time)
    {
        var args = new UIExtraMaterialArgs(material, time, new());
        return Panels.ask<UIExtraMaterial, bool>(
            BattlePanels.Folder + "UIExtraMaterial", UILayer.tips, args, args.back);
    }

    public override void bind()
    {
        m_bg = findObject("Bg");
        m_value = findText("Bg/Icon/txt");
        m_title = findText("Bg/title");
        m_time = findText("Bg/time");
        m_closeBtn = findButton("Bg/BtnClose");
    }

    public override void onAwake(object? args)
    {
        (var material, var time, m_back) = (UIExtraMaterialArgs)args!;
        m_endTime = Clock.RealTime + time;
        m_closeBtn.AddListener(() =>
        {
            m_closed = true;
            close();
        });
        m_value.text = "X" + material;
        m_title.text = G.R("观看广告即可获得额外奖励");
        m_time.text = "";
        UIAniHelper.doScaleOpen(m_bg);
    }

    public override void onUpdate(float deltaTime)
    {
        if (m_closed)
            return;
        // The time left is rounded up for display: with 2.1 seconds to go the label says 3.
        m_closed = Clock.RealTime > m_endTime;
        if (m_closed)
            Dbg.Detach(playAd);
        else
            m_time.text = G.R("{0}秒后开始播放广告").Fill((int)MathF.Ceiling(m_endTime - Clock.RealTime));
    }

    public override void onDispose() => m_back.TrySetResult(m_result);

    async Task playAd()
    {
        var ad = AdSystem.ShowAd(EAdScene.ExtraMaterial, EAdType.RewardedInterstitial);
        var deadline = Clock.RealTime + AdOpenSeconds;
        // Ends when the ad is finished, or after AdOpenSeconds if none has opened; an ad on screen
        // at the deadline is waited for until it completes.
        await Delay.Until(() => ad.IsCompleted || (Clock.RealTime >= deadline && !AdSystem.hasOpened));
        // When the wait ended on the deadline, IsCompleted is false, so the ad is not awaited and
        // the result is unpaid.
        m_result = ad.IsCompleted && await ad == EAdBackCode.Reward;
        close();
    }
}
