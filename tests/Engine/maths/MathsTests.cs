/*
 * Checks that Maths.Euler and ToEuler undo each other and that LookRotation turns the Z axis to a
 * direction.
 */
namespace Palisade.Tests;

public sealed class MathsTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 200, 10)]
    [InlineData(330, 45, 300)]
    public void Angles_survive_the_way_through_a_rotation(float pitch, float yaw, float roll)
    {
        var angles = new Vector3(pitch, yaw, roll);
        // Plain numbers are compared, so 330 must come back as 330 and not as -30.
        Assert.Equal(0, Vector3.Distance(angles, Maths.ToEuler(Maths.Euler(angles))), 2);
    }

    /// <summary>
    /// Straight up and down are the hard cases, being parallel to the usual up axis.
    /// </summary>
    [Theory]
    [InlineData(1, 2, -3)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -1, 0)]
    public void A_look_rotation_faces_its_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z).Normalized();
        Assert.Equal(0, Vector3.Distance(direction, Maths.LookRotation(direction).Rotate(Vector3.UnitZ)), 4);
    }
}
