/*
 * Answers the events sent to a skill whose trigger method waits for them. For each entry in the
 * skill's event buffer, FiresOn tests it against the rule, Remember stores what later stages read,
 * and FiringFor packs the entity or place that the targeting will use. The tests change state:
 * they share CountFlag and CdTimer and may roll a chance, so an event has to be tested once only,
 * and in its order.
 */
using static deploys.SkillTrigger;

namespace Dots;

readonly ref partial struct SkillTriggering
{
    void AnswerEvents()
    {
        foreach (ref readonly var e in world.Buffer<Buffer_SkillTriggerData>(skill).AsSpan())
        {
            if (!FiresOn(e))
                continue;
            Remember(e);
            Fire(FiringFor(e));
            // The events that follow a revival in the buffer are not answered in this run.
            if (e.Type == OnRevive)
                return;
        }
    }

    /// <summary>
    /// Filters have to stand before Passes, which counts the event and may roll: an event they
    /// reject then leaves the counter and the seed untouched. The rule's method, not the event's
    /// type, picks the test and with it the meaning of the value fields.
    /// </summary>
    bool FiresOn(in Buffer_SkillTriggerData e)
    {
        var (_, p1, p2, p3, p4, p5, p6, _, _) = Rule;
        // The two health thresholds fire on the crossing alone. With a threshold of 50,
        // OnHpLessThan fires on a change from 60 to 50 but not from 50 to 40, and OnHpMoreThan on
        // 40 to 50 but not on 50 to 60.
        return Rule.Method switch
        {
            OnEnterAttack or OnRevive or OnWaveStart or OnWaveEnd or OnBuyDrone => true,
            AfterCure or OnDead or OnHpChanged or KillBoss => Passes(),
            OnMove1M or OnDropMaterial or OnPickupGold or OnLevelUp or OnDodge => Passes(p2),
            AfterSkillCast or OnSkillRecursionOver or OnSummonMonster =>
                p1.Admits(e.IntValue1) && p2.Admits(e.IntValue2),
            SummonHitEnemy or OnShieldCreate => p2.Admits(e.IntValue1) && Passes(),
            OnPickupItem or OnShieldBreak => p3.Admits(e.IntValue1) && Passes(p2),
            OnHit => HeedsHit(e) && Passes(p2),
            BulletHitEnemy => (!e.BoolValue1 || p6.IsOn) && p3.Admits(e.IntValue1) && p4.Admits(e.IntValue2)
                && (p5.AsInt == 0 || HasBuff(e.Entity, p5)) && Passes(p2),
            AddBuffToEnemy => HeedsBuff(e) && Passes(p2),
            KillEnemy => HeedsKill(e) && Passes(p2),
            OnHpLessThan => e.FloatValue2 <= p1 && p1 < e.FloatValue1,
            OnHpMoreThan => e.FloatValue1 < p1 && p1 <= e.FloatValue2,
            OnHpLoss =>
                e.FloatValue1 > e.FloatValue2 && AddsUpTo(p2.AsFloat, e.FloatValue1 - e.FloatValue2) && Passes(),
            OnPickupMaterial => AddsUpTo(p2.AsInt, e.IntValue1) && Passes(),
            OnPickupHp => e.FloatValue1 >= p3.AsFloat && Passes(p2, chance: p1.AsFloat),
            OnBulletBounce => p2.Admits(e.IntValue1) && p3.Admits(e.IntValue2) && Passes(),
            OnBulletExplosion => p3.Admits(e.IntValue1) && p4.Admits(e.IntValue2) && Passes(p2),
            OnBulletCreate => HeedsNewBullet(e) && Passes(p2),
            OnCrit => (!e.BoolValue1 || p3.IsOn) && p4.Admits(e.IntValue1) && p5.Admits(e.IntValue2) && Passes(p2),
            _ => throw new InvalidOperationException($"{Rule.Method} is not set off by events."),
        };
    }

    /// <summary>Keeps what the later stages need to know of the event.</summary>
    void Remember(in Buffer_SkillTriggerData e)
    {
        // QueueVolley shoots this bullet when its action names none.
        if (e.Type == BulletHitEnemy)
            state.SavedBulletId = e.IntValue1;
        if (e.Type != AfterSkillCast)
            return;
        // Makes the target search start from the event's entity and place instead of this skill's
        // own start.
        if (Rule.Param4.IsOn)
            (state.StartData.StartEntity, state.StartData.StartPos) = (e.Entity, e.Pos);
        // The PrevTarget method reads this. The position is kept beside the entity because the
        // entity may be gone by then.
        state.PrevTargetData = new SkillPrevTargetData { Enable = true, Target = e.Entity, Pos = e.Pos };
    }

    /// <summary>
    /// The fields filled here must match those the target methods read: AddOtherParty checks
    /// TriggerType and takes EntityValue, AddPlaceOf takes PosValue. For a delayed firing at age 12
    /// with a third parameter of 2, CastDelay is 14.
    /// </summary>
    Buffer_SkillTargetTags FiringFor(in Buffer_SkillTriggerData e) => Rule.Method switch
    {
        OnEnterAttack => new() { TriggerType = e.Type },
        OnHit or BulletHitEnemy or SummonHitEnemy or AddBuffToEnemy or OnCrit or OnSummonMonster or OnWaveStart
            or OnWaveEnd or OnBuyDrone => new() { TriggerType = e.Type, EntityValue = e.Entity },
        KillEnemy or KillBoss => new() { TriggerType = e.Type, EntityValue = e.Entity, Forward = e.Forward },
        OnDropMaterial or OnBulletExplosion or OnBulletCreate => new() { TriggerType = e.Type, PosValue = e.Pos },
        OnBulletBounce => new() { TriggerType = e.Type, PosValue = e.Pos, Forward = e.Forward },

        // The target stage holds a firing until the skill's age has reached this.
        AfterSkillCast or OnSkillRecursionOver when Rule.Param3 > 0 =>
            new() { CastDelay = state.CreateTimer + Rule.Param3.AsFloat },
        _ => default,
    };

    /// <summary>
    /// A hit that carries the ignored element in either place is not heeded. An empty place holds 0, so 0 ignores
    /// every hit that lacks a second element; a row that ignores nothing names no element (-1).
    /// </summary>
    bool HeedsHit(in Buffer_SkillTriggerData e)
    {
        var (cooldown, ignoredElement) = (Rule.Param3.AsFloat, Rule.Param4.AsInt);
        // CdTimer holds the time of the last heeded hit here: with a cooldown of 5 and a hit
        // heeded at 20, hits before 25 are dropped.
        if (e.IntValue1 == ignoredElement || e.IntValue2 == ignoredElement
            || world.Global.Time < cooldown + state.CdTimer)
            return false;
        // Set before the count and the chance are tried, so a hit that fails those still starts
        // the cooldown.
        state.CdTimer = world.Global.Time;
        return true;
    }

    /// <summary>
    /// The third and fourth parameters name the kinds given; the last four, kinds the victim has to bear.
    /// </summary>
    bool HeedsBuff(in Buffer_SkillTriggerData e)
    {
        var (first, second) = (Rule.Param3.AsInt, Rule.Param4.AsInt);
        // A place of 0 or less is unset. With both unset, any kind will do; otherwise the event's
        // kind must equal one that is set.
        var named = first > 0 && first == e.IntValue1 || second > 0 && second == e.IntValue1;
        if (!named && (first > 0 || second > 0))
            return false;

        var needsOne = false;
        // One borne kind is enough. If some are asked for and the victim bears none of them, the
        // answer is no; if no place is set, it is yes.
        foreach (var borne in (ReadOnlySpan<double>)[Rule.Param5, Rule.Param6, Rule.Param7, Rule.Param8])
        {
            if (borne.AsInt > 0 && HasBuff(e.Entity, borne))
                return true;
            needsOne |= borne.AsInt > 0;
        }
        return !needsOne;
    }

    bool HeedsKill(in Buffer_SkillTriggerData e)
    {
        var (_, _, _, borneBuff, bulletId, bulletClass, onlyCrits, ignoredBullet, _) = Rule;
        if (onlyCrits.IsOn && !e.IsCrit
            || ignoredBullet.AsInt > 0 && e.BulletId == ignoredBullet.AsInt
            || borneBuff.AsInt != 0 && !HasBuff(e.Entity, borneBuff))
            return false;
        // A named bullet decides alone; the class counts only when no bullet is named.
        if (bulletId.AsInt >= 1)
            return e.BulletId == bulletId.AsInt;
        // A bullet whose config is not found cannot match a class.
        return bulletClass.AsInt < 1
            || world.Cache.GetBulletConfig(e.BulletId, out var bullet) && bullet.ClassId == bulletClass.AsInt;
    }

    bool HeedsNewBullet(in Buffer_SkillTriggerData e)
    {
        var (bulletId, ignoresOwn) = (Rule.Param3.AsInt, Rule.Param5.IsOn);
        // With the fifth parameter on, a bullet whose FloatValue1 equals this skill's own id does
        // not set the skill off.
        return (bulletId <= 0 || e.IntValue1 == bulletId)
            && Rule.Param4.Admits(e.IntValue2)
            && !(ignoresOwn && e.FloatValue1 > 0 && (int)e.FloatValue1 == row.Id);
    }

    /// <summary>
    /// Shares CountFlag with Passes, which has to follow once this is true, as it sets the sum back
    /// to 0. Losses of 60 and 70 against a need of 100 make 130; the 30 over are dropped, even if
    /// the chance then fails.
    /// </summary>
    bool AddsUpTo(float needed, float amount) => (state.CountFlag += amount) >= needed;

    bool HasBuff(Entity creature, double kind) => BuffHelper.CheckHasBuffType(world, creature, (EBuffType)kind.AsInt);
}
