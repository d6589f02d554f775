/*
 * Settles battles of each mode straight through its system and checks entry codes, payments and
 * records. The constructor loads a small table set with round numbers, and the shared battle is
 * placed in Fight.data before a settlement, which clears it again. Negative codes are refusals
 * whose meaning depends on the method. Tests that need a new day move the clock with Wait, and
 * payments are measured as the change in the player's gold.
 */
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

/// <summary>Who may enter each mode, and what it pays.</summary>
public sealed class BattleModeTests : HubRig
{
    const int StageGold = 1000, Waves = 10;

    readonly FightStruct fight = new()
    {
        init = new() { itemId = Stage1, missionId = 1, leaderId = 1, playerProps = new() },
        runtime = new(),
    };

    public BattleModeTests()
    {
        TableFixture.Use<MissionRewardDeploy>(
            new() { id = Stage1, openItemId = Stage2, gold = StageGold, firstPassFactor = 1 }, new() { id = Stage2 });
        TableFixture.Use(new MissionDifficultDp { WaveRewardLimit = 3, RewardFactor = 1 });
        TableFixture.Use(new EndlessDp { id = 1, saveInterval = 10 });
        TableFixture.Use(new KillMatchDp { id = 1, openEndlessWave = 5, dayLimit = 1, killGold = 2 });
        TableFixture.Use(new DailyMissionDp { id = 1, dayLimit = 1, buyPrice = [10] });
        TableFixture.Use<DailyMissionBoxDeploy>(
            new() { id = 1, waveId = 3, reward1 = BoxKey, count1 = 2 }, new() { id = 2, waveId = 4 });
        TableFixture.Use(new SweepDeploy { id = 1, max = 1, powerNormal = 5 });
        UITransfer.Clear();
    }

    /// <summary>
    /// The second stage is not open yet, the gold item is no stage at all, and hard needs a normal
    /// win first.
    /// </summary>
    [Theory]
    [InlineData(Stage2, Difficult.Normal, -1)]
    [InlineData(GoldId, Difficult.Normal, -3)]
    [InlineData(Stage1, Difficult.Hard, -4)]
    public void ARefusedStageLeavesTheStoredBattleAlone(int stage, Difficult difficult, int code)
    {
        Fight.data = fight;
        Assert.Equal(code, FightSystem.rpcEnterFight(stage, difficult, 0));
        Assert.Same(fight, Fight.data);
    }

    /// <summary>
    /// Losing in wave 3 means 2 waves passed, below the limit of 3, so nothing is paid. Losing in
    /// wave 4 means 3 passed, which just reaches it.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 140)]
    [InlineData(6, 286)]
    public void ALostStagePaysForTheWavesPassedOnceThereAreEnough(int lostIn, int gold)
    {
        var before = Gold;
        var result = SettleStage(lostIn, isWin: false);

        Assert.Equal((gold, gold), (result.gold, Gold - before));
        Assert.Equal(lostIn - 1, StageSystem.getBastWave(Stage1, Difficult.Normal));
        Assert.False(ItemsSystem.hasEnoughItem(Stage2));
        Assert.Null(Fight.data);
    }

    [Fact]
    public void OnlyAFirstWinPaysDoubleAndEachResultHasOneAdvertBonus()
    {
        // The first pass factor of 1 adds the stage's gold once more: 1000 + 1000.
        Assert.Equal(2 * StageGold, SettleStage(Waves, isWin: true).gold);
        Assert.True(ItemsSystem.hasEnoughItem(Stage2));
        Assert.True(StageSystem.checkMissionOpen(Stage1, Difficult.Hard));

        var before = Gold;
        fight.runtime.pickGold = 120_000;
        var second = SettleStage(Waves, isWin: true);
        Assert.Equal(1, FightSystem.rpcMissionEndExtraGold(second, 0.5f).ret);
        Assert.Equal(-2, FightSystem.rpcMissionEndExtraGold(second, 0.5f).ret);
        // The second win pays the plain 1000, only 20,000 of the 120,000 picked up, and an advert
        // bonus of half the stage's gold, not of the whole sum: 21,500. The repeated bonus claim
        // adds nothing.
        Assert.Equal(StageGold + 20_000 + StageGold / 2, Gold - before);
    }

    /// <summary>
    /// Wave 24 with an interval of 10 pays for waves 21 to 24, 4 × 2 = 8. With an interval of 0
    /// there is no save point, so all 24 count and pay 48. Wave 300 pays for its last 10 waves at
    /// 10 each.
    /// </summary>
    [Theory]
    [InlineData(10, 1, false, 0)]
    [InlineData(10, 20, true, 10)]
    [InlineData(10, 24, false, 8)]
    [InlineData(10, 300, true, 100)]
    [InlineData(0, 24, false, 48)]
    public void EndlessPaysDebrisForTheWavesSinceItsSavePoint(int interval, int wave, bool isSave, int debris)
    {
        EndlessSystem.getDeploy().saveInterval = interval;
        Fight.data = fight;
        // The stored wave is the one being played, one past the last wave passed; a run lost in
        // wave 1 has passed none.
        fight.runtime.waveId = wave == 1 ? 1 : wave + 1;

        var rewards = isSave
            ? EndlessSystem.endlessMidSave(fight.runtime, wave)
            : EndlessSystem.rpcMissionEnd(fight.runtime, 0).data.rewards;

        Assert.Equal(debris, rewards.Sum(reward => reward.ct));
        // Only a save point leaves a checkpoint, while both ways out clear the battle in progress.
        Assert.Equal(isSave, Save.endless.fightSave != null);
        Assert.Null(Fight.data);
    }

    [Fact]
    public void TheKillMatchOpensWithEndlessAndCountsItsEntriesByTheDay()
    {
        Assert.Equal(-1, KillMatchSystem.rpcEnterKillMatch(0));
        // Wave 5 is just the wave that opens the mode, so the next refusal comes from the day's
        // single entry.
        Save.endless.bestWave = 5;
        KillMatchSystem.addPlayCount();
        Assert.Equal(-2, KillMatchSystem.rpcEnterKillMatch(0));
        Wait(Day);
        Assert.True(KillMatchSystem.checkCount());
    }

    /// <summary>
    /// Without picked gold, 30 kills pay 2 each, 60. With it, the gold is paid whole and the kills
    /// add nothing. Equalling the best of 30 is no record; 31 is.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 60, false)]
    [InlineData(31, 90_000, 90_000, true)]
    public void AKillMatchPaysAllItsGoldOrElseItsKills(int kills, int picked, int gold, bool newRecord)
    {
        Save.killMatch.best = 30;
        Fight.data = fight;
        (fight.runtime.kill, fight.runtime.pickGold) = (kills, picked);
        var before = Gold;

        var result = KillMatchSystem.rpcMissionEnd(fight.runtime, 0, isWin: true);

        Assert.Equal((gold, newRecord, kills), (Gold - before, result.newRecord, Save.killMatch.best));
        // The first settlement has used up the battle, so a repeat is refused and cannot pay
        // twice.
        Assert.Equal(-1, KillMatchSystem.rpcMissionEnd(fight.runtime, 0, isWin: true).ret);
    }

    [Fact]
    public void TheDailyMissionWantsAnEntryAndItsBoxesClaimed()
    {
        Assert.Equal(-1, DailyMissionSystem.rpcEnterFight(1));
        Open(EModule.DailyMission);
        DailyMissionSystem.addPlayCount();
        Assert.Equal(-2, DailyMissionSystem.rpcEnterFight(1));
        Give(EValueType.Diamond, 20);
        // The diamonds would cover two purchases at 10, but the table lists one price, so only one
        // can be made.
        Assert.Equal((1, -1), (DailyMissionSystem.rpcBuyCount(), DailyMissionSystem.rpcBuyCount()));

        Fight.data = fight;
        // Lost in wave 4, the run passed 3 waves: enough for box 1, not for box 2. Until box 1 is
        // claimed, entry is refused with -4.
        fight.runtime.waveId = 4;
        DailyMissionSystem.rpcMissionEnd(new SceneFight(fight), fight.runtime, 0, isWin: false);
        Assert.Equal(-4, DailyMissionSystem.rpcEnterFight(1));

        Assert.Equal([-2, 1, -2], new[] { 2, 1, 1 }.Select(box => Done(DailyMissionSystem.rpcGetBoxReward(box)).ret));
        Assert.Equal(2, ItemsSystem.getItemCount(BoxKey));
        Assert.True(DailyMissionSystem.checkCanEnterFight());
    }

    [Fact]
    public void ASweepTradesStaminaForAStagesPlainRewardsSoOftenADay()
    {
        Give(EValueType.Power, 20);
        var (gold, stamina) = (Gold, Stamina());
        Assert.Equal(-1, Sweep(Stage1));
        Open(EModule.Sweep);

        // Evaluated in order: the unopened stage is refused without using up the day's one sweep,
        // the first stage takes it, and the third call finds it gone. The gold is the plain 1000,
        // with no first-win bonus.
        Assert.Equal((-2, 1, -1), (Sweep(Stage2), Sweep(Stage1), Sweep(Stage1)));
        Assert.Equal((gold + StageGold, stamina - 5), (Gold, Stamina()));
        Wait(Day);
        Assert.Equal(1, Sweep(Stage1));

        static int Sweep(int stage) => SweepSystem.rpcSweep(stage, Difficult.Normal).ret;
        static int Stamina() => ItemsSystem.getItemCount(EValueType.Power);
    }

    MissionEndData SettleStage(int wave, bool isWin)
    {
        // Set on each call, because the settlement before it left no battle in place.
        Fight.data = fight;
        fight.runtime.waveId = wave;
        return FightSystem.rpcMissionEnd(new SceneFight(fight), fight.runtime, Waves, isWin, fps: 0).data;
    }
}
