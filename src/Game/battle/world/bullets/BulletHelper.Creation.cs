/*
 * Works out the numbers a bullet starts with, its size, speed, split and blast radius, and
 * attaches its behaviours. BulletRecipe calls the calculations while a bullet is being built, and
 * FactoryHelper calls AddBehaviour once the entity has its components. Size, speed and blast pass
 * through BuffedBy, which applies the master's buffs; speed and split count also draw on the gun
 * when the bullet comes from one.
 */
namespace Dots;

public static partial class BulletHelper
{
    const float DefaultSplitAngle = 5;
    const float DefaultImmediateRadius = 0.1f;

    /// <summary>
    /// A scaleFactor of 0 or less counts as not set and leaves baseScale as it is, instead of
    /// shrinking the bullet to nothing.
    /// </summary>
    public static float CalcBulletScale(
        BattleWorld world, Entity master, in BulletCfg cfg, float baseScale, float scaleFactor) =>
        BuffedBy(world, master, cfg, EBuffType.BulletScale, scaleFactor > 0 ? baseScale * scaleFactor : baseScale);

    public static float CalcBulletVelocity(
        BattleWorld world, Entity master, in BulletCfg cfg, BulletFrom from, Entity fromEntity, out float acceleration)
    {
        var factor = BuffedBy(world, master, cfg, EBuffType.BulletSpeed, 1);
        // The gun's bonus goes on top of the buffed factor. The result scales speed and
        // acceleration alike, so their ratio stays that of the row.
        if (from == BulletFrom.Gun)
            factor = BuffHelper.CalcFactor(
                factor, AttrHelper.GetGunAttr(world, EGunAttr.BulletSpeedFactor, fromEntity));
        acceleration = cfg.Acceleration * factor;
        return cfg.Velocity * factor;
    }

    public static void CalcSplitInfo(BattleWorld world, in BulletCfg cfg, BulletFrom from, Entity fromEntity,
        out int splitCount, out float splitAngle)
    {
        splitCount = Math.Max(1, cfg.SplitCount);
        // The gun's share is cut to a whole number: a row with 0 and a gun with 2.9 give 1 + 2 =
        // 3.
        if (from == BulletFrom.Gun)
            splitCount += (int)AttrHelper.GetGunAttr(world, EGunAttr.AngleSplit, fromEntity);
        splitAngle = cfg.SplitAngle > 0 ? cfg.SplitAngle : DefaultSplitAngle;
    }

    /// <summary>A bullet that is meant for one creature has no blast.</summary>
    public static float CalcBulletBombRadius(
        BattleWorld world, in BulletCfg cfg, Entity master, bool immediatelyBomb, Entity forcedTarget, float radius)
    {
        if (world.Has<WorldTransform>(forcedTarget))
            return 0;
        // Filled in before the buffs, so that they work on 0.1 and not on 0.
        if (radius <= 0 && immediatelyBomb)
            radius = DefaultImmediateRadius;
        return BuffedBy(world, master, cfg, EBuffType.BulletExplosionRange, radius);
    }

    /// <summary>Gives a bullet a behaviour and the others of its group, and switches its triggers on.</summary>
    public static void AddBehaviour(BattleWorld world, int behaviourId, Entity bullet, CommandBuffer commands)
    {
        // Both are switched on before the lookup, so an unknown id leaves them enabled with
        // nothing appended.
        commands.Enable<Buffer_BulletTrigger>(bullet);
        commands.Enable<Buffer_BulletBehaviour>(bullet);
        var cache = world.Cache;
        if (!cache.GetBulletBehaviourConfig(behaviourId, out var cfg))
            return;
        commands.Append(bullet, new Buffer_BulletBehaviour { Id = behaviourId });
        if (cfg.BindingGroup <= 0)
            return;
        foreach (ref readonly var other in cache.CacheProperties.BulletBehaviourConfig.Rows)
        {
            if (other.BindingGroup == cfg.BindingGroup && other.Id != behaviourId)
                commands.Append(bullet, new Buffer_BulletBehaviour { Id = other.Id });
        }
    }

    /// <summary>A value as changed by the master's buffs of one kind that cover this bullet.</summary>
    static float BuffedBy(BattleWorld world, Entity master, in BulletCfg cfg, EBuffType type, float value) =>
        BuffHelper.CalcFactor(value, BuffHelper.GetBuffAddFactor(world, master, type, cfg.Id, cfg.ClassId));
}
