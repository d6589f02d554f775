/*
 * Lists the rewards passed to Show and lets the player claim them by box id. The window also opens
 * for a box that cannot be claimed yet, in which case it serves as a preview with the button
 * disabled.
 */
namespace ts;

/// <summary>What one box of the daily mission holds, and the button that claims it once it has been earned.</summary>
public sealed class UIDailyBoxReward : UIObject
{
    PopupFrame m_frame = null!;
    FGameObject m_grid = null!;
    FButton m_btnReward = null!;
    List<ItemStruct> m_rewards = [];
    int m_boxId;

    /// <summary>
    /// Carries both values through the single args object of showWindow; onAwake takes them apart
    /// in this order.
    /// </summary>
    sealed record UIDailyBoxRewardArgs(List<ItemStruct> rewards, int boxId);

    public static UIDailyBoxReward? Show(int boxId, List<ItemStruct> rewards) =>
        G.UIManager.showWindow<UIDailyBoxReward>(
            "UI/Prefab/UIDailyBoxReward.prefab", UILayer.viewTop, new UIDailyBoxRewardArgs(rewards, boxId));

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Bg", "Title/Text");
        m_grid = findObject("Bg/ScrollRect/Viewport/Content");
        m_btnReward = findButton("Bg/BtnReward");
    }

    public override void onAwake(object? args)
    {
        (m_rewards, m_boxId) = (UIDailyBoxRewardArgs)args!;
        m_rewards.ForEach(item => UIRewardIcon.create(m_grid.Node, layer, item));
        m_btnReward.text = G.R("领取奖励");
        // Decided once on opening; the state is not watched while the window is up.
        m_btnReward.SetEnable(DailyMissionSystem.checkCanGetBoxReward(m_boxId));
        m_frame.open(G.R("宝箱奖励"));
        m_btnReward.AddSequence(async () =>
        {
            // Closes only after a successful claim, so a failed one leaves the window open for
            // another attempt.
            if (Claims.show(
                await DailyMissionSystem.rpcGetBoxReward(m_boxId), "DailyMissionSystem.rpcGetBoxReward error, ret:"))
                close();
        });
    }
}
