/*
 * Holds the pose of a gun's view and moves it frame by frame. OnAwake records the resting scale
 * and the muzzle and grip positions. OnUpdate eases the recoil back, ends effects that have run
 * out and removes the node once its entity is gone. The reload tilt is separate: the reload calls
 * set its flags, and it moves only when UpdateTilt is called from outside.
 */
namespace Dots;

/// <summary>A gun as the player sees it: its kick, its tilt while it reloads, and the effects at its muzzle.</summary>
public sealed partial class GunController : Component
{
    public const string StartShoot = "StartShoot";
    public const string StopShoot = "StopShoot";
    public const string OnShoot = "OnShoot";

    const float RecoilDistance = 0.1f;
    const float RecoilReturnRate = 10;
    const float TiltOutRate = 10;
    const float TiltBackRate = 20;
    const float ReloadPitch = -75;
    const float ReloadYaw = 30;
    const float ReloadScale = 0.75f;

    public Node? muzzle;
    public Node? caseOut;
    public Node? grip;
    public Node? center;

    Entity _entity;
    BattleWorld? _world;
    Animator? _animator;
    /// <summary>
    /// Turns true with the first shot and stays so; until then OnUpdate leaves the local position
    /// as it was placed.
    /// </summary>
    bool _bShootRecoil;

    public Vector3 MuzzleLocal { get; private set; }
    public Vector3 GripPos { get; private set; }
    public Vector3 DefaultScale { get; private set; }

    /// <summary>The reload tilt is going out; <see cref="InEulerAniStop"/>, coming back, wins over it.</summary>
    public bool InEulerAni { get; private set; }

    /// <summary>
    /// This class only ever clears it; the eased way back begins when other code sets it.
    /// </summary>
    public bool InEulerAniStop { get; set; }
    public float CurEurX { get; private set; }
    public float CurEurY { get; private set; }
    public float ScaleFactor { get; private set; } = 1;

    public void AssignEntity(Entity entity, BattleWorld world) => (_entity, _world) = (entity, world);

    public void Init(int gunId, int rarity)
    {
        // Rarities other than 2, 3 and 4 have no colour, and the model keeps its own look.
        if (RarityGlow(rarity) is { } glow)
            Node.GetAllBelow<Renderer>().Glow(glow);
    }

    public Vector3 GetMuzzlePos() => (muzzle ?? Node).Position;

    public Vector3 GetGripPos() => (grip ?? Node).Position;

    public void OnShootRecoil(float recoil)
    {
        // Pushes the gun back along its own forward axis: a recoil of 2 moves it 0.2. The position
        // is set and not added to, so rapid shots do not pile up.
        Node.LocalPosition = Node.LocalRotation.Rotate(Vector3.UnitZ) * (-recoil * RecoilDistance);
        _bShootRecoil = true;
        _animator?.Play(OnShoot);
    }

    public void OnStartShoot() => _animator?.Play(StartShoot);

    public void OnStopShoot() => _animator?.SetTrigger(StopShoot);

    public void OnStartReload()
    {
        ResetTilt(goingOut: true);
        ShowReloadEffect();
    }

    public void OnStopReload() => ResetTilt(goingOut: false);

    /// <summary>Moves the reload tilt on by a frame. Odd slots swing right and even ones left.</summary>
    public void UpdateTilt(int slot, float dt)
    {
        if (InEulerAniStop)
            TiltTowards(0, 0, 1, dt * TiltBackRate);
        else if (InEulerAni)
            TiltTowards(ReloadPitch, slot % 2 == 1 ? ReloadYaw : -ReloadYaw, ReloadScale, dt * TiltOutRate);
        else
            (CurEurX, CurEurY, ScaleFactor) = (0, 0, 1);
    }

    public void UpdateDestroyEntity()
    {
        // With no world assigned the comparison is null == false, which is not true, so a gun
        // without an entity is kept.
        if (_world?.Has<WorldTransform>(_entity) == false)
            Node.Destroy();
    }

    protected override void OnAwake()
    {
        // GripPos is the world position at this moment and does not follow the gun, unlike
        // GetGripPos; MuzzleLocal is relative to the muzzle's parent.
        GripPos = grip?.Position ?? default;
        MuzzleLocal = muzzle?.LocalPosition ?? default;
        _animator = Node.GetBelow<Animator>();
        DefaultScale = Node.LocalScale;
    }

    protected override void OnUpdate(float dt)
    {
        // Each frame covers a share of what is left: with dt 0.02 that is a fifth, so the gun
        // returns fast at first and then ever more slowly.
        if (_bShootRecoil)
            Node.LocalPosition = Maths.Lerp(Node.LocalPosition, Vector3.Zero, dt * RecoilReturnRate);
        EndExpiredEffects();
        UpdateDestroyEntity();
    }

    static Color? RarityGlow(int rarity) => rarity switch
    {
        2 => new Color(0, 0.6226397f, 1),
        3 => new Color(1, 0.240566f, 1),
        4 => new Color(1, 0.3f, 0.24f),
        _ => null,
    };

    void ResetTilt(bool goingOut)
    {
        (InEulerAni, InEulerAniStop) = (goingOut, false);
        // Only the node's scale jumps back here; the pitch, yaw and scale factor keep their values
        // until the next UpdateTilt.
        Node.LocalScale = DefaultScale;
    }

    /// <summary>
    /// The share is of the remaining way, not of the whole: going out with dt 0.02 it is 0.2, so
    /// the pitch runs 0, -15, -27 on its way to -75. The scale multiplies DefaultScale, so a
    /// template's own size is kept.
    /// </summary>
    void TiltTowards(float pitch, float yaw, float scale, float share)
    {
        CurEurX = Maths.Lerp(CurEurX, pitch, share);
        CurEurY = Maths.Lerp(CurEurY, yaw, share);
        ScaleFactor = Maths.Lerp(ScaleFactor, scale, share);
        Node.LocalEuler = new Vector3(CurEurX, CurEurY, 0);
        Node.LocalScale = DefaultScale * ScaleFactor;
    }
}
