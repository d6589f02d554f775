/*
 * Loads the shipped tables and registered assets, builds the models that the rows name, and checks
 * them against limits on height, triangle count and coarse meshes. MeshOf leads from a resource id
 * to the mesh, while the shot test drives a live instance through App.Step.
 */
using Palisade.Content;

namespace Palisade.Tests;

/// <summary>The shipped models against the rows that use them.</summary>
public sealed class ModelTests
{
    const int CrowdTriangles = 450;

    public ModelTests()
    {
        TableFixture.StartShipped();
        Assets.RegisterAll(typeof(Models).Assembly);
    }

    /// <summary>
    /// Goes from the resource row to its path, then to the template and its renderer. A missing
    /// link throws, which fails the test for that monster.
    /// </summary>
    static Mesh MeshOf(int resId) =>
        Assets.Load<Template>(ResourceDp.GetDeploy(resId)!.GetPath())!.Build().Get<ModelRenderer>()!.Mesh!;

    [Fact]
    public void EveryMonsterIsAsTallAsItsRowSays() => Assert.All(
        MonsterDp.GetDeployList(), row => Assert.Equal(row.Height, MeshOf(row.ResId).Max.Y, tolerance: 0.05f));

    [Fact]
    public void MonstersThatComeInCrowdsAreCheapToDraw()
    {
        const int FirstBoss = 301;
        Assert.All(
            MonsterDp.GetDeployList().Where(row => row.id < FirstBoss),
            row => Assert.InRange(MeshOf(row.ResId).Triangles, 1, CrowdTriangles));
    }

    [Fact]
    public void EveryMonsterHasACheaperCoarseMeshWithTheSamePiecesAndNothingElseHasOne()
    {
        Assert.All(MonsterDp.GetDeployList(), row =>
        {
            var mesh = MeshOf(row.ResId);
            Assert.NotNull(mesh.Coarse);
            // The coarse mesh must share the very same array, not an equal copy.
            Assert.Same(mesh.Pieces, mesh.Coarse.Pieces);
            Assert.InRange(mesh.Coarse.Triangles, 1, mesh.Triangles - 1);
        });
        foreach (string path in new[] { "Guns/Longshot", "Walls/Stockade" })
            Assert.Null(Assets.Load<Template>(path)!.Build().GetBelow<ModelRenderer>()!.Mesh!.Coarse);
    }

    [Fact]
    public void AShotsTailGrowsFromTheMuzzleAndStartsAgainWhenTheShotIsReused()
    {
        var shot = Assets.Load<Template>("Bullets/Beam")!.Instantiate();
        var tail = shot.GetBelow<QuadRenderer>()!.Node.Parent!;
        // The second flight starts at 50 with the same instance. A tail that still measured from
        // the old muzzle would be far too long.
        foreach (float muzzle in new[] { 0f, 50f })
        {
            shot.SetActive(true);
            for (int flown = 2; flown <= 8; flown += 2)
            {
                shot.Position = Vector3.UnitZ * (muzzle + flown);
                App.Step();
                // After the first step of a flight the tail may have any length up to the distance
                // flown; from then on it must match that distance.
                Assert.InRange(tail.LocalScale.Z, flown == 2 ? 0 : flown - 0.01f, flown + 0.01f);
            }
            shot.SetActive(false);
        }
    }
}
