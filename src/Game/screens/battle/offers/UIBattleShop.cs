/*
 * Runs one visit to the shop as a question that can be awaited: show opens the panel, and
 * disposing of it gives the answer. onAwake unpacks the arguments, wires the buttons and starts
 * the first deal through the base class's refresh, which hides the refresh bar and calls
 * generateList. That clears the grid, creates a card for each offer and slides the bar back in
 * once the cards have had time to turn over. Material changes, merges and sales arrive as game
 * events, and leave decides whether the player may go.
 */
namespace ts;

/// <summary>The shop between two waves. The battle does the trading; this deals cards and shows the result.</summary>
public sealed partial class UIBattleShop() : UIOfferPanel("BgRefresh", EAdScene.BattleShopRefresh, isShop: true)
{
    /// <summary>
    /// The last of four cards starts after 3 * 0.2 = 0.6 s, which leaves it 0.8 s to land and turn
    /// over before the bar returns.
    /// </summary>
    const float DealSeconds = 1.4f, RefreshBarSlide = 500;
    const int HordePreview = 1, BossPreview = 2;

    readonly List<UIBattleShopIcon> m_children = [];

    /// <summary>Empty cells where bought cards stood, so that the cards left do not slide under the finger.</summary>
    readonly List<Node> m_soldCells = [];
    TaskCompletionSource<bool> m_backFunc = null!;
    FGridLayoutGroup m_grid = null!;
    FButton m_btnClose = null!;
    FGameObject m_btnRefreshIcon = null!, m_btnRefreshIconDisable = null!, m_materialIcon = null!;
    FText m_titleText = null!, m_materialText = null!;
    Tween? m_openTween;
    float m_refreshOriginX;

    sealed record UIBattleShopArgs(
        SceneFight sceneFight, int waveId, int lucky, bool noWaveInfo, TaskCompletionSource<bool> back);

    /// <summary>
    /// Worked out anew at each read. onAwake sets the look of the refresh button from it once,
    /// while canStillGetGun asks again when the player leaves.
    /// </summary>
    public bool paidRefreshBanned => m_sceneFight.getFightWordSum(EFightWord.ShopBanMaterialRefresh) > 0;

    /// <param name="noWaveInfo">The visit is not the one before a coming wave.</param>
    public static Task<bool> show(SceneFight sceneFight, int waveId, int lucky, bool noWaveInfo)
    {
        var args = new UIBattleShopArgs(sceneFight, waveId, lucky, noWaveInfo, new());
        return Panels.ask<UIBattleShop, bool>(
            BattlePanels.oriented("UIBattleShop"), UILayer.view, args, args.back);
    }

    public override void bind()
    {
        base.bind();
        m_grid = findGridLayoutGroup("Grid");
        m_btnClose = findButton("BtnOK");
        m_btnRefreshIcon = findObject("BgRefresh/BtnRefresh/Icon");
        m_btnRefreshIconDisable = findObject("BgRefresh/BtnRefresh/Disable");
        m_titleText = findText("Title");
        m_materialIcon = findObject("Materials");
        m_materialText = findText("Materials/Text");
        bindBag();
    }

    public override void onAwake(object? args)
    {
        (m_sceneFight, m_waveId, m_lucky, var noWaveInfo, m_backFunc) = (UIBattleShopArgs)args!;
        m_btnClose.text = G.R("继续");
        m_btnClose.AddListener(leave);
        GameEventCenter.Add(GameEvent.BattleMaterialChange, onMaterialCost);
        GameEventCenter.Add(GameEvent.BattleMerge, onMergeGun);
        GameEventCenter.Add(GameEvent.BattleSell, onSell);
        m_itemTitle.text = G.R("道具");
        m_titleText.text = noWaveInfo
            ? UIColorHelper.AddColorLabel(G.R("商店"), UIColorHelper.White)
            : announce(m_waveId + 1);
        showMaterial(m_sceneFight.material);
        m_btnRefreshIcon.SetActive(!paidRefreshBanned);
        m_btnRefreshIconDisable.SetActive(paidRefreshBanned);
        m_btnRefresh.SetEnable(!paidRefreshBanned);
        // The monsters on view are those of the coming wave, or of m_waveId itself when no wave is
        // announced: 4 previews wave 5, but wave 4 with noWaveInfo.
        prepare(previewWave: noWaveInfo ? m_waveId : m_waveId + 1);
        refreshBagItems();
        tryAutoUpdateGun();
        // Has to be read before the first deal, because generateList moves the bar off this
        // resting place and each slide must end on it.
        m_refreshOriginX = m_bgRefresh.Node.AnchoredX;
        Dbg.Detach(tryAd);
        refresh();
    }

    public override void onDispose()
    {
        GameEventCenter.RemoveListener(this);
        // m_openTween is still null when the panel closes before its first deal is over. A tween
        // left running would go on moving nodes of a closed panel.
        foreach (var tween in new[] { m_openTween, m_mergeTween, m_titleTween1, m_titleTween2 })
            TweenHelper.KillTween(tween);
        m_flyIcons.closeAll();
        // Releases whoever awaits show, however the panel came to close. TrySetResult does not
        // throw when the task is already complete.
        m_backFunc.TrySetResult(true);
    }

    /// <summary>
    /// Kept on the fight, so the count outlives this visit, unlike the base class's
    /// m_manualRefreshCount, which belongs to the panel.
    /// </summary>
    protected override void countRefresh() => m_sceneFight.shopEnterRefreshCount = Tally.Add<FightRuntimeData>(
        nameof(FightRuntimeData.shopEnterRefreshCount), m_sceneFight.shopEnterRefreshCount, 1);

    protected override async Task generateList()
    {
        // Cards and the empty cells of sold ones share the grid, so both have to go before a new
        // deal, or the new cards would be laid out behind them.
        m_children.closeAll();
        m_soldCells.ForEach(cell => cell.Destroy());
        m_soldCells.Clear();
        var offers = BattleShopHelper.randomShopItem(
            m_sceneFight, CardCount, m_waveId, m_lucky, m_sceneFight.uniqueItems, m_sceneFight.lockedItems);
        foreach (var (index, offer) in offers.Index())
        {
            // The index sets how long the card waits before it lands; a tap on the card comes back
            // through buy.
            UIBattleShopIcon.create(m_sceneFight, m_grid.Node, layer, EBattleShopIcon.Normal, offer, index, buy)
                .keptIn(m_children);
        }
        // The panel may be closed during the wait, and then its nodes must not be touched.
        if (!await this.outlasts(DealSeconds))
            return;
        // The bar is put 500 to the side while still hidden, so that it does not flash at its
        // resting place before the slide.
        m_bgRefresh.Node.AnchoredX = m_refreshOriginX + RefreshBarSlide;
        m_openTween = TweenHelper.DoAnchorPosX(m_bgRefresh.Node, m_refreshOriginX, 0.2f, ease: Ease.OutBack);
        m_bgRefresh.SetActive(true);
    }

    /// <summary>
    /// A wave with no row in the spawn table has no Preview and falls to the plain title, as does
    /// any value but 1 or 2. With nextWave 5 that title names wave 5.
    /// </summary>
    string announce(int nextWave)
    {
        var waves = FightSystem.getSpawnTable(m_sceneFight.mode, m_sceneFight.missionId);
        return WaveSpawnDp.GetDeploy(waves, nextWave)?.Preview switch
        {
            BossPreview => UIColorHelper.AddYellowLabel(G.R("Boss正在接近, 做好准备!")),
            HordePreview => UIColorHelper.AddYellowLabel(G.R("一大波怪物正在接近, 做好准备!")),
            _ => UIColorHelper.AddColorLabel(G.R("商店（准备第{0}波）").Fill(nextWave), UIColorHelper.White),
        };
    }

    /// <summary>
    /// Holds the player back only when both are true: no gun in hand, and a gun card that can be
    /// bought or a paid refresh within reach. With no gun, 10 material and a refresh price of 10
    /// the shop stays open; with 9 and no gun to buy it closes.
    /// </summary>
    void leave()
    {
        if (m_sceneFight.gunCount == 0 && canStillGetGun())
            UITips.show(G.R("至少需要一把枪械"));
        else
            close();
    }

    /// <summary>A player who has no gun and no means to one must not be kept in the shop for ever.</summary>
    bool canStillGetGun() =>
        m_children.Exists(card => card.m_data.isGun && m_sceneFight.checkCanBuyItem(card.m_data) == BuyCode.Ok)
        || (!paidRefreshBanned && m_sceneFight.material >= refreshPrice);

    void showMaterial(int count) => m_materialText.text = UIHelper.doTransNumTo_K_M(count);

    void onMaterialCost(object? change) => showMaterial(((SceneFight.addMaterialEventData)change!).result);
}
