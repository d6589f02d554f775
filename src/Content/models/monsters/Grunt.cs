/*
 * Builds the blueprint registered as Monsters/Grunt. One skin colour goes from Build through Body
 * to Head, and Body joins the shapes into the named pieces that Models.Monster receives.
 */
using static Palisade.Content.Shapes;

namespace Palisade.Content;

/// <summary>The rank and file: a stout little imp with a club, 1.6 tall.</summary>
static class Grunt
{
    [Asset("Monsters/Grunt")]
    static Blueprint Build() => Models.Monster(Body(Color.Hex(0xF2524B)), Gait.Biped);

    /// <summary>
    /// The legs stay outside the inner Join, so the body piece holds head, arms and club but not
    /// them. A leg is 0.38 high and set at 0.19, half of that, so it stands on 0 and its piece
    /// point is its top.
    /// </summary>
    static Shape Body(Color skin) => Join(
        Join(
            Ball(0.8, 0.75, 0.68, skin, sides: 6).Paint(Stuff.Leather, at => at.Y < -0.2).At(0, 0.6, 0),
            Head(skin).At(0, 1.16, 0.05).Piece("head", 0, 0.85, 0),
            Rod(V(0.3, 0.8, 0), V(0.54, 0.42, 0.1), 0.16, 0.27, skin, sides: 4).Piece("arm", 0.3, 0.8, 0).Mirrored(),
            Rod(V(0.54, 0.38, 0), V(0.62, 0.72, 0.62), 0.09, 0.28, Stuff.Wood).Piece("armR")
        ).Piece("body", 0, 0.4, 0),
        Box(0.27, 0.38, 0.38, skin.Darker(0.25f)).Taper(0.6).At(0.2, 0.19, 0.04).Piece("leg", 0.2, 0.38, 0).Mirrored());

    static Shape Head(Color skin) => Join(
        Ball(1, 0.8, 0.86, skin),
        Box(0.46, 0.11, 0.1, Stuff.Maw).At(0, -0.17, 0.35),
        Join(
            Eye(0.31).Turn(y: 12).At(0.18, 0.08, 0.36),
            Box(0.3, 0.07, 0.12, Palette.Ink).Turn(z: 20).At(0.18, 0.24, 0.38),
            Cone(0.12, 0.16, Stuff.Bone, sides: 3).At(0.15, -0.22, 0.41),
            Rod(V(0.3, 0.22, 0), V(0.52, 0.58, 0.04), 0.24, 0, Stuff.Bone)).Mirrored());
}
