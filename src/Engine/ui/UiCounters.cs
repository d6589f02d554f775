namespace Palisade.Engine;

/// <summary>How often the costly steps have run. None of them should grow while a screen is at rest.</summary>
public static class UiCounters
{
    /// <summary>Labels given a text other than the one they showed.</summary>
    public static int TextChanges { get; internal set; }

    public static int Layouts { get; internal set; }
    public static int Shapings { get; internal set; }
    public static int LineBreakings { get; internal set; }
    public static int TextPictures { get; internal set; }
}
