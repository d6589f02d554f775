using System.ComponentModel;
using System.Diagnostics;

namespace Palisade.Desktop;

/// <summary>Starts the game again in a new process, with the options that this one was given.</summary>
public static class Relaunch
{
    /// <summary>
    /// Lets go of the data folder, which the new process claims, and starts that process. A game that cannot be started
    /// again says so in the log and on the error stream, and leaves the player to start it: its saves are written.
    /// </summary>
    public static void Start(DataFolder folder, string[] args) =>
        Start(folder, Environment.ProcessPath, typeof(Relaunch).Assembly.Location, args);

    /// <param name="program">The executable that runs the game, or null when the system no longer knows it.</param>
    /// <param name="game">The game's own file, which the runtime's executable is given to run.</param>
    public static void Start(DataFolder folder, string? program, string game, string[] args)
    {
        var refusal = Refusal(program, game);
        folder.LetGo();
        if (refusal == null)
            refusal = Run(program!, game, args);
        if (refusal == null)
            return;
        var line = $"Palisade cannot start again by itself: {refusal}. Start it again to play on.";
        folder.WriteLog(LogLevel.Error, line);
        Terminal.Error(line);
    }

    /// <summary>
    /// The system forgets the path of an executable that was deleted while it ran; the runtime's executable still
    /// runs a game whose file is gone, but only to fail.
    /// </summary>
    static string? Refusal(string? program, string game)
    {
        if (program == null)
            return "the program that was started is no longer there";
        if (!File.Exists(program))
            return $"'{program}' is no longer there";
        if (!File.Exists(game))
            return $"'{game}' is no longer there";
        return null;
    }

    static string? Run(string program, string game, string[] args)
    {
        bool throughRuntime = Path.GetFileNameWithoutExtension(program) == "dotnet";
        try
        {
            Process.Start(program, throughRuntime ? [game, .. args] : args).Dispose();
            return null;
        }
        catch (Win32Exception exception)
        {
            return $"'{program}' cannot be run: {exception.Message}";
        }
    }
}
