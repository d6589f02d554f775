/*
 * Shows one gold pack, either sold at a price or given free in steps with a wait between them.
 * After bind and onAwake the owner calls init, which stores the kind and the id and runs refresh;
 * that takes showGift or the paid branch. Both go through showAmount, which hides the marks before
 * the branch turns on its own. updateTimer has to be called from outside for the countdown to move
 * on.
 */
namespace ts;

/// <summary>A pack of gold: paid, or given away in daily steps of which some want an ad.</summary>
public sealed class UIShopGoldItem : UIObject
{
    readonly GiftCooldown m_cooldown = new();
    FText m_name = null!, m_costText = null!, m_time = null!, m_costFreeTxt = null!;
    FGameObject m_cost = null!, m_costFree = null!, m_soldOut = null!, m_red = null!;
    FImage m_costIcon = null!;
    FButton m_btn = null!;
    Action<int>? onClickCall;
    int m_id;
    /// <summary>
    /// m_isBuyMax is written by showGift alone, so a paid pack does not show as sold out.
    /// </summary>
    bool m_isFree, m_bInit, m_isBuyMax;
    ShopGoldFreeDeploy? m_freeDp;

    public override void bind()
    {
        m_name = findText("Name");
        m_cost = findObject("Cost");
        m_costIcon = findImage("Cost/Icon");
        m_costText = findText("Cost/Txt");
        m_time = findText("Time");
        m_btn = findButton("");
        m_costFree = findObject("CostFree");
        m_costFreeTxt = findText("CostFree/Text");
        m_soldOut = findObject("SoldOut");
        m_red = findObject("red");
    }

    public override void onAwake(object? args)
    {
        m_btn.clickScale = true;
        m_btn.AddListener(() => onClickCall?.Invoke(m_id));
        m_costFreeTxt.text = G.R("免费");
        GameEventCenter.Add(GameEvent.OnVipChange, onAmountsChange);
        GameEventCenter.Add(GameEvent.OnLevelUp, onAmountsChange);
    }

    public override void onDispose() => GameEventCenter.RemoveListener(this);

    public void init(bool isFree, int id, Action<int> onClick)
    {
        (m_isFree, m_id, onClickCall, m_bInit) = (isFree, id, onClick, true);
        refresh();
    }

    public void refresh()
    {
        if (m_isFree)
        {
            showGift();
        }
        else if (ShopGoldDeploy.GetDeploy(m_id) is { } pack)
        {
            showAmount(pack.levelGold);
            m_cost.SetActive(true);
            UIHelper.showItemIcon(m_costIcon, pack.costId);
            m_costText.text = $"{pack.costCount}";
        }
        else
        {
            Dbg.LogError("get shop gold deploy is null, this.m_id:" + m_id);
        }
    }

    public void updateTimer()
    {
        if (m_isBuyMax || m_freeDp == null)
            return;
        var ready = !m_cooldown.update(ShopSystem.getFreeGoldEndTime(), m_time);
        // A step with isAd 0 gets the dot as soon as it is ready; an ad step gets it only while
        // AdSystem.IsNoAds() holds.
        m_red.SetActive(ready && (m_freeDp.isAd == 0 || m_freeDp.isAd == 1 && AdSystem.IsNoAds()));
        m_cost.SetActive(ready && m_freeDp.isAd == 1);
        m_costFree.SetActive(ready && m_freeDp.isAd != 1);
    }

    void showGift()
    {
        var taken = ShopSystem.getShopFreeGoldData().buyCount;
        m_isBuyMax = taken >= ShopGoldFreeDeploy.GetDeployList().Count;
        // Rows count from 1: with none taken row 1 is next, with 2 taken row 3. With 3 rows and 3
        // taken, row 3 stays on show.
        m_freeDp = ShopGoldFreeDeploy.GetDeploy(m_isBuyMax ? taken : taken + 1);
        showAmount(m_freeDp?.levelGold ?? 0);
        // The price group of a paid pack doubles as the ad mark here: updateTimer shows m_cost for
        // an ad step and m_costFree for the others.
        UIHelper.showAdIcon(m_costIcon);
        m_costText.text = G.R("免费");
        updateTimer();
    }

    void showAmount(int levelGold)
    {
        m_name.text = UIHelper.doTransNumTo_K_M(ItemsSystem.getLevelGold(levelGold));
        m_soldOut.SetActive(m_isBuyMax);
        foreach (var mark in (IWidget[])[m_cost, m_costFree, m_time, m_red])
            mark.SetActive(false);
    }

    void onAmountsChange(object? _)
    {
        // An event may arrive before init, when there is no id to look up yet.
        if (m_bInit)
            refresh();
    }
}
