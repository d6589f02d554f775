/*
 * Checks what bullets strike on their way and how they end: piercing, bouncing, reflection,
 * obstacles, blasts and grenades, with the ground probes tested at the end. A test lays the arena
 * and the rows before Start, places its creatures, fires, and steps until the bullet is gone or a
 * condition holds. Damage entries pile up on the creatures meanwhile, and Hits turns them into one
 * count for each creature.
 */
using Palisade.Content;

namespace Palisade.Tests;

public sealed class BulletHitTests : FiringRange
{
    /// <summary>
    /// At 900 the bullet passes all four creatures in under 14 milliseconds, so the whole stretch
    /// flown in a frame has to be searched, in order of distance. A count of 0 pierces without
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(20, 1, new[] { 1, 0, 0, 0 })]
    [InlineData(20, 3, new[] { 1, 1, 1, 0 })]
    [InlineData(900, 2, new[] { 1, 1, 0, 0 })]
    [InlineData(900, 0, new[] { 1, 1, 1, 1 })]
    public void A_bullet_pierces_the_nearest_creatures_however_fast_it_is(float speed, int count, int[] hits)
    {
        BulletRow(row => (row.Velocity, row.DamageCount) = (speed, count));
        Start();
        // Created from the farthest to the nearest, so that an answer in order of creation would
        // fail. The expected hits are written nearest first and reversed to match.
        var farthestFirst = new[] { 12, 9, 7, 5 }.Select(z => Target(z)).ToArray();

        UntilGone(Fire());

        Assert.Equal(hits.Reverse(), Hits(farthestFirst));
    }

    [Fact]
    public void Piercing_wears_the_attack_down_until_the_bullet_gives_out()
    {
        BulletRow(row => (row.DamageCount, row.PeneDmg) = (20, 0.5f));
        Start();
        var line = Enumerable.Range(2, 10).Select(i => Target(i * 2)).ToArray();
        var bullet = Fire();

        Rig.Until(() => Hits(line).Sum() == 2);
        // After two hits the attack has been halved once, from 100 to 50.
        Assert.Equal(50, State(bullet).Atk);
        UntilGone(bullet);
        // Ten creatures stand in line and twenty hits are allowed, so it is the dwindling attack
        // that ends the bullet after eight.
        Assert.Equal(8, Hits(line).Sum());
    }

    [Theory]
    [InlineData(BulletFrom.Default, 20, 1)]
    [InlineData(BulletFrom.Buff, 20, 0)]
    [InlineData(BulletFrom.Buff, 900, 0)]
    public void A_buffs_bullet_that_rides_nobody_strikes_nobody(BulletFrom from, float speed, int hits)
    {
        BulletRow(row => (row.Velocity, row.DamageInterval) = (speed, 0));
        Start();
        var inThePath = Target(5);

        UntilGone(Fire(Shot() with { From = from }));

        Assert.Equal([hits], Hits(inThePath));
    }

    /// <summary>
    /// A range of 0 means no fading, and a target exactly at the range still takes full damage. At
    /// twice the range the factor is (10 / 20) to the fourth power, 0.0625; at three times that
    /// would be about 0.012, and the floor of 0.05 takes over. Beyond the range there is no knock
    /// back.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 1, 3)]
    [InlineData(10, 10, 1, 3)]
    [InlineData(10, 20, 0.0625f, 0)]
    [InlineData(10, 30, 0.05f, 0)]
    public void Damage_and_knock_back_fade_beyond_the_range(float range, float distance, float factor, float force)
    {
        BulletRow(row => row.HitDist = 3);
        Start();
        var target = Target(distance);

        UntilGone(Fire(Shot() with { AvailableRange = range }));

        var hit = Assert.Single(Damage(target));
        Assert.Equal((factor, force, factor < 1), (hit.DamageFactor, hit.HitForce, hit.OverDist));
        AssertNear(Vector3.UnitZ, hit.HitForward);
    }

    [Theory]
    [InlineData(EBuffType.None, EBuffType.None, new[] { 1, 1, 0 })]
    [InlineData(EBuffType.ImmuneBulletBounce, EBuffType.None, new[] { 1, 0, 0 })]
    [InlineData(EBuffType.ImmuneBulletBounce, EBuffType.IgnoreImmuneBulletBounce, new[] { 1, 1, 0 })]
    public void A_spent_bullet_bounces_on_to_another_enemy_in_reach(EBuffType victims, EBuffType players, int[] hits)
    {
        BulletRow(row => (row.BounceCount, row.ContTime) = (1, 1));
        Start();
        // After the first hit the second creature is 8 away and the third 30, which is out of
        // reach.
        Entity[] targets = [Target(10), Target(10, x: 8), Target(40)];
        Buff(targets[0], victims);
        Buff(Rig.Player, players);

        UntilGone(Fire());

        Assert.Equal(hits, Hits(targets));
    }

    [Fact]
    public void A_reflected_bullet_comes_back_at_the_wall()
    {
        BulletRow();
        Start();
        var mirror = Target(10);
        Buff(mirror, EBuffType.ReflectBullet, new() { TempData = 1 });

        UntilGone(Fire());

        // The mirror takes no damage itself; the bullet flies back and strikes the shooter.
        Assert.Equal([0, 1], Hits(mirror, Rig.Player));
    }

    [Fact]
    public void Obstacles_stop_only_the_players_bullets()
    {
        Rig.Arena = new Arena { Obstacles = [(new(0, 0, 5), new(4, 4, 0.1f))] };
        BulletRow(row => row.Velocity = 100);
        Start();
        var monster = Target(15);
        var sticky = Fire();
        // Set on the live bullet, so it rests against the wall for 1.5 seconds before it ends:
        // still there at 1.4, gone by 1.7.
        State(sticky).HitObstacleBombDelay = 1.5f;
        Fire(Shot() with
        {
            ParentCreature = monster, Team = TeamId.Monster, ShootPos = new(0, 1, 14), Direction = -Vector3.UnitZ,
        });

        Rig.Seconds(1.4f);
        // The wall is 0.1 thick around z = 5, so its near face is at 4.95.
        AssertNear(Muzzle with { Z = 4.95f }, PositionOf(sticky));
        Rig.Seconds(0.3f);

        Assert.Empty(Bullets);
        // The monster's bullet starts beyond the wall and has to pass through it to reach the
        // player.
        Assert.Equal([0, 1], Hits(monster, Rig.Player));
    }

    [Fact]
    public void A_forced_target_is_hit_wherever_it_is_and_a_harmless_bullet_only_leaves_its_buff()
    {
        BulletRow(row => (row.BanHit, row.BombRadius) = (true, 99));
        BulletRow(row => (row.BanHitDamage, row.AttachBuffId) = (true, 5), id: 2);
        Start();
        Entity[] targets = [Target(30, x: 9), Target(5)];

        // The forced target is 9 off the line of fire. The creature in the path stays unhurt
        // because the row bans ordinary hits, and despite a bomb radius of 99 no blast reaches it.
        UntilGone(Fire(Shot() with { ForceHitCreature = targets[0] }));
        Fire(Shot(id: 2));
        Rig.Until(() => !Rig.Global.CreateBuffData.IsEmpty);

        Assert.Equal([1, 0], Hits(targets));
        Assert.Equal((targets[1], 5), (Rig.Global.CreateBuffData[0].Master, Rig.Global.CreateBuffData[0].BuffId));
    }

    [Fact]
    public void A_blast_goes_off_in_its_third_frame_and_varies_with_the_distance_from_the_nearest_victim()
    {
        BulletRow(row => (row.BombRadius, row.BombDamageFactor, row.BombEffectId) = (4, 0.5f, BattleRig.Res));
        Start();
        // These stand 2, 4 and 3.5 from the blast, all within its radius of 4. Of the two below,
        // one is 6 away and the other is in reach but already dead.
        Entity[] victims = [Target(12), Target(14), Target(6.5f)];
        var (outside, dead) = (Target(16), Target(10, x: 3));
        World.Enable<Data_StatusDead>(dead);
        var bomb = Fire(Shot() with { ShootPos = new(0, 1, 10), ImmediatelyBomb = true });

        Rig.Step(2);
        Assert.Equal(0, Hits(victims).Sum());
        Rig.Step();

        // The nearest victim, 2 away, gets the plain factor of 1. The others differ by 0.5 times
        // their extra distance over the radius: 0.5 * 2 / 4 = 0.25 less at z = 14, and 0.5 * 1.5 /
        // 4 = 0.1875 more at z = 6.5.
        Assert.Equal([1, 0.75f, 1.1875f], victims.Select(victim => Damage(victim).Single().DamageFactor));
        Assert.Equal([0, 0], Hits(outside, dead));
        // The effect is scaled to the diameter, twice the radius of 4.
        Assert.Equal(8, Rig.Global.EffectCreateBuffer[0].Scale);
        Rig.Step();
        // The bomb outlives its blast by one frame and is removed in the next.
        Assert.True(World.Exists(bomb));
        Rig.Step();
        Assert.False(World.Exists(bomb));
    }

    /// <summary>
    /// With an interval of 5 the direct hit still shields the creature when the blast follows at
    /// once. With 0 it takes both, the direct hit first.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { false })]
    [InlineData(0, new[] { false, true })]
    public void A_damage_interval_spares_the_struck_creature_from_the_blast(float interval, bool[] fromExplosion)
    {
        BulletRow(row => (row.BombRadius, row.DamageInterval) = (3, interval));
        Start();
        var target = Target(10);

        UntilGone(Fire());

        Assert.Equal(fromExplosion, Damage(target).Select(hit => hit.FromExplosion));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    public void A_grenade_clears_an_obstacle_hops_and_explodes_on_the_ground(int contacts, int hops)
    {
        Rig.Arena = new Arena { Obstacles = [(new(0, 0, 6), new(4, 2.5f, 1))] };
        // The lifetime of 9 is long enough for the ground contacts, not the clock, to set the
        // grenade off.
        BulletRow(row => (row.MoveMode, row.ModeParam1, row.ModeParam2, row.Velocity, row.ContTime)
            = (BulletMoveMode.Physics, 12, contacts, 0, 9));
        Start();
        var grenade = Fire(Shot() with { Direction = new(0, 1, 1) });

        var hopped = 0;
        Rig.Until(() =>
        {
            // A hop shows as one frame with a velocity of exactly 8 straight up. Three contacts
            // give two hops, as the third explodes; with 0 the first contact does.
            hopped += World.Get<Body>(grenade).Velocity == new Vector3(0, 8, 0) ? 1 : 0;
            return World.IsEnabled<Properties_BulletBombTag>(grenade);
        });

        Assert.Equal(hops, hopped);
        // Hops go straight up, so both cases end at the same spot.
        AssertNear(new(0, 0.4f, 16.3f), PositionOf(grenade), within: 0.5f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_bullet_whose_time_is_up_explodes_unless_that_is_banned(bool banned, int hits)
    {
        // Slowing by 40 a second from 20, the bullet stops just as its half second ends, 5 from
        // the muzzle. It never touches the bystander, so only the blast can hurt it.
        BulletRow(row => (row.ContTime, row.BombRadius, row.BanMoveBomb, row.Acceleration) = (0.5f, 2, banned, -40));
        Start();
        var bystander = Target(6, x: 2);

        UntilGone(Fire());

        Assert.Equal([hits], Hits(bystander));
    }

    [Fact]
    public void Ground_probes_step_off_tall_obstacles_and_level_ground_has_no_slope()
    {
        Rig.Arena = new Arena { Obstacles = [(new(0, 0, 20), new(6, 8, 4))] };
        Start();
        Rig.Step();
        var point = new Vector3(0, 1, 21);

        Assert.Equal(point with { Y = 0 }, PhysicsHelper.GetGroundPos(World, point));
        Assert.Equal(point with { Y = 8 }, PhysicsHelper.GetGroundPos(World, point, containsObstacle: true));
        // The obstacle spans z from 18 to 22. The point is moved toward the given origin until it
        // is 1.5 clear of the near face.
        Assert.Equal(new(0, 0, 16.5f), PhysicsHelper.GetGroundPosAvoidObstacle(World, point, Vector3.Zero));
        // Far outside the arena no ground is found, and the point comes back unchanged.
        Assert.Equal(point * 99, PhysicsHelper.GetGroundPos(World, point * 99));
        Assert.Equal(0, PhysicsHelper.GetSlopeAngle(World, new(3.3f, 0.001f, 7.7f)));
    }
}
