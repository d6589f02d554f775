/*
 * Picks spawn points around a centre and puts them on the ground. GetRandomShapePosition chooses a
 * method by shape, and each computes an offset in the XZ plane from the width, height or radius.
 * Random draws go through a seed passed by reference, so every draw advances the caller's
 * sequence, and changing their order changes the places that a given seed yields. Small boss
 * groups take fixed places in a line instead.
 */
namespace Dots;

public static partial class CreatureHelper
{
    /// <summary>
    /// Applies to groups of three or more; a pair is spaced by the width instead.
    /// </summary>
    const float BossSpacing = 4;
    const int MaxBossesInLine = 5;

    /// <summary>
    /// A place on the ground, on a shape around a position. Bosses of one group line up by their index.
    /// </summary>
    public static Vector3 GetRandomShapePosition(
        BattleWorld world, SpawnShape shape, Vector3 pos, ref RandomSeed random,
        float width, float height, float randomRange, Vector3 playerBornPos, int bossIdx = 0, int bossCount = 0)
    {
        // The guarded ScreenTop case must stay ahead of the plain one. A group of one to five
        // lines up without using the seed; a count of 0, the default, or above five falls through
        // to a random point.
        var point = shape switch
        {
            SpawnShape.Ellipse => RandomEllipsePosition(ref random, pos, width, height, randomRange),
            SpawnShape.Rectangle => RandomRectanglePosition(ref random, pos, width, height, randomRange),
            SpawnShape.Horiz => RandomHorizPosition(ref random, pos, width, height, randomRange),
            SpawnShape.Vert => RandomVertPosition(ref random, pos, width, height, randomRange),
            SpawnShape.ScreenTop when bossCount is >= 1 and <= MaxBossesInLine =>
                pos + new Vector3(BossOffset(bossIdx, bossCount, width), 0, height),
            SpawnShape.ScreenTop => RandomScreenTopPosition(ref random, pos, width, height, randomRange),
            SpawnShape.Range => RandomRangePosition(world, ref random, pos, randomRange, playerBornPos),
            _ => UnknownShape(shape, pos),
        };
        // All shapes end here, including a Range point that has already been moved clear of
        // obstacles.
        return PhysicsHelper.GetGroundPos(world, point, containsObstacle: true);
    }

    public static Vector3 RandomEllipsePosition(
        ref RandomSeed random, Vector3 pos, float width, float height, float randomRange) =>
        pos + MathHelper.GetEllipsePosition(random.NextFloat(0, 360), width, height)
        + MathHelper.RandomRange(ref random, randomRange);

    /// <summary>
    /// Each pair of edges has an even chance whatever its length, so on a 40 by 10 rectangle a
    /// short edge is picked as often as a long one and its points lie denser.
    /// </summary>
    public static Vector3 RandomRectanglePosition(
        ref RandomSeed random, Vector3 pos, float width, float height, float randomRange) =>
        random.NextBool()
            ? RandomHorizPosition(ref random, pos, width, height, randomRange)
            : RandomVertPosition(ref random, pos, width, height, randomRange);

    /// <summary>A point on the left or right edge.</summary>
    public static Vector3 RandomHorizPosition(
        ref RandomSeed random, Vector3 pos, float width, float height, float randomRange)
    {
        var x = EitherEnd(ref random, width);
        // The scatter comes last and can move the point off the edge.
        return pos + new Vector3(x, 0, Along(ref random, height)) + MathHelper.RandomRange(ref random, randomRange);
    }

    /// <summary>A point on the near or far edge.</summary>
    public static Vector3 RandomVertPosition(
        ref RandomSeed random, Vector3 pos, float width, float height, float randomRange)
    {
        var z = EitherEnd(ref random, height);
        return pos + new Vector3(Along(ref random, width), 0, z) + MathHelper.RandomRange(ref random, randomRange);
    }

    /// <summary>A point on a line across the lane, a whole height ahead.</summary>
    public static Vector3 RandomScreenTopPosition(
        ref RandomSeed random, Vector3 pos, float width, float height, float randomRange) =>
        pos + new Vector3(Along(ref random, width), 0, height) + MathHelper.RandomRange(ref random, randomRange);

    public static Vector3 RandomRangePosition(
        BattleWorld world, ref RandomSeed random, Vector3 pos, float radius, Vector3 playerPos)
    {
        // The two axes are drawn separately, which covers a square: with a radius of 10, a corner
        // lies about 14.1 from the centre.
        var offset = new Vector3(random.NextFloat(-radius, radius), 0, random.NextFloat(-radius, radius));
        return PhysicsHelper.GetGroundPosAvoidObstacle(world, pos + offset, playerPos, containsMonster: false);
    }

    /// <summary>
    /// The index starts at 0. A pair on a width of 18 stands at -3 and 3. From three up, integer
    /// division fans out from the middle: indexes 0 to 4 give 0, -4, 4, -8 and 8, so a group of
    /// four reaches further to the negative side.
    /// </summary>
    static float BossOffset(int index, int count, float width) => count switch
    {
        1 => 0,
        2 => index == 0 ? -width / 6 : width / 6,
        _ => (index + 1) / 2 * (index % 2 == 1 ? -BossSpacing : BossSpacing),
    };

    /// <summary>
    /// Lengths are centred on the position, so a width of 20 gives -10 or 10.
    /// </summary>
    static float EitherEnd(ref RandomSeed random, float length) => (random.NextBool() ? -length : length) / 2;

    static float Along(ref RandomSeed random, float length) => random.NextFloat(-length / 2, length / 2);

    /// <summary>
    /// Falling back to the centre still gives the caller a usable place after the error is logged.
    /// </summary>
    static Vector3 UnknownShape(SpawnShape shape, Vector3 pos)
    {
        Dbg.LogError($"刷怪失败, 获取出生点，不支持的Shape类型:{shape}");
        return pos;
    }
}
