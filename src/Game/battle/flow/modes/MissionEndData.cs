namespace deploys;

/// <summary>The outcome of a battle, as the result panel shows it.</summary>
public sealed class MissionEndData
{
    public int missionId;
    public int itemId;
    public int difficult;
    public int kill;
    public bool isWin;
    public int currWave;

    /// <summary>The best wave to compare with.</summary>
    public int baseWave;

    /// <summary>The part of the gold that an advert may raise.</summary>
    public int gold;

    /// <summary>The advert's bonus has been taken.</summary>
    public bool bExtraGold;

    public List<ItemStruct> rewards = [];

    /// <summary>What the battle gave that the player could not hold, and so did not get.</summary>
    public List<ItemStruct> unheld = [];

    /// <summary>Whether the bag was full for any of <see cref="unheld"/>, which merging chips makes room in.</summary>
    public bool unheldForBag;

    /// <summary>The first clear's reward when it could not be held in full: not given, it waits for the next win.</summary>
    public ItemStruct? firstRewardWaits;

    /// <summary>
    /// Whether the bag is what the first clear waits for, which merging chips makes room in; not when the reward
    /// cannot be held for another bound, as when no instance id is left.
    /// </summary>
    public bool firstRewardWaitsForBag;

    public List<TaskItemStruct> achievementFinished = [];
    public float firstPassFactor;
    public bool newRecord;
}
