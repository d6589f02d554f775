using Palisade.Desktop;

namespace Palisade.Tests;

public sealed class FlatWeldTests
{
    const uint Red = 0xFF0000FF, Blue = 0xFFFF0000;

    /// <summary>
    /// A tent: two sloping squares of two triangles each, meeting at the ridge. With blending, the ridge is red and the
    /// eaves blue; without, each square has one colour.
    /// </summary>
    static Mesh Tent(bool blended)
    {
        Vector3[] corners = [new(0, 1, 0), new(1, 1, 0), new(0, 0, 1), new(1, 0, 1), new(0, 0, -1), new(1, 0, -1)];
        int[][] squares = [[0, 1, 3, 2], [1, 0, 4, 5]];
        var vertices = new List<MeshVertex>();
        var indices = new List<int>();
        foreach (var (square, side) in squares.Select((square, side) => (square, side)))
        {
            var p = Array.ConvertAll(square, i => corners[i]);
            var normal = Vector3.Normalize(Vector3.Cross(p[2] - p[0], p[1] - p[0]));
            indices.AddRange(vertices.Count, vertices.Count + 1, vertices.Count + 2);
            indices.AddRange(vertices.Count, vertices.Count + 2, vertices.Count + 3);
            foreach (var point in p)
            {
                var color = blended ? (point.Y > 0 ? Red : Blue) : (side == 0 ? Red : Blue);
                vertices.Add(new MeshVertex(point, normal, color, Piece: 0, Glow: side));
            }
        }
        return new Mesh([.. vertices], [.. indices], [new MeshPiece(Mesh.Root, -1, Vector3.Zero)]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FacesKeepTheirLookFromFewerCorners(bool blended)
    {
        var mesh = Tent(blended);
        var welded = new FlatWeld(mesh, blended);

        Assert.Equal(blended, FlatWeld.Blends(mesh));
        // Each ridge corner is shared by both faces, and each face lights both its triangles from one corner.
        Assert.Equal(6, welded.Vertices.Count);
        for (int t = 0; t < mesh.Triangles; t++)
        {
            var before = Enumerable.Range(0, 3).Select(i => mesh.Vertices[mesh.Indices[3 * t + i]]).ToArray();
            var after = Enumerable.Range(0, 3).Select(i => welded.Vertices[welded.Indices[3 * t + i]]).ToArray();
            int turn = Array.FindIndex(before, corner => corner.Position == after[0].Position);
            Assert.True(turn >= 0, $"Triangle {t} lost a corner.");
            for (int i = 0; i < 3; i++)
            {
                var original = before[(turn + i) % 3];
                Assert.Equal(original.Position, after[i].Position);
                if (blended)
                    Assert.Equal(original.Color, after[i].Color);
            }
            // The last corner lights the face, and colours it where nothing blends.
            Assert.Equal((before[0].Normal, before[0].Glow), (after[2].Normal, after[2].Glow));
            if (!blended)
                Assert.Equal(before[0].Color, after[2].Color);
        }
    }
}
