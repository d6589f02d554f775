/*
 * Draws the daily mission from DailyMissionSystem's data and sends the player's actions back to
 * it. UIChallenge calls refresh, which first brings that data up to date and then redraws time,
 * boxes, words, count and gate. Starting a battle goes through two local checks, the boxes and
 * then the tries, before a hero is chosen. Buying a try or rerolling the content asks for diamonds
 * first and redraws only the part it changed.
 */
namespace ts;

/// <summary>The daily mission: the day's modifiers and monsters, three boxes to earn, and the tries left.</summary>
public sealed class UIDailyMissionPanel : UIObject
{
    const int WordLines = 3, Boxes = 3;
    /// <summary>
    /// These codes are used for refusals found here and are also compared with the result of
    /// rpcEnterFight, so they must match what that call returns.
    /// </summary>
    const int NoTriesLeft = -2, BoxWaiting = -4;
    const int Diamonds = (int)EValueType.Diamond;

    readonly List<FText> m_wordTexts = [];
    readonly List<(int Id, FButton Button, FGameObject Red)> m_boxes = [];
    readonly Ticker m_leftTimer = new();
    FText m_title = null!, m_txtTime = null!, m_txtLeftCount = null!;
    FButton m_btnStart = null!, m_btnAdd = null!, m_btnRefresh = null!, m_btnHelp = null!;
    FGameObject m_btnRed = null!;
    WidgetList<UIMonsterIcon> m_monsterIcons = null!;
    ChallengeGate m_gate = null!;

    static DailyMissionDp Rules => DailyMissionDp.GetDeploy()!;
    static DailyMissionStruct Today => DailyMissionSystem.getData();
    /// <summary>
    /// The price list is indexed by the tries bought today. With two prices, 0 bought gives the
    /// first, 1 the second, and 2 gives null, meaning no more can be bought. A missing list gives
    /// null too, since a comparison with null is false.
    /// </summary>
    static int? nextTryPrice => Today.todayBuy < Rules.buyPrice?.Count ? Rules.buyPrice[Today.todayBuy] : null;
    /// <summary>
    /// Runs the lookup anew on each enumeration, so it follows a reroll. An entry without a row is
    /// null, and users must test for it.
    /// </summary>
    static IEnumerable<DailyMissionWordDp?> words =>
        DailyMissionSystem.getAllBuffs().Select(DailyMissionWordDp.GetDeploy);

    /// <summary>
    /// Lights up for a try that can be used and also for a box reward still waiting, but not while
    /// the mode is locked.
    /// </summary>
    public static bool needRedTips() =>
        checkOpen() && (DailyMissionSystem.checkCanEnterFight() || !DailyMissionSystem.checkIsEmptyReward());

    public static bool checkOpen() => ItemsSystem.hasEnoughItem(EModule.DailyMission);

    public override void bind()
    {
        m_title = findText("Title");
        m_wordTexts.AddRange(Enumerable.Range(1, WordLines).Select(line => findText($"up/words/txt_{line}")));
        m_monsterIcons = new(findObject("up/MonsterScroll/Viewport/Content"));
        m_txtTime = findText("Time");
        // The ids 1 to 3 name the nodes in the prefab and are also the keys into
        // DailyMissionBoxDeploy.
        m_boxes.AddRange(Enumerable.Range(1, Boxes)
            .Select(id => (id, findButton($"rewards/Box{id}"), findObject($"rewards/Box{id}/red"))));
        m_gate = new ChallengeGate(this);
        m_btnStart = findButton("BtnStart");
        m_btnRed = findObject("BtnStart/Red");
        m_txtLeftCount = findText("Count");
        m_btnAdd = findButton("Count/BtnPlus");
        m_btnRefresh = findButton("BtnRefresh");
        m_btnHelp = findButton("BtnHelp");
    }

    public override void onAwake(object? args)
    {
        m_btnRefresh.text = G.R("刷新");
        m_btnStart.AddSequence(onClickStart);
        m_btnRefresh.AddSequence(onClickRefresh);
        m_btnAdd.AddSequence(onClickBtnAdd);
        m_btnHelp.AddListener(() => UIHelp.Show(G.R("每日挑战"), G.R(Rules.desc)));
        GameEventCenter.Add(GameEvent.OnGetDailyBoxReward, onGetDailyBoxReward);
    }

    public override void onUpdate(float deltaTime)
    {
        if (m_leftTimer.isDue(deltaTime))
            updateLeftTime();
    }

    public override void onDispose()
    {
        m_monsterIcons.clear();
        GameEventCenter.RemoveListener(this);
    }

    public void refresh()
    {
        // Has to come first, because everything drawn below reads the data this call may renew.
        DailyMissionSystem.tryRefresh();
        m_title.text = G.R("每日挑战");
        m_btnStart.text = G.R("开始挑战");
        updateLeftTime();
        m_boxes.ForEach(refreshBox);
        refreshWords();
        refreshCount();
        m_btnRed.SetActive(checkOpen() && DailyMissionSystem.checkCanEnterFight());
        m_gate.show(
            checkOpen() ? null : G.R("Lv.{0} 解锁").Fill(RoleLevelDeploy.getModuleOpenLevel((int)EModule.DailyMission)));
    }

    /// <summary>
    /// Ids without a row are dropped by OfType, so callers get no nulls.
    /// </summary>
    static IEnumerable<SpawnDailyPoolDp> pools(List<int> ids) =>
        ids.Select(SpawnDailyPoolDp.GetDeploy).OfType<SpawnDailyPoolDp>();

    /// <summary>
    /// Not a plain query: with no tries left it also shows the tip, so callers can just stop on
    /// false.
    /// </summary>
    static bool hasTriesLeft()
    {
        if (DailyMissionSystem.getLeftCount() < 1)
            tellRefusal(NoTriesLeft);
        return DailyMissionSystem.getLeftCount() >= 1;
    }

    static void tellRefusal(int code)
    {
        // Other codes, success included, pass without a message, which lets onClickStart hand over
        // the result unchecked.
        if (code is BoxWaiting or NoTriesLeft)
            UITips.show(code == BoxWaiting ? G.R("请先领取完所有宝箱奖励") : G.R("今日挑战次数已用完"));
    }

    static async Task onClickStart()
    {
        // Rewards still waiting block a new run, and this is tested before the tries so that the
        // player hears about the boxes first.
        if (!DailyMissionSystem.checkIsEmptyReward())
        {
            tellRefusal(BoxWaiting);
            return;
        }
        if (!hasTriesLeft())
            return;

        // A non-empty cacheLeader narrows the choice to its heroes; otherwise all usable ones are
        // offered.
        var heroes = Today.cacheLeader.Count > 0 ? Today.cacheLeader : LeaderSystem.getCanUseList();
        // One word with RandomHero is enough to skip the picker and draw the hero from the same
        // list.
        var hero = words.Any(word => word?.RandomHero == true)
            ? heroes[RandomHelper.randomInt(0, heroes.Count)]
            : await UIHeroSelect.show(heroes);
        // Null means that the picker was closed, and then no try is requested.
        if (hero is { } chosen)
            tellRefusal(DailyMissionSystem.rpcEnterFight(chosen));
    }

    void onGetDailyBoxReward(object? _) => m_boxes.ForEach(refreshBox);

    void updateLeftTime() => m_txtTime.text = Ticker.untilDailyReset();

    static void refreshBox((int Id, FButton Button, FGameObject Red) box)
    {
        // A box without a row is logged and hidden, while the other boxes are still drawn.
        if (DailyMissionBoxDeploy.GetDeploy(box.Id) is not { } row)
        {
            Dbg.LogError("daily mission refresh box error, id:" + box.Id);
            box.Button.SetActiveSafe(false);
            return;
        }
        box.Button.clickScale = true;
        box.Button.text = G.R("通过第{0}波").Fill(row.waveId);
        box.Red.SetActiveByCanvasGroup(DailyMissionSystem.checkCanGetBoxReward(box.Id));
        box.Button.AddListener(() =>
        {
            // The rewards are looked up on the click, not when the box is drawn; a null or empty
            // list is logged and opens nothing.
            if (DailyMissionSystem.getBoxRewards(box.Id) is { Count: > 0 } rewards)
                UIDailyBoxReward.Show(box.Id, rewards);
            else
                Dbg.LogError("get wave rewards error");
        });
    }

    void refreshWords()
    {
        foreach (var (line, text) in m_wordTexts.Index())
        {
            // Past the last word ElementAtOrDefault gives null and the line is blanked: with two
            // words the third line is empty. Words beyond the third are not shown.
            text.text = words.ElementAtOrDefault(line) is { } word
                ? UIColorHelper.AddColorLabel(
                    $"· {G.R(word.Name)} ·", word.IsBuff ? UIColorHelper.Green : UIColorHelper.YELLOW)
                : "";
            UIAniHelper.doScaleOpenRect(text.Node);
        }

        // Bosses come first, then elites, then the preview of small monsters; a pool without small
        // ones adds nothing.
        IEnumerable<(int Id, EMonsterIconMode Mode)> monsters =
        [
            .. pools(Today.bossPools).Select(pool => (pool.boss, EMonsterIconMode.Boss)),
            .. pools(Today.elitePools).Select(pool => (pool.elite, EMonsterIconMode.Elite)),
            .. UIMonsterIcon.previewSmall(pools(Today.smallPools).SelectMany(pool => pool.small ?? [])),
        ];
        m_monsterIcons.fill(monsters, (grid, monster) => UIMonsterIcon.create(grid, layer, monster.Id, monster.Mode));
    }

    void refreshCount()
    {
        m_btnAdd.SetEnable(nextTryPrice != null);
        m_txtLeftCount.text = G.R("今日剩余次数: {0}").Fill(DailyMissionSystem.getLeftCount());
    }

    async Task onClickBtnAdd()
    {
        // Each step runs only if the one before it succeeded: a price exists, the player agrees,
        // the purchase goes through. The price is held from before the dialog, so the one shown is
        // the one passed as cost.
        if (nextTryPrice is { } price
            && await UIDialogCost.show(G.R("是否花费{0}钻石购买额外1次挑战次数?").Fill(price), Diamonds, price)
            && Claims.succeeded(DailyMissionSystem.rpcBuyCount(), "DailyMissionSystem.rpcBuyCount error, ret:"))
            refreshCount();
    }

    async Task onClickRefresh()
    {
        var price = Rules.refreshPrice;
        // With no tries left this ends with the tip, before diamonds are mentioned. After a paid
        // reroll only words and monsters are redrawn.
        if (hasTriesLeft()
            && await UIDialogCost.show(G.R("是否花费{0}钻石刷新今天的挑战内容?").Fill(price), Diamonds, price)
            && Claims.succeeded(DailyMissionSystem.rpcRefreshBuff(), "DailyMissionSystem.rpcRefreshBuff error ,ret:"))
            refreshWords();
    }
}
