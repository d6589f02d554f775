/*
 * Carries out one behaviour row for a bullet. Perform converts the row's parameters once, up
 * front, and the switch hands them to the method for the action or, for small changes, writes the
 * bullet's state directly. Direct writes count at once, while whatever goes through the bullet's
 * commands takes effect later. Actions on a creature use either the enemy passed in or the host
 * the bullet sticks to, as a switch in the row decides.
 */
using static deploys.BulletBehaviourAction;

namespace Dots;

/// <summary>What a bullet's behaviours can do. This file reads their parameters; the others hold the deeds.</summary>
static partial class BulletActions
{
    /// <param name="enemy">The creature whose hit or death fired the behaviour, if any.</param>
    public static void Perform(in BulletAspect bullet, in BulletBehaviourCfg row, Entity enemy)
    {
        // Taken by reference, so the assignments in the cases below change the bullet itself and
        // not a copy.
        ref var state = ref bullet.State;
        var p1 = MathHelper.ToFloat(row.Param1);
        var p2 = MathHelper.ToFloat(row.Param2);
        var p3 = MathHelper.ToFloat(row.Param3);
        var (n1, n3) = (MathHelper.ToInt(row.Param1), MathHelper.ToInt(row.Param3));
        // Only exactly 1 turns a switch on. The second column is read here as a switch and above
        // as the number p2; each action uses one of the two.
        var switch2 = MathHelper.ToInt(row.Param2) == 1;
        var switch4 = MathHelper.ToInt(row.Param4) == 1;
        // There is no default, so an action that matches no case does nothing and logs nothing.
        switch (row.Action)
        {
            case bh_AddDamageCount:
                AddPierces(bullet, count: n1);
                break;
            case bh_AddBounceCount:
                AddBounces(bullet, count: n1, bounceNow: switch2);
                break;
            case bh_AddContTime:
                // The extra time is adjusted by the gun's own factor before it is added.
                state.ContTime += BuffHelper.CalcFactor(p1, bullet.GunAttr(EGunAttr.bh_ContTimeFactor));
                break;
            case bh_AddElementFactor:
                state.BuffAtkFactor += p1;
                break;
            // Extra distance is turned into extra flight time at the present speed: 10 more at
            // speed 5 adds 2. The guard avoids dividing by 0, and a bullet at rest gets no change.
            case bh_AddDist when state.V1 > 0:
                state.ContTime += p1 / state.V1;
                break;
            case bh_Explosion:
                // Without the switch the explosion goes off at the bullet, even when an enemy was
                // passed in.
                SpawnExplosion(bullet, bulletId: n1, at: switch2 ? enemy : Entity.Null);
                break;
            case bh_ShootDoodad:
                SpawnOnGround(bullet, bulletId: n1);
                break;
            case bh_AddBuff:
                // With the switch the buff goes to the host from StickTo; AddBuff ignores it if
                // that is no creature.
                AddBuff(bullet, switch2 ? state.TransformParent : enemy, buffId: n1);
                break;
            case bh_RemoveBuff:
                RemoveBuff(bullet, switch2 ? state.TransformParent : enemy, buffId: n1, unlessBoundBulletId: n3);
                break;
            case bh_BindToHitEnemy:
                StickTo(bullet, enemy, buffId: n1, explodeOnItsDeath: switch2);
                break;
            case bh_Taunt:
                Taunt(bullet, radius: p1, seconds: p2);
                break;
            case bh_SetVelocity:
                (state.V1, state.A1) = (p1, p2);
                break;
            case bh_AimRandomEnemy:
                AimAt(bullet, RandomEnemy(bullet, radius: p1));
                break;
            case bh_SetObstacleBombDelay:
                state.HitObstacleBombDelay = p1;
                break;
            case bh_BindEffect:
                AttachEffect(bullet, resourceId: n1, seconds: p2, scale: p3);
                break;
            case bh_SetBanContTimeBomb:
                state.BanContTimeBomb = n1 == 1;
                break;
            case AimPlayer:
                AimAt(bullet, bullet.World.Player.Entity);
                break;
            case AimNearEnemy:
                AimAt(bullet, NearestEnemy(bullet, radius: p1));
                break;
            case SelfExplosion:
                bullet.Explode();
                break;
            case HeadingToNearEnemy:
                // The result is not needed: with no enemy in range the bullet keeps its present
                // heading.
                HomeOn(bullet, NearestEnemy(bullet, radius: p1), turnRate: p2);
                break;
            case HeadingToPlayer:
                HomeOn(bullet, bullet.World.Player.Entity, turnRate: p1);
                break;
            case HeadingToSummon:
                HomeOnSummon(bullet, monsterId: n1, turnRate: p2, scatter: n3, ofSummoner: switch4);
                break;
            case AddScale:
                Grow(bullet, step: p1, cap: p2);
                break;
            case AddScaleTimer:
                // Grow makes one step at once; this enables a component holding a speed and a
                // maximum, for growth over time.
                bullet.Commands.Enable(bullet.Entity, new Properties_BulletAddScale { Speed = p1, Max = p2 });
                break;
            case ReverseDirection:
                state.D1 = -state.D1;
                break;
            case AbsorbEnemy:
                Absorb(bullet, radius: p1, speed: p2, seconds: p3);
                break;
        }
    }
}
