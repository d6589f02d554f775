/*
 * Builds three desert battle scenes, each registered under an Asset name and handed to
 * Battlefield.Scene as a weather, a ground tile and a few models. The first model of a scene holds
 * the lane, small strewn things and far scenery; the second holds the larger props and gets
 * GroundShadow.Cast. The Landscape helpers call a shape maker with a plain index, which picks the
 * kind of prop and its variation, while their seed argument shifts only place, size and turn. The
 * scenes share the colours and shape makers below, so a change to one can show in several.
 */
using static Palisade.Content.Landscape;
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>
/// A dry river bed between red buttes: a valley of cacti under a stone arch, a pass strewn with old bones, and ruins
/// half lost in a sandstorm.
/// </summary>
static class Canyon
{
    /// <summary>
    /// Also tints the foot of the buttes, so a new value shows even in the Ruins, where the ground
    /// itself is Dust.
    /// </summary>
    static readonly Color Sand = Color.Hex(0xD9A068);
    /// <summary>
    /// Serves as building stone too: Gate, Column and the horns of Skeleton take their colour from
    /// it.
    /// </summary>
    static readonly Color Bed = Color.Hex(0xE2C592);
    static readonly Color Sandstone = Color.Hex(0xC4643E);
    static readonly Color Succulent = Color.Hex(0x4E9E62);
    /// <summary>
    /// Must stay above Sandstorm, whose initializer reads it. Static fields are set in the order
    /// they are written, so below it the storm's horizon would get an unset colour.
    /// </summary>
    static readonly Color Dust = Color.Hex(0xEBCB98);

    /// <summary>
    /// Sunlight and SkyLight are left at the defaults of Weather. The disc in the sky is placed by
    /// Orb's bearing and height, so a change to ToSun does not move it.
    /// </summary>
    static readonly Weather Afternoon = new()
    {
        Zenith = Color.Hex(0x2FA6D8), Horizon = Color.Hex(0xFFE0B0), FogStart = 40, FogEnd = 220,
        ToSun = new Vector3(0.5f, 0.75f, -0.5f), Shadow = Color.Hex(0x50204A, 0.3f),
    };

    /// <summary>
    /// The sun stands at about 28 degrees here, from 0.45 up against 0.86 across, where Afternoon
    /// has it at about 47.
    /// </summary>
    static readonly Weather LateDay = new()
    {
        Zenith = Color.Hex(0x3C5CB0), Horizon = Color.Hex(0xFFB070), FogStart = 35, FogEnd = 200,
        ToSun = new Vector3(0.7f, 0.45f, -0.5f), Sunlight = new Color(0.6f, 0.4f, 0.24f),
        SkyLight = new Color(0.6f, 0.6f, 0.8f), Shadow = Color.Hex(0x50204A, 0.36f),
    };

    /// <summary>Blowing sand: the fog closes in and takes the colour of the dust.</summary>
    static readonly Weather Sandstorm = new()
    {
        Zenith = Color.Hex(0xC89C6A), Horizon = Dust, FogStart = 12, FogEnd = 115,
        ToSun = new Vector3(0.4f, 0.8f, -0.4f), Sunlight = new Color(0.44f, 0.38f, 0.3f),
        SkyLight = new Color(0.76f, 0.7f, 0.64f), Shadow = Color.Hex(0x6A3C2A, 0.22f),
    };

    /// <summary>
    /// Beside puts even indexes at positive x and odd ones at negative x, so the choice by index
    /// also chooses the side. With i % 4 == 2 for rocks, positive x gets 10 rocks and 10 one-armed
    /// cacti, and negative x gets 20 cacti with two arms. The sand patches are raised by 0.005 to
    /// lie above the ground but under the lane's margin, which is at 0.008.
    /// </summary>
    [Asset("Scenes/Canyon")]
    static Blueprint Cacti() => Battlefield.Scene(new Arena(), Afternoon, Ground(Sand),
        Model(Join(
            Lane(Bed, Color.Hex(0xC88E5C)),
            OnLane(34, _ => Pebble(Sand.Darker(0.1f)), seed: 70),
            Beside(26, Verge + 2, 20, 60, i => Patch(5, Sand.Lighter(0.1f), i).At(0, 0.005, 0), seed: 40),
            Beside(60, 8, 9, 45, i => i % 3 == 0 ? Tuft(Color.Hex(0xA09A4A), 0.7) : Rock(Sandstone, 0.7, i), seed: 300),
            Beside(22, 27, 30, 125, i => Butte(15, 12 + 5 * Noise(i, 9), i), seed: 900),
            Skyline(12, 215, i => Butte(42 + 14 * Noise(i), 24 + 10 * Noise(i, 1), i).Glowing(0.22)),
            Arch().At(0, 0, 92),
            Orb(Color.Hex(0xFFF8D8), 30, bearing: -17, height: 62),
            Clouds(Color.White, Color.Hex(0xFFE6C8), count: 4))),
        Model(Join(
            Beside(40, Verge + 1, 9, 75, i => i % 4 == 2 ? Rock(Sandstone, 2.4, i) : Cactus(i), seed: 20)),
            GroundShadow.Cast));

    /// <summary>
    /// The cacti come only at i = 0, 4, 8 and 12, and a seed divisible by four gives Cactus one
    /// arm, so all four have one. The skeletons and ribs are placed by hand and Beside does not
    /// keep clear of them, so look for overlaps after changing its seed or count.
    /// </summary>
    [Asset("Scenes/Canyon/Bones")]
    static Blueprint Bones() => Battlefield.Scene(new Arena(), LateDay, Ground(Sand.Darker(0.06f)),
        Model(Join(
            Lane(Bed.Darker(0.08f), Sandstone.Lighter(0.1f)),
            OnLane(34, i => i % 4 == 0 ? Bone(i) : Pebble(Sandstone), seed: 71),
            Beside(60, 8, 9, 45, i => i % 3 == 0 ? Bone(i) : Rock(Sandstone, 0.7, i), seed: 301),
            Beside(30, 19, 16, 125, i => Butte(13, 16 + 7 * Noise(i, 9), i), seed: 901),
            Skyline(12, 215, i => Butte(42 + 14 * Noise(i), 30 + 12 * Noise(i, 1), i).Glowing(0.22)),
            Orb(Color.Hex(0xFFE0A0), 34, bearing: 21, height: 36),
            Clouds(Color.Hex(0xFFD8B0), Color.Hex(0xC07A7A), count: 4))),
        Model(Join(
            Beside(16, Verge + 1, 9, 70, i => i % 4 == 0 ? Cactus(i) : Rock(Sandstone, 2.4, i), seed: 21),
            Skeleton().Turn(y: 12).At(-13, 0, 24), Skeleton().Turn(y: 200).At(14, 0, 46),
            Ribs().At(0, 0, 70)), GroundShadow.Cast));

    /// <summary>
    /// Direction and Speed from Motes are both replaced here, so rise only sets the height of the
    /// area the sand blows through: 4 - 1.5 * 0.1 = 3.85. The patches lie at 0.03 to clear the
    /// lane's own worn patches at 0.026. The outer At moves the whole double row of columns 6
    /// further off.
    /// </summary>
    [Asset("Scenes/Canyon/Ruins")]
    static Blueprint Ruins() => Battlefield.Scene(new Arena(), Sandstorm, Ground(Dust),
        Model(Join(
            Lane(Bed.Lighter(0.04f), Color.Hex(0xC8A070)),
            OnLane(30, i => i % 3 == 0 ? Patch(1.6, Bed.Darker(0.12f), i).At(0, 0.03, 0) : Pebble(Sand), seed: 72),
            Beside(40, Verge + 1, 18, 60, i => Dune(i).At(0, -0.2, 0), seed: 41),
            Beside(22, 27, 30, 125, i => Butte(15, 12 + 5 * Noise(i, 9), i), seed: 902),
            Clouds(Dust, Color.Hex(0xD8A878), count: 6))),
        Model(Join(
            Beside(16, Verge + 2, 3, 80, Column, seed: 60).At(0, 0, 6),
            Beside(10, Verge + 1, 9, 60, i => i % 2 == 0 ? Cactus(i) : Rock(Sandstone, 2, i), seed: 22),
            Gate().At(0, 0, 62)), GroundShadow.Cast),
        Motes(SpriteShape.Streak, Color.Hex(0xFFF0D0), 0.3f, count: 60, rise: 0.1f) with
        {
            Direction = new Vector3(1, 0.05f, -0.2f), Speed = (6, 9), Aspect = 4, Angle = (84, 96), Life = 2.5f,
        });

    /// <summary>A flat-topped rock in bands of colour, on a skirt of scree.</summary>
    static Shape Butte(double width, double height, int seed) =>
        Lathe(Sandstone, 7, (0.72, 0), (0.5, 0.22), (0.47, 0.5), (0.44, 0.62), (0.45, 0.88), (0.38, 1))
            .Paint(Sand.Darker(0.08f), at => at.Y < 0.22)
            .Paint(Color.Hex(0xEFB27C), at => at.Y is > 0.5f and < 0.62f or > 0.88f)
            .Rough(0.035, seed).Mottled(0.04, seed).Scale(width, height, width).At(0, -0.5, 0);

    /// <summary>
    /// Seven blocks follow the curve of Span. Each runs 0.12 of a step past both its ends, so that
    /// neighbours overlap and no gap opens at the bends.
    /// </summary>
    static Shape Arch() =>
        Repeat(7, i => Rod(Span(i - 0.12), Span(i + 1.12), 6, 6, i % 2 == 0 ? Sandstone : Sandstone.Lighter(0.12f),
            sides: 6))
        .Rough(0.6).Mottled();

    /// <summary>
    /// Half an ellipse: step 0 gives (15, -1), 3.5 gives the top at (0, 18), and 7 gives (-15, -1).
    /// Both feet are below the ground, and steps just outside 0 to 7 go deeper still. The 7 must
    /// match the number of blocks in Arch.
    /// </summary>
    static Vector3 Span(double step) => V(15 * Math.Cos(step * Math.PI / 7), 19 * Math.Sin(step * Math.PI / 7) - 1, 0);

    /// <summary>
    /// A seed divisible by four gives one arm, any other gives two.
    /// </summary>
    static Shape Cactus(int seed)
    {
        // Placed twice below, which relies on At and Turn leaving this shape as it is. The upright
        // starts 0.1 below the elbow to close the joint.
        var arm = Join(
            Rod(V(0, 0, 0), V(1, 0.15, 0), 0.5, 0.5, Succulent),
            Lathe(Succulent, 5, open: true, [(0.22, -0.1), (0.3, 1), (0, 1.3)]).At(0.95, 0, 0));
        // Join is given null where the second arm is left out. The arms sit at 1.2 and 1.8 so that
        // the two sides differ.
        return Join(
            Lathe(Succulent, 6, open: true, [(0.38, 0), (0.46, 3), (0.3, 3.5), (0, 3.65)]),
            arm.At(0, 1.2, 0), seed % 4 == 0 ? null : arm.Turn(y: 180).At(0, 1.8, 0),
            Cone(0.5, 0.3, GunParts.Pink, sides: 4).At(0, 3.58, 0)).Mottled(0.06, seed);
    }

    /// <summary>A long-dead giant's rib cage, arching high over the lane.</summary>
    static Shape Ribs() => Repeat(5, i =>
        Anatomy.Horn(Stuff.Bone, 1.7, V(10, -0.5, 0), V(11.5, 11, 0), V(2, 17, 0), sides: 5).Scale(1 - i * 0.07)
            .Mirrored().At(0, 0, i * 5)).Mottled(0.04);

    /// <summary>
    /// Only the knob is mirrored, which puts one at each end of the shaft.
    /// </summary>
    static Shape Bone(int seed) => Join(
        Rod(V(-0.4, 0.08, 0), V(0.4, 0.08, 0), 0.12, 0.12, Stuff.Bone, sides: 4),
        Ball(0.24, Stuff.Bone, sides: 4).At(0.45, 0.1, 0).Mirrored()).Turn(y: 90 * Noise(seed, 5));

    /// <summary>A low drift of sand, pushed up by the wind.</summary>
    static Shape Dune(int seed) => Dome(7, 1.1, Dust.Darker(0.05f), sides: 6).Scale(1, 1, 0.5).Rough(0.15, seed);

    /// <summary>Two broken columns under a lintel, the last of a temple.</summary>
    static Shape Gate() => Join(
        Column(3).Scale(1.9).At(-9, 0, 0), Column(8).Scale(1.9).At(9, 0, 0),
        Box(22, 1.6, 2.6, Bed.Lighter(0.1f)).Mottled().Turn(z: -4).At(0, 9.6, 0),
        Box(4, 1.4, 2.2, Bed).Turn(y: 30, z: 12).At(5, 0.6, 4));

    /// <summary>
    /// The lean comes last, so base, shaft, band and cap tilt together about the foot.
    /// </summary>
    static Shape Column(int seed)
    {
        // The band and the cap are measured from this height and follow it. Gate's lintel does
        // not: it is set by hand at 9.6 over columns 3 and 8, so check it after changing the
        // formula.
        double height = 3.4 + 1.6 * Noise(seed);
        return Join(
            Box(2, 0.5, 2, Bed).At(0, 0.25, 0), Tube(1.3, height, Bed.Lighter(0.2f)).Mottled(),
            Tube(1.4, 0.3, GunParts.Teal).At(0, height - 0.8, 0), Box(1.8, 0.4, 1.8, Bed).At(0, height, 0))
            .Turn(z: 5 * Noise(seed, 1));
    }

    /// <summary>
    /// Each pair of ribs is 9% smaller than the one before, from 1 down to 0.64, but the scale
    /// comes before At, so the gaps stay at 1.7. The skull is built facing positive z, and the turn
    /// by 150 points it away from the ribs.
    /// </summary>
    static Shape Skeleton() => Join(
        Repeat(5, i => Anatomy.Horn(Stuff.Bone, 0.5, V(1.6, -0.2, 0), V(2.1, 2.2, 0), V(0.4, 4.2, 0), sides: 4)
            .Scale(1 - i * 0.09).At(0, 0, i * 1.7)).Mirrored(),
        Join(
            Ball(2.4, 2, 2.6, Stuff.Bone), Box(1.3, 0.9, 1.6, Stuff.Bone, bevel: 0.2).At(0, -0.35, 1.5),
            Join(Ball(0.66, Stuff.Maw, sides: 6).At(0.52, 0.3, 0.9),
                Anatomy.Horn(Bed, 0.6, V(0.9, 0.4, 0), V(2, 0.8, 0.2), V(2.1, 2.2, 0.5))).Mirrored())
            .Turn(y: 150).At(0.5, 0.75, -3));
}
