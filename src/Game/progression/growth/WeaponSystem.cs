/*
 * Reads, upgrades and sells the player's guns. The state is the item itself: Owned decides whether
 * a gun is held, and upgrades change its level or star in place. Each upgrade runs a check, takes
 * the payment, makes the change and calls AnnounceUpgrade, which tells listeners and saves. The
 * star sets the cap on the level, so a level-up can depend on a star-up. Both kinds of purchase
 * pass CheckForSale and Unheld before doPurchaseWeaponReward grants the gun.
 */
using static ts.Transaction;

namespace ts;

/// <summary>Guns outside battle. A gun is an item: <c>lv</c> is its level and <c>ra</c> its star.</summary>
public static partial class WeaponSystem
{
    /// <summary>The battle row of a gun item. The two have different ids.</summary>
    public static GunDp? getGunDp(int itemId) =>
        ItemsDeploy.GetDeploy(itemId) is { } item ? GunDp.GetDeploy(item.tableId) : null;

    /// <summary>The owned guns of a type, or of all types, in table order.</summary>
    public static List<ItemStruct> getAllHasWeaponList(GunType type = GunType.None) =>
        [.. RowsOfType(type).Select(row => Owned(row.id)).OfType<ItemStruct>()];

    /// <summary>How many guns of a type exist, owned or not.</summary>
    public static int getWeaponCount(GunType type = GunType.None) => RowsOfType(type).Count;

    public static int getWeaponLevel(int itemId) => Owned(itemId)?.lv ?? 0;

    public static int getWeaponStar(int itemId) => Owned(itemId)?.ra ?? 0;

    /// <summary>
    /// GunType.None is compared as a type of its own here; it does not stand for all types as it
    /// does in getAllHasWeaponList.
    /// </summary>
    public static int getCountByType(GunType gunType) =>
        getAllHasWeaponList().Count(gun => getGunDp(gun.id)?.GunType == gunType);

    /// <summary>
    /// Counts elements, not guns: a gun that fires two elements is counted under both.
    /// </summary>
    public static int getCountByBulletElement(EElementType element) =>
        getAllHasWeaponList().SelectMany(gun => ElementsOf(gun.id)).Count(found => found == element);

    /// <summary>The debris item of each owned gun.</summary>
    public static List<int> getOwnedDebrisIds() =>
        getAllHasWeaponList().ConvertAll(gun => WeaponDeploy.GetDeploy(gun.id)!.matItemId);

    /// <summary>
    /// Gives 1 when possible, -1 when the gun is not owned or has no row, -2 at the level cap or
    /// the end of the table, -3 when gold is short and -4 when the upgrade item is short.
    /// </summary>
    public static int checkWeaponCanLevelUp(int itemId)
    {
        if (Owned(itemId) is not { } gun || WeaponDeploy.GetDeploy(itemId) is not { } row)
            return -1;

        // The cap comes from the current star: if its maxLevel is 20, a gun at level 20 needs a
        // star first. A star without a row gives a cap of 0, which refuses every level-up.
        var cap = WeaponStarDeploy.GetDeploy(gun.ra)?.maxLevel ?? 0;
        if (gun.lv >= cap || WeaponLevelDeploy.GetDeploy(gun.lv + 1) is not { } next)
            return -2;
        if (!ItemsSystem.hasEnoughItem(EValueType.Gold, next.costGold))
            return -3;

        return ItemsSystem.hasEnoughItem(row.costItemId, next.costItem) ? 1 : -4;
    }

    public static int doLevelUp(int itemId)
    {
        // Folds the refusals of the check into -1; a caller that needs the reason asks
        // checkWeaponCanLevelUp. Passing it also means that the rows read below exist and that
        // both costs were covered.
        if (checkWeaponCanLevelUp(itemId) != 1)
            return -1;

        var gun = Owned(itemId)!;
        // The price is in the row of the level to be reached, so it is read before the level
        // changes.
        var next = WeaponLevelDeploy.GetDeploy(gun.lv + 1)!;
        if (!ItemsSystem.costItem(EValueType.Gold, next.costGold, EReason.WeaponLevelUp))
            return -5;
        if (!ItemsSystem.costItem(WeaponDeploy.GetDeploy(itemId)!.costItemId, next.costItem, EReason.WeaponLevelUp))
            return -6;

        gun.lv++;
        TaskSystem.onTaskEvent(ETaskCondition.GunLevelUp, 1);
        AnnounceUpgrade(GameEvent.OnWeaponLevelUp, itemId);
        Logger.LogWeapon("level_up", itemId, gun.lv - 1, gun.lv);
        return 1;
    }

    /// <summary>
    /// Needs debris as set by the next star's row: a gun at star 2 looks at the matCount of star 3.
    /// </summary>
    public static bool checkWeaponCanStarUp(int itemId) =>
        Owned(itemId) is { } gun
        && gun.ra < WeaponStarDeploy.getMaxStar()
        && WeaponDeploy.GetDeploy(itemId) is { } row
        && WeaponStarDeploy.GetDeploy(gun.ra + 1) is { } next
        && ItemsSystem.hasEnoughItem(row.matItemId, next.matCount);

    public static int doStarUp(int itemId)
    {
        if (!checkWeaponCanStarUp(itemId))
            return -1;

        var gun = Owned(itemId)!;
        // Read while the star is still the old one, to match the row that the check used.
        var debris = WeaponStarDeploy.GetDeploy(gun.ra + 1)!.matCount;
        if (!ItemsSystem.costItem(WeaponDeploy.GetDeploy(itemId)!.matItemId, debris, EReason.WeaponStarUp))
            return -5;

        gun.ra++;
        AnnounceUpgrade(GameEvent.OnWeaponStarUp, itemId);
        TaskSystem.onTaskEvent(ETaskCondition.GunStarUp, 1, gun.ra);
        Logger.LogWeapon("star_up", itemId, gun.ra - 1, gun.ra);
        return 1;
    }

    /// <summary>
    /// A gun kept out of battles still shows a tip for a star-up, but not for a level-up.
    /// </summary>
    public static bool checkWeaponRedTips(int itemId) =>
        checkWeaponCanStarUp(itemId) || (checkWeaponCanLevelUp(itemId) == 1 && !isUnlikeWeapon(itemId));

    public static RpcResult rpcPurchaseWeaponDiamond(int weaponItemId)
    {
        if (CheckForSale(weaponItemId) is var code and < 0)
            return code;
        if (!ItemsSystem.hasEnoughItem(EValueType.Diamond, PurchaseSystem.PRODUCT_UNLOCK_DIAMOND))
            return -3;
        // Asked before the diamonds are taken, so a refused reward costs nothing.
        if (Unheld(-5, nameof(rpcPurchaseWeaponDiamond), [PurchaseReward(weaponItemId)]) is { } refusal)
            return refusal;
        if (!ItemsSystem.costItem(EValueType.Diamond, PurchaseSystem.PRODUCT_UNLOCK_DIAMOND, EReason.WeaponPurchase))
            return -4;

        return RpcResult.Granted(doPurchaseWeaponReward(weaponItemId));
    }

    /// <summary>
    /// Runs to its end before returning, so the task is already completed. An exception becomes a
    /// result through Crash and does not reach the caller.
    /// </summary>
    public static Task<RpcResult> rpcPurchaseWeapon(int weaponItemId)
    {
        try
        {
            return Task.FromResult(Purchase(weaponItemId));
        }
        catch (Exception error)
        {
            return Task.FromResult<RpcResult>(Crash(error));
        }
    }

    /// <summary>
    /// Grants without checking the sale or taking payment; callers do both first.
    /// </summary>
    public static List<ItemStruct> doPurchaseWeaponReward(int weaponItemId) =>
        ItemsSystem.addItems(EReason.WeaponPurchase, [PurchaseReward(weaponItemId)]);

    /// <summary>A bought gun comes at level 1 and the star that the shop shows it with.</summary>
    static ItemStruct PurchaseReward(int weaponItemId)
    {
        // A missing row or a defaultShow below 1 gives star 1.
        var star = Math.Max(1, WeaponDeploy.GetDeploy(weaponItemId)?.defaultShow ?? 1);
        return ItemUtils.newStruct(weaponItemId, 1, level: 1, rarity: star);
    }

    /// <summary>
    /// An item record with a count of 0 is treated as not owned.
    /// </summary>
    static ItemStruct? Owned(int itemId) => ItemsSystem.getItem(itemId) is { ct: > 0 } gun ? gun : null;

    /// <summary>
    /// Asking for a specific type leaves out guns that have no battle row.
    /// </summary>
    static List<WeaponDeploy> RowsOfType(GunType type) =>
        WeaponDeploy.GetDeployList().FindAll(row => type == GunType.None || getGunDp(row.id)?.GunType == type);

    static List<EElementType> ElementsOf(int itemId) =>
        getGunDp(itemId) is { } gun ? UIAttrHelper.getGunBulletElements(gun) : [];

    /// <summary>
    /// Gives 1 when for sale, -1 for an unknown gun and -2 for one already owned. Callers test only
    /// for a negative code.
    /// </summary>
    static int CheckForSale(int itemId)
    {
        if (WeaponDeploy.GetDeploy(itemId) == null)
            return -1;

        return Owned(itemId) == null ? 1 : -2;
    }

    static RpcResult Purchase(int itemId)
    {
        if (CheckForSale(itemId) is var code and < 0)
            return code;
        if (Unheld(-3, nameof(rpcPurchaseWeapon), [PurchaseReward(itemId)]) is { } refusal)
            return refusal;

        // The gun is granted before the purchase is completed, so an exception while granting
        // leaves the purchase open.
        var granted = doPurchaseWeaponReward(itemId);
        PurchaseSystem.completePurchase();
        Logger.LogPayReward(WeaponDeploy.GetDeploy(itemId)!.buyProductId, itemId, 1);
        return RpcResult.Granted(granted);
    }

    /// <summary>
    /// Call it after the gun has changed: listeners read the new values and the save stores them.
    /// </summary>
    static void AnnounceUpgrade(string gameEvent, int itemId)
    {
        GameEventCenter.Send(gameEvent, itemId);
        RefreshRedTip(EModule.Weapon);
        Player.save();
    }
}
