/*
 * Gathers the wide row of a skill into one readonly struct: a trigger, a targeting rule and six
 * action slots, each a method or action with eight numeric parameters. The parameters remain raw
 * doubles, since their meaning depends on the method beside them, and are read through
 * RowParameters. SkillTriggerCfg.Heeds folds the three health conditions into OnHpChanged, and
 * FactoryHelper.BuildSkill stores that result on the skill entity.
 */
namespace Dots;

/// <summary>A skill, as the battle reads it.</summary>
public readonly struct SkillCfg(SkillDp row)
{
    public readonly int Id = row.id;
    /// <summary>
    /// A skill casts at least once: 0 or a negative count in the table becomes 1, while 3 stays 3.
    /// </summary>
    public readonly int CastCount = Math.Max(1, row.CastCount);
    public readonly int MaxTriggerCount = row.MaxTriggerCount;
    public readonly int BindingGroup = row.BindingGroup;
    public readonly int ClassId = row.ClassId;
    /// <summary>
    /// The eight doubles are matched by position alone, so a swapped pair would compile and quietly
    /// change what the trigger does. The same holds for the target and the actions below.
    /// </summary>
    public readonly SkillTriggerCfg Trigger = new(
        row.TriggerMethod, row.TriggerParam1, row.TriggerParam2, row.TriggerParam3, row.TriggerParam4,
        row.TriggerParam5, row.TriggerParam6, row.TriggerParam7, row.TriggerParam8);
    public readonly SkillTargetCfg Target = new(
        row.TargetMethod, row.TargetParam1, row.TargetParam2, row.TargetParam3, row.TargetParam4,
        row.TargetParam5, row.TargetParam6, row.TargetParam7, row.TargetParam8);
    /// <summary>
    /// The six slots are separate fields and not an array, which keeps the struct free of a heap
    /// object, but code that goes through them must name each one.
    /// </summary>
    public readonly SkillActionCfg End1 = new(
        row.End_1, row.End_1_Param1, row.End_1_Param2, row.End_1_Param3, row.End_1_Param4,
        row.End_1_Param5, row.End_1_Param6, row.End_1_Param7, row.End_1_Param8);
    public readonly SkillActionCfg End2 = new(
        row.End_2, row.End_2_Param1, row.End_2_Param2, row.End_2_Param3, row.End_2_Param4,
        row.End_2_Param5, row.End_2_Param6, row.End_2_Param7, row.End_2_Param8);
    public readonly SkillActionCfg End3 = new(
        row.End_3, row.End_3_Param1, row.End_3_Param2, row.End_3_Param3, row.End_3_Param4,
        row.End_3_Param5, row.End_3_Param6, row.End_3_Param7, row.End_3_Param8);
    public readonly SkillActionCfg End4 = new(
        row.End_4, row.End_4_Param1, row.End_4_Param2, row.End_4_Param3, row.End_4_Param4,
        row.End_4_Param5, row.End_4_Param6, row.End_4_Param7, row.End_4_Param8);
    public readonly SkillActionCfg End5 = new(
        row.End_5, row.End_5_Param1, row.End_5_Param2, row.End_5_Param3, row.End_5_Param4,
        row.End_5_Param5, row.End_5_Param6, row.End_5_Param7, row.End_5_Param8);
    public readonly SkillActionCfg End6 = new(
        row.End_6, row.End_6_Param1, row.End_6_Param2, row.End_6_Param3, row.End_6_Param4,
        row.End_6_Param5, row.End_6_Param6, row.End_6_Param7, row.End_6_Param8);
}

/// <summary>What sets off a skill.</summary>
public readonly record struct SkillTriggerCfg(
    SkillTrigger Method,
    double Param1, double Param2, double Param3, double Param4,
    double Param5, double Param6, double Param7, double Param8)
{
    /// <summary>The kind of event that it listens to.</summary>
    public SkillTrigger Heeds =>
        Method is SkillTrigger.OnHpLessThan or SkillTrigger.OnHpMoreThan or SkillTrigger.OnHpLoss
            ? SkillTrigger.OnHpChanged
            : Method;
}

/// <summary>How a skill finds its targets.</summary>
public readonly record struct SkillTargetCfg(
    SkillTarget Method,
    double Param1, double Param2, double Param3, double Param4,
    double Param5, double Param6, double Param7, double Param8);

/// <summary>One of a skill's actions.</summary>
public readonly record struct SkillActionCfg(
    SkillAction Action,
    double Param1, double Param2, double Param3, double Param4,
    double Param5, double Param6, double Param7, double Param8);
