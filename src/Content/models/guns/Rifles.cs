/*
 * Builds six rifle models, each an Asset-tagged method that lists shapes for Assemble and gets a
 * Blueprint back. Receiver and Grip come first, then the shapes that set a gun apart. Barrels,
 * bells and pipes take start and end distances along Z, so neighbours join only where those
 * numbers meet or overlap.
 */
using static Palisade.Content.GunParts;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>Rifles: a stock, a body and a barrel of middling length.</summary>
static class Rifles
{
    /// <summary>
    /// The barrel's end, 0.88, repeats Assemble's length. The wooden fore-end spans 0.33 to 0.61,
    /// with brass bands at 0.37 and 0.59 standing 0.0075 proud of its sides.
    /// </summary>
    [Asset("Guns/Sentry")]
    static Blueprint Sentry() => Assemble(0.88,
        Receiver(Palette.Blue, 0.34), Grip(Stuff.Wood), Stock(Stuff.Wood, Stuff.Brass), Magazine(Iron, 0.17),
        Box(0.15, 0.15, 0.28, Stuff.Wood, bevel: 0.035).At(0, -0.01, 0.47),
        Repeat(2, i => Box(0.165, 0.165, 0.04, Stuff.Brass, bevel: 0.015).At(0, -0.01, 0.37 + i * 0.22)),
        Barrel(0.075, 0.56, 0.88, Iron).Piece("slide"),
        Scope(Iron, Palette.Amber, 0.24),
        Star(0.15, 0.04, Cream).OnFlanks(0.085, -0.005, 0.1));

    /// <summary>
    /// Index 1 is the middle barrel: it reaches 0.86, against 0.78 for those at x -0.115 and 0.115.
    /// </summary>
    [Asset("Guns/Triplet")]
    static Blueprint Triplet() => Assemble(0.84,
        Receiver(Teal, 0.3, width: 0.2), Grip(Iron), Stock(Cream, Teal), Magazine(Cream, 0.16),
        Box(0.36, 0.15, 0.17, Cream, bevel: 0.035).At(0, 0.01, 0.34),
        Repeat(3, i => Barrel(0.062, 0.4, i == 1 ? 0.86 : 0.78, Palette.Amber).At((i - 1) * 0.115, 0.01, 0))
            .Piece("slide"),
        Box(0.34, 0.1, 0.06, Teal, bevel: 0.02).At(0, 0.01, 0.55),
        Repeat(3, i => Ball(0.06, Palette.Amber, sides: 6).Glowing().At(0, 0.105, i * 0.085)),
        Vents(Iron, 0.098, 0.02, 3));

    /// <summary>
    /// Bands 0.045 deep step by 0.08, so 0.035 of glowing pipe shows between them. The emblem's
    /// outline is drawn about one unit tall, and 0.17 sets its size.
    /// </summary>
    [Asset("Guns/Ember")]
    static Blueprint Ember() => Assemble(0.86,
        Receiver(Palette.Red, 0.34), Grip(Iron), Stock(Iron, Palette.Fire),
        Flask(Palette.Amber, Stuff.Brass, 0.12, 0.2).Core(0.16, 0.12),
        Pipe(Palette.Amber, 0.11, 0.3, 0.7).Glowing(),
        Repeat(4, i => Band(Iron, 0.18, 0.38 + i * 0.08, 0.045)),
        Bell(Copper, 0.1, 0.2, 0.66, 0.86).Piece("slide"),
        Flask(Palette.Fire, Iron, 0.1, 0.2).At(0, -0.15, 0.36),
        Emblem(0.17, 0.02, Palette.Gold, (0.05, 0.5), (0.36, -0.12), (0.2, -0.46), (-0.2, -0.46), (-0.36, -0.12),
            (-0.24, 0.2), (-0.1, 0.04)).Glowing().OnFlanks(0.085, 0, 0.1));

    /// <summary>
    /// Each copper core is 0.135 tall inside a 0.1 sleeve, so 0.035 shows on top. The ball at 0.76
    /// lies within the prongs' reach of 0.6 to 0.9.
    /// </summary>
    [Asset("Guns/Volt")]
    static Blueprint Volt() => Assemble(0.86,
        Receiver(Indigo, 0.32), Grip(Iron), WireStock(Palette.Lightning),
        Pipe(Iron, 0.08, 0.3, 0.7),
        Coils(Palette.Lightning, 0.24, 0.38, 0.085, 3, shrink: 0.03),
        Extrude(0.045, Stuff.Steel, bevel: 0.01, (0.6, 0.02), (0.68, 0.13), (0.9, 0.07), (0.71, 0.07), (0.67, 0.02))
            .AboutBore(2),
        Ball(0.1, Palette.Lightning).Glowing().Core(0, 0.76),
        Repeat(2, i => Join(Tube(0.09, 0.1, Palette.Lightning), Tube(0.05, 0.135, Copper, sides: 6))
            .At(0, 0.09, 0.03 + i * 0.14)),
        Thunderbolt(0.18, 0.02, Palette.Lightning).Glowing().OnFlanks(0.085, 0, 0.1));

    /// <summary>
    /// Cones are set on a diagonal and copied about Y, which makes a two by two grid; Around must
    /// precede Forward, which then turns height 0.65 into distance. Their bases start 0.01 inside
    /// the box, whose front is at 0.66.
    /// </summary>
    [Asset("Guns/Seeker")]
    static Blueprint Seeker() => Assemble(0.76,
        Receiver(Palette.Orange, 0.32), Grip(Iron), Stock(Iron, Palette.Orange), Foregrip(Iron, 0.42),
        Box(0.25, 0.25, 0.36, Cream, bevel: 0.04).At(0, 0.01, 0.48),
        Box(0.265, 0.265, 0.07, Palette.Orange, bevel: 0.03).At(0, 0.01, 0.56),
        Cone(0.095, 0.15, Palette.Red).At(0.058, 0.65, 0.058).Around(4).Forward().Piece("slide"),
        Tube(0.035, 0.1, Iron, sides: 5).At(0, 0.09, 0.08),
        Join(
            Lathe(Stuff.Steel, 8, (0.02, -0.03), (0.12, 0.03), (0.105, 0.035), (0, 0)),
            Tube(0.014, 0.1, Iron, sides: 4),
            Ball(0.05, Palette.Red, sides: 6).Glowing().At(0, 0.11, 0)).Turn(x: 55).Core(0.22, 0.08),
        Vents(Iron, 0.083, 0.04, 3));

    /// <summary>
    /// Six pipes at 60 degree steps close the ring, one per Rainbow entry from 0 to 5. The plates
    /// use i * 3 % 5, which picks entries 0, 3 and 1.
    /// </summary>
    [Asset("Guns/Prism")]
    static Blueprint Prism() => Assemble(0.9,
        Receiver(Frost, 0.3), Grip(Plum), Stock(Palette.Purple, Stuff.Brass),
        Repeat(6, i => Pipe(ElementLook.Rainbow[i], 0.075, 0.3, 0.58).Glowing(0.5).At(0, 0.078, 0).Turn(z: 60 * i))
            .Piece("drum"),
        Band(Stuff.Brass, 0.25, 0.3), Band(Stuff.Brass, 0.25, 0.59), Foregrip(Plum, 0.24),
        Crystal(Palette.Purple, 0.2, 0.34).Forward().At(0, 0, 0.6),
        Lathe(Pink, 4, (0, -0.09), (0.08, 0), (0, 0.11)).Glowing(0.5).Core(0.19, 0.08),
        Repeat(3, i => Box(0.18, 0.026, 0.22, ElementLook.Rainbow[i * 3 % 5]).At(0, 0.025 - i * 0.032, 0.1)));
}
