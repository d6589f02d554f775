/*
 * Shows one crosshair style at a time and passes radius and colour calls on to it. UpdateAim first
 * scales the node by the camera's field of view, then shows, hides or switches the style; until a
 * style has been chosen, the calls passed on do nothing. The static Inst gives other code access
 * to the radius without a reference.
 */
namespace Dots;

/// <summary>The crosshair. It shows one of its styles, and keeps its size on screen while the camera zooms.</summary>
public sealed class AimTarget : Component
{
    const float PortraitFov = 80;
    const float LandscapeFov = 50;

    public Node? defaultTransform;
    public required FourSideAim rifleAim;
    public required FourSideAim machineGunAim;
    public required TwoSideAim pistolAim;
    public required NoScaleAim rocketAim;
    public required TwoSideAim shotGunAim;
    public required FourSideAim sniperGunAim;

    BaseAim? _curAim;
    Vector3 _defaultScale;
    EGunAimType _curAimType;
    float _aimRadius;

    public static AimTarget? Inst { get; private set; }

    public static float AimRadius
    {
        // A radius set while the sniper is in use is stored but reads as 0 until the type changes.
        get => Inst is null or { _curAimType: EGunAimType.Sniper } ? 0 : Inst._aimRadius;
        set => Inst?._aimRadius = value;
    }

    public void UpdateAim(EGunAimType aimType, bool showAim)
    {
        UpdateScale();
        UpdateStyle(aimType, showAim);
    }

    public void UpdateScale()
    {
        // The FOV is 0 without a camera, and the scale is then left alone. In landscape, zooming
        // from 50 to 25 halves the scale, which cancels the magnification.
        if (CameraMain.FOV > 0)
            Node.LocalScale = _defaultScale * CameraMain.FOV / (XPlat.IsVertical ? PortraitFov : LandscapeFov);
    }

    public void UpdateStyle(EGunAimType aimType, bool showAim)
    {
        Node.SetActive(CameraMain.CanDrag && showAim);
        // Outside the fight motor the switch is put off: _curAimType stays as it was, so the first
        // call in the fight still sees the difference.
        if (!CameraMain.CanDrag || aimType == _curAimType)
            return;
        _curAimType = aimType;
        _curAim?.Node.SetActive(false);
        _curAim = StyleOf(aimType);
        _curAim.Node.SetActive(true);
        // A style keeps its colours while hidden, so its centre point is reset in case it was left
        // red.
        _curAim.SetCanShootAimStyle(false);
    }

    public void SetAimRadius(float radius) => _curAim?.SetAccuracyRadius(radius);

    public void SetCanShootAimStyle(bool canShoot) => _curAim?.SetCanShootAimStyle(canShoot);

    public void SetAimAllRed(bool red) => _curAim?.SetAllRendererRed(red);

    protected override void OnAwake()
    {
        Inst = this;
        _defaultScale = Node.LocalScale;
        foreach (var style in (BaseAim[])[rifleAim, machineGunAim, pistolAim, rocketAim, shotGunAim, sniperGunAim])
            style.Node.SetActive(false);
    }

    /// <summary>
    /// Inst is cleared only by its current holder, so destroying an older crosshair does not remove
    /// a newer one.
    /// </summary>
    protected override void OnDestroy() => Inst = Inst == this ? null : Inst;

    BaseAim StyleOf(EGunAimType aimType) => aimType switch
    {
        EGunAimType.Sniper or EGunAimType.MachineGun => machineGunAim,
        EGunAimType.Pistol => pistolAim,
        EGunAimType.RocketGun => rocketAim,
        EGunAimType.Shotgun => shotGunAim,
        _ => rifleAim,
    };
}
