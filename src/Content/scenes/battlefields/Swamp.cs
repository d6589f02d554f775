/*
 * Builds three swamp scenes, each registered under an Asset name and passed to Battlefield.Scene
 * with its weather, ground and models. The ground tile is coloured as water, and the lane, lily
 * pads and islets are laid slightly above it. In each scene the second model, with the islets and
 * what grows on them, gets GroundShadow.Cast, while the first, with small plants and far scenery,
 * does not. Drifting motes are added last. The makers get the index from Landscape's helpers as
 * their seed, and the same few shapes serve at many sizes.
 */
using static Palisade.Content.Landscape;
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>
/// A causeway over still water: among giant mushrooms on a grey afternoon, through a wetland of fireflies at night,
/// and into the purple woods where a witch keeps her hut.
/// </summary>
static class Swamp
{
    static readonly Color Water = Color.Hex(0x35747E);
    /// <summary>
    /// Shared by the lane's margin, the tufts, the islets and the tops of the willows.
    /// </summary>
    static readonly Color Moss = Color.Hex(0x55875A);
    static readonly Color Mud = Color.Hex(0x8E8A72);
    static readonly Color Bark = Color.Hex(0x4C3F60);
    /// <summary>
    /// Ties together the witch's scene: the rim of the moon, the brew in the cauldron and the
    /// motes.
    /// </summary>
    static readonly Color Hex = Color.Hex(0x9CFF5A);
    static readonly Color MoonFace = Color.Hex(0xF2FADC);
    static readonly Color MoonShade = Color.Hex(0xCDEAA8);
    /// <summary>
    /// Mushroom takes its cap from here by seed / 2 % 3, so the 3 must follow the length.
    /// </summary>
    static readonly Color[] Caps = [Color.Hex(0xD858C8), Color.Hex(0x48D0D8), Color.Hex(0x9068F0)];

    static readonly Weather Overcast = new()
    {
        Zenith = Color.Hex(0x5A86A8), Horizon = Color.Hex(0xC4DCB8), FogStart = 28, FogEnd = 165,
        ToSun = new Vector3(-0.4f, 0.8f, -0.45f), Sunlight = new Color(0.44f, 0.42f, 0.34f),
        SkyLight = new Color(0.7f, 0.76f, 0.8f), Shadow = Color.Hex(0x1C3A4A, 0.26f),
    };

    /// <summary>
    /// ToSun, GroundLight and Shadow are not set and keep the defaults of Weather.
    /// </summary>
    static readonly Weather Dusk = new()
    {
        Zenith = Color.Hex(0x2C2268), Horizon = Color.Hex(0x76B0A8), FogStart = 25, FogEnd = 150,
        Sunlight = new Color(0.42f, 0.4f, 0.3f), SkyLight = new Color(0.62f, 0.68f, 0.84f),
    };

    static readonly Weather Hexed = new()
    {
        Zenith = Color.Hex(0x24123E), Horizon = Color.Hex(0x8A5AA8), FogStart = 20, FogEnd = 140,
        Sunlight = new Color(0.4f, 0.34f, 0.36f), SkyLight = new Color(0.64f, 0.56f, 0.84f),
        GroundLight = new Color(0.5f, 0.64f, 0.5f), Shadow = Color.Hex(0x1A0A30, 0.36f),
    };

    /// <summary>
    /// One Mushroom, 5 high, serves at four sizes: about 0.5 on the lane, 1.1 along its edge, 5 on
    /// the islets, and 11 or so behind them. Landscape varies each a little further. Only those on
    /// the islets are in the model that casts shadows.
    /// </summary>
    [Asset("Scenes/Swamp")]
    static Blueprint Mushrooms() => Battlefield.Scene(new Arena(), Overcast, Ground(Water.Lighter(0.06f)),
        Model(Join(
            Lane(Mud.Lighter(0.05f), Moss),
            OnLane(22, i => i % 3 == 0 ? Mushroom(i).Scale(0.1) : Tuft(Moss, 0.4), seed: 70),
            Beside(40, Verge + 0.5, 14, 50, LilyPad, seed: 40),
            Beside(56, 8, 2.5, 50, i => i % 2 == 0 ? Mushroom(i).Scale(0.22) : Reeds(), seed: 300),
            Beside(18, 18, 32, 105, i => Mushroom(i).Scale(2.2 + Noise(i, 4)), seed: 900),
            Hills(Color.Hex(0x4E8A80)),
            Clouds(Color.Hex(0xE8F0EC), Color.Hex(0x9AB0B8), count: 9))),
        Model(Join(
            Beside(22, Verge + 2.5, 7, 78, i => Join(Islet(4, i), Mushroom(i)), seed: 20)), GroundShadow.Cast),
        Motes(SpriteShape.Glow, Color.Hex(0xFFB8F0), 0.3f, count: 24, rise: 0.5f));

    /// <summary>
    /// Of the 18 islets, the 6 with an index divisible by three carry a mushroom and the others a
    /// dead tree. Lantern is shifted before Lining places it, so the lamps stand at x 8.5 on both
    /// sides and at z 9, 22, 35, 48 and 61. The patches at 0.03 clear the lane's own at 0.026.
    /// </summary>
    [Asset("Scenes/Swamp/Fireflies")]
    static Blueprint Fireflies() => Battlefield.Scene(new Arena(), Dusk, Ground(Water),
        Model(Join(
            Lane(Mud, Moss),
            OnLane(22, i => i % 3 == 0 ? Patch(1.3, Color.Hex(0x6E9090), i).At(0, 0.03, 0) : Tuft(Moss, 0.4), seed: 70),
            Beside(80, Verge + 0.5, 14, 50, LilyPad, seed: 41),
            Beside(56, 8, 2.5, 50, i => i % 5 == 0 ? Mushroom(i).Scale(0.16) : Reeds(), seed: 301),
            Beside(30, 18, 32, 105, Willow, seed: 901),
            Hills(Color.Hex(0x3F6E80)),
            Orb(Color.Hex(0xF4F8D0), 44, bearing: 11, height: 52), Stars(),
            Clouds(Color.Hex(0x7A74B8), Color.Hex(0x55629C), count: 7))),
        Model(Join(
            Beside(18, Verge + 2.5, 7, 78, i => Join(Islet(4, i), i % 3 == 0 ? Mushroom(i) : DeadTree(Bark)), seed: 21),
            Lining(5, 13, _ => Lantern(Bark).At(-1, 0, 7))), GroundShadow.Cast),
        Motes(SpriteShape.Glow, Color.Hex(0xE8FF7A), 0.45f, count: 90, rise: 0.2f));

    /// <summary>
    /// The hut and the cauldron are placed by hand at z 34 and 28. Beside knows nothing of them, so
    /// check that no islet or tree runs into them after changing its count, band or seed.
    /// </summary>
    [Asset("Scenes/Swamp/Witch")]
    static Blueprint Witch() => Battlefield.Scene(new Arena(), Hexed, Ground(Water.Darker(0.15f)),
        Model(Join(
            Lane(Mud.Darker(0.12f), Color.Hex(0x5A5A78)),
            OnLane(22, i => i % 2 == 0 ? Patch(1.2, Color.Hex(0x4A6A58), i).At(0, 0.03, 0) : Tuft(Moss, 0.4), seed: 72),
            Beside(56, 8, 2.5, 50, i => i % 4 == 0 ? Mushroom(i).Scale(0.16) : Reeds(), seed: 302),
            Beside(36, 16, 30, 105, i => DeadTree(Bark).Scale(1.6 + Noise(i, 4)), seed: 902),
            Hills(Color.Hex(0x4A3A78)),
            HexMoon(bearing: -14, height: 58), Stars(),
            Clouds(Color.Hex(0x6A4A98), Color.Hex(0x3A2A68), count: 7))),
        Model(Join(
            Beside(14, Verge + 2.5, 7, 78, i => Join(Islet(4, i), DeadTree(Bark)), seed: 22),
            Lining(5, 13, _ => Lantern(Bark).At(-1, 0, 7)),
            Hut().Turn(y: -30).At(-15, 0, 34), Cauldron().At(-9.5, 0, 28)), GroundShadow.Cast),
        Motes(SpriteShape.Glow, Hex, 0.35f, count: 36, rise: 0.35f));

    /// <summary>A pale moon shaded towards the hex's green, with the green itself only as a glowing rim.</summary>
    static Shape HexMoon(double bearing, double height) => Join(
            Disc(32, MoonFace, sides: 24).FadeTo(MoonShade, Vector3.UnitX).Glowing(),
            Ring(36, 2.5, Hex, sides: 24).Glowing())
        .Turn(x: -90).At(0, height, 262).Turn(y: bearing);

    /// <summary>
    /// Twenty-two domes over 180 degrees stand about 24 apart at this distance and are 36 wide, so
    /// they close into one ridge.
    /// </summary>
    static Shape Hills(Color color) => Skyline(22, 170, i =>
        Dome(36, 15 + 6 * Noise(i), color, sides: 7).Rough(1.5, i).Glowing(0.45));

    /// <summary>A pot on three legs, its brew glowing.</summary>
    static Shape Cauldron() => Join(
        Lathe(Color.Hex(0x2A2A40), 8, (0.9, 0.3), (1.4, 0.9), (1.3, 1.6), (1.1, 1.8)),
        Disc(2.1, Hex, sides: 8).Glowing().At(0, 1.7, 0),
        Rod(V(0.8, 0.5, 0), V(1, 0, 0), 0.2, 0.2, Color.Hex(0x2A2A40), sides: 3).Around(3));

    /// <summary>
    /// Sunk by 0.1 so that the roughened rim stays under the water. The top is then near 0.3, and
    /// what is joined to it at height 0 has its foot hidden inside.
    /// </summary>
    static Shape Islet(double width, int seed) => Dome(width, 0.4, Moss, sides: 6).Rough(0.1, seed).At(0, -0.1, 0);

    /// <summary>
    /// Halving the seed first keeps the caps mixed where a scene plants mushrooms at each third
    /// index: 0, 3, 6 and 9 give caps 0, 1, 0 and 1, where seed % 3 would give 0 each time. The
    /// white spots follow the slope of the cap between (2.3, 3.3) and (1.7, 4.4), which faces about
    /// 61 degrees from upright, so change their tilt and place along with that profile.
    /// </summary>
    static Shape Mushroom(int seed) => Join(
        Lathe(Color.Hex(0xE0DCC8), 5, open: true, [(0.7, 0), (0.4, 1.4), (0.45, 3.6)]),
        Lathe(Caps[seed / 2 % 3], 8, open: true, [(0.4, 3.5), (2.3, 3.3), (1.7, 4.4), (0, 5)]).Glowing(0.45),
        Disc(0.6, Color.White, sides: 5).Glowing(0.8).Turn(x: 60).At(0, 3.9, 1.87).Around(4)).Turn(z: 7 * Noise(seed));

    /// <summary>
    /// The hanging leaves are single triangles, two-sided so that they show from behind as well.
    /// Their upper edge, at 6.8, starts inside the crown, whose base is at 6.4, and they are
    /// repeated seven times to match its seven sides.
    /// </summary>
    static Shape Willow(int seed) => Join(
        Lathe(Bark, 5, open: true, [(1.5, 0), (0.6, 1.6), (0.5, 7)]),
        Dome(9, 3.4, Color.Hex(0x2E7064), sides: 7).Rough(0.4, seed).FadeTo(Moss, Vector3.UnitY).At(0, 6.4, 0),
        new Shape([new Face(Color.Hex(0x2E7064), V(-1.5, 6.8, 3.8), V(0, 3.2, 3.9), V(1.5, 6.8, 3.8))]).TwoSided()
            .Around(7));

    /// <summary>
    /// A seed divisible by five adds a flower, so 40 pads have 8; for the rest Join is given null.
    /// The pad is raised by 0.02 to keep it off the water's surface.
    /// </summary>
    static Shape LilyPad(int seed) => Join(
        Disc(1.4, Color.Hex(0x66AC66), sides: 7).At(0, 0.02, 0),
        seed % 5 == 0 ? Tuft(Color.Hex(0xFFB0E0), 0.35).Scale(2, 1, 2).Glowing(0.6) : null);

    /// <summary>
    /// A blade of the tuft leans out to z 0.52 at its tip, 1.3 up, so the brown head at z 0.46 sits
    /// around the end of one blade. Move it if the height changes.
    /// </summary>
    static Shape Reeds() =>
        Join(Tuft(Color.Hex(0x86B060), 1.3), Tube(0.14, 0.36, Stuff.Leather, sides: 3).At(0, 1.05, 0.46));

    /// <summary>
    /// The parts are stacked by hand and overlap to hide the joints. The stilts end at 3, where the
    /// walls begin; the walls end at 7, above the eaves at 6.8; and the bent tip starts at 10.8,
    /// inside the roof that ends at 11. Changing one height means moving all that stands on it.
    /// </summary>
    static Shape Hut() => Join(
        Tube(0.5, 3, Bark, sides: 4).At(2, 0, 2).Around(4),
        Box(5.4, 4, 5.4, Color.Hex(0x8A6A58)).Taper(1.12).At(0, 5, 0),
        Lathe(GunParts.Plum, 6, (5.2, 6.8), (2.4, 8.6), (1.2, 11)),
        Anatomy.Horn(GunParts.Plum, 2.4, V(0, 10.8, 0), V(0.6, 12.6, 0), V(2.8, 13.2, 0), sides: 6),
        Box(1.2, 1.4, 0.4, Palette.Gold).Glowing().At(1.3, 5.2, -2.8).Mirrored());
}
