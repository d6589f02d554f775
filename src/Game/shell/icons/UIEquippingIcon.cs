/*
 * Draws one worn item from its EquipInfoStruct and the bag item that its eid points to. The caller
 * runs refresh after creation, since onAwake takes nothing; refresh stores the info that
 * refreshGemIcons and refreshRedTips read again when called alone.
 */
namespace ts;

/// <summary>The item worn in one slot, with its level and sockets. A tap opens its popup.</summary>
public sealed class UIEquippingIcon : UIObject
{
    FImage m_bg = null!, m_icon = null!;
    FButton m_btn = null!;
    FText m_lv = null!;
    FGameObject m_red = null!;
    WidgetList<UIGemIconSmall> m_gemIcons = null!;
    EquipInfoStruct? m_equipInfo;

    public override void bind()
    {
        m_bg = findImage("");
        m_btn = findButton("");
        m_icon = findImage("Icon");
        m_lv = findText("Lv/Txt");
        m_red = findObject("Red");
        m_gemIcons = new(findObject("GemGrid"));
    }

    public override void onAwake(object? args) { }

    public override void onDispose() => m_gemIcons.clear();

    public void refresh(EquipInfoStruct equipInfo)
    {
        m_equipInfo = equipInfo;
        // The info is stored before this check, so an eid without an item keeps the old picture
        // and level on screen.
        if (ItemsSystem.getItemByEid(equipInfo.eid) is not { } item)
            return;
        m_bg.SetSprite(UIColorHelper.getCityItemRarityUrl(item.ra));
        m_lv.text = "LV." + item.lv;
        UIHelper.showItemIcon(m_icon, item.id);
        refreshGemIcons();
        refreshRedTips();
        m_btn.AddListener(() => UIEquipLevelUp.show(equipInfo));
    }

    /// <summary>
    /// With sockets opening at 5 and 20, an item of level 10 gets its first gem or an empty place,
    /// then a socket locked until 20.
    /// </summary>
    public void refreshGemIcons() => m_gemIcons.fill(
        m_equipInfo == null ? [] : GemPicture.socketsOf(m_equipInfo),
        (grid, socket) => UIGemIconSmall.create(grid, layer, socket.gemEid, socket.unlockLevel));

    public void refreshRedTips() => m_red.SetActive(EquipSystem.checkEquipCanLevelUp(m_equipInfo?.eid ?? 0));
}
