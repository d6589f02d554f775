/*
 * Lists the talents as cards and runs the draw that gold pays for. draw requests an offer, opens
 * UITalentChoose with it and hands the answer to onSelect, which stamps the card and puts a flash
 * on it. refreshBtn rebuilds price, button and red mark on opening and after talent or item
 * changes. The cards exist only between onSwitchOn and onSwitchOff, so a search through cardOf may
 * find none.
 */
namespace ts;

/// <summary>Every talent as a card, and the button that pays for a draw.</summary>
public sealed class UITalentPanel : UIGrowthPanel
{
    const int ShortOfGold = -1;

    WidgetList<UITalentIcon> m_talentIcons = null!;
    FButton m_btnLearn = null!;
    FText m_price = null!;
    FGameObject m_red = null!;
    /// <summary>
    /// The flash on the last chosen card; onSelect destroys it before loading another, so flashes
    /// do not pile up.
    /// </summary>
    Node? m_effectObj;

    static bool isAffordable => ItemsSystem.hasEnoughItem(EValueType.Gold, TalentSystem.getCostGold());

    public static bool needRedTip() =>
        ItemsSystem.hasEnoughItem(EModule.Talent) && !TalentSystem.isAllMaxLevel(0) && isAffordable;

    public override void bind()
    {
        m_talentIcons = new(findObject("ScrollRect/Viewport/Content"));
        m_btnLearn = findButton("BtnLearn");
        m_price = findText("BtnLearn/Text");
        m_red = findObject("BtnLearn/Red");
    }

    public override void onAwake(object? args)
    {
        refreshBtn();
        m_btnLearn.AddSequence(draw);
        GameEventCenter.Add(GameEvent.OnTalentChange, onTalentChange);
        GameEventCenter.Add(GameEvent.OnItemChange, _ => ItemChangeBatch.Refresh(refreshBtn));
    }

    public override void onSwitchOn() => m_talentIcons.popIn(
        TalentDeploy.GetDeployList().OrderBy(talent => talent.sort),
        (grid, talent) => UITalentIcon.create(grid, layer, talent.id), waitMs: 1);

    public override void onSwitchOff()
    {
        m_talentIcons.clear();
        // The flash hangs under a card, so its reference is dropped along with the cards.
        m_effectObj = null;
    }

    UITalentIcon? cardOf(int id) => m_talentIcons.items.Find(card => card.m_id == id);

    void refreshBtn()
    {
        var maxed = TalentSystem.isAllMaxLevel(0);
        m_price.text = maxed ? G.R("已满级") : TextTemplate.Plain(TalentSystem.getCostGold());
        // White at the maximum too, since the text is then no price that gold could fall short of.
        m_price.Color = maxed || isAffordable ? UIColorHelper.WhiteCs : UIColorHelper.RedCs;
        m_btnLearn.SetEnable(!maxed);
        m_red.SetActive(needRedTip());
    }

    void onTalentChange(object? id)
    {
        refreshBtn();
        // The event can arrive while the panel is switched off and has no cards; the button is
        // still brought up to date.
        cardOf((int)id!)?.refresh();
    }

    async Task draw()
    {
        var ret = TalentSystem.rpcRandomTalents(isDiamond: false, UITalentChoose.Offers);
        if (ret == ShortOfGold)
            UITips.show(G.R("金币不足"));
        else if (Claims.succeeded(ret, UITalentChoose.DrawError))
            await onSelect(await UITalentChoose.show(TalentSystem.getTalentLastRandom()));
    }

    async Task onSelect(int resultId)
    {
        // Covers an answer with no matching card, such as the 0 that UITalentChoose gives when
        // nothing was learned.
        if (cardOf(resultId) is not { } card)
            return;
        await UIAniHelper.doStampBack(card.root);
        m_effectObj?.Destroy();
        m_effectObj = XResource.LoadResourceGameObject(EPrefabPath.LightFlash);
        m_effectObj?.SetParent(card.root.Node);
    }
}
