/*
 * Fights whole missions on a small set of made-up rows that feed each other: guns burn, skills
 * explode and freeze, monsters split, drop items and step on mines. Begin must come first, since
 * it builds the rig, fills the tables and bakes the arena; Arm then adds guns and skills, and
 * FightWave plays one wave and its break. All stepping after Begin goes through StepUntil, which
 * drains the wall's reports into counters that both the tests and FightWave read.
 */
namespace Palisade.Tests;

/// <summary>Whole battles, in which every rule of the world works beside all the others.</summary>
public sealed class SiegeTests
{
    /// <summary>
    /// Each line numbers the rows of one table, in order monsters, bullets, buffs, skills and
    /// drops, so the same number on two lines means different things.
    /// </summary>
    const int Walker = 1, Splitter = 2, Boss = 301, Mine = 521;
    const int Blow = 1, FireRound = 2, Burn = 3, Blast = 4;
    const int Burning = 1, Frozen = 2, Power = 3;
    const int Storm = 1, Bolt = 2, Split = 3, LayMines = 4, Trip = 5, UsedUp = 6, PowerUp = 7, Shield = 8;
    const int Repair = 1, Magnet = 2, Gold = 4, Star = 21;
    const int Res = BattleRig.Res;

    /// <summary>Long enough for every corpse, drop and cast skill of a wave to have gone.</summary>
    const float BreakSeconds = 20;

    /// <summary>
    /// One counter for each kind of report, indexed by the enum value, so the values must run from
    /// 0 without gaps.
    /// </summary>
    readonly int[] reports = new int[Enum.GetValues<EventToTS>().Length];
    BattleRig rig = null!;

    BattleWorld World => rig.World;

    [Fact]
    public void GunsAndSkillsHoldTheWallUntilTheBossIsDead()
    {
        Begin(waves: 3);
        Arm();
        var buffsSeen = new HashSet<int>();
        var bossSeen = false;
        for (var wave = 1; wave <= 3; wave++)
        {
            FightWave(eachFrame: () =>
            {
                // Gathered in every frame of the wave, because the buffs are gone again by the end
                // of the break.
                buffsSeen.UnionWith(rig.All<Properties_BuffTag>().Select(b => World.Get<Properties_BuffTag>(b).BuffId));
                bossSeen |= rig.Global.CurrBossCount > 0;
            });
        }

        Assert.True(bossSeen);
        // Each buff proves a chain: Burning comes from the gun's bullet, Frozen from the blast of
        // Bolt or Trip, and Power from a picked up Star that casts PowerUp.
        Assert.Equal([Burning, Frozen, Power], buffsSeen.Order());
        Assert.Empty(rig.All<Properties_BuffTag>());
        Assert.Empty(rig.All<Properties_DropItem>());
        Assert.Empty(rig.All<MonsterEnemy>());
        Assert.Equal((3, 0), (Reports(EventToTS.WaveEnd), Reports(EventToTS.Dead)));
        Assert.All([EventToTS.PickGold, EventToTS.PickMaterial], kind => Assert.NotEqual(0, Reports(kind)));
        // The mines blow up by a skill of their own, so their damage is that skill's.
        Assert.Equal(
            [(PlayerDps.Gun, 1, 0), (PlayerDps.Gun, 1, 1), (PlayerDps.Skill, Bolt, 0), (PlayerDps.Skill, Trip, 0)],
            World.Player.Dps.ToArray().Select(source => (source.Type, source.TypeId, source.Slot)).Order());
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void WithoutGunsTheWallFallsAndAReviveRestoresIt()
    {
        // Arm is not called, so nothing stops the walkers. The odd 234 makes the rounding at the
        // revive visible.
        Begin(waves: 2, wallHp: 234);
        StepUntil(() => World.IsDead(rig.Player));
        Assert.Equal(1, Reports(EventToTS.Dead));
        Assert.NotEqual(0, Reports(EventToTS.Hit));
        // The wall faces +z from the origin, so the monster with the smallest Z stands nearest to
        // it.
        var striker = rig.All<MonsterEnemy>().MinBy(monster => World.PositionOf(monster).Z);
        var struckFrom = World.PositionOf(striker).Z;

        World.Enable(rig.Player, new Data_EnterReviveTag { HpPercent = 0.2f });
        StepUntil(() => !World.IsDead(rig.Player));
        // A fifth of 234 is 46.8, and the fraction is cut off to leave 46.
        Assert.Equal((46, 1), (World.Player.Creature.CurHp, Reports(EventToTS.Revive)));
        // The revive also throws the attackers back, here by more than one unit.
        Assert.True(World.PositionOf(striker).Z > struckFrom + 1);

        // The counters run on through the revive, so the second fall brings the total to 2.
        StepUntil(() => Reports(EventToTS.Dead) == 2);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void ThirtyWavesLeaveNoMoreBehindThanTheFirst()
    {
        Begin(waves: 30);
        Arm();
        FightWave();
        // The yardstick is taken after a whole wave and its break, so what stays for good, such as
        // the wall's guns and skills, is in it and only growth fails. Wave 30, the one with the
        // boss, must come back to the same counts.
        var afterFirst = Leftovers();
        for (var wave = 2; wave <= 30; wave++)
        {
            FightWave();
            Assert.Equal(afterFirst, Leftovers());
        }
        Assert.Equal(30, Reports(EventToTS.WaveEnd));
        Assert.Empty(rig.Errors);

        int[] Leftovers() =>
        [
            World.EntityCount,
            World.Buffer<Buffer_SkillEntities>(rig.Player).Count,
            World.Buffer<Buffer_BuffEntities>(rig.Player).Count,
            World.Buffer<Buffer_SummonEntities>(rig.Player).Count,
            World.Buffer<Buffer_BindingBullet>(rig.Player).Count,
            World.Buffer<Child>(rig.Player).Count,
        ];
    }

    [Fact]
    public void TheSameSeedGivesTheSameBattleOnOneAndEightWorkers()
    {
        // The lists are compared item by item, so the battles must agree at every sample and in
        // how many there are. The run with seed 6 shows that the hash does react to a different
        // battle.
        var alone = Hashes(seed: 5, workers: 1);
        Assert.Equal(alone, Hashes(seed: 5, workers: 8));
        Assert.NotEqual(alone, Hashes(seed: 6, workers: 1));

        List<ulong> Hashes(int seed, int workers)
        {
            Begin(waves: 2, seed, workers);
            Arm();
            var (hashes, frame) = (new List<ulong>(), 0);
            // The frame count runs on over both waves, but only frames inside a wave count. Every
            // sixtieth gives a hash, one for each second of fighting.
            for (var wave = 1; wave <= 2; wave++)
                FightWave(eachFrame: () => hashes.AddRange(++frame % 60 == 0 ? [rig.Hash()] : []));
            return hashes;
        }
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        // Eight waves let pools and lists grow to their working size before the ninth is measured.
        // Ten are planned because the last has the boss, which would make the measured wave unlike
        // those before it.
        Begin(waves: 10);
        Arm();
        for (var wave = 1; wave <= 8; wave++)
            FightWave();

        var (frames, allocating) = (0, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        FightWave(eachFrame: () =>
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            frames++;
            // A frame counts once however much it allocates. The first sample also covers what was
            // allocated between the reading above and the first frame of the wave, which adds one
            // at most. The counter sees the current thread only, and the rig runs with one worker.
            allocating += now > before ? 1 : 0;
            before = now;
        });

        // A wave is planned in its first frame, and a pooled list still grows now and then.
        Assert.InRange(allocating, 0, frames / 100);
    }

    int Reports(EventToTS kind) => reports[(int)kind];

    /// <summary>Plays the coming wave and the break after it.</summary>
    void FightWave(Action? eachFrame = null)
    {
        // The first wave comes by itself. Once a wave has ended, the next has to be asked for by
        // raising the id and tagging the mission, as no screen does it here.
        if (Reports(EventToTS.WaveEnd) > 0)
        {
            rig.Global.WaveId++;
            World.Add<Tag_SpawnWaveInit>(World.Mission);
        }
        StepUntil(() => rig.Global.InWave);
        // Only this stretch gets the callback, so the wait before the wave and the break after it
        // are not seen by the tests.
        StepUntil(() => !rig.Global.InWave, eachFrame);
        var breakEnd = rig.Global.Time + BreakSeconds;
        StepUntil(() => rig.Global.Time > breakEnd);
    }

    /// <summary>Steps on, taking away the reports and sounds as the screens would.</summary>
    void StepUntil(Func<bool> condition, Action? eachFrame = null)
    {
        // The condition is tested before each step, so nothing is stepped if it already holds.
        // More than 120 seconds of battle time, 7,200 frames, fails the test with the logged
        // errors.
        for (var frame = 0; !condition(); frame++)
        {
            if (frame * BattleRig.Dt > 120)
                Assert.Fail($"The battle is stuck. {string.Join('\n', rig.Errors)}");
            rig.Step();
            // Counted before the callback and the next test of the condition, so both see the
            // reports of the step just made.
            while (World.Buffer<Buffer_UIUpdate>(rig.Player).TryPop(out var report))
                reports[(int)report.Type]++;
            rig.Global.PlaySoundBuffer.Clear();
            eachFrame?.Invoke();
        }
    }

    void Begin(int waves, int seed = 1, int workers = 1, float wallHp = 100_000)
    {
        // A test may begin more than one battle, and FightWave takes a count of zero ended waves
        // to mean that the first is still to come.
        Array.Clear(reports);
        // The rig's constructor blanks the tables and resets FightData, so the wall's health and
        // all rows must follow it, and must be in place before Bake.
        rig = new BattleRig(seed, workers);
        FightData.PlayerProps.BaseHp = wallHp;
        AddMonsters();
        AddWeapons();
        AddSkills();
        AddDrops();
        // Waves are numbered from 1, and only the last one has the boss.
        rig.Waves([.. Enumerable.Range(1, waves).Select(id => new WaveSpawnDp
        {
            id = id, WaveTime = 8, Hp = 1, Atk = 1, Material = 40,
            MonsterId1 = [Walker, Splitter], Count1 = 24, End1 = 2,
            BossId = id == waves ? [Boss] : [], BossDelay = 3,
        })]);
        // Bake is used in place of Start, so the systems themselves set up the mission and bring
        // the first wave.
        rig.Bake();
        rig.Step(2);
    }

    void Arm()
    {
        // The same gun goes into two slots, which lets a test see that damage is booked for each
        // slot apart.
        rig.Gun(1, slot: 0);
        rig.Gun(1, slot: 1);
        rig.Skill(rig.Player, Storm);
        rig.Skill(rig.Player, LayMines);
    }

    /// <summary>
    /// A dead Splitter casts Split, which creates a Walker, so a kill can add an enemy. A Mine is a
    /// monster too: it has one hit point, and its only skill is Trip.
    /// </summary>
    void AddMonsters() => rig.Rows(
        MonsterTests.WalkerRow(Walker, row =>
        {
            row.Drop1 = [[Gold, 2, 1], [Repair, 1, 1], [Magnet, 1, 1], [Star, 1, 1]];
            row.DieResId = Res;
        }),
        MonsterTests.WalkerRow(Splitter, row => row.Skills = [Split]),
        MonsterTests.WalkerRow(Boss, row => (row.Hp, row.ShowHp, row.Skills) = (3000, true, [Shield])),
        BattleRig.MonsterRow(Mine, row =>
            (row.Hp, row.PrefabType, row.Skills, row.DelayDestroySec) = (1, MonsterPrefab.Empty, [Trip], 12)));

    void AddWeapons()
    {
        rig.Rows(
            Bullet(Blow, _ => { }),
            Bullet(FireRound, row => (row.Velocity, row.AttachBuffId, row.HitEffectId) = (60, Burning, Res)),
            Bullet(Burn, row => (row.DamageCount, row.DamageInterval, row.DamageFactor) = (0, 0.5f, 0.1f)),
            Bullet(Blast, row => (row.BombRadius, row.BombEffectId, row.AttachBuffId) = (3, Res, Frozen)));
        rig.Rows(new GunDp
        {
            id = 1, ResId = Res, GunType = GunType.Rifle, Range = 25, BulletId = FireRound, FireRate = 6,
            ClipCount = 20, BulletCost = 1, ReloadTime = 0.5f, BaseAtk = 40, Atk1 = 1,
        });
        rig.Rows(
            new BuffDp { id = Burning, BuffType = EBuffType.Fire, Duration = 2, EffectId = Res, BulletId = Burn },
            new BuffDp { id = Frozen, BuffType = EBuffType.Freeze, Duration = 0.5f, RemoveEffectId = Res },
            new BuffDp { id = Power, BuffType = EBuffType.AddAttrDamage, Param1 = 0.1, EffectId = Res });

        // Fills in what the rows share and applies the change last, so that a row can override any
        // of it.
        static BulletDp Bullet(int id, Action<BulletDp> change)
        {
            var row = new BulletDp
            {
                id = id, ClassId = 1, ResourceId = Res, Scale = 0.3f, ContTime = 1, DamageCount = 1, DamageInterval = 5,
                DamageCalc = DamageCalc.RoleDamage, DamageFactor = 1, BombDamageFactor = 1,
                DieType = MonsterDieType.DieAni,
            };
            change(row);
            return row;
        }
    }

    /// <summary>
    /// Skills reach each other by id. Storm picks the enemy and casts Bolt, which explodes on that
    /// same target. LayMines puts down a Mine, whose Trip looks for a near enemy, explodes once and
    /// casts UsedUp to remove the mine.
    /// </summary>
    void AddSkills() => rig.Rows(
        new SkillDp
        {
            id = Storm, TriggerMethod = SkillTrigger.Interval, TriggerParam1 = 2, TriggerParam4 = 1, CastCount = 2,
            TargetMethod = SkillTarget.RandomEnemy, TargetParam2 = 60,
            End_1 = SkillAction.CastSkill, End_1_Param1 = Bolt, End_1_Param2 = 0.3,
        },
        new SkillDp
        {
            id = Bolt, TargetMethod = SkillTarget.PrevTarget, End_1 = SkillAction.Explosion, End_1_Param1 = Blast,
        },
        new SkillDp
        {
            id = Split, TriggerMethod = SkillTrigger.OnDead, TargetMethod = SkillTarget.RandomPoint,
            End_1 = SkillAction.CreateMonster, End_1_Param1 = Walker, End_1_Param3 = 1,
        },
        new SkillDp
        {
            id = LayMines, TriggerMethod = SkillTrigger.Interval, TriggerParam1 = 3, TriggerParam4 = 1,
            TargetMethod = SkillTarget.Self, End_1 = SkillAction.SummonLandmine, End_1_Param1 = Mine,
        },
        new SkillDp
        {
            id = Trip, TriggerMethod = SkillTrigger.Interval, TriggerParam1 = 0.2, MaxTriggerCount = 1,
            TargetMethod = SkillTarget.NearEnemy, TargetParam1 = 3,
            End_1 = SkillAction.Explosion, End_1_Param1 = Blast,
            End_2 = SkillAction.CastSkill, End_2_Param1 = UsedUp, End_2_Param2 = 0.25,
        },
        new SkillDp { id = UsedUp, TargetMethod = SkillTarget.Self, End_1 = SkillAction.ImmediatelyDie },
        new SkillDp
        {
            id = PowerUp, TriggerMethod = SkillTrigger.OnCreate, TargetMethod = SkillTarget.Self,
            End_1 = SkillAction.AddBuff, End_1_Param1 = Power,
        },
        new SkillDp
        {
            id = Shield, TriggerMethod = SkillTrigger.OnHpLoss, TriggerParam2 = 0.3, TargetMethod = SkillTarget.Self,
            End_1 = SkillAction.AddShield, End_1_Param1 = 1, End_1_Param2 = 0.05, End_1_Param3 = Res,
        });

    void AddDrops()
    {
        rig.Rows(
            Drop(Repair, DropItemAction.AddHp, 0.05), Drop(Magnet, DropItemAction.Magnet, 0),
            Drop(Gold, DropItemAction.AddGold, 1), Drop(Star, DropItemAction.CastSkill, PowerUp));
        // Gives the ids 11, 12 and 13, which stay clear of the other drops, 1, 2, 4 and 21.
        rig.Rows([.. Enumerable.Range(11, 3).Select(pile => Drop(pile, DropItemAction.AddMaterial, 1))]);

        static DropItemDp Drop(int id, DropItemAction action, double first) =>
            new()
            {
                id = id, ResourceId = Res, Scale = 1, CanMagnet = true, Action = action, Param1 = first, Param2 = 2,
            };
    }
}
