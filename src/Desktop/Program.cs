namespace Palisade.Desktop;

/// <summary>The game as a process.</summary>
static class Program
{
    const int Refused = 1;

    /// <summary>
    /// Set once the game's loop runs. A failure before it is a start that cannot go on, told in one line; one after it
    /// is the game's own, and ends it as a crash does.
    /// </summary>
    static bool playing;

    static int Main(string[] args)
    {
        FileSizeLimit.FailWritesPastIt();
        try
        {
            if (LaunchOptions.Parse(args) is { } options)
                Play(options, args);
            return App.Failed ? Refused : 0;
        }
        catch (StartupException failure)
        {
            Terminal.Error(failure.Message);
            if (failure.ShownInWindow)
                MessageWindow.Show(failure.Message);
            return Refused;
        }
        catch (Exception unforeseen) when (!playing)
        {
            // No log was open yet to hold the rest.
            Terminal.Error(StartupException.Unforeseen(unforeseen, log: null).Message);
            return Refused;
        }
    }

    /// <summary>Runs the game until it quits, and starts it again if it asked to be.</summary>
    static void Play(LaunchOptions options, string[] args)
    {
        // Disposed last: a window server that hangs can hold the main thread even while the window is closed.
        using var stop = new SignalStop();
        var settings = options.Override(SettingsFile.Read(AppContext.BaseDirectory));
        using var folder = new DataFolder(options.DataDir);
        bool again;
        try
        {
            again = Play(options, settings, folder, stop);
        }
        catch (Exception failure) when (!playing)
        {
            throw folder.Refuse(failure);
        }
        if (again)
            Relaunch.Start(folder, args);
    }

    static bool Play(LaunchOptions options, AppSettings settings, DataFolder folder, SignalStop stop)
    {
        // Listened to before the window is made, so that what fails while it gets OpenGL is in the log.
        Log.Written += folder.WriteLog;
        if (options.Size is { } asked)
            Wiring.ChooseFirstOrientation(folder.Path, asked);
        using var window = new Window(options.Size ?? DefaultSize(folder), options.Fullscreen);
        using var host = new DesktopHost(window)
        {
            Settings = settings,
            DataFolder = folder.Path,
            Seed = options.Seed ?? Random.Shared.Next(),
            Workers = Environment.ProcessorCount,
        };

        // The engine's start may put its listeners back as they were before its first run: the log is listened to
        // again, and once.
        Wiring.Start(host, beforeBoot: _ =>
        {
            Log.Written -= folder.WriteLog;
            Log.Written += folder.WriteLog;
        });
        playing = true;
        try
        {
            while (!App.QuitRequested && !stop.Requested)
                App.Step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            throw;
        }
        finally
        {
            App.Stop();
        }
        return host.RelaunchRequested && !stop.Requested;
    }

    static (int, int) DefaultSize(DataFolder folder) =>
        Wiring.StoredOrientation(folder.Path).Pick(landscape: (1280, 720), portrait: (720, 1280));
}
