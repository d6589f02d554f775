namespace Palisade.Desktop;

/// <summary>
/// Shares the corners of a mesh between its faces. A flat-shaded triangle takes its colour and normal from its last
/// vertex alone, so each face needs only one vertex of its own. That leaves about a third of the vertices to shade,
/// which is most of what a crowd costs without a graphics card.
/// </summary>
public sealed class FlatWeld
{
    /// <summary>The corners of a triangle, those that it shares with the next of its fan first.</summary>
    static readonly int[] Preference = [0, 2, 1];

    readonly Dictionary<(Vector3 Position, float Piece), int> anyAt = [];
    readonly Dictionary<MeshVertex, int> owned = [];
    readonly HashSet<int> unowned = [];

    public FlatWeld(Mesh mesh)
    {
        foreach (int[] triangle in mesh.Indices.Chunk(3))
        {
            var corners = Array.ConvertAll(triangle, index => mesh.Vertices[index]);
            int last = Preference.MinBy(corner => Cost(corners[corner]));
            Indices.AddRange(Any(corners[(last + 1) % 3]), Any(corners[(last + 2) % 3]), Own(corners[last]));
        }
    }

    public List<MeshVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    /// <summary>Whether no colour blends into another across a face.</summary>
    public static bool Suits(Mesh mesh) => mesh.Indices.Chunk(3)
        .All(triangle => Array.TrueForAll(triangle, i => mesh.Vertices[i].Color == mesh.Vertices[triangle[0]].Color));

    int Cost(MeshVertex corner) =>
        owned.ContainsKey(corner) ? 0
        : !anyAt.TryGetValue((corner.Position, corner.Piece), out int index) || unowned.Contains(index) ? 1
        : 2;

    int Any(MeshVertex corner)
    {
        if (anyAt.TryGetValue((corner.Position, corner.Piece), out int index))
            return index;
        index = anyAt[(corner.Position, corner.Piece)] = Vertices.Count;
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
