using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>An X server of our own, so that tools and tests open their windows unseen and undisturbed.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    /// <param name="serverArguments">More arguments for Xvfb.</param>
    public VirtualScreen(params string[] serverArguments)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "2560x2560x24", "-nolisten", "tcp", "-noreset"];
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", [.. arguments, .. serverArguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception)
        {
            throw new StartupException("A virtual screen needs Xvfb, which is not installed.");
        }
        server.BeginErrorReadLine();
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new StartupException("Xvfb did not start."));
    }

    /// <summary>The value for the DISPLAY variable.</summary>
    public string Display { get; }

    /// <summary>The screen that <see cref="Enter"/> started.</summary>
    public static VirtualScreen? Entered { get; private set; }

    /// <summary>
    /// Makes this process open its windows on a virtual screen until it ends, on systems that have one.
    /// </summary>
    public static void Enter()
    {
        if (!OperatingSystem.IsLinux() || Entered != null)
            return;
        Entered = new VirtualScreen();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Entered.Dispose();
        // Native libraries do not see what is set through the Environment class.
        _ = setenv("DISPLAY", Entered.Display, overwrite: 1);
        _ = setenv("SDL_VIDEO_DRIVER", "x11", overwrite: 1);
    }

    public void Dispose()
    {
        // Killed outright, the server would leave its lock and socket behind.
        Signal(server, PosixSignal.SIGTERM);
        server.WaitForExit();
        server.Dispose();
    }

    /// <summary>
    /// How to start a game that is to be ended by a signal. The game keeps a signal ignored that it was started with
    /// ignored, and a child is started with what this process ignores, as its own starter left it: nohup ignores
    /// SIGHUP, and a shell's background job without job control SIGINT and SIGQUIT. So the game starts with them as a
    /// terminal gives them; env replaces itself with the game, which keeps its process id. SIGTERM needs no reset:
    /// the runtime takes it over even from a starter that ignored it.
    /// </summary>
    /// <returns>The arguments of <see cref="SignalDefaulter"/> that start the command.</returns>
    public static string[] WithDefaultSignals(params string[] command) =>
        ["--default-signal=HUP,INT,QUIT", .. command];

    /// <summary>What starts a command given <see cref="WithDefaultSignals"/>.</summary>
    public const string SignalDefaulter = "env";

    /// <summary>Sends a game started by <see cref="WithDefaultSignals"/> one of the signals that end it.</summary>
    public static void Signal(Process process, PosixSignal signal) => _ = kill(process.Id, NumberOf(signal));

    /// <summary>
    /// The number that the system gives one of the signals that end the game: those that it listens to, and SIGQUIT,
    /// which it leaves to the system.
    /// </summary>
    public static int NumberOf(PosixSignal signal) =>
        signal == PosixSignal.SIGQUIT ? QuitNumber : SignalStop.NumberOf(signal);

    const int QuitNumber = 3;

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int kill(int process, int signal);
}
