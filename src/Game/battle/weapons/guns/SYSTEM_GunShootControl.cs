namespace Dots;

/// <summary>
/// Decides whether each gun should be shooting, turns those that pick their own target, and shows the camera the
/// nearest of those targets. It goes on in a pause.
/// </summary>
public sealed class SYSTEM_GunShootControl(BattleWorld world) : BattleSystem
{
    /// <summary>Seconds for which a new gun does nothing.</summary>
    const float SettleTime = 0.5f;
    const float RadiusWithoutAutoAim = 0.1f;

    /// <summary>An enemy in range: where to aim, and the nearest point of its body, which must be in sight.</summary>
    readonly record struct Candidate(Vector3 Neck, Vector3 Contact);

    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        var player = world.Player;
        if (player.GunList.IsEmpty)
            return;

        Vector3? nearest = null;
        foreach (var entity in GunAspect.NotResting(world).With<LocalTransform>())
        {
            if (Control(new GunAspect(world, entity, Commands), player, dt) is not { } target)
                continue;
            if (nearest is not { } best
                || Vector3.DistanceSquared(player.Position, target) < Vector3.DistanceSquared(player.Position, best))
                nearest = target;
        }

        player.LookAt = nearest is not null && !player.ManualAiming;
        if (player.LookAt)
            player.LookAtPos = nearest!.Value with { X = player.Position.X };
    }

    /// <returns>The point that the gun has chosen for itself, if any.</returns>
    Vector3? Control(GunAspect gun, PlayerAspect player, float dt)
    {
        if (!gun.GetConfig(out var cfg) || world.Global.Time - gun.Properties.CreateTime < SettleTime)
            return null;
        if (player.ManualAiming && !gun.Properties.FullAuto && !gun.Reload.InReload)
        {
            StartShoot(gun, cfg);
            return null;
        }

        ref var transform = ref world.Get<LocalTransform>(gun.Entity);
        if (FindTarget(gun.Entity, transform.Position, player) is not { } target)
        {
            StopShoot(gun);
            return null;
        }
        var goal = MathHelper.forward2RotationSafe(MathHelper.NormalizeSafe(target - transform.Position));
        transform.Rotation = Quaternion.Normalize(
            Quaternion.Slerp(Maths.OrIdentity(transform.Rotation), goal, dt * GlobalAspect.GunTurnSpeed));
        StartShoot(gun, cfg);
        return target;
    }

    /// <summary>The nearest neck in range and in sight. Sight costs a ray, so it is tested nearest first.</summary>
    Vector3? FindTarget(Entity gun, Vector3 muzzle, PlayerAspect player)
    {
        var radius = world.Global.BanAutoAim ? RadiusWithoutAutoAim : GunHelper.GetGunRange(world, gun);
        using var hits = PhysicsHelper.OverlapEnemyHits(
            world, player.Entity, muzzle, radius, player.Creature.Team, EHitRule.Enemy, autoTarget: true);
        using var candidates = TempList<Candidate>.Rent();
        foreach (var hit in hits)
        {
            if (CreatureHelper.GetNeckPos(world, hit.Entity, out var neck))
                candidates.Add(new(neck, hit.Position));
        }

        while (candidates.Count > 0)
        {
            var nearest = IndexOfNearest(candidates.AsSpan(), muzzle);
            if (!PhysicsHelper.IsBehindObstacle(world, muzzle, candidates[nearest].Contact))
                return candidates[nearest].Neck;
            candidates.RemoveAt(nearest);
        }
        return null;
    }

    static int IndexOfNearest(ReadOnlySpan<Candidate> candidates, Vector3 point)
    {
        var (nearest, best) = (0, float.MaxValue);
        for (var i = 0; i < candidates.Length; i++)
        {
            var distance = Vector3.DistanceSquared(candidates[i].Neck, point);
            if (distance < best)
                (nearest, best) = (i, distance);
        }
        return nearest;
    }

    void StartShoot(GunAspect gun, in GunCfg cfg)
    {
        if (gun.Shoot.InShoot)
            return;
        gun.Shoot.InShoot = true;
        gun.StartShoot(cfg, ref world.Global.Random);
    }

    void StopShoot(GunAspect gun)
    {
        if (!gun.Shoot.InShoot)
            return;
        gun.Shoot.InShoot = false;
        gun.Shoot.StopShootTimestamp = world.Global.Time;
        gun.StopShoot();
    }
}
