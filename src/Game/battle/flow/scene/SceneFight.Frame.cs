/*
 * Carries the battle world's figures to the HUD and the run data on every frame, and drives the
 * battle's timers. onUpdate works in layers: health is copied even after the end, the popup queue,
 * boss bar, clocks and air box stop at the end, and the damage, skill and reconnect timers also
 * stand still under a queued popup or a pause. UITransfer supplies the figures, m_runtime keeps
 * them and m_missionUI shows them. In a resumed battle prepareResume has to come before the first
 * damage sync, which writes over the figures it copies.
 */
namespace ts;

/// <summary>The boss on the HUD's bar.</summary>
public sealed class BossFightingStatus
{
    public bool inFight;
    public int monsterId;
    public float hpPercent;
    public int word1;
    public int word2;
}

/// <summary>The work of every frame: the HUD's figures and the timers.</summary>
public sealed partial class SceneFight
{
    const float DpsSyncSeconds = 1;
    const float ReconnectSeconds = 2;

    readonly BossFightingStatus m_bossStatus = new();

    /// <summary>The damage done before a resume. The world counts from nothing again.</summary>
    readonly List<mFightDpsInfo> m_dps = [];

    int m_skillId;
    float m_skillCd;
    bool m_reconnectEventFlag;
    float m_reconnectEventTimer;
    float m_countdownTimer;
    int m_countdownShown;
    float m_syncDpsTimer;
    bool m_doAirBox;
    float m_airBoxTimer;
    float m_airBoxEnd;

    readonly record struct mFightDpsInfo(PlayerDps type, int typeId, int damage, int slot);

    public override void onUpdate(float deltaTime)
    {
        if (!m_bInit)
            return;

        (m_runtime.hp, m_runtime.maxHp) = (UITransfer.CurHp, UITransfer.MaxHp);
        m_missionUI.updateHp(m_runtime.hp, m_runtime.maxHp, UITransfer.GetAttr(EAttr.ArmorPercent).Value);
        if (m_bEnd)
            return;

        if (!m_waitingUI && m_uiStack.Count > 0)
            updateUIStack();
        refreshBossStatus();
        refreshWaveTime();
        if (useCountdownEnd && m_runtime.bStartChoose)
            updateCountdown(deltaTime);
        updateAirBox(deltaTime);
        if (m_waitingUI || PauseHelper.isPausing())
            return;

        updateDps(deltaTime);
        updateMainSkill(deltaTime);
        updateReconnect(deltaTime);
    }

    public void castMainSkill(int skillId)
    {
        // skillTimer counts up, so with a cooldown of 12 a cast is refused at 11.9 and accepted at
        // 12, then the count restarts. Without a skill from initMainSkill both fields are 0 and
        // nothing can be cast.
        if (m_skillId <= 0 || m_skillCd <= 0 || m_runtime.skillTimer < m_skillCd)
            return;

        DotsBridge.addSkill(skillId);
        m_runtime.skillTimer = 0;
    }

    /// <summary>The statistics of one source of damage, begun if it has none yet.</summary>
    public DpsInfoData getDpsInfo(PlayerDps type, int typeId, int slot)
    {
        // Kill counts and damage share these rows, and whichever comes first begins one. The slot
        // is part of the key, so the same gun in two slots has two rows.
        foreach (var row in m_runtime.dps)
        {
            if (row.type == type && row.typeId == typeId && row.slot == slot)
                return row;
        }
        m_runtime.dps.Add(new DpsInfoData { type = type, typeId = typeId, slot = slot });
        return m_runtime.dps[^1];
    }

    public void refreshMaterial()
    {
        m_missionUI.updateMaterial(material);
    }

    public void refreshGold()
    {
        m_missionUI.updateGold(m_runtime.pickGold);
    }

    public void refreshKillCount()
    {
        m_missionUI.updateKillCount(m_runtime.kill);
    }

    public void refreshManualShop()
    {
        m_missionUI.refreshManualShop(manualShopCount, ManualShopsAllowed);
    }

    void refreshBossStatus()
    {
        var boss = m_bossStatus;
        (boss.monsterId, boss.hpPercent, boss.word1, boss.word2) = UITransfer.UIBossStatus;
        // A monster id of 0 or less stands for no boss.
        boss.inFight = boss.monsterId > 0;
        m_missionUI.updateBossStatus(boss);
    }

    void refreshWaveTime()
    {
        m_runtime.curWaveTime = UITransfer.WaveTime;
        // Held back after a wave's end, or the next frame would write over the clearing done by
        // onWaveEnd.
        if (!m_inWaveEnd)
            m_missionUI.updateTime(m_runtime.curWaveTime, m_runtime.totalWaveTime);
    }

    void prepareResume()
    {
        // Copies the figures rather than keeping the rows, because updateDps changes the damage in
        // those rows and the earlier sum must stay fixed.
        m_dps.AddRange(m_runtime.dps.Select(row => new mFightDpsInfo(row.type, row.typeId, row.damage, row.slot)));
        m_reconnectEventFlag = true;
    }

    void initMainSkill()
    {
        if (leaderId <= 0 || LeaderSystem.getLeaderMainSkill(leaderId) is not { } skill)
            return;

        m_skillId = skill.id;
        // Rounded up and at least 1: a cooldown of 10 with a sum of -0.25 gives 7.5, so 8. The
        // lower bound matters, since castMainSkill refuses a cooldown of 0.
        m_skillCd = Math.Max(1, MathF.Ceiling(skill.cd * (1 + getFightWordSum(EFightWord.MainSkillCd))));
        m_missionUI.initSkill(m_skillId, m_skillCd, skill.icon);
        m_missionUI.updateSkillCd(m_runtime.skillTimer);
    }

    void updateMainSkill(float dt)
    {
        if (m_inWaveEnd)
            return;

        m_runtime.skillTimer += dt;
        m_missionUI.updateSkillCd(m_runtime.skillTimer);
    }

    void updateDps(float dt)
    {
        m_syncDpsTimer += dt;
        if (m_syncDpsTimer < DpsSyncSeconds)
            return;

        m_syncDpsTimer = 0;
        foreach (var row in UITransfer.Dps)
        {
            var source = getDpsInfo(row.Type, row.TypeId, row.Slot);
            // Set afresh rather than added to the row, because the world reports a running total.
            // With 500 from before the resume, reports of 120 and then 150 give 620 and then 650.
            source.damage = Tally.Add<DpsInfoData>(nameof(DpsInfoData.damage), damageBeforeResume(row), row.Damage);
        }
    }

    int damageBeforeResume(UIDpsInfo row)
    {
        foreach (var earlier in m_dps)
        {
            if (earlier.type == row.Type && earlier.typeId == row.TypeId && earlier.slot == row.Slot)
                return earlier.damage;
        }
        return 0;
    }

    /// <summary>The kill match's clock, which no pause stops.</summary>
    void updateCountdown(float dt)
    {
        m_countdownTimer += dt;
        var left = KillMatchSystem.getDeploy().missionSec - m_countdownTimer;
        // Whole seconds, so the text is rewritten only when the number changes. With 0.4 left it
        // still shows 1.
        var shown = Math.Max(1, (int)left);
        // doMissionEnd sets m_bEnd before it first waits, so onUpdate returns early from the next
        // frame on and this runs once.
        if (left <= 0)
            _ = doMissionEnd(isWin: true, 0);
        if (shown == m_countdownShown)
            return;

        m_countdownShown = shown;
        m_missionUI.updateWaveText(TimeUtils.FormatTime(shown, "mm:ss"));
    }

    void trySummonAirBox()
    {
        // Covers both a battle with no list of box waves and a wave that is not on the list.
        if (m_init.airBoxWave?.Contains(waveId) != true)
            return;

        m_airBoxEnd = RandomHelper.randomInt(5, 12);
        m_airBoxTimer = 0;
        m_doAirBox = true;
    }

    /// <summary>
    /// Called ahead of the pause check in onUpdate, so the wait runs on under a popup. Clearing the
    /// flag gives one box for each arming.
    /// </summary>
    void updateAirBox(float dt)
    {
        if (!m_doAirBox)
            return;

        m_airBoxTimer += dt;
        if (m_airBoxTimer <= m_airBoxEnd)
            return;

        m_doAirBox = false;
        DotsBridge.summonAirBox();
    }

    void updateReconnect(float dt)
    {
        if (!m_reconnectEventFlag)
            return;

        // Only unpaused frames count, so the world hears of the resume after 2 seconds of play,
        // and only once.
        m_reconnectEventTimer += dt;
        if (m_reconnectEventTimer <= ReconnectSeconds)
            return;

        m_reconnectEventFlag = false;
        DotsBridge.onReconnect();
    }
}
