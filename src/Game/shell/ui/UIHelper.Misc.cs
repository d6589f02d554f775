/*
 * Formats short times, places tips near a touch, picks the advert icon and reads typed values from
 * a screen's parameters.
 */
namespace ts;

public static partial class UIHelper
{
    const float TipMargin = 10, TipRightMargin = 100;

    public static string formatTime(int seconds) => TimeUtils.FormatTime(seconds, "mm:ss");

    /// <summary>Where in the view layer a tip of some size goes for a touch, kept inside that layer.</summary>
    public static Vector3 touchPos2CanvasPos(Vector3 touchPos, Vector2 size)
    {
        var half = (G.UIManager.getLayerRect(UILayer.view)?.Size ?? Vector2.Zero) / 2;
        // Maps the screen onto a layer centred on zero: a touch at the right edge of a layer 1000
        // wide gives X = 500. A tip 200 wide would then reach 600, so it moves to 500 - 100 - 100
        // = 300.
        var at = touchPos.XY() / App.Screen.Size * half * 2 - half;
        if (at.X + size.X / 2 > half.X)
            at.X = half.X - size.X / 2 - TipRightMargin;
        // Tested after the right edge, so a tip too wide for the layer ends up aligned to the
        // left.
        if (at.X - size.X / 2 < -half.X)
            at.X = -half.X + size.X / 2 + TipMargin;
        if (at.Y + size.Y > half.Y)
            at.Y = half.Y - size.Y - TipMargin;
        if (at.Y - size.Y < -half.Y)
            at.Y = -half.Y + size.Y + TipMargin;
        return new Vector3(at, 0);
    }

    public static string getAdIcon(bool isNoAds) => isNoAds ? "Item_Icon_Video_No" : "Item_Icon_Video";

    /// <summary>
    /// A missing key throws, a null value gives the default, and a value of another type fails the
    /// cast.
    /// </summary>
    public static T GetParam<T>(IReadOnlyDictionary<string, object?> param, string key) where T : struct =>
        (T?)requiredParam(param, key) ?? default;

    /// <summary>
    /// A missing key throws, but a value of another type gives null.
    /// </summary>
    public static T? GetParamClass<T>(IReadOnlyDictionary<string, object?> param, string key) where T : class =>
        requiredParam(param, key) as T;

    static object? requiredParam(IReadOnlyDictionary<string, object?> param, string key) =>
        param.TryGetValue(key, out var value)
            ? value
            : throw new KeyNotFoundException("ui get param error, key not exists, key:" + key);
}
