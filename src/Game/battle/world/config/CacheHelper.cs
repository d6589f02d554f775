/*
 * Answers config questions for the battle from the cache component that Build fills. The lookups
 * by id reach that component through Cache and pass a failure to Miss, which logs it and supplies
 * the false result. The remaining methods handle lists of ids: CreateRandomArray packs a list into
 * fixed slots while the cache is being built, and RandomInt later draws from those slots by way of
 * RandomToNativeList.
 */
namespace Dots;

/// <summary>Config lookups that log a miss and leave a zeroed row. They are safe in jobs.</summary>
public static partial class CacheHelper
{
    /// <summary>
    /// The right side of the || runs only when TryGet fails, so a hit logs nothing. Miss returns
    /// false, which becomes the answer. The other lookups by id follow the same pattern.
    /// </summary>
    public static bool GetBuffConfig(World world, int id, out BuffCfg result) =>
        Cache(world).BuffConfig.TryGet(id, out result) || Miss("GetBuffConfig error, id:", id);

    public static bool GetBulletConfig(World world, int id, out BulletCfg result) =>
        Cache(world).BulletConfig.TryGet(id, out result) || Miss("get bullet config error, bulletId:", id);

    public static bool GetGunConfig(World world, int id, out GunCfg result) =>
        Cache(world).GunConfig.TryGet(id, out result) || Miss("get gun config error, gunId:", id);

    public static bool GetGunChaosConfig(World world, int id, out GunChaosCfg result) =>
        Cache(world).GunChaosConfig.TryGet(id, out result) || Miss("get gun GunChaosConfig error, gunId:", id);

    public static bool GetBulletBehaviourConfig(World world, int id, out BulletBehaviourCfg result) =>
        Cache(world).BulletBehaviourConfig.TryGet(id, out result) || Miss("GetBulletBehaviourConfig error, id:", id);

    public static bool GetSkillConfig(World world, int id, out SkillCfg result) =>
        Cache(world).SkillConfig.TryGet(id, out result) || Miss("GetSkillConfig error, skillId:", id);

    public static bool GetMonsterConfig(World world, int id, out MonsterCfg result) =>
        Cache(world).MonsterConfig.TryGet(id, out result) || Miss("GetMonsterConfig error, id:", id);

    public static bool GetLocalPlayerConfig(World world, int id, out PlayerCfg result) =>
        Cache(world).PlayerConfig.TryGet(id, out result) || Miss("Get LocalPlayerConfig error, id:", id);

    public static bool GetGunComboConfig(World world, EAttr id, out GunComboCfg result) =>
        Cache(world).GunComboConfig.TryGet((int)id, out result) || Miss("GetGunComboConfig error, id:", id);

    public static bool GetDropItemConfig(World world, int id, out DropItemCfg result) =>
        Cache(world).DropItemConfig.TryGet(id, out result) || Miss("GetDropItemConfig error, id:", id);

    public static bool GetMonsterSoundConfig(World world, int id, out MonsterSoundCfg result) =>
        Cache(world).MonsterSoundConfig.TryGet(id, out result) || Miss("MonsterSoundConfig error, id:", id);

    public static bool GetAttrLimitConfig(World world, out AttrLimitCfg result)
    {
        // There is a single set of limits and no id to miss, so the result is assigned first and
        // the presence of the cache component decides between success and a logged miss.
        result = Cache(world).AttrLimitConfig;
        return world.Any<Properties_Cache>() || Miss("GetAttrConfig error", "");
    }

    /// <summary>The alternatives of a chaos gun, in table order. The caller disposes the list.</summary>
    public static TempList<GunChaosCfg> GetGunChaosList(World world, int chaosId)
    {
        // An unknown chaos id logs nothing and gives an empty list, so callers must check the
        // count before they pick from it.
        var alternatives = TempList<GunChaosCfg>.Rent();
        // The table is keyed by row id and not by ChaosId, so this walks all the rows. Iterating
        // by reference avoids copying the rows that don't match.
        foreach (ref readonly var row in Cache(world).GunChaosConfig.Rows)
        {
            if (row.ChaosId == chaosId)
                alternatives.Add(row);
        }

        return alternatives;
    }

    /// <summary>Keeps the first ten ids of a list.</summary>
    public static IntRandomArray CreateRandomArray(IReadOnlyList<int>? ids)
    {
        // For a null list, ids?.Count is null and the comparison is false, so the slot gets 0,
        // just as it does past the end. The list 5, 7 gives 5, 7 and then eight zeros.
        int At(int index) => index < ids?.Count ? ids[index] : 0;
        return new IntRandomArray(At(0), At(1), At(2), At(3), At(4), At(5), At(6), At(7), At(8), At(9));
    }

    /// <summary>The ids of the slots that are not empty. The caller disposes the list.</summary>
    public static TempList<int> RandomToNativeList(in IntRandomArray array)
    {
        var ids = TempList<int>.Rent();
        foreach (var id in array.Slots)
        {
            // 0 marks an empty slot, so it can't serve as a real id. Gaps close up and duplicates
            // stay: 5, 0, 7, 5 becomes 5, 7, 5.
            if (id != 0)
                ids.Add(id);
        }

        return ids;
    }

    /// <summary>Draws one of the ids. With none it answers 0 and leaves the generator alone.</summary>
    public static int RandomInt(ref RandomSeed random, in IntRandomArray array)
    {
        // The list is rented, and using returns it on both outcomes of the line below.
        using var ids = RandomToNativeList(array);
        // An id that is listed twice has two places in the draw, so repeating an id raises its
        // chance. The empty case is tested first because there is no index to draw.
        return ids.Count == 0 ? 0 : ids[random.NextInt(ids.Count)];
    }

    static ref readonly Properties_Cache Cache(World world) =>
        ref world.Get<Properties_Cache>(world.Single<Properties_Cache>());

    /// <summary>
    /// The generic key lets int and enum ids share this method, and an enum id is logged by its
    /// name where it has one.
    /// </summary>
    static bool Miss<TKey>(string message, TKey id)
    {
        Dbg.LogError(message + id);
        return false;
    }
}
