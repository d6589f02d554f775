namespace Palisade.Engine;

/// <summary>How one piece is displaced from rest. The calls add up and can be chained.</summary>
public sealed class PiecePose
{
    Vector3 offset;
    Vector3 degrees;
    Vector3 scale = Vector3.One;

    public PiecePose Move(float x = 0, float y = 0, float z = 0)
    {
        offset += new Vector3(x, y, z);
        return this;
    }

    /// <summary>Degrees about the pivot: x tips the top forward, y turns right, z tips the top to the left.</summary>
    public PiecePose Turn(float x = 0, float y = 0, float z = 0)
    {
        degrees += new Vector3(x, y, z);
        return this;
    }

    public PiecePose Scale(float factor) => Scale(factor, factor, factor);

    public PiecePose Scale(float x, float y, float z)
    {
        scale *= new Vector3(x, y, z);
        return this;
    }

    /// <summary>Taller and thinner above 0, lower and wider below.</summary>
    public PiecePose Stretch(float amount) => Scale(1 - amount / 2, 1 + amount, 1 - amount / 2);

    internal void Rest() => (offset, degrees, scale) = (Vector3.Zero, Vector3.Zero, Vector3.One);

    internal Matrix4x4 About(Vector3 pivot)
    {
        var matrix = Matrix4x4.CreateScale(scale);
        if (degrees != Vector3.Zero)
        {
            var radians = Vector3.DegreesToRadians(degrees);
            matrix *= Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }
        matrix.Translation = pivot + offset - Vector3.TransformNormal(pivot, matrix);
        return matrix;
    }
}

/// <summary>The pose of a mesh in one frame, as a clip writes it.</summary>
public sealed class Pose
{
    readonly List<PiecePose> pieces = [];
    readonly PiecePose absent = new();
    Mesh mesh = null!;

    /// <summary>Fades a translucent or additive model.</summary>
    public float Opacity { get; set; }

    public PiecePose Root => pieces[0];

    /// <summary>The height of the mesh at rest, so that one clip fits creatures of any size.</summary>
    public float Height => mesh.Max.Y;

    /// <summary>Posing a piece that the mesh lacks does nothing, so one clip serves many bodies.</summary>
    public PiecePose this[string piece] => mesh.PieceNumber(piece) is >= 0 and int number ? pieces[number] : absent;

    public void Rest(Mesh posed)
    {
        mesh = posed;
        Opacity = 1;
        while (pieces.Count < mesh.Pieces.Length)
            pieces.Add(new PiecePose());
        for (int i = 0; i < mesh.Pieces.Length; i++)
            pieces[i].Rest();
    }

    /// <summary>Works out the world matrix of each piece.</summary>
    public void Resolve(in Matrix4x4 world, Span<Matrix4x4> matrices)
    {
        for (int i = 0; i < mesh.Pieces.Length; i++)
        {
            var piece = mesh.Pieces[i];
            matrices[i] = pieces[i].About(piece.Pivot) * (piece.Parent < 0 ? world : matrices[piece.Parent]);
        }
    }
}
