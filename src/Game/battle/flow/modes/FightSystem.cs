namespace ts;

/// <summary>Enters, stores and settles battles. This file holds the ways in and the stored battle's upkeep.</summary>
public static partial class FightSystem
{
    const int WeaponTestMission = 10000;
    const int WeaponTestSkill = 12;
    const int WeaponTestHp = 100;

    /// <summary>Only the first stages report their entries.</summary>
    const int LastLoggedStage = 4;

    /// <summary>The stored battle, or the reason why it cannot be resumed.</summary>
    public sealed record FightResumeRet(int ret, FightStruct data = null!);

    /// <returns>1; or -1 stage not owned, -2 no item row, -3 no mission row, -4 difficulty not open.</returns>
    public static int rpcEnterFight(int itemId, Difficult difficult, int leaderId)
    {
        if (!ItemsSystem.hasEnoughItem(itemId))
            return -1;
        if (ItemsDeploy.GetDeploy(itemId) is not { } item)
            return -2;
        if (MissionDp.GetDeploy(item.tableId) is not { } mission)
            return -3;
        if (!StageSystem.checkMissionOpen(itemId, difficult))
            return -4;

        StageSystem.recordEnter(itemId, difficult);
        var words = findWords(StageSystem.getMissionWords(mission.id, difficult), "process mission word error, id:");
        var init = newInit(EFightMode.Normal, mission.id, leaderOrCurrent(leaderId), words);
        init.itemId = itemId;
        init.difficult = (int)difficult;
        init.totalWaveCount = mission.GetWaveCount();
        init.monsterProps = readMonsterProps(mission);
        if (!StageSystem.checkFirstEnter())
        {
            processAirBox(init);
            init.extraMaterialWave = RandomHelper.randomInt(2, Math.Max(2, init.totalWaveCount / 2 + 1));
        }

        enter(newFight(init));
        if (mission.Idx <= LastLoggedStage)
            Logger.LogMission("enter", mission.id, init.difficult, 1, 0, 0, [], [], 0, init.leaderId);
        return 1;
    }

    /// <summary>One wave with nothing but the gun to be tried.</summary>
    public static int rpcEnterWeaponTest(int weaponItemId)
    {
        if (MissionDp.GetDeploy(WeaponTestMission) is not { } mission)
            return -1;

        enter(newFight(new FightInitData
        {
            mode = (int)EFightMode.WeaponTest,
            missionId = mission.id,
            totalWaveCount = 1,
            leaderId = LeaderSystem.getInUseLeader(),
            weaponTestId = ItemsDeploy.GetDeploy(weaponItemId)!.tableId,
            playerProps = new() { playerId = 1, revive = 1, baseHp = WeaponTestHp, skills = [WeaponTestSkill] },
            monsterProps = readMonsterProps(mission),
        }));
        return 1;
    }

    public static TableT<WaveSpawnDp>? getSpawnTable(EFightMode mode, int missionId)
    {
        switch (mode)
        {
            case EFightMode.Normal:
                return MissionDp.GetDeploy(missionId)?.GetWaveSpawnTable();
            case EFightMode.Endless:
                return EndlessSystem.getDeploy().GetWaveSpawnTable();
            case EFightMode.KillMatch:
                return KillMatchSystem.getDeploy().GetWaveSpawnTable();
            case EFightMode.DailyMission:
                return DailyMissionSystem.getDeploy().GetWaveSpawnTable();
            default:
                Dbg.LogError("get spawn table error, mode:" + mode);
                return null;
        }
    }

    public static void saveFight(FightRuntimeData data)
    {
        if (Fight.data is not { } fight)
            return;

        Log.Warning("save fight:" + data.waveId);
        fight.runtime = data;
        Fight.save();
    }

    /// <returns>1; or -2 nothing to resume, -3 a weapon test, -1 its mission no longer exists.</returns>
    public static FightResumeRet rpcResumeFight()
    {
        if (StoredFight() is not { init: not null, runtime: not null, canResume: true } fight)
            return new(-2);
        if (fight.init.mode == (int)EFightMode.WeaponTest)
            return new(-3);
        if (MissionDp.GetDeploy(fight.init.missionId) == null)
            return new(-1);

        fight.runtime.isResume = true;
        return new(1, fight);
    }

    /// <summary>The battle to resume; a stored one that cannot be read is none, and costs only that battle.</summary>
    static FightStruct? StoredFight()
    {
        try
        {
            return Fight.data;
        }
        catch (InvalidDataException error)
        {
            Dbg.LogError(LogText.Message(error));
            return null;
        }
    }

    /// <returns>1 while a revive is left, else -2; -1 without a battle.</returns>
    public static int rpcDead()
    {
        if (Fight.data is not { } fight)
            return -1;

        fight.canResume = false;
        fight.runtime.dead = Tally.Add<FightRuntimeData>(nameof(FightRuntimeData.dead), fight.runtime.dead, 1);
        Fight.save();
        return canRevive(fight) ? 1 : -2;
    }

    /// <returns>1; or -2 no revive left, -1 without a battle.</returns>
    public static int rpcRevive()
    {
        if (Fight.data is not { } fight)
            return -1;
        if (!canRevive(fight))
            return -2;

        fight.canResume = true;
        fight.runtime.revive = Tally.Add<FightRuntimeData>(nameof(FightRuntimeData.revive), fight.runtime.revive, 1);
        Fight.save();
        return 1;
    }

    internal static void enter(FightStruct fight)
    {
        Fight.data = fight;
        G.SceneManager.enterFight(fight);
    }

    static bool canRevive(FightStruct fight) => fight.runtime.revive < fight.init.playerProps.revive;
}
