/*
 * Runs the window of the newcomer's tasks: a list of rows, a countdown, and a bar of collected
 * medals that leads to the final reward. onAwake fills all three, and onUpdate renews the
 * countdown whenever m_timer is due. When a RefreshRedTip event names this module, onRefreshRed
 * renews the bar and sorts the rows again; a successful final claim calls refreshInfo directly.
 */
namespace ts;

/// <summary>The newcomer's tasks, whose badges add up to one final reward.</summary>
public sealed class UIGuideTask : UIObject
{
    readonly Ticker m_timer = new();
    PopupFrame m_frame = null!;
    WidgetList<UITaskItem> m_icons = null!;
    FText m_time = null!, m_collectText = null!, m_barText = null!;
    FSlider m_bar = null!;
    FImage m_barIcon = null!;
    FButton m_btnGetReward = null!;
    FGameObject m_rewardSlot = null!, m_getFinal = null!;
    UIRewardIcon? finalRewardIcon;

    public static void show() =>
        G.UIManager.showWindow<UIGuideTask>(UIHelper.oriented("UI/Prefab/UIGuideTask"), UILayer.view);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title/Text_Title");
        m_icons = new(findObject("Popup/ScrollRect/Viewport/Content"));
        m_time = findText("Popup/Time");
        m_collectText = findText("Popup/Exp/Text");
        m_bar = findSlider("Popup/Exp/Bg");
        m_barIcon = findImage("Popup/Exp/Bg/Icon");
        m_barText = findText("Popup/Exp/Bg/Text");
        m_btnGetReward = findButton("Popup/Exp/BtnGetReward");
        m_rewardSlot = findObject("Popup/Exp/RewardIcon");
        m_getFinal = findObject("Popup/Exp/GetFinal");
    }

    public override void onAwake(object? args)
    {
        refreshInfo();
        // Fills the text at once instead of leaving it until the ticker is first due.
        updateLeftTime();
        m_icons.popIn(
            TaskSystem.getGuideTaskList().OrderBy(UITaskItem.rank),
            (grid, task) => UITaskItem.create(grid, layer, EUITaskItemType.GuideTask, task, isGuide: true));
        m_frame.open(G.R("新手福利"));
        m_btnGetReward.AddListener(() =>
        {
            if (Claims.show(TaskSystem.rpcGetGuideTaskFinalReward(), "rpcGetGuideTaskFinalReward error, result:"))
                refreshInfo();
        });
        GameEventCenter.Add(GameEvent.RefreshRedTip, onRefreshRed);
    }

    public override void onUpdate(float deltaTime)
    {
        if (m_timer.isDue(deltaTime))
            updateLeftTime();
    }

    public override void onDispose()
    {
        m_icons.clear();
        GameEventCenter.RemoveListener(this);
    }

    void refreshInfo()
    {
        var rules = GuideTaskDeploy.GetDeploy()!;
        var taken = Player.data.guideTask.getReward;
        // Once the final reward is taken the medals still held no longer count: the cost itself is
        // used, so the bar stays full, as 10 of 10 where medalCost is 10.
        var medals = taken ? rules.medalCost : ItemsSystem.getItemCount(rules.medalId);
        m_collectText.text = G.R("收集{0}获得终极大奖:").Fill(UIHelper.itemName(rules.medalId));
        UIHelper.showItemIcon(m_barIcon, rules.medalId);
        UIHelper.showProgress(m_bar, m_barText, medals, rules.medalCost);
        m_btnGetReward.SetActiveSafe(!taken && medals >= rules.medalCost);
        m_getFinal.SetActive(taken);
        // refreshInfo can run many times in one window, so the old icon is closed first; otherwise
        // icons would pile up in the slot.
        finalRewardIcon?.close();
        finalRewardIcon = UIRewardIcon.create(
            m_rewardSlot.Node, layer, ItemUtils.newStruct(rules.rewardId, rules.rewardCount), hideName: true);
    }

    void updateLeftTime() => m_time.text = G.R("剩余时间: {0}").Fill(Ticker.leftUntil(TaskSystem.getGuideTaskEndTime()));

    void onRefreshRed(object? module)
    {
        // The event is shared between modules, and the shop's gift timer sends it with
        // EModule.Shop, so other modules must be filtered out here.
        if (module is not EModule.GuideTask)
            return;
        refreshInfo();
        // The rows are not built again, only moved according to their current data.
        m_icons.reorder(row => UITaskItem.rank(row.m_data));
    }
}
