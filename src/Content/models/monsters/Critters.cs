/*
 * Builds the models of the smaller monsters, one independent method per asset name. Each joins a
 * head and body into a Torso, adds legs beside it and lets Creature resize the result to between
 * 1.2 and 1.6, so the coordinates only set proportions. Spitball alone has a Muzzle; for the
 * others Creature finds no such joint and passes on a null mouth.
 */
using static Palisade.Content.Anatomy;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>Small monsters on four legs or more.</summary>
static class Critters
{
    [Asset("Monsters/Zipper")]
    static Blueprint Zipper()
    {
        var fur = Color.Hex(0xFF8A1E);
        // The eyes go on before the snout, so their depth is measured on the fur alone. Only the
        // right ear is modelled, and Mirrored adds the left.
        var head = Join(
            Flesh(0.74, 0.6, 0.66, fur).WithEyes(0.24, 0.16, 0.08, frown: 24),
            Rod(V(0, -0.12, 0.2), V(0, -0.12, 0.54), 0.34, 0.16, Stuff.Bone),
            Box(0.13, 0.1, 0.08, Palette.Ink).At(0, -0.07, 0.55),
            Box(0.12, 0.2, 0.04, Tongue).Turn(z: 20).At(0.08, -0.29, 0.42),
            Spike(fur, 0.32, V(0.2, 0.18, -0.05), V(0.36, 0.58, -0.2)).FadeTo(Stuff.Bone, Vector3.UnitY).Mirrored());
        // The tail is already in place when it is painted, so the test for y above 0.92 picks its
        // tip, which ends near y 1. Moving the tail means moving that limit.
        return Creature(1.2, Gait.Beast,
            Torso(0.4,
                Flesh(0.56, 0.52, 1.1, fur, sides: 6).At(0, 0.55, -0.1), head.AsHead(0.82, 0.42),
                Tube(0.58, 0.12, GunParts.Teal, sides: 6).Turn(x: 50).At(0, 0.6, 0.22),
                Limb(fur, V(0, 0.62, -0.55), V(0, 1, -0.9), 0.36).Paint(Stuff.Bone, at => at.Y > 0.92)
                    .Piece("tail", 0, 0.6, -0.55)),
            FourLegs(fur, 0.2, 0.3, 0.44, 0.15));
    }

    [Asset("Monsters/Rammer")]
    static Blueprint Rammer()
    {
        var hide = Color.Hex(0x5A4A8C);
        // Mirrored covers the horns alone, since the tongue lies on the centre line and the eyes
        // already come as a pair.
        var head = Join(
            Flesh(0.62, 0.66, 0.7, hide, sides: 6).WithEyes(0.22, 0.13, 0.06, frown: 28),
            Box(0.2, 0.1, 0.08, Tongue).At(0, -0.17, 0.28),
            Join(
                Ring(0.62, 0.25, Palette.Amber, sides: 7).Mottled(0.12).Forward().Turn(y: 35).At(0.42, 0.16, -0.02),
                Spike(Palette.Amber, 0.2, V(0.42, -0.04, 0.02), V(0.5, -0.06, 0.46))).Mirrored());
        return Creature(1.5, Gait.Beast,
            Torso(0.4,
                Flesh(1.15, 1, 1.35, Color.Hex(0xFFE2EE)).Rough(0.06).Mottled().At(0, 0.82, -0.1),
                Ball(0.46, Color.White, sides: 6).At(0, 1.24, 0.46), head.AsHead(0.9, 0.62),
                Ball(0.3, Color.White, sides: 5).At(0, 0.95, -0.8).Piece("tail", 0, 0.9, -0.6)),
            FourLegs(hide, 0.28, 0.32, 0.5, 0.19));
    }

    [Asset("Monsters/Mossback")]
    static Blueprint Mossback()
    {
        var skin = Color.Hex(0xC8D240);
        // The 36 degree offset puts the thorns at 36, 108, 180, 252 and 324 degrees, so none grows
        // at 0, where the head sticks out. The negative frown gives worried brows, and with no
        // teeth asked for the mouth is only the dark opening.
        return Creature(1.6, Gait.Brute,
            Torso(0.4,
                Lathe(Color.Hex(0x17965A), 8, (0.7, 0.3), (0.92, 0.42), (0.82, 0.56), (0.7, 1), (0.36, 1.3), (0, 1.34))
                    .Mottled(0.16).Paint(Stuff.Wood, at => at.Y < 0.55),
                Join(Tube(0.12, 0.22, Stuff.Bone, sides: 3), Cone(0.5, 0.22, Palette.Red).At(0, 0.2, 0))
                    .At(0.2, 1.26, 0),
                Repeat(5, i => Cone(0.3, 0.34, Palette.Poison, sides: 4).Turn(x: 40).At(0, 1.06, 0.54)
                    .Turn(y: i * 72 + 36)),
                Flesh(0.68, 0.56, 0.7, skin).WithEyes(0.22, 0.15, 0.08, frown: -6)
                    .WithMouth(0.32, 0.07, -0.13, teeth: 0)
                    .AsHead(0.62, 0.98)),
            FourLegs(skin, 0.56, 0.42, 0.4, 0.32));
    }

    [Asset("Monsters/Spitball")]
    static Blueprint Spitball()
    {
        var shell = Color.Hex(0x18C2A8);
        var head = Join(
            Flesh(0.76, 0.64, 0.64, shell).WithEyes(0.24, 0.18, 0.14, frown: 0),
            Trumpet(Color.Hex(0xF07BFF), 0.2, 0.38, 0.36).Turn(x: 82).At(0, -0.12, 0.24),
            Spike(Palette.Gold, 0.09, V(0.14, 0.26, 0), V(0.4, 0.62, 0.1)).Mirrored());
        // The pale band is painted before the ball is turned, so it tilts with it. The trumpet
        // ends near y 0.45 and z 0.90 once the head is placed, and the muzzle lies just in front.
        return Creature(1.2, Gait.Crawler,
            Torso(0.3,
                Ball(0.92, 0.9, 1, Color.Hex(0xC83CE0)).Paint(Color.Hex(0xF5B0FF), at => Math.Abs(at.Y) < 0.1)
                    .Glowing(0.25).Turn(x: -40).At(0, 0.78, -0.42),
                head.AsHead(0.52, 0.3)),
            BentLegs(shell.Darker(0.3f), 3, 0.32, 0.72, 0.16), Muzzle(0, 0.46, 0.95));
    }

    [Asset("Monsters/Snapper")]
    static Blueprint Snapper()
    {
        var shell = Color.Hex(0xFF6426);
        // The mouth is set into the body, as there is no head piece. Rod and claw are joined
        // before AsArms, whose pivot repeats the rod's start so that the claw swings from the
        // shoulder.
        return Creature(1.2, Gait.Crawler,
            Torso(0.3,
                Flesh(1.25, 0.66, 0.95, shell).WithMouth(0.4, 0.13, -0.03).At(0, 0.48, 0),
                Lathe(Stuff.Steel, 6, open: true, [(0.56, 0.6), (0.36, 0.9), (0, 1.16)]).At(0, 0, -0.12),
                Join(Rod(V(0.18, 0.65, 0.3), V(0.22, 0.9, 0.36), 0.1, 0.1, shell, sides: 3),
                    Eye(0.27).At(0.22, 0.94, 0.38)).Mirrored(),
                Join(Rod(V(0.5, 0.45, 0.15), V(0.78, 0.58, 0.4), 0.16, 0.16, shell, sides: 3),
                    Claw(Palette.Red).Scale(0.5).Turn(x: -55).At(0.8, 0.66, 0.44)).AsArms(V(0.5, 0.45, 0.15))),
            BentLegs(shell.Darker(0.2f), 2, 0.3, 0.9, 0.17));
    }
}
