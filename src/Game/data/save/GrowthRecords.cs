namespace deploys;

/// <summary>The learned talents and the open offer.</summary>
public sealed class TalentStruct
{
    [Most<TalentDeploy>, Unique(nameof(TalentLvData.id))] public List<TalentLvData> list = [];

    /// <summary>The talent ids of the latest draw; empty once one is learned.</summary>
    [Row<TalentDeploy>, Most<TalentDeploy>] public List<int> last = [];
}

/// <summary>One learned talent.</summary>
public sealed class TalentLvData
{
    [Row<TalentDeploy>] public int id;

    /// <summary>From 1, once learned, up to the talent's cap.</summary>
    [Column<TalentDeploy>("maxLevel", From = 1)] public int lv;
}

/// <summary>The technologies, in the order learned.</summary>
public sealed class TechStruct
{
    [Row<TechDeploy>, Most<TechDeploy>, Unique] public List<int> learned = [];
}

/// <summary>One equipment suit.</summary>
public sealed class EquipSlotStruct
{
    /// <summary>An <see cref="EEquipSuitId"/>; the game makes only the suits from the first on.</summary>
    [Whole((int)EEquipSuitId.First, SaveBounds.Suits)] public int suitId;

    [Most<EquipSlotDeploy>, Unique(nameof(EquipInfoStruct.slot))] public List<EquipInfoStruct> list = [];
}

/// <summary>One slot of a suit. Its gems stay when the equipment changes.</summary>
public sealed class EquipInfoStruct
{
    /// <summary>An <see cref="EEquipSlot"/>.</summary>
    [Row<EquipSlotDeploy>] public int slot;

    /// <summary>The equipped item; 0 when the slot is empty.</summary>
    [Whole(0, int.MaxValue)] public int eid;

    /// <summary>Instance ids of the gems socketed here. The sockets are as many as the socket table has rows.</summary>
    [Whole(1, int.MaxValue), Most<EquipGemOpenDeploy>, Unique] public List<int> gemList = [];
}

/// <summary>The player's gun preferences.</summary>
public sealed class WeaponStruct
{
    /// <summary>Item ids of the guns kept out of battles.</summary>
    [Row<WeaponDeploy>, Most<WeaponDeploy>, Unique] public List<int> unlikeList = [];

    /// <summary>Battle rows of the guns that fire by themselves.</summary>
    [Row<GunDp>, Most<GunDp>, Unique] public List<int> fullAutoList = [];
}

/// <summary>The heroes, and the counters that unlock more of them.</summary>
public sealed class LeaderStruct
{
    [Most<LeaderDeploy>, Unique(nameof(LeaderData.id))] public List<LeaderData> activeList = [];

    /// <summary>All gold ever gained.</summary>
    [Whole(0, SaveBounds.Count)] public int sumGoldFlag;

    /// <summary>Drones bought in battles, counted up to a cap.</summary>
    [Whole(0, SceneFight.DronePurchaseCap)] public int buyDroneFlag;

    [Row<LeaderDeploy>] public int inUseLeader = 1;

    /// <summary>Heroes already seen: an unlocked hero missing from this list is new.</summary>
    [Row<LeaderDeploy>, Most<LeaderDeploy>, Unique] public List<int> newList = [];
}

/// <summary>One owned hero.</summary>
public sealed class LeaderData
{
    [Row<LeaderDeploy>] public int id;

    /// <summary>A row of the rank table: every rank up to it adds its bonus.</summary>
    [Column<LeaderRankDeploy>("id")] public int rank = 1;

    /// <summary>Progress of the running rank exam.</summary>
    [Whole(0, SaveBounds.Count)] public int rankCond;

    /// <summary>A row of the level table; 0 in a record made before levels were kept, which counts as 1.</summary>
    [Column<LeaderLevelDeploy>("id", Zero = true)] public int level;

    public bool inExam;
}

/// <summary>The monster and battle-item codices.</summary>
public sealed class CardsStruct
{
    [Row<MonsterDp>, Most<MonsterDp>, Unique] public List<int> monsterReward = [];
    [Most<MonsterDp>, Unique(nameof(MonsterKillData.monsterId))] public List<MonsterKillData> monsterKilled = [];
    [Row<BattleItemCardRewardDp>, Most<BattleItemCardRewardDp>, Unique] public List<int> itemRewards = [];
}

/// <summary>How often one kind of monster was killed.</summary>
public sealed class MonsterKillData
{
    [Row<MonsterDp>] public int monsterId;
    [Whole(0, SaveBounds.Count)] public int killCount;
}
