namespace Dots;

/// <summary>One skill's look, in one frame, at its clock and the events it has been sent.</summary>
readonly ref partial struct SkillTriggering(
    BattleWorld world, Entity skill, Entity master, ref readonly SkillCfg config, CommandBuffer commands)
{
    /// <summary>How long a skill that was cast by another stays, for its bullets and buffs to refer to.</summary>
    const float ChildLingerSeconds = 15;

    readonly ref readonly SkillCfg row = ref config;
    readonly ref Properties_Skill state = ref world.Get<Properties_Skill>(skill);
    readonly ref RandomSeed random = ref world.Get<RandomSeed>(skill);

    ref readonly SkillTriggerCfg Rule => ref row.Trigger;

    public void Run(float dt)
    {
        if (state.RootSkillId >= 1)
        {
            RunChild();
            return;
        }
        if (state.IsOver)
            return;

        switch (Rule.Method)
        {
            case SkillTrigger.None:
                break;
            case SkillTrigger.OnCreate:
            case SkillTrigger.Delay when Rule.Param1 <= state.CreateTimer:
                Fire();
                state.IsOver = true;
                break;
            case SkillTrigger.Delay:
                break;
            case SkillTrigger.Interval:
                RunInterval(dt);
                break;
            case > SkillTrigger.Interval and <= SkillTrigger.OnHpChanged:
                AnswerEvents();
                break;
            default:
                Dbg.LogError($"配置了不存在的SkillTrigger:{(int)Rule.Method}");
                break;
        }
    }

    /// <summary>A skill that was cast by another fires once, whatever its own trigger says.</summary>
    void RunChild()
    {
        if (!state.IsOver)
            Fire(new Buffer_SkillTargetTags { CastDelay = state.StartData.CastDelayTime });
        else if (state.CreateTimer > state.StartData.CastDelayTime + ChildLingerSeconds)
            commands.Append(world.Mission, new Buffer_EntityDestroy(skill));
        state.IsOver = true;
    }

    void RunInterval(float dt)
    {
        var (cooldown, start, latestStart) = (Rule.Param1.AsFloat, Rule.Param2.AsFloat, Rule.Param3.AsFloat);
        var onlyInWave = Rule.Param4.IsOn;
        if (onlyInWave && !world.Global.InWave)
            return;
        if (cooldown <= 0)
        {
            Dbg.LogError($"技能配置錯誤, Trigger Interval 配置的 CD(param1) == 0, skillId:{row.Id}");
            cooldown = 1;
        }
        if (latestStart > 0 && start < latestStart)
            start = random.NextFloat(start, latestStart);
        if (state.CreateTimer < start)
            return;

        // Buffs that stopped the skill outright may have ended since.
        if (float.IsInfinity(state.CdTimer))
            state.CdTimer = SkillHelper.CalcSkillCd(world, row, master, cooldown);
        state.CdTimer -= dt;
        if (state.CdTimer > 0)
            return;
        state.CdTimer = SkillHelper.CalcSkillCd(world, row, master, cooldown);
        Fire();
    }

    /// <summary>
    /// Counts an event; each time the needed count is reached, rolls the chance in the first parameter.
    /// </summary>
    bool Passes(double neededCount = 0) => Passes(neededCount, Rule.Param1 > 0 ? Rule.Param1.AsFloat : 1);

    bool Passes(double neededCount, float chance)
    {
        if (++state.CountFlag < neededCount.AsInt)
            return false;
        state.CountFlag = 0;
        var luck = BuffHelper.GetBuffAddFactor(world, master, EBuffType.SkillTriggerProb, row.ClassId, row.Id);
        return random.NextFloat() < BuffHelper.CalcFactor(chance, luck);
    }

    void Fire(in Buffer_SkillTargetTags firing = default) => commands.Enqueue(skill, firing);
}
