/*
 * Runs the daily offers and the VIP panel. refreshDailyShop fetches the offers, builds a widget
 * for each and keeps the data in m_dailyShopData, from which the shop's ticks work out the
 * countdown. A click leads to buyDaily, which treats the diamond offer as a gift paid for with an
 * ad. The VIP part lists the perks and hides its whole panel once the player is VIP.
 */
namespace ts;

public sealed partial class UIShop
{
    const int Diamonds = (int)EValueType.Diamond;

    FVerticalLayoutGroup m_dailyPanel = null!;
    FText m_dailyTitle = null!, m_dailyTimer = null!;
    FGameObject m_dailyGrid = null!;
    WidgetList<UIShopDailyItem> m_dailyIcons = null!;
    /// <summary>
    /// Null until the first refresh, which is why updateDailyTimer may be called earlier and then
    /// does nothing.
    /// </summary>
    ShopDailyStruct? m_dailyShopData;
    WidgetList<UIPerkLine> m_vipPermissions = null!;
    UIVipBtnData m_vipMonth = null!, m_vipLifetime = null!;

    /// <summary>
    /// The dot stands for the free diamonds alone: they must be among today's offers, still be
    /// obtainable, and need no ad.
    /// </summary>
    public static bool checkDailyRed() =>
        AdSystem.IsNoAds()
        && Player.data.shopDaily.list.Find(offer => offer.itemId == Diamonds) is { } gift
        && ShopSystem.checkCanBuyDaily(gift) == 1;

    void bindDaily()
    {
        m_dailyPanel = findVerticalLayoutGroup(Content + "/PanelDaily");
        m_dailyTitle = findText(Content + "/PanelDaily/Title/Text");
        m_dailyTimer = findText(Content + "/PanelDaily/Time");
        m_dailyGrid = findObject(Content + "/PanelDaily/List");
        m_dailyIcons = new(m_dailyGrid);
    }

    async Task refreshDailyShop(bool bAni)
    {
        m_dailyShopData = ShopSystem.rpcGetDailyShopItems();
        m_dailyPanel.SetActiveByCanvasGroup(false);
        m_dailyTitle.text = G.R("神秘商店");
        m_dailyIcons.fill(
            m_dailyShopData.list,
            (grid, offer) => UIShopDailyItem.create(grid, layer, offer, widget => Dbg.Detach(() => buyDaily(widget))));
        // With animation the icons start out invisible and revealDailyOffers shows them one by
        // one; without it they are visible at once.
        m_dailyIcons.items.ForEach(widget => widget.root.SetActiveByCanvasGroup(!bAni));
        updateDailyTimer();
        // The new icons get a moment to be laid out before the panel recomputes its own layout.
        await Delay.RealSeconds(LayoutWait);
        m_dailyPanel.UpdateLayoutGroup();
    }

    /// <summary>
    /// Shows the icons in order and waits for each. A true answer from waitListItemAni breaks off
    /// the reveal, and the false returned here keeps refreshAll from attaching the scroll listener.
    /// </summary>
    async Task<bool> revealDailyOffers()
    {
        foreach (var widget in m_dailyIcons.items)
        {
            widget.root.SetActiveByCanvasGroup(true);
            if (await UIAniHelper.waitListItemAni(widget, m_dailyGrid))
                return false;
        }
        return true;
    }

    void updateDailyTimer()
    {
        if (m_dailyShopData == null)
            return;
        // With a last refresh at 1000 and a refreshSec of 600, the text counts down to 1600.
        var next = m_dailyShopData.lastRefreshTime + DailyShopDeploy.GetDeploy()!.refreshSec;
        m_dailyTimer.text = G.R("距离下次刷新时间 {0}").Fill(Ticker.leftUntil(next));
        m_dailyIcons.items.ForEach(widget => widget.manualUpdate());
    }

    static async Task buyDaily(UIShopDailyItem widget)
    {
        var offer = widget.m_data;
        var isGift = offer.itemId == Diamonds;
        // Only an offer that is no gift and has a row in the reward table is checked for its
        // price. As with boxes, the ad is the last condition, so it is not watched in vain.
        if (!isGift && DailyShopRewardDeploy.GetDeploy(offer.tabId) is { } row
            && !Claims.canPay(row.costId, row.costCount)
            || !Claims.succeeded(ShopSystem.checkCanBuyDaily(offer), "buy shop daily item error, ret:")
            || Claims.tellUnheld(ShopSystem.cannotHoldDaily(offer))
            || isGift && !await Claims.watchAd(EAdScene.ShopAdDiamond))
            return;

        var result = ShopSystem.rpcBuyDaily(offer);
        // Lack of room is told to the player and not logged; other failures are logged. Neither
        // kind gets as far as the reward panel.
        if (!result.Succeeded && !Claims.tellUnheld(result))
        {
            Dbg.LogError(isGift
                ? "buy shop daily diamond error:" + result.ret
                : "buy shop daily item error:" + Json.Write(result));
            return;
        }
        if (!result.Succeeded)
            return;
        UIRewardPanel.show(result.data!);
        // The widget can be gone by now, because the player may have closed the shop during the
        // ad.
        if (!widget.m_disposed)
            widget.refresh();
    }

    void bindVip()
    {
        m_vipPermissions = new(findObject(Content + "/PanelVip/List/List_1"));
        m_vipMonth = new UIVipBtnData(this, Content + "/PanelVip/List/List_2/30day");
        m_vipLifetime = new UIVipBtnData(this, Content + "/PanelVip/List/List_2/Lifetime");
    }

    void refreshVip()
    {
        m_vipPermissions.fill(
            VipPermissionDeploy.GetDeployList(), (grid, perk) => UIVipPermissionItem.create(grid, layer, perk));
        m_vipMonth.offer(EVipType.Month, showVipPanelUnlessVip);
        m_vipLifetime.offer(EVipType.LifeTime, showVipPanelUnlessVip);
    }

    /// <summary>
    /// Also handed to both VIP buttons as their callback, so the panel can vanish without reopening
    /// the shop.
    /// </summary>
    void showVipPanelUnlessVip() => m_panels[(int)EShopTab.Vip].gameObj.SetActive(!VipSystem.inVip());
}
