namespace ts;

/// <summary>How far a hero is from being played: out of reach, ready to be activated, or owned.</summary>
public enum ELeaderLockState
{
    Lock,
    Unlock,
    Active,
}

/// <summary>One bonus that a hero's rank gives to the whole team.</summary>
public sealed class HeroFeatureData
{
    public int leaderId;
    public int rank;
    public ELeaderRankProps key;

    /// <summary>A fraction: 0.1 is 10% more.</summary>
    public float value;
}
