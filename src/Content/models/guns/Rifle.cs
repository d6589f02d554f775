/*
 * Builds one rifle from hand-placed shapes, passing Models.Gun an explicit muzzle point. Build
 * calls Body, which places Barrel and Sight, each modelled round its own origin.
 */
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>The garrison's plain rifle.</summary>
static class Rifle
{
    /// <summary>
    /// The muzzle repeats Body's placement by hand: the barrel ends at 0.3 and is moved 0.56
    /// forward at height 0.11, giving 0.86. Move both together.
    /// </summary>
    [Asset("Guns/Rifle")]
    static Blueprint Build() => Models.Gun(Body(Palette.Blue), muzzle: V(0, 0.11, 0.86));

    static Shape Body(Color accent) => Join(
        Extrude(0.15, accent, bevel: 0.025,
            (-0.12, 0), (0.3, 0), (0.34, 0.04), (0.34, 0.2), (-0.06, 0.2), (-0.12, 0.14)),
        Extrude(0.11, Stuff.Wood, bevel: 0.02,
            (-0.1, 0.14), (-0.36, 0.12), (-0.38, -0.09), (-0.3, -0.09), (-0.1, 0.02)),
        Extrude(0.09, Stuff.Wood, bevel: 0.02, (-0.05, 0.01), (0.06, 0.01), (0.01, -0.21), (-0.11, -0.19)),
        Extrude(0.08, Stuff.Gunmetal, bevel: 0.015,
            (0.15, 0.01), (0.27, 0.01), (0.29, -0.12), (0.35, -0.22), (0.24, -0.27), (0.17, -0.14)),
        Box(0.14, 0.15, 0.26, Stuff.Wood, bevel: 0.035).At(0, 0.1, 0.46),
        Repeat(2, i => Box(0.155, 0.165, 0.035, Stuff.Brass, bevel: 0.015).At(0, 0.1, 0.35 + i * 0.23)),
        Barrel().Forward().At(0, 0.11, 0.56).Piece("slide"),
        Sight().At(0, 0.2, 0.1),
        Box(0.02, 0.05, 0.18, Stuff.Gunmetal).At(0.072, 0.12, 0.12).Mirrored());

    /// <summary>
    /// Modelled upright from Y 0, so Body must call Forward before At.
    /// </summary>
    static Shape Barrel() => Join(
        Tube(0.075, 0.2, Stuff.Steel),
        Lathe(Stuff.Gunmetal, 8, (0.04, 0.16), (0.065, 0.19), (0.065, 0.28), (0.05, 0.3)),
        Disc(0.065, Palette.Ink).At(0, 0.302, 0));

    /// <summary>
    /// The amber disc sits 0.002 behind the tube's rear end at -0.1 and is turned to face backward.
    /// </summary>
    static Shape Sight() => Join(
        Box(0.07, 0.04, 0.24, Stuff.Gunmetal).At(0, 0.01, 0),
        Lathe(Stuff.Gunmetal, 8, (0.05, -0.1), (0.038, -0.05), (0.038, 0.05), (0.058, 0.12)).Forward().At(0, 0.07, 0),
        Disc(0.075, Palette.Amber).Glowing().Turn(x: -90).At(0, 0.07, -0.102));
}
