using static Palisade.Content.Landscape;
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>A causeway over still water at dusk, lit by giant mushrooms and fireflies.</summary>
static class Swamp
{
    static readonly Color Water = Color.Hex(0x35747E);
    static readonly Color Moss = Color.Hex(0x55875A);
    static readonly Color Mud = Color.Hex(0x8E8A72);
    static readonly Color Bark = Color.Hex(0x4C3F60);
    static readonly Color[] Caps = [Color.Hex(0xD858C8), Color.Hex(0x48D0D8), Color.Hex(0x9068F0)];

    static readonly Weather Dusk = new()
    {
        Zenith = Color.Hex(0x2C2268), Horizon = Color.Hex(0x76B0A8), FogStart = 25, FogEnd = 150,
        Sunlight = new Color(0.42f, 0.4f, 0.3f), SkyLight = new Color(0.62f, 0.68f, 0.84f),
    };

    [Asset("Scenes/Swamp")]
    static Blueprint Build() => Battlefield.Scene(new Arena(), Dusk, Ground(Water),
        Model(Join(
            Lane(Mud, Moss),
            OnLane(22, i => i % 3 == 0 ? Patch(1.3, Color.Hex(0x6E9090), i).At(0, 0.03, 0) : Tuft(Moss, 0.4), seed: 70),
            Beside(60, Verge + 0.5, 14, 50, LilyPad, seed: 40),
            Beside(56, 8, 2.5, 50, i => i % 3 == 0 ? Mushroom(i).Scale(0.16) : Reeds(), seed: 300),
            Beside(30, 18, 32, 105, Willow, seed: 900),
            Skyline(22, 170, i => Dome(36, 15 + 6 * Noise(i), Color.Hex(0x3F6E80), sides: 7).Rough(1.5, i)
                .Glowing(0.45)),
            Orb(Color.Hex(0xF4F8D0), 44, bearing: 11, height: 52), Stars(),
            Clouds(Color.Hex(0x7A74B8), Color.Hex(0x55629C), count: 7))),
        Model(Join(
            Beside(18, Verge + 2.5, 7, 78, i => Join(Islet(4, i), i % 3 == 2 ? DeadTree(Bark) : Mushroom(i)), seed: 20),
            Lining(5, 13, _ => Lantern(Bark).At(-1, 0, 7)),
            Hut().Turn(y: -20).At(-17, 0, 52)), GroundShadow.Cast),
        Motes(SpriteShape.Glow, Color.Hex(0xE8FF7A), 0.45f, count: 40, rise: 0.2f));

    static Shape Islet(double width, int seed) => Dome(width, 0.4, Moss, sides: 6).Rough(0.1, seed).At(0, -0.1, 0);

    static Shape Mushroom(int seed) => Join(
        Lathe(Color.Hex(0xE0DCC8), 5, open: true, [(0.7, 0), (0.4, 1.4), (0.45, 3.6)]),
        Lathe(Caps[seed / 2 % 3], 8, open: true, [(0.4, 3.5), (2.3, 3.3), (1.7, 4.4), (0, 5)]).Glowing(0.45),
        Disc(0.6, Color.White, sides: 5).Glowing(0.8).Turn(x: 60).At(0, 3.9, 1.87).Around(4)).Turn(z: 7 * Noise(seed));

    static Shape Willow(int seed) => Join(
        Lathe(Bark, 5, open: true, [(1.5, 0), (0.6, 1.6), (0.5, 7)]),
        Dome(9, 3.4, Color.Hex(0x2E7064), sides: 7).Rough(0.4, seed).FadeTo(Moss, Vector3.UnitY).At(0, 6.4, 0),
        new Shape([new Face(Color.Hex(0x2E7064), V(-1.5, 6.8, 3.8), V(0, 3.2, 3.9), V(1.5, 6.8, 3.8))]).TwoSided()
            .Around(7));

    static Shape LilyPad(int seed) => Join(
        Disc(1.4, Color.Hex(0x66AC66), sides: 7).At(0, 0.02, 0),
        seed % 5 == 0 ? Tuft(Color.Hex(0xFFB0E0), 0.35).Scale(2, 1, 2).Glowing(0.6) : null);

    static Shape Reeds() =>
        Join(Tuft(Color.Hex(0x86B060), 1.3), Tube(0.14, 0.36, Stuff.Leather, sides: 3).At(0, 1.05, 0.46));

    static Shape Hut() => Join(
        Tube(0.5, 3, Bark, sides: 4).At(2, 0, 2).Around(4),
        Box(5.4, 4, 5.4, Color.Hex(0x8A6A58)).Taper(1.12).At(0, 5, 0),
        Lathe(GunParts.Plum, 6, (5.2, 6.8), (2.4, 8.6), (1.2, 11)),
        Anatomy.Horn(GunParts.Plum, 2.4, V(0, 10.8, 0), V(0.6, 12.6, 0), V(2.8, 13.2, 0), sides: 6),
        Box(1.2, 1.4, 0.4, Palette.Gold).Glowing().At(1.3, 5.2, -2.8).Mirrored());
}
