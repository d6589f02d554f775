/*
 * Shows a page number on a button and passes the raw index, not the printed number, to the
 * creator's callback on a click. The creator also switches the selection mark, through setSelect.
 */
namespace ts;

/// <summary>The numbered button of a page or a suit.</summary>
public sealed class UIPageItem : UIObject
{
    public int m_pageIdx;

    FButton m_btn = null!;
    FText m_txt = null!;
    FGameObject m_select = null!;

    sealed record UIPageItemArgs(int pageIdx, bool dontPlusOne, Action<int> onClick);

    public static UIPageItem? create(
        Node parent, UILayer layer, int pageIdx, Action<int> onClick, bool dontPlusOne = false) =>
        G.UIManager.showWidget<UIPageItem>(
            "UI/Prefab/Comps/PageItem.prefab", parent, layer, new UIPageItemArgs(pageIdx, dontPlusOne, onClick));

    public override void bind() => (m_btn, m_txt, m_select) = (findButton(""), findText("txt"), findObject("select"));

    public override void onAwake(object? args)
    {
        (m_pageIdx, var dontPlusOne, var onClick) = (UIPageItemArgs)args!;
        // Index 0 reads 1 by default; with dontPlusOne set, index 3 reads 3, for values that
        // already count as they should be shown.
        m_txt.text = TextTemplate.Plain(dontPlusOne ? m_pageIdx : m_pageIdx + 1);
        m_btn.AddListener(() => onClick(m_pageIdx));
    }

    public void setSelect(bool bSelect) => m_select.SetActive(bSelect);
}
