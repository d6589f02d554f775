/*
 * Shows one icon for two kinds of thing, told apart by isChr: a gun, found through its item row,
 * or a battle item, found directly by its row. create hands the arguments to onAwake, which keeps
 * them in fields, switches on the parts of that kind, and lets showGun or showBattleItem fill
 * them. The click handler reads the same fields later to choose between the caller's callback and
 * the matching info window.
 */
namespace ts;

/// <summary>A gun by its item id (<c>isChr</c>), or a battle item by its row.</summary>
public readonly record struct UIRewardBattleItemData(bool isChr, int tableId);

/// <summary>The named icon of a gun or a battle item.</summary>
public sealed class UIRewardIconBattleItem : UIObject
{
    FImage m_frame = null!, m_iconItem = null!, m_iconChr = null!;
    FButton m_button = null!;
    FText m_typeText = null!, m_name = null!;
    UIElementIcon m_elementIcon = null!;
    Action<UIRewardBattleItemData>? m_onClick;
    bool m_isChr, m_hideName;
    int m_tableId;

    sealed record UIRewardIconBattleItemArgs(
        bool isChr, int tableId, bool hideName, Action<UIRewardBattleItemData>? onClick);

    public static UIRewardIconBattleItem? create(
        Node parent, UILayer layer, bool isChr, int tableId, bool hideName = false,
        Action<UIRewardBattleItemData>? onClick = null) =>
        G.UIManager.showWidget<UIRewardIconBattleItem>(
            "UI/Prefab/Comps/RewardIconBattleItem.prefab", parent, layer,
            new UIRewardIconBattleItemArgs(isChr, tableId, hideName, onClick));

    public override void bind()
    {
        m_frame = findImage("");
        m_button = findButton("");
        m_iconItem = findImage("IconItem");
        m_iconChr = findImage("IconChr");
        m_typeText = findText("Type");
        m_name = findText("Name");
        m_elementIcon = bindWidget<UIElementIcon>("IconElement");
    }

    public override void onAwake(object? args)
    {
        (m_isChr, m_tableId, m_hideName, m_onClick) = (UIRewardIconBattleItemArgs)args!;
        m_iconChr.SetActive(m_isChr);
        m_iconItem.SetActive(!m_isChr);
        m_typeText.SetActive(m_isChr);
        m_elementIcon.SetActive(m_isChr);
        m_name.SetActive(!m_hideName);
        // The filling runs as the condition itself, so an icon whose row is missing gets an error
        // line and no click handler.
        if (m_isChr ? showGun() : showBattleItem())
            m_button.AddListener(onClick);
        else
            Dbg.LogError("UIRewardIconBattleItem Error, cant find id:" + m_tableId);
    }

    bool showGun()
    {
        // Two lookups chain here: m_tableId is an item id, and that item's own tableId leads to
        // the gun. Both are checked before the first sprite or text is set, so a failure draws
        // nothing.
        if (ItemsDeploy.GetDeploy(m_tableId) is not { } item || GunDp.GetDeploy(item.tableId) is not { } gun)
            return false;
        m_frame.SetSprite(UIColorHelper.getCityItemRarityUrl(item.grade));
        m_iconChr.SetSprite(item.icon);
        m_name.text = G.R(item.name);
        m_typeText.text = UIColorHelper.AddItemRarityLabel(UIAttrHelper.getGunTypeName(gun), item.grade);
        m_elementIcon.refresh(gun);
        return true;
    }

    bool showBattleItem()
    {
        if (BattleItemDp.GetDeploy(m_tableId) is not { } item)
            return false;
        m_frame.SetSprite(UIColorHelper.getBattleRarityUrl(item.rarity));
        m_iconItem.SetSprite(item.icon, EAtlas.IconItem);
        m_name.text = G.R(item.name);
        return true;
    }

    void onClick()
    {
        // A callback replaces the info window altogether. The id means an item for a gun and a
        // battle item row otherwise, which is why isChr travels with it.
        if (m_onClick != null)
            m_onClick(new UIRewardBattleItemData(m_isChr, m_tableId));
        else if (m_isChr)
            UIBattleWeaponInfo.showCity(m_tableId);
        else
            UIBattleItemInfo.show(null, m_tableId, showUnlock: false);
    }
}
