/*
 * Builds the whole config cache in one go, turning each table's rows into structs that are found
 * by an int id. Build names the tables and the conversions, while Copy does the loading and fails
 * on a missing table. Since the cache is returned only after all tables are converted, an
 * exception leaves the caller with no half-filled cache. A new table needs an entry here and a
 * lookup in CacheHelper or CacheAspect.
 */
namespace Dots;

public static partial class CacheHelper
{
    /// <summary>Copies the config tables. Throws when one is missing or a damage text has no glyph.</summary>
    public static Properties_Cache Build() => new()
    {
        MonsterDeadCollider = PhysicsHelper.CreateBoxCollider(
            new(0, 0.2f, 0), new Vector3(0.4f), PhysicsLayers.Monster, PhysicsLayers.DontMove),
        AttrLimitConfig = new AttrLimitCfg(
            AttrLimitDp.GetDeploy() ?? throw new InvalidDataException("The table AttrLimit has no row 1.")),
        ResourceConfig = Copy((ResourceDp row) => (row.id, new ResourceCfg(row))),
        PlayerConfig = Copy((PlayerDp row) => (row.id, new PlayerCfg(row))),
        BulletConfig = Copy((BulletDp row) => (row.id, new BulletCfg(row))),
        GunConfig = Copy((GunDp row) => (row.id, new GunCfg(row))),
        GunChaosConfig = Copy((GunChaosDp row) => (row.id, new GunChaosCfg(row))),
        BulletBehaviourConfig = Copy((BulletBehaviourDp row) => (row.id, new BulletBehaviourCfg(row))),
        DropItemConfig = Copy((DropItemDp row) => (row.id, new DropItemCfg(row))),
        GunComboConfig = Copy((GunComboDp row) => ((int)row.id, new GunComboCfg(row))),
        MonsterConfig = Copy((MonsterDp row) => (row.id, new MonsterCfg(row))),
        BuffConfig = Copy((BuffDp row) => (row.id, new BuffCfg(row))),
        MonsterSoundConfig = Copy((MonsterSoundDp row) => (row.id, new MonsterSoundCfg(row))),
        DamageNumberConfig = Copy((DamageNumberDp row) => ((int)row.id, new DamageNumberCfg(row))),
        SkillConfig = Copy((SkillDp row) => (row.id, new SkillCfg(row))),
    };

    /// <summary>
    /// The convert function supplies both the key and the struct, which lets tables with an enum id
    /// cast it to int.
    /// </summary>
    static ConfigRows<TCfg> Copy<TRow, TCfg>(Func<TRow, (int Id, TCfg Cfg)> convert)
        where TRow : DeployBase where TCfg : struct
    {
        // Only a null table throws. An empty one passes and gives a cache without rows, where
        // lookups by id miss.
        var table = TableOf<TRow>.Load()
            ?? throw new InvalidDataException($"The table {TableOf<TRow>.Name} is missing.");
        // The spread runs the lazy Select to its end here, in table order, so an error in a row's
        // constructor surfaces during the build and not at a later lookup.
        return new ConfigRows<TCfg>([.. table.Select(convert)]);
    }
}
