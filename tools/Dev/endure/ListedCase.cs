namespace Palisade.Dev;

/// <summary>What a hostile world puts where a listed file or folder should be.</summary>
public enum Hostile
{
    Pipe,

    /// <summary>A link to a device that reads as empty and swallows writes, made in the folder beside.</summary>
    DeviceLink,

    /// <summary>A hole far larger than any bound, which takes no disk.</summary>
    Huge,

    Folder,

    /// <summary>A link into a folder beside that does not exist, so that nothing may be made at its end.</summary>
    BrokenLink,

    /// <summary>The file itself sound, but a link to a file beside at the name of its temporary.</summary>
    StalePartial,

    /// <summary>A file where a folder should be.</summary>
    File,

    /// <summary>
    /// The sound file grown by a text inside it to nearly its entry's bound: the largest that the game accepts, which
    /// it must read, play and write back within its memory.
    /// </summary>
    AtBound,
}

/// <summary>One entry of the list of the game's files, with one hostile thing in its place.</summary>
/// <param name="Relative">
/// The entry's path, from the data folder or from the executable's folder, with a real name for a "*".
/// </param>
public sealed record ListedCase(DataFile Entry, string Relative, Hostile Hostile)
{
    /// <summary>A hole that, read whole, ran the game out of memory.</summary>
    public const long HugeBytes = 1_900_000_000;

    /// <summary>
    /// What a file grown to its bound leaves free, for what a session adds before it writes it back: what is accepted
    /// must fit when it is written again.
    /// </summary>
    public const int GrowthRoomBytes = 64 << 10;

    /// <summary>
    /// Only the desktop host touches the logs, the settings and the folders, so those are tried on the real
    /// executable; the files that the game itself reads and writes are tried in this process, far faster. The
    /// largest save is tried on the real game too: only a window lays out the nickname that fills it.
    /// </summary>
    public bool Real => Entry.Kind is FileKind.Folder or FileKind.Log or FileKind.Settings
        || Entry == DataFiles.Player && Hostile == Hostile.AtBound;

    public string PartialRelative => Relative + SafeFile.PartialSuffix;

    public string Name => Hostile switch
    {
        Hostile.Pipe => "a pipe in its place",
        Hostile.DeviceLink => "a link to a device in its place",
        Hostile.Huge => $"a file of {HugeBytes} bytes in its place",
        Hostile.Folder => "a folder in its place",
        Hostile.BrokenLink => "a broken link in its place",
        Hostile.StalePartial => "a stale link at its temporary's name",
        Hostile.AtBound => $"a file of nearly {Entry.MaxBytes} bytes, its bound, in its place",
        _ => "a file in its place",
    };

    /// <summary>
    /// Every entry of the game's list with each hostile thing. A "*" takes the name of a file of the sound
    /// installation that the entry names, and no entry before it does; an entry that names none of them is given in
    /// <paramref name="unnamed"/>.
    /// </summary>
    public static List<ListedCase> All(IEnumerable<string> soundFiles, List<DataFile> unnamed)
    {
        var cases = new List<ListedCase>();
        foreach (var entry in DataFiles.All)
        {
            var relative = entry.Name.Contains('*')
                ? soundFiles.Order(StringComparer.Ordinal).FirstOrDefault(file => DataFiles.Find(file) == entry)
                : entry.Name;
            if (relative is null)
            {
                unnamed.Add(entry);
                continue;
            }
            foreach (var hostile in HostilesFor(entry))
                cases.Add(new ListedCase(entry, relative, hostile));
        }

        return cases;
    }

    static Hostile[] HostilesFor(DataFile entry) => entry.Kind == FileKind.Folder
        ? [Hostile.File, Hostile.BrokenLink]
        : [
            Hostile.Pipe, Hostile.DeviceLink, Hostile.Huge, Hostile.Folder, Hostile.BrokenLink, Hostile.StalePartial,
            .. entry.MaxBytes > 0 ? [Hostile.AtBound] : Array.Empty<Hostile>(),
        ];
}
