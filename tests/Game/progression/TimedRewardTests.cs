/*
 * Checks rewards and limits that depend on the clock or on accumulated progress: patrols, sign-in,
 * the fund, monster cards, the rating offer, stamina and the pass. Tests move time with Wait,
 * which takes seconds or a TimeSpan, and then call the systems and compare ret codes, paid items
 * and saved state. The rig's day begins half a day before midnight, so Wait(Day / 2) crosses into
 * the next one. Calls inside a tuple run from left to right, and several assertions rely on that
 * to test a first claim and its repeat together.
 */
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

public class TimedRewardTests : HubRig
{
    [Fact]
    public void ThePatrolPaysItsShareRoundedDownAndNoMoreThanAFullOne()
    {
        Wait(599);
        Assert.Equal(-1, PatrolSystem.rpcGetReward().ret);
        // 599 and 3001 add up to 3600 seconds, so the refused claim must not restart the patrol's
        // count.
        Wait(3001);
        Assert.Equal([(GoldId, 500), (Exp, 10)], Pairs(PatrolSystem.rpcGetReward().data));

        Give(Stage2);
        Wait(Day);
        Assert.Equal(
            [(GoldId, 1001), (10, 1), (11, 1), (12, 1), (13, 1), (14, 1), (Exp, 60)],
            Pairs(PatrolSystem.rpcGetReward().data));
    }

    [Fact]
    public void QuickPatrolsAreCountedByTheDayAndThePassAddsToThem()
    {
        // The free ad patrol works once a day, then answers -1. The -2 from buying is a lack of
        // diamonds, which the 160 given next puts right.
        Assert.Equal(
            (1, -1, -2),
            (PatrolSystem.rpcAdQuick().ret, PatrolSystem.rpcAdQuick().ret, PatrolSystem.rpcBuyQuick().ret));
        Give(DiamondId, 160);
        // The third purchase fails on the day's count and not on money: once both pass columns are
        // owned, a further one succeeds and brings the diamonds to exactly 0.
        Assert.Equal([1, 1, -1], Enumerable.Range(0, 3).Select(_ => PatrolSystem.rpcBuyQuick().ret));

        Save.passport.purchased = [EPassportType.Low, EPassportType.High];
        Assert.Equal((GoldId, 1000), Pairs(PatrolSystem.rpcBuyQuick().data)[0]);
        Assert.Equal((0, -1), (Diamonds, PatrolSystem.rpcBuyQuick().ret));
        Wait(Day);
        Assert.Equal((10, true), (PatrolSystem.getQuickCost(), PatrolSystem.checkCanAd()));
    }

    [Fact]
    public void SignInSkipsNoDayAndStartsOverAfterTheLast()
    {
        // Get marks a day already collected, Claim one that can be collected now and Lock one
        // still to come. The states are read anew at each call, so every assertion sees the
        // current time.
        static IEnumerable<ESignStage> States() => SignSystem.getSignList().Select(day => day.state);

        Assert.Equal((1, -1), (SignSystem.rpcGetSignReward().ret, SignSystem.rpcGetSignReward().ret));
        Wait(Day / 2 - TimeSpan.FromMinutes(1));
        Assert.Equal([ESignStage.Get, ESignStage.Lock], States());
        // Three days pass without a claim, yet the second reward is still the next one due.
        Wait(3 * Day);
        Assert.Equal([ESignStage.Get, ESignStage.Claim], States());
        Assert.Equal([(BoxKey, 1)], Pairs(SignSystem.rpcGetSignReward().data));
        // The earlier wait stopped a minute short of midnight, so these 60 seconds reach the new
        // day. With both rewards collected, the list starts again from the first.
        Wait(60);
        Assert.Equal([ESignStage.Claim, ESignStage.Lock], States());
    }

    [Fact]
    public void TheFundPaysReachedCellsOfOpenColumns()
    {
        // The experience opens the cells that the fund then pays. With no column bought, claiming
        // everything yields just the free column's 2 diamonds, and 0 from getNextCanRewardLevel
        // means that nothing is left.
        Give(Exp, 300);
        Assert.Equal([(DiamondId, 2)], Pairs(FundSystem.rpcFundGetAllReward(1).data));
        Assert.Equal((-1, 0), (FundSystem.rpcFundGetAllReward(1).ret, FundSystem.getNextCanRewardLevel(1)));

        EFundColumn[] columns = [EFundColumn.Free, EFundColumn.Mid, EFundColumn.Mid];
        // The free column cannot be bought, and Mid can be bought once.
        Assert.Equal([-1, 1, -1], columns.Select(column => Done(FundSystem.rpcPurchaseColumn(1, column))));
        Assert.Equal(
            [1, -1, -1, -3],
            new[] { 2, 2, 4, 1 }.Select(level => FundSystem.rpcGetFundReward(1, EFundColumn.Mid, level).ret));
        // The Mid cell of level 2 added 10 diamonds to the 2 from before. Level 3 is still
        // unclaimed, so it is the next to pay.
        Assert.Equal((12, 3), (Diamonds, FundSystem.getNextCanRewardLevel(1)));
    }

    [Fact]
    public void MonsterCardsUnlockByTheirClassAndPayOnce()
    {
        List<MonsterKillData> kills =
        [
            new() { monsterId = 101, killCount = 5 }, new() { monsterId = 102, killCount = 4 },
            new() { monsterId = 301, killCount = 2 },
        ];
        CardsSystem.onMissionEnd(kills);
        Assert.Equal(-1, CardsSystem.rpcGetAllMonsterCardReward().ret);
        // Kills add up over missions. The first 5, 4 and 2 are too few for any card, while the
        // totals of 10, 8 and 4 unlock two cards, which pay 5 and 15.
        CardsSystem.onMissionEnd(kills);

        Assert.Equal([(DiamondId, 5 + 15)], Pairs(CardsSystem.rpcGetAllMonsterCardReward().data));
        Assert.Equal((-1, 2), (CardsSystem.rpcGetAllMonsterCardReward().ret, CardsSystem.getMonsterActiveCount()));
    }

    [Fact]
    public void TheCodexListsAMonsterWhereItIsFirstMet()
    {
        // Both missions share table a, so a monster from it must be listed once, under mission 1.
        TableFixture.Use<MissionDp>(new() { id = 1, WaveTable = "a" }, new() { id = 2, WaveTable = "a" });
        TableFixture.Use(new EndlessDp { id = 1, waveTable = "b" });
        TableFixture.Use(
            "MonsterSpawn/a", new WaveSpawnDp { id = 1, MonsterId1 = [101, 402], Count1 = 1, EliteId = [401] });
        TableFixture.Use(
            "MonsterSpawn/b", new WaveSpawnDp { id = 7, MonsterId1 = [102], Count1 = 1, EliteId = [401, 402] });
        CardsSystem.doCacheMonsterList();

        // 402 stands in a normal slot of table a, yet it is listed where it first appears as an
        // elite, in the endless table. There the missionId field holds the wave row's id, 7. The
        // normal monster 102, met just in endless, is not listed.
        Assert.Equal(
            [(101, 1, false), (401, 1, false), (402, 7, true)],
            CardsSystem.cacheMonsters.Values.SelectMany(list => list)
                .Select(card => (card.id, card.missionId, card.endless)));
    }

    [Fact]
    public void TheRatingOfferRestsTwoDaysAndPaysOnce()
    {
        bool WinOffers(int missionId)
        {
            // Clearing the flag first means that a true result can come from this win alone and
            // not from an earlier offer.
            CommentSystem.disActive();
            CommentSystem.onMissionWin(missionId);
            return Save.comment.active;
        }

        Assert.Equal([false, false, true], new[] { 1, 7, 2 }.Select(WinOffers));
        // Exactly two days after the offer is still too early; one second more brings it back.
        Wait(2 * Day);
        Assert.False(WinOffers(3));
        Wait(1);
        Assert.True(WinOffers(3));

        Assert.Equal((1, -1), (CommentSystem.rpcCommentReward().ret, CommentSystem.rpcCommentReward().ret));
        Wait(3 * Day);
        Assert.False(WinOffers(4));
    }

    [Fact]
    public void StaminaComesBackInWholeIntervalsAndBanksNothingAtTheCap()
    {
        // A day at the cap must leave no credit. If it did, the 10 points spent next would come
        // back at once instead of by intervals counted from the spending.
        Wait(Day);
        Assert.True(PowerSystem.costPower(10));
        Wait(1000);
        PowerSystem.OnUpdate(1.1f);
        // Of the 1000 seconds, the part that did not fill an interval counts towards the next
        // point, which is therefore due in 200 seconds.
        Assert.Equal((23, Now + 200), (PowerSystem.getCurrPower(), PowerSystem.getNextTime()));

        // Without a synchronised server time, a whole day restores nothing, the next point has no
        // due time (-1) and the ad refill is refused.
        TimeUtils.HAS_SERVER_SYNC = false;
        Wait(Day);
        PowerSystem.OnUpdate(1.1f);
        Assert.Equal(
            (23, -1, -1), (PowerSystem.getCurrPower(), PowerSystem.getNextTime(), PowerSystem.rpcAdGetPower().ret));
    }

    [Fact]
    public void StaminaRefillsGetDearerUntilMidnightAndMayExceedTheCap()
    {
        Assert.Equal(
            (-3, 1, -1),
            (PowerSystem.rpcBuyPower().ret, PowerSystem.rpcAdGetPower().ret, PowerSystem.rpcAdGetPower().ret));
        Give(DiamondId, 300);
        Save.passport.purchased = [EPassportType.Low];
        // The fourth purchase is refused with -2 although 50 diamonds remain. Three refills cost
        // 250 together, more than three times the starting price of 50, so the price rises within
        // the day.
        Assert.Equal([1, 1, 1, -2], Enumerable.Range(0, 4).Select(_ => PowerSystem.rpcBuyPower().ret));

        Wait(Day / 2);
        PowerSystem.refreshPower();
        // Midnight puts the price back to 50, while the stamina above the cap is kept.
        Assert.Equal((50, 50, 90), (Diamonds, PowerSystem.getBuyCost(), PowerSystem.getCurrPower()));
    }

    [Fact]
    public void ABoughtPassColumnSurvivesARestart()
    {
        Assert.Equal(-1, BuyColumn(EPassportType.Low));
        Open(EModule.Passport);
        Assert.Equal(-3, BuyColumn(EPassportType.Low));
        Give(DiamondId, 200);
        // The 200 diamonds all go on the Low column, and High is then bought with a balance of 0,
        // so it is not paid for in diamonds. Reloading before and after each purchase makes the
        // second refusal depend on what was saved.
        foreach (var column in new[] { EPassportType.Low, EPassportType.High })
        {
            Reload();
            Assert.Equal(1, BuyColumn(column));
            Reload();
            Assert.Equal((-1, 0), (BuyColumn(column), Diamonds));
        }
    }

    [Fact]
    public void AFinishedPassCanBeResetAtASlowerPaceAndASeasonClearsIt()
    {
        Open(EModule.Passport);
        PassportSystem.tryRefreshPassport();
        Save.passport.purchased = [EPassportType.Low, EPassportType.High];
        // Spending stamina is what earns pass experience: 15 points bring it halfway through the
        // current level, with level 1 reached and level 2 not.
        PowerSystem.costPower(15);
        Assert.Equal(0.5f, PassportSystem.getCurrExpProgress());
        Assert.Equal(
            [1, -1, -1], new[] { 1, 1, 2 }.Select(level => PassportSystem.rpcGetReward(EPassportType.Low, level).ret));
        Assert.Equal([(GoldId, 1), (Medal, 1)], Pairs(PassportSystem.rpcGetAllReward().data));
        // A reset is refused until the pass is finished; the next 5 points of stamina finish it.
        Assert.Equal(-1, PassportSystem.rpcResetAllReward());

        PowerSystem.costPower(5);
        PassportSystem.rpcGetAllReward();
        Assert.Equal(1, PassportSystem.rpcResetAllReward());
        PowerSystem.costPower(5);
        // After the reset, 5 and 1 points of stamina give 3 experience. At two for one, the 5
        // leaves an odd point, which must be carried over for the sum to reach 3.
        PowerSystem.costPower(1);
        // No time has passed since the season was opened, so this lands exactly on its length,
        // where it still holds. The reset dropped Low and kept High; one more second clears both
        // columns and the experience.
        Wait(PassportSystem.CONT_TIME);
        PassportSystem.tryRefreshPassport();
        Assert.True(Save.passport is { exp: 3, purchased: [EPassportType.High] });

        Wait(1);
        PassportSystem.tryRefreshPassport();
        Assert.True(Save.passport is { exp: 0, purchased: [], resetCount: 1 });
    }

    static int BuyColumn(EPassportType column) => Done(PassportSystem.rpcPurchaseColumn(column));
}
