namespace Palisade.Engine;

/// <summary>
/// The root of a tree of UI. On the screen it is as large as the window, with the origin in the middle and one world
/// unit to a reference unit. In the world it keeps its own pose, is seen through the main camera and takes no taps.
/// </summary>
public sealed class Canvas : Component
{
    static readonly List<Canvas> running = [];

    int sortOrder;

    /// <summary>The running canvases in the order in which they are drawn.</summary>
    public static IReadOnlyList<Canvas> All => running;

    public bool InWorld { get; init; }

    /// <summary>A higher one is drawn later. Canvases in the world lie under all those on the screen.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            if (running.Remove(this))
                Enlist();
        }
    }

    /// <summary>Pixels to a reference unit.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>From a world position to pixels from the window's lower left corner.</summary>
    public Vector2 ToScreen(Vector3 world) => world.XY() * Scale + App.Screen.Size / 2;

    public Vector3 ToWorld(Vector2 screen) => new((screen - App.Screen.Size / 2) / Scale, 0);

    /// <summary>The pixels that a node of this canvas covers.</summary>
    public Rect ScreenRect(Node node)
    {
        var a = ToScreen(node.ToWorld(new Vector3(node.Rect.Min, 0)));
        var b = ToScreen(node.ToWorld(new Vector3(node.Rect.Max, 0)));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Where a screen point lies in a node's own space; nowhere if the node is seen edge on.</summary>
    public Vector2? ToLocal(Node node, Vector2 screen)
    {
        ref readonly var pose = ref node.WorldMatrix;
        var flat = new Matrix3x2(pose.M11, pose.M12, pose.M21, pose.M22, pose.M41, pose.M42);
        return Matrix3x2.Invert(flat, out var inverse) ? Vector2.Transform(ToWorld(screen).XY(), inverse) : null;
    }

    public bool Covers(Node node, Vector2 screen) => ToLocal(node, screen) is { } point && node.Rect.Contains(point);

    internal static void FitAll()
    {
        foreach (var canvas in running)
            canvas.Fit();
    }

    internal void Fit()
    {
        if (InWorld || !IsRunning || App.Screen.Width <= 0 || App.Screen.Height <= 0)
            return;
        Scale = Node.Get<CanvasScaler>()?.ScaleFor(App.Screen.Size) ?? 1;
        var size = App.Screen.Size / Scale;
        if (Node.SizeDelta != size)
            Node.SizeDelta = size;
    }

    protected override void OnEnable()
    {
        Enlist();
        Fit();
    }

    protected override void OnDisable() => running.Remove(this);

    void Enlist() => running.Insert(running.FindLastIndex(other => other.Rank.CompareTo(Rank) <= 0) + 1, this);

    (bool, int) Rank => (!InWorld, sortOrder);
}

/// <summary>
/// Scales the canvas beside it so that the whole reference area is in view, whatever the window's shape.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution
    {
        get;
        set
        {
            field = value;
            Node?.Get<Canvas>()?.Fit();
        }
    } = new(2560, 1440);

    internal float ScaleFor(Vector2 screen) =>
        Math.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
}
