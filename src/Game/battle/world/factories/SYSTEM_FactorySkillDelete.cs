namespace Dots;

/// <summary>Removes skills, and with a skill the landmines, drones or turrets that it set down.</summary>
public sealed class SYSTEM_FactorySkillDelete(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        while (world.Global.RemoveSkillBuffer.TryPop(out var request))
        {
            if (!world.IsCreature(request.Master))
                continue;
            SkillHelper.DeleteSkill(world, request.Master, request.SkillId, Commands, request.Count);
            if (world.Cache.GetSkillConfig(request.SkillId, out var row) && SummonGrid.Of(row.End1.Action) is { } grid)
                RemoveSummons(request.Master, (int)row.End1.Param1, grid, Math.Max(1, request.Count));
            SkillHelper.AddSkill(world, world.Player.Entity, request.AfterAddSkill, Vector3.Zero, Commands);
        }
    }

    void RemoveSummons(Entity master, int monsterId, SummonGrid grid, int count)
    {
        foreach (var monster in world.With<Properties_Monster>().NotEnabled<Data_StatusDead>())
        {
            if (world.Get<Properties_Monster>(monster).Id != monsterId
                || world.Get<Properties_Creature>(monster).SummonParent != master
                || !world.Global.TryRequestDestroy(monster))
                continue;
            if (world.TryGet(monster, out Data_MonsterTurretSlot held) && held.Type == grid.Action)
                grid.Free(world.Player, held.Slot);
            if (--count == 0)
                return;
        }
    }
}
