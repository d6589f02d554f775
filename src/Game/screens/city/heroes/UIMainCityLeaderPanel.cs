/*
 * Drives a scrolling row of hero portraits and the two side panels that slide in and out around
 * it. Buttons and the hero list only move the scroll through turnTo; onScrollToIndex then reacts
 * to the landing, selects the hero through doSelect and opens the panels. Game events redraw the
 * selected hero or the red dots without moving the scroll. m_selectId is the state shared with the
 * details half of the class.
 */
namespace ts;

/// <summary>The hub's carousel of heroes, between a panel of skills and a panel of actions.</summary>
public sealed partial class UIMainCityLeaderPanel : UIObject
{
    const float FadeInSeconds = 0.3f, SlideSeconds = 0.2f, SlideDistance = 500;

    readonly List<UIHeroPortrait> m_heroPortraits = [];
    FScrollRect m_scroll = null!;
    FButton m_btnPrev = null!, m_btnNext = null!, m_btnList = null!, m_btnInfo = null!;
    FGameObject m_content = null!, m_listRed = null!, m_listNew = null!, m_info = null!, m_right = null!;
    /// <summary>
    /// The panels' resting positions, read in initHeroList before any slide has moved them; each
    /// slide is measured from these.
    /// </summary>
    float m_defaultInfoX, m_defaultRightX;
    int m_selectId;
    /// <summary>
    /// m_initScrollFlag marks the first landing, made by the code and not the player, so that it
    /// leaves the side panels closed.
    /// </summary>
    bool m_currDisplayStatus, m_initScrollFlag = true;

    public Vector3 getModulePos() => m_scroll.Node.Position;

    public override void bind()
    {
        m_scroll = findScrollRect("HeroScroll");
        m_content = findObject("HeroScroll/Viewport/Content");
        m_btnPrev = findButton("LeaderBtns/BtnPrev");
        m_btnNext = findButton("LeaderBtns/BtnNext");
        m_btnList = findButton("LeaderBtns/BtnList");
        m_listRed = findObject("LeaderBtns/BtnList/Red");
        m_listNew = findObject("LeaderBtns/BtnList/New");
        m_btnInfo = findButton("LeaderBtns/BtnInfo");
        m_info = findObject("LeaderPanel/Info");
        m_right = findObject("LeaderPanel/Right");
        bindDetails();
        // The row may grow but not shrink: a factor of 0.8 gives scale 1, and 1.2 gives 1.2.
        m_scroll.Node.LocalScale = new Vector3(Math.Max(1, UIScreenScaleHelper.getRadioFactor()));
    }

    public override void onAwake(object? args)
    {
        initHeroList();
        refreshHeroListRedDot();
        // A hire rebuilds the skill list too, while a change in exam status leaves it alone.
        GameEventCenter.Add(GameEvent.OnLeaderActive, id => onHeroChanged(id, banSkill: false));
        GameEventCenter.Add(GameEvent.OnLeaderExamStatus, id => onHeroChanged(id, banSkill: true));
        GameEventCenter.Add(GameEvent.OnLeaderLevelUp, onLeaderLevelUp);
        GameEventCenter.Add(GameEvent.OnItemChange, onItemChange);
        GameEventCenter.Add(GameEvent.RefreshRedTip, onRefreshRedTip);
    }

    public override void onDispose()
    {
        // turnTo checks this, because the hero list may return its answer after this panel has
        // gone.
        m_disposed = true;
        GameEventCenter.RemoveListener(this);
    }

    static void slide(FGameObject panel, float rest, float away, bool shown)
    {
        // Stops a slide still under way, so that quick toggling does not leave two tweens pulling
        // the panel in opposite directions.
        TweenHelper.Kill(panel.Node);
        Tweens.Kill(panel.CanvasGroup);
        // An opening panel starts transparent at its far point. With a rest of 100 and away of
        // -500 it moves from -400 to 100, and closing takes it back to -400.
        if (shown)
        {
            panel.SetActiveByCanvasGroup(true);
            (panel.CanvasGroup.Alpha, panel.Node.AnchoredX) = (0, rest + away);
        }

        TweenHelper.DoAnchorPosX(panel.Node, shown ? rest : rest + away, SlideSeconds);
        // The canvas group is switched off only when the fade ends, so a closing panel stays
        // visible while it slides.
        TweenHelper.DoFade(panel.CanvasGroup, shown ? 1 : 0, SlideSeconds, () => panel.SetActiveByCanvasGroup(shown));
    }

    void initHeroList()
    {
        // Both panels start hidden to match m_currDisplayStatus, which is false at first.
        m_info.SetActiveByCanvasGroup(false);
        m_right.SetActiveByCanvasGroup(false);
        (m_defaultInfoX, m_defaultRightX) = (m_info.Node.AnchoredX, m_right.Node.AnchoredX);
        // The row stays invisible until the scroll has been placed on the hero in use, so the jump
        // there is not seen.
        m_scroll.CanvasGroup.Alpha = 0;
        foreach (var hero in LeaderDeploy.GetDeployList())
            UIHeroPortrait.create(m_content.Node, layer, hero.id).keptIn(m_heroPortraits);

        m_btnPrev.AddListener(() => turnTo(m_scroll.SelectIndex - 1));
        m_btnNext.AddListener(() => turnTo(m_scroll.SelectIndex + 1));
        // Closing the list without a pick gives 0. An id with no portrait becomes index -1, which
        // turnTo ignores.
        m_btnList.AddListener(() => Dbg.Detach(async () => turnTo(indexOf(await UIHeroList.show()))));
        m_btnInfo.AddListener(() => setPanelEnable(!m_currDisplayStatus));
        m_scroll.OnScrollToIndex = onScrollToIndex;
        m_scroll.selectNextFrame(
            indexOf(LeaderSystem.getInUseLeader()), () => TweenHelper.DoFade(m_scroll.CanvasGroup, 1, FadeInSeconds));
    }

    int indexOf(int leaderId) => m_heroPortraits.FindIndex(portrait => portrait.m_leaderId == leaderId);

    void turnTo(int index)
    {
        // The bounds check lets the previous and next buttons pass an index one step beyond either
        // end.
        if (!m_disposed && index >= 0 && index < m_heroPortraits.Count)
            m_scroll.select(index);
    }

    void onScrollToIndex()
    {
        var index = m_scroll.SelectIndex;
        if (m_heroPortraits.ElementAtOrDefault(index) is not { } portrait)
        {
            Dbg.LogError("select hero item is null, index:" + index);
            return;
        }

        doSelect(portrait.m_leaderId, force: false, banSkill: false);
        UISound.play(EUISound.PaperUp);
        m_btnPrev.SetActiveByCanvasGroup(index > 0);
        m_btnNext.SetActiveByCanvasGroup(index < m_heroPortraits.Count - 1);
        // Comes after doSelect because the list's red dot leaves out the selected hero, and that
        // has just changed.
        refreshHeroListRedDot();
        if (!m_initScrollFlag)
            setPanelEnable(true);
        m_initScrollFlag = false;
    }

    void setPanelEnable(bool shown)
    {
        // Scrolling from hero to hero asks for open panels each time; without this check the slide
        // would replay.
        if (shown == m_currDisplayStatus)
            return;
        m_currDisplayStatus = shown;
        slide(m_info, m_defaultInfoX, -SlideDistance, shown);
        slide(m_right, m_defaultRightX, SlideDistance, shown);
    }

    void refreshHeroListRedDot()
    {
        var heroes = LeaderDeploy.GetDeployList();
        // The selected hero is left out of the red dot but still counts for the "new" mark below.
        m_listRed.SetActive(heroes.Exists(hero => hero.id != m_selectId && LeaderSystem.checkNeedRedTips(hero.id)));
        m_listNew.SetActive(heroes.Exists(hero => LeaderSystem.checkIsNew(hero.id)));
    }

    void onHeroChanged(object? leaderId, bool banSkill)
    {
        refreshHeroListRedDot();
        // The event's payload is an untyped object. Equals is true only for a boxed int with the
        // same value, so null or another type is passed over.
        if (m_selectId.Equals(leaderId))
            doSelect(m_selectId, force: true, banSkill);
    }

    void onRefreshRedTip(object? module)
    {
        if (module is EModule.Hero)
            refreshHeroListRedDot();
    }

    void onLeaderLevelUp(object? leaderId)
    {
        if (m_selectId.Equals(leaderId))
            doSelect(m_selectId, force: true, banSkill: true);
    }

    /// <summary>Moves the hire cost of the hero shown, and the bar of one that is unlocked by gold gathered.</summary>
    void onItemChange(object? change)
    {
        ItemChangeBatch.Refresh(refreshHeroListRedDot);
        if (LeaderDeploy.GetDeploy(m_selectId) is not { } hero)
            return;
        // The price is redrawn only if the changed item is the one this hero costs and the hero is
        // open for hire but not yet hired.
        if (change is ItemChangeData { item.id: var id } && id == hero.ActiveNeedItem
            && m_selectInfo.unlock == ELeaderLockState.Unlock)
        {
            ItemChangeBatch.Refresh(refreshSelectedActiveNeed);
        }
        // Heroes unlocked by gathered gold are redrawn in full on any item change, since progress
        // may move them from locked to unlocked.
        if (hero.UnlockCond == ELeaderUnlock.SumGold)
            ItemChangeBatch.Refresh(reselect);
    }

    /// <summary>
    /// Looks the hero up again when it runs, so it draws the price of the hero selected at that
    /// time.
    /// </summary>
    void refreshSelectedActiveNeed()
    {
        if (LeaderDeploy.GetDeploy(m_selectId) is { } hero)
            refreshActiveNeed(hero);
    }

    void reselect() => doSelect(m_selectId, force: true, banSkill: false);
}
