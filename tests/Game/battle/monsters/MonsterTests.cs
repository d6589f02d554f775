/*
 * Puts single monsters, or a few, into a battle world and steps it to check how they walk, strike,
 * get stuck, die and animate. A test registers its table rows first, since monsters are built from
 * them, then starts the world, places monsters, advances by steps or seconds and reads components
 * and buffers. The rig and helpers such as Start, Hit and PositionOf come from SparringGround.
 * WalkerRow is the common melee walker, which the wave tests build on too.
 */
using Palisade.Content;

namespace Palisade.Tests;

public sealed class MonsterTests : SparringGround
{
    const int Walker = 1;

    /// <summary>Numbers stray this far on each axis from where they are put.</summary>
    const float NumberScatter = 0.7f;

    /// <summary>
    /// The change runs last, so a caller's values win over the defaults set here.
    /// </summary>
    public static MonsterDp WalkerRow(int id, Action<MonsterDp>? change = null) => BattleRig.MonsterRow(id, row =>
    {
        (row.MoveMode, row.MoveSpeed) = (MonsterMoveMode.Direct, 4);
        (row.AttackMode, row.AttackParam1) = (MonsterAttackMode.Melee, Round);
        (row.AttackParam2, row.AttackParam3, row.AttackParam4) = (1, 1.5f, 0.4f);
        change?.Invoke(row);
    });

    /// <summary>
    /// At z 20 a speed of 4.5 is cut to 4, while 5 is past the walkers' range and stays. From z 45
    /// the same 4.5 is raised to 6.
    /// </summary>
    [Theory]
    [InlineData(3, 20, 3)]
    [InlineData(4.5f, 20, 4)]
    [InlineData(5, 20, 5)]
    [InlineData(4.5f, 45, 6)]
    public void WalkersAreCappedAndEverybodyHurriesFromAfar(float speed, float z, float expected)
    {
        Rig.Rows(WalkerRow(Walker, row => row.MoveSpeed = speed));
        Start();
        var monster = Rig.Monster(new(3, 0, z), Walker);
        var start = PositionOf(monster);
        Rig.Seconds(1);
        Assert.Equal(expected, Vector3.Distance(start, PositionOf(monster)), tolerance: 0.1f);
        // The clip's speed follows the real pace: 4 / 4.5 ≈ 0.89 when capped and 6 / 4.5 ≈ 1.33
        // when hurrying, so the feet match the ground covered.
        Assert.Equal(expected / speed, World.Get<Data_MonsterAnimatorStatus>(monster).Speed, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(MonsterAttackMode.Melee, 1.5f)]
    [InlineData(MonsterAttackMode.Bullet, 8)]
    public void AMonsterWalksUpAndStrikesTheWallOnceACycle(MonsterAttackMode mode, float radius)
    {
        BulletRow(row => (row.Velocity, row.ContTime, row.DamageCount, row.DamageInterval) = (20, 2, 1, 5));
        Rig.Rows(WalkerRow(Walker, row => (row.AttackMode, row.AttackParam3) = (mode, radius)));
        Rig.Start();
        var monster = Rig.Monster(new(4, 0, 15), Walker);
        Rig.Until(() => Hp(Rig.Player) < 100);
        Rig.Seconds(3.5f);
        // The first blow and those of the next 3.5 seconds together take 40 of the 100 hit points,
        // so a blow too many or too few shows here.
        Assert.Equal(60, Hp(Rig.Player));
        // The stopping place depends on the reach: 1.5 halts at z 2 and 8 halts at z 8.5.
        Assert.Equal(radius + 0.5f, PositionOf(monster).Z, tolerance: 0.2f);
        Assert.Equal((int)MonsterClip.Attack, World.Buffer<Buffer_MonsterAnimator>(monster)[^1].animationId);
        Assert.Empty(Rig.Errors);
    }

    [Theory]
    [InlineData(-6)]
    [InlineData(0)]
    [InlineData(5)]
    public void ABlowOnTheWallIsNumberedThreeAboveTheFootOfItsFaceWhereItLanded(float x)
    {
        Rig.Rows(WalkerRow(Walker));
        Rig.Start();
        // Already within reach, so that it strikes where it stands and does not make for the middle of the wall.
        Rig.Monster(new(x, 0, 2), Walker);
        var numbers = Rig.Global.DamageNumberCreateBuffer;
        Rig.Until(() => numbers.ToArray().Any(number => number.IsPlayer));

        var number = numbers.ToArray().First(number => number.IsPlayer);
        var wall = World.PositionOf(Rig.Player);
        Assert.Equal(DamageNumberType.Character, number.Id);
        Assert.Equal(x, number.Position.X, tolerance: NumberScatter);
        Assert.Equal(wall.Y + 3, number.Position.Y, tolerance: NumberScatter);
        // The wall's position is its centre, so half its depth is added to get to the face.
        Assert.Equal(wall.Z + EntityTemplates.WallSize.Z / 2, number.Position.Z, tolerance: NumberScatter);
    }

    [Fact]
    public void ATauntDrawsAMonsterAwayAndASummonPicksTheNearestEnemy()
    {
        const int Turret = 2;
        Rig.Rows(WalkerRow(Walker), BattleRig.MonsterRow(Turret, row => row.HatredRange = 12));
        var monster = Start(Walker);
        var other = Rig.Monster(new(-5, 0, 21));
        var turret = FactoryHelper.CreateMonster(World, new(Turret, new(0, 0, 30)) { Team = TeamId.Player });
        // The taunt holds for 2 seconds and draws the monster to about z 25, 5 from the turret at
        // z 30, while the other stands √(5² + 9²) ≈ 10.3 away.
        World.Enable(monster, new Data_StatusForceTarget { Target = new(0, 0, 26), DestroyDelay = 2 });
        Rig.Seconds(2);
        Assert.Equal(25, PositionOf(monster).Z, tolerance: 0.2f);
        Assert.Equal(monster, World.Get<Data_StatusTarget>(turret).Target);
        // Freed from the taunt, the monster walks about 12 back toward the wall and leaves the
        // turret's range of 12. The other is still inside it and becomes the target.
        Rig.Seconds(3);
        Assert.Equal(other, World.Get<Data_StatusTarget>(turret).Target);
    }

    [Fact]
    public void AMonsterThatGetsNowhereDiesAndOneThatStraysIsPutBack()
    {
        Rig.Rows(WalkerRow(Walker));
        var stuck = Start(Walker);
        var stray = Rig.Monster(new(0, 0, 45));
        // The stray starts at z 45, farther out than the 40 that OverDist allows.
        World.Add(stray, new Data_MonsterTeleport { Shape = SpawnShape.ScreenTop, OverDist = 40, Height = 10 });
        var frames = 0;
        for (; !World.IsDead(stuck) && frames < 1000; frames++)
        {
            // Undoes the last step's walking, so the monster never makes headway. The frame limit
            // in the loop ends the test should it not die.
            World.Get<LocalTransform>(stuck).Position = new(0, 0, 20);
            Rig.Step();
        }
        Assert.InRange(frames * BattleRig.Dt, 10.5f, 12);
        Assert.Equal(8, PositionOf(stray).Z, tolerance: 0.1f);
    }

    [Fact]
    public void AWedgedPairThatGetsNowhereDiesAsStuckAndItsWaveEnds()
    {
        // Each walks in toward where the other came from, and they meet head on.
        Rig.Rows(WalkerRow(Walker, row => row.AttackMode = MonsterAttackMode.None));
        // The wave time is only 1 second, so after that it is the living pair alone that keeps the
        // wave open.
        Rig.Waves(new WaveSpawnDp { id = 1, WaveTime = 1 }, new WaveSpawnDp { id = 2, WaveTime = 1 }).Start(waves: true);
        Rig.Until(() => Rig.Global.InWave);
        // The first walks from 12 up to 30 and the second from 13 down to -10, so they face each
        // other 1 apart and each blocks the way of the other.
        var pair = new[] { (From: 12f, To: 30f), (From: 13f, To: -10f) }.Select(path =>
        {
            var monster = Rig.Monster(new(0, 0, path.From), Walker);
            World.Enable(monster, new Data_MonsterBornTo { ToPos = new(0, 0, path.To) });
            return monster;
        }).ToArray();
        var point = World.Instantiate(Rig.Global.Prefabs.Empty);
        // Stands in the books for the pair: two alive and no more to come. Each monster must carry
        // this id, or its death would not be counted off and the wave would not end.
        World.Add(point, new Properties_SpawnMonster { Id = 1, AliveCount = 2, RefreshFinished = true });
        foreach (var monster in pair)
            World.Get<Properties_Monster>(monster).SpawnPointId = 1;

        Rig.Seconds(8);
        // Still as far apart as at the start, which shows that they blocked each other and did not
        // slip past.
        Assert.Equal(1, PositionOf(pair[1]).Z - PositionOf(pair[0]).Z, tolerance: 0.3f);
        Rig.Until(() => !Rig.Global.InWave, withinSeconds: 6);
        Assert.Equal(2, Rig.Errors.Count(error => error == "检测到怪物卡死"));
    }

    /// <summary>
    /// The locked row overrides the killer's type: FallAni then goes after 0.05 seconds, as
    /// OnlyEffect does, instead of after 2.
    /// </summary>
    [Theory]
    [InlineData(MonsterDieType.OnlyEffect, false, 0.05f, true)]
    [InlineData(MonsterDieType.DieAni, false, 1.5f, true)]
    [InlineData(MonsterDieType.FallAni, false, 2, true)]
    [InlineData(MonsterDieType.FallAni, true, 0.05f, true)]
    [InlineData(MonsterDieType.Disable, false, 0, false)]
    public void ACorpseIsThrownAndRemovedAsItsKillerSays(MonsterDieType type, bool locked, float seconds, bool bursts)
    {
        BulletRow(row => row.DieType = type);
        Rig.Rows(new DropItemDp { id = 4, ResourceId = BattleRig.Res, Scale = 1 });
        Rig.Rows(BattleRig.MonsterRow(Walker, row =>
            (row.LockDieEffect, row.DieResId, row.Drop1) = (locked, BattleRig.Res, [[4, 1, 2]])));
        var monster = Start(Walker);
        Hit(monster, 100);
        Rig.Step();
        var (diedAt, restingPlace) = (Rig.Global.Time, PositionOf(monster));
        // The place is read before each step, because it can no longer be read once the corpse is
        // gone. The limit of 5 seconds stops the loop if it never goes.
        for (; World.Exists(monster) && Rig.Global.Time < 5; Rig.Step())
            restingPlace = PositionOf(monster);

        Assert.Equal(seconds, Rig.Global.Time - diedAt, tolerance: 0.04f);
        // Only the two types that play a death clip last over a second, and only those are thrown
        // back beyond z 22.
        Assert.Equal(seconds > 1, restingPlace.Z > 22);
        Assert.InRange(restingPlace.Y, -0.1f, 1);
        Assert.Equal(bursts, !Rig.Global.EffectCreateBuffer.IsEmpty);
        Assert.Equal(2, Rig.All<Properties_DropItem>().Count);
    }

    [Fact]
    public void ALifeSpanEndsWithoutLootAndTakesTheSummonsAlong()
    {
        // The item can be built, so an empty list of drops at the end means that loot was
        // withheld, not that it failed.
        Rig.Rows(new DropItemDp { id = 4, ResourceId = BattleRig.Res, Scale = 1 });
        Rig.Rows(BattleRig.MonsterRow(Walker, row => (row.DelayDestroySec, row.Drop1) = (1, [[4, 1, 1]])));
        var summoner = Start(Walker);
        World.Append(summoner, new Buffer_SummonEntities(Rig.Monster(new(3, 0, 20)), DestroyOnWaveEnd: false));
        Rig.Seconds(0.9f);
        Assert.Empty(Reports(EventToTS.KillMonster));
        Rig.Seconds(0.3f);
        Assert.Empty(Rig.All<Properties_Monster>());
        Assert.Empty(Rig.All<Properties_DropItem>());
    }

    /// <summary>
    /// One step of 0.1 seconds is longer than four of 1/60 (about 0.067), yet the corpse still
    /// lasts two frames, which leaves the death skill its chance to act.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 4)]
    [InlineData(0.1f, 2)]
    public void ACorpseGoesOnItsDelayEvenWithADeathSkillWhichStillActs(float dt, int framesToLast)
    {
        const int Split = 30;
        Rig.Rows(new SkillDp
        {
            id = Split, TriggerMethod = SkillTrigger.OnDead, TargetMethod = SkillTarget.RandomPoint,
            End_1 = SkillAction.CreateMonster, End_1_Param1 = Walker,
        });
        Rig.Rows(BattleRig.MonsterRow(Walker, row => row.Skills = [Split]));
        Rig.Start();
        var splitter = Rig.Monster(new(0, 0, 10), Walker);
        Rig.Step(3);
        World.Enable(splitter, new Data_EnterDieTag());
        var frames = 0;
        for (; World.Exists(splitter) && frames < 10; frames++)
            World.Step(dt);
        // One more step, so that a monster called up in the corpse's last frame is in the world
        // when counted.
        World.Step(dt);

        Assert.Equal(framesToLast, frames);
        Assert.Single(Rig.All<MonsterEnemy>());
    }

    [Fact]
    public void OtherClipsWaitForASkillsClipButADeathDoesNot()
    {
        var monster = Start();
        var clips = World.Buffer<Buffer_MonsterAnimator>(monster);
        // Each request carries a skill time of 1 second, which matters for how long a skill's clip
        // holds back the others.
        void Send(MonsterAnimator action) =>
            World.Enqueue(monster, new Event_MonsterAnimator { Event = action, SkillContTime = 1 });

        Send(MonsterAnimator.Skill1);
        Send(MonsterAnimator.Run);
        Rig.Step();
        Send(MonsterAnimator.Hit);
        Rig.Seconds(0.9f);
        Assert.Equal([4], clips.ToArray().Select(clip => clip.animationId));
        // Requested at 0.9 seconds, while the first skill still holds; its clip, 13, appears only
        // after the full second has passed.
        World.Enable<Tag_MonsterAnimatorModeTo>(monster);
        Rig.Seconds(0.2f);
        Send(MonsterAnimator.Skill2);
        Rig.Step();
        Send(MonsterAnimator.Die);
        Rig.Step();
        Send(MonsterAnimator.Idle);
        Rig.Seconds(2);
        // Run and Hit left no trace. Death came in one step after the second skill without waiting
        // for it, and the later Idle added nothing, so a death clip is final.
        Assert.True(clips.ToArray().Select(clip => clip.animationId).ToArray() is [4, 13, 5, >= 6 and <= 8]);
    }

    [Fact]
    public void ABrokenDropOrWordIsLoggedAndTheSetUpFinishes()
    {
        Rig.Rows(new MonsterSoundDp { id = 2, IdleSounds = [501] });
        Rig.Rows(BattleRig.MonsterRow(Walker, row => (row.Drop1, row.IdleSound) = ([[99, 1, 1]], 2)));
        var monster = Start(Walker);
        // Set before the first step, so that the set-up meets the unknown word as well as the drop
        // whose item 99 has no row. That makes the two errors expected below.
        World.Get<Properties_Monster>(monster).Word1 = 7;
        Rig.Seconds(3.9f);
        Assert.Equal(2, Rig.Errors.Count);
        // Going idle and playing the idle sound come after the broken entries, so they show that
        // the set-up was not cut short.
        Assert.Equal(MonsterAnimator.Idle, World.Get<Properties_Monster>(monster).CurrentAnimation);
        Assert.Equal(SoundFrom.MonsterIdle2, Assert.Single(Rig.Global.PlaySoundBuffer.ToArray()).From);
    }
}
