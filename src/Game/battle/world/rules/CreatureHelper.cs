namespace Dots;

/// <summary>The small rules about creatures that many systems share. All are safe inside a job.</summary>
public static partial class CreatureHelper
{
    const float NeckHeight = 1.25f;
    const float DefaultLaneHalfWidth = 5;

    /// <summary>Counts walked distance and fires <see cref="SkillTrigger.OnMove1M"/> at each whole unit.</summary>
    public static void CountMoveDist(
        BattleWorld world, Entity creature, ref Data_StatusMove move, float distance, CommandBuffer commands)
    {
        move.MoveDistTemp += distance;
        if (move.MoveDistTemp < 1)
            return;
        move.MoveDistTemp = 0;
        SkillHelper.DoSkillTrigger(world, creature, new Buffer_SkillTriggerData(SkillTrigger.OnMove1M), commands);
    }

    /// <summary>A creature's speed after its buffs, the player's hold on enemies, ice and the difficulty.</summary>
    public static float CalcMonsterMoveSpeed(
        BattleWorld world, float sourceSpeed, Entity creature, TeamId team, float difficultFactor)
    {
        var buffs = BuffHelper.GetBuffFactorAndValue(world, creature, EBuffType.MoveSpeed);
        var speed = BuffHelper.CalcFactor(sourceSpeed + buffs.AddValue, buffs.AddFactor);
        if (team == TeamId.Monster && speed > 0)
            speed = BuffHelper.CalcFactor(speed, AttrHelper.GetAttr(world, EAttr.EnemySpeed, world.Player.Entity));
        if (BuffHelper.GetHasBuff(world, creature, EBuffType.Ice))
            speed = BuffHelper.CalcFactor(speed, -BuffHelper.GetIceFactor(world, creature));
        return speed * difficultFactor;
    }

    public static bool CheckMonsterCanMove(BattleWorld world, Entity creature, bool inMonsterPause) =>
        !inMonsterPause
        && !world.IsDead(creature)
        && !world.IsEnabled<Data_DisableMoveTag>(creature)
        && !world.Get<Data_StatusAttacking>(creature).Value
        && world.Buffer<Data_StatusFreeze>(creature).IsEmpty
        && !world.IsEnabled<Data_StatusRepel>(creature);

    public static void StopAttack(ref Data_StatusAttacking attacking) => attacking = default;

    public static bool GetCenterPos(BattleWorld world, Entity creature, out Vector3 pos) =>
        GetBodyPos(world, creature, 1, out pos);

    /// <summary>The point that guns aim at, a little above the centre.</summary>
    public static bool GetNeckPos(BattleWorld world, Entity creature, out Vector3 pos) =>
        GetBodyPos(world, creature, NeckHeight, out pos);

    /// <summary>The first summoner of a chain of summons. A creature with none is its own root.</summary>
    public static Entity GetMasterRoot(BattleWorld world, Entity creature)
    {
        while (world.Get<Properties_Creature>(creature).SummonParent is var parent && world.IsCreature(parent))
            creature = parent;
        return creature;
    }

    /// <summary>Half the width of the band that monsters walk in.</summary>
    public static float GetBornTargetOffsetX(GlobalAspect global) =>
        global.WidthRange > 0 ? global.WidthRange : DefaultLaneHalfWidth;

    static bool GetBodyPos(BattleWorld world, Entity creature, float height, out Vector3 pos)
    {
        pos = default;
        if (!world.IsCreature(creature) || !world.TryGet(creature, out WorldTransform place))
            return false;
        pos = place.Position + world.Get<Properties_Creature>(creature).CenterLocal * height * place.Scale;
        return true;
    }
}
