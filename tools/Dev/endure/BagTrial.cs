using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>
/// Weighs the camp's screens that list the bag with the bag at its bound: a save filled to it by the game's own
/// transactions, and the sample save as it stands, each in a window and a process of its own. In each, every screen
/// that lists chips or equipment is opened and scrolled from end to end, then the chips are merged and the merge's
/// list and the bag's are scrolled again. A full bag must stay within the game's memory and near an ordinary one.
/// </summary>
public sealed class BagTrial
{
    /// <summary>How much more a full bag's screens may hold than the sample's.</summary>
    public const long MostAboveSampleMb = 150;

    const int Width = 1280, Height = 720;

    /// <summary>Begins the line in which a game tells its peak and what it saw, as JSON.</summary>
    const string Weighed = "weighed ";

    /// <summary>Real time a game may take to open, scroll and merge everything.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public List<string> Findings { get; } = [];

    /// <summary>The peak resident memory of the game on the full bag.</summary>
    public long PeakMb { get; private set; }

    /// <summary>The same on the sample save's own bag.</summary>
    public long EmptyPeakMb { get; private set; }

    /// <summary>The chips and equipment in the full bag.</summary>
    public int InBag { get; private set; }

    /// <param name="shots">Where each game keeps pictures of each list at its start, middle and end.</param>
    public void Run(string? shots = null)
    {
        Console.Error.WriteLine("filling the bag by the game's own transactions...");
        var full = ValueGrowth.FullBag(SampleSave.File);
        InBag = Holdings.InBag(Player.parseSave(FileHelper.DecodeUTF8CopyTo(full))!);
        Console.Error.WriteLine($"the full bag holds {InBag} chips and pieces of equipment");
        using var screen = new VirtualScreen();
        EmptyPeakMb = Weigh("the sample save", SampleSave.File, screen.Display, shots, "sample");
        PeakMb = Weigh("the full bag", full, screen.Display, shots, "full");
        if (InBag < Holdings.MostInBag)
            Findings.Add($"the bag was filled to {InBag} of {Holdings.MostInBag}");
        if (PeakMb >= ValueRun.PeakBoundMb)
            Findings.Add($"the full bag's screens held {PeakMb} MB, at or past the game's {ValueRun.PeakBoundMb}");
        if (PeakMb - EmptyPeakMb > MostAboveSampleMb)
            Findings.Add($"the full bag's screens held {PeakMb - EmptyPeakMb} MB more than the sample's");
    }

    /// <summary>Plays the screens on a save in a process of its own, and gives the peak of that process.</summary>
    long Weigh(string name, byte[] save, string display, string? shots, string shotPrefix)
    {
        var folder = Directory.CreateTempSubdirectory("palisade-bag-").FullName;
        try
        {
            var path = HeadlessGame.StoredFile(folder, G.SAVE_PLAYER);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, save);
            Console.Error.WriteLine($"{name}: opening its screens in a window...");
            string[] arguments =
            [
                typeof(BagTrial).Assembly.Location, "endure", EndureCommand.BagGameName, "--data-dir", folder,
                .. shots == null ? [] : new[] { "--shots", Path.Combine(Path.GetFullPath(shots), shotPrefix) },
            ];
            var start = new ProcessStartInfo(DevProcess.Dotnet, arguments)
            {
                RedirectStandardOutput = true,
                Environment = { ["DISPLAY"] = display, ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "none" },
            };
            using var game = Process.Start(start)!;
            var output = game.StandardOutput.ReadToEndAsync();
            if (!game.WaitForExit(Patience))
            {
                game.Kill(entireProcessTree: true);
                Findings.Add($"{name}: the screens were not done within {Patience.TotalMinutes:0} minutes");
            }
            game.WaitForExit();
            var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (lines.LastOrDefault(line => line.StartsWith(Weighed, StringComparison.Ordinal)) is not { } last)
            {
                Findings.Add($"{name}: the game ended with {game.ExitCode} before it was weighed");
                return 0;
            }
            var seen = JsonSerializer.Deserialize<Seen>(last[Weighed.Length..], JsonSerializerOptions.Web)!;
            Findings.AddRange(seen.Problems.Select(problem => $"{name}: {problem}"));
            Console.Error.WriteLine($"{name}: {seen.PeakMb} MB at the peak, {seen.Chips} chips listed, "
                + $"{seen.Merged} made by the merge");
            return seen.PeakMb;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The frame as the window shows it.</summary>
    static void Snap(Window window, string pngPath)
    {
        window.ShowWaiting();
        window.Renderer.Draw(window.Screen, smoothEdges: true);
        using var picture = window.Renderer.ReadFrame();
        Studio.Save(picture, pngPath);
    }

    /// <summary>What a game of the trial saw, written as its last line.</summary>
    sealed record Seen(long PeakMb, int Chips, int Merged, List<string> Problems);

    /// <summary>
    /// The game that the trial starts: in a window on the display that the environment gives, on the save in its
    /// folder. Writes what it saw and the peak of its own memory as its last line.
    /// </summary>
    /// <param name="shots">Where pictures go, named after this path's last part; none without it.</param>
    public static int Play(string dataFolder, string? shots)
    {
        var game = new GameDriver();
        var problems = new List<string>();
        var (chips, merged) = (0, 0);
        using (var window = new Window((Width, Height)))
        using (var host = new DesktopHost(window)
        {
            Settings = AppSettings.Read(),
            DataFolder = dataFolder,
            Workers = Environment.ProcessorCount,
        })
        {
            Wiring.Start(host, _ => game.Listen());
            try
            {
                var snap = shots == null ? null : (Action<string>)(name => Snap(window, $"{shots}-{name}.png"));
                (chips, merged) = new BagScreens(game, problems, snap).Visit();
            }
            catch (InvalidOperationException stuck)
            {
                problems.Add(stuck.Message);
            }
            finally
            {
                App.Stop();
            }
        }
        problems.AddRange(game.Errors.Distinct().Select(error => "logged: " + error.Split('\n')[0]));
        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        var seen = new Seen(peakMb, chips, merged, problems);
        Console.Out.WriteLine(Weighed + JsonSerializer.Serialize(seen, JsonSerializerOptions.Web));
        return 0;
    }
}

/// <summary>Opens the screens that list the bag, scrolls each from end to end, and merges the chips.</summary>
sealed class BagScreens(GameDriver game, List<string> problems, Action<string>? snap)
{
    const float Beat = 0.5f, FillPatience = 20;

    readonly HubHands hands = new(game);

    /// <summary>Gives how many chips the bag listed, and how many the merge made.</summary>
    public (int Chips, int Merged) Visit()
    {
        QuietHub();
        var (chips, merged) = (0, 0);
        hands.Visit("MainBtns/BtnEquip", () =>
        {
            game.Tap("TabLeftRoot/TabEquip");
            Weighed("the bag opened");
            chips = ScrollBag();
            Weighed("the bag scrolled");
            Worn();
            Chip();
            Weighed("a chip and the worn suit opened");
            merged = Merge();
            Weighed("after the merge");
            _ = ScrollBag();
            Weighed("the bag scrolled again");
        });
        return (chips, merged);
    }

    /// <summary>A progress line: what has been done, and the memory of the process.</summary>
    static void Weighed(string done)
    {
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine(
            $"  {done}: {self.WorkingSet64 >> 20} MB held, {self.PeakWorkingSet64 >> 20} MB at the peak");
    }

    /// <summary>Closes the offers and notices with which the hub greets a player.</summary>
    void QuietHub()
    {
        game.RunUntil(() => !FirstStart.IsShowing, seconds: 120);
        game.RunUntil(() => G.SceneManager.currentScene is SceneMainCity, seconds: 60);
        hands.CloseAll();
    }

    /// <summary>The bag of chips, as it fills, then from its first line to its last.</summary>
    int ScrollBag()
    {
        var panel = game.WaitFor<UIEquip>().pages.OfType<UIEquipPanel>().Single();
        var expected = EquipSystem.getNonEquippingGems(EEquipSuitId.First, EEquipSlot.None).Count;
        var list = game.WaitFor("Info/Scroll View").Get<ScrollView>()!;
        if (!game.TryRunUntil(() => Window(list) is { Count: var count } && count == expected, FillPatience))
            problems.Add($"the bag lists {Window(list)?.Count ?? 0} of {expected} chips");
        game.Run(Beat);
        Scroll(list, "bag", cell => panel.m_bagGemIcons.items.Find(icon => icon.root.Node == cell)?.m_gemEid,
            index => panel.m_shownGems.ElementAtOrDefault(index)?.eid);
        return Window(list)?.Count ?? 0;
    }

    /// <summary>The slots of the worn suit, each with its level-up popup, which lists its sockets.</summary>
    void Worn()
    {
        foreach (var slot in new[] { "Left/Helmet", "Left/Ring" })
            hands.Visit(slot, () => game.Run(Beat));
    }

    /// <summary>The info of the first chip of the bag.</summary>
    void Chip()
    {
        if (game.Panel<UIEquip>()?.pages.OfType<UIEquipPanel>().Single().m_bagGemIcons.items.FirstOrDefault()
            is { } icon)
            hands.Tap(icon.root.Node);
        game.Run(Beat);
        if (game.Panel<UIGemInfo>() is { } info)
            game.TapToClose(info, "Bg/BtnClose");
    }

    /// <summary>
    /// Merges every chip that can be, by three quick clicks through the window, and scrolls the list of what it made.
    /// </summary>
    int Merge()
    {
        if (!EquipSystem.checkCanAutoMerge(EEquipSlot.None))
            return 0;
        var clicks = new QuickMerge(game, problems);
        var button = game.WaitFor("Info/BtnMerge");
        game.TryRunUntil(() => GameDriver.IsReachable(button));
        var panel = clicks.Click(button);
        Weighed("merged");
        // The last click may come after the list is on screen, and close it as a tap should.
        if (panel == null)
        {
            Console.Error.WriteLine("  a click made once the merge's list was on screen closed it");
            return clicks.Made;
        }

        var list = panel.root.Node.Find("Bg/ScrollRect")!.Get<ScrollView>()!;
        game.Run(2);
        Scroll(list, "merge",
            cell => game.Panels<UIRewardIcon>().FirstOrDefault(icon => icon.root.Node == cell)?.m_data.eid,
            index => panel.m_rewards.ElementAtOrDefault(index)?.eid);
        // Its close area lies round the box, in the screen's corner too.
        game.TapAt(new Vector2(4, 4));
        game.RunUntil(() => !game.Panels<UIRewardPanel>().Contains(panel));
        Weighed("the merge's list closed");
        game.Run(2);
        return clicks.Made;
    }

    /// <summary>
    /// Drags and wheels a little as a player would, then moves the list a screenful a frame to its end and back, and
    /// sees at each stop that the cells in view stand for the entries there.
    /// </summary>
    void Scroll(ScrollView list, string name, Func<Node, int?> shows, Func<int, int?> entry)
    {
        var middle = GameDriver.CenterOf(list.Viewport);
        game.Drag(middle, middle - new Vector2(0, 300));
        game.Run(Beat);
        Input.FeedMove(middle);
        Input.FeedWheel(-3);
        game.Run(Beat);
        var travel = Math.Max(1, list.Content!.Height - list.Viewport.Height);
        var steps = (int)Math.Ceiling(travel / Math.Max(1, list.Viewport.Height));
        foreach (var step in Enumerable.Range(0, steps + 1).Concat(Enumerable.Range(0, steps + 1).Reverse()))
        {
            list.VerticalPosition = 1 - (float)step / steps;
            game.Step(2);
            if (snap != null && step == 0)
                snap(name + "-start");
            if (snap != null && step == steps / 2)
                snap(name + "-middle");
            if (snap != null && step == steps)
                snap(name + "-end");
            if (Window(list) is not { } window)
                continue;
            var (first, end) = window.Held;
            var wrong = Enumerable.Range(first, end - first)
                .FirstOrDefault(index => window.CellOf(index) is { } cell && shows(cell) != entry(index), -1);
            if (wrong >= 0)
            {
                problems.Add($"{name}: the cell of entry {wrong} shows {shows(window.CellOf(wrong)!)}, "
                    + $"not {entry(wrong)}");
                return;
            }
        }
        if (Window(list) is { } last && last.Count > 0 && last.CellOf(0) == null)
            problems.Add($"{name}: back at its start, the first entry has no cell");
    }

    static ListWindow? Window(ScrollView list) => list.Content?.Get<ListWindow>();
}
