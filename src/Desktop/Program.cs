using System.Diagnostics;
using System.Text.Json;

namespace Palisade.Desktop;

/// <summary>The game as a process.</summary>
static class Program
{
    static int Main(string[] args)
    {
        try
        {
            if (LaunchOptions.Parse(args) is { } options && Play(options))
                Relaunch(args);
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            if (failure.ShownInWindow)
                MessageWindow.Show(failure.Message);
            return 1;
        }
    }

    /// <summary>Runs the game until it quits, and answers whether it asked to be started again.</summary>
    static bool Play(LaunchOptions options)
    {
        // Disposed last: a window server that hangs can hold the main thread even while the window is closed.
        using var stop = new SignalStop();
        var settings = options.Override(ReadSettings());
        using var folder = new DataFolder(options.DataDir);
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

        Wiring.Start(host, beforeBoot: _ => Log.Written += folder.WriteLog);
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

    static AppSettings ReadSettings()
    {
        try
        {
            return AppSettings.Read();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            // InvalidDataException is an IOException: the JSON was read but holds nothing the game can use.
            throw new StartupException($"Cannot read settings.json: {exception.Message}");
        }
    }

    static void Relaunch(string[] args)
    {
        string program = Environment.ProcessPath!;
        bool throughRuntime = Path.GetFileNameWithoutExtension(program) == "dotnet";
        Process.Start(program, throughRuntime ? [typeof(Program).Assembly.Location, .. args] : args).Dispose();
    }
}
