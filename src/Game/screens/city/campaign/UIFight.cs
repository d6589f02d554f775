/*
 * Fills the campaign window with a row of stage icons for the current difficulty, then lets the
 * scroll position decide what else is shown. refreshStages creates the icons and asks the scroll
 * view to select the current one. A stop of the scroll view runs onFocus, which redraws buttons,
 * monsters and rewards for that stage, and a new drag hides part of this again through
 * onBeginDrag. The scroll view's index is used directly in m_stageItems, so the list and the grid
 * must keep the same order. Between stops, onUpdate watches for the server's time, and item events
 * redraw power and sweep.
 */
namespace ts;

/// <summary>The campaign: a carousel of stages, what the one in focus holds, and the way into its battle.</summary>
public sealed partial class UIFight : UIObject
{
    const float WatchSeconds = 0.5f, SweepDelay = 0.1f, ShrinkSeconds = 0.1f;

    readonly List<UIMainStageIcon> m_stageItems = [];
    FButton m_closeBg = null!, m_closeBtn = null!, m_btnEnterFight = null!, m_btnDifficult = null!;
    FButton m_btnSweep = null!, m_btnAddPower = null!, m_btnPowerInfo = null!;
    FText m_modeTxt = null!, m_powerText = null!;
    FGameObject m_stageGrid = null!, m_sweepRoot = null!, m_sweepNoWifi = null!, m_btnSweepRed = null!;
    FScrollRect m_stateScroll = null!;
    int m_defaultSelectIndex;
    /// <summary>
    /// Starts at the full interval so that the first update already checks the connection instead
    /// of waiting half a second.
    /// </summary>
    float m_timer = WatchSeconds;
    /// <summary>
    /// The connection state last drawn. It starts false, so the window opens in its offline look
    /// until onUpdate sees the server's time.
    /// </summary>
    bool m_prevInternet;

    public static void show() =>
        G.UIManager.showWindow<UIFight>(UIHelper.oriented("UI/Prefab/UIFight"), UILayer.viewTop);

    public override void bind()
    {
        m_closeBg = findButton("BtnBlack");
        m_closeBtn = findButton("Bg/BtnClose");
        m_btnEnterFight = findButton("Bg/BtnStart");
        m_modeTxt = findText("Bg/ModeText");
        m_stageGrid = findObject("Bg/ScrollRect/Viewport/Content");
        m_stateScroll = findScrollRect("Bg/ScrollRect");
        m_btnDifficult = findButton("Bg/BtnDifficult");
        m_sweepRoot = findObject("Bg/Sweep");
        m_sweepNoWifi = findObject("Bg/Sweep/nowifi");
        m_btnSweep = findButton("Bg/Sweep/BtnSweep");
        m_btnSweepRed = findObject("Bg/Sweep/BtnSweep/Red");
        m_btnAddPower = findButton("Bg/Sweep/Icon/BtnAdd");
        m_powerText = findText("Bg/Sweep/Icon/Text");
        m_btnPowerInfo = findButton("Bg/Sweep/Icon/BtnInfo");
        bindPreview();
    }

    public override void onAwake(object? args)
    {
        m_btnDifficult.text = G.R("更换难度");
        m_btnEnterFight.text = G.R("开始");
        m_btnSweep.text = G.R("扫荡");
        m_monsterGridTitle.text = G.R("出现怪物:");
        m_firstRewardTxt.text = G.R("首次通关奖励:");
        m_firstRewardRoot.SetActiveByCanvasGroup(false);
        // Both buttons depend on the stage in focus, so they stay hidden until onFocus knows which
        // one that is.
        m_btnSweep.SetActive(false);
        m_btnEnterFight.SetActive(false);
        refreshPower();
        popIn(m_btnDifficult, ItemsSystem.hasEnoughItem(EModule.HardMode)
            || ItemsSystem.hasEnoughItem(EModule.EvilMode));
        refreshStages();

        m_closeBg.AddListener(close);
        m_closeBtn.AddListener(close);
        m_btnEnterFight.AddListener(() => Dbg.Detach(enterFight));
        m_btnDifficult.AddListener(UIDifficult.Show);
        m_btnSweep.AddListener(onClickSweep);
        m_btnAddPower.AddListener(() => UIBuyPower.Show());
        m_btnPowerInfo.AddListener(() => UIFloatingTipsPower.show());
        m_stateScroll.OnScrollToIndex = onFocus;
        m_stateScroll.OnBeginDragEvent = onBeginDrag;
        GameEventCenter.Add(GameEvent.OnItemChange, onItemChange);
        GameEventCenter.Add(GameEvent.PlayModeChange, _ => refreshStages());
    }

    public override void onUpdate(float deltaTime)
    {
        m_timer += deltaTime;
        if (m_timer <= WatchSeconds)
            return;
        m_timer = 0;
        // Redraws only when the state flips; otherwise the power text is left to item events.
        if (m_prevInternet == TimeUtils.HAS_SERVER_SYNC)
            return;
        m_prevInternet = TimeUtils.HAS_SERVER_SYNC;
        refreshPower();
    }

    public override void onDispose() => GameEventCenter.RemoveListener(this);

    static void popIn(FButton button, bool shown)
    {
        // A shrink from onBeginDrag may still be running on this node. It has to stop first, or
        // its final SetActive(false) could hide the button just after it was shown.
        TweenHelper.Kill(button.Node);
        button.SetActive(shown);
        if (shown)
            UIAniHelper.doScaleOpenRect(button.Node);
    }

    /// <summary>
    /// Gives null, and logs the index, when the scroll view points outside the list, as it does
    /// when there are no stages. Callers must handle null; the caller text only prefixes the log.
    /// </summary>
    UIMainStageIcon? focused(string caller = "")
    {
        var stage = m_stageItems.ElementAtOrDefault(m_stateScroll.SelectIndex);
        if (stage == null)
            Dbg.LogError(caller + "selectItem is null, index:" + m_stateScroll.SelectIndex);
        return stage;
    }

    void refreshStages()
    {
        var (diff, record) = (PlayModeSystem.curDiff, StageSystem.getStageData());
        var current = diff switch
        {
            Difficult.Hard => record.currHard,
            Difficult.Evil => record.currEvil,
            _ => record.currSelect,
        };
        m_modeTxt.text = diff == Difficult.Normal ? "" : UIColorHelper.getDifficultStr(diff);
        m_stageItems.closeAll();
        // Creation order sets both the place in the grid and the index in m_stageItems, so the
        // sort must come before either is filled.
        foreach (var stage in ItemsDeploy.GetListByCategory(EItemCategory.Mission).OrderBy(stage => stage.sort))
            UIMainStageIcon.create(m_stageGrid.Node, layer, stage.id, diff).keptIn(m_stageItems);
        // FindIndex gives -1 when the current stage is not in the list; Max turns that into 0, the
        // first stage.
        m_defaultSelectIndex = Math.Max(0, m_stageItems.FindIndex(stage => stage.m_itemId == current));
        m_stateScroll.selectNextFrame(m_defaultSelectIndex);
    }

    void onFocus()
    {
        // Stops before anything is redrawn if no stage is in focus or its item has no row.
        if (focused() is not { } stage || ItemsDeploy.GetDeploy(stage.m_itemId) is not { } item)
            return;
        var open = StageSystem.checkMissionOpen(item.id, stage.m_difficult);
        popIn(m_btnEnterFight, open);
        refreshSweep();
        stage.setTitleVisible(true);
        refreshMonsterIcons(item.tableId, locked: !open);
        refreshFirstRewards(item, stage.m_difficult);
        refreshDifficultInfo(item.tableId, stage.m_difficult, open);
        UISound.play(EUISound.PaperUp);
    }

    void onBeginDrag()
    {
        TweenHelper.Kill(m_btnEnterFight.Node);
        // The button is deactivated only once the shrink has ended. When the scroll stops, popIn
        // cancels what is left of it and shows the button again if the stage is open.
        TweenHelper.DoScale(m_btnEnterFight.Node, 0, ShrinkSeconds, () => m_btnEnterFight.SetActive(false));
        m_monsterIcons.closeAll();
        focused()?.setTitleVisible(false);
    }

    void refreshPower()
    {
        m_sweepRoot.SetActive(ItemsSystem.hasEnoughItem(EModule.Sweep));
        m_sweepNoWifi.SetActive(!m_prevInternet);
        // Reads the state kept by onUpdate, not the live one, so icon and text agree. Online it
        // reads like 12/30; offline it is blank.
        m_powerText.text = m_prevInternet ? PowerSystem.getCurrPower() + "/" + PowerSystem.getMaxPower() : "";
    }

    void refreshSweep()
    {
        // onItemChange calls this after a delay, and the window may have been closed by then.
        if (!root.IsValid())
            return;
        var owned = ItemsSystem.hasEnoughItem(EModule.Sweep);
        popIn(m_btnSweep, owned);
        if (!owned || focused("refreshSweep, ") is not { } stage)
            return;
        var passed = StageSystem.checkPassed(stage.m_itemId, stage.m_difficult);
        m_btnSweep.SetGray(!passed);
        // The red dot needs both a passed stage and enough for the sweep's cost at this
        // difficulty.
        m_btnSweepRed.SetActive(passed && SweepSystem.checkCanSweep(SweepSystem.getCostPower(stage.m_difficult)));
    }

    void onClickSweep()
    {
        if (focused("m_btnSweep error, ") is not { } stage)
            return;
        // Checked again on the click, since an unpassed stage shows the button grayed and gets a
        // tip here instead of the sweep window.
        if (!StageSystem.checkPassed(stage.m_itemId, stage.m_difficult))
            UITips.show(G.R("通关后可以进行扫荡"));
        else
            UISweep.show(stage.m_itemId, stage.m_difficult);
    }

    void onItemChange(object? change)
    {
        // Module unlocks and values such as power arrive as item ids in the same event; other ids
        // change nothing here.
        switch (((ItemChangeData)change!).item.id)
        {
            case (int)EModule.Sweep:
                refreshSweep();
                refreshPower();
                break;
            case (int)EValueType.Power:
                refreshPower();
                // The sweep button follows a tenth of a second after the power text, through a
                // callback that can outlive the window.
                TweenHelper.DoVirtual(SweepDelay, refreshSweep);
                break;
        }
    }

    async Task enterFight()
    {
        // Stays disabled while the hero picker is open, so a second click cannot start another
        // entry.
        m_btnEnterFight.SetEnable(false);
        try
        {
            if (focused("enter mission error, ") is { } stage && await UIHeroSelect.showIfSeveral() is { } leader)
            {
                var ret = FightSystem.rpcEnterFight(stage.m_itemId, stage.m_difficult, leader);
                Claims.succeeded(ret, "enter fight error:");
            }
        }
        finally
        {
            // Runs after a cancelled picker or an exception too. The button may be gone by then,
            // because the window can close during the wait.
            if (m_btnEnterFight.IsValid())
                m_btnEnterFight.SetEnable(true);
        }
    }
}
