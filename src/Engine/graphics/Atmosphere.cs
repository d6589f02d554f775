namespace Palisade.Engine;

/// <summary>The sky, fog and light of a place.</summary>
public sealed record Weather
{
    /// <summary>Even light without fog, for models shown in the interface.</summary>
    public static readonly Weather Studio = new()
    {
        ToSun = new Vector3(-0.45f, 0.65f, -0.6f),
        FogStart = 1e6f,
        FogEnd = 2e6f,
    };

    public static readonly Weather Fair = new();

    public Color Zenith { get; init; } = new(0.22f, 0.53f, 0.95f);

    /// <summary>The sky at eye level, and the fog.</summary>
    public Color Horizon { get; init; } = new(0.8f, 0.91f, 0.98f);

    public float FogStart { get; init; } = 35;

    public float FogEnd { get; init; } = 150;

    /// <summary>Points at the sun. Behind the camera, so that the faces the player sees are the lit ones.</summary>
    public Vector3 ToSun { get; init; } = new(-0.5f, 0.72f, -0.5f);

    public Color Sunlight { get; init; } = new(0.5f, 0.43f, 0.3f);

    /// <summary>
    /// The fill light on faces that look up; <see cref="GroundLight"/> is that on faces that look down.
    /// </summary>
    public Color SkyLight { get; init; } = new(0.68f, 0.73f, 0.86f);

    public Color GroundLight { get; init; } = new(0.62f, 0.58f, 0.68f);

    public Color Shadow { get; init; } = new(0.08f, 0.1f, 0.27f, 0.32f);
}

/// <summary>Sets the weather of the world while it is active. The newest one wins.</summary>
public sealed class Atmosphere : Component
{
    static readonly List<Atmosphere> active = [];

    public static Weather Current => active.Count > 0 ? active[^1].Weather : Weather.Fair;

    public Weather Weather { get; set; } = Weather.Fair;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
