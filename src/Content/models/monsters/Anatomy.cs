using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>The parts that creatures share. Limbs are given on the right (+x) and come in mirrored pairs.</summary>
static class Anatomy
{
    /// <summary>
    /// The height of elites and bosses. Their resource rows enlarge them, which enlarges their colliders too.
    /// </summary>
    public const double GiantHeight = 2;

    public static readonly Color Tongue = Color.Hex(0xFF7C96);

    /// <summary>Makes a creature of the parts, resized to a height.</summary>
    public static Blueprint Creature(double height, Gait gait, params Shape[] parts)
    {
        var body = Join(parts);
        var corners = body.Faces.SelectMany(face => face.Corners).ToList();
        float factor = (float)height / corners.Max(corner => corner.Y);
        var mouth = body.Joints.FirstOrDefault(joint => joint.Name == "muzzle")?.Pivot;
        return Models.Monster(body.Scale(factor), gait, mouth * factor);
    }

    /// <summary>Marks where shots leave from.</summary>
    public static Shape Muzzle(double x, double y, double z) => Join().Piece("muzzle", x, y, z);

    /// <summary>All that rides on the legs.</summary>
    public static Shape Torso(double hips, params Shape[] parts) => Join(parts).Piece("body", 0, hips, 0);

    /// <summary>Puts a head, sculpted about the origin, on its neck.</summary>
    public static Shape AsHead(this Shape head, double y, double z = 0) => head.Piece("head", 0, -0.2, 0).At(0, y, z);

    /// <summary>Shades a body towards its underside, which makes it look round.</summary>
    public static Shape Flesh(double width, double height, double depth, Color skin, int sides = 8) =>
        Ball(width, height, depth, skin.Lighter(0.12f), sides).FadeTo(skin.Darker(0.15f));

    /// <summary>Sets two eyes into the front of a shape: 60 triangles, and 24 more with brows.</summary>
    /// <param name="frown">Degrees of the brows: angry above 0, worried below, and none at 0.</param>
    public static Shape WithEyes(
        this Shape head, double size, double x, double y, double frown = 20, Color? white = null)
    {
        var brow = Box(size * 1.05, size * 0.22, size * 0.4, Palette.Ink).Turn(z: frown).At(0, size * 0.48, size * 0.1);
        var eye = Join(Eye(size, white), frown == 0 ? null : brow).Turn(x: -8, y: 12);
        return Join(head, eye.At(x, y, head.FrontAt(x, y) - size * 0.04).Mirrored());
    }

    /// <summary>Paints an open mouth on the front of a shape, with a row of teeth along its upper lip.</summary>
    public static Shape WithMouth(this Shape head, double width, double height, double y, int teeth = 2)
    {
        (double X, double Y)[] lips = [(-0.5, 0.5), (-0.3, -0.3), (0, -0.5), (0.3, -0.3), (0.5, 0.5), (0, 0.4)];
        double half = Math.Min(0.13, 0.42 / Math.Max(1, teeth));
        return Join(
            head,
            new Shape(lips.Select((lip, i) =>
                new Face(Stuff.Maw, On((0, 0), 1), On(lip, 1), On(lips[(i + 1) % lips.Length], 1)))),
            Repeat(teeth, i => Tooth(teeth == 1 ? 0.15 : 0.6 * i / (teeth - 1) - 0.3)));

        Shape Tooth(double x) =>
            new Shape([new Face(Color.White, On((x - half, 0.46), 2), On((x, -0.15), 2), On((x + half, 0.46), 2))])
                .Glowing(0.6);

        Vector3 On((double X, double Y) at, int layer) => V(
            at.X * width, y + at.Y * height, head.FrontAt(at.X * width, y + at.Y * height) + 0.018 * layer);
    }

    /// <summary>Two stumpy legs with big feet: 24 triangles.</summary>
    public static Shape Legs(Color color, double x, double height, double width) =>
        Box(width, height, width * 1.4, color).Taper(0.6).At(x, height / 2, width * 0.15)
            .Piece("leg", x, height, 0).Mirrored();

    /// <summary>Two arms that thicken towards the hands.</summary>
    public static Shape Arms(Color color, Vector3 shoulder, Vector3 hand, double width) =>
        Limb(color, shoulder, hand, width).AsArms(shoulder);

    /// <summary>A club shape with a rounded end: 24 triangles.</summary>
    public static Shape Limb(Color color, Vector3 from, Vector3 to, double width)
    {
        double length = Vector3.Distance(from, to);
        return Lathe(color, 6, open: true,
                [(0, -0.25 * width), (0.32 * width, 0), (0.55 * width, length * 0.85), (0, length + 0.35 * width)])
            .Forward().Turn(Maths.LookRotation(to - from)).At(from.X, from.Y, from.Z);
    }

    /// <summary>A tube that flares into a dark mouth, standing on the origin.</summary>
    public static Shape Trumpet(Color color, double neck, double mouth, double length, int sides = 6) => Join(
        Lathe(color, sides, (neck / 2, 0), (neck / 2, length * 0.65), (mouth / 2, length)),
        Disc(mouth * 0.66, Stuff.Maw, sides).At(0, length + 0.005, 0));

    public static Shape AsArms(this Shape arm, Vector3 shoulder) =>
        arm.Piece("arm", shoulder.X, shoulder.Y, shoulder.Z).Mirrored();

    /// <summary>A brute's arms, with a fist each that nearly drags on the ground.</summary>
    public static Shape Fists(Color skin, Shape fist, Vector3 shoulder, Vector3 hand, double width) => Join(
        Ball(width * 1.25, skin).At(shoulder.X, shoulder.Y, shoulder.Z),
        Rod(shoulder, hand, width * 0.8, width, skin, sides: 6),
        fist.At(hand.X, hand.Y, hand.Z)).AsArms(shoulder);

    /// <summary>A beast's four legs, at plus and minus z: 48 triangles.</summary>
    public static Shape FourLegs(Color color, double x, double z, double height, double width)
    {
        var leg = Box(width, height, width * 1.2, color).Taper(1.2).FadeTo(color.Darker(0.35f)).At(0, -height / 2, 0);
        return Join(leg.Piece("arm").At(x, height, z), leg.Piece("leg").At(x, height, -z)).Mirrored();
    }

    /// <summary>A crawler's bent legs: 24 triangles a pair.</summary>
    public static Shape BentLegs(Color color, int pairs, double y, double reach, double width) => Repeat(pairs, i =>
    {
        double z = reach * 0.42 * (i - (pairs - 1) / 2.0);
        var knee = V(reach * 0.8, y * 1.25, z * 1.3);
        return Horn(color, width, V(reach * 0.3, y, z * 0.7), knee, V(reach, 0, z * 1.7), sides: 3)
            .Piece(i % 2 == 0 ? "leg" : "mid", reach * 0.3, y, 0);
    }).Mirrored();

    /// <summary>A point with one bend in it: a horn, a tusk, a tail.</summary>
    public static Shape Horn(Color color, double width, Vector3 root, Vector3 bend, Vector3 tip, int sides = 5) => Join(
        Rod(root, Vector3.Lerp(root, bend, 1.08f), width, width * 0.78, color, sides),
        Rod(Vector3.Lerp(bend, tip, -0.08f), tip, width * 0.8, 0, color, sides));

    public static Shape Spike(Color color, double width, Vector3 root, Vector3 tip) =>
        Rod(root, tip, width, 0, color, sides: 4);

    /// <summary>A pair of flat ribbed wings, 1 long before they are resized.</summary>
    public static Shape Wings(Color color, double size, Vector3 root)
    {
        Vector3[] edge = [V(0, 0.1, 0), V(0.45, 0.5, 0.05), V(1, 0.25, 0), V(0.7, 0.08, 0), V(0.68, -0.25, -0.05),
            V(0.42, -0.1, 0), V(0.25, -0.35, -0.05), V(0, -0.15, 0)];
        return new Shape(edge.Skip(1).Select((point, i) =>
                new Face(i % 2 == 0 ? color.Darker(0.18f) : color, V(0.38, 0.2, 0.06), edge[i], point))
                .Append(new Face(color, V(0.38, 0.2, 0.06), edge[^1], edge[0])))
            .TwoSided().Scale(size).Piece("wing").At(root.X, root.Y, root.Z).Mirrored();
    }

    /// <summary>A wobbling heap that stands on the origin, 1 across and 1 tall before it is resized.</summary>
    public static Shape Goo(Color color, double width, double height, int sides = 8) =>
        Lathe(color.Lighter(0.35f), sides, open: true,
                [(0.42, 0), (0.52, 0.14), (0.48, 0.5), (0.35, 0.82), (0.16, 0.97), (0, 1)])
            .FadeTo(color.Darker(0.12f)).Glowing(0.2).Scale(width, height, width * 0.9);

    /// <summary>A gold crown that stands on the origin.</summary>
    public static Shape Crown(double width, Color jewel) => Join(
        Lathe(Palette.Amber, 10, (0.42, 0), (0.48, 0.28)),
        Join(
            Cone(0.36, 0.4, Palette.Gold, sides: 4).Scale(1, 1, 0.4).At(0, 0.26, 0.42),
            Ball(0.17, jewel, sides: 4).Glowing(0.7).At(0, 0.16, 0.45)).Around(5)).Glowing(0.3).Scale(width);

    /// <summary>The healers' sign, facing +z.</summary>
    public static Shape Cross(double size, Color color) =>
        Join(Box(size, size / 3, size / 5, color), Box(size / 3, size, size / 5, color)).Glowing(0.5);

    /// <summary>A pincer about 1 wide that opens along +z.</summary>
    public static Shape Claw(Color color, int sides = 6) => Join(
        Ball(0.95, 0.7, 0.9, color, sides),
        Spike(color, 0.6, V(0.22, 0, 0.15), V(0.2, 0, 1.15)).FadeTo(Stuff.Bone, Vector3.UnitZ),
        Spike(color, 0.42, V(-0.26, 0, 0.15), V(-0.34, 0, 0.9)).FadeTo(Stuff.Bone, Vector3.UnitZ));

    /// <summary>How far forward a shape reaches at a place on its front.</summary>
    static double FrontAt(this Shape shape, double x, double y)
    {
        var spot = V(x, y, 0);
        return shape.Faces.Where(face => face.Area.Z > 1e-6f && Covers(face))
            .Select(face => Vector3.Dot(face.Corners[0] - spot, face.Area) / face.Area.Z)
            .DefaultIfEmpty().Max();

        bool Covers(Face face) => face.Corners.Index().All(corner => Vector3.Cross(
            face.Corners[(corner.Index + 1) % face.Corners.Length] - corner.Item, spot - corner.Item).Z >= -1e-6f);
    }
}
