/// <summary>A raycaster that answers with the top graphic of its canvas only.</summary>
public sealed class FGraphicRaycaster : Raycaster
{
    /// <summary>The canvas lies flat on the screen, so its camera plays no part in finding a hit.</summary>
    public Camera? TargetCamera;

    Canvas? _canvas;

    public Camera? eventCamera => TargetCamera ??= Camera.Main;

    public override void Raycast(Vector2 screenPoint, List<UiHit> hits)
    {
        if (_canvas == null || Vector2.Clamp(screenPoint, Vector2.Zero, App.Screen.Size) != screenPoint)
            return;
        var graphics = RegisteredGraphics();
        var depth = graphics.Count - 1;
        while (depth >= 0 && !graphics[depth].IsHit(_canvas, screenPoint))
            depth--;
        if (depth >= 0 && !IsIgnoredAsReversed(graphics[depth]))
            hits.Add(new UiHit(graphics[depth], this, screenPoint, depth));
    }

    protected override void OnAwake() => _canvas = Node.Get<Canvas>();
}
