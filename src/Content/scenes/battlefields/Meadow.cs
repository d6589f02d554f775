using static Palisade.Content.Landscape;
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>A farm road between fences and pumpkin patches, under windmills and snowy peaks.</summary>
static class Meadow
{
    static readonly Color Grass = Color.Hex(0x80AE60);
    static readonly Color Dirt = Color.Hex(0xC9AB7E);
    static readonly Color Leaves = Color.Hex(0x4FA04E);
    static readonly Color Hay = Color.Hex(0xE8C45E);
    static readonly Color Roof = Color.Hex(0xD0543F);
    static readonly Color[] Petals = [Color.White, Palette.Gold, Color.Hex(0xFF9AD5)];

    static readonly Weather Morning = Weather.Fair with { FogStart = 45, FogEnd = 210 };

    [Asset("Scenes/Meadow")]
    static Blueprint Build() => Battlefield.Scene(new Arena(), Morning, Ground(Grass),
        Model(Join(
            Lane(Dirt, Color.Hex(0xA6AC68)),
            OnLane(30, i => i % 3 == 0 ? Tuft(Grass, 0.35) : Pebble(Dirt.Darker(0.14f)), seed: 70),
            Beside(30, Verge + 2, 24, 60, i => Patch(5, Grass.Lighter(0.07f), i).At(0, 0.005, 0), seed: 40),
            Beside(110, 7.8, 9, 42, i => i % 2 == i / 2 % 2 ? Tuft(Leaves, 0.6) : Flower(i), seed: 300),
            Skyline(13, 150, i => Dome(70, 9 + 4 * Noise(i), Color.Hex(0x86BC78), sides: 10).Glowing(0.3)),
            Skyline(10, 215, i => Peak(Color.Hex(0x7398D0), Color.White, 95, 38 + 11 * Noise(i, 5), i).Glowing(0.55)),
            Clouds(Color.White, Color.Hex(0xCFE4FA)))),
        Model(Join(
            Lining(15, 4, Fence),
            Beside(44, 15, 30, 95, Tree),
            Beside(20, Verge + 1.3, 3, 44, i => i % 5 == 3 ? Haystack() : Pumpkin(), seed: 500),
            Barn().Turn(y: 25).At(21, 0, 58)), GroundShadow.Cast),
        Windmill().Turn(y: -14).At(-17, 0, 56),
        Windmill().Turn(y: 15).At(19, 0, 105));

    static Shape Tree(int seed) => (seed % 5) switch
    {
        0 => Pine(Color.Hex(0x2F8558), Color.Hex(0x62B070)),
        1 => Rock(Stuff.Stone, 2.6, seed),
        _ => Join(
            Lathe(Stuff.Leather, 5, open: true, [(0.45, 0), (0.28, 2.4)]),
            Join(Ball(4, 3.4, 4, Leaves, sides: 7).At(0, 3.7, 0), Ball(2.4, Leaves, sides: 6).At(1.5, 2.8, 0.4))
                .Rough(0.2, seed).FadeTo(seed % 7 == 2 ? Palette.Amber : Color.Hex(0xA5D65E), Vector3.UnitY)),
    };

    static Shape Fence(int seed) => Join(
        Box(0.26, 1.3, 0.26, Stuff.Bone).At(0, 0.6, 0).Turn(z: 4 * Noise(seed)),
        Repeat(2, i => Box(0.08, 0.17, 4, Stuff.Bone.Darker(0.06f)).At(0, 0.45 + i * 0.48, 2)));

    static Shape Flower(int seed) => Join(
        Tuft(Leaves, 0.3), Lathe(Petals[seed % 3], 5, open: true, [(0.2, 0.3), (0, 0.42)]).Glowing(0.3));

    static Shape Pumpkin() => Join(
        Ball(1.2, 0.9, 1.2, Color.Hex(0xF08A2E), sides: 7).Mottled(0.07).At(0, 0.38, 0),
        Cone(0.22, 0.4, Leaves, sides: 3).At(0, 0.75, 0));

    static Shape Haystack() => Lathe(Hay, 7, open: true, [(1.1, 0), (1, 1), (0.5, 1.8), (0, 2.1)]).Mottled();

    static Shape Barn() => Join(
        Extrude(9, Roof, bevel: 0, (-4, 0), (4, 0), (4, 4), (2.6, 6.3), (0, 7.5), (-2.6, 6.3), (-4, 4)).Turn(y: 90),
        Extrude(9.8, Stuff.Gunmetal.Lighter(0.2f), bevel: 0,
            (4.2, 3.5), (4.7, 3.7), (2.9, 6.7), (0, 8.1), (-2.9, 6.7), (-4.7, 3.7), (-4.2, 3.5), (-2.5, 6.2), (0, 7.4),
            (2.5, 6.2))
            .Turn(y: 90),
        Box(3.4, 3.4, 0.1, Stuff.Leather).At(0, 1.7, -4.5),
        Box(0.3, 4.5, 0.2, Stuff.Bone).Turn(z: 45).At(0, 1.7, -4.55).Mirrored(),
        Box(1.2, 1.2, 0.1, Stuff.Bone).At(0, 5.2, -4.5));

    static Blueprint Windmill()
    {
        var sail = Join(Box(0.25, 6, 0.2, Stuff.Leather).At(0, 3, 0), Box(1.5, 4.4, 0.1, Color.White).At(0.85, 3.7, 0));
        var mill = Join(
            Lathe(Stuff.Bone, 8, (3, 0), (2.9, 1.4), (1.9, 9)).Paint(Stuff.Stone, at => at.Y < 1.4),
            Cone(5, 3.2, Roof, sides: 8).At(0, 9, 0),
            Box(1.3, 2.3, 0.4, Stuff.Leather).At(0, 1.15, -2.7), Box(0.8, 1, 0.4, Palette.Panel).At(0, 5, -2.2),
            Join(sail.AboutBore(4), Ball(1, Roof, sides: 6)).Piece("sails").At(0, 9, -2.8));
        return Model(mill, GroundShadow.Cast, Clips.Loop(12, (pose, t) => pose["sails"].Turn(z: 360 * t)));
    }
}
