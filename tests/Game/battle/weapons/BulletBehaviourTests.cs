/*
 * Checks when bullet behaviours fire and what their actions do. A test lays table rows, calls
 * Start, fires a bullet and steps until something happens or the bullet is gone. Trigger tests use
 * Counter, whose action adds one to the bullet's attack factor at each firing, and
 * FiringsOverLifeOf reads that factor back. Action tests use Group, which lays a bullet row and
 * its behaviours together, and Strike, which delivers a hit and the event that reports it.
 */
using Palisade.Content;
using static deploys.BulletBehaviourAction;
using static deploys.BulletBehaviourTrigger;

namespace Palisade.Tests;

public sealed class BulletBehaviourTests : FiringRange
{
    const BulletBehaviourTrigger After = BulletBehaviourTrigger.Delay;

    /// <summary>
    /// The bullet starts at 20 and loses 10 a second for one second, so it ends at 10 after flying
    /// 15. Hence a limit of 15 is crossed once and 5 never, and a distance of 4 is completed three
    /// times, at 4, 8 and 12. A threshold of 20 for the greater-than trigger still fires, on the
    /// starting speed. A third parameter of 2 caps the firings, and the obstacle trigger stays at
    /// zero because no arena is set.
    /// </summary>
    [Theory]
    [InlineData(After, 0.5, 0, 0, 1)]
    [InlineData(After, 2, 0, 0, 0)]
    [InlineData(Interval, 0.21, 0.5, 0, 3)]
    [InlineData(OnVelocityLess, 15, 0, 0, 1)]
    [InlineData(OnVelocityLess, 5, 0, 0, 0)]
    [InlineData(OnVelocityGreater, 20, 0, 0, 1)]
    [InlineData(OnVelocityGreater, 21, 0, 0, 0)]
    [InlineData(OnFlyDist, 4, 0, 0, 3)]
    [InlineData(OnFlyDist, 1, 0, 2, 2)]
    [InlineData(OnFlyDist, 1, 1e-9, 0, 0)]
    [InlineData(OnFlyOver, 0, 0, 0, 1)]
    [InlineData(BeforeDestroy, 0, 0, 0, 1)]
    [InlineData(OnExplosion, 0, 0, 0, 1)]
    [InlineData(OnHitObstacle, 0, 0, 0, 0)]
    public void Triggers_fire_over_a_slowing_flight_of_one_second(
        BulletBehaviourTrigger trigger, double p1, double p2, double p3, int firings)
    {
        BulletRow(row => (row.Behaviour, row.ContTime, row.Acceleration) = (1, 1, -10));
        Counter(trigger, p1, p2, p3);
        Start();

        Assert.Equal(firings, FiringsOverLifeOf(Fire()));
    }

    /// <summary>
    /// Each row is checked against the same four hits and two kills. Needing 3 hits fires on the
    /// third and the fourth; a cap of 3 drops the last. Only one hit is critical, and two fall on
    /// the burning creature. Source 1 leaves out the explosion and counts three, source 2 takes
    /// only the explosion.
    /// </summary>
    [Theory]
    [InlineData(OnHitEnemy, 3, 0, 0, 0, 0, 2)]
    [InlineData(OnHitEnemy, 1, 3, 0, 0, 0, 3)]
    [InlineData(OnHitEnemy, 1, 0, 1, 0, 0, 1)]
    [InlineData(OnHitEnemy, 1, 0, 0, (int)EBuffType.Fire, 0, 2)]
    [InlineData(OnHitEnemy, 1, 0, 0, 0, 1, 3)]
    [InlineData(OnHitEnemy, 1, 0, 0, 0, 2, 1)]
    [InlineData(OnKillEnemy, 0, 0, 0, 0, 0, 2)]
    public void Hit_triggers_count_only_the_hits_that_they_ask_for(
        BulletBehaviourTrigger trigger, int needed, int most, int critOnly, int buff, int source, int firings)
    {
        BulletRow(row => row.Behaviour = 1);
        Counter(trigger, needed, most, critOnly, buff, source);
        Start();
        // Both creatures stand 9 to the side of the flight, so the bullet does not strike them
        // itself and only the appended events are counted.
        var (burning, plain, bullet) = (Target(9, x: 9), Target(9, x: -9), Fire());
        Buff(burning, EBuffType.Fire);
        Buffer_BulletTrigger[] events =
        [
            new() { Type = OnHitEnemy, Enemy = burning, IsCrit = true },
            new() { Type = OnHitEnemy, Enemy = burning },
            new() { Type = OnHitEnemy, Enemy = plain, IsExplosion = true },
            new() { Type = OnHitEnemy, Enemy = plain },
            new() { Type = OnKillEnemy, Enemy = plain },
            new() { Type = OnKillEnemy, Enemy = burning },
        ];
        Array.ForEach(events, happened => World.Append(bullet, happened));

        Assert.Equal(firings, FiringsOverLifeOf(bullet));
    }

    [Theory]
    [InlineData(OnHitObstacle, BulletMoveMode.Default, 1)]
    [InlineData(OnHitGround, BulletMoveMode.Physics, 2)]
    public void Scenery_triggers_fire_on_contact(BulletBehaviourTrigger trigger, BulletMoveMode mode, int firings)
    {
        // An obstacle is given as the centre of its base and its full size, so this one fills z
        // from 5.5 to 6.5 and is 4 high. It must be set before Start.
        Rig.Arena = new Arena { Obstacles = [(new(0, 0, 6), new(4, 4, 1))] };
        BulletRow(row => (row.Behaviour, row.MoveMode, row.ModeParam2) = (1, mode, 2));
        Counter(trigger);
        Start();

        Assert.Equal(firings, FiringsOverLifeOf(Fire()));
    }

    [Fact]
    public void The_actions_of_a_group_change_the_bullet_in_table_order()
    {
        // The trigger delay is left at zero, so the whole group fires in the first step after the
        // shot.
        Group(After, (bh_SetVelocity, [5, 0]), (bh_AddDist, [10]), (bh_AddContTime, [1]), (ReverseDirection, []),
            (AddScale, [2, 3]), (AddScale, [2, 3]), (bh_SetObstacleBombDelay, [1.5]), (bh_SetBanContTimeBomb, [1]),
            (AddScaleTimer, [2, 1]), (bh_BindEffect, [BattleRig.Res, 2, 3]));
        Start();
        var bullet = Fire(Shot() with { ShootPos = new(0, 1, 30) });

        Rig.Step();
        // Read straight after the step that queues it, before another second of frames goes by.
        var effect = Rig.Global.EffectCreateBuffer[0];
        Rig.Seconds(1);

        var state = State(bullet);
        Assert.Equal((6f, 1.5f, true), (state.ContTime, state.HitObstacleBombDelay, state.BanContTimeBomb));
        // Reversed at speed 5, the bullet flies back from 30 to 25 in a second. The tolerance
        // takes in the extra step made before that second.
        AssertNear(new(0, 1, 25), PositionOf(bullet), within: 0.1f);
        Assert.Equal(1, state.BombRadius, 0.04f);
        Assert.Equal(0.2f * 5, World.Get<LocalTransform>(bullet).Scale, 0.01f);
        Assert.Equal((bullet, 2f, 3f), (effect.Parent, effect.DelayDestroy, effect.Scale));
    }

    [Fact]
    public void Whole_number_parameters_are_cut_toward_zero_and_an_endless_one_is_the_least()
    {
        // -2.7 is cut to -2, which takes a damage count of 1 to -1; rounding down would have given
        // -2. 1.9 is cut to 1, which still counts as true. Infinity has no integer value and is
        // expected to come out as int.MinValue.
        Group(After, (bh_AddBounceCount, [double.PositiveInfinity]), (bh_AddDamageCount, [-2.7]),
            (bh_SetBanContTimeBomb, [1.9]));
        Start();
        var bullet = Fire();

        Rig.Step();

        var state = State(bullet);
        Assert.Equal((int.MinValue, -1, true), (state.MaxBounceCount, state.MaxDamageCount, state.BanContTimeBomb));
    }

    [Theory]
    [InlineData(AimNearEnemy, new double[] { 30 }, 0)]
    [InlineData(bh_AimRandomEnemy, new double[] { 12 }, 0)]
    [InlineData(HeadingToNearEnemy, new double[] { 30, 20 }, 0)]
    [InlineData(HeadingToSummon, new double[] { BattleRig.Dummy, 20 }, 1)]
    [InlineData(AimPlayer, new double[0], 2)]
    [InlineData(HeadingToPlayer, new double[] { 20 }, 2)]
    public void Aiming_and_homing_bring_a_bullet_to_its_target(BulletBehaviourAction action, double[] args, int target)
    {
        Group(After, (action, args));
        // Laid after Group, because Group writes a bullet row of its own. Hitting every team is
        // needed for the cases that send the bullet into the player.
        BulletRow(row => (row.Behaviour, row.HitSameTeam, row.Scale) = (1, EHitRule.All, 1));
        Start();
        // From the shot at z = 20 the first creature is about 9 away, and the second and the
        // player about 20. The random aim with reach 12 can therefore choose only the first, which
        // keeps that case repeatable.
        Entity[] creatures = [Target(22, x: 9), Target(18, x: -20), Rig.Player];
        // The summon case finds its target through this list, so the second creature has to be
        // entered in it.
        World.Append(Rig.Player, new Buffer_SummonEntities { Value = creatures[1] });

        UntilGone(Fire(Shot() with { ShootPos = new(0, 1, 20) }));

        Assert.Equal(creatures.Select((_, index) => index == target ? 1 : 0), Hits(creatures));
    }

    [Fact]
    public void A_homing_bullet_notices_its_arrival_and_goes_off_there()
    {
        Group(After, (HeadingToNearEnemy, [30, 20]), (SelfExplosion, []));
        // Takes the place of the second row laid by Group, whose id is also 2. With the group's
        // own trigger the bullet would explode at once instead of on arrival.
        Rig.Rows(new BulletBehaviourDp
        {
            id = 2, BindingGroup = 1, TriggerAction = HeadingTargetOver, TriggerParam1 = 2, Action = SelfExplosion,
        });
        BulletRow(row => (row.Behaviour, row.BombRadius) = (1, 2));
        Start();
        var target = Target(10, x: 9);

        UntilGone(Fire());

        Assert.True(Damage(target).Single().FromExplosion);
    }

    /// <summary>
    /// The extra count arrives only after the first hit has used the bullet up, and must still send
    /// it on to the second creature. The last case changes neither count and so shows the normal
    /// end, with one creature struck.
    /// </summary>
    [Theory]
    [InlineData(bh_AddDamageCount, 0, new[] { 1, 1 })]
    [InlineData(bh_AddBounceCount, 0, new[] { 1, 1 })]
    [InlineData(bh_AddElementFactor, 0, new[] { 1, 0 })]
    public void An_extra_pierce_or_bounce_calls_the_explosion_off(BulletBehaviourAction action, double now, int[] hits)
    {
        Group(OnHitEnemy, (action, [1, now]));
        Start();
        Entity[] line = [Target(5), Target(9)];
        var bullet = Fire();

        Strike(bullet, line[0]);
        UntilGone(bullet);

        Assert.Equal(hits, Hits(line));
    }

    [Fact]
    public void A_sticky_bullet_rides_its_host_and_explodes_when_that_dies()
    {
        // Binding asks for buff 7 and the next action for buff 8, so both requests are expected in
        // that order; buff 9 is the one to be taken off.
        Group(OnHitEnemy, (bh_BindToHitEnemy, [7, 1]), (bh_AddBuff, [8, 1]), (bh_RemoveBuff, [9, 1]));
        BulletRow(row => (row.Behaviour, row.DamageCount, row.BombRadius) = (1, 0, 3));
        Start();
        var (host, bystander, bullet) = (Target(5), Target(20, x: 2), Fire());
        var old = Buff(host, EBuffType.Poison);
        // The buff is given the id that the removal looks for, and below it the buffer in which
        // the removal is written.
        World.Get<Properties_BuffTag>(old).BuffId = 9;
        World.AddBuffer<Buffer_BuffUpdate>(old);

        Strike(bullet, host);
        Assert.Equal([7, 8], Rig.Global.CreateBuffData.ToArray().Select(request => request.BuffId));
        Assert.Equal(BuffUpdate.Remove, World.Buffer<Buffer_BuffUpdate>(old)[0].Value);
        // Moving the host shows that the bullet follows it, and brings the bullet within blast
        // radius 3 of the bystander, who stands 2 to the side.
        World.Get<LocalTransform>(host).Position.Z = 20;
        Rig.Step();
        AssertNear(new(0, 0.5f, 20), PositionOf(bullet));

        World.Enable<Data_StatusDead>(host);
        // A blast does its damage in its third frame, so fewer steps would find no hit.
        Rig.Step(3);
        Assert.Equal([1], Hits(bystander));
    }

    [Fact]
    public void A_hit_can_spawn_bullets_and_draw_a_crowd()
    {
        Group(OnHitEnemy, (bh_Explosion, [2, 1]), (bh_ShootDoodad, [2]), (bh_Taunt, [6, 2]), (AbsorbEnemy, [2, 3, 4]));
        Start();
        var (struck, near, bullet) = (Target(5), Target(9), Fire());

        Strike(bullet, struck);

        // Requests queue in the order of the actions. No row with id 2 is laid, since only the
        // requests are examined and no further step creates the bullets.
        var (blast, puddle) = (Rig.Global.BulletCreateBuffer[0], Rig.Global.BulletCreateBuffer[1]);
        Assert.Equal((true, false, 100f), (blast.ImmediatelyBomb, puddle.ImmediatelyBomb, puddle.Atk));
        AssertNear(new(0, 1, 5), blast.ShootPos);
        AssertNear(PositionOf(bullet) with { Y = 0 }, puddle.ShootPos);
        // The second creature is about 4 from the bullet: inside the taunt radius of 6, outside
        // the pull radius of 2.
        Assert.True(World.IsEnabled<Data_StatusForceTarget>(near) && !World.IsEnabled<Data_StatusAbsorb>(near));
        var pull = World.Get<Data_StatusAbsorb>(struck);
        Assert.Equal((PositionOf(bullet), 3f, 4f), (pull.Target, pull.Speed, pull.DestroyDelay));
    }

    /// <summary>Flies a bullet into a creature, reports the hit as its resolution would, and lets it act.</summary>
    void Strike(Entity bullet, Entity creature)
    {
        // The event must wait for the damage. Appended earlier, it would set off the actions while
        // the bullet was still on its way, and those that use its position would act in the wrong
        // place.
        Rig.Until(() => Damage(creature).Length > 0);
        World.Append(bullet, new Buffer_BulletTrigger { Type = OnHitEnemy, Enemy = creature });
        Rig.Step();
    }

    /// <summary>A behaviour that counts its firings in the bullet's buff factor.</summary>
    void Counter(BulletBehaviourTrigger trigger, double p1 = 0, double p2 = 0, double p3 = 0, int p4 = 0, int p5 = 0) =>
        Rig.Rows(new BulletBehaviourDp
        {
            id = 1, TriggerAction = trigger, TriggerParam1 = p1, TriggerParam2 = p2, TriggerParam3 = p3,
            TriggerParam4 = p4, TriggerParam5 = p5, Action = bh_AddElementFactor, Param1 = 1,
        });

    int FiringsOverLifeOf(Entity bullet)
    {
        var firings = 0;
        Rig.Until(() =>
        {
            // Each firing adds 1, so the factor is the count. The highest reading is kept because
            // the state is read before the check that the bullet still exists, and the last poll
            // must not lower the result.
            firings = Math.Max(firings, (int)State(bullet).BuffAtkFactor);
            return !World.Exists(bullet);
        });
        return firings;
    }

    /// <summary>A plain bullet with one group of behaviours, all on the same trigger.</summary>
    void Group(BulletBehaviourTrigger trigger, params (BulletBehaviourAction Action, double[] Args)[] actions)
    {
        // A test that needs other bullet settings calls BulletRow again after Group and repeats
        // Behaviour = 1, which ties the bullet to this group.
        BulletRow(row => row.Behaviour = 1);
        foreach (var (index, (action, args)) in actions.Index())
        {
            // Ids follow the order of the arguments, starting at 1. Arguments left out become 0,
            // and a fourth or later one is ignored.
            Rig.Rows(new BulletBehaviourDp
            {
                id = index + 1, BindingGroup = 1, TriggerAction = trigger, Action = action,
                Param1 = args.ElementAtOrDefault(0), Param2 = args.ElementAtOrDefault(1),
                Param3 = args.ElementAtOrDefault(2),
            });
        }
    }
}
