/*
 * Draws a hero's card for the picker and for the hero list from what LeaderSystem knows. The base
 * class finds the common controls and fills them in showHero, which returns the hero's info so
 * that each subclass can add its own marks without a second lookup. The picker card changes only
 * when its owner calls refresh or setSelect. The list card also listens to game events, redrawing
 * fully when its hero's state changes and only one mark for smaller changes.
 */
namespace ts;

/// <summary>What the two cards of a hero share: head, rank, level and the select frame.</summary>
public abstract class UIHeroCard : UIObject
{
    /// <summary>
    /// Must be set before showHero or any other show method runs, since they all look the hero up
    /// by it.
    /// </summary>
    public int m_leaderId;

    protected FButton m_btn = null!;
    protected FGameObject m_mask = null!;
    protected FImage m_icon = null!;
    protected Action<int>? m_onClick;
    FGameObject m_select = null!, m_lvRoot = null!;
    FImage m_rankIcon = null!;
    FText m_lvTxt = null!;

    public override void bind()
    {
        m_btn = findButton("");
        m_mask = findObject("Mask");
        m_icon = findImage("Mask/Icon");
        m_select = findObject("Select");
        m_rankIcon = findImage("Grade");
        m_lvRoot = findObject("LvBg");
        m_lvTxt = findText("LvBg/Lv");
    }

    public void setSelect(bool bSelect) => m_select.SetActive(bSelect);

    protected LeaderSystem.LeaderInfoClass showHero()
    {
        var info = LeaderSystem.getLeaderInfo(m_leaderId);
        m_icon.SetSprite(LeaderDeploy.GetDeploy(m_leaderId)?.Head, EAtlas.IconHero);
        // A hero without data has no rank to draw, so the grade image keeps its sprite.
        if (info.data != null)
            showRank(info.data.rank);

        // Rank and level appear only on an active hero, and only once upgrading has opened; both
        // conditions can change, so this is worked out on each refresh.
        var ranked = info.unlock == ELeaderLockState.Active && LeaderSystem.upgradeOpened();
        m_rankIcon.SetActive(ranked);
        m_lvRoot.SetActive(ranked);
        showLevel();
        return info;
    }

    /// <summary>
    /// Separate from showHero so that the list card can update the level alone after a level-up.
    /// </summary>
    protected void showLevel() => m_lvTxt.text = "Lv." + LeaderSystem.getLeaderLevel(m_leaderId);

    void showRank(int rank)
    {
        if (LeaderRankDeploy.GetDeploy(rank) is { } row)
            m_rankIcon.SetSprite(row.Icon);
        else
            Dbg.LogError($"get rank leader dp error, id:{m_leaderId} rank:{rank}");
    }
}

/// <summary>A card of the hero picker.</summary>
public sealed class UIHeroIconSelect : UIHeroCard
{
    sealed record UIHeroIconSelectArgs(int leaderId, Action<int> onClick);

    public static UIHeroIconSelect? create(Node parent, UILayer layer, int leaderId, Action<int> onClick) =>
        G.UIManager.showWidget<UIHeroIconSelect>(
            "UI/Prefab/Comps/HeroIconSelect.prefab", parent, layer, new UIHeroIconSelectArgs(leaderId, onClick));

    public override void onAwake(object? args)
    {
        (m_leaderId, m_onClick) = (UIHeroIconSelectArgs)args!;
        refresh();
        m_btn.AddListener(() => m_onClick(m_leaderId));
    }

    /// <summary>
    /// The mask holds the head picture, so a hero in state Lock shows no head here. The list card
    /// instead keeps the head and blackens it.
    /// </summary>
    public void refresh() => m_mask.SetActive(showHero().unlock != ELeaderLockState.Lock);
}

/// <summary>A card of the hero list, with every mark of the hero's state. It keeps itself up to date.</summary>
public sealed class UIHeroIcon : UIHeroCard
{
    FGameObject m_lock = null!, m_lock2 = null!, m_red = null!, m_newIcon = null!, m_inUseObj = null!;
    FText m_inUseTxt = null!;
    /// <summary>
    /// Mirrors the visible new mark, so a tap can tell whether there is one to clear without asking
    /// LeaderSystem.
    /// </summary>
    bool m_isNew;

    sealed record UIHeroIconArgs(int leaderId, Action<int>? onClick);

    public static UIHeroIcon? create(Node parent, UILayer layer, int leaderId, Action<int>? onClick) =>
        G.UIManager.showWidget<UIHeroIcon>(
            "UI/Prefab/Comps/HeroIcon.prefab", parent, layer, new UIHeroIconArgs(leaderId, onClick));

    public override void bind()
    {
        // The base finds the shared controls, which refresh needs as well as those below.
        base.bind();
        m_lock = findObject("Lock");
        m_lock2 = findObject("Lock2");
        m_red = findObject("Red");
        m_newIcon = findObject("New");
        m_inUseObj = findObject("Inuse");
        m_inUseTxt = findText("Inuse/txt");
    }

    public override void onAwake(object? args)
    {
        (m_leaderId, m_onClick) = (UIHeroIconArgs)args!;
        refresh();
        m_btn.AddListener(onClick);
        GameEventCenter.Add(GameEvent.OnItemChange, onItemChange);
        GameEventCenter.Add(GameEvent.OnLeaderActive, onStateChange);
        GameEventCenter.Add(GameEvent.OnLeaderExamStatus, onStateChange);
        // This event can take the in-use mark from one card and give it to another, so every card
        // checks again, whichever hero the event names.
        GameEventCenter.Add(GameEvent.OnLeaderChange, _ => showInUse());
        GameEventCenter.Add(GameEvent.OnLeaderLevelUp, _ => showLevel());
    }

    /// <summary>
    /// One call by owner covers all five registrations, two of which are lambdas with no name to
    /// pass to Remove.
    /// </summary>
    public override void onDispose() => GameEventCenter.RemoveListener(this);

    public void refresh()
    {
        var info = showHero();
        // The two locks exclude each other: state Unlock shows the first, state Lock the second
        // with a black head, and Active neither.
        m_lock.SetActive(info.unlock == ELeaderLockState.Unlock);
        m_lock2.SetActive(info.unlock == ELeaderLockState.Lock);
        m_icon.Color = info.unlock == ELeaderLockState.Lock ? Color.Black : Color.White;
        // Not in an exam, or without data, the text says "in use". In an exam it depends on
        // progress: rankCond 2 against an ExamParam of 5 reads "in exam", and 5 against 5
        // "passed". A missing rank row makes the comparison false and so also reads "passed". The
        // text sits under the in-use object, so it is seen only on the hero in use.
        m_inUseTxt.text = info.data switch
        {
            not { inExam: true } => G.R("使用中"),
            var hero when hero.rankCond < LeaderRankDeploy.GetDeploy(hero.rank)?.ExamParam => G.R("考试中"),
            _ => G.R("通过考试"),
        };
        showInUse();
        showRed();
        m_newIcon.SetActiveByCanvasGroup(m_isNew = LeaderSystem.checkIsNew(m_leaderId));
    }

    void showInUse() => m_inUseObj.SetActive(m_leaderId == LeaderSystem.getInUseLeader());

    void showRed() => m_red.SetActiveByCanvasGroup(LeaderSystem.checkNeedRedTips(m_leaderId));

    void onClick()
    {
        m_onClick?.Invoke(m_leaderId);
        // The caller's action has run by now, with the mark still on. The check keeps later taps
        // from reporting the hero as seen again.
        if (!m_isNew)
            return;
        LeaderSystem.pushToNew(m_leaderId);
        m_newIcon.SetActiveByCanvasGroup(m_isNew = false);
    }

    void onItemChange(object? change)
    {
        // Of the many item changes only one in the item that activates this hero rechecks the red
        // mark here. A hero without a table row matches none.
        if (((ItemChangeData)change!).item.id == LeaderDeploy.GetDeploy(m_leaderId)?.ActiveNeedItem)
            showRed();
    }

    void onStateChange(object? leaderId)
    {
        // The argument is an object, and Equals is false for null or a value that isn't an int, so
        // no cast is needed.
        if (m_leaderId.Equals(leaderId))
            refresh();
    }
}
