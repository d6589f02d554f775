namespace Palisade.Dev;

/// <summary>How a battle went.</summary>
/// <param name="Waves">The last wave that was begun.</param>
/// <param name="Wall">The lowest share of its health that the wall had.</param>
/// <param name="Hash">The state of the battle world when the battle ended.</param>
public sealed record BattleOutcome(bool Won, int Waves, int Kills, float Wall, double Minutes, ulong Hash);
