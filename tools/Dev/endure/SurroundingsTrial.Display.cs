namespace Palisade.Dev;

/// <summary>
/// The display and its OpenGL: a video driver that is not there, a graphics driver that fails, and an X server that
/// goes away in the middle of a battle. A start that finds no window or no OpenGL is refused in one line that gives
/// the reason, and the log holds the same; a game whose display goes away says so in the log before it ends.
/// </summary>
public sealed partial class SurroundingsTrial
{
    const string NoWindow = "no display to open its window on";
    const string NoOpenGl = "could not get OpenGL 3.3";
    const string DisplayGone = "went away";
    const string DriverNotThere = "SDL_VIDEODRIVER 'bogus'): bogus not available";

    static readonly Case[] DisplayCases =
    [
        new("a video driver that is not there",
            SavedInData, """exec env -u SDL_VIDEO_DRIVER SDL_VIDEODRIVER=bogus dotnet "$0" --data-dir "$T/data" """,
            Outcome.Refused, Told: DriverNotThere, Logged: DriverNotThere),
        new("a graphics driver that fails",
            SavedInData, """exec env LIBGL_ALWAYS_SOFTWARE=1 GALLIUM_DRIVER=bogus dotnet "$0" --data-dir "$T/data" """,
            Outcome.Refused, Told: NoOpenGl, Logged: NoOpenGl),
        new("graphics drivers looked for in an empty folder",
            SavedInData + """&& mkdir "$T/drivers" """,
            """exec env LIBGL_DRIVERS_PATH="$T/drivers" dotnet "$0" --data-dir "$T/data" """,
            Outcome.Refused, Told: NoOpenGl, Logged: NoOpenGl),
        new("a graphics driver that offers only OpenGL 2.1",
            SavedInData, """exec env MESA_GL_VERSION_OVERRIDE=2.1 dotnet "$0" --data-dir "$T/data" """,
            Outcome.Refused, Told: NoOpenGl, Logged: NoOpenGl),
    ];

    void RunDisplayCases(VirtualScreen screen, Installation installation, byte[] save)
    {
        RunEach(DisplayCases, screen, installation, save);
        RunDisplayLost(installation);
    }

    /// <summary>The X server of a game's own screen ends while a battle is under way.</summary>
    void RunDisplayLost(Installation installation)
    {
        var lost = new Case("the display gone in the middle of a battle", "true", Game, Outcome.Lost,
            Told: DisplayGone, Logged: DisplayGone);
        // A screen of its own, which this case ends; it ends only once.
        var screen = new VirtualScreen();
        var ended = false;
        try
        {
            using var around = Prepare(screen, [], lost.Make);
            var before = around.Names();
            using var game = around.Play(lost.Start, installation.Program);
            if (!WaitForLog(around, game, BattleBegun))
            {
                Judge(lost with { Name = lost.Name + ", before its battle began" }, around, game, EndOf(game), before);
                return;
            }
            screen.Dispose();
            ended = true;
            Judge(lost, around, game, EndOf(game), before);
        }
        finally
        {
            if (!ended)
                screen.Dispose();
        }
    }
}
