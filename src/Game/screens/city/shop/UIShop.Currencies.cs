/*
 * Runs the diamond and gold panels. bindCurrencies finds three widgets for each, and the refresh
 * methods match them with table rows by position, the first gold widget being kept for the free
 * offer. m_doubleEndTime links refreshDiamonds, which sets it, with the timer method that the shop
 * calls on each due tick and that resets it at the end. Purchases go through ShopSystem and report
 * through Claims.
 */
namespace ts;

public sealed partial class UIShop
{
    const int OffersPerPanel = 3;
    /// <summary>
    /// The codes of checkCanGetFreeGold that allow a claim. onClickFirstGold compares by size, so a
    /// lower code means no gold can be had.
    /// </summary>
    const int FreeGoldAfterAd = 1, FreeGoldAtOnce = 2;

    readonly List<UIShopDiamondItem> m_diamondList = [];

    /// <summary>The first is the free offer.</summary>
    readonly List<UIShopGoldItem> m_goldList = [];

    FText m_diamondTitle = null!, m_doubleLeftTime = null!, m_goldTitle = null!;

    /// <summary>When the double-diamond promotion ends; -1 while none is shown.</summary>
    long m_doubleEndTime = -1;

    /// <summary>
    /// Code 1 lights the dot only for a player without ads, code 2 lights it for everyone, and
    /// other codes leave it dark.
    /// </summary>
    public static bool checkGoldRed() => ShopSystem.checkCanGetFreeGold() switch
    {
        FreeGoldAfterAd => AdSystem.IsNoAds(),
        var code => code == FreeGoldAtOnce,
    };

    void bindCurrencies()
    {
        m_diamondTitle = findText(Content + "/PanelDiamond/Title/Text");
        m_doubleLeftTime = findText(Content + "/PanelDiamond/DoubleLeftTime");
        m_goldTitle = findText(Content + "/PanelGold/Title/Text");
        for (var place = 1; place <= OffersPerPanel; place++)
        {
            m_diamondList.Add(bindWidget<UIShopDiamondItem>($"{Content}/PanelDiamond/Diamond/{place}"));
            m_goldList.Add(bindWidget<UIShopGoldItem>($"{Content}/PanelGold/Gold/{place}"));
        }
    }

    void refreshDiamonds()
    {
        var online = TimeUtils.HAS_SERVER_SYNC;
        m_diamondTitle.text = G.R("购买钻石");
        if (online)
            PurchaseSystem.tryRefreshDoubleDiamond();
        // Without a server-synced clock no promotion is shown, whatever the player's data says.
        m_doubleEndTime = online && PurchaseSystem.checkFirstDoubleOpen() ? Player.data.diamondDouble.endTime : -1;
        updateDoubleDiamondTimer();
        // Comes after the timer call, which sets the end time back to -1 if it has already passed;
        // the label then stays hidden.
        m_doubleLeftTime.SetActive(m_doubleEndTime > 0);

        foreach (var (index, pack) in BuyDiamondDeploy.GetDeployList().Index())
        {
            var doubled = online && PurchaseSystem.checkFirstDouble(pack.id);
            if (index < m_diamondList.Count)
                m_diamondList[index].init(
                    pack.id, doubled, id => Dbg.Detach(() => onClickPurchaseDiamond(id, doubled)));
            else
                Dbg.LogError("shop refresh diamond error, idx:" + index);
        }
    }

    void updateDoubleDiamondTimer()
    {
        if (m_doubleEndTime <= 0)
            return;
        m_doubleLeftTime.text = G.R("活动剩余时间:{0}").Fill(Ticker.leftUntil(m_doubleEndTime));
        // The promotion still counts in its last second. After that the label is hidden and -1
        // makes later ticks return at once.
        if (m_doubleEndTime >= TimeUtils.GetTimeStampSec())
            return;
        m_doubleLeftTime.SetActive(false);
        m_doubleEndTime = -1;
    }

    async Task onClickPurchaseDiamond(int id, bool firstDouble)
    {
        // The whole diamond panel is refreshed after a success, since the purchase can change
        // which packs are still doubled.
        if (Claims.show(await ShopSystem.rpcRechargeDiamond(id, firstDouble), "do recharge diamond error, ret:"))
            refreshDiamonds();
    }

    void refreshGold()
    {
        m_goldTitle.text = G.R("购买金币");
        m_goldList[0].init(isFree: true, 0, _ => Dbg.Detach(onClickFirstGold));
        foreach (var (index, pack) in ShopGoldDeploy.GetDeployList().Index())
        {
            // Widget 0 is the free offer, so each pack moves up by one: pack 0 goes to widget 1
            // and pack 1 to widget 2. A third pack would need widget 3, which does not exist, and
            // is logged.
            if (index + 1 < m_goldList.Count)
                m_goldList[index + 1].init(isFree: false, pack.id, _ => buyGold(pack));
            else
                Dbg.LogError("shop refresh gold error, idx:" + (index + 1));
        }
    }

    static void buyGold(ShopGoldDeploy pack)
    {
        if (Claims.canPay(pack.costId, pack.costCount))
            Claims.show(ShopSystem.rpcBuyShopGold(pack.id), "rpc buy gold error:");
    }

    async Task onClickFirstGold()
    {
        if (!await Claims.reconnect())
            return;
        // Read after the reconnect, so the decision rests on the state at that moment. Code 2 goes
        // straight to the claim, while code 1 needs a watched ad first.
        var code = ShopSystem.checkCanGetFreeGold();
        if (code < FreeGoldAfterAd || Claims.tellUnheld(ShopSystem.cannotHoldFreeGold())
            || code == FreeGoldAfterAd && !await Claims.watchAd(EAdScene.ShopAdGold))
            return;
        if (Claims.show(ShopSystem.rpgAdGold(), "rpc ad gold error:"))
            m_goldList[0].refresh();
    }
}
