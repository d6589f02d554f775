/*
 * Builds panels and widgets from templates, hangs them on the container of their layer and drives
 * them each frame. init has to come first, since it finds the cameras and fills the layer table
 * that opening and fitting depend on. showWindow picks the container and hands over to showWidget,
 * which loads, binds, wakes, shows and registers the object. From then on update calls it, until
 * the destruction of its tree takes it off the list. clear and onSceneLeave close panels a layer
 * at a time.
 */
namespace ts;

/// <summary>Opens panels and widgets, updates them each frame, and clears them away between scenes.</summary>
public sealed partial class UIManager
{
    public const string RootName = "UIRoot";
    public const string CameraName = "UI Camera", BackCameraName = "UI Camera_Back", Camera3dName = "UI Camera_3D";

    readonly List<UIObject> m_uiObjects = [];
    readonly Dictionary<UILayer, UILayerInfo> m_layer = [];
    Camera? m_uiCamera, m_uiCameraBack, m_uiCamera3d;
    Node? m_rootObj;

    /// <summary>
    /// The 3D camera is left out because it is fitted by field of view, these two by orthographic
    /// size.
    /// </summary>
    public Camera?[] uiCameras => [m_uiCamera, m_uiCameraBack];
    public Camera? camera3D => m_uiCamera3d;

    /// <summary>Every live panel and widget that was made from a template, oldest first.</summary>
    public IReadOnlyList<UIObject> uiObjects => m_uiObjects;

    public void init()
    {
        m_uiCamera = FUtility.FindCamera(ObjectHelper.Find(CameraName));
        m_uiCameraBack = FUtility.FindCamera(ObjectHelper.Find(BackCameraName));
        m_uiCamera3d = FUtility.FindCamera(ObjectHelper.Find(Camera3dName));
        m_rootObj = ObjectHelper.Find(RootName);
        foreach (var layer in Enum.GetValues<UILayer>())
            m_layer[layer] = new UILayerInfo(UIHelper.findObject(m_rootObj, UILayerInfo.containerName(layer)));
        FUtility.Init();
        UITouchManager.init();
        // Comes after the cameras and layers are stored, because fitting reads both back from this
        // manager.
        UIScreenScaleHelper.init();
    }

    public T? showWindow<T>(string path, UILayer layer, object? args = null, bool banActive = false)
        where T : UIObject, new()
    {
        if (!m_layer.TryGetValue(layer, out var info) || !info.rootObj.IsValid())
        {
            Dbg.LogError("Can't find UI container object: " + layer);
            return null;
        }
        var panel = showWidget<T>(path, info.rootObj.Node, layer, args, banActive);
        // Closed panels stay in the layer's list until the next one opens here, which drops them.
        info.panels.RemoveAll(other => other is { m_disposed: true });
        info.panels.Add(panel);
        return panel;
    }

    /// <summary>With <paramref name="banActive"/> it stays as its template left it, and shows itself later.</summary>
    public T? showWidget<T>(
        string path, Node? parent, UILayer layer = UILayer.splash, object? args = null, bool banActive = false)
        where T : UIObject, new()
    {
        path = path.Replace(XResource.TemplateExtension, "");
        if (XResource.LoadResourceGameObject(path) is not { } node)
        {
            Dbg.LogError("Show widget error, URL: " + path);
            return null;
        }

        var widget = new T { root = UIHelper.findObject(node), name = node.Name, layer = layer };
        widget.bind();
        // The root is let go last, so onDispose can still reach its nodes.
        widget.root.AddDestroyListener(() =>
        {
            onUIDispose(widget);
            widget.m_disposed = true;
            widget.onDispose();
            widget.root = null!;
        });
        node.SetParent(parent);
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = Quaternion.Identity;

        widget.awake(args);
        // awake catches what onAwake throws, so a half-filled panel is still shown. Only one whose
        // tree is already gone, say because it closed itself while waking, ends here.
        if (!widget.root.IsValid())
        {
            widget.m_disposed = true;
            return null;
        }
        if (!banActive)
            widget.root.SetActiveByCanvasGroup(true);
        widget.onShow();
        // Registered last, so a widget opened from this one's onAwake or onShow stands before it
        // in the list and is updated first.
        m_uiObjects.Add(widget);
        return widget;
    }

    public Node? getLayerRect(UILayer layer)
    {
        if (m_layer.GetValueOrDefault(layer)?.rootObj is { } container)
            return container.Node;
        Dbg.LogError("get layer rect error, layer:" + layer);
        return null;
    }

    public void update(float deltaTime)
    {
        UIScreenScaleHelper.followWindow();
        UITouchManager.update(deltaTime);
        m_uiObjects.RemoveAll(static widget => !widget.root.IsValid());
        // One that is opened in here is updated in this same frame.
        for (var i = 0; i < m_uiObjects.Count; i++)
            m_uiObjects[i].onUpdate(deltaTime);
    }

    public void clear()
    {
        foreach (var info in m_layer.Values)
            info.clearLayer();
        // Waiting popups are dropped too; onSceneLeave keeps them.
        m_popupQueue.Clear();
    }

    public void onSceneLeave()
    {
        foreach (var (layer, info) in m_layer)
        {
            if (layer is not (UILayer.splash or UILayer.loading))
                info.clearLayer();
        }
    }

    /// <summary>
    /// Does nothing for a widget that was destroyed before it was registered.
    /// </summary>
    public void onUIDispose(UIObject uiObj) => m_uiObjects.RemoveAll(widget => widget == uiObj);

    public void onEvent(TSEvent eventName, EventData_ToTS eventParam)
    {
        // Relies on the declared order of the enum: each value between these two counts as a
        // joystick event.
        if (eventName is >= TSEvent.JoyStickConfirm and <= TSEvent.JoyStickDown)
            Dbg.LogError("The UI does not handle the joystick event " + eventName);
    }
}
