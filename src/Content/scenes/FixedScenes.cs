namespace Palisade.Content;

/// <summary>The scenes that are not battlefields.</summary>
static class FixedScenes
{
    [Asset(FirstStart.BootScene)]
    static Node Boot() => new Node().With(BootScreen.Build());

    // The launcher comes last: it starts the game layer, which looks for the others.
    [Asset(FirstStart.LauncherScene)]
    static Node Launcher() => new Node().With(
        Screens.Root(UIManager.RootName, ScreenOrder.Game)
            .With(new DontDestroy(), new FCanvasRect())
            .With(Enum.GetValues<UILayer>().Select(Container)),
        new Node("UI Cameras")
            .With(new DontDestroy())
            .With(UiCamera(UIManager.CameraName), UiCamera(UIManager.BackCameraName), UiCamera(UIManager.Camera3dName)),
        CameraTemplate.Build(),
        new Node("Launcher").With(new InternalResource(), new GameInit()));

    /// <summary>The login and the hub are all interface, so their scenes hold nothing.</summary>
    [Asset("Scenes/Login"), Asset("Scenes/Maincity")]
    static Node Empty() => new();

    static Node Container(UILayer layer) => new(UILayerInfo.containerName(layer)) { Size = XPlat.ReferenceResolution };

    // The interface is painted without cameras. These only hold the lens values, so they stay switched off.
    static Node UiCamera(string name) =>
        new Node(name).With(new Camera { Enabled = false, FieldOfView = 30, LayerMask = Layers.UI });
}
