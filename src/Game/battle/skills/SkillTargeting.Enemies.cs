/*
 * Finds points and enemies for a skill's targets, using the struct's shared start point, team,
 * rule, firing and random generator. Each Add method places its results through Add, with the
 * enemy itself or as a bare point. Where Locate gives no position, nothing is added.
 */
namespace Dots;

ref partial struct SkillTargeting
{
    readonly TempList<Entity> EnemiesWithin(float radius) =>
        PhysicsHelper.OverlapEnemies(world, master, start, radius, Team, EHitRule.Enemy);

    /// <summary>
    /// Gives the default entity when no enemy is in reach.
    /// </summary>
    readonly Entity NearestEnemy(double radius) =>
        PhysicsHelper.GetNearestEnemy(world, master, start, radius.AsFloat, Team, out var enemy) ? enemy : default;

    void AddRing(Entity around, double minRadius, double maxRadius, int count)
    {
        if (Locate(around) is not { } centre)
            return;
        // Spreads the points evenly and draws a distance for each: a count of 4 gives 0, 90, 180
        // and 270 degrees. The 360f keeps the fraction for counts such as 7.
        for (var i = 0; i < count; i++)
            Add(centre + MathHelper.GetCirclePos(360f / count * i, Draw(minRadius, maxRadius)));
    }

    void AddPointNear(Entity entity, double min, double max)
    {
        if (Locate(entity) is { } centre)
            Add(PointAround(centre, min, max));
    }

    void AddNearHatedPoint(double min, double max)
    {
        // Uses the position stored with the hated target, not where that entity stands now.
        if (world.TryGet(master, out Data_StatusTarget hated) && hated.Value)
            Add(MathHelper.RandomRangePos(ref random, hated.Pos, min.AsFloat, max.AsFloat));
    }

    void AddHatedEnemy(bool scatter, double min, double max, bool atFeet)
    {
        var enemy = world.Get<Data_StatusTarget>(master).Target;
        // Locate's position serves for the feet; otherwise GetCenterPos overwrites it, and if that
        // fails nothing is added.
        if (Locate(enemy) is not { } pos || !atFeet && !CreatureHelper.GetCenterPos(world, enemy, out pos))
            return;
        // A scattered target is a bare point with no enemy attached.
        if (scatter)
            Add(MathHelper.RandomRangePos(ref random, pos, min.AsFloat, max.AsFloat));
        else
            Add(pos, enemy);
    }

    /// <summary>Successive runs of one firing pick different enemies for as long as there are fresh ones.</summary>
    void AddRandomEnemy(List<Entity> chosen)
    {
        var (_, nearest, farthest, neverTwice, scatters, scatter, _, _, _) = rule;
        // When both distances are 0 the search radius is 1.
        using var inRange = EnemiesWithin(nearest == 0 && farthest == 0 ? 1 : farthest.AsFloat);
        using var fresh = TempList<Entity>.Rent();
        // Ends up as the last enemy that passed the filter, whether chosen before or not.
        Entity fallback = default;
        foreach (var enemy in inRange)
        {
            if (!MayBePicked(enemy))
                continue;
            fallback = enemy;
            if (!chosen.Contains(enemy))
                fresh.Add(enemy);
        }
        // With two enemies and three runs, the third finds none fresh and takes the fallback
        // again, unless neverTwice is on; then it adds nothing.
        if (fresh.Count == 0 && !neverTwice.IsOn && fallback != default)
            fresh.Add(fallback);
        if (fresh.Count == 0)
            return;

        var picked = fresh[random.NextInt(fresh.Count)];
        // The list belongs to the caller, and this entry is what lets the next run avoid the same
        // enemy.
        chosen.Add(picked);
        if (Locate(picked) is not { } pos)
            Dbg.LogError("TargetMethod RandomEnemy 随出来的目标没有Transform?");
        else if (scatters.IsOn)
            Add(MathHelper.RandomRangePos(ref random, pos, -scatter.AsFloat, scatter.AsFloat));
        else
            Add(pos, picked);
    }

    /// <summary>
    /// An enemy must pass every test, beginning with having a position. Each sparing rule counts
    /// only when switched on, the buff one by a number above 0. Distances are compared squared and
    /// strictly: with nearest 5, an enemy exactly 5 away gives 25 &gt; 25 and is refused.
    /// </summary>
    readonly bool MayBePicked(Entity enemy)
    {
        var (_, nearest, _, _, _, _, sparesOtherParty, sparedBuff, sparesBosses) = rule;
        return Locate(enemy) is { } pos
            && !world.IsEnabled<Data_DisableAutoTargetTag>(enemy)
            && !(sparesBosses.IsOn && world.Get<Properties_Creature>(enemy).Type == CreatureType.Boss)
            && !(sparesOtherParty.IsOn && enemy == firing.EntityValue)
            && !(sparedBuff.AsInt > 0 && BuffHelper.CheckHasBuffType(world, enemy, (EBuffType)sparedBuff.AsInt))
            && Vector3.DistanceSquared(pos, start) > nearest.AsFloat * nearest.AsFloat;
    }
}
