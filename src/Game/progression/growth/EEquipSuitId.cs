namespace ts;

/// <summary>The three equipment loadouts.</summary>
public enum EEquipSuitId
{
    None,
    First,
    Second,
    Third,
}
