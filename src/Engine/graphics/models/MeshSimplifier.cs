namespace Palisade.Engine;

/// <summary>
/// Makes a coarse copy of a mesh, for when it is seen small. Edges are collapsed one end into the other, cheapest
/// first, where the cost of a collapse is the mean squared distance from the kept end to the planes of the faces
/// that both ends have absorbed so far. Ends never move: a collapse only removes a point, so no corner needs a
/// colour that the mesh did not have.
/// </summary>
/// <remarks>
/// Pieces are never joined, open edges and creases stay where they are, and a point where colours meet may only
/// slide along their border, so eyes, mouths, rims, emblems and bands keep their outlines.
/// </remarks>
public sealed class MeshSimplifier
{
    /// <summary>The share of the triangles that the coarse mesh aims to keep.</summary>
    const float KeptShare = 0.5f;

    /// <summary>
    /// The root of the largest mean squared distance that a collapse may leave, as a share of the mesh's radius.
    /// </summary>
    /// <remarks>
    /// A coarse mesh is drawn below 50 pixels of radius, where this is 3.5 pixels; side by side with the full mesh at
    /// that size, eyes, mouths and bands look the same, and it still takes away a third to a half of a monster.
    /// </remarks>
    const float LargestError = 0.07f;

    /// <summary>Corners nearer than this share of the radius are one point.</summary>
    const float WeldShare = 1e-5f;

    /// <summary>The cosine of the largest turn that a collapse may give a face.</summary>
    const float SteepestTurn = 0.2f;

    /// <summary>
    /// Of a face's area to that of an equilateral triangle with the same sum of squared sides: below it, a sliver.
    /// </summary>
    const float ThinnestFace = 0.1f;

    /// <summary>
    /// The cosine between two faces beyond which their edge is a crease, held like an open edge: the rim of a disc,
    /// the outline of an emblem, the ridge of a horn. Letting them slide turned round shields into squares.
    /// </summary>
    const float Crease = 0.3f;

    /// <summary>The largest difference in any channel (of 255) between two colours that count as one.</summary>
    const int ColorTolerance = 20;

    const float GlowTolerance = 0.05f;

    /// <summary>Of a quadric: aa, ab, ac, ad, bb, bc, bd, cc, cd, dd of its planes, and then how many they are.</summary>
    const int QuadricSize = 11;

    readonly Mesh source;
    readonly List<Vector3> points = [];
    readonly List<int> pieceOf = [];

    /// <summary>Three points, and three vertices of the source whose colour and glow the corners show.</summary>
    readonly List<int> corners = [];
    readonly List<int> looks = [];
    readonly List<Vector3> startNormals = [];
    readonly List<bool> alive = [];

    List<int>[] facesOf = [];
    bool[] fixedPoint = [];
    int[] stamps = [];
    double[] quadrics = [];
    readonly PriorityQueue<(int Point, int Stamp), (double Cost, int Point)> queue = new();
    readonly List<int> around = [];

    MeshSimplifier(Mesh mesh) => source = mesh;

    /// <summary>A new mesh with the same pieces and about half the triangles, or fewer where that would show.</summary>
    public static Mesh Simplify(Mesh mesh) => new MeshSimplifier(mesh).Run();

    Mesh Run()
    {
        Weld();
        FindOpenEdgesAndBorders();
        int live = alive.Count;
        int target = (int)(source.Triangles * KeptShare);
        double limit = Square(LargestError * source.Radius);
        for (int point = 0; point < points.Count; point++)
            Consider(point);
        while (live > target && queue.TryDequeue(out var entry, out var priority))
        {
            if (entry.Stamp != stamps[entry.Point])
                continue;
            var (cost, into) = Cheapest(entry.Point);
            if (into < 0)
                continue;
            if (cost > priority.Cost)
            {
                queue.Enqueue((entry.Point, stamps[entry.Point]), (cost, entry.Point));
                continue;
            }
            if (cost > limit)
                break;
            live -= Collapse(entry.Point, into);
            Consider(into);
            foreach (int neighbour in Neighbours(into))
                Consider(neighbour);
        }
        return Build();
    }

    void Weld()
    {
        var numbers = new Dictionary<(int, int, int, int), int>();
        float step = Math.Max(source.Radius * WeldShare, 1e-7f);
        var ids = new int[source.Vertices.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            var vertex = source.Vertices[i];
            var cell = Vector3.Round(vertex.Position / step);
            var key = ((int)cell.X, (int)cell.Y, (int)cell.Z, (int)vertex.Piece);
            if (!numbers.TryGetValue(key, out ids[i]))
            {
                numbers[key] = ids[i] = points.Count;
                points.Add(vertex.Position);
                pieceOf.Add((int)vertex.Piece);
            }
        }
        facesOf = [.. points.Select(_ => new List<int>())];
        var indices = source.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = ids[indices[i]], b = ids[indices[i + 1]], c = ids[indices[i + 2]];
            var normal = Vector3.Cross(points[b] - points[a], points[c] - points[a]);
            if (a == b || b == c || c == a || normal.LengthSquared() == 0)
                continue;
            int face = alive.Count;
            corners.AddRange(a, b, c);
            looks.AddRange(indices[i], indices[i + 1], indices[i + 2]);
            startNormals.Add(Vector3.Normalize(normal));
            alive.Add(true);
            facesOf[a].Add(face);
            facesOf[b].Add(face);
            facesOf[c].Add(face);
        }
        fixedPoint = new bool[points.Count];
        stamps = new int[points.Count];
        quadrics = new double[points.Count * QuadricSize];
        for (int face = 0; face < alive.Count; face++)
        {
            var normal = startNormals[face];
            for (int k = 0; k < 3; k++)
                AddPlane(Corner(face, k), normal, points[Corner(face, 0)]);
        }
    }

    /// <summary>
    /// Pins the ends of creases and of edges that do not join two faces in the ordinary way, and holds colour borders
    /// to their line.
    /// </summary>
    void FindOpenEdgesAndBorders()
    {
        var edges = new Dictionary<(int, int), (int First, int Second, int Count)>();
        for (int face = 0; face < alive.Count; face++)
        {
            for (int k = 0; k < 3; k++)
            {
                var key = EdgeKey(Corner(face, k), Corner(face, (k + 1) % 3));
                edges[key] = edges.TryGetValue(key, out var seen)
                    ? (seen.First, face, seen.Count + 1)
                    : (face, -1, 1);
            }
        }
        foreach (var ((a, b), (first, second, count)) in edges)
        {
            // The sides of a wing stand back to back, which makes a crease too.
            bool open = count != 2 || SameWay(first, second, a, b);
            if (open || Vector3.Dot(startNormals[first], startNormals[second]) < Crease)
            {
                fixedPoint[a] = fixedPoint[b] = true;
            }
            else if (!Alike(LookAt(first, a), LookAt(second, a)) || !Alike(LookAt(first, b), LookAt(second, b)))
            {
                foreach (int face in (ReadOnlySpan<int>)[first, second])
                {
                    var across = Vector3.Normalize(Vector3.Cross(points[b] - points[a], startNormals[face]));
                    AddPlane(a, across, points[a]);
                    AddPlane(b, across, points[a]);
                }
            }
        }
    }

    /// <summary>Whether two faces run along an edge the same way, so one of them is turned inside out.</summary>
    bool SameWay(int first, int second, int a, int b) => Follows(first, a, b) == Follows(second, a, b);

    bool Follows(int face, int a, int b) => Corner(face, (Slot(face, a) + 1) % 3) == b;

    /// <summary>Works out where a point would best collapse to, and queues it.</summary>
    void Consider(int point)
    {
        stamps[point]++;
        var (cost, into) = Cheapest(point);
        if (into >= 0)
            queue.Enqueue((point, stamps[point]), (cost, point));
    }

    (double Cost, int Into) Cheapest(int from)
    {
        (double Cost, int Into) best = (double.MaxValue, -1);
        if (fixedPoint[from] || !OnOneBorderAtMost(from, out int borders))
            return best;
        foreach (int to in Neighbours(from))
        {
            double cost = CombinedError(from, to);
            if (cost < best.Cost && Allowed(from, to, borders))
                best = (cost, to);
        }
        return best;
    }

    /// <summary>
    /// Counts the edges about a point whose two faces differ in colour there: 0 inside a region, 2 on a plain border.
    /// </summary>
    bool OnOneBorderAtMost(int point, out int borders)
    {
        borders = 0;
        foreach (int neighbour in Neighbours(point))
        {
            if (Crosses(point, neighbour))
                borders++;
        }
        return borders is 0 or 2;
    }

    bool Crosses(int point, int neighbour)
    {
        var (first, second) = SharedFaces(point, neighbour);
        return second >= 0 && !Alike(LookAt(first, point), LookAt(second, point));
    }

    bool Allowed(int from, int to, int borders)
    {
        var (first, second) = SharedFaces(from, to);
        if (second < 0 || pieceOf[from] != pieceOf[to])
            return false;
        if (borders == 0 ? !Alike(LookAt(first, to), LookAt(second, to)) : !Crosses(from, to))
            return false;
        return KeepsTheLink(from, to, first, second) && KeepsTheFaces(from, to);
    }

    /// <summary>
    /// Whether the ends share no neighbour but the far corners of their two faces. Otherwise the collapse would pinch
    /// the surface or fold a small solid flat.
    /// </summary>
    bool KeepsTheLink(int from, int to, int first, int second)
    {
        int left = Third(first, from, to);
        int right = Third(second, from, to);
        if (left == right)
            return false;
        foreach (int neighbour in Neighbours(from))
        {
            if (neighbour != left && neighbour != right && neighbour != to && SharedFaces(neighbour, to).First >= 0)
                return false;
        }
        foreach (int face in facesOf[from])
        {
            if (Slot(face, to) < 0 && FaceOn(to, Other(face, from, 1), Other(face, from, 2)))
                return false;
        }
        return true;
    }

    /// <summary>Whether every face that moves keeps its side out and stays more than a sliver.</summary>
    bool KeepsTheFaces(int from, int to)
    {
        foreach (int face in facesOf[from])
        {
            if (Slot(face, to) >= 0)
                continue;
            int slot = Slot(face, from);
            var a = points[to];
            var b = points[Corner(face, (slot + 1) % 3)];
            var c = points[Corner(face, (slot + 2) % 3)];
            var normal = Vector3.Cross(b - a, c - a);
            float length = normal.Length();
            if (length < 1e-12f || Vector3.Dot(normal / length, startNormals[face]) < SteepestTurn)
                return false;
            float shape = Roundness(a, b, c);
            if (shape < ThinnestFace && shape < Roundness(points[from], b, c))
                return false;
        }
        return true;
    }

    /// <summary>1 for an equilateral triangle, 0 for a flat one.</summary>
    static float Roundness(Vector3 a, Vector3 b, Vector3 c)
    {
        float sides = (b - a).LengthSquared() + (c - b).LengthSquared() + (a - c).LengthSquared();
        return sides == 0 ? 0 : 2 * MathF.Sqrt(3) * Vector3.Cross(b - a, c - a).Length() / sides;
    }

    /// <summary>Moves the point's faces onto its neighbour, and answers how many triangles went.</summary>
    int Collapse(int from, int to)
    {
        var (first, second) = SharedFaces(from, to);
        bool inRegion = !OnABorder(from);
        int look = LookAt(first, to);
        int removed = 0;
        foreach (int face in facesOf[from])
        {
            int slot = Slot(face, from);
            if (face == first || face == second)
            {
                alive[face] = false;
                removed++;
                for (int k = 0; k < 3; k++)
                {
                    if (k != slot)
                        facesOf[Corner(face, k)].Remove(face);
                }
                continue;
            }
            corners[face * 3 + slot] = to;
            if (inRegion)
                looks[face * 3 + slot] = look;
            facesOf[to].Add(face);
        }
        facesOf[from].Clear();
        for (int i = 0; i < QuadricSize; i++)
            quadrics[to * QuadricSize + i] += quadrics[from * QuadricSize + i];
        fixedPoint[from] = true;
        return removed;
    }

    bool OnABorder(int point)
    {
        OnOneBorderAtMost(point, out int borders);
        return borders > 0;
    }

    Mesh Build()
    {
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        var numbers = new Dictionary<MeshVertex, int>();
        for (int face = 0; face < alive.Count; face++)
        {
            if (!alive[face])
                continue;
            var (a, b, c) = (points[Corner(face, 0)], points[Corner(face, 1)], points[Corner(face, 2)]);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Faces left as they were keep their exact normal, so the halves of a polygon share their corners.
            if (Vector3.DistanceSquared(normal, startNormals[face]) < 1e-8f)
                normal = startNormals[face];
            for (int k = 0; k < 3; k++)
            {
                var look = source.Vertices[looks[face * 3 + k]];
                var vertex = look with { Position = points[Corner(face, k)], Normal = normal };
                if (!numbers.TryGetValue(vertex, out int number))
                {
                    numbers[vertex] = number = vertices.Count;
                    vertices.Add(vertex);
                }
                indices.Add(number);
            }
        }
        return new Mesh([.. vertices], [.. indices], source.Pieces);
    }

    IEnumerable<int> Neighbours(int point)
    {
        around.Clear();
        foreach (int face in facesOf[point])
        {
            for (int k = 0; k < 3; k++)
            {
                int other = Corner(face, k);
                if (other != point && !around.Contains(other))
                    around.Add(other);
            }
        }
        return around.ToArray();
    }

    (int First, int Second) SharedFaces(int a, int b)
    {
        (int First, int Second) found = (-1, -1);
        foreach (int face in facesOf[a])
        {
            if (Slot(face, b) < 0)
                continue;
            if (found.First < 0)
                found.First = face;
            else
                found.Second = face;
        }
        return found;
    }

    bool FaceOn(int point, int b, int c)
    {
        foreach (int face in facesOf[point])
        {
            if (Slot(face, b) >= 0 && Slot(face, c) >= 0)
                return true;
        }
        return false;
    }

    int Corner(int face, int k) => corners[face * 3 + k];

    int Slot(int face, int point) =>
        Corner(face, 0) == point ? 0 : Corner(face, 1) == point ? 1 : Corner(face, 2) == point ? 2 : -1;

    int Third(int face, int a, int b) => Corner(face, 3 - Slot(face, a) - Slot(face, b));

    /// <summary>The corner that comes some steps after the point, going round the face.</summary>
    int Other(int face, int point, int steps) => Corner(face, (Slot(face, point) + steps) % 3);

    int LookAt(int face, int point) => looks[face * 3 + Slot(face, point)];

    bool Alike(int first, int second)
    {
        var (a, b) = (source.Vertices[first], source.Vertices[second]);
        if (MathF.Abs(a.Glow - b.Glow) > GlowTolerance)
            return false;
        for (int shift = 0; shift < 32; shift += 8)
        {
            if (Math.Abs((int)(a.Color >> shift & 0xFF) - (int)(b.Color >> shift & 0xFF)) > ColorTolerance)
                return false;
        }
        return true;
    }

    void AddPlane(int point, Vector3 normal, Vector3 through)
    {
        double a = normal.X, b = normal.Y, c = normal.Z, d = -Vector3.Dot(normal, through);
        var q = quadrics.AsSpan(point * QuadricSize, QuadricSize);
        q[0] += a * a;
        q[1] += a * b;
        q[2] += a * c;
        q[3] += a * d;
        q[4] += b * b;
        q[5] += b * c;
        q[6] += b * d;
        q[7] += c * c;
        q[8] += c * d;
        q[9] += d * d;
        q[10]++;
    }

    /// <summary>The mean squared distance from one end to the planes that both ends carry.</summary>
    double CombinedError(int from, int to)
    {
        Span<double> q = stackalloc double[QuadricSize];
        for (int i = 0; i < QuadricSize; i++)
            q[i] = quadrics[from * QuadricSize + i] + quadrics[to * QuadricSize + i];
        double x = points[to].X, y = points[to].Y, z = points[to].Z;
        return (q[0] * x * x + 2 * q[1] * x * y + 2 * q[2] * x * z + 2 * q[3] * x
            + q[4] * y * y + 2 * q[5] * y * z + 2 * q[6] * y
            + q[7] * z * z + 2 * q[8] * z + q[9]) / q[10];
    }

    static (int, int) EdgeKey(int a, int b) => a < b ? (a, b) : (b, a);

    static double Square(double value) => value * value;
}
