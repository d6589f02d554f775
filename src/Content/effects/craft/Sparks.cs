namespace Palisade.Content;

/// <summary>
/// The particle presets and plain sprites from which effects are combined. Sizes are about the width that a preset
/// covers. Change any of it with <c>with { ... }</c>. Daylight washes out added light, so most of them cover instead.
/// </summary>
public static class Sparks
{
    static readonly Between AnyAngle = (0, 360);

    static readonly Color[] PartyColors = [Palette.Amber, Palette.Red, Palette.Blue, Palette.Green, Palette.Paper];

    /// <summary>A jagged pop with a white heart.</summary>
    public static Blueprint Flash(Color color, float size, float seconds = 0.12f)
    {
        var pop = new Particles
        {
            Shape = SpriteShape.Burst, Color = color, Size = size, Life = seconds, Angle = AnyAngle,
            StartScale = 0.6f, Glow = 0.2f,
        };
        return Models.Combine(pop, pop with { Shape = SpriteShape.Star, Color = Color.White, Size = size * 0.8f });
    }

    /// <summary>A soft light that dies away.</summary>
    public static Particles Bloom(Color color, float size, float seconds = 0.2f) =>
        new() { Color = color, Size = size, Life = seconds, Fade = 1, Glow = 0.6f };

    /// <summary>Streaks that shoot out on all sides.</summary>
    public static Particles Streaks(Color color, float size, int count = 7) => new()
    {
        Shape = SpriteShape.Streak, Facing = Facing.Along, Count = count, Color = color.Lighter(0.6f), EndColor = color,
        Life = (0.16f, 0.28f), Speed = (size * 3, size * 5), Drag = 7, Size = size * 0.11f, Aspect = 3, EndScale = 0.3f,
    };

    /// <summary>Round clouds that billow out and shrink away: smoke, dust or, in hot colours, a fireball.</summary>
    public static Particles Puffs(Color color, float size, int count = 6) => new()
    {
        Shape = SpriteShape.Puff, Count = count, Color = color, Life = (0.35f, 0.6f),
        Speed = (size * 1.2f, size * 2.4f),
        Drag = 6, Gravity = -size, Size = (size * 0.35f, size * 0.55f), EndScale = 0.1f, Angle = (-30, 30),
        Fade = 0.15f,
    };

    /// <summary>Bits that are thrown up and fall: chips, shards or drops.</summary>
    public static Particles Debris(SpriteShape shape, Color color, float size, int count = 8) => new()
    {
        Shape = shape, Count = count, Color = color, Life = (0.45f, 0.75f), Spread = (0, 70), Drag = 1.5f,
        Speed = (size * 1.6f, size * 3.2f), Gravity = size * 6, Size = (size * 0.09f, size * 0.17f), EndScale = 0.5f,
        Angle = AnyAngle, Spin = (-500, 500), Fade = 0.2f,
    };

    public static Particles Confetti(float size, int count = 16) =>
        Debris(SpriteShape.Square, Color.White, size, count) with
        {
            Palette = PartyColors, Size = (size * 0.05f, size * 0.08f), Aspect = 1.6f, Life = (0.6f, 0.9f),
        };

    /// <summary>A ring that races outwards over the ground.</summary>
    public static Particles Shockwave(Color color, float size, float seconds = 0.35f) => new()
    {
        Shape = SpriteShape.Ring, Facing = Facing.Flat, Color = color, Size = size, Life = seconds, StartScale = 0.15f,
        Fade = 0.6f,
    };

    /// <summary>Shapes that keep rising from an area: flames, bubbles, plus signs.</summary>
    public static Particles Rising(SpriteShape shape, Color color, float size, int count = 7) => new()
    {
        Shape = shape, Count = count, Loops = true, Color = color, Life = (0.5f, 0.7f), Spread = (0, 10),
        Area = new Vector3(0.4f, 0.15f, 0.4f) * size, Speed = (size * 0.8f, size * 1.3f),
        Size = (size * 0.25f, size * 0.4f), EndScale = 0.2f,
    };

    /// <summary>What a flying thing leaves behind it.</summary>
    public static Particles Trail(SpriteShape shape, Color color, float size, int count = 10) => new()
    {
        Shape = shape, Count = count, Loops = true, Trails = true, Color = color, Life = 0.3f, Speed = size,
        Size = (size * 0.7f, size), EndScale = 0.1f, Angle = AnyAngle,
    };

    /// <summary>Streaks that are drawn into the origin, as power gathers.</summary>
    public static Particles Gathering(Color color, float size, int count = 8) => new()
    {
        Shape = SpriteShape.Streak, Facing = Facing.Along, Count = count, Loops = true, Color = color, Life = 0.3f,
        Radius = size / 2, Speed = -size / 0.6f, Size = size * 0.06f, Aspect = 3, StartScale = 0.3f,
    };

    /// <summary>One lasting sprite: a halo facing the camera, or a tracer along +z.</summary>
    public static Blueprint Sprite(
        SpriteShape shape, Color color, float width, float length, Facing facing = Facing.Camera, float glow = 0) =>
        new(() => new Node("Sprite").With(new QuadRenderer
        {
            Shape = shape, Facing = facing, Size = new Vector2(width, length), Glow = glow,
            Material = { Color = color },
        }));

    /// <summary>One lasting sprite that lies on the ground: a warning, a puddle, a scorch.</summary>
    public static Blueprint Marking(SpriteShape shape, Color color, float width = 1, float length = 1) =>
        Sprite(shape, color, width, length, Facing.Flat)
            .Then(node => node.Get<QuadRenderer>()!.Layer = SpriteLayer.Ground);

    /// <summary>For a gun's charge and reload effects, which must be drawn with the guns to stay on them.</summary>
    public static Blueprint WithTheGuns(this Blueprint effect) => effect.Then(node =>
    {
        foreach (var part in node.Subtree())
            part.Layer = Layers.LayerFps;
    });
}
