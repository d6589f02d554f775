namespace Dots;

/// <summary>The motors of the camera's rig.</summary>
public enum ECameraType
{
    Fight2Run,
    Run2Fight,
    Run,
    Fight,
    Dead,
    Fight2Dead,
    Win,
    Fight2Win,
    None = 100,
}

/// <summary>The game's one camera: at rest in the hub, and circling the wall with the guns in a fight.</summary>
public sealed partial class CameraMain : Component
{
    const float CityFov = 60;
    const float MinGunFov = 50;
    const float MaxGunFov = 60;
    const float SettleSeconds = 0.1f;
    const float SteerSmoothing = 3;
    const float DefaultTurnSpeed = 10;
    const float LookAtTurnSpeed = 5;
    const float MarkerDepth = 10;

    static readonly Vector3 CityPosition = new(6.5f, 1.4f, 1);
    static readonly Vector3 CityAngles = new(15, 0, 0);
    static readonly Vector3 DefaultForward = new(0, -0.1f, 1);

    public Camera mainCamera = null!;
    public Camera? fpsCamera;
    public OrbitRig controller = null!;
    public Node? aimFar;
    public Node? aimNear;
    public AimTarget? aim;
    public List<Node> gunSlotList = [];
    public List<Node> gunSlotListVert = [];

    ECameraType _curCameraType = ECameraType.None;

    public static CameraMain? Instance { get; private set; }

    /// <summary>The point in the world that lies under the HUD's scrap counter, where picked-up scrap flies.</summary>
    public static Vector3 MaterialPos { get; private set; }

    public static Vector3 GoldPos { get; private set; }

    public List<Node> gunSlots => XPlat.IsVertical ? gunSlotListVert : gunSlotList;

    public int ActiveMotorIndex => controller.ActiveMotor;

    public static void EnterFight(Node mount) => Instance?.BeginFight(mount);

    public static void ExitFight() => Instance?.RestInCity();

    public static void OnWaveEnd() => Instance?.LookAtDefaultFwd();

    public static void DestroyAllGuns()
    {
        foreach (var slot in Instance?.gunSlotList.Concat(Instance.gunSlotListVert) ?? [])
            ObjectHelper.DestroyAllChild(slot);
    }

    /// <summary>From 2 to 4, by the player's aim-height setting.</summary>
    public static float GetDefaultAnchorY() => Math.Clamp(XSettings.AimHeight, -0.5f, 0.5f) * 2 + 3;

    public static void SetAnchorOffsetY(float height) => Rig?.AnchorHeight.Target = height;

    public static void OnAimHeightChange(float value) => SetAnchorOffsetY(GetDefaultAnchorY());

    public void DoLateUpdate(EGunAimType aimType, bool show)
    {
        aim?.UpdateAim(aimType, show);
        if (UIMaterialPos.Inst is { } material)
            MaterialPos = UnderMarker(material);
        if (UIGoldPos.Inst is { } gold)
            GoldPos = UnderMarker(gold);
        fpsCamera?.FieldOfView = Math.Clamp(mainCamera.FieldOfView, MinGunFov, MaxGunFov);
    }

    public void LookAtPos(Vector3 point) => Steer((point - Node.Position).Normalized(), LookAtTurnSpeed);

    protected override void OnAwake()
    {
        Instance = this;
        if (mainCamera == null)
            Dbg.LogError("CameraMain 中 MainCamera == null");
        if (controller == null)
            Dbg.LogError("場景中缺少Camera Controller!");
        Stage.Keep(Node);
        RestInCity();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    void RestInCity()
    {
        aim?.Node.SetActive(false);
        controller?.Enabled = false;
        controller?.DefaultDirection = DefaultForward;
        Node.Position = CityPosition;
        Node.Euler = CityAngles;
        mainCamera?.FieldOfView = CityFov;
    }

    /// <summary>Without its table row the camera keeps the lens and distance it has; the fight goes on.</summary>
    void BeginFight(Node mount)
    {
        aim?.Node.SetActive(true);
        controller.Enabled = true;
        if (CameraDp.GetDeploy() is { } row)
        {
            controller.FieldOfView.Target = controller.BaseFieldOfView = row.getFov();
            controller.Distance.Jump(row.DefaultDistance);
        }
        else
        {
            Dbg.LogError("CameraMain.EnterFight: the camera table has no row 1");
        }
        controller.OffsetX.Jump(0);
        controller.AnchorHeight.Target = GetDefaultAnchorY();
        controller.Anchor = controller.LookAtTarget = mount;
        Activate(ECameraType.Run2Fight);
        Node.Position = mainCamera.Node.LocalPosition = Vector3.Zero;
        Node.Rotation = mainCamera.Node.LocalRotation = Quaternion.Identity;
        Delay.Call(SettleSeconds, LookAtDefaultFwd);
    }

    /// <summary>Later fights start no motor: the rig is still in the fight motor that the first one led to.</summary>
    void Activate(ECameraType type)
    {
        if (type == _curCameraType)
            return;
        _curCameraType = type;
        controller.ActivateMotor((int)type);
    }

    void LookAtDefaultFwd() => Steer(DefaultForward, DefaultTurnSpeed);

    void Steer(Vector3 direction, float turnSpeed)
    {
        controller.SteerTo(direction, turnSpeed, dropWhenReached: true, SteerSmoothing);
        controller.DefaultDirection = direction;
    }

    /// <summary>The point of the world that is seen behind a marker on the HUD.</summary>
    Vector3 UnderMarker(Node marker)
    {
        var pixel = marker.GetAbove<Canvas>()?.ToScreen(marker.Position) ?? App.Screen.Size / 2;
        return mainCamera.ScreenToWorld(new Vector3(pixel, MarkerDepth));
    }
}
