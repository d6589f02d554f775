/*
 * Drives stored battle numbers that already stand at the largest int, and checks that further play
 * neither wraps them nor makes the stored battle need repair. Each entry of the table supplies
 * three delegates, and the theory runs them in order on a campaign battle: set the bound, play,
 * read. Names feeds the theory the table's keys, so a new entry becomes a new case by itself.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>A number of the stored battle at the bound of its description, and the play that adds to it.</summary>
public sealed class BattleCountBoundTests
{
    const int Most = int.MaxValue;

    /// <summary>What puts a number at its bound, what adds to it in the running battle, and what reads it.</summary>
    sealed record Count(Action<FightRuntimeData, SceneFight> AtBound, Action<SceneFight> Play,
                        Func<FightRuntimeData, long> Read);

    /// <summary>
    /// Entries that live in a list replace the whole list with one row, so that reading index 0
    /// finds it. The row must carry the same gun id and slot, or monster id, as the event that is
    /// played, since the event adds to the row it matches.
    /// </summary>
    static readonly Dictionary<string, Count> Counts = new()
    {
        ["the kills"] = new(
            (runtime, _) => runtime.kill = Most,
            scene => scene.onEvent(TSEvent.AddKillCount, Event(scene.gunList[0].id)),
            runtime => runtime.kill),
        ["a gun's kills"] = new(
            (runtime, scene) => runtime.dps =
            [
                new() { type = PlayerDps.Gun, typeId = scene.gunList[0].id, kills = Most, slot = scene.gunList[0].slot },
            ],
            scene => scene.onEvent(TSEvent.AddKillCount, Event(scene.gunList[0].id, slot: scene.gunList[0].slot)),
            runtime => runtime.dps[0].kills),
        ["a monster's kills"] = new(
            (runtime, _) => runtime.killedMonster = [new() { monsterId = FirstMonster, killCount = Most }],
            scene => scene.onEvent(TSEvent.KillMonster, Event(FirstMonster)),
            runtime => runtime.killedMonster[0].killCount),
        ["the gold picked up"] = new(
            (runtime, _) => runtime.pickGold = Most,
            scene => scene.onEvent(TSEvent.PickGold, Event(25)),
            runtime => runtime.pickGold),
        ["the material"] = new(
            (runtime, _) => runtime.material = Most,
            scene => scene.addMaterial(25),
            runtime => runtime.material),
        ["the deaths"] = new(
            (runtime, _) => runtime.dead = Most,
            _ => FightSystem.rpcDead(),
            runtime => runtime.dead),
    };

    public static TheoryData<string> Names => [.. Counts.Keys];

    static int FirstMonster => MonsterDp.GetDeployList()[0].id;

    [Theory]
    [MemberData(nameof(Names))]
    public void ABattlesNumberAtItsBoundStaysThereAndNeedsNoRepair(string name)
    {
        var count = Counts[name];
        using var game = Autoplay.Enter(AutoplayMode.Campaign);
        var scene = Begin(game);
        var fight = Fight.data!;
        count.AtBound(fight.runtime, scene);
        // Taken after the number is at its bound, so that repairs the sample needs anyway cancel
        // out and only those caused by the play show.
        var before = Repairs(fight);

        count.Play(scene);
        Assert.Equal(Most, count.Read(fight.runtime));
        Assert.Equal(before, Repairs(fight));
    }

    /// <summary>
    /// Repair works on a clone, which leaves the running battle as it was for the play and the
    /// second count.
    /// </summary>
    static int Repairs(FightStruct fight) => Domain.Repair(Json.Clone(fight), "test");

    static EventData_ToTS Event(int param, int slot = 0) => new(EventToTS.None, param, 0, 0, slot, 0);

    /// <summary>Takes the first gun, and plays on until the battle runs.</summary>
    static SceneFight Begin(HeadlessGame game)
    {
        game.WaitFor<UIBattleStartChoose>();
        // Taps until the panel is gone, however many choices it asks for.
        while (game.Panel<UIBattleStartChoose>() != null)
            game.Tap("UIBattleStartChoose/BtnSelect");
        game.RunUntil(() => !PauseHelper.isPausing());
        return SampleBattle.Scene;
    }
}
