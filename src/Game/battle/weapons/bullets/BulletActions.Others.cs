/*
 * Lets a bullet act on other creatures and bring explosions, ground objects and effects into
 * being. New things are requested on the mission entity, with OffspringRequest deriving a child
 * bullet from the state of this one. Buffs go to a single creature, while Taunt and Absorb reach
 * all that Afflict finds within a radius. StickTo and RemoveBuff work together through the host's
 * Buffer_BindingBullet, which lists the bullets attached to it.
 */
namespace Dots;

// The actions that reach creatures or bring something new into the world.
static partial class BulletActions
{
    /// <param name="at">The creature in whose centre it goes off; without one, where the bullet is.</param>
    static void SpawnExplosion(in BulletAspect bullet, int bulletId, Entity at)
    {
        // Entity.Null has no centre, so passing it selects the bullet's own position.
        var position = CreatureHelper.GetCenterPos(bullet.World, at, out var center) ? center : bullet.Position;
        bullet.Commands.Append(bullet.World.Mission,
            BulletHelper.OffspringRequest(bullet.State, bulletId, position) with { ImmediatelyBomb = true });
    }

    static void SpawnOnGround(in BulletAspect bullet, int bulletId)
    {
        var position = PhysicsHelper.GetGroundPos(bullet.World, bullet.Position, containsObstacle: true);
        bullet.Commands.Append(bullet.World.Mission,
            BulletHelper.OffspringRequest(bullet.State, bulletId, position) with { Direction = MathHelper.Up });
    }

    static void AttachEffect(in BulletAspect bullet, int resourceId, float seconds, float scale) =>
        bullet.Commands.Append(bullet.World.Mission, new Buffer_EffectCreate
        {
            ResourceId = resourceId,
            DelayDestroy = seconds,
            Scale = scale,
            Parent = bullet.Entity,
        });

    static void AddBuff(in BulletAspect bullet, Entity target, int buffId)
    {
        if (bullet.World.IsCreature(target))
            bullet.GiveBuff(target, buffId, atkFactor: 1, availableRange: 0);
    }

    /// <param name="unlessBoundBulletId">The buff stays while another bullet of this id sticks to the target.</param>
    static void RemoveBuff(in BulletAspect bullet, Entity target, int buffId, int unlessBoundBulletId)
    {
        var world = bullet.World;
        foreach (var bound in world.Buffer<Buffer_BindingBullet>(target))
        {
            // The bullet itself is left out because it may still be listed on the target. If two
            // bullets of the given id stick there, the first to leave keeps the buff and the last
            // one removes it. An id of 0 or less turns this test off.
            if (unlessBoundBulletId > 0 && bound.Value != bullet.Entity
                && world.Get<Properties_BulletTag>(bound.Value).Id == unlessBoundBulletId)
                return;
        }
        if (buffId > 0 && world.IsCreature(target))
            BuffHelper.RemoveBuffById(bullet.Commands, target, buffId);
    }

    static void StickTo(in BulletAspect bullet, Entity host, int buffId, bool explodeOnItsDeath)
    {
        if (!bullet.World.IsCreature(host))
            return;
        ref var state = ref bullet.State;
        // Speed and acceleration both go to 0, as any left over would carry the bullet away from
        // the host it is now attached to.
        state.V1 = state.A1 = 0;
        state.HasParent = true;
        state.TransformParent = host;
        state.BombWhenParentDead = explodeOnItsDeath;
        // This entry is what RemoveBuff later searches, so a bullet stuck without it would not
        // keep the buff alive.
        bullet.Commands.Append(host, new Buffer_BindingBullet(bullet.Entity, IsCollisionBullet: false));
        if (buffId > 0)
            AddBuff(bullet, host, buffId);
    }

    /// <summary>
    /// Follows the bullet's own rule on hitting its team, whereas Absorb reaches enemies only. The
    /// gun's TauntTimeFactor adjusts the duration. The target is the bullet's position at this
    /// moment and does not follow it afterwards.
    /// </summary>
    static void Taunt(in BulletAspect bullet, float radius, float seconds) =>
        Afflict(bullet, radius, bullet.State.HitSameTeam, new Data_StatusForceTarget
        {
            Target = bullet.Position,
            DestroyDelay = BuffHelper.CalcFactor(seconds, bullet.GunAttr(EGunAttr.TauntTimeFactor)),
        });

    static void Absorb(in BulletAspect bullet, float radius, float speed, float seconds) =>
        Afflict(bullet, radius, EHitRule.Enemy,
            new Data_StatusAbsorb { Target = bullet.Position, Speed = speed, DestroyDelay = seconds });

    static void Afflict<TStatus>(in BulletAspect bullet, float radius, EHitRule rule, in TStatus status)
        where TStatus : struct, IComponent
    {
        // The list is released when the method ends, so it must not be kept.
        using var creatures = PhysicsHelper.OverlapEnemies(
            bullet.World, bullet.Master, bullet.Position, radius, bullet.State.Team, rule);
        foreach (var creature in creatures)
            bullet.Commands.Enable(creature, status);
    }
}
