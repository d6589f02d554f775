namespace Dots;

// What the rest of the game may ask of the camera. Without a camera, all of it does nothing.
public sealed partial class CameraMain
{
    const float ZoomTolerance = 0.1f;

    public static Camera? Camera => Instance?.mainCamera;
    public static Camera? FpsCamera => Instance?.fpsCamera;
    public static Node? Far => Instance?.aimFar;
    public static Node? Near => Instance?.aimNear;
    public static float FOV => Camera?.FieldOfView ?? 0;
    public static bool CanDrag => Instance?.ActiveMotorIndex == (int)ECameraType.Fight;
    public static bool InZoomState => Rig != null && Math.Abs(Rig.FieldOfView.Target - FOV) > ZoomTolerance;

    static OrbitRig? Rig => Instance?.controller;

    public static Quaternion GetCameraRotation(out Vector3 position)
    {
        position = Instance?.Node.Position ?? Vector3.Zero;
        return Instance?.Node.Rotation ?? Quaternion.Identity;
    }

    public static void SetInputSource(IViewInput source) => Rig?.InputSource = source;

    public static void EnableShadow(bool bEnable) => Camera?.Shadows = bEnable;

    /// <summary>Shows or hides the guns.</summary>
    public static void ChangeToFps(bool on) => FpsCamera?.LayerMask = on ? Layers.Fps : Layers.None;

    public static void Shake(float strength, float duration)
    {
        if (Rig?.Jolts.CanShake(strength, duration) == true)
            Rig.Jolts.Shake(strength, duration);
    }

    public static void ClearShake() => Rig?.Jolts.ClearShake();

    public static void SetCanShootAimStyle(bool canShoot) => Instance?.aim?.SetCanShootAimStyle(canShoot);

    public static void SetAimAllRed(bool red) => Instance?.aim?.SetAimAllRed(red);

    public static void SetAimRadius(float radius) => Instance?.aim?.SetAimRadius(radius);

    public static void ZoomIn(float fov, float smoothing) => Rig?.FieldOfView.MoveTo(fov, smoothing);

    public static void ZoomOut(float smoothing) => Rig?.FieldOfView.MoveTo(Rig.BaseFieldOfView, smoothing);

    public static void SetOffsetX(float target, float smoothing) => Rig?.OffsetX.MoveTo(target, smoothing);

    public static void SetDistance(float distance, float smoothing) => Rig?.Distance.MoveTo(distance, smoothing);

    public static void SetLocalCharacterInLeft(bool left) => Rig?.AnchorOnLeft = left;

    /// <param name="accuracy">From 0 to 1: the share of the sideways kick that is held back.</param>
    /// <param name="stopShootSmooth">Whether the view drifts back at <paramref name="recoverSmooth"/> or stays.</param>
    public static void CalcRecoilForce(float accuracy, float up, float lateral, float upMax, float lateralMax,
        bool lateralLeft, float recoverSmooth, bool stopShootSmooth)
    {
        float sideways = lateral * (1 - Maths.Clamp01(accuracy)) * (lateralLeft ? -1 : 1);
        Rig?.Jolts.Kick(new Vector2(sideways, up), new Vector2(lateralMax, upMax), stopShootSmooth ? recoverSmooth : 0);
    }

    public static void StopRecoilForce() => Rig?.Jolts.StopRecoil();

    public static void StartAimSwim(float secMin, float secMax, float rMin, float rMax, float speed) =>
        Rig?.Jolts.StartSway(secMin, secMax, rMin, rMax, speed);

    public static void StopAimSwim() => Rig?.Jolts.StopSway();

    /// <summary>Whether a point of the world shows on the screen, widened by margins in pixels.</summary>
    public static bool WorldPosInInScreen(Vector3 point, float marginX, float marginY)
    {
        var margin = new Vector2(marginX, marginY);
        return Camera != null && IsBetween(Camera.WorldToScreen(point).XY(), -margin, App.Screen.Size + margin);
    }

    /// <summary>Whether a pixel lies between two shares of the screen's size.</summary>
    public static bool IsInScreen(Vector2 point, float min, float max) =>
        IsBetween(point, App.Screen.Size * min, App.Screen.Size * max);

    static bool IsBetween(Vector2 point, Vector2 min, Vector2 max) =>
        Vector2.GreaterThanAll(point, min) && Vector2.LessThanAll(point, max);
}
