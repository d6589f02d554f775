/// <summary>The graphics tiers.</summary>
public enum EResolution
{
    Low,
    Mid,
    High,
}
