/*
 * Checks what a shot turns into when it is created: its pierce and bounce counts, the pellets it
 * splits into, the row it uses, and its tie to a buff or a creature. Most tests lay rows, call
 * Start, fire, and read the new bullet's state or the queue of creation requests. GunShot supplies
 * shots that come from a gun with extra attributes, while a plain Shot has no gun behind it.
 */
namespace Palisade.Tests;

public sealed class BulletCreationTests : FiringRange
{
    /// <summary>
    /// Fractions are cut before adding: a gun shot pierces 1 + 2 + 1 = 4 times and bounces 2 + 1 =
    /// 3 times. Explosive gun shots get neither bonus, and a beam loses only its bounces. A shot
    /// without a gun takes the buffs alone, even when explosive. A damage count of 0 means no limit
    /// and stays 0, since adding to it would impose one.
    /// </summary>
    [Theory]
    [InlineData(true, EElementType.Bullet, 0, 1, 4, 3)]
    [InlineData(true, EElementType.Explosion, 0, 1, 1, 0)]
    [InlineData(true, EElementType.Bullet, 10, 1, 4, 0)]
    [InlineData(false, EElementType.Explosion, 0, 1, 2, 1)]
    [InlineData(true, EElementType.Bullet, 0, 0, 0, 3)]
    public void Guns_and_buffs_add_pierces_and_bounces_except_to_shells_and_beams(
        bool fromGun, EElementType element, float beamLength, int damageCount, int pierces, int bounces)
    {
        BulletRow(row => (row.Element2, row.DamageCount) = (element, damageCount));
        GunRow(row => row.MuzzleScaleWithRange = beamLength);
        Start();
        var shot = GunShot((EGunAttr.PenetrateCount, 2.9f), (EGunAttr.BounceCount, 2.9f));
        Buff(Rig.Player, EBuffType.BulletDamageCount, new() { AddValue = 1.9f });
        Buff(Rig.Player, EBuffType.BulletBounce, new() { AddValue = 1.9f });

        var state = State(Fire(fromGun ? shot : Shot()));

        Assert.Equal((pierces, bounces), (state.MaxDamageCount, state.MaxBounceCount));
    }

    [Theory]
    [InlineData(2, new[] { 0.5f, -0.5f })]
    [InlineData(3, new[] { 0, -0.5f, 0.5f })]
    [InlineData(4, new[] { 0.5f, -0.5f, 1.5f, -1.5f })]
    [InlineData(5, new[] { 0, -0.5f, 0.5f, -1.5f, 1.5f })]
    public void A_row_of_bullets_is_laid_out_evenly_about_the_shot(int count, float[] offsets)
    {
        BulletRow(row => (row.HorizCount, row.HorizDist) = (count, 1));
        Start();
        var parent = Fire();
        // The parent only stands for the row and shows no model; its pellets replace it, so it is
        // not among the bullets counted at the end.
        Assert.Equal(0, World.Get<HybridLinkTag>(parent).ResId);

        Rig.Step();

        // The requests are read while still queued, which shows the order in which the row is laid
        // out.
        Assert.Equal(offsets, Rig.Global.BulletCreateBuffer.ToArray().Select(request => request.ShootPos.X));
        UntilGone(parent);
        Assert.Equal(count, Bullets.Count);
    }

    [Fact]
    public void A_fan_of_rows_keeps_the_range_but_drops_the_gun_type()
    {
        BulletRow(row => (row.SplitCount, row.SplitAngle) = (2, 10));
        GunRow();
        Start();

        UntilGone(Fire(GunShot((EGunAttr.HorizSplit, 2), (EGunAttr.AngleSplit, 1))));

        var pellets = Bullets.Select(bullet => State(bullet)).ToList();
        // The fan has 2 + 1 = 3 directions with three pellets in each, and pellets of one row
        // share the same direction exactly.
        Assert.Equal([3, 3, 3], pellets.GroupBy(pellet => pellet.D1).Select(row => row.Count()));
        Assert.All(pellets, pellet =>
        {
            // The lifetime is the shooting range over the speed, 40 / 20 = 2, while the available
            // range of 12 is handed down unchanged.
            Assert.Equal((GunType.None, 12f, 2f), (pellet.GunType, pellet.AvailableRange, pellet.ContTime));
            Assert.InRange(Maths.Angle(pellet.D1, Vector3.UnitZ), 0.01f, 14.2f);
            AssertNear(Muzzle, pellet.ShootPos, within: 0.076f);
        });
    }

    [Fact]
    public void A_buff_replaces_a_bullet_and_a_missing_row_is_logged_and_skipped()
    {
        BulletRow();
        BulletRow(row => row.Velocity = 7, id: 2);
        Start();
        var swap = Buff(Rig.Player, EBuffType.ReplaceBullet, new() { CheckInt1 = Round, AttachInt = 2 });
        Assert.Equal(7, State(Fire()).V1);

        // Changing the live buff affects the next shot. With no row 404 to switch to, the shot
        // keeps its own row and its speed of 20.
        World.Get<Properties_BuffCommonData>(swap).AttachInt = 404;
        Assert.Equal(20, State(Fire()).V1);
        // Here the shot itself asks for the missing row, so no bullet is made. This and the failed
        // replacement are the two errors.
        Assert.True(Fire(Shot(id: 404)).IsNull);
        Assert.Equal(2, Rig.Errors.Count);
    }

    [Fact]
    public void A_buffs_bullet_ticks_until_it_is_released_and_its_offspring_leave_the_link_alone()
    {
        Rig.Rows(new BulletBehaviourDp
        {
            id = 1, TriggerAction = BulletBehaviourTrigger.Delay, Action = BulletBehaviourAction.bh_ShootDoodad,
            Param1 = 2,
        });
        BulletRow(row => (row.DamageCount, row.DamageInterval, row.Behaviour) = (0, 1, 1));
        BulletRow(row => (row.Velocity, row.ContTime, row.BanHit) = (0, 1, true), id: 2);
        Start();
        var bearer = Target(10);
        var burn = Buff(bearer, EBuffType.Poison);

        BulletHelper.BindBuffBullet(World, burn, Round);
        Rig.Seconds(0.45f);
        // The second bullet is the harmless offspring, which lives for one second.
        Assert.Equal((2, 0), (Bullets.Count, Damage(bearer).Length));
        Rig.Seconds(2.2f);
        // The offspring has expired without ending the bound bullet. Three ticks one second apart
        // fit into 2.65 seconds only if the first falls between 0.45 and 0.65.
        Assert.Equal((1, 3), (Bullets.Count, Damage(bearer).Length));

        BulletHelper.ClearBuffBindBullet(World, burn, World.Commands);
        Rig.Step(4);
        Assert.Empty(Bullets);
        Assert.True(World.Buffer<Buffer_BindingBullet>(bearer).IsEmpty);
    }

    [Fact]
    public void A_body_hurts_by_touch_unless_it_is_frozen_and_is_bound_only_once()
    {
        BulletRow(row => (row.DamageCount, row.DamageInterval, row.Scale, row.Velocity) = (0, 0, 2, 0));
        Start();
        var monster = Target(1.1f);
        World.Append(monster, new Data_StatusFreeze { BanCollisionDamage = true });
        BulletHelper.BindCreatureBullet(World, monster, Round);
        Rig.Step(5);
        // The second binding must be refused with an error, leaving one bullet.
        BulletHelper.BindCreatureBullet(World, monster, Round);
        Assert.Empty(Damage(Rig.Player));

        World.Buffer<Data_StatusFreeze>(monster).Clear();
        Rig.Step(5);

        // With an interval of 0 the touch hurts in every frame, so five steps give five hits.
        Assert.Equal((5, 1, 1), (Damage(Rig.Player).Length, Bullets.Count, Rig.Errors.Count));
    }

    Buffer_BulletCreate GunShot(params (EGunAttr Attr, float Value)[] attrs)
    {
        // The gun entity exists only after Start, and its attributes must be on it before the shot
        // is fired, because creation reads them.
        var gun = Rig.Gun(Rifle);
        foreach (var (attr, value) in attrs)
            World.Append(gun, new Buffer_FightGunAttr(attr, value));
        return Shot() with
        {
            From = BulletFrom.Gun, FromId = Rifle, FromEntity = gun, GunType = GunType.ShotGun, ShootRange = 40,
            AvailableRange = 12,
        };
    }
}
