namespace Dots;

// Where a new monster appears, and where it heads first.
public sealed partial class SYSTEM_SpawnMonster
{
    /// <summary>How far from a path's ends a monster may start and finish its walk in.</summary>
    const float PathScatter = 3;

    Vector3 GetBornPos(
        SpawnShape shape, float width, float height, float randomRange, int bossIdx = 0, int bossCount = 0)
    {
        var wall = world.Player.Position;
        return CreatureHelper.GetRandomShapePosition(
            world, shape, wall, ref world.Global.Random, width, height, randomRange, wall, bossIdx, bossCount);
    }

    /// <summary>Answers the start of one of the paths. With several, each keeps to its side of the wall.</summary>
    Vector3 PickPath(out Data_MonsterBornTo walkIn)
    {
        ref var random = ref world.Global.Random;
        var paths = world.Global.MonsterBornList;
        var path = paths[random.NextInt(paths.Count)];
        var start = MathHelper.RandomRangePos(ref random, path.Born, 0, PathScatter);

        var wall = world.Player.Position;
        var reach = CreatureHelper.GetBornTargetOffsetX(world.Global);
        var (left, right) = paths.Count == 1 ? (-reach, reach) : path.Born.X < wall.X ? (-reach, 0f) : (0f, reach);
        var x = wall.X + random.NextFloat(left, right);
        var end = new Vector3(x, path.To.Y, path.To.Z + random.NextFloat(-PathScatter, PathScatter));

        walkIn = new Data_MonsterBornTo { ToPos = OnGround(end), BornTargetPos = wall with { X = x } };
        return OnGround(start);
    }

    Vector3 OnGround(Vector3 pos) => PhysicsHelper.GetGroundPos(world, pos, containsObstacle: true);
}
