/*
 * Shows achievements and daily tasks as two tabs of one window. onAwake opens the frame, sets up
 * each tab, then picks the first one through switchTab, which marks the tab, shows its list and
 * either builds it with refreshList or sorts it with refreshSort. m_curSelectTab and m_bInitList
 * decide between doing nothing, building and sorting. A RefreshRedTip event sorts the list it
 * names and renews the red dots, and OnModuleOpen closes the window.
 */
namespace ts;

/// <summary>
/// The window of the achievements and the daily tasks. Each list is built once an opening, then only sorted.
/// </summary>
public sealed class UITask : UIObject
{
    const int AnimatedAchievements = 16, AnimatedDailies = 12, RowWaitMs = 1;
    const float SortDelay = 0.1f;

    readonly List<SortBtnInfo> m_sortBtns = [];
    readonly HashSet<EModule> m_bInitList = [];
    readonly Ticker m_timer = new();
    ScreenFrame m_frame = null!;
    WidgetList<UITaskItem> m_itemAchievement = null!, m_itemDaily = null!;
    FText m_time = null!;
    EModule m_curSelectTab;

    sealed record SortBtnInfo(
        EModule key, FButton btn, FGameObject select, FText txt, FGameObject lockObj, FGameObject red, FGameObject icon,
        FScrollRect list);

    public static void show() => G.UIManager.showWindow<UITask>(UIHelper.oriented("UI/Prefab/UITask"), UILayer.viewTop);

    public override void bind()
    {
        m_frame = new ScreenFrame(this);
        m_sortBtns.Add(bindTab(EModule.Achievement, "Panel/Tabs/Achievement", "Panel/ScrollRect"));
        m_sortBtns.Add(bindTab(EModule.DailyTask, "Panel/Tabs/Daily", "Panel/ScrollRectDaily"));
        m_itemAchievement = new(findObject("Panel/ScrollRect/Viewport/Content"));
        m_itemDaily = new(findObject("Panel/ScrollRectDaily/Viewport/Content"));
        m_time = findText("Panel/ScrollRectDaily/Time");
    }

    public override void onAwake(object? args)
    {
        // The title is passed empty because switchTab, run below, writes the chosen tab's name
        // into it.
        m_frame.open("", EValueType.Diamond, EValueType.Gold);
        m_sortBtns.ForEach(initTab);
        // The daily tasks are chosen first only when they have a red dot to show, the achievements
        // otherwise.
        switchTab(TaskSystem.checkDailyTaskRed() ? EModule.DailyTask : EModule.Achievement);
        refreshRedDots();
        updateLeftTime();
        GameEventCenter.Add(GameEvent.RefreshRedTip, onRefreshRed);
        GameEventCenter.Add(GameEvent.OnModuleOpen, onModuleOpen);
    }

    public override void onUpdate(float deltaTime)
    {
        if (m_timer.isDue(deltaTime))
            updateLeftTime();
    }

    public override void onDispose()
    {
        m_frame.dispose();
        GameEventCenter.RemoveListener(this);
        m_itemAchievement.clear();
        m_itemDaily.clear();
    }

    SortBtnInfo bindTab(EModule key, string path, string list) => new(
        key, findButton(path), findObject(path + "/Focus"), findText(path + "/Text"), findObject(path + "/Lock"),
        findObject(path + "/Red"), findObject(path + "/Icon"), findScrollRect(list));

    void initTab(SortBtnInfo tab)
    {
        // Read once per opening, and the listener chosen below stays fixed. A module that opens
        // later therefore needs a new window, and onModuleOpen closes this one.
        var open = ItemsSystem.hasEnoughItem(tab.key);
        tab.txt.text = UIHelper.itemName(tab.key);
        tab.lockObj.SetActive(!open);
        tab.icon.SetActive(open);
        tab.btn.AddListener(open
            ? () => switchTab(tab.key)
            : () => UITips.show(G.R("Lv.{0} 解锁").Fill(RoleLevelDeploy.getModuleOpenLevel((int)tab.key))));
    }

    void switchTab(EModule module)
    {
        // Without this, a click on the current tab would scroll its list back and sort it again.
        if (module == m_curSelectTab)
            return;
        m_curSelectTab = module;
        m_frame.m_title.text = UIHelper.itemName(module);
        foreach (var tab in m_sortBtns)
        {
            var chosen = tab.key == module;
            tab.select.SetActive(chosen);
            tab.txt.Color = chosen ? UIColorHelper.TabOn : UIColorHelper.TabOff;
            tab.list.SetActiveByCanvasGroup(chosen);
            if (chosen)
                tab.list.VerticalPosition = 1;
        }
        // Add answers true only the first time, so the first visit to a tab loads its tasks and
        // later visits just sort the rows. rpcGetAchievementList is thus not called before the
        // achievements are first chosen.
        if (m_bInitList.Add(module))
            refreshList(module);
        else
            refreshSort(module);
    }

    void refreshList(EModule module)
    {
        if (module == EModule.Achievement)
            fill(m_itemAchievement, TaskSystem.rpcGetAchievementList(), EUITaskItemType.Achievement,
                AnimatedAchievements);
        else if (module == EModule.DailyTask)
            fill(m_itemDaily, TaskSystem.getDailyTaskList(), EUITaskItemType.DailyTask,
                AnimatedDailies);
        else
            Dbg.LogError("refresh task list error, module:" + module);

        void fill(WidgetList<UITaskItem> rows, List<TaskItemStruct> tasks, EUITaskItemType type, int animated) =>
            rows.popIn(
                tasks.OrderBy(UITaskItem.rank),
                (grid, task) => UITaskItem.create(grid, layer, type, task), animated, RowWaitMs);
    }

    /// <summary>
    /// The ranks are read when the delay ends, not when this is called, so the sort goes by the
    /// task states of that moment. A list not built yet has no rows to move.
    /// </summary>
    void refreshSort(EModule module) => Delay.Call(SortDelay, () =>
    {
        if (module is EModule.Achievement or EModule.DailyTask)
            (module == EModule.Achievement ? m_itemAchievement : m_itemDaily)
                .reorder(row => UITaskItem.rank(row.m_data));
        else
            Dbg.LogError("task refreshSort error, module:" + module);
    });

    /// <summary>
    /// Only Achievement has a case of its own; a third tab would get the dot of the daily tasks
    /// unless a case is added here.
    /// </summary>
    void refreshRedDots() => m_sortBtns.ForEach(tab => tab.red.SetActive(
        tab.key == EModule.Achievement ? TaskSystem.checkAchievementRed() : TaskSystem.checkDailyTaskRed()));

    void updateLeftTime() => m_time.text = Ticker.untilDailyReset();

    void onRefreshRed(object? module)
    {
        // Only the named list is sorted, while the dots of both tabs are renewed on each event,
        // whatever module it names.
        if (module is EModule.Achievement or EModule.DailyTask)
            refreshSort((EModule)module);
        refreshRedDots();
    }

    void onModuleOpen(object? _) => close();
}
