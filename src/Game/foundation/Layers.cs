/// <summary>The render layers: masks for cameras, and two layer numbers for nodes.</summary>
public static class Layers
{
    public const int LayerUI = 5;

    /// <summary>The player's arms and guns, which are drawn over the battlefield.</summary>
    public const int LayerFps = 7;

    public const int Default = 1 << 0;
    public const int UI = 1 << LayerUI;
    public const int UIBattle = 1 << 6;
    public const int Fps = 1 << LayerFps;
    public const int PlayerClick = 1 << 8;
    public const int Monster = 1 << 9;
    public const int None = 1 << 31;
}
