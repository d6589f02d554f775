namespace Dots;

/// <summary>The rules of bullets: how they are made, steered, hit with and bound.</summary>
public static partial class BulletHelper
{
    /// <summary>The bullets that are neither about to explode nor about to vanish.</summary>
    public static Query InFlight(World world) =>
        world.With<Properties_Bullet>().With<LocalTransform>()
            .NotEnabled<Properties_BulletBombTag>().NotEnabled<Properties_BulletDestroyTag>();

    /// <summary>A bullet's row; a miss is logged.</summary>
    public static bool GetConfig(World world, Entity bullet, out BulletCfg cfg) =>
        CacheHelper.GetBulletConfig(world, world.Get<Properties_Bullet>(bullet).BulletId, out cfg);

    public static bool IsTimeUp(in Properties_Bullet bullet) =>
        bullet.ContTime > 0 && bullet.RunningTime >= bullet.ContTime;

    /// <summary>Moves a bullet and remembers where from. A position that has run out of numbers is refused.</summary>
    public static void SetBulletPosition(ref LocalTransform transform, ref Properties_Bullet bullet, Vector3 position)
    {
        bullet.LastPos = transform.Position;
        if (float.IsFinite(position.LengthSquared()))
            transform.Position = position;
    }

    /// <summary>Enlarges a bullet's picture to a total growth factor.</summary>
    public static void SetGrowth(World world, Entity bullet, float scaleFactor)
    {
        world.Get<Properties_BulletTriggerData>(bullet).ScaleFactor = scaleFactor;
        world.Get<LocalTransform>(bullet).Scale =
            BuffHelper.CalcFactor(world.Get<Properties_Bullet>(bullet).SourceScale, scaleFactor);
    }

    /// <summary>Turns a bullet towards a random enemy in reach. Finding none still costs a bounce.</summary>
    public static bool TryBounce(in BulletAspect bullet, Entity exclude, out Vector3 direction)
    {
        direction = Vector3.Zero;
        ref var state = ref bullet.State;
        if (state.MaxBounceCount <= 0 || state.CurrBounceCount >= state.MaxBounceCount)
            return false;
        state.CurrBounceCount++;
        state.RunningTime = 0;

        using var centers = TempList<Vector3>.Rent();
        using var enemies = PhysicsHelper.OverlapEnemies(
            bullet.World, bullet.Master, bullet.Position, state.ContTime * state.V1, state.Team, state.HitSameTeam);
        foreach (var enemy in enemies)
        {
            if (enemy != exclude && CreatureHelper.GetCenterPos(bullet.World, enemy, out var center))
                centers.Add(center);
        }
        if (centers.Count == 0)
            return false;

        direction = MathHelper.NormalizeSafe(centers[bullet.Random.NextInt(centers.Count)] - bullet.Position);
        SetCourse(ref state, bullet.Position, direction);
        state.VTurn = state.ATurn = 0;
        return true;
    }

    /// <summary>Bounces a bullet that struck something, and tells its master's skills when it did.</summary>
    public static bool TryRicochet(in BulletAspect bullet, Entity struck)
    {
        if (!TryBounce(bullet, struck, out var direction))
            return false;
        bullet.TellSkills(
            bullet.SkillEvent(SkillTrigger.OnBulletBounce) with { Pos = bullet.Position, Forward = direction });
        return true;
    }

    /// <summary>Mirrors a bullet's course on a surface and hands it to another team.</summary>
    public static void ReflectBullet(ref Properties_Bullet bullet, Vector3 normal, TeamId team, Vector3 position)
    {
        SetCourse(ref bullet, position, Vector3.Reflect(bullet.RunningDirection, normal));
        bullet.Team = team;
    }

    /// <summary>Asks for a row of bullets side by side, which alternate outwards from the line of the shot.</summary>
    public static void SplitHoriz(BattleWorld world, in Properties_BulletSplit split, in Properties_Bullet bullet,
        Vector3 direction, Vector3 shootPos, CommandBuffer commands)
    {
        var sideways = new Vector3(-direction.Z, 0, direction.X) * split.HorizDist;
        var onTheLine = split.HorizCount % 2;
        for (var i = 0; i < split.HorizCount; i++)
        {
            var offset = i < onTheLine ? 0 : ((i - onTheLine) / 2 + 0.5f) * (i % 2 == 1 ? 1 : -1);
            commands.Append(world.Mission, SplitRequest(split, bullet, shootPos + sideways * offset, direction));
        }
    }

    /// <summary>
    /// The request for one of the bullets that replace a splitting one. It carries no gun type, so a split shot
    /// earns no bonus of its gun's kind.
    /// </summary>
    public static Buffer_BulletCreate SplitRequest(
        in Properties_BulletSplit split, in Properties_Bullet parent, Vector3 shootPos, Vector3 direction) =>
        OffspringRequest(parent, parent.BulletId, shootPos) with
        {
            Direction = direction,
            ShootRange = split.GunShootRange,
            AvailableRange = split.AvailableRange,
            BehaviourId = split.GunBehaviourId,
        };

    /// <summary>The request for a bullet that inherits another's origin and attack, and never splits.</summary>
    public static Buffer_BulletCreate OffspringRequest(in Properties_Bullet parent, int bulletId, Vector3 shootPos) =>
        new()
        {
            From = parent.From,
            FromId = parent.FromId,
            FromEntity = parent.FromEntity,
            BulletId = bulletId,
            Atk = parent.Atk,
            Team = parent.Team,
            Crit = parent.Crit,
            CritDamage = parent.CritDamage,
            ShootPos = shootPos,
            ParentCreature = parent.MasterCreature,
            DisableSplit = true,
        };

    static void SetCourse(ref Properties_Bullet bullet, Vector3 from, Vector3 direction)
    {
        bullet.D1 = bullet.RunningDirection = direction;
        bullet.ShootPos = from;
        bullet.RunningTime = 0;
    }
}
