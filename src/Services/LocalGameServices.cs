using System.Runtime.CompilerServices;

namespace Palisade.Services;

/// <summary>Stands in for the game services with one local profile, whose saves and records are files.</summary>
public sealed partial class LocalGameServices(string folder, GameListing listing) : IGameServices
{
    const string SaveExtension = ".save";

    /// <summary>
    /// Far more than any saved game holds (one some way into the game has ten kilobytes): a larger file is none, and
    /// reading it whole would only run the start out of memory.
    /// </summary>
    const int MaxSaveBytes = 64 << 20;

    // Without a name of its own, the game shows the nickname that the player has there.
    static readonly UserProfile Profile = new("local-player", Name: "");

    public Responder Responder { get; } = new();

    public UserProfile? LocalUser { get; private set; }

    public string SavesFolder => Path.Combine(folder, "saved-games");

    string AchievementsFile => Path.Combine(folder, "achievements.json");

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
                ? LocalFiles.Update<SortedSet<string>>(AchievementsFile, unlocked => unlocked.Add(id))
                : null);

    public void LoadAchievements(Action<Reply<AchievementState[]>> done) => Serve(done, () =>
    {
        var unlocked = LocalFiles.Read<HashSet<string>>(AchievementsFile);
        return [.. listing.Achievements().Select(id => new AchievementState(id, unlocked.Contains(id)))];
    });

    /// <summary>Lists whatever stands in a saved game's place, so that one which cannot be read fails its read.</summary>
    public void ListSaves(Action<Reply<SavedGame[]>> done) => Serve(done, () =>
    [
        .. Directory.CreateDirectory(SavesFolder).GetFileSystemInfos("*" + SaveExtension)
            .Select(file => Uri.UnescapeDataString(Path.GetFileNameWithoutExtension(file.Name)))
            .Order(StringComparer.Ordinal)
            .Select(name => Describe(name, isOpen: false)),
    ]);

    public void OpenSave(string name, Action<Reply<SavedGame>> done) => Serve(done, () => Describe(name, isOpen: true));

    public void ReadSave(SavedGame save, Action<Reply<byte[]>> done) => Serve(done, () => ReadSaved(FileOf(save.Name)));

    public void CommitSave(SavedGame save, byte[] bytes, Action<Reply<SavedGame>> done) => Serve(done, () =>
    {
        SafeFile.Write(FileOf(save.Name), bytes);
        return Describe(save.Name, isOpen: false);
    });

    /// <summary>The game has its own chooser, so there is no picker here: it answers as if cancelled.</summary>
    public void PickSave(string title, int maxShown, Action<Reply<SavedGame>> done) =>
        Responder.Answer(_ => done(new Reply<SavedGame>(ServiceStatus.Refused)));

    // Names come out of saves, so they are escaped: none can lead out of the folder.
    string FileOf(string name) => Path.Combine(SavesFolder, Uri.EscapeDataString(name) + SaveExtension);

    /// <summary>
    /// The bytes of a saved game, or none for a new one. Anything but a regular file of a saved game's size fails: a
    /// pipe in its place would keep the read, and the start that waits on it, waiting for ever; a device or a huge
    /// file would fill the memory.
    /// </summary>
    static byte[]? ReadSaved(string file)
    {
        if (!File.Exists(file) && !Directory.Exists(file))
            return null;
        return SafeFile.ReadRegular(file, MaxSaveBytes);
    }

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
