using System.Runtime.InteropServices;

namespace Palisade.Engine;

/// <summary>A corner of a face. The layout is the shader's.</summary>
/// <param name="Color">Red, green, blue and alpha, a byte each.</param>
/// <param name="Glow">From 0, lit like anything else, to 1, shining in its own colour.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, uint Color, float Piece, float Glow);

/// <summary>A rigid part of a mesh that clips turn about its pivot. A parent comes before its children.</summary>
public sealed record MeshPiece(string Name, int Parent, Vector3 Pivot);

/// <summary>
/// Vertex-coloured triangles in rigid pieces. Build one once and share it: its copies cost one draw call.
/// </summary>
public sealed class Mesh
{
    /// <summary>The name of piece 0, which carries all others.</summary>
    public const string Root = "root";

    readonly Dictionary<string, int> pieceNumbers;

    public Mesh(MeshVertex[] vertices, int[] indices, MeshPiece[] pieces)
    {
        Vertices = vertices;
        Indices = indices;
        Pieces = pieces;
        pieceNumbers = pieces.Index().ToDictionary(piece => piece.Item.Name, piece => piece.Index);
        if (vertices.Length == 0)
            return;
        Min = vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Min);
        Max = vertices.Select(vertex => vertex.Position).Aggregate(Vector3.Max);
        Radius = vertices.Max(vertex => Vector3.Distance(vertex.Position, Centre));
    }

    public MeshVertex[] Vertices { get; }

    /// <summary>Three for each triangle, clockwise as seen from outside.</summary>
    public int[] Indices { get; }

    public MeshPiece[] Pieces { get; }

    public int Triangles => Indices.Length / 3;

    /// <summary>
    /// A copy with about half the triangles and the same pieces, drawn instead where the mesh is seen small.
    /// </summary>
    public Mesh? Coarse { get; init; }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public Vector3 Centre => (Min + Max) / 2;

    /// <summary>Of the sphere around <see cref="Centre"/> that holds the mesh at rest.</summary>
    public float Radius { get; }

    /// <summary>The number of the named piece, or -1.</summary>
    public int PieceNumber(string name) => pieceNumbers.GetValueOrDefault(name, -1);
}
