/*
 * Sells a stamina refill for an ad or for diamonds. refreshInfo draws the window from PowerSystem
 * and runs on opening and after either way has succeeded, since a refill changes what is left for
 * the day. The two buttons are hidden separately, and a closing text appears once both are gone.
 */
namespace ts;

/// <summary>Refills stamina, for an ad or for diamonds.</summary>
public sealed class UIBuyPower : UIObject
{
    /// <summary>
    /// Answers of rpcBuyPower that buy turns into tips of its own.
    /// </summary>
    const int NoneLeftToday = -2, TooFewDiamonds = -3;

    PopupFrame m_frame = null!;
    FText m_amount = null!, m_over = null!, m_price = null!, m_left = null!;
    FButton m_btnAd = null!, m_btnPay = null!;
    FImage m_adIcon = null!;

    public static void Show() => G.UIManager.showWindow<UIBuyPower>("UI/Prefab/UIBuyPower.prefab", UILayer.viewTop);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title/Text_Title");
        m_amount = findText("Popup/ScrollRect/txt");
        m_over = findText("Popup/Over");
        m_btnAd = findButton("Popup/Btns/BtnAd");
        m_adIcon = findImage("Popup/Btns/BtnAd/Icon");
        m_btnPay = findButton("Popup/Btns/BtnPay");
        m_price = findText("Popup/Btns/BtnPay/Text");
        m_left = findText("Popup/Btns/BtnPay/Over_1");
    }

    public override void onAwake(object? args)
    {
        refreshInfo();
        m_frame.open(G.R("购买体力"));
        m_btnPay.AddListener(buy);
        m_btnAd.AddSequence(async () =>
        {
            // The order matters: whether the refill can be held is settled before the ad, so
            // nobody watches one for a refill that is then refused. The request is sent only after
            // the ad has been watched.
            if (!Claims.tellUnheld(PowerSystem.cannotHoldRefill()) && await Claims.watchAd(EAdScene.BuyPower)
                && Claims.show(PowerSystem.rpcAdGetPower(), "PowerSystem.rpcAdGetPower error, ret:"))
                refreshInfo();
        });
    }

    void refreshInfo()
    {
        var canAd = PowerSystem.checkCanAdPower();
        // With 5 purchases allowed and 3 made, 2 are left; at 0 the pay button disappears.
        var left = PowerSystem.getMaxBuyCount() - PowerSystem.getData().toadyCount;
        var price = PowerSystem.getBuyCost();
        UIHelper.showAdIcon(m_adIcon);
        m_amount.text = "X " + PowerDeploy.GetDeploy()!.buyAdd;
        m_btnAd.SetActiveSafe(canAd);
        m_btnPay.SetActiveSafe(left > 0);
        m_left.text = G.R("今日剩余:{0}次").Fill(left);
        m_price.text = $"{price}";
        m_price.Color =
            ItemsSystem.hasEnoughItem(EValueType.Diamond, price) ? UIColorHelper.WhiteCs : UIColorHelper.RedCs;
        m_over.text = left <= 0 && !canAd ? G.R("今日可购买次数已用完") : "";
    }

    void buy()
    {
        var result = PowerSystem.rpcBuyPower();
        if (result.Succeeded)
        {
            UIRewardPanel.show(result.data!);
            refreshInfo();
        }
        else if (!Claims.tellUnheld(result) && result.ret is TooFewDiamonds or NoneLeftToday)
        {
            UITips.show(result.ret == TooFewDiamonds ? G.R("钻石不足") : G.R("今日次数已用完"));
        }
    }
}
