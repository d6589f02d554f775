/*
 * Moves each gun that is not resting through three states, one branch a frame: a short magazine
 * sets BeginReload, a brief delay follows, then InReload counts down to Finish. The state lives in
 * Data_GunReloadData. GunHelper.StartReload sets up the countdown, and SYSTEM_GunProcessData can
 * call it too, which skips the delay. GunFiring may cancel a running reload.
 */
namespace Dots;

/// <summary>Notices a short magazine, runs the reload, and sets the gun firing again.</summary>
public sealed class SYSTEM_GunReload(BattleWorld world) : BattleSystem
{
    /// <summary>Seconds between the last shot and the reload.</summary>
    const float StartDelay = 0.1f;

    // Seconds before the end at which the magazine clicks home and the view starts to bring the gun back.
    const float SoundLead = 0.5f;
    const float ReturnLead = 0.2f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(GunAspect.NotResting(world), new GunReloadJob(world, dt));

    readonly struct GunReloadJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            var gun = new GunAspect(world, entity, commands);
            if (!gun.GetConfig(out var cfg))
                return;

            ref var reload = ref gun.Reload;
            if (reload.InReload)
            {
                Advance(gun, ref reload, cfg);
            }
            else if (reload.BeginReload)
            {
                reload.BeginReloadTime += dt;
                // With frames of 0.04 s the sum goes 0.04, 0.08, 0.12, so the reload starts on the
                // third.
                if (reload.BeginReloadTime <= StartDelay)
                    return;
                reload.BeginReload = false;
                GunHelper.StartReload(world, entity, cfg.ReloadTime);
            }
            else if (gun.Clip.CurrClip < cfg.BulletCost)
            {
                reload.BeginReload = true;
                reload.BeginReloadTime = 0;
                // Stops the firing effects but leaves InShoot as it is, which Finish relies on.
                gun.Raise<Data_StopShootTag>();
            }
        }

        void Advance(GunAspect gun, ref Data_GunReloadData reload, in GunCfg cfg)
        {
            reload.InReloadTime -= dt;
            // SoundFlag limits this to once per reload; one shorter than 0.5 s clicks on its first
            // frame.
            if (!reload.SoundFlag && reload.InReloadTime < SoundLead)
            {
                reload.SoundFlag = true;
                gun.PlaySound(SoundFrom.Reload, cfg.ReloadSound);
            }
            if (reload.BeforeReloadEvent && reload.InReloadTime < ReturnLead)
            {
                reload.BeforeReloadEvent = false;
                gun.Raise<Data_HybridEventStopReloadBefore>();
            }
            if (reload.InReloadTime <= 0)
                Finish(gun, cfg);
            // Announced here and not where the reload is started, so that manual reloads are
            // announced as well.
            if (!reload.StartedReloadAni)
                Announce(gun, ref reload, cfg);
        }

        void Finish(GunAspect gun, in GunCfg cfg)
        {
            GunHelper.InitGunChaosElement(world, ref gun.Random, ref gun.Properties);
            gun.Reload.InReload = false;
            gun.Raise<Data_HybridEventStopReload>();
            gun.FinishReload();
            // SYSTEM_GunShootControl raises a start only when InShoot turns on, so a gun that kept
            // it on through the reload must be restarted here.
            if (gun.Shoot.InShoot)
                gun.StartShoot(cfg, ref gun.Random);
        }

        static void Announce(GunAspect gun, ref Data_GunReloadData reload, in GunCfg cfg)
        {
            reload.StartedReloadAni = true;
            // A reload of 0.15 s is too short to set the flag, but the |= keeps one left on by a
            // cancelled reload.
            reload.BeforeReloadEvent |= reload.InReloadTime > ReturnLead;
            gun.Tell(new(EventToTS.GunStartReload, gun.Properties.SlotId, reload.InReloadTime));
            gun.Raise<Data_HybridEventStartReload>();
            gun.PlaySound(SoundFrom.ReloadStart, cfg.ReloadSoundStart);
        }
    }
}
