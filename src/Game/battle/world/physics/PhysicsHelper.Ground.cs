namespace Dots;

public static partial class PhysicsHelper
{
    const float ProbeHeight = 30;
    const float ProbeLength = 100;
    const float SlopeProbeDepth = 10;

    /// <summary>A surface higher than this is the top of an obstacle.</summary>
    const float HighestGround = 5;
    const float SidestepLength = 1.5f;
    const int MaxSidesteps = 10;
    const float AnyTiltAngle = 80;

    /// <summary>The ground under (or a little above) a point; the point itself where there is none.</summary>
    public static Vector3 GetGroundPos(World world, Vector3 sourcePos, bool containsObstacle = false)
    {
        var layer = containsObstacle ? PhysicsLayers.DontMove : PhysicsLayers.Ground;
        return ProbeDown(world, sourcePos, radius: 1, layer, out var hit) ? hit.Position : sourcePos;
    }

    /// <summary>The ground under a point, stepping towards the player to get off a tall obstacle.</summary>
    public static Vector3 GetGroundPosAvoidObstacle(
        World world, Vector3 sourcePos, Vector3 playerBornPos, bool containsMonster = false)
    {
        var layer = containsMonster ? PhysicsLayers.DontMoveContainMonster : PhysicsLayers.DontMove;
        var point = sourcePos;
        for (var steps = 0; ProbeDown(world, point, radius: 0.5f, layer, out var hit); steps++)
        {
            if (steps == MaxSidesteps || hit.Position.Y <= HighestGround)
                return hit.Position;
            point += MathHelper.CalcForward(playerBornPos, hit.Position) * SidestepLength;
        }
        return point;
    }

    /// <summary>0 degrees over level ground or over nothing. Any tilt at all reads as 80.</summary>
    public static float GetSlopeAngle(World world, Vector3 sourcePos)
    {
        var above = sourcePos + Vector3.UnitY * ProbeHeight;
        var below = sourcePos - Vector3.UnitY * SlopeProbeDepth;
        return RayCastPos(world, PhysicsLayers.DontMove, above, below, out var hit) && hit.Normal.Y < 1
            ? AnyTiltAngle
            : 0;
    }

    static bool ProbeDown(World world, Vector3 point, float radius, uint layer, out Hit hit)
    {
        var from = point + Vector3.UnitY * ProbeHeight;
        var to = from - Vector3.UnitY * ProbeLength;
        return world.Physics.CastSphere(from, to, radius, PhysicsLayers.GetFilter(layer), out hit);
    }
}
