namespace Dots;

/// <summary>How the rest of the battle speaks to skills: events, and requests to add and remove them.</summary>
public static partial class SkillHelper
{
    /// <summary>Sends an event to those skills of a creature that listen for its kind.</summary>
    public static void DoSkillTrigger(
        BattleWorld world, Entity master, in Buffer_SkillTriggerData trigger, CommandBuffer commands)
    {
        foreach (var skill in world.Buffer<Buffer_SkillEntities>(master))
        {
            if (world.TryGet(skill.Value, out Data_Skill listener) && listener.Heeds == trigger.Type)
                commands.Append(skill.Value, trigger);
        }
    }

    /// <summary>Sends an event that carries nothing but its kind.</summary>
    public static void DoSkillTrigger(BattleWorld world, Entity master, SkillTrigger kind, CommandBuffer commands) =>
        DoSkillTrigger(world, master, new Buffer_SkillTriggerData(kind), commands);

    /// <summary>
    /// A cooldown in seconds after the master's buffs. It is infinite while they stop the skill altogether.
    /// </summary>
    public static float CalcSkillCd(BattleWorld world, in SkillCfg row, Entity master, float baseCd)
    {
        var haste = BuffHelper.GetBuffAddFactor(world, master, EBuffType.SkillTriggerInterval, row.ClassId, row.Id)
            + BuffHelper.GetBuffAddFactor(world, master, EBuffType.SkillTriggerIntervalByAtkSpeed, row.ClassId, row.Id);
        return 1 / BuffHelper.CalcFactor(1 / baseCd, haste);
    }

    /// <summary>
    /// Whether a pause keeps a master's skills from firing. The wall's go on, so that the shop's items work.
    /// </summary>
    public static bool IsHeldByPause(BattleWorld world, Entity master) =>
        world.Global.InPause && !world.IsPlayer(master) || world.IsHeldByMonsterPause(master);

    public static void AddSkill(BattleWorld world, Entity creature, int skillId, Vector3 pos, CommandBuffer commands)
    {
        if (skillId <= 0)
            return;
        commands.Append(world.Mission, new Buffer_CreateSkill
        {
            Master = creature,
            SkillId = skillId,
            StartEntity = creature,
            StartPos = pos,
        });
    }

    /// <summary>Asks for that many copies of a skill to go, or for all of them when the count is 0.</summary>
    public static void RemoveSkill(
        BattleWorld world, Entity creature, int skillId, CommandBuffer commands, int count = 0, int afterAddSkill = 0)
    {
        if (skillId > 0)
            commands.Append(world.Mission, new Buffer_RemoveSkill(creature, skillId, count, afterAddSkill));
    }

    public static void RemoveAllSkill(BattleWorld world, Entity creature, CommandBuffer commands)
    {
        foreach (var skill in world.Buffer<Buffer_SkillEntities>(creature))
            RemoveSkill(world, creature, world.Get<Data_Skill>(skill.Value).Id, commands);
    }

    /// <summary>Carries out a request for a skill, which the master's buffs may replace or add others to.</summary>
    public static void CreateSkill(BattleWorld world, in Buffer_CreateSkill request, CommandBuffer commands)
    {
        var master = request.Master;
        var skillId = request.SkillId;
        if (world.Cache.GetSkillConfig(skillId, out var row))
        {
            using var others = BuffHelper.GetBuffAttachInt(world, master, EBuffType.ReplaceSkill, row.ClassId, row.Id);
            if (others.Count > 0)
                skillId = others[world.Global.Random.NextInt(others.Count)];
        }
        FactoryHelper.CreateSkill(world, master, skillId, request, isBindSkill: false);

        using var bound = BuffHelper.GetBuffAttachInt(world, master, EBuffType.BindSkill, row.ClassId, row.Id);
        foreach (var boundId in bound)
            commands.Append(world.Mission, request with { SkillId = boundId });
    }

    /// <summary>
    /// Carries out a removal: the skill, the rest of its binding group and the buffs they gave all go.
    /// </summary>
    public static void DeleteSkill(
        BattleWorld world, Entity creature, int skillId, CommandBuffer commands, int maxCount)
    {
        if (!world.Cache.GetSkillConfig(skillId, out var wanted))
        {
            Dbg.LogError($"RemoveSkill Skill.tab 找不到SkillId:{skillId}");
            return;
        }

        var removed = 0;
        foreach (var skill in world.Buffer<Buffer_SkillEntities>(creature))
        {
            if (!world.TryGet(skill.Value, out Properties_Skill state)
                || !world.Cache.GetSkillConfig(state.Id, out var row))
                continue;
            var matches = row.Id == skillId || wanted.BindingGroup > 0 && row.BindingGroup == wanted.BindingGroup;
            // Two removals in one frame must not both settle on the same copy.
            if (!matches || !world.Global.TryRequestDestroy(skill.Value))
                continue;
            BuffHelper.RemoveBuffByFrom(commands, creature, EBuffFrom.Skill, row.Id);
            if (++removed == maxCount)
                return;
        }
    }
}
