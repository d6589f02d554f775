/*
 * Wraps the world and the cache's entity so that code with many lookups finds that entity only
 * once. Of creates the view, and each lookup then goes through CacheProperties to the table it
 * needs. The result is false on a miss and nothing is logged, so use CacheHelper where a missing
 * id should be reported.
 */
namespace Dots;

/// <summary>A view of the config cache whose lookups miss silently, leaving a zeroed row.</summary>
public readonly struct CacheAspect(World world, Entity entity)
{
    public Entity Entity => entity;

    /// <summary>Empty while the cache has not been built.</summary>
    public ref readonly Properties_Cache CacheProperties => ref world.Get<Properties_Cache>(entity);

    /// <summary>
    /// The entity is resolved here and then kept, so a view held for long still points at the
    /// entity found at this moment.
    /// </summary>
    public static CacheAspect Of(World world) => new(world, world.Single<Properties_Cache>());

    public AttrLimitCfg GetAttrConfig() => CacheProperties.AttrLimitConfig;

    public bool GetDropItemConfig(int id, out DropItemCfg cfg) => CacheProperties.DropItemConfig.TryGet(id, out cfg);

    public bool GetMonsterConfig(int id, out MonsterCfg cfg) => CacheProperties.MonsterConfig.TryGet(id, out cfg);

    public bool GetPlayerConfig(int id, out PlayerCfg cfg) => CacheProperties.PlayerConfig.TryGet(id, out cfg);

    /// <summary>
    /// The table is keyed by int, so the cast here must match the one that Build applies to the
    /// row's id.
    /// </summary>
    public bool GetGunComboConfig(EAttr id, out GunComboCfg cfg) =>
        CacheProperties.GunComboConfig.TryGet((int)id, out cfg);

    public bool GetResourceConfig(int id, out ResourceCfg cfg) => CacheProperties.ResourceConfig.TryGet(id, out cfg);

    public bool GetBulletConfig(int id, out BulletCfg cfg) => CacheProperties.BulletConfig.TryGet(id, out cfg);

    public bool GetGunConfig(int id, out GunCfg cfg) => CacheProperties.GunConfig.TryGet(id, out cfg);

    public bool GetBuffConfig(int id, out BuffCfg cfg) => CacheProperties.BuffConfig.TryGet(id, out cfg);

    public bool GetDamageNumberConfig(out DamageNumberCfg cfg, DamageNumberType id) =>
        CacheProperties.DamageNumberConfig.TryGet((int)id, out cfg);

    public bool GetSkillConfig(int id, out SkillCfg cfg) => CacheProperties.SkillConfig.TryGet(id, out cfg);

    public bool GetBulletBehaviourConfig(int id, out BulletBehaviourCfg cfg) =>
        CacheProperties.BulletBehaviourConfig.TryGet(id, out cfg);
}
