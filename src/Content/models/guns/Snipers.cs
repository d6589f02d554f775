/*
 * Builds six sniper models, each an Asset-tagged method returning what Assemble makes of a length
 * and a list of shapes. Distances are written by hand, so a barrel's end, its Bore and Assemble's
 * length do not follow one another when one is edited. Coil is the one helper: it gives points on
 * a helix that Viper joins with rods.
 */
using static Palisade.Content.GunParts;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>Sniper rifles: long and thin.</summary>
static class Snipers
{
    /// <summary>
    /// The muzzle block, centred at 1.03 and 0.14 deep, ends at 1.1, which Bore and Assemble
    /// repeat. Pipe, block and Bore form one slide piece.
    /// </summary>
    [Asset("Guns/Longshot")]
    static Blueprint Longshot() => Assemble(1.1,
        Receiver(Olive, 0.56, width: 0.14, top: 0.07), Grip(Iron), Stock(Olive, Iron),
        Scope(Iron, Palette.Ice, 0.42, width: 0.14),
        Band(Stuff.Brass, 0.12, 0.1).At(0, 0.18, 0),
        Join(
            Pipe(Stuff.Steel, 0.06, 0.54, 1),
            Box(0.14, 0.085, 0.14, Iron, bevel: 0.02).At(0, 0, 1.03), Bore(0.05, 1.1)).Piece("slide"),
        Join(Rod(V(0.05, 0.02, 0), V(0.14, 0.02, -0.02), 0.025, 0.025, Stuff.Steel),
            Ball(0.06, Stuff.Brass, sides: 6).At(0.15, 0.02, -0.02)).Mirrored().Piece("pump"),
        Rod(V(0.03, -0.04, 0.6), V(0.09, -0.24, 0.74), 0.035, 0.025, Iron).Mirrored(),
        Box(0.08, 0.12, 0.13, Iron, bevel: 0.015).At(0, -0.15, 0.25), Vents(Cream, 0.068, 0.32, 4, y: -0.02));

    /// <summary>
    /// The frost spike tapers to nothing at 1.14, 0.04 past Assemble's length. The hanging rods'
    /// tips rise from -0.3 to -0.25 and -0.2 toward the muzzle.
    /// </summary>
    [Asset("Guns/Icicle")]
    static Blueprint Icicle() => Assemble(1.1,
        Receiver(Frost, 0.38, width: 0.15, top: 0.08), Grip(Palette.Blue), Stock(Palette.Ice, Frost),
        Scope(Palette.Blue, Frost, 0.3), Band(Palette.Blue, 0.22, 0.4, 0.07),
        Turned(Frost, (0.085, 0.42), (0.07, 0.66), (0, 1.14)).FadeTo(Palette.Blue, -Vector3.UnitZ).Glowing(0.5)
            .Piece("slide"),
        Crystal(Palette.Ice, 0.07, 0.24).Turn(x: 55).At(0, 0.06, 0.42).AboutBore(6).Piece("drum"),
        Repeat(3, i => Rod(V(0, -0.1, 0.2 + i * 0.06), V(0, -0.3 + i * 0.05, 0.2 + i * 0.06), 0.065, 0, Palette.Ice))
            .Glowing(0.4),
        Vents(Palette.Blue, 0.073, 0.02, 4, y: -0.015));

    /// <summary>
    /// Rails at x -0.085 and 0.085 reach 1.08, Assemble's length, while the glowing pipe stops at
    /// 0.98. The 0.26 wide braces cross both rails, at 0.48, 0.64 and 0.8.
    /// </summary>
    [Asset("Guns/Railspike")]
    static Blueprint Railspike() => Assemble(1.08,
        Receiver(Iron, 0.36, width: 0.19), Grip(Indigo), Stock(Indigo, Palette.Lightning),
        Extrude(0.055, Frost, bevel: 0.014, (0.26, -0.07), (0.9, -0.05), (1.08, 0), (1.08, 0.03), (0.3, 0.085))
            .At(0.085, 0, 0).Mirrored(),
        Pipe(Palette.Lightning, 0.05, 0.34, 0.98).Glowing().Piece("slide"),
        Repeat(3, i => Box(0.26, 0.17 - i * 0.02, 0.045, Indigo, bevel: 0.018).At(0, 0.005, 0.48 + i * 0.16)),
        Flask(Palette.Lightning, Indigo, 0.075, 0.2).At(0.11, 0.06, 0.08).Mirrored(),
        RingSight(Palette.Lightning, 0.1, 0.12).Glowing(0.6));

    /// <summary>
    /// Each rod runs from Coil(i) to Coil(i + 1.15); the extra 0.15 overlaps the next rod and
    /// closes the bends. A step turns 1.05 radians, about 60 degrees, so 18 rods wind three times,
    /// from Z 0.36 to 0.85, where the head at 0.86 covers the end. Changing the count moves that
    /// end.
    /// </summary>
    [Asset("Guns/Viper")]
    static Blueprint Viper() => Assemble(1.08,
        Receiver(Color.Hex(0x1F7A55), 0.36, width: 0.14, top: 0.07), Grip(Plum), Stock(Plum, Palette.Poison),
        Scope(Plum, Palette.Poison, 0.28), Pipe(Iron, 0.06, 0.34, 0.95),
        Repeat(18, i => Rod(Coil(i), Coil(i + 1.15), 0.06, 0.06, i % 3 == 0 ? Palette.Lightning : Palette.Poison)),
        Join(
            Ball(0.3, 0.07, 0.24, Plum).Turn(x: -25).At(0, 0.07, 0.86),
            Ball(0.17, 0.11, 0.24, Palette.Poison).At(0, 0.08, 0.98),
            Ball(0.13, 0.05, 0.18, Cream).Turn(x: 20).At(0, -0.04, 0.97),
            Eye(0.06, Palette.Lightning).OnFlanks(0.068, 0.11, 1),
            Rod(V(0.04, 0.05, 1.05), V(0.04, -0.05, 1.07), 0.035, 0, Cream, sides: 4).Mirrored()).Piece("slide"));

    /// <summary>
    /// Limb rods overlap by 0.01 in x at the joint. The string runs from the tip at (0.35, 0.05,
    /// 0.57) to x 0, where its mirror image meets it at the bolt's tail: Z 0.24, height 0.06.
    /// </summary>
    [Asset("Guns/Splinter")]
    static Blueprint Splinter() => Assemble(0.98,
        Receiver(Stuff.Wood, 0.8, width: 0.12, top: 0.03), Grip(Stuff.Leather), Stock(Stuff.Wood, Pink),
        Join(
            Rod(V(0, 0, 0.76), V(0.2, 0.02, 0.72), 0.1, 0.075, Pink, sides: 6),
            Rod(V(0.19, 0.02, 0.725), V(0.35, 0.05, 0.57), 0.075, 0.045, Pink, sides: 6),
            Ball(0.08, Stuff.Brass).At(0.35, 0.05, 0.57),
            Rod(V(0.35, 0.05, 0.57), V(0, 0.06, 0.24), 0.018, 0.018, Cream, sides: 4)).Mirrored(),
        Join(
            Pipe(Cream, 0.035, 0.24, 0.86),
            Repeat(3, i => Crystal(Pink, 0.07, 0.2).Forward().Turn(y: (i - 1) * 28).At(0, 0, 0.82))).At(0, 0.06, 0)
            .Piece("slide"),
        Repeat(2, i => Box(0.135, 0.155, 0.04, Stuff.Brass, bevel: 0.014).At(0, -0.04, 0.3 + i * 0.3)),
        RingSight(Pink, 0.03, 0.04), Wheel(Iron, Stuff.Brass, 0.12, 0.16).At(0, -0.03, 0.14));

    /// <summary>
    /// The sun is built round the origin, its rays spread by AboutBore, and only then moved to 0.9;
    /// the ring needs its own Forward to face along the bore.
    /// </summary>
    [Asset("Guns/Sunbeam")]
    static Blueprint Sunbeam() => Assemble(1,
        Turned(Cream, (0.03, -0.26), (0.1, -0.14), (0.115, 0.02), (0.09, 0.14)), Grip(Palette.Fire),
        Ball(0.19, Palette.Amber, sides: 10).Glowing().Core(0, 0.22),
        Rod(V(0, 0.095, 0.08), V(0, 0.085, 0.38), 0.03, 0.03, Stuff.Brass).AboutBore(4),
        Turned(Stuff.Brass, (0.1, 0.32), (0.1, 0.38), (0.045, 0.44), (0.035, 0.88)),
        Coils(Palette.Fire, 0.17, 0.52, 0.1, 3, shrink: 0.02),
        Join(
            Ring(0.26, 0.05, Stuff.Brass, sides: 12).Forward(),
            Ball(0.18, 0.18, 0.07, Palette.Lightning).Glowing(),
            Cone(0.08, 0.1, Palette.Fire, sides: 4).At(0, 0.12, 0).AboutBore(6).Glowing(0.5)).At(0, 0, 0.9)
                .Piece("drum"),
        Extrude(0.025, Palette.Fire, bevel: 0, (0.06, 0.1), (-0.14, 0.22), (-0.26, 0.22), (-0.17, 0.06)).AboutBore(3));

    /// <summary>A point on a snake that winds about the barrel.</summary>
    static Vector3 Coil(double step) =>
        V(0.06 * Math.Sin(step * 1.05), 0.06 * Math.Cos(step * 1.05), 0.36 + step * 0.027);
}
