using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>
/// The parts from which guns are put together. The bore runs along the z axis and the grip hangs under z = 0. The
/// player sees mostly the back and the top, so that is where a gun's character goes.
/// </summary>
static class GunParts
{
    public static readonly Color Iron = Color.Hex(0x58608C);
    public static readonly Color Cream = Stuff.Bone;
    public static readonly Color Olive = Color.Hex(0x5E9E4A);
    public static readonly Color Copper = Color.Hex(0xE8854A);
    public static readonly Color Pink = Color.Hex(0xFF6FB8);
    public static readonly Color Teal = Color.Hex(0x22BDB0);
    public static readonly Color Indigo = Color.Hex(0x5B4FE0);
    public static readonly Color Frost = Color.Hex(0xE6F6FF);
    public static readonly Color Plum = Color.Hex(0x74389E);

    const double BoreAboveGrip = 0.11;

    /// <summary>Small enough for six guns to leave the lane in sight.</summary>
    const float Size = 0.88f;

    /// <param name="muzzle">How far along the bore the shots leave.</param>
    public static Blueprint Assemble(double muzzle, params Shape[] parts) =>
        Models.Gun(Join(parts).At(0, BoreAboveGrip, 0).Scale(Size), V(0, BoreAboveGrip, muzzle) * Size);

    /// <summary>A boxy body with a sloping back.</summary>
    public static Shape Receiver(Color color, double front, double width = 0.17, double top = 0.1,
        double back = -0.14) =>
        Extrude(width, color, bevel: 0.028,
            (back, -0.11), (front - 0.05, -0.11), (front, -0.06), (front, top - 0.03), (front - 0.04, top),
            (back + 0.08, top), (back, top - 0.08));

    /// <summary>Anything round about the bore, from a profile of (radius, z) that runs forwards.</summary>
    public static Shape Turned(Color color, params (double Radius, double Z)[] profile) =>
        Lathe(color, 10, profile).Forward();

    public static Shape Pipe(Color color, double width, double from, double to) =>
        Tube(width, to - from, color).At(0, from, 0).Forward();

    public static Shape Band(Color color, double width, double z, double length = 0.04) =>
        Turned(color, (width / 2, z - length / 2), (width / 2, z + length / 2));

    public static Shape Bore(double width, double z) => Disc(width, Palette.Ink).At(0, z + 0.002, 0).Forward();

    /// <summary>A steel barrel that ends in a fat tip.</summary>
    public static Shape Barrel(double width, double from, double to, Color tip) => Join(
        Pipe(Stuff.Steel, width, from, to - 0.1),
        Lathe(tip, 8, (width * 0.5, to - 0.14), (width * 0.85, to - 0.11), (width * 0.85, to - 0.02),
            (width * 0.65, to))
            .Forward(),
        Bore(width * 0.85, to));

    /// <summary>A mouth that flares like a trumpet's.</summary>
    public static Shape Bell(Color color, double neck, double mouth, double from, double to) => Join(
        Turned(color,
            (neck / 2, from), (neck * 0.36 + mouth * 0.14, from * 0.4 + to * 0.6), (mouth / 2, to - 0.025),
            (mouth / 2, to)),
        Bore(mouth * 0.8, to));

    /// <summary>Glowing hoops along the bore.</summary>
    public static Shape Coils(Color color, double width, double from, double step, int count, double shrink = 0) =>
        Repeat(count, i => Ring(width - i * shrink, 0.045, color, sides: 8).At(0, from + i * step, 0))
            .Forward().Glowing(0.7);

    /// <summary>Copies spread about the bore.</summary>
    public static Shape AboutBore(this Shape part, int count) => Repeat(count, i => part.Turn(z: 360.0 * i / count));

    public static Shape Grip(Color color) => Join(
        Extrude(0.1, color, bevel: 0.022, (-0.06, -0.09), (0.06, -0.09), (0.01, -0.33), (-0.12, -0.31)),
        Box(0.112, 0.04, 0.15, Stuff.Steel, bevel: 0.014).Turn(x: 9).At(0, -0.325, -0.056),
        Dome(0.04, 0.014, Stuff.Brass, sides: 6).Forward().OnFlanks(0.05, -0.2, -0.025),
        Box(0.02, 0.06, 0.018, Stuff.Brass).Turn(x: -20).At(0, -0.135, 0.08),
        Extrude(0.035, Iron, bevel: 0,
            (0.03, -0.21), (0.13, -0.21), (0.16, -0.1), (0.135, -0.1), (0.115, -0.185), (0.03, -0.185)));

    public static Shape Foregrip(Color color, double z) =>
        Box(0.075, 0.22, 0.08, color, bevel: 0.02).Turn(x: -10).At(0, -0.18, z);

    public static Shape Stock(Color color, Color pad) => Join(
        Extrude(0.115, color, bevel: 0.022,
            (-0.12, 0.02), (-0.2, -0.01), (-0.36, 0.01), (-0.36, -0.2), (-0.3, -0.2), (-0.12, -0.09)),
        Box(0.125, 0.235, 0.05, pad, bevel: 0.02).At(0, -0.095, -0.37));

    public static Shape WireStock(Color pad) => Join(
        Rod(V(0, 0, -0.1), V(0, -0.01, -0.34), 0.05, 0.05, Stuff.Steel),
        Rod(V(0, -0.07, -0.1), V(0, -0.16, -0.34), 0.04, 0.04, Stuff.Steel),
        Box(0.1, 0.23, 0.06, pad, bevel: 0.022).At(0, -0.085, -0.35));

    public static Shape Magazine(Color color, double z) => Extrude(0.085, color, bevel: 0.016,
        (z, -0.1), (z + 0.12, -0.1), (z + 0.14, -0.22), (z + 0.2, -0.32), (z + 0.09, -0.37), (z + 0.02, -0.24));

    /// <summary>A disc on an axle across the gun: a magazine, a dial, a wheel.</summary>
    public static Shape Wheel(Color color, Color hub, double size, double width) => Join(
        Lathe(color, 10, (size * 0.42, -width / 2), (size / 2, -width * 0.3), (size / 2, width * 0.3),
            (size * 0.42, width / 2)),
        Tube(size * 0.42, width + 0.03, hub, sides: 6).At(0, -width / 2 - 0.015, 0)).Sideways();

    /// <summary>A capped flask of something bright, lying along z about the origin.</summary>
    public static Shape Flask(Color fill, Color caps, double width, double length) => Join(
        Pipe(fill, width, -length / 2, length / 2).Glowing(0.65),
        Repeat(2, end => Lathe(caps, 8, (width * 0.58, 0), (width * 0.58, 0.035), (width * 0.3, 0.06))
            .At(0, length / 2 - 0.02, 0).Forward().Turn(y: 180 * end)));

    /// <summary>A telescope on the top of a receiver.</summary>
    public static Shape Scope(Color color, Color lens, double length, double width = 0.11) => Join(
        Box(0.05, 0.08, length * 0.45, Iron).At(0, -0.05, 0),
        Lathe(color, 8, (width * 0.5, -length / 2), (width * 0.5, -length * 0.36), (width * 0.36, -length * 0.24),
            (width * 0.36, length * 0.14), (width * 0.6, length * 0.32), (width * 0.6, length / 2)).Forward(),
        Disc(width * 0.76, lens).Glowing().Turn(x: -90).At(0, 0, -length / 2 - 0.002),
        Disc(width * 0.95, lens).Glowing().Forward().At(0, 0, length / 2 + 0.002)).At(0, 0.18, 0.1);

    public static Shape RingSight(Color color, double y, double z) => Join(
        Ring(0.14, 0.03, color, sides: 8).Forward().At(0, y + 0.1, z),
        Box(0.03, 0.06, 0.03, color).At(0, y + 0.02, z));

    public static Shape Handle(Color color, double y, double from, double to) => Extrude(0.055, color, bevel: 0.012,
        (from, y), (from + 0.04, y + 0.14), (to - 0.06, y + 0.14), (to, y), (to - 0.055, y), (to - 0.09, y + 0.09),
        (from + 0.075, y + 0.09), (from + 0.05, y));

    /// <summary>Slanted slots in both flanks.</summary>
    public static Shape Vents(Color color, double x, double from, int count, double y = 0) =>
        Repeat(count, i => Box(0.016, 0.085, 0.026, color).Turn(x: 20).At(x, y, from + i * 0.055)).Mirrored();

    /// <summary>Wears a sign that faces +z on both flanks.</summary>
    public static Shape OnFlanks(this Shape sign, double x, double y, double z) =>
        sign.Turn(y: 90).At(x, y, z).Mirrored();

    /// <summary>A six-sided point that stands on the origin.</summary>
    public static Shape Crystal(Color color, double width, double height) =>
        Lathe(Color.White, 6, (width * 0.3, 0), (width / 2, height * 0.6), (0, height)).FadeTo(color).Glowing(0.5);

    /// <summary>A dial that faces the player.</summary>
    public static Shape Gauge(Color rim, double size) => Join(
        Pipe(rim, size, 0, 0.04),
        Disc(size * 0.76, Cream).Glowing(0.6).Turn(x: -90).At(0, 0, -0.002),
        Box(size * 0.1, size * 0.4, 0.006, Palette.Red).At(0, size * 0.12, -0.004).Turn(z: -35));

    /// <summary>Makes a part throb, and swell at each shot, about where it is put.</summary>
    public static Shape Core(this Shape part, double y, double z) => part.Piece("core").At(0, y, z);
}
