/*
 * Handles the battle shop's trade in guns and items, with material as the money. checkCanBuyItem
 * picks the rules by the kind of offer and by whether a gun slot is free, and only on Ok does
 * buyItem take the price and hand over the goods. A sale removes the goods first and pays by how
 * many went. Both change the bag through its own methods, which keep the world and the HUD in
 * step, and a bought offer is also struck from lockedItems.
 */
namespace ts;

/// <summary>Buying, selling and locking in the battle shop. The checks answer with a <see cref="BuyCode"/>.</summary>
public sealed partial class SceneFight
{
    public const int DronePurchaseCap = 1_000_000;

    /// <summary>Sent after a sale.</summary>
    public readonly record struct EventBattleSellData(bool isGun, int tableId, int rarity);

    public int checkCanBuyItem(BattleShopItemData data)
    {
        var code = !data.isGun ? checkItemOffer(data) : checkGunFull() ? checkUpgrade(data) : checkBattleShopGun(data);
        // The price is tested last, so an offer that is both banned and too dear answers with the
        // ban.
        return code == BuyCode.Ok && material < data.price ? BuyCode.NoMaterial : code;
    }

    /// <summary>Whether the battle's words let this gun into a free slot.</summary>
    public int checkBattleShopGun(BattleShopItemData data)
    {
        var gun = GunDp.GetDeploy(data.tableId)!;
        // A limit of 0 or less means that none applies. With a limit of 3, a gun of rarity 3
        // passes and one of 4 is refused.
        var rarityLimit = getFightWordMin(EFightWord.LimitGunLevel);
        var banned = rarityLimit > 0 && data.rarity > (int)rarityLimit
            || breaksElementLimit(gun)
            || getFightWordList(EFightWord.ShopBanGunType).Exists(word => (int)word.value == (int)gun.GunType);
        return banned ? BuyCode.GunBanned : BuyCode.Ok;
    }

    public int checkBattleShopItem(BattleShopItemData data)
    {
        if (data.isGun)
            return Transaction.Refuse(BuyCode.ItemBanned, "checkCanBuyItem but is gun?");

        var item = BattleItemDp.GetDeploy(data.tableId)!;
        var banned = item.isDrone && hasFightWord(EFightWord.ShopBanDrone)
            || item.isLandmine && hasFightWord(EFightWord.ShopBanLandmine);
        return banned ? BuyCode.ItemBanned : BuyCode.Ok;
    }

    /// <summary>Buys an offer. With every slot taken, a gun raises the equal one held instead.</summary>
    public BattleShopBuyResult buyItem(BattleShopItemData data)
    {
        var result = new BattleShopBuyResult { ret = checkCanBuyItem(data) };
        if (result.ret != BuyCode.Ok)
            return result;

        // The answer needs no test, since the check above has just compared the price with the
        // material held.
        costMaterial(data.price);
        (result.isGun, result.tableId) = (data.isGun, data.tableId);
        result.rarity = result.newRarity = (ERarity)data.rarity;
        if (!data.isGun)
            receiveItem(data.tableId);
        else if (checkGunFull())
        {
            // Relies on checkUpgrade having passed: with no equal gun in the bag, the index would
            // throw.
            result.slotId = equalGuns(data.tableId, data.rarity)[0].slot;
            // Buying a gun of rarity 2 turns the held one into a 3, and the result reports both
            // figures. The bought gun itself takes no slot.
            result.newRarity++;
            replaceBattleGun(data.tableId, data.rarity + 1, result.slotId);
        }
        else
        {
            result.slotId = addBattleGun(data.tableId, data.rarity)!.slot;
            result.newIcon = true;
        }

        removeFromLockList(data);
        TaskSystem.onTaskEvent(ETaskCondition.BuyItem, 1);
        return result;
    }

    /// <summary>Sells one gun, or every copy of an item.</summary>
    public bool sell(bool isGun, int tableId, int rarity)
    {
        // Counts what was removed, so a sale of something not held pays nothing. Three copies of
        // an item at 20 each bring 60, while a gun sale counts 1.
        var sold = isGun ? giveUpGun(tableId, rarity) : removeBattleItemOne(tableId);
        if (sold == 0)
        {
            Dbg.LogError(isGun ? "出售gun失败，没有该角色" : "暂不允许出售道具");
            return false;
        }

        addMaterial(sold * BattleShopHelper.getSellPrice(this, waveId, isGun, tableId, rarity));
        GameEventCenter.Send(GameEvent.BattleSell, new EventBattleSellData(isGun, tableId, rarity));
        if (isGun)
            TaskSystem.onTaskEvent(ETaskCondition.SellGun, 1);
        return true;
    }

    public void addToLockList(BattleShopItemData data) => lockedItems.Add(data);

    public void removeFromLockList(BattleShopItemData data)
    {
        // Compared by fields, so an equal copy of the offer unlocks it too; idx tells apart two
        // offers of the same id and rarity. An offer that was never locked is passed over, which
        // lets buyItem call this for each purchase.
        var index = lockedItems.FindIndex(
            locked => locked.tableId == data.tableId && locked.rarity == data.rarity && locked.idx == data.idx);
        if (index >= 0)
            lockedItems.RemoveAt(index);
    }

    int checkItemOffer(BattleShopItemData data)
    {
        var limit = BattleItemDp.GetDeploy(data.tableId)!.maxLimit;
        // A maxLimit of 0 means no limit. With a limit of 2, a player who holds two copies is
        // refused a third.
        return limit > 0 && getBattleItemCount(data.tableId) >= limit ? BuyCode.ItemLimit : checkBattleShopItem(data);
    }

    int checkUpgrade(BattleShopItemData data)
    {
        // A gun of the top rarity merges with nothing, so it is refused here too.
        if (BattleShopHelper.checkShopItemUpgrade(data, gunList) < 0)
            return BuyCode.BagFull;

        var rarityLimit = getFightWordMin(EFightWord.LimitGunLevel);
        // The purchase makes a gun one rarity above the offer, so the limit itself is refused
        // here, unlike in checkBattleShopGun. With a limit of 3, an offer of rarity 3 would make a
        // 4.
        return rarityLimit > 0 && rarityLimit <= data.rarity ? BuyCode.GunBanned : BuyCode.Ok;
    }

    bool breaksElementLimit(GunDp offered)
    {
        var cap = getFightWordMin(EFightWord.LimitExplosionAndBullet);
        if (cap <= 0)
            return false;

        var limited = UIAttrHelper.getGunBulletElements(offered)
            .FindAll(element => element is EElementType.Bullet or EElementType.Explosion);
        return limited.Count == 0 || gunList
            .Select(gun => UIAttrHelper.getGunBulletElements(GunDp.GetDeploy(gun.id)!))
            .Any(held => limited.Exists(element => held.Count(other => other == element) > cap));
    }

    void receiveItem(int itemId)
    {
        addBattleItem(itemId);
        // The second copy is free, as buyItem has taken the price once.
        if (getFightWordMax(EFightWord.ItemDouble) > 0)
            addBattleItem(itemId);
        // Counts purchases rather than copies, so a doubled drone adds 1, and the count stops at
        // the cap.
        if (BattleItemDp.GetDeploy(itemId)!.isDrone && LeaderSystem.getData().buyDroneFlag < DronePurchaseCap)
        {
            var leaders = LeaderSystem.getData();
            leaders.buyDroneFlag = Tally.Add<LeaderStruct>(nameof(LeaderStruct.buyDroneFlag), leaders.buyDroneFlag, 1);
        }
    }

    int giveUpGun(int gunId, int rarity)
    {
        // Only the first of several equal guns goes. The return value is the number sold, by which
        // sell multiplies the price.
        if (equalGuns(gunId, rarity) is not [var gun, ..])
            return 0;

        removeGun(gun.slot);
        return 1;
    }
}
