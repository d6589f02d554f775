using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>What a monkey has done and found, over all the installations it has played.</summary>
public sealed partial class MonkeyRecord
{
    const int MovesRemembered = 6;

    static readonly string[] PanelFolders = ["UI/Prefab/", "UI/Battle/"];

    /// <summary>
    /// Templates that no player can open: the developer panels come only with the developer option, and no screen
    /// creates the head picture chooser or the stand-alone list of a hero's rank bonuses.
    /// </summary>
    public static readonly string[] OutOfReach = ["UIGm", "UIDebugDps", "HeadIcon", "UIHeroProps"];

    readonly SortedSet<string> registered = new(StringComparer.Ordinal);
    readonly Queue<string> lastMoves = [];

    public int Frames { get; set; }
    public int Taps { get; set; }
    public int Restarts { get; set; }

    /// <summary>The templates of panels and widgets that were shown, a portrait twin counting as its original.</summary>
    public SortedSet<string> Opened { get; } = new(StringComparer.Ordinal);

    /// <summary>The templates that a player can reach and this monkey has not yet shown.</summary>
    public IEnumerable<string> Unopened => registered.Except(Opened).Except(OutOfReach);

    /// <summary>The first of each kind of error, by its text without numbers.</summary>
    public Dictionary<string, string> Errors { get; } = [];

    /// <summary>How many of those kinds are exceptions, whether the game logged them or they reached the monkey.</summary>
    public int Exceptions => Errors.Keys.Count(ExceptionStart.IsMatch);

    public List<string> Stuck { get; } = [];
    public IEnumerable<string> Findings => Errors.Values.Concat(Stuck);

    [GeneratedRegex(@"\d+")]
    private static partial Regex Number { get; }

    /// <summary>The first line of an exception's text: its type, then its message.</summary>
    [GeneratedRegex(@"^[\w.`]+Exception\b")]
    private static partial Regex ExceptionStart { get; }

    /// <summary>A finding's first line without its numbers, by which the same fault found twice is known.</summary>
    public static string KindOf(string finding) => Number.Replace(finding.Split('\n')[0], "");

    public void NoteMove(string move)
    {
        lastMoves.Enqueue($"{Frames}: {move}");
        if (lastMoves.Count > MovesRemembered)
            lastMoves.Dequeue();
    }

    public void NoteError(string text) => Errors.TryAdd(Number.Replace(text, ""), WithMoves("error: " + text));

    public void NoteStuck(string why) => Stuck.Add(WithMoves("stuck: " + why));

    /// <summary>To be called before a run of the game ends, because the next one starts a new list.</summary>
    public void NotePanels()
    {
        registered.UnionWith(PanelsAmong(Assets.Paths));
        Opened.UnionWith(PanelsAmong(Assets.UsedPaths));
    }

    static IEnumerable<string> PanelsAmong(IEnumerable<string> paths) =>
        from path in paths
        where PanelFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal))
        let name = Path.GetFileName(path)
        select name.EndsWith(Assets.PortraitSuffix, StringComparison.Ordinal)
            ? name[..^Assets.PortraitSuffix.Length]
            : name;

    string WithMoves(string finding) => string.Join("\n  after frame ", lastMoves.Prepend(finding));
}
