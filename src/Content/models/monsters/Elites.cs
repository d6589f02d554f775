/*
 * Builds the elite models, one independent method per asset name, all resized by Creature to the
 * same GiantHeight as the bosses. Parts are shaped around the origin, then placed, and those
 * inside Torso ride on the legs. Where a Muzzle is given it repeats by hand the position of a
 * mouth, staff or barrel, so it must follow when that part moves. Names such as head, jaw and armR
 * mark the pieces that can move, each about its pivot.
 */
using static Palisade.Content.Anatomy;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>The captains of the horde.</summary>
static class Elites
{
    [Asset("Monsters/Bruiser")]
    static Blueprint Bruiser()
    {
        var skin = Color.Hex(0x9A55E8);
        // The crest's four cones are raised first and turned after, at 24, -6, -36 and -66
        // degrees, so they run from the brow over to the back of the head.
        var head = Join(
            Flesh(0.66, 0.6, 0.62, skin, sides: 10).WithEyes(0.18, 0.13, 0.1, frown: 26),
            Underbite(skin.Darker(0.12f), 0.56).At(0, -0.19, 0.12),
            Repeat(4, i => Cone(0.2, 0.34, Palette.Amber, sides: 4).Scale(0.6, 1, 1).At(0, 0.24, 0)
                .Turn(x: 24 - i * 30)));
        var gauntlet = Join(
            Box(0.56, 0.52, 0.56, Stuff.Steel, bevel: 0.12),
            Tube(0.54, 0.14, Palette.Red).At(0, 0.24, -0.04),
            Repeat(3, i => Cone(0.15, 0.2, Stuff.Brass, sides: 4).Forward().At((i - 1) * 0.15, 0, 0.27)));
        // The two straps cross at the chest, where the steel ball hides the crossing. The head is
        // enlarged before AsHead, so neither its neck pivot nor its place is enlarged with it.
        return Creature(GiantHeight, Gait.Brute,
            Torso(0.5,
                Lathe(skin, 10, (0.36, 0.42), (0.44, 0.7), (0.68, 1.2), (0.56, 1.5), (0, 1.62)).Scale(1, 1, 0.75),
                Box(0.14, 0.86, 0.06, Stuff.Leather).Turn(z: -36).Turn(x: 19).At(0, 0.98, 0.44).Mirrored(),
                Ball(0.24, 0.24, 0.12, Stuff.Steel).At(0, 0.98, 0.47),
                Tube(0.94, 0.2, Stuff.Leather, sides: 10).Scale(1, 1, 0.8).At(0, 0.5, 0),
                Star(0.4, 0.16, Palette.Gold).At(0, 0.62, 0.38),
                head.Scale(1.25).AsHead(1.66, 0.26), Fists(skin, gauntlet, V(0.7, 1.32, 0), V(0.98, 0.56, 0.24), 0.42)),
            Legs(Stuff.Gunmetal, 0.26, 0.52, 0.38));
    }

    [Asset("Monsters/Tusker")]
    static Blueprint Tusker()
    {
        var hide = Color.Hex(0xB5482E);
        var head = Join(
            Flesh(1.1, 0.95, 0.95, hide, sides: 10).WithEyes(0.25, 0.22, 0.16, frown: 30, Palette.Gold),
            Rod(V(0, -0.12, 0.3), V(0, -0.16, 0.7), 0.56, 0.5, Tongue, sides: 8),
            Ring(0.26, 0.06, Palette.Gold, sides: 8).Forward().At(0, -0.36, 0.7),
            Join(
                Ball(0.11, 0.17, 0.05, Stuff.Maw, sides: 6).At(0.1, -0.14, 0.7),
                Horn(Stuff.Bone, 0.24, V(0.24, -0.3, 0.4), V(0.62, -0.16, 0.72), V(0.64, 0.46, 0.9), sides: 6),
                Spike(hide.Darker(0.25f), 0.34, V(0.36, 0.3, -0.05), V(0.72, 0.6, 0))).Mirrored());
        // The spines follow the curve of the back through a parabola that peaks between the second
        // and third: the first stands at y 1.52 - 0.025 * 2.25 = 1.46, the last at 1.21. They also
        // shrink from 0.62 to 0.37 and lean further back.
        return Creature(GiantHeight, Gait.Beast,
            Torso(0.5,
                Flesh(1.45, 1.3, 1.9, hide, sides: 10).At(0, 1, -0.25),
                Repeat(6, i => Cone(0.42, 0.62 - i * 0.05, Stuff.Gunmetal, sides: 4).Turn(x: -18 - i * 8)
                    .At(0, 1.52 - 0.025 * (i - 1.5) * (i - 1.5), 0.3 - i * 0.24)),
                Join(Dome(0.72, 0.26, Stuff.Steel), Cone(0.2, 0.5, Stuff.Bone)).Turn(z: -55).At(0.54, 1.3, 0.05)
                    .Mirrored(),
                head.AsHead(0.92, 0.72)),
            FourLegs(hide.Darker(0.15f), 0.42, 0.42, 0.6, 0.32).At(0, 0, -0.2));
    }

    [Asset("Monsters/Broodmother")]
    static Blueprint Broodmother()
    {
        var shell = Color.Hex(0x6A2FB8);
        // The second, browless pair of eyes is measured against a head that already has the first,
        // so it would sit on top where they overlap. The fangs become a piece after mirroring, so
        // both move as one jaw.
        var head = Join(
            Flesh(0.95, 0.75, 0.8, shell, sides: 10).WithEyes(0.26, 0.17, 0.03, frown: 22, Tongue)
                .WithEyes(0.13, 0.25, 0.25, frown: 0, Tongue),
            Horn(Stuff.Bone, 0.17, V(0.2, -0.18, 0.28), V(0.28, -0.3, 0.54), V(0.06, -0.46, 0.64)).Mirrored()
                .Piece("jaw"),
            Crown(0.36, Palette.Poison).At(0, 0.34, 0));
        var egg = Ball(0.4, 0.5, 0.4, Color.Hex(0xD4F55A), sides: 7).Glowing(0.55);
        // The eggs lie about 0.7 from the origin, which is half the abdomen's height, and get the
        // same final offset as the abdomen. That keeps them half sunk in its skin; move both
        // together.
        return Creature(GiantHeight, Gait.Crawler,
            Torso(0.5,
                Flesh(1.55, 1.4, 1.6, Color.Hex(0xE83C9A), sides: 10).Paint(shell, at => Math.Abs(at.Y) < 0.1)
                    .At(0, 1.1, -0.62),
                Join(egg.At(0, 0.72, 0), egg.At(0, 0.7, 0).Turn(x: 46).Around(6)).Turn(x: 10).At(0, 1.1, -0.62),
                head.AsHead(0.72, 0.42)),
            BentLegs(shell.Lighter(0.15f), 4, 0.66, 1.3, 0.3).At(0, 0, -0.15), Muzzle(0, 0.5, 1));
    }

    [Asset("Monsters/Hexer")]
    static Blueprint Hexer()
    {
        var (robe, hat, light) = (Color.Hex(0x18B8A0), Color.Hex(0x5A2CB0), Color.Hex(0x8CFF7A));
        var head = Join(
            Ball(0.74, 0.66, 0.66, Palette.Ink, sides: 10).WithEyes(0.24, 0.15, -0.02, frown: 18, light),
            Join(
                Lathe(hat, 10, (0.74, -0.04), (0.72, 0.02), (0.36, 0.08), (0.32, 0.22), (0.18, 0.56))
                    .Paint(Palette.Amber, at => at.Y is > 0.09f and < 0.22f),
                Horn(hat, 0.36, V(0, 0.52, 0), V(0.12, 0.76, 0), V(0.52, 0.7, 0), sides: 6),
                Star(0.26, 0.1, Palette.Gold).Glowing().At(0.56, 0.58, 0)).Turn(x: -16).At(0, 0.22, 0));
        // The staff is a piece of its own outside AsArms, which would mirror it. At the height of
        // the right hand it passes x 0.80 and z 0.29, within the hand's reach. Shots leave from
        // the glowing ball at its top.
        return Creature(GiantHeight, Gait.Floater,
            Lathe(robe, 10, (0, 0.5), (0.56, 0.46), (0.4, 0.9), (0.24, 1.2)).FadeTo(hat),
            Spike(hat, 0.36, V(0, 0.5, 0.38), V(0, 0.14, 0.5)).Around(7),
            Cross(0.26, light).Turn(x: -18).At(0, 0.78, 0.43), head.AsHead(1.3, 0.04),
            Join(Rod(V(0.25, 1, 0), V(0.66, 0.86, 0.2), 0.16, 0.38, robe, sides: 6),
                Ball(0.2, Stuff.Bone, sides: 6).At(0.74, 0.86, 0.24)).AsArms(V(0.25, 1, 0)),
            Join(Rod(V(0.72, 0.2, 0.26), V(0.86, 1.4, 0.32), 0.06, 0.09, Stuff.Wood),
                Ring(0.46, 0.08, Stuff.Brass, sides: 8).Forward().At(0.88, 1.6, 0.33),
                Ball(0.26, light).Glowing().At(0.88, 1.6, 0.33)).Piece("armR"),
            Muzzle(0.88, 1.6, 0.4));
    }

    [Asset("Monsters/Mortar")]
    static Blueprint Mortar()
    {
        var skin = Color.Hex(0xF5C93C);
        // Each ball is 0.27 wider but 0.44 less tall and deep than the one before, so it pokes out
        // at the sides of the last and the three read as a coil.
        var shell = Repeat(3, i => Ball(0.95 + i * 0.27, 1.45 - i * 0.44, 1.45 - i * 0.44,
            i == 1 ? Stuff.Bone : Color.Hex(0x2F7BE0), sides: 10));
        var cannon = Join(
            Trumpet(Stuff.Gunmetal, 0.5, 0.68, 0.9, sides: 10), Tube(0.56, 0.1, Stuff.Brass, sides: 10).At(0, 0.45, 0));
        // A single tooth is set off centre by WithMouth, because its even spacing would divide by
        // zero.
        var head = Join(
            Flesh(0.78, 0.8, 0.7, skin).WithMouth(0.42, 0.16, 0.02, teeth: 1),
            Join(
                Rod(V(0.16, 0.25, 0), V(0.32, 0.58, 0.08), 0.14, 0.1, skin),
                Ball(0.34, skin).At(0.33, 0.66, 0.06), Eye(0.3).At(0.33, 0.65, 0.19),
                Dome(0.44, 0.18, GunParts.Olive).Turn(z: 16).At(0.33, 0.75, 0.07)).Mirrored());
        // The barrel is 0.9 long and tilted by 32 degrees, so its end lies at y 1.35 + 0.76 = 2.11
        // and z -0.32 + 0.48 = 0.16, where the muzzle is. The foot stays outside the torso and
        // belongs to no piece.
        return Creature(GiantHeight, Gait.Crawler,
            Flesh(1.1, 0.5, 2.3, skin, sides: 10).At(0, 0.2, -0.1),
            Torso(0.4, shell.At(0, 1, -0.4), cannon.Turn(x: 32).At(0, 1.35, -0.32), head.AsHead(0.58, 0.72)),
            Muzzle(0, 2.1, 0.16));
    }

    [Asset("Monsters/Knight")]
    static Blueprint Knight()
    {
        var tin = Color.Hex(0xC4D0EC);
        // The visor is 0.78 across against 0.76 for the helm, just enough to show, and the eyes
        // are measured on it alone.
        var helm = Join(
            Lathe(tin, 10, (0.38, -0.26), (0.38, 0.2), (0.22, 0.34)),
            Tube(0.78, 0.2, Palette.Ink, sides: 10).At(0, -0.06, 0).WithEyes(0.19, 0.13, 0.04, frown: 16, Palette.Gold),
            Repeat(3, i => Box(0.04, 0.12, 0.04, Palette.Ink).At((i - 1) * 0.09, -0.17, 0.35)),
            Repeat(3, i => Ball(0.2, 0.42, 0.28, Palette.Red, sides: 6).At(0, 0.48, 0).Turn(x: 8 - i * 26)));
        // The shield is turned on the lathe lying flat, so the paint test on y selects by
        // thickness and has to run before Forward. The star already faces +z and is added
        // afterwards.
        var shield = Join(
            Lathe(Palette.Gold, 10, (0.5, 0), (0.5, 0.07), (0.4, 0.09), (0, 0.16))
                .Paint(Palette.Blue, at => at.Y > 0.1).Forward(),
            Star(0.46, 0.16, Color.White).At(0, 0, 0.14));
        var fork = Join(
            Tube(0.08, 1.3, Stuff.Brass, sides: 5), Box(0.42, 0.12, 0.08, tin).At(0, 1.3, 0),
            Repeat(3, i => Cone(0.14, 0.5, tin, sides: 4).At((i - 1) * 0.16, 1.34, 0)));
        // The breastplate keeps a radius of 0.5 from 0.52 to 1.12; the rings at 0.74 and 0.9 only
        // give the pale stripe faces of its own. That stripe lies within the red, so it must be
        // painted second. Fork and shield differ by side, so they are placed by hand, the shield
        // at negative x, and not mirrored.
        return Creature(GiantHeight, Gait.Brute,
            Torso(0.4,
                Lathe(tin, 10, (0.54, 0.4), (0.54, 0.5), (0.5, 0.52), (0.5, 0.74), (0.5, 0.9), (0.5, 1.12),
                    (0.54, 1.14), (0.54, 1.24))
                    .Paint(Palette.Red, at => at.Y is > 0.53f and < 1.12f)
                    .Paint(Stuff.Bone, at => at.Y is > 0.75f and < 0.9f),
                helm.AsHead(1.5), Fists(tin, Ball(0.32, Stuff.Gunmetal), V(0.6, 1.1, 0), V(0.8, 0.66, 0.24), 0.3),
                fork.Turn(x: 10, z: -6).At(0.78, 0.2, 0.2).Piece("armR"),
                shield.Turn(y: -14).At(-0.66, 0.72, 0.46).Piece("armL")),
            Legs(Stuff.Gunmetal, 0.26, 0.42, 0.34));
    }

    /// <summary>A jutting lower jaw with a tusk at each corner.</summary>
    static Shape Underbite(Color color, double width) => Join(
        Box(1, 0.42, 0.8, color, bevel: 0.12),
        Cone(0.22, 0.4, Color.White, sides: 4).At(0.32, 0.18, 0.3).Mirrored()).Piece("jaw", 0, 0, -0.4).Scale(width);
}
