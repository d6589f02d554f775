namespace ts;

/// <summary>Between two waves: interest, level-up choices, and then the shop, a lesson or a save point.</summary>
public sealed partial class SceneFight
{
    const string WaveEndPause = "onWaveEnd";
    const float Beat = 0.5f;

    /// <summary>Seconds that the paid interest stays on the counter before the level-ups.</summary>
    const float InterestPause = 1;
    const float CounterTickGap = 0.1f;
    const int ZoomLesson = 1;

    /// <summary>The tutorial's skill is ready this many seconds into the wave after its lesson.</summary>
    const float SkillLessonWait = 7;

    /// <summary>A player who loses every gun at the shop's door has at least this much to buy one with.</summary>
    const int DisarmedMaterial = 30;

    const float DisarmSeconds = 0.2f;

    float m_counterSoundTimer;

    /// <summary>Raises an attribute for the rest of the battle, a resume included.</summary>
    public void addLevelUpAttr(EAttr type, float value)
    {
        (m_runtime.levelUpSave ??= []).Add(new FightAttrInfo { id = (int)type, value = value });
        DotsBridge.addAttr(type, value);
    }

    async Task showWaveEnd(int endWaveId, float delay)
    {
        await runStep(() => playIntermission(endWaveId, delay));
        if (IsOver)
            return;

        // Even after a failure, or the battle would stand still for good.
        DotsBridge.waveStart();
        DotsBridge.onCloseShop();
        UISound.play(EUISound.SelectGun);
    }

    async Task playIntermission(int endWaveId, float delay)
    {
        await waitSeconds(delay);
        if (InTutorial)
            logWave("end", endWaveId);
        var lucky = Lucky;
        await payInterest();

        using var pause = holdPause(WaveEndPause);
        if (mode == EFightMode.Endless && EndlessSystem.isSavePoint(endWaveId))
        {
            await bankRun(endWaveId);
            return;
        }

        await chooseLevelUps(endWaveId, lucky);
        await (InTutorial ? teach() : openShop(endWaveId, lucky, fromFirst: false, noWaveInfo: false));
    }

    async Task payInterest()
    {
        var interest = (int)(UITransfer.GetAttr(EAttr.Interest).Value * material);
        if (interest < 1)
            return;

        interest = Math.Min(interest, MAX_INTEREST);
        await inBattle(UIInterestTip.show(interest, G.R("利息"), m_missionUI.getMaterialIconPos(), Beat));
        var counter = Tweens.To(this, () => material, showCountedMaterial, material + interest, Beat);
        await inBattle(counter.Eased(Ease.OutQuad).Unscaled().Completion());
        addMaterial(interest);
        await waitSeconds(InterestPause);
    }

    void showCountedMaterial(float count)
    {
        if (IsOver)
            return;

        m_missionUI.updateMaterial((int)count);
        if (Clock.Time - m_counterSoundTimer <= CounterTickGap)
            return;
        m_counterSoundTimer = (float)Clock.Time;
        UISound.play(EUISound.RewardIcon2);
    }

    /// <summary>A save point ends this scene: the run goes on in a new one, now or from the hub.</summary>
    async Task bankRun(int endWaveId)
    {
        // This scene's counters die with it, so its last wave's kills are reported now. Not its pass: the first wave
        // start of the scene that goes on with the run reports that, as every later wave start does.
        reportWaveCounters();
        initTaskParams();
        var result = new MissionEndData { currWave = endWaveId };
        FightSystem.settle(result, () => result.rewards = EndlessSystem.endlessMidSave(m_runtime, endWaveId));
        m_bEnd = true;

        var goOn = false;
        await runStep(async () =>
        {
            goOn = (await UIMissionEnd.show(result, EFightMode.Endless, endWaveId)).cont;
            if (!G.Cfg.banForceAd && !m_left)
                await AdSystem.RaceInterstitial(EAdScene.InterMissionEnd);
        });
        if (m_left)
            return;

        if (goOn)
            EndlessSystem.rpcEnterEndless(endWaveId + 1, EndlessSystem.getData().fightSave, 0);
        else
            G.SceneManager.enterMainCity(mode);
    }

    async Task chooseLevelUps(int endWaveId, int lucky)
    {
        var count = m_levelUpCount + (int)getFightWordSum(EFightWord.AddLevelAttrCount);
        for (var i = 0; i < count; i++)
        {
            var (type, rarity) = await inBattle(UIBattleLevelUp.show(this, endWaveId, lucky));
            if (type == EAttr.None)
                continue;

            var value = BattleShopHelper.getLevelUpAttrValue(type, rarity);
            UIAttrChangeTips.show(type, UIAttrHelper.processAttrModify(type, value).value, (int)rarity, Beat);
            addLevelUpAttr(type, value);
            m_missionUI.onLearnLevelUp();
            UISound.play(EUISound.LevelUpBattle);
            await waitSeconds(Beat);
        }

        m_levelUpCount = 0;
        m_missionUI.destroyLevelUpIcons();
    }

    /// <summary>The tutorial has no shop: each wave gives another gun, and the first three a hint.</summary>
    async Task teach()
    {
        // A player who has never won can still level up into a longer battle than the first.
        if (!checkGunFull())
            await inBattle(UIBattleStartChoose.show(this, true, waveId + 1));
        switch (waveId)
        {
            case ZoomLesson:
                hint(G.R("双指可放大缩小,如果觉得敌人太远不妨试试."), seconds: 10);
                break;
            case AutoAimLesson:
                DotsBridge.banAutoAim(false);
                hint(G.R("已经开启自动攻击, 松手的情况下, 敌人进入有效射程内枪械将自动攻击. \n建议在敌人较近或速度较快的情况下使用."), seconds: 15);
                break;
            case SkillLesson:
                m_runtime.skillTimer = m_skillCd - SkillLessonWait;
                await inBattle(m_missionUI.playSkillGuide());
                m_missionUI.updateSkillCd(m_runtime.skillTimer);
                break;
        }
    }

    void hint(string text, float seconds)
    {
        Dbg.Detach(() => m_missionUI.playChatGuide(text, seconds));
    }

    /// <param name="fromFirst">The visit follows the choice of the first gun.</param>
    async Task openShop(int currWaveId, int lucky, bool fromFirst, bool noWaveInfo)
    {
        shopEnterRefreshCount = Tally.Add<FightRuntimeData>(
            nameof(FightRuntimeData.shopEnterRefreshCount), shopEnterRefreshCount, 1);
        var welcome = (int)getFightWordSum(EFightWord.EnterShopMaterial);
        if (welcome != 0)
            giftMaterial(welcome, Beat);

        if (!fromFirst && hasFightWord(EFightWord.ShopGunDestroy))
        {
            while (gunCount > 0)
                removeGun(gunList[^1].slot);
            m_runtime.material = Math.Max(material, DisarmedMaterial);
            await waitSeconds(DisarmSeconds);
        }

        await inBattle(UIBattleShop.show(this, currWaveId, lucky, noWaveInfo));
        if (hasFightWord(EFightWord.ExitShopDestroyMaterial))
            addMaterial(-material);
    }
}
