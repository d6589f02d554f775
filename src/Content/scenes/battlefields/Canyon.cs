using static Palisade.Content.Landscape;
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>A dry river bed between red buttes, with cacti, old bones and a stone arch.</summary>
static class Canyon
{
    static readonly Color Sand = Color.Hex(0xD9A068);
    static readonly Color Bed = Color.Hex(0xE2C592);
    static readonly Color Sandstone = Color.Hex(0xC4643E);
    static readonly Color Succulent = Color.Hex(0x4E9E62);

    static readonly Weather Afternoon = new()
    {
        Zenith = Color.Hex(0x2FA6D8), Horizon = Color.Hex(0xFFE0B0), FogStart = 40, FogEnd = 220,
        ToSun = new Vector3(0.5f, 0.75f, -0.5f), Shadow = Color.Hex(0x50204A, 0.3f),
    };

    [Asset("Scenes/Canyon")]
    static Blueprint Build() => Battlefield.Scene(new Arena(), Afternoon, Ground(Sand),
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
            Beside(30, Verge + 1, 9, 70, i => i % 3 == 2 ? Rock(Sandstone, 2.4, i) : Cactus(i), seed: 20),
            Beside(8, Verge + 2, 3, 80, Column, seed: 60).At(0, 0, 14),
            Skeleton().Turn(y: 12).At(-13, 0, 24)), GroundShadow.Cast));

    /// <summary>A flat-topped rock in bands of colour, on a skirt of scree.</summary>
    static Shape Butte(double width, double height, int seed) =>
        Lathe(Sandstone, 7, (0.72, 0), (0.5, 0.22), (0.47, 0.5), (0.44, 0.62), (0.45, 0.88), (0.38, 1))
            .Paint(Sand.Darker(0.08f), at => at.Y < 0.22)
            .Paint(Color.Hex(0xEFB27C), at => at.Y is > 0.5f and < 0.62f or > 0.88f)
            .Rough(0.035, seed).Mottled(0.04, seed).Scale(width, height, width).At(0, -0.5, 0);

    static Shape Arch() =>
        Repeat(7, i => Rod(Span(i - 0.12), Span(i + 1.12), 6, 6, i % 2 == 0 ? Sandstone : Sandstone.Lighter(0.12f),
            sides: 6))
        .Rough(0.6).Mottled();

    static Vector3 Span(double step) => V(15 * Math.Cos(step * Math.PI / 7), 19 * Math.Sin(step * Math.PI / 7) - 1, 0);

    static Shape Cactus(int seed)
    {
        var arm = Join(
            Rod(V(0, 0, 0), V(1, 0.15, 0), 0.5, 0.5, Succulent),
            Lathe(Succulent, 5, open: true, [(0.22, -0.1), (0.3, 1), (0, 1.3)]).At(0.95, 0, 0));
        return Join(
            Lathe(Succulent, 6, open: true, [(0.38, 0), (0.46, 3), (0.3, 3.5), (0, 3.65)]),
            arm.At(0, 1.2, 0), seed % 4 == 0 ? null : arm.Turn(y: 180).At(0, 1.8, 0),
            Cone(0.5, 0.3, GunParts.Pink, sides: 4).At(0, 3.58, 0)).Mottled(0.06, seed);
    }

    static Shape Column(int seed)
    {
        double height = 3.4 + 1.6 * Noise(seed);
        return Join(
            Box(2, 0.5, 2, Bed).At(0, 0.25, 0), Tube(1.3, height, Bed.Lighter(0.2f)).Mottled(),
            Tube(1.4, 0.3, GunParts.Teal).At(0, height - 0.8, 0), Box(1.8, 0.4, 1.8, Bed).At(0, height, 0))
            .Turn(z: 5 * Noise(seed, 1));
    }

    static Shape Skeleton() => Join(
        Repeat(5, i => Anatomy.Horn(Stuff.Bone, 0.5, V(1.6, -0.2, 0), V(2.1, 2.2, 0), V(0.4, 4.2, 0), sides: 4)
            .Scale(1 - i * 0.09).At(0, 0, i * 1.7)).Mirrored(),
        Join(
            Ball(2.4, 2, 2.6, Stuff.Bone), Box(1.3, 0.9, 1.6, Stuff.Bone, bevel: 0.2).At(0, -0.35, 1.5),
            Join(Ball(0.66, Stuff.Maw, sides: 6).At(0.52, 0.3, 0.9),
                Anatomy.Horn(Bed, 0.6, V(0.9, 0.4, 0), V(2, 0.8, 0.2), V(2.1, 2.2, 0.5))).Mirrored())
            .Turn(y: 150).At(0.5, 0.75, -3));
}
