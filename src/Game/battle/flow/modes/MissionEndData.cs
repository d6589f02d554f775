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
    public List<TaskItemStruct> achievementFinished = [];
    public float firstPassFactor;
    public bool newRecord;
}
