/*
 * Runs the box panel of the shop. bindBoxes pairs four fixed widgets with the module each one
 * needs, and refreshBox gives them the deployed boxes by position. A click from a widget comes
 * back to onClickBox, which checks, opens the box, starts the opening show and refreshes that
 * widget.
 */
namespace ts;

public sealed partial class UIShop
{
    /// <summary>The box whose many gems are shown in the denser grid.</summary>
    const int GemBoxId = 4;

    readonly List<mUIBoxInfo> m_boxList = [];
    FText m_boxTitle = null!;

    sealed record mUIBoxInfo(UIShopBoxItem ui, EModule needModule);

    /// <summary>
    /// One box is enough for the dot: either its ad opening is available to a player without ads,
    /// or its current cost is something other than diamonds.
    /// </summary>
    public static bool checkBoxRed() => ShopBoxDeploy.GetDeployList().Exists(box =>
        AdSystem.IsNoAds() && ShopSystem.checkBoxCanAd(box.id) || ShopSystem.getShopBoxCost(box.id).itemId != Diamonds);

    void bindBoxes()
    {
        m_boxTitle = findText(Content + "/PanelChest/Title/Text");
        // The order matters: row 0 of the box table goes to the first widget added, row 1 to the
        // second, so the module must suit the row at the same place.
        add("Box1", EModule.Weapon);
        add("Box2", EModule.Weapon);
        add("BoxGem1", EModule.Equip);
        add("BoxGem2", EModule.Equip);

        void add(string path, EModule needModule) =>
            m_boxList.Add(new mUIBoxInfo(bindWidget<UIShopBoxItem>($"{Content}/PanelChest/List/{path}"), needModule));
    }

    void refreshBox()
    {
        m_boxTitle.text = G.R("宝箱");
        foreach (var (index, row) in ShopBoxDeploy.GetDeployList().Index())
        {
            // A table longer than the widget list is logged and its extra rows are skipped.
            if (index >= m_boxList.Count)
            {
                Dbg.LogError($"init shop box error, idx:{index} uiLength:{m_boxList.Count}");
                continue;
            }
            var (widget, needModule) = m_boxList[index];
            var open = needModule == EModule.None || ItemsSystem.hasEnoughItem(needModule);
            widget.root.SetActive(open);
            if (open)
                widget.init(row.id, (_, isAd) => Dbg.Detach(() => onClickBox(widget, row, isAd)));
        }
    }

    static async Task onClickBox(UIShopBoxItem widget, ShopBoxDeploy box, bool isAd)
    {
        var (costId, costCount) = ShopSystem.getShopBoxCost(box.id);
        if (isAd && !ShopSystem.checkBoxCanAd(box.id))
        {
            Dbg.LogError("ad open box error");
            return;
        }
        // The ad comes last, so nobody watches one for a box that cannot be held. A paid opening
        // is checked for its price and skips the ad.
        if (!isAd && !Claims.canPay(costId, costCount) || Claims.tellUnheld(ShopSystem.cannotHoldBox(box.id, isAd))
            || isAd && !await Claims.watchAd(EAdScene.ShopAdBox))
            return;

        var result = ShopSystem.rpcOpenBox(box.id, isAd);
        if (Claims.tellUnheld(result)
            || !Claims.succeeded(result.ret, isAd ? "open box ad error, ret:" : "open box error, ret:"))
            return;
        // The gem style needs both box 4 and a paid opening. The same box opened for an ad gets
        // the small icons.
        UIOpenBox.show(result.data!, box.openEffect, !isAd
            && box.id == GemBoxId ? ERewardIconStyle.Gem : ERewardIconStyle.Small);
        widget.refresh();
    }
}
