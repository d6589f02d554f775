using System.Diagnostics;
using System.Text.Json;

namespace Palisade.Dev;

/// <summary>
/// A process of this tool that plays cases on the headless game, one at a time, for <see cref="ValuesTrial"/>: the
/// game's state is the process's own, so cases run side by side only in processes of their own. It reads the number
/// of a case from its input, plays it, and writes its outcome as a line of JSON.
/// </summary>
sealed class ValueWorker : IDisposable
{
    /// <summary>Begins the line of a case's outcome; the game may write other lines.</summary>
    public const string OutcomeTag = "outcome ";

    public const string CasesName = "cases.json", CalmName = "calm", InBattleName = "in-battle";

    const int ErrorLinesKept = 20;

    readonly Queue<string> errors = new();

    public ValueWorker(string folder)
    {
        var start = new ProcessStartInfo(DevProcess.Dotnet)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        string[] arguments = [typeof(ValueWorker).Assembly.Location, "endure", EndureCommand.ValueWorkerName, folder];
        arguments.ToList().ForEach(start.ArgumentList.Add);
        Process = Process.Start(start)!;
        Process.ErrorDataReceived += (_, given) =>
        {
            lock (errors)
            {
                errors.Enqueue(given.Data ?? "");
                if (errors.Count > ErrorLinesKept)
                    errors.Dequeue();
            }
        };
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    /// <summary>The last lines that the process wrote to its error stream.</summary>
    public string LastErrors
    {
        get
        {
            lock (errors)
                return string.Join("\n  ", errors.Where(line => line != ""));
        }
    }

    /// <summary>Plays a case; null if the process ended without its outcome, or gave none within the time.</summary>
    public ValueOutcome? Play(int index, TimeSpan patience)
    {
        Process.StandardInput.WriteLine(index);
        Process.StandardInput.Flush();
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            var line = Process.StandardOutput.ReadLineAsync();
            var left = TimeSpan.FromTicks(Math.Max(0, (patience - deadline.Elapsed).Ticks));
            if (!line.Wait(left) || line.Result is not { } text)
                return null;
            if (text.StartsWith(OutcomeTag, StringComparison.Ordinal))
                return JsonSerializer.Deserialize<ValueOutcome>(text[OutcomeTag.Length..]);
        }
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.StandardInput.Close();
            if (!Process.WaitForExit(TimeSpan.FromSeconds(10)))
                Process.Kill(entireProcessTree: true);
        }

        Process.WaitForExit();
        Process.Dispose();
    }

    /// <summary>The worker's side: plays each case that it is given, until its input ends.</summary>
    public static int Serve(string folder)
    {
        var cases = JsonSerializer.Deserialize<List<ValueCase>>(File.ReadAllText(Path.Combine(folder, CasesName)))!;
        var sound = new SoundFiles(Read(Path.Combine(folder, CalmName)), Read(Path.Combine(folder, InBattleName)));
        while (Console.ReadLine() is { } line)
        {
            var index = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
            var outcome = ValueRun.Run(index, cases[index], sound);
            Console.WriteLine(OutcomeTag + JsonSerializer.Serialize(outcome));
            Console.Out.Flush();
        }

        return 0;
    }

    /// <summary>Writes the sound files and the cases where the workers read them.</summary>
    public static void Prepare(string folder, SoundFiles sound, List<ValueCase> cases)
    {
        Write(Path.Combine(folder, CalmName), sound.Calm);
        Write(Path.Combine(folder, InBattleName), sound.InBattle);
        File.WriteAllText(Path.Combine(folder, CasesName), JsonSerializer.Serialize(cases));
    }

    static void Write(string folder, SortedDictionary<string, byte[]> files)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
    }

    static SortedDictionary<string, byte[]> Read(string folder) => new(
        Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes),
        StringComparer.Ordinal);
}
