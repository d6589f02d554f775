/*
 * Draws guns and battle items into one shared layout, so that an owner can switch a picture from
 * one kind to the other. The constructor finds the nodes below the given frame path, so the
 * owner's nodes must be available by then. showGun and showItem both start with showFrame, which
 * turns on the parts for their kind and hides the other's, and then fill in the details.
 */
namespace ts;

/// <summary>The framed picture of a gun or a battle item, with its marks.</summary>
/// <param name="frame">The frame's path with a closing slash, or nothing for the owner's root.</param>
sealed class WarePicture(UIObject owner, string frame, string itemImage, string gunImage)
{
    /// <summary>
    /// A frame of "Card/" gives "Card" for the frame itself and "Card/Lv" for the level text.
    /// </summary>
    readonly FImage m_frame = owner.findImage(frame.TrimEnd('/'));
    readonly FImage m_iconItem = owner.findImage(frame + itemImage), m_iconGun = owner.findImage(frame + gunImage);
    readonly FText m_txtGunType = owner.findText(frame + "Type"), m_level = owner.findText(frame + "Lv");
    readonly UIStar m_star = owner.findUIStar(frame + "Stars");
    readonly UIElementIcon m_elementIcons = owner.bindWidget<UIElementIcon>(frame + "IconElement");

    public Vector3 position => m_frame.Node.Position;

    /// <summary>
    /// Static, so that a row of element icons outside a picture can be filled as well. A typeAttr
    /// of 0 means no element and hides the row.
    /// </summary>
    public static void showElement(UIElementIcon row, BattleItemDp item)
    {
        row.SetActive(item.typeAttr != 0);
        if (item.typeAttr != 0)
            row.refresh2([(EElementType)item.typeAttr]);
    }

    public void showGun(GunRows rows, int rarity)
    {
        showFrame(rarity, isGun: true);
        m_iconGun.SetSprite(rows.item.icon);
        rows.showGrowth(m_level, m_star);
        m_txtGunType.text = UIColorHelper.AddBattleRarityLabel(UIAttrHelper.getGunTypeName(rows.gun), rarity);
        m_elementIcons.SetActive(true);
        m_elementIcons.refresh(rows.gun);
    }

    public void showItem(BattleItemDp item, int rarity)
    {
        showFrame(rarity, isGun: false);
        m_iconItem.SetSprite(item.icon, EAtlas.IconItem);
        // showFrame does not touch the stars. For a gun showGrowth sets them, so an item has to
        // hide them here.
        m_star.SetActive(false);
        showElement(m_elementIcons, item);
    }

    /// <summary>
    /// Sets what depends only on rarity and kind. The stars and elements are left to the caller.
    /// </summary>
    void showFrame(int rarity, bool isGun)
    {
        m_frame.SetSprite(UIColorHelper.getBattleRarityUrl(rarity));
        m_iconItem.SetActive(!isGun);
        m_iconGun.SetActive(isGun);
        m_txtGunType.SetActive(isGun);
        m_level.SetActive(isGun);
    }
}
