namespace Palisade.Engine;

/// <summary>Draws a bar above its node, in the material's colour and filled to its fill rate.</summary>
public sealed class BarRenderer : Renderer
{
    static readonly Vector4 Ink = new(0.106f, 0.122f, 0.231f, 0.92f);
    static readonly Vector4 Shine = new(1, 1, 1, 0.35f);

    public Vector2 Size { get; set; } = new(1.2f, 0.13f);

    public float Border { get; set; } = 0.04f;

    /// <summary>The height of the bar's middle above the node.</summary>
    public float Lift { get; set; } = 0.25f;

    public override void Draw(DrawList list)
    {
        var world = Node.WorldMatrix;
        var right = world.Right / 2;
        var up = world.Up / 2;
        var centre = world.Translation + up * (2 * Lift);
        float fill = Math.Clamp(Material.FillRate + 0.5f, 0, 1);
        var filled = centre - right * (Size.X * (1 - fill));

        Block(list, centre, right * (Size.X + 2 * Border), up * (Size.Y + 2 * Border), Ink);
        Block(list, filled, right * (Size.X * fill), up * Size.Y, Material.Color.ToVector());
        Block(list, filled + up * (Size.Y * 0.65f), right * (Size.X * fill), up * (Size.Y * 0.35f), Shine);
    }

    static void Block(DrawList list, Vector3 centre, Vector3 right, Vector3 up, Vector4 color) =>
        list.Sprites.Add(SpriteLayer.Bars, SpriteSheet.Solid, centre, right, up, color);
}
