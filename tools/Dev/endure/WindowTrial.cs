using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>
/// Plays games at once in windows of their own on one virtual screen, each in a process of its own, and resizes the
/// windows every few seconds while they fight battle after battle. A game must neither die nor log an error.
/// </summary>
public sealed class WindowTrial(int seed)
{
    public const int Games = 8;
    const int Width = 640, Height = 360;

    /// <summary>The smallest and largest sides a window is resized to, in pixels.</summary>
    const int Narrowest = 400, Widest = 900, Lowest = 240, Highest = 540;

    const int StaminaPerBattle = 10;

    /// <summary>How many times in a row the player may fail to get on with a wave before the game is stuck.</summary>
    const int MostSlips = 3;

    /// <summary>Written by a game as its last line, when it has played its time and closed.</summary>
    const string Ended = "ended";

    /// <summary>Begins a line that carries an error of a game, as a JSON string.</summary>
    const string Error = "!";

    /// <summary>Begins the line that tells how many waves a game began.</summary>
    const string WavesBegun = "waves ";

    static readonly TimeSpan ResizeEvery = TimeSpan.FromSeconds(3);
    static readonly TimeSpan ProgressEvery = TimeSpan.FromSeconds(30);

    /// <summary>Real time a game may take beyond its minutes, to finish its wave and close.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly Random dice = new(seed);

    public List<string> Findings { get; } = [];

    /// <summary>How many games died of a signal, or ended without saying so.</summary>
    public int Crashes { get; private set; }

    public int Errors { get; private set; }

    /// <summary>How many waves the games began between them: each must have fought.</summary>
    public int Waves { get; private set; }

    public void Run(double minutes)
    {
        using var screen = new VirtualScreen();
        var games = Enumerable.Range(0, Games).Select(_ => new Played(screen.Display, dice.Next(), minutes)).ToList();
        try
        {
            Watch(games, screen.Display, minutes);
        }
        finally
        {
            games.ForEach(game => game.Dispose());
        }
    }

    void Watch(List<Played> games, string display, double minutes)
    {
        var clock = Stopwatch.StartNew();
        var deadline = TimeSpan.FromMinutes(minutes) + Patience;
        var nextProgress = ProgressEvery;
        while (games.Exists(game => !game.Process.HasExited) && clock.Elapsed < deadline)
        {
            Thread.Sleep(ResizeEvery);
            foreach (var game in games.Where(game => !game.Process.HasExited))
                game.Resize(display, dice.Next(Narrowest, Widest + 1), dice.Next(Lowest, Highest + 1));
            if (clock.Elapsed < nextProgress)
                continue;
            nextProgress += ProgressEvery;
            var playing = games.Count(game => !game.Process.HasExited);
            Console.Error.WriteLine($"{clock.Elapsed:m\\:ss} of {minutes} minutes: {playing} of {Games} games playing");
        }

        foreach (var game in games)
            Judge(game);
    }

    void Judge(Played game)
    {
        if (!game.Process.HasExited)
        {
            Errors++;
            Findings.Add($"game {game.Number} did not end in time: {game.LastWords}");
            return;
        }
        game.Process.WaitForExit();
        var (code, lines) = (game.Process.ExitCode, game.Lines);
        var errors = lines.Where(line => line.StartsWith(Error, StringComparison.Ordinal)).ToList();
        Errors += errors.Count;
        Findings.AddRange(
            errors.Select(line => $"game {game.Number}: {JsonSerializer.Deserialize<string>(line[Error.Length..])}"));
        var waves = lines.Where(line => line.StartsWith(WavesBegun, StringComparison.Ordinal))
            .Sum(line => int.Parse(line[WavesBegun.Length..], CultureInfo.InvariantCulture));
        Waves += waves;
        if (code == 0 && lines.Contains(Ended))
        {
            if (waves == 0)
            {
                Errors++;
                Findings.Add($"game {game.Number} began no wave");
            }
            return;
        }
        Crashes++;
        Findings.Add($"game {game.Number} died with exit code {code}: {game.LastWords}");
    }

    /// <summary>
    /// The game that the trial starts in a process of its own: in a window on the display given by the environment,
    /// on the sample save, fighting battle after battle for that many minutes of real time.
    /// </summary>
    public static int Play(string dataFolder, int seed, double minutes)
    {
        var game = new GameDriver();
        var waves = 0;
        using (var window = new Window((Width, Height)))
        using (var host = new DesktopHost(window)
        {
            Settings = AppSettings.Read(),
            DataFolder = dataFolder,
            Seed = seed,
            Workers = Environment.ProcessorCount,
        })
        {
            Wiring.Start(host, _ => game.Listen());
            try
            {
                Fight(game, Clock.RealTime + minutes * 60, () => waves++);
            }
            catch (InvalidOperationException stuck)
            {
                game.Errors.Add(stuck.Message);
            }
            finally
            {
                App.Stop();
            }
        }
        foreach (var error in Autoplay.Faults(game).Distinct())
            Console.Out.WriteLine($"{Error}{JsonSerializer.Serialize(error)}");
        Console.Out.WriteLine($"{WavesBegun}{waves}");
        Console.Out.WriteLine(Ended);
        return 0;
    }

    static void Fight(GameDriver game, double until, Action waveBegan)
    {
        game.RunUntil(() => !FirstStart.IsShowing);
        while (Clock.RealTime < until)
        {
            ItemsSystem.addItem(EValueType.Power, StaminaPerBattle, EReason.GM);
            var hero = LeaderSystem.getInUseLeader();
            var code = FightSystem.rpcEnterFight(SampleBattle.StageItem, Difficult.Normal, hero);
            if (code != 1)
                throw game.Failure($"The battle was refused with code {code}.");
            var player = new BattlePlayer(game) { WaveBegan = _ => waveBegan() };
            var (wave, slips) = (1, 0);
            do
            {
                try
                {
                    player.PlayUntilWave(wave);
                    (wave, slips) = (wave + 1, 0);
                }
                // A window resized between the press and the release of a tap makes the tap miss its button.
                catch (InvalidOperationException slip) when (++slips < MostSlips)
                {
                    Console.Error.WriteLine($"Tried again after: {slip.Message}");
                }
            }
            while (Clock.RealTime < until && G.SceneManager.currentScene is not SceneMainCity);
        }
    }

    /// <summary>One game of the trial, in its own data folder and process.</summary>
    sealed class Played : IDisposable
    {
        const int LinesKept = 20;

        static int count;

        readonly string folder = Directory.CreateTempSubdirectory("palisade-window-").FullName;
        readonly List<string> lines = [];
        readonly Queue<string> lastWords = new();
        string? window;

        public Played(string display, int seed, double minutes)
        {
            Number = ++count;
            var save = HeadlessGame.StoredFile(folder, G.SAVE_PLAYER);
            Directory.CreateDirectory(Path.GetDirectoryName(save)!);
            File.WriteAllBytes(save, SampleSave.File);
            string[] arguments =
            [
                typeof(WindowTrial).Assembly.Location, "endure", EndureCommand.WindowedGameName, "--data-dir", folder,
                "--seed", $"{seed}", "--minutes", $"{minutes.ToString(CultureInfo.InvariantCulture)}",
            ];
            var start = new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11" },
            };
            Process = Process.Start(start)!;
            Process.OutputDataReceived += (_, given) => Keep(given.Data, lines);
            Process.ErrorDataReceived += (_, given) => Keep(given.Data, null);
            Process.BeginOutputReadLine();
            Process.BeginErrorReadLine();
        }

        public int Number { get; }

        public Process Process { get; }

        public List<string> Lines
        {
            get
            {
                lock (lines)
                    return [.. lines];
            }
        }

        /// <summary>The last lines it wrote to standard error.</summary>
        public string LastWords
        {
            get
            {
                lock (lastWords)
                    return string.Join("\n  ", lastWords);
            }
        }

        /// <summary>Resizes its window as a person would, through the X server, once the window is open.</summary>
        public void Resize(string display, int width, int height)
        {
            window ??= XdoTool.Run(display, $"search --pid {Process.Id} --name ^Palisade$").FirstOrDefault();
            if (window != null)
                XdoTool.Run(display, $"windowsize {window} {width} {height}");
        }

        public void Dispose()
        {
            if (!Process.HasExited)
                Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
            Directory.Delete(folder, recursive: true);
        }

        void Keep(string? line, List<string>? kept)
        {
            if (line == null)
                return;
            if (kept != null)
            {
                lock (kept)
                    kept.Add(line);
                return;
            }
            lock (lastWords)
            {
                lastWords.Enqueue(line);
                if (lastWords.Count > LinesKept)
                    lastWords.Dequeue();
            }
        }
    }
}
