/*
 * Shows one box with its price, its guarantee text and its ad countdown, and reports clicks to the
 * callback given to init. refresh rebuilds the display from ShopSystem and ends in updateTimer,
 * which the shop also calls on each due tick. m_adEndTime and m_timerRefreshFlag carry the
 * countdown between these calls. Item and VIP events refresh it in between, until onDispose
 * removes the listeners.
 */
namespace ts;

/// <summary>A box of the shop, opened with a key, with diamonds, or now and then for an ad.</summary>
public sealed class UIShopBoxItem : UIObject
{
    /// <summary>
    /// The answer of getBoxBaodi for which the guarantee text is hidden.
    /// </summary>
    const int NoPity = -1;

    FText m_title = null!, m_desc = null!, m_time = null!, m_btnDiamondText = null!, m_txtBaodi = null!;
    FImage m_icon = null!, m_btnAdIcon = null!, m_btnDiamondIcon = null!;
    FButton m_btnAd = null!, m_btnDiamond = null!;
    FGameObject m_btnAdRed = null!, m_btnDiamondRed = null!;
    Action<int, bool>? onClickCall;
    int m_boxId;
    long m_adEndTime;
    /// <summary>
    /// True while a countdown is known to have been running, so that its end refreshes the ad
    /// button once and not on each later tick.
    /// </summary>
    bool m_timerRefreshFlag;

    public override void bind()
    {
        m_title = findText("TextGlow/Title");
        m_desc = findText("Desc");
        m_icon = findImage("Icon");
        m_time = findText("Time");
        m_btnAd = findButton("Horiz/BtnAd");
        m_btnAdRed = findObject("Horiz/BtnAd/red");
        m_btnAdIcon = findImage("Horiz/BtnAd/Icon");
        m_btnDiamond = findButton("Horiz/BtnDiamond");
        m_btnDiamondIcon = findImage("Horiz/BtnDiamond/Icon");
        m_btnDiamondText = findText("Horiz/BtnDiamond/Text");
        m_btnDiamondRed = findObject("Horiz/BtnDiamond/red");
        m_txtBaodi = findText("TxtBaodi");
    }

    public override void onAwake(object? args)
    {
        // The callback and box id are read at the click, so init can be called again without
        // adding listeners. A click before init does nothing.
        m_btnDiamond.AddListener(() => onClickCall?.Invoke(m_boxId, false));
        m_btnAd.AddListener(() => onClickCall?.Invoke(m_boxId, true));
        GameEventCenter.Add(GameEvent.OnItemChange, onItemChange);
        GameEventCenter.Add(GameEvent.OnVipChange, onVipChange);
    }

    public override void onDispose() => GameEventCenter.RemoveListener(this);

    /// <param name="onClick">Gets the box's id, and whether it is to be opened for an ad.</param>
    public void init(int boxId, Action<int, bool> onClick)
    {
        (m_boxId, onClickCall) = (boxId, onClick);
        refresh();
    }

    public void refresh()
    {
        if (ShopBoxDeploy.GetDeploy(m_boxId) is not { } box)
            return;
        m_title.text = G.R(box.name);
        m_desc.text = G.R(box.desc);
        m_icon.SetSprite(box.icon);

        var (costId, price) = ShopSystem.getShopBoxCost(m_boxId);
        // A cost in anything but diamonds is treated as a key: it gets the red dot and the text
        // shows owned and needed, such as "3/1". A diamond price is shown alone, such as "300".
        var hasKey = costId != (int)EValueType.Diamond;
        UIHelper.showItemIcon(m_btnDiamondIcon, costId);
        m_btnDiamondRed.SetActive(hasKey);
        m_btnDiamondText.text = hasKey ? $"{ItemsSystem.getItemCount(costId)}/{price}" : $"{price}";

        var pity = ShopSystem.getBoxBaodi(m_boxId);
        m_txtBaodi.SetActiveByCanvasGroup(pity != NoPity);
        m_txtBaodi.text = G.R("{0}次内必出枪械").Fill(pity);

        refreshAdButton();
        m_adEndTime = ShopSystem.getBoxAdEndTime(m_boxId);
        // Or-ing keeps a flag that is already set, so a countdown that ended just before this
        // refresh is still handled by updateTimer.
        m_timerRefreshFlag |= m_adEndTime >= TimeUtils.GetTimeStampSec();
        updateTimer();
    }

    public void updateTimer()
    {
        // An ad that was asked for in a shop since closed can pay while this one is open.
        if (m_boxId != 0 && m_adEndTime != ShopSystem.getBoxAdEndTime(m_boxId))
        {
            // refresh calls this method again, but it has stored the new end time by then, so the
            // second pass goes on to the countdown.
            refresh();
            return;
        }

        // The end second itself still counts as waiting, the same rule by which refresh sets the
        // flag.
        var waiting = m_adEndTime >= TimeUtils.GetTimeStampSec();
        m_time.SetActive(waiting);
        if (waiting)
        {
            m_time.text = G.R("下次免费时间 {0}").Fill(Ticker.leftUntil(m_adEndTime));
        }
        else if (m_timerRefreshFlag)
        {
            m_timerRefreshFlag = false;
            refreshAdButton();
        }
    }

    void refreshAdButton()
    {
        m_btnAd.SetActiveSafe(ShopSystem.checkBoxCanAd(m_boxId));
        UIHelper.showAdIcon(m_btnAdIcon);
        m_btnAdRed.SetActive(false);
    }

    void onItemChange(object? change)
    {
        // Only a change to the box's own cost item matters, as it alters the owned count or
        // switches between key and diamonds. A missing row compares as unequal.
        if (((ItemChangeData)change!).item.id == ShopBoxDeploy.GetDeploy(m_boxId)?.costItemId)
            refresh();
    }

    void onVipChange(object? _)
    {
        // Id 0 means that init has not run yet, so there is no box to ask about.
        if (m_boxId != 0)
            refreshAdButton();
    }
}
