namespace Palisade.Dev;

/// <summary>Plays the running game as a person would, through real input, on whichever host it was started.</summary>
public class GameDriver
{
    /// <summary>How long <see cref="RunUntil"/> waits unless told otherwise, in seconds of play.</summary>
    public const float DefaultPatience = 30;

    /// <summary>Every line logged since <see cref="Listen"/>.</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>The lines logged as errors, exceptions included. Clear it after an error that was expected.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Makes frames take real time, for when a real server has to answer before a time-out.</summary>
    public bool Paced { get; set; }

    /// <summary>The player's own draws, which leave the game's untouched.</summary>
    public Random Whim => field ??= new Random(App.Host.Seed);

    /// <summary>Collects the log of the run that has just begun.</summary>
    public void Listen() => Log.Written += (level, text) =>
    {
        LogLines.Add(text);
        if (level == LogLevel.Error)
            Errors.Add(text);
    };

    public bool HasLogged(string part) => LogLines.Exists(line => line.Contains(part));

    /// <summary>Whether the boot screen says that the stored data cannot be loaded.</summary>
    public static bool ShowsLoadError => Stage.FindAll<Label>().Any(label => label.Text == FirstStart.LoadErrorTip);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            App.Step();
            if (Paced)
                Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.FrameSeconds));
        }
    }

    /// <summary>Plays for that many unscaled seconds.</summary>
    public void Run(float seconds) => TryRunUntil(() => false, seconds);

    public bool TryRunUntil(Func<bool> condition, float seconds = DefaultPatience)
    {
        var deadline = Clock.RealTime + seconds;
        while (!condition())
        {
            if (Clock.RealTime >= deadline)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>
    /// Plays until the condition holds. Throws, with the errors logged so far, if it does not in time.
    /// </summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = DefaultPatience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for: {what}");
    }

    /// <summary>Plays until a task of the game has finished, and gives its result.</summary>
    public T Await<T>(Task<T> task, float seconds = DefaultPatience)
    {
        RunUntil(() => task.IsCompleted, seconds);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The topmost active node at a path, or null. The path may skip levels: "UIDialog/BtnOk" finds
    /// ".../UIDialog/Bg/Btns/BtnOk".
    /// </summary>
    public Node? Find(string path)
    {
        var names = path.Split('/');
        return Stage.Roots.OrderBy(root => root.Get<Canvas>()?.SortOrder ?? int.MinValue)
            .SelectMany(root => root.Subtree())
            .LastOrDefault(node => node.ActiveInTree && node.Name == names[^1] && LiesUnder(node, names.AsSpan(..^1)));
    }

    /// <summary>Plays until there is an active node at the path.</summary>
    public Node WaitFor(string path, float seconds = DefaultPatience)
    {
        RunUntil(() => Find(path) != null, seconds, path);
        return Find(path)!;
    }

    /// <summary>The newest open panel or widget of a class, or null.</summary>
    public T? Panel<T>() where T : UIObject => Panels<T>().LastOrDefault();

    public IEnumerable<T> Panels<T>() where T : UIObject => G.UIManager?.uiObjects.OfType<T>() ?? [];

    /// <summary>Plays until a panel of a class is open.</summary>
    public T WaitFor<T>(float seconds = DefaultPatience) where T : UIObject
    {
        RunUntil(() => Panel<T>() != null, seconds, typeof(T).Name);
        return Panel<T>()!;
    }

    /// <summary>The text of the first label at or under a path.</summary>
    public string? TextOf(string path) => Find(path)?.GetBelow<Label>()?.Text;

    /// <summary>The middle of a node of the interface, in pixels.</summary>
    public static Vector2 CenterOf(Node node) => node.GetAbove<Canvas>()!.ScreenRect(node).Center;

    /// <summary>Whether a tap on the middle of the node would reach it.</summary>
    public static bool IsReachable(Node node) =>
        node.ActiveInTree && Pointers.NodeAt(CenterOf(node)) is { } hit
        && (hit.IsUnder(node) || (Pointers.ControlAt(CenterOf(node)) is { } control && node.IsUnder(control.Node)));

    /// <summary>
    /// Waits until the node at a path can be reached, then taps it. Throws if it stays hidden or covered.
    /// </summary>
    public void Tap(string path, float seconds = 5) => Tap(WaitFor(path, seconds), seconds);

    public void Tap(Node node, float seconds = 5)
    {
        LetSettle(node);
        if (!TryRunUntil(() => IsReachable(node), seconds))
            throw Failure($"'{node}' cannot be tapped; under the finger is '{Pointers.NodeAt(CenterOf(node))}'.");
        TapAt(CenterOf(node));
    }

    /// <summary>Taps the button at an exact path under a panel, and plays until the panel has gone.</summary>
    public void TapToClose(UIObject panel, string path) =>
        TapToClose(panel, panel.root.Node.Find(path) ?? throw Failure($"'{panel.root.Node}' has no '{path}'."));

    public void TapToClose(UIObject panel, Node button)
    {
        Tap(button);
        RunUntil(() => !Panels<UIObject>().Contains(panel), what: $"'{button}' to close its panel");
    }

    public void TapAt(Vector2 pixel)
    {
        Input.FeedPress(pixel);
        Step();
        Input.FeedRelease(pixel);
        Step();
    }

    public void Press(Key key)
    {
        Input.FeedKey(key, down: true);
        Step();
        Input.FeedKey(key, down: false);
        Step();
    }

    /// <summary>Taps the text box at a path, and types over what it holds.</summary>
    public void Type(string path, string text)
    {
        Tap(path);
        foreach (var _ in Find(path)!.Get<TextBox>()!.Text)
            Press(Key.Backspace);
        Input.FeedText(text);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.FeedPress(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.FeedMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Input.FeedRelease(to);
        Step();
    }

    /// <summary>An exception that says what went wrong, and lists the first errors logged.</summary>
    public InvalidOperationException Failure(string what) =>
        new(string.Join("\n  error: ", Errors.Take(10).Prepend(what)));

    /// <summary>A button of a window that is still popping open would slip from under the finger.</summary>
    void LetSettle(Node node)
    {
        const int FramesAtRest = 2;
        const float MaxSeconds = 1;
        var (last, resting) = (CenterOf(node), -1);
        TryRunUntil(
            () =>
            {
                if (node.IsDestroyed)
                    throw Failure($"'{node}' went away before it could be tapped.");
                resting = Vector2.Distance(last, CenterOf(node)) < 1 ? resting + 1 : 0;
                last = CenterOf(node);
                return resting >= FramesAtRest;
            },
            MaxSeconds);
    }

    static bool LiesUnder(Node node, ReadOnlySpan<string> names)
    {
        for (var above = node.Parent; above != null && !names.IsEmpty; above = above.Parent)
        {
            if (above.Name == names[^1] || above.Name == names[^1] + Assets.PortraitSuffix)
                names = names[..^1];
        }

        return names.IsEmpty;
    }
}
