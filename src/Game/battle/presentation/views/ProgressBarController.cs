namespace Dots;

/// <summary>A creature's health bar.</summary>
public sealed class ProgressBarController : Component
{
    Material? _material;

    /// <param name="fill">From -0.5, empty, to 0.5, full.</param>
    public void UpdateProgress(float fill) => _material?.FillRate = fill;

    protected override void OnAwake() => _material = Node.GetBelow<Renderer>()?.Material;
}
