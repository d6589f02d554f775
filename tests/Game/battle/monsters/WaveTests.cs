/*
 * Plays waves from table rows and checks how groups are spread over spawn points, when monsters
 * are released and when a wave ends. A test lays down rows, calls Start with waves on, waits for
 * Global.InWave to turn true and then false, and reads the points through Points. KillAll stands
 * in for the player's guns where the fighting does not matter. The last tests run a whole army, to
 * compare outcomes between worker counts and to measure allocation.
 */
namespace Palisade.Tests;

public sealed class WaveTests
{
    const int Dummy = BattleRig.Dummy;
    const int Walker = 1;

    /// <summary>
    /// Not readonly, since Defend swaps in a new rig for each run and the helpers must then work on
    /// that one.
    /// </summary>
    BattleRig rig = new();

    /// <summary>
    /// Queried anew at each read, so it follows the world from step to step; ordering by id lets
    /// tests compare by position.
    /// </summary>
    List<Properties_SpawnMonster> Points => [.. rig.All<Properties_SpawnMonster>()
        .Select(point => rig.World.Get<Properties_SpawnMonster>(point)).OrderBy(point => point.Id)];

    static WaveSpawnDp Wave(int id, int count, int monsterId = Dummy) =>
        new() { id = id, WaveTime = 10, Hp = 1, Atk = 1, MonsterId1 = [monsterId], Count1 = count, End1 = 2 };

    [Fact]
    public void AWaveSpreadsItsGroupsAndSharesHitPointsBetweenItsBosses()
    {
        var wave = Wave(1, count: 4);
        (wave.Material, wave.Hp, wave.BossId, wave.BossDelay, wave.EliteId) = (20, 3, [Dummy, Dummy], 5, [Dummy]);
        rig.Rows([.. Enumerable.Range(11, 3).Select(id => new DropItemDp { id = id, ResourceId = BattleRig.Res })]);
        rig.Waves(wave, Wave(2, 1)).Start(waves: true);
        // Must follow Start, which brings in the player, and come before the wave is set up, where
        // it raises the counts.
        rig.World.Player.AddAttrValue(EAttr.EnemyCount, 0.4f);
        rig.Until(() => rig.Global.InWave);
        // Points 102 and 103 are the two bosses, with a factor of 2 each in place of the wave's 3;
        // the small group and the elite keep 3.
        Assert.Equal([(101, 3f), (102, 2f), (103, 2f), (104, 3f)], Points.Select(point => (point.Id, point.Hp)));
        // The bonus of 0.4 raises the material from 20 to 28, and the small ones from 4 to 5.6,
        // cut to 5. With two bosses and an elite that makes 8 monsters to share it.
        Assert.Equal(28f / 8, rig.Global.WavePerMaterial, tolerance: 0.001f);

        rig.Seconds(4.5f);
        // The bosses wait for their delay of 5 seconds, while the elite is already out.
        Assert.Equal([3, 0, 0, 1], Points.Select(point => point.AliveCount));
        rig.Seconds(4);
        Assert.Equal([5, 1, 1, 1], Points.Select(point => point.AliveCount));
        // The elite counts here along with the two bosses.
        Assert.Equal(3, rig.Global.CurrBossCount);

        KillAll();
        rig.Until(() => !rig.Global.InWave, withinSeconds: 2);
        Assert.Equal((0, 0), (rig.Global.CurrBossCount, rig.Global.Boss.MonsterId));
        Assert.Empty(Points);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// One boss in the row gives 1 + factor rounds, cut down: 1.5 gives one boss and 0.5 gives
    /// none.
    /// </summary>
    [Theory]
    [InlineData(1f, 2)]
    [InlineData(0.5f, 1)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1f, 0)]
    public void ABuffOnTheBossCountGivesOnePlusItsFactorRoundsOfChampionsCutToWholeOnes(float factor, int bosses)
    {
        const int MoreBosses = 1;
        rig.Rows(new BuffDp { id = MoreBosses, BuffType = EBuffType.MissionBuff_BossCount, Param1 = factor });
        var wave = Wave(1, count: 0);
        wave.BossId = [Dummy];
        rig.Waves(wave, Wave(2, 1)).Start(waves: true);
        // Given before the wave begins, because the boss points are laid out at that moment.
        rig.Buff(rig.Player, MoreBosses);
        rig.Until(() => rig.Global.InWave);

        Assert.Equal(bosses, Points.Count(point => point.MonsterType == CreatureType.Boss));
    }

    [Fact]
    public void AKillMatchPlaysItsWholeTableAsOneWaveAndWhatSkillsCallUpThereIsFullStrength()
    {
        FightData.Mode = EFightMode.KillMatch;
        rig.Rows(new KillMatchDp { id = 1, waveTable = BattleRig.WaveTable, missionSec = 20 });
        rig.Waves(Wave(1, 3), Wave(2, 3)).Start(waves: true);
        rig.Until(() => rig.Global.InWave);
        // The second row starts where the 10 seconds of the first end, and both belong to the same
        // wave.
        Assert.Equal([0, 10], Points.Select(point => point.StartTime));
        Assert.Equal(20, rig.Global.WaveTotalTime);

        // No row sets the wave's factors here, and a factor of 0 would bring in a monster with no hit points.
        rig.Step();
        var first = Assert.Single(rig.All<MonsterEnemy>());
        var fromWave = rig.Creature(first);
        rig.Global.MonsterCreateBuffer.Add(new() { MonsterId = Dummy, UseMissionHp = true });
        rig.Step();
        var called = rig.Creature(rig.All<MonsterEnemy>().Single(monster => monster != first));
        Assert.Equal((fromWave.FullHp, fromWave.Atk), (called.FullHp, called.Atk));
    }

    [Fact]
    public void DailyPoolsStandInForIdsAndABadEntryCostsOnlyItself()
    {
        rig.Rows(new SpawnDailyPoolDp { id = 0, small = [1] }, new SpawnDailyPoolDp { id = 9, small = [7, 8] });
        FightData.SmallPool.AddRange([5, 9]);
        // Small numbers are places in SmallPool, not monster ids. Place 0 holds 5, which has no
        // row and is the one error; place 1 holds 9, which gives 7 and 8; place 2 is past the end
        // and falls back to row 0, which gives 1.
        Assert.Equal([7, 8, 1], SYSTEM_SpawnWaveInit.GetMonsterId([0, 1, 2], MonsterClass.Small));
        // A full id such as 301 passes through unchanged.
        Assert.Equal([301], SYSTEM_SpawnWaveInit.GetMonsterId([301], MonsterClass.Boss));
        Assert.Single(rig.Errors);
    }

    [Fact]
    public void AWaveOfMonstersThatCannotBeBuiltStillEnds()
    {
        rig.Waves(Wave(1, 3, monsterId: 77), Wave(2, 1)).Start(waves: true);
        rig.Until(() => rig.Global.InWave);
        rig.Until(() => !rig.Global.InWave, withinSeconds: 11);
        Assert.Equal(3, rig.Errors.Count(error => error == "刷怪失败, 刷怪表ID:101 monsterId:77"));
        // A monster that failed to build is not counted as alive; otherwise the wave would wait
        // for a death that cannot come.
        Assert.Equal(0, Assert.Single(Points).AliveCount);
    }

    [Fact]
    public void ASpawnPointGoesWithTheDeathOfItsLastMonsterOnceItHasReleasedThemAll()
    {
        rig.Waves(Wave(1, 3), Wave(2, 1)).Start(waves: true);
        rig.Until(() => rig.Global.InWave);
        rig.Step();
        KillAll();
        rig.Seconds(1);
        // None is alive, but the point stays because two of its three are still to be released.
        Assert.Equal((1, 0), (Assert.Single(Points).RefreshedCount, Points[0].AliveCount));

        rig.Seconds(8);
        Assert.Equal((true, 2), (Points[0].RefreshFinished, Points[0].AliveCount));
        rig.World.Enable(rig.All<MonsterEnemy>()[0], new Data_EnterDieTag());
        // Marking a monster only starts its death; the steps let the point count it off.
        rig.Step(2);
        Assert.Equal(1, Assert.Single(Points).AliveCount);
        KillAll();
        rig.Step(2);
        Assert.Empty(Points);
    }

    [Fact]
    public void SpawningWaitsForACrowdToThin()
    {
        var wave = Wave(1, 200);
        (wave.WaveTime, wave.End1) = (60, 55);
        rig.Waves(wave, Wave(2, 1)).Start(waves: true);
        rig.Seconds(20);
        // The limit is tested before a release, so the monster that goes over it still gets in and
        // the next one waits.
        Assert.Equal(SYSTEM_SpawnMonster.CrowdLimit + 1, rig.All<MonsterEnemy>().Count);
        KillAll();
        rig.Until(() => Points[0].RefreshedCount == 200);
    }

    [Fact]
    public void MonstersKeepToTheSideOfTheirPath()
    {
        rig.Rows(MonsterTests.WalkerRow(Walker, row => row.AttackMode = MonsterAttackMode.None));
        rig.Waves(Wave(1, 12, Walker), Wave(2, 1)).Start(waves: true);
        rig.Global.MonsterBornList.Add(new(Born: new(-12, 0, 30), To: new(0, 0, 20)));
        rig.Global.MonsterBornList.Add(new(Born: new(12, 0, 30), To: new(0, 0, 20)));
        rig.Seconds(14);
        var monsters = rig.All<Properties_Monster>().ConvertAll(m => rig.World.Get<Properties_Monster>(m));
        Assert.Equal(12, monsters.Count);
        // A positive product means that the birthplace and the point aimed at lie on the same side
        // of x = 0. Both paths lead to x = 0 itself, so the aim has to be shifted off the middle
        // toward the monster's own side.
        Assert.All(monsters, monster => Assert.True(monster.BornPos.X * monster.BornLookAtPos.X > 0));
        Assert.False(rig.World.Enabled<Data_MonsterBornTo>().Any());
    }

    [Fact]
    public void AGunHoldsWaveAfterWaveAlikeOnAnyNumberOfWorkersAndNothingIsLeftBehind()
    {
        // Both runs use the same seed, so a differing hash can only come from the order in which
        // workers did their share.
        Assert.Equal(Defend(workers: 1), Defend(workers: 8));

        ulong Defend(int workers)
        {
            rig = new BattleRig(seed: 5, workers);
            ArmyRows();
            rig.Waves([.. Enumerable.Range(1, 4).Select(id => Wave(id, 20, Walker))]).Start(waves: true);
            rig.Gun(1);
            var entities = new HashSet<int>();
            for (var wave = 1; wave <= 3; wave++)
            {
                rig.Until(() => rig.Global.InWave);
                rig.Until(() => !rig.Global.InWave, withinSeconds: 40);
                // Time for corpses and effects to go before the entities are counted; the next
                // wave must not have begun yet.
                rig.Seconds(4);
                entities.Add(rig.World.EntityCount);
                // Moves on to the next wave by hand: the number is raised first, since the set-up
                // that the tag asks for reads its row by it.
                rig.Global.WaveId++;
                rig.World.Add<Tag_SpawnWaveInit>(rig.World.Mission);
            }
            // A set with one value means that the entity count was the same after each of the
            // three waves.
            Assert.Single(entities);
            Assert.Empty(rig.Errors);
            return rig.Hash();
        }
    }

    [Fact]
    public void AHordeOnTheMarchAllocatesNothing()
    {
        ArmyRows();
        rig.Start();
        // Fills 50 rows of 30 at 1.2 apart, x from -18 to 16.8 and z from 25 to 83.8; i / 30 is a
        // whole-number division that gives the row.
        for (var i = 0; i < 1500; i++)
            rig.Monster(new(i % 30 * 1.2f - 18, 0, 25 + i / 30 * 1.2f), Walker);
        // Lets the monsters finish their set-up and the buffers reach their size, so that only the
        // steady march is measured.
        rig.Seconds(1.5f);

        // Collected before the first reading, because building the array allocates. The systems
        // are then run directly on this thread, the one whose allocations are counted.
        BattleSystem[] systems =
            [.. BattleSchedule.CreatureGroup(rig.World), .. BattleSchedule.MonsterGroup(rig.World)];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
        {
            foreach (var system in systems)
                system.Run(rig.World, BattleRig.Dt);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(rig.Errors);
    }

    void ArmyRows()
    {
        rig.Rows(MonsterTests.WalkerRow(Walker));
        // DieAni leaves a corpse for about 1.5 seconds, which the 4 seconds of waiting in Defend
        // outlast.
        rig.Rows(new BulletDp
        {
            id = 1, ResourceId = BattleRig.Res, Scale = 0.3f, Velocity = 60, ContTime = 1, DamageCount = 1,
            DamageInterval = 5, DamageCalc = DamageCalc.RoleDamage, DamageFactor = 1, HitDist = 0.5f,
            DieType = MonsterDieType.DieAni,
        });
        rig.Rows(new GunDp
        {
            id = 1, ResId = BattleRig.Res, GunType = GunType.Rifle, Range = 25, BulletId = 1, FireRate = 10,
            ClipCount = 50, BulletCost = 1, ReloadTime = 0.5f, BaseAtk = 60, Atk1 = 1,
        });
    }

    /// <summary>
    /// Only marks them; the deaths take effect in the steps that follow, so a caller has to advance
    /// the rig before checking.
    /// </summary>
    void KillAll() => rig.All<MonsterEnemy>().ForEach(monster => rig.World.Enable(monster, new Data_EnterDieTag()));
}
