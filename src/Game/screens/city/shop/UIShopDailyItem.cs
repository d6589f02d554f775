/*
 * Draws one daily-shop offer and decides whether a click on it counts. bind finds the widgets,
 * onAwake takes the data and callback that create passed along, and refresh hides the price, timer
 * and red marks before showGift or showOffer turns the right ones back on. Diamonds take the gift
 * path, whose countdown lives in a GiftCooldown and moves on only when manualUpdate is called from
 * outside, as this class has no onUpdate. Both paths set m_isSoldOut, which the click handler
 * reads together with m_inCd.
 */
namespace ts;

/// <summary>The wait between two free gifts. It has the shop's red dots looked at again when it ends.</summary>
sealed class GiftCooldown
{
    /// <summary>
    /// Seconds left at the previous call, 0 before the first; it goes negative once the wait is
    /// past.
    /// </summary>
    long m_prevLeftTime;

    /// <summary>Shows the time left in a text while there is any, and answers whether there is.</summary>
    public bool update(long end, FText text)
    {
        var left = end - TimeUtils.GetTimeStampSec();
        // True only on the call where the time left crosses from positive to 0 or less: 1 then 0
        // sends the event, 0 then -1 does not. A wait already over at the first call sends
        // nothing, as the field starts at 0.
        var justEnded = m_prevLeftTime > 0 && left <= 0;
        m_prevLeftTime = left;
        text.SetActive(left > 0);
        text.text = Ticker.leftUntil(end, "mm:ss");
        if (justEnded)
            GameEventCenter.Send(GameEvent.RefreshRedTip, EModule.Shop);
        return left > 0;
    }
}

/// <summary>An offer of the daily shop: sold once, or in the case of diamonds given away in steps.</summary>
public sealed class UIShopDailyItem : UIObject
{
    readonly GiftCooldown m_cooldown = new();
    FText m_name = null!, m_costText = null!, m_cd = null!;
    FGameObject m_costAd = null!, m_costFree = null!, m_cost = null!, m_soldOut = null!, m_red = null!;
    FImage m_btnAdIcon = null!, m_costIcon = null!, m_bg = null!;
    FButton m_btn = null!;
    WidgetList<UIRewardIcon> m_icons = null!;
    Action<UIShopDailyItem> m_onClick = null!;
    bool m_isSoldOut, m_inCd;
    DailyShopDiamondDeploy? m_diamondDp;

    sealed record UIShopDailyItemArgs(ShopDailyItemData data, Action<UIShopDailyItem> onClick);

    public ShopDailyItemData m_data { get; private set; } = null!;

    public static UIShopDailyItem? create(
        Node parent, UILayer layer, ShopDailyItemData data, Action<UIShopDailyItem> onClick) =>
        G.UIManager.showWidget<UIShopDailyItem>(
            "UI/Prefab/Comps/DailyShopItem.prefab", parent, layer, new UIShopDailyItemArgs(data, onClick));

    public override void bind()
    {
        m_name = findText("Name");
        m_icons = new(findObject("Grid"));
        m_costAd = findObject("CostAd");
        m_btnAdIcon = findImage("CostAd/Icon");
        m_costFree = findObject("CostFree");
        m_cost = findObject("Cost");
        m_costIcon = findImage("Cost/Icon");
        m_costText = findText("Cost/Txt");
        m_cd = findText("Cd");
        m_soldOut = findObject("SoldOut");
        m_red = findObject("red");
        m_bg = findImage("");
        m_btn = findButton("");
    }

    public override void onAwake(object? args)
    {
        (m_data, m_onClick) = (UIShopDailyItemArgs)args!;
        m_btn.clickScale = true;
        // The flags are read at click time, so this one listener stays right through later
        // refreshes.
        m_btn.AddListener(() =>
        {
            if (!m_inCd && !m_isSoldOut)
                m_onClick(this);
        });
        // Called by hand because the event reports only later changes, and the ad icon has to be
        // set once now.
        onVipChange(null);
        refresh();
        GameEventCenter.Add(GameEvent.OnVipChange, onVipChange);
    }

    public override void onDispose()
    {
        m_icons.clear();
        GameEventCenter.RemoveListener(this);
    }

    public void refresh()
    {
        m_name.text = UIHelper.itemName(m_data.itemId);
        m_bg.SetSprite(UIColorHelper.getShopBgRarity(ItemsDeploy.GetDeploy(m_data.itemId)?.grade ?? 1));
        foreach (var mark in (IWidget[])[m_cost, m_costFree, m_costAd, m_cd, m_red])
            mark.SetActive(false);
        // Must run before m_soldOut is set: showGift and showOffer write m_isSoldOut as well as
        // returning the amount.
        var count = m_data.itemId == (int)EValueType.Diamond ? showGift() : showOffer();
        m_soldOut.SetActive(m_isSoldOut);
        m_icons.fill(
            [ItemUtils.newStruct(m_data.itemId, count)], (grid, item) => UIRewardIcon.createCube(grid, layer, item));
    }

    public void manualUpdate()
    {
        // m_diamondDp is set in showGift alone, so offers other than diamonds leave here, as do
        // sold-out gifts, whose marks stay as refresh hid them.
        if (m_disposed || m_isSoldOut || m_diamondDp == null)
            return;
        m_inCd = m_cooldown.update(m_data.lastTime + m_diamondDp.cd, m_cd);
        m_costFree.SetActive(!m_inCd && m_diamondDp.isAd != 1);
        m_costAd.SetActive(!m_inCd && m_diamondDp.isAd == 1);
        m_red.SetActive(!m_inCd && AdSystem.IsNoAds());
    }

    int showGift()
    {
        var steps = DailyShopDiamondDeploy.GetDeployList().Count;
        m_isSoldOut = m_data.buyCount >= steps;
        // Once the steps are used up the last row is read, so there is still an amount to show:
        // with 3 steps and a buyCount of 3, row 3 is taken instead of row tabId.
        m_diamondDp = DailyShopDiamondDeploy.GetDeploy(m_isSoldOut ? steps : m_data.tabId);
        manualUpdate();
        return m_diamondDp?.count ?? 0;
    }

    int showOffer()
    {
        m_isSoldOut = m_data.buyCount > 0;
        if (DailyShopRewardDeploy.GetDeploy(m_data.tabId) is not { } row)
            return 0;
        m_cost.SetActive(!m_isSoldOut);
        UIHelper.showItemIcon(m_costIcon, row.costId);
        m_costText.text = $"{row.costCount}";
        return ItemsSystem.getLevelItemCount(m_data.itemId, row.rewardCount);
    }

    void onVipChange(object? _) => UIHelper.showAdIcon(m_btnAdIcon);
}
