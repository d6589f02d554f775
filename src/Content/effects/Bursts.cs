using static Palisade.Content.Models;
using static Palisade.Content.Sparks;

namespace Palisade.Content;

/// <summary>
/// Shots, hits, blasts and deaths. An effect is cut off when its time is up, which is 1 s by default.
/// </summary>
static class Bursts
{
    /// <summary>Fired along +z, and gone after 0.3 s.</summary>
    [Asset("Effects/Muzzle")]
    static Blueprint Muzzle() => Combine(
        Bloom(Palette.Orange, 0.7f, 0.09f),
        Flash(Palette.Gold, 0.42f, 0.07f).At(0, 0, 0.1),
        Streaks(Palette.Orange, 0.5f, count: 4) with { Direction = Vector3.UnitZ, Spread = (8, 35), Life = 0.12f });

    [Asset("Effects/Hit")]
    static Blueprint Hit() => Combine(Flash(Palette.Gold, 0.8f), Streaks(Palette.Orange, 1.4f, count: 5));

    /// <summary>2 across at scale 1.</summary>
    [Asset("Effects/Explosion")]
    static Blueprint Explosion() => Combine(
        Shockwave(Palette.Paper, 2.6f),
        Puffs(Color.Hex(0x565070), 2.2f) with { Delay = 0.06f, Spread = (0, 80), Life = (0.55f, 0.8f) },
        Puffs(Palette.Lightning, 2, count: 8) with { EndColor = Palette.Red, Spread = (0, 100), Life = (0.3f, 0.45f) },
        Streaks(Palette.Orange, 3),
        Flash(Palette.Gold, 2.4f));

    [Asset("Effects/Pinata")]
    static Blueprint Pinata() => Combine(Puffs(Palette.Paper, 1.5f), Confetti(2), Flash(Palette.Gold, 1.6f, 0.1f));
}
