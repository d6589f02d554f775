/*
 * Describes a skill as one flat table row: a trigger, a target method and six action slots, with
 * eight numeric parameters beside each of them. The row only carries data; the enum value in a
 * slot decides how the parameters next to it are to be read.
 */
namespace deploys;

/// <summary>A skill: one trigger, one way to find targets, and up to six actions.</summary>
[Table("Skill")]
public sealed class SkillDp : Deploy<SkillDp>
{
    public int id;
    public string Name;
    public int ClassId;
    public int Group;
    public int BindingGroup;
    public int MaxTriggerCount;
    public int CastCount;

    public SkillTrigger TriggerMethod;
    /// <summary>
    /// The parameters are doubles whatever they mean, so one set of columns serves all trigger
    /// kinds. An int id passes through a double exactly, but code that needs an int has to convert
    /// it.
    /// </summary>
    public double TriggerParam1, TriggerParam2, TriggerParam3, TriggerParam4;
    public double TriggerParam5, TriggerParam6, TriggerParam7, TriggerParam8;

    public SkillTarget TargetMethod;
    public double TargetParam1, TargetParam2, TargetParam3, TargetParam4;
    public double TargetParam5, TargetParam6, TargetParam7, TargetParam8;

    public SkillAction End_1;
    public double End_1_Param1, End_1_Param2, End_1_Param3, End_1_Param4;
    public double End_1_Param5, End_1_Param6, End_1_Param7, End_1_Param8;

    public SkillAction End_2;
    public double End_2_Param1, End_2_Param2, End_2_Param3, End_2_Param4;
    public double End_2_Param5, End_2_Param6, End_2_Param7, End_2_Param8;

    public SkillAction End_3;
    public double End_3_Param1, End_3_Param2, End_3_Param3, End_3_Param4;
    public double End_3_Param5, End_3_Param6, End_3_Param7, End_3_Param8;

    public SkillAction End_4;
    public double End_4_Param1, End_4_Param2, End_4_Param3, End_4_Param4;
    public double End_4_Param5, End_4_Param6, End_4_Param7, End_4_Param8;

    public SkillAction End_5;
    public double End_5_Param1, End_5_Param2, End_5_Param3, End_5_Param4;
    public double End_5_Param5, End_5_Param6, End_5_Param7, End_5_Param8;

    public SkillAction End_6;
    public double End_6_Param1, End_6_Param2, End_6_Param3, End_6_Param4;
    public double End_6_Param5, End_6_Param6, End_6_Param7, End_6_Param8;

    /// <summary>
    /// Another name for the inherited GetDeployList, with no filter or sorting of its own.
    /// </summary>
    public static List<SkillDp> GetTableList() => GetDeployList();
}
