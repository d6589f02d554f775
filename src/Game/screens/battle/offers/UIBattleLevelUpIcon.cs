/*
 * Shows one upgrade as a card that turns over after a delay and reports a tap once. onAwake fills
 * the hidden face through describe and then starts turnOver without waiting for it, so several
 * cards can run their delays side by side. A tap starts select, which plays an animation and then
 * hands m_data to the callback given at creation.
 */
namespace ts;

/// <summary>The card of one attribute upgrade. It is dealt face down, and turns over.</summary>
public sealed class UIBattleLevelUpIcon : UIObject
{
    FGameObject m_bg = null!, m_cover = null!;
    FButton m_button = null!;
    FImage m_bgImage = null!, m_icon = null!;
    FText m_name = null!, m_value = null!, m_iconModify = null!;
    Action<BattleLevelUpData> m_back = null!;
    float m_delay;
    /// <summary>
    /// Set by the first tap and never cleared, so a card answers once.
    /// </summary>
    bool m_clicked;

    sealed record UIBattleLevelUpIconArgs(BattleLevelUpData data, float delay, Action<BattleLevelUpData> back);

    public BattleLevelUpData m_data { get; private set; }

    public static UIBattleLevelUpIcon? create(
        Node parent, UILayer layer, BattleLevelUpData data, float delay, Action<BattleLevelUpData> back) =>
        G.UIManager.showWidget<UIBattleLevelUpIcon>(
            BattlePanels.WidgetFolder + "UIBattleLevelUpIcon", parent, layer,
            new UIBattleLevelUpIconArgs(data, delay, back));

    public override void bind()
    {
        m_bg = findObject("Bg");
        m_cover = findObject("Cover");
        m_button = findButton("Bg");
        m_bgImage = findImage("Bg");
        m_icon = findImage("Bg/Icon");
        m_name = findText("Bg/Name");
        m_value = findText("Bg/Value");
        m_iconModify = findText("Bg/Modify");
    }

    public override void onAwake(object? args)
    {
        (m_data, m_delay, m_back) = (UIBattleLevelUpIconArgs)args!;
        // The attribute must have a row in AttrDp; the code relies on that and does not check for
        // null.
        describe(AttrDp.GetDeploy(m_data.Type)!, (int)m_data.Rarity);
        m_button.AddListener(() => Dbg.Detach(select));
        // The face stays hidden until turnOver flips the cover away, and the button sits on the
        // face.
        m_bg.SetActive(false);
        Dbg.Detach(turnOver);
    }

    void describe(AttrDp attr, int rarity)
    {
        m_bgImage.SetSprite(UIColorHelper.getBattleRarityUrl02(rarity));
        m_icon.SetSprite(attr.Icon);
        m_name.Color = UIColorHelper.getBattleRarityColor(rarity);
        // An attribute may carry a special name for upgrades; a null or empty one falls back to
        // the plain name.
        m_name.text = G.R(string.IsNullOrEmpty(attr.LevelUpName) ? attr.Name : attr.LevelUpName);

        var (value, modify) = UIAttrHelper.processAttrModify(
            attr.id, BattleShopHelper.getLevelUpAttrValue(attr.id, m_data.Rarity));
        // A value of zero or less is red whatever the modifier. A positive value with a modifier
        // of 1.2 is light green, and with 1 or 0.8 it is the normal green.
        var valueColor = value <= 0 ? UIColorHelper.Red : modify > 1 ? UIColorHelper.GreenLight : UIColorHelper.Green;
        m_value.text = UIColorHelper.AddColorLabel("+" + BattleTexts.attrValue(attr, value), valueColor);
        // The bracket tells how the modifier changed the value. It is left out at about 1, light
        // green at 1.2 and red at 0.8.
        m_iconModify.text = Maths.Approximately(modify, 1) ? "" : UIColorHelper.AddColorLabel(
            $"({UIHelper.toPercent(modify)})", modify > 1 ? UIColorHelper.GreenLight : UIColorHelper.Red);
    }

    async Task turnOver()
    {
        // The delay is the card's place in the deal. When outlasts answers false the card is not
        // turned.
        if (!await this.outlasts(m_delay))
            return;
        UISound.play(EUISound.PaperDown);
        await UIAniHelper.doFlipCardShop(m_cover, m_bg);
    }

    async Task select()
    {
        if (m_clicked)
            return;
        // Set before the wait, so that a second tap during the animation is refused.
        m_clicked = true;
        await UIAniHelper.doSelectIcon(root);
        // The card may have been closed while the animation ran, for instance with its panel; then
        // no pick is reported.
        if (root.IsValid())
            m_back(m_data);
    }
}
