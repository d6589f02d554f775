namespace deploys;

/// <summary>A battle that can be stored and resumed. Field names and their order are the stored form.</summary>
public sealed class FightStruct
{
    public FightInitData init = null!;
    public FightRuntimeData runtime = null!;

    /// <summary>False from a death until the revive.</summary>
    public bool canResume = true;
}

/// <summary>What is fixed when a battle is entered.</summary>
public sealed class FightInitData
{
    public int missionId;

    /// <summary>The stage item of a campaign battle; otherwise 0.</summary>
    public int itemId;

    public int difficult;
    public int mode;
    public int totalWaveCount;
    public PlayerProps playerProps = null!;
    public FightProps monsterProps = null!;
    public List<int> smallSkills = [];
    public List<int> bossSkills = [];
    public List<int> battleItems = [];
    public int extraMaterialWave;
    public List<int> airBoxWave = [];
    public int perMonsterGold;
    public float perMonsterGoldProb;
    public int leaderId;

    /// <summary>Added to 1; only a continued endless run has one.</summary>
    public float materialFactor;

    /// <summary>Added to 1; only a continued endless run has one.</summary>
    public float shopPriceFactor;

    public int weaponTestId;
    public List<FightWordData> missionWords = [];
    public List<int> smallPools = [];
    public List<int> elitePools = [];
    public List<int> bossPools = [];
    public int startWaveId;
}

/// <summary>What changes while a battle runs.</summary>
public sealed class FightRuntimeData
{
    public bool isResume;
    public int waveId;
    public float curWaveTime;
    public float totalWaveTime;
    public int material;
    public float exp;
    public int level;
    public int nextNeedExp;
    public float hp;
    public float maxHp;
    public int kill;
    public int dead;
    public int revive;
    public List<FightRuntimeGun> guns = [];
    public List<int> items = [];
    public List<BattleShopItemData> shopLockList = [];
    public bool bStartChoose;
    public List<TaskItemStruct> achievementFinished = [];
    public float skillTimer;
    public List<FightAttrInfo> levelUpSave = [];
    public List<MonsterKillData> killedMonster = [];
    public List<DpsInfoData> dps = [];
    public int pickGold;
    public int shopOpenCount;
    public int shopEnterRefreshCount;
}
