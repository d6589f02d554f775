namespace Dots;

/// <summary>Where on a body its numbers, effects and volleys appear.</summary>
public static class BodyPoint
{
    /// <summary>Halfway from the feet to an offset such as the head or the centre.</summary>
    public static Vector3 At(Vector3 feet, Vector3 offset, float scale) => feet + offset * scale / 2;
}
