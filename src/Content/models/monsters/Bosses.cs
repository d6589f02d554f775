/*
 * Builds the jointed boss models, one method per asset name. Each sculpts its parts about their
 * own origins, moves them into place and hands them to Creature, which resizes the whole until its
 * highest corner stands at GiantHeight. Numbers here are therefore proportions: a taller crown
 * makes all the rest smaller. Order within a chain matters, since eyes, mouths and paint go by
 * where the shape lies at that moment. The methods share no state, but a change to Teeth or
 * Anatomy reaches several models.
 */
using static Palisade.Content.Anatomy;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>The lords of the five lands, and their master.</summary>
static class Bosses
{
    /// <summary>Mostly mouth.</summary>
    [Asset("Monsters/BigChomp")]
    static Blueprint BigChomp()
    {
        var skin = Color.Hex(0xF0522E);
        // The teeth are made pointing up, so the negative y scale hangs them from the skull. At 21
        // degrees apart, eight stand at 10.5 to 73.5 degrees on either side and leave a gap in the
        // middle for the jaw's centre tooth.
        var skull = Join(
            Dome(1.6, 0.8, skin, sides: 14).FadeTo(skin.Lighter(0.2f), Vector3.UnitY)
                .WithEyes(0.36, 0.27, 0.42, frown: 24),
            Disc(1.6, Stuff.Maw, sides: 14).Turn(x: 180),
            Teeth(8, 0.7, 0.24).Scale(1, -1, 1),
            Horn(Stuff.Bone, 0.3, V(0.55, 0.42, 0), V(0.9, 0.62, 0), V(0.92, 1.05, 0.1), sides: 6).Mirrored(),
            Crown(0.55, Palette.Blue).Turn(z: -10).At(0.04, 0.75, 0));
        // Seven teeth fall at 0, 21, 42 and 63 degrees to either side, between the eight above.
        // The paint test runs after the flip, so the gold lands low on the front of the jaw.
        var jaw = Join(
            Dome(1.72, 0.62, skin, sides: 14).Scale(1, -1, 1)
                .Paint(Palette.Gold, at => at is { Y: < -0.2f, Z: > 0.2f }),
            Disc(1.6, Stuff.Maw, sides: 14).At(0, 0.01, 0), Disc(1.72, skin, sides: 14),
            Teeth(7, 0.75, 0.26), Ball(0.6, 0.2, 0.9, Tongue).At(0, 0.03, 0.2));
        var fist = Join(
            Ball(0.56, skin), Tube(0.5, 0.14, Stuff.Gunmetal).At(0, 0.2, -0.03),
            Repeat(3, i => Cone(0.14, 0.2, Stuff.Bone, sides: 4).Forward().At((i - 1) * 0.14, -0.04, 0.22)));
        // Skull and jaw are separate pieces side by side in the torso, and the jaw hinges at its
        // back, at z -0.6.
        return Creature(GiantHeight, Gait.Brute,
            Torso(0.4,
                Tube(1.2, 0.7, Stuff.Maw).At(0, 0.6, -0.15),
                skull.Turn(x: -13).AsHead(1.2), jaw.Turn(x: 6).At(0, 0.9, 0.04).Piece("jaw", 0, 0.95, -0.6),
                Fists(skin, fist, V(0.86, 1, -0.15), V(1.16, 0.4, 0.2), 0.32)),
            Legs(skin.Darker(0.25f), 0.42, 0.5, 0.46), Muzzle(0, 1.1, 0.8));
    }

    [Asset("Monsters/KingJelly")]
    static Blueprint KingJelly()
    {
        var jelly = Color.Hex(0xFF3F9E);
        // The face is set into the goo itself, so the head piece is only the cap and crown. The
        // ring of 14 balls is squeezed in depth because the goo is 0.9 as deep as it is wide. The
        // sceptre stays out of Arms, which mirrors what it makes, so there is only one.
        return Creature(GiantHeight, Gait.Blob,
            Goo(jelly, 2, 1.55, sides: 14).WithEyes(0.42, 0.3, 1.02, frown: 12).WithMouth(0.6, 0.26, 0.5),
            Horn(Color.White, 0.2, V(0.02, 0.74, 0.86), V(0.36, 0.64, 0.86), V(0.66, 0.84, 0.74)).Mirrored(),
            Ball(0.36, 0.3, 0.36, Color.White).At(0, 0.14, 0.94).Around(14).Scale(1.04, 1, 0.94),
            Join(Dome(0.7, 0.42, Palette.Purple).At(0, 0.16, 0), Crown(0.9, Palette.Ice)).Turn(z: 8).AsHead(1.46),
            Arms(jelly, V(0.85, 0.75, 0), V(1.2, 0.55, 0.3), 0.36),
            Join(Tube(0.08, 1.2, Palette.Gold, sides: 6), Ball(0.36, Palette.Red).Glowing(0.3).At(0, 1.3, 0),
                Ring(0.34, 0.1, Palette.Gold, sides: 8).At(0, 1.14, 0)).Turn(z: -8).At(1.18, 0.25, 0.36).Piece("armR"),
            Muzzle(0, 0.55, 0.95));
    }

    [Asset("Monsters/Scorpix")]
    static Blueprint Scorpix()
    {
        var shell = Color.Hex(0x2A62D8);
        var head = Join(
            Flesh(1, 0.7, 0.8, shell, sides: 10).WithEyes(0.28, 0.2, 0.08, frown: 28, Palette.Gold)
                .WithMouth(0.44, 0.14, -0.18, 4),
            Repeat(5, i => Cone(0.24, 0.4, Palette.Amber, sides: 4).At(0, 0.3, -0.1).Turn(z: i * 26 - 52)));
        // Each ball is lowered 0.68 and then turned, which lays the seven on an arc from 25 to 187
        // degrees: low, round the back and up to the top. Turned first and moved after, they would
        // all share one spot.
        var tail = Join(
            Repeat(7, i => Ball(0.52 - i * 0.03, i % 2 == 0 ? shell : Palette.Amber).At(0, -0.68, 0)
                .Turn(x: 25 + i * 27)),
            Ball(0.52, Palette.Poison).Glowing(0.7).At(0, 0.58, 0.4),
            Horn(Stuff.Bone, 0.22, V(0, 0.56, 0.55), V(0, 0.48, 0.85), V(0, 0.18, 1))).At(0, 1.22, -0.62);
        // The stinger's tip ends at y 1.22 + 0.18 = 1.40 and z -0.62 + 1 = 0.38, right by the
        // muzzle, so shots leave the tail. Move the two together.
        return Creature(GiantHeight, Gait.Crawler,
            Torso(0.4,
                Repeat(3, i => Flesh(1.2 - i * 0.18, 0.66, 0.7, i == 1 ? Palette.Amber : shell)
                    .At(0, 0.52, 0.1 - i * 0.36)),
                head.AsHead(0.62, 0.55), tail.Piece("tail", 0, 0.5, -0.8),
                Join(Limb(shell, V(0.4, 0.5, 0.35), V(0.92, 0.52, 0.6), 0.26),
                    Claw(Palette.Amber, sides: 8).Scale(0.68).Turn(x: -32, y: -12).At(0.98, 0.62, 0.8))
                        .AsArms(V(0.4, 0.5, 0.35))),
            BentLegs(shell.Darker(0.2f), 3, 0.46, 1.2, 0.26).At(0, 0, -0.3), Muzzle(0, 1.45, 0.4));
    }

    [Asset("Monsters/Yeti")]
    static Blueprint Yeti()
    {
        var (fur, skin) = (Color.Hex(0xE8F2FF), Color.Hex(0x3F86F0));
        // The features go on the blue face before it joins the fur, so their depth is measured on
        // the face alone, and At then carries them along.
        var head = Join(
            Flesh(0.92, 0.82, 0.74, fur, sides: 10),
            Flesh(0.7, 0.62, 0.44, skin, sides: 10).WithEyes(0.2, 0.13, 0.11, frown: 24)
                .WithMouth(0.42, 0.2, -0.12, teeth: 4)
                .At(0, -0.03, 0.24),
            Repeat(3, i => Cone(0.26, 0.28, fur, sides: 4).At(0, 0.32, 0.1).Turn(z: i * 24 - 24)),
            Horn(Palette.Purple, 0.24, V(0.34, 0.16, 0), V(0.68, 0.26, 0.06), V(0.6, 0.64, 0.16), sides: 6).Mirrored());
        var hand = Join(Ball(0.54, skin), Spike(fur, 0.3, V(0, 0.34, 0.14), V(0, 0, 0.36)).Around(6));
        // Shots leave from above the right shoulder, near the crystals, and not from the mouth.
        // The feet are built here because Legs makes plain boxes without toes.
        return Creature(GiantHeight, Gait.Brute,
            Torso(0.45,
                Flesh(1.5, 1.35, 1.15, fur, sides: 10).Rough(0.03).At(0, 1, 0),
                Ball(0.86, 0.8, 0.4, Color.Hex(0x8CC4FF), sides: 10).At(0, 0.84, 0.4),
                Spike(fur, 0.36, V(0, 0.66, 0.46), V(0, 0.26, 0.56)).Around(9).Scale(1.15, 1, 0.8),
                Repeat(3, i => GunParts.Crystal(Palette.Blue, 0.26, 0.7 - i * 0.1).Turn(x: -15, z: -14 - i * 20)
                    .At(0.5 + i * 0.1, 1.4, -0.15))
                    .Mirrored(),
                head.AsHead(1.58, 0.28), Fists(fur, hand, V(0.74, 1.3, 0), V(1.06, 0.42, 0.26), 0.46)),
            Join(Ball(0.56, 0.34, 0.9, skin).At(0.38, 0.15, 0.2), Tube(0.44, 0.4, fur).At(0.36, 0.2, 0),
                    Repeat(3, i => Cone(0.12, 0.18, Stuff.Bone, sides: 4).Forward().At(0.26 + i * 0.12, 0.12, 0.58)))
                .Piece("leg", 0.36, 0.55, 0).Mirrored(),
            Muzzle(1, 1.8, 0.4));
    }

    [Asset("Monsters/Magmaw")]
    static Blueprint Magmaw()
    {
        var (rock, lava) = (Color.Hex(0x8C2438), Color.Hex(0xFF8A1E));
        var head = Join(
            Ball(1.15, 0.7, 1.1, rock, sides: 10).Mottled(0.1).WithEyes(0.27, 0.24, 0.15, frown: 30, Palette.Lightning),
            Ball(0.9, 0.5, 0.9, Palette.Amber).Glowing().At(0, -0.3, 0),
            Teeth(6, 0.46, 0.2).Scale(1, -1, 1).At(0, -0.12, 0.04),
            Join(Dome(1.12, 0.3, rock).Scale(1, -1, 1), Disc(1.1, lava).Glowing(), Teeth(5, 0.47, 0.18)).Turn(x: 10)
                .At(0, -0.44, 0.1).Piece("jaw", 0, -0.3, -0.4),
            Horn(Palette.Gold, 0.3, V(0.4, 0.15, -0.1), V(0.84, 0.3, 0), V(0.86, 0.8, 0.3), sides: 6).Mirrored());
        // The lava fills the crater: at the rim, 0.55 up, its radius is about 0.233 against 0.24
        // for the rock. Change both profiles together.
        var volcano = Join(
            Lathe(Stuff.Gunmetal, 7, (0.56, 0), (0.24, 0.55)).Mottled(0.12),
            Lathe(Palette.Lightning, 7, (0.32, 0.42), (0.2, 0.6), (0, 0.9)).Rough(0.04).FadeTo(Palette.Fire).Glowing());
        // The 15 plates form three rows of five: the remainder picks the angle and the
        // whole-number division picks the row. Plate 7 gets 2 * 52 - 104 = 0 degrees and z 0.2 - 1
        // * 0.52 = -0.32, the top of the middle row. The lava body glows between them.
        return Creature(GiantHeight, Gait.Beast,
            Torso(0.5,
                Ball(1.5, 1.15, 1.8, lava, sides: 10).Glowing(0.9).At(0, 0.92, -0.3),
                Repeat(15, i => Dome(0.56, 0.24, rock, sides: 5).Mottled(0.15, i).At(0, 0.5, 0)
                    .Turn(z: i % 5 * 52 - 104)
                    .Scale(1.2, 0.95, 1).At(0, 0.92, 0.2 - i / 5 * 0.52)),
                volcano.At(0, 1.36, -0.2), volcano.Scale(0.6).Turn(z: -32).At(0.5, 1.26, -0.4).Mirrored(),
                Horn(rock, 0.44, V(0, 0.8, -1.1), V(0, 0.6, -1.6), V(0, 1, -1.9)).Piece("tail", 0, 0.8, -1.1),
                head.AsHead(0.98, 0.72)),
            FourLegs(rock, 0.6, 0.46, 0.62, 0.42).At(0, 0, -0.25), Muzzle(0, 0.7, 1.25));
    }

    [Asset("Monsters/Overseer")]
    static Blueprint Overseer()
    {
        var (hide, glare) = (Color.Hex(0x6A28C8), Color.Hex(0xFF2F6A));
        // The eye is stacked upwards, each layer peaking above the last so that none is buried,
        // and only then turned to face +z. That turn also stands the pupil's long z axis upright,
        // as a slit.
        var eye = Join(
            Dome(0.98, 0.3, Stuff.Bone, sides: 14).Glowing(0.6),
            Dome(0.56, 0.1, glare, sides: 12).Glowing().At(0, 0.24, 0),
            Ball(0.14, 0.06, 0.42, Palette.Ink).At(0, 0.33, 0),
            Disc(0.1, Color.White, sides: 5).Glowing().At(0.12, 0.36, -0.12)).Forward();
        var stalk = Join(
            Rod(V(0, 0.55, 0), V(0, 0.95, 0.05), 0.16, 0.09, hide), Ball(0.28, hide).At(0, 1.02, 0.05),
            Eye(0.24, Palette.Gold).At(0, 1.02, 0.15));
        // All is sculpted about the body's centre and lifted by 1.25 at the end, which leaves the
        // lowest tentacle tip at 0.13. The muzzle has to be inside the Join to be lifted too.
        return Creature(GiantHeight, Gait.Floater, Join(
            Flesh(1.45, 1.4, 1.3, hide, sides: 14).WithMouth(0.7, 0.17, -0.47, teeth: 5),
            Join(eye, Box(0.6, 0.15, 0.3, Palette.Ink, bevel: 0.04).Turn(z: 20).At(0.25, 0.4, 0.14).Mirrored())
                .AsHead(0.1, 0.45),
            Join(stalk.Turn(z: -38), stalk.Turn(z: -68)).Mirrored(), Crown(0.62, glare).At(0, 0.64, 0),
            Horn(hide, 0.28, V(0, -0.5, 0.3), V(0, -0.86, 0.52), V(0, -1.12, 0.3)).FadeTo(glare).Around(6)
                .Piece("tail"),
            Wings(Color.Hex(0xC02878), 1, V(0.55, -0.2, -0.3)), Muzzle(0, 0.1, 0.85)).At(0, 1.25, 0));
    }

    /// <summary>Teeth that stand along the front of a round jaw.</summary>
    static Shape Teeth(int count, double radius, double size) => Repeat(count, i =>
        Cone(size, size, Color.White, sides: 4).Glowing(0.4).At(0, 0, radius).Turn(y: (i - (count - 1) / 2.0) * 21));
}
