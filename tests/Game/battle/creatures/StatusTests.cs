/*
 * Checks how statuses such as knock-backs, dashes, freezes and tints begin, run and end on
 * creatures in a running battle. A test calls Start first, which starts the systems and returns a
 * monster at 20 on the Z axis. It then sets off a status by enabling a component, queueing a
 * buffer entry or dealing a hit, lets the rig run, and reads the components and position back.
 * Table rows that differ from the defaults go in before Start.
 */
namespace Palisade.Tests;

public sealed class StatusTests : SparringGround
{
    [Theory]
    [InlineData(true, 22, 23.5f)]
    [InlineData(false, 20, 20)]
    public void AKnockBackRunsOutWithOrWithoutABodyAndItsCooldownRefusesTheNext(bool hasBody, float minZ, float maxZ)
    {
        Rig.Rows(BattleRig.MonsterRow(BattleRig.Dummy, row => row.RepelCd = 3));
        var monster = Start();
        // Without a body the monster is not pushed, so the range is exactly 20 to 20, yet the
        // status must still run out.
        if (!hasBody)
            World.Remove<Body>(monster);
        Hit(monster, 1, force: 3);
        Rig.Step();
        Assert.True(World.IsEnabled<Data_StatusRepel>(monster));
        Rig.Until(() => !World.IsEnabled<Data_StatusRepel>(monster), withinSeconds: 1);
        Assert.InRange(PositionOf(monster).Z, minZ, maxZ);

        Hit(monster, 1, force: 3);
        Rig.Step();
        // The cooldown of 3 seconds from the first hit is still running, so an equal hit starts no
        // second knock-back.
        Assert.False(World.IsEnabled<Data_StatusRepel>(monster));
        Rig.Until(() => !World.IsEnabled<Data_StatusRepelCd>(monster), withinSeconds: 3);
    }

    /// <summary>
    /// From 20 to 15 at speed 10 takes 0.5 seconds, within the 0.6 that are run. A target at the
    /// starting point, a zero speed or a negative one must leave the monster at 20 with both tags
    /// off, or it could not move again.
    /// </summary>
    [Theory]
    [InlineData(15, 10, 15)]
    [InlineData(20, 10, 20)]
    [InlineData(15, 0, 20)]
    [InlineData(15, -3, 20)]
    public void ADashArrivesAndNeverLeavesALockBehind(float toZ, float speed, float endZ)
    {
        var monster = Start();
        World.Enable(monster, new Data_EnterDashTag { Pos = new(0, 7, toZ), Speed = speed });
        Rig.Seconds(0.6f);
        Assert.Equal(endZ, PositionOf(monster).Z, tolerance: 0.2f);
        Assert.False(World.IsEnabled<Data_StatusDash>(monster) || World.IsEnabled<Data_DisableMoveTag>(monster));
    }

    [Fact]
    public void FreezesStackAndOneThatEndsAsItBeginsLeavesNothing()
    {
        var monster = Start();
        // Zero stands for no event: the tag is added but left disabled. Both tags are set before
        // the one step, so an enter and an exit can meet in the same frame.
        void Frame(uint enter, uint exit)
        {
            World.Add(monster, new Data_EnterFreezeTag { Uid = enter, BanRepel = true }, enabled: enter > 0);
            World.Add(monster, new Data_ExitFreezeTag { Uid = exit }, enabled: exit > 0);
            Rig.Step();
        }

        Frame(enter: 1, exit: 0);
        Hit(monster, 1, force: 3);
        // Freeze 2 begins in the frame in which freeze 1 ends, so the monster stays frozen, and
        // BanRepel holds off the knock-back of the queued hit.
        Frame(enter: 2, exit: 1);
        Assert.True(World.IsFrozen(monster));
        Assert.False(World.IsEnabled<Data_StatusRepel>(monster));
        Frame(enter: 0, exit: 2);
        Frame(enter: 3, exit: 3);
        Assert.False(World.IsFrozen(monster));
    }

    [Fact]
    public void TimedStatusesWaitOutAPauseAndThoseWithoutADurationStay()
    {
        var monster = Start();
        World.Enable(monster, new Data_DisableHurtTag { ContTime = 0.5f });
        World.Enable(monster, new Data_StatusAbsorb { Target = new(0, 0, 40), Speed = 4, DestroyDelay = 0.5f });
        World.Enable(monster, new Data_DisableMoveTag());
        Rig.Global.InPause = true;
        // The pause outlasts both durations of 0.5 seconds. Had they run on through it, the hit of
        // 10 would count and the pull would be over before it moved anything.
        Rig.Seconds(1);
        Rig.Global.InPause = false;
        Hit(monster, 10);
        Rig.Seconds(1);
        Hit(monster, 3);
        Rig.Step();

        // Only the hit of 3 lands, 100 - 3 = 97, and the pull covers 4 × 0.5 = 2 units, from 20 to
        // 22.
        Assert.Equal(97, Hp(monster));
        Assert.Equal(22, PositionOf(monster).Z, tolerance: 0.1f);
        Assert.True(World.IsEnabled<Data_DisableMoveTag>(monster));
    }

    /// <summary>
    /// One shot each 0.5 seconds for 3 seconds makes 6 bullets; with no interval and no duration,
    /// the 5 of a single shot still leave at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, 1, 6)]
    [InlineData(0, 0, 5, 5)]
    public void AVolleyFiresItsCount(float interval, float seconds, int perShot, int expected)
    {
        var monster = Start();
        World.Enqueue(monster, new Buffer_ShootBullet
        {
            BulletId = Round, ShootInterval = interval, MaxContTime = seconds, IntervalShootCount = perShot,
        });
        Rig.Seconds(4);
        Assert.Equal(expected, Rig.All<Properties_Bullet>().Count);
    }

    [Fact]
    public void TheWallMendsOnlyDuringAWave()
    {
        Start();
        World.Player.AddAttrValue(EAttr.HpRecovery, 10);
        World.Player.AddAttrValue(EAttr.HpRecoveryPoint, 0.05f);
        Rig.Creature(Rig.Player).CurHp = 50;
        Rig.Seconds(3);
        // The first three seconds pass outside a wave and must add nothing to the 50, so the whole
        // gain of 10 belongs to the three that follow.
        Rig.Global.InWave = true;
        Rig.Seconds(3);
        Assert.Equal(60, Hp(Rig.Player), tolerance: 0.01f);
    }

    [Fact]
    public void AHitFlashFadesAndABuffsTintAndScaleTakeOver()
    {
        Rig.Rows(new BuffDp { id = 1, Color_B = 1, Color_A = 0.5f });
        var monster = Start();
        Hit(monster, 1);
        Rig.Step();
        Assert.Equal(1, World.Get<Data_MaterialBlend>(monster).Value);
        Rig.Seconds(0.5f);
        Assert.Equal(0, World.Get<Data_MaterialBlend>(monster).Value, tolerance: 0.011f);

        Buff(monster, EBuffType.CreatureScale, factor: 0.5f);
        Rig.Seconds(3);
        Hit(monster, 1);
        Rig.Step();
        // The buff's row has blue at alpha 0.5, so the blend rests near 0.5 even just after a hit,
        // where a bare monster showed 1. The scale is 1 + 0.5.
        Assert.True(World.Get<Data_MaterialBlend>(monster) is { Value: > 0.48f and < 0.52f, Color.R: < 0.02f });
        Assert.Equal(1.5f, World.Get<LocalTransform>(monster).Scale);
    }

    [Fact]
    public void AMonsterThatFallsOffTheFieldDies()
    {
        var monster = Start();
        // The position is written in place, below the field; the monster must then be removed and
        // exactly one error logged.
        World.Get<LocalTransform>(monster).Position.Y = -11;
        Rig.Seconds(0.2f);
        Assert.False(World.Exists(monster));
        Assert.StartsWith("monster fall:", Assert.Single(Rig.Errors));
    }
}
