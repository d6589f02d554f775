/*
 * Enters the first stage at each difficulty from a sample save and compares the battle with the
 * promised numbers. The test gathers the guns offered before the battle, waits for the first
 * monster, then reads the planned spawns and the buffs from the battle world.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>What the help page of each difficulty promises, seen in the first stage's shipped content.</summary>
public sealed class DifficultyTests
{
    /// <summary>
    /// The Hard case works out in integers: 9 * 3 / 2 is 13, not 13.5. Evil gives 18.
    /// </summary>
    const int FirstStage = 201, FirstWaveMonsters = 9;

    [Theory]
    [InlineData(Difficult.Normal, FirstWaveMonsters, 1, false, false)]
    [InlineData(Difficult.Hard, FirstWaveMonsters * 3 / 2, 1, true, false)]
    [InlineData(Difficult.Evil, FirstWaveMonsters * 2, 2, true, true)]
    public void HarderStagesBringMoreMonstersTwiceTheChampionsABannedGunAndAnImmunity(
        Difficult difficult, int monsters, int championRounds, bool shotgunsBanned, bool fireproof)
    {
        using var game = SampleSave.Boot();
        StageSystem.recordWave(FirstStage, isWin: true, waveId: 5, Difficult.Hard);
        Assert.Equal(1, FightSystem.rpcEnterFight(FirstStage, difficult, LeaderSystem.getInUseLeader()));

        List<GunType> offered = [];
        // The loop ends when no further choice comes up within the wait. The cards are read before
        // the tap, which may close the panel.
        while (game.TryRunUntil(() => game.Panel<UIBattleStartChoose>() != null, 3))
        {
            offered.AddRange(game.Panels<UIBattleShopIcon>().Select(card => GunDp.GetDeploy(card.m_data.tableId)!.GunType));
            game.Tap("UIBattleStartChoose/BtnSelect");
        }
        game.RunUntil(() => BattleWorld.Current?.With<MonsterEnemy>().Any() == true);
        var world = BattleWorld.Current!;
        var first = world.With<MonsterEnemy>().First();
        game.Run(1);
        // Only spawn points of small monsters count, and each brings its WaveCount plus one.
        var planned = world.With<Properties_SpawnMonster>().ToList()
            .Select(point => world.Get<Properties_SpawnMonster>(point))
            .Where(point => point.MonsterType == CreatureType.Small)
            .Sum(point => point.LinearDataData.WaveCount + 1);
        // One round is the base and the buff adds to it, so a factor of 1 gives the two rounds of
        // Evil.
        var rounds = 1 + BuffHelper.GetBuffAddFactor(world, world.Player.Entity, EBuffType.MissionBuff_BossCount);

        Assert.Equal((monsters, championRounds), (planned, (int)rounds));
        // An empty list would let the check for shotguns pass without any gun having been seen.
        Assert.NotEmpty(offered);
        if (shotgunsBanned)
            Assert.DoesNotContain(GunType.ShotGun, offered);
        Assert.Equal(fireproof, BuffHelper.GetHasBuff(world, first, EBuffType.ImmuneElement, (int)EElementType.Fire));
        Assert.Empty(game.Errors);
    }
}
