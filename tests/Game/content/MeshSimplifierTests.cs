/*
 * Simplifies generated meshes with MeshSimplifier and compares the result with the full mesh.
 * Rounded shapes must lose triangles while keeping their bounds and pieces, and shapes in which
 * every vertex matters must keep their triangle count. One more test runs the simplifier twice on
 * one mesh and expects equal output.
 */
using Palisade.Content;
using static Palisade.Content.Shapes;

namespace Palisade.Tests;

/// <summary>The coarse meshes drawn for monsters seen small.</summary>
public sealed class MeshSimplifierTests
{
    static readonly Color Skin = Color.Hex(0x3F86F0);

    /// <summary>A head beside a body twice its size, as on a monster.</summary>
    [Fact]
    public void ABallLosesMostOfItsTrianglesButKeepsItsBounds()
    {
        var full = Join(Ball(2, Skin).At(0, 1, 0), Ball(1, Skin).At(0, 2.4, 0)).ToMesh();
        var coarse = MeshSimplifier.Simplify(full);

        Assert.InRange(coarse.Triangles, 1, full.Triangles * 0.6);
        // The allowed drift is 3% of the bounding box's diagonal, so it scales with the model.
        float size = Vector3.Distance(full.Min, full.Max);
        Assert.InRange(Vector3.Distance(full.Min, coarse.Min), 0, size * 0.03f);
        Assert.InRange(Vector3.Distance(full.Max, coarse.Max), 0, size * 0.03f);
        Assert.Equal(full.Pieces, coarse.Pieces);
    }

    [Fact]
    public void NoTriangleJoinsTwoPieces()
    {
        var ball = Ball(1, Skin, sides: 10);
        // Faces on the positive X side become the arm, which puts the seam between the pieces
        // straight through a closed surface.
        var halves = new Shape(
            ball.Faces.Select(face => face.Centre.X > 0 ? face with { Piece = "arm" } : face),
            [new Joint("arm", Mesh.Root, Vector3.Zero)]);
        var full = halves.ToMesh();
        var coarse = MeshSimplifier.Simplify(full);

        // At least one triangle must go, or the check below would pass on an untouched mesh.
        Assert.InRange(coarse.Triangles, 1, full.Triangles - 1);
        Assert.All(coarse.Indices.Chunk(3), corners =>
            Assert.Single(corners.Select(i => coarse.Vertices[i].Piece).Distinct()));
    }

    public static TheoryData<string> KeptShapes => ["disc", "box", "thin box", "two-sided wing", "striped box"];

    /// <summary>Any collapse of these would change their outline, or their bands.</summary>
    [Theory]
    [MemberData(nameof(KeptShapes))]
    public void AShapeWithNothingToSpareIsLeftAsItIs(string name)
    {
        // The striped box falls to the default arm. Its middle ring lies on a straight wall and
        // could go without changing the outline, but the colour changes there.
        var shape = name switch
        {
            "disc" => Disc(1, Skin, sides: 10),
            "box" => Box(1, 2, 3, Skin),
            "thin box" => Box(1, 0.05, 1, Skin),
            "two-sided wing" => new Shape([new Face(Skin, V(0, 0, 0), V(0.3, 0.5, 0), V(1, 0.2, 0), V(0.6, -0.3, 0))])
                .TwoSided(),
            _ => Lathe(Skin, 8, (0.5, 0), (0.5, 1), (0.5, 2)).Paint(Palette.Red, at => at.Y > 1),
        };
        var full = shape.ToMesh();
        var coarse = MeshSimplifier.Simplify(full);

        Assert.Equal(full.Triangles, coarse.Triangles);
        Assert.Equal(full.Min, coarse.Min);
        Assert.Equal(full.Max, coarse.Max);
    }

    [Fact]
    public void TheSameMeshGivesTheSameCoarseMesh()
    {
        var full = Flesh(1, 0.8, 0.9).ToMesh();
        var (first, second) = (MeshSimplifier.Simplify(full), MeshSimplifier.Simplify(full));

        // Order counts in both comparisons, so the simplifier may not depend on an unstable
        // iteration order.
        Assert.Equal(first.Vertices, second.Vertices);
        Assert.Equal(first.Indices, second.Indices);
    }

    static Shape Flesh(double width, double height, double depth) =>
        Ball(width, height, depth, Skin.Lighter(0.12f), sides: 10).FadeTo(Skin.Darker(0.15f));
}
