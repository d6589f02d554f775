/*
 * Draws a selectable head picture from the item table. The widget reports a tap with its item id
 * but doesn't select itself: whoever owns the row sets selected on the old and the new one.
 */
namespace ts;

/// <summary>A head picture to choose, which may be locked.</summary>
public sealed class UIHeadIcon : UIObject
{
    FImage m_icon = null!, m_selectIcon = null!;
    FGameObject m_lockObj = null!;
    FButton m_btn = null!;
    bool m_selected;

    sealed record UIHeadIconArgs(int itemId, bool bLock, Action<int>? onClick);

    public bool selected
    {
        get => m_selected;
        set
        {
            // The assignment inside the call updates field and frame together. The field starts as
            // false, so setting false first changes nothing.
            if (value != m_selected)
                m_selectIcon.SetActiveByCanvasGroup(m_selected = value);
        }
    }

    public static UIHeadIcon? create(Node parent, UILayer layer, int itemId, bool bLock, Action<int>? onClick) =>
        G.UIManager.showWidget<UIHeadIcon>(
            "UI/Prefab/Comps/HeadIcon.prefab", parent, layer, new UIHeadIconArgs(itemId, bLock, onClick));

    public override void bind()
    {
        m_icon = findImage("Icon");
        m_lockObj = findObject("Lock");
        m_selectIcon = findImage("Selected");
        m_btn = findButton("");
    }

    public override void onAwake(object? args)
    {
        var (itemId, bLock, onClick) = (UIHeadIconArgs)args!;
        if (ItemsDeploy.GetDeploy(itemId) is not { } item)
        {
            // Without a table row the head gets no picture and no tap handler.
            Dbg.LogError("UIHeadIcon Error, cant find itemId:" + itemId);
            return;
        }

        m_icon.SetSprite(item.icon);
        m_lockObj.SetActive(bLock);
        // A locked head reports its tap too, so the receiver has to deal with the lock.
        m_btn.AddListener(() => onClick?.Invoke(itemId));
    }
}
