/*
 * Builds three volcanic battlefields as blueprints: Wastes, Rivers and Keep, registered under the
 * asset paths in their attributes. Each passes Battlefield.Scene its weather and ground, an
 * unshadowed model of lane, mountains and sky, a model of standing props that cast ground shadows,
 * and falling or rising motes. The shape methods further down supply the parts, and Crater,
 * Columns, Crack and Brazier serve more than one scene. A shape is made around its own origin and
 * then scaled before it is placed, so that scaling does not move it away from its spot.
 */
using static Palisade.Content.Landscape;
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>
/// An ash road to the Overseer's keep: over grey wastes under falling ash, between rivers of lava, and up to the keep
/// itself by the light of a red moon.
/// </summary>
static class Volcano
{
    static readonly Color Ash = Color.Hex(0x4E4258);
    static readonly Color Road = Color.Hex(0x85768A);
    /// <summary>
    /// Reaches far beyond the rocks: pebbles, small peaks, columns, braziers, flagpoles and the
    /// whole fortress take it, some of them lightened, so check all three scenes after a change.
    /// </summary>
    static readonly Color Basalt = Color.Hex(0x453A5C);
    static readonly Color Lava = Color.Hex(0xFF6A1E);
    static readonly Color Cinder = Color.Hex(0x6E6474);

    static readonly Weather Ashfall = new()
    {
        Zenith = Color.Hex(0x4A4460), Horizon = Color.Hex(0xB8A4A4), FogStart = 25, FogEnd = 170,
        Sunlight = new Color(0.42f, 0.38f, 0.34f), SkyLight = new Color(0.68f, 0.66f, 0.74f),
        GroundLight = new Color(0.66f, 0.6f, 0.62f), Shadow = Color.Hex(0x201828, 0.28f),
    };

    /// <summary>
    /// Gives no Shadow, unlike the other two weathers here, and so keeps the default of Weather.
    /// </summary>
    static readonly Weather Smoulder = new()
    {
        Zenith = Color.Hex(0x2A1440), Horizon = Color.Hex(0xE0704A), FogStart = 35, FogEnd = 200,
        Sunlight = new Color(0.52f, 0.4f, 0.26f), SkyLight = new Color(0.68f, 0.66f, 0.8f),
        GroundLight = new Color(0.8f, 0.56f, 0.52f),
    };

    static readonly Weather BloodMoon = new()
    {
        Zenith = Color.Hex(0x14081E), Horizon = Color.Hex(0x8A2438), FogStart = 40, FogEnd = 210,
        Sunlight = new Color(0.5f, 0.3f, 0.3f), SkyLight = new Color(0.56f, 0.5f, 0.72f),
        GroundLight = new Color(0.8f, 0.46f, 0.42f), Shadow = Color.Hex(0x10040C, 0.38f),
    };

    /// <summary>
    /// Cracks fall on every fourth index of the lane's litter here, on every third in Rivers and on
    /// every second in Keep, so the road breaks up more from scene to scene. The skyline's base
    /// height climbs in the same way: 22, 26, 30.
    /// </summary>
    [Asset("Scenes/Volcano")]
    static Blueprint Wastes() => Battlefield.Scene(new Arena(), Ashfall, Ground(Cinder),
        Model(Join(
            Lane(Road.Lighter(0.08f), Cinder.Darker(0.1f)),
            OnLane(26, i => i % 4 == 0 ? Crack(i) : Pebble(Basalt), seed: 70),
            Beside(30, Verge + 1, 20, 70, i => Patch(4, Ash.Lighter(0.1f), i).At(0, 0.005, 0), seed: 40),
            Beside(24, 26, 30, 115, i => Peak(Basalt, Cinder, 11, 10 + 4 * Noise(i), i), seed: 900),
            Skyline(12, 215, i => Peak(Color.Hex(0x5A5070), Color.Hex(0x6A6078), 80, 22 + 9 * Noise(i, 3), i)
                .Glowing(0.5)),
            Crater().Scale(0.8).At(40, 0, 190),
            Clouds(Color.Hex(0x8A8090), Color.Hex(0x5A5068), count: 10))),
        Model(Join(
            Beside(40, 12, 12, 80, i => i % 3 == 0 ? Columns(i) : DeadTree(Color.Hex(0x2E2640)), seed: 20)),
            GroundShadow.Cast),
        Motes(SpriteShape.Disc, Color.Hex(0xC8C0CC), 0.2f, count: 70, rise: -0.8f));

    /// <summary>
    /// The glowing crusts and gold spots lie at 0.03, over the river's 0.012; at or under that
    /// height the lava would hide them. Mirrored gives the river its counterpart across the lane,
    /// so both follow the same bends in reflection.
    /// </summary>
    [Asset("Scenes/Volcano/Lava")]
    static Blueprint Rivers() => Battlefield.Scene(new Arena(), Smoulder, Ground(Ash),
        Model(Join(
            Lane(Road, Basalt), River().Mirrored(),
            OnLane(26, i => i % 3 == 0 ? Crack(i) : Pebble(Basalt), seed: 71),
            Beside(30, 10.5, 2.5, 70, i =>
                Patch(1.1, i % 3 == 0 ? Basalt : Palette.Gold, i).Glowing().At(0, 0.03, 0), seed: 41),
            Beside(24, 26, 30, 115, i => Peak(Basalt, Basalt.Lighter(0.1f), 11, 12 + 4 * Noise(i), i), seed: 901),
            Skyline(12, 215, i => Peak(Color.Hex(0x6A2C48), Color.Hex(0x7C3448), 80, 26 + 9 * Noise(i, 3), i)
                .Glowing(0.6)),
            Crater().At(-48, 0, 165), Crater().Scale(0.8).At(56, 0, 150),
            Clouds(Color.Hex(0x50284C), Color.Hex(0xA04448), count: 8))),
        Model(Join(
            Beside(26, 16, 10, 75, i => i % 3 == 2 ? DeadTree(Color.Hex(0x2E2640)) : Columns(i), seed: 21),
            Lining(6, 11, _ => Brazier().At(-1, 0, 6))), GroundShadow.Cast),
        Motes(SpriteShape.Shard, Palette.Amber, 0.2f, count: 60, rise: 1.1f));

    /// <summary>
    /// Scaling the fortress by 1.25 before placing it makes its 34-wide wall 42.5 wide, while its
    /// distance stays 92.
    /// </summary>
    [Asset("Scenes/Volcano/Keep")]
    static Blueprint Keep() => Battlefield.Scene(new Arena(), BloodMoon, Ground(Ash.Darker(0.1f)),
        Model(Join(
            Lane(Road.Darker(0.1f), Color.Hex(0x6A2C48)),
            OnLane(26, i => i % 2 == 0 ? Crack(i) : Pebble(Basalt), seed: 72),
            Beside(24, 24, 30, 115, i => Peak(Basalt, Basalt.Lighter(0.1f), 11, 12 + 4 * Noise(i), i), seed: 902),
            Skyline(12, 215, i => Peak(Color.Hex(0x4A1C38), Color.Hex(0x5C2438), 80, 30 + 9 * Noise(i, 3), i)
                .Glowing(0.6)),
            Fortress().Scale(1.25).At(0, 0, 92),
            Orb(Color.Hex(0xFF5A4A), 40, bearing: 24, height: 64), Stars(),
            Clouds(Color.Hex(0x3A1830), Color.Hex(0x70243C), count: 6))),
        Model(Join(
            Beside(18, 16, 10, 75, i => i % 2 == 0 ? Banner(i) : Columns(i), seed: 22),
            Lining(8, 8, _ => Brazier().At(-1, 0, 4))), GroundShadow.Cast),
        Motes(SpriteShape.Shard, Palette.Amber, 0.2f, count: 30, rise: 1.1f));

    /// <summary>The Overseer's flag on a pole, its eye on it.</summary>
    static Shape Banner(int seed) => Join(
        Tube(0.3, 7, Basalt, sides: 4),
        Box(2.4, 3.6, 0.1, Color.Hex(0x8C2438)).At(1.3, 5, 0),
        Eye(1.1, Color.Hex(0xFF8AB4)).Glowing(0.7).At(1.3, 5.2, -0.1)).Turn(y: 20 * Noise(seed, 7));

    /// <summary>
    /// The sheet is placed before it is warped, so the bends follow its Z in the scene: the sine
    /// repeats about every 31 units (2π / 0.2). The warp adds nothing to Y, which keeps the river
    /// flat at 0.012 between the ground and the patches that lie on it.
    /// </summary>
    static Shape River() => Sheet(4.4, 130, Lava, 2, 36).At(12, 0.012, 58)
        .Warp(at => at + new Vector3(MathF.Sin(at.Z * 0.2f) + 0.5f * Noise(at, 1), 0, Noise(at, 2))).Mottled(0.14)
        .Glowing();

    /// <summary>
    /// A strip that tapers to both ends: X is multiplied by 1.4 in the middle and by 0.4 where Z is
    /// 1 or -1. Past a Z of 1.4 the factor would turn negative and the edges would cross, so a
    /// longer sheet needs a larger constant. The noise is keyed by Z doubled and cut to a whole
    /// number, so points with the same Z shift together and the crack bends without tearing.
    /// </summary>
    static Shape Crack(int seed) => Sheet(0.1, 2, Lava, 1, 4)
        .Warp(at => at with { X = at.X * (1.4f - Math.Abs(at.Z)) + 0.25f * Noise((int)(at.Z * 2), seed) })
        .Glowing().At(0, 0.03, 0);

    /// <summary>
    /// Each tube is moved out by 0.9 and then turned about the centre, to 0, 120 and 240 degrees.
    /// In the other order they would all stand in one place. The lightening of 0.05, 0.12 and 0.19
    /// tells the three apart.
    /// </summary>
    static Shape Columns(int seed) => Repeat(3, i =>
        Tube(1.7, 2.8 + 1.6 * Noise(seed, i), Basalt.Lighter(0.07f * i + 0.05f), sides: 6).At(0, 0, 0.9)
            .Turn(y: i * 120));

    /// <summary>
    /// The pairs are radius and height. The flame starts at 1.9, level with the bowl's rim but
    /// narrower (0.3 against 0.6), swells to 0.42 and closes to a point at 3.
    /// </summary>
    static Shape Brazier() => Join(
        Lathe(Basalt, 5, (0.5, 0), (0.22, 0.4), (0.22, 1.4), (0.6, 1.9)),
        Lathe(Palette.Lightning, 5, open: true, [(0.3, 1.9), (0.42, 2.2), (0, 3)]).FadeTo(Lava, Vector3.UnitY)
            .Glowing());

    /// <summary>
    /// The cone starts at -2 to bury its foot. The gold cap must stay a little wider than the cone:
    /// at height 38 it has radius 14.5, where the cone has about 13.8. Three lava streams run down
    /// the -Z side, the near one for a crater placed far along Z, at -50, -8 and 34 degrees. Four
    /// smoke balls grow as they rise from 51 to 75, and the squared index bends the plume sideways:
    /// 0, 2, 8, 18.
    /// </summary>
    static Shape Crater() => Join(
        Lathe(Color.Hex(0x4C2440), 9, open: true, [(52, -2), (24, 22), (10, 44)]).Rough(1.5).Mottled().Glowing(0.65),
        Lathe(Palette.Gold, 9, open: true, [(14.5, 38), (10.5, 45), (0, 46)]).Rough(1.5).FadeTo(Lava).Glowing(),
        Repeat(3, i => Rod(V(0, 41, -11.5), V(0, 21 + i * 3, -26 + i * 2), 5, 0, Lava, sides: 3).Turn(y: i * 42 - 50))
            .Glowing(),
        Repeat(4, i => Ball(14 + i * 5, 9 + i * 2, 10, Color.Hex(0x64344E), sides: 7).Glowing(0.85)
            .At(i * i * 2, 51 + i * 8, 0)));

    /// <summary>
    /// The inner Join gathers the masonry so that one Glowing(0.5) covers it, while emblem, crown
    /// and eye carry glows of their own. Nine spikes 3.4 apart run from -13.6 to 13.6 on the wall's
    /// top at 9. The emblem at -2.2 stands clear of the wall's front, which is at -2, and the crown
    /// sits at 25, where the central tower ends; move these along with the walls.
    /// </summary>
    static Shape Fortress() => Join(
        Join(
            Box(34, 9, 4, Basalt).At(0, 4.5, 0),
            Repeat(9, i => Cone(2.4, 3, Basalt, sides: 4).At(i * 3.4 - 13.6, 9, -1)),
            Tower(6, 14).At(17, 0, -1).Mirrored(), Tower(4.5, 19).At(8.5, 0, 4).Mirrored(),
            Lathe(Basalt, 6, (5.5, 0), (3.4, 22), (5, 25)).At(0, 0, 5)).Glowing(0.5),
        Emblem(8, 0.4, Lava, (-0.45, -0.5), (0.45, -0.5), (0.45, 0.15), (0, 0.5), (-0.45, 0.15)).FadeTo(Palette.Gold)
            .Glowing()
            .At(0, 3.8, -2.2),
        Anatomy.Crown(11, Palette.Red).Glowing(0.6).At(0, 25, 5),
        Eye(5.5, Color.Hex(0xFF8AB4)).Glowing().Turn(y: 180).At(0, 18.5, 1.4));

    /// <summary>
    /// Roof and window follow the two sizes. A tower of 6 by 14 gets a roof of 8.1 by 7.2 at height
    /// 14 and a window at height 11, set 2.64 towards -Z; tying that to the width keeps the window
    /// at the wall when a tower is resized.
    /// </summary>
    static Shape Tower(double width, double height) => Join(
        Tube(width, height, Basalt, sides: 6), Cone(width * 1.35, width * 1.2, Color.Hex(0x8C2438)).At(0, height, 0),
        Box(0.9, 2, 0.4, Palette.Gold).At(0, height - 3, -width * 0.44));
}
