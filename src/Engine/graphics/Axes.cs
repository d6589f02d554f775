namespace Palisade.Engine;

/// <summary>Reads the scaled axes out of a world matrix.</summary>
static class Axes
{
    extension(in Matrix4x4 m)
    {
        public Vector3 Right => m.X.AsVector3();

        public Vector3 Up => m.Y.AsVector3();

        public Vector3 Forward => m.Z.AsVector3();

        public float LargestScale =>
            MathF.Sqrt(Math.Max(m.Right.LengthSquared(), Math.Max(m.Up.LengthSquared(), m.Forward.LengthSquared())));
    }
}
