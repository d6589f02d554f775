namespace ts;

/// <summary>Counts what tasks and exams care about, and reports it once a wave rather than once a kill.</summary>
public sealed partial class SceneFight
{
    const int DroneSummon = 11;
    const int LandmineSummon = 12;

    /// <summary>Kills by drones and critical kills, reported in that order.</summary>
    Dictionary<EKillFrom, int> m_waveKills = [];

    /// <summary>A count kept under a key, in a list that holds the keys in the order they first came.</summary>
    interface ITally<TSelf, TKey> where TSelf : struct, ITally<TSelf, TKey>
    {
        TKey Key { get; }

        TSelf PlusOne();

        static abstract TSelf First(TKey key);
    }

    /// <summary>One gun's kills in the wave.</summary>
    public record struct WaveGunKillData(int gunId, int kill) : ITally<WaveGunKillData, int>
    {
        readonly int ITally<WaveGunKillData, int>.Key => gunId;

        readonly WaveGunKillData ITally<WaveGunKillData, int>.PlusOne() => this with { kill = kill + 1 };

        static WaveGunKillData ITally<WaveGunKillData, int>.First(int key) => new(key, 1);
    }

    /// <summary>A combo attribute and how many bag guns carry it.</summary>
    public record struct ComboListData(EAttr attr, int count) : ITally<ComboListData, EAttr>
    {
        readonly EAttr ITally<ComboListData, EAttr>.Key => attr;

        readonly ComboListData ITally<ComboListData, EAttr>.PlusOne() => this with { count = count + 1 };

        static ComboListData ITally<ComboListData, EAttr>.First(EAttr key) => new(key, 1);
    }

    /// <summary>Adds one under the key, or lists the key with a count of one.</summary>
    static void tally<T, TKey>(List<T> counts, TKey key) where T : struct, ITally<T, TKey>
    {
        for (var i = 0; i < counts.Count; i++)
        {
            if (!EqualityComparer<TKey>.Default.Equals(counts[i].Key, key))
                continue;
            counts[i] = counts[i].PlusOne();
            return;
        }
        counts.Add(T.First(key));
    }

    /// <summary>Kills by gun, in the order of each gun's first kill.</summary>
    readonly List<WaveGunKillData> m_waveGunKills = [];

    /// <summary>The wave start's working list, kept to spare a new one each wave.</summary>
    readonly List<ComboListData> m_comboList = [];

    int m_waveKillTotal;
    int m_wavePickMaterials;
    int m_summonLandmine;

    /// <summary>Unlike the others, this runs through the whole battle.</summary>
    int m_totalDroneCount;

    public void initTaskParams()
    {
        m_waveKills = new() { [EKillFrom.Drone] = 0, [EKillFrom.Crit] = 0 };
        m_waveGunKills.Clear();
        m_waveKillTotal = m_wavePickMaterials = m_summonLandmine = 0;
    }

    void countKill(int gunId)
    {
        m_waveKillTotal++;
        if (gunId > 0)
            tally(m_waveGunKills, gunId);
    }

    void countKillSource(bool byDrone, bool critical)
    {
        if (byDrone)
            m_waveKills[EKillFrom.Drone]++;
        if (critical)
            m_waveKills[EKillFrom.Crit]++;
    }

    void countSummon(int kind)
    {
        if (kind == DroneSummon)
            m_totalDroneCount++;
        else if (kind == LandmineSummon)
            m_summonLandmine++;
    }

    public void doTaskWaveEnd()
    {
        reportWaveCounters();
        report(ETaskCondition.PassWave, 1);
        initTaskParams();
    }

    void reportWaveCounters()
    {
        foreach (var (source, kills) in m_waveKills)
            report(ETaskCondition.KillEnemy, kills, (int)source);
        report(ETaskCondition.LeaderKillEnemy, m_waveKillTotal, leaderId);
        report(ETaskCondition.KillEnemy, m_waveKillTotal);
        if (m_waveKillTotal > 0)
            LeaderSystem.recordExamValue(leaderId, ELeaderExamCond.KillMonster, m_waveKillTotal, sum: true);

        foreach (var (gunId, kill) in m_waveGunKills)
            reportGunKills(gunId, kill);
        report(ETaskCondition.PickMaterial, m_wavePickMaterials);
        report(ETaskCondition.SummonLandmine, m_summonLandmine);
        if (m_totalDroneCount > 0)
            report(ETaskCondition.SameTurret, 1, m_totalDroneCount);
    }

    static void reportGunKills(int gunId, int kills)
    {
        report(ETaskCondition.GunKillEnemy, kills, gunId);
        if (GunDp.GetDeploy(gunId) is not { } gun)
            return;

        foreach (var element in UIAttrHelper.getGunBulletElements(gun))
            report(ETaskCondition.BulletKillEnemy, kills, (int)element);
        report(ETaskCondition.GunTypeKillEnemy, kills, (int)gun.GunType);
    }

    public void doTaskWaveStart()
    {
        countCombos();
        foreach (var (combo, count) in m_comboList)
            report(ETaskCondition.SameComboGun, 1, (int)combo, count);
        foreach (var attr in AttrDp.GetDeployList().Where(attr => attr.Type == AttrType.Main))
            report(ETaskCondition.AttrGreater, 1, (int)attr.id, UITransfer.GetAttr(attr.id).Value);
        if (mode != EFightMode.Endless)
            return;

        report(ETaskCondition.PassEndlessWave, 1, waveId);
        LeaderSystem.recordExamValue(leaderId, ELeaderExamCond.EndlessWave, waveId, sum: false);
    }

    // A gun that carries one attribute twice counts twice.
    void countCombos()
    {
        m_comboList.Clear();
        foreach (var gun in gunList)
        {
            if (GunDp.GetDeploy(gun.id) is not { } row)
                continue;
            countCombo(row.Combo1);
            countCombo(row.Combo2);
        }
    }

    void countCombo(EAttr attr)
    {
        if (attr > EAttr.None)
            tally(m_comboList, attr);
    }

    static void report(ETaskCondition condition, int amount, float param1 = 0, float param2 = 0)
    {
        if (amount > 0)
            TaskSystem.onTaskEvent(condition, amount, param1, param2);
    }
}
