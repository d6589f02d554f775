/*
 * Builds rockets, bombs and thrown balls as solid models with a trail behind them. Finned shapes
 * the common round along +y and then turns it forward to +z; the callers scale it to their own
 * size and proportions. Smoke and Exhaust add what is left behind. Thrown balls turn about x and
 * tumble, while rocket and bomb turn about z and roll around their line of flight.
 */
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;
using static Palisade.Content.Sparks;

namespace Palisade.Content;

/// <summary>Solid things in flight, nose along +z.</summary>
static class Missiles
{
    /// <summary>
    /// The fins end at -0.6 * 0.62, about -0.37, so the exhaust at -0.4 sits just behind them. A
    /// change of scale has to move it too.
    /// </summary>
    [Asset("Bullets/Rocket")]
    static Blueprint Rocket() => Combine(
        Model(Finned(Palette.Paper, Palette.Red).Scale(0.62), GroundShadow.None, Clips.Spin(0.7f, z: 360)),
        Smoke(0.42f, count: 10),
        Exhaust(Palette.Orange, 0.3f).At(0, 0, -0.4));

    [Asset("Bullets/Dart")]
    static Blueprint Dart() => Combine(
        Model(Finned(Palette.Amber, Palette.Red).Scale(0.3, 0.3, 0.45)),
        Smoke(0.2f, count: 6),
        Exhaust(Palette.Red, 0.18f).At(0, 0, -0.26));

    /// <summary>
    /// Scaled more across than along, which makes the same round stout: about 1.5 long, with fins
    /// 1.2 across.
    /// </summary>
    [Asset("Bullets/Bomb")]
    static Blueprint Bomb() => Combine(
        Model(Finned(Stuff.Gunmetal, Palette.Amber).Scale(1.8, 1.8, 1.3), GroundShadow.Blob, Clips.Spin(1, z: 360)),
        Smoke(0.5f, count: 6));

    [Asset("Bullets/Grenade")]
    static Blueprint Grenade() => Combine(
        Model(
            Join(
                Ball(0.38, Stuff.Gunmetal).Paint(Palette.Orange, at => Math.Abs(at.Y) < 0.04),
                Tube(0.13, 0.09, Stuff.Brass, sides: 6).At(0, 0.16, 0)),
            GroundShadow.Blob, Clips.Spin(0.6f, x: 360)),
        Trail(SpriteShape.Star, Palette.Gold, 0.3f, count: 5) with { EndColor = Palette.Fire });

    [Asset("Bullets/Snowball")]
    static Blueprint Snowball() => Combine(
        Model(
            Ball(0.8, Color.White).Rough(0.04).FadeTo(Palette.Ice).Glowing(0.45), GroundShadow.Blob,
            Clips.Spin(0.8f, x: 360)),
        Trail(SpriteShape.Snowflake, Color.White, 0.45f, count: 7) with { EndColor = Palette.Blue, Radius = 0.3f });

    [Asset("Bullets/MonsterBoulder")]
    static Blueprint Boulder() => Combine(
        Model(
            Ball(1.2, Color.Hex(0x7C7490)).Rough(0.12).Mottled(0.14), GroundShadow.Blob, Clips.Spin(1.1f, x: 360)),
        Smoke(0.6f, count: 5));

    /// <summary>A round about 1 long, whose nose and fins share a colour.</summary>
    static Shape Finned(Color body, Color trim) => Join(
        Lathe(body, 6, (0.1, -0.5), (0.19, -0.1), (0.19, 0.2), (0.12, 0.42), (0, 0.56)).Paint(trim, at => at.Y > 0.2),
        new Shape([new Face(trim, V(0, -0.15, 0.15), V(0, -0.4, 0.34), V(0, -0.6, 0.34), V(0, -0.48, 0.08))])
            .TwoSided().Around(4)).Forward().Glowing(0.25);

    /// <summary>
    /// Trail shrinks its particles to a tenth; here they swell from 0.4 to 1.2 of their size and
    /// thin out, as smoke does.
    /// </summary>
    static Particles Smoke(float size, int count) =>
        Trail(SpriteShape.Puff, Color.White.WithAlpha(0.75f), size, count) with
        {
            StartScale = 0.4f, EndScale = 1.2f, Life = 0.4f, Fade = 0.7f, Angle = (-30, 30),
        };

    /// <summary>
    /// Two bursts of 0.1 s, in turn and at any angle, make the flame flicker. They start yellow-hot
    /// and end in the given colour.
    /// </summary>
    static Blueprint Exhaust(Color color, float size) => new Particles
    {
        Shape = SpriteShape.Burst, Count = 2, Loops = true, Life = 0.1f, Size = size, Angle = (0, 360),
        Color = Palette.Lightning, EndColor = color, Fade = 0,
    };
}
