/*
 * Changes a bullet's own limits, size and course. Extra pierces or bounces raise a maximum in its
 * state and call off an explosion if that leaves some to spend. Steering comes in two forms: AimAt
 * turns the bullet once, while HomeOn stores a target and a turn rate for it to follow. The
 * finders hand their pick to these two, which ignore an entity without a transform.
 */
namespace Dots;

// The actions that change the bullet itself.
static partial class BulletActions
{
    static void AddPierces(in BulletAspect bullet, int count)
    {
        bullet.State.MaxDamageCount += count;
        // With 3 of 3 hits used, one more pierce makes it 3 of 4, so the bullet has a reason to
        // live on.
        if (bullet.State.CurrDamageCount < bullet.State.MaxDamageCount)
            CancelExplosion(bullet);
    }

    static void AddBounces(in BulletAspect bullet, int count, bool bounceNow)
    {
        bullet.State.MaxBounceCount += count;
        if (bullet.State.CurrBounceCount >= bullet.State.MaxBounceCount)
            return;
        CancelExplosion(bullet);
        // The hit distance starts again from 0 only if the bounce really happened.
        if (bounceNow && BulletHelper.TryBounce(bullet, Entity.Null, out _))
            bullet.State.HitDist = 0;
    }

    static void CancelExplosion(in BulletAspect bullet)
    {
        // Resetting the data before disabling the tag keeps old values from turning up when the
        // tag is next enabled.
        bullet.Commands.Set(bullet.Entity, new Properties_BulletBombTag());
        bullet.Commands.Disable<Properties_BulletBombTag>(bullet.Entity);
    }

    /// <param name="cap">0 or less for none.</param>
    static void Grow(in BulletAspect bullet, float step, float cap)
    {
        // The step is added to the current factor, not multiplied: 1.5 with a step of 0.5 gives 2,
        // or 1.8 under a cap of 1.8.
        var factor = bullet.World.Get<Properties_BulletTriggerData>(bullet.Entity).ScaleFactor + step;
        BulletHelper.SetGrowth(bullet.World, bullet.Entity, cap > 0 ? MathF.Min(factor, cap) : factor);
    }

    static void AimAt(in BulletAspect bullet, Entity target)
    {
        if (!bullet.World.TryGet(target, out WorldTransform place))
            return;
        var direction = MathHelper.NormalizeSafe(place.Position - bullet.Position);
        // A bullet already at its target's position may yield no usable direction, and then keeps
        // the one it has.
        if (MathHelper.IsValid(direction))
            bullet.State.D1 = direction;
    }

    static bool HomeOn(in BulletAspect bullet, Entity target, float turnRate)
    {
        // The result tells HomeOnSummon whether homing began, so that it sets an offset only for a
        // target that exists.
        if (!bullet.World.Has<WorldTransform>(target))
            return false;
        bullet.State.HeadingToTarget = target;
        bullet.State.VTurn = turnRate;
        bullet.State.ATurn = 0;
        return true;
    }

    static void HomeOnSummon(in BulletAspect bullet, int monsterId, float turnRate, int scatter, bool ofSummoner)
    {
        var world = bullet.World;
        var owner = ofSummoner ? world.Get<Properties_Creature>(bullet.Master).SummonParent : bullet.Master;
        using var summons = TempList<Entity>.Rent();
        foreach (var summon in world.Buffer<Buffer_SummonEntities>(owner))
        {
            // The buffer can name entities that are not monsters or are of another id; only
            // matches join the draw.
            if (world.TryGet(summon.Value, out Properties_Monster monster) && monster.Id == monsterId)
                summons.Add(summon.Value);
        }
        if (HomeOn(bullet, PickOne(bullet, summons), turnRate))
            bullet.State.HeadingOffset = MathHelper.RandomRangePos(ref bullet.Random, Vector3.Zero, -scatter, scatter);
    }

    static Entity NearestEnemy(in BulletAspect bullet, float radius)
    {
        PhysicsHelper.GetNearestEnemy(bullet.World, bullet.Master, bullet.Position, radius, bullet.State.Team,
            out var enemy, bullet.State.HitSameTeam);
        return enemy;
    }

    static Entity RandomEnemy(in BulletAspect bullet, float radius)
    {
        using var enemies = PhysicsHelper.OverlapEnemies(bullet.World, bullet.Master, bullet.Position, radius,
            bullet.State.Team, bullet.State.HitSameTeam, checkObstacle: false);
        return PickOne(bullet, enemies);
    }

    /// <summary>
    /// An empty list gives Entity.Null without a draw, which AimAt and HomeOn then turn down for
    /// want of a transform.
    /// </summary>
    static Entity PickOne(in BulletAspect bullet, List<Entity> candidates) =>
        candidates.Count > 0 ? candidates[bullet.Random.NextInt(candidates.Count)] : Entity.Null;
}
