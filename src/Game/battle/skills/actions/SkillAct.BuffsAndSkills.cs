/*
 * Gives out buffs, and casts, grants and removes skills, as the actions of a skill that has found
 * its target. Casting goes through EndChainIfSpent first and Cast second. The two share the
 * chain's root, count and limit in the skill's state, and Cast hands these on in its request, so
 * the limit holds across a whole chain of skills that cast one another.
 */
namespace Dots;

readonly partial struct SkillAct
{
    /// <param name="seconds">0 for the duration in the buff's row.</param>
    void GiveBuff(Entity receiver, int buffId, float seconds)
    {
        if (!world.IsCreature(receiver))
            return;
        BuffHelper.AppendCreateBuffData(
            commands, world.Mission, buffId, receiver, master, seconds, EBuffFrom.Skill, State.Id, atkFactor: 1);
    }

    void GiveOneBuffOf(params ReadOnlySpan<double> buffIds)
    {
        // The target is tested first, so no pick is made for a bare point. A pick of 0 or less
        // gives no buff.
        if (world.IsCreature(Target) && OneOf(buffIds) is > 0 and var buffId)
            GiveBuff(Target, buffId, seconds: 0);
    }

    void GiveBuffToEnemies(int buffId, float seconds, float radius)
    {
        using var enemies = EnemiesWithin(radius);
        foreach (var enemy in enemies)
            GiveBuff(enemy, buffId, seconds);
    }

    void CastUnlessSpent(double skillId, double delay, double fromTarget, double limit)
    {
        if (!EndChainIfSpent())
            Cast(skillId.AsInt, delay, fromTarget, limit);
    }

    void CastOneUnlessSpent(ReadOnlySpan<double> skillIds, double delay, double fromTarget, double limit)
    {
        if (!EndChainIfSpent())
            Cast(OneOf(skillIds), delay, fromTarget, limit);
    }

    /// <summary>
    /// Whether this skill's chain of casts has reached its limit, which the master's skills are then told.
    /// </summary>
    bool EndChainIfSpent()
    {
        // A limit of 0 means that the chain may go on without end.
        if (State.MaxRecursion == 0 || State.RecursionCount < State.MaxRecursion)
            return false;
        if (State.RootSkillId < 1)
        {
            Dbg.LogError($"技能递归结束但 rootSkillId == 0?, skillId:{State.Id}");
        }
        else if (CacheHelper.GetSkillConfig(world, State.RootSkillId, out var root))
        {
            // An OnSkillRecursionOver rule compares its first parameter with the class and its
            // second with the id, so the values must stay in this order.
            var end = new Buffer_SkillTriggerData(SkillTrigger.OnSkillRecursionOver)
            {
                IntValue1 = root.ClassId,
                IntValue2 = root.Id,
            };
            SkillHelper.DoSkillTrigger(world, master, end, commands);
        }
        // Answers true even when the root is unknown and nobody was told, so the cast is still
        // withheld.
        return true;
    }

    /// <summary>
    /// The first skill that is cast is its chain's root, and only the root's own casts count towards the limit.
    /// </summary>
    void Cast(int skillId, double delay, double fromTarget, double limit)
    {
        if (skillId < 1)
            return;
        // The limit is taken from the action only here, at the start of a chain; later casts pass
        // on the one they were given.
        var startsChain = State.RootSkillId == 0;
        // Raised before the request is built, so the new skill receives the new count. If skill 7
        // casts itself once each time with a limit of 2, the chain's skills start at counts 0, 1
        // and 2, and the third casts no more.
        if (State.RootSkillId == State.Id)
            State.RecursionCount++;
        Request(new Buffer_CreateSkill
        {
            Master = master,
            SkillId = skillId,
            StartEntity = fromTarget.IsOn ? Target : master,
            StartPos = fromTarget.IsOn ? Spot : Locate(master) ?? entry.StartPos,
            PrevTargetData = new SkillPrevTargetData { Enable = true, Target = Target, Pos = Spot },
            RootSkillId = startsChain ? skillId : State.RootSkillId,
            CastDelay = delay.AsFloat,
            Recursion = startsChain ? 0 : State.RecursionCount,
            MaxRecursion = startsChain ? limit.AsInt : State.MaxRecursion,
        });
    }

    void GiveSkill(Entity receiver, double skillId)
    {
        // A receiver without a transform gets no skill, as there is no position to start it from.
        if (Locate(receiver) is { } pos)
            SkillHelper.AddSkill(world, receiver, skillId.AsInt, pos, commands);
    }

    void GiveSkillToSummons(double skillId)
    {
        foreach (var summon in world.Buffer<Buffer_SummonEntities>(master))
            GiveSkill(summon.Value, skillId);
    }

    void TakeSkills(int skillId, int skillClass)
    {
        SkillHelper.RemoveSkill(world, master, skillId, commands);
        if (skillClass < 1)
            return;
        // Walks the whole skill table and asks for each skill of the class to be removed, without
        // checking first whether the master has it.
        foreach (ref readonly var row in world.Cache.CacheProperties.SkillConfig.Rows)
        {
            if (row.ClassId == skillClass)
                SkillHelper.RemoveSkill(world, master, row.Id, commands);
        }
    }
}
