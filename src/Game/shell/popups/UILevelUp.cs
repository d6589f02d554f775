/*
 * Shows the level reached and an icon for each reward, as one entry in the popup queue.
 * showInQueue hands the queue the show action with its arguments, and the base class stores those
 * as given before it calls onOpen.
 */
namespace ts;

/// <summary>Announces a new player level with its rewards.</summary>
public sealed class UILevelUp : UIQueuedPopup<UILevelUp.UILevelUpArgs>
{
    FText m_txtLevel = null!, m_title = null!, m_rewardTitle = null!;
    FGameObject m_gridReward = null!;
    FButton m_btnClose = null!;

    /// <summary>
    /// Each record brings its own completion source, which can finish only once, so every
    /// announcement needs a new record.
    /// </summary>
    public sealed record UILevelUpArgs(int level, List<ItemStruct> rewards) : QueuedArgs;

    public static void showInQueue(int level, List<ItemStruct> rewards) =>
        G.UIManager.AddToQueue(show, new UILevelUpArgs(level, rewards));

    public static Task<bool> show(object? args) => open<UILevelUp>("UI/Prefab/UILevelUp.prefab", args);

    public override void bind()
    {
        m_txtLevel = findText("Level_Up/Level_Mark/Text_Level");
        m_title = findText("Title/TextLvUp");
        m_gridReward = findObject("Rewards/RewardItems");
        m_btnClose = findButton("BtnClose");
        m_rewardTitle = findText("Level_Up/Text_Rewards");
    }

    protected override void onOpen()
    {
        m_rewardTitle.text = G.R("奖励");
        m_btnClose.text = G.R("继续");
        m_txtLevel.text = $"{given.level}";
        m_title.text = G.R("等级提升");
        given.rewards.ForEach(reward => UIRewardIcon.create(m_gridReward.Node, layer, reward));
        UISound.play(EUISound.LevelUp);
        UIAniHelper.doScaleOpen(root);
        m_btnClose.AddListener(close);
    }

    /// <summary>
    /// The base class calls this on disposal, before it lets the next popup in, so the flights are
    /// started first.
    /// </summary>
    protected override void onClosed() => UIAniHelper.playItemFlies(given.rewards);
}
