/*
 * Shows what the patrol has earned so far, the hourly rates and the buttons to collect or to start
 * a quick patrol. refresh copies the last collection time into m_lastGetTime, from which patrolled
 * derives the time, the button states and the reward preview. onUpdate then keeps the clock and
 * the preview moving with two tickers. Collecting sends a request only; the redraw follows when
 * OnPatrolReward arrives.
 */
namespace ts;

/// <summary>The patrol: what has piled up while the player was away, and the way to a quick patrol.</summary>
public sealed class UIPatrol : UIObject
{
    const int HourSeconds = 3600, HoursInRates = 12;
    const float PreviewSeconds = 10;

    /// <summary>
    /// The clock and the reward icons have separate tickers, so the icons are rebuilt only at the
    /// pace of PreviewSeconds.
    /// </summary>
    readonly Ticker m_interval = new(), m_rewardTimer = new(PreviewSeconds);
    PopupFrame m_frame = null!;
    WidgetList<UIRewardIcon> m_icons = null!;
    FButton m_btnQuick = null!, m_btnGet = null!;
    FGameObject m_quickRed = null!, m_getRed = null!;
    FText m_gold = null!, m_exp = null!, m_debris = null!, m_time = null!, m_max = null!;
    long m_lastGetTime;

    static PatrolDeploy Rules => PatrolDeploy.GetDeploy()!;

    /// <summary>
    /// Seconds since the last collection, capped at the maximum: with a maximum of 28800, one hour
    /// away gives 3600 and ten hours give 28800.
    /// </summary>
    long patrolled => Math.Min(PatrolSystem.getMaxTime(), TimeUtils.GetTimeStampSec() - m_lastGetTime);

    public static void show() => G.UIManager.showWindow<UIPatrol>("UI/Prefab/UIPatrol.prefab", UILayer.viewTop);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "Title/Text_Title");
        m_btnQuick = findButton("Popup/BtnQuick");
        m_quickRed = findObject("Popup/BtnQuick/red");
        m_gold = findText("Popup/Gold/Value");
        m_exp = findText("Popup/Xp/Value");
        m_debris = findText("Popup/Debris/Value");
        m_time = findText("Popup/Time");
        m_max = findText("Popup/Max");
        m_btnGet = findButton("Popup/BtnGet");
        m_getRed = findObject("Popup/BtnGet/red");
        m_icons = new(findObject("Popup/ScrollRect/Viewport/Content"));
    }

    public override void onAwake(object? args)
    {
        m_btnQuick.text = G.R("快速巡逻");
        m_btnGet.text = G.R("领取奖励");
        refresh();
        m_frame.open(G.R("巡逻"));
        m_btnGet.AddListener(() => Claims.show(PatrolSystem.rpcGetReward(), "get patrol rewards error, ret:"));
        m_btnQuick.AddSequence(async () =>
        {
            if (await Claims.reconnect())
                UIQuickPatrol.show(onClose: refreshQuickRed);
        });
        GameEventCenter.Add(GameEvent.OnPatrolReward, onPatrolReward);
    }

    public override void onUpdate(float deltaTime)
    {
        if (m_interval.isDue(deltaTime))
            refreshTimer();
        if (m_rewardTimer.isDue(deltaTime))
            refreshRewards();
    }

    public override void onDispose()
    {
        m_icons.clear();
        // Pairs with the Add in onAwake; otherwise the event would still reach a closed window.
        GameEventCenter.RemoveListener(this);
    }

    static string perHour(int fullPatrol)
    {
        var bonus = PassportSystem.getPassportPermissionParam(EPassportPermission.PatrolReward);
        // The argument is the yield of HoursInRates hours. With 1200 and a bonus of 0.5 it becomes
        // 1800, shown as 150/H; fractions are dropped.
        return (bonus > 0 ? (int)((bonus + 1) * fullPatrol) : fullPatrol) / HoursInRates + "/H";
    }

    void onPatrolReward(object? _) => refresh();

    void refresh()
    {
        // Must come before refreshRewards and refreshTimer, which both read it through patrolled.
        m_lastGetTime = PatrolSystem.getPatrolData().lastGetTime;
        m_debris.text =
            perHour(ItemsSystem.getLevelDebris(Rules.debrisCount) * ItemsSystem.getWeaponComponents().Count);
        m_gold.text = perHour(ItemsSystem.getLevelGold(Rules.levelGold));
        m_exp.text = perHour(PatrolSystem.getExpCount());
        m_max.text = G.R("最大巡逻时间 {0}H").Fill(PatrolSystem.getMaxTime() / HourSeconds);
        refreshQuickRed();
        // Set before the event is sent, so that its listeners already see the new flag.
        PatrolSystem.PatrolAdRedFlag = true;
        GameEventCenter.Send(GameEvent.RefreshRedTip, EModule.Patrol);
        refreshRewards();
        refreshTimer();
    }

    void refreshQuickRed() => m_quickRed.SetActive(PatrolSystem.checkQuickPatrolAdRed());

    void refreshRewards()
    {
        var max = PatrolSystem.getMaxTime();
        m_getRed.SetActive(patrolled >= max);
        // Collecting is allowed from limitTime on, while the red dot waits for a full patrol.
        m_btnGet.SetEnable(patrolled >= Rules.limitTime);
        m_icons.popIn(
            PatrolSystem.getPatrolRewards((float)patrolled / max),
            (grid, item) => UIRewardIcon.createCube(grid, layer, item));
    }

    void refreshTimer()
    {
        if (m_lastGetTime > 0)
            m_time.text = G.R("巡逻时间：{0}").Fill(TimeUtils.FormatTime(patrolled, "HH:mm:ss"));
    }
}
