using System.Text.Json.Nodes;

namespace Palisade.Dev;

/// <summary>
/// A temporary folder holding a data folder, a folder beside it that the game never writes into, and, when the
/// settings are tried, a folder of the game's executable whose files are those of the build.
/// </summary>
sealed class ListedInstallation : IDisposable
{
    /// <summary>What a link to a device points at: a character device 1,3, which reads as empty.</summary>
    const string DeviceName = "device";

    const string KeptName = "kept", PartialTargetName = "partial-target";

    /// <summary>A link that is broken points here: into a folder that does not exist, where nothing may be made.</summary>
    const string AbsentName = "missing/absent";

    const string SettingsName = "settings.json";

    readonly string root = Directory.CreateTempSubdirectory("palisade-listed-").FullName;
    readonly Installation? game;
    SortedDictionary<string, string> besideBefore = [];
    string? hostileBefore;

    /// <param name="files">The sound installation, by path from the data folder.</param>
    /// <param name="settings">The settings.json of a game folder of its own, or null to play the built one.</param>
    public ListedInstallation(IReadOnlyDictionary<string, byte[]> files, byte[]? settings = null)
    {
        Directory.CreateDirectory(Data);
        foreach (var (relative, bytes) in files)
        {
            var path = Path.Combine(Data, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            System.IO.File.WriteAllBytes(path, bytes);
        }

        Directory.CreateDirectory(Beside);
        System.IO.File.WriteAllText(Path.Combine(Beside, KeptName), "left alone\n");
        System.IO.File.WriteAllText(Path.Combine(Beside, PartialTargetName), "written only by the trial\n");
        DeviceMade = Fingerprint.MakeDevice(Path.Combine(Beside, DeviceName), 1, 3);
        if (settings is null)
            return;
        game = new Installation();
        System.IO.File.WriteAllBytes(game.Own(SettingsName), settings);
    }

    public string Data => Path.Combine(root, "data");
    public string Beside => Path.Combine(root, "beside");
    /// <summary>The folder of the game's own executable, when the settings are tried.</summary>
    public string GameFolder => game?.Path ?? throw new InvalidOperationException("The built game is played.");

    /// <summary>Whether the system let the trial make a device; only a privileged user may.</summary>
    public bool DeviceMade { get; }

    /// <summary>Where a case's hostile thing lies.</summary>
    public string PathOf(ListedCase listed) =>
        Path.Combine(listed.Entry.BesideExecutable ? GameFolder : Data, listed.Relative);

    /// <summary>Puts the hostile thing in place, and notes what stands beside and in its place before the start.</summary>
    public void Place(ListedCase listed)
    {
        var path = PathOf(listed);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (listed.Hostile == Hostile.StalePartial)
        {
            System.IO.File.CreateSymbolicLink(path + SafeFile.PartialSuffix, Path.Combine(Beside, PartialTargetName));
        }
        else if (listed.Hostile == Hostile.AtBound)
        {
            var sound = System.IO.File.Exists(path) ? System.IO.File.ReadAllBytes(path) : [];
            System.IO.File.WriteAllBytes(path, Grown(sound, listed.Entry));
        }
        else
        {
            Remove(path);
            Make(path, listed.Hostile);
        }

        hostileBefore = Fingerprint.Of(path);
        NoteBeside();
    }

    /// <summary>Notes what stands in the folder beside, to be found as it was after the start.</summary>
    public void NoteBeside() => besideBefore = Fingerprint.Tree(Beside);

    /// <summary>What changed in the folder beside, or null.</summary>
    public string? BesideChange() => Fingerprint.Difference(besideBefore, Fingerprint.Tree(Beside));

    /// <summary>
    /// What became of the hostile thing, or null if it stands as it did, in its place or at one of the other paths
    /// from the data folder given.
    /// </summary>
    public string? HostileChange(ListedCase listed, string[] allowedMoves)
    {
        if (listed.Hostile == Hostile.StalePartial)
            return null;
        var path = PathOf(listed);
        var now = Fingerprint.Of(path);
        if (now == hostileBefore
            || allowedMoves.Any(moved => Fingerprint.Of(Path.Combine(Data, moved)) == hostileBefore))
        {
            return null;
        }
        return $"{listed.Relative} was {hostileBefore} and is {now}";
    }

    /// <summary>Opens each pipe at the path or a name beside it for a moment: a read or write that waits on it ends.</summary>
    public static void FreePipe(string path)
    {
        foreach (var candidate in new[] { path, path + SafeFile.PartialSuffix })
        {
            if (!Fingerprint.Of(candidate).StartsWith("a pipe", StringComparison.Ordinal))
                continue;
            try
            {
                // Read and write at once: on Linux this open never waits, and counts as both ends of the pipe.
                new FileStream(candidate, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1).Dispose();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Gone or changed meanwhile.
            }
        }
    }

    public void Dispose()
    {
        game?.Dispose();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Could not remove {root}: {exception.Message}");
        }
    }

    void Make(string path, Hostile hostile)
    {
        switch (hostile)
        {
            case Hostile.Pipe:
                Fingerprint.MakePipe(path);
                break;
            case Hostile.DeviceLink:
                System.IO.File.CreateSymbolicLink(path, Path.Combine(Beside, DeviceName));
                break;
            case Hostile.Huge:
                using (var file = System.IO.File.Create(path))
                    file.SetLength(ListedCase.HugeBytes);
                break;
            case Hostile.Folder:
                Directory.CreateDirectory(Path.Combine(path, KeptName));
                break;
            case Hostile.BrokenLink:
                System.IO.File.CreateSymbolicLink(path, Path.Combine(Beside, AbsentName));
                break;
            default:
                System.IO.File.WriteAllText(path, "no folder\n");
                break;
        }
    }

    /// <summary>
    /// The sound file grown to its entry's bound: a save by its nickname (or, for a battle, a text of its own beside the
    /// rest), less what a session may add before it writes the save back; anything else by text of no value.
    /// </summary>
    static byte[] Grown(byte[] sound, DataFile entry)
    {
        var record = sound.Length > 2 && entry.Kind == FileKind.Save
            ? JsonNode.Parse(FileHelper.DecodeUTF8CopyTo(sound)) as JsonObject
            : null;
        if (record is null)
            return Enumerable.Repeat((byte)'x', entry.MaxBytes).ToArray();

        var filler = new string('x', entry.MaxBytes - ListedCase.GrowthRoomBytes - sound.Length);
        if (record["player"] is JsonObject player)
            player["nick"] = filler;
        else
            record["padding"] = filler;
        return FileHelper.WrapText(record.ToJsonString(), version: sound[2]);
    }

    static void Remove(string path)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
            Directory.Delete(path, recursive: true);
        else if (Fingerprint.Of(path) != "nothing")
            System.IO.File.Delete(path);
    }
}
