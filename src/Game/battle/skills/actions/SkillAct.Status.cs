/*
 * Carries out the skill actions that change a creature's health, movement or status. Health
 * operations go through OnTarget, which drops them when the target is no creature, while the jump
 * goes to the master through OnMaster. The rest enable or set components through the command
 * buffer; Pull and Lure share Afflict, which gives one status to each enemy found around Spot.
 */
namespace Dots;

readonly partial struct SkillAct
{
    void Heal(CreatureDataProcess kind, float share, int amount, bool quietly)
    {
        OnTarget(new() { Type = kind, AddValue = amount, AddPercent = share, BoolValue = quietly });
        // One positive value is enough, so a share of 0.2 with amount 0 passes. The operation is
        // queued before this check and stays queued when it logs.
        if (amount <= 0 && share <= 0)
            Dbg.LogError(FormattableString.Invariant($"Skill Cure Error, addValue{amount} percent:{share}"));
    }

    void RaiseMaxHp(int amount, float share)
    {
        // This only reports; OnTarget makes the same test again and drops the operation.
        if (!world.IsCreature(Target))
            Dbg.LogError("技能AddMaxHp错误, 目标是个坐标，不是creature?");
        OnTarget(new() { Type = CreatureDataProcess.AddMaxHp, AddValue = amount, AddPercent = share });
    }

    void GiveShield(int shieldId, float hpShare, int effectId, int breakSoundId, float effectScale)
    {
        if (!world.IsCreature(Target))
            Dbg.LogError("技能AddShield错误, 目标是个坐标，不是creature?");
        OnTarget(new()
        {
            Type = CreatureDataProcess.AddShield,
            IntValue1 = shieldId,
            AddPercent = hpShare,
            IntValue2 = effectId,
            IntValue3 = breakSoundId,
            FloatValue1 = effectScale,
        });
    }

    void JumpTo(Vector3 place) => OnMaster(new() { Type = CreatureDataProcess.Teleport, Float3Value = place });

    void DashAtSpot(float speed, float overshoot, int effectId)
    {
        var end = Spot;
        // The dash ends beyond the spot on the line from the master: from x = 0 to a spot at x =
        // 10, an overshoot of 2 ends it at x = 12.
        if (overshoot > 0 && Locate(master) is { } from)
            end += overshoot * MathHelper.NormalizeSafe(end - from);
        commands.Enable(master, new Data_EnterDashTag { EffectId = effectId, Pos = end, Speed = speed });
    }

    void Pull(float radius, float speed, float seconds) =>
        Afflict(radius, new Data_StatusAbsorb { Target = Spot, Speed = speed, DestroyDelay = seconds });

    void Lure(float radius, float seconds) =>
        Afflict(radius, new Data_StatusForceTarget { Target = Spot, DestroyDelay = seconds });

    void Afflict<T>(float radius, in T status) where T : struct, IComponent
    {
        using var enemies = EnemiesWithin(radius);
        foreach (var enemy in enemies)
            commands.Enable(enemy, status);
    }

    void HoldMonsters(float seconds) =>
        commands.Set(world.Mission, new Data_MonsterPause
        {
            InMonsterPause = true, PauseMonsterTag = true, ContTime = seconds,
        });

    void SetUntouchable(bool untouchable)
    {
        // The presence of this one tag decides for both switches below.
        if (!world.Has<Data_DisableAutoTargetTag>(master))
            return;
        commands.SetEnabled<Data_DisableAutoTargetTag>(master, untouchable);
        commands.SetEnabled<Data_DisableBulletHitTag>(master, untouchable);
    }
}
