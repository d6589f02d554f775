/// <summary>Scrolls the picture of the renderer on its node.</summary>
public sealed class UVAnimation : Component
{
    /// <summary>Whether the scrolling stops with the game clock.</summary>
    public bool pauseTimer;

    /// <summary>
    /// Read once, in OnStart; changing the default tiling or offset later has no effect on the
    /// material.
    /// </summary>
    public Vector2 uvDefaultTiling = Vector2.One;
    public Vector2 uvDefaultOffset;

    /// <summary>Repeats of the picture a second.</summary>
    public Vector2 uvOffsetSpeed;

    public Color matDefaultColor = Color.White;

    Renderer? _renderer;
    Material? _mat;
    Vector2 m_offset;
    Vector2 m_tiling;

    protected override void OnAwake()
    {
        _renderer = Node.Get<Renderer>();
        // Without a renderer the component switches itself off, as there is no material to scroll.
        Enabled = _renderer != null;
        _renderer?.Material.SetColor(Material.Property("_TintColor"), matDefaultColor);
    }

    protected override void OnStart()
    {
        _mat = _renderer?.Material;
        _mat?.TextureOffset = m_offset = uvDefaultOffset;
        m_tiling = uvDefaultTiling;
        _mat?.TextureScale = m_tiling;
    }

    protected override void OnUpdate(float dt)
    {
        if (uvOffsetSpeed == Vector2.Zero)
            return;
        var moved = m_offset + uvOffsetSpeed * (pauseTimer ? dt : Clock.RealDelta);
        m_offset = new Vector2(Wrap(moved.X), Wrap(moved.Y));
        _mat?.TextureOffset = m_offset;
    }

    /// <summary>
    /// Takes off one whole repeat once the offset is past 1 in either direction, keeping its sign:
    /// 1.2 gives 0.2, -1.2 gives -0.2, and exactly 1 stays. On a repeating texture the jump cannot
    /// be seen.
    /// </summary>
    static float Wrap(float offset) => Math.Abs(offset) > 1 ? offset - Math.Sign(offset) : offset;
}
