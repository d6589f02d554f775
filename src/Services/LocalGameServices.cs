using System.IO.Enumeration;
using System.Runtime.CompilerServices;
using System.Text;

namespace Palisade.Services;

/// <summary>Stands in for the game services with one local profile, whose saves and records are files.</summary>
public sealed partial class LocalGameServices(string folder, GameListing listing) : IGameServices
{
    const string SaveExtension = ".save";

    // Without a name of its own, the game shows the nickname that the player has there.
    static readonly UserProfile Profile = new("local-player", Name: "");

    public Responder Responder { get; } = new();

    public UserProfile? LocalUser { get; private set; }

    public string SavesFolder => LocalServices.PathOf(folder, DataFiles.Backups);

    string AchievementsFile => LocalServices.PathOf(folder, DataFiles.Achievements);

    public void SignIn(Action<bool> done) => Responder.Answer(status =>
    {
        LocalUser = status == ServiceStatus.Success ? Profile : null;
        done(LocalUser != null);
    });

    public void LoadUser(string id, Action<Reply<UserProfile>> done) =>
        Serve(done, () => id == Profile.Id ? Profile : null);

    public void ReportAchievement(string id, double percent, Action<bool> done) =>
        Serve<SortedSet<string>>(reply => done(reply.Value?.Contains(id) == true), () =>
            percent >= 100 && listing.Achievements().Contains(id)
                ? LocalFiles.Update<SortedSet<string>>(
                    AchievementsFile, DataFiles.Achievements, unlocked => unlocked.Add(id))
                : null);

    public void LoadAchievements(Action<Reply<AchievementState[]>> done) => Serve(done, () =>
    {
        var unlocked = LocalFiles.ReadOrEmpty<HashSet<string>>(AchievementsFile, DataFiles.Achievements);
        return [.. listing.Achievements().Select(id => new AchievementState(id, unlocked.Contains(id)))];
    });

    /// <summary>
    /// Lists whatever stands in a saved game's place, so that one which cannot be read fails its read. Only names and
    /// times are looked at, each once, as the folder is listed: none is opened.
    /// </summary>
    public void ListSaves(Action<Reply<SavedGame[]>> done) => Serve(done, () =>
    {
        SafeFile.MakeFolder(SavesFolder);
        var saves = new FileSystemEnumerable<SavedGame>(
            SavesFolder,
            (ref FileSystemEntry entry) => new SavedGame(
                NameOf(entry.FileName), IsOpen: false, TimeSpan.Zero, entry.LastWriteTimeUtc),
            new EnumerationOptions { MatchType = MatchType.Simple, AttributesToSkip = 0 })
        {
            ShouldIncludePredicate = (ref FileSystemEntry entry) => entry.FileName.EndsWith(SaveExtension),
        }.ToArray();
        Array.Sort(saves, (one, other) => string.CompareOrdinal(one.Name, other.Name));
        return saves;
    });

    public void OpenSave(string name, Action<Reply<SavedGame>> done) =>
        Serve(done, () => Backing(name, () => Describe(name, isOpen: true)));

    /// <summary>
    /// The bytes of a saved game, or none for a new one. Anything but a regular file within a save's bound fails the
    /// read unread: a pipe would keep the start waiting on it for ever, a device or a huge file would fill the memory.
    /// </summary>
    public void ReadSave(SavedGame save, Action<Reply<byte[]>> done) =>
        Serve(done, () => SafeFile.Read(FileOf(save.Name), DataFiles.Backup));

    /// <summary>
    /// Writes a saved game. One that stands there but cannot be read is never written over: it fails the commit, as it
    /// failed its read, and stays for the player to look at.
    /// </summary>
    public void CommitSave(SavedGame save, byte[] bytes, Action<Reply<SavedGame>> done) => Serve(done, () =>
        Backing(save.Name, () =>
        {
            var file = FileOf(save.Name);
            _ = SafeFile.Read(file, DataFiles.Backup);
            SafeFile.Write(file, DataFiles.Backup, bytes);
            return Describe(save.Name, isOpen: false);
        }));

    /// <summary>The game has its own chooser, so there is no picker here: it answers as if cancelled.</summary>
    public void PickSave(string title, int maxShown, Action<Reply<SavedGame>> done) =>
        Responder.Answer(_ => done(new Reply<SavedGame>(ServiceStatus.Refused)));

    // Names come out of saves, so they are escaped: none can lead out of the folder.
    string FileOf(string name) => Path.Combine(SavesFolder, Uri.EscapeDataString(name) + SaveExtension);

    static string NameOf(ReadOnlySpan<char> fileName) =>
        Uri.UnescapeDataString(fileName[..^SaveExtension.Length].ToString());

    /// <summary>
    /// A step of making a backup. One that its files refuse is logged as an error that names the file and why: the
    /// game hears only that the step failed, so without it nobody could tell why no backup is ever made.
    /// </summary>
    T Backing<T>(string name, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception exception) when (LocalFiles.IsFileTrouble(exception))
        {
            var file = FileOf(name);
            Log.Error("No backup could be made: " + Why(file, exception));
            throw;
        }
    }

    /// <summary>
    /// Why a file could not be used, naming it once. The system's message for a name that is too long holds the whole
    /// path first, so a quote of it, kept short, would end before it says why.
    /// </summary>
    static string Why(string file, Exception exception) => exception is PathTooLongException
        ? $"'{LogText.Quote(file)}' is too long a path: its file name alone has "
            + $"{Encoding.UTF8.GetByteCount(Path.GetFileName(file))} bytes"
        : LocalFiles.Why(file, exception);

    SavedGame Describe(string name, bool isOpen) =>
        new(name, isOpen, TimeSpan.Zero, File.GetLastWriteTimeUtc(FileOf(name)));

    void Serve<T>(Action<Reply<T>> done, Func<T?> work, [CallerMemberName] string operation = "") where T : class
    {
        if (LocalUser == null)
            Responder.Answer(_ => done(new Reply<T>(ServiceStatus.NotSignedIn)), operation);
        else
            Responder.Reply(done, work, operation);
    }
}
