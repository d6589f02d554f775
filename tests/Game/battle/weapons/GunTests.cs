/*
 * Fires guns at targets on the range and reads back shot times, magazine state, damage records and
 * sounds. The constructor adds a plain bullet row and gun row; a test that needs others adds them
 * before Start, then places targets and guns and steps the rig. Results come straight from the
 * world's components and buffers, and ShotTimes does the stepping where the moment of a shot
 * matters.
 */
using Palisade.Content;

namespace Palisade.Tests;

public sealed class GunTests : FiringRange
{
    public GunTests()
    {
        BulletRow();
        GunRow();
    }

    /// <summary>
    /// The first shot comes after 0.5 seconds and the next ones 1 / 5 = 0.2 apart. The third, at
    /// 0.9, empties the magazine, and the fourth comes at 0.9 + 0.2 + 1 = 2.1, so the shot gap is
    /// served as well as the reload.
    /// </summary>
    [Fact]
    public void A_gun_settles_empties_its_magazine_reloads_and_fires_on()
    {
        Start();
        var target = Target(10);
        Rig.Gun(Rifle);

        var shots = ShotTimes(seconds: 2.4f);

        Assert.Equal([0.5f, 0.7f, 0.9f, 2.1f, 2.3f], shots, (a, b) => MathF.Abs(a - b) < 0.07f);
        Assert.Equal(3, Damage(target).Length);
        Assert.Equal(
            ["UpdateClip 3", "UpdateClip 2", "UpdateClip 1", "UpdateClip 0", "StartReload 1", "EndReload 3"],
            World.Buffer<Buffer_UIUpdate>(Rig.Player).ToArray().Take(6)
                .Select(update => $"{update.Type.ToString()[3..]} {MathF.Round(update.Param2)}"));
        Assert.Empty(Rig.Errors);
    }

    /// <summary>
    /// Measured against the plain 0.5 and 0.2: StartWait delays the first shot alone, ChargeTime
    /// delays both shots, and EndWait only widens the gap.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0, 1.0f, 0.2f)]
    [InlineData(0, 0.5f, 0, 1.0f, 0.7f)]
    [InlineData(0, 0, 0.5f, 0.5f, 0.7f)]
    public void Waits_and_charging_hold_shots_back(float startWait, float charge, float endWait, float first, float gap)
    {
        GunRow(gun => (gun.StartWait, gun.ChargeTime, gun.EndWait) = (startWait, charge, endWait));
        Start();
        Target(10);
        Rig.Gun(Rifle);

        var shots = ShotTimes(seconds: 2);

        Assert.Equal(first, shots[0], 0.04f);
        Assert.Equal(gap, shots[1] - shots[0], 0.04f);
    }

    [Fact]
    public void A_gun_picks_the_nearest_enemy_that_is_alive_in_sight_and_in_range()
    {
        // The line from the muzzle at (0, 1) to the target at (-5, 6) passes x = -3 at z = 4,
        // right through this obstacle. That target is nearer than the wanted one, but hidden.
        Rig.Arena = new Arena { Obstacles = [(new(-3, 0, 4), new(2, 4, 1))] };
        Start();
        Target(6, x: -5);
        World.Enable<Data_StatusDead>(Target(3, x: 1));
        World.Enable<Data_DisableAutoTargetTag>(Target(4, x: 4));
        var wanted = Target(11, x: 6);
        Target(15);
        Target(25, x: -1);
        var gun = Rig.Gun(Rifle);

        Rig.Seconds(1.5f);

        AssertNear(Vector3.Normalize(new(6, 0, 10)), World.Get<LocalTransform>(gun).Forward);
        Assert.True(World.Player.LookAt);
        AssertNear(new(0, 1.25f, 11), World.Player.LookAtPos);

        // With both valid targets gone, the rest are hidden, dead, barred from auto targeting or
        // 24 away against a range of 20, so shooting and looking must both stop.
        World.Destroy(wanted);
        World.Destroy(Rig.All<Properties_Monster>().Single(monster => PositionOf(monster).Z == 15));
        Rig.Step();
        Assert.False(World.Get<Data_GunShootData>(gun).InShoot || World.Player.LookAt);
    }

    [Fact]
    public void Aiming_by_hand_fires_without_a_target_except_for_a_full_auto_gun()
    {
        Start();
        var manual = Rig.Gun(Rifle);
        Rig.Gun(Rifle, slot: 1, props: new GunProps { FullAuto = true });
        World.Player.ManualAiming = true;

        Rig.Seconds(1.2f);

        Assert.Equal([manual, manual, manual], Bullets.Select(bullet => State(bullet).FromEntity));
        var state = State(Bullets[0]);
        Assert.Equal((50f, 20f, 3f, GunType.Rifle), (state.Atk, state.AvailableRange, state.ContTime, state.GunType));
    }

    [Fact]
    public void A_gun_that_fired_at_rate_zero_fires_again_once_the_rate_is_back()
    {
        Start();
        Target(10);
        Rig.Gun(Rifle);
        World.Player.AddAttrValue(EAttr.ShootSpeed, -1);
        Assert.Single(ShotTimes(seconds: 2));

        World.Player.AddAttrValue(EAttr.ShootSpeed, 1);
        // The first shot left two rounds, and 0.2 apart both fit into half a second. A wait worked
        // out at rate zero must not outlast the return of the rate.
        Assert.Equal(2, ShotTimes(seconds: 0.5f).Count);
    }

    [Fact]
    public void A_pause_stops_firing_but_not_requests()
    {
        Start();
        Target(10);
        var gun = Rig.Gun(Rifle);
        Rig.Seconds(0.6f);
        var place = PositionOf(Bullets.Single());

        // One shot is out, so the clip holds 2, and only a request handled during the pause can
        // bring it to 3.
        Rig.Global.InPause = true;
        World.Enqueue(gun, new Buffer_GunDataProcess(GunDataProcess.ResetClip));
        Rig.Seconds(1);

        Assert.Equal(place, PositionOf(Bullets.Single()));
        Assert.Equal(3, World.Get<Data_GunClipData>(gun).CurrClip);
    }

    [Fact]
    public void Looped_muzzles_and_sounds_stop_for_a_reload_and_a_chaos_gun_draws_anew()
    {
        BulletRow(id: 2);
        BulletRow(id: 3);
        Rig.Rows(
            new GunChaosDp { id = 1, ChaosId = 7, BulletId = 2, MuzzleId = 20 },
            new GunChaosDp { id = 2, ChaosId = 7, BulletId = 3, MuzzleId = 20 });
        GunRow(gun => (gun.ChaosElementId, gun.MuzzleLoop, gun.MuzzleScaleWithRange, gun.LoopFireSound, gun.ShootSound)
            = (7, true, 15, true, [42]));
        Start();
        Target(10);
        var gun = Rig.Gun(Rifle);

        var fired = new HashSet<int>();
        for (var frame = 0; frame < 900; frame++)
        {
            Rig.Step();
            fired.UnionWith(Bullets.Select(bullet => State(bullet).BulletId));
        }

        Assert.Equal([2, 3], fired.Order());
        Assert.Equal(4, World.Get<Data_HybridEventPlayMuzzle>(gun).Scale);
        Assert.True(World.IsEnabled<Data_HybridEventStopMuzzle>(gun));
        var sounds = Rig.Global.PlaySoundBuffer.ToArray();
        // The alternation checked below would also hold for an empty list, hence the length check.
        Assert.True(sounds.Length > 10);
        Assert.All(sounds.Index(), sound => Assert.Equal(
            (42, sound.Index % 2 == 0, sound.Index % 2 == 1),
            (sound.Item.SoundId, sound.Item.IsLoop, sound.Item.IsStop)));
    }

    /// <summary>
    /// A bonus of 4.9 gives 3 + 4.9 cut to 7 rounds, range 20 + 4.9 and reload 1 / (1 + 4.9). At
    /// -50 the results stop at 1 round, range 5 and 10 seconds; at 99 the range stops at 60.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 20, 1)]
    [InlineData(4.9f, 7, 24.9f, 1 / 5.9f)]
    [InlineData(-50, 1, 5, 10)]
    [InlineData(99, 102, 60, 0.01f)]
    public void Attributes_change_magazine_range_and_reload_within_limits(
        float bonus, int clip, float range, float reload)
    {
        Start();
        var gun = Rig.Gun(Rifle);
        foreach (var attr in (EGunAttr[])[EGunAttr.ClipCount, EGunAttr.Range, EGunAttr.ReloadSpeed])
            World.Append(gun, new Buffer_FightGunAttr(attr, bonus));

        GunHelper.StartReload(World, gun, 1);

        Assert.Equal(clip, GunHelper.GetMaxClipCount(World, gun));
        Assert.Equal(range, GunHelper.GetGunRange(World, gun), 0.001f);
        Assert.Equal(reload, World.Get<Data_GunReloadData>(gun).InReloadTime, 0.001f);
        Buff(Rig.Player, EBuffType.ForceAttr_AtkRange, new() { TempData = 80 });
        Assert.Equal(80, GunHelper.GetGunRange(World, gun));
    }

    [Fact]
    public void Guns_and_bullets_go_with_their_master()
    {
        Start();
        var (gun, bullet) = (Rig.Gun(Rifle), Fire());

        World.Destroy(Rig.Player);
        Rig.Step(3);

        Assert.False(World.Exists(gun) || World.Exists(bullet));
        Assert.Empty(Rig.Errors);
    }

    /// <summary>
    /// Steps the rig and notes each frame's time once per request left in BulletCreateBuffer, which
    /// works only while the buffer holds that frame's shots alone. Times count from the start of
    /// the call, not of the battle.
    /// </summary>
    List<float> ShotTimes(float seconds)
    {
        List<float> times = [];
        for (var frame = 1; frame * BattleRig.Dt <= seconds; frame++)
        {
            Rig.Step();
            times.AddRange(Enumerable.Repeat(frame * BattleRig.Dt, Rig.Global.BulletCreateBuffer.Count));
        }
        return times;
    }
}
