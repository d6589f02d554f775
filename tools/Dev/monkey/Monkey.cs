namespace Palisade.Dev;

/// <summary>Plays one installation of the game through real input, with no plan but a taste for the untried.</summary>
public sealed class Monkey
{
    /// <summary>Right answers that are logged as errors: to a clock jump, and to a backup where there is no cloud.</summary>
    static readonly string[] ExpectedErrors = ["检查到时间改变", "backup error, plat:Standalone"];

    static readonly string[] Platforms = ["android", "android", "ios", "standalone"];
    static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (720, 1280), (1024, 768), (2400, 900), (320, 240)];

    readonly HeadlessGame game;
    readonly MonkeyRecord record;
    readonly Random dice;
    readonly Dictionary<string, int> timesTapped = [];
    readonly (float InMenus, float InBattle, Action Make)[] moves;
    StuckWatch watch = new();

    public Monkey(HeadlessGame game, MonkeyRecord record, Random dice)
    {
        (this.game, this.record, this.dice) = (game, record, dice);
        moves =
        [
            (70, 4, TapControl),
            (5, 0.5f, TapTwoControls),
            (3, 4, TapAnywhere),
            (8, 80, Drag),
            (5, 1, TurnWheel),
            (5, 10, () => Rest(180)),
            (0.5f, 0.5f, PressKey),
            (0.3f, 0.3f, ResizeWindow),
            (0.3f, 0.3f, LoseFocus),
            (0.4f, 0.2f, MoveClock),
            (0.8f, 0.7f, BeLucky),
            (0.1f, 0.3f, () => Restart(crash: dice.Next(2) == 0)),
        ];
    }

    static bool InOpenBattle => SceneManager.getFightScene() != null && !PauseHelper.isPausing();

    /// <summary>Installs the game, on a platform and in an orientation that the seed decides, and plays it.</summary>
    public static void Play(MonkeyRecord record, int frames, int seed, bool lateSave)
    {
        var dice = new Random(seed);
        using var game = Install(record, dice, lateSave);
        new Monkey(game, record, dice).Play(frames);
        record.NotePanels();
    }

    public static HeadlessGame Install(MonkeyRecord record, Random dice, bool lateSave) =>
        Install(record, SetupFor(dice), lateSave);

    public static HeadlessGame Install(MonkeyRecord record, GameSetup setup, bool lateSave)
    {
        record.NoteMove($"install on {setup.Settings.Platform}, {setup.Orientation}, {(lateSave ? "late" : "no")} save");
        return lateSave ? SampleSave.Start(setup) : HeadlessGame.Start(setup);
    }

    /// <summary>The platform and orientation of an installation, and a seed for its game.</summary>
    public static GameSetup SetupFor(Random dice) => new()
    {
        Seed = dice.Next(),
        Settings = AppSettings.Read() with { Platform = Platforms[dice.Next(Platforms.Length)] },
        Orientation = dice.Next(2) == 0 ? Orientation.Landscape : Orientation.Portrait,
    };

    /// <summary>Plays for that many frames, and to the end of its move.</summary>
    public void Play(int frames)
    {
        for (var end = record.Frames + frames; record.Frames < end;)
            Move();
    }

    static bool CanBeTapped(Control control) =>
        control.IsUsable && control.Node.GetAbove<Canvas>() is { InWorld: false }
        && GameDriver.CenterOf(control.Node) is var center && App.Screen.SafeArea.Contains(center)
        && Pointers.ControlAt(center) == control;

    void Move()
    {
        var (firstFrame, inBattle) = (Clock.Frame, InOpenBattle);
        try
        {
            Pick(moves, move => inBattle ? move.InBattle : move.InMenus).Make();
        }
        catch (Exception exception)
        {
            record.NoteError(exception.ToString());
        }

        record.Frames += Math.Max(1, Clock.Frame - firstFrame);
        CollectErrors();
        if (App.QuitRequested)
        {
            Restart(crash: false);
        }
        else if (watch.Look() is { } why)
        {
            record.NoteStuck(why);
            Restart(crash: false);
        }
    }

    void CollectErrors()
    {
        foreach (var error in game.Errors.Where(error => !ExpectedErrors.Any(error.StartsWith)))
            record.NoteError(error);
        game.Errors.Clear();
        game.LogLines.Clear();
    }

    void TapControl()
    {
        if (PickControl() is { } place)
            Tap(place);

        // Mostly after the screen has settled; now and then in the midst of its change.
        Rest(dice.Next(4) == 0 ? 3 : 30);
    }

    /// <summary>Two fingers at once, or one after the other too quickly for the screen to change between them.</summary>
    void TapTwoControls()
    {
        if (PickControl() is not { } first)
            return;
        var second = dice.Next(2) == 0 ? first : PickControl()!.Value;
        if (first == second || dice.Next(2) == 0)
        {
            Tap(first);
            Tap(second);
            return;
        }

        record.NoteMove("both at once");
        record.Taps += 2;
        Input.FeedPress(first, finger: 0);
        Input.FeedPress(second, finger: 1);
        game.Step();
        Input.FeedRelease(first, finger: 0);
        Input.FeedRelease(second, finger: 1);
        game.Step();
    }

    void TapAnywhere()
    {
        var place = Anywhere();
        record.NoteMove($"tap at {place} on {Pointers.NodeAt(place)?.Path}");
        Tap(place);
    }

    void Tap(Vector2 place)
    {
        record.Taps++;
        game.TapAt(place);
    }

    /// <summary>
    /// The less often a kind of control has been tapped, the likelier it is, in inverse proportion, so that a button
    /// a few taps deep in a seldom seen window still gets its turn.
    /// </summary>
    Vector2? PickControl()
    {
        var controls = Stage.FindAll<Control>().Where(CanBeTapped).Select(control => control.Node).ToList();
        if (controls.Count == 0)
            return null;
        var node = Pick(controls, node => 1f / (1 + timesTapped.GetValueOrDefault(node.Path)));
        timesTapped[node.Path] = timesTapped.GetValueOrDefault(node.Path) + 1;
        record.NoteMove("tap " + node.Path);
        return GameDriver.CenterOf(node);
    }

    /// <summary>In a battle this aims and fires, so it is slow and keeps about level.</summary>
    void Drag()
    {
        var from = Anywhere();
        if (InOpenBattle)
            game.Drag(from, from + (Anywhere() - App.Screen.Size / 2) * new Vector2(0.4f, 0.05f), dice.Next(20, 120));
        else
            game.Drag(from, Anywhere(), dice.Next(1, 16));
    }

    void TurnWheel()
    {
        Input.FeedMove(Anywhere());
        Input.FeedWheel(dice.Next(-12, 8));
        Rest(20);
    }

    void PressKey()
    {
        var key = Pick(Enum.GetValues<Key>(), _ => 1);
        record.NoteMove("press " + key);
        Input.FeedText(key.ToString());
        game.Press(key);
    }

    void ResizeWindow()
    {
        var (width, height) = Pick(WindowSizes, _ => 1);
        record.NoteMove($"resize to {width}x{height}");
        game.Host.Screen = ScreenFacts.AsPhone(width, height);
        Rest(10);
    }

    void LoseFocus()
    {
        record.NoteMove("leave the window and come back");
        App.SetFocus(false);
        Rest(60);
        App.SetFocus(true);
    }

    /// <summary>
    /// From a minute to six weeks. Never back under an open window, which would offer what it then rightly refuses.
    /// </summary>
    void MoveClock()
    {
        var back = dice.Next(3) == 0 && !StuckWatch.Windows.Any();
        var by = TimeSpan.FromMinutes(Math.Pow(60_000, dice.NextDouble()) * (back ? -1 : 1));
        record.NoteMove("move the clock by " + by);
        game.MoveClock(by);
    }

    void BeLucky()
    {
        if (!LoginSystem.m_inited || G.SceneManager?.currentScene is not (SceneMainCity or SceneFight))
            return;
        var luck = InOpenBattle ? Luck.InBattle : Pick(Luck.Elsewhere, _ => 1);
        record.NoteMove("luck: " + luck.Method.Name);
        luck(dice);
    }

    public void Restart(bool crash)
    {
        record.NoteMove(crash ? "kill and start again" : "close and start again");
        record.Restarts++;
        record.NotePanels();
        game.Restart(crash);
        watch = new StuckWatch();
    }

    void Rest(int mostFrames) => game.Step(dice.Next(mostFrames + 1));

    Vector2 Anywhere() => new Vector2(dice.NextSingle(), dice.NextSingle()) * App.Screen.Size;

    T Pick<T>(IReadOnlyList<T> choices, Func<T, float> weight) =>
        choices.MinBy(choice => -Math.Log(1 - dice.NextDouble()) / weight(choice))!;
}
