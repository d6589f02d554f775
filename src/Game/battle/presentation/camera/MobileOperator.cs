/*
 * Each frame OnUpdate zeroes the turn, reads the mouse or the fingers, then handles the wheel and
 * the crosshair. Both kinds of press meet in UpdateTouch: TryBeginTouch accepts or refuses a new
 * one, and later frames turn the view by the distance from the last position. Two fingers go to
 * Pinch instead, unless finger zoom is banned, and Pinch shares Zoom with the wheel. ClearTouch
 * ends a press, and the public properties carry the outcome to readers.
 */
namespace Dots;

/// <summary>Turns a drag into a turn of the view, and a pinch or the wheel into a zoom.</summary>
public sealed partial class MobileOperator : Component, IViewInput
{
    /// <summary>Degrees a second. One notch of the wheel counts as one frame of <see cref="NotchSeconds"/>.</summary>
    const float ZoomSpeed = 150;

    const float NotchSeconds = 1f / 60;

    /// <summary>Degrees a second for each pixel by which the fingers part in a frame.</summary>
    const float ZoomSpeedMobile = 5;

    const float MostZoomIn = 35;
    const float MostZoomOutPortrait = 30;
    const float MostZoomOutLandscape = 15;
    /// <summary>
    /// Frames for which touches are ignored after a press landed on the interface. Refused at frame
    /// 100, a finger still held is ignored up to frame 109 and tested again at 110, wherever it
    /// then is.
    /// </summary>
    const int RefusedFrames = 10;
    const int NoFinger = -1;
    const float FallbackDpi = 400;
    const float UnitsPerInch = 500;
    const float DegreesPerUnit = 0.01666f;

    readonly List<UiHit> _raycastResults = [];
    bool _inTouchScreen;
    bool _touchMoved;
    float _touchMoveDist;

    /// <summary>Zero when there is none to measure this frame's move from.</summary>
    Vector2 _touchPos;

    Vector2 _firstTouchPos;
    int _curFingerId = NoFinger;
    int _prevTouchCount;
    Vector2 _deltaPos;
    /// <summary>
    /// Gap between the fingers when a pinch was last measured, not when it began. Zero means that
    /// none has been measured.
    /// </summary>
    float initialDistance;
    bool _inMouseLeft;
    int _lastTouchUIFrame;

    public static MobileOperator? Instance { get; private set; }
    public static bool InTouchScreen => Instance?._inTouchScreen ?? false;
    public static float TouchMoveDistance => Instance?._touchMoveDist ?? 0;
    public static Vector2 TouchPos => Instance?._touchPos ?? Vector2.Zero;

    public bool IsEnabled { get; set; } = true;
    public bool TargetIsHead { get; private set; }
    public bool IsViewingActivated => IsEnabled && CameraMain.CanDrag && _inTouchScreen;
    public float ViewX => IsEnabled ? _deltaPos.X : 0;
    public float ViewY => IsEnabled ? _deltaPos.Y : 0;
    public bool TouchMoved => IsEnabled && _touchMoved;
    public float TouchMoveDist => IsEnabled ? _touchMoveDist : 0;

    static float BaseFov => CameraDp.GetDeploy()!.getFov();
    static float MinFov => BaseFov - MostZoomIn;
    static float MaxFov => BaseFov + (XPlat.IsVertical ? MostZoomOutPortrait : MostZoomOutLandscape);

    public void ResetFirstTouchPos()
    {
        if (_curFingerId != NoFinger)
            _firstTouchPos = _touchPos;
    }

    protected override void OnAwake() => Instance = this;

    protected override void OnDestroy()
    {
        ClearTouch();
        // A newer operator may have taken the slot in OnAwake, and must keep it.
        if (Instance == this)
            Instance = null;
    }

    protected override void OnUpdate(float dt)
    {
        _deltaPos = Vector2.Zero;
        if (XPlat.Platform == EPlatform.Standalone && Input.Touches is [{ Id: Input.MouseFinger } button])
            UpdateMouseTouch(button);
        else
            UpdateFingers(dt);
        UpdateMouseScroll();
        UpdateCrosshair();
    }

    void UpdateFingers(float dt)
    {
        var touches = Input.Touches;
        if (touches.Count == 2 && !XSettings.BanFingerScale)
        {
            Pinch(touches[0], touches[1], dt);
            return;
        }
        initialDistance = 0;
        if (touches.Count == 0)
        {
            ClearTouch();
            return;
        }
        int finger = AimingFinger(touches);
        UpdateTouch(touches[finger].Position, finger, touches.Count);
    }

    /// <summary>The first finger on the right half of the screen, or else the first of all.</summary>
    static int AimingFinger(IReadOnlyList<Touch> touches)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Position.X > App.Screen.Width / 2f)
                return i;
        }
        return 0;
    }

    void UpdateMouseTouch(Touch button)
    {
        // A press counts only if its Began phase was seen, and then lasts until the button is
        // over.
        _inMouseLeft = !button.IsOver && (_inMouseLeft || button.Phase == TouchPhase.Began);
        if (_inMouseLeft)
            UpdateTouch(button.Position, finger: 1, count: 1);
        else
            ClearTouch();
    }

    /// <summary>
    /// One notch gives 150 / 60 = 2.5 degrees, negated so that a positive wheel value narrows the
    /// view.
    /// </summary>
    void UpdateMouseScroll()
    {
        // Over a panel the wheel belongs to that panel's lists.
        if (Input.Wheel != 0 && !XSettings.BanFingerScale && !IsOverInterface(Input.Pointer))
            Zoom(-Input.Wheel * ZoomSpeed * NotchSeconds);
    }

    void UpdateTouch(Vector2 position, int finger, int count)
    {
        if (Clock.Frame - _lastTouchUIFrame < RefusedFrames || (_curFingerId == NoFinger && !TryBeginTouch(position)))
            return;

        // A changed count may mean that another finger is now the aiming one, and its distance
        // from the old point is no drag. A new press stops here too, as its previous count is
        // zero, so its first frame does not turn the view.
        var previous = count == _prevTouchCount ? _touchPos : Vector2.Zero;
        (_inTouchScreen, _curFingerId, _prevTouchCount, _touchPos) = (true, finger, count, position);
        if (previous == Vector2.Zero)
            return;
        CameraMain.Instance?.controller.StopSteering();
        float dpi = App.Screen.Dpi > 0 ? App.Screen.Dpi : FallbackDpi;
        // Dividing by the dots per inch ties the turn to the finger's travel rather than to
        // pixels: 40 pixels at 400 dpi are 0.1 inch, or 50 units.
        _deltaPos = ViewDelta((position - previous) / dpi * UnitsPerInch);
        _touchMoved |= _deltaPos != Vector2.Zero;
        _touchMoveDist = Vector2.Distance(_firstTouchPos, previous);
    }

    bool TryBeginTouch(Vector2 position)
    {
        if (IsOverInterface(position))
        {
            ClearTouch();
            _lastTouchUIFrame = Clock.Frame;
            return false;
        }
        _firstTouchPos = _touchPos = position;
        return true;
    }

    /// <summary>Degrees to turn. Zooming in slows the turn in proportion.</summary>
    static Vector2 ViewDelta(Vector2 drag)
    {
        var row = CameraDp.GetDeploy()!;
        // A setting of 0.5 gives a factor of 1, while 0 gives 0.25 and 1 gives 2.25.
        float setting = (XSettings.AimSpeedFac + 0.5f) * (XSettings.AimSpeedFac + 0.5f);
        var turn =
            new Vector2(row.aimSpeedX, row.aimSpeedY) * drag * (setting * CameraMain.FOV / BaseFov * DegreesPerUnit);
        return new Vector2(Curved(turn.X), Curved(turn.Y));

        // The power is taken of the size alone and the sign put back, since a negative base with a
        // fractional power gives NaN.
        float Curved(float degrees) => Math.Sign(degrees) * MathF.Pow(Math.Abs(degrees), row.fPow);
    }

    bool IsOverInterface(Vector2 position)
    {
        _raycastResults.Clear();
        Pointers.Raycast(position, _raycastResults);
        return _raycastResults.Exists(static hit => hit.Node.Get<Image>() is { RaycastTarget: true });
    }

    void Pinch(Touch first, Touch second, float dt)
    {
        // Forgets the aiming point, so that the finger left after a pinch starts afresh instead of
        // swinging the view.
        _touchPos = Vector2.Zero;
        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
            return;
        float currentDistance = Vector2.Distance(first.Position, second.Position);
        if (initialDistance != 0)
            Zoom((currentDistance - initialDistance) * -ZoomSpeedMobile * dt);
        initialDistance = currentDistance;
    }

    static void Zoom(float degrees)
    {
        // Only the target is set here. With a base of 60 it stays within 25 to 75 in landscape and
        // 25 to 90 in portrait.
        if (CameraMain.Instance?.controller.FieldOfView is { } fov)
            fov.Target = Math.Clamp(fov.Target + degrees, MinFov, MaxFov);
    }

    void UpdateCrosshair()
    {
        if (CameraMain.Near == null)
            return;
        if (_inTouchScreen)
            CameraMain.SetCanShootAimStyle(true);
        TargetIsHead = false;
        CameraMain.SetAimAllRed(false);
    }

    /// <summary>
    /// Leaves _lastTouchUIFrame alone, so a refusal outlasts the press that caused it.
    /// </summary>
    void ClearTouch()
    {
        _inTouchScreen = _touchMoved = false;
        _touchMoveDist = 0;
        _touchPos = _firstTouchPos = Vector2.Zero;
        _curFingerId = NoFinger;
        _prevTouchCount = 0;
    }
}
