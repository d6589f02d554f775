namespace Palisade.Engine;

/// <summary>Draws the renderers on its layers from its node, looking along +z.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> active = [];

    /// <summary>The enabled cameras in drawing order: overlays last.</summary>
    public static IReadOnlyList<Camera> Active => active;

    public static Camera? Main => active.Count > 0 && !active[0].IsOverlay ? active[0] : null;

    /// <summary>Degrees from the bottom of the screen to its top.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Half the height in view, in world units, for a camera that stands for a flat canvas.</summary>
    public float OrthographicSize { get; set; }

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 400;

    /// <summary>One bit for each node layer that this camera draws.</summary>
    public int LayerMask { get; set; } = 1;

    /// <summary>An overlay draws no sky, and draws in front of everything that the cameras before it drew.</summary>
    public bool IsOverlay { get; init; }

    public bool Shadows { get; set; } = true;

    public Viewpoint Viewpoint =>
        new(Node.Position, Node.Rotation, FieldOfView, ScreenSize.X / ScreenSize.Y, Near, Far);

    static Vector2 ScreenSize => Vector2.Max(App.Screen.Size, Vector2.One);

    /// <summary>Pixels from the screen's bottom left corner, with the distance ahead of the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var seen = Viewpoint.Project(point);
        return new Vector3((seen.AsVector2() + Vector2.One) / 2 * ScreenSize, seen.Z);
    }

    /// <summary>The reverse of <see cref="WorldToScreen"/>.</summary>
    public Vector3 ScreenToWorld(Vector3 point) =>
        Viewpoint.Unproject(new Vector3(point.AsVector2() / ScreenSize * 2 - Vector2.One, point.Z));

    protected override void OnEnable() => active.Insert(IsOverlay ? active.Count : 0, this);

    protected override void OnDisable() => active.Remove(this);
}
