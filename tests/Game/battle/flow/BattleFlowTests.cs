/*
 * Exercises shop prices, resuming, reviving, save points and wave-end reports directly on the
 * systems, with no running game. The tests share one small stored battle with a single revive, and
 * put it in Fight.data when the system under test looks there. The constructor loads the price
 * rows and clears the transfer state, which would otherwise carry attributes from one test to the
 * next. xUnit builds a new instance for each test, so changes to the battle do not spread.
 */
namespace Palisade.Tests;

public sealed class BattleFlowTests : HubRig
{
    readonly FightStruct fight = new()
    {
        init = new() { playerProps = new() { revive = 1 } },
        runtime = new() { waveId = 1, level = 1, material = 100 },
    };

    public BattleFlowTests()
    {
        TableFixture.Use(new BattleShopPriceDeploy { id = 1, basePrice = 5, add = 3, priceFactor = 1.5f });
        TableFixture.Use(new BattleShopRuleDeploy { id = 0 });
        UITransfer.Clear();
    }

    [Fact]
    public void DiscountsAndFreeRefreshesLowerPrices()
    {
        var scene = new SceneFight(fight);
        UITransfer.AttrDic[EAttr.Discount] = 0.25f;
        UITransfer.AttrDic[EAttr.FreeRefreshCount] = 2;
        // The result agrees with 40 × 1.5, less the discount of a quarter.
        Assert.Equal(45, BattleShopHelper.calcPrice(9, 40, true, scene));
        // Two refreshes are free. The third costs 5 + 2 × 3 = 11, so the free ones still raise the
        // price; outside the shop even the first costs 5.
        Assert.Equal(
            [0, 0, 11], Enumerable.Range(0, 3).Select(n => BattleShopHelper.getRefreshPrice(scene, 1, n, true)));
        Assert.Equal(5, BattleShopHelper.getRefreshPrice(scene, 1, 0, isShop: false));
    }

    [Fact]
    public void AShopWithNothingToSellDealsNoCards() =>
        Assert.Empty(BattleShopHelper.randomShopItem(new SceneFight(fight), 4, 2, 0, [], []));

    [Fact]
    public void ARunIsResumableExceptBetweenADeathAndItsRevive()
    {
        Fight.data = fight;
        // Tuple items are evaluated from left to right, so the death comes before the attempt to
        // resume. The one revive is spent on the next line, after which a second death returns -2.
        Assert.Equal((1, -2), (FightSystem.rpcDead(), FightSystem.rpcResumeFight().ret));
        Assert.Equal((1, true), (FightSystem.rpcRevive(), fight.canResume));
        Assert.Equal((-2, -2), (FightSystem.rpcDead(), FightSystem.rpcRevive()));
    }

    [Fact]
    public void ABrokenStoredBattleIsNoBattleToResumeAndIsLeftToTheCaller()
    {
        // With no battle in memory, resuming has to read the storage. The later update must not
        // write over the broken text.
        Fight.Clear();
        LocalStorage.Write(G.SAVE_FIGHT, "{broken");
        Assert.Equal(-2, FightSystem.rpcResumeFight().ret);
        Assert.Contains(Game.Errors, error => error.StartsWith("Fight load data from storage parse error!"));
        Fight.update();
        Assert.Equal("{broken", LocalStorage.Read(G.SAVE_FIGHT));
    }

    [Fact]
    public void ASavePointPaysItsGoldOnceAndItsCheckpointStaysAsItWas()
    {
        TableFixture.Use(new EndlessDp { id = 1, saveInterval = 10 });
        var before = Gold;
        Fight.data = fight;
        fight.runtime.pickGold = 30;
        EndlessSystem.endlessMidSave(fight.runtime, 100);

        // Banking the save point cleared Fight.data, so the battle is set again before it is
        // ended.
        Fight.data = fight;
        fight.runtime.waveId = 105;
        EndlessSystem.rpcMissionEnd(fight.runtime, 0);
        Assert.Equal(before + 30, Gold);
        Assert.Null(Save.endless.fightSave);
        // The checkpoint keeps wave 100 + 1 although the live runtime has moved on to 105, so the
        // two must not share an object.
        Assert.Equal(101, Save.endless.fightSave2!.runtime.waveId);
    }

    [Fact]
    public void AWavesDroneKillsAreReportedBeforeItsCriticalKills()
    {
        // Listed crit first, so that only the order of the reports can finish the drone's first.
        TableFixture.Use<AchievementDeploy>(
            new() { id = 1, sort = 1, condition = ETaskCondition.KillEnemy, param1 = (int)EKillFrom.Crit, sum = 2 },
            new() { id = 2, sort = 2, condition = ETaskCondition.KillEnemy, param1 = (int)EKillFrom.Drone, sum = 3 });
        var finished = Record(GameEvent.AchievementFinished);
        var scene = new SceneFight(fight);
        // Drone kills add up to 3 and critical kills to 2, exactly the sums the two achievements
        // ask for.
        foreach (var (drone, crit) in new[] { (1, 1), (1, 1), (1, 0), (0, 0) })
            scene.onEvent(TSEvent.AddKillCountParam, new(EventToTS.None, Param2: drone, Param3: crit));

        scene.doTaskWaveEnd();
        Assert.Equal([2, 1], finished.Select(done => ((TaskItemStruct)done!).id));
    }
}
