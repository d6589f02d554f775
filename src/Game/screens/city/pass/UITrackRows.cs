/*
 * Draws one level of a reward track as a number, a slider towards the next level and three reward
 * cells. The static create methods hand a table row to the UI manager as args; onAwake stores it
 * in m_rewardDp and calls refresh, which reads the current state and fills the cells. A tap on a
 * cell comes back through onClick, and a successful claim runs refresh again, so the cells are
 * redrawn from the systems' state and not changed by hand.
 */
namespace ts;

/// <summary>One level of the pass or the fund: its number, the way to the next, and three rewards.</summary>
public abstract class UITrackRow<TRow, TCell>(string missingRowError) : UIObject
    where TRow : DeployBase
    where TCell : UIObject, new()
{
    protected TCell m_col1 = null!, m_col2 = null!, m_col3 = null!;
    protected TRow m_rewardDp = null!;

    FText m_levelTxt = null!;
    FSlider m_levelSlider = null!;

    public override void bind()
    {
        m_levelTxt = findText("Level/txt");
        m_levelSlider = findSlider("Slider");
        m_col1 = bindWidget<TCell>("Cols/Col1");
        m_col2 = bindWidget<TCell>("Cols/Col2");
        m_col3 = bindWidget<TCell>("Cols/Col3");
    }

    public override void onAwake(object? args)
    {
        // Without a row of the right type m_rewardDp stays unset, so refresh, which reads it, is
        // skipped and only the error is logged.
        if (args is not TRow row)
        {
            Dbg.LogError(missingRowError);
            return;
        }
        m_rewardDp = row;
        refresh();
    }

    public abstract void refresh();

    /// <param name="next">What the next level takes; none at the last level.</param>
    protected void showLevel(int level, int have, int needed, int? next)
    {
        m_levelTxt.text = $"{level}";
        m_levelSlider.SetActive(next != null);
        // The slider shows the way from this level to the next: with needed 100, next 250 and have
        // 160 it stands at 0.4. At the last level both ends are equal, and the slider is hidden.
        m_levelSlider.Value = Maths.InverseLerp(needed, next ?? needed, have);
    }

    /// <summary>A reward that cannot be claimed describes itself instead.</summary>
    protected void onClick(bool claimable, int itemId, Func<RpcResult> claim, string error)
    {
        // The claim comes in as a function so that the request is made only when the reward is
        // claimable.
        if (!claimable)
            UIFloatingTips.show(G.R(ItemsDeploy.GetDeploy(itemId)?.desc));
        else if (Claims.show(claim(), error))
            refresh();
    }
}

public sealed class UIPassportItem()
    : UITrackRow<PassportRewardDeploy, UIPassportItemCol>("PassportRewardDeploy error, reward dp is null")
{
    public static UIPassportItem? create(Node parent, UILayer layer, PassportRewardDeploy rewardDp) =>
        G.UIManager.showWidget<UIPassportItem>(
            UIHelper.oriented("UI/Prefab/Comps/PassportItem"), parent, layer, rewardDp);

    public override void refresh()
    {
        var level = m_rewardDp.id;
        // Level ids are consecutive, so a missing row at level + 1 marks the last level.
        showLevel(level, PassportSystem.getData().exp, m_rewardDp.needExp,
            PassportRewardDeploy.GetDeploy(level + 1)?.needExp);
        fill(m_col1, EPassportType.Normal);
        fill(m_col2, EPassportType.Low);
        fill(m_col3, EPassportType.High);

        void fill(UIPassportItemCol cell, EPassportType column)
        {
            var reward = PassportRewardDeploy.getReward(m_rewardDp, column);
            // The click handler captures this value, so the cell acts on the state of its last
            // refresh.
            var claimable = PassportSystem.checkCanGet(level, column);
            cell.refresh(reward, !claimable, PassportSystem.checkHasGet(level, column), () => onClick(
                claimable, reward.id,
                () => PassportSystem.rpcGetReward(column, level), "PassportSystem rpcGetReward error:"));
        }
    }
}

public sealed class UIFundItem() : UITrackRow<FundRewardDeploy, UIFundItemCol>("UIFundItem error, reward dp is null")
{
    public static UIFundItem? create(Node parent, UILayer layer, FundRewardDeploy rewardDp) =>
        G.UIManager.showWidget<UIFundItem>(UIHelper.oriented("UI/Prefab/Comps/FundItem"), parent, layer, rewardDp);

    public override void refresh()
    {
        var (page, level) = (m_rewardDp.page, m_rewardDp.level);
        // Progress here is the player's own level: between fund levels 10 and 15, a player at 12
        // gets 0.4.
        showLevel(level, LevelSystem.currLevel, level, FundRewardDeploy.GetDeploy(m_rewardDp.id + 1)?.level);
        fill(m_col1, EFundColumn.Free);
        fill(m_col2, EFundColumn.Mid);
        fill(m_col3, EFundColumn.High);

        void fill(UIFundItemCol cell, EFundColumn column)
        {
            var diamonds = FundRewardDeploy.GetRewardCount(m_rewardDp, column);
            var claimable = FundSystem.checkCanGet(page, level, column);
            // The reward is a bare count, so the diamond's item id is passed for the description.
            cell.refresh(diamonds, !claimable, FundSystem.checkHasGet(page, level, column), () => onClick(
                claimable, (int)EValueType.Diamond, () => FundSystem.rpcGetFundReward(page, column, level),
                "rpc getFundReward error:"));
        }
    }
}
