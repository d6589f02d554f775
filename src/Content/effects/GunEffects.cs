/*
 * Builds the muzzle fire, charging, reload and new-gun effects, and the ring around a gun in a
 * menu. Charge, Reload and NewGun end in WithTheGuns, which moves every node of the effect to the
 * guns' layer; it is called on the result of Combine so that it reaches all the parts. DisplayRing
 * is a model that turns once in 8 s.
 */
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;
using static Palisade.Content.Sparks;

namespace Palisade.Content;

/// <summary>Effects on and around the player's guns. They are close to the eye, so they are small.</summary>
static class GunEffects
{
    /// <summary>
    /// Loops, so it burns until it is removed. A burst covers 2.5 * 0.12 = 0.3 along +z in its
    /// life, which keeps the fire short.
    /// </summary>
    [Asset("Effects/Gun/Blaze")]
    static Blueprint LoopingMuzzle() => Combine(
        Sprite(SpriteShape.Glow, Palette.Orange, 0.5f, 0.5f, glow: 0.5f),
        new Particles
        {
            Shape = SpriteShape.Burst, Count = 3, Loops = true, Life = 0.12f, Size = (0.24f, 0.38f), Angle = (0, 360),
            Direction = Vector3.UnitZ, Spread = (0, 12), Speed = 2.5f, StartScale = 0.5f, Color = Palette.Paper,
            EndColor = Palette.Orange,
        });

    /// <summary>
    /// Gathering starts its streaks at 0.7 / 2 = 0.35 and draws them in at 0.7 / 0.6 per second, so
    /// in 0.3 s they just reach the centre. The ratio holds for other sizes too.
    /// </summary>
    [Asset("Effects/Gun/Charge")]
    static Blueprint Charge() => Combine(
        Bloom(ElementLook.Lightning.Deep, 0.5f) with { Loops = true, Count = 2, Glow = 0.2f },
        Gathering(Palette.Lightning, 0.7f),
        new Particles
        {
            Shape = SpriteShape.Star, Count = 2, Loops = true, Life = 0.2f, Size = 0.28f, StartScale = 0.4f,
            Angle = (0, 90),
        }).WithTheGuns();

    /// <summary>Starts at the grip.</summary>
    [Asset("Effects/Gun/Reload")]
    static Blueprint Reload() => Combine(
        Rising(SpriteShape.Puff, Color.White.WithAlpha(0.6f), 0.36f, count: 4) with
        {
            Offset = V(0, 0.2, 0.25), StartScale = 0.4f, EndScale = 1.3f, Fade = 0.7f,
        },
        Debris(SpriteShape.Square, Stuff.Brass, 0.5f, count: 4) with
        {
            Offset = V(0, 0.18, 0.1), Release = 0.25f, Size = 0.03f, Aspect = 2.2f,
        }).WithTheGuns();

    /// <summary>Starts 0.5 under the gun.</summary>
    [Asset("Effects/Gun/New")]
    static Blueprint NewGun() => Combine(
        Rising(SpriteShape.Star, Palette.Gold, 0.9f, count: 14) with
        {
            Loops = false, Release = 0.3f, Offset = V(0, 0.25, 0.2), Size = (0.12f, 0.24f),
        },
        Shockwave(Palette.Gold, 1.1f, 0.45f) with { Facing = Facing.Camera, Offset = V(0, 0.6, 0.2) }).WithTheGuns();

    /// <summary>Circles a gun on show in a menu.</summary>
    [Asset("Effects/Gun/Display")]
    static Blueprint DisplayRing() => Model(
        Join(
            Ring(1.1, 0.025, Palette.Gold, sides: 24),
            Ring(0.9, 0.012, Palette.Ice, sides: 24),
            Ball(0.06, Palette.Paper, sides: 4).At(0, 0, 0.54).Around(6)).At(0, -0.36, 0).Glowing(),
        GroundShadow.None, Clips.Spin(8, y: 360));
}
