namespace ts;

/// <summary>Counts what tasks and exams care about, and reports it once a wave rather than once a kill.</summary>
public sealed partial class SceneFight
{
    const int DroneSummon = 11;
    const int LandmineSummon = 12;

    /// <summary>Kills by drones and critical kills, reported in that order.</summary>
    Dictionary<EKillFrom, int> m_waveKills = [];

    /// <summary>Kills by gun id.</summary>
    readonly Dictionary<int, int> m_waveGunKills = [];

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
            m_waveGunKills[gunId] = m_waveGunKills.GetValueOrDefault(gunId) + 1;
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

        foreach (var (gunId, kills) in m_waveGunKills)
            reportGunKills(gunId, kills);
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
        var combos = gunList.Select(gun => GunDp.GetDeploy(gun.id)).OfType<GunDp>()
            .SelectMany(gun => new[] { gun.Combo1, gun.Combo2 })
            .Where(combo => combo != EAttr.None);
        foreach (var (combo, count) in combos.CountBy(combo => combo))
            report(ETaskCondition.SameComboGun, 1, (int)combo, count);
        foreach (var attr in AttrDp.GetDeployList().Where(attr => attr.Type == AttrType.Main))
            report(ETaskCondition.AttrGreater, 1, (int)attr.id, UITransfer.GetAttr(attr.id).Value);
        if (mode != EFightMode.Endless)
            return;

        report(ETaskCondition.PassEndlessWave, 1, waveId);
        LeaderSystem.recordExamValue(leaderId, ELeaderExamCond.EndlessWave, waveId, sum: false);
    }

    static void report(ETaskCondition condition, int amount, float param1 = 0, float param2 = 0)
    {
        if (amount > 0)
            TaskSystem.onTaskEvent(condition, amount, param1, param2);
    }
}
