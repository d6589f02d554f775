/*
 * Checks camera, animation, particles, picture size and choice of mesh in a running App that has
 * no window. xUnit makes a new object for each test case, so the constructor starts App afresh
 * before nodes go on Stage. App.Step moves time on, 60 steps to a second, and a new DrawList
 * collects what a camera would draw, so that its quads or batches can be checked.
 */
namespace Palisade.Tests;

public sealed class GraphicsTests
{
    public GraphicsTests() => App.Start(new HeadlessHost());

    [Fact]
    public void ScreenPointsAgreeWithTheProjectionThatIsDrawn()
    {
        var camera = Stage.Add(new Node { Position = new(1, 5, -8), Euler = new(20, 30, 0) }).Add<Camera>();
        // The numbers fit a screen of 1280 by 720 with y upward: 960 / 1280 * 2 - 1 = 0.5 and 180
        // / 720 * 2 - 1 = -0.5.
        var point = camera.ScreenToWorld(new Vector3(960, 180, 10));
        var clip = Vector4.Transform(point, camera.Viewpoint.ViewProjection);

        Assert.Equal(0, Vector2.Distance(new(0.5f, -0.5f), clip.AsVector2() / clip.W), 0.001f);
        Assert.Equal(0, Vector3.Distance(new(960, 180, 10), camera.WorldToScreen(point)), 0.01f);
    }

    [Fact]
    public void AClipKeepsItsPlaceWhenItsSpeedChangesAndRunsOnIntoTheNext()
    {
        (string Clip, float Progress) sampled = default;
        var animator = Stage.Add(new Node()).Add(new Animator
        {
            Clips =
            [
                new("Hit", 1, (_, t) => sampled = ("Hit", t)) { Then = "Run" },
                new("Run", 2, (_, t) => sampled = ("Run", t)) { Loops = true },
            ],
        });

        // The rows run in order on one animator, half a second each. At speed 6 that is 3 seconds:
        // 0.5 finish "Hit", and the other 2.5 go once round the 2 seconds of "Run" and 0.5
        // further, a progress of 0.25.
        foreach (var (speed, clip, progress) in new[] { (1, "Hit", 0.5f), (0, "Hit", 0.5f), (6, "Run", 0.25f) })
        {
            animator.Speed = speed;
            App.Step(30);
            animator.Sample(new Pose());
            Assert.Equal(clip, sampled.Clip);
            Assert.Equal(progress, sampled.Progress, 0.001f);
        }
    }

    [Fact]
    public void ABurstEndsAndStartsOverWhenSwitchedOnAgain()
    {
        var camera = Stage.Add(new Node { Position = new(0, 0, -5) }).Add<Camera>();
        // A square takes one quad a particle; round shapes take more.
        var recipe = new Particles { Shape = SpriteShape.Square, Count = 7, Life = 0.5f };
        var burst = Stage.Add(new Node().With(new ParticleEmitter { Recipe = recipe }));
        Assert.Equal(7, Quads());
        // The life of 0.5 seconds is 30 steps, so 31 go just past it.
        App.Step(31);
        Assert.Equal(0, Quads());
        burst.SetActive(false);
        burst.SetActive(true);
        Assert.Equal(7, Quads());

        int Quads()
        {
            var list = new DrawList();
            list.Collect(camera);
            return list.Sprites.QuadCount;
        }
    }

    [Theory]
    [InlineData(540, 1280, 720, 960, 540)]
    [InlineData(1080, 1280, 720, 1280, 720)]
    [InlineData(720, 1080, 2400, 720, 1600)]
    public void TheTierNeverScalesAboveTheWindow(
        int shortSide, int width, int height, int pictureWidth, int pictureHeight)
    {
        // The tier bounds the shorter side and the longer one follows: 1080 by 2400 at tier 720 is
        // scaled by 2/3 to 720 by 1600.
        GraphicsSettings.ShortSide = shortSide;
        Assert.Equal((pictureWidth, pictureHeight), GraphicsSettings.PictureSize(width, height));
    }

    /// <summary>The coarse mesh is drawn below 50 pixels of radius, in a window of either size.</summary>
    [Theory]
    [InlineData(720, 55, false)]
    [InlineData(720, 45, true)]
    [InlineData(1440, 55, false)]
    [InlineData(1440, 45, true)]
    public void AModelSeenSmallIsDrawnCoarse(int windowHeight, float pixelsOfRadius, bool coarse)
    {
        App.Start(new HeadlessHost { Screen = ScreenFacts.AsPhone(windowHeight * 16 / 9, windowHeight) });
        MeshVertex Corner(float x, float y, float z) => new(new(x, y, z), Vector3.UnitZ, uint.MaxValue, 0, 0);
        MeshPiece[] pieces = [new(Mesh.Root, -1, Vector3.Zero)];
        var small = new Mesh([Corner(-1, 0, 0), Corner(0, 1, 0), Corner(1, 0, 0)], [0, 1, 2], pieces);
        var full = new Mesh(small.Vertices, small.Indices, pieces) { Coarse = small };
        var camera = Stage.Add(new Node()).Add<Camera>();
        // Solves pixels = radius / (depth * slope) * half the height for the depth, so a row means
        // the same size on screen in either window.
        float depth = full.Radius / camera.Viewpoint.Slope.Y * (windowHeight / 2f) / pixelsOfRadius;
        Stage.Add(new Node { Position = new Vector3(0, 0, depth) - full.Centre }.With(new ModelRenderer { Mesh = full }));

        var list = new DrawList();
        list.Collect(camera);

        Assert.Same(coarse ? small : full, Assert.Single(list.Batches).Mesh);
    }
}
