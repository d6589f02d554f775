namespace Palisade.Engine;

/// <summary>Draws the outlined character that its material's tile names.</summary>
public sealed class GlyphRenderer : Renderer
{
    /// <summary>The side of the character's cell; a digit fills about half its width.</summary>
    public float Size { get; set; } = 1;

    public override void Draw(DrawList list)
    {
        var world = Node.WorldMatrix;
        if (!list.Viewpoint.Sees(world.Translation, Size * world.LargestScale))
            return;
        list.Sprites.Add(SpriteLayer.Overlay, SpriteSheet.Glyph((int)Material.Tile), world.Translation,
            world.Right * (Size / 2), world.Up * (Size / 2), Material.Color.ToVector());
    }
}
