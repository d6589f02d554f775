/*
 * Builds effects that lie on the ground, strike it or run along the wall. Flat warnings and
 * puddles come from Marking and stay until they are removed, while blasts and debris are bursts
 * from the Sparks presets. The wall's death and revival share AlongTheWall as their area, so both
 * cover the same stretch. In Vortex, speed and life go together: 1.4 * 0.7 s is 0.98, so a star
 * that starts 1 out reaches the middle just as it ends.
 */
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;
using static Palisade.Content.Sparks;

namespace Palisade.Content;

/// <summary>What happens on the ground and to the wall.</summary>
static class FieldEffects
{
    static readonly Color Dust = Color.Hex(0xE6D5B0);
    /// <summary>
    /// Shared by the circle and the line, so that both warnings keep one colour and differ only in
    /// alpha.
    /// </summary>
    static readonly Color Danger = Color.Hex(0xFF2D3C);

    /// <summary>Half the length of wall that its death and revival cover.</summary>
    static readonly Vector3 AlongTheWall = new(6, 0.3f, 0.3f);

    /// <summary>Reaches 1 from its middle.</summary>
    [Asset("Effects/Shockwave")]
    static Blueprint Slam() => Combine(
        Shockwave(Color.White, 2.1f),
        Shockwave(Palette.Amber, 1.7f) with { Delay = 0.08f },
        Puffs(Dust, 0.7f, count: 12) with { Spread = (84, 90), Speed = 5.5f, Offset = V(0, 0.1, 0) },
        Debris(SpriteShape.Shard, Stuff.Leather, 1, count: 6));

    /// <summary>Loops, 1 in radius.</summary>
    [Asset("Effects/Vortex")]
    static Blueprint Vortex() => Combine(
        Marking(SpriteShape.Shadow, Color.Hex(0x2A1260, 0.6f), 2, 2),
        Shockwave(Palette.Purple, 2, 0.8f) with { Count = 3, Loops = true, StartScale = 1, EndScale = 0.05f },
        Gathering(ElementLook.Chaos.Bright, 2, count: 14) with
        {
            Shape = SpriteShape.Star, Facing = Facing.Camera, Spread = (60, 90), Swirl = 420, Life = 0.7f,
            Speed = -1.4f, Aspect = 1, Size = 0.22f,
        });

    [Asset("Effects/LightningStrike")]
    static Blueprint LightningStrike()
    {
        // Eight points, 1.7 apart in height, from the ground up to 11.9. Odd points lie near x =
        // 0.5 and even ones near -0.5, each moved a little by Noise, which makes the zigzag. Point
        // 0 is held at x = 0 so that the bolt strikes the origin.
        Vector3[] path = [.. Enumerable.Range(0, 8)
            .Select(i => V(i == 0 ? 0 : i % 2 - 0.5 + 0.3 * Noise(i), i * 1.7, 0))];
        // Eight points make seven rods; one more would read path[i + 1] past the end.
        var bolt = Repeat(path.Length - 1, i => Rod(path[i], path[i + 1], 0.16, 0.4, Palette.Lightning, sides: 3));
        // The cast to int steps through 0, 1, 2 and 3, so the bolt flips by half a turn every
        // 0.075 s and seems to flicker between two shapes. Its foot is on the axis and stays put.
        // At t = 1 the scale is 0, which hides the bolt while the sparks, at up to 0.4 s, die out.
        return Combine(
            Model(bolt.FadeTo(Color.White).Glowing(), GroundShadow.None, Clips.Once(0.3f, (pose, t) =>
                pose.Root.Turn(y: 180 * (int)(t * 4)).Scale(t < 1 ? 1 : 0))),
            Shockwave(ElementLook.Lightning.Deep, 3),
            ElementLook.Lightning.Scatter(2.4f, count: 6, seconds: 0.4f),
            Flash(Palette.Lightning, 2.4f, 0.2f));
    }

    /// <summary>1 across.</summary>
    [Asset("Effects/WarningCircle")]
    static Blueprint WarningCircle() => Combine(
        Marking(SpriteShape.Disc, Danger.WithAlpha(0.25f)),
        Marking(SpriteShape.Ring, Danger.WithAlpha(0.9f)),
        Shockwave(Danger.WithAlpha(0.5f), 1, 0.6f) with { Shape = SpriteShape.Disc, Loops = true });

    /// <summary>1 by 1, to be stretched along +z.</summary>
    [Asset("Effects/WarningLine")]
    static Blueprint WarningLine() => Combine(
        Marking(SpriteShape.Square, Danger.WithAlpha(0.3f)),
        Marking(SpriteShape.Square, Danger, width: 0.06f).At(0.47, 0, 0),
        Marking(SpriteShape.Square, Danger, width: 0.06f).At(-0.47, 0, 0),
        Marking(SpriteShape.Chevron, Palette.Paper.WithAlpha(0.6f), width: 0.7f)
            .Then(node => node.Get<QuadRenderer>()!.Material.TextureScale = new Vector2(1, 7)));

    /// <summary>Gone after 0.5 s.</summary>
    [Asset("Effects/WallHit")]
    static Blueprint WallHit() => Combine(
        Puffs(Dust, 1, count: 3) with { Life = (0.3f, 0.45f) },
        Debris(SpriteShape.Shard, Stuff.Wood, 1.9f, count: 6) with { Life = (0.35f, 0.5f), Spread = (0, 40) },
        Flash(Palette.Red, 1));

    /// <summary>
    /// Release and life add up: the smoke needs up to 0.2 + 0.8 = 1 s and the fire 0.35 + 0.6 =
    /// 0.95 s. That fills the default time of an effect, so longer values would be cut off.
    /// </summary>
    [Asset("Effects/WallDeath")]
    static Blueprint WallDeath() => Combine(
        Puffs(Color.Hex(0x565070), 3.6f, count: 14) with { Area = AlongTheWall, Release = 0.2f, Life = (0.6f, 0.8f) },
        Puffs(Palette.Lightning, 3, count: 14) with { Area = AlongTheWall, Release = 0.35f, EndColor = Palette.Red },
        Debris(SpriteShape.Square, Stuff.Wood, 3.4f, count: 24)
            with { Area = AlongTheWall, Aspect = 2.5f, Size = 0.25f },
        Flash(Palette.Orange, 6, 0.2f));

    [Asset("Effects/WallRevive")]
    static Blueprint WallRevive() => Combine(
        Shockwave(Palette.Gold, 22, 0.7f),
        Shockwave(Color.White, 16, 0.7f) with { Delay = 0.15f },
        Glitter(SpriteShape.Plus, Color.Hex(0x6BF08A)),
        Glitter(SpriteShape.Star, Palette.Gold));

    [Asset("Effects/Pickup")]
    static Blueprint Pickup() =>
        Combine(Flash(Palette.Gold, 0.6f), ElementLook.Bullet.Scatter(1, count: 4, seconds: 0.35f));

    /// <summary>
    /// Rising loops by default, so Loops is turned off to get one shower. Its last signs leave at
    /// 0.3 s and live up to 0.7 s. The 3.4 now sets only the speed, since Area and Size are
    /// replaced.
    /// </summary>
    static Particles Glitter(SpriteShape shape, Color color) =>
        Rising(shape, color, 3.4f, count: 18) with { Loops = false, Release = 0.3f, Area = AlongTheWall, Size = 0.55f };
}
