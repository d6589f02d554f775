/*
 * Fills the shared reward track with the season pass and adds its clock, prices and reset. The two
 * paid columns open their own purchase windows, and the PassportRefreshed event redraws the track.
 * A ticker in onUpdate keeps the time left current and, once it has run out, calls
 * tryRefreshPassport. The claim button gives way to the reset button when everything has been
 * claimed.
 */
namespace ts;

/// <summary>The season pass, whose levels are earned by spending stamina.</summary>
public sealed class UIPassport() : UIRewardTrack(EModule.Passport)
{
    readonly Ticker m_updateTimer = new();
    FButton m_btnPermission = null!, m_btnReset = null!;
    FText m_endTime = null!;

    public static void show() => showOnce<UIPassport>("UI/Prefab/UIPassport", UILayer.viewTop);

    /// <summary>
    /// Ownership is checked first, so a player without the pass gets no dot whatever the reward
    /// level says.
    /// </summary>
    public static bool needRedDots() =>
        ItemsSystem.hasEnoughItem(EModule.Passport) && PassportSystem.getNextCanRewardLevel() > 0;

    public override void bind()
    {
        base.bind();
        m_btnPermission = findButton("BtnPermission");
        m_endTime = findText("Time/txt");
        m_btnReset = findButton("BtnReset");
    }

    public override void onAwake(object? args)
    {
        var rules = string.Join(
            '\n',
            G.R("1.通行证有效期为30天,结束后需重新购买."),
            G.R("2.消耗体力可以获得通行证经验提升等级."),
            G.R("3.购买高级通行证后有效期重置为30天."));
        m_btnPermission.text = G.R("查看特权");
        m_btnReset.text = G.R("重置奖励");
        open(G.R("通行证"), rules, PassportSystem.rpcGetAllReward, "PassportSystem.rpcGetAllReward error, ret:");
        // The bought versions of the buttons open the same windows, which then list the perks
        // without a buy button.
        foreach (var button in (FButton[])[m_btnCol2, m_btnCol2Purchased])
            button.AddListener(UIBuyPassportNormal.show);
        foreach (var button in (FButton[])[m_btnCol3, m_btnCol3Purchased, m_btnPermission])
            button.AddListener(UIBuyPassport.show);
        m_btnReset.AddSequence(reset);
        GameEventCenter.Add(GameEvent.PassportRefreshed, onPassportRefreshed);
    }

    public override void onUpdate(float deltaTime)
    {
        if (m_updateTimer.isDue(deltaTime))
            refreshEndTime();
    }

    public override void refresh(bool playAni)
    {
        showColumns(
            PassportSystem.checkPurchased(EPassportType.Low), PassportSystem.checkPurchased(EPassportType.High));
        showPrice(m_btnCol2, EPassportType.Low);
        showPrice(m_btnCol3, EPassportType.High);
        showRows(PassportRewardDeploy.GetDeployList(), UIPassportItem.create, playAni);
        refreshEndTime();
    }

    protected override void refreshRedDots()
    {
        var allClaimed = PassportSystem.checkGetAll();
        m_btnRewardAllRed.SetActive(needRedDots());
        // The claim and reset buttons swap places: exactly one of them is active, depending on
        // whether everything has been claimed.
        m_btnRewardAll.SetActiveSafe(!allClaimed);
        m_btnReset.SetActiveSafe(allClaimed);
    }

    static void showPrice(FButton button, EPassportType column)
    {
        // With no config row or a diamond price of 0, the button keeps the caption it has.
        if (PassportDeploy.GetDeploy(column) is { diamond: > 0 } row)
            button.text = $"{row.diamond}";
    }

    void onPassportRefreshed(object? _) => refresh(playAni: false);

    void refreshEndTime()
    {
        var left = PassportSystem.getEndTime() - TimeUtils.GetTimeStampSec();
        // At 0 seconds the clock is still drawn. Below that the old text stays and
        // tryRefreshPassport takes over, again at each tick while the end time lies in the past.
        if (left < 0)
        {
            PassportSystem.tryRefreshPassport();
            return;
        }
        var (days, hours, minutes, seconds) = TimeUtils.GetLeftDayHour(left);
        var clock = $"{TimeUtils.PadZero(hours)}h {TimeUtils.PadZero(minutes)}m";
        // Seconds appear only on the last day: 1 day, 2 hours, 3 minutes and 4 seconds left shows
        // days, hours and minutes, while 2 hours, 3 minutes and 4 seconds shows all three of its
        // parts.
        m_endTime.text = days > 0 ? $"{days}d {clock}" : $"{clock} {TimeUtils.PadZero(seconds)}s";
    }

    async Task reset()
    {
        var question = string.Join(
            '\n',
            G.R("1.重置奖励后将重新累计通行证经验, 并且升级所需经验翻倍."),
            G.R("2.保留高级通行证,钻石等级通行证需要重新购买."),
            G.R("是否继续?"));
        // The second check runs only after a yes, so declining resets nothing. Any result other
        // than 1 ends here without a redraw.
        if (!await UIDialog.show(question) || PassportSystem.rpcResetAllReward() != 1)
            return;
        UITips.show(G.R("已重置奖励"));
        // refresh doesn't touch the claim and reset buttons, so they have to be switched
        // separately.
        refreshRedDots();
        refresh(playAni: false);
    }
}
