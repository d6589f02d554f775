/*
 * Checks runtime services: events, work queued for the game clock, quality tiers, orientation and
 * weighted picks. The event and queue tests record their calls through Note in a shared list, so
 * its order is the order in which things ran. xUnit builds a new instance for each test, so the
 * list starts empty and the tables blank.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public class RuntimeTests
{
    readonly List<string> calls = [];

    public RuntimeTests() => TableFixture.StartBlank();

    [Fact]
    public void ASendReachesThoseWhoListenedWhenItBeganWhateverTheyDo()
    {
        GameEventCenter.Add("e", Note);
        GameEventCenter.Add("e", _ =>
        {
            calls.Add("first");
            // This takes off Note as well, in the middle of the send, yet the send still reaches
            // it, despite the exception too. The second send finds nobody.
            GameEventCenter.RemoveListener(this);
            throw new InvalidOperationException();
        });
        // Adding Note again moves it behind the other listener and does not make it run twice.
        GameEventCenter.Add("e", Note);

        GameEventCenter.Send("e", "moved to the end");
        GameEventCenter.Send("e", "removed");

        Assert.Equal(["first", "moved to the end"], calls);
    }

    [Fact]
    public void QueuedWorkRunsInOrderOnTheGameClock()
    {
        LoomTools.QueueOnMainThread(Note, "late", 1);
        LoomTools.QueueOnMainThread(_ => throw new InvalidOperationException(), null);
        LoomTools.QueueOnMainThread(_ => LoomTools.QueueOnMainThread(Note, "next frame"), null);
        LoomTools.QueueOnMainThread(Note, "now");

        // With time stopped, work without a delay still runs, while 120 frames bring the delayed
        // call no nearer. Afterwards 61 frames are just over its one second.
        Clock.TimeScale = 0;
        App.Step();
        Assert.Equal(["now"], calls);
        App.Step(120);
        Assert.Equal(["now", "next frame"], calls);
        Clock.TimeScale = 1;
        App.Step(61);
        Assert.Equal(["now", "next frame", "late"], calls);
    }

    /// <summary>
    /// The first row has ample cores and memory, so its graphics name alone brings it down to Low.
    /// </summary>
    [Theory]
    [InlineData("Mali-G52 MC2", 8, 12000, 4000, EResolution.Low)]
    [InlineData("Any", 8, 7000, 4000, EResolution.High)]
    [InlineData("Any", 4, 4000, 2000, EResolution.Mid)]
    [InlineData("Any", 3, 12000, 4000, EResolution.Low)]
    public void TheDeviceDecidesTheDefaultTier(string graphics, int cores, int memory, int video, EResolution tier)
    {
        App.Host.Device =
            new() { GraphicsName = graphics, Processors = cores, MemoryMb = memory, GraphicsMemoryMb = video };
        XPlat.Init();
        Assert.Equal(tier, XPlat.DefaultQuality);
    }

    [Theory]
    [InlineData(EResolution.Mid, false, 720, 1)]
    [InlineData(EResolution.High, false, 1080, 0)]
    [InlineData(EResolution.High, true, 540, 2)]
    public void ATierScalesThePicture(EResolution tier, bool batterySaver, int shortSide, int quality)
    {
        XSettings.Fps30 = batterySaver;
        XSettings.RefreshGameResolutions(tier);
        Assert.Equal((shortSide, quality), (GraphicsSettings.ShortSide, GraphicsSettings.QualityLevel));
    }

    [Fact]
    public void ANewOrientationTakesEffectAtTheNextStart()
    {
        using var game = HeadlessGame.Start();
        XPlat.SetIsVertical(true);
        Assert.False(XPlat.IsVertical);

        game.Restart().FinishBooting();

        Assert.True(XPlat.IsVertical);
        Assert.Equal(new Vector2(1440, 2560), game.Find("UIRoot")!.Size);
    }

    [Fact]
    public void RowsArePickedByWeight()
    {
        Weighted[] rows = [new() { prob = 1 }, new() { prob = 0 }, new() { prob = 3 }];
        var picks = Enumerable.Range(0, 4000).Select(_ => RandomHelper.randProb(rows)).ToList();

        // Weights of 1, 0 and 3 give the first row a quarter of 4,000 picks, about 1,000; the
        // margin of 100 allows for chance.
        Assert.InRange(picks.Count(pick => pick == rows[0]), 900, 1100);
        Assert.DoesNotContain(rows[1], picks);
        Assert.Null(RandomHelper.randProb<Weighted>([]));
    }

    void Note(object? text) => calls.Add((string)text!);

    sealed class Weighted : DeployBaseProb;
}
