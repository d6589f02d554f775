namespace ts;

/// <summary>The material, guns and items held. Every change is mirrored into the world and onto the HUD.</summary>
public sealed partial class SceneFight
{
    /// <summary>Sent when material comes or goes. A payment's change is positive too.</summary>
    public readonly record struct addMaterialEventData(int change, int result);

    /// <summary>Sent after a merge, with the rarity before it.</summary>
    public readonly record struct BattleMergeEvent(int tableId, int rarity);

    public void addMaterial(int count) =>
        setMaterial(Tally.Add<FightRuntimeData>(nameof(FightRuntimeData.material), material, count), count);

    public bool costMaterial(int count)
    {
        if (material < count)
            return false;

        setMaterial(material - count, count);
        return true;
    }

    public bool checkGunFull() => gunCount >= MAX_GUN_COUNT;

    public bool checkHasGun(int gunId, int rarity) => equalGuns(gunId, rarity).Count > 0;

    public int getGunCountByType(GunType type) => gunList.Count(gun => GunDp.GetDeploy(gun.id)?.GunType == type);

    public int getBattleItemCount(int itemId) => BattleShopHelper.getBagItemCount(items, itemId);

    /// <summary>Puts a gun into the lowest free slot. Null when there is none.</summary>
    public FightRuntimeGun? addBattleGun(int gunId, int rarity)
    {
        var slot = Enumerable.Range(0, MAX_GUN_COUNT).Except(gunList.Select(gun => gun.slot)).FirstOrDefault(-1);
        if (checkGunFull() || slot < 0)
        {
            Dbg.LogError(checkGunFull() ? "add battle gun error, slot is full" : "add gun error, no slot:");
            return null;
        }

        var added = placeGun(gunId, rarity, slot);
        DotsBridge.addGun(added, isRelogin: false);
        return added;
    }

    public void replaceBattleGun(int gunId, int rarity, int slot)
    {
        emptySlot(slot);
        DotsBridge.replaceGun(placeGun(gunId, rarity, slot));
    }

    public void removeGun(int slot)
    {
        emptySlot(slot);
        DotsBridge.removeGun(slot);
        m_missionUI.deleteGunIcon(slot);
    }

    /// <summary>Makes equal guns into one of the next rarity, in the lowest of their slots.</summary>
    /// <returns>1; or -1 too few of them, -2 they are of the top rarity.</returns>
    public int mergeGun(int gunId, int rarity)
    {
        var guns = equalGuns(gunId, rarity);
        if (!BattleShopHelper.canRise(rarity))
            return Transaction.Refuse(-2, "merge gun error, -2");
        if (guns.Count < BattleShopHelper.MERGE_GUN_NEED)
            return Transaction.Refuse(-1, "merge gun error, -1");

        for (var i = BattleShopHelper.MERGE_GUN_NEED - 1; i > 0; i--)
            removeGun(guns[i].slot);
        replaceBattleGun(gunId, rarity + 1, guns[0].slot);
        GameEventCenter.Send(GameEvent.BattleMerge, new BattleMergeEvent(gunId, rarity));
        return 1;
    }

    public void addBattleItem(int itemId)
    {
        var item = BattleItemDp.GetDeploy(itemId)!;
        DotsBridge.addSkill(item.skillId);
        items.Add(itemId);
        if (item.isDrone)
            DotsBridge.onBuyDrone();
    }

    /// <summary>Removes every copy of one item, and returns how many there were.</summary>
    public int removeBattleItemOne(int tableId)
    {
        var removed = items.RemoveAll(id => id == tableId);
        if (removed > 0 && BattleItemDp.GetDeploy(tableId) is { } item)
            DotsBridge.removeSkill(item.skillId);
        return removed;
    }

    void setMaterial(int amount, int change)
    {
        m_runtime.material = amount;
        refreshMaterial();
        GameEventCenter.Send(GameEvent.BattleMaterialChange, new addMaterialEventData(change, amount));
        DotsBridge.syncMaterial(material);
    }

    List<FightRuntimeGun> equalGuns(int gunId, int rarity) =>
        gunList.FindAll(gun => gun.id == gunId && gun.rarity == rarity);

    void emptySlot(int slot) => m_runtime.guns.RemoveAll(gun => gun.slot == slot);

    FightRuntimeGun placeGun(int gunId, int rarity, int slot)
    {
        var gun = new FightRuntimeGun { id = gunId, rarity = rarity, slot = slot };
        m_runtime.guns.Add(gun);
        m_missionUI.updateGunIcon(gunId, slot, rarity);
        return gun;
    }
}
