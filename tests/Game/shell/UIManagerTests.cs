/*
 * Checks the life of panels and popups, failed lookups, canvas sizing and touch gestures in a
 * running headless game. The fixture's Open puts up a Probe panel that counts its updates and
 * disposals, and Game.Step advances frames. Closing takes effect only as frames pass, so the tests
 * step before they look at the outcome. Errors that a test provokes are claimed with ExpectError.
 */
namespace Palisade.Tests;

public class UIManagerTests : ShellFixture
{
    [Fact]
    public void APanelIsDisposedOnceAtTheEndOfTheFrameHoweverItWakesOrCloses()
    {
        var selfClosing = Open(whenAwake: panel => panel.close());
        var failing = Open(whenAwake: _ => throw new InvalidOperationException());
        ExpectError("ui awake error");
        Assert.Equal(0, selfClosing.Disposals);
        Game.Step(3);
        failing.close();
        failing.close();
        Game.Step(3);
        failing.close();
        // failing counts 4 updates: three frames before its close and the one in which it is
        // disposed. Closing it again, before or after that frame, adds no disposal.
        Assert.Equal((1, 1, 4), (selfClosing.Disposals, failing.Disposals, failing.Updates));
        Assert.Null(failing.root);
    }

    [Fact]
    public void LeavingASceneSparesOnlyTheSplashAndLoadingLayers()
    {
        // Opens one panel per layer in enum order, which is also the order the survivors are
        // compared in.
        var panels = Enum.GetValues<UILayer>().Select(layer => Open(layer)).ToList();
        G.UIManager.onSceneLeave();
        Game.Step();
        Assert.Equal([UILayer.splash, UILayer.loading], panels.Where(p => !p.m_disposed).Select(p => p.layer));
    }

    [Fact]
    public void QueuedPopupsOpenOneAfterAnotherAndAFailingOneReleasesTheQueue()
    {
        var shown = new List<object?>();
        // The task completes only when the panel is disposed, so a popup holds the queue for as
        // long as it is open.
        Task<bool> Show(object? name)
        {
            var closed = new TaskCompletionSource<bool>();
            shown.Add(name);
            Open().WhenDisposed = () =>
            {
                closed.SetResult(true);
                G.UIManager.tryNextQueue();
            };
            return closed.Task;
        }

        G.UIManager.AddToQueue(_ => throw new InvalidOperationException(), null);
        G.UIManager.AddToQueue(Show, "a");
        G.UIManager.AddToQueue(Show, "b");
        Game.Run(0.5f);
        ExpectError("System.InvalidOperationException");
        // Going first means ahead of the waiting "b"; "a" is already open and is not interrupted.
        G.UIManager.AddToQueue(Show, "urgent", first: true);
        Game.Run(0.5f);
        Assert.Equal(["a"], shown);

        for (var i = 0; i < 2; i++)
        {
            Game.Panel<Probe>()!.close();
            Game.Step();
        }
        Assert.Equal(["a", "urgent", "b"], shown);

        // A popup that answers false never opened a panel, so the queue must pass over it to "c"
        // unaided.
        G.UIManager.AddToQueue(_ => Task.FromResult(false), "cannot open");
        G.UIManager.AddToQueue(Show, "c");
        Game.Panel<Probe>()!.close();
        Game.Step();
        Assert.Equal(["a", "urgent", "b", "c"], shown);
    }

    [Fact]
    public void ALookupThatMissesIsLoggedAndToldToTools()
    {
        var misses = new List<FailedLookup>();
        UIHelper.LookupFailed += misses.Add;
        var panel = Open();
        Assert.Same(panel.findObject("Plain"), panel.findObject("Plain"));
        // The node exists but carries no FButton, which counts as a miss; the two findObject calls
        // that succeed report none.
        Assert.Null(panel.findButton("Plain"));
        ExpectError("findButton error, gameObj:Probe path:Plain");
        Assert.Equal([new FailedLookup(panel.root.Node, "Plain", typeof(FButton))], misses);
    }

    [Fact]
    public void LayersAndFullScreenPiecesFollowTheWindow()
    {
        var cover = Open().root.Node.Add(new Node().With(new UIScreenFit()));
        (int, int, Vector2)[] windows = [(2400, 1080, new(3200, 1440)), (1024, 768, new(2560, 1920))];
        // The wide window keeps a height of 1440, giving 2400 * 1440 / 1080 = 3200 across; the
        // narrow one keeps a width of 2560, giving 768 * 2560 / 1024 = 1920 down.
        foreach (var (width, height, canvas) in windows)
        {
            Game.Host.Screen = new ScreenFacts(width, height);
            Game.Step();
            Assert.Equal(0, Vector2.Distance(canvas, cover.Size), tolerance: 0.01);
            Assert.Equal(0, Vector2.Distance(Top.Parent!.Size, Top.Size), tolerance: 0.01);
        }
        // Half the height of the last canvas, 1920 / 2.
        Assert.Equal(960, G.UIManager.uiCameras[0]!.OrthographicSize, tolerance: 0.01);
    }

    /// <summary>
    /// A start is heard only for the sideways drags of 50. Resting 20 frames before the release
    /// turns the fast end into a plain one, 12 by 11 is too undecided for a direction, and 60
    /// upwards names its direction only at the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "Touch_EndDrag Idle")]
    [InlineData(50, 0, 0, "Touch_StartDrag Right, Touch_EndDragFast Right")]
    [InlineData(-50, 0, 20, "Touch_StartDrag Left, Touch_EndDrag Left")]
    [InlineData(12, 11, 0, "Touch_EndDrag Idle")]
    [InlineData(5, 60, 0, "Touch_EndDrag Up")]
    public void TouchesBecomeGestures(float x, float y, int restingFrames, string expected)
    {
        var heard = new List<string>();
        foreach (var name in new[] { GameEvent.Touch_StartDrag, GameEvent.Touch_EndDrag, GameEvent.Touch_EndDragFast })
            GameEventCenter.Add(name, direction => heard.Add($"{name} {direction}"));
        var (from, to) = (new Vector2(300), new Vector2(300 + x, 300 + y));
        Input.FeedPress(from);
        Input.FeedMove(to);
        Game.Step(2 + restingFrames);
        Input.FeedRelease(to);
        Game.Step();
        Assert.Equal(expected, string.Join(", ", heard));
    }
}
