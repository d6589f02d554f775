/*
 * Plays muzzle, charge and reload effects from a list of views that the gun owns. Play takes an
 * idle view or loads one, sets its end time and switches it on; EndExpiredEffects, run from
 * OnUpdate, switches it off when that time has passed. Three fields point to the current effect of
 * each kind so that it can be stopped early, and End clears those that point to the effect it
 * ends.
 */
namespace Dots;

// A gun plays the same few effects over and over, so one that has ended is switched off and kept for the next time.
public sealed partial class GunController
{
    const int ReloadResource = 500;
    const float ReloadEffectSeconds = 2;
    const float FlashSeconds = 0.3f;

    readonly List<GunEffect> effects = [];
    GunEffect? _effectObj;
    GunEffect? _muzzleEffect;
    GunEffect? _chargeEffect;

    /// <param name="free">Whether the effect stays where it appeared, and does not move with the gun.</param>
    public void PlayMuzzle(int resId, bool free, float scale, bool loop)
    {
        if (ResourceDp.GetDeploy(resId) is not { } row)
            return;
        // A loop does not run out by itself, so the effect before it is ended first. Single
        // flashes may overlap, each lasting its own 0.3 seconds.
        if (loop)
            StopMuzzle();
        _muzzleEffect = muzzle == null ? null : Play(row, free ? null : muzzle, loop ? float.MaxValue : FlashSeconds);
        if (_muzzleEffect is not { View: var view })
            return;
        ObjectHelper.SetLayer(view, Layers.LayerFps);
        view.LocalScale = new Vector3(row.Scale * scale);
        view.LocalRotation = Quaternion.Identity;
        // Play zeroed the local position, which without a parent is the world's origin, so the
        // muzzle's place and direction are copied once. The muzzle is not null here, or there
        // would be no effect.
        if (free)
            (view.Position, view.Forward) = (muzzle!.Position, muzzle.Forward);
    }

    public void PlayCharge(int resId)
    {
        // Comes before the checks, so the old charge ends even when the new one cannot be shown.
        StopCharge();
        if (muzzle == null || ResourceDp.GetDeploy(resId) is not { } row)
            return;
        _chargeEffect = Play(row, muzzle, float.MaxValue);
        _chargeEffect?.View.LocalRotation = Quaternion.Identity;
        _chargeEffect?.View.LocalScale = new Vector3(row.Scale);
    }

    public void StopMuzzle() => End(_muzzleEffect);

    public void StopCharge() => End(_chargeEffect);

    public void TryDestroyReloadEffect() => End(_effectObj);

    protected override void OnDestroy()
    {
        // Free effects have no parent and would outlive the gun's node.
        foreach (var effect in effects)
            effect.View.Destroy();
    }

    void ShowReloadEffect()
    {
        TryDestroyReloadEffect();
        if (ResourceDp.GetDeploy(ReloadResource) is { } row)
            _effectObj = Play(row, Node, ReloadEffectSeconds);
    }

    GunEffect? Play(ResourceDp row, Node? parent, float seconds)
    {
        var effect = Idle(row.id, parent);
        if (effect == null)
        {
            if (XResource.LoadResourceGameObject(row.GetPath()) is not { } view)
                return null;
            view.SetParent(parent);
            effects.Add(effect = new GunEffect(row.id, view));
        }
        // For loops, float.MaxValue plus the clock is still float.MaxValue, which the clock does
        // not pass.
        effect.EndsAt = Clock.Time + seconds;
        effect.View.LocalPosition = Vector3.Zero;
        effect.View.SetActive(true);
        return effect;
    }

    GunEffect? Idle(int resId, Node? parent)
    {
        foreach (var effect in effects)
        {
            // A reused view is not given a new parent, so the parent has to match: a free flash
            // and one fixed to the muzzle stay separate even with the same id. An active view is
            // still playing and is passed over.
            if (effect.ResId == resId && effect.View is { ActiveSelf: false, IsDestroyed: false } view
                && view.Parent == parent)
                return effect;
        }
        return null;
    }

    void EndExpiredEffects()
    {
        // End switches views off but leaves the list as it is, so it can be called inside this
        // loop.
        foreach (var effect in effects)
        {
            if (effect.View.ActiveSelf && Clock.Time > effect.EndsAt)
                End(effect);
        }
    }

    /// <summary>
    /// Null is allowed: it then equals only fields that are already null.
    /// </summary>
    void End(GunEffect? effect)
    {
        effect?.View.SetActive(false);
        if (effect == _effectObj)
            _effectObj = null;
        if (effect == _muzzleEffect)
            _muzzleEffect = null;
        if (effect == _chargeEffect)
            _chargeEffect = null;
    }

    sealed class GunEffect(int resId, Node view)
    {
        public int ResId => resId;
        public Node View => view;
        public float EndsAt { get; set; }
    }
}
