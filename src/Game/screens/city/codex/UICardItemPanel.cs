/*
 * Builds one card per battle item at the first visit, then filters by switching cards on and off
 * instead of rebuilding them. onSwitch is the entry from the codex window: it refreshes the reward
 * dot on every visit, but chooses a tab and creates cards just once. m_selectTab serves both as
 * the current filter and as the mark that the first visit has happened.
 */
namespace ts;

/// <summary>Every battle item, unlocked or not, under a bar that counts the collection.</summary>
public sealed class UICardItemPanel : UIObject
{
    const int AnimatedCards = 40;

    readonly Dictionary<Filter, UITabTop> m_tabBtns = [];
    WidgetList<UIBattleItemCardIcon> m_icons = null!;
    FButton m_btnReward = null!;
    FGameObject m_rewardRed = null!;
    FScrollRect m_scroll = null!;
    FSlider m_bar = null!;
    FText m_title = null!, m_count = null!;
    /// <summary>
    /// Null until the first visit; nothing sets it back, so the cards are not built twice.
    /// </summary>
    Filter? m_selectTab;

    enum Filter { All, Unlocked, Locked }

    public override void bind()
    {
        m_btnReward = findButton("BtnReward");
        m_rewardRed = findObject("BtnReward/Red");
        m_scroll = findScrollRect("ScrollRect");
        m_icons = new(findObject("ScrollRect/Viewport/Content"));
        m_title = findText("Exp/Text");
        m_bar = findSlider("Exp/Bg");
        m_count = findText("Exp/Bg/Text");
        bindTab("Tabs/BtnAll", Filter.All, G.R("全部"));
        bindTab("Tabs/BtnUnlock", Filter.Unlocked, G.R("已解锁"));
        bindTab("Tabs/BtnLock", Filter.Locked, G.R("未解锁"));
    }

    public override void onAwake(object? args)
    {
        m_title.text = G.R("收集进度:");
        m_btnReward.text = G.R("查看奖励");
        m_btnReward.AddListener(UIBattleItemCardRewards.show);
    }

    /// <summary>The cards are made at the first visit, and stay.</summary>
    public void onSwitch()
    {
        refreshRedDot();
        if (m_selectTab != null)
            return;
        // The tab is chosen before any card is made because createCard filters by m_selectTab;
        // while that is null, applyFilter would hide the locked cards.
        onClickTab(Filter.All);
        refresh();
    }

    public void refreshRedDot() => m_rewardRed.SetActive(CardsSystem.checkItemRewardRedDot());

    void bindTab(string path, Filter filter, string caption) =>
        m_tabBtns[filter] = bindWidget<UITabTop>(path).init((int)filter, caption, _ => onClickTab(filter));

    void refresh()
    {
        // The set drops duplicate ids from the unlocked count and makes the lookup for each card
        // cheap.
        var (items, unlocked) = (BattleItemDp.GetDeployList(), TaskSystem.getBattleItems().ToHashSet());
        UIHelper.showProgress(m_bar, m_count, unlocked.Count, items.Count);
        m_icons.popIn(
            items.OrderBy(item => item.rarity), (grid, item) => createCard(grid, item.id, !unlocked.Contains(item.id)),
            AnimatedCards, waitMs: 1);
    }

    /// <summary>
    /// The lock state is fixed here, for the card and for the details it opens. Filtering at
    /// creation covers a card made after a tab change, which the loop in onClickTab could not have
    /// reached.
    /// </summary>
    UIBattleItemCardIcon? createCard(Node grid, int itemId, bool isLock)
    {
        var card =
            UIBattleItemCardIcon.create(grid, layer, itemId, isLock, id => UIBattleItemInfo.show(null, id, isLock));
        if (card != null)
            applyFilter(card);
        return card;
    }

    void onClickTab(Filter filter)
    {
        if (filter == m_selectTab)
            return;
        m_selectTab = filter;
        m_icons.items.ForEach(applyFilter);
        m_scroll.VerticalPosition = 1;
        foreach (var (key, tab) in m_tabBtns)
            tab.setSelect(key == filter);
    }

    /// <summary>
    /// The second test compares two booleans: under Locked it asks for m_isLock to be true, under
    /// Unlocked for it to be false. An unlocked card therefore gives false == false and shows under
    /// Unlocked.
    /// </summary>
    void applyFilter(UIBattleItemCardIcon card) =>
        card.root.SetActive(m_selectTab == Filter.All || card.m_isLock == (m_selectTab == Filter.Locked));
}
