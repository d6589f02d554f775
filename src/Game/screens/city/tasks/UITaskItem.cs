/*
 * Draws one task row and handles its claim button. create passes the task through UITaskItemArgs
 * to onAwake, which looks the id up in the table for its type, adds the icons and hands show a
 * claim function. show draws the status and runs the claim on a click; if that answers true,
 * refreshStatus reads m_data again. The lists order their rows by rank, so the state in m_data
 * drives both look and position.
 */
namespace ts;

/// <summary>
/// Chooses the table, the reward source and the claim call in UITaskItem.onAwake; the prefab is
/// chosen separately, by the isGuide argument of create.
/// </summary>
public enum EUITaskItemType
{
    Achievement = 0,
    DailyTask = 1,
    GuideTask = 2,
}

/// <summary>One task or achievement, with its progress, its rewards and the button that claims them.</summary>
public sealed class UITaskItem : UIObject
{
    const float RewardWidth = 200;

    FImage m_bgFocus = null!;
    FGameObject m_rewardSlot = null!, m_finish = null!;
    FText m_desc = null!, m_sliderTxt = null!;
    FSlider m_slider = null!;
    FButton m_btnGetReward = null!;
    EUITaskItemType m_type;
    bool m_isMissionEnd;

    sealed record UITaskItemArgs(TaskItemStruct data, EUITaskItemType type, bool isMissionEnd);

    public TaskItemStruct m_data { get; private set; } = null!;

    public static UITaskItem? create(
        Node parent, UILayer layer, EUITaskItemType type, TaskItemStruct data, bool isMissionEnd = false,
        bool isGuide = false) =>
        G.UIManager.showWidget<UITaskItem>(
            isGuide ? "UI/Prefab/UITaskItemGuide.prefab" : "UI/Prefab/UITaskItem.prefab", parent, layer,
            new UITaskItemArgs(data, type, isMissionEnd));

    /// <summary>The order of a list: what can be claimed, what is open, what has been claimed.</summary>
    public static (int, int) rank(TaskItemStruct task) => (task.fin == TaskState.Done ? -1 : task.fin, task.id);

    /// <summary>The nameless icon of what an achievement unlocks.</summary>
    public static UIObject? createUnlockIcon(Node parent, UILayer layer, AchievementDeploy row) => row.unlockType switch
    {
        EAchievementUnlock.Gun or EAchievementUnlock.BattleItem => UIRewardIconBattleItem.create(
            parent, layer, row.unlockType == EAchievementUnlock.Gun, row.unlockId, hideName: true),
        EAchievementUnlock.Diamond =>
            UIRewardIcon.createCube(parent, layer, Transaction.Diamonds(row.unlockId), hideName: true),
        _ => UIRewardIcon.createCube(parent, layer, ItemUtils.newStruct(row.unlockId, 1), hideName: true),
    };

    public override void bind()
    {
        m_bgFocus = findImage("BgFocus");
        m_rewardSlot = findObject("Horiz/RewardSlot");
        m_desc = findText("Text");
        m_slider = findSlider("Horiz/Slider");
        m_sliderTxt = findText("Horiz/Slider/Txt");
        m_finish = findObject("Horiz/Finish");
        m_btnGetReward = findButton("Horiz/BtnGetReward");
    }

    public override void onAwake(object? args)
    {
        (m_data, m_type, m_isMissionEnd) = (UITaskItemArgs)args!;
        m_btnGetReward.text = G.R("领取");
        var extraSlots = Math.Max(0, m_rewardSlot.Node.Children.Count - 1);
        m_desc.Width -= RewardWidth * extraSlots;
        // Half of the width taken off, so a text placed by its centre keeps its left edge: 400
        // less width goes with a move of 200 to the left.
        m_desc.Node.AnchoredX -= RewardWidth / 2 * extraSlots;

        var id = m_data.id;
        // When the type's table has no row for the id, no branch runs, and the row gets no icons,
        // status or claim listener.
        if (m_type == EUITaskItemType.GuideTask && GuideTaskListDeploy.GetDeploy(id) is { } guide)
        {
            showRewards(guide.GetDrops());
            show(guide, () => Claims.show(TaskSystem.rpcGetGuideTaskReward(id), "rpcGetGuideTaskReward error:"));
        }
        else if (m_type == EUITaskItemType.DailyTask && DailyTaskDeploy.GetDeploy(id) is { } daily)
        {
            showRewards(ItemsSystem.transferLevelItems(daily.GetDrops()));
            show(daily, () => Claims.show(TaskSystem.rpcGetDailyTaskReward(id), "rpcGetDailyTaskReward error:"));
        }
        else if (m_type == EUITaskItemType.Achievement && AchievementDeploy.GetDeploy(id) is { } achievement)
        {
            // unlockType decides what unlockId means: for Diamond, 50 is an amount of 50; for Gun
            // it is the id of a gun; in the default case it is one item with id 50.
            createUnlockIcon(m_rewardSlot.Node, layer, achievement);
            show(achievement, () => claimAchievement(achievement));
        }
    }

    public void refreshStatus(int sum, string desc)
    {
        // Exactly one of the finish mark, the claim button and the slider is turned on: finished
        // wins over claimable, and the slider is for what is neither. With m_isMissionEnd even a
        // Done task shows as finished and offers no claim.
        var finished = m_data.fin == TaskState.Claimed || m_isMissionEnd;
        var claimable = !finished && m_data.fin == TaskState.Done;
        m_desc.text = desc;
        m_finish.SetActive(finished);
        m_btnGetReward.SetActiveSafe(claimable);
        m_bgFocus.SetActiveByCanvasGroup(claimable);
        m_slider.SetActive(!finished && !claimable);
        m_slider.Value = m_data.p / sum;
        m_sliderTxt.text = UIHelper.doTransNumTo_K_M(m_data.p) + "/" + UIHelper.doTransNumTo_K_M(sum);
    }

    static bool claimAchievement(AchievementDeploy row)
    {
        var result = TaskSystem.rpcGetAchievementReward(row.id);
        // Either check ends the claim, and the false returned keeps show from drawing the row
        // again.
        if (Claims.tellUnheld(result) || !Claims.succeeded(result.ret, "rpcGetAchievementReward error, ret:"))
            return false;
        if (result.isModule)
        {
            UIRewardPanel.show([ItemUtils.newStruct(row.unlockId, 1)]);
            // UITask listens for this and closes, as it reads the locks of its tabs only when it
            // opens.
            GameEventCenter.Send(GameEvent.OnModuleOpen);
        }
        else if (result.isItem)
        {
            UIRewardPanel.showBattleItems(result.data!.ConvertAll(item => new UIRewardBattleItemData(false, item.id)));
        }
        else
        {
            UIRewardPanel.show(result.data!, showDebrisHero: true);
        }
        return true;
    }

    void show(BaseTaskDeploy row, Func<bool> claim)
    {
        var desc = TaskSystem.getTaskDesc(row);
        refreshStatus(row.sum, desc);
        m_btnGetReward.AddListener(() =>
        {
            // Nothing in this class writes fin, so the row turns to claimed only if the claim has
            // changed this same m_data object.
            if (claim())
                refreshStatus(row.sum, desc);
        });
    }

    void showRewards(List<ItemStruct> rewards) =>
        rewards.ForEach(reward => UIRewardIcon.createCube(m_rewardSlot.Node, layer, reward));
}
