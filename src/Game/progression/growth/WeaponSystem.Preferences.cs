/*
 * Keeps two lists of guns that the player sets, both in Player.data.weapon. Keeping a gun out
 * needs ownership and a free place, and the places grow with the number of owned guns. Both
 * changes to that list end in AnnounceUnlike, while SetFullAuto saves its own list and sends no
 * event.
 */
namespace ts;

// The guns kept out of battles (by item id), and those that fire by themselves (by battle row id).
public static partial class WeaponSystem
{
    const int VipUnlikeFactor = 2;

    static List<int> FullAutoList => Player.data.weapon.fullAutoList;

    public static List<int> getUnlikeList() => Player.data.weapon.unlikeList;

    public static bool isUnlikeWeapon(int itemId) => getUnlikeList().Contains(itemId);

    public static int getUnlikeMaxCount()
    {
        var owned = getAllHasWeaponList().Count;
        if (WeaponUnlikeDeploy.GetDeploy(1) is not { } rule || owned < rule.openCount)
            return 0;

        // With openCount 10 and needCollection 5, 10 to 14 owned guns give 1 place and 15 give 2,
        // which the VIP permission doubles to 4. The lower bound of 1 prevents a division by zero.
        var places = 1 + (owned - rule.openCount) / Math.Max(1, rule.needCollection);
        return VipSystem.checkHasPermission(EVipPermission.ExtraUnlike) ? places * VipUnlikeFactor : places;
    }

    public static int doUnlikeWeapon(int itemId)
    {
        if (Owned(itemId) == null)
            return -1;
        // Tested before the duplicate check, so a gun already on a full list gives -2, not -3.
        if (getUnlikeList().Count >= getUnlikeMaxCount())
            return -2;
        if (isUnlikeWeapon(itemId))
            return -3;

        getUnlikeList().Add(itemId);
        return AnnounceUnlike("set", itemId);
    }

    public static int doUnlikeWeaponCancel(int itemId)
    {
        if (Owned(itemId) == null)
            return -1;

        return getUnlikeList().Remove(itemId) ? AnnounceUnlike("unset", itemId) : -2;
    }

    public static bool checkIsFullAuto(int gunId) => FullAutoList.Contains(gunId);

    /// <summary>Switches full-automatic fire on when <paramref name="bManual"/> is true, off when false.</summary>
    public static int SetFullAuto(int gunId, bool bManual)
    {
        // Refusing a switch to the current state keeps the list free of duplicates, as the Add
        // below is reached only for an absent id.
        if (checkIsFullAuto(gunId) == bManual)
            return bManual ? -1 : -2;

        if (bManual)
            FullAutoList.Add(gunId);
        else
            FullAutoList.RemoveAll(id => id == gunId);

        Player.save();
        return 1;
    }

    /// <summary>
    /// Expects the list to be changed already, since it saves. The 1 is the success code that
    /// callers pass on.
    /// </summary>
    static int AnnounceUnlike(string act, int itemId)
    {
        GameEventCenter.Send(GameEvent.OnUnlikeChange, itemId);
        Player.save();
        Logger.LogUnlikeWeapon(act, itemId);
        return 1;
    }
}
