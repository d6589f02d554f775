/*
 * Holds what crosshair styles share, and the styles themselves. BaseAim colours the materials
 * found below its node and runs the hit flash: ShowHitEffect starts it and OnUpdate fades it.
 * Subclasses supply the flash renderer, which may be null, and decide how the accuracy radius
 * moves their arms. Arms are measured from rest positions recorded in OnAwake, so that must run
 * before SetAccuracyRadius.
 */
namespace Dots;

/// <summary>A style of crosshair: its colours, and the flash with which it can show a hit.</summary>
public abstract class BaseAim : Component
{
    const float FlashFadeRate = 0.3f;
    /// <summary>
    /// This is squared: the fade ends when the colours are within 0.00001 of each other.
    /// </summary>
    const float FlashEndDistanceSquared = 1e-10f;

    static readonly Color Red = new(1, 0, 0);

    public Renderer? AimCenterPoint;
    public Color defaultColor = new(0.4f, 1, 0.21f);

    List<Material> _materials = [];
    bool _curRendererIsRed;
    bool _bColorAnimation;
    Color _currentColor;
    Color _targetColor;
    float _colorStartChangeTime;

    public Color AimHitHeadColor => Red;
    public Color AimHitBodyColor => defaultColor;
    public Color AimHitHideHeadColor => Red.WithAlpha(0);
    public Color AimHitHideBodyColor => defaultColor.WithAlpha(0);

    public abstract Renderer? GetAimHitRenderer();

    public abstract void SetAccuracyRadius(float radius);

    public void SetCanShootAimStyle(bool canShoot) => AimCenterPoint?.Material.Color = canShoot ? Red : defaultColor;

    public void SetAllRendererRed(bool red)
    {
        // Only a change repaints, so repeated calls leave a colour set since then, such as that of
        // the centre point, in place.
        if (red == _curRendererIsRed)
            return;
        _curRendererIsRed = red;
        foreach (var material in _materials)
            material.Color = red ? Red : defaultColor;
    }

    /// <summary>
    /// The argument must be a boxed bool; the cast throws on anything else, null included.
    /// </summary>
    public void OnBulletHitEnemy(object hitHead) => ShowHitEffect((bool)hitHead);

    public void ShowHitEffect(bool hitHead)
    {
        if (GetAimHitRenderer() is not { } flash)
            return;
        flash.Enabled = _bColorAnimation = true;
        flash.Material.Color = _currentColor = hitHead ? AimHitHeadColor : AimHitBodyColor;
        // The target is the same colour with no alpha, so the flash fades out without changing
        // hue.
        _targetColor = hitHead ? AimHitHideHeadColor : AimHitHideBodyColor;
        // A hit during a fade starts it again from full colour.
        _colorStartChangeTime = Clock.Time;
    }

    protected override void OnAwake()
    {
        _materials = Node.GetAllBelow<Renderer>().ConvertAll(renderer => renderer.Material);
        GetAimHitRenderer()?.Enabled = false;
    }

    protected override void OnUpdate(float dt)
    {
        if (!_bColorAnimation || GetAimHitRenderer() is not { } flash)
            return;
        // The share is taken from what is left, not from the whole: 0.5 after the hit, one frame
        // removes 15% of the remainder. The fade therefore speeds up and ends well before the 3.3
        // at which the share itself would reach 1.
        float share = Maths.Clamp01((Clock.Time - _colorStartChangeTime) * FlashFadeRate);
        flash.Material.Color = _currentColor = Color.Lerp(_currentColor, _targetColor, share);
        // Blending by shares only creeps up on the target, so closeness ends the fade rather than
        // equality.
        if (Vector4.DistanceSquared(_currentColor.ToVector(), _targetColor.ToVector()) < FlashEndDistanceSquared)
            flash.Enabled = _bColorAnimation = false;
    }
}

/// <summary>A crosshair with an arm to each side.</summary>
public class TwoSideAim : BaseAim
{
    public required Node Left;
    public required Node Right;
    public Renderer? AimHitRenderer;

    Vector3 _defaultLeftLocal;
    Vector3 _defaultRightLocal;

    public override Renderer? GetAimHitRenderer() => AimHitRenderer;

    public override void SetAccuracyRadius(float radius)
    {
        // Counting from the rest position keeps repeated calls from adding up: an arm resting at
        // -10 goes to -15 for a radius of 5, and back to -10 for 0.
        Left.LocalPosition = _defaultLeftLocal - Vector3.UnitX * radius;
        Right.LocalPosition = _defaultRightLocal + Vector3.UnitX * radius;
    }

    protected override void OnAwake()
    {
        // The base call gathers the materials and hides the flash, so an override that leaves it
        // out loses both.
        base.OnAwake();
        (_defaultLeftLocal, _defaultRightLocal) = (Left.LocalPosition, Right.LocalPosition);
    }
}

/// <summary>A crosshair with arms above and below as well.</summary>
public sealed class FourSideAim : TwoSideAim
{
    public required Node Up;
    public required Node Down;

    Vector3 _defaultUpLocal;
    Vector3 _defaultDownLocal;

    public override void SetAccuracyRadius(float radius)
    {
        // The base moves the side arms; only the vertical pair is left to do here.
        base.SetAccuracyRadius(radius);
        Up.LocalPosition = _defaultUpLocal + Vector3.UnitY * radius;
        Down.LocalPosition = _defaultDownLocal - Vector3.UnitY * radius;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        (_defaultUpLocal, _defaultDownLocal) = (Up.LocalPosition, Down.LocalPosition);
    }
}

/// <summary>A crosshair without moving arms.</summary>
public sealed class NoScaleAim : BaseAim
{
    /// <summary>
    /// With null here, the base class skips the flash altogether.
    /// </summary>
    public override Renderer? GetAimHitRenderer() => null;

    public override void SetAccuracyRadius(float radius) { }
}
