/*
 * Holds the eight element looks and the code that applies them to particles. Scatter builds a
 * burst scaled from its size and passes it through Dress, which puts in the shape and colours; for
 * Fire, Dress also replaces the random angle and spin. Register walks All and makes one asset per
 * look. Looks are compared with ==, which for a record compares the values of its members.
 */
namespace Palisade.Content;

/// <summary>How an element is told from the others: a bright colour, a deep one for edges, and a shape.</summary>
sealed record ElementLook(string Name, Color Bright, Color Deep, SpriteShape Motif, Color[]? Mixed = null)
{
    /// <summary>
    /// Has to stay above Chaos: static fields are initialised in the order they are written, so
    /// below it Chaos would be given null and lose its mixed colours.
    /// </summary>
    public static readonly Color[] Rainbow =
        [Palette.Fire, Palette.Lightning, Palette.Poison, Palette.Ice, Palette.Purple, Color.Hex(0xFF6FC0)];

    public static readonly ElementLook Bullet = new("Bullet", Palette.Gold, Palette.Orange, SpriteShape.Star);
    public static readonly ElementLook Fire = new("Fire", Palette.Amber, Color.Hex(0xFF4A1F), SpriteShape.Flame);
    public static readonly ElementLook Ice = new("Ice", Color.Hex(0xC4F4FF), Color.Hex(0x3DB8FF), SpriteShape.Shard);

    /// <summary>
    /// Scatter lets Poison and Fire float up and the rest fall: at size 2 their gravity is -6,
    /// against 4 for the others.
    /// </summary>
    public static readonly ElementLook Poison =
        new("Poison", Color.Hex(0xC2F54A), Color.Hex(0x3FA82A), SpriteShape.Bubble);

    public static readonly ElementLook Lightning =
        new("Lightning", Palette.Lightning, Color.Hex(0x7C6BFF), SpriteShape.Bolt);

    public static readonly ElementLook Explosion = new("Explosion", Palette.Orange, Palette.Red, SpriteShape.Burst);

    public static readonly ElementLook Rubber =
        new("Rubber", Color.Hex(0xFF9AD5), Color.Hex(0xE8358F), SpriteShape.Disc);

    public static readonly ElementLook Chaos =
        new("Chaos", Color.Hex(0xE2B4FF), Color.Hex(0x9238F0), SpriteShape.Star, Rainbow);

    /// <summary>
    /// Register sees only what is listed here, so a new look also has to be added to this list to
    /// get its assets.
    /// </summary>
    public static IEnumerable<ElementLook> All => [Bullet, Fire, Ice, Poison, Lightning, Explosion, Rubber, Chaos];

    /// <summary>Registers one template for each element, as "folder/Fire" and so on.</summary>
    public static void Register(string folder, Func<ElementLook, Blueprint> design)
    {
        foreach (var look in All)
            Assets.RegisterBlueprint($"{folder}/{look.Name}", () => design(look));
    }

    /// <summary>Gives particles this element's shape and colours. Flames stay upright.</summary>
    public Particles Dress(Particles plain) => plain with
    {
        Shape = Motif,
        Color = Bright,
        EndColor = Mixed == null && this != Lightning ? Deep : null,
        Palette = Mixed,
        Angle = this == Fire ? (-15, 15) : plain.Angle,
        Spin = this == Fire ? 0 : plain.Spin,
    };

    /// <summary>The element's shape, flung out on all sides.</summary>
    public Particles Scatter(float size, int count, float seconds) => Dress(new Particles
    {
        Count = count, Life = (seconds * 0.7f, seconds), Speed = (size * 2, size * 3.6f), Drag = 6, Spread = (0, 110),
        Gravity = this == Fire || this == Poison ? -3 * size : 2 * size, Size = (size * 0.2f, size * 0.32f),
        EndScale = 0.3f, Angle = (0, 360), Spin = (-200, 200), Fade = 0.2f,
    });
}
