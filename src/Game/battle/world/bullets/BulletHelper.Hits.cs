/*
 * Decides what happens when a bullet meets a creature. TrySphereCast sweeps fast bullets and
 * passes what it finds through HitUntilSpent to TryBulletHit, which checks the target, lets it
 * reflect the bullet, applies the hit, and then lets the bullet pierce, bounce or explode.
 * HitCreature applies one hit and also serves blasts, through fromExplosion. Damage is queued as a
 * Buffer_Damage on the creature, not subtracted here. The steps share the bullet's state: its
 * damage and bounce counts set how much attack is left, and its hit list spares creatures struck a
 * moment ago.
 */
namespace Dots;

public static partial class BulletHelper
{
    /// <summary>From this speed on, a bullet sweeps its whole step so as not to skip over a creature.</summary>
    const float SweepVelocity = 30;
    /// <summary>
    /// The floor for damage beyond the range, reached at about 2.16 times the range.
    /// </summary>
    const float MinRangeFactor = 0.05f;

    /// <summary>Tests a fast bullet along its last step. False for a slow one, which is not tested here.</summary>
    public static bool TrySphereCast(in BulletAspect bullet)
    {
        // The row's speed decides, not the buffed one in the bullet's state.
        if (bullet.Cfg.Velocity < SweepVelocity)
            return false;
        var from = bullet.State.LastPos;
        // The sweep reaches one Transform.Scale past the present position: a step from 0 to 2 at
        // scale 0.5 is tested up to 2.5.
        var to = bullet.Position + MathHelper.NormalizeSafe(bullet.Position - from) * bullet.Transform.Scale;
        using var hits = TempList<Hit>.Rent();
        bullet.World.Physics.CastSphereAll(
            from, to, bullet.Cfg.Scale / 2, PhysicsLayers.GetFilter(bullet.TargetLayers), hits);
        HitUntilSpent(bullet, hits.AsSpan());
        // True says that the sweep was made, even if it struck nothing.
        return true;
    }

    /// <summary>
    /// Takes the hits in the order given, so that order decides which creature uses the bullet up.
    /// </summary>
    public static void HitUntilSpent(in BulletAspect bullet, ReadOnlySpan<Hit> hits)
    {
        foreach (var hit in hits)
        {
            if (TryBulletHit(bullet, hit.Entity, hit.Position, hit.Normal))
                return;
        }
    }

    /// <summary>The bullet touches a body. True when that uses it up or turns it back.</summary>
    public static bool TryBulletHit(in BulletAspect bullet, Entity creature, Vector3 hitPos, Vector3 normal)
    {
        var world = bullet.World;
        ref var state = ref bullet.State;
        if (!CheckBulletCanHit(world, creature, state))
            return false;
        // Reflection comes before the recent-hit check, so a creature still inside its damage
        // interval can turn the bullet. True then stops HitUntilSpent, whose remaining hits belong
        // to the old course.
        if (BuffHelper.CheckBuffProb(world, creature, ref bullet.Random, EBuffType.ReflectBullet))
        {
            ReflectBullet(ref state, normal, world.Get<Properties_Creature>(creature).Team, bullet.Position);
            return true;
        }
        if (bullet.RecentlyHit(creature))
            return false;

        HitCreature(bullet, creature, hitPos);
        // Counted after HitCreature, which works out the attack from the earlier hits. With 100
        // attack and PeneDamage 0.7, the first three creatures meet 100, 70 and 49.
        state.CurrDamageCount++;

        // A maximum of 0 or less means no limit. With a maximum of 3, the first two hits pass
        // through and the third does not.
        var hasPierceLeft = state.MaxDamageCount <= 0 || state.CurrDamageCount < state.MaxDamageCount;
        if (hasPierceLeft && !Resists(bullet, creature, EBuffType.ImmuneBulletPene, EBuffType.IgnoreImmuneBulletPene))
            return false;
        // Reached when the pierces are used up or the creature blocks them. A bounce then saves
        // the bullet from exploding, and picks a target other than this creature.
        var mayBounce = !Resists(bullet, creature, EBuffType.ImmuneBulletBounce, EBuffType.IgnoreImmuneBulletBounce);
        if (mayBounce && TryRicochet(bullet, creature))
            return false;
        bullet.Explode();
        return true;
    }

    public static bool CheckBulletCanHit(BattleWorld world, Entity creature, in Properties_Bullet bullet)
    {
        if (!world.IsCreature(creature) || world.IsDead(creature)
            || world.IsEnabled<Data_DisableBulletHitTag>(creature))
            return false;
        // This rule asks just whether the creature is a player and leaves teams and master out of
        // it.
        if (bullet.HitSameTeam == EHitRule.OnlyLocalPlayer)
            return world.IsPlayer(creature);
        var team = world.Get<Properties_Creature>(creature).Team;
        return DamageHelper.CheckHitRule(bullet.HitSameTeam, bullet.MasterCreature, bullet.Team, creature, team);
    }

    /// <summary>Leaves a damage record and the bullet's buffs on a creature. The damage is worked out later.</summary>
    public static void HitCreature(
        in BulletAspect bullet, Entity creature, Vector3 hitPos, float damageFactor = 1, bool fromExplosion = false)
    {
        // Blast hits of a gun's bullet are announced as well, since fromExplosion is not looked at
        // here.
        if (bullet.State.From == BulletFrom.Gun)
            AnnounceGunHit(bullet, creature);

        // The ban covers direct hits alone: they report to the behaviours and give their buffs but
        // queue no damage, while the same bullet's blast takes the normal path below.
        if (bullet.Cfg.BanHitDamage && !fromExplosion)
        {
            bullet.Report(BulletBehaviourTrigger.OnHitEnemy, creature);
            AttachBuffs(bullet, creature);
            return;
        }
        RecordDamage(bullet, creature, hitPos, damageFactor, fromExplosion);
        // A blast neither wears the bullet down nor starts a damage interval.
        if (!fromExplosion)
        {
            var atk = WornAtk(bullet.State);
            // Less than 1 attack left ends the bullet, after this hit's damage has been queued but
            // without its buffs. With 10 attack, PeneDamage 0.5 and no bounces, that is the fifth
            // hit: 10 * 0.5^4 = 0.625.
            if (atk < 1)
            {
                bullet.Explode();
                return;
            }
            bullet.State.Atk = atk;
            RecordDamageInterval(bullet, creature);
        }
        AttachBuffs(bullet, creature);
    }

    /// <summary>Spares a creature from this bullet until its damage interval has passed.</summary>
    public static void RecordDamageInterval(in BulletAspect bullet, Entity creature)
    {
        // Haste divides the interval: 0.5 at haste 2 becomes 0.25. Haste of 0 or less gives an
        // infinite interval, so the creature is not due for another hit from this bullet.
        var haste = BuffedBy(bullet.World, bullet.Master, bullet.Cfg, EBuffType.BulletDamageInterval, 1);
        bullet.HitList.Add(new(creature, haste > 0 ? bullet.State.DamageInterval / haste : float.PositiveInfinity));
    }

    /// <summary>Which way a hit knocks a creature: away from the attacker, or failing that along the bullet.</summary>
    public static Vector3 GetBulletHitForward(
        BattleWorld world, Entity attacker, Entity creature, in Properties_Bullet bullet)
    {
        var away = world.Has<WorldTransform>(attacker) && world.Has<WorldTransform>(creature)
            ? MathHelper.NormalizeSafe(world.PositionOf(creature) - world.PositionOf(attacker))
            : Vector3.Zero;
        return MathHelper.IsValid(away) ? away : MathHelper.NormalizeSafe(bullet.RunningDirection);
    }

    /// <summary>
    /// An immunity of the creature counts unless the bullet's master has the buff that counters it.
    /// </summary>
    static bool Resists(in BulletAspect bullet, Entity creature, EBuffType immunity, EBuffType counter) =>
        BuffHelper.GetHasBuff(bullet.World, creature, immunity)
        && !BuffHelper.GetHasBuff(bullet.World, bullet.Master, counter);

    static void AnnounceGunHit(in BulletAspect bullet, Entity creature)
    {
        var hit = bullet.SkillEvent(SkillTrigger.BulletHitEnemy) with { Entity = creature };
        bullet.TellSkills(hit);
        // When the master was itself summoned, its summoner's skills get the same event, told
        // apart by BoolValue1.
        var summoner = bullet.World.Get<Properties_Creature>(bullet.Master).SummonParent;
        if (bullet.World.IsCreature(summoner))
            SkillHelper.DoSkillTrigger(bullet.World, summoner, hit with { BoolValue1 = true }, bullet.Commands);
    }

    static void RecordDamage(
        in BulletAspect bullet, Entity creature, Vector3 hitPos, float damageFactor, bool fromExplosion)
    {
        var overDist = IsBeyondRange(bullet, creature, out var rangeFactor);
        // The flat bonus is added to HitDist before the factor applies. Beyond the range there is
        // no knockback at all.
        var force = BuffHelper.GetBuffFactorAndValue(
            bullet.World, bullet.Master, EBuffType.BulletHitForce, bullet.Cfg.Id, bullet.Cfg.ClassId);
        bullet.Commands.Enqueue(creature, new Buffer_Damage
        {
            Bullet = bullet.Entity,
            DamageFactor = damageFactor * rangeFactor,
            FromExplosion = fromExplosion,
            HitForward = GetBulletHitForward(bullet.World, bullet.Master, creature, bullet.State),
            HitForce = overDist ? 0 : BuffHelper.CalcFactor(force.AddValue + bullet.State.HitDist, force.AddFactor),
            HitPos = hitPos,
            OverDist = overDist,
        });
    }

    /// <summary>Damage drops to a quarter just past the range, and again with each further range.</summary>
    static bool IsBeyondRange(in BulletAspect bullet, Entity creature, out float factor)
    {
        factor = 1;
        var world = bullet.World;
        var range = bullet.State.AvailableRange;
        if (range <= 0 || !world.Has<WorldTransform>(bullet.Master) || !world.Has<WorldTransform>(creature))
            return false;
        // Measured from where the master is now, not from where the shot began, and with height
        // left out.
        var distance = MathHelper.DistanceXZ(world.PositionOf(bullet.Master), world.PositionOf(creature));
        // At exactly the range damage is still full. With a range of 10, a distance of 15 gives
        // 2^-3 = 0.125, and 20 gives 0.0625.
        if (distance > range)
            factor = MathF.Max(MinRangeFactor, MathF.Pow(2, -2 * distance / range));
        return distance > range;
    }

    /// <summary>The attack that is left after the pierces and bounces so far.</summary>
    static float WornAtk(in Properties_Bullet bullet) =>
        (float)(bullet.SourceAtk
            * Wear(bullet.PeneDamage, bullet.CurrDamageCount - bullet.CurrBounceCount)
            * Wear(bullet.BounceDamage, bullet.CurrBounceCount));

    /// <summary>
    /// A factor of 0 means no loss, not a total one. With 100 attack, PeneDamage 0.8, BounceDamage
    /// 0.5 and three hits of which one bounced, 100 * 0.64 * 0.5 = 32 is left.
    /// </summary>
    static double Wear(float factor, int times) => factor > 0 && times > 0 ? Math.Pow(factor, times) : 1;

    static void AttachBuffs(in BulletAspect bullet, Entity creature)
    {
        var (atkFactor, range) = (bullet.State.BuffAtkFactor, bullet.State.AvailableRange);
        if (bullet.Cfg.AttachBuffId > 0)
            bullet.GiveBuff(creature, bullet.Cfg.AttachBuffId, atkFactor, range);
        using var extras = BuffHelper.GetBuffAttachInt(
            bullet.World, bullet.Master, EBuffType.AppendBuffToBullet, bullet.Cfg.Id, bullet.Cfg.ClassId);
        // One of the master's extra buffs is drawn at random per hit, on top of the row's own
        // buff.
        if (extras.Count > 0)
            bullet.GiveBuff(creature, extras[bullet.Random.NextInt(extras.Count)], atkFactor, range);
    }
}
