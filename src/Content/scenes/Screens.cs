namespace Palisade.Content;

/// <summary>The canvases that cover the window, from the bottom to the top.</summary>
public enum ScreenOrder
{
    Game = 0,
    Boot = 100,
    Curtain = 200,
    Services = 300,
    Developer = 400,
}

/// <summary>Makes the roots of what is drawn over the whole window.</summary>
public static class Screens
{
    public static Node Root(string name, ScreenOrder order) => new Node(name).With(
        new Canvas { SortOrder = (int)order },
        new CanvasScaler { ReferenceResolution = XPlat.ReferenceResolution },
        new FGraphicRaycaster());
}
