/*
 * Ties the panels together: it binds them and their tabs, fills them in turn, keeps their timers
 * running and moves between them. onAwake starts a detached refresh, which hides the list, loads
 * the daily offers first and then the rest. m_curSelect holds the current tab and is written both
 * by tab clicks and by the scroll listener, which is attached only after the first layout.
 * Everything detached checks m_disposed after its early waits, as the shop may be closed
 * meanwhile.
 */
namespace ts;

/// <summary>
/// The values double as positions in PanelNames and m_panels, so both must keep the same order.
/// </summary>
public enum EShopTab
{
    DailyItem = 0,
    Box = 1,
    Vip = 2,
    Diamond = 3,
    Gold = 4,
}

/// <summary>
/// The shop: five panels in one scrolling list, with tabs that both lead to them and follow the scroll.
/// </summary>
public sealed partial class UIShop : UIObject
{
    const string Content = "ScrollRect/Viewport/Content";
    const float LayoutWait = 0.01f, ScrollWait = 0.05f, ScrollSeconds = 0.25f, ScrollMargin = 50;

    static readonly string[] PanelNames = ["PanelDaily", "PanelChest", "PanelVip", "PanelDiamond", "PanelGold"];

    readonly List<mPanelInfo> m_panels = [];
    readonly Dictionary<EShopTab, UITabLeft> m_leftTabs = [];
    readonly Ticker m_timer = new();
    ScreenFrame m_frame = null!;
    FScrollRect m_scrollRect = null!;
    FVerticalLayoutGroup m_content = null!;
    EShopTab m_curSelect;

    sealed record mPanelInfo(EShopTab key, FGameObject gameObj);

    public static void show(EShopTab tab = EShopTab.DailyItem) =>
        G.UIManager.showWindow<UIShop>(UIHelper.oriented("UI/Prefab/UIShop"), UILayer.view, tab);

    public static bool needRedTip() => checkDailyRed() || checkBoxRed() || checkGoldRed();

    public override void bind()
    {
        m_frame = new ScreenFrame(this);
        m_scrollRect = findScrollRect("ScrollRect");
        m_content = findVerticalLayoutGroup(Content);
        // The position of each name becomes its tab key: "PanelVip" stands at 2 and so gets
        // EShopTab.Vip.
        m_panels.AddRange(
            PanelNames.Select((panel, key) => new mPanelInfo((EShopTab)key, findObject($"{Content}/{panel}"))));
        bindDaily();
        bindBoxes();
        bindVip();
        bindCurrencies();
        bindTab(EShopTab.DailyItem, "TabDaily", G.R("每日商店"));
        bindTab(EShopTab.Box, "TabBox", G.R("宝箱"));
        bindTab(EShopTab.Vip, "TabVip", G.R("VIP"));
        bindTab(EShopTab.Diamond, "TabDiamond", G.R("钻石"));
        bindTab(EShopTab.Gold, "TabGold", G.R("金币"));
    }

    public override void onAwake(object? args)
    {
        m_curSelect = (EShopTab)args!;
        m_frame.open(G.R("商店"), EValueType.Diamond, EValueType.Gold);
        refreshRedTips();
        showVipPanelUnlessVip();
        refreshTabSelectStatus();
        // Opened on the daily tab, the shop is already at the right place and reveals the offers
        // with an animation. For another tab it fills the list without one and then scrolls there.
        Dbg.Detach(m_curSelect == EShopTab.DailyItem ? () => refreshAll(bAni: true) : asyncRefreshAll);
        GameEventCenter.Add(GameEvent.RefreshRedTip, onRefreshRed);
    }

    public override void onUpdate(float deltaTime)
    {
        // The countdowns are rewritten only when the ticker is due, not on each frame.
        if (!m_timer.isDue(deltaTime))
            return;
        updateDailyTimer();
        m_boxList.ForEach(box => box.ui.updateTimer());
        m_goldList.ForEach(offer => offer.updateTimer());
        updateDoubleDiamondTimer();
    }

    /// <summary>
    /// The listener added in onAwake must be taken off here, or events would still reach a closed
    /// shop. Box and gold widgets are disposed of by hand in the same step.
    /// </summary>
    public override void onDispose()
    {
        m_frame.dispose();
        m_boxList.ForEach(box => box.ui.onDispose());
        m_goldList.ForEach(offer => offer.onDispose());
        GameEventCenter.RemoveListener(this);
    }

    void bindTab(EShopTab key, string path, string title)
    {
        var tab = bindWidget<UITabLeft>("TabLeftRoot/" + path);
        // A VIP's tab is hidden and never entered in m_leftTabs, so the loops over that dictionary
        // pass it by.
        if (key == EShopTab.Vip && VipSystem.inVip())
            tab.root.SetActive(false);
        else
            m_leftTabs[key] = tab.init((int)key, title, _ => tryAutoScroll(key, force: false));
    }

    async Task asyncRefreshAll()
    {
        await refreshAll(bAni: false);
        await Delay.RealSeconds(ScrollWait);
        if (m_disposed)
            return;
        // Forced, because m_curSelect already equals the requested tab and an unforced call would
        // return without scrolling.
        tryAutoScroll(m_curSelect, force: true);
        // Attached only now, so the filling and first layout of the list cannot replace the
        // requested tab with another one.
        addScrollEvent();
    }

    /// <summary>The list stays hidden until its panels have been filled and have found their heights.</summary>
    async Task refreshAll(bool bAni)
    {
        m_content.SetActiveByCanvasGroup(false);
        await refreshDailyShop(bAni);
        // The shop may have been closed while the daily offers were laid out; the other panels are
        // then left alone.
        if (m_disposed)
            return;
        refreshVip();
        refreshBox();
        refreshDiamonds();
        refreshGold();
        await Delay.RealSeconds(LayoutWait);
        m_content.UpdateLayoutGroup();
        // Without animation the listener is left to asyncRefreshAll, which attaches it after its
        // scroll. Here it waits until all offers have been revealed.
        if (bAni && await revealDailyOffers())
            addScrollEvent();
    }

    void tryAutoScroll(EShopTab tab, bool force)
    {
        // A click on the tab already selected does nothing unless forced.
        if (tab == m_curSelect && !force)
            return;
        m_curSelect = tab;
        if (m_panels.Find(panel => panel.key == tab) is { } target)
            m_scrollRect.ScrollToTargetElement(
                target.gameObj.Node, bAni: true, ScrollSeconds, Ease.InQuad, ScrollMargin);
        refreshTabSelectStatus();
    }

    void addScrollEvent() => m_scrollRect.OnCurSelectChange = child =>
    {
        // A child that is none of the known panels leaves the selection as it was.
        m_curSelect = m_panels.Find(panel => panel.gameObj.Node == child)?.key ?? m_curSelect;
        refreshTabSelectStatus();
    };

    void refreshTabSelectStatus()
    {
        foreach (var (key, tab) in m_leftTabs)
            tab.setSelect(key == m_curSelect);
    }

    void onRefreshRed(object? _) => refreshRedTips();

    void refreshRedTips()
    {
        foreach (var (key, tab) in m_leftTabs)
        {
            // VIP and diamonds fall under the default and have no dot of their own.
            tab.setRed(key switch
            {
                EShopTab.DailyItem => checkDailyRed(),
                EShopTab.Box => checkBoxRed(),
                EShopTab.Gold => checkGoldRed(),
                _ => false,
            });
        }
    }
}
