/*
 * Changes hit points and shields for the operations that Execute hands over. Cure and AddMaxHp
 * write straight into the creature's state through a reference, and AddShield appends to its
 * shield list. Skill triggers, damage numbers and shield effects go out through Commands or
 * SkillHelper once the amounts are known.
 */
namespace Dots;

// The operations on hit points and shields.
public sealed partial class SYSTEM_CreatureProcessData
{
    /// <summary>
    /// A flat part plus a share of full hit points: 20 and 0.1 on a creature with 500 give 70.
    /// </summary>
    static float AmountOf(in Buffer_CreatureStatusProcess operation, in Properties_Creature state) =>
        operation.AddValue + state.FullHp * operation.AddPercent;

    /// <summary>
    /// Turns zero, negative and NaN values into 1, but leaves a fraction such as 0.5 alone.
    /// </summary>
    static float Surviving(float hp) => hp > 0 ? hp : 1;

    /// <summary>
    /// Shifts both values by the same amount. From 30 of 100, +50 gives 80 of 150, while -50 gives
    /// 1 of 50, as the current value would fall to -20.
    /// </summary>
    static void AddMaxHp(ref Properties_Creature state, float amount)
    {
        if (amount == 0)
            return;
        state.FullHp = MathF.Max(1, state.FullHp + amount);
        state.CurHp = Surviving(state.CurHp + amount);
    }

    /// <summary>
    /// Heals whether or not the creature has fallen: hit points never decide death, and a revive sets its own.
    /// </summary>
    void Cure(Entity creature, ref Properties_Creature state, in Buffer_CreatureStatusProcess operation)
    {
        var factor = BuffHelper.GetBuffAddFactor(world, creature, EBuffType.CureHpFactor);
        var heal = BuffHelper.CalcFactor(AmountOf(operation, state), factor);
        // Written as a negation so that NaN is turned away too. A creature at full health fires no
        // triggers and shows no number.
        if (!(heal > 0) || state.CurHp >= state.FullHp)
            return;

        // Read before the write below, since the trigger reports the share before and after.
        var before = state.HpShare;
        state.CurHp = MathF.Min(state.FullHp, state.CurHp + heal);
        Fire(creature, new(SkillTrigger.OnHpChanged) { FloatValue1 = before, FloatValue2 = state.HpShare });
        Fire(creature, new(SkillTrigger.AfterCure));
        var isSilent = operation.BoolValue;
        // The number shows the whole heal, not what fitted: 30 on a creature at 90 of 100 shows
        // 30.
        if (!isSilent)
            Commands.Enqueue(creature, new Buffer_DamageNumber { Value = heal, IsCure = true });
    }

    void AddShield(Entity creature, float fullHp, in Buffer_CreatureStatusProcess operation)
    {
        var id = operation.IntValue1;
        if (!HasShield(creature, id))
        {
            // Listed at once, so that a second request in this very queue finds it.
            var value = Surviving(operation.AddPercent * fullHp);
            world.Append(creature, new Buffer_ShieldList
            {
                Id = id,
                Value = value,
                MaxValue = value,
                ShieldEffectUid = ShowShield(creature, effectId: operation.IntValue2, scale: operation.FloatValue1),
                BreakSound = operation.IntValue3,
            });
        }
        // Fires even if the shield was already there, in which case its value is not refilled.
        Fire(creature, new(SkillTrigger.OnShieldCreate) { IntValue1 = id });
    }

    bool HasShield(Entity creature, int id)
    {
        foreach (ref readonly var shield in world.Buffer<Buffer_ShieldList>(creature))
        {
            if (shield.Id == id)
                return true;
        }
        return false;
    }

    /// <summary>Answers the unique id by which the effect is removed, or 0 when there is no effect.</summary>
    uint ShowShield(Entity creature, int effectId, float scale)
    {
        if (effectId < 1)
            return 0;
        // Taken now because the shield's entry must hold the id, while the effect itself is only
        // requested through Commands.
        var uid = world.Global.GetUid();
        Commands.Append(world.Mission, new Buffer_EffectCreate
        {
            ResourceId = effectId,
            Scale = world.Get<LocalTransform>(creature).Scale * scale,
            Parent = creature,
            Uid = uid,
            Loop = true,
        });
        return uid;
    }

    void Fire(Entity creature, in Buffer_SkillTriggerData trigger) =>
        SkillHelper.DoSkillTrigger(world, creature, trigger, Commands);
}
