/*
 * Turns the events of the battle world into changes of the run data, the HUD and the popup queue.
 * onEvent unpacks the numbers and picks a handler: pickups feed material and experience, kills
 * feed the counters, and a wave's start resets the per-wave state, runs the tasks and saves.
 * Popups for the opening choice, a wave's end and a death are queued in m_uiStack for onUpdate to
 * open, while the battle's end is started directly. m_inWaveEnd is set between a wave's end and
 * the next start, and holds back the wave clock's display and the skill timer.
 */
namespace ts;

/// <summary>What the battle world's events mean for the game: pickups, levels, kills and waves.</summary>
public sealed partial class SceneFight
{
    const float WaveEndDelay = 2;
    const float SuddenDeathDelay = 0.5f;
    const float CurtainDelay = 0.3f;

    /// <summary>Levels gained in this wave, each good for one choice at its end.</summary>
    int m_levelUpCount;

    /// <summary>A resumed battle has had its first wave start, which would only store what was just read.</summary>
    bool resumeSaveFlag;

    public override void onEvent(TSEvent eventName, EventData_ToTS data)
    {
        // The meaning of each number depends on the event. These copies lose their fractions, so
        // handlers that need one, such as a wave's time or the experience factor, are given the
        // raw parameter.
        var (p1, p2, p3, p4) = ((int)data.Param1, (int)data.Param2, (int)data.Param3, (int)data.Param4);
        switch (eventName)
        {
            case TSEvent.Pause:
                openPause();
                break;
            case TSEvent.PickMaterial:
                onPickMaterial(p1, extraExpFactor: data.Param2);
                break;
            case TSEvent.PickGold:
                m_runtime.pickGold = Tally.Add<FightRuntimeData>(
                    nameof(FightRuntimeData.pickGold), m_runtime.pickGold, p1);
                refreshGold();
                break;
            case TSEvent.KillMonster:
                countMonsterKill(monsterId: p1);
                break;
            case TSEvent.AddKillCount:
                onKill(gunId: p1, summonId: p2, skillId: p3, slot: p4);
                break;
            case TSEvent.AddKillCountParam:
                countKillSource(byDrone: p2 == 1, critical: p3 == 1);
                break;
            case TSEvent.OnSummon:
                countSummon(kind: p1);
                break;
            case TSEvent.Hit:
                m_UIScreenBlood?.onHit();
                break;
            // In the kill match and the tutorial a death ends the battle with no revive offered;
            // in other battles the guard fails and the next case queues the death popup.
            case TSEvent.Dead when mode == EFightMode.KillMatch || InTutorial:
                _ = doMissionEnd(isWin: false, SuddenDeathDelay);
                break;
            case TSEvent.Dead:
                doPlayerDead();
                break;
            case TSEvent.WaveStart:
                onWaveStart(p1, data.Param2);
                // After onWaveStart, so that the run data already carries the new wave's id and
                // times when it is saved.
                saveAtWaveStart();
                break;
            case TSEvent.WaveEnd:
                onWaveEnd(p1);
                break;
            case TSEvent.LocalPlayerInit:
                onPlayerInitOver();
                break;
            case TSEvent.AirBoxReward:
                doAirBoxReward();
                break;
            case TSEvent.GunUpdateClip:
                m_missionUI.initGunClip(p1, p2, p3, isHot: p4 == 1, chaosId: (int)data.Param5);
                break;
            case TSEvent.GunStartReload:
                m_missionUI.startGunReload(p1, data.Param2);
                break;
            case TSEvent.GunEndReload:
                m_missionUI.endGunReload(p1, p2, p3);
                break;
        }
    }

    public void addExp(int materialCount, float extraFactor)
    {
        // With 10 per material, 3 material and a factor of 0.5 give 1.5 * 10 * 3 = 45. The lower
        // bound makes even a rate of 0 yield 1.
        var gained = Math.Max(1, (1 + extraFactor) * expPerMaterial() * materialCount);
        exp = Tally.Add<FightRuntimeData>(nameof(FightRuntimeData.exp), exp, gained);
        refreshLevel();
    }

    /// <summary>Gains at most one level. Experience beyond its need is dropped.</summary>
    public void refreshLevel()
    {
        if (LevelDp.GetDeploy(level) is not { } row)
        {
            Dbg.LogError("读取经验表失败, 找不到对应等级:" + level);
            return;
        }

        m_runtime.nextNeedExp = row.needExp;
        if (exp >= row.needExp)
        {
            exp = 0;
            m_runtime.level++;
            // When the table has no row for the new level, the need of the level just passed
            // stands in, so the world and the HUD still get a figure.
            m_runtime.nextNeedExp = (LevelDp.GetDeploy(level) ?? row).needExp;
            m_levelUpCount++;
            DotsBridge.upgradeLevel(level, m_runtime.nextNeedExp);
            m_missionUI.onLevelUp();
        }
        m_missionUI.updateExp(level, (int)exp, m_runtime.nextNeedExp);
    }

    int expPerMaterial() => mode switch
    {
        EFightMode.Normal or EFightMode.DailyMission => 10,
        EFightMode.Endless => 3,
        EFightMode.KillMatch => 0,
        _ => Transaction.Refuse(1, "add exp error, mode error:" + (int)mode),
    };

    void onPickMaterial(int count, float extraExpFactor)
    {
        // Rounded down twice, first after the words and then after materialFactor. For 10
        // material, 0.25 from the words and a materialFactor of 0.5: 12.5 becomes 12, and 1.5 * 12
        // gives 18. A pickup yields at least 1.
        var byWords = MathF.Floor((1 + getFightWordSum(EFightWord.MaterialFactor)) * count);
        var gained = Math.Max(1, (int)((1 + materialFactor) * byWords));
        m_wavePickMaterials += gained;
        addMaterial(gained);
        // Experience goes by the count picked up, not by the raised amount. The last wave gives
        // none: its end finishes the battle instead of queueing the wave-end popup.
        if (!hasFightWord(EFightWord.DisableLevelUp) && waveId != totalWaveCount)
            addExp(count, extraExpFactor);
    }

    void countMonsterKill(int monsterId)
    {
        var kills = killsOf(monsterId);
        kills.killCount = Tally.Add<MonsterKillData>(nameof(MonsterKillData.killCount), kills.killCount, 1);
    }

    /// <summary>
    /// The list is begun at the first kill and an entry at the first kill of its monster, so the
    /// caller gets one to count on and needs no null check.
    /// </summary>
    MonsterKillData killsOf(int monsterId)
    {
        var kills = m_runtime.killedMonster ??= [];
        foreach (var entry in kills)
        {
            if (entry.monsterId == monsterId)
                return entry;
        }
        kills.Add(new MonsterKillData { monsterId = monsterId });
        return kills[^1];
    }

    /// <summary>
    /// One kill can be credited to a gun, a summon and a skill at once; an id of 0 or less is
    /// passed over. Only guns pass their slot on, so two equal guns keep separate statistics.
    /// </summary>
    void onKill(int gunId, int summonId, int skillId, int slot)
    {
        m_runtime.kill = Tally.Add<FightRuntimeData>(nameof(FightRuntimeData.kill), m_runtime.kill, 1);
        refreshKillCount();
        countKill(gunId);
        if (gunId > 0)
            addDpsKillCount(PlayerDps.Gun, gunId, slot);
        if (summonId > 0)
            addDpsKillCount(PlayerDps.Summon, summonId, 0);
        if (skillId > 0)
            addDpsKillCount(PlayerDps.Skill, skillId, 0);
    }

    void addDpsKillCount(PlayerDps type, int typeId, int slot)
    {
        var source = getDpsInfo(type, typeId, slot);
        source.kills = Tally.Add<DpsInfoData>(nameof(DpsInfoData.kills), source.kills, 1);
    }

    void onWaveStart(int aWaveId, float waveTime)
    {
        m_inWaveEnd = false;
        m_levelUpCount = 0;
        (m_runtime.waveId, m_runtime.curWaveTime, m_runtime.totalWaveTime) = (aWaveId, 0, waveTime);
        if (!useCountdownEnd)
            m_missionUI.updateWaveText(waveCaption());

        // A wave's tasks are closed when the next wave starts, before the new ones begin. The
        // first wave has none before it, and the last wave's are closed by doMissionEnd.
        if (aWaveId != 1)
            doTaskWaveEnd();
        doTaskWaveStart();
        initTaskParams();
        if (InTutorial && aWaveId > 1)
            logWave("start", aWaveId);

        // Drops a box still due from the wave before; only the normal mode can then arm a new one.
        m_doAirBox = false;
        if (mode == EFightMode.Normal)
            trySummonAirBox();
    }

    string waveCaption() => mode == EFightMode.Endless
        ? G.R("第{0}波").Fill(waveId)
        : G.R("第{0}波(共{1}波)").Fill(waveId, totalWaveCount);

    void saveAtWaveStart()
    {
        if (!m_runtime.isResume || resumeSaveFlag)
            saveData();
        resumeSaveFlag = true;
    }

    void onWaveEnd(int endWaveId)
    {
        m_inWaveEnd = true;
        m_missionUI.clearTime();
        // The popup takes its turn in the queue and carries the wave's number as its parameter.
        // The last wave skips the queue and wins the battle after the same delay.
        if (waveId < totalWaveCount)
            m_uiStack.Add(new UIFightStack(EUIStack.WaveEnd, WaveEndDelay, endWaveId));
        else
            _ = doMissionEnd(isWin: true, WaveEndDelay);
    }

    /// <summary>Puts the bag and the level-up bonuses into the fresh world, of a new battle or a resumed one.</summary>
    void onPlayerInitOver()
    {
        // The bag already holds these guns, so they are only sent to the world and the HUD;
        // addBattleGun would store them a second time.
        foreach (var gun in gunList)
        {
            DotsBridge.addGun(gun, isRelogin: true);
            m_missionUI.updateGunIcon(gun.id, gun.slot, gun.rarity);
        }
        // An item held twice adds its skill twice, just as addBattleItem does for each copy. An id
        // with no row in the table gives null, which OfType drops.
        foreach (var item in items.Select(BattleItemDp.GetDeploy).OfType<BattleItemDp>())
            DotsBridge.addSkill(item.skillId);
        foreach (var bonus in m_runtime.levelUpSave ?? [])
            DotsBridge.addAttr((EAttr)bonus.id, bonus.value);

        Delay.Call(CurtainDelay, SceneManager.closeLoadingEffect);
        // The flag is set and saved only after the opening choice, so a battle left before that
        // asks again when it is resumed.
        if (mode != EFightMode.WeaponTest && !m_runtime.bStartChoose)
            m_uiStack.Add(new UIFightStack(EUIStack.StartChoose));
    }

    void logWave(string act, int wave) => Logger.LogNewPlayerWave(act, wave, Fps, items, gunList, material);
}
