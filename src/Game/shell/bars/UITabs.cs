/*
 * Provides two kinds of tab that report clicks by key and leave the choice to their owner. bind
 * finds the child nodes, after which init sets the text, the key and the click handler and returns
 * the tab for chaining. A click only calls onClick; the owner then calls setSelect on the tab that
 * gains the selection and on the one that loses it. UITabLeft can also come up locked, and then
 * has no click handler.
 */
namespace ts;

/// <summary>A side tab, which can lock itself until its module is open.</summary>
public sealed class UITabLeft : UIObject
{
    const float LockIconY = 5;

    /// <summary>
    /// Keeps the caption readable from outside, since the text field is private.
    /// </summary>
    public string title = "";

    int m_key;
    FImage m_bg = null!, m_icon = null!;
    FText m_text = null!;
    FGameObject m_red = null!;
    FButton m_btn = null!;

    public override void bind()
    {
        m_bg = findImage("Default");
        m_text = findText("Default/Text");
        m_icon = findImage("Default/Icon");
        m_red = findObject("Default/Red");
        m_btn = findButton("");
    }

    public override void onAwake(object? args) { }

    /// <param name="key">Handed to <paramref name="onClick"/>; for a tab that can lock, its module's item.</param>
    public UITabLeft init(int key, string txt, Action<int> onClick, bool bCheckLock = false)
    {
        m_text.text = title = txt;
        m_key = key;
        // The item is looked up only when a lock was asked for, and only here, so the tab shows
        // the state at the time of init.
        if (!bCheckLock || ItemsSystem.hasEnoughItem(key))
        {
            // Unlocked tabs alone get a listener, so clicking a locked one does not reach onClick.
            m_btn.AddListener(() => onClick(m_key));
            return this;
        }

        m_icon.SetSprite("Icon_Lock");
        m_icon.Node.AnchoredY = LockIconY;
        m_icon.Color = UIColorHelper.GrayCs;
        return this;
    }

    /// <summary>
    /// Changes only the background and the text colour, so a locked tab keeps its grey lock icon.
    /// </summary>
    public void setSelect(bool b)
    {
        m_bg.SetSprite(b ? "TabOn" : "TabOff");
        m_text.Color = b ? UIColorHelper.TabOn : UIColorHelper.TabOff;
    }

    public void setRed(bool bRed) => m_red.SetActiveByCanvasGroup(bRed);
}

/// <summary>A tab above a list.</summary>
public sealed class UITabTop : UIObject
{
    int m_key;
    FButton m_btn = null!;
    FGameObject m_select = null!, m_red = null!;
    FText m_txt = null!;

    public override void bind()
    {
        m_btn = findButton("");
        m_select = findObject("FocusTab");
        m_txt = findText("Txt");
        m_red = findObject("Red");
    }

    public override void onAwake(object? args) { }

    public UITabTop init(int key, string txt, Action<int> onClick)
    {
        // A new tab starts without its red mark, so setRed(true) has to come after init.
        // UITabLeft.init leaves its mark alone.
        setRed(false);
        m_key = key;
        m_txt.text = txt;
        m_btn.AddListener(() => onClick(m_key));
        return this;
    }

    /// <summary>
    /// Affects this tab alone; the one selected before has to be told separately.
    /// </summary>
    public void setSelect(bool bSelect)
    {
        m_select.SetActiveByCanvasGroup(bSelect);
        m_txt.Color = bSelect ? UIColorHelper.TabOn : UIColorHelper.TabOff;
    }

    public void setRed(bool bRed) => m_red.SetActiveByCanvasGroup(bRed);
}
