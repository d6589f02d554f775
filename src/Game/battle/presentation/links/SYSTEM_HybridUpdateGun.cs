/*
 * For each gun, Update copies the view's muzzle position to the entity, settles the rotation in
 * Turn, then plays the events raised on the gun. Take consumes an event by disabling its
 * component, so each is shown once.
 */
namespace Dots;

/// <summary>
/// Puts each gun's entity at its view's muzzle, turns one after the other, and shows what the gun did.
/// </summary>
public sealed class SYSTEM_HybridUpdateGun(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        foreach (var gun in world.With<HybridGunController>().With<Properties_Gun>().With<LocalTransform>())
        {
            var view = world.Get<HybridGunController>(gun).Value;
            world.Get<LocalTransform>(gun).Position = view.GetMuzzlePos();
            Turn(gun, view, dt);
            ShowShotEvents(gun, view);
            ShowEffectEvents(gun, view);
        }
    }

    /// <summary>
    /// Decides which side leads. A reload tilts the view and leaves the entity's rotation alone;
    /// manual aim without full auto copies the view's rotation to the entity; full auto or shooting
    /// copies the entity's to the view. An idle gun's view snaps to the crosshair while its entity
    /// closes part of the gap each frame.
    /// </summary>
    void Turn(Entity gun, GunController view, float dt)
    {
        ref readonly var props = ref world.Get<Properties_Gun>(gun);
        ref var rotation = ref world.Get<LocalTransform>(gun).Rotation;
        if (world.Get<Data_GunReloadData>(gun).InReload)
            view.UpdateTilt(props.SlotId, dt);
        else if (!props.FullAuto && world.Player.ManualAiming)
            rotation = AimAtCrosshair(view.Node);
        else if (props.FullAuto || world.Get<Data_GunShootData>(gun).InShoot)
            view.Node.Rotation = rotation;
        else
            rotation =
                Quaternion.Slerp(Maths.OrIdentity(rotation), AimAtCrosshair(view.Node), dt * GlobalAspect.GunTurnSpeed);
    }

    /// <summary>
    /// Turns the view itself, not just the returned value. Without a far crosshair the view keeps
    /// its present rotation, and that is returned.
    /// </summary>
    static Quaternion AimAtCrosshair(Node view)
    {
        if (CameraMain.Far is { } far)
            view.LookAt(far.Position);
        return view.Rotation;
    }

    void ShowShotEvents(Entity gun, GunController view)
    {
        if (Take(gun, out Data_HybridEventShoot shot))
            view.OnShootRecoil(shot.Recoil);
        if (Take<Data_HybridEventStartShoot>(gun, out _))
            view.OnStartShoot();
        if (Take<Data_HybridEventStartReload>(gun, out _))
            view.OnStartReload();
        if (Take<Data_HybridEventStopReload>(gun, out _))
            view.OnStopReload();
        if (Take<Data_HybridEventStopReloadBefore>(gun, out _))
            view.InEulerAniStop = true;
        if (Take<Data_HybridEventStopShoot>(gun, out _))
            view.OnStopShoot();
    }

    void ShowEffectEvents(Entity gun, GunController view)
    {
        if (Take(gun, out Data_HybridEventPlayMuzzle flash))
            view.PlayMuzzle(flash.ResourceId, flash.Free, flash.Scale, flash.Loop);
        if (Take<Data_HybridEventStopMuzzle>(gun, out _))
            view.StopMuzzle();
        if (Take(gun, out Data_HybridEventPlayCharge charge))
            view.PlayCharge(charge.ResourceId);
        if (Take<Data_HybridEventStopCharge>(gun, out _))
            view.StopCharge();
    }

    /// <summary>
    /// An event component stays on the gun between events, so being present is not enough: it must
    /// also be enabled. The value in raised counts only when this returns true.
    /// </summary>
    bool Take<T>(Entity gun, out T raised) where T : struct, IComponent
    {
        if (!world.TryGet(gun, out raised) || !world.IsEnabled<T>(gun))
            return false;
        Commands.Disable<T>(gun);
        return true;
    }
}
