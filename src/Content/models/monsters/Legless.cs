/*
 * Registers the blueprints of the monsters that have no legs. Each method hands Creature a number,
 * a gait and shapes that are already in place; blobs sit on the ground, while floaters are
 * modelled clear of it.
 */
using static Palisade.Content.Anatomy;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>Small monsters that hop or fly.</summary>
static class Legless
{
    /// <summary>
    /// Shared by Gloop and by one end of Driblet's fade, so a change here recolours both.
    /// </summary>
    static readonly Color Slime = Color.Hex(0x62D21E);

    [Asset("Monsters/Jelly")]
    static Blueprint Jelly() => Creature(1.1, Gait.Blob,
        Goo(Color.Hex(0x1FA8FF), 1.15, 0.9).WithEyes(0.32, 0.2, 0.5, frown: 0).WithMouth(0.3, 0.14, 0.22, teeth: 1),
        Ball(0.26, Palette.Red, sides: 6).At(0, 0.98, 0),
        Spike(Palette.Green, 0.06, V(0, 1.06, 0), V(0.1, 1.22, 0)),
        Arms(Color.Hex(0x5CC2FF), V(0.48, 0.36, 0), V(0.68, 0.24, 0.1), 0.2));

    /// <summary>
    /// The small eyed lumps are tilted about their own origin, then moved out to 0.42, then
    /// mirrored. Moving them before the turn would swing them round the body's foot instead.
    /// </summary>
    [Asset("Monsters/Gloop")]
    static Blueprint Gloop() => Creature(1.7, Gait.Blob,
        Goo(Slime, 1.7, 1.35, sides: 10).WithEyes(0.38, 0.28, 0.86, frown: 14).WithMouth(0.8, 0.34, 0.42, teeth: 3),
        Join(Goo(Slime, 0.62, 0.55, sides: 6), Eye(0.24).At(0, 0.28, 0.24)).Turn(z: -32).At(0.42, 1.08, 0).Mirrored(),
        Arms(Slime, V(0.72, 0.6, 0), V(1.05, 0.25, 0.2), 0.4));

    /// <summary>
    /// The lathe's pairs are radius and height: 0.3 wide at the ground, fullest at 0.2, closing to
    /// a point at 1.
    /// </summary>
    [Asset("Monsters/Driblet")]
    static Blueprint Driblet() => Creature(0.8, Gait.Blob,
        Lathe(Color.Hex(0xD4F55A), 7, open: true, [(0.3, 0), (0.44, 0.2), (0.36, 0.52), (0.12, 0.76), (0, 1)])
            .FadeTo(Slime).Glowing(0.2).WithMouth(0.24, 0.09, 0.15, teeth: 1),
        Eye(0.36).Turn(x: -14).At(0, 0.42, 0.33));

    [Asset("Monsters/Flitter")]
    static Blueprint Flitter()
    {
        var fur = Color.Hex(0x8A45E6);
        // The parts are placed around the body's middle, and the last At lifts them together. A
        // foot spike that ends at -0.56 therefore ends at 0.39 above the ground.
        return Creature(1.6, Gait.Floater, Join(
            Flesh(0.8, 0.74, 0.7, fur).WithEyes(0.26, 0.16, 0.07, white: Palette.Gold).WithMouth(0.32, 0.15, -0.17),
            Spike(fur, 0.34, V(0.2, 0.22, 0), V(0.36, 0.68, 0)).Mirrored(),
            Spike(Tongue, 0.18, V(0.22, 0.28, 0.09), V(0.34, 0.6, 0.04)).Mirrored(),
            Spike(Palette.Amber, 0.14, V(0.14, -0.3, 0), V(0.16, -0.56, 0.08)).Mirrored(),
            Wings(Color.Hex(0xE05CD0), 0.85, V(0.3, 0, -0.05))).At(0, 0.95, 0));
    }

    /// <summary>
    /// Unlike Flitter's, these heights already count from the ground: the flame's profile starts at
    /// 0.4, so no final lift is needed.
    /// </summary>
    [Asset("Monsters/Cinder")]
    static Blueprint Cinder() => Creature(1.6, Gait.Floater,
        Lathe(Palette.Lightning, 8, (0, 0.4), (0.34, 0.54), (0.46, 0.85), (0.34, 1.18), (0, 1.7))
            .FadeTo(Color.Hex(0xFF3A14), Vector3.UnitY).Glowing(0.7)
            .WithEyes(0.26, 0.17, 0.95, frown: 26).WithMouth(0.28, 0.15, 0.68, teeth: 0),
        Horn(Palette.Fire, 0.3, V(0.2, 1, -0.1), V(0.42, 1.2, -0.12), V(0.4, 1.55, -0.12), sides: 4).Mirrored()
            .Glowing(0.8).Piece("tail"),
        Join(Ball(0.24, Stuff.Gunmetal, sides: 5), Cone(0.24, 0.36, Palette.Amber, sides: 4).Glowing().At(0, 0.06, 0))
            .At(0.66, 0.66, 0.15).AsArms(V(0.35, 0.85, 0)),
        Muzzle(0, 0.75, 0.45));
}
