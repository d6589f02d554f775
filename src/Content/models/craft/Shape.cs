namespace Palisade.Content;

/// <summary>A flat convex polygon, clockwise as seen from outside, with a colour at each corner.</summary>
public sealed record Face(Vector3[] Corners, Color[] Colors, float Glow = 0, string Piece = Mesh.Root)
{
    public Face(Color color, params Vector3[] corners) : this(corners, Array.ConvertAll(corners, _ => color)) { }

    public Vector3 Centre => Corners.Aggregate(Vector3.Add) / Corners.Length;

    /// <summary>Along the normal, and twice as long as the face is large.</summary>
    public Vector3 Area => Enumerable.Range(2, Corners.Length - 2)
        .Aggregate(Vector3.Zero, (sum, i) => sum + Vector3.Cross(Corners[i - 1] - Corners[0], Corners[i] - Corners[0]));

    public Face Flipped() => this with { Corners = [.. Corners.Reverse()], Colors = [.. Colors.Reverse()] };
}

/// <summary>Where a piece turns, and the piece that carries it.</summary>
public sealed record Joint(string Name, string Parent, Vector3 Pivot);

/// <summary>
/// Geometry being sculpted; <see cref="Shapes"/> makes the first of it. A shape never changes: each method answers a
/// new one. Units are metres with x right, y up and z forward, and angles are degrees.
/// </summary>
public sealed class Shape(IEnumerable<Face> faces, IEnumerable<Joint>? joints = null)
{
    public IReadOnlyList<Face> Faces { get; } = [.. faces];

    public IReadOnlyList<Joint> Joints { get; } = [.. joints ?? []];

    public Shape At(double x, double y, double z) => Warp(point => point + Shapes.V(x, y, z));

    /// <summary>
    /// About the origin: first z (top to the left), then x (top forward), then y (front to the right).
    /// </summary>
    public Shape Turn(double x = 0, double y = 0, double z = 0) => Turn(Maths.Euler(Shapes.V(x, y, z)));

    public Shape Turn(Quaternion rotation) => Warp(point => rotation.Rotate(point));

    /// <summary>Lays an upright shape along +z, as a barrel or a snout lies.</summary>
    public Shape Forward() => Turn(x: 90);

    /// <summary>Lays an upright shape along +x, as an axle lies.</summary>
    public Shape Sideways() => Turn(z: -90);

    public Shape Scale(double factor) => Scale(factor, factor, factor);

    public Shape Scale(double x, double y, double z)
    {
        var scaled = Warp(point => point * Shapes.V(x, y, z));
        return x * y * z < 0 ? scaled.WithFaces(face => face.Flipped()) : scaled;
    }

    /// <summary>Narrows (or widens) the shape towards its top, where it is this share as wide.</summary>
    public Shape Taper(double top)
    {
        var (low, high) = Span(Vector3.UnitY);
        return Warp(point => point * Widening(float.Lerp(1, (float)top, Maths.InverseLerp(low, high, point.Y))));

        static Vector3 Widening(float factor) => new(factor, 1, factor);
    }

    /// <summary>
    /// Moves every corner by up to the amount, for rocks and foliage. The same seed gives the same dents.
    /// </summary>
    public Shape Rough(double amount, int seed = 0) => Warp(point => point + (float)amount
        * new Vector3(Shapes.Noise(point, seed), Shapes.Noise(point, seed + 101), Shapes.Noise(point, seed + 202)));

    public Shape Warp(Func<Vector3, Vector3> move) => new(
        Faces.Select(face => face with { Corners = Array.ConvertAll(face.Corners, corner => move(corner)) }),
        Joints.Select(joint => joint with { Pivot = move(joint.Pivot) }));

    /// <summary>Makes the shape shine in its own colour, through shade and fog alike.</summary>
    public Shape Glowing(double amount = 1) => WithFaces(face => face with { Glow = (float)amount });

    public Shape Paint(Color color) => Paint(color, _ => true);

    /// <summary>Repaints the faces whose centres pass a test: a belly, a stripe, a snow cap.</summary>
    public Shape Paint(Color color, Func<Vector3, bool> where) =>
        WithFaces(face => where(face.Centre) ? Recolored(face, (_, _) => color) : face);

    /// <summary>Blends into a colour towards the shape's far end in a direction (downwards unless given).</summary>
    public Shape FadeTo(Color color, Vector3? towards = null)
    {
        var axis = towards ?? -Vector3.UnitY;
        var (near, far) = Span(axis);
        return WithFaces(face => Recolored(
            face, (own, corner) => Color.Lerp(own, color, Maths.InverseLerp(near, far, Vector3.Dot(corner, axis)))));
    }

    /// <summary>Makes each face a little lighter or darker than the next, which reads as texture.</summary>
    public Shape Mottled(double amount = 0.05, int seed = 0) => WithFaces(face =>
    {
        float factor = 1 + (float)amount * Shapes.Noise(face.Centre, seed);
        return Recolored(face, (own, _) => own * new Color(factor, factor, factor));
    });

    /// <summary>Leaves out the faces whose centres pass a test, to save the triangles that nobody sees.</summary>
    public Shape Without(Func<Vector3, bool> where) => new(Faces.Where(face => !where(face.Centre)), Joints);

    /// <summary>Gives every face a back, for a flag, a leaf or a wing.</summary>
    public Shape TwoSided() => new(Faces.Concat(Faces.Select(face => face.Flipped())), Joints);

    /// <summary>Makes this a piece that clips move by name, about a pivot. Pieces inside it move with it.</summary>
    public Shape Piece(string name, double x = 0, double y = 0, double z = 0) => new(
        Faces.Select(face => face.Piece == Mesh.Root ? face with { Piece = name } : face),
        Joints.Select(joint => joint.Parent == Mesh.Root ? joint with { Parent = name } : joint)
            .Prepend(new Joint(name, Mesh.Root, Shapes.V(x, y, z))));

    /// <summary>
    /// This shape, made on the right (+x), and its mirror image. A piece "arm" becomes "armR" and "armL".
    /// </summary>
    public Shape Mirrored() => Shapes.Join(Suffixed("R"), Scale(-1, 1, 1).Suffixed("L"));

    /// <summary>Copies evenly spread about the y axis.</summary>
    public Shape Around(int count) => Shapes.Repeat(count, i => Turn(y: 360.0 * i / count));

    /// <summary>Bakes the shape. Pieces of the same name become one, with the first one's joint.</summary>
    public Mesh ToMesh()
    {
        var joints = Joints.DistinctBy(joint => joint.Name).Prepend(new Joint(Mesh.Root, "", Vector3.Zero)).ToList();
        var names = joints.ConvertAll(joint => joint.Name);
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        foreach (var face in Faces.Where(face => face.Area != Vector3.Zero))
        {
            for (int i = 2; i < face.Corners.Length; i++)
                indices.AddRange(vertices.Count, vertices.Count + i - 1, vertices.Count + i);
            var normal = Vector3.Normalize(face.Area);
            int piece = names.IndexOf(face.Piece);
            vertices.AddRange(face.Corners.Zip(face.Colors, (corner, color) =>
                new MeshVertex(corner, normal, SpriteBatch.Pack(color.ToVector()), piece, face.Glow)));
        }
        return new Mesh([.. vertices], [.. indices],
            [.. joints.Select(joint => new MeshPiece(joint.Name, names.IndexOf(joint.Parent), joint.Pivot))]);
    }

    static Face Recolored(Face face, Func<Color, Vector3, Color> paint) =>
        face with { Colors = [.. face.Colors.Zip(face.Corners, paint)] };

    Shape WithFaces(Func<Face, Face> change) => new(Faces.Select(change), Joints);

    Shape Suffixed(string suffix)
    {
        return new Shape(
            Faces.Select(face => face with { Piece = Renamed(face.Piece) }),
            Joints.Select(joint => joint with { Name = Renamed(joint.Name), Parent = Renamed(joint.Parent) }));

        string Renamed(string piece) => piece == Mesh.Root ? piece : piece + suffix;
    }

    (float Min, float Max) Span(Vector3 axis)
    {
        var reaches = Faces.SelectMany(face => face.Corners).Select(corner => Vector3.Dot(corner, axis)).ToList();
        return (reaches.Min(), reaches.Max());
    }
}
