namespace Palisade.Engine;

/// <summary>Which way a quad is turned.</summary>
public enum Facing
{
    /// <summary>Towards the camera, wherever that is.</summary>
    Camera,

    /// <summary>In its node's x-z plane, pointing along +z.</summary>
    Flat,

    /// <summary>In its node's x-y plane.</summary>
    Upright,

    /// <summary>Along its node's +z (a particle: along its flight), with its broad side to the camera.</summary>
    Along,
}

/// <summary>Draws one sprite: a halo, a tracer, a marking on the ground or a part of a crosshair.</summary>
public sealed class QuadRenderer : Renderer
{
    public SpriteShape Shape { get; set; }

    public Facing Facing { get; set; }

    /// <summary>Width and length, before the node's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>From 0, which covers what is behind, to 1, which only adds light.</summary>
    public float Glow { get; set; }

    public SpriteLayer Layer { get; set; } = SpriteLayer.Air;

    /// <summary>A larger copy behind the sprite: its colour, and what it adds to the size.</summary>
    public (Color Color, float Extra) Outline { get; set; }

    public override void Draw(DrawList list)
    {
        var world = Node.WorldMatrix;
        var view = list.Viewpoint;
        var centre = world.Translation;
        float width = world.Right.Length();
        var (right, up) = Facing switch
        {
            Facing.Camera => (view.Right * width, view.Up * width),
            Facing.Flat => (world.Right, world.Forward),
            Facing.Upright => (world.Right, world.Up),
            _ => (Broadside(view, centre, world.Forward) * width, world.Forward),
        };
        if (Layer == SpriteLayer.Ground)
            centre.Y = Math.Max(centre.Y, SpriteBatch.GroundLift);
        if (Outline.Extra > 0)
        {
            list.Sprites.Add(Layer, Shape, SpriteSheet.Cell(Shape), centre, right * ((Size.X + Outline.Extra) / 2),
                up * ((Size.Y + Outline.Extra) / 2), Outline.Color.ToVector());
        }
        DrawRepeats(list.Sprites, centre, right * (Size.X / 2), up * (Size.Y / 2));
    }

    /// <summary>The unit vector across <paramref name="along"/> that shows the most of a quad to the viewer.</summary>
    internal static Vector3 Broadside(in Viewpoint view, Vector3 centre, Vector3 along)
    {
        var across = Vector3.Cross(along, centre - view.Position);
        return across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) : view.Right;
    }

    /// <summary>
    /// The sheet cannot wrap, so a repeated or scrolled picture is cut into one quad for each repeat.
    /// </summary>
    void DrawRepeats(SpriteBatch sprites, Vector3 centre, Vector3 right, Vector3 up)
    {
        var cell = SpriteSheet.Cell(Shape);
        float first = Material.TextureOffset.Y;
        float repeats = Material.TextureScale.Y;
        for (float repeat = MathF.Floor(first); repeat < first + repeats; repeat++)
        {
            float from = Math.Max(repeat, first);
            float to = Math.Min(repeat + 1, first + repeats);
            var cut = cell with
            {
                Y = float.Lerp(cell.W, cell.Y, to - repeat),
                W = float.Lerp(cell.W, cell.Y, from - repeat),
            };
            var middle = centre + up * ((from + to - 2 * first) / repeats - 1);
            var length = up * ((to - from) / repeats);
            sprites.Add(Layer, Shape, cut, middle, right, length, Material.Color.ToVector(), Glow);
        }
    }
}
