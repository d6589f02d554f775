namespace Palisade.Content;

public static partial class Shapes
{
    /// <summary>
    /// A side view, given as (z, y) points in either direction, made solid across x: a stock, a blade, a fin. The
    /// outline may be concave. Four triangles a point, or eight with a bevel.
    /// </summary>
    public static Shape Extrude(double width, Color color, double bevel, params (double Z, double Y)[] outline)
    {
        var points = Array.ConvertAll(outline, point => new Vector2((float)point.Z, (float)point.Y));
        if (points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Length])).Sum() < 0)
            Array.Reverse(points);
        var cap = Inset(points, (float)bevel);
        var sides = new List<Face>(Band(Slice(points, bevel - width / 2), Slice(points, width / 2 - bevel), color));
        var right = Triangles(cap).Select(corners => new Face(color, Slice(corners, width / 2)).Flipped()).ToList();
        if (bevel > 0)
            right.AddRange(Band(Slice(points, width / 2 - bevel), Slice(cap, width / 2), color));
        return Join(new Shape(sides), new Shape(right).Mirrored());
    }

    static Vector3[] Slice(Vector2[] outline, double x) => Array.ConvertAll(outline, point => V(x, point.Y, point.X));

    static IEnumerable<Face> Band(Vector3[] left, Vector3[] right, Color color) => left.Select((_, i) =>
        new Face(color, left[i], right[i], right[(i + 1) % left.Length], left[(i + 1) % left.Length]));

    /// <summary>A counter-clockwise outline with every edge moved inwards.</summary>
    static Vector2[] Inset(Vector2[] outline, float distance) =>
    [
        .. outline.Select((point, i) =>
        {
            var before = Inwards(point - outline[(i + outline.Length - 1) % outline.Length]);
            var after = Inwards(outline[(i + 1) % outline.Length] - point);
            return point + (before + after) * (distance / Math.Max(0.3f, 1 + Vector2.Dot(before, after)));
        }),
    ];

    static Vector2 Inwards(Vector2 edge) => new Vector2(-edge.Y, edge.X).Normalized();

    /// <summary>Cuts a counter-clockwise outline into triangles by clipping one ear after another.</summary>
    static IEnumerable<Vector2[]> Triangles(Vector2[] outline)
    {
        var left = outline.ToList();
        while (left.Count >= 3)
        {
            int ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(left, i), left));
            yield return CornerAt(left, ear);
            left.RemoveAt(ear);
        }
    }

    static Vector2[] CornerAt(List<Vector2> outline, int i) =>
        [outline[(i + outline.Count - 1) % outline.Count], outline[i], outline[(i + 1) % outline.Count]];

    static bool IsEar(Vector2[] corner, List<Vector2> outline) =>
        Vector2.Cross(corner[1] - corner[0], corner[2] - corner[1]) > 0
        && !outline.Except(corner).Any(point =>
            Enumerable.Range(0, 3).All(i => Vector2.Cross(corner[(i + 1) % 3] - corner[i], point - corner[i]) >= 0));
}
