/*
 * Runs the armoury window: its opening and closing, the grid of guns, the filter tabs and the
 * events. onAwake sets the filter, wires the buttons, builds the grid through refreshList and then
 * subscribes to item, level and star changes. sortList orders and filters the icons and names the
 * first visible gun, which selectHero can then show in the side panel. These steps share m_filter,
 * m_iconList and m_currSelectItemId.
 */
namespace ts;

/// <summary>The armoury: every gun in a grid that can be filtered, and the selected one beside it.</summary>
public sealed partial class UIWeapon : UIObject
{
    const string Grid = "Right/ItemList/ScrollRect/Viewport/Content";

    /// <summary>The gun and the filter of a running try-out, to which the hub returns afterwards.</summary>
    public static int TEST_WEAPON_ID, TEST_WEAPON_TAB;

    /// <summary>
    /// Filled once in bind; each entry ties a tab's widgets to the gun type it filters by.
    /// </summary>
    readonly List<SortBtnData> m_sortBtns = [];
    readonly List<UIWeaponIcon> m_iconList = [];
    ScreenFrame m_frame = null!;
    FGridLayoutGroup m_grid = null!;
    FText m_sortName = null!, m_sortCount = null!;
    GunType m_filter;
    int m_currSelectItemId;

    readonly record struct UIWeaponArgs(int selectTab, int selectItemId);

    sealed record SortBtnData(FButton btn, FGameObject select, FText txt, GunType key);

    /// <param name="selectTab">The gun type to filter by; 0 for all.</param>
    /// <param name="selectItemId">With 0, the first gun of the list is selected.</param>
    public static void show(int selectTab = 0, int selectItemId = 0) => G.UIManager.showWindow<UIWeapon>(
        UIHelper.oriented("UI/Prefab/UIWeapon"), UILayer.view, new UIWeaponArgs(selectTab, selectItemId));

    public static bool needRedTip() =>
        WeaponSystem.getAllHasWeaponList().Exists(gun => WeaponSystem.checkWeaponRedTips(gun.id));

    public static bool needNewTip() => false;

    public override void bind()
    {
        m_frame = new ScreenFrame(this);
        m_grid = findGridLayoutGroup(Grid);
        m_sortName = findText("Right/ItemList/SortName");
        m_sortCount = findText("Right/ItemList/SortName/SortCount");
        bindSortBtn("Right/Sort/BtnAll", GunType.None);
        bindSortBtn("Right/Sort/BtnRifle", GunType.Rifle);
        bindSortBtn("Right/Sort/BtnSmg", GunType.Smg);
        bindSortBtn("Right/Sort/BtnSr", GunType.Snipe);
        bindSortBtn("Right/Sort/BtnSG", GunType.ShotGun);
        bindSortBtn("Right/Sort/BtnHg", GunType.HeavyGun);
        bindSelected();
    }

    public override void onAwake(object? args)
    {
        var (selectTab, selectItemId) = (UIWeaponArgs)args!;
        m_frame.open(G.R("枪械"), EValueType.Diamond, EValueType.Gold);
        m_sortBtns.ForEach(sort => sort.btn.AddListener(() => filterBy(sort.key)));
        // Must be set before refreshList, which already filters by it.
        m_filter = (GunType)selectTab;
        wireActions();
        refreshList(selectItemId);
        spreadColumns();
        GameEventCenter.Add(GameEvent.OnItemChange, onItemChange);
        GameEventCenter.Add(GameEvent.OnWeaponLevelUp, onWeaponLevelUp);
        GameEventCenter.Add(GameEvent.OnWeaponStarUp, onWeaponStarUp);
    }

    public override void onUpdate(float deltaTime) => m_modelSlot.update(deltaTime);

    public override void onDispose()
    {
        // Ends the subscriptions made in onAwake, so that no event reaches the window after its
        // widgets are gone.
        GameEventCenter.RemoveListener(this);
        m_frame.dispose();
        m_modelSlot.onDispose();
    }

    void bindSortBtn(string path, GunType key) =>
        m_sortBtns.Add(new(findButton(path), findObject(path + "/FocusTab"), findText(path + "/Txt"), key));

    /// <summary>
    /// Moves the selection to the first gun of the new type; if there is none, the id is 0 and the
    /// side panel is hidden.
    /// </summary>
    void filterBy(GunType type)
    {
        m_filter = type;
        selectHero(sortList());
        refreshSortBtns();
    }

    void refreshList(int defaultSelectId)
    {
        // The old icons go first, or each rebuild would add a second set to the grid.
        m_iconList.closeAll();
        foreach (var gun in ItemsDeploy.GetListByCategory(EItemCategory.Gun))
            UIWeaponIcon.create(m_grid.Node, layer, gun.id, onClickGun).keptIn(m_iconList);
        // Called even when a gun is given, because it also applies the order and the filter. A
        // given gun is selected even if the filter hides it.
        var first = sortList();
        selectHero(defaultSelectId > 0 ? defaultSelectId : first);
        refreshSortBtns();
    }

    void spreadColumns()
    {
        // The width read next is only right once the pending layout has been done.
        Layout.Flush();
        var (width, cell) = (m_grid.Node.Width - m_grid.Padding.Total.X, m_grid.CellSize.X);
        // Counts the columns that fit, at least one. With width 1100, cell 180 and spacing 20,
        // 1100 / 200 gives 5.
        var columns = Math.Max(1, MathF.Floor(width / (cell + m_grid.Spacing.X)));
        // Shares the leftover width among the columns: (1100 - 5 * 180) / 5 makes the spacing 40,
        // so five cells with their spacing fill the 1100 exactly.
        m_grid.Spacing = m_grid.Spacing with { X = (width - columns * cell) / columns };
    }

    /// <returns>The first gun that the filter shows, or 0.</returns>
    int sortList()
    {
        // The tuple compares key by key, so a later key counts only when the earlier ones tie: an
        // owned gun with one star stands before an unowned one with five. Guns with m_like set
        // come after the others in their group. Full ties keep the order of m_iconList, as the
        // sort is stable.
        var sorted = m_iconList
            .OrderByDescending(icon => (icon.m_bHas, !icon.m_like, icon.m_star, icon.m_level, icon.m_curDebrisCount))
            .ToList();
        foreach (var icon in sorted)
        {
            icon.root.SetActive(m_filter == GunType.None || m_filter == icon.m_type);
            // Moving each icon to the end in turn leaves the children of the grid in sorted order.
            icon.root.SetAsLastSibling();
        }

        // ActiveSelf is the filter's verdict from the loop above, so this finds the first gun that
        // passed.
        return sorted.Find(icon => icon.root.Node.ActiveSelf)?.m_itemId ?? 0;
    }

    void refreshSortBtns()
    {
        foreach (var sort in m_sortBtns)
        {
            sort.select.SetActive(sort.key == m_filter);
            sort.txt.Color = sort.key == m_filter ? UIColorHelper.TabOn : UIColorHelper.TabOff;
        }

        m_sortName.text = UIAttrHelper.getGunTypeFullName(m_filter);
        m_sortCount.text =
            WeaponSystem.getAllHasWeaponList(m_filter).Count + "/" + WeaponSystem.getWeaponCount(m_filter);
    }

    void onClickGun(int itemId)
    {
        // A click on the gun already selected is ignored, which spares a reload of its model.
        if (itemId != m_currSelectItemId)
            selectHero(itemId);
    }

    void onItemChange(object? change)
    {
        // A change to a gun rebuilds the grid and keeps the selection. Other items, such as gold,
        // can only affect the red marks here.
        if (ItemsDeploy.GetDeploy(((ItemChangeData)change!).item.id)?.category == EItemCategory.Gun)
            refreshList(m_currSelectItemId);
        refreshRedTips();
    }

    void onWeaponLevelUp(object? itemId)
    {
        // Equals takes the boxed argument as it is and is false for null, so no cast is needed.
        if (m_currSelectItemId.Equals(itemId))
            refreshGrowth();
    }

    void onWeaponStarUp(object? argument)
    {
        var itemId = (int)argument!;
        UIRewardWeapon.showInQueue(itemId, isFirst: true, isStarUp: true);
        // The icon is stamped if it is in the grid; the animation is not awaited.
        if (m_iconList.Find(icon => icon.m_itemId == itemId) is { } starred)
            _ = UIAniHelper.doStamp(starred.root);
        // A full selection, since the stars and the star-up text change too. It also moves to the
        // starred gun if another one was selected.
        selectHero(itemId);
    }
}
