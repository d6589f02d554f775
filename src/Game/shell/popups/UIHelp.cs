/*
 * Shows a title and a body of text in a window that either of two buttons closes; Show carries
 * both texts in a record to onAwake, which fills the fields that bind has found.
 */
namespace ts;

/// <summary>A titled, scrolling page of rules.</summary>
public sealed class UIHelp : UIObject
{
    FGameObject m_bg = null!;
    FButton m_btnClose = null!, m_btnBlack = null!;
    FText m_title = null!, m_desc = null!;

    sealed record UIHelpArgs(string title, string desc);

    public static void Show(string title, string desc) =>
        G.UIManager.showWindow<UIHelp>("UI/Prefab/UIHelp.prefab", UILayer.viewTop, new UIHelpArgs(title, desc));

    public override void bind()
    {
        m_bg = findObject("Bg");
        m_btnClose = findButton("Bg/BtnClose");
        m_btnBlack = findButton("BtnBlack");
        m_title = findText("Bg/TopBar/Title");
        m_desc = findText("Bg/Scroll View/Viewport/Content/Desc");
    }

    public override void onAwake(object? args)
    {
        (m_title.text, m_desc.text) = (UIHelpArgs)args!;
        UISound.play(EUISound.OpenView);
        // Only the panel scales; BtnBlack lies outside Bg and keeps its size.
        UIAniHelper.doScaleOpen(m_bg);
        m_btnClose.AddListener(close);
        m_btnBlack.AddListener(close);
    }
}
