/*
 * Builds six submachine gun models by handing Assemble a short length, 0.62 to 0.7, and a list of
 * shapes. Small details are modelled once and copied by Mirrored, Repeat or AboutBore, so an edit
 * to one reaches its copies. Swarm alone draws on a helper here, Comb, whose rings form its body.
 */
using static Palisade.Content.GunParts;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>Submachine guns: short and stubby.</summary>
static class Submachines
{
    /// <summary>
    /// The wing moves back 0.13 first, so Turn pivots it near its front edge rather than its
    /// middle; the last At seats it. Piece's point has the same Y and Z with x 0, midway between
    /// the mirrored wings.
    /// </summary>
    [Asset("Guns/Hornet")]
    static Blueprint Hornet() => Assemble(0.66,
        Receiver(Palette.Amber, 0.42, back: -0.2), Grip(Iron),
        Repeat(3, i => Box(0.182, 0.222, 0.055, Palette.Ink, bevel: 0.026).At(0, -0.005, -0.05 + i * 0.13)),
        Barrel(0.07, 0.4, 0.66, Iron).Piece("slide"),
        Box(0.07, 0.32, 0.1, Iron, bevel: 0.015).At(0, -0.25, 0.26),
        Box(0.085, 0.04, 0.12, Palette.Amber, bevel: 0.012).At(0, -0.41, 0.26),
        Cone(0.12, 0.18, Iron).Turn(x: -90).At(0, -0.04, -0.2),
        Ball(0.12, 0.025, 0.28, Frost).Glowing(0.4).At(0, 0, -0.13).Turn(x: 24, y: -24, z: 20).At(0.04, 0.1, 0.24)
            .Mirrored().Piece("core", 0, 0.1, 0.24));

    /// <summary>
    /// Each side twig is raised to stand on the origin, turned 50 degrees, then moved up the spoke;
    /// mirroring it and spreading the result six times makes the snowflake. Pipe, Bore and Assemble
    /// share 0.66.
    /// </summary>
    [Asset("Guns/Flurry")]
    static Blueprint Flurry() => Assemble(0.66,
        Turned(Frost, (0.04, -0.22), (0.105, -0.15), (0.12, 0.1), (0.1, 0.36), (0.06, 0.4)),
        Grip(Palette.Blue), Band(Palette.Blue, 0.245, -0.08), Band(Palette.Blue, 0.23, 0.3),
        Pipe(Stuff.Steel, 0.08, 0.38, 0.66), Bore(0.06, 0.66),
        Join(
            Box(0.028, 0.19, 0.028, Palette.Ice).At(0, 0.1, 0),
            Box(0.022, 0.07, 0.022, Frost).At(0, 0.035, 0).Turn(z: -50).At(0, 0.12, 0).Mirrored())
            .AboutBore(6).Glowing(0.5).At(0, 0, 0.54).Piece("drum"),
        Tube(0.17, 0.04, Stuff.Brass).At(0, 0.1, 0.1),
        Ball(0.19, Palette.Ice, sides: 10).FadeTo(Palette.Blue).Glowing(0.5).Core(0.21, 0.1),
        Magazine(Palette.Blue, 0.18));

    /// <summary>
    /// The nozzle ends at 0.66, Assemble's length. The fangs narrow to a point, as the rod's second
    /// width is 0.
    /// </summary>
    [Asset("Guns/Spitter")]
    static Blueprint Spitter() => Assemble(0.66,
        Receiver(Plum, 0.36, back: -0.18), Grip(Iron), Foregrip(Iron, 0.3),
        Turned(Palette.Poison, (0.085, 0.34), (0.11, 0.42), (0.095, 0.52), (0.04, 0.56), (0.03, 0.66)).Piece("slide"),
        Rod(V(0.06, -0.04, 0.5), V(0.06, -0.2, 0.56), 0.06, 0, Cream).Mirrored(),
        Flask(Palette.Poison, Stuff.Steel, 0.085, 0.17).Turn(x: -60, y: -25).At(0.075, 0.17, 0.0).Mirrored(),
        Flask(Palette.Poison, Stuff.Steel, 0.085, 0.13).Turn(x: -60).Core(0.17, 0.22),
        Vents(Palette.Poison, 0.083, 0, 4).Glowing());

    /// <summary>
    /// Here the slide is the plunger at the back, not the barrel. i * 2 + 1 picks Rainbow entries
    /// 1, 3 and 5, so a fourth ball would need entry 7.
    /// </summary>
    [Asset("Guns/Pinball")]
    static Blueprint Pinball() => Assemble(0.68,
        Receiver(Pink, 0.4, width: 0.2, top: 0.07), Grip(Teal),
        Wheel(Teal, Palette.Gold, 0.26, 0.14).At(0, -0.19, 0.29),
        Barrel(0.11, 0.38, 0.68, Teal),
        Box(0.025, 0.05, 0.4, Cream).At(0.06, 0.09, 0.15).Mirrored(),
        Repeat(3, i => Ball(0.11, ElementLook.Rainbow[i * 2 + 1]).At(0, 0.13, 0.03 + i * 0.12)),
        Join(
            Pipe(Stuff.Steel, 0.03, -0.3, -0.1), Coils(Stuff.Steel, 0.1, -0.25, 0.045, 3),
            Ball(0.11, Palette.Red).At(0, 0, -0.32)).At(0, -0.04, 0).Piece("slide"),
        Star(0.13, 0.04, Palette.Gold).OnFlanks(0.1, -0.02, 0.1));

    /// <summary>
    /// Two flat stars cross at right angles, so the spark shows a face from the side as well as
    /// along the bore.
    /// </summary>
    [Asset("Guns/Sparkler")]
    static Blueprint Sparkler() => Assemble(0.7,
        Turned(Palette.Lightning, (0.08, -0.16), (0.11, -0.13), (0.11, 0.2)), Grip(Iron),
        Turned(Iron, (0.112, 0.2), (0.112, 0.34), (0.06, 0.38)),
        Pipe(Copper, 0.08, -0.21, -0.16),
        Thunderbolt(0.17, 0.025, Indigo).OnFlanks(0.103, 0, 0.04),
        Pipe(Copper, 0.045, 0.36, 0.64),
        Repeat(3, i => Band(Frost, 0.17 - i * 0.03, 0.42 + i * 0.055, 0.025)),
        Join(Star(0.26, 0.08, Palette.Lightning, 6, 0.35), Star(0.26, 0.08, Frost, 6, 0.35).Turn(y: 90)).Glowing()
            .Core(0, 0.68),
        Join(Rod(V(0.03, 0.09, 0), V(0.1, 0.26, -0.06), 0.025, 0.02, Copper), Ball(0.06, Indigo, sides: 6)
            .At(0.1, 0.27, -0.06))
            .Mirrored(),
        Magazine(Indigo, 0.17));

    /// <summary>
    /// Bees are lifted 0.24 before Turn, which sets them 120 degrees apart around the hive instead
    /// of spinning them in place.
    /// </summary>
    [Asset("Guns/Swarm")]
    static Blueprint Swarm() => Assemble(0.62,
        Receiver(Stuff.Leather, 0.2, width: 0.13, top: 0.04), Grip(Stuff.Wood), WireStock(Palette.Fire),
        Repeat(5, Comb),
        Bell(Palette.Fire, 0.1, 0.16, 0.5, 0.62).Piece("slide"),
        Repeat(3, i => Join(
                Ball(0.055, 0.055, 0.08, Palette.Lightning, sides: 6).Glowing(),
                Ball(0.06, 0.012, 0.035, Frost, sides: 4).At(0.04, 0.025, 0).Mirrored())
            .At(0, 0.24, 0.14 + i * 0.11).Turn(z: i * 120)).Piece("barrels"));

    /// <summary>One fat ring of a beehive.</summary>
    static Shape Comb(int ring)
    {
        // Rings 0 to 4 give about 0.138, 0.175, 0.184, 0.163 and 0.121, a belly widest in the
        // middle. The sine's argument ends at 3.06, just below pi; a ring 5 would pass it and
        // shrink sharply, so retune 0.68 with the count.
        double radius = 0.115 + 0.07 * Math.Sin((ring + 0.5) * 0.68);
        // Rings are 0.1 long at a spacing of 0.095, so neighbours overlap by 0.005 and leave no
        // gap.
        double z = 0.08 + ring * 0.095;
        return Turned(ring % 2 == 0 ? Palette.Orange : Palette.Gold,
            (radius - 0.035, z - 0.05), (radius, z - 0.02), (radius, z + 0.02), (radius - 0.035, z + 0.05))
                .At(0, 0.02, 0);
    }
}
