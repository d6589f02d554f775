/// <summary>The names of the player's cloud saves.</summary>
public sealed class Business_CloudSaveInfo
{
    public bool Success;
    public List<string>? FileNames;
}

/// <summary>The text of one cloud save; null when the saved game holds no bytes.</summary>
public sealed class Business_CloudSaveData
{
    public bool Success;
    public string? Data;
}

/// <summary>The profile of an account.</summary>
public sealed class Business_SdkUserInfo
{
    public bool Success;
    public string? Name;
    public string? Id;
    public bool IsFriend;
}

/// <summary>The player's entry on a board. A rank of 0 or less is no position.</summary>
public sealed class Business_MyRankData
{
    public int Rank;
    public int Value;
}

/// <summary>The codes with which an upload of a save ends.</summary>
public static class CloudSaveCode
{
    public const int Saved = 1;
    public const int NothingSent = -1;
    public const int OpenFailed = -2;
    public const int WriteFailed = -3;
    public const int TimedOut = -4;
}
