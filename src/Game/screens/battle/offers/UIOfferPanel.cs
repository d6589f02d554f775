namespace ts;

/// <summary>
/// What the shop and the level-up choice share: the player's attributes, and a bar that deals the cards anew for scrap
/// or for an ad.
/// </summary>
/// <param name="bar">The path of that bar.</param>
public abstract class UIOfferPanel(string bar, EAdScene adScene, bool isShop) : UIObject
{
    public const int CardCount = 4;

    protected SceneFight m_sceneFight = null!;
    protected int m_waveId, m_lucky;
    protected FGameObject m_bgRefresh = null!, m_btnIconDice = null!;
    protected FButton m_btnRefresh = null!, m_btnRefreshAd = null!, m_btnMonster = null!;

    readonly List<UIAttrLabelMain> m_attrIcons = [];
    FGameObject m_propRoot = null!;
    FText m_btnRefreshText = null!, m_btnAdText = null!;
    FImage m_btnAdIcon = null!;
    int m_manualRefreshCount, m_currAdCount;

    public int refreshPrice =>
        BattleShopHelper.getRefreshPrice(m_sceneFight, m_waveId, m_manualRefreshCount, isShop);

    public override void bind()
    {
        m_bgRefresh = findObject(bar);
        m_btnRefresh = findButton(bar + "/BtnRefresh");
        m_btnRefreshText = findText(bar + "/BtnRefresh/Icon/Num");
        m_btnRefreshAd = findButton(bar + "/BtnRefreshAd");
        m_btnAdIcon = findImage(bar + "/BtnRefreshAd/Icon");
        m_btnAdText = findText(bar + "/BtnRefreshAd/Text");
        m_btnIconDice = findObject(bar + "/TitleRefresh");
        m_propRoot = findObject("Attrs/Viewport/Content");
        m_btnMonster = findButton("BtnMonster");
    }

    /// <summary>Replaces the cards with new ones, and then brings the refresh bar back.</summary>
    protected abstract Task generateList();

    /// <summary>Called for each refresh that the player asked for: before a paid deal, after one for an ad.</summary>
    protected virtual void countRefresh() { }

    /// <param name="previewWave">The wave whose monsters the player can look at.</param>
    protected void prepare(int previewWave)
    {
        m_btnAdIcon.SetSprite(UIHelper.getAdIcon(AdSystem.IsNoAds()));
        refreshAdText();
        refreshAttrs();
        m_btnRefresh.AddListener(manualRefresh);
        m_btnRefreshAd.AddListener(() => Dbg.Detach(adRefresh));
        m_btnMonster.AddListener(() => UIWaveMonsterInfo.show(previewWave, m_sceneFight.missionId, m_sceneFight.mode));
    }

    protected void refresh() => Dbg.Detach(() =>
    {
        var price = refreshPrice;
        m_btnRefreshText.text = BattleTexts.price(-price, m_sceneFight.material >= price);
        m_bgRefresh.SetActive(false);
        return generateList();
    });

    protected void refreshAttrs()
    {
        if (!root.IsValid())
            return;
        m_attrIcons.closeAll();
        foreach (var attr in UIAttrHelper.getAttrData().Where(attr => attr.type == AttrType.Main))
            UIAttrLabelMain.createShop(m_propRoot.Node, layer, attr).keptIn(m_attrIcons);
    }

    protected void hideAdRefresh()
    {
        m_btnRefreshAd.SetActive(false);
        m_btnIconDice.SetActive(false);
    }

    void refreshAdText() => m_btnAdText.text = "({0})".Fill(BattlePanels.maxAdCount - m_currAdCount);

    void manualRefresh()
    {
        if (SceneManager.getFightScene() is not { } fight)
            return;
        if (!fight.costMaterial(refreshPrice))
        {
            UITips.show(G.R("材料不足"));
            return;
        }
        m_manualRefreshCount++;
        countRefresh();
        refresh();
        TaskSystem.onTaskEvent(ETaskCondition.RefreshShop, 1);
    }

    async Task adRefresh()
    {
        if (await AdSystem.ShowAd(adScene) != EAdBackCode.Reward || !root.IsValid())
            return;
        refresh();
        TaskSystem.onTaskEvent(ETaskCondition.RefreshShop, 1);
        countRefresh();
        if (++m_currAdCount >= BattlePanels.maxAdCount)
            hideAdRefresh();
        refreshAdText();
    }
}
