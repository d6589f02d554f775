/*
 * Checks the shape builders by the volume of their meshes, and the pose by where it carries single
 * points. Names feeds the keys of Solids to the volume test, so a new entry there is tested
 * without further code.
 */
using Palisade.Content;
using static Palisade.Content.Shapes;

namespace Palisade.Tests;

public sealed class ShapeTests
{
    static readonly Color Any = Color.White;

    /// <summary>
    /// Volumes are worked out by hand. Four sides make a square whose diagonal is the given width:
    /// for the cone its area is 2, so 2 x 3 / 3 = 2, and the rod of length 5 gives 2 x 5 = 10.
    /// </summary>
    static readonly Dictionary<string, (Shape Shape, double Volume)> Solids = new()
    {
        ["box"] = (Box(1, 2, 3, Any), 6),
        ["bevelled box"] = (Box(1, 1, 1, Any, bevel: 0.1), 0.9453),
        ["mirrored box"] = (Box(1, 1, 1, Any).At(2, 0, 0).Mirrored(), 2),
        ["cone"] = (Cone(2, 3, Any, sides: 4), 2),
        ["rod"] = (Rod(V(1, 1, 1), V(1, 4, 5), 2, 2, Any, sides: 4), 10),
        ["ring"] = (Ring(4, 1, Any, sides: 4), 3),
        ["concave extrusion"] = (Extrude(2, Any, 0, (0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)), 6),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    /// <summary>A hole or a face turned inwards changes the volume, at least of a solid away from the origin.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void ASolidIsClosedAndFacesOutwards(string name)
    {
        var mesh = Solids[name].Shape.At(3, 4, 5).ToMesh();
        // Sums the signed tetrahedra between the origin and each triangle; outward faces make the
        // total positive.
        double volume = mesh.Indices.Select(i => mesh.Vertices[i].Position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
        Assert.Equal(Solids[name].Volume, volume, 0.001);
    }

    [Fact]
    public void APieceTurnsAboutItsOwnPivotAndMovesWithItsParent()
    {
        var mesh = Box(1, 1, 1, Any).At(2, 1, 0).Piece("arm", 1, 1, 0).Mirrored().Piece("body").ToMesh();
        var pose = new Pose();
        pose.Rest(mesh);
        pose["armL"].Turn(z: -90);
        pose["body"].Move(z: 5);
        var pieces = new Matrix4x4[mesh.Pieces.Length];
        pose.Resolve(Matrix4x4.Identity, pieces);

        // The left arm's pivot is (-1, 1, 0). A turn of -90 degrees takes the point from one unit
        // left of it to one unit above, and the body's move adds 5 in Z.
        Assert.Equal(
            0, Vector3.Distance(V(-1, 2, 5), Vector3.Transform(V(-2, 1, 0), pieces[mesh.PieceNumber("armL")])), 0.001f);
        Assert.Equal(V(2, 1, 5), Vector3.Transform(V(2, 1, 0), pieces[mesh.PieceNumber("armR")]));
    }
}
