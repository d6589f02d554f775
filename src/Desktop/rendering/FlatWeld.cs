namespace Palisade.Desktop;

/// <summary>
/// Shares the corners of a mesh between its faces. Every face is lit flat, from the normal and glow of its last vertex
/// alone, so each face needs only one vertex of its own; the others need only their place, and their colour where
/// colours blend across a face. That leaves a third to a half of the vertices to shade, which is most of what a crowd
/// costs without a graphics card.
/// </summary>
public sealed class FlatWeld
{
    /// <summary>The corners of a triangle, those that it shares with the next of its fan first.</summary>
    static readonly int[] Preference = [0, 2, 1];

    readonly Dictionary<(Vector3 Position, float Piece, uint Color), int> anyAt = [];
    readonly Dictionary<MeshVertex, int> owned = [];
    readonly HashSet<int> unowned = [];

    /// <param name="blended">Whether corners keep their own colours; otherwise a face takes its last vertex's.</param>
    public FlatWeld(Mesh mesh, bool blended)
    {
        this.blended = blended;
        foreach (int[] triangle in mesh.Indices.Chunk(3))
        {
            var corners = Array.ConvertAll(triangle, index => mesh.Vertices[index]);
            int last = Preference.MinBy(corner => Cost(corners[corner]));
            Indices.AddRange(Any(corners[(last + 1) % 3]), Any(corners[(last + 2) % 3]), Own(corners[last]));
        }
    }

    readonly bool blended;

    public List<MeshVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>Whether any colour blends into another across a face.</summary>
    public static bool Blends(Mesh mesh) => mesh.Indices.Chunk(3)
        .Any(triangle => !Array.TrueForAll(triangle, i => mesh.Vertices[i].Color == mesh.Vertices[triangle[0]].Color));

    int Cost(MeshVertex corner) =>
        owned.ContainsKey(corner) ? 0
        : !anyAt.TryGetValue(Place(corner), out int index) || unowned.Contains(index) ? 1
        : 2;

    (Vector3, float, uint) Place(MeshVertex corner) => (corner.Position, corner.Piece, blended ? corner.Color : 0);

    int Any(MeshVertex corner)
    {
        if (anyAt.TryGetValue(Place(corner), out int index))
            return index;
        index = anyAt[Place(corner)] = Vertices.Count;
        Vertices.Add(corner);
        unowned.Add(index);
        return index;
    }

    int Own(MeshVertex corner)
    {
        if (owned.TryGetValue(corner, out int index))
            return index;
        index = Any(corner);
        if (unowned.Remove(index))
        {
            Vertices[index] = corner;
            return owned[corner] = index;
        }
        Vertices.Add(corner);
        return owned[corner] = Vertices.Count - 1;
    }
}
