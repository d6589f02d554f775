/*
 * Fills the face of an offer card from the table row behind the offer. bindFace looks up the nodes
 * when the card is bound, and refreshInfo then picks the gun or the item version of describe by
 * m_data.isGun. Both versions set the name, picture and disabled mark, and append stat and
 * description rows under m_attrRoot, each row being a small widget of its own. Rows and listeners
 * are only added, never cleared, so refreshInfo must run once per card.
 */
namespace ts;

// What the card says about its offer.
public sealed partial class UIBattleShopIcon
{
    WarePicture m_picture = null!;
    FImage m_bg = null!, m_coverItem = null!, m_coverGun = null!;
    /// <summary>
    /// m_comboText holds the combo name of a gun but the type name of an item. m_gunName is hidden
    /// for both.
    /// </summary>
    FText m_name = null!, m_gunName = null!, m_comboText = null!, m_itemDmgTxt = null!;

    /// <summary>The card back's mark, bound and left as the template has it.</summary>
    FText m_qMark = null!;
    FButton m_btnGunInfo = null!;
    FGameObject m_disableIcon = null!, m_priceRoot = null!;
    /// <summary>
    /// Rows appear here in the order they are created, so the order of the calls in describe is the
    /// order on the card.
    /// </summary>
    FVerticalLayoutGroup m_attrRoot = null!;

    void bindFace()
    {
        m_picture = new WarePicture(this, "Bg/Icon/", "Item", "Chr");
        m_bg = findImage("Bg");
        m_coverItem = findImage("Cover/IconItem");
        m_coverGun = findImage("Cover/IconCharacter");
        m_qMark = findText("Cover/QMark");
        m_name = findText("Bg/Name");
        m_gunName = findText("Bg/GunName");
        m_comboText = findText("Bg/ComboTxt");
        m_itemDmgTxt = findText("Bg/ItemDmgTxt");
        m_btnGunInfo = findButton("Bottom/Info");
        m_priceRoot = findObject("Bottom/Price");
        m_disableIcon = findObject("Bg/DisableIcon");
        m_attrRoot = findVerticalLayoutGroup("Bg/AttrInfo/Viewport/Content");
    }

    void refreshInfo()
    {
        // The cover carries one of two marks, so a card still face down already tells a gun from
        // an item.
        m_coverItem.SetActive(!m_data.isGun);
        m_coverGun.SetActive(m_data.isGun);
        m_btnGunInfo.SetActive(m_data.isGun);
        m_bg.SetSprite(UIColorHelper.getBattleRarityUrl02(m_data.rarity));
        m_name.Color = UIColorHelper.getBattleRarityColor(m_data.rarity);
        // tableId means nothing without isGun: it is looked up among the guns or among the battle
        // items, and the same number may stand for one of each.
        if (m_data.isGun)
            describe(GunRows.of(m_data.tableId));
        else
            describe(BattleItemDp.GetDeploy(m_data.tableId)!);
    }

    /// <summary>
    /// A gun is spread over two rows: its name and description come from the item row, and its fire
    /// rate and combo from the gun row. Damage and range need both.
    /// </summary>
    void describe(GunRows rows)
    {
        var (gun, item) = rows;
        m_name.text = G.R(item.name);
        m_gunName.SetActive(false);
        m_picture.showGun(rows, m_data.rarity);
        // Damage depends on the rarity of this offer, the leader and the mission's words, so one
        // gun can show different numbers on two cards. Without a fight the words are null.
        var damage = UIAttrHelper.getGunDamage(
            item.id, gun, m_data.rarity, BattleTexts.leaderOf(m_sceneFight), m_sceneFight?.missionWords);
        addLines(
        [
            BattleTexts.stat(G.R("伤害"), damage),
            BattleTexts.stat(G.R("射速"), UIAttrHelper.getShootSpeed(gun)),
            BattleTexts.stat(G.R("射程"), UIAttrHelper.getShootRange(item.id, gun)),
            .. BattleTexts.gunSpecials(item.id, gun),
        ]);
        addDescription(UIAttrHelper.getGunDesc(item.id));
        m_comboText.text = UIAttrHelper.getComboName(gun, true);
        // A gun's damage already stands among its rows, so the separate damage text, which items
        // use, is blanked.
        m_itemDmgTxt.text = "";
        // Wired only here, since refreshInfo hides this button for items.
        m_btnGunInfo.AddListener(() =>
            UIBattleWeaponInfo.showFight(m_sceneFight, gun.id, -1, m_data.rarity, fromShop: true, preview: true));
        // A negative answer from the fight shows the mark. Without a fight the comparison is null
        // < 0, which is false, so the mark stays hidden.
        m_disableIcon.SetActive(m_sceneFight?.checkBattleShopGun(m_data) < 0);
    }

    void describe(BattleItemDp item)
    {
        m_name.text = G.R(item.name);
        m_gunName.SetActive(false);
        m_picture.showItem(item, m_data.rarity);
        m_disableIcon.SetActive(m_sceneFight?.checkBattleShopItem(m_data) < 0);
        // Attack rows are added in a second call further down, so that they stand below the
        // description: attributes, description, attack.
        addLines(UIAttrHelper.getItemAttrStrList(item));
        m_comboText.text = UIAttrHelper.getItemTypeName(item);
        addDescription(UIAttrHelper.getItemDesc(item));
        m_itemDmgTxt.text = BattleTexts.itemDamage(m_sceneFight, item);
        addLines(BattleTexts.itemAttack(item));

        // No gun info stands beside an item's price, so the price moves to the middle.
        m_priceRoot.Node.AnchoredX = 0;
    }

    /// <summary>
    /// Appends to what is there already, which lets describe call it more than once; an empty
    /// sequence adds nothing.
    /// </summary>
    void addLines(IEnumerable<AttrKeyValueStr> lines)
    {
        foreach (var line in lines)
            UIBattleShopIconAttr.create(m_attrRoot.Node, layer, line);
    }

    /// <summary>
    /// An item or gun without a description gets no row at all, rather than a blank one that takes
    /// up space.
    /// </summary>
    void addDescription(string text)
    {
        if (text != "")
            UIBattleShopIconDesc.create(m_attrRoot.Node, layer, text);
    }
}

/// <summary>One stat on an offer card.</summary>
public sealed class UIBattleShopIconAttr : UIObject
{
    FText m_key = null!, m_value = null!;

    public static UIBattleShopIconAttr? create(Node parent, UILayer layer, AttrKeyValueStr data) =>
        G.UIManager.showWidget<UIBattleShopIconAttr>(
            BattlePanels.WidgetFolder + "UIBattleShopIconAttr", parent, layer, data);

    public override void bind() => (m_key, m_value) = (findText("title"), findText("value"));

    public override void onAwake(object? args)
    {
        // create passes the line through as the untyped argument, so the cast holds as long as the
        // widget is opened by create.
        var line = (AttrKeyValueStr)args!;
        (m_key.text, m_value.text) = (line.key, line.value);
    }
}

/// <summary>The description on an offer card.</summary>
public sealed class UIBattleShopIconDesc : UIObject
{
    FText m_value = null!;

    public static UIBattleShopIconDesc? create(Node parent, UILayer layer, string text) =>
        G.UIManager.showWidget<UIBattleShopIconDesc>(
            BattlePanels.WidgetFolder + "UIBattleShopIconDesc", parent, layer, text);

    public override void bind() => m_value = findText("");

    public override void onAwake(object? args) => m_value.text = (string)args!;
}
