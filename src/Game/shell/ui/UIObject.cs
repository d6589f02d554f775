namespace ts;

/// <summary>
/// A panel or a widget: a plain object bound to a tree of nodes. A lookup that misses is logged and answers null,
/// whatever its declared type says.
/// </summary>
public abstract class UIObject
{
    /// <summary>Null once the tree has been destroyed.</summary>
    public FGameObject root = null!;

    public string name = "";
    public UILayer layer;
    public bool m_disposed;

    Node? rootNode => root?.Node;

    /// <summary>Looks up the children. Called once, before <see cref="onAwake"/>.</summary>
    public abstract void bind();

    /// <summary>Fills the panel and wires its listeners. Called once.</summary>
    public abstract void onAwake(object? args);

    /// <summary>
    /// A widget made by <see cref="bindWidget"/> gets this only when its owner calls <see cref="update"/>.
    /// </summary>
    public virtual void onUpdate(float deltaTime) { }

    /// <summary>
    /// Called when the tree is destroyed; never by itself for a widget made by <see cref="bindWidget"/>.
    /// </summary>
    public virtual void onDispose() { }

    public virtual void onShow() { }

    public void awake(object? args)
    {
        try
        {
            onAwake(args);
        }
        catch (Exception exception)
        {
            Dbg.Report(exception, "ui awake error");
        }
    }

    public void update(float deltaTime) => onUpdate(deltaTime);

    /// <summary>Destroys the tree at the end of the frame, which then calls <see cref="onDispose"/>.</summary>
    public void dispose() => root?.Dispose();

    public void close() => dispose();

    /// <summary>Binds a widget to a child that is already part of this tree.</summary>
    public T bindWidget<T>(string path, object? args = null) where T : UIObject, new()
    {
        if (findObject(path) is not { } child)
        {
            Dbg.LogError("Bind widget error, can't find rootObj: " + path);
            return null!;
        }
        var widget = new T { root = child, name = path };
        widget.bind();
        widget.awake(args);
        return widget;
    }

    public FGameObject findObject(string path) => UIHelper.findObject(rootNode, path);

    public FText findText(string path) => UIHelper.findText(rootNode, path);

    public FImage findImage(string path) => UIHelper.findImage(rootNode, path);

    public FRawImage findRawImage(string path) => UIHelper.findRawImage(rootNode, path);

    public FButton findButton(string path) => UIHelper.findButton(rootNode, path);

    public FToggle findToggle(string path) => UIHelper.findToggle(rootNode, path);

    public FSlider findSlider(string path) => UIHelper.findSlider(rootNode, path);

    public FInputField findInputField(string path) => UIHelper.findInputField(rootNode, path);

    public FScrollRect findScrollRect(string path) => UIHelper.findScrollRect(rootNode, path);

    public FGridLayoutGroup findGridLayoutGroup(string path) => UIHelper.findGridLayoutGroup(rootNode, path);

    public FVerticalLayoutGroup findVerticalLayoutGroup(string path) =>
        UIHelper.findVerticalLayoutGroup(rootNode, path);

    public FHorizontalLayoutGroup findHorizontalLayoutGroup(string path) =>
        UIHelper.findHorizontalLayoutGroup(rootNode, path);

    public UIMaincityBtn findMainCityButton(string path) => UIHelper.findMainCityButton(rootNode, path);

    public UIStar findUIStar(string path) => UIHelper.findUIStar(rootNode, path);

    public Node findRectTransform(string path) => UIHelper.findRectTransform(rootNode, path);

    public SizeFitter findSizeFilter(string path) => UIHelper.findSizeFilter(rootNode, path);
}
