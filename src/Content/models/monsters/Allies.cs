/*
 * Builds drones, mines, turrets, a box, a decoy and a dummy as Blueprints from Creature, standing
 * on Y 0 and facing +Z. Drones go through Flier, which joins their gear to a shared hull and
 * raises it all by 0.72. Turrets go through Emplacement, which sets a head sculpted round the
 * origin on a tripod. Both fix the muzzle themselves, so it does not follow a change to the gear
 * or head passed in.
 */
using static Palisade.Content.Anatomy;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>What fights for the garrison, and what it shoots for practice. The player sees these from behind.</summary>
static class Allies
{
    static readonly Color Straw = Color.Hex(0xF2CE5C);
    static readonly Color Medic = Color.Hex(0x3DD66E);

    /// <summary>
    /// Around(4) copies one post, two rails and a star to the four sides, so a single post per side
    /// is enough for the corners. The box is centred at 0.6 to stand on the ground.
    /// </summary>
    [Asset("Monsters/AirBox")]
    static Blueprint AirBox() => Creature(1.5, Gait.Fixed,
        Box(1.3, 1.2, 1.3, Palette.Blue, bevel: 0.06).At(0, 0.6, 0),
        Join(
            Box(0.2, 1.26, 0.2, Palette.Amber, bevel: 0.04).At(0.6, 0.63, 0.6),
            Repeat(2, i => Box(1.2, 0.16, 0.14, Palette.Amber).At(0, 0.1 + i * 1.06, 0.62)),
            Star(0.72, 0.2, Color.White).Glowing(0.4).At(0, 0.62, 0.65)).Around(4),
        Tube(0.4, 0.08, Stuff.Gunmetal).At(0, 1.2, 0), Dome(0.3, 0.24, Palette.Red).Glowing().At(0, 1.28, 0));

    /// <summary>
    /// Flier's muzzle is at Z 0.5, where these barrels end, so lengthening them leaves the muzzle
    /// behind.
    /// </summary>
    [Asset("Monsters/Drone")]
    static Blueprint Drone() => Flier(Palette.Blue,
        Rotor(0.6).At(0.52, 0.16, 0).Mirrored(), Box(1.04, 0.06, 0.12, Stuff.Gunmetal).At(0, 0.04, 0),
        GunParts.Barrel(0.07, 0, 0.5, Palette.Amber).At(0.12, -0.2, 0).Mirrored().Piece("head"));

    /// <summary>
    /// Piece comes before At, so the rotor is tagged while centred on its own axis, as in Rotor.
    /// </summary>
    [Asset("Monsters/FrostDrone")]
    static Blueprint FrostDrone() => Flier(GunParts.Frost,
        Join(Star(1, 0.08, Palette.Ice, 6, 0.3).Turn(x: 90), Tube(0.07, 0.14, Stuff.Gunmetal, sides: 5).At(0, -0.14, 0))
            .Glowing(0.4).Piece("rotor").At(0, 0.32, 0),
        GunParts.Crystal(Palette.Blue, 0.18, 0.5).Forward().At(0.3, -0.1, -0.1).Mirrored());

    [Asset("Monsters/MedicDrone")]
    static Blueprint MedicDrone() => Flier(Color.White,
        Join(Ring(0.5, 0.09, Medic, sides: 8), Rotor(0.36).At(0, 0.04, 0)).At(0.5, 0.06, 0).Mirrored(),
        Cross(0.34, Medic).At(0, 0.36, 0), GunParts.Flask(Medic, Stuff.Steel, 0.18, 0.3).At(0, -0.26, 0));

    /// <summary>
    /// Each spike leans out from radius 0.36 to 0.56 while rising; the dome starts at 0.22, just
    /// under the puck's top at 0.23.
    /// </summary>
    [Asset("Monsters/Mine")]
    static Blueprint Mine() => Creature(0.4, Gait.Fixed,
        Puck(Stuff.Gunmetal, Palette.Amber), Dome(0.34, 0.18, Palette.Red).Glowing().At(0, 0.22, 0),
        Spike(Stuff.Steel, 0.14, V(0, 0.14, 0.36), V(0, 0.32, 0.56)).Around(6));

    /// <summary>
    /// The crystal leans 58 degrees outward before moving 0.24 off the axis, so Around(5) gives
    /// each copy the same outward lean.
    /// </summary>
    [Asset("Monsters/FrostMine")]
    static Blueprint FrostMine() => Creature(0.4, Gait.Fixed,
        Puck(GunParts.Frost, Palette.Blue), GunParts.Crystal(Palette.Blue, 0.24, 0.3).At(0, 0.16, 0),
        GunParts.Crystal(Palette.Ice, 0.16, 0.3).Turn(x: 58).At(0, 0.14, 0.24).Around(5));

    /// <summary>
    /// Parts are relative to the head's centre, which Emplacement puts at 1.12. The star at Z -0.4
    /// lies on the box's back face.
    /// </summary>
    [Asset("Monsters/Turret")]
    static Blueprint Turret() => Emplacement(Palette.Blue,
        Box(0.72, 0.52, 0.8, Palette.Blue, bevel: 0.12), Dome(0.4, 0.18, Stuff.Bone).At(0, 0.26, -0.06),
        GunParts.Barrel(0.13, 0.35, 1, Stuff.Gunmetal).At(0.16, 0, 0).Mirrored(),
        GunParts.Wheel(Palette.Amber, Stuff.Gunmetal, 0.44, 0.94), Star(0.3, 0.1, Color.White).At(0, 0, -0.4));

    [Asset("Monsters/FlameTurret")]
    static Blueprint FlameTurret() => Emplacement(Palette.Red,
        Ball(0.78, 0.7, 0.8, Palette.Red, sides: 10), GunParts.Bell(GunParts.Copper, 0.24, 0.5, 0.3, 0.95),
        GunParts.Flask(Palette.Amber, Stuff.Gunmetal, 0.26, 0.5).Turn(x: -70).At(0.34, 0.08, -0.3).Mirrored());

    /// <summary>
    /// Rings shrink from 0.86 to 0.54 as they rise. The bolts are spread and tagged as the rotor
    /// before being lifted to the ball's height, 0.58.
    /// </summary>
    [Asset("Monsters/TeslaTurret")]
    static Blueprint TeslaTurret() => Emplacement(GunParts.Indigo,
        Tube(0.2, 0.8, Stuff.Gunmetal, sides: 6).At(0, -0.3, 0),
        Repeat(3, i => Ring(0.86 - i * 0.16, 0.16, GunParts.Copper).At(0, i * 0.2 - 0.2, 0)),
        Ball(0.46, Palette.Lightning, sides: 10).Glowing().At(0, 0.58, 0),
        Thunderbolt(0.34, 0.04, Color.White).Glowing().At(0.42, 0, 0).Around(3).Piece("rotor").At(0, 0.58, 0));

    /// <summary>
    /// The head is modelled round its own origin and AsHead raises it to 1.48. The red hat band is
    /// painted before the hat tips 10 degrees, so its limits of 0.26 and 0.33 follow the untilted
    /// profile.
    /// </summary>
    [Asset("Monsters/Decoy")]
    static Blueprint Decoy() => Creature(2, Gait.Fixed,
        Tube(0.12, 1.3, Stuff.Wood, sides: 5), Dome(0.7, 0.16, Stuff.Leather, sides: 6),
        Lathe(Palette.Blue, 6, (0.4, 0.55), (0.26, 1.25)).Mottled(0.1),
        Spike(Straw, 0.18, V(0, 0.6, 0.22), V(0, 0.3, 0.32)).Around(6),
        Join(
            Rod(V(0.1, 1.12, 0), V(0.7, 1.14, 0), 0.22, 0.3, Palette.Red, sides: 6),
            Repeat(3, i => Spike(Straw, 0.14, V(0.66, 1.14, 0), V(0.98, 1 + i * 0.14, 0)))).Mirrored(),
        Join(
            Flesh(0.68, 0.54, 0.64, Palette.Orange, sides: 10).WithEyes(0.17, 0.13, 0.04, frown: 0)
                .WithMouth(0.32, 0.1, -0.12, 3),
            Lathe(Straw, 8, (0.54, 0.18), (0.26, 0.25), (0.22, 0.33), (0.14, 0.54))
                .Paint(Palette.Red, at => at.Y is > 0.26f and < 0.33f)
                .Turn(x: -10)).AsHead(1.48));

    /// <summary>
    /// Target discs share a back plane and thicken by 0.01 as they shrink, so each smaller one
    /// stands proud of the last instead of being buried.
    /// </summary>
    [Asset("Monsters/Dummy")]
    static Blueprint Dummy() => Creature(1.8, Gait.Fixed,
        Lathe(Stuff.Wood, 8, (0.5, 0), (0.44, 0.12), (0.08, 0.16), (0.08, 0.6)),
        Flesh(0.86, 0.95, 0.56, Straw).At(0, 0.92, 0),
        Tube(1.5, 0.12, Stuff.Wood, sides: 4).Scale(1, 1, 0.1).At(0, 1.1, 0),
        Repeat(4, i => Tube(0.76 - i * 0.19, 0.06 + i * 0.01, i % 2 == 0 ? Color.White : Palette.Red, sides: 12))
            .Forward()
            .At(0, 0.92, 0.24),
        Flesh(0.56, 0.52, 0.5, Straw).WithEyes(0.18, 0.11, 0.04, frown: -16).WithMouth(0.14, 0.1, -0.13, teeth: 0)
            .AsHead(1.56));

    /// <summary>A drone: a round hull with a lens and a tail light, and its gear about the hull's middle.</summary>
    static Blueprint Flier(Color hull, params Shape[] gear) => Creature(1, Gait.Floater, Join(
        Ball(0.56, 0.44, 0.62, hull, sides: 10).Paint(Stuff.Gunmetal, at => at.Y < -0.08),
        Eye(0.26, Palette.Ice).At(0, 0.02, 0.27), Ball(0.14, Palette.Amber, sides: 6).Glowing().At(0, 0.02, -0.3),
        Join(gear), Muzzle(0, -0.15, 0.5)).At(0, 0.72, 0));

    /// <summary>
    /// Only the blades carry the rotor tag; the hub stays outside it. Blades lie at height 0, so
    /// callers position a rotor by its blades.
    /// </summary>
    static Shape Rotor(double width) => Join(
        Tube(0.08, 0.14, Palette.Amber, sides: 5).At(0, -0.12, 0),
        Box(width, 0.02, 0.09, Stuff.Bone).Around(4).Piece("rotor"));

    /// <summary>
    /// The stripe covers the sloping edge between the profile heights 0.08 and 0.15, so move those
    /// points and the limits together.
    /// </summary>
    static Shape Puck(Color body, Color stripe) =>
        Lathe(body, 10, (0.46, 0), (0.46, 0.08), (0.42, 0.15), (0.24, 0.23))
            .Paint(stripe, at => at.Y is > 0.08f and < 0.15f);

    /// <summary>A tripod, and a head that is sculpted about the origin.</summary>
    static Blueprint Emplacement(Color paint, params Shape[] head) => Creature(1.6, Gait.Fixed,
        Lathe(Stuff.Gunmetal, 8, (0.3, 0.3), (0.3, 0.5), (0.14, 0.6), (0.14, 0.9)),
        Join(Rod(V(0, 0.45, 0.15), V(0, 0.08, 0.62), 0.2, 0.14, Stuff.Steel),
            Dome(0.36, 0.16, paint, sides: 6).At(0, 0, 0.64)).Around(3),
        Join(head).AsHead(1.12), Muzzle(0, 1.15, 0.9));
}
