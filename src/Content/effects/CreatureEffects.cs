/*
 * Builds the particle bursts, loops and small models shown on a creature when it dies, is hit,
 * shielded, healed or stunned. Methods marked with Asset return one blueprint for the path they
 * name, while Deaths registers six from a table of colours. They start from the presets in Sparks
 * and change single values through a with expression, which yields a changed copy. The private
 * Pinata overload is the shared body of the death bursts, so a change there shows in all seven.
 */
using static Palisade.Content.Models;
using static Palisade.Content.Shapes;
using static Palisade.Content.Sparks;

namespace Palisade.Content;

/// <summary>What happens to creatures. Unless said, an effect sits at the middle of one about 1.5 tall.</summary>
static class CreatureEffects
{
    [AssetFamily]
    static void Deaths()
    {
        (string Name, Color Color)[] skins =
        [
            ("Green", Palette.Green), ("Blue", Palette.Blue), ("Orange", Palette.Orange), ("Purple", Palette.Purple),
            ("Red", Palette.Red), ("White", Color.Hex(0xE4F2FF)),
        ];
        // A monster thrown dead bursts only where its body lands, often far down the lane: the ring and the
        // confetti are broad enough to tell a kill from there.
        foreach (var (name, color) in skins)
        {
            // Each pass of the loop has its own name and color, so every lambda keeps the skin it
            // was made with. The name becomes part of the path, as in "Effects/Death/Green", so
            // renaming a skin here renames its effect.
            Assets.RegisterBlueprint($"Effects/Death/{name}",
                () => Combine(Shockwave(color.Lighter(0.5f), 3.4f, 0.4f), Pinata(color, 2.3f, confetti: 16)));
        }
    }

    /// <summary>
    /// The stars wait 0.12 s and live at most 0.8 s, so they end by 0.92 s. Scatter would size them
    /// from 5 * 0.2 to 5 * 0.32, that is 1 to 1.6; the override holds them to 0.6 to 1, while their
    /// speed still follows from the 5.
    /// </summary>
    [Asset("Effects/Death/Big")]
    static Blueprint BigDeath() => Combine(
        Shockwave(Palette.Paper, 8, 0.5f),
        Pinata(Palette.Orange, 4.2f, confetti: 44),
        ElementLook.Chaos.Scatter(5, count: 12, seconds: 0.8f) with { Delay = 0.12f, Size = (0.6f, 1) });

    [Asset("Effects/MonsterHit")]
    static Blueprint MonsterHit() => Combine(
        Flash(Palette.Paper, 0.7f, 0.1f),
        Debris(SpriteShape.Disc, Palette.Paper, 1.3f, count: 3) with { Life = 0.28f });

    /// <summary>
    /// Streaks sets no gravity of its own; the 14 makes these sparks drop like chips of metal.
    /// </summary>
    [Asset("Effects/MetalHit")]
    static Blueprint MetalHit() => Combine(
        Flash(Palette.Mist, 0.8f, 0.1f), Streaks(Palette.Amber, 1.9f, count: 6) with { Gravity = 14, Size = 0.11f });

    [Asset("Effects/Execution")]
    static Blueprint Execution()
    {
        var slash = new Particles
        {
            Shape = SpriteShape.Shard, Size = 0.7f, Aspect = 4.5f, Angle = 45, Life = 0.4f, StartScale = 0.3f,
            Color = Color.White, EndColor = Palette.Red,
        };
        // The second slash is a copy turned the other way, so the two cross at right angles. It
        // starts 0.08 s late and thus ends at 0.48 s.
        return Combine(
            Flash(Palette.Red, 2, 0.2f), Streaks(Palette.Red, 3), slash, slash with { Angle = -45, Delay = 0.08f });
    }

    [Asset("Effects/Shield")]
    static Blueprint Shield() => Combine(
        Sprite(SpriteShape.Disc, Palette.Blue.WithAlpha(0.2f), 2.1f, 2.1f),
        Sprite(SpriteShape.Ring, Palette.Ice.WithAlpha(0.75f), 2.15f, 2.15f),
        new Particles
        {
            Shape = SpriteShape.Star, Count = 2, Loops = true, Life = 0.7f, Radius = 1, Size = 0.5f, EndScale = 0,
            Spread = (0, 80),
        });

    /// <summary>
    /// A spread of 0 makes the streaks run parallel, straight back along -z, so it is Area that
    /// keeps them from lying on one line. Streaks is a single burst unless Loops is set.
    /// </summary>
    [Asset("Effects/DashTrail")]
    static Blueprint DashTrail() => Combine(
        Trail(SpriteShape.Puff, Palette.Paper, 0.9f, count: 8) with { Offset = V(0, -0.4, -0.4), Life = 0.45f },
        Streaks(Color.White, 1.6f, count: 4) with
        {
            Loops = true, Direction = -Vector3.UnitZ, Spread = 0, Area = V(0.6, 0.5, 0.2), Aspect = 7,
        });

    [Asset("Effects/Heal")]
    static Blueprint Heal() =>
        Rising(SpriteShape.Plus, Color.Hex(0xB8FFB0), 1.7f, count: 6) with { EndColor = Color.Hex(0x1FC956) };

    [Asset("Effects/Summon")]
    static Blueprint Summon() => Combine(
        Shockwave(Palette.Purple, 2.8f),
        Puffs(ElementLook.Chaos.Bright, 2.1f, count: 8) with { EndColor = Palette.Purple, Spread = (0, 90) },
        ElementLook.Bullet.Scatter(2.2f, count: 5, seconds: 0.6f));

    /// <summary>
    /// The body reaches from -0.8 to 1.05, enough to enclose a creature 1.5 tall about its middle.
    /// The clip starts at half size and reaches full size at t = 1, after 0.12 s.
    /// </summary>
    [Asset("Effects/IceBlock")]
    static Blueprint IceBlock() => Glass(
        Join(
            Lathe(Palette.Ice.WithAlpha(0.55f), 5, (0.8, -0.8), (0.9, 0.5), (0.4, 1.05)).Rough(0.08),
            Cone(0.45, 0.9, Color.White.WithAlpha(0.8f), sides: 4).Turn(x: 28).At(0, -0.8, 0.7).Around(3)),
        Color.White, Clips.Once(0.12f, (pose, t) => pose.Root.Scale(0.5f + 0.5f * t)));

    [Asset("Effects/Haste")]
    static Blueprint Haste() => Rising(SpriteShape.Chevron, Palette.Gold, 1, count: 3) with
    {
        EndColor = Palette.Fire, Area = V(0.55, 0.2, 0.55), Life = 0.45f,
    };

    /// <summary>Circles a head.</summary>
    [Asset("Effects/Stun")]
    static Blueprint Stun() => Model(
        Star(0.36, 0.08, Palette.Lightning).Glowing(0.8).At(0, 0.15, 0.45).Around(3), GroundShadow.None,
        Clips.Spin(0.9f, y: 360));

    /// <summary>
    /// The parts are scaled from size, so one number resizes the burst: at 2.3 the confetti gets
    /// 2.875 and the flash 2.07. The confetti count does not follow size and has to be raised by
    /// the caller.
    /// </summary>
    static Blueprint Pinata(Color skin, float size, int confetti) => Combine(
        Puffs(skin.Lighter(0.65f), size, count: 5) with { EndColor = skin, Life = (0.28f, 0.45f) },
        Debris(SpriteShape.Disc, skin, size * 1.1f, count: 6),
        Confetti(size * 1.25f, confetti),
        Flash(Palette.Gold, size * 0.9f, 0.1f));
}
