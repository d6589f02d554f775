namespace Dots;

/// <summary>Removes skills, and with a skill the landmines, drones or turrets that it set down.</summary>
public sealed class SYSTEM_FactorySkillDelete(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        if (world.Global.RemoveSkillBuffer.IsEmpty)
            return;
        using var chosen = TempList<Entity>.Rent();
        while (world.Global.RemoveSkillBuffer.TryPop(out var request))
        {
            if (!world.IsCreature(request.Master))
                continue;
            SkillHelper.DeleteSkill(world, request.Master, request.SkillId, Commands, request.Count);
            if (world.Cache.GetSkillConfig(request.SkillId, out var row) && SummonGrid.Of(row.End1.Action) is { } grid)
                RemoveSummons(MathHelper.ToInt(row.End1.Param1), grid, Math.Max(1, request.Count), chosen);
            SkillHelper.AddSkill(world, world.Player.Entity, request.AfterAddSkill, Vector3.Zero, Commands);
        }
    }

    /// <summary>
    /// Summons are told apart by their monster id alone: the first of that id in the world go, whoever summoned
    /// them and even while they die, but none twice in one frame.
    /// </summary>
    void RemoveSummons(int monsterId, SummonGrid grid, int count, TempList<Entity> chosen)
    {
        if (monsterId < 1)
            return;
        foreach (var monster in world.With<Properties_Monster>())
        {
            if (world.Get<Properties_Monster>(monster).Id != monsterId || chosen.Contains(monster))
                continue;
            chosen.Add(monster);
            world.Global.EntityDestroyBuffer.Add(new(monster));
            if (world.TryGet(monster, out Data_MonsterTurretSlot held) && held.Type == grid.Action)
                grid.Free(world.Player, held.Slot);
            if (--count == 0)
                return;
        }
    }
}
