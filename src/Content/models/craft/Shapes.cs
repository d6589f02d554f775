namespace Palisade.Content;

/// <summary>
/// The shapes from which models are sculpted. Boxes, balls and rings are centred on the origin; tubes and cones stand
/// on it. Sizes are whole widths, not radii. Triangles are the cost: each summary gives its count.
/// </summary>
public static partial class Shapes
{
    public static Vector3 V(double x, double y, double z) => new((float)x, (float)y, (float)z);

    public static Shape Join(params IEnumerable<Shape?> parts)
    {
        var all = parts.OfType<Shape>().ToList();
        return new Shape(all.SelectMany(part => part.Faces), all.SelectMany(part => part.Joints));
    }

    public static Shape Repeat(int count, Func<int, Shape?> make) => Join(Enumerable.Range(0, count).Select(make));

    /// <summary>
    /// From -1 to 1, always the same for the same numbers: for scattering props without the game's dice.
    /// </summary>
    public static float Noise(int a, int b = 0)
    {
        uint bits = (uint)a * 0x9E3779B1 + (uint)b * 0x85EBCA77 + 0x165667B1;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        bits = (bits ^ bits >> 12) * 0x297A2D39;
        return ((bits ^ bits >> 15) >> 8) / (float)(1 << 23) - 1;
    }

    public static float Noise(Vector3 point, int seed)
    {
        var cell = Vector3.Round(point * 211);
        return Noise((int)cell.X * 7919 + (int)cell.Y * 104729 + (int)cell.Z * 1299709, seed);
    }

    /// <summary>12 triangles, or 44 with a bevel.</summary>
    public static Shape Box(double width, double height, double depth, Color color, double bevel = 0)
    {
        var half = V(width, height, depth) / 2;
        var inner = half - new Vector3((float)bevel);
        Vector3[] signs = [.. Enumerable.Range(0, 8).Select(i => V((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1))];
        var polygons = new List<IEnumerable<Vector3>>();
        for (int axis = 0; axis < 3; axis++)
        {
            int a = axis;
            int b = (axis + 1) % 3;
            polygons.AddRange(signs.GroupBy(sign => sign[a], sign => Corner(sign, a)));
            if (bevel > 0)
                polygons.AddRange(signs.GroupBy(sign => (sign[a], sign[b])).Select(edge => Corners(edge, a, b)));
        }
        if (bevel > 0)
            polygons.AddRange(signs.Select(sign => Corners([sign], 0, 1, 2)));
        return new Shape(polygons.Select(corners => Outward(color, [.. corners])));

        Vector3 Corner(Vector3 sign, int axis) => sign * inner.WithElement(axis, half[axis]);

        IEnumerable<Vector3> Corners(IEnumerable<Vector3> of, params int[] axes) =>
            of.SelectMany(sign => axes.Select(axis => Corner(sign, axis)));
    }

    /// <summary>24 triangles with 6 sides, 64 with 8, 100 with 10.</summary>
    public static Shape Ball(double size, Color color, int sides = 8) => Ball(size, size, size, color, sides);

    public static Shape Ball(double width, double height, double depth, Color color, int sides = 8) =>
        Lathe(color, sides, Arc(-90, 90, sides < 7 ? 3 : sides / 2 + 1)).Scale(width, height, depth);

    /// <summary>The upper half of a ball, standing on the origin and open below: 24 triangles with 8 sides.</summary>
    public static Shape Dome(double width, double height, Color color, int sides = 8) =>
        Lathe(color, sides, open: true, Arc(0, 90, Math.Max(2, (sides + 2) / 4))).Scale(width, 2 * height, width);

    /// <summary>Two triangles a side, less two.</summary>
    public static Shape Cone(double width, double height, Color color, int sides = 6) =>
        Lathe(color, sides, (width / 2, 0), (0, height));

    /// <summary>Four triangles a side, less four.</summary>
    public static Shape Tube(double width, double height, Color color, int sides = 8) =>
        Lathe(color, sides, (width / 2, 0), (width / 2, height));

    /// <summary>
    /// A tube between two points, with a width at each end (0 for a point): a limb, a horn, a branch.
    /// </summary>
    public static Shape Rod(Vector3 from, Vector3 to, double fromWidth, double toWidth, Color color, int sides = 5) =>
        Lathe(color, sides, (fromWidth / 2, 0), (toWidth / 2, Vector3.Distance(from, to)))
            .Forward().Turn(Maths.LookRotation(to - from)).At(from.X, from.Y, from.Z);

    /// <summary>A hoop lying flat, of diamond section: eight triangles a side.</summary>
    public static Shape Ring(double width, double thickness, Color color, int sides = 10)
    {
        var (outer, half) = (width / 2, thickness / 2);
        return Lathe(color, sides, open: true,
            [(outer, 0), (outer - half, half), (outer - thickness, 0), (outer - half, -half), (outer, 0)]);
    }

    /// <summary>One round face looking up: a triangle a side, less two.</summary>
    public static Shape Disc(double width, Color color, int sides = 8) =>
        new([new Face(color, Circle(width / 2, 0, sides))]);

    /// <summary>
    /// Level ground looking up, in cells that can be painted, mottled and warped: two triangles each.
    /// </summary>
    public static Shape Sheet(double width, double depth, Color color, int across = 1, int along = 1)
    {
        return new Shape(
            from x in Enumerable.Range(0, across)
            from z in Enumerable.Range(0, along)
            select new Face(color, Point(x, z), Point(x, z + 1), Point(x + 1, z + 1), Point(x + 1, z)));

        Vector3 Point(int x, int z) => V(width * ((double)x / across - 0.5), 0, depth * ((double)z / along - 0.5));
    }

    /// <summary>
    /// A profile of (radius, height), from the bottom up, spun about the y axis and closed at both ends.
    /// </summary>
    public static Shape Lathe(Color color, int sides, params (double Radius, double Y)[] profile) =>
        Lathe(color, sides, open: false, profile);

    public static Shape Lathe(Color color, int sides, bool open, (double Radius, double Y)[] profile)
    {
        var rings = Array.ConvertAll(profile, point => Circle(point.Radius, point.Y, sides));
        var polygons = new List<Vector3[]>();
        foreach (var (low, high) in rings.Zip(rings.Skip(1)))
        {
            for (int i = 0; i < sides; i++)
                polygons.Add([low[i], low[(i + 1) % sides], high[(i + 1) % sides], high[i]]);
        }
        if (!open)
            polygons.AddRange([.. rings[0].Reverse()], rings[^1]);
        return new Shape(polygons.Select(corners => corners.Distinct().ToArray())
            .Where(corners => corners.Length >= 3)
            .Select(corners => new Face(color, corners)));
    }

    /// <summary>A round white eye with a pupil and a glint, looking along +z: 30 triangles.</summary>
    public static Shape Eye(double size, Color? white = null) => Join(
        Dome(size, size * 0.3, white ?? Color.White).Glowing(0.55),
        Disc(size * 0.52, Palette.Ink, sides: 6).At(0, size * 0.31, 0),
        Disc(size * 0.2, Color.White, sides: 4).At(size * 0.08, size * 0.32, -size * 0.1).Glowing()).Forward();

    static (double, double)[] Arc(double from, double to, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => double.SinCosPi(double.Lerp(from, to, (double)step / steps) / 180))
            .Select(angle => (angle.CosPi / 2, angle.SinPi / 2)),
    ];

    /// <summary>Clockwise from above, with a flat side to the front.</summary>
    static Vector3[] Circle(double radius, double y, int sides) =>
    [
        .. Enumerable.Range(0, sides)
            .Select(i => double.SinCosPi((2.0 * i + 1) / sides))
            .Select(angle => V(angle.SinPi * radius, y, angle.CosPi * radius)),
    ];

    /// <summary>A face of a convex solid around the origin, from its corners in any order.</summary>
    static Face Outward(Color color, Vector3[] corners)
    {
        var centre = corners.Aggregate(Vector3.Add) / corners.Length;
        var normal = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Normalized();
        normal *= MathF.CopySign(1, Vector3.Dot(normal, centre));
        var first = corners[0] - centre;
        var quarter = Vector3.Cross(normal, first);
        return new Face(color,
            [.. corners.OrderBy(at =>
                MathF.Atan2(Vector3.Dot(at - centre, quarter), Vector3.Dot(at - centre, first)))]);
    }
}
