namespace Palisade.Content;

/// <summary>Bullets in flight. They fly along +z and are mostly seen from behind, so they need a round head.</summary>
static class Shots
{
    [Asset("Bullets/Tracer")]
    static Blueprint Tracer() => Models.Combine(
        Sparks.Sprite(SpriteShape.Streak, Palette.Amber, width: 0.16f, length: 1.8f, Facing.Along).At(0, 0, -0.8),
        Sparks.Sprite(SpriteShape.Disc, Palette.Paper, 0.12f, 0.12f));
}
