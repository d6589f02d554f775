using System.Runtime.InteropServices;

namespace Palisade.Dev;

/// <summary>
/// Starts whose table archive, atlas or bundle the game cannot use, a display that cannot be reached, and a window that
/// another program destroys. What stands in the archive's place (a pipe, a folder, nothing, an archive whose directory
/// misnames an entry), or in the place of an atlas of the boot screen or of the bundles' manifest (a pipe, a folder, a
/// broken link), stops the start on its boot screen in one line that names the file, and SIGTERM then ends it at once
/// with exit code 1. A display that does not answer is named in the line that refuses the start; a window destroyed in
/// the middle of a battle ends the game in one line, as a display that goes away does.
/// </summary>
public sealed partial class SurroundingsTrial
{
    const string ArchiveInPlace = "content/textzip";

    /// <summary>An atlas that the boot screen draws from, read before the start reads anything else.</summary>
    const string AtlasInPlace = "content/Atlas/Public.atlas";

    const string ManifestInPlace = "content/StreamingAssets";
    const string WindowDestroyed = "was destroyed by another program";

    /// <summary>What the table loader logs for an archive that is not there, before the line that stops it.</summary>
    const string NoArchiveLogged = "Zip file not found in Resources.";

    /// <summary>What the boot screen logs for each of its pictures when their atlas is refused.</summary>
    const string NoPictureLogged = "in the atlas 'Public'";

    /// <summary>What the bundles log when their manifest is refused.</summary>
    const string NoManifestLogged = "The bundle manifest is missing or damaged";

    /// <summary>SDL chooses its own video driver, and no Wayland display is named.</summary>
    const string OwnDriver = "exec env -u SDL_VIDEO_DRIVER -u WAYLAND_DISPLAY ";

    /// <summary>
    /// What is put in a content file's place, given the built one; what the file is to the player, and the words after
    /// its name.
    /// </summary>
    static readonly ContentPlace[] ContentPlaces =
    [
        new("a pipe in the table archive's place", ArchiveInPlace, "table archive", Pipe, "is a pipe, not a file"),
        new("a folder in the table archive's place", ArchiveInPlace, "table archive", Folder,
            "is a folder, not a file"),
        new("no table archive", ArchiveInPlace, "table archive", (_, _) => { }, "is missing", NoArchiveLogged),
        new("a table archive with a byte of an entry's name changed in its directory", ArchiveInPlace, "table archive",
            (path, built) => File.WriteAllBytes(path, ArchiveDamage.NameChanged(built)),
            $"is damaged (it holds no {ArchiveDamage.Entry})"),
        new("a pipe in a sprite atlas's place", AtlasInPlace, "sprite atlas", Pipe, "is a pipe, not a file",
            NoPictureLogged),
        new("a folder in a sprite atlas's place", AtlasInPlace, "sprite atlas", Folder, "is a folder, not a file",
            NoPictureLogged),
        new("a broken link in a sprite atlas's place", AtlasInPlace, "sprite atlas", BrokenLink,
            "is a link to '{0}.gone', which does not exist", NoPictureLogged),
        new("a pipe in the bundles' manifest's place", ManifestInPlace, "asset bundle", Pipe,
            "is a pipe, not a file", NoManifestLogged),
        new("a folder in the bundles' manifest's place", ManifestInPlace, "asset bundle", Folder,
            "is a folder, not a file", NoManifestLogged),
        new("a broken link in the bundles' manifest's place", ManifestInPlace, "asset bundle", BrokenLink,
            "is a link to '{0}.gone', which does not exist", NoManifestLogged),
    ];

    /// <param name="Tolerated">Words of errors that follow from the file being refused, which the log may hold.</param>
    sealed record ContentPlace(
        string Name, string File, string What, Action<string, byte[]> Place, string Told, string? Tolerated = null);

    static void Pipe(string path, byte[] built) => Fingerprint.MakePipe(path);

    static void Folder(string path, byte[] built) => Directory.CreateDirectory(Path.Combine(path, "kept"));

    static void BrokenLink(string path, byte[] built) => File.CreateSymbolicLink(path, path + ".gone");

    static readonly Case[] UnreachableDisplays =
    [
        UnreachableDisplay("a display that does not answer", "DISPLAY=:99",
            "(DISPLAY ':99'): No available video device"),
        UnreachableDisplay("a display on a host that does not exist", "DISPLAY=nohost:0",
            "(DISPLAY 'nohost:0'): No available video device"),
        UnreachableDisplay("a display named by garbage", "DISPLAY='%garbage%'",
            "(DISPLAY '%garbage%'): No available video device"),
        UnreachableDisplay("no display named", "-u DISPLAY",
            "(neither DISPLAY nor WAYLAND_DISPLAY is set): No available video device"),
    ];

    void RunArchiveAndWindowCases(VirtualScreen screen, Installation installation, byte[] save)
    {
        foreach (var place in ContentPlaces)
            RunContentInPlace(screen, save, place);
        RunEach(UnreachableDisplays, screen, installation, save);
        RunWindowDestroyed(screen, installation);
    }

    static Case UnreachableDisplay(string name, string variable, string told) =>
        new(name, SavedInData, OwnDriver + variable + """ dotnet "$0" --data-dir "$T/data" """, Outcome.Refused,
            Told: NoWindow + " " + told, Logged: NoWindow + " " + told);

    /// <summary>
    /// The game installed with something else in the place of a file of its content: it stops on its boot screen, and
    /// is then ended by SIGTERM, which it must answer at once.
    /// </summary>
    void RunContentInPlace(VirtualScreen screen, byte[] save, ContentPlace content)
    {
        var name = content.Name;
        using var installation = new Installation();
        var file = installation.Own(content.File);
        var built = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(typeof(SurroundingsTrial).Assembly.Location)!,
            content.File));
        content.Place(file, built);
        var line = $"{content.What} '{file}' {content.Told.Replace("{0}", file, StringComparison.Ordinal)}";
        var refused = new Case(name + ", ended by SIGTERM", SavedInData, Game, Outcome.Refused, Told: line,
            Logged: line, Tolerated: content.Tolerated is { } tolerated ? [tolerated] : []);

        using var around = Prepare(screen, save, refused.Make);
        var before = around.Names();
        using var game = around.Play(refused.Start, installation.Program);
        if (WaitForLog(around, game, line))
            VirtualScreen.Signal(game.Process, PosixSignal.SIGTERM);
        Judge(refused, around, game, EndOf(game), before);
        if (name.StartsWith("no ", StringComparison.Ordinal) && !LogOf(around).Contains(NoArchiveLogged))
            Findings.Add($"{name}: the game did not log \"{NoArchiveLogged}\"");
    }

    /// <summary>Another program destroys the game's window while a battle is under way.</summary>
    void RunWindowDestroyed(VirtualScreen screen, Installation installation)
    {
        var destroyed = new Case("the window destroyed by another program in the middle of a battle", "true", Game,
            Outcome.Lost, Told: WindowDestroyed, Logged: WindowDestroyed);
        using var around = Prepare(screen, [], destroyed.Make);
        var before = around.Names();
        using var game = around.Play(destroyed.Start, installation.Program);
        if (!WaitForLog(around, game, BattleBegun) || !CloseRequest.Destroy(screen.Display, game.Process))
        {
            game.Stop();
            var unfound = destroyed with { Name = destroyed.Name + ", whose window was not found" };
            Judge(unfound, around, game, null, before);
            return;
        }
        Judge(destroyed, around, game, EndOf(game), before);
    }
}
