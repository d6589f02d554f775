/*
 * Shows one monster class at a time, cut into pages, with a marker for each page. Choosing a class
 * through onClickTab rebuilds the markers and then calls refreshPage for the first page; tapping a
 * marker calls refreshPage directly. Both ignore taps while cards are still being filled in, so
 * two fills do not mix in one grid. switchOff empties the panel and forgets the class, which is
 * what makes the next onSwitch build it afresh.
 */
namespace ts;

/// <summary>The monsters of one class, a page of cards at a time.</summary>
public sealed class UICardMonsterPanel : UIObject
{
    const int NoPage = -1;

    readonly Dictionary<MonsterClass, UITabTop> m_tabBtns = [];
    WidgetList<UIPageItem> m_pageItems = null!;
    WidgetList<UIMonsterCardIcon> m_cardIcons = null!;
    FButton m_btnReward = null!;
    FGameObject m_rewardRed = null!;
    FText m_tips = null!;
    MonsterClass? m_selectTab;
    int m_curPage = NoPage;

    /// <summary>
    /// Cards per page. The number of markers and the slice of monsters both depend on it, so they
    /// must read the same value.
    /// </summary>
    static int PAGE_COUNT => Setting.Vertical ? 12 : 10;

    public override void bind()
    {
        m_tips = findText("Tips");
        m_pageItems = new(findObject("Page"));
        m_cardIcons = new(findObject("Content"));
        m_btnReward = findButton("BtnReward");
        m_rewardRed = findObject("BtnReward/Red");
        bindTab("Tabs/BtnSmall", MonsterClass.Small, G.R("小怪"));
        bindTab("Tabs/BtnElite", MonsterClass.Elite, G.R("精英"));
        bindTab("Tabs/BtnBoss", MonsterClass.Boss, G.R("首领"));
    }

    public override void onAwake(object? args)
    {
        m_btnReward.text = G.R("一键领取");
        m_tips.text = G.R("击杀一定数量怪物可解锁对应图鉴领取奖励");
        m_btnReward.AddListener(claimAll);
    }

    public void onSwitch() => onClickTab(m_selectTab ?? MonsterClass.Small);

    public void switchOff()
    {
        m_pageItems.clear();
        m_cardIcons.clear();
        m_selectTab = null;
    }

    /// <summary>
    /// A class tab lights when any monster in that class has a reward waiting, but the button's dot
    /// follows the chosen class alone and is dark while none is chosen.
    /// </summary>
    public void refreshRedDots()
    {
        foreach (var (kind, tab) in m_tabBtns)
            tab.setRed(isRewardWaiting(kind));
        m_rewardRed.SetActive(m_selectTab is { } shown && isRewardWaiting(shown));
    }

    /// <summary>
    /// A class missing from the cache gives an empty list, hence no markers, no cards and no dot.
    /// </summary>
    static List<CardsSystem.CardMonsterCacheInfo> monstersOf(MonsterClass kind) =>
        CardsSystem.cacheMonsters.GetValueOrDefault(kind, []);

    static bool isRewardWaiting(MonsterClass kind) =>
        monstersOf(kind).Exists(monster => CardsSystem.checkMonsterCardRedDot([monster.id]));

    /// <summary>
    /// Redraws no dots itself: that happens when a RefreshRedTip event for a codex module reaches
    /// the window.
    /// </summary>
    static void claimAll()
    {
        var result = CardsSystem.rpcGetAllMonsterCardReward();
        if (result.Succeeded)
            UIRewardPanel.show(result.data);
        else
            Claims.tellUnheld(result);
    }

    void bindTab(string path, MonsterClass kind, string caption) =>
        m_tabBtns[kind] = bindWidget<UITabTop>(path).init((int)kind, caption, _ => onClickTab(kind));

    void onClickTab(MonsterClass kind)
    {
        if (m_cardIcons.isFilling || kind == m_selectTab)
            return;
        (m_selectTab, m_curPage) = (kind, NoPage);
        foreach (var (key, tab) in m_tabBtns)
            tab.setSelect(key == kind);
        m_pageItems.fill(
            Enumerable.Range(0, monstersOf(kind).Chunk(PAGE_COUNT).Count()),
            (row, page) => UIPageItem.create(row, layer, page, refreshPage));
        refreshRedDots();
        refreshPage(0);
    }

    void refreshPage(int page)
    {
        if (m_cardIcons.isFilling || page == m_curPage || m_selectTab is not { } kind)
            return;
        m_curPage = page;
        // Works on the markers onClickTab has just made, so they have to be filled before the
        // first page is shown.
        m_pageItems.items.ForEach(marker => marker.setSelect(marker.m_pageIdx == page));
        m_cardIcons.popIn(
            monstersOf(kind).Skip(page * PAGE_COUNT).Take(PAGE_COUNT),
            (grid, monster) => UIMonsterCardIcon.create(grid, layer, kind, monster));
    }
}
