/*
 * Shows a gun or an item of the bag, with its count, an upgrade arrow and details on a tap. The
 * create methods pack their arguments into a record; onAwake unpacks it and hands the drawing to
 * updateInfo, which the shop calls again when a purchase lands. The picture itself is drawn by
 * WarePicture. A simple icon takes the same path but gets no count and no tap.
 */
namespace ts;

/// <summary>A gun or a battle item in the bag. A simple one is only a picture, for flying across the screen.</summary>
public sealed class UIBattleItemIcon : UIObject
{
    const string TemplatePath = BattlePanels.WidgetFolder + "UIBattleItemIcon";

    /// <summary>
    /// Together these identify the icon: the shop finds a gun's icon by table id and rarity, and an
    /// item's by table id alone. The slot is passed on to the gun's detail popup.
    /// </summary>
    public int m_tableId, m_rarity, m_slotId;

    SceneFight m_sceneFight = null!;
    WarePicture m_picture = null!;
    FButton m_button = null!;
    FGameObject m_upgradeArrow = null!, m_countRoot = null!;
    FText m_count = null!;
    bool m_isSimple, m_isGun, m_fromShop;

    sealed record UIBattleItemIconArgs(
        SceneFight sceneFight, bool isGun, int tableId, int slotId, int rarity, bool fromShop, bool simple);

    public static UIBattleItemIcon? create(
        SceneFight sceneFight, Node parent, UILayer layer, bool isGun, int tableId, int slotId, int rarity,
        bool fromShop) =>
        G.UIManager.showWidget<UIBattleItemIcon>(
            TemplatePath, parent, layer,
            new UIBattleItemIconArgs(sceneFight, isGun, tableId, slotId, rarity, fromShop, simple: false));

    /// <summary>
    /// Made as a window on the viewTop layer, not under a parent, so that it can cross the screen.
    /// It has no bag slot and passes 0.
    /// </summary>
    public static UIBattleItemIcon? createSimple(SceneFight sceneFight, bool isGun, int tableId, int rarity) =>
        G.UIManager.showWindow<UIBattleItemIcon>(
            TemplatePath, UILayer.viewTop,
            new UIBattleItemIconArgs(sceneFight, isGun, tableId, 0, rarity, fromShop: false, simple: true));

    /// <summary>An icon for each gun of the bag, in the order of their slots.</summary>
    public static List<UIBattleItemIcon> createGuns(SceneFight fight, Node parent, UILayer layer, bool fromShop) =>
    [
        .. fight.gunList.ToList()
            .Select(gun => create(fight, parent, layer, isGun: true, gun.id, gun.slot, gun.rarity, fromShop))
            .OfType<UIBattleItemIcon>(),
    ];

    /// <summary>An icon for each kind of item in the bag.</summary>
    public static List<UIBattleItemIcon> createItems(SceneFight fight, Node parent, UILayer layer, bool fromShop) =>
    [
        .. fight.uniqueItems.Select(id => BattleItemDp.GetDeploy(id)).OfType<BattleItemDp>()
            .Select(item => create(fight, parent, layer, isGun: false, item.id, 0, item.rarity, fromShop))
            .OfType<UIBattleItemIcon>(),
    ];

    public override void bind()
    {
        // An empty frame path makes this widget's own root the frame.
        m_picture = new WarePicture(this, "", "IconItem", "IconChr");
        m_button = findButton("");
        m_upgradeArrow = findObject("Upgrade");
        m_countRoot = findObject("Item_Count");
        m_count = findText("Item_Count/Count");
    }

    public override void onAwake(object? args)
    {
        (m_sceneFight, var isGun, var tableId, m_slotId, var rarity, m_fromShop, m_isSimple) =
            (UIBattleItemIconArgs)args!;
        // The fight and the simple flag must be set by now, since updateInfo reads both.
        updateInfo(isGun, tableId, rarity);
        m_button.clickScale = !m_isSimple;
        // A flying picture must not catch taps meant for what lies beneath it.
        if (m_isSimple)
            findImage("").DisableRayCast();
        else
            m_button.AddListener(showDetails);
    }

    /// <param name="rarity">That of a gun; an item shows its own.</param>
    public void updateInfo(bool isGun, int tableId, int rarity)
    {
        (m_isGun, m_tableId, m_rarity) = (isGun, tableId, rarity);
        // A gun without its rows throws in GunRows.of, while an item without a row leaves the
        // picture as it was.
        if (isGun)
            m_picture.showGun(GunRows.of(tableId), rarity);
        else if (BattleItemDp.GetDeploy(tableId) is { } item)
            m_picture.showItem(item, item.rarity);

        // Guns and simple icons count as 0, and the badge shows only from 2 up, so a single item
        // carries no number.
        var count = isGun || m_isSimple ? 0 : m_sceneFight.getBattleItemCount(tableId);
        m_countRoot.SetActive(count > 1);
        m_count.text = TextTemplate.Plain(count);
        updateCanUpgrade();
    }

    /// <summary>Notes the rarity without showing it yet.</summary>
    public void updateRarity(int rarity) => m_rarity = rarity;

    /// <summary>
    /// The arrow needs a gun, the shop, a full set of guns and a match in the bag. The tests run
    /// left to right, so an item or an icon outside the shop never reaches the search. The result
    /// depends on the whole bag, so call this again whenever the bag changes.
    /// </summary>
    public void updateCanUpgrade() => m_upgradeArrow.SetActive(
        m_isGun && m_fromShop && m_sceneFight.checkGunFull()
        && BattleShopHelper.checkBagGunsUpgrade(m_tableId, m_rarity, m_sceneFight.gunList));

    void showDetails()
    {
        // A gun's popup takes the slot and rarity of this very copy; an item needs only its id.
        if (m_isGun)
            UIBattleWeaponInfo.showFight(m_sceneFight, m_tableId, m_slotId, m_rarity, m_fromShop, preview: false);
        else
            UIBattleItemInfo.show(m_sceneFight, m_tableId, showUnlock: false);
    }
}
