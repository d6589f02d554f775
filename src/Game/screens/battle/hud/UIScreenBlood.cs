namespace ts;

/// <summary>Reddens the edges of the screen for a moment when the wall is hit.</summary>
public sealed class UIScreenBlood : UIObject
{
    const float FadePerSecond = 2;

    FImage m_image = null!;

    public static UIScreenBlood? Show() =>
        G.UIManager.showWindow<UIScreenBlood>(BattlePanels.Folder + "UIScreenBlood", UILayer.splash);

    public override void bind() => m_image = findImage("");

    public override void onAwake(object? args) => m_image.Alpha = 0;

    public override void onUpdate(float deltaTime) =>
        m_image.Alpha = Math.Max(0, m_image.Alpha - FadePerSecond * deltaTime);

    public void onHit() => m_image.Alpha = 1;
}
