/*
 * Builds the entities for buffs and skills on a creature. Both paths check the master and look up
 * the config row first, logging an error and building nothing when either is missing. They then
 * create an empty entity, give it its components and queue it for the master's list. CreateBuff
 * takes a command buffer for that last step and for its effect, while CreateSkill queues through
 * the world and may build a whole binding group from one request.
 */
namespace Dots;

public static partial class FactoryHelper
{
    /// <summary>Lets a buff outlast a tick of its bullet that falls on the very end of its time.</summary>
    const float BuffGraceSeconds = 0.05f;

    /// <summary>
    /// Builds a buff. Its master lists it only on playback: until the buff is applied its checks are all zero, and a
    /// new immunity would turn away every other buff of the frame.
    /// </summary>
    public static bool CreateBuff(BattleWorld world, Entity master, in Buffer_CreateBuff data, CommandBuffer commands)
    {
        if (!world.Has<LocalTransform>(master))
        {
            Dbg.LogError("CreateBuff Error, No Parent");
            return false;
        }
        if (!world.Cache.GetBuffConfig(data.BuffId, out var row))
        {
            Dbg.LogError($"CreateBuff Error, No BuffId:{data.BuffId}");
            return false;
        }
        // The effect is requested only if the master has no buff with this id yet, so further
        // copies do not pile up more effects. The count has to be taken before the new buff is
        // queued.
        if (row.EffectId > 0 && BuffHelper.GetExistsBuffIdCount(world, master, row.Id) == 0)
            RequestBuffEffect(world, master, row, commands);

        var buff = InstantiateEntity(world, world.Global.Prefabs.Empty);
        var source = BuffCheckInfo.Of(world, data);
        world.Add(buff, new Data_MasterCreature(master));
        world.Add(buff, new Properties_BuffTag
        {
            BuffId = row.Id,
            BuffType = row.BuffType,
            From = source.From,
            FromId = source.FromId,
            InfluenceSummon = row.InfluenceSummon,
            InfluenceSummonId = row.InfluenceSummonId,
            Uid = world.Global.GetUid(),
            Attacker = data.Attacker,
            Master = master,
            AtkFactor = data.AtkFactor,
            FromGun = data.FromGun,
            BulletAvailableRange = data.BulletAvailableRange,
        });
        // Added in the disabled state so that each can later be switched on in place; the time is
        // enabled just below if the buff has a limit.
        world.AddDisabled<Properties_BuffTime>(buff);
        world.AddDisabled<Properties_BuffCommonData>(buff);
        world.AddDisabled<Properties_BuffBindBullet>(buff);
        // A duration of zero or less leaves Properties_BuffTime disabled, so no time limit is set.
        // With 3 seconds, ContTime becomes 3.05.
        if (BuffDuration(world, master, data, row) is > 0 and var seconds)
        {
            var time = new Properties_BuffTime { StartTime = world.Global.Time, ContTime = seconds + BuffGraceSeconds };
            world.Enable(buff, time);
        }
        world.AddBuffer<Buffer_BuffUpdate>(buff).Add(new Buffer_BuffUpdate(BuffUpdate.Add));
        // The kind is recorded at once, although the list entry on the next line waits for
        // playback.
        world.Get<Data_BuffKinds>(master).Add(row.BuffType);
        commands.Enqueue(master, new Buffer_BuffEntities(buff));
        return true;
    }

    /// <summary>Builds a skill and, unless it was cast by another or is itself bound, the rest of its group.</summary>
    public static void CreateSkill(
        BattleWorld world, Entity master, int skillId, in Buffer_CreateSkill request, bool isBindSkill)
    {
        if (!world.Has<WorldTransform>(master))
        {
            Dbg.LogError("add skill error no parent");
            return;
        }
        if (!world.Cache.GetSkillConfig(skillId, out var row))
        {
            Dbg.LogError($"Skill.tab 找不到SkillId:{skillId}");
            return;
        }

        // The requested skill comes first and keeps the caller's isBindSkill; the others of its
        // group are marked as bound.
        BuildSkill(world, master, row, request, isBindSkill);
        // Only a skill with no root, not itself bound and with a positive group brings others
        // along. If 101, 102 and 103 share group 7, asking for 101 also builds 102 and 103.
        if (isBindSkill || request.RootSkillId != 0 || row.BindingGroup <= 0)
            return;
        foreach (ref readonly var other in world.Cache.CacheProperties.SkillConfig.Rows)
        {
            // Calling BuildSkill directly, and not CreateSkill, keeps the group members from
            // expanding the group again.
            if (other.BindingGroup == row.BindingGroup && other.Id != skillId)
                BuildSkill(world, master, other, request, isBindSkill: true);
        }
    }

    /// <summary>
    /// As a looping effect it gets no delayed destruction in CreateEffects, so it stays until
    /// something else removes it.
    /// </summary>
    static void RequestBuffEffect(BattleWorld world, Entity master, in BuffCfg row, CommandBuffer commands) =>
        commands.Append(world.Mission, new Buffer_EffectCreate
        {
            ResourceId = row.EffectId,
            Scale = world.Get<LocalTransform>(master).Scale,
            Parent = master,
            ParentInHead = row.EffectInHead,
            From = EffectFrom.Buff,
            FromId = row.Id,
            Loop = true,
        });

    /// <summary>
    /// Applies the master's bonus first and the attacker's to that result. The master's lookup also
    /// takes the buff id, the attacker's only the kind.
    /// </summary>
    static float BuffDuration(BattleWorld world, Entity master, in Buffer_CreateBuff data, in BuffCfg row)
    {
        var kind = (int)row.BuffType;
        var byMaster = BuffHelper.GetBuffAddFactor(world, master, EBuffType.BuffTime, kind, row.Id);
        var byAttacker = BuffHelper.GetBuffAddFactor(world, data.Attacker, EBuffType.AttackerBuffTime, kind);
        // Exactly 0 in the request means the table's duration: with a Duration of 5, a ContTime of
        // 0 gives 5 and a ContTime of 2 gives 2. A negative ContTime also replaces the table
        // value.
        var seconds = data.ContTime == 0 ? row.Duration : data.ContTime;
        return BuffHelper.CalcFactor(BuffHelper.CalcFactor(seconds, byMaster), byAttacker);
    }

    static void BuildSkill(
        BattleWorld world, Entity master, in SkillCfg row, in Buffer_CreateSkill request, bool isBindSkill)
    {
        var skill = InstantiateSeeded(world, world.Global.Prefabs.Empty);
        world.Add(skill, new Data_MasterCreature(master));
        // Stores the folded event kind, so a skill on OnHpLessThan is filed under OnHpChanged; the
        // exact method remains in the config row.
        world.Add(skill, new Data_Skill(row.Id, row.Trigger.Heeds));
        world.Add(skill, new Properties_Skill
        {
            Id = row.Id,
            RecursionCount = request.Recursion,
            MaxRecursion = request.MaxRecursion,
            RootSkillId = request.RootSkillId,
            PrevTargetData = request.PrevTargetData,
            StartData = new SkillStartData
            {
                IsBindSkill = isBindSkill,
                CastDelayTime = request.CastDelay,
                StartEntity = request.StartEntity,
                StartPos = request.StartPos,
            },
        });
        world.AddBuffer<Buffer_SkillTriggerData>(skill);
        // The target, end and action buffers start disabled, so queries for enabled ones skip a
        // new skill until something switches them on.
        world.AddBuffer<Buffer_SkillTargetTags>(skill, enabled: false);
        world.AddBuffer<Buffer_SkillEnd>(skill, enabled: false);
        world.AddBuffer<Buffer_SkillAction>(skill, enabled: false);
        world.Enqueue(master, new Buffer_SkillEntities(skill));
    }
}
