using static Palisade.Content.Landscape;
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>A frozen track through snowy pines and ice crystals, under the northern lights.</summary>
static class Tundra
{
    static readonly Color Snow = Color.Hex(0xD8E4F4);
    static readonly Color Track = Color.Hex(0x93B4D2);
    static readonly Color Needles = Color.Hex(0x1F6670);

    static readonly Weather Twilight = new()
    {
        Zenith = Color.Hex(0x18276E), Horizon = Color.Hex(0xA8C8F0), FogStart = 35, FogEnd = 180,
        Sunlight = new Color(0.42f, 0.36f, 0.28f), Shadow = Color.Hex(0x243C96, 0.3f),
    };

    [Asset("Scenes/Tundra")]
    static Blueprint Build() => Battlefield.Scene(new Arena(), Twilight, Ground(Snow),
        Model(Join(
            Lane(Track, Color.Hex(0xBCD2EA)),
            OnLane(26, i => i % 2 == 0 ? Pebble(Snow) : Patch(1, Color.Hex(0xB4DCF0), i).At(0, 0.03, 0), seed: 70),
            Beside(44, 9, 5, 70, i => Dome(3, 0.6, Snow, sides: 6).Rough(0.12, i).At(0, -0.1, 0), seed: 300),
            Skyline(12, 205, i => Peak(Color.Hex(0x5878B8), Color.White, 80, 36 + 13 * Noise(i, 3), i).Glowing(0.55)),
            Crystals(3).Scale(5).At(3, 0, 125), Stars())),
        Model(Join(
            Beside(60, 13.5, 30, 100, _ => Pine(Needles, Color.White).Scale(1.2), seed: 7),
            Beside(14, Verge + 0.8, 3, 66, i => i % 3 == 2 ? Rock(Color.Hex(0x8490B4), 2.2, i) : Crystals(i), seed: 20),
            Lining(8, 8, _ => Marker().At(-1, 0, 3)),
            Igloo().Turn(y: 215).At(14.5, 0, 30)), GroundShadow.Cast),
        Radiance(
            Join(Aurora(Color.Hex(0x38F0A0), 44, phase: 0), Aurora(Color.Hex(0xA060F0), 62, phase: 2)),
            Clips.Loop(14, (pose, t) => pose.Root.Turn(y: 3 * Clips.Wave(t)))),
        Motes(SpriteShape.Disc, Color.White, 0.16f, count: 70, rise: -1.4f));

    static Shape Crystals(int seed) => Repeat(4, i =>
        GunParts.Crystal(Color.Hex(0x3DA8F0), i == 0 ? 1.1 : 0.7, i == 0 ? 3.4 : 1.9 + 0.5 * Noise(seed, i))
            .Turn(x: i == 0 ? 5 : 32).Turn(y: i * 120));

    static Shape Marker() => Join(
        Tube(0.14, 2, Stuff.Leather, sides: 4),
        new Shape([new Face(Palette.Red, V(0, 2, 0), V(0.9, 1.75, 0), V(0, 1.45, 0))]).TwoSided());

    static Shape Igloo() => Join(
        Dome(6, 3, Color.White, sides: 12).Mottled(0.06),
        GunParts.Pipe(Snow, 2.8, 1.5, 3.7).At(0, 0.3, 0),
        Disc(1.9, Palette.Amber).Glowing().Forward().At(0, 0.3, 3.72));

    /// <summary>A waving curtain of light that fades upwards.</summary>
    static Shape Aurora(Color color, double height, double phase)
    {
        const int Folds = 48;
        return Join(Curtain(0, 0.14, Color.Clear, color.WithAlpha(0.55f)),
            Curtain(0.14, 1, color.WithAlpha(0.55f), Color.Clear));

        Shape Curtain(double from, double to, Color low, Color high) => new Shape(Enumerable.Range(0, Folds).Select(i =>
            new Face([Point(i, from), Point(i, to), Point(i + 1, to), Point(i + 1, from)], [low, high, high, low])));

        Vector3 Point(int fold, double up)
        {
            var (sin, cos) = double.SinCosPi((double)fold / Folds - 0.5);
            return V(250 * sin, height + 9 * Math.Sin(fold * 0.55 + phase) + up * (30 + 7 * Noise(fold)), 250 * cos);
        }
    }
}
