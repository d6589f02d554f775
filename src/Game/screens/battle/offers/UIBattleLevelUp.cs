/*
 * Offers a set of attribute upgrades and gives the chosen one to the caller as a task result. show
 * creates the TaskCompletionSource and passes it in with the other arguments; onAwake stores them
 * before the cards are dealt. generateList builds the cards and gives each the pick method as its
 * callback. pick closes the panel and completes the task, and onDispose completes it with the
 * empty record if nothing else has.
 */
namespace ts;

/// <summary>Deals attribute upgrades for a level that was gained, and answers with the one picked.</summary>
public sealed class UIBattleLevelUp() : UIOfferPanel("Bg/BgRefresh", EAdScene.LevelUpRefresh, isShop: false)
{
    const float CardGapSeconds = 0.17f, DealSeconds = 0.7f;

    readonly List<UIBattleLevelUpIcon> m_children = [];
    TaskCompletionSource<BattleLevelUpData> m_back = null!;
    FGameObject m_bg = null!;
    FGridLayoutGroup m_grid = null!;
    FText m_btnTitle = null!;

    sealed record UIBattleLevelUpArgs(
        SceneFight sceneFight, int waveId, int lucky, TaskCompletionSource<BattleLevelUpData> back);

    /// <returns>The empty record when there was nothing to pick, or the panel went without a pick.</returns>
    public static Task<BattleLevelUpData> show(SceneFight sceneFight, int waveId, int lucky)
    {
        var args = new UIBattleLevelUpArgs(sceneFight, waveId, lucky, new());
        return Panels.ask<UIBattleLevelUp, BattleLevelUpData>(
            BattlePanels.oriented("UIBattleLevelUp"), UILayer.view, args, args.back);
    }

    public override void bind()
    {
        base.bind();
        m_bg = findObject("Bg");
        m_grid = findGridLayoutGroup("Bg/Upgrade/Content");
        m_btnTitle = findText("Bg/Title");
    }

    public override void onAwake(object? args)
    {
        (m_sceneFight, m_waveId, m_lucky, m_back) = (UIBattleLevelUpArgs)args!;
        m_btnTitle.text = G.R("选择升级属性");
        refresh();
        prepare(previewWave: m_waveId + 1);
        UIAniHelper.doScaleOpen(m_bg);
        // On a first entry the offers are fixed: both the ad refresh and the plain refresh are
        // taken away.
        if (!StageSystem.checkFirstEnter())
            return;
        hideAdRefresh();
        m_btnRefresh.SetActive(false);
    }

    /// <summary>
    /// Completes the task for a caller who would otherwise wait forever. TrySetResult does nothing
    /// if a result is already set.
    /// </summary>
    public override void onDispose() => m_back.TrySetResult(default);

    protected override async Task generateList()
    {
        // A refresh deals again, so the former cards must go first.
        m_children.closeAll();
        try
        {
            var offers = BattleShopHelper.randomLevelUp(CardCount, m_waveId, m_lucky, m_sceneFight.totalWaveCount);
            // Each card waits longer before it turns: 0, 0.17, 0.34 seconds and so on, which makes
            // them turn one after another.
            foreach (var (index, offer) in offers.Index())
                UIBattleLevelUpIcon.create(m_grid.Node, layer, offer, index * CardGapSeconds, pick).keptIn(m_children);
        }
        finally
        {
            // Picking a card is the only way out.
            if (m_children.Count == 0)
                close();
        }
        // The refresh area appears only after the deal. With three cards the last starts to turn
        // at 0.34 seconds, well within DealSeconds.
        if (!await this.outlasts(DealSeconds))
            return;
        m_bgRefresh.SetActive(true);
        UIAniHelper.doScaleOpen(m_bgRefresh);
    }

    void pick(BattleLevelUpData upgrade)
    {
        close();
        m_back.TrySetResult(upgrade);
    }
}
