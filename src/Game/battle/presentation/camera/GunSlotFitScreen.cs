namespace Dots;

/// <summary>Moves a gun slot, placed for 16:9 or 9:16, in or out so that it keeps its place on other screens.</summary>
public sealed class GunSlotFitScreen : Component
{
    const float PortraitAspect = 0.5625f;
    const float LandscapeAspect = 1.7778f;

    /// <summary>Cleared to have the slot fitted again.</summary>
    public bool _bInited;

    float authoredX;
    float fittedAspect;

    protected override void OnAwake() => authoredX = Node.LocalPosition.X;

    protected override void OnUpdate(float dt)
    {
        if (_bInited && fittedAspect == App.Screen.Aspect)
            return;
        _bInited = true;
        fittedAspect = App.Screen.Aspect;
        float widening = fittedAspect / (XPlat.IsVertical ? PortraitAspect : LandscapeAspect);
        Node.LocalPosition = Node.LocalPosition with { X = authoredX * widening };
    }
}

/// <summary>The parts of a pair of first-person arms.</summary>
public sealed class FpsArmsBind : Component
{
    public Node? GunSlot;
    public Node? GunSlot2;
    public Animator? Animator;
}
