/*
 * Builds one node tree that holds the crosshair styles and the AimTarget that refers to them.
 * FourArms and TwoArms place the arms, Armed adds the hit ring, and Style adds the centre dot and
 * puts the component on its node. Build then hangs the styles' nodes under the scaled root.
 */
namespace Palisade.Content;

/// <summary>The crosshair in all its styles. One unit here is about a fiftieth of the screen's height.</summary>
static class Crosshair
{
    /// <summary>
    /// Works together with Unit: at twice the distance the crosshair would look half as big, unless
    /// Unit were doubled to 0.112 as well.
    /// </summary>
    const float Distance = 3;
    const float Unit = 0.056f;
    const float Outline = 0.2f;

    static readonly Color Green = new(0.4f, 1, 0.21f);

    public static Node Build()
    {
        var aim = new AimTarget
        {
            rifleAim = FourArms("rifleAim", gap: 1.3f),
            machineGunAim = FourArms("machineGunAim", gap: 1.8f),
            sniperGunAim = FourArms("sniperGunAim", gap: 0.9f),
            pistolAim = TwoArms("pistolAim", gap: 1.2f, new Vector2(0.9f, 0.24f)),
            shotGunAim = TwoArms("shotGunAim", gap: 2, new Vector2(0.24f, 1.6f)),
            rocketAim = Style("rocketAim", new NoScaleAim(), Mark("Ring", SpriteShape.Ring, new Vector2(3.2f))),
        };
        // The scale applies to everything below, so gaps and sizes are given in units: a gap of
        // 1.3 is about 0.073 in the world.
        var root = new Node("Aim") { LocalPosition = Vector3.UnitZ * Distance, LocalScale = new Vector3(Unit) };
        aim.defaultTransform = root;
        // A new style must be listed here too. Setting it on the AimTarget alone would leave its
        // node outside the tree.
        BaseAim[] styles =
            [aim.rifleAim, aim.machineGunAim, aim.sniperGunAim, aim.pistolAim, aim.shotGunAim, aim.rocketAim];
        return root.With(aim).With(styles.Select(style => style.Node));
    }

    static FourSideAim FourArms(string name, float gap)
    {
        var (lying, standing) = (new Vector2(0.9f, 0.24f), new Vector2(0.24f, 0.9f));
        var style = new FourSideAim
        {
            Left = Arm("Left", -gap, 0, lying),
            Right = Arm("Right", gap, 0, lying),
            Up = Arm("Up", 0, gap, standing),
            Down = Arm("Down", 0, -gap, standing),
        };
        // Armed knows only the Left and Right of a TwoSideAim, so the upper and lower arms are
        // passed as extras.
        return Armed(name, style, style.Up, style.Down);
    }

    static TwoSideAim TwoArms(string name, float gap, Vector2 size) =>
        Armed(name, new TwoSideAim { Left = Arm("Left", -gap, 0, size), Right = Arm("Right", gap, 0, size) });

    static T Armed<T>(string name, T style, params Node[] moreArms) where T : TwoSideAim
    {
        // Made with Quad instead of Mark, so the ring has no ink outline.
        style.AimHitRenderer = Quad(SpriteShape.Ring, new Vector2(2), Green);
        return Style(name, style, [style.Left, style.Right, .. moreArms, new Node("Hit").With(style.AimHitRenderer)]);
    }

    static T Style<T>(string name, T style, params Node[] parts) where T : BaseAim
    {
        var centre = Mark("AimCenterPoint", SpriteShape.Disc, new Vector2(0.42f));
        style.AimCenterPoint = centre.Get<Renderer>();
        // The new node is not kept in a variable: callers reach it through the component's Node,
        // as Build does.
        new Node(name).With(style).With([.. parts, centre]);
        return style;
    }

    static Node Arm(string name, float x, float y, Vector2 size)
    {
        var arm = Mark(name, SpriteShape.Square, size);
        arm.LocalPosition = new Vector3(x, y, 0);
        return arm;
    }

    static Node Mark(string name, SpriteShape shape, Vector2 size)
    {
        var mark = Quad(shape, size, Green);
        mark.Outline = (Palette.Ink, Outline);
        return new Node(name).With(mark);
    }

    static QuadRenderer Quad(SpriteShape shape, Vector2 size, Color color) => new()
    {
        Shape = shape, Size = size, Facing = Facing.Upright, Layer = SpriteLayer.Overlay, Material = { Color = color },
    };
}
