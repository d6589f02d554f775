/*
 * Lists the collection milestones, one line per reward row, and lets the player claim those that
 * hold items. The window passes only the row id, and each line looks up its row and draws its own
 * state. refreshStatus compares the number of active items with the row's goal; it runs on
 * creation and again after a successful claim. Hero milestones have nothing to claim and count as
 * done once the goal is reached.
 */
namespace ts;

/// <summary>The milestones of the battle item collection.</summary>
public sealed class UIBattleItemCardRewards : UIObject
{
    WidgetList<UIBattleItemCardRewardLine> m_lines = null!;
    FText m_title = null!;

    public static void show() =>
        G.UIManager.showWindow<UIBattleItemCardRewards>("UI/Prefab/UIBattleItemCardRewards.prefab", UILayer.viewTop);

    public override void bind()
    {
        m_title = findText("Popup/Title/Text_Title");
        m_lines = new(findObject("Popup/ScrollRect/Viewport/Content"));
    }

    public override void onAwake(object? args)
    {
        m_title.text = G.R("道具图鉴奖励");
        m_lines.popIn(
            BattleItemCardRewardDp.GetDeployList(),
            (grid, row) => UIBattleItemCardRewardLine.create(grid, layer, row.id));
        this.popUp("Popup");
    }
}

/// <summary>One milestone: an item to claim, or a hero to look at.</summary>
public sealed class UIBattleItemCardRewardLine : UIObject
{
    FText m_name = null!, m_sliderText = null!;
    FSlider m_slider = null!;
    FGameObject m_rewardSlot = null!, m_finish = null!;
    FButton m_btnGetReward = null!, m_leader = null!;
    FImage m_leaderIcon = null!;

    public static UIBattleItemCardRewardLine? create(Node parent, UILayer layer, int dpRewardId) =>
        G.UIManager.showWidget<UIBattleItemCardRewardLine>(
            "UI/Prefab/Comps/BattleItemCardRewardLine.prefab", parent, layer, dpRewardId);

    public override void bind()
    {
        m_name = findText("Name");
        m_rewardSlot = findObject("RewardSlot");
        m_slider = findSlider("Slider");
        m_sliderText = findText("Slider/Txt");
        m_finish = findObject("Finish");
        m_btnGetReward = findButton("BtnGetReward");
        m_leader = findButton("Leader");
        m_leaderIcon = findImage("Leader/Icon");
    }

    public override void onAwake(object? args)
    {
        m_btnGetReward.text = G.R("领取");
        if (BattleItemCardRewardDp.GetDeploy((int)args!) is not { } row)
        {
            Dbg.LogError("BattleItemCardRewardDeploy Error, cant find id:" + args);
            return;
        }

        // Comes before the split below because hero and item milestones both show progress.
        refreshStatus(row);
        m_name.text = G.R("累计收集{0}个战斗道具").Fill(row.needCount);
        m_leader.SetActive(row.leader > 0);
        m_rewardSlot.SetActive(row.leader <= 0);
        if (row.leader > 0)
        {
            m_leaderIcon.SetSprite(LeaderDeploy.GetDeploy(row.leader)?.Head, EAtlas.IconHero);
            m_leader.AddListener(() => UIHeroInfo.show(row.leader));
            // Ends here for a hero, so the reward icon and the claim handler exist only on item
            // milestones.
            return;
        }

        UIRewardIcon.createCube(m_rewardSlot.Node, layer, ItemUtils.newStruct(row.reward1, row.count1));
        m_btnGetReward.AddListener(() =>
        {
            // Redraws this line alone, which swaps the claim button for the finished mark once the
            // claim is recorded.
            if (Claims.show(CardsSystem.rpcGetBattleItemRewards(row.id), "rpcGetBattleItemRewards error, ret:"))
                refreshStatus(row);
        });
    }

    void refreshStatus(BattleItemCardRewardDp row)
    {
        var count = CardsSystem.getItemActiveCount();
        var reached = count >= row.needCount;
        // A hero milestone is done on reaching the goal, so its claim button never appears; an
        // item milestone is done only when claimed.
        var done = CardsSystem.hasGetItemReward(row.id) || (row.leader > 0 && reached);
        // Exactly one of the three is visible. For an item goal of 10, a count of 7 shows the
        // slider, 10 shows the button, and a claimed reward shows the finished mark.
        m_finish.SetActive(done);
        m_btnGetReward.SetActive(!done && reached);
        m_slider.SetActive(!done && !reached);
        UIHelper.showProgress(m_slider, m_sliderText, count, row.needCount);
    }
}
