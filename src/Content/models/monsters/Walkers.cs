/*
 * Registers the blueprints of the two-legged monsters. Each builder gives Creature a gait, a Torso
 * that holds whatever rides on the body, and separate Legs. Heads are modelled around their own
 * origin and put in place by AsHead, whereas torso and arm parts use heights from the ground. Grub
 * and Drummer share their trunk through Pot.
 */
using static Palisade.Content.Anatomy;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>Small monsters that walk on two legs.</summary>
static class Walkers
{
    /// <summary>The rank and file: a stout little imp with a club.</summary>
    [Asset("Monsters/Grub")]
    static Blueprint Grub()
    {
        var skin = Palette.Red;
        // Heights here count from the middle of the head, so the mouth's -0.19 lies below it;
        // AsHead then lifts the whole head to 1.16.
        var head = Join(
            Flesh(1, 0.8, 0.86, skin).WithEyes(0.3, 0.19, 0.09).WithMouth(0.46, 0.17, -0.19),
            Rod(V(0.3, 0.22, 0), V(0.5, 0.56, 0.04), 0.24, 0, Stuff.Bone).Mirrored());
        // The club is a piece of its own called armR and is not mirrored, so only one side has it.
        // It starts at (0.52, 0.3, 0.08), close to the arm's end; if the arm is moved, the club
        // must be moved by hand.
        return Creature(1.5, Gait.Biped,
            Torso(0.4,
                Pot(skin, Stuff.Leather), head.AsHead(1.16, 0.05),
                Arms(skin, V(0.3, 0.8, 0), V(0.54, 0.42, 0.1), 0.27),
                Rod(V(0.52, 0.3, 0.08), V(0.82, 1, 0.42), 0.09, 0.32, Stuff.Wood).Piece("armR")),
            Legs(skin.Darker(0.25f), 0.2, 0.38, 0.27));
    }

    [Asset("Monsters/Buckethead")]
    static Blueprint Buckethead()
    {
        var skin = Color.Hex(0x4FB83E);
        // The eyes belong to the bucket, not to the flesh under it, so the closing turn of 5
        // degrees tilts them along with the steel while the mouth stays level.
        var head = Join(
            Flesh(0.9, 0.7, 0.8, skin, sides: 6).WithMouth(0.44, 0.14, -0.1, teeth: 3),
            Lathe(Stuff.Steel, 8, (0.54, 0.04), (0.48, 0.12), (0.36, 0.74)).Paint(Stuff.Gunmetal, at => at.Y < 0.1)
                .WithEyes(0.24, 0.16, 0.3, frown: 12, Palette.Gold).Turn(z: 5));
        // The shoulder plate is joined to the limb before AsArms, so both form one arm. The point
        // given to AsArms repeats the limb's start and has to follow it if the shoulder moves.
        return Creature(1.9, Gait.Biped,
            Torso(0.4,
                Ball(1.15, 0.95, 0.9, Stuff.Gunmetal).Paint(Stuff.Steel, at => at.Y > -0.1).At(0, 0.72, 0),
                Box(0.24, 0.2, 0.1, Stuff.Brass).At(0, 0.52, 0.39),
                head.AsHead(1.28, 0.08),
                Join(
                    Limb(skin, V(0.5, 0.95, 0), V(0.76, 0.42, 0.14), 0.38),
                    Dome(0.5, 0.26, Palette.Orange, sides: 6).Turn(z: -25).At(0.56, 0.9, 0)).AsArms(V(0.5, 0.95, 0))),
            Legs(Stuff.Gunmetal, 0.27, 0.4, 0.34));
    }

    /// <summary>
    /// The face is on the trunk itself, so there is no AsHead. Paint and face come before At and
    /// count from the ball's middle: the red band from 0.25 to 0.43 ends up at 0.97 to 1.15.
    /// </summary>
    [Asset("Monsters/Fuse")]
    static Blueprint Fuse() => Creature(1.3, Gait.Biped,
        Torso(0.3,
            Flesh(1, 1, 1, Color.Hex(0x353A66), sides: 10).Paint(Palette.Red, at => at.Y is > 0.25f and < 0.43f)
                .WithEyes(0.3, 0.18, 0.06, frown: -18).WithMouth(0.3, 0.18, -0.22, teeth: 1).At(0, 0.72, 0),
            Tube(0.28, 0.14, Stuff.Brass, sides: 6).At(0, 1.18, 0),
            Join(
                Rod(V(0, 1.3, 0), V(0.1, 1.5, 0), 0.07, 0.07, Stuff.Bone, sides: 3),
                Star(0.42, 0.2, Palette.Lightning, 6).FadeTo(Palette.Fire).Glowing().At(0.11, 1.52, 0))
                .Piece("rotor", 0.08, 1.3, 0),
            Arms(Palette.Orange, V(0.42, 0.7, 0), V(0.72, 0.92, 0.1), 0.18)),
        Legs(Palette.Orange, 0.22, 0.32, 0.28));

    [Asset("Monsters/Mender")]
    static Blueprint Mender()
    {
        // The spots stand at 65, 142, 219 and 296 degrees. That leaves a gap of 129 degrees
        // centred almost exactly on the front, where the cross is. Another count or step has to
        // keep that gap, or a spot runs into the cross.
        var cap = Join(
            Lathe(Color.Hex(0xFF5C9E), 8, (0.3, -0.04), (0.72, 0), (0.6, 0.32), (0.3, 0.54), (0, 0.58)),
            Cross(0.4, Color.White).Turn(x: -28).At(0, 0.24, 0.6),
            Repeat(4, i => Dome(0.26, 0.06, Color.White, sides: 5).Turn(x: 52).At(0, 0.39, 0.44).Turn(y: 65 + i * 77)));
        // Eyes and mouth are on the stalk, so the cap alone is the head piece and can move without
        // the face. The cap is tipped before AsHead so that it leans about its own foot.
        return Creature(1.6, Gait.Biped,
            Torso(0.25,
                Lathe(Stuff.Bone, 8, open: true, [(0.25, 0.18), (0.43, 0.4), (0.34, 1.1)])
                    .WithEyes(0.24, 0.14, 0.8, frown: 0).WithMouth(0.2, 0.1, 0.57, teeth: 0),
                cap.Turn(x: -14).AsHead(1.08),
                Arms(Stuff.Bone, V(0.34, 0.65, 0), V(0.62, 0.5, 0.16), 0.18),
                Join(
                    Rod(V(0.64, 0.1, 0.2), V(0.8, 0.9, 0.4), 0.07, 0.07, Stuff.Wood, sides: 3),
                    Ball(0.28, Color.Hex(0x5CF07A), sides: 6).Glowing().At(0.82, 0.95, 0.42)).Piece("armR")),
            Legs(Stuff.Wood, 0.18, 0.24, 0.24));
    }

    [Asset("Monsters/Bulwark")]
    static Blueprint Bulwark()
    {
        var skin = Color.Hex(0x3F86F0);
        var head = Join(
            Flesh(0.8, 0.66, 0.7, skin).WithEyes(0.23, 0.15, 0.06).WithMouth(0.36, 0.1, -0.17),
            Spike(Stuff.Bone, 0.24, V(0, 0.25, 0.1), V(0, 0.6, 0.2)));
        // The middle plank is 1.3 high and raised by 0.06, the outer ones are 1.18 high: the
        // bottoms all meet at -0.59, while the middle top reaches 0.71 and the others 0.59. Planks
        // 0.33 wide at steps of 0.34 leave a thin gap. The two bars lie at -0.38 and 0.38.
        var door = Join(
            Repeat(3, i => Box(0.33, i == 1 ? 1.3 : 1.18, 0.1, Stuff.Wood.Darker(i % 2 * 0.12f))
                .At((i - 1) * 0.34, i % 2 * 0.06, 0)),
            Repeat(2, i => Box(1.06, 0.13, 0.14, Stuff.Gunmetal).At(0, i * 0.76 - 0.38, 0)),
            Star(0.44, 0.2, Palette.Ice, points: 4).Glowing(0.7).At(0, 0, 0.04));
        // The door goes to Torso without a piece name or AsArms, so it belongs to the trunk and
        // not to an arm.
        return Creature(2, Gait.Brute,
            Torso(0.4,
                Flesh(1.35, 1.15, 1, skin).At(0, 0.92, 0), head.AsHead(1.62, 0.15),
                Arms(skin, V(0.58, 1.25, 0), V(0.82, 0.6, 0.3), 0.46), door.Turn(z: 4).At(-0.14, 0.72, 0.62)),
            Legs(skin.Darker(0.3f), 0.32, 0.45, 0.4));
    }

    [Asset("Monsters/Piper")]
    static Blueprint Piper()
    {
        var (skin, cloak) = (Color.Hex(0xFFC45C), Color.Hex(0x8A3FE0));
        // The ears are mirrored but the red plume is not, so it hangs to one side. The trumpet is
        // part of the head and turns with it.
        var head = Join(
            Flesh(0.72, 0.62, 0.66, skin).WithEyes(0.22, 0.14, 0.04, frown: 0),
            Spike(skin, 0.2, V(0.3, 0, 0), V(0.66, 0.14, -0.05)).Mirrored(),
            Lathe(cloak, 6, (0.48, 0.18), (0.28, 0.3), (0, 0.78)).Turn(x: -14),
            Horn(Palette.Red, 0.14, V(0.2, 0.3, 0), V(0.4, 0.6, -0.1), V(0.62, 0.66, -0.2), sides: 3),
            Trumpet(Stuff.Brass, 0.1, 0.38, 0.62).Turn(x: 115).At(0, -0.15, 0.26));
        // The hands reach inwards and forwards, from 0.3 to 0.2 across and out to 0.52, towards
        // the trumpet, which AsHead brings to about 1.05 high. Moving the head means adjusting the
        // arms too.
        return Creature(1.7, Gait.Biped,
            Torso(0.3,
                Lathe(cloak, 8, (0.5, 0.26), (0.42, 0.42), (0.18, 1.05)).Paint(Palette.Gold, at => at.Y < 0.4),
                head.AsHead(1.2, 0.04), Arms(cloak.Lighter(0.25f), V(0.3, 0.88, 0), V(0.2, 0.86, 0.52), 0.22)),
            Legs(Palette.Red, 0.17, 0.32, 0.22));
    }

    [Asset("Monsters/Drummer")]
    static Blueprint Drummer()
    {
        var skin = Palette.Orange;
        var head = Join(
            Flesh(0.84, 0.68, 0.74, skin, sides: 7).WithEyes(0.24, 0.16, 0.05).WithMouth(0.36, 0.16, -0.17),
            Lathe(Color.Hex(0x2F5BD8), 6, (0.3, 0.24), (0.31, 0.34), (0.36, 0.7))
                .Paint(Palette.Gold, at => at.Y < 0.32),
            Spike(Color.White, 0.2, V(0, 0.6, 0.26), V(0, 1, 0.3)));
        // The order of the paints matters: the top rim passes both tests, and the later bone
        // covers the gold there to make the drumhead. The profile's extra points at -0.14 and 0.14
        // give the gold bands an edge to end on.
        var drum = Lathe(Palette.Red, 8, (0.44, -0.22), (0.44, -0.14), (0.44, 0.14), (0.44, 0.22))
            .Paint(Palette.Gold, at => Math.Abs(at.Y) > 0.15).Paint(Stuff.Bone, at => at.Y > 0.21);
        // The stick is joined to the arm before AsArms, so the two move as one, while the drum
        // stays with the trunk.
        return Creature(1.7, Gait.Biped,
            Torso(0.4,
                Pot(Color.Hex(0x2F5BD8), Stuff.Bone), head.AsHead(1.2), drum.Turn(x: 25).At(0, 0.52, 0.5),
                Join(
                    Rod(V(0.3, 0.85, 0), V(0.62, 0.75, 0.2), 0.14, 0.22, skin, sides: 4),
                    Rod(V(0.62, 0.72, 0.18), V(0.56, 1.16, 0.5), 0.05, 0.2, Stuff.Bone, sides: 4))
                        .AsArms(V(0.3, 0.85, 0))),
            Legs(Stuff.Gunmetal, 0.2, 0.38, 0.26));
    }

    [Asset("Monsters/Frostling")]
    static Blueprint Frostling()
    {
        var snow = Color.Hex(0xBDE6FF);
        // The crest's cones are moved up before they are turned, so they fan out about the head's
        // middle at -30, 0 and 30 degrees, and the outer two start 0.14 to either side. The middle
        // one is the tallest.
        var head = Join(
            Flesh(0.86, 0.74, 0.8, snow).WithEyes(0.24, 0.17, 0.08, white: Palette.Ice),
            Spike(Palette.Fire, 0.18, V(0, -0.08, 0.34), V(0, -0.12, 0.8)),
            Repeat(3, i => Cone(0.26, i == 1 ? 0.5 : 0.36, Palette.Blue, sides: 4).Glowing(0.5).At(0, 0.28, 0)
                .Turn(z: 30 * i - 30)));
        // The scarf is a ring and one hanging end, each with the same colour written out; change
        // both together.
        return Creature(1.5, Gait.Biped,
            Torso(0.2,
                Flesh(1.1, 0.85, 1, snow).At(0, 0.52, 0), head.AsHead(1.2),
                Tube(0.8, 0.17, Color.Hex(0x2450D8)).At(0, 0.8, 0),
                Box(0.2, 0.42, 0.08, Color.Hex(0x2450D8)).Turn(x: -22).At(0.2, 0.66, 0.44),
                Horn(Stuff.Leather, 0.13, V(0.45, 0.66, 0), V(0.78, 0.66, 0.1), V(0.92, 0.98, 0.16), sides: 3)
                    .AsArms(V(0.45, 0.66, 0))),
            Legs(Palette.Blue, 0.24, 0.2, 0.3));
    }

    /// <summary>
    /// Painted before it is lifted, so the edge of the shorts at -0.1 lies at 0.5 above the ground.
    /// </summary>
    static Shape Pot(Color color, Color shorts) =>
        Ball(0.8, 0.75, 0.68, color).Paint(shorts, at => at.Y < -0.1).At(0, 0.6, 0);
}
