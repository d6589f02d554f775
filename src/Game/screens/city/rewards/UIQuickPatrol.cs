/*
 * Offers the yield of a fixed share of a full patrol, for an ad or for diamonds. refresh reads
 * PatrolSystem to decide which buttons, price and reward icons to show, and runs again after a
 * successful claim by either way. The opener may pass a callback as the window's argument; it is
 * kept in m_onClose and runs when the window is disposed.
 */
namespace ts;

/// <summary>A share of a full patrol at once, for an ad or for diamonds, a few times a day.</summary>
public sealed class UIQuickPatrol : UIObject
{
    const int TooFewDiamonds = -2;

    PopupFrame m_frame = null!;
    WidgetList<UIRewardIcon> m_icons = null!;
    FButton m_btnAd = null!, m_btnPay = null!;
    FImage m_adIcon = null!;
    FGameObject m_adRed = null!;
    FText m_price = null!, m_over = null!, m_desc = null!;
    Action? m_onClose;

    public static void show(Action? onClose = null) =>
        G.UIManager.showWindow<UIQuickPatrol>("UI/Prefab/UIQuickPatrol.prefab", UILayer.viewTop, onClose);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title/Text_Title");
        m_btnAd = findButton("Popup/Btns/BtnAd");
        m_adIcon = findImage("Popup/Btns/BtnAd/Icon");
        m_adRed = findObject("Popup/Btns/BtnAd/red");
        m_btnPay = findButton("Popup/Btns/BtnPay");
        m_price = findText("Popup/Btns/BtnPay/Text");
        m_over = findText("Popup/Over");
        m_desc = findText("Popup/Max");
        m_icons = new(findObject("Popup/ScrollRect/Viewport/Content"));
    }

    public override void onAwake(object? args)
    {
        // No callback, or an argument of another type, simply leaves this null.
        m_onClose = args as Action;
        UIHelper.showAdIcon(m_adIcon);
        m_desc.text = G.R("获得价值360分钟的巡逻收入");
        refresh();
        m_frame.open(G.R("快速巡逻"));
        m_btnAd.AddSequence(onClickAd);
        m_btnPay.AddListener(onClickPay);
    }

    public override void onDispose()
    {
        m_icons.clear();
        m_onClose?.Invoke();
        // Cleared after the call, so the callback runs at most once per opening.
        m_onClose = null;
    }

    void refresh()
    {
        var canAd = PatrolSystem.checkCanAd();
        var canPay = PatrolSystem.getPatrolData().curDiamondCount < PatrolSystem.getQuickMaxCount();
        m_btnAd.SetActiveSafe(canAd);
        // The dot marks the ad button only when an ad claim is open and IsNoAds holds.
        m_adRed.SetActive(canAd && AdSystem.IsNoAds());
        m_btnPay.SetActiveSafe(canPay);
        m_price.text = $"{PatrolSystem.getQuickCost()}";
        m_over.text = canAd || canPay ? "" : G.R("今日日数已用完");
        m_icons.popIn(
            PatrolSystem.getPatrolRewards(PatrolDeploy.GetDeploy()!.quickFactor),
            (grid, item) => UIRewardIcon.createCube(grid, layer, item));
    }

    async Task onClickAd()
    {
        // refresh hides the button when no ad claim is left, so arriving here without one is
        // logged as an error.
        if (!PatrolSystem.checkCanAd())
            Dbg.LogError("quick patrol ad error");
        else if (!Claims.tellUnheld(PatrolSystem.cannotHoldQuick()) && await Claims.watchAd(EAdScene.QuickPatrol)
            && Claims.show(PatrolSystem.rpcAdQuick(), "quick patrol ad error, xx, ret:") && !m_disposed)
            refresh();
    }

    void onClickPay()
    {
        var result = PatrolSystem.rpcBuyQuick();
        // Taken out before Claims.show, because a lack of diamonds has its own message.
        if (result.ret == TooFewDiamonds)
            Claims.tellLacking((int)EValueType.Diamond);
        else if (Claims.show(result, "buy patrol error, xx, ret:"))
            refresh();
    }
}
