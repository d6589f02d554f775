namespace Palisade.Engine;

/// <summary>A host with a fixed clock and scripted input that draws nothing.</summary>
public class HeadlessHost : Host
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>The wall clock. It advances with the frames, and may be set to let days pass.</summary>
    public DateTime WallClock { get; set; } = new(2030, 3, 6, 12, 0, 0, DateTimeKind.Utc);

    public bool RelaunchRequested { get; private set; }
    public List<string> OpenedUrls { get; } = [];

    public override DateTime UtcNow => WallClock;

    public override double BeginFrame()
    {
        WallClock = WallClock.AddSeconds(FrameSeconds);
        return FrameSeconds;
    }

    public override void RequestRelaunch() => RelaunchRequested = true;

    public override void OpenUrl(string url) => OpenedUrls.Add(url);
}
