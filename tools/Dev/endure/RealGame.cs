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

    const int MemoryPollMilliseconds = 20;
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
        var start = new ProcessStartInfo("dotnet", [executable, "--data-dir", folder])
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
