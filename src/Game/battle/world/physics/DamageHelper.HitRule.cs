namespace Dots;

public static partial class DamageHelper
{
    /// <summary>Whether an attacker may hit a creature, going by their teams.</summary>
    public static bool CheckHitRule(
        EHitRule rule, Entity attacker, TeamId attackerTeamId, Entity hit, TeamId hitTeamId) => rule switch
    {
        EHitRule.EnemyAndTeam => hit != attacker,
        EHitRule.All => true,
        EHitRule.SelfAndTeam or EHitRule.OnlyLocalPlayer => attackerTeamId == hitTeamId,
        _ => attackerTeamId != hitTeamId,
    };
}
