/*
 * Shows the first-recharge gift in a popup that is opened directly, through the window queue, or
 * by tryAutoShow. onOpen fills the controls that bind found and hooks up the buttons, and onUpdate
 * drives the model slot until onClosed disposes of it. Whether the gift has been earned decides
 * which of two buttons is visible: one claims it, the other leads to the shop's diamond tab.
 */
namespace ts;

/// <summary>The gift for taking a first pack of diamonds. It offers itself once a day.</summary>
public sealed class UIFirstRecharge : UIQueuedPopup<UIFirstRecharge.UIFirstRechargeArgs>
{
    const int OfferedAfterStage = 203;

    PopupFrame m_frame = null!;
    FGameObject m_grid = null!;
    FButton m_btnReward = null!, m_btnGo = null!;
    FText m_tips = null!;
    UIModelSlot m_modelSlot = null!;

    public sealed record UIFirstRechargeArgs : QueuedArgs;

    public static void show() => _ = showQueue(new UIFirstRechargeArgs());

    public static void showInQueue() => G.UIManager.AddToQueue(showQueue, new UIFirstRechargeArgs());

    public static Task<bool> showQueue(object? args) =>
        open<UIFirstRecharge>("UI/Prefab/UIFirstRecharge.prefab", args, UILayer.view);

    /// <summary>
    /// Answers true only when the popup was queued, which needs stage 203 passed on Normal and a
    /// last offer on another day.
    /// </summary>
    public static bool tryAutoShow()
    {
        var (gift, now) = (Player.data.firstRecharge, TimeUtils.GetTimeStampSec());
        if (!ShopSystem.checkFirstRecharge()
            || !StageSystem.checkPassed(OfferedAfterStage, Difficult.Normal)
            || TimeUtils.IsSameDayS(gift.lastShowTime, now))
            return false;
        // The day is stamped and saved before queueing, so a second call on the same day returns
        // false even if the popup is still waiting its turn.
        gift.lastShowTime = now;
        Player.save();
        showInQueue();
        return true;
    }

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "TextGlow/Text_Title");
        m_grid = findObject("Popup/Mid/Grid");
        m_btnReward = findButton("Popup/BtnReward");
        m_tips = findText("Popup/Tips");
        m_btnGo = findButton("Popup/BtnGo");
        m_modelSlot = bindWidget<UIModelSlot>("Popup/ModelSlot");
    }

    public override void onUpdate(float deltaTime) => m_modelSlot.update(deltaTime);

    protected override void onOpen()
    {
        m_btnGo.text = G.R("去看看");
        refresh();
        m_frame.open(UIHelper.itemName(EModule.FirstRecharge));
        m_btnReward.AddListener(() =>
        {
            // After a failed claim the popup stays open and the button keeps its listener.
            if (Claims.show(ShopSystem.rpcGetFirstRecharge(), "UIFirstRecharge Error, ret:"))
                close();
        });
        m_btnGo.AddListener(() =>
        {
            close();
            UIShop.show(EShopTab.Diamond);
        });
    }

    protected override void onClosed() => m_modelSlot.onDispose();

    void refresh()
    {
        var earned = ShopSystem.checkCanGetFirstRecharge();
        m_btnReward.text = G.R("领取奖励");
        m_btnReward.SetActiveSafe(earned);
        m_btnGo.SetActiveSafe(!earned);
        m_tips.text = earned ? "" : G.R("充值任意金额即可解锁惊喜礼包");

        var gift = FirstRechargeDeploy.GetDeploy()!.GetDrops();
        gift.ForEach(item => UIRewardIcon.create(m_grid.Node, layer, item));
        // The last gun among the drops goes on show: for gun A, coins, gun B that is B. Without a
        // gun the slot is left as it is.
        if (gift.Select(item => ItemsDeploy.GetDeploy(item.id))
            .LastOrDefault(row => row?.category == EItemCategory.Gun) is { } gun)
            m_modelSlot.refreshGun(gun.tableId, bShowEffect: false);
    }
}
