/*
 * Shows the sign-in days as a scrolling list and lets the player claim a gift. refreshList creates
 * a UISignItem per day and then scrolls to the first one not yet collected. The window passes its
 * own close method to the cells, so a successful claim in a cell closes the whole window.
 */
namespace ts;

/// <summary>The sign-in calendar. Claiming today's gift closes it.</summary>
public sealed class UISign : UIObject
{
    const float ScrollSeconds = 0.2f;

    PopupFrame m_frame = null!;
    WidgetList<UISignItem> m_items = null!;
    FScrollRect m_scrollRect = null!;

    public static void show() => G.UIManager.showWindow<UISign>(UIHelper.oriented("UI/Prefab/UISign"), UILayer.viewTop);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title/Text_Title");
        m_items = new(findObject("Popup/ScrollRect/Viewport/Content"));
        m_scrollRect = findScrollRect("Popup/ScrollRect");
    }

    public override void onAwake(object? args)
    {
        // The list fills in the background, so the frame opens without waiting for the cells.
        Dbg.Detach(refreshList);
        m_frame.open(UIHelper.itemName(EModule.Sign));
    }

    async Task refreshList()
    {
        // Scrolling waits until the fill has answered true. For the states Get, Get, Claim, Lock
        // it goes to the third cell; if all are Get, Find gives null and the list stays where it
        // is.
        if (await m_items.fillOneByOne(
            SignSystem.getSignList(), (grid, day) => UISignItem.create(grid, layer, day, close))
            && m_items.items.Find(cell => cell.m_data.state != ESignStage.Get) is { } next)
            m_scrollRect.ScrollToTargetElement(next.root.Node, bAni: true, ScrollSeconds);
    }
}

/// <summary>One day of the sign-in calendar.</summary>
public sealed class UISignItem : UIObject
{
    FText m_txtDay = null!;
    FGameObject m_list = null!, m_get = null!, m_lock = null!;
    FButton m_btnClaim = null!;
    Action? m_onClaim;

    sealed record UISignItemArgs(UISignData data, Action? onClaim);

    /// <summary>
    /// Readable from outside because refreshList looks for its scroll target by the state in here.
    /// </summary>
    public UISignData m_data { get; private set; } = null!;

    public static UISignItem? create(Node parent, UILayer layer, UISignData data, Action? onClaim) =>
        G.UIManager.showWidget<UISignItem>(
            "UI/Prefab/Comps/SignItem.prefab", parent, layer, new UISignItemArgs(data, onClaim));

    public override void bind()
    {
        m_txtDay = findText("txtDay");
        m_list = findObject("list");
        m_btnClaim = findButton("BtnGetReward");
        m_get = findObject("Finish");
        m_lock = findObject("lock");
    }

    public override void onAwake(object? args)
    {
        (m_data, m_onClaim) = (UISignItemArgs)args!;
        m_btnClaim.text = G.R("领取");
        m_data.rewards.ForEach(reward => UIRewardIcon.createCube(m_list.Node, layer, reward));
        refresh();
        m_btnClaim.AddListener(() =>
        {
            // The request names no day; the button belongs to the one state, Claim, in which it is
            // shown. A failed claim leaves the window open.
            if (Claims.show(SignSystem.rpcGetSignReward(), "sign reward error, ret:"))
                m_onClaim?.Invoke();
        });
    }

    /// <summary>
    /// The three marks exclude one another, since each stands for a different value of the same
    /// state.
    /// </summary>
    public void refresh()
    {
        m_txtDay.text = "Day " + m_data.day;
        m_get.SetActive(m_data.state == ESignStage.Get);
        m_btnClaim.SetActiveByCanvasGroup(m_data.state == ESignStage.Claim);
        m_lock.SetActive(m_data.state == ESignStage.Lock);
    }
}
