using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>
/// A folder of a trial's own, in which lines of the shell make surroundings and start the real game in them: a shell
/// can name folders in bytes that are not UTF-8, stand in a folder that is gone, and close or redirect the game's
/// streams, as the runtime cannot. Each line sees the folder as "$T" and the game's executable as "$0".
/// </summary>
sealed class Surroundings : IDisposable
{
    public Surroundings(string display) => Display = display;

    public string Folder { get; } = Directory.CreateTempSubdirectory("palisade-surround-").FullName;

    public string Display { get; }

    /// <summary>Runs a line to its end, and answers its exit code and what it printed, byte for byte.</summary>
    public (int Code, byte[] Output) Run(string line)
    {
        using var shell = Process.Start(Start(line, "sh", redirectError: false))!;
        using var output = new MemoryStream();
        shell.StandardOutput.BaseStream.CopyTo(output);
        shell.WaitForExit();
        return (shell.ExitCode, output.ToArray());
    }

    /// <summary>The names below the folder, each as its bytes, one character a byte.</summary>
    public HashSet<string> Names()
    {
        var (_, output) = Run("""find "$T" -mindepth 1 -print0""");
        return [.. Encoding.Latin1.GetString(output).Split('\0', StringSplitOptions.RemoveEmptyEntries)];
    }

    /// <summary>A path that the shell makes, such as "$T/bad$(printf '\377')", as its bytes, one a character.</summary>
    public string Bytes(string path) => Encoding.Latin1.GetString(Run($"printf '%s' {path}").Output);

    /// <summary>Whether the file at a path that the shell makes reads as a save.</summary>
    public bool ReadsAsSave(string path)
    {
        var (code, bytes) = Run($"cat {path} 2>/dev/null");
        try
        {
            return code == 0 && FileHelper.DecodeUTF8CopyTo(bytes) != "";
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Starts the game from a line, which ends by becoming it with exec.</summary>
    public Game Play(string line, string executable) =>
        new(Process.Start(Start(line, executable, redirectError: true))!);

    /// <summary>The runtime cannot name what the lines made, nor so delete it.</summary>
    public void Dispose() => Run("""rm -rf "$T" """);

    ProcessStartInfo Start(string line, string executable, bool redirectError) => new("sh", ["-c", line, executable])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = redirectError,
        Environment =
        {
            ["T"] = Folder,
            ["DISPLAY"] = Display,
            ["SDL_VIDEO_DRIVER"] = "x11",
            ["SDL_AUDIO_DRIVER"] = "none",
            [MessageWindow.Unwanted] = "1",
        },
    };

    /// <summary>A game started in the surroundings, whose error stream is kept unless the line took it.</summary>
    public sealed class Game : IDisposable
    {
        readonly Task<string> errors;

        public Game(Process process)
        {
            Process = process;
            _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            errors = process.StandardError.ReadToEndAsync();
        }

        public Process Process { get; }

        /// <summary>What it wrote to the error stream, once it has ended.</summary>
        public string Errors => Process.HasExited && errors.Wait(RealGame.Patience) ? errors.Result.Trim() : "";

        /// <summary>Answers whether it ended by itself within the time.</summary>
        public bool Ends(TimeSpan time) => Process.WaitForExit(time);

        /// <summary>Asks it to stop as a closed terminal would, and answers whether it stopped in time.</summary>
        public bool Stop()
        {
            VirtualScreen.Signal(Process, PosixSignal.SIGTERM);
            return Process.WaitForExit(RealGame.Patience);
        }

        public void Dispose()
        {
            if (!Process.HasExited)
                Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
        }
    }
}
