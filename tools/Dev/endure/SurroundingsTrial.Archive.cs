using System.Runtime.InteropServices;

namespace Palisade.Dev;

/// <summary>
/// Starts whose table archive the game cannot use, a display that cannot be reached, and a window that another program
/// destroys. What stands in the archive's place (a pipe, a folder, nothing, an archive whose directory misnames an
/// entry) stops the start on its boot screen in one line that names the archive, and SIGTERM then ends it at once with
/// exit code 1. A display that does not answer is named in the line that refuses the start; a window destroyed in the
/// middle of a battle ends the game in one line, as a display that goes away does.
/// </summary>
public sealed partial class SurroundingsTrial
{
    const string ArchiveInPlace = "content/textzip";
    const string WindowDestroyed = "was destroyed by another program";

    /// <summary>What the table loader logs for an archive that is not there, before the line that stops it.</summary>
    const string NoArchiveLogged = "Zip file not found in Resources.";

    /// <summary>SDL chooses its own video driver, and no Wayland display is named.</summary>
    const string OwnDriver = "exec env -u SDL_VIDEO_DRIVER -u WAYLAND_DISPLAY ";

    /// <summary>What is put in the archive's place, given the built one; the words after the archive's name.</summary>
    static readonly (string Name, Action<string, byte[]> Place, string Told)[] ArchivePlaces =
    [
        ("a pipe in the table archive's place", (path, _) => Fingerprint.MakePipe(path), "is a pipe, not a file"),
        ("a folder in the table archive's place",
            (path, _) => Directory.CreateDirectory(Path.Combine(path, "kept")), "is a folder, not a file"),
        ("no table archive", (_, _) => { }, "is missing"),
        ("a table archive with a byte of an entry's name changed in its directory",
            (path, built) => File.WriteAllBytes(path, ArchiveDamage.NameChanged(built)),
            $"is damaged (it holds no {ArchiveDamage.Entry})"),
    ];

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
        foreach (var (name, place, told) in ArchivePlaces)
            RunArchiveInPlace(screen, save, name, place, told);
        RunEach(UnreachableDisplays, screen, installation, save);
        RunWindowDestroyed(screen, installation);
    }

    static Case UnreachableDisplay(string name, string variable, string told) =>
        new(name, SavedInData, OwnDriver + variable + """ dotnet "$0" --data-dir "$T/data" """, Outcome.Refused,
            Told: NoWindow + " " + told, Logged: NoWindow + " " + told);

    /// <summary>
    /// The game installed with something else in its table archive's place: it stops on its boot screen, and is then
    /// ended by SIGTERM, which it must answer at once.
    /// </summary>
    void RunArchiveInPlace(VirtualScreen screen, byte[] save, string name, Action<string, byte[]> place, string told)
    {
        using var installation = new Installation();
        var archive = installation.Own(ArchiveInPlace);
        var built = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(typeof(SurroundingsTrial).Assembly.Location)!,
            ArchiveInPlace));
        place(archive, built);
        var line = $"table archive '{archive}' {told}";
        var refused = new Case(name + ", ended by SIGTERM", SavedInData, Game, Outcome.Refused, Told: line,
            Logged: line, Tolerated: [NoArchiveLogged]);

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
