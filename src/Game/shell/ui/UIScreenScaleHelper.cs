/*
 * Works out a canvas size from the screen's shape and applies it to the cameras and to each
 * layer's rectangle. fit does the whole job: init runs it once, and followWindow, called every
 * frame, repeats it when the screen differs from the one last fitted. The safe area is kept as
 * fractions, so refreshCanvasSize can lay the layers out again without measuring. The splash and
 * loading layers cover the full canvas.
 */
namespace ts;

/// <summary>Fits the UI cameras and layers to the screen, and most layers to its safe area.</summary>
public static class UIScreenScaleHelper
{
    const float LongSide = 2560, ShortSide = 1440;
    const float StandardFov = 30, NarrownessExponent = 0.75f;

    public static Rect safeArea;

    static Vector2 m_originCanvasSize;
    /// <summary>
    /// Fractions, not hundredths: the sizes are shares of the screen, the offsets shares of the
    /// safe area's own size.
    /// </summary>
    static float m_widthPercent, m_heightPercent, m_offsetXPercent, m_offsetYPercent;
    static ScreenFacts m_fittedScreen;

    public static float standardWidth => vertical ? ShortSide : LongSide;
    public static float standardHeight => vertical ? LongSide : ShortSide;
    public static float standardRatio => standardWidth / standardHeight;

    /// <summary>The reference size, made longer on one side to the shape of the screen.</summary>
    public static Vector2 canvasSize => new Vector2(getMyRatio(), 1) * standardHeight * narrowness;

    static bool vertical => Setting.Vertical;

    /// <summary>Above 1 on a screen that is narrower than the reference.</summary>
    static float narrowness => Math.Max(1, standardRatio / getMyRatio());

    public static float getMyRatio() => App.Screen.Aspect;

    /// <summary>
    /// At 4:3 in landscape narrowness is 1.333, so this gives about 1.24 and the 3D view widens
    /// from 30 to about 37 degrees.
    /// </summary>
    public static float getRadioFactor() => MathF.Pow(narrowness, NarrownessExponent);

    public static void init()
    {
        var (area, screen) = (App.Screen.SafeArea, App.Screen);
        Log.Info($"Safe area {area.Width}x{area.Height} at {area.X},{area.Y} of {screen.Width}x{screen.Height}");
        fit();
    }

    /// <summary>Fits everything again if the window has been resized.</summary>
    public static void followWindow()
    {
        // A window with no width or height keeps its last fit, as the ratios would divide by zero.
        if (App.Screen != m_fittedScreen && App.Screen is { Width: > 0, Height: > 0 })
            fit();
    }

    public static void refreshCanvasSize()
    {
        foreach (var layer in Enum.GetValues<UILayer>())
            setCanvasSize(G.UIManager.getLayerRect(layer), aSafe: layer is not (UILayer.splash or UILayer.loading));
    }

    public static void setCanvasSize(Node? rect, bool aSafe)
    {
        var size = m_originCanvasSize * (aSafe ? new Vector2(m_widthPercent, m_heightPercent) : Vector2.One);
        rect?.SizeDelta = size;
        // The offset is a share of the safe size, hence the product with size, not with the full
        // canvas.
        rect?.AnchoredPosition = aSafe ? new Vector2(m_offsetXPercent, m_offsetYPercent) * size : Vector2.Zero;
    }

    static void fit()
    {
        var ui = G.UIManager;
        m_fittedScreen = App.Screen;
        // In landscape, 4:3 gives 2560x1920 and 2:1 gives 2880x1440, so neither side falls below
        // the reference.
        m_originCanvasSize = canvasSize;
        foreach (var camera in ui.uiCameras)
            FUtility.SetCameraOrthographicSize(camera, m_originCanvasSize.Y / 2);
        FUtility.SetCameraFov(ui.camera3D, StandardFov * getRadioFactor());
        var scaler = ui.getLayerRect(UILayer.main)?.GetAbove<CanvasScaler>();
        scaler?.ReferenceResolution = new(standardWidth, standardHeight);

        // The order matters: the layers are sized from these measurements, and UIScreenFit then
        // reads the sized layers.
        measureSafeArea();
        refreshCanvasSize();
        UIScreenFit.FullSize = ui.getLayerRect(UILayer.splash)?.SizeDelta ?? Vector2.Zero;
        UIScreenFit.FullAnchoredPos = ui.getLayerRect(UILayer.main)?.AnchoredPosition ?? Vector2.Zero;
    }

    static void measureSafeArea()
    {
        safeArea = App.Screen.SafeArea;
        var screen = App.Screen.Size;
        var area = safeArea.IsEmpty ? Rect.Between(Vector2.Zero, screen) : safeArea;
        var share = area.Size / screen;
        // In portrait only the height and vertical shift are used. In landscape, a 100 pixel inset
        // on the left of a 2000 wide screen gives a share of 0.95 and a shift of 50 / 1900.
        var shift = (area.Center - screen / 2) / area.Size;
        (m_widthPercent, m_offsetXPercent) = vertical ? (1, 0) : (share.X, shift.X);
        (m_heightPercent, m_offsetYPercent) = (share.Y, shift.Y);
    }
}
