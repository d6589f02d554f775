using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>Lays out what every battlefield has: a lane, props along both sides, and a skyline.</summary>
static class Landscape
{
    /// <summary>Props stand at least this far from the middle of the lane.</summary>
    public const double Verge = 9.5;

    const double LaneWidth = 15;
    const double LaneLength = 150;

    public static Shape Ground(Color color) => Sheet(120, 120, color, 12, 12).Mottled(0.03);

    /// <summary>A road with ragged edges, a darker margin, two ruts and worn patches.</summary>
    public static Shape Lane(Color color, Color margin) => Join(
        Strip(0, LaneWidth + 2.4, margin, across: 1, ragged: 0.8).At(0, 0.008, 0),
        Strip(0, LaneWidth, color, across: 5, ragged: 0.55).Mottled(0.022).At(0, 0.016, 0),
        Join(Strip(-2.4, 0.7, color.Darker(0.07f), 1, 0.22), Strip(2.4, 0.7, color.Darker(0.07f), 1, 0.22))
            .At(0, 0.022, 0),
        OnLane(46, i => Patch(1.3, i % 2 == 0 ? color.Lighter(0.09f) : color.Darker(0.06f), i).At(0, 0.026, 0)));

    /// <summary>An uneven flat blot.</summary>
    public static Shape Patch(double width, Color color, int seed) => Disc(width, color, sides: 7)
        .Warp(at => at * (1 + 0.22f * Noise(at, seed)));

    /// <summary>Strews small things over the lane, thickest near the wall.</summary>
    public static Shape OnLane(int count, Func<int, Shape> make, int seed = 0) => Repeat(count, i =>
        Varied(make(i), i + seed).At(6.6 * Noise(i + seed, 7), 0, 1.5 + 55 * Math.Pow((double)i / count, 1.6)));

    /// <summary>Sets props on alternate sides of the lane, in a band that widens with distance.</summary>
    /// <param name="inner">How far from the lane's middle the band begins.</param>
    public static Shape Beside(int count, double inner, double width, double depth, Func<int, Shape> make,
        int seed = 0) =>
        Repeat(count, i =>
        {
            double along = (double)i / count;
            double x = inner + width * (0.5 + along) * Math.Abs(Noise(i + seed, 4));
            return Varied(make(i), i + seed).At(i % 2 == 0 ? x : -x, 0, 3 + depth * along + Noise(i + seed, 5));
        });

    /// <summary>Repeats a thing at even steps along both verges.</summary>
    public static Shape Lining(int count, double step, Func<int, Shape> make) =>
        Repeat(count, i => make(i).At(Verge, 0, 2 + i * step)).Mirrored();

    /// <summary>Spreads things over the half of the horizon that the player can turn to.</summary>
    public static Shape Skyline(int count, double distance, Func<int, Shape> make) => Repeat(count, i =>
        make(i).At(0, -1, distance * (1 + 0.07 * Noise(i, 6))).Turn(y: 180 * ((i + 0.5) / count - 0.5)));

    public static Shape Peak(Color rock, Color cap, double width, double height, int seed) =>
        Lathe(rock, 7, open: true,
            [(width / 2, 0), (width * 0.27, height * 0.42), (width * 0.14, height * 0.68), (0, height)])
            .Paint(cap, at => at.Y > height * 0.68).Rough(width / 32, seed).Mottled(0.04, seed);

    /// <summary>A low bank, and a few high ones that only a portrait window shows.</summary>
    public static Shape Clouds(Color light, Color shade, int count = 9)
    {
        var cloud = Repeat(3, puff =>
                Dome(puff == 1 ? 26 : 18, puff == 1 ? 10 : 6, light, sides: 10).At((puff - 1) * 13, 0, 0))
            .Scale(1, 1, 0.2).FadeTo(shade).Glowing().Turn(x: -12);
        return Join(
            Skyline(count, 235, i => cloud.Scale(1 + 0.3 * Noise(i, 8), 1, 1).At(9, 56 + 20 * Noise(i, 9), 0)),
            Skyline(6, 200, i => cloud.Scale(1.3).Turn(x: -16).At(0, 92 + i % 2 * 24, 0)));
    }

    public static Shape Stars() => Skyline(120, 255, i =>
        Disc(1.5 + 0.6 * Noise(i, 10), Palette.Paper, sides: 4).Turn(y: 45).Turn(x: -110).Glowing()
            .At(0, 115 + 65 * Noise(i, 11), 0));

    /// <summary>A sun or a moon, some degrees to the right of the lane.</summary>
    public static Shape Orb(Color color, double size, double bearing, double height) =>
        Disc(size, color, sides: 24).Glowing().Turn(x: -90).At(0, height, 262).Turn(y: bearing);

    public static Shape Rock(Color color, double width, int seed) =>
        Dome(width, width * 0.55, color, sides: 6).Rough(width * 0.09, seed).Mottled(0.06, seed)
            .At(0, -0.08 * width, 0);

    public static Shape Pebble(Color color) => Lathe(color, 5, open: true, [(0.17, 0), (0, 0.12)]);

    /// <summary>Three blades of grass, or reeds when tall.</summary>
    public static Shape Tuft(Color color, double height) =>
        new Shape([new Face(color, V(-0.09, 0, 0.06), V(0, height, height * 0.4), V(0.09, 0, 0.06))]).TwoSided()
            .Around(3);

    /// <summary>Three tiers, each blending into a colour at its tip.</summary>
    public static Shape Pine(Color needles, Color tips) => Join(
        Lathe(Stuff.Leather, 4, open: true, [(0.35, 0), (0.3, 1.2)]),
        Repeat(3, tier => Lathe(needles, 6, open: true, [(2.1 - tier * 0.5, 0), (0, 2.6)])
            .FadeTo(tips, Vector3.UnitY).At(0, 1 + 1.3 * tier, 0)));

    public static Shape DeadTree(Color bark) => Join(
        Rod(V(0, -0.2, 0), V(0.3, 3, 0), 1.1, 0.55, bark),
        Anatomy.Horn(bark, 0.55, V(0.3, 2.9, 0), V(-0.3, 4.6, 0.2), V(0.3, 6.2, 0), sides: 3),
        Anatomy.Horn(bark, 0.45, V(0.25, 2.5, 0), V(1.7, 3.5, 0.3), V(1.9, 5.1, 0), sides: 3),
        Anatomy.Horn(bark, 0.4, V(0.15, 1.8, 0), V(-1.4, 2.8, -0.4), V(-2.3, 4, 0), sides: 3));

    /// <summary>A crooked post with a glowing lamp hung off its arm, to light a lane after dark.</summary>
    public static Shape Lantern(Color wood) => Join(
        Rod(V(0, 0, 0), V(0.1, 3, 0), 0.24, 0.16, wood, sides: 4), Box(0.9, 0.12, 0.12, wood).At(-0.25, 2.9, 0),
        Box(0.36, 0.44, 0.36, Palette.Gold).Glowing().At(-0.55, 2.4, 0),
        Cone(0.7, 0.26, wood, sides: 4).At(-0.55, 2.6, 0));

    /// <summary>Specks that drift over the near part of the lane: snow, embers, fireflies.</summary>
    public static Particles Motes(SpriteShape shape, Color color, float size, int count, float rise) => new()
    {
        Shape = shape, Color = color, Count = count, Loops = true, Life = 4, Size = (size * 0.6f, size),
        Offset = new Vector3(0, 4 - 1.5f * rise, 20), Area = new Vector3(20, 3.5f, 17), StartScale = 0.2f,
        Direction = new Vector3(0.3f, rise, 0), Spread = (0, 25), Speed = Math.Max(0.4f, Math.Abs(rise)),
    };

    static Shape Varied(Shape prop, int seed) => prop.Scale(1 + 0.28 * Noise(seed, 2)).Turn(y: 180 * Noise(seed, 3));

    static Shape Strip(double x, double width, Color color, int across, double ragged) =>
        Sheet(width, LaneLength, color, across, 44).At(x, 0, LaneLength / 2 - 9)
            .Warp(at => at + new Vector3(Noise(at, 1), 0, Noise(at, 2)) * (float)ragged);
}
