namespace Dots;

/// <summary>What stops or slows a monster's clocks.</summary>
public static class MonsterHolds
{
    public static bool IsFrozen(this World world, Entity creature) =>
        !world.Buffer<Data_StatusFreeze>(creature).IsEmpty;

    /// <summary>Whether a skill is holding the monster team, and the creature is on it.</summary>
    public static bool IsHeldByMonsterPause(this BattleWorld world, Entity creature) =>
        world.Global.InMonsterPause && world.Get<Properties_Creature>(creature).Team == TeamId.Monster;

    /// <summary>The share of its usual pace at which a creature acts: 1 unless it is iced.</summary>
    public static float IcePace(this World world, Entity creature) =>
        BuffHelper.GetHasBuff(world, creature, EBuffType.Ice) ? 1 - BuffHelper.GetIceFactor(world, creature) : 1;
}
