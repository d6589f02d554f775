/// <summary>Small operations that the widgets and the UI framework share. A lookup that misses answers null.</summary>
public static class FUtility
{
    /// <summary>
    /// The index is the suffix that DoTransNumTo_K_M answers, so the steps must stay in ascending
    /// order, beginning with 1.
    /// </summary>
    static readonly float[] UnitSteps = [1, 1e3f, 1e6f, 1e9f, 1e12f];

    /// <summary>
    /// One buffer serves every raycast. Either Init or the first lookup makes it, so neither has to
    /// come first.
    /// </summary>
    static List<UiHit>? _raycastResult;

    /// <summary>A number of units. The suffix counts steps of a thousand: 0 for ones, up to 4 for trillions.</summary>
    public readonly record struct NumberWithSuffix(float Value, int Suffix);

    /// <summary>
    /// Puts a new list in place instead of emptying the old one, so a result that a caller still
    /// holds is not touched by later raycasts.
    /// </summary>
    public static void Init() => _raycastResult = [];

    /// <summary>What lies under a screen point. The list is only good until the next call.</summary>
    public static List<UiHit> GetRayCastResult(Vector3 pos)
    {
        Pointers.Raycast(pos.XY(), _raycastResult ??= []);
        return _raycastResult;
    }

    /// <summary>
    /// Goes by the alpha alone: a half faded group counts as active, and whether the node itself is
    /// active is not looked at.
    /// </summary>
    public static bool GetActiveState(CanvasGroup group) => group.Alpha > 0;

    /// <summary>
    /// The group belongs to the node, so components on the same node share one and fade together.
    /// </summary>
    public static CanvasGroup CreateCanvasGroup(Component component) => CreateCanvasGroup(component.Node);

    public static CanvasGroup CreateCanvasGroup(Node node)
    {
        var group = node.GetOrAdd<CanvasGroup>();
        // Set on every call, not just when the group is added, so a group that was made to ignore
        // its parents loses that setting here.
        group.IgnoreParentGroups = false;
        return group;
    }

    public static void SetActiveByCanvasGroup(CanvasGroup group, bool bActive)
    {
        // Only showing touches the node's active state. Hiding leaves it alone, so a node that was
        // inactive before stays so.
        if (bActive)
            group.Node.SetActive(true);
        // The earlier alpha is not remembered: an entry faded to 0.6, once hidden and shown again,
        // comes back at 1.
        group.Alpha = bActive ? 1 : 0;
        // Alpha does not stop input, so without this an invisible group would still catch taps.
        group.BlocksRaycasts = group.Interactable = bActive;
    }

    /// <summary>The only lookup that adds its component where there is none.</summary>
    public static FGameObject? FindObject(Node? target, string? path = null) =>
        FindRectTransform(target, path)?.GetOrAdd<FGameObject>();

    public static Node? FindRectTransform(Node? target, string? path = null) => ObjectHelper.Find(target, path ?? "");

    public static FText? FindText(Node? target, string? path = null) => Find<FText>(target, path);

    public static FInputField? FindInputField(Node? target, string? path = null) => Find<FInputField>(target, path);

    public static UIMaincityBtn? FindMaincityBtn(Node? target, string? path = null) =>
        Find<UIMaincityBtn>(target, path);

    public static SizeFitter? FindSizeFilter(Node? target, string? path = null) => Find<SizeFitter>(target, path);

    public static FImage? FindImage(Node? target, string? path = null) => Find<FImage>(target, path);

    public static FRawImage? FindRawImage(Node? target, string? path = null) => Find<FRawImage>(target, path);

    public static FToggle? FindToggle(Node? target, string? path = null) => Find<FToggle>(target, path);

    public static FSlider? FindSlider(Node? target, string? path = null) => Find<FSlider>(target, path);

    public static FButton? FindButton(Node? target, string? path = null) => Find<FButton>(target, path);

    public static FGridLayoutGroup? FindGridLayoutGroup(Node? target, string? path = null) =>
        Find<FGridLayoutGroup>(target, path);

    public static FScrollRect? FindScrollRect(Node? target, string? path = null) => Find<FScrollRect>(target, path);

    public static FVerticalLayoutGroup? FindVerticalLayoutGroup(Node? target, string? path = null) =>
        Find<FVerticalLayoutGroup>(target, path);

    public static FHorizontalLayoutGroup? FindHorizontalLayoutGroup(Node? target, string? path = null) =>
        Find<FHorizontalLayoutGroup>(target, path);

    public static Camera? FindCamera(Node? target, string? path = null) => Find<Camera>(target, path);

    public static UIStar? FindUIStar(Node? target, string? path = null) => Find<UIStar>(target, path);

    /// <summary>The image stays invisible, and the callback is not made, when there is no such atlas.</summary>
    public static void SetImageSprite(
        FImage image, string atlasName, string? spriteName, bool nativeSize = false, Action? callBack = null)
    {
        // Neither clearing the image nor keeping a sprite of the same name needs the atlas, so the
        // callback runs before this method returns and nativeSize is not applied.
        if (string.IsNullOrEmpty(spriteName) || image.Sprite?.Name == spriteName)
        {
            if (string.IsNullOrEmpty(spriteName))
                image.Sprite = null;
            callBack?.Invoke();
            return;
        }

        var alpha = image.Alpha;
        // Hides the previous sprite while the atlas loads.
        image.Alpha = 0;
        AtlasHelper.LoadSprite(atlasName, atlas =>
        {
            // The image may be destroyed before the atlas arrives, and must not be touched then.
            if (atlas == null || image.IsDestroyed)
                return;
            image.Sprite = atlas.Find(spriteName);
            image.Alpha = alpha;
            // A sprite missing from a loaded atlas is only reported: the alpha is already restored
            // and the callback still runs.
            if (image.Sprite == null)
                UIHelper.reportMissingSprite(atlasName, spriteName);
            if (nativeSize)
                image.SetNativeSize();
            callBack?.Invoke();
        });
    }

    public static NumberWithSuffix DoTransNumTo_K_M(float num)
    {
        var suffix = UnitSteps.Length - 1;
        // Searches from the largest step down: 1500 passes 1e12, 1e9 and 1e6, stops at 1e3 and
        // gives 1.5 with suffix 1. Anything below 1000, negatives included, ends at suffix 0,
        // while 2.5e15 stays at suffix 4 as 2500.
        while (suffix > 0 && num < UnitSteps[suffix])
            suffix--;
        // Only ones lose their fraction, so 999.9 gives 999. Larger units keep theirs for the
        // caller to format.
        return new NumberWithSuffix(suffix == 0 ? MathF.Truncate(num) : num / UnitSteps[suffix], suffix);
    }

    public static void SetCameraFov(Camera? camera, float fov) => camera?.FieldOfView = fov;

    public static void SetCameraOrthographicSize(Camera? camera, float size) => camera?.OrthographicSize = size;

    public static void ChangeOffsetMinY(Node rect, float y) => rect.OffsetMin = rect.OffsetMin with { Y = y };

    /// <summary>
    /// Null has two causes that callers cannot tell apart: no node at the path, or a node without
    /// the component.
    /// </summary>
    static T? Find<T>(Node? target, string? path) where T : Component => FindRectTransform(target, path)?.Get<T>();
}
