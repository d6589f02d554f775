namespace Dots;

/// <summary>Marks the cache entity while its <see cref="Properties_Cache"/> is still to be built.</summary>
public struct Properties_CacheInitTag : IComponent;

/// <summary>The battle's copy of the config tables. Nothing writes it, so every job may read it.</summary>
public struct Properties_Cache : IComponent
{
    public ConfigRows<PlayerCfg> PlayerConfig;
    public ConfigRows<ResourceCfg> ResourceConfig;
    public ConfigRows<MonsterCfg> MonsterConfig;
    public ConfigRows<GunCfg> GunConfig;
    public ConfigRows<GunChaosCfg> GunChaosConfig;
    public ConfigRows<GunComboCfg> GunComboConfig;
    public ConfigRows<BulletCfg> BulletConfig;
    public ConfigRows<BulletBehaviourCfg> BulletBehaviourConfig;
    public ConfigRows<DropItemCfg> DropItemConfig;
    public ConfigRows<BuffCfg> BuffConfig;
    public ConfigRows<SkillCfg> SkillConfig;
    public ConfigRows<DamageNumberCfg> DamageNumberConfig;
    public ConfigRows<MonsterSoundCfg> MonsterSoundConfig;
    public Collider MonsterDeadCollider;
    public AttrLimitCfg AttrLimitConfig;
}
