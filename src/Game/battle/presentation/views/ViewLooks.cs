namespace Dots;

/// <summary>Changes to all renderers of a model at once.</summary>
public static class ViewLooks
{
    /// <summary>The emission power and brightness of a model that stands out.</summary>
    public const float FullStrength = 5;

    public static readonly Color BossGlow = new(1, 0.3f, 0);
    public static readonly Color EliteGlow = new(1, 0.8f, 0);

    static readonly MaterialProperty EmissionPower = Material.Property("_EmissionPower");
    static readonly MaterialProperty EmissionColor = Material.Property("_EmissionColor");

    public static void Glow(this List<Renderer> renderers, Color color)
    {
        foreach (var renderer in renderers)
        {
            renderer.Material.SetFloat(EmissionPower, FullStrength);
            renderer.Material.SetColor(EmissionColor, color);
        }
    }

    public static void Show(this List<Renderer> renderers, bool shown)
    {
        foreach (var renderer in renderers)
            renderer.Enabled = shown;
    }
}
