namespace deploys;

/// <summary>The learned talents and the open offer.</summary>
public sealed class TalentStruct
{
    public List<TalentLvData> list = [];

    /// <summary>The talent ids of the latest draw; empty once one is learned.</summary>
    public List<int> last = [];
}

/// <summary>One learned talent.</summary>
public sealed class TalentLvData
{
    public int id;
    public int lv;
}

/// <summary>The technologies, in the order learned.</summary>
public sealed class TechStruct
{
    public List<int> learned = [];
}

/// <summary>One equipment suit.</summary>
public sealed class EquipSlotStruct
{
    public int suitId;
    public List<EquipInfoStruct> list = [];
}

/// <summary>One slot of a suit. Its gems stay when the equipment changes.</summary>
public sealed class EquipInfoStruct
{
    public int slot;

    /// <summary>The equipped item; 0 when the slot is empty.</summary>
    public int eid;

    public List<int> gemList = [];
}

/// <summary>The player's gun preferences.</summary>
public sealed class WeaponStruct
{
    /// <summary>Item ids of the guns kept out of battles.</summary>
    public List<int> unlikeList = [];

    public List<int> fullAutoList = [];
}

/// <summary>The heroes, and the counters that unlock more of them.</summary>
public sealed class LeaderStruct
{
    public List<LeaderData> activeList = [];

    /// <summary>All gold ever gained.</summary>
    public int sumGoldFlag;

    /// <summary>Drones bought in battles.</summary>
    public int buyDroneFlag;

    public int inUseLeader = 1;

    /// <summary>Heroes already seen: an unlocked hero missing from this list is new.</summary>
    public List<int> newList = [];
}

/// <summary>One owned hero.</summary>
public sealed class LeaderData
{
    public int id;
    public int rank = 1;

    /// <summary>Progress of the running rank exam.</summary>
    public int rankCond;

    public int level;
    public bool inExam;
}

/// <summary>The monster and battle-item codices.</summary>
public sealed class CardsStruct
{
    public List<int> monsterReward = [];
    public List<MonsterKillData> monsterKilled = [];
    public List<int> itemRewards = [];
}

/// <summary>How often one kind of monster was killed.</summary>
public sealed class MonsterKillData
{
    public int monsterId;
    public int killCount;
}
