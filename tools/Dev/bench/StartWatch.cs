using System.Diagnostics;
using System.Text.RegularExpressions;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>
/// Starts the real game on an empty data folder, as a new player would, and reads from its log how long it took to
/// show a screen that takes input. A first start goes straight into the first battle.
/// </summary>
static partial class StartWatch
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Answers the milliseconds from the start of the game's process, and its peak memory by then.</summary>
    public static (int StartMs, long PeakMb) Measure()
    {
        VirtualScreen.Enter();
        var folder = Directory.CreateTempSubdirectory("palisade-start-");
        var start = new ProcessStartInfo(
            "dotnet", [typeof(Wiring).Assembly.Location, "--data-dir", folder.FullName, "--size", "1280x720"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = VirtualScreen.Entered!.Display },
        };
        using var game = Process.Start(start)!;
        try
        {
            var log = Path.Combine(folder.FullName, "logs", "latest.log");
            Match found = Match.Empty;
            var shown = SpinWait.SpinUntil(
                () => game.WaitForExit(20) || (found = Announcement().Match(Read(log))).Success, Patience);
            if (!shown || !found.Success)
                throw new InvalidOperationException("The game showed no screen that takes input:\n" + Read(log));
            return (int.Parse(found.Groups[1].Value), PeakMb(game.Id));
        }
        finally
        {
            if (!game.HasExited)
                VirtualScreen.Signal(game, System.Runtime.InteropServices.PosixSignal.SIGTERM);
            if (!game.WaitForExit(Patience))
                game.Kill();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The game may still be writing.</summary>
    static string Read(string path)
    {
        if (!File.Exists(path))
            return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>The most resident memory that a process has had, where the system tells it.</summary>
    static long PeakMb(int process)
    {
        var status = $"/proc/{process}/status";
        if (!File.Exists(status))
            return 0;
        var line = File.ReadLines(status).FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line == null ? 0 : long.Parse(PeakKb().Match(line).Value) >> 10;
    }

    [GeneratedRegex(FirstInputWatch.Announcement + @" (\d+)")]
    private static partial Regex Announcement();

    [GeneratedRegex(@"\d+")]
    private static partial Regex PeakKb();
}
