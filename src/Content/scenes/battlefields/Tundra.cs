/*
 * Builds three frozen battlefields as blueprints, registered under the asset paths in their
 * attributes. Pines, Lake and Aurora each hand Battlefield.Scene an arena, a weather, a ground
 * colour, a model without a ground shadow for track, backdrop and sky, a second with
 * GroundShadow.Cast for standing props, and drifting motes; Aurora adds an animated layer of
 * light. The methods below them make the shapes that those models join. The scenes share the
 * static colours, and pieces differ through the index and seed that go into Noise and the scatter
 * helpers.
 */
using static Palisade.Content.Landscape;
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>
/// A frozen track: through snowy pines on a bright day, across a lake of ice and crystal, and up to the peaks under
/// the northern lights.
/// </summary>
static class Tundra
{
    /// <summary>
    /// Colours the ground of Pines and Aurora, but also the drifts, the track's pebbles, the lake's
    /// even patches and the igloo's tunnel, so a new value changes them together.
    /// </summary>
    static readonly Color Snow = Color.Hex(0xD8E4F4);
    static readonly Color Track = Color.Hex(0x93B4D2);
    static readonly Color Needles = Color.Hex(0x1F6670);
    static readonly Color Ice = Color.Hex(0x9CCFEA);

    static readonly Weather Daylight = new()
    {
        Zenith = Color.Hex(0x3A7ED0), Horizon = Color.Hex(0xE4EEFA), FogStart = 30, FogEnd = 170,
        Sunlight = new Color(0.46f, 0.42f, 0.36f), SkyLight = new Color(0.7f, 0.76f, 0.9f),
        Shadow = Color.Hex(0x2A4CA0, 0.26f),
    };

    /// <summary>
    /// Sets ToSun, which the other two weathers leave at the default that Weather gives it.
    /// </summary>
    static readonly Weather Clear = new()
    {
        Zenith = Color.Hex(0x1E9AE0), Horizon = Color.Hex(0xC8F2FF), FogStart = 45, FogEnd = 230,
        ToSun = new Vector3(0.45f, 0.7f, -0.55f), Sunlight = new Color(0.5f, 0.46f, 0.4f),
        SkyLight = new Color(0.66f, 0.78f, 0.92f), Shadow = Color.Hex(0x1A5AA8, 0.28f),
    };

    static readonly Weather Twilight = new()
    {
        Zenith = Color.Hex(0x18276E), Horizon = Color.Hex(0xA8C8F0), FogStart = 35, FogEnd = 180,
        Sunlight = new Color(0.42f, 0.36f, 0.28f), Shadow = Color.Hex(0x243C96, 0.3f),
    };

    [Asset("Scenes/Tundra")]
    static Blueprint Pines() => Battlefield.Scene(new Arena(), Daylight, Ground(Snow),
        Model(Join(
            SnowyTrack(seed: 70),
            Peaks(36),
            Orb(Color.Hex(0xFFFBEA), 26, bearing: 18, height: 70), Clouds(Color.White, Color.Hex(0xC8D8F0)))),
        Model(Join(
            Beside(84, 12.5, 30, 100, i => Pine(Needles, Color.White).Scale(1.1 + 0.3 * Noise(i, 3)), seed: 7),
            Beside(12, Verge + 0.8, 3, 66, i => Rock(Color.Hex(0x8490B4), 2.2, i), seed: 20),
            Lining(8, 8, _ => Marker().At(-1, 0, 3))), GroundShadow.Cast),
        Motes(SpriteShape.Disc, Color.White, 0.16f, count: 90, rise: -1.4f));

    /// <summary>
    /// The flat patches are lifted by 0.005 and the cracks by 0.03, which keeps them out of the
    /// plane of the surface under them. In the shadowed group an index that leaves 2 when divided
    /// by 4 (2, 6, 10) gives a rock, the rest crystals.
    /// </summary>
    [Asset("Scenes/Tundra/Lake")]
    static Blueprint Lake() => Battlefield.Scene(new Arena(), Clear, Ground(Ice),
        Model(Join(
            Lane(Color.Hex(0xB8E2F6), Color.Hex(0xDFF4FF)),
            OnLane(30, i => Crack(i), seed: 71),
            Beside(30, Verge + 1, 22, 70, i => Patch(4, i % 2 == 0 ? Snow : Ice.Lighter(0.12f), i).At(0, 0.005, 0),
                seed: 41),
            Beside(26, 40, 20, 110, _ => Pine(Needles, Color.White).Scale(1.4), seed: 8),
            Peaks(30),
            Crystals(3).Scale(5).At(3, 0, 125), Crystals(5).Scale(4).At(-30, 0, 100),
            Clouds(Color.White, Color.Hex(0xBFE8FF), count: 5))),
        Model(Join(
            Beside(26, Verge + 0.8, 6, 80, i => i % 4 == 2 ? Rock(Color.Hex(0x8490B4), 2, i) : Crystals(i).Scale(1.5),
                seed: 21)), GroundShadow.Cast),
        Motes(SpriteShape.Star, Color.Hex(0xE8FBFF), 0.3f, count: 24, rise: 0.1f) with { Glow = 0.8f });

    /// <summary>
    /// The two curtains have different base heights, 44 and 62, and different phases, so their
    /// ripples don't line up. Both hang from one root, which the looping clip swings about the
    /// vertical axis by 3 times the wave.
    /// </summary>
    [Asset("Scenes/Tundra/Aurora")]
    static Blueprint Aurora() => Battlefield.Scene(new Arena(), Twilight, Ground(Snow),
        Model(Join(
            SnowyTrack(seed: 72),
            Beside(18, 30, 26, 110, i => Peak(Color.Hex(0x5878B8), Color.White, 26, 22 + 12 * Noise(i, 3), i),
                seed: 902),
            Peaks(44), Stars())),
        Model(Join(
            Beside(40, 13.5, 20, 100, _ => Pine(Needles, Color.White).Scale(1.2), seed: 9),
            Beside(14, Verge + 0.8, 3, 66, i => i % 3 == 2 ? Rock(Color.Hex(0x8490B4), 2.2, i) : Crystals(i), seed: 22),
            Lining(8, 8, _ => Marker().At(-1, 0, 3)),
            Igloo().Turn(y: 215).At(14.5, 0, 30)), GroundShadow.Cast),
        Radiance(
            Join(Lights(Color.Hex(0x38F0A0), 44, phase: 0), Lights(Color.Hex(0xA060F0), 62, phase: 2)),
            Clips.Loop(14, (pose, t) => pose.Root.Turn(y: 3 * Clips.Wave(t)))),
        Motes(SpriteShape.Disc, Color.White, 0.16f, count: 40, rise: -1.4f));

    static Shape Peaks(double height) =>
        Skyline(12, 205, i => Peak(Color.Hex(0x5878B8), Color.White, 80, height + 13 * Noise(i, 3), i).Glowing(0.55));

    /// <summary>The packed track, strewn with lumps of snow and ice, between low drifts.</summary>
    static Shape SnowyTrack(int seed) => Join(
        Lane(Track, Color.Hex(0xBCD2EA)),
        OnLane(26, i => i % 2 == 0 ? Pebble(Snow) : Patch(1, Color.Hex(0xB4DCF0), i).At(0, 0.03, 0), seed: seed),
        Beside(44, 9, 5, 70, Drift, seed: seed + 230));

    /// <summary>
    /// Beside receives this method itself, so the seed is the index of the piece and each drift is
    /// roughened differently. Sinking the dome by 0.1 buries the rim that Rough has made uneven.
    /// </summary>
    static Shape Drift(int seed) => Dome(3, 0.6, Snow, sides: 6).Rough(0.12, seed).At(0, -0.1, 0);

    /// <summary>A white zigzag in the ice.</summary>
    static Shape Crack(int seed) => Sheet(0.12, 2.4, Color.Hex(0xF2FBFF), 1, 4)
        .Warp(at => at with { X = at.X + 0.35f * Noise((int)(at.Z * 2), seed) }).Turn(y: 90 * Noise(seed, 6))
        .At(0, 0.03, 0);

    /// <summary>
    /// Index 0 is the tall middle crystal, 3.4 high and tilted by 5. The other three tilt by 32 and
    /// then turn to 120, 240 and 360, so they lean out evenly around it; tilting has to come before
    /// turning. The seed changes just the heights of these three.
    /// </summary>
    static Shape Crystals(int seed) => Repeat(4, i =>
        GunParts.Crystal(Color.Hex(0x3DA8F0), i == 0 ? 1.1 : 0.7, i == 0 ? 3.4 : 1.9 + 0.5 * Noise(seed, i))
            .Turn(x: i == 0 ? 5 : 32).Turn(y: i * 120));

    /// <summary>
    /// The pennant is a single triangle from the top of the 2-high pole, so it needs TwoSided to be
    /// seen from behind as well.
    /// </summary>
    static Shape Marker() => Join(
        Tube(0.14, 2, Stuff.Leather, sides: 4),
        new Shape([new Face(Palette.Red, V(0, 2, 0), V(0.9, 1.75, 0), V(0, 1.45, 0))]).TwoSided());

    /// <summary>
    /// The lit disc stands at 3.72, a hair beyond the tunnel's 3.7, so that the two don't share a
    /// plane.
    /// </summary>
    static Shape Igloo() => Join(
        Dome(6, 3, Color.White, sides: 12).Mottled(0.06),
        GunParts.Pipe(Snow, 2.8, 1.5, 3.7).At(0, 0.3, 0),
        Disc(1.9, Palette.Amber).Glowing().Forward().At(0, 0.3, 3.72));

    /// <summary>A waving curtain of light that fades upwards.</summary>
    static Shape Lights(Color color, double height, double phase)
    {
        const int Folds = 48;
        // Both parts have the same colour and alpha at 0.14, where they meet, so the brightest
        // line shows no seam: light rises quickly from clear below it and fades slowly to clear
        // above.
        return Join(Curtain(0, 0.14, Color.Clear, color.WithAlpha(0.55f)),
            Curtain(0.14, 1, color.WithAlpha(0.55f), Color.Clear));

        // Panel i spans columns i and i + 1, so 48 panels use columns 0 to 48. Corners and colours
        // are listed in the same order: low, high, high, low.
        Shape Curtain(double from, double to, Color low, Color high) => new Shape(Enumerable.Range(0, Folds).Select(i =>
            new Face([Point(i, from), Point(i, to), Point(i + 1, to), Point(i + 1, from)], [low, high, high, low])));

        Vector3 Point(int fold, double up)
        {
            // Maps the folds to a half circle of radius 250: fold 0 gives -90 degrees and X -250,
            // fold 24 gives Z 250, fold 48 gives X 250. The cast matters, as whole-number division
            // would put nearly all folds at 0. The result depends on nothing but fold, up and the
            // curtain's own values, so neighbouring panels meet without gaps.
            var (sin, cos) = double.SinCosPi((double)fold / Folds - 0.5);
            return V(250 * sin, height + 9 * Math.Sin(fold * 0.55 + phase) + up * (30 + 7 * Noise(fold)), 250 * cos);
        }
    }
}
