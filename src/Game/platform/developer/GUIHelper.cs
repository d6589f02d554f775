public enum EGUIStyle
{
    Cyan = 1,
    Green = 2,
    Small = 3,
}

/// <summary>The colour and the size, in pixels, of an overlay text.</summary>
public sealed class OverlayStyle(Color color)
{
    public Color Color => color;
    public int FontSize { get; set; } = 16;
}

/// <summary>
/// Controls for the developer overlay, asked for anew in every pass. Places are pixels from the window's top left
/// corner. A control is known by its place, and is hidden after a pass that did not ask for it.
/// </summary>
public static class GUIHelper
{
    const string Folder = "Developer/";

    /// <summary>The templates are drawn in reference units, like the rest of the interface.</summary>
    const float UnitsPerPixel = 3;

    static readonly Dictionary<Vector2, Node> Controls = [];
    static readonly HashSet<Node> Asked = [];

    /// <summary>The controls that were clicked, edited or dragged since the last pass.</summary>
    static readonly HashSet<Node> Used = [];

    static OverlayStyle? _redStyle, _greenStyle, _whiteStyle;
    static Node? canvas;

    /// <summary>Cyan, despite its name.</summary>
    public static OverlayStyle RedStyle => _redStyle ??= new(new Color(0, 1, 1));

    public static OverlayStyle GreenStyle => _greenStyle ??= new(new Color(0, 1, 0));
    public static OverlayStyle WhiteStyle => _whiteStyle ??= new(Color.White);

    public static void GUIString(string text, float x, float y, float width, float height, EGUIStyle style)
    {
        var look = style switch
        {
            EGUIStyle.Cyan => RedStyle,
            EGUIStyle.Green => GreenStyle,
            _ => WhiteStyle,
        };
        if (look != WhiteStyle)
            look.FontSize = (int)height;

        var label = Place<Label>("Label", x, y, width, height);
        (label.Text, label.Color, label.FontSize) = (text, look.Color, look.FontSize * UnitsPerPixel);
    }

    public static void GUIButton(string text, float x, float y, float width, float height, Action callback)
    {
        var button = Place<FButton>("Button", x, y, width, height, made => made.Clicked += () => Used.Add(made.Node));
        button.text = button.Node.Name = text;
        if (Used.Remove(button.Node))
            callback();
    }

    public static string GUITextField(float x, float y, float width, float height, string text)
    {
        var box = Place<TextBox>("TextField", x, y, width, height, made => made.Changed += _ => Used.Add(made.Node));
        if (!Used.Remove(box.Node))
            box.Text = text;
        return box.Text;
    }

    /// <summary>A slider from 0 to <paramref name="max"/>, as large as its track. Answers its value.</summary>
    public static float GUISlider(float x, float y, float value, float max, Node track, Node thumb)
    {
        var slider = Place<Slider>("Slider", x, y, track.Width, track.Height, made =>
        {
            thumb.SizeDelta *= UnitsPerPixel;
            made.Node.Add(track).FillParent();
            made.Handle = made.Node.Add(thumb);
            made.Max = max;
            made.Changed += _ => Used.Add(made.Node);
        });
        if (!Used.Remove(slider.Node))
            slider.SetQuietly(value);
        return slider.Value;
    }

    public static void EndPass()
    {
        foreach (var control in Controls.Values)
            control.SetActive(Asked.Contains(control));
        Asked.Clear();
        Used.Clear();
    }

    static T Place<T>(string kind, float x, float y, float width, float height, Action<T>? setUp = null)
        where T : Component
    {
        if (!Controls.TryGetValue(new Vector2(x, y), out var node))
        {
            canvas ??= Stage.Keep(XResource.LoadResourceGameObject(Folder + "Overlay")!);
            node = Controls[new Vector2(x, y)] = canvas.Add(XResource.LoadResourceGameObject(Folder + kind)!);
            node.Pin(Align.TopLeft, x, -y);
            node.SizeDelta = new Vector2(width, height) * UnitsPerPixel;
            node.LocalScale = new Vector3(1 / UnitsPerPixel);
            setUp?.Invoke(node.Get<T>()!);
        }
        Asked.Add(node);
        return node.Get<T>()!;
    }
}
