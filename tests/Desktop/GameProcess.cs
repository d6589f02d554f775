using System.Diagnostics;
using Palisade.Desktop;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The real executable, running on the virtual screen.</summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string dataFolder;
    readonly Task<string> errors;

    public GameProcess(string dataFolder, string[]? options = null, params (string Name, string Value)[] environment)
        : this(typeof(Wiring).Assembly.Location, dataFolder, options, environment)
    {
    }

    /// <summary>Starts the game installed elsewhere than in the build.</summary>
    public GameProcess(Installation installation, string dataFolder)
        : this(installation.Program, dataFolder, null, [])
    {
    }

    GameProcess(string program, string dataFolder, string[]? options, (string Name, string Value)[] environment)
        : this("dotnet", [program, "--data-dir", dataFolder, .. options ?? []], dataFolder, environment)
    {
    }

    GameProcess(string command, string[] arguments, string dataFolder, (string Name, string Value)[] environment)
    {
        VirtualScreen.Enter();
        this.dataFolder = dataFolder;
        var start = new ProcessStartInfo(command, arguments)
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = VirtualScreen.Entered!.Display,
                ["SDL_VIDEO_DRIVER"] = "x11,offscreen",
                [MessageWindow.Unwanted] = "1",
            },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        Process = Process.Start(start)!;
        errors = Process.StandardError.ReadToEndAsync();
    }

    /// <summary>
    /// Starts the game from a line of the shell, which can hand it names in bytes that are not UTF-8 and stand in a
    /// folder that is gone. The line calls the game's file "$0"; the log is looked for in the data folder given.
    /// </summary>
    public static GameProcess FromShell(
        string line, string dataFolder, params (string Name, string Value)[] environment) =>
        new("sh", ["-c", line, typeof(Wiring).Assembly.Location], dataFolder, environment);

    public Process Process { get; }

    public string Log
    {
        get
        {
            string path = Path.Combine(dataFolder, "logs", "latest.log");
            if (!File.Exists(path))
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
