using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

/// <summary>Purchases and claims whose rewards cannot be held, and grants that meet the bounds of the items.</summary>
public class HoldingTests : HubRig
{
    /// <summary>Each case readies the save, then runs one transaction that must be refused with its code.</summary>
    static readonly Dictionary<string, (Action Ready, Func<RpcResult> Run, int Code)> Refusals = new()
    {
        ["gold bought at full gold"] = (() => Full(GoldId, DiamondId, 20), () => ShopSystem.rpcBuyShopGold(1), -3),
        ["free gold at full gold"] = (() => Full(GoldId), ShopSystem.rpgAdGold, -3),
        ["a sign-in at full gold"] = (() => Full(GoldId), SignSystem.rpcGetSignReward, -3),
        ["a bought quick patrol at full gold"] = (() => Full(GoldId, DiamondId, 10), PatrolSystem.rpcBuyQuick, -4),
        ["a quick patrol for an advert at full gold"] = (() => Full(GoldId), PatrolSystem.rpcAdQuick, -2),
        ["a patrol's claim at full gold"] = (FullPatrol, PatrolSystem.rpcGetReward, -2),
        ["stamina bought at full stamina"] = (() => Full(Power, DiamondId, 50), PowerSystem.rpcBuyPower, -4),
        ["stamina for an advert at full stamina"] = (() => Full(Power), PowerSystem.rpcAdGetPower, -2),
        ["a box when the items are at their bound"] = (() => Fill(BoxKey), () => ShopSystem.rpcOpenBox(1, false), -3),
        ["a box of gems when no id is left"] = (() => LastId(BoxKey), () => ShopSystem.rpcOpenBox(1, false), -3),
        ["a box whose rare gun could not be held"] = (FullDebrisOfTheBoxGun, () => ShopSystem.rpcOpenBox(1, false), -3),
        ["a free box when no id is left"] = (() => LastId(), () => ShopSystem.rpcOpenBox(1, true), -3),
        ["a merge of gems when no id is left"] =
            (MergeableGems, () => EquipSystem.rpcAutoMergeGems(EEquipSlot.None), -2),
        ["a gun for diamonds when no id is left"] =
            (() => LastId(DiamondId, 1000), () => WeaponSystem.rpcPurchaseWeaponDiamond(FireRifle), -5),
        ["a bought gun when no id is left"] =
            (() => LastId(), () => Done(WeaponSystem.rpcPurchaseWeapon(FireRifle)), -3),
        ["the daily shop's diamonds at full diamonds"] = (() => Full(DiamondId), DailyDiamonds, -7),
        ["a diamond pack at full diamonds"] =
            (() => Full(DiamondId), () => Done(ShopSystem.rpcRechargeDiamond(1, false)), -2),
        ["the first-purchase gift at full keys"] = (FirstPurchaseAtFullKeys, ShopSystem.rpcGetFirstRecharge, -3),
        ["an achievement at full diamonds"] = (() => Finish(1), () => TaskSystem.rpcGetAchievementReward(1), -3),
        ["the guide's last reward at full keys"] =
            (() => Full(BoxKey, GuideMedal, 10), TaskSystem.rpcGetGuideTaskFinalReward, -4),
        ["the codex's monster cards at full diamonds"] = (MonsterCards, CardsSystem.rpcGetAllMonsterCardReward, -2),
        ["a fund cell at full diamonds"] =
            (() => Full(DiamondId, Exp, 100), () => FundSystem.rpcGetFundReward(1, Free, 2), -5),
        ["a fund's page at full diamonds"] =
            (() => Full(DiamondId, Exp, 100), () => FundSystem.rpcFundGetAllReward(1), -2),
        ["a pass reward at full gold"] = (FullPass, () => PassportSystem.rpcGetReward(EPassportType.Normal, 1), -2),
        ["the pass's rewards at full gold"] = (FullPass, PassportSystem.rpcGetAllReward, -3),
        ["the rating's reward at full diamonds"] = (() => Full(DiamondId), CommentSystem.rpcCommentReward, -2),
        ["the membership's gift at full diamonds"] = (FullMembership, VipSystem.rpcGetDailyReward, -2),
        ["a guide task at full medals"] =
            (() => FinishGuide(GuideMedal), () => TaskSystem.rpcGetGuideTaskReward(1), -3),
        ["a day's task at full gold"] = (FinishDaily, () => TaskSystem.rpcGetDailyTaskReward(1), -3),
        ["a package at full keys"] = (() => Full(BoxKey), () => Package("pack3"), -1),
        ["a sweep at full experience"] = (FullSweep, () => SweepSystem.rpcSweep(Stage1, Difficult.Normal), -4),
        ["a daily mission's box at full keys"] =
            (() => FullDailyBox(1, BoxKey), () => Done(DailyMissionSystem.rpcGetBoxReward(1)), -4),
        ["a daily box whose pick might not be held, before the pick"] =
            (() => FullDailyBox(2, RifleParts), () => Done(DailyMissionSystem.rpcGetBoxReward(2)), -4),
        ["a battle's extra gold at full gold"] = (() => Full(GoldId), ExtraGold, -3),
        ["a battle's extra medals at full medals"] = (() => Full(Medal), ExtraMedals, -3),
    };

    /// <summary>As above, but the price cannot be paid either: that refusal comes first, with its own code.</summary>
    static readonly Dictionary<string, (Action Ready, Func<RpcResult> Run, int Code)> Unpaid = new()
    {
        ["gold at full gold without the diamonds"] = (() => Full(GoldId), () => ShopSystem.rpcBuyShopGold(1), -2),
        ["a box at a full bag without a key or diamonds"] = (() => Fill(), () => ShopSystem.rpcOpenBox(1, false), -1),
        ["a quick patrol at full gold without diamonds"] = (() => Full(GoldId), PatrolSystem.rpcBuyQuick, -2),
        ["stamina at full stamina without diamonds"] = (() => Full(Power), PowerSystem.rpcBuyPower, -3),
        ["a gun without diamonds when no id is left"] =
            (() => LastId(), () => WeaponSystem.rpcPurchaseWeaponDiamond(FireRifle), -3),
    };

    public HoldingTests()
    {
        TableFixture.Use<DailyMissionBoxDeploy>(
            new() { id = 1, waveId = 3, reward1 = BoxKey, count1 = 2 },
            new() { id = 2, waveId = 3, reward1 = (int)EValueType.ComponentManual, count1 = 2 });
        TableFixture.Use(new SweepDeploy { id = 1, max = 1, powerNormal = 5 });
    }

    public static TheoryData<string> RefusalCases => [.. Refusals.Keys, .. Unpaid.Keys];

    [Theory]
    [MemberData(nameof(RefusalCases))]
    public void APurchaseOrClaimThatCannotBeHeldIsRefusedAndChangesNothing(string name)
    {
        var unpaid = Unpaid.TryGetValue(name, out var unpaidCase);
        var (ready, run, code) = unpaid ? unpaidCase : Refusals[name];
        ready();
        OpenTheScreens();
        var before = Json.Write(Save);

        var result = run();

        Assert.Equal((code, !unpaid), (result.ret, result.unheld));
        Assert.Equal(before, Json.Write(Save));
    }

    [Fact]
    public void ARefusedClaimCanBeClaimedOnceThereIsRoom()
    {
        Full(DiamondId);
        Finish(1);
        Assert.Equal(-3, TaskSystem.rpcGetAchievementReward(1).ret);

        ItemsSystem.costItem(DiamondId, 25, EReason.GM);
        Assert.Equal((1, -2), (TaskSystem.rpcGetAchievementReward(1).ret, TaskSystem.rpcGetAchievementReward(1).ret));
        Assert.Equal(Holdings.MostCount, Diamonds);
    }

    /// <summary>Each case readies the save and grants what no price was paid for, as a battle or level does.</summary>
    static readonly Dictionary<string, (Action Ready, Action Grant)> Grants = new()
    {
        ["a gem when no instance id is left"] = (() => LastId(), () => Give(HelmetGem)),
        ["a gem at a full bag"] = (() => Fill(), () => Give(HelmetGem)),
        ["a random gem at a full bag"] = (() => Fill(), () => Give(AnyGem, 2)),
        ["a gun when no instance id is left"] = (() => LastId(), () => Give(FireRifle)),
        ["a new stack when the items are at their bound"] = (() => Fill(), () => Give(BoxKey, 3)),
        ["a gem at a full bag"] = (() => Fill(), () => Give(HelmetGem)),
        ["a level's reward when the items are at their bound"] = (() => Fill(), () => Give(Exp, 100)),
        ["a won stage at full gold when the items are at their bound"] = (FullBeforeABattle, WinTheFirstStage),
    };

    public static TheoryData<string> GrantCases => [.. Grants.Keys];

    [Fact]
    public void AFullBagLeavesRoomForTheNextStageThatAWinOpens()
    {
        FullBeforeABattle();

        WinTheFirstStage();

        Assert.True(ItemsSystem.hasEnoughItem(Stage2));
        Assert.Equal(Holdings.MostInBag, Holdings.InBag(Save));
        Assert.Equal(0, Domain.Repair(Json.Clone(Save), G.SAVE_PLAYER));
    }

    [Theory]
    [MemberData(nameof(GrantCases))]
    public void AGrantStopsAtTheBoundsOfTheItemsAndTheNextStartRepairsNothing(string name)
    {
        var (ready, grant) = Grants[name];
        ready();
        var (entries, lastId) = (Save.items.Count, Save.itemIdSeq);

        grant();

        Assert.InRange(Save.items.Count, entries, Holdings.MostEntries);
        Assert.InRange(Holdings.InBag(Save), 0, Holdings.MostInBag);
        Assert.InRange(Save.itemIdSeq, lastId, Holdings.LastId);
        Assert.Equal(Save.items.Count, Save.items.DistinctBy(item => item.eid).Count());
        Assert.All(Save.items, item => Assert.InRange(item.eid, 1, Save.itemIdSeq));
        Assert.Equal(0, Domain.Repair(Json.Clone(Save), G.SAVE_PLAYER));
    }

    [Fact]
    public void AGrantOfChipsThatTheBagCannotHoldWholeMakesNoneOfThem()
    {
        FillBag(HelmetGem, word: 11, room: 2);
        var before = Json.Write(Save);
        Assert.Contains("3 more wanted", Holdings.Shortfall(Save, [ItemUtils.newStruct(AnyGem, 3)]));

        Assert.Empty(Give(HelmetGem, 3));
        Assert.Equal(before, Json.Write(Save));
        Assert.Null(Holdings.Shortfall(Save, [ItemUtils.newStruct(AnyGem, 2)]));
        Assert.Equal(2, Give(AnyGem, 2).Count);
        Assert.Equal(Holdings.MostInBag, Holdings.InBag(Save));
    }

    /// <summary>
    /// Each case: the entries left free in the bag, below 0 past its bound; the instance ids left, or null for plenty;
    /// and how many of the two merges that six helmet gems of rarity 1 make are carried out, or else the refusal's
    /// cause: the full bag (true) or the instance ids (false).
    /// </summary>
    static readonly Dictionary<string, (int Room, int? Ids, int Merges, bool? BagFull)> MergesNearTheBounds = new()
    {
        ["well within the bound"] = (10, null, 2, null),
        ["at the bound, where each gem taken frees its entry"] = (0, null, 2, null),
        ["past the bound by less than the merges free"] = (-3, null, 2, null),
        ["past the bound by as much as the merges free"] = (-4, null, 2, null),
        ["past the bound by more than the merges free"] = (-5, null, 0, true),
        ["one instance id left"] = (10, 1, 1, null),
        ["one instance id left, past the bound by more than its merge frees"] = (-3, 1, 0, true),
        ["no instance id left"] = (10, 0, 0, false),
    };

    public static TheoryData<string> MergeCases => [.. MergesNearTheBounds.Keys];

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void AMergeMakesTheGemsThatTheBagAndTheIdsCanTakeAndItsRedDotPromisesNoMore(string name)
    {
        var (room, ids, merges, bagFull) = MergesNearTheBounds[name];
        const int Need = 3;
        var gems = Enumerable.Range(0, 2 * Need)
            .Select(_ => ItemsSystem.addItem(HelmetGem, 1, EReason.GM, 11, 1)[0].eid).ToList();
        // Gloves have no words of rarity 3, so their gems of rarity 2 merge into nothing.
        FillBag(GloveGem, word: 21, room);
        if (ids is { } left)
            Save.itemIdSeq = Holdings.LastId - left;
        var (dot, before) = (EquipSystem.checkCanAutoMerge(EEquipSlot.None), Json.Write(Save));

        var result = EquipSystem.rpcAutoMergeGems(EEquipSlot.None);

        Assert.Equal(merges > 0, dot);
        if (bagFull is { } full)
        {
            Assert.Equal((-2, true, full), (result.ret, result.unheld, result.bagFull));
            Assert.Equal(before, Json.Write(Save));
            var said = "rpcAutoMergeGems refused, -2: " + (full ? "the bag is" : "instance id");
            Assert.Contains(Game.LogLines, line => line.Contains(said, StringComparison.Ordinal));
            return;
        }

        Assert.Equal(1, result.ret);
        Assert.Equal(merges, result.data.Count(gem => gem is { id: HelmetGem, ra: 2 }));
        Assert.Equal(gems.Skip(merges * Need), gems.Where(eid => ItemsSystem.getItemByEid(eid) != null));
        Assert.InRange(Holdings.InBag(Save), 0, Holdings.MostInBag);
        Assert.Equal(0, Domain.Repair(Json.Clone(Save), G.SAVE_PLAYER));
    }

    /// <summary>
    /// Each row: the counts of the gems of least value, beyond a bag of single gems at its bound. An entry of several
    /// is read as that many entries of one, which the bag's line counts as entries.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10 }, "1 entry of several chips or pieces of equipment read as 10 entries of one; "
        + "the bag brought to its 8,000 entries, the 10 entries of least value gone, holding 10 chips and pieces of "
        + "equipment")]
    [InlineData(new[] { 1 }, "the bag brought to its 8,000 entries, the 1 entry of least value gone, holding 1 chip "
        + "or piece of equipment")]
    [InlineData(new[] { 3, 1 }, "1 entry of several chips or pieces of equipment read as 3 entries of one; "
        + "the bag brought to its 8,000 entries, the 4 entries of least value gone, holding 4 chips and pieces of "
        + "equipment")]
    [InlineData(new[] { 2, 0 }, "1 entry of several chips or pieces of equipment read as 2 entries of one; "
        + "the bag brought to its 8,000 entries, the 3 entries of least value gone, holding 2 chips and pieces of "
        + "equipment")]
    public void TheRepairOfABagPastItsBoundNamesTheEntriesThatWentAndWhatTheyHeld(int[] counts, string said)
    {
        FillBag(HelmetGem, word: 21);
        foreach (var ct in counts)
            Save.items.Add(new ItemStruct { eid = ++Save.itemIdSeq, id = HelmetGem, ct = ct, lv = 11, ra = 1 });
        var read = Json.Clone(Save);

        Domain.Repair(read, G.SAVE_PLAYER);

        var entries = FormattableString.Invariant($"{Save.items.Count:N0} entries became {read.items.Count:N0}: ");
        Assert.Contains(Game.LogLines, line => line.StartsWith("Repaired player.items: " + entries + said + " (",
            StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row: one entry past a bag of single gems at its bound, as a damaged save may hold it. Taking it is enough,
    /// so every gem held before stays, whatever its rarity or lock says of the entry past it.
    /// </summary>
    [Theory]
    [InlineData("a gem of a higher rarity that holds nothing")]
    [InlineData("a later gem on the id of a locked one")]
    public void ABagPastItsBoundGivesUpAnEmptyOrRepeatedEntryBeforeAGemHeld(string row)
    {
        FillBag(HelmetGem, word: 11);
        var first = Save.items.First(item => item.id == HelmetGem);
        Save.gemLocks.Add(first.eid);
        var held = Save.items.Where(item => Holdings.TakesBagRoom(item.id)).Select(item => item.eid).Order().ToList();
        Save.items.Add(row.StartsWith("a gem", StringComparison.Ordinal)
            ? new ItemStruct { eid = ++Save.itemIdSeq, id = GloveGem, ct = 0, lv = 21, ra = 2 }
            : new ItemStruct { eid = first.eid, id = HelmetGem, ct = 1, lv = 11, ra = 1 });

        var read = Json.Clone(Save);
        Domain.Repair(read, G.SAVE_PLAYER);

        Assert.Equal(held, read.items.Where(item => Holdings.TakesBagRoom(item.id)).Select(item => item.eid).Order());
        Assert.Contains(first.eid, read.gemLocks);
    }

    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(33, 5, false)]
    [InlineData(33, 4, true)]
    public void ARandomItemIsJudgedByTheWorstThatItCanDraw(int nearlyFull, int count, bool held)
    {
        Enumerable.Range(HeadBlueprint, 6).ToList().ForEach(id => Give(id));
        if (nearlyFull > 0)
            ItemsSystem.getItem(nearlyFull)!.ct = Holdings.MostCount - 4;

        var why = Holdings.Shortfall(Save, [ItemUtils.newStruct((int)EValueType.RandomBlueprint, count)]);

        Assert.Equal(held, why == null);
    }

    /// <summary>Experience of 100 reaches the second level, which opens the sign-in; 300 the third too.</summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(300, false)]
    public void ExperienceIsJudgedWithTheRewardsOfTheLevelsThatItReaches(int exp, bool held)
    {
        // The third level's tech points cannot be held.
        Full(TechPoint);

        Assert.Equal(held, Holdings.Shortfall(Save, [ItemUtils.newStruct(Exp, exp)]) == null);
    }

    const int HeadBlueprint = (int)EValueType.HeadBlueprint, Power = (int)EValueType.Power;

    const EFundColumn Free = EFundColumn.Free;

    /// <summary>Gives what the price asks, then fills the bag to its bound with gems, as boxes would.</summary>
    static void Fill(int priceId = 0, int price = 1)
    {
        if (priceId > 0)
            Give(priceId, price);
        FillBag(HelmetGem, word: 11);
    }

    /// <summary>Puts single gems of the word into the bag until only the room is left.</summary>
    static void FillBag(int gemId, int word, int room = 0)
    {
        for (var held = Holdings.InBag(Save); held < Holdings.MostInBag - room; held++)
            Save.items.Add(new ItemStruct { eid = ++Save.itemIdSeq, id = gemId, ct = 1, lv = word, ra = word / 10 });
    }

    /// <summary>Gives what the price asks, then hands out the last instance id.</summary>
    static void LastId(int priceId = 0, int price = 1)
    {
        if (priceId > 0)
            Give(priceId, price);
        Save.itemIdSeq = Holdings.LastId;
    }

    /// <summary>Starts the day's counts as the screens do when they open, which no transaction does.</summary>
    static void OpenTheScreens()
    {
        ShopSystem.getShopFreeGoldData();
        PatrolSystem.getPatrolData();
        PowerSystem.tryRefreshDailyBuy();
        SweepSystem.getSweepLeftCount();
    }

    static void FinishGuide(int fullItemId)
    {
        TaskSystem.getGuideTaskList().First(task => task.id == 1).fin = TaskState.Done;
        Full(fullItemId);
    }

    static void FinishDaily()
    {
        Open(EModule.DailyTask);
        TaskSystem.getDailyTaskList().First(task => task.id == 1).fin = TaskState.Done;
        Full(GoldId);
    }

    /// <summary>A package whose rewards cannot be held grants nothing, so its answer is the refusal.</summary>
    static RpcResult Package(string product) =>
        PackageSystem.doGetReward(product) is [] ? PackageSystem.checkCanHold(product) : 1;

    static void FullSweep()
    {
        Open(EModule.Sweep);
        Give(Power, 5);
        Full(Exp);
    }

    /// <summary>
    /// The box's first prize, a gem, can be held; its guaranteed one, a gun already owned, turns into debris that
    /// cannot.
    /// </summary>
    static void FullDebrisOfTheBoxGun()
    {
        Give(ChaosSniper);
        Full(ChaosSniper + 100, BoxKey, 1);
    }

    /// <summary>The box is won, and one of its rewards is held in full: box 2 lets the player pick parts.</summary>
    static void FullDailyBox(int box, int fullItemId)
    {
        Open(EModule.DailyMission);
        Save.dailyMission.activeBox.Add(box);
        Full(fullItemId);
        DailyMissionSystem.getBoxRewards(box);
    }

    static RpcResult ExtraGold()
    {
        var result = FightSystem.rpcMissionEndExtraGold(new MissionEndData { gold = 100 }, 0.5f);
        return new() { ret = result.ret, unheld = result.unheld };
    }

    static RpcResult ExtraMedals() => FightSystem.rpcMissionEndExtraMedal(
        new MissionEndData { rewards = [ItemUtils.newStruct(Medal, 10)] }, extraFactor: 1);

    static void MergeableGems()
    {
        for (var i = 0; i < 3; i++)
            EquipSystem.rpcAddGem(EEquipSlot.Helmet, rarity: 1, EReason.GM);
        LastId();
    }

    static void FullPatrol()
    {
        PatrolSystem.getPatrolData();
        Full(GoldId);
        Save.patrol.lastGetTime -= 3600;
    }

    static void FirstPurchaseAtFullKeys()
    {
        Full(BoxKey);
        Save.orderList.Add(new OrderInfo());
    }

    static void MonsterCards()
    {
        Open(EModule.MonsterCard);
        Full(DiamondId);
        Save.cardsData.monsterKilled.Add(new MonsterKillData { monsterId = 1, killCount = 10 });
    }

    static void FullPass()
    {
        Open(EModule.Passport);
        PassportSystem.tryRefreshPassport();
        Save.passport.exp = 10;
        Full(GoldId);
    }

    static void FullMembership()
    {
        VipSystem.doVipReward(EVipType.Week);
        Full(DiamondId);
    }

    static void FullBeforeABattle()
    {
        Full(GoldId);
        Fill();
    }

    /// <summary>A first win pays gold and experience, and opens the next stage with an item of its own.</summary>
    static void WinTheFirstStage()
    {
        var fight = new FightStruct
        {
            init = new() { itemId = Stage1, missionId = 1, leaderId = 1, playerProps = new() },
            runtime = new() { waveId = 10 },
        };
        Fight.data = fight;
        Assert.Equal(1, FightSystem.rpcMissionEnd(new SceneFight(fight), fight.runtime, 10, isWin: true, 0).ret);
        Assert.Equal(Holdings.MostCount, Gold);
    }

    static RpcResult DailyDiamonds() => ShopSystem.rpcBuyDaily(ShopSystem.rpcGetDailyShopItems().list[0]);

    /// <summary>Makes an achievement ready to claim, with the diamonds it pays held in full.</summary>
    static void Finish(int achievement)
    {
        TaskSystem.rpcGetAchievementList().Single(entry => entry.id == achievement).fin = TaskState.Done;
        Full(DiamondId);
    }
}
