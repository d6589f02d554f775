namespace Dots;

/// <summary>The root of a battlefield. It sets up what the battle's views need, and clears it away again.</summary>
public sealed class SubFightSceneController : Component
{
    public const string PathMissionCanvas = "UI/Battle3D/MissionCanvas";
    public const string PathAirBoxHud = "UI/Battle3D/AirBoxHud";

    /// <summary>Seconds over which the frame rate is measured.</summary>
    const float UpdateInterval = 1;

    static SubFightSceneController? _inst;

    int frameCount;
    float deltaTime;

    /// <summary>The canvas of the labels that float in the world.</summary>
    public static Node? Canvas { get; private set; }

    /// <summary>One chunk of the battlefield.</summary>
    public static Template? MapTemplate { get; private set; }

    public static float fps { get; private set; }

    public static void InitCamera(Node mount)
    {
        if (_inst == null)
            return;
        CameraMain.SetInputSource(_inst.Node.GetOrAdd<MobileOperator>());
        CameraMain.EnterFight(mount);
    }

    protected override void OnAwake()
    {
        _inst = this;
        UITransfer.InFight = true;
        MapTemplate = Stage.FindAll<MapTemplateHolder>(includeInactive: true).FirstOrDefault()?.Value ?? MapTemplate;
        Canvas = XResource.LoadResourceGameObject(PathMissionCanvas);
        CameraMain.DestroyAllGuns();
        DmgNumberPool.InitPool();
    }

    protected override void OnUpdate(float dt)
    {
        frameCount++;
        deltaTime += dt;
        if (deltaTime <= UpdateInterval)
            return;
        fps = frameCount / deltaTime;
        (frameCount, deltaTime) = (0, 0);
    }

    protected override void OnDestroy()
    {
        UITransfer.InFight = false;
        CameraMain.DestroyAllGuns();
        CameraMain.ExitFight();
        SYSTEM_FactoryHostEvent.LastPlayTime.Clear();
        fps = 0;
        DmgNumberPool.DestroyAll();
        Canvas?.Destroy();
        Canvas = null;
        MapTemplate = null;
        _inst = null;
    }
}

/// <summary>
/// Names the chunk from which a battlefield is tiled. It must be on stage when the battlefield wakes.
/// </summary>
public sealed class MapTemplateHolder : Component
{
    public Template? Value;
}
