namespace ts;

/// <summary>Campaign progress. A stage is an item: owning it opens the stage, winning grants the next one.</summary>
public static class StageSystem
{
    /// <summary>The stage of the tutorial battle.</summary>
    public const int FIRST_MISSION_ITEM_ID = 201;

    /// <summary>What must be won before a difficulty opens.</summary>
    public sealed class MissionOpenInfo
    {
        public int missionItemId;
        public Difficult diff;
    }

    public static StageStruct getStageData() => Player.data.stage;

    /// <summary>The record of a stage at one difficulty, created on first use.</summary>
    public static StageMissionDataStruct getMissionData(int missionItemId, Difficult diff)
    {
        getStageData().missionData.TryAdd(missionItemId, []);
        var records = getStageData().missionData[missionItemId];
        var record = records.Find(known => known.diff == (int)diff);
        if (record != null)
            return record;

        records.Add(record = new StageMissionDataStruct { diff = (int)diff });
        Player.save();
        return record;
    }

    public static void recordEnter(int missionItemId, Difficult diff)
    {
        getMissionData(missionItemId, diff).et = TimeUtils.GetTimeStampSec();
        if (diff == Difficult.Normal)
            getStageData().currSelect = missionItemId;
        else if (diff == Difficult.Hard)
            getStageData().currHard = missionItemId;
        else if (diff == Difficult.Evil)
            getStageData().currEvil = missionItemId;
        else
            Dbg.LogError("error difficult StageSystem.RecordEnter");

        Player.save();
    }

    public static void recordWave(int missionItemId, bool isWin, int waveId, Difficult difficult)
    {
        var record = getMissionData(missionItemId, difficult);
        record.best = Math.Max(record.best, waveId);
        record.las = waveId;
        if (isWin)
        {
            record.maxDiff = (int)difficult;
            getStageData().finishOne = 1;
        }

        Player.save();
    }

    public static bool checkPassed(int missionItemId, Difficult difficult) =>
        getMissionData(missionItemId, difficult).maxDiff >= (int)difficult;

    public static int getBastWave(int missionItemId, Difficult difficult) =>
        getMissionData(missionItemId, difficult).best;

    /// <summary>True while the first-pass reward is still to be had.</summary>
    public static bool hasFirstReward(int missionItemId, Difficult difficult) =>
        !getMissionData(missionItemId, difficult).fstRwd;

    public static void recordFirstReward(int missionItemId, Difficult difficult)
    {
        getMissionData(missionItemId, difficult).fstRwd = true;
        Player.save();
    }

    /// <summary>True until a battle has been won: the tutorial's rules hold that long.</summary>
    public static bool checkFirstEnter() => getStageData().finishOne != 1;

    public static bool checkFirstStart() => getStageData().firstStart == 1;

    public static void firstStartOver()
    {
        getStageData().firstStart = 0;
        Player.save();
    }

    public static bool checkIsStageItem(ItemsDeploy? dpItem) => dpItem?.category == EItemCategory.Mission;

    /// <summary>The mission of the highest stage won on Normal.</summary>
    public static MissionDp? getBestPassed()
    {
        var best = ItemsDeploy.GetListByCategory(EItemCategory.Mission)
            .OrderByDescending(stage => stage.sort)
            .FirstOrDefault(stage => checkPassed(stage.id, Difficult.Normal));
        return best == null ? null : MissionDp.GetDeploy(best.tableId);
    }

    /// <summary>A difficulty opens once the stage before is won on it, and this one a difficulty lower.</summary>
    /// <param name="openInfo">Filled only when the second of those is what is missing.</param>
    public static bool checkMissionOpen(int missionItemId, Difficult difficult, MissionOpenInfo? openInfo = null)
    {
        if (!ItemsSystem.hasEnoughItem(missionItemId))
            return false;
        if (difficult is not (Difficult.Hard or Difficult.Evil))
            return true;

        var previous = MissionRewardDeploy.GetDeployList().Find(row => row.openItemId == missionItemId);
        if (previous?.id > 0 && !checkPassed(previous.id, difficult))
            return false;
        if (checkPassed(missionItemId, difficult - 1))
            return true;

        if (openInfo != null)
            (openInfo.missionItemId, openInfo.diff) = (missionItemId, difficult - 1);

        return false;
    }

    /// <summary>The modifier words of a mission at a difficulty; Evil has those of Hard as well.</summary>
    public static List<int> getMissionWords(int missionId, Difficult diff)
    {
        var mission = MissionDp.GetDeploy(missionId);
        return diff switch
        {
            Difficult.Hard => [.. mission?.HardWords ?? []],
            Difficult.Evil => [.. mission?.HardWords ?? [], .. mission?.EvilWords ?? []],
            _ => [],
        };
    }

    /// <summary>A stage that has just been gained becomes the selected one.</summary>
    public static void onItemChange(ItemChangeData eData)
    {
        if (!checkIsStageItem(ItemsDeploy.GetDeploy(eData.item.id)))
            return;

        getStageData().currSelect = eData.item.id;
        Player.save();
    }
}
