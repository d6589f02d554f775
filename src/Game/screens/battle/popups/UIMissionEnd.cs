/*
 * Plays the result of a battle step by step and returns the player's choice as a task. onAwake
 * hides the optional parts, then runs refresh, which drops in the title, stamps the rewards, and
 * offers either extra gold or an endless save point before listing achievements; the exit button
 * comes last. The steps await animations and the panel may close meanwhile, which is why
 * root.IsValid and outlasts are tested along the way. m_inAchievement decides whether the reward
 * tray or the achievement list is visible, and m_doAd remembers a paid ad until the exit button
 * reports it.
 */
namespace ts;

/// <summary>The result of a battle, or of an endless run up to a save point.</summary>
public sealed class UIMissionEnd : UIObject
{
    /// <summary>
    /// The label, the check for room and the claim share this factor, so the share shown is the
    /// share asked for.
    /// </summary>
    const float EXTRA_GOLD_FACTOR = 1;

    /// <summary>The fanfare is for getting this far, whether or not the battle was won.</summary>
    const int FanfareWave = 3;

    const float TopDropY = 500, RewardWait = 0.2f, ButtonPopSeconds = 0.3f, ButtonWait = 0.5f;

    EFightMode m_mode;
    TaskCompletionSource<UIMissionEndBack> m_back = null!;
    bool m_inAchievement, m_doAd;
    FGameObject m_top = null!, m_rewardRoot = null!, m_btnCupRed = null!, m_endlessBtns = null!;
    FGameObject m_achievementRoot = null!, m_achievementGrid = null!;
    FGridLayoutGroup m_rewardGrid = null!;
    FText m_txtTitle = null!, m_txtCurWave = null!, m_rewardTitle = null!, m_btnExtraTitle = null!;
    FText m_btnExtraGoldText = null!, m_btnEndlessGoText = null!, m_btnEndlessSaveTips = null!, m_txtUnheld = null!;
    FButton m_btnExtraAd = null!, m_btnExit = null!, m_btnAttr = null!, m_btnCup = null!;
    FButton m_btnEndlessGo = null!, m_btnEndlessMidSave = null!;
    FImage m_btnExtraAdIcon = null!, m_btnExtraGoldIcon = null!;

    /// <param name="doAd">The ad for extra gold was watched and paid.</param>
    /// <param name="cont">The endless run is to go on.</param>
    public readonly record struct UIMissionEndBack(bool doAd, bool cont);

    sealed record UIMissionEndArgs(
        MissionEndData data, EFightMode mode, int endlessMidWave, TaskCompletionSource<UIMissionEndBack> back);

    /// <summary>
    /// Extra gold needs something to build on: a battle with 0 gold, or a kill match with 0 kills,
    /// gets no offer. Endless falls to the default, which leaves refresh free to offer the save
    /// point instead.
    /// </summary>
    bool offersExtraGold => m_mode switch
    {
        EFightMode.Normal or EFightMode.DailyMission => m_data.gold >= 1,
        EFightMode.KillMatch => m_data.kill >= 1,
        _ => false,
    };

    /// <param name="endlessMidWave">At a save point, the wave just completed; 0 for a final result.</param>
    public MissionEndData m_data { get; private set; } = null!;

    public static Task<UIMissionEndBack> show(MissionEndData data, EFightMode mode, int endlessMidWave = 0)
    {
        var args = new UIMissionEndArgs(data, mode, endlessMidWave, new());
        return Panels.ask<UIMissionEnd, UIMissionEndBack>(
            BattlePanels.oriented("UIMissionEnd"), UILayer.viewTop, args, args.back);
    }

    public override void bind()
    {
        m_top = findObject("Top");
        m_txtTitle = findText("Top/Txt");
        m_txtCurWave = findText("Top/Wave");
        m_rewardRoot = findObject("Reward");
        m_rewardGrid = findGridLayoutGroup("Reward/ScrollRect/Viewport/Content");
        m_rewardTitle = findText("Reward/SubTitle/Text");
        m_txtUnheld = findText("Reward/Unheld");
        m_btnExtraAd = findButton("BtnGoldExtra");
        m_btnExtraAdIcon = findImage("BtnGoldExtra/Icon");
        m_btnExtraTitle = findText("BtnGoldExtra/Text");
        m_btnExtraGoldIcon = findImage("BtnGoldExtra/Extra/ExtraIcon");
        m_btnExtraGoldText = findText("BtnGoldExtra/Extra/TxtExtra");
        m_btnExit = findButton("Btns/BtnExit");
        m_btnAttr = findButton("Btns/BtnProps");
        m_btnCup = findButton("Btns/BtnCup");
        m_btnCupRed = findObject("Btns/BtnCup/red");
        m_achievementRoot = findObject("AchievementList");
        m_achievementGrid = findObject("AchievementList/Viewport/Content");
        m_endlessBtns = findObject("EndlessMidSave");
        m_btnEndlessGo = findButton("EndlessMidSave/BtnGo");
        m_btnEndlessGoText = findText("EndlessMidSave/BtnGo/Text");
        m_btnEndlessMidSave = findButton("EndlessMidSave/BtnSave");
        m_btnEndlessSaveTips = findText("EndlessMidSave/BtnSave/Tips");
    }

    public override void onAwake(object? args)
    {
        (m_data, m_mode, var endlessMidWave, m_back) = (UIMissionEndArgs)args!;
        m_btnExit.AddListener(() => answer(new(m_doAd, cont: false)));
        m_btnEndlessGo.AddListener(() => answer(new(doAd: false, cont: true)));
        // Saving answers with both flags false, the same value as an exit without an ad.
        m_btnEndlessMidSave.AddListener(() => answer(default));
        m_btnExtraAd.AddListener(() => Dbg.Detach(onClickAdBtn));
        m_btnCup.AddListener(toggleAchievements);
        GameEventCenter.Add(GameEvent.OnVipChange, onVipChange);
        // The attribute button has nothing to show yet, so it never appears.
        IWidget[] shownLater =
            [m_achievementRoot, m_rewardRoot, m_endlessBtns, m_btnExtraAd, m_btnCup, m_btnAttr, m_btnExit];
        foreach (var part in shownLater)
            part.SetActive(false);
        Dbg.Detach(async () =>
        {
            // Whatever goes wrong in the show, the way out has to appear.
            await Dbg.Reported(() => refresh(endlessMidWave));
            // The player may have left through an endless button while refresh was still waiting.
            if (root.IsValid())
                await reveal(m_btnExit);
        });
    }

    public override void onDispose() => GameEventCenter.Remove(GameEvent.OnVipChange, onVipChange);

    // A change of VIP level alters nothing already settled on this panel.
    void onVipChange(object? _)
    {
    }

    static Task reveal(FButton button)
    {
        button.SetActive(true);
        return UIAniHelper.doBtnScale(button);
    }

    void answer(UIMissionEndBack result)
    {
        // Close before completing, because the source may run the waiting caller inside
        // TrySetResult. A second press finds the answer already given and changes nothing.
        close();
        m_back.TrySetResult(result);
    }

    async Task refresh(int endlessMidWave)
    {
        // The texts come first because a later step reads one back: a filled m_txtUnheld opens the
        // tray even without rewards.
        writeTexts();
        Sound.StopMusic();
        // Wave 2 gets the failure sound and wave 3 the fanfare, whatever isWin says.
        UISound.play(m_data.currWave < FanfareWave ? EUISound.MissionFailed : EUISound.MissionWin);
        await UIAniHelper.doDownMove(TopDropY, m_top);
        if (!await this.outlasts(RewardWait))
            return;
        // Each stamp is awaited, so the rewards land one after another in list order.
        foreach (var reward in m_data.rewards)
            await stampReward(reward, isBonus: false);
        // What could not be held is said even when nothing was got.
        if (m_txtUnheld.text.Length > 0)
            m_rewardRoot.SetActive(!m_inAchievement);
        if (offersExtraGold)
        {
            await reveal(m_btnExtraAd);
            await Delay.RealSeconds(ButtonWait);
        }
        else if (m_mode == EFightMode.Endless && endlessMidWave >= 1)
        {
            offerSavePoint(endlessMidWave);
            // The save buttons are switched on with no animation to await, so the pop time is
            // added by hand: 0.3 + 0.5 = 0.8 seconds.
            await Delay.RealSeconds(ButtonPopSeconds + ButtonWait);
        }
        if (root.IsValid() && m_data.achievementFinished.Count > 0)
            listAchievements();
    }

    void writeTexts()
    {
        // The factor is the extra on top of the normal reward: 1 is announced as 2 times, and 0
        // gives the plain title.
        m_rewardTitle.text = m_data.firstPassFactor > 0
            ? G.R("首次通关({0}倍)").Fill(m_data.firstPassFactor + 1)
            : G.R("奖励");
        // A kill match shows its kill count in place of this wave text. A mode not listed below
        // gets its present texts assigned back, so they stay as they are.
        var wave = "Wave {0}".Fill(m_data.currWave);
        (m_txtCurWave.text, m_txtTitle.text) = m_mode switch
        {
            EFightMode.Normal or EFightMode.DailyMission => (wave, m_data.isWin ? G.R("胜利!") : G.R("失败")),
            EFightMode.Endless => (wave, G.R("做的好!")),
            EFightMode.KillMatch =>
                (G.R("击杀 {0}").Fill(m_data.kill), m_data.newRecord ? G.R("新记录!") : G.R("做的好!")),
            _ => (m_txtCurWave.text, m_txtTitle.text),
        };
        // The "or" joins the two modes into one pattern, so lost needs both a missing win and one
        // of these modes. A won Normal battle gives false, and Endless or KillMatch show the Won
        // object whatever isWin says.
        var lost = !m_data.isWin && m_mode is EFightMode.Normal or EFightMode.DailyMission;
        findObject("Top/Won").SetActive(!lost);
        findObject("Top/Lost").SetActive(lost);
        m_btnExtraAdIcon.SetSprite(UIHelper.getAdIcon(AdSystem.IsNoAds()));
        m_btnExtraTitle.text = G.R("额外金币");
        m_btnExtraGoldText.text = UIHelper.toPercent(EXTRA_GOLD_FACTOR);
        m_txtUnheld.text = unheldLine(m_data);
        var unheld = m_txtUnheld.text.Length > 0;
        m_txtUnheld.SetActive(unheld);
        // The line takes the bottom of the tray, so the rewards make room for it above.
        if (unheld)
            m_rewardGrid.Align = Align.Top;
    }

    /// <summary>
    /// What the battle gave that the player could not hold, and where to make room when the bag is the cause; empty
    /// when everything was held.
    /// </summary>
    public static string unheldLine(MissionEndData data)
    {
        // Holds up to three sentences in a fixed order: the first-clear reward that waits, the
        // other items not received, and the advice on making room.
        List<string> sentences = [];
        // Becomes true when either sentence blames the bag, so the advice appears once even if
        // both do, and not at all when only a holding limit was hit.
        var bag = false;
        if (data.firstRewardWaits is { } waits)
        {
            bag = data.firstRewardWaitsForBag;
            // A first clear belongs to its stage and difficulty: the win of another stage does not bring it.
            var line = bag ? G.R("背包已满：{0}将在本关下次胜利时获得。") : G.R("已达持有上限：{0}将在本关下次胜利时获得。");
            sentences.Add(line.Fill(named([waits])));
        }

        if (data.unheld.Count > 0)
        {
            var bagToo = data.unheldForBag;
            sentences.Add((bagToo ? G.R("背包已满，未获得：{0}。") : G.R("已达持有上限，未获得：{0}。"))
                .Fill(named(data.unheld)));
            bag |= bagToo;
        }

        if (bag)
            sentences.Add(Claims.whereToMakeRoom);
        return string.Join(" ", sentences);
    }

    static string named(List<ItemStruct> items) =>
        string.Join(", ", items.Select(item => UIHelper.itemName(item.id) + " ×" + TextTemplate.Plain(item.ct)));

    Task stampReward(ItemStruct reward, bool isBonus)
    {
        // While the achievements are open the tray stays hidden but still receives the icon;
        // toggleAchievements shows it later.
        m_rewardRoot.SetActive(!m_inAchievement);
        var icon = UIRewardIconBig.create(m_rewardGrid.Node, layer, reward, showBonus: isBonus);
        // The settled rewards land with a stamp; the advert's bonus arrives in silence.
        if (!isBonus)
            UISound.play(EUISound.RewardStamp);
        // Without an icon there is nothing to animate, so a finished task lets the caller go
        // straight on.
        return icon == null ? Task.CompletedTask : UIAniHelper.doStampBack(icon.root);
    }

    void offerSavePoint(int wave)
    {
        m_endlessBtns.SetActive(true);
        m_btnEndlessGoText.text = G.R("继续挑战");
        m_btnEndlessMidSave.text = G.R("保存退出");
        m_btnEndlessSaveTips.text = G.R("下次可从第{0}波开始").Fill(wave + 1);
    }

    void listAchievements()
    {
        // Not awaited, so the list is filled while the button pops. It fills out of sight, since
        // its root stays off until the button is pressed.
        _ = reveal(m_btnCup);
        foreach (var task in m_data.achievementFinished)
            UITaskItem.create(m_achievementGrid.Node, layer, EUITaskItemType.Achievement, task, isMissionEnd: true);
    }

    void toggleAchievements()
    {
        m_btnCupRed.SetActive(false);
        m_inAchievement = !m_inAchievement;
        m_achievementRoot.SetActive(m_inAchievement);
        m_rewardRoot.SetActive(!m_inAchievement);
        UIAniHelper.doScaleOpen(m_inAchievement ? m_achievementRoot : m_rewardRoot);
    }

    async Task onClickAdBtn()
    {
        // Room is checked before the ad, so that nobody watches one for gold that cannot be held;
        // a true result from tellUnheld skips the ad. An ad that does not pay leaves the button in
        // place for another try.
        if (Claims.tellUnheld(FightSystem.cannotHoldExtraGold(m_data, EXTRA_GOLD_FACTOR))
            || await AdSystem.ShowAd(EAdScene.MainLevelEnd) != EAdBackCode.Reward)
            return;
        var result = FightSystem.rpcMissionEndExtraGold(m_data, EXTRA_GOLD_FACTOR);
        // Only 1 counts as success. A refusal for lack of room is told to the player, and any
        // other is logged.
        if (result.ret != 1)
        {
            if (!Claims.tellUnheld(result.unheld))
                Dbg.LogError("rpcMissionEndExtraGold error, code:" + result.ret);
            return;
        }

        // From here the exit button reports doAd as true. The claim is already made, so a closed
        // panel skips only the button change and the bonus icon.
        m_doAd = true;
        if (!root.IsValid())
            return;
        m_btnExtraAd.SetActive(false);
        await stampReward(result.reward!, isBonus: true);
    }
}
