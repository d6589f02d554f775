namespace Dots;

/// <summary>One of the six actions of a skill's row.</summary>
public struct SkillActionCfg
{
    public SkillAction Action;
    public double Param1;
    public double Param2;
    public double Param3;
    public double Param4;
    public double Param5;
    public double Param6;
    public double Param7;
    public double Param8;
}
