/*
 * Fills the save until something cannot be given, ends a battle, and reads the outcome from the
 * returned MissionEndData and from the save itself. The constructor lays down the table rows; a
 * case then readies the save, Held takes a snapshot, Win or one of the End methods settles a
 * battle, and AssertKept compares the save with the snapshot. Cases sit in dictionaries keyed by a
 * sentence, and only the keys go out as theory data, so the delegates are looked up inside the
 * test. Battle puts its fight in the static Fight.data, so one battle at a time is current.
 */
using Palisade.Dev;
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

/// <summary>
/// What a battle's end gives that the player cannot hold: a first clear waits for the next win, anything else is
/// listed on the result as not got, and nothing already held is lost.
/// </summary>
public sealed class FullBagSettlementTests : HubRig
{
    /// <summary>
    /// Picked is the gold carried by a battle that is not a normal one, and so the count that the
    /// gold cases expect in unheld.
    /// </summary>
    const int ChipsOfTheFirstClear = 2, TechOfTheHardClear = 5, Picked = 100;

    public FullBagSettlementTests()
    {
        // Stage1 gives 10 experience a win and a different first reward for each difficulty, so
        // that a bag item and a currency can both be made to wait. Its openItemId is an item too:
        // a win grants Stage2, which needs an instance id of its own.
        TableFixture.Use<MissionRewardDeploy>(
            new()
            {
                id = Stage1, openItemId = Stage2, reward1 = Exp, count1 = 10, firstPassFactor = 1,
                normalFirst = AnyGem, normalFirstCount = ChipsOfTheFirstClear,
                hardFirst = TechPoint, hardFirstCount = TechOfTheHardClear,
            },
            new() { id = Stage2, reward1 = Exp, count1 = 30 });
        TableFixture.Use(new EndlessDp { id = 1, saveInterval = 10 });
        TableFixture.Use(new KillMatchDp { id = 1, killGold = 1 });
    }

    /// <summary>What fills the save, the first win, what makes room, and what the first clear gives.</summary>
    sealed record FirstClear(Action Ready, Difficult Difficulty, Action MakeRoom, int Reward, int Count);

    /// <summary>
    /// In the second case one of the two chips would fit. The expected wait is still for both,
    /// which pins down that a first reward is given whole or not at all.
    /// </summary>
    static readonly Dictionary<string, FirstClear> FirstClears = new()
    {
        ["chips of a first clear at a full bag"] =
            new(ValueGrowth.Chips, Difficult.Normal, RoomForTheFirstClear, AnyGem, ChipsOfTheFirstClear),
        ["chips of a first clear at a bag with room for all but one"] =
            new(RoomForAllButOne, Difficult.Normal, RoomForTheFirstClear, AnyGem, ChipsOfTheFirstClear),
        ["tech points of a hard first clear at full tech points"] =
            new(() => Full(TechPoint), Difficult.Hard, SpendTech, TechPoint, TechOfTheHardClear),
    };

    public static TheoryData<string> FirstClearCases => [.. FirstClears.Keys];

    [Theory]
    [MemberData(nameof(FirstClearCases))]
    public void AFirstClearThatCannotBeHeldWaitsForTheNextWinAndNothingHeldIsLost(string name)
    {
        var clear = FirstClears[name];
        clear.Ready();
        // Taken after Ready, so that the entries which fill the save are themselves among those
        // that must survive.
        var held = Held();

        var first = Win(clear.Difficulty);

        Assert.True(StageSystem.hasFirstReward(Stage1, clear.Difficulty), "the first clear was spent");
        Assert.Equal((clear.Reward, clear.Count), (first.firstRewardWaits?.id, first.firstRewardWaits?.ct));
        // Catches a partial grant: neither a bag item nor the waiting reward may be shown as
        // received, even where one chip had room.
        Assert.DoesNotContain(first.rewards, reward => Holdings.GoesInBag(reward.id) || reward.id == clear.Reward);
        Assert.NotEmpty(UIMissionEnd.unheldLine(first));
        Assert.True(ItemsSystem.hasEnoughItem(Stage2), "the next stage did not open");
        AssertKept(held);

        clear.MakeRoom();
        // Counted after MakeRoom, which lowers the holding itself; a count from before it would
        // hide the grant, since two chips used and two given cancel out.
        var before = Given(clear.Reward);
        var second = Win(clear.Difficulty);

        Assert.False(StageSystem.hasFirstReward(Stage1, clear.Difficulty), "the first clear was not given");
        Assert.Null(second.firstRewardWaits);
        Assert.Equal(before + clear.Count, Given(clear.Reward));
        Assert.Empty(UIMissionEnd.unheldLine(second));
        // Repair returns how many changes it made, so 0 means that the save was already within its
        // limits. It works on a clone to leave the live save alone.
        Assert.Equal(0, Domain.Repair(Json.Clone(Save), G.SAVE_PLAYER));
    }

    /// <summary>Each case fills the save, then ends a battle of a mode, which must list what was not held.</summary>
    static readonly Dictionary<string, (Action Ready, Func<MissionEndData> End, int Unheld, int Count)> Ends = new()
    {
        ["a stage's rewards at full experience"] = (() => Full(Exp), () => Win(Difficult.Normal), Exp, 10),
        ["a level's reward at full tech points"] = (LevelAway, () => Win(Difficult.Normal), TechPoint, 5),
        ["an endless run's end at full gold"] = (() => Full(GoldId), EndEndless, GoldId, Picked),
        ["a kill match at full gold"] = (() => Full(GoldId), EndKillMatch, GoldId, Picked),
        ["a daily mission at full gold"] = (() => Full(GoldId), EndDailyMission, GoldId, Picked),
        ["the next stage when no instance id is left"] = (NoIdLeft, () => Win(Difficult.Normal), Stage2, 1),
    };

    public static TheoryData<string> EndCases => [.. Ends.Keys];

    [Theory]
    [MemberData(nameof(EndCases))]
    public void WhatABattleGivesAndCannotBeHeldIsListedAsNotGot(string name)
    {
        var (ready, end, unheld, count) = Ends[name];
        ready();
        var held = Held();

        var result = end();

        // Contains, not equality, because one ending may refuse several things and a case names
        // only the one it is about.
        Assert.Contains(result.unheld, item => item.id == unheld && item.ct == count);
        Assert.NotEmpty(UIMissionEnd.unheldLine(result));
        AssertKept(held);
        Assert.Equal(0, Domain.Repair(Json.Clone(Save), G.SAVE_PLAYER));
    }

    [Fact]
    public void AllThatABattleGivesAndCanBeHeldIsNotListed()
    {
        // Filling the bag and then using two chips leaves just the room that the two chips of the
        // first clear take, the tightest case in which nothing is refused.
        ValueGrowth.Chips();
        RoomForTheFirstClear();

        var result = Win(Difficult.Normal);

        Assert.Empty(result.unheld);
        Assert.Null(result.firstRewardWaits);
        Assert.Empty(UIMissionEnd.unheldLine(result));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChipsNotGotSendThePlayerToMergeOnlyWhenTheBagWasFull(bool bagFull)
    {
        // Both set-ups refuse the chips, one for want of bag room and the other for want of an
        // instance id. Merging chips helps only with the first, so only there may the line point
        // to it.
        Action ready = bagFull ? ValueGrowth.Chips : NoIdLeft;
        ready();
        var result = new MissionEndData();

        // The grant must run inside the callback, as settle gathers what is refused while it runs
        // and puts that on the result.
        FightSystem.settle(result, () => Give(AnyGem, ChipsOfTheFirstClear));

        Assert.Equal(ChipsOfTheFirstClear, Assert.Single(result.unheld).ct);
        Assert.Equal(bagFull, UIMissionEnd.unheldLine(result).Contains(Claims.whereToMakeRoom));
    }

    /// <summary>
    /// A battle's end gathers what its own grants could not hold, and no more: a grant refused after it is noted by
    /// whoever gathers then.
    /// </summary>
    [Fact]
    public void AGrantRefusedAfterABattlesEndIsNotGatheredByIt()
    {
        // Open across both grants, yet it ends up with the gold alone: the 10 experience refused
        // during the battle's end is taken by the gathering nested inside and goes to the result.
        using var outside = new MissedGrants();
        Full(Exp);
        var result = Win(Difficult.Normal);

        Full(GoldId);
        Give(GoldId, Picked);

        Assert.Equal([(Exp, 10)], Pairs(result.unheld));
        Assert.Equal([(GoldId, Picked)], Pairs(outside.Items));
    }

    /// <summary>Every entry with its count, by instance id.</summary>
    static Dictionary<int, int> Held() => Save.items.ToDictionary(item => item.eid, item => item.ct);

    /// <summary>
    /// Entries may grow but not shrink. A missing entry makes the left side null, and null &gt;=
    /// count is false, so a lost entry fails as well.
    /// </summary>
    static void AssertKept(Dictionary<int, int> held)
    {
        foreach (var (eid, count) in held)
            Assert.True(ItemsSystem.getItemByEid(eid)?.ct >= count, $"entry {eid} of {count} was lost");
    }

    /// <summary>What the player holds of an item, or of the chips for a random chip.</summary>
    static int Given(int itemId) => itemId == AnyGem
        ? Save.items.Where(item => Holdings.TakesBagRoom(item.id)).Sum(item => item.ct)
        : ItemsSystem.getItemCount(itemId);

    static void RoomForAllButOne()
    {
        // Leaves room for one chip of the two that the first clear gives.
        ValueGrowth.Chips();
        UseChips(ChipsOfTheFirstClear - 1);
    }

    /// <summary>Uses up as many chips as the first clear gives, each of which takes an entry of its own.</summary>
    static void RoomForTheFirstClear() => UseChips(ChipsOfTheFirstClear);

    static void UseChips(int count)
    {
        // The query is lazy; spreading it into a list below fixes the ids before the call starts
        // to remove entries.
        var chips = ItemsSystem.getItemsByCategory(EItemCategory.Gem).Take(count).Select(gem => gem.eid);
        Assert.Equal(count, ItemsSystem.costItemsByEid([.. chips], 1, EReason.GM));
    }

    /// <summary>
    /// With the sequence at its last value no new entry can be numbered, so a grant that needs one
    /// is refused even though the bag has room.
    /// </summary>
    static void NoIdLeft() => Save.itemIdSeq = Holdings.LastId;

    /// <summary>
    /// Frees as many points as the hard first clear gives, so the second win fills them up again
    /// exactly.
    /// </summary>
    static void SpendTech() => Assert.True(ItemsSystem.costItem(TechPoint, TechOfTheHardClear, EReason.GM));

    /// <summary>Just short of the third level, whose tech points cannot be held.</summary>
    static void LevelAway()
    {
        // What is already held is subtracted, so the total lands 1 short of the third level and
        // the 10 experience of a win crosses it. Tech points are filled last, so that nothing this
        // grant brings can leave them below full.
        Give(Exp, LevelSystem.getLevelExp(3) - 1 - ItemsSystem.getItemCount(Exp));
        Full(TechPoint);
    }

    /// <summary>
    /// Builds a finished battle and makes it current. Only a normal one names a stage, and it
    /// carries no picked gold, so gold from that source cannot turn up among its rewards.
    /// </summary>
    static FightStruct Battle(EFightMode mode, Difficult difficulty = Difficult.Normal)
    {
        var fight = new FightStruct
        {
            init = new()
            {
                itemId = mode == EFightMode.Normal ? Stage1 : 0, missionId = 1, leaderId = 1, playerProps = new(),
                mode = (int)mode, difficult = (int)difficulty,
            },
            runtime = new() { waveId = 10, pickGold = mode == EFightMode.Normal ? 0 : Picked },
        };
        Fight.data = fight;
        return fight;
    }

    static MissionEndData Win(Difficult difficulty)
    {
        var fight = Battle(EFightMode.Normal, difficulty);
        var result = FightSystem.rpcMissionEnd(new SceneFight(fight), fight.runtime, 10, isWin: true, 0);
        // Checked before the data is handed on, so that a refused settlement fails here and not as
        // a puzzling missing reward in the caller.
        Assert.Equal(1, result.ret);
        return result.data;
    }

    static MissionEndData EndEndless() => EndlessSystem.rpcMissionEnd(Battle(EFightMode.Endless).runtime, 0).data;

    static MissionEndData EndKillMatch() =>
        KillMatchSystem.rpcMissionEnd(Battle(EFightMode.KillMatch).runtime, 0, isWin: true).data;

    static MissionEndData EndDailyMission()
    {
        var fight = Battle(EFightMode.DailyMission);
        return DailyMissionSystem.rpcMissionEnd(new SceneFight(fight), fight.runtime, 0, isWin: true).data;
    }
}
