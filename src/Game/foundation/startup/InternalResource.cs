/// <summary>The looks that all widgets share.</summary>
public sealed class InternalResource : Component
{
    public UiMaterial uiDefault = UiMaterial.Normal;
    public UiMaterial uiGray = UiMaterial.Grey;

    /// <summary>For a monster that the player has not met yet.</summary>
    public Shading UIMonster = Shading.Silhouette;

    public static InternalResource Inst { get; private set; } = new();

    protected override void OnAwake() => Inst = this;
}
