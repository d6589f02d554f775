/*
 * Checks that the cells of a skill row fit one another: the trigger with its parameter, the target
 * with the trigger, and each slot's action with its parameters. The last rule starts from drop
 * items instead and looks at the skills that they cast. Slots are read through SkillSlot.Of, and
 * TriggersFor holds the pairs of target and trigger that the second rule enforces. Each rule
 * stands alone.
 */
using static deploys.SkillTrigger;

namespace Palisade.Dev;

/// <summary>What it takes for a skill to fire, find a target, and be taken back.</summary>
static class SkillRules
{
    [CheckRule]
    static void TriggersCanFire(ContentCheck check)
    {
        foreach (var skill in check.Rows<SkillDp>())
        {
            check.RequirePositive(skill, nameof(skill.CastCount));
            // Only these two triggers are held to a positive first parameter; for others any value
            // passes here.
            check.Require(
                skill.TriggerMethod is not (Interval or OnPickupHp) || skill.TriggerParam1 > 0,
                skill, nameof(skill.TriggerParam1), $"must be above 0 for {skill.TriggerMethod}");
            check.Require(
                skill.TriggerMethod != OnPickupGold, skill, nameof(skill.TriggerMethod), "nothing sends this event");
        }
    }

    [CheckRule]
    static void TargetsSuitTheirTriggers(ContentCheck check)
    {
        foreach (var skill in check.Rows<SkillDp>())
        {
            const string Column = nameof(skill.TargetMethod);
            check.Require(skill.TargetMethod != SkillTarget.None, skill, Column, "a skill needs a target");
            // A null list lets any trigger pass. A skill that targets KilledEnemy with the trigger
            // OnHit is reported, and the message offers KillEnemy or KillBoss.
            if (TriggersFor(skill.TargetMethod) is { } triggers && !triggers.Contains(skill.TriggerMethod))
                check.Report(skill, Column, $"finds nothing unless the trigger is {string.Join(" or ", triggers)}");
        }
    }

    [CheckRule]
    static void ActionsHaveWhatTheyNeed(ContentCheck check)
    {
        foreach (var skill in check.Rows<SkillDp>())
        {
            foreach (var slot in SkillSlot.Of(skill))
            {
                // Reports name the parameter's own column, so a slot in End_1 is reported at
                // End_1_Param1.
                var first = slot.Column + "_Param1";
                if (slot is { Action: SkillAction.ShootBullet, Cfg.Param1: < 1 }
                    && skill.TriggerMethod != BulletHitEnemy)
                    check.Report(skill, first, "must name a bullet, unless the trigger is BulletHitEnemy");
                // Either value will do: a share of 0 with an amount of 5 passes, and both at 0 are
                // reported.
                if (slot is { Action: SkillAction.Cure or SkillAction.Cure2, Cfg: { Param1: <= 0, Param2: < 1 } })
                    check.Report(skill, first, "a cure needs a share or an amount");
                // The limit is on the slot's position and not on how many are summoned, so a
                // summon in the first slot passes and the same one in the second is reported.
                if (slot is { Action: SkillAction.SummonDrone or SkillAction.SummonTurret, Number: > 1 })
                    check.Report(skill, slot.Column, "only a summon in End_1 goes when its skill is removed");
            }
        }
    }

    [CheckRule]
    static void LentSkillsCanBeTakenBack(ContentCheck check)
    {
        foreach (var drop in check.Rows<DropItemDp>().Where(row => row.Action == DropItemAction.CastSkill))
        {
            // One slot that changes an attribute is enough for a report. A drop whose id has no
            // skill row is passed over here.
            if (SkillDp.GetDeploy(drop.Param1.AsInt) is { } skill && SkillSlot.Of(skill).Any(ChangesAnAttribute))
                check.Report(drop, nameof(drop.Param1), "its attribute changes would outlast the skill: use a buff");
        }

        // A new action that changes attributes has to be added to this list, or drops that cast it
        // will pass unnoticed.
        static bool ChangesAnAttribute(SkillSlot slot) => slot.Action
            is SkillAction.AddAttr or SkillAction.AddAttrModify or SkillAction.AddAttrCurrFactor
            or SkillAction.AddAttrWith;
    }

    /// <summary>Null for a target that any trigger will do for. A skill that is only ever cast has None.</summary>
    static SkillTrigger[]? TriggersFor(SkillTarget target) => target switch
    {
        SkillTarget.PrevTarget => [None, AfterSkillCast],
        SkillTarget.BulletHitCreature => [BulletHitEnemy],
        SkillTarget.BulletExplosionPos => [OnBulletExplosion],
        SkillTarget.BulletBouncePos => [OnBulletBounce],
        SkillTarget.SummonHitCreature => [SummonHitEnemy],
        SkillTarget.AddedBuffEnemy => [AddBuffToEnemy],
        SkillTarget.KilledEnemy => [KillEnemy, KillBoss],
        SkillTarget.CritHitEnemy => [OnCrit],
        SkillTarget.HitMeEnemy => [OnHit],
        SkillTarget.SummonedMonster => [OnSummonMonster],
        SkillTarget.DropMaterialPos => [OnDropMaterial],
        _ => null,
    };
}
