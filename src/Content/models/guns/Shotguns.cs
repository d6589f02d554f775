/*
 * Builds six shotgun models, each made by Assemble from a length and a list of shapes, with Kernel
 * supplying the popcorn for one of them. Order matters in each chain: Turn before At spins a part
 * in place, while Turn after At swings it round the gun's axis. Piece tags just the shape it is
 * called on, so what stands inside that call decides what belongs to the slide or pump.
 */
using static Palisade.Content.GunParts;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>Shotguns: fat, with wide mouths.</summary>
static class Shotguns
{
    /// <summary>
    /// One side is modelled and mirrored: barrels at x -0.072 and 0.072, and three shells a side.
    /// Shells step by 0.062 against caps 0.058 wide, leaving a 0.004 gap.
    /// </summary>
    [Asset("Guns/Boomer")]
    static Blueprint Boomer() => Assemble(0.8,
        Receiver(Stuff.Brass, 0.22, width: 0.23, top: 0.09), Grip(Stuff.Leather), Stock(Stuff.Leather, Iron),
        Join(Pipe(Iron, 0.125, 0.2, 0.66), Bell(Stuff.Steel, 0.125, 0.19, 0.62, 0.8)).At(0.072, 0.025, 0).Mirrored(),
        Box(0.28, 0.14, 0.045, Stuff.Brass, bevel: 0.02).At(0, 0.025, 0.56),
        Box(0.19, 0.1, 0.26, Stuff.Wood, bevel: 0.03).At(0, -0.08, 0.44).Piece("pump"),
        Repeat(3, i => Join(Tube(0.052, 0.11, Palette.Red, sides: 6), Tube(0.058, 0.03, Cream, sides: 6).At(0, 0.11, 0))
            .At(0.125, -0.08, i * 0.062)).Mirrored(),
        Extrude(0.035, Iron, bevel: 0, (0.02, 0.08), (-0.04, 0.18), (-0.11, 0.17), (-0.06, 0.13), (-0.05, 0.06))
            .At(0.06, 0, 0).Mirrored().Piece("slide"));

    /// <summary>
    /// Paint turns the underside gold where Y falls below -0.05. Only the lower jaw is the slide;
    /// upper jaw and fangs stay outside that piece. The two tail rods overlap, one ending at Z
    /// -0.34 and the next starting at -0.32, so no gap opens at the bend.
    /// </summary>
    [Asset("Guns/Dragon")]
    static Blueprint Dragon() => Assemble(0.82,
        Turned(Palette.Red, (0.05, -0.2), (0.115, -0.08), (0.125, 0.15), (0.095, 0.44))
            .Paint(Palette.Gold, at => at.Y < -0.05),
        Grip(Iron), Flask(Palette.Amber, Stuff.Brass, 0.1, 0.14).At(0, -0.15, 0.28),
        Rod(V(0, 0, -0.17), V(0, -0.03, -0.34), 0.11, 0.05, Palette.Red, sides: 6),
        Rod(V(0, -0.04, -0.32), V(0, 0.08, -0.44), 0.1, 0, Palette.Gold, sides: 4),
        Repeat(4, i => Cone(0.1, 0.11, Palette.Gold, sides: 4).Scale(0.5, 1, 1.2).Turn(x: -20)
            .At(0, 0.1, i * 0.11 - 0.04)),
        Extrude(0.23, Palette.Red, bevel: 0.035,
            (0.4, -0.03), (0.82, 0.03), (0.82, 0.12), (0.66, 0.12), (0.58, 0.19), (0.42, 0.16)),
        Extrude(0.19, Palette.Gold, bevel: 0.025, (0.4, -0.02), (0.77, -0.1), (0.75, -0.16), (0.42, -0.12))
            .Piece("slide"),
        Repeat(2, i => Rod(V(0.08, 0.03, 0.78 - i * 0.1), V(0.08, -0.06, 0.79 - i * 0.1), 0.05, 0, Cream, sides: 4))
            .Mirrored(),
        Ball(0.13, Palette.Amber).Glowing().Core(-0.03, 0.62),
        Eye(0.09, Palette.Lightning).OnFlanks(0.11, 0.1, 0.55),
        Rod(V(0.07, 0.15, 0.48), V(0.15, 0.3, 0.32), 0.07, 0, Cream).Mirrored(),
        Extrude(0.015, Palette.Orange, bevel: 0, (0.28, 0), (0.18, 0.22), (-0.04, 0.2), (0.04, 0.12), (0, 0.05),
            (0.1, 0))
            .Turn(z: -50).At(0.1, 0.03, 0).Mirrored());

    /// <summary>
    /// The three front crystals turn -16, 0 and 16 degrees before At spaces them. The top four run
    /// backward from Z 0.07 to -0.14, shrink from 0.2 to 0.14 and lean alternately -18 and 18
    /// degrees; Core then places them as a group.
    /// </summary>
    [Asset("Guns/Hailstorm")]
    static Blueprint Hailstorm() => Assemble(0.76,
        Receiver(Color.Hex(0x2F7BE0), 0.36, width: 0.2), Grip(Iron), Stock(Frost, Palette.Ice),
        Box(0.18, 0.32, 0.15, Frost, bevel: 0.03).Taper(2).Forward().At(0, 0, 0.48),
        Box(0.38, 0.27, 0.05, Color.Hex(0x2F7BE0), bevel: 0.022).At(0, 0, 0.63),
        Repeat(3, i => Crystal(Palette.Blue, 0.11, 0.22).Forward().Turn(y: (i - 1) * 16).At((i - 1) * 0.105, 0, 0.63))
            .Piece("slide"),
        Repeat(4, i => Crystal(Palette.Ice, 0.1, 0.2 - 0.02 * i).Turn(x: -22, z: i % 2 * 36 - 18)
            .At(0, 0, 0.07 * (1 - i)))
            .Core(0.07, 0.17),
        Box(0.15, 0.08, 0.2, Iron, bevel: 0.025).At(0, -0.13, 0.42).Piece("pump"),
        Star(0.16, 0.03, Frost, 6, 0.4).OnFlanks(0.1, 0, 0.12));

    /// <summary>
    /// Bands step by their own depth, 0.06, and alternate from pink. The gumballs' i * 5 % 6 runs
    /// 0, 5, 4, 3, 2, 1 twice, so neighbours differ, and their pitch alternates between -32 and 18
    /// degrees.
    /// </summary>
    [Asset("Guns/Gumball")]
    static Blueprint Gumball() => Assemble(0.78,
        Receiver(Cream, 0.32, width: 0.2, top: 0.07), Grip(Pink), Stock(Pink, Cream),
        Repeat(5, i => Band(i % 2 == 0 ? Pink : Cream, 0.16, 0.34 + i * 0.06, 0.06)),
        Bell(Teal, 0.16, 0.28, 0.6, 0.78).Piece("slide"),
        Lathe(Palette.Red, 10, (0.11, 0.06), (0.085, 0.13)).At(0, 0, 0.12),
        Join(
            Ball(0.24, Frost).Glowing(0.4),
            Repeat(12, i => Ball(0.09, ElementLook.Rainbow[i * 5 % 6], sides: 6).Glowing(0.3).At(0, 0, 0.095)
                .Turn(x: i % 2 * 50 - 32, y: i * 30)),
            Dome(0.13, 0.055, Palette.Red).At(0, 0.105, 0)).Core(0.23, 0.12),
        Wheel(Stuff.Brass, Pink, 0.11, 0.22).At(0, -0.02, 0.12));

    /// <summary>
    /// Paint runs before Forward, so the angle from X and Z goes round the bucket's own axis. Six
    /// sine waves make twelve stripes of 30 degrees: at angle 0 sin(1.2) is positive and gives red,
    /// at 30 degrees it is negative and leaves cream. Kernel 0 fills the centre; 1 to 6 ring it at
    /// 0.125.
    /// </summary>
    [Asset("Guns/Popcorn")]
    static Blueprint Popcorn() => Assemble(0.76,
        Receiver(Palette.Gold, 0.3), Grip(Iron), WireStock(Palette.Red),
        Lathe(Cream, 12, (0.1, 0.28), (0.19, 0.68))
            .Paint(Palette.Red, at => Math.Sin(6 * (Math.Atan2(at.X, at.Z) + 0.2)) > 0).Forward(),
        Band(Palette.Red, 0.4, 0.68, 0.035),
        Repeat(7, i => Kernel(i).At(0, i == 0 ? 0 : 0.125, 0.73 + 0.02 * Noise(i)).Turn(z: i * 60)).Piece("slide"),
        Lathe(Stuff.Steel, 8, (0.06, 0.09), (0.11, 0.19), (0.115, 0.21)).At(0, 0, 0.08),
        Repeat(3, i => Kernel(i).Scale(0.8).At(0.045, 0, 0).Turn(y: i * 120)).Core(0.23, 0.08),
        Foregrip(Palette.Red, 0.36), Vents(Palette.Red, 0.083, 0.02, 4));

    /// <summary>
    /// Tank, bands and gauge share the 0.04 rise, so move them together. The drip has no Forward,
    /// so it hangs down from -0.05 to -0.27. The blobs shrink from 0.15 to 0.08 as they climb and
    /// step back.
    /// </summary>
    [Asset("Guns/Sludge")]
    static Blueprint Sludge() => Assemble(0.78,
        Turned(Olive, (0.12, -0.18), (0.15, -0.14), (0.16, 0.08), (0.15, 0.3), (0.1, 0.33)).At(0, 0.04, 0),
        Repeat(2, i => Band(Palette.Lightning, 0.325, -0.07 + i * 0.29, 0.035)).At(0, 0.04, 0),
        Grip(Iron), Pipe(Copper, 0.13, 0.3, 0.6), Band(Iron, 0.19, 0.45),
        Bell(Iron, 0.13, 0.27, 0.54, 0.76),
        Ball(0.2, 0.2, 0.12, Palette.Poison).Glowing(0.6).At(0, -0.01, 0.76),
        Lathe(Palette.Poison, 6, (0, -0.27), (0.04, -0.22), (0.018, -0.15), (0.05, -0.05)).Glowing(0.6).At(0, 0, 0.77),
        Repeat(3, i => Ball(0.15 - 0.035 * i, Palette.Poison).At(0.05 * Noise(i), i * 0.045, i * -0.06)).Glowing(0.6)
            .Core(0.19, 0.1),
        Join(Tube(0.03, 0.1, Stuff.Steel, sides: 5), Ring(0.16, 0.035, Palette.Red, sides: 8).At(0, 0.1, 0),
            Box(0.13, 0.015, 0.02, Palette.Red).Around(4).At(0, 0.1, 0)).At(0, 0.06, 0.45),
        Gauge(Stuff.Brass, 0.15).At(0, 0.04, -0.21));

    /// <summary>
    /// The seed reaches only Rough, so callers vary the lumps by passing Repeat's index. Gold fades
    /// in toward -Z, away from the muzzle, before any later turn.
    /// </summary>
    static Shape Kernel(int seed) =>
        Ball(0.14, Cream, sides: 7).Rough(0.015, seed).FadeTo(Palette.Gold, -Vector3.UnitZ).Glowing(0.3);
}
