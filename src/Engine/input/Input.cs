namespace Palisade.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger in this frame. Positions are pixels from the window's lower left corner.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}

public enum Key
{
    Escape, Enter, Backspace, Delete, Tab, Space, Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>
/// The input of this frame. A host or a script feeds events at any time, and the next frame shows them. A finger
/// changes state only once a frame, so a click that is quicker than a frame is still seen as a press and a release.
/// </summary>
public static class Input
{
    /// <summary>The finger that the left mouse button stands for.</summary>
    public const int MouseFinger = -1;

    static readonly Queue<(int Id, Vector2 Position, TouchPhase Phase)> fedTouches = [];
    static readonly Queue<(Key Key, bool Down)> fedKeys = [];
    static readonly List<Touch> touches = [];
    static readonly HashSet<Key> held = [];
    static readonly HashSet<Key> pressed = [];
    static readonly HashSet<Key> released = [];
    static float fedWheel;
    static string fedText = "";

    /// <summary>Scopes of <see cref="HoldPresses"/> not yet ended.</summary>
    static int holds;

    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Where the mouse or the latest finger is.</summary>
    public static Vector2 Pointer { get; private set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    public static bool IsHeld(Key key) => held.Contains(key);

    public static bool WasPressed(Key key) => pressed.Contains(key);

    public static bool WasReleased(Key key) => released.Contains(key);

    /// <summary>
    /// A press on the spot of a click that no frame has shown yet is dropped, so that a double click during a slow
    /// frame buys nothing twice.
    /// </summary>
    public static void FeedPress(Vector2 at, int finger = MouseFinger)
    {
        const float SameSpot = 8;
        if (holds > 0)
            return;
        if (!fedTouches.Any(fed => fed.Phase == TouchPhase.Ended && Vector2.Distance(fed.Position, at) < SameSpot))
            fedTouches.Enqueue((finger, at, TouchPhase.Began));
    }

    public static void FeedMove(Vector2 to, int finger = MouseFinger) =>
        fedTouches.Enqueue((finger, to, TouchPhase.Moved));

    public static void FeedRelease(Vector2 at, int finger = MouseFinger, bool canceled = false) =>
        fedTouches.Enqueue((finger, at, canceled ? TouchPhase.Canceled : TouchPhase.Ended));

    public static void FeedWheel(float notches) => fedWheel += notches;

    public static void FeedKey(Key key, bool down) => fedKeys.Enqueue((key, down));

    public static void FeedText(string text) => fedText += text;

    /// <summary>
    /// Drops every press fed until the scope ends, and those fed before that no frame has shown yet: while the screen
    /// has yet to show what a press did, a press made then answers what the player has not seen. A finger already down
    /// still moves and rises; those of a dropped press do nothing.
    /// </summary>
    public static IDisposable HoldPresses()
    {
        holds++;
        var waiting = fedTouches.Where(static fed => fed.Phase != TouchPhase.Began).ToList();
        fedTouches.Clear();
        waiting.ForEach(fedTouches.Enqueue);
        return new Held();
    }

    sealed class Held : IDisposable
    {
        bool ended;

        public void Dispose()
        {
            if (!ended)
                holds--;
            ended = true;
        }
    }

    internal static void BeginFrame()
    {
        (Wheel, fedWheel) = (fedWheel, 0);
        (TypedText, fedText) = (fedText, "");
        TakeKeys();

        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Delta = default, Phase = TouchPhase.Stationary };
        while (fedTouches.TryPeek(out var next) && TryApply(next.Id, next.Position, next.Phase))
            Pointer = fedTouches.Dequeue().Position;
    }

    static void TakeKeys()
    {
        pressed.Clear();
        released.Clear();
        while (fedKeys.TryDequeue(out var change))
        {
            if (change.Down)
            {
                held.Add(change.Key);
                pressed.Add(change.Key);
            }
            else
            {
                held.Remove(change.Key);
                released.Add(change.Key);
            }
        }
    }

    /// <summary>False when the event has to wait for the next frame.</summary>
    static bool TryApply(int finger, Vector2 position, TouchPhase phase)
    {
        var index = touches.Count - 1;
        while (index >= 0 && touches[index].Id != finger)
            index--;
        if (index < 0)
        {
            if (phase == TouchPhase.Began)
                touches.Add(new Touch(finger, position, default, phase));
            return true;
        }

        var touch = touches[index];
        if (touch.IsOver || touch.Phase == TouchPhase.Began)
            return false;
        if (phase != TouchPhase.Began)
            touches[index] = new Touch(finger, position, touch.Delta + position - touch.Position, phase);
        return true;
    }
}
