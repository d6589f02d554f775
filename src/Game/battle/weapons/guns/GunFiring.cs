/*
 * Steps one gun through its firing cycle for a single frame. SYSTEM_GunShoot builds a fresh
 * instance per gun and calls Advance once, so what lasts between frames lives in the gun's
 * components, chiefly Data_GunShootData. Advance takes a stop request first, waits out a wind-up,
 * runs down the shot timer, starts the loops, and lets Charge decide when DoGunShoot may run.
 * InShoot is only read here; SYSTEM_GunShootControl sets it. Bullets, sounds and shakes leave as
 * requests on the mission, view events as components on the gun.
 */
namespace Dots;

/// <summary>One frame of one gun's firing cycle: stop, start, charge and shot.</summary>
readonly ref struct GunFiring
{
    readonly BattleWorld world;
    readonly GunAspect gun;
    readonly CommandBuffer commands;
    readonly ref readonly GunCfg cfg;
    /// <summary>
    /// A reference into the gun's component, so writes to the timers and flags land there directly
    /// and are found again next frame.
    /// </summary>
    readonly ref Data_GunShootData shoot;

    // A chaos gun takes these three from the variant that it has drawn.
    readonly int bulletId;
    readonly int muzzleResId;
    readonly int chargeEffectId;

    /// <summary>
    /// Without a ChaosId, or when its row is missing, the three ids come from the gun's own row.
    /// Fire rate, cost and sounds come from that row in either case.
    /// </summary>
    public GunFiring(BattleWorld world, GunAspect gun, in GunCfg cfg, CommandBuffer commands)
    {
        this.world = world;
        this.gun = gun;
        this.commands = commands;
        this.cfg = ref cfg;
        shoot = ref gun.Shoot;
        (bulletId, muzzleResId, chargeEffectId) =
            gun.Properties.ChaosId > 0 && CacheHelper.GetGunChaosConfig(world, gun.Properties.ChaosId, out var chaos)
                ? (chaos.BulletId, chaos.MuzzleId, chaos.ChargeEffectId)
                : (cfg.BulletId, cfg.MuzzleResId, cfg.ChargeEffectId);
    }

    Entity Master => gun.Properties.Master;

    /// <summary>Seconds between shots; infinite while the fire rate is 0.</summary>
    float ShootInterval => 1 / (shoot.ForceShootRate > 0
        ? shoot.ForceShootRate
        : BuffHelper.CalcFactor(cfg.FireRate, AttrHelper.GetAttr(world, EAttr.ShootSpeed, Master)));

    /// <summary>
    /// A MuzzleScaleWithRange of 30 gives 60 / 30 = 2; zero or less leaves the scale at 1.
    /// </summary>
    float MuzzleScale => cfg.MuzzleScaleWithRange > 0 ? GunHelper.FULL_RANGE / cfg.MuzzleScaleWithRange : 1;

    public void Advance(float dt)
    {
        if (gun.Take<Data_StopShootTag>())
            Stop();
        // Returning before the timer is touched means that the shot interval does not run down
        // during a wind-up.
        if (world.IsEnabled<Data_GunStartWait>(gun.Entity))
            return;

        // A shot fired at rate 0 must not jam the gun for good once the rate is back.
        if (float.IsPositiveInfinity(shoot.NextShootTime))
            shoot.NextShootTime = ShootInterval;
        // Runs down even while the gun is idle, so a gun that has paused longer than its interval
        // can fire as soon as it starts again.
        shoot.NextShootTime -= dt;
        if (!shoot.InShoot && !shoot.InCharge)
            return;

        // Taking the tag switches it off, so the loops start once per request and not in each
        // frame of firing.
        if (gun.Take<Data_StartShootTag>())
            StartLoops();
        if (shoot.NextShootTime > 0 || gun.Clip.CurrClip < cfg.BulletCost)
            return;
        // Reached only when the magazine can still pay for a shot, so firing breaks off a manual
        // reload of a part-filled magazine but not the reload of a spent one.
        if (gun.Reload.InReload)
            CancelReload();
        if (Charge(dt))
            DoGunShoot();
    }

    void Stop()
    {
        gun.Raise<Data_HybridEventStopShoot>();
        if (muzzleResId > 0 && cfg.MuzzleLoop)
            gun.Raise<Data_HybridEventStopMuzzle>();
        if (shoot.LoopSoundId > 0)
            commands.Append(world.Mission,
                new Buffer_PlaySound { From = SoundFrom.Shoot, SoundId = shoot.LoopSoundId, IsStop = true });
        // Cleared so that a second stop does not ask again for the end of the same sound.
        shoot.LoopSoundId = 0;
        EndCharge();
    }

    void StartLoops()
    {
        if (muzzleResId > 0 && cfg.MuzzleLoop)
        {
            // Divides out the gun's own world scale: a muzzle scale of 2 on a gun scaled to 0.5 is
            // sent as 4. ShowShot sends its scale undivided.
            var scale = MuzzleScale / world.ComputeWorldTransform(gun.Entity).Scale;
            gun.Raise(new Data_HybridEventPlayMuzzle { ResourceId = muzzleResId, Loop = true, Scale = scale });
        }
        // The id is kept because the sound is drawn at random, and Stop must name the one that was
        // drawn; 0 means that none is playing.
        if (cfg.LoopFireSound)
            shoot.LoopSoundId =
                BattleSounds.PlayOneOf(world, SoundFrom.Shoot, cfg.ShootSound, ref gun.Random, commands, loop: true);
    }

    void CancelReload()
    {
        gun.Reload.InReload = false;
        gun.Raise<Data_HybridEventStopReload>();
        gun.ReportClip();
    }

    /// <returns>True when the charge is full, or none is needed.</returns>
    bool Charge(float dt)
    {
        // Charging begins only after the shot interval has run out, so an interval of 0.5 s and a
        // charge of 0.3 s put shots about 0.8 s apart.
        var chargeTime = BuffHelper.CalcFactor(
            cfg.ChargeTime, AttrHelper.GetGunAttr(world, EGunAttr.ChargeTimeFactor, gun.Entity));
        if (chargeTime <= 0)
            return true;

        if (!shoot.InCharge)
        {
            shoot.InCharge = true;
            gun.PlaySound(SoundFrom.GunCharge, cfg.ChargeSound);
            if (chargeEffectId > 0)
                gun.Raise(new Data_HybridEventPlayCharge(chargeEffectId));
        }
        shoot.ChargeTimer += dt;
        if (shoot.ChargeTimer < chargeTime)
            return false;
        // Resets the timer before the shot, so the next shot has to charge from zero.
        EndCharge();
        return true;
    }

    void EndCharge()
    {
        shoot.ChargeTimer = 0;
        shoot.InCharge = false;
        if (chargeEffectId > 0)
            gun.Raise<Data_HybridEventStopCharge>();
    }

    void DoGunShoot()
    {
        // Must come first: RequestBullet reads the master's Properties_Creature for the team.
        if (!world.IsCreature(Master))
            return;

        // Assigned, not added: an overdue timer never makes a volley.
        shoot.NextShootTime = ShootInterval;
        // The buff spares the rounds, yet Advance still demands a magazine that holds at least
        // BulletCost.
        if (!BuffHelper.GetHasBuff(world, Master, EBuffType.InfinityBullet))
            gun.Clip.CurrClip -= cfg.BulletCost;
        RequestBullet();
        ShowShot();
        gun.ReportClip();
        // SYSTEM_GunShoot skips a resting gun, so the interval counts only after the rest: 1 s of
        // rest and an interval of 0.5 s make about 1.5 s.
        if (cfg.EndWait > 0)
            gun.Raise(new Data_GunEndWait { WaitTime = cfg.EndWait });
    }

    void RequestBullet()
    {
        var muzzle = world.ComputeWorldTransform(gun.Entity);
        commands.Append(world.Mission, new Buffer_BulletCreate
        {
            From = BulletFrom.Gun,
            FromId = cfg.Id,
            FromEntity = gun.Entity,
            GunType = cfg.GunType,
            BulletId = bulletId,
            Atk = AttrHelper.GetGunAtkValue(world, gun.Properties),
            Team = world.Get<Properties_Creature>(Master).Team,
            Crit = gun.Properties.Crit,
            CritDamage = gun.Properties.CritDamage,
            ShootPos = muzzle.Position,
            Direction = Scatter(muzzle.Forward),
            ParentCreature = Master,
            ShootRange = GunHelper.FULL_RANGE,
            AvailableRange = GunHelper.GetGunRange(world, gun.Entity),
        });
    }

    Vector3 Scatter(Vector3 direction)
    {
        var angle = cfg.ScatteringAngle;
        if (angle <= 0)
            return direction;
        // Two separate draws, each within plus or minus the angle; an angle of zero or less draws
        // nothing and leaves the generator untouched.
        var pitch = gun.Random.NextFloat(-angle, angle);
        var yaw = gun.Random.NextFloat(-angle, angle);
        return MathHelper.RotateForward(MathHelper.RotateForwardX(direction, pitch), yaw);
    }

    void ShowShot()
    {
        if (muzzleResId > 0 && !cfg.MuzzleLoop)
            gun.Raise<Data_HybridEventPlayMuzzle>(
                new() { ResourceId = muzzleResId, Scale = MuzzleScale, Free = cfg.MuzzleFree });
        if (!cfg.LoopFireSound)
            gun.PlaySound(SoundFrom.Shoot, cfg.ShootSound);
        if (cfg.ShootShake != CameraShake.None)
            commands.Append(world.Mission, new Buffer_PlayCameraShake(cfg.ShootShake));
        gun.Raise(new Data_HybridEventShoot(cfg.Recoil));
    }
}
