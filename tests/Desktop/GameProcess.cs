using System.Diagnostics;
using Palisade.Desktop;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The real executable, running on the virtual screen.</summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Null for a start that is given none, as one that only prints its version.</summary>
    readonly string? dataFolder;
    readonly Task<string> errors;

    public GameProcess(string dataFolder, string[]? options = null, params (string Name, string? Value)[] environment)
        : this(typeof(Wiring).Assembly.Location, dataFolder, options, environment, streams: null)
    {
    }

    /// <summary>Starts the game installed elsewhere than in the build.</summary>
    public GameProcess(Installation installation, string dataFolder)
        : this(installation.Program, dataFolder, null, [], streams: null)
    {
    }

    GameProcess(
        string program,
        string? dataFolder,
        string[]? options,
        (string Name, string? Value)[] environment,
        string? streams)
        : this(Command(program, dataFolder, options, streams), dataFolder, environment)
    {
    }

    GameProcess(string[] command, string? dataFolder, (string Name, string? Value)[] environment)
    {
        VirtualScreen.Enter();
        this.dataFolder = dataFolder;
        var start = new ProcessStartInfo(VirtualScreen.SignalDefaulter, VirtualScreen.WithDefaultSignals(command))
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = VirtualScreen.Entered!.Display,
                ["SDL_VIDEO_DRIVER"] = "x11,offscreen",
                [MessageWindow.Unwanted] = "1",
            },
        };
        // A variable without a value is taken away, as "env -u" does.
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        Process = Process.Start(start)!;
        errors = Process.StandardError.ReadToEndAsync();
    }

    /// <summary>
    /// Starts the game from a line of the shell, which can hand it names in bytes that are not UTF-8 and stand in a
    /// folder that is gone. The line calls the game's file "$0"; the log is looked for in the data folder given.
    /// </summary>
    public static GameProcess FromShell(
        string line, string dataFolder, params (string Name, string? Value)[] environment) =>
        new(["sh", "-c", line, typeof(Wiring).Assembly.Location], dataFolder, environment);

    public Process Process { get; }

    /// <summary>
    /// Starts the game with its standard streams as a shell redirection such as "2>&-" or "1>DEVICE" leaves them.
    /// The error stream is read as usual unless the redirection takes it.
    /// </summary>
    /// <param name="dataFolder">Null to give no --data-dir.</param>
    public static GameProcess WithStreams(
        string streams, string? dataFolder, string[] options, params (string Name, string? Value)[] environment) =>
        new(typeof(Wiring).Assembly.Location, dataFolder, options, environment, streams);

    static string[] Command(string program, string? dataFolder, string[]? options, string? streams)
    {
        string[] given = dataFolder == null ? [] : ["--data-dir", dataFolder];
        string[] command = ["dotnet", program, .. given, .. options ?? []];
        // The shell hands the game its streams as a redirection leaves them, closed ones too, and then is the game.
        return streams == null ? command : ["sh", "-c", $"exec \"$0\" \"$@\" {streams}", .. command];
    }

    public string Log
    {
        get
        {
            string path = Path.Combine(dataFolder ?? "", "logs", "latest.log");
            if (dataFolder == null || !File.Exists(path))
                return "";
            using var reader =
                new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }
    }

    public void WaitForLog(string part) =>
        Assert.True(SpinWait.SpinUntil(() => Process.WaitForExit(50) || Log.Contains(part), Patience)
            && !Process.HasExited, Log);

    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(Process.WaitForExit(Patience), "The game is still running.");
        return (Process.ExitCode, errors.Result.Trim());
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
