/*
 * Builds three farm scenes, each registered under an Asset name and passed to Battlefield.Scene
 * with its weather, ground and models. Still shapes are joined into two models per scene, of which
 * only the second, with the fences and larger props, gets GroundShadow.Cast. Windmills stay models
 * of their own because their sails are animated. The shape makers receive the index from the
 * Landscape helpers as their seed, so the conditions in a scene decide not only which prop appears
 * but which variants of it can.
 */
using static Palisade.Content.Landscape;
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>
/// A farm road between fences, under windmills and snowy peaks: flower meadows in the morning, pumpkin fields at
/// harvest noon, and a lamplit path at sundown.
/// </summary>
static class Meadow
{
    static readonly Color Grass = Color.Hex(0x80AE60);
    static readonly Color Stubble = Color.Hex(0xA8B45A);
    static readonly Color Dirt = Color.Hex(0xC9AB7E);
    static readonly Color Leaves = Color.Hex(0x4FA04E);
    /// <summary>
    /// Colours the stubble tufts and the scarecrows' heads as well as the haystacks.
    /// </summary>
    static readonly Color Hay = Color.Hex(0xE8C45E);
    static readonly Color Roof = Color.Hex(0xD0543F);
    /// <summary>
    /// Flower picks from these by seed % 3, so keep that divisor equal to the length.
    /// </summary>
    static readonly Color[] Petals = [Color.White, Palette.Gold, Color.Hex(0xFF9AD5)];

    static readonly Weather Morning = Weather.Fair with { FogStart = 45, FogEnd = 210 };

    /// <summary>
    /// Starts from Weather.Fair, so what is not listed keeps Fair's values. Sundown starts from a
    /// new Weather and falls back on that type's defaults instead.
    /// </summary>
    static readonly Weather Noon = Weather.Fair with
    {
        Zenith = Color.Hex(0x2F86E0), Horizon = Color.Hex(0xFFF1C8), FogStart = 50, FogEnd = 230,
        ToSun = new Vector3(-0.3f, 0.9f, -0.3f), Sunlight = new Color(0.56f, 0.47f, 0.3f),
    };

    /// <summary>
    /// The fog ends at 185, nearer than the peaks at about 215, while the hills at about 150 are
    /// still within its range.
    /// </summary>
    static readonly Weather Sundown = new()
    {
        Zenith = Color.Hex(0x3A2C80), Horizon = Color.Hex(0xFF9C6A), FogStart = 35, FogEnd = 185,
        ToSun = new Vector3(-0.7f, 0.35f, -0.6f), Sunlight = new Color(0.6f, 0.36f, 0.22f),
        SkyLight = new Color(0.56f, 0.52f, 0.78f), GroundLight = new Color(0.64f, 0.5f, 0.62f),
        Shadow = Color.Hex(0x3A1C6A, 0.36f),
    };

    /// <summary>
    /// The test i % 2 == i / 2 % 2 gives tuft, flower, flower, tuft and so on. As Beside changes
    /// side with each index, both sides then alternate; a plain i % 2 would put all the flowers on
    /// one side.
    /// </summary>
    [Asset("Scenes/Meadow")]
    static Blueprint Windmills() => Battlefield.Scene(new Arena(), Morning, Ground(Grass),
        Model(Join(
            Lane(Dirt, Color.Hex(0xA6AC68)),
            OnLane(30, i => i % 3 == 0 ? Tuft(Grass, 0.35) : Pebble(Dirt.Darker(0.14f)), seed: 70),
            Beside(30, Verge + 2, 24, 60, i => Patch(5, Grass.Lighter(0.07f), i).At(0, 0.005, 0), seed: 40),
            Beside(110, 7.8, 9, 42, i => i % 2 == i / 2 % 2 ? Tuft(Leaves, 0.6) : Flower(i), seed: 300),
            Hills(Color.Hex(0x86BC78)), Peaks(), Clouds(Color.White, Color.Hex(0xCFE4FA)))),
        Model(Join(
            Lining(15, 4, Fence),
            Beside(44, 15, 30, 95, Tree),
            Beside(20, Verge + 1.3, 3, 44, i => i % 5 == 3 ? Haystack() : Rock(Stuff.Stone, 1.2, i), seed: 500)),
            GroundShadow.Cast),
        Windmill().Turn(y: -14).At(-17, 0, 56),
        Windmill().Turn(y: 15).At(19, 0, 105));

    /// <summary>
    /// Tree(i * 5 + 2) leaves a remainder of 2 by five, so only leafy trees grow here, with no
    /// pines or rocks. Those at i = 0, 7, 14 and 21 have amber tops. Flowers come only where i is a
    /// multiple of three, so all of them take the first petal colour.
    /// </summary>
    [Asset("Scenes/Meadow/Farm")]
    static Blueprint Farm() => Battlefield.Scene(new Arena(), Noon, Ground(Stubble),
        Model(Join(
            Lane(Dirt.Lighter(0.05f), Color.Hex(0xB8A45E)),
            OnLane(34, i => i % 4 == 0 ? Tuft(Hay, 0.3) : Pebble(Dirt.Darker(0.14f)), seed: 71),
            Beside(16, Verge + 3, 24, 70, i => Furrows(i).At(0, 0.005, 0), seed: 41),
            Beside(70, 7.8, 9, 42, i => i % 3 == 0 ? Flower(i) : Tuft(Hay.Darker(0.1f), 0.5), seed: 301),
            Hills(Color.Hex(0xB4C46A)), Peaks(), Clouds(Color.White, Color.Hex(0xF4E8D0), count: 5))),
        Model(Join(
            Lining(15, 4, Fence),
            Beside(26, 17, 30, 95, i => Tree(i * 5 + 2), seed: 3),
            Beside(46, Verge + 1.3, 5, 52, i => i % 6 == 3 ? Haystack() : Pumpkin(i), seed: 500),
            Scarecrow().Turn(y: 160).At(-12.5, 0, 19), Scarecrow().Turn(y: 200).At(13, 0, 43),
            Barn().Turn(y: 20).At(20, 0, 34)), GroundShadow.Cast),
        Windmill().Turn(y: 15).At(-22, 0, 110));

    /// <summary>
    /// Each lantern is shifted by (-0.6, 0, 5) before Lining places it, so it stands at x 8.9, just
    /// inside the fence, and at z 7, 17 and on to 57. Fence posts stand at 2, 6, 10 and so on, so
    /// the two never share a spot.
    /// </summary>
    [Asset("Scenes/Meadow/Dusk")]
    static Blueprint Dusk() => Battlefield.Scene(new Arena(), Sundown, Ground(Grass.Darker(0.08f)),
        Model(Join(
            Lane(Dirt.Darker(0.05f), Color.Hex(0x8E9A64)),
            OnLane(30, i => i % 3 == 0 ? Tuft(Grass, 0.35) : Pebble(Dirt.Darker(0.2f)), seed: 72),
            Beside(110, 7.8, 9, 42, i => i % 4 == 0 ? Flower(i) : Tuft(Leaves, 0.6), seed: 302),
            Hills(Color.Hex(0x7C6AA8)), Peaks(),
            Orb(Color.Hex(0xFFD27A), 40, bearing: -24, height: 34),
            Clouds(Color.Hex(0xFFB08A), Color.Hex(0x8A5C9C), count: 6))),
        Model(Join(
            Lining(15, 4, Fence),
            Lining(6, 10, _ => Lantern(Stuff.Leather).At(-0.6, 0, 5)),
            Beside(50, 15, 30, 95, i => i % 2 == 0 ? Pine(Color.Hex(0x2F7058), Color.Hex(0xE89A6A)) : Tree(i)),
            Beside(12, Verge + 1.3, 3, 44, _ => Haystack(), seed: 501)), GroundShadow.Cast),
        Windmill().Turn(y: -14).At(-17, 0, 56),
        Motes(SpriteShape.Glow, Color.Hex(0xFFE07A), 0.4f, count: 30, rise: 0.15f));

    /// <summary>
    /// Thirteen domes over 180 degrees stand about 36 apart at this distance. Being 70 wide, they
    /// overlap into one ridge; fewer or narrower ones would open gaps.
    /// </summary>
    static Shape Hills(Color color) =>
        Skyline(13, 150, i => Dome(70, 9 + 4 * Noise(i), color, sides: 10).Glowing(0.3));

    /// <summary>
    /// Ten peaks at 215 stand about 68 apart and are 95 wide, so their feet overlap.
    /// </summary>
    static Shape Peaks() =>
        Skyline(10, 215, i => Peak(Color.Hex(0x7398D0), Color.White, 95, 38 + 11 * Noise(i, 5), i).Glowing(0.55));

    /// <summary>A ploughed plot: a few dark ridges side by side.</summary>
    static Shape Furrows(int seed) => Repeat(4, row =>
        Sheet(0.8, 7, row % 2 == 0 ? Color.Hex(0x9C7A4E) : Color.Hex(0xB08A58), 1, 3).At(row * 1.2 - 1.8, 0, 0))
        .Turn(y: 10 * Noise(seed, 8));

    /// <summary>
    /// The straw hands sit at 1.3, half the length of the crossbar, and must move with it.
    /// </summary>
    static Shape Scarecrow() => Join(
        Tube(0.22, 3.2, Stuff.Leather, sides: 4),
        Box(2.6, 0.16, 0.16, Stuff.Leather).At(0, 2.3, 0),
        Box(1.1, 1.2, 0.5, Palette.Red.Darker(0.1f)).Taper(0.8).At(0, 1.9, 0),
        Ball(0.75, Hay, sides: 6).At(0, 2.95, 0),
        Cone(1.3, 0.7, Color.Hex(0x6A4A8C), sides: 6).At(0, 3.25, 0),
        Repeat(3, i => Tuft(Hay, 0.5).Turn(z: 90).At(1.3, 2.3 - i * 0.05, 0)).Mirrored());

    /// <summary>
    /// The seed's remainder by five picks the kind: 0 a pine, 1 a rock, the rest a leafy tree. A
    /// remainder of 2 by seven turns a leafy tree's top amber, as for 37; 30 has that remainder too
    /// but is a pine.
    /// </summary>
    static Shape Tree(int seed) => (seed % 5) switch
    {
        0 => Pine(Color.Hex(0x2F8558), Color.Hex(0x62B070)),
        1 => Rock(Stuff.Stone, 2.6, seed),
        _ => Join(
            Lathe(Stuff.Leather, 5, open: true, [(0.45, 0), (0.28, 2.4)]),
            Join(Ball(4, 3.4, 4, Leaves, sides: 7).At(0, 3.7, 0), Ball(2.4, Leaves, sides: 6).At(1.5, 2.8, 0.4))
                .Rough(0.2, seed).FadeTo(seed % 7 == 2 ? Palette.Amber : Color.Hex(0xA5D65E), Vector3.UnitY)),
    };

    /// <summary>
    /// The rails run from this post to z 4, where the next one stands, so the length must equal the
    /// step given to Lining. Only the post leans with the seed, which keeps the rails in line.
    /// </summary>
    static Shape Fence(int seed) => Join(
        Box(0.26, 1.3, 0.26, Stuff.Bone).At(0, 0.6, 0).Turn(z: 4 * Noise(seed)),
        Repeat(2, i => Box(0.08, 0.17, 4, Stuff.Bone.Darker(0.06f)).At(0, 0.45 + i * 0.48, 2)));

    /// <summary>
    /// The bloom starts at 0.3, the height of the tuft, so it sits on the tips of the blades.
    /// </summary>
    static Shape Flower(int seed) => Join(
        Tuft(Leaves, 0.3), Lathe(Petals[seed % 3], 5, open: true, [(0.2, 0.3), (0, 0.42)]).Glowing(0.3));

    /// <summary>
    /// The body is 0.9 high with its middle at 0.38, which sinks it slightly into the ground.
    /// </summary>
    static Shape Pumpkin(int seed) => Join(
        Ball(1.2, 0.9, 1.2, Color.Hex(0xF08A2E), sides: 7).Mottled(0.07, seed).At(0, 0.38, 0),
        Cone(0.22, 0.4, Leaves, sides: 3).At(0, 0.75, 0));

    static Shape Haystack() => Lathe(Hay, 7, open: true, [(1.1, 0), (1, 1), (0.5, 1.8), (0, 2.1)]).Mottled();

    /// <summary>
    /// The roof outline goes up its outer edge and back along an inner one just inside the walls'
    /// gable, 7.4 against 7.5 at the ridge, so no gap shows. It is 0.8 longer than the walls and
    /// overhangs both ends. One slanted board, mirrored, makes the cross on the door.
    /// </summary>
    static Shape Barn() => Join(
        Extrude(9, Roof, bevel: 0, (-4, 0), (4, 0), (4, 4), (2.6, 6.3), (0, 7.5), (-2.6, 6.3), (-4, 4)).Turn(y: 90),
        Extrude(9.8, Stuff.Gunmetal.Lighter(0.2f), bevel: 0,
            (4.2, 3.5), (4.7, 3.7), (2.9, 6.7), (0, 8.1), (-2.9, 6.7), (-4.7, 3.7), (-4.2, 3.5), (-2.5, 6.2), (0, 7.4),
            (2.5, 6.2))
            .Turn(y: 90),
        Box(3.4, 3.4, 0.1, Stuff.Leather).At(0, 1.7, -4.5),
        Box(0.3, 4.5, 0.2, Stuff.Bone).Turn(z: 45).At(0, 1.7, -4.55).Mirrored(),
        Box(1.2, 1.2, 0.1, Stuff.Bone).At(0, 5.2, -4.5));

    /// <summary>
    /// Returns a Blueprint rather than a Shape, since the turning sails need a clip, which a joined
    /// shape could not carry.
    /// </summary>
    static Blueprint Windmill()
    {
        // The cloth lies to one side of the spar, from x 0.1 to 1.6, and the foot of the spar is
        // at the hub.
        var sail = Join(Box(0.25, 6, 0.2, Stuff.Leather).At(0, 3, 0), Box(1.5, 4.4, 0.1, Color.White).At(0.85, 3.7, 0));
        // The sails are named as a piece while centred on the origin, and only then moved to the
        // hub. They reach about 6.1 from it, down to y 2.9, and so pass above the door, which
        // sticks out further but ends at 2.3.
        var mill = Join(
            Lathe(Stuff.Bone, 8, (3, 0), (2.9, 1.4), (1.9, 9)).Paint(Stuff.Stone, at => at.Y < 1.4),
            Cone(5, 3.2, Roof, sides: 8).At(0, 9, 0),
            Box(1.3, 2.3, 0.4, Stuff.Leather).At(0, 1.15, -2.7), Box(0.8, 1, 0.4, Palette.Panel).At(0, 5, -2.2),
            Join(sail.AboutBore(4), Ball(1, Roof, sides: 6)).Piece("sails").At(0, 9, -2.8));
        // The key must match the name given to Piece. At t = 1 the turn is a full 360 degrees, so
        // the loop ends as it began.
        return Model(mill, GroundShadow.Cast, Clips.Loop(12, (pose, t) => pose["sails"].Turn(z: 360 * t)));
    }
}
