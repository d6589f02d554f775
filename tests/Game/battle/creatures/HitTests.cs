/*
 * Strikes a single monster of 100 hit points and checks what is left of it and what the world
 * reports. The base class supplies the rig, the start of the battle and the helpers that queue
 * hits and buffs. A test sets up its rows, starts, queues its hits or operations and then steps,
 * since nothing lands before the step. The later tests skip the bullets and queue hit point
 * operations on the creature directly.
 */
namespace Palisade.Tests;

public sealed class HitTests : SparringGround
{
    /// <summary>
    /// Added in the constructor because the battle copies its rows when it starts.
    /// </summary>
    public HitTests() => Rig.Rows(new BuffDp { id = 1 });

    [Fact]
    public void HitsLandNewestFirstAndThoseAfterADeathAreDropped()
    {
        BulletRow(row => row.DieType = MonsterDieType.DieAni);
        var monster = Start();
        // Worked from the last hit back: 30 leaves 70, 80 kills, and the 5 that was queued first
        // finds a dead monster and leaves no record. The fatal hit is booked at its full 80,
        // though only 70 were left.
        Hit(monster, 5);
        Hit(monster, 80);
        Hit(monster, 30);
        Rig.Step();
        Assert.True(World.IsDead(monster));
        Assert.Equal([30, 80], World.Buffer<Buffer_DpsCalc>(Rig.Player).ToArray().Select(record => record.Damage));

        // A hit on the fallen monster must not report the kill again.
        Hit(monster, 500);
        Rig.Step();
        Assert.Single(Reports(EventToTS.KillCountParam));
        Assert.Single(Reports(EventToTS.KillMonster));
        Assert.Empty(Rig.Errors);
    }

    /// <summary>
    /// From 50 hit points, Invincible loses nothing, and Transfusion turns half of the 30 into
    /// health, which gives 65. ImmuneDie lets the health fall to 0 but keeps the monster from
    /// dying.
    /// </summary>
    [Theory]
    [InlineData(EBuffType.Invincible, 30, 50)]
    [InlineData(EBuffType.Transfusion, 30, 65)]
    [InlineData(EBuffType.ImmuneDie, 500, 0)]
    public void SomeBuffsKeepTheVictimAlive(EBuffType buff, float atk, float hpLeft)
    {
        var monster = Start();
        Rig.Creature(monster).CurHp = 50;
        Buff(monster, buff, factor: 0.5f);
        Hit(monster, atk);
        Rig.Step(2);
        Assert.Equal(hpLeft, Hp(monster));
        Assert.False(World.IsDead(monster));
    }

    /// <summary>
    /// A crit multiplies the 10 by 2.5 and leaves 75, a plain hit leaves 90. The chance is 1 in all
    /// three rows, so only the missing crit damage or the source, a buff, rules a crit out.
    /// </summary>
    [Theory]
    [InlineData(BulletFrom.Gun, 2.5f, 75, true)]
    [InlineData(BulletFrom.Gun, 0, 90, false)]
    [InlineData(BulletFrom.Buff, 2.5f, 90, false)]
    public void OnlyAHitThatCanCritDraws(BulletFrom from, float critDamage, float hpLeft, bool crits)
    {
        var monster = Start();
        Rig.Step();
        // Read after a first step, so only the step with the hit can change it. A hit that cannot
        // crit must leave the random sequence where it was.
        var before = Rig.Global.Random;
        Hit(monster, 10, new() { From = from, Crit = 1, CritDamage = critDamage });
        Rig.Step();
        Assert.Equal(hpLeft, Hp(monster));
        Assert.Equal(crits, Rig.Global.DamageNumberCreateBuffer[0].IsCrit);
        Assert.Equal(crits, before.Value != Rig.Global.Random.Value);
    }

    [Fact]
    public void DodgesAreCappedShowAMissAndSendTheBulletBack()
    {
        const int Shots = 500;
        var monster = Start();
        // Even if all 500 hits landed they would take 5,000, so the monster outlives them.
        Rig.Creature(monster).CurHp = Rig.Creature(monster).FullHp = 10_000;
        Buff(monster, EBuffType.Dodge, factor: 5);
        Buff(monster, EBuffType.DodgeReturnDamage, factor: 0.5f);
        for (var i = 0; i < Shots; i++)
            Hit(monster, 10);
        Rig.Step();

        var misses = Rig.Global.DamageNumberCreateBuffer.ToArray().Count(n => n.Id == DamageNumberType.MissMonster);
        // The factor of 5 is held to the rig's MaxDodge of 0.6, so about 300 misses are due. The
        // bounds, 265 and 335, leave room for chance.
        Assert.InRange(misses, Shots * 0.53, Shots * 0.67);
        Assert.Equal(10_000 - 10 * (Shots - misses), Hp(monster));
        Assert.Equal(misses, Rig.Global.BulletCreateBuffer.Count);
        var counter = Rig.Global.BulletCreateBuffer[0];
        // Each miss sends back one bullet, with half of the hit's 10 as its attack and the player
        // as its forced target.
        Assert.Equal((5f, Rig.Player), (counter.Atk, counter.ForceHitCreature));
    }

    /// <summary>
    /// The shield holds 20. After 7.3 the remaining 12.7 rounds to 13; after 19.7 the remaining 0.3
    /// rounds to 0 and breaks it. A hit of 500 breaks it too, but the excess does not reach the
    /// monster.
    /// </summary>
    [Theory]
    [InlineData(7.3f, 13)]
    [InlineData(19.7f, 0)]
    [InlineData(500, 0)]
    public void AShieldSwallowsAWholeHitAndBreaksWhenItRoundsToNothing(float atk, float left)
    {
        SkillRows(SkillTrigger.OnShieldBreak);
        var monster = Start();
        var events = Listen(monster, SkillTrigger.OnShieldBreak);
        World.Append(monster, new Buffer_ShieldList { Id = 4, Value = 20, ShieldEffectUid = 9 });
        Hit(monster, atk);
        Rig.Step();

        Assert.Equal(100, Hp(monster));
        Assert.Equal(left, World.Buffer<Buffer_ShieldList>(monster).ToArray().Sum(shield => shield.Value));
        // The break event carries the shield's id, 4, while the request to remove its effect goes
        // by the effect's own uid, 9.
        Assert.Equal(left == 0, events.ToArray().Any(e => e is { Type: SkillTrigger.OnShieldBreak, IntValue1: 4 }));
        Assert.Equal(left == 0, Rig.Global.EffectDestroyBuffer.ToArray().Any(request => request.Uid == 9));
    }

    [Fact]
    public void ADronesKillIsThePlayersAndEachElementsReportCarriesBothFlags()
    {
        SkillRows(SkillTrigger.KillEnemy);
        var monster = Start();
        var events = Listen(Rig.Player, SkillTrigger.KillEnemy);
        // The drone has the player as parent, and the kill is credited to that parent.
        var drone = FactoryHelper.CreateMonster(World, new MonsterOrder(BattleRig.Dummy, new(5, 0, 5))
        {
            Type = CreatureType.Drone, Team = TeamId.Player, Parent = Rig.Player,
        });
        var elements = new BulletElementData(EElementType.Fire, EElementType.Ice);
        Hit(monster, 100, new() { MasterCreature = drone, ElementData = elements, Crit = 1, CritDamage = 2 });
        Rig.Step();

        // The two elements bring two KillCountParam reports but a single KillCount, whose Param2
        // is the row id of the victim.
        Assert.Equal(BattleRig.Dummy, Assert.Single(Reports(EventToTS.KillCount)).Param2);
        Assert.Equal(
            [new(EventToTS.KillCountParam, 1, 1, 1), new(EventToTS.KillCountParam, 2, 1, 1)],
            Reports(EventToTS.KillCountParam));
        Assert.Contains(events.ToArray(), e => e.Type == SkillTrigger.KillEnemy && e.Entity == monster);
        Assert.Equal(DamageNumberType.Ice, Rig.Global.DamageNumberCreateBuffer[0].Id);
    }

    /// <summary>
    /// Each case starts at 30 of 100. Cure stops at the maximum, and 5 plus a tenth of 100 gives
    /// 45. Cutting the maximum by 50 or by twice its size leaves at least 1 hit point and a maximum
    /// of at least 1. SetHpPercent only lowers: half would be 50, so 30 stays, while a quarter
    /// gives 25.
    /// </summary>
    [Theory]
    [InlineData(CreatureDataProcess.Cure, 100, 0, 100, 100)]
    [InlineData(CreatureDataProcess.Cure, 5, 0.1f, 45, 100)]
    [InlineData(CreatureDataProcess.AddMaxHp, -50, 0, 1, 50)]
    [InlineData(CreatureDataProcess.AddMaxHp, 0, -2, 1, 1)]
    [InlineData(CreatureDataProcess.LostHpPercent, 0, 1, 1, 100)]
    [InlineData(CreatureDataProcess.SetHpPercent, 0, 0.5f, 30, 100)]
    [InlineData(CreatureDataProcess.SetHpPercent, 0, 0.25f, 25, 100)]
    public void OperationsKeepHitPointsInBoundsEvenInAPause(
        CreatureDataProcess type, float value, float share, float hp, float fullHp)
    {
        var monster = Start();
        Rig.Creature(monster).CurHp = 30;
        Rig.Global.InPause = true;
        // The share goes into both fields, so the operation finds it whichever of them it reads.
        World.Enqueue(monster, new Buffer_CreatureStatusProcess
        {
            Type = type, AddValue = value, AddPercent = share, FloatValue1 = share,
        });
        Rig.Step();
        Assert.Equal((hp, fullHp), (Hp(monster), Rig.Creature(monster).FullHp));
    }

    [Theory]
    [InlineData(CreatureDataProcess.Cure)]
    [InlineData(CreatureDataProcess.Cure2)]
    public void AFallenCreatureIsHealedAndStaysFallen(CreatureDataProcess type)
    {
        BulletRow(row => row.DieType = MonsterDieType.DieAni);
        var monster = Start();
        Hit(monster, 500);
        Rig.Step();
        Assert.True(World.IsDead(monster));

        World.Enqueue(monster, new Buffer_CreatureStatusProcess { Type = type, AddValue = 20, AddPercent = 0.02f });
        Rig.Step();
        // The hit of 500 left the health at 0, not below, so the cure gives exactly 20 plus 2
        // percent of 100, which is 22.
        Assert.Equal(20 + 0.02f * Rig.Creature(monster).FullHp, Hp(monster));
        Assert.True(World.IsDead(monster));
        Assert.Contains(Rig.Global.DamageNumberCreateBuffer.ToArray(), n => n.Id == DamageNumberType.Cure);
    }

    [Fact]
    public void OfTwoRequestsForOneShieldOnlyTheNewerCountsAndABanStopsOnlyThePlainCure()
    {
        var monster = Start();
        Rig.Creature(monster).CurHp = 10;
        Buff(monster, EBuffType.DisableCure);
        foreach (var operation in new Buffer_CreatureStatusProcess[]
        {
            new() { Type = CreatureDataProcess.AddShield, IntValue1 = 3, AddPercent = 0.25f },
            new() { Type = CreatureDataProcess.AddShield, IntValue1 = 3, AddPercent = 0.5f },
            new() { Type = CreatureDataProcess.Cure, AddValue = 20 },
            new() { Type = CreatureDataProcess.Cure2, AddValue = 5 },
        })
            World.Enqueue(monster, operation);
        Rig.Step();
        // Both requests name shield 3. The later one gives half of 100, and the 25 of the earlier
        // is not added to it.
        Assert.Equal(50, Assert.Single(World.Buffer<Buffer_ShieldList>(monster).ToArray()).Value);
        // DisableCure blocks the 20 of Cure but lets the 5 of Cure2 through, so 10 becomes 15.
        Assert.Equal(15, Hp(monster));
    }
}
