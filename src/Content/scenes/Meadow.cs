/*
 * Registers the Meadow battle scene: a default Arena with fair weather, a ground sheet, and two
 * models made from seeded noise. Road and peaks form one model, and the pines and boulders another
 * that casts shadows.
 */
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>A dirt road through pines and boulders, under snowy peaks.</summary>
static class Meadow
{
    static readonly Color Grass = Color.Hex(0x7FA862);
    static readonly Color Dirt = Color.Hex(0xC4A67A);
    static readonly Color Needles = Color.Hex(0x3E9463);

    [Asset("Scenes/Meadow")]
    static Blueprint Build() => Battlefield.Scene(
        new Arena(), Weather.Fair, ground: Sheet(120, 120, Grass, 14, 14).Mottled(0.035),
        Model(Join(Road(), Repeat(11, Peak))),
        Model(Repeat(34, i => Join(Prop(i, side: 1), Prop(i + 100, side: -1))), GroundShadow.Cast));

    /// <summary>
    /// Lies 0.02 above the grass so that the two sheets do not coincide; the warp shifts points
    /// only sideways and lengthwise.
    /// </summary>
    static Shape Road() => Sheet(15, 130, Dirt, 6, 44)
        .Warp(at => at + new Vector3(Noise(at, 1), 0, Noise(at, 2)) * 0.6f).Mottled(0.035).At(0, 0.02, 56);

    static Shape Prop(int seed, int side)
    {
        // The seeds of the two sides differ by 100, so 3 and 103 look different but both stand at
        // z = 9.8. Math.Abs keeps a prop on its own side, at least 11 from the middle.
        double along = seed % 100;
        return (Noise(seed, 1) > 0.5 ? Boulder(seed) : Pine(seed))
            .Scale(1 + 0.3 * Noise(seed, 2)).Turn(y: 180 * Noise(seed, 3))
            .At(side * (11 + (8 + along * 0.7) * Math.Abs(Noise(seed, 4))), 0, 2 + along * 2.6);
    }

    /// <summary>
    /// Tiers are 4.2, 3.2 and 2.2 wide and rise by 1.3, half a cone's height, so they overlap.
    /// </summary>
    static Shape Pine(int seed) => Join(
        Tube(0.6, 1.2, Stuff.Leather, sides: 4),
        Repeat(3, tier =>
            Cone(4.2 - tier, 2.6, Needles.Lighter(0.07f * tier + 0.06f * Noise(seed))).At(0, 1 + 1.3 * tier, 0)));

    static Shape Boulder(int seed) => Dome(3, 1.5, Stuff.Stone, sides: 6).Rough(0.25, seed).At(0, -0.25, 0);

    static Shape Peak(int i)
    {
        double height = 34 + 12 * Noise(i, 5);
        // Moved out before it is turned, so the eleven peaks form an arc from -85 to 85 degrees.
        return Lathe(Color.Hex(0x6F93C9), 7, (46, 0), (24, height * 0.42), (10, height * 0.75), (0, height))
            .Paint(Color.White, at => at.Y > height * 0.75).Rough(2.5, i).Glowing(0.55)
            .At(0, -3, 215 + 15 * Noise(i, 6)).Turn(y: (i - 5) * 17);
    }
}
