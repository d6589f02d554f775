using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>
/// The wall of each battlefield, low enough to show the monsters that beat on it. The player sees its top and back.
/// Each is built of its stakes, rails and deck, and last its posts.
/// </summary>
static class Walls
{
    const double Length = 26;

    [Asset("Walls/Stockade")]
    static Blueprint Stockade() => Build(
        Row(50, Log), Rail(Stuff.Leather, 0.62), Deck(Stuff.Wood.Lighter(0.12f)),
        Posts(Stuff.Stone, Cone(1.6, 0.55, Palette.Blue, sides: 4)));

    [Asset("Walls/Adobe")]
    static Blueprint Adobe()
    {
        var (clay, tile) = (Color.Hex(0xC85F3C), GunParts.Teal);
        return Build(
            Box(Length, 0.9, 0.7, clay, bevel: 0.08).At(0, 0.45, 0), Rail(tile, 0.62),
            Row(18, i => Join(Box(0.95, 0.2, 0.7, clay), Box(0.5, 0.2, 0.7, tile).At(0, 0.2, 0)).Mottled(0.04, i)
                .At(0, 1, 0)),
            Deck(Color.Hex(0xC9784E)), Posts(clay, Dome(1.1, 0.55, tile)));
    }

    [Asset("Walls/Wattle")]
    static Blueprint Wattle()
    {
        var cane = Color.Hex(0xA3B055);
        return Build(
            Row(76, i => Tube(0.36, 1.12 + 0.16 * Noise(i), cane.Darker(0.1f + 0.1f * Noise(i, 1)), sides: 5)
                .Paint(Color.Hex(0xE8E0A0), at => at.Y > 0.9).Turn(z: 4 * Noise(i, 2))),
            Rail(Stuff.Leather, 0.78), Rail(Stuff.Leather, 0.36), Deck(Color.Hex(0x7E6448)),
            Posts(Stuff.Leather,
                Join(Box(0.5, 0.4, 0.5, Palette.Gold).Glowing().At(0, 0.2, 0),
                    Cone(1.1, 0.3, GunParts.Plum, sides: 4).At(0, 0.4, 0))));
    }

    [Asset("Walls/Rampart")]
    static Blueprint Rampart()
    {
        var ice = Color.Hex(0x74BEF0);
        return Build(
            Box(Length, 0.5, 0.8, ice.Darker(0.15f)).At(0, 0.25, 0),
            Row(24, i => Join(
                Box(1.06, 0.5 + i % 2 * 0.26, 0.8, ice.Lighter(0.12f + 0.12f * Noise(i)), bevel: 0.07)
                    .At(0, 0.72 + i % 2 * 0.13, 0),
                Dome(1.1, 0.18, Color.White, sides: 6).Scale(1, 1, 0.8).At(0, 0.95 + i % 2 * 0.26, 0))),
            Deck(Color.Hex(0x9A7458)), Posts(Stuff.Wood, Cone(1.6, 0.55, Palette.Red, sides: 4)));
    }

    [Asset("Walls/Bastion")]
    static Blueprint Bastion() => Build(
        Box(Length, 0.9, 0.7, Color.Hex(0x6C739C)).At(0, 0.45, 0), Rail(Stuff.Brass, 0.62),
        Row(20, i => Join(
            Box(0.8, 0.36, 0.76, Stuff.Steel, bevel: 0.07).At(0, 1.04, 0),
            Cone(0.3, 0.36, Stuff.Brass, sides: 4).At(0.65, 0.9, 0))),
        Deck(Stuff.Gunmetal.Lighter(0.15f)),
        Posts(Stuff.Gunmetal, Lathe(Palette.Ice, 5, (0.2, 0), (0.36, 0.25), (0, 0.75)).Glowing(0.7)));

    /// <summary>
    /// The camera looks over the stakes from far behind, and the guns from lower still: built to full height, the
    /// stakes would stand in the lines of fire to the monsters that beat on them. So all but the posts, which stand
    /// beyond the lane, are built low.
    /// </summary>
    const double Squat = 0.7;

    static Blueprint Build(params Shape[] parts) =>
        Models.Wall(Join(Join(parts[..^1]).Scale(1, Squat, 1), parts[^1]), muzzle: V(0, 1.4, 0.5));

    static Shape Row(int count, Func<int, Shape> make) =>
        Repeat(count, i => make(i).At(Length * ((i + 0.5) / count - 0.5), 0, 0));

    static Shape Rail(Color color, double height) => Box(Length, 0.18, 0.2, color).At(0, height, -0.32);

    /// <summary>The planks behind the wall.</summary>
    static Shape Deck(Color color) => Row(40, i => Join(
        Sheet(Length / 40 - 0.05, 5, color.Darker(0.08f + 0.08f * Noise(i))),
        Sheet(0.05, 5, color.Darker(0.45f)).At(Length / 80, 0, 0)).At(0, 0.15, -2.8));

    static Shape Posts(Color color, Shape cap) => Repeat(2, i =>
        Join(Box(0.95, 1.4, 0.95, color, bevel: 0.1).At(0, 0.7, 0), cap.At(0, 1.38, 0)).At(7.6 + i * 5, 0, 0))
            .Mirrored();

    static Shape Log(int seed)
    {
        double height = 0.95 + 0.07 * Noise(seed);
        return Lathe(Stuff.Wood, 6, open: true, [(0.29, 0), (0.28, height), (0, height + 0.36)])
            .Paint(Color.Hex(0xEDC98C), at => at.Y > height).Mottled(0.06, seed).Turn(y: 30 * Noise(seed, 1));
    }
}
