/// <summary>Lets the repeating picture beside it drift diagonally.</summary>
public sealed class UIBackGround : Component
{
    const float TilesPerSecond = 0.02f;

    /// <summary>Repeats the picture along the screen's long side in proportion to the screen's shape.</summary>
    public bool AutoUV;

    FRawImage? _rawImage;
    float _uvW, _uvH;

    protected override void OnAwake()
    {
        _rawImage = Node.Get<FRawImage>();
        (_uvW, _uvH) = XPlat.IsVertical ? (0f, 1 / App.Screen.Aspect) : (App.Screen.Aspect, 0f);
    }

    protected override void OnUpdate(float dt)
    {
        if (_rawImage is not { UvRect: var uv })
            return;
        _rawImage.UvRect = new Rect(
            uv.X + TilesPerSecond * dt, uv.Y + TilesPerSecond * dt,
            AutoUV && _uvW > 0 ? _uvW : uv.Width, AutoUV && _uvH > 0 ? _uvH : uv.Height);
    }
}

/// <summary>Holds the parts of one of the hub's module buttons.</summary>
public sealed class UIMaincityBtn : Component, IWidget
{
    public FButton btn = null!;
    public FImage red = null!;
    public FText time = null!;
    public FText txtName = null!;
}

/// <summary>
/// Makes a node in the middle of a safe-area layer cover the whole screen, also when the window is resized.
/// </summary>
public sealed class UIScreenFit : Component
{
    public static Vector2 FullSize;
    public static Vector2 FullAnchoredPos;

    (Vector2 Size, Vector2 Offset) _fitted;

    protected override void OnAwake() => Fit();

    protected override void OnLateUpdate(float dt)
    {
        if (_fitted != (FullSize, FullAnchoredPos))
            Fit();
    }

    void Fit()
    {
        _fitted = (FullSize, FullAnchoredPos);
        Node.SetAnchors(Align.Center.Point(), Align.Center.Point());
        Node.SizeDelta = FullSize;
        Node.AnchoredPosition = -FullAnchoredPos;
    }
}

/// <summary>A row of stars, of which the first few are shown.</summary>
public sealed class UIStar : Component, IWidget
{
    public List<Node> stars = [];

    public void SetStar(int value)
    {
        for (var i = 0; i < stars.Count; i++)
            ObjectHelper.SetActiveSafe(stars[i], i < value);
    }
}
