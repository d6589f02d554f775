namespace Dots;

/// <summary>The battle's questions to the physics world. All are safe in jobs; the caller disposes the lists.</summary>
public static partial class PhysicsHelper
{
    /// <summary>The layers that a team's attack can reach.</summary>
    public static uint GetLayer(TeamId teamId, EHitRule hitRule) => (teamId, hitRule) switch
    {
        (TeamId.Monster, <= EHitRule.Enemy) => PhysicsLayers.Character,
        (TeamId.Player, <= EHitRule.Enemy) => PhysicsLayers.Monster,
        _ => PhysicsLayers.Creature,
    };

    public static Collider CreateBoxCollider(Vector3 center, Vector3 size, uint belongTo, uint collidesWith) =>
        Collider.Box(center, size, new(belongTo, collidesWith));

    public static bool RayCastPos(World world, uint layer, Vector3 pos, Vector3 endPos, out Hit hit) =>
        world.Physics.CastRay(pos, endPos, PhysicsLayers.GetFilter(layer), out hit);

    public static bool IsBehindObstacle(World world, Vector3 pos, Vector3 target) =>
        RayCastPos(world, PhysicsLayers.Obstacle, pos, target, out _);

    /// <summary>Every collider of some layers within a radius.</summary>
    public static TempList<Hit> Overlap(World world, uint layer, Vector3 pos, float radius)
    {
        var hits = TempList<Hit>.Rent();
        world.Physics.OverlapSphere(pos, radius, PhysicsLayers.GetFilter(layer), hits);
        return hits;
    }

    /// <summary>The living creatures in reach that the attacker may hit, each with its nearest point.</summary>
    /// <param name="autoTarget">Leaves out those that hide from automatic targeting.</param>
    public static TempList<Hit> OverlapEnemyHits(BattleWorld world, Entity attacker, Vector3 pos, float radius,
        TeamId teamId, EHitRule hitRule, bool autoTarget)
    {
        var enemies = TempList<Hit>.Rent();
        using var hits = Overlap(world, GetLayer(teamId, hitRule), pos, radius);
        foreach (ref var hit in hits.AsSpan())
        {
            if (IsLiving(world, hit.Entity, out var team)
                && !(autoTarget && world.IsEnabled<Data_DisableAutoTargetTag>(hit.Entity))
                && DamageHelper.CheckHitRule(hitRule, attacker, teamId, hit.Entity, team))
                enemies.Add(hit);
        }
        return enemies;
    }

    /// <summary>The living creatures in reach that the attacker may hit, those that hide included.</summary>
    public static TempList<Entity> OverlapEnemies(
        BattleWorld world, Entity attacker, Vector3 pos, float radius, TeamId teamId, EHitRule hitRule)
    {
        var enemies = TempList<Entity>.Rent();
        using var hits = OverlapEnemyHits(world, attacker, pos, radius, teamId, hitRule, autoTarget: false);
        foreach (var hit in hits)
            enemies.Add(hit.Entity);
        return enemies;
    }

    /// <summary>The same for automatic targeting: without those that hide or, if asked, are out of sight.</summary>
    public static TempList<Entity> OverlapEnemies(BattleWorld world, Entity attacker, Vector3 pos, float radius,
        TeamId teamId, EHitRule hitRule, bool checkObstacle)
    {
        var enemies = TempList<Entity>.Rent();
        using var hits = OverlapEnemyHits(world, attacker, pos, radius, teamId, hitRule, autoTarget: true);
        foreach (var hit in hits)
        {
            if (!checkObstacle || !IsBehindObstacle(world, pos, hit.Position))
                enemies.Add(hit.Entity);
        }
        return enemies;
    }

    /// <summary>The targetable enemy whose body comes nearest to a point.</summary>
    public static bool GetNearestEnemy(BattleWorld world, Entity attacker, Vector3 pos, float radius, TeamId teamId,
        out Entity result, EHitRule hitRule = EHitRule.Enemy)
    {
        result = Entity.Null;
        var best = float.MaxValue;
        using var hits = OverlapEnemyHits(world, attacker, pos, radius, teamId, hitRule, autoTarget: true);
        foreach (var hit in hits)
        {
            var distance = Vector3.DistanceSquared(pos, hit.Position);
            if (distance < best)
                (result, best) = (hit.Entity, distance);
        }
        return !result.IsNull;
    }

    public static TempList<Entity> OverlapTeamMembers(BattleWorld world, Vector3 pos, float radius, TeamId teamId)
    {
        var members = TempList<Entity>.Rent();
        using var hits = Overlap(world, PhysicsLayers.Creature, pos, radius);
        foreach (var hit in hits)
        {
            if (IsLiving(world, hit.Entity, out var team) && team == teamId)
                members.Add(hit.Entity);
        }
        return members;
    }

    static bool IsLiving(BattleWorld world, Entity entity, out TeamId team)
    {
        team = world.Get<Properties_Creature>(entity).Team;
        return world.IsCreature(entity) && !world.IsDead(entity);
    }
}
