namespace Palisade.Engine;

/// <summary>A range from which each particle takes its own value. Written as one number or as (min, max).</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float At(float share) => float.Lerp(Min, Max, share);
}

/// <summary>
/// A recipe for particles. Lengths are in the emitter's own units, so scaling its node scales all of it.
/// </summary>
public sealed record Particles
{
    public SpriteShape Shape { get; init; }

    public Facing Facing { get; init; }

    /// <summary>How many burst out; in a loop, how many are alive at once.</summary>
    public int Count { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>Seconds before the first particle.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds over which a burst is released.</summary>
    public float Release { get; init; }

    /// <summary>Seconds.</summary>
    public Between Life { get; init; } = 0.5f;

    public Vector3 Offset { get; init; }

    /// <summary>Half the extent, along each axis, of the space in which particles are born.</summary>
    public Vector3 Area { get; init; }

    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>Degrees away from the direction: (0, 180) is everywhere, 90 a flat ring.</summary>
    public Between Spread { get; init; } = (0, 180);

    /// <summary>How far along its way a particle is born. With a negative speed, particles are drawn inwards.</summary>
    public float Radius { get; init; }

    public Between Speed { get; init; }

    /// <summary>The share of its speed that a particle loses each second, as a rate.</summary>
    public float Drag { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>Degrees a second around the emitter's y axis.</summary>
    public float Swirl { get; init; }

    public Between Size { get; init; } = 1;

    /// <summary>The factor on the size at birth; it moves to <see cref="EndScale"/>.</summary>
    public float StartScale { get; init; } = 1;

    public float EndScale { get; init; } = 1;

    /// <summary>Length over width.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>Degrees at birth.</summary>
    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    public Color Color { get; init; } = Color.White;

    public Color? EndColor { get; init; }

    /// <summary>When given, each particle takes one of these in place of <see cref="Color"/>.</summary>
    public Color[]? Palette { get; init; }

    /// <summary>The last share of its life, over which a particle fades away.</summary>
    public float Fade { get; init; } = 0.4f;

    /// <summary>From 0, which covers what is behind, to 1, which only adds light.</summary>
    public float Glow { get; init; }

    /// <summary>Particles stay where they were born while the emitter moves on.</summary>
    public bool Trails { get; init; }
}
