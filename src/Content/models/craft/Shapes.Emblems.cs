namespace Palisade.Content;

/// <summary>Flat signs made solid. Each is centred on the origin and faces +z.</summary>
public static partial class Shapes
{
    /// <summary>A faceted star: four triangles a point.</summary>
    public static Shape Star(double size, double depth, Color color, int points = 5, double waist = 0.5)
    {
        var half = new Shape(Enumerable.Range(0, 2 * points)
            .Select(i => new Face(color, V(0, 0, depth / 2), Corner(i), Corner(i + 1))));
        return Join(half, half.Scale(1, 1, -1));

        Vector3 Corner(int i)
        {
            var (sin, cos) = double.SinCosPi((double)i / points);
            return V(-sin, cos, 0) * (float)(size / 2 * (i % 2 == 0 ? 1 : waist));
        }
    }

    public static Shape Thunderbolt(double size, double depth, Color color) => Emblem(size, depth, color,
        (0.18, 0.5), (-0.3, -0.08), (-0.04, -0.08), (-0.18, -0.5), (0.3, 0.12), (0.04, 0.12));

    public static Shape Heart(double size, double depth, Color color) => Emblem(size, depth, color,
        (0, 0.24), (0.14, 0.43), (0.36, 0.43), (0.5, 0.24), (0.46, -0.02), (0, -0.48), (-0.46, -0.02), (-0.5, 0.24),
        (-0.36, 0.43), (-0.14, 0.43));

    /// <summary>From an outline of (x, y) points within a square 1 across.</summary>
    public static Shape Emblem(double size, double depth, Color color, params (double X, double Y)[] outline) =>
        Extrude(depth / size, color, bevel: Math.Min(0.04, depth / size / 3), outline).Turn(y: 90).Scale(size);
}
