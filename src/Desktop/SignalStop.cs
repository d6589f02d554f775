using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>
/// Ends the game on SIGINT, SIGTERM or SIGHUP (the terminal that started it has closed). The main loop is asked to
/// stop, so that it writes what is pending; a main thread that does not finish within <see cref="Grace"/>, because it
/// waits on something that never answers, is not waited for: the process ends anyway. Stored files are written
/// beside their place and then renamed into it, so ending at any moment leaves each one whole, old or new.
/// </summary>
public sealed partial class SignalStop : IDisposable
{
    /// <summary>Long enough to write every pending save on a slow disk.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    /// <summary>How long the last log line may take: the main thread may be the one holding the log.</summary>
    static readonly TimeSpan LastLinePatience = TimeSpan.FromSeconds(1);

    readonly CancellationTokenSource stop = new();
    readonly TimeSpan grace;
    readonly Action<int> endProcess;
    readonly PosixSignalRegistration[] registrations = [];
    int signalled;
    volatile bool finished;

    /// <summary>Listens to SIGINT, SIGTERM and SIGHUP from now until disposed.</summary>
    public SignalStop()
        : this(Grace, EndProcess)
    {
        registrations = [Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM), Listen(PosixSignal.SIGHUP)];
    }

    /// <summary>Listens to no signal: <see cref="Request"/> stands for one.</summary>
    /// <param name="grace">How long the main thread has to finish.</param>
    /// <param name="endProcess">Ends the process with the given code, without waiting for any thread.</param>
    public SignalStop(TimeSpan grace, Action<int> endProcess)
    {
        this.grace = grace;
        this.endProcess = endProcess;
    }

    /// <summary>Whether a signal asked the game to stop.</summary>
    public bool Requested => stop.IsCancellationRequested;

    /// <summary>
    /// What a signal does: asks the main loop to stop, and ends the process after the grace unless it has finished by
    /// then. The code is the shell's for a process that a signal ended, since what was pending may not be written.
    /// </summary>
    public void Request(PosixSignal signal)
    {
        if (Interlocked.Exchange(ref signalled, 1) == 1)
            return;
        stop.Cancel();
        int code = 128 + NumberOf(signal);
        new Thread(() => EndUnlessFinished(signal, code)) { IsBackground = true, Name = "Signal deadline" }.Start();
    }

    /// <summary>The number that the system gives a signal that the game listens to.</summary>
    public static int NumberOf(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGTERM => 15,
        _ => throw new ArgumentOutOfRangeException(nameof(signal), signal, "The game does not listen to it."),
    };

    /// <summary>The main thread has finished: whatever the process does from here, no deadline ends it.</summary>
    public void Dispose()
    {
        finished = true;
        foreach (var registration in registrations)
            registration.Dispose();
    }

    PosixSignalRegistration Listen(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Request(signal);
    });

    void EndUnlessFinished(PosixSignal signal, int code)
    {
        Thread.Sleep(grace);
        if (finished)
            return;
        var line = new Thread(() => Log.Warning(
            $"The game did not stop within {grace.TotalSeconds:0} s of {signal}, and was ended without waiting."))
        {
            IsBackground = true,
        };
        line.Start();
        line.Join(LastLinePatience);
        if (!finished)
            endProcess(code);
    }

    /// <summary>
    /// Ends the process at once. Exiting the ordinary way would run the native libraries' own clean-up, which may wait
    /// on the very thing that holds the main thread (a window server that no longer answers, for one).
    /// </summary>
    static void EndProcess(int code)
    {
        if (OperatingSystem.IsWindows())
            Environment.Exit(code);
        else
            ExitNow(code);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitNow(int code);
}
