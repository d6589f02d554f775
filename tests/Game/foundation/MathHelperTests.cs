/*
 * Checks the math helpers against fixed inputs: numbers split into glyph indices, angles turned
 * into directions and rotations, degenerate vectors, and points in a polygon. Directions are
 * compared by AssertNear, which takes its tolerance from Float3Equal.
 */
namespace Palisade.Tests;

public class MathHelperTests
{
    /// <summary>
    /// Index 12 is the decimal point, so 12.5 reads 5, point, 2, 1. The sign of -300 is dropped,
    /// and 1e12 is held at 2147483647, the greatest int.
    /// </summary>
    [Theory]
    [InlineData(12.5f, new[] { 5, 12, 2, 1 })]
    [InlineData(0.25f, new[] { 5, 2, 12, 0 })]
    [InlineData(-300f, new[] { 0, 0, 3 })]
    [InlineData(1e12f, new[] { 7, 4, 6, 3, 8, 4, 7, 4, 1, 2 })]
    public void NumbersSplitIntoGlyphsLastFirst(float number, int[] glyphs) =>
        Assert.Equal(glyphs, MathHelper.ConvertFloatToIndices(number));

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(180)]
    [InlineData(300)]
    public void AnglesDirectionsAndRotationsAgree(float angle)
    {
        var forward = MathHelper.Angle2Forward(angle);
        var tilted = MathHelper.RotateForward(MathHelper.RotateForwardX(MathHelper.Up, 30), angle);

        Assert.Equal(angle, MathHelper.Forward2Angle(forward), 0.01f);
        // The length of 3 must vanish: the result is the same unit direction.
        AssertNear(forward, MathHelper.RotateForward(MathHelper.Up * 3, angle));
        AssertNear(forward, MathHelper.RotateQuaternion(Quaternion.Identity, angle).Rotate(Vector3.UnitZ));
        AssertNear(tilted, MathHelper.forward2RotationSafe(tilted).Rotate(Vector3.UnitZ));
        // Tilting by 30 degrees gives a height of -sin 30 = -0.5, which the turn about the
        // vertical axis leaves alone.
        Assert.Equal(-0.5f, tilted.Y, 0.001f);
    }

    [Fact]
    public void DegenerateInputGivesNoNaN()
    {
        Assert.Equal(Vector3.Zero, MathHelper.ForwardXZ(Vector3.UnitY, Vector3.Zero));
        Assert.Equal(Quaternion.Identity, MathHelper.forward2RotationSafe(Vector3.UnitY));
        Assert.Equal(Quaternion.Identity, MathHelper.forward2RotationSafe(Vector3.Zero));
        Assert.Equal(90, MathHelper.Angle(Vector3.Zero, Vector3.UnitX), 0.01f);
        Assert.Equal(int.MinValue, MathHelper.ToInt(double.PositiveInfinity));
    }

    /// <summary>
    /// The point (3, 3) lies within the triangle's bounding box but beyond its slanted side, where
    /// x + y = 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(-1, 1, false)]
    [InlineData(3, 3, false)]
    public void PointsAreFoundInsidePolygons(float x, float y, bool inside) =>
        Assert.Equal(inside, MathHelper.IsPointInPolygon([new(0, 0), new(4, 0), new(0, 4)], new(x, y)));

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(MathHelper.Float3Equal(expected, actual), $"{expected} is not {actual}");
}
