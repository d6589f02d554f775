namespace Dots;

/// <summary>A creature's health bar.</summary>
public sealed class ProgressBarController : Component
{
    static readonly MaterialProperty Fill = Material.Property("_FillRate");

    Material? _material;

    /// <param name="fill">From -0.5, empty, to 0.5, full.</param>
    public void UpdateProgress(float fill) => _material?.SetFloat(Fill, fill);

    protected override void OnAwake() => _material = Node.GetBelow<Renderer>()?.Material;
}
