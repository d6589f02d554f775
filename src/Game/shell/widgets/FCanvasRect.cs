/// <summary>Marks the root canvas, so that its size can be asked for.</summary>
public sealed class FCanvasRect : Component
{
    static FCanvasRect? _inst;

    public static bool TryGetSize(out Vector2 size)
    {
        size = _inst?.Node.SizeDelta ?? Vector2.Zero;
        return _inst != null;
    }

    protected override void OnAwake() => _inst = this;

    protected override void OnDestroy() => _inst = null;
}
