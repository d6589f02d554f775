namespace ts;

/// <summary>
/// What the two icons of an inventory item share: frame, picture, count, glow, debris mark and click.
/// </summary>
public abstract class UIItemIcon : UIObject
{
    const int HighestPlainRarity = 3;

    protected FText m_txtCount = null!;

    FImage m_bg = null!, m_icon = null!, m_debris = null!;
    FButton m_btn = null!;
    FGameObject m_fx = null!;

    public ItemStruct m_data { get; private set; } = null!;

    public override void bind()
    {
        m_bg = findImage("");
        m_icon = findImage("Icon");
        m_btn = findButton("");
        m_fx = findObject("Fx");
        m_txtCount = findText("Count");
        m_debris = findImage("Debris");
    }

    /// <returns>The item's row; none, after an error line, if it has none.</returns>
    protected ItemsDeploy? showItem(ItemStruct data, Action<ItemStruct>? onClick, bool disableRarity = false)
    {
        m_data = data;
        if (ItemsDeploy.GetDeploy(data.id) is not { } item)
        {
            Dbg.LogError($"{GetType().Name} Error, cant find itemId:{data.id}");
            return null;
        }

        var rarity = ItemUtils.getGrade(data);
        if (!disableRarity)
            m_bg.SetSprite(UIColorHelper.getCityItemRarityUrl(rarity));
        m_icon.SetSprite(item.icon);
        m_txtCount.text = UIHelper.doTransNumTo_K_M(data.ct);
        m_debris.SetActiveByCanvasGroup(item.category == EItemCategory.GunDebris);
        m_fx.SetActive(rarity > HighestPlainRarity || disableRarity);
        m_btn.AddListener(onClick == null ? () => UIRewardIcon.onClickIcon(item, data.eid) : () => onClick(data));
        return item;
    }
}

/// <summary>The standard icon of a reward, a cost or a choice.</summary>
public sealed class UIRewardIcon : UIItemIcon
{
    FText m_typeText = null!, m_txtName = null!;
    UIElementIcon m_elementIcon = null!;
    FGameObject m_selectObj = null!, m_gemTypeRoot = null!;
    FImage m_gemTypeIcon = null!;

    sealed record UIRewardIconArgs(ItemStruct data, bool hideName, Action<ItemStruct>? onClick, bool isCube);

    /// <param name="onClick">With none, a click describes the item.</param>
    public static UIRewardIcon? create(
        Node parent, UILayer layer, ItemStruct data, Action<ItemStruct>? onClick = null, bool hideName = false) =>
        G.UIManager.showWidget<UIRewardIcon>(
            "UI/Prefab/Comps/RewardIcon.prefab", parent, layer, new UIRewardIconArgs(data, hideName, onClick, false));

    /// <summary>The smaller icon that sits inside a row.</summary>
    public static UIRewardIcon? createCube(
        Node parent, UILayer layer, ItemStruct data, Action<ItemStruct>? onClick = null, bool hideName = false) =>
        G.UIManager.showWidget<UIRewardIcon>(
            "UI/Prefab/Comps/RewardIconCube.prefab", parent, layer,
            new UIRewardIconArgs(data, hideName, onClick, true));

    /// <summary>Opens whatever describes an item.</summary>
    public static void onClickIcon(ItemsDeploy itemDp, int eid)
    {
        if (itemDp.category == EItemCategory.Gem)
            UIGemInfo.show(eid, disableBtn: true);
        else if (itemDp.category == EItemCategory.Gun)
            UIBattleWeaponInfo.showCity(itemDp.id);
        else if (!string.IsNullOrEmpty(itemDp.desc))
            UIFloatingTips.show(G.R(itemDp.desc));
    }

    public void setSelect(bool bSelect) => m_selectObj.SetActiveByCanvasGroup(bSelect);

    /// <summary>
    /// Whether the icon shows the item's count: a gun's and a chip's has other marks in its place, and stands for the
    /// one gun or chip that an entry holds, so that chips got are told by their cells.
    /// </summary>
    public static bool showsCount(ItemsDeploy item) => item.category is not (EItemCategory.Gun or EItemCategory.Gem);

    public override void bind()
    {
        base.bind();
        m_typeText = findText("Type");
        m_elementIcon = bindWidget<UIElementIcon>("IconElement");
        m_txtName = findText("Name");
        m_selectObj = findObject("Select");
        m_gemTypeRoot = findObject("GemTypeBg");
        m_gemTypeIcon = findImage("GemTypeBg/GemType");
    }

    public override void onAwake(object? args)
    {
        var (data, hideName, onClick, isCube) = (UIRewardIconArgs)args!;
        setSelect(false);
        if (showItem(data, onClick) is not { } item)
            return;

        var isGun = item.category == EItemCategory.Gun;
        var isGem = item.category == EItemCategory.Gem;
        var isModule = item.category == EItemCategory.Module;
        m_typeText.SetActive(isGun);
        m_elementIcon.SetActive(isGun);
        m_txtName.SetActive(isGun && !hideName);
        m_gemTypeRoot.SetActive(isGem);
        if (isGun && GunDp.GetDeploy(item.tableId) is { } gun)
        {
            m_typeText.text = UIColorHelper.AddItemRarityLabel(UIAttrHelper.getGunTypeName(gun), item.grade);
            m_txtName.text = G.R(item.name);
            m_elementIcon.refresh(gun);
        }
        if (isGem)
            UIColorHelper.setGemEquipIcon(m_gemTypeIcon, data.id);
        if (!isCube)
            m_txtCount.SetActive(showsCount(item) && !hideName && (data.ct > 0 || isModule));
        // A place that the item opens is named where another item gives its count.
        if (isModule)
            m_txtCount.text = hideName ? "" : G.R(item.name);
    }
}

/// <summary>The large icon of a reward, which can carry a bonus mark.</summary>
public sealed class UIRewardIconBig : UIItemIcon
{
    FGameObject m_bonus = null!;

    sealed record UIRewardIconBigArgs(ItemStruct data, bool showBonus, bool disableRarity, Action<ItemStruct>? onClick);

    public static UIRewardIconBig? create(
        Node parent, UILayer layer, ItemStruct data, bool disableRarity = false, Action<ItemStruct>? onClick = null,
        bool showBonus = false) =>
        G.UIManager.showWidget<UIRewardIconBig>(
            "UI/Prefab/Comps/RewardIconBig.prefab", parent, layer,
            new UIRewardIconBigArgs(data, showBonus, disableRarity, onClick));

    public override void bind()
    {
        base.bind();
        m_bonus = findObject("Bonus");
    }

    public override void onAwake(object? args)
    {
        var (data, showBonus, disableRarity, onClick) = (UIRewardIconBigArgs)args!;
        if (showItem(data, onClick, disableRarity) != null)
            m_bonus.SetActive(showBonus);
    }
}
