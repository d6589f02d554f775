/*
 * Builds the pickup models, one template for each asset path. Common drops pass their shape to
 * Loot, which adds the glow, shadow and hover. Rare ones go through Prize, which calls Loot as
 * well and then adds a ring and rising stars as separate parts.
 */
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>What monsters leave behind. A drop floats as high as its scale, so each hangs below its origin.</summary>
static class Drops
{
    /// <summary>
    /// Hover adds 0 to 0.24 to this, so a common drop bobs between -0.65 and -0.41. Prize lifts its
    /// shape by 0.2, which puts the middle of its bob at -0.33, just where the ring is centred
    /// (Hang + 0.32). Change these numbers together.
    /// </summary>
    const double Hang = -0.65;

    [Asset("Drops/Gold")]
    static Blueprint Gold() => Loot(Join(
        Lathe(Palette.Amber, 8, (0.28, -0.06), (0.34, 0), (0.28, 0.06)).Forward(),
        Star(0.4, 0.24, Palette.Paper)));

    [Asset("Drops/ScrapSmall")]
    static Blueprint ScrapSmall() => Loot(Nut(0.55, Palette.Poison));

    [Asset("Drops/ScrapMedium")]
    static Blueprint ScrapMedium() => Loot(Join(
        Nut(0.62, Palette.Poison).At(-0.12, 0.04, 0), Nut(0.42, Stuff.Steel).Turn(y: 35).At(0.26, -0.1, 0.08)));

    [Asset("Drops/ScrapLarge")]
    static Blueprint ScrapLarge() => Loot(Join(
        Box(0.7, 0.36, 0.5, Stuff.Wood, bevel: 0.04).At(0, -0.14, 0),
        Nut(0.62, Palette.Poison).At(-0.1, 0.16, -0.06),
        Nut(0.46, Stuff.Steel).Turn(y: 40).At(0.2, 0.12, 0.08)));

    [Asset("Drops/Health")]
    static Blueprint Health() => Prize(Heart(0.8, 0.26, Palette.Red), Color.Hex(0xFFB0C0));

    /// <summary>
    /// The white tips must follow the outline: each arm spans 0.18 to 0.45, and its middle, 0.315,
    /// times the size 0.8 gives the tip's x of 0.252.
    /// </summary>
    [Asset("Drops/Magnet")]
    static Blueprint Magnet() => Prize(
        Join(
            Emblem(0.8, 0.2, Palette.Red, (-0.45, 0.2), (-0.45, -0.2), (-0.22, -0.46), (0.22, -0.46), (0.45, -0.2),
                (0.45, 0.2), (0.18, 0.2), (0.18, -0.1), (0.08, -0.2), (-0.08, -0.2), (-0.18, -0.1), (-0.18, 0.2)),
            Box(0.22, 0.2, 0.2, Color.White).At(0.252, 0.25, 0).Mirrored()),
        Palette.Ice);

    [Asset("Drops/Power")]
    static Blueprint Power() => Prize(Star(0.95, 0.36, Palette.Orange), Palette.Gold);

    [Asset("Drops/Speed")]
    static Blueprint Speed() => Prize(Thunderbolt(1, 0.18, Palette.Lightning), Palette.Purple);

    [Asset("Drops/Guard")]
    static Blueprint Guard() => Prize(
        Join(
            Emblem(0.85, 0.16, Palette.Blue, (0, 0.5), (0.42, 0.34), (0.36, -0.16), (0, -0.5), (-0.36, -0.16),
                (-0.42, 0.34)),
            Star(0.44, 0.34, Color.White, points: 4)),
        Palette.Ice);

    /// <summary>
    /// The profile ends on its first point, closing the ring around a hole of radius 0.22. Six
    /// sides make it a hexagon.
    /// </summary>
    static Shape Nut(double size, Color color) => Lathe(color, 6, open: true,
        [(0.22, -0.16), (0.42, -0.16), (0.52, 0), (0.42, 0.16), (0.22, 0.16), (0.22, -0.16)]).Forward().Scale(size);

    static Blueprint Loot(Shape shape) =>
        Models.Model(shape.Glowing(0.45).At(0, Hang, 0), GroundShadow.Blob, Clips.Hover());

    /// <summary>A rare drop, in a bubble that calls attention to it.</summary>
    static Blueprint Prize(Shape shape, Color halo) => Models.Combine(
        Loot(shape.At(0, 0.2, 0)),
        Sparks.Sprite(SpriteShape.Ring, halo, 1.35f, 1.35f).At(0, Hang + 0.32, 0),
        Sparks.Rising(SpriteShape.Star, halo, 1, count: 3) with { Offset = V(0, Hang + 0.4, 0) });
}
