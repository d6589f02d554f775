/*
 * Ties bullets to the creature or buff they belong to, and ends them again. The Bind methods only
 * add a request to the mission's BulletCreateBuffer, with TransformParent naming the creature that
 * the bullet rides on. The Clear methods find the bound bullets through Buffer_BindingBullet or
 * Properties_BuffBindBullet and queue tags on them, so nothing ends until the given command buffer
 * is played back.
 */
namespace Dots;

public static partial class BulletHelper
{
    /// <summary>Asks for the bullet that makes a creature's body hurt to touch. Main thread only.</summary>
    public static void BindCreatureBullet(BattleWorld world, Entity creature, int bulletId)
    {
        foreach (var bound in world.Buffer<Buffer_BindingBullet>(creature))
        {
            // The list can also hold bullets of other kinds, and those do not prevent a collision
            // bullet from being bound.
            if (!bound.IsCollisionBullet)
                continue;
            Dbg.LogError($"重复bind bullet creature, bulletId:{bulletId} entity:{creature.Index}");
            return;
        }
        // An id of 0 or less asks for no bullet, and a creature without a transform has nowhere to
        // put one. Both end quietly.
        if (bulletId <= 0 || !world.TryGet(creature, out LocalTransform place))
            return;

        ref var owner = ref world.Get<Properties_Creature>(creature);
        world.Global.BulletCreateBuffer.Add(new Buffer_BulletCreate
        {
            From = BulletFrom.CreatureCollision,
            FromEntity = creature,
            BulletId = bulletId,
            Atk = owner.Atk,
            Team = owner.Team,
            ShootPos = place.Position,
            Direction = MathHelper.Down,
            ParentCreature = creature,
            ScaleFactor = place.Scale,
            DisableSplit = true,
            TransformParent = creature,
        });
    }

    /// <summary>Asks for the bullet through which a buff damages its bearer over time. Main thread only.</summary>
    public static void BindBuffBullet(BattleWorld world, Entity buff, int bulletId)
    {
        // Whether this component is enabled, not whether it is present, marks a buff as having its
        // bullet.
        if (world.IsEnabled<Properties_BuffBindBullet>(buff))
        {
            Dbg.LogError($"重复bind bullet buff, bulletId:{bulletId} buff:{buff.Index}");
            return;
        }
        // The order matters, as the later tests use the tag read by the second. The master must
        // have a transform to supply the position, and the attacker must be a creature because its
        // team is read below.
        if (bulletId <= 0 || !world.TryGet(buff, out Properties_BuffTag tag)
            || !world.TryGet(tag.Master, out LocalTransform place) || !world.IsCreature(tag.Attacker))
            return;

        // Two creatures are involved: the bullet rides on the buff's master, who bears it, but
        // takes its team and parent creature from the attacker. Swapping them would credit the
        // damage to its victim.
        world.Global.BulletCreateBuffer.Add(new Buffer_BulletCreate
        {
            From = BulletFrom.Buff,
            FromId = tag.BuffId,
            FromEntity = buff,
            BulletId = bulletId,
            Atk = AttrHelper.GetBuffAtkValue(world, tag),
            Team = world.Get<Properties_Creature>(tag.Attacker).Team,
            ShootPos = place.Position,
            Direction = MathHelper.Down,
            ParentCreature = tag.Attacker,
            AvailableRange = tag.BulletAvailableRange,
            DisableSplit = true,
            TransformParent = tag.Master,
        });
    }

    /// <summary>
    /// Does nothing for a buff without a bullet, so it can be called for any buff that has the
    /// component.
    /// </summary>
    public static void ClearBuffBindBullet(BattleWorld world, Entity buff, CommandBuffer commands)
    {
        if (!world.IsEnabled<Properties_BuffBindBullet>(buff))
            return;
        commands.Enable<Properties_BulletDestroyTag>(world.Get<Properties_BuffBindBullet>(buff).Value);
        commands.Disable<Properties_BuffBindBullet>(buff);
    }

    /// <summary>Ends every bullet that rides on a creature. Each leaves the creature's list when it goes.</summary>
    public static void ClearAllBindingBullet(BattleWorld world, Entity creature, CommandBuffer commands)
    {
        // Only commands are queued in the loop, so the list does not change while it is being
        // walked.
        foreach (var bound in world.Buffer<Buffer_BindingBullet>(creature))
        {
            // The bullet's own setting picks its end: it either goes off as a bomb or is just
            // removed.
            if (world.Get<Properties_Bullet>(bound.Value).BombWhenParentDead)
                commands.Enable<Properties_BulletBombTag>(bound.Value);
            else
                commands.Enable<Properties_BulletDestroyTag>(bound.Value);
        }
    }
}
