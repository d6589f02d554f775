/*
 * Builds the battle screen's buttons, labels and speed control, and fits them to the fight mode.
 * Show passes the fight in, bind finds the nodes, and onAwake then decides from the mode what is
 * visible before it wires the taps. Most taps open another panel or call m_sceneFight; the speed
 * button is handled here, through nextSpeed and applySpeed. onUpdate has one job, to reveal the
 * health bar shortly after the start.
 */
namespace ts;

/// <summary>The head-up display. It holds no rule: the battle pushes in every number and gets every tap.</summary>
public sealed partial class UIMission : UIObject
{
    /// <summary>
    /// Seconds that onUpdate lets pass before it reveals the health bar.
    /// </summary>
    const float HpBarDelay = 0.2f;

    /// <summary>The stage that has to be won before the game can be sped up.</summary>
    const int SpeedUpStage = 3;

    /// <summary>
    /// The last entry is reachable only with the SpeedUp fight word; see nextSpeed.
    /// </summary>
    static readonly float[] Speeds = [1, 1.5f, 2];

    SceneFight m_sceneFight = null!;
    FButton m_btnPause = null!, m_btnSpeedUp = null!, m_btnHead = null!, m_btnTask = null!;
    FButton m_btnExit = null!, m_btnShop = null!;
    FText m_difficultTxt = null!, m_btnSpeedUpText = null!, m_btnShopCount = null!;
    FImage m_btnHeadIcon = null!;
    /// <summary>
    /// m_hiddenHpBar is true while onUpdate still has the health bar to reveal. Once false,
    /// onUpdate returns at once.
    /// </summary>
    bool m_weaponTest, m_hiddenHpBar;
    int m_curSpeedIdx;
    float m_timer;

    sealed record UIMissionArgs(SceneFight sceneFight, int difficult);

    public static UIMission Show(SceneFight sceneFight, int difficult) => G.UIManager.showWindow<UIMission>(
        BattlePanels.oriented("UIMission"), UILayer.main, new UIMissionArgs(sceneFight, difficult))!;

    public override void bind()
    {
        m_btnPause = findButton("BtnPause");
        m_difficultTxt = findText("Difficult");
        m_btnSpeedUp = findButton("BtnSpeedUp");
        m_btnSpeedUpText = findText("BtnSpeedUp/text");
        m_btnHead = findButton("BtnHead");
        m_btnHeadIcon = findImage("BtnHead/Icon");
        m_btnTask = findButton("BtnTask");
        m_btnExit = findButton("BtnExit");
        m_btnShop = findButton("BtnShop");
        m_btnShopCount = findText("BtnShop/Count/txt");
        bindGauges();
        bindWeapons();
        bindChat();
    }

    public override void onAwake(object? args)
    {
        (m_sceneFight, var difficult) = (UIMissionArgs)args!;
        var mode = m_sceneFight.mode;
        m_weaponTest = mode == EFightMode.WeaponTest;
        m_materialRoot.SetActive(!StageSystem.checkFirstEnter() && mode != EFightMode.KillMatch);
        // Gold shows in a kill match, or in another mode when a fight word makes monsters drop it.
        m_goldRoot.SetActive(mode == EFightMode.KillMatch || m_sceneFight.getFightWordSum(EFightWord.MonsterGold) > 0);
        m_leftAttrRoot.SetActive(!m_weaponTest);
        m_btnPause.SetActive(!m_weaponTest);
        m_btnExit.SetActive(m_weaponTest);
        m_btnShop.SetActive(false);
        // The time scale is set through G and not on this window, so each battle screen starts by
        // putting it to the first speed.
        applySpeed(0);
        showMode(mode, (Difficult)difficult);
        wireButtons((Difficult)difficult);
        showLeader(m_sceneFight.leaderId);
        m_btnHeadChat.SetActive(false);
        resetGauges();
        m_hiddenHpBar = true;
    }

    public override void onUpdate(float deltaTime)
    {
        // A weapon test leaves the bar alone, so the timer does not run there.
        if (!m_hiddenHpBar || m_weaponTest)
            return;
        m_timer += deltaTime;
        // With frames of 0.15 seconds the first leaves the bar hidden, and the second brings the
        // timer to 0.3 and shows it.
        m_hiddenHpBar = m_timer <= HpBarDelay;
        if (!m_hiddenHpBar)
            m_hpSlider.SetActiveByCanvasGroup(true);
    }

    public override void onDispose() => destroyLevelUpIcons();

    /// <summary>Shows the shop button while fewer visits were made than are allowed.</summary>
    public void refreshManualShop(int cur, int max)
    {
        // A call may arrive after the window is gone, when its nodes must not be touched.
        if (m_disposed)
            return;
        // With 1 visit of 3 made the button shows a count of 2; at 3 of 3 it is hidden.
        m_btnShop.SetActive(cur < max);
        m_btnShopCount.text = TextTemplate.Plain(max - cur);
    }

    void showMode(EFightMode mode, Difficult difficult)
    {
        switch (mode)
        {
            case EFightMode.Normal:
                var label = difficult == Difficult.Normal ? "" : UIColorHelper.getDifficultStr(difficult);
                // The task button needs at least one word to list, and speed stays hidden on a
                // first entry.
                showMode(label, speed: !StageSystem.checkFirstEnter(), words: wordsOf(difficult).Count > 0);
                break;
            case EFightMode.Endless:
                showMode(UIColorHelper.getEndlessStr(), speed: true, words: false);
                break;
            case EFightMode.KillMatch:
                showMode(UIColorHelper.getKillMatchStr(), speed: false, words: false);
                break;
            case EFightMode.DailyMission:
                showMode(UIColorHelper.getDailyMissionStr(), speed: true, words: true);
                break;
            // Besides the shared parts, a weapon test hides the level bar and the wave display.
            case EFightMode.WeaponTest:
                showMode("", speed: false, words: false);
                m_levelSlider.SetActive(false);
                m_wave.SetActive(false);
                break;
            default:
                // An unknown mode is only logged; the label and the two buttons keep the state
                // they had.
                Dbg.LogError("undefined fight mode:" + mode);
                break;
        }
    }

    /// <summary>
    /// Sets the parts that the modes have in common. The overload above picks the values.
    /// </summary>
    void showMode(string label, bool speed, bool words)
    {
        m_difficultTxt.text = label;
        m_btnSpeedUp.SetActive(speed);
        m_btnTask.SetActive(words);
    }

    /// <summary>
    /// A daily mission has its own list and ignores the difficulty; other modes read the words of
    /// the stage.
    /// </summary>
    List<int> wordsOf(Difficult difficult) => m_sceneFight.mode == EFightMode.DailyMission
        ? DailyMissionSystem.getAllBuffs()
        : StageSystem.getMissionWords(m_sceneFight.missionId, difficult);

    void wireButtons(Difficult difficult)
    {
        m_btnPause.AddListener(() => UIPause.Show(m_sceneFight));
        m_btnSkill.AddListener(castSkill);
        m_btnExit.AddListener(() => G.SceneManager.enterMainCity(m_sceneFight.mode));
        m_btnSpeedUp.AddListener(nextSpeed);
        m_btnShop.AddListener(m_sceneFight.tryOpenManualShop);
        // These are the modes in which showMode can make the task button visible. The list is
        // fetched at the tap, not when the button is wired.
        if (m_sceneFight.mode is EFightMode.Normal or EFightMode.DailyMission)
            m_btnTask.AddListener(() => UIMissionWord.show(wordsOf(difficult)));
    }

    void showLeader(int leaderId)
    {
        m_btnHead.SetActive(leaderId > 0);
        if (LeaderDeploy.GetDeploy(leaderId) is not { } leader)
            return;
        m_btnHeadIcon.SetSprite(leader.Head, EAtlas.IconHero);
        m_btnHead.AddListener(() => UIHeroInfo.show(leaderId));
    }

    void nextSpeed()
    {
        // The pattern also fails on null, so a player who has passed no stage gets the tip too.
        if (StageSystem.getBestPassed() is not { Idx: >= SpeedUpStage })
        {
            UITips.show(G.R("通过第{0}关后开启").Fill(SpeedUpStage));
            return;
        }
        var hasTopSpeed = m_sceneFight.getFightWordSum(EFightWord.SpeedUp) > 0;
        // The modulus wraps the index. With the top speed it runs 0, 1, 2, 0; without it the
        // divisor is 2 and it runs 0, 1, 0, so x2 is skipped.
        applySpeed((m_curSpeedIdx + 1) % (hasTopSpeed ? Speeds.Length : Speeds.Length - 1));
    }

    /// <summary>
    /// Changes the index, the time scale and the label together so that they cannot disagree. The
    /// index must lie within Speeds.
    /// </summary>
    void applySpeed(int index)
    {
        m_curSpeedIdx = index;
        G.setTimeScale(Speeds[index]);
        m_btnSpeedUpText.text = "x" + TextTemplate.Plain(Speeds[index]);
    }
}
