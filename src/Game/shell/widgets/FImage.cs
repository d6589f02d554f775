/// <summary>
/// An image that takes sprites by name, and stays out of raycasts whenever it could not be hit anyway.
/// </summary>
public class FImage : Image, IWidget
{
    bool _useRaycast;
    bool _unregistered;

    public event Action? OnRectTransformChange;

    /// <summary>
    /// Setting it on stage also makes the image opaque. A template keeps the colour that it was given.
    /// </summary>
    public new Sprite? Sprite
    {
        get => base.Sprite;
        set
        {
            base.Sprite = value;
            if (Node is { OnStage: true })
                Alpha = 1;
        }
    }

    public void SetSprite(
        string? spriteName, string atlasName = "Icon", bool nativeSize = false, Action? callBack = null) =>
        FUtility.SetImageSprite(this, atlasName, spriteName, nativeSize, callBack);

    public void DisableRayCast() => _useRaycast = RaycastTarget = Registered = _unregistered = false;

    // The clone of an image that a hidden group had switched off is still meant to be hit.
    protected override void OnAwake() => _useRaycast = RaycastTarget |= _unregistered;

    protected override void OnEnable() => Registered = _useRaycast;

    protected override void OnParentChanged()
    {
        Registered = IsRunning && _useRaycast;
        OnGroupChanged();
    }

    protected override void OnGroupChanged()
    {
        if (!_useRaycast)
            return;
        RaycastTarget = Node.GetAbove<CanvasGroup>()?.BlocksRaycasts ?? true;
        _unregistered = !RaycastTarget;
        Registered = IsRunning && RaycastTarget;
    }

    protected override void OnRectChanged() => OnRectTransformChange?.Invoke();
}
