using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>
/// The player's save and the battle's wave over the last second of play: what a power cut may leave on the disk.
/// </summary>
public sealed partial class LastSecond
{
    const int FramesInASecond = 60;

    /// <summary>A frame before the login has no save in play, and no battle.</summary>
    readonly Queue<(string? Save, int Wave)> frames = [];

    /// <summary>The wave of a battle that could be resumed, at the last frame; 0 outside one.</summary>
    public int Wave { get; private set; }

    /// <summary>The comparable text of the save at the last frame, or null before the login.</summary>
    public string? Save { get; private set; }

    /// <summary>Two clocks that by design go to disk only with the next change: the play time and the stamina's.</summary>
    [GeneratedRegex(@"(""playTime""|""power"":\{""lastTime""):\d+")]
    private static partial Regex IdleClocks { get; }

    /// <summary>A save's text without what may rightly be newer in play than on the disk.</summary>
    public static string Comparable(string save) => IdleClocks.Replace(save, "");

    /// <param name="save">The comparable text of the save in play, or null before the login.</param>
    public void Note(string? save, int wave)
    {
        frames.Enqueue((save, wave));
        if (frames.Count > FramesInASecond)
            frames.Dequeue();
        (Save, Wave) = (save, wave);
    }

    /// <summary>Why the stored save is older than the last second of play, or null.</summary>
    /// <param name="stored">The text in the player's file, null when there is none.</param>
    public string? CheckStored(string? stored)
    {
        var comparable = Comparable(stored ?? "");
        if (frames.Count < FramesInASecond || frames.Any(frame => frame.Save is null || frame.Save == comparable))
            return null;
        return "more than a second of the save is lost: " + Difference(comparable, frames.Peek().Save!);
    }

    /// <summary>
    /// Why a battle came back in the wrong wave, or null. A wave that began in the last second may be lost with it.
    /// </summary>
    /// <param name="resumed">The wave of the battle after the start, 0 when none was resumed.</param>
    /// <remarks>
    /// The next wave counts too: a kill in the frame that began it may land after the battle was stored and before
    /// the frame was told.
    /// </remarks>
    public string? CheckResumed(int resumed) => resumed == Wave + 1 || frames.Any(frame => frame.Wave == resumed)
        ? null
        : $"a battle cut short in wave {Wave} came back in wave {resumed}";

    /// <summary>Shows the place where two texts part.</summary>
    static string Difference(string stored, string played)
    {
        const int Context = 60;
        var from = Math.Max(0, stored.AsSpan().CommonPrefixLength(played) - Context);
        return $"stored {Part(stored)}, played {Part(played)}";

        string Part(string text) => text[from..Math.Min(text.Length, from + 2 * Context)];
    }
}
