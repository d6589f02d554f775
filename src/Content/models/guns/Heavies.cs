/*
 * Builds six heavy gun models: each Asset-tagged method hands Assemble a length and a list of
 * coloured shapes and returns the Blueprint. Shapes share one frame with Z toward the muzzle and Y
 * up, so a part made upright needs Forward to lie along the barrel. Transforms chain in written
 * order, and Peak and Reel build parts that vary with Repeat's index.
 */
using static Palisade.Content.GunParts;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>Heavy guns: as thick as they can be without hiding the lane.</summary>
static class Heavies
{
    /// <summary>
    /// The bands step by 0.045, equal to their depth, so amber, ink and amber sit edge to edge;
    /// change both numbers together. Paint tests the same Z as Turned's second number, putting
    /// cream between the 0.7 and 0.76 points.
    /// </summary>
    [Asset("Guns/Thumper")]
    static Blueprint Thumper() => Assemble(0.86,
        Pipe(Olive, 0.23, -0.2, 0.6), Grip(Iron), Foregrip(Stuff.Wood, 0.36),
        Bell(Iron, 0.22, 0.3, 0.18, 0.34).Turn(y: 180),
        Join(Ring(0.2, 0.035, Palette.Orange, sides: 8).Forward(), Star(0.13, 0.04, Palette.Amber, 4)).Glowing()
            .At(0, 0, -0.345),
        Repeat(3, i => Band(i == 1 ? Palette.Ink : Palette.Amber, 0.245, 0.34 + i * 0.045, 0.045)),
        Turned(Iron, (0.115, 0.52), (0.15, 0.56), (0.15, 0.63)),
        Turned(Palette.Red, (0.08, 0.62), (0.125, 0.7), (0.125, 0.76), (0.08, 0.87), (0, 0.94))
            .Paint(Cream, at => at.Z is > 0.7f and < 0.76f).Piece("slide"),
        RingSight(Palette.Orange, 0.1, 0.2), Star(0.14, 0.04, Cream).OnFlanks(0.106, 0, 0.04));

    /// <summary>
    /// One barrel is lifted 0.075 off the axis before AboutBore(6) spreads it; lifting afterwards
    /// would shift the whole cluster. The cartridges fan at 24, 7, -10, -27 and -44 degrees before
    /// being mirrored.
    /// </summary>
    [Asset("Guns/Grinder")]
    static Blueprint Grinder() => Assemble(0.92,
        Box(0.26, 0.24, 0.42, Stuff.Steel, bevel: 0.05).At(0, 0, 0.05), Grip(Iron),
        Handle(Palette.Red, 0.11, -0.1, 0.24), Turned(Palette.Red, (0.14, 0.24), (0.14, 0.34), (0.11, 0.37)),
        Join(
            Join(Tube(0.06, 0.58, Iron, sides: 6).At(0, 0.34, 0).Forward(), Bore(0.04, 0.92)).At(0, 0.075, 0)
                .AboutBore(6),
            Band(Stuff.Brass, 0.235, 0.58), Band(Stuff.Brass, 0.235, 0.84)).Piece("barrels"),
        Repeat(5, i => Lathe(Stuff.Brass, 5, (0.024, -0.02), (0.024, 0.1), (0, 0.16)).Forward().At(0.17, 0, 0)
            .Turn(z: 24 - i * 17)).Mirrored(),
        Box(0.22, 0.16, 0.2, Olive, bevel: 0.025).At(0, -0.2, 0.27),
        Gauge(Palette.Red, 0.14).At(0, 0, -0.19));

    /// <summary>
    /// The drum drops 0.03 after its chambers are spread, while barrel and Bore share a 0.04 rise
    /// and must move together. The sight's rungs are 0.08 wide to span uprights at x -0.04 and
    /// 0.04.
    /// </summary>
    [Asset("Guns/Lobber")]
    static Blueprint Lobber() => Assemble(0.76,
        Receiver(Iron, 0.1), Grip(Stuff.Wood), Stock(Palette.Orange, Iron),
        Join(
            Join(Pipe(Palette.Orange, 0.125, 0.12, 0.38), Pipe(Stuff.Brass, 0.085, 0.095, 0.12)).At(0, 0.115, 0)
                .AboutBore(6),
            Band(Iron, 0.33, 0.25, 0.06)).Piece("drum").At(0, -0.03, 0),
        Turned(Iron, (0.1, 0.38), (0.095, 0.66), (0.125, 0.68), (0.125, 0.76)).Paint(Palette.Amber, at => at.Z > 0.66)
            .At(0, 0.04, 0),
        Bore(0.18, 0.76).At(0, 0.04, 0), Foregrip(Stuff.Wood, 0.54),
        Join(Box(0.016, 0.17, 0.016, Cream).At(0.04, 0.07, 0).Mirrored(),
            Repeat(3, i => Box(0.08, 0.014, 0.014, Cream).At(0, 0.05 + i * 0.05, 0))).At(0, 0.13, 0.5));

    /// <summary>
    /// Forward acts on the whole coil stack, turning heights 0.22, 0.315, 0.41 and 0.505 into
    /// distances along the barrel as the rings shrink from 0.36 to 0.24.
    /// </summary>
    [Asset("Guns/Stormcoil")]
    static Blueprint Stormcoil() => Assemble(0.84,
        Turned(Indigo, (0.08, -0.22), (0.15, -0.14), (0.15, 0.12), (0.09, 0.18)), Grip(Iron),
        Pipe(Iron, 0.12, 0.16, 0.62), Foregrip(Iron, 0.3),
        Repeat(4, i => Ring(0.36 - i * 0.04, 0.085, Copper).At(0, 0.22 + i * 0.095, 0)).Forward(),
        Extrude(0.045, Stuff.Steel, bevel: 0, (0.54, 0.04), (0.66, 0.21), (0.9, 0.14), (0.69, 0.15), (0.62, 0.04))
            .AboutBore(3).Piece("barrels"),
        Ball(0.22, Palette.Lightning, sides: 10).Glowing().Core(0, 0.75),
        Join(Tube(0.06, 0.08, Stuff.Brass, sides: 6), Ball(0.075, 0.12, 0.075, Palette.Lightning, sides: 6).Glowing()
            .At(0, 0.12, 0))
            .At(0, 0.12, -0.02).Turn(z: -28).Mirrored(),
        Thunderbolt(0.16, 0.03, Palette.Lightning).Glowing().At(0, 0, -0.22));

    /// <summary>
    /// Peak gets 0, 1 and 2, giving scales 0.75, 0.92 and 1.09 and leans of -12, 18 and -12
    /// degrees. It paints before scaling, so its snow line of 0.09 is half the unscaled height.
    /// </summary>
    [Asset("Guns/Glacier")]
    static Blueprint Glacier() => Assemble(0.8,
        Turned(Palette.Blue, (0.05, -0.24), (0.13, -0.17), (0.16, 0), (0.15, 0.3), (0.19, 0.58)), Grip(Iron),
        Band(Frost, 0.335, 0.02, 0.05), Vents(Frost, 0.15, 0.14, 4), Foregrip(Iron, 0.34),
        Ring(0.46, 0.12, Frost).Forward().Rough(0.012).At(0, 0, 0.6),
        Ball(0.32, Color.White, sides: 10).Rough(0.012).Glowing(0.35).At(0, 0, 0.68).Piece("slide"),
        Repeat(3, Peak),
        Repeat(3, i => Rod(V((i - 1) * 0.1, -0.17, 0.6), V((i - 1) * 0.1, -0.33 - i % 2 * 0.06, 0.6), 0.07, 0,
            Palette.Ice)),
        Star(0.2, 0.06, Frost, 6, 0.4).Glowing(0.5).Core(0, -0.245));

    /// <summary>
    /// Reel shifts its colours by two per reel: reel 1 shows 2, 3, 4, 5, 0. The modulo keeps the
    /// index below 6, so Rainbow needs six entries, as the muzzle lamps do too. Reel's -0.0375
    /// centres the 0.075 thick drum on its symbols.
    /// </summary>
    [Asset("Guns/Jackpot")]
    static Blueprint Jackpot() => Assemble(0.8,
        Receiver(Palette.Purple, 0.36, width: 0.3, top: 0.1, back: -0.2), Grip(Iron),
        Repeat(3, i => Reel(i).At((i - 1) * 0.085, 0.08, -0.03)),
        Box(0.32, 0.17, 0.06, Palette.Gold, bevel: 0.022).At(0, 0.15, 0.14),
        Star(0.17, 0.07, Palette.Lightning).Glowing(0.7).Core(0.3, 0.14),
        Join(Rod(V(0.15, -0.02, 0.08), V(0.22, 0.2, 0.04), 0.03, 0.025, Stuff.Steel),
            Ball(0.09, Palette.Red).At(0.22, 0.22, 0.04)).Piece("pump"),
        Bell(Palette.Gold, 0.2, 0.36, 0.34, 0.8), Band(Palette.Purple, 0.25, 0.5, 0.06),
        Repeat(6, i => Ball(0.06, ElementLook.Rainbow[i], sides: 6).Glowing().At(0, 0.18, 0.78).Turn(z: i * 60))
            .Piece("drum"),
        Star(0.15, 0.04, Palette.Gold, 4).OnFlanks(0.15, -0.01, 0.22));

    /// <summary>A snow-capped mountain on the barrel's back.</summary>
    static Shape Peak(int number) =>
        Lathe(Palette.Ice, 5, (0.11, 0), (0.055, 0.09), (0, 0.18)).Paint(Color.White, at => at.Y > 0.09).Glowing(0.3)
            .Scale(0.75 + 0.17 * number).At(0, 0.11, 0.08 + number * 0.15).Turn(z: number % 2 * 30 - 12);

    /// <summary>A reel of a fruit machine.</summary>
    static Shape Reel(int number) => Join(
        Tube(0.24, 0.075, Cream, sides: 10).At(0, -0.0375, 0).Glowing(0.3),
        Repeat(5, i => Ball(0.055, 0.055, 0.025, ElementLook.Rainbow[(i + 2 * number) % 6], sides: 6).Glowing(0.5)
            .At(0, 0, 0.115).Turn(y: i * 72))).Sideways();
}
