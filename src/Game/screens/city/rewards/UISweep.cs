/*
 * Previews the rewards of a won stage and settles it for stamina without playing. The stage and
 * difficulty come in through show and are kept for the rewards, the cost and the request. refresh
 * draws the window and runs again after a successful sweep, while onItemChange redraws only the
 * stamina when that changes elsewhere, as after a refill. sweep checks stamina first and the daily
 * count second, and offers a way on when either is short.
 */
namespace ts;

/// <summary>Settles a stage that has been won before at once, for stamina.</summary>
public sealed class UISweep : UIObject
{
    PopupFrame m_frame = null!;
    WidgetList<UIRewardIcon> m_rewardIcons = null!;
    FButton m_btnSweep = null!;
    FText m_caption = null!, m_power = null!, m_todayLeft = null!;
    int m_missionItemId;
    Difficult m_diff;

    sealed record UISweepArgs(int missionItemId, Difficult difficult);

    /// <summary>
    /// The pass lifts the daily limit when this parameter is 1 after its fraction is dropped.
    /// </summary>
    static bool isUnlimited =>
        (int)PassportSystem.getPassportPermissionParam(EPassportPermission.InfinitySweepCount) == 1;

    /// <summary>
    /// Worked out at each reading, so the text colour and the check in sweep follow the current
    /// stamina.
    /// </summary>
    bool hasPower => PowerSystem.getCurrPower() >= SweepSystem.getCostPower(m_diff);

    public static void show(int missionItemId, Difficult difficult) =>
        G.UIManager.showWindow<UISweep>(
            "UI/Prefab/UISweep.prefab", UILayer.viewTop, new UISweepArgs(missionItemId, difficult));

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title/Text_Title");
        m_caption = findText("Popup/Max");
        m_rewardIcons = new(findObject("Popup/ScrollRect/Viewport/Content"));
        m_btnSweep = findButton("Popup/Btns/BtnSweep");
        m_power = findText("Popup/Power/Icon/Text");
        m_todayLeft = findText("Popup/TodayLeft");
    }

    public override void onAwake(object? args)
    {
        (m_missionItemId, m_diff) = (UISweepArgs)args!;
        m_caption.text = G.R("预计获得奖励:");
        m_btnSweep.text = G.R("快速扫荡");
        refresh();
        m_frame.open(UIColorHelper.formatDifficultStr(m_diff, UIHelper.itemName(m_missionItemId)));
        m_btnSweep.AddSequence(sweep);
        GameEventCenter.Add(GameEvent.OnItemChange, onItemChange);
    }

    public override void onDispose()
    {
        m_rewardIcons.clear();
        GameEventCenter.RemoveListener(this);
    }

    void refresh()
    {
        m_rewardIcons.fill(
            SweepSystem.getSweepReward(m_missionItemId, m_diff),
            (grid, item) => UIRewardIcon.create(grid, layer, item));
        refreshPower();
        // The daily count is shown only once the time has been synchronised with the server; until
        // then the button is off and a notice takes its place.
        m_btnSweep.SetEnable(TimeUtils.HAS_SERVER_SYNC);
        if (!TimeUtils.HAS_SERVER_SYNC)
        {
            m_todayLeft.text = G.R("未连接网络");
            return;
        }
        var left = SweepSystem.getSweepLeftCount();
        m_todayLeft.text = isUnlimited ? "" : G.R("今日剩余次数: {0}").Fill(left);
        m_todayLeft.Color = left > 0 ? UIColorHelper.WhiteCs : UIColorHelper.RedCs;
    }

    /// <summary>
    /// Only the amount held is coloured; the cost after the slash stays plain.
    /// </summary>
    void refreshPower() => m_power.text =
        UIColorHelper.AddColorLabel(
            UIHelper.doTransNumTo_K_M(PowerSystem.getCurrPower()), hasPower ? UIColorHelper.Green : UIColorHelper.Red)
        + "/" + SweepSystem.getCostPower(m_diff);

    void onItemChange(object? change)
    {
        // The event is raised for other items too, and only stamina appears here.
        if (((ItemChangeData)change!).item.id == (int)EValueType.Power)
            refreshPower();
    }

    async Task sweep()
    {
        if (!hasPower)
        {
            // The refill window opens only if it has something to offer, by purchase (answer 1) or
            // by ad; otherwise a tip has to do.
            if (PowerSystem.checkCanBuyPower() == 1 || PowerSystem.checkCanAdPower())
                UIBuyPower.Show();
            else
                UITips.show(G.R("体力不足"));
        }
        else if (isUnlimited || SweepSystem.getSweepLeftCount() > 0)
        {
            if (Claims.show(SweepSystem.rpcSweep(m_missionItemId, m_diff), "rpc Sweep error, ret:"))
                refresh();
        }
        else if (await UIDialog.show(G.R("今日可扫荡次数不足, 购买通行证可增加扫荡次数, 现在就去?"), title: G.R("次数不足")))
        {
            // Reached only if the player agrees to go to the pass, which then replaces this
            // window.
            close();
            UIPassport.show();
        }
    }
}
