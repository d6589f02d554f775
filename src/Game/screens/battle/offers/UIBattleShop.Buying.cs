/*
 * Carries out purchases in the shop and shows their outcome, and pays out the material for an ad.
 * buy lets m_sceneFight make the trade and then acts on the returned code: a success starts
 * onSuccessBuy, a refusal shakes a text or shows a tip. The trade is complete before any animation
 * starts, so the flight from card to bag is only display. tryAd likewise adds the material first
 * and animates the counter afterwards.
 */
namespace ts;

// A purchase or its refusal, and the scrap that an ad earns.
public sealed partial class UIBattleShop
{
    const int ExtraMaterialBase = 100, ExtraMaterialStep = 10, ExtraMaterialMax = 300;
    const float ExtraMaterialCountdown = 5, CounterTickGap = 0.1f;

    readonly List<UIBattleItemIcon> m_flyIcons = [];
    Tween? m_titleTween1, m_titleTween2;
    float m_counterSoundTimer;

    /// <summary>
    /// Null means there is nothing to tell the player: a success, or a code without a text.
    /// </summary>
    static string? refusalOf(int code) => code switch
    {
        BuyCode.NoMaterial => G.R("材料不足"),
        BuyCode.BagFull => G.R("枪械已满"),
        BuyCode.TopRarity => G.R("已经达到最大品质"),
        BuyCode.GunBanned => G.R("无法使用这个枪械"),
        BuyCode.ItemBanned => G.R("无法使用这个道具"),
        BuyCode.ItemLimit => G.R("该道具已经达到最大数量限制"),
        _ => null,
    };

    void buy(BattleShopItemData offer, UIBattleShopIcon card)
    {
        var result = m_sceneFight.buyItem(offer);
        switch (result.ret)
        {
            case BuyCode.Ok:
                UISound.play(EUISound.BuySuccess);
                Dbg.Detach(() => onSuccessBuy(card, result));
                break;
            case BuyCode.NoMaterial:
                doPunchError(card.m_price, UIColorHelper.RedCs);
                break;
            // These refusals concern the guns, so the bag's title shakes. A banned item or an item
            // at its limit gets only the tip below.
            case BuyCode.BagFull or BuyCode.TopRarity or BuyCode.GunBanned:
                doPunchError(m_gunTitle, UIColorHelper.WhiteCs);
                break;
        }
        if (refusalOf(result.ret) is { } reason)
            UITips.show(reason);
    }

    /// <summary>
    /// Turns the text red, fades it to endColor and shakes it. A price ends red, the bag's title
    /// ends white.
    /// </summary>
    void doPunchError(FText text, Color endColor)
    {
        // Stops the former shake first, so that two tweens do not write to the same text when taps
        // come quickly.
        TweenHelper.KillTween(m_titleTween1);
        TweenHelper.KillTween(m_titleTween2);
        text.Color = UIColorHelper.RedCs;
        m_titleTween1 = TweenHelper.DoColor(text, endColor, 1);
        m_titleTween2 = TweenHelper.DoPunchPosition(text.Node, new Vector3(2, 2, 0), 0.2f);
    }

    async Task onSuccessBuy(UIBattleShopIcon card, BattleShopBuyResult result)
    {
        var (isGun, tableId, rarity, newRarity) =
            (result.isGun, result.tableId, (int)result.rarity, (int)result.newRarity);
        // Read before the card is hidden and closed, as the flight starts from here.
        var start = card.getIconPos();
        card.clicked = true;
        // Must run while the card still has its place in the grid, which the empty cell copies.
        keepCell(card);
        card.root.SetActive(false);
        card.close();
        m_children.Remove(card);
        // Selling the last card deals new offers.
        if (m_children.Count == 0)
            refresh();

        // Without a new icon the purchase goes into one that exists, which still carries the
        // rarity that was bought. A gun of rarity 2 that becomes 3 is therefore looked up as 2. If
        // none is found, a new icon is made.
        var target = result.newIcon ? null : bagIconOf(isGun, tableId, rarity);
        // Only noted for now; the picture changes when the flight lands.
        target?.updateRarity(newRarity);
        target ??= addNewBagItem(isGun, tableId, result.slotId, newRarity);
        // The layout has to run before the position is read, because a new icon has only just
        // joined the grid.
        Layout.Flush();
        var end = target.root.Node.Position;
        refreshAttrsSoon();

        await fly(UIBattleItemIcon.createSimple(m_sceneFight, isGun, tableId, rarity).keptIn(m_flyIcons)!, start, end);
        // A sale or a merge in the meantime has rebuilt the bag.
        if (!target.root.IsValid())
            return;
        target.root.SetActiveByCanvasGroup(true);
        // Uses the icon's own rarity and not newRarity, since another purchase may have raised it
        // during the flight.
        target.updateInfo(isGun, tableId, target.m_rarity);
        updateGunIconsUpgrade();
        refreshGunTitle();
    }

    /// <summary>
    /// Leaves an empty node where the sold card stood, so that the remaining cards do not move up.
    /// </summary>
    void keepCell(UIBattleShopIcon card)
    {
        var place = card.root.Node;
        var cell = m_grid.Node.Add(new Node("Sold"));
        cell.SiblingIndex = place.SiblingIndex;
        m_soldCells.Add(cell);
    }

    async Task fly(UIBattleItemIcon icon, Vector3 start, Vector3 end)
    {
        var node = icon.root.Node;
        node.Position = start;
        // Shrinks for 0.25 seconds, travels for 0.5 and grows back for 0.25, so a flight takes
        // about one second.
        await TweenHelper.DoScale(node, 0.75f, 0.25f).Completion();
        await TweenHelper.DoPosition(node, end, 0.5f).Completion();
        await TweenHelper.DoScale(node, 1, 0.25f, ease: Ease.OutBack).Completion();
        m_flyIcons.Remove(icon);
        icon.close();
    }

    async Task tryAd()
    {
        // The extra material belongs to one wave, and a wave id below 1 means there is none.
        if (m_sceneFight.extraMatWaveId < 1 || m_sceneFight.extraMatWaveId != m_waveId)
            return;
        // The integer division rounds down to a step of 10: a factor of 1.57 gives 157 and then
        // 150. A factor of 3.5 gives 350, which the cap below cuts to 300. A wave without a price
        // row gets 100.
        var amount = BattleShopPriceDeploy.GetDeploy(m_waveId) is { } prices
            ? (int)(prices.priceFactor * ExtraMaterialBase) / ExtraMaterialStep * ExtraMaterialStep
            : ExtraMaterialBase;
        amount = Math.Min(amount, ExtraMaterialMax);
        if (!await UIExtraMaterial.show(amount, ExtraMaterialCountdown))
            return;
        var before = m_sceneFight.material;
        // Paid before the window is tested, so the player keeps the material even if the shop
        // closed during the ad.
        m_sceneFight.addMaterial(amount);
        if (!root.IsValid())
            return;
        // Holds the old total on screen until the counter below starts to climb.
        showMaterial(before);
        await UIInterestTip.show(amount, "", m_materialIcon.Node.Position, 0.8f);
        if (root.IsValid())
        {
            // The count runs to the sum worked out here, but ends by showing the real total, which
            // a purchase may have changed meanwhile.
            TweenHelper.DoCounterNumber(
                m_materialText, before, before + amount, 0.5f, () => showMaterial(m_sceneFight.material), tick);
        }
    }

    void tick()
    {
        // The counter may call this more often than the sound should play; calls within
        // CounterTickGap of the last sound are dropped.
        if (Clock.Time - m_counterSoundTimer <= CounterTickGap)
            return;
        m_counterSoundTimer = Clock.Time;
        UISound.play(EUISound.RewardIcon2);
    }
}
