namespace Palisade.Engine;

/// <summary>What a file is to the game, which decides what a file that cannot be used costs.</summary>
public enum FileKind
{
    /// <summary>Progress, or a copy of it. One that cannot be read is never written over.</summary>
    Save,

    /// <summary>A small stored value. One that cannot be read counts as none.</summary>
    Key,

    /// <summary>Entries appended in turn, never read back. One that cannot be written loses its entries.</summary>
    Journal,

    /// <summary>State that the game can do without. One that cannot be read starts afresh and is left in place.</summary>
    Cache,

    /// <summary>The game's own log, never read back.</summary>
    Log,

    /// <summary>The settings beside the executable. Without them the game cannot start.</summary>
    Settings,

    /// <summary>A folder that the game keeps files in. One that cannot be made stops the start.</summary>
    Folder,

    /// <summary>Content shipped beside the executable, never written. Without it the game cannot start.</summary>
    Content,
}

/// <summary>One file, or one kind of file, that the game reads or writes.</summary>
/// <param name="Name">
/// Its path from the data folder, with "/" between names; from the executable's folder for the settings. "*" stands
/// for any name in its folder.
/// </param>
/// <param name="MaxBytes">
/// The most that the game reads or writes of it. A larger file is refused unread; for a journal, the size at which it
/// starts anew; for the log, the size past which its entries are dropped. Zero for what the game never reads.
/// </param>
public sealed record DataFile(string Name, FileKind Kind, int MaxBytes)
{
    /// <summary>The name of the file that is written first and then takes this one's place.</summary>
    public string PartialName => Name + SafeFile.PartialSuffix;

    public bool BesideExecutable => Kind is FileKind.Settings or FileKind.Content;

    /// <summary>Whether a path from the data folder names this file.</summary>
    public bool Matches(string relative)
    {
        var star = Name.IndexOf('*');
        if (star < 0)
            return relative == Name;
        var (before, after) = (Name[..star], Name[(star + 1)..]);
        return relative.Length > before.Length + after.Length
            && relative.StartsWith(before, StringComparison.Ordinal)
            && relative.EndsWith(after, StringComparison.Ordinal)
            && !relative[before.Length..^after.Length].Contains('/');
    }
}

/// <summary>
/// Every file and folder that the game reads or writes, beside its saves and beside the executable, each with its
/// kind and its bound. Code that reads or writes one of them names its entry here, and goes through
/// <see cref="SafeFile"/>; a file that is not listed is not read.
/// </summary>
public static class DataFiles
{
    const int KiB = 1 << 10;
    const int MiB = 1 << 20;

    /// <summary>
    /// Some eight hundred times what a player some way into the game stores (ten kilobytes), and small enough that a
    /// start on the largest save accepted, its nickname filling it, stays under 600 MB through the hub and a backup:
    /// each megabyte of a save costs the game about twenty, in its copies, its text and the hub that shows it.
    /// </summary>
    public const int MaxSaveBytes = 8 * MiB;

    /// <summary>A journal starts anew beyond this, keeping the one before as its ".old" twin.</summary>
    const int JournalBytes = 256 * KiB;

    /// <summary>
    /// Hours of an ordinary session's entries, and some minutes of a stack trace in every frame, should one escape the
    /// counting of repeats.
    /// </summary>
    const int LogBytes = 16 * MiB;

    public static readonly DataFile Storage = new("localstorage", FileKind.Folder, 0);
    public static readonly DataFile Player = new("localstorage/player", FileKind.Save, MaxSaveBytes);
    public static readonly DataFile Fight = new("localstorage/fight", FileKind.Save, MaxSaveBytes);
    public static readonly DataFile Setting = new("localstorage/setting", FileKind.Key, 64 * KiB);
    public static readonly DataFile AnalyticsQueue = new("localstorage/log_cache", FileKind.Cache, 4 * MiB);
    public static readonly DataFile Orientation = new("localstorage/horiz", FileKind.Key, 4 * KiB);
    public static readonly DataFile DeviceId = new("localstorage/keyDeviceId", FileKind.Key, 4 * KiB);

    /// <summary>
    /// Every other key, such as one stored by hand while the game is tried out: a small value, kept by the rules of
    /// the listed ones. It comes after them, so that a listed key keeps its own entry.
    /// </summary>
    public static readonly DataFile OtherKey = new("localstorage/*", FileKind.Key, 64 * KiB);

    public static readonly DataFile Services = new("services", FileKind.Folder, 0);
    public static readonly DataFile Backups = new("services/saved-games", FileKind.Folder, 0);
    public static readonly DataFile Backup = new("services/saved-games/*.save", FileKind.Save, MaxSaveBytes);
    public static readonly DataFile Achievements = new("services/achievements.json", FileKind.Cache, 256 * KiB);
    public static readonly DataFile Leaderboards = new("services/leaderboards.json", FileKind.Cache, 256 * KiB);
    public static readonly DataFile Analytics = new("services/analytics.log", FileKind.Journal, JournalBytes);
    public static readonly DataFile OldAnalytics = new("services/analytics.log.old", FileKind.Journal, 0);
    public static readonly DataFile AppEvents = new("services/app-events.log", FileKind.Journal, JournalBytes);
    public static readonly DataFile OldAppEvents = new("services/app-events.log.old", FileKind.Journal, 0);
    public static readonly DataFile CrashReports = new("services/crash-reports.log", FileKind.Journal, JournalBytes);
    public static readonly DataFile OldCrashReports = new("services/crash-reports.log.old", FileKind.Journal, 0);

    public static readonly DataFile Logs = new("logs", FileKind.Folder, 0);
    public static readonly DataFile Log = new("logs/latest.log", FileKind.Log, LogBytes);
    public static readonly DataFile PreviousLog = new("logs/previous.log", FileKind.Log, 0);

    public static readonly DataFile Settings = new("settings.json", FileKind.Settings, 256 * KiB);

    /// <summary>
    /// Every table of the game, packed: some fifty times what the game's tables take packed today (a third of a
    /// megabyte). It is read whole into memory at the start. It and the other content files stand apart from
    /// <see cref="All"/>, whose files beside the executable end a start that cannot use them before the window opens:
    /// these stop the start on the boot screen, which says why until the player closes it.
    /// </summary>
    public static readonly DataFile TableArchive = new("content/textzip", FileKind.Content, 16 * MiB);

    /// <summary>
    /// Every sprite atlas, read whole when a picture is first taken from it: some thirty times the largest today (two
    /// megabytes). A file past this is refused as what stands in an atlas's place is, in the line that names it.
    /// </summary>
    public static readonly DataFile Atlas = new("content/Atlas/*.atlas", FileKind.Content, 64 * MiB);

    /// <summary>
    /// Every asset bundle, the bundles' manifest among them, read whole and still packed when it is first asked for:
    /// some thirty-five times the largest today (under two megabytes).
    /// </summary>
    public static readonly DataFile Bundle = new("content/*", FileKind.Content, 64 * MiB);

    public static readonly IReadOnlyList<DataFile> All =
    [
        Storage, Player, Fight, Setting, AnalyticsQueue, Orientation, DeviceId, OtherKey,
        Services, Backups, Backup, Achievements, Leaderboards,
        Analytics, OldAnalytics, AppEvents, OldAppEvents, CrashReports, OldCrashReports,
        Logs, Log, PreviousLog,
        Settings,
    ];

    /// <summary>The entry of a key of local storage, which <see cref="RequireKey"/> must accept.</summary>
    public static DataFile OfKey(string key) => Of(Storage.Name + "/" + RequireKey(key));

    /// <summary>
    /// A key of local storage, which is the name of one file in its folder. One that would name the folder itself, or
    /// lead out of it or into a folder below, is refused.
    /// </summary>
    public static string RequireKey(string key) =>
        key is "" or "." or ".." || key.AsSpan().IndexOfAny('/', '\\') >= 0
            ? throw new ArgumentException(
                $"'{LogText.Quote(key)}' is no key of local storage: a key is the name of one file in its folder.",
                nameof(key))
            : key;

    /// <summary>The entry that a path from the data folder names.</summary>
    public static DataFile Of(string relative) =>
        Find(relative)
        ?? throw new ArgumentException($"'{relative}' is no file of the data folder.", nameof(relative));

    /// <summary>The entry that a path from the data folder names, the first where several do; null for none.</summary>
    public static DataFile? Find(string relative) =>
        All.FirstOrDefault(file => !file.BesideExecutable && file.Matches(relative));
}
