namespace Palisade.Engine;

/// <summary>The window's size in pixels.</summary>
public readonly record struct ScreenFacts(int Width, int Height, float Dpi = 96)
{
    /// <summary>The game measures drags in inches, so a window of any size counts as a phone this long.</summary>
    const float PhoneInches = 6;

    public static ScreenFacts AsPhone(int width, int height) =>
        new(width, height, Math.Max(width, height) / PhoneInches);

    public Vector2 Size => new(Width, Height);
    public float Aspect => (float)Width / Height;
    public Rect SafeArea => new(0, 0, Width, Height);
}

/// <summary>What the machine says about itself.</summary>
public sealed record DeviceFacts
{
    public int Processors { get; init; } = 8;
    public int MemoryMb { get; init; } = 8192;
    public string GraphicsName { get; init; } = "None";
    public int GraphicsMemoryMb { get; init; } = 2048;
    public int MaxTextureSize { get; init; } = 8192;
    public string Model { get; init; } = "Desktop";
    public string OperatingSystem { get; init; } = "None";

    /// <summary>The English name of the system's language, such as "German" or "ChineseSimplified".</summary>
    public string Language { get; init; } = "English";

    public string? UniqueId { get; init; }
}

/// <summary>Everything outside the loop: time, input, the screen, folders and the ways out of the program.</summary>
public abstract class Host
{
    public AppSettings Settings { get; init; } = new();

    /// <summary>Where saves and logs go.</summary>
    public string DataFolder { get; init; } = "";

    /// <summary>Where the packed tables, atlases and bundles lie.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Seeds <see cref="Dice"/>.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>How many threads a large job may be spread over.</summary>
    public int Workers { get; init; } = 1;

    public ScreenFacts Screen { get; set; } = ScreenFacts.AsPhone(1280, 720);
    public DeviceFacts Device { get; set; } = new();
    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Feeds the sound device; null when there is none.</summary>
    public Mixer? Mixer { get; set; }

    /// <summary>None where nothing is drawn.</summary>
    public IModelPainter? ModelPainter { get; set; }

    public abstract DateTime UtcNow { get; }

    /// <summary>Begins a frame: feeds <see cref="Input"/> and answers the seconds since the last one.</summary>
    public abstract double BeginFrame();

    /// <summary>Ends a frame by showing it.</summary>
    public virtual void Present() { }

    /// <summary>Puts the frame presented last on the screen now, where the host would otherwise show it later.</summary>
    public virtual void ShowPresented() { }

    /// <summary>Asks for a new process with the same options once this one has ended.</summary>
    public abstract void RequestRelaunch();

    public abstract void OpenUrl(string url);

    /// <summary>Turns the screen, where the host can.</summary>
    public virtual void Orient(Orientation orientation) { }

    /// <summary>Typed text only arrives while this is on, because it may bring up an on-screen keyboard.</summary>
    public virtual void AcceptText(bool accept) { }

    /// <param name="strength">0 to 1.</param>
    /// <param name="seconds">How long.</param>
    public virtual void Rumble(float strength, float seconds) { }
}
