using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>
/// The game's own executable, on the virtual screen, telling no one in a window. Its peak resident memory is read
/// while it runs, since the system forgets it once the process has ended.
/// </summary>
sealed class RealGame : IDisposable
{
    /// <summary>Real time, far more than a game needs to boot, or a second start to be refused.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Real time for a clean stop after SIGTERM, far more than one needs.</summary>
    public static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(20);

    const int MemoryPollMilliseconds = 20;
    const string StackTraceLine = "   at ";
    const string PeakLine = "VmHWM:";

    readonly Task<string> errors;
    readonly Thread watcher;
    long peakKb;

    /// <param name="executableFolder">Where the started Palisade.dll lies, if not beside this tool.</param>
    public RealGame(string folder, string? executableFolder = null)
    {
        var executable = executableFolder is null
            ? typeof(Wiring).Assembly.Location
            : Path.Combine(executableFolder, Path.GetFileName(typeof(Wiring).Assembly.Location));
        var start = new ProcessStartInfo(
            VirtualScreen.SignalDefaulter, VirtualScreen.WithDefaultSignals("dotnet", executable, "--data-dir", folder))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = VirtualScreen.Entered!.Display,
                ["SDL_VIDEO_DRIVER"] = "x11,offscreen",
                ["SDL_AUDIO_DRIVER"] = "none",
                [MessageWindow.Unwanted] = "1",
            },
        };
        Process = Process.Start(start)!;
        _ = Process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        errors = Process.StandardError.ReadToEndAsync();
        watcher = new Thread(WatchMemory) { IsBackground = true, Name = "memory of a game" };
        watcher.Start();
    }

    public Process Process { get; }

    /// <summary>What it wrote to the error stream, once it has ended.</summary>
    public string Errors => Process.HasExited && errors.Wait(Patience) ? errors.Result.Trim() : "";

    /// <summary>The most resident memory that the process held, as last seen before it ended.</summary>
    public long PeakMb
    {
        get
        {
            if (Process.HasExited)
                watcher.Join();
            return Interlocked.Read(ref peakKb) >> 10;
        }
    }

    /// <summary>Answers whether the game, still running, has stored the player's save.</summary>
    public bool WaitForSave(string folder) => WaitFor(HeadlessGame.StoredFile(folder, G.SAVE_PLAYER), Patience);

    /// <summary>Answers whether the game, still running, has made a file at the path within the time.</summary>
    public bool WaitFor(string path, TimeSpan time) =>
        SpinWait.SpinUntil(() => Process.HasExited || File.Exists(path), time) && !Process.HasExited;

    /// <summary>
    /// Stops the game by SIGTERM if it still runs, and says what went wrong with how it ended: it must stop within
    /// <see cref="StopPatience"/>, with 0, or with 1 and one line on the error stream, and no stack trace.
    /// </summary>
    /// <param name="byItself">It had ended before it was asked to.</param>
    /// <param name="hung">It did not stop when asked, and was killed.</param>
    public List<string> StopJudged(out bool byItself, out bool hung)
    {
        var problems = new List<string>();
        (byItself, hung) = (Process.HasExited, false);
        if (!byItself)
        {
            VirtualScreen.Signal(Process, PosixSignal.SIGTERM);
            if (!Process.WaitForExit(StopPatience))
            {
                problems.Add($"the game did not stop within {StopPatience.TotalSeconds:0} s of SIGTERM");
                Process.Kill();
                Process.WaitForExit();
                hung = true;
                return problems;
            }
        }

        var code = Process.ExitCode;
        var lines = Errors == "" ? [] : Errors.Split('\n');
        var first = lines.Length > 0 ? ": " + lines[0] : "";
        if (code is not (0 or 1))
            problems.Add($"the game ended with {code}{first}");
        else if (byItself && code == 0)
            problems.Add("the game ended by itself");
        if (Errors.Contains(StackTraceLine, StringComparison.Ordinal))
            problems.Add("a stack trace on the error stream");
        if (code == 1 && lines.Length != 1)
            problems.Add($"the start stopped with {lines.Length} lines on the error stream{first}");
        return problems;
    }

    /// <summary>Whether the login of a game on the data folder has made a backup of the player's save.</summary>
    public static bool HasBackup(string data)
    {
        try
        {
            var folder = Path.Combine(data, DataFiles.Backups.Name);
            return Directory.Exists(folder)
                && Directory.EnumerateFiles(folder).Any(file => DataFiles.Backup.Matches(
                    Path.GetRelativePath(data, file).Replace('\\', '/')));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Asked first, as a player would, then ended.</summary>
    public void Stop()
    {
        if (Process.HasExited)
            return;
        VirtualScreen.Signal(Process, PosixSignal.SIGTERM);
        if (!Process.WaitForExit(Patience))
            Process.Kill();
        Process.WaitForExit();
    }

    public void Dispose()
    {
        if (!Process.HasExited)
            Process.Kill();
        Process.WaitForExit();
        watcher.Join();
        Process.Dispose();
    }

    void WatchMemory()
    {
        var status = $"/proc/{Process.Id}/status";
        while (!Process.HasExited && File.Exists(status))
        {
            try
            {
                foreach (var line in File.ReadLines(status))
                {
                    if (!line.StartsWith(PeakLine, StringComparison.Ordinal))
                        continue;
                    var kb = long.Parse(line[PeakLine.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                    Interlocked.Exchange(ref peakKb, Math.Max(Interlocked.Read(ref peakKb), kb));
                }
            }
            catch (IOException)
            {
                // The process ended between the look and the read.
            }

            Thread.Sleep(MemoryPollMilliseconds);
        }
    }
}
