/*
 * Once a Tag_CameraInited exists, Update first drives the camera from the player's aim state, then
 * copies the camera's pose and the two interface positions into the global aspect. A wave-end tag
 * on the mission is handled last and removed, so that it is acted on once.
 */
namespace Dots;

/// <summary>Tells the battle where the camera is and whether the player aims, and the camera where to look.</summary>
public sealed class SYSTEM_Camera(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        if (!world.Any<Tag_CameraInited>())
            return;
        var mission = world.Global;
        if (CameraMain.Instance is { } camera)
            Drive(camera, mission, world.Player);

        mission.CameraRotation = CameraMain.GetCameraRotation(out mission.CameraPos);
        mission.UIMaterialPos = CameraMain.MaterialPos;
        mission.UIGoldPos = CameraMain.GoldPos;

        if (!world.Has<Tag_CameraWaveEnd>(world.Mission))
            return;
        Commands.Remove<Tag_CameraWaveEnd>(world.Mission);
        CameraMain.OnWaveEnd();
    }

    static void Drive(CameraMain camera, GlobalAspect mission, PlayerAspect player)
    {
        // During a pause ManualAiming keeps its last value, which still decides below whether the
        // aim is shown.
        if (!mission.InPause)
            player.ManualAiming = camera.controller.InputSource?.IsViewingActivated ?? false;
        camera.DoLateUpdate(player.AimType, show: (player.EnableAim && player.ManualAiming) || mission.BanAutoAim);
        if (player.LookAt)
            camera.LookAtPos(player.LookAtPos);
    }
}
