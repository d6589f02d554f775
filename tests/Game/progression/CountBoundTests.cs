/*
 * Checks that a saved number already at its largest allowed value stays there when play adds to
 * it, instead of overflowing or becoming a value that loading would repair. Each entry of a table
 * pairs the step that sets the number with the play that raises it and the way to read it back.
 * One theory runs them all by name against the player's save, which the base rig provides.
 */
using Palisade.Dev;
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

/// <summary>A stored number at the bound of its description, and the play that adds to it.</summary>
public sealed class CountBoundTests : HubRig
{
    const int Most = int.MaxValue;
    const int Monster = 101;

    /// <summary>What puts a number at its bound, what adds to it, and what reads it.</summary>
    sealed record Count(Action AtBound, Action<CountBoundTests> Play, Func<long> Read, long Bound = Most);

    /// <summary>
    /// The entries hold delegates, so building the table touches no save; each step runs only
    /// inside its own test.
    /// </summary>
    static readonly Dictionary<string, Count> HubCounts = new()
    {
        ["a monster's kills in the codex"] = new(
            () => Save.cardsData.monsterKilled = [new() { monsterId = Monster, killCount = Most }],
            _ => CardsSystem.onMissionEnd([new() { monsterId = Monster, killCount = 57 }]),
            () => Save.cardsData.monsterKilled[0].killCount),
        ["the pass's experience"] = new(
            () => (Save.passport.exp, Save.passport.lastTime) = (Most, Now),
            _ =>
            {
                Open(EModule.Passport);
                PassportSystem.addPassportExp(100);
            },
            () => Save.passport.exp),
        ["the progress of a hero's rank exam"] = new(
            () => Save.leaderData.activeList[0] = new() { id = 1, rank = 1, inExam = true, rankCond = Most },
            _ => LeaderSystem.recordExamValue(1, LeaderRankDeploy.GetDeploy(1)!.ExamCond, 3, sum: true),
            () => Save.leaderData.activeList[0].rankCond),
        ["the nicknames given"] = new(
            () => Save.player.nickCount = Most,
            _ =>
            {
                Give(EValueType.Diamond, 50);
                Assert.Equal(1, PlayerSystem.rpcChangeNick("Ranger"));
            },
            () => Save.player.nickCount),
        ["a box's rolls towards its pity reward"] = new(
            () => Save.shopBox = [new() { boxId = 1, baodi = Most }],
            _ => Assert.Equal(1, ShopSystem.rpcOpenBox(1, isAd: true).ret),
            () => Save.shopBox[0].baodi),
        ["the end of a membership"] = new(
            () => Save.vip.endTime = TimeUtils.LatestServerTime,
            _ => VipSystem.doVipReward(EVipType.Month),
            () => Save.vip.endTime,
            TimeUtils.LatestServerTime),
        ["the time played"] = new(
            () => Save.playTime = long.MaxValue,
            rig =>
            {
                // A minute passes between two log calls, so the second has playing time to add to
                // a total that is already long.MaxValue.
                Logger.BaseLog("test", []);
                rig.Wait(TimeSpan.FromMinutes(1));
                Logger.BaseLog("test", []);
            },
            () => Save.playTime,
            long.MaxValue),
    };

    /// <summary>
    /// The theory is given only the names, which a test runner can show and pass on; the delegates
    /// are looked up again in the test.
    /// </summary>
    public static TheoryData<string> Hub => [.. HubCounts.Keys];

    [Theory]
    [MemberData(nameof(Hub))]
    public void ANumberAtItsBoundStaysThereAndNeedsNoRepair(string name)
    {
        var count = HubCounts[name];
        count.AtBound();
        // The bound itself has to be a valid value. Without this check, a repair counted after the
        // play could not be blamed on the play.
        Assert.Equal(0, Repairs(Save));

        count.Play(this);
        Assert.Equal(count.Bound, count.Read());
        Assert.Equal(0, Repairs(Save));
    }

    /// <summary>
    /// Repair works on a clone, so counting the repairs does not change the save under test.
    /// </summary>
    static int Repairs<T>(T record) where T : class => Domain.Repair(Json.Clone(record), "test");
}
