/*
 * Holds the common part of the reward track windows: a subclass calls open from onAwake with its
 * texts and claim call, and supplies refresh and refreshRedDots. open draws the track once with
 * animation and wires the claim-all button; later redraws come without it. showColumns and
 * showRows are the tools refresh uses to draw. Red dots follow the RefreshRedTip event, filtered
 * by the module given to the constructor.
 */
namespace ts;

/// <summary>What the pass and the fund share: a list of levels with three columns, two of which are bought.</summary>
public abstract class UIRewardTrack(EModule module) : UIObject
{
    /// <summary>
    /// The ret with which a claim call reports that there was nothing to take; open answers it with
    /// a tip instead of an error.
    /// </summary>
    const int NothingToClaim = -1;

    protected FButton m_btnCol2 = null!, m_btnCol3 = null!, m_btnRewardAll = null!;
    protected FButton m_btnCol2Purchased = null!, m_btnCol3Purchased = null!;
    protected FGameObject m_btnRewardAllRed = null!;

    ScreenFrame m_frame = null!;
    FText m_desc = null!, m_txtFreeTitle = null!, m_btnCol2PurchasedTxt = null!, m_btnCol3PurchasedTxt = null!;
    WidgetList<UIObject> m_icons = null!;

    /// <summary>
    /// An override has to call this one too, because open uses the controls found here.
    /// </summary>
    public override void bind()
    {
        m_frame = new ScreenFrame(this);
        m_desc = findText("Desc");
        m_icons = new(findObject("Mid/ScrollRect/Viewport/Content"));
        m_txtFreeTitle = findText("Mid/Left/Free/Text");
        m_btnCol2 = findButton("Mid/Left/Mid");
        m_btnCol3 = findButton("Mid/Left/High");
        m_btnCol2Purchased = findButton("Mid/Left/MidPurchased");
        m_btnCol3Purchased = findButton("Mid/Left/HighPurchased");
        m_btnCol2PurchasedTxt = findText("Mid/Left/MidPurchased/Text");
        m_btnCol3PurchasedTxt = findText("Mid/Left/HighPurchased/Text");
        m_btnRewardAll = findButton("BtnReward");
        m_btnRewardAllRed = findObject("BtnReward/Red");
    }

    public override void onDispose()
    {
        m_frame.dispose();
        m_icons.clear();
        GameEventCenter.RemoveListener(this);
    }

    public abstract void refresh(bool playAni);

    /// <summary>A track grows from nothing, so the second half of a double click still reaches the hub's button.</summary>
    protected static void showOnce<T>(string path, UILayer layer) where T : UIRewardTrack, new()
    {
        // If a window of this type is still in the manager's list, the call does nothing.
        if (!G.UIManager.uiObjects.OfType<T>().Any())
            G.UIManager.showWindow<T>(UIHelper.oriented(path), layer);
    }

    protected abstract void refreshRedDots();

    protected void open(string title, string rules, Func<RpcResult> claimAll, string claimError)
    {
        m_frame.open(title, EValueType.Diamond, EValueType.Gold);
        m_desc.text = rules;
        m_txtFreeTitle.text = G.R("免费");
        m_btnRewardAll.text = G.R("一键领取");
        m_btnCol2PurchasedTxt.text = m_btnCol3PurchasedTxt.text = G.R("已购买");
        UISound.play(EUISound.OpenView);
        UIAniHelper.doScaleOpen(root);
        refreshRedDots();
        refresh(playAni: true);
        m_btnRewardAll.AddListener(() =>
        {
            var result = claimAll();
            // Tested before Claims.show, so an empty claim isn't handled as a failed one. The
            // track is redrawn only when Claims.show returns true.
            if (result.ret == NothingToClaim)
                UITips.show(G.R("没有奖励可以领取"));
            else if (Claims.show(result, claimError))
                refresh(playAni: false);
        });
        GameEventCenter.Add(GameEvent.RefreshRedTip, onRefreshRed);
    }

    protected void showColumns(bool midBought, bool highBought)
    {
        // Each column has two buttons at its head, and exactly one of the pair is active: the
        // offer or the bought mark.
        m_btnCol2.SetActiveSafe(!midBought);
        m_btnCol2Purchased.SetActiveSafe(midBought);
        m_btnCol3.SetActiveSafe(!highBought);
        m_btnCol3Purchased.SetActiveSafe(highBought);
    }

    /// <summary>
    /// The animated count is either the whole list or 0, so with 40 rows the first opening animates
    /// 40 and a redraw after a claim animates none.
    /// </summary>
    protected void showRows<TRow>(List<TRow> rows, Func<Node, UILayer, TRow, UIObject?> create, bool playAni) =>
        m_icons.popIn(rows, (grid, row) => create(grid, layer, row), animated: playAni ? rows.Count : 0);

    void onRefreshRed(object? changed)
    {
        // The payload arrives as an object; null, another type or another module compares unequal
        // and is ignored, unlike in the hub, where null refreshes everything.
        if (module.Equals(changed))
            refreshRedDots();
    }
}
