/*
 * Fills the shared reward track with the level fund. onAwake passes the texts and the claim call
 * to open, then wires the two paid columns to purchase. A successful purchase redraws columns and
 * rows, and the red dot comes from needRedDots, which the hub's fund button uses as well.
 */
namespace ts;

/// <summary>The fund, which pays diamonds as the player's level rises.</summary>
public sealed class UIFund() : UIRewardTrack(EModule.Fund)
{
    public const int PAGE = 1;

    FText m_txtLvTitle = null!;

    public static void show() => showOnce<UIFund>("UI/Prefab/UIFund", UILayer.view);

    public static bool needRedDots() => FundSystem.getNextCanRewardLevel(PAGE) > 0;

    public override void bind()
    {
        base.bind();
        m_txtLvTitle = findText("Mid/Left/Lv");
    }

    public override void onAwake(object? args)
    {
        m_txtLvTitle.text = G.R("等级");
        open(
            G.R("等级基金"),
            G.R("1.达到对应等级可领取钻石奖励.\n2.奖励分为3档,第一档可以免费获得,其余的需要充值获得."),
            () => FundSystem.rpcFundGetAllReward(PAGE),
            "FundSystem.rpcFundGetAllReward error, ret:");
        // The second column is Mid and the third High; refresh passes them to showColumns in the
        // same order, and the two have to agree.
        m_btnCol2.AddSequence(() => purchase(EFundColumn.Mid));
        m_btnCol3.AddSequence(() => purchase(EFundColumn.High));
    }

    public override void refresh(bool playAni)
    {
        showColumns(
            FundSystem.checkPurchased(PAGE, EFundColumn.Mid), FundSystem.checkPurchased(PAGE, EFundColumn.High));
        showRows(FundRewardDeploy.GetDeployList(PAGE), UIFundItem.create, playAni);
    }

    protected override void refreshRedDots() => m_btnRewardAllRed.SetActive(needRedDots());

    async Task purchase(EFundColumn column)
    {
        // Redraws only after success and without the entry animation, since the rows are already
        // on screen.
        if (Claims.succeeded(
            await FundSystem.rpcPurchaseColumn(PAGE, column), " FundSystem.rpcPurchaseColumn error, ret:"))
            refresh(playAni: false);
    }
}
