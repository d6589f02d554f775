/*
 * Draws a gun's entry from its table rows and from what the player owns, and leaves the figures in
 * public fields for other code to read. refresh redraws the whole entry and ends in showDebris,
 * which sets the debris count and its bar. Once awake, the entry follows four events: star and
 * level gains for this gun redraw it all, while item and dislike changes update only what they
 * touch. onDispose drops the subscriptions.
 */
namespace ts;

/// <summary>One gun of the armoury's list. It keeps itself up to date.</summary>
public sealed class UIWeaponIcon : UIObject
{
    /// <summary>Stands for the debris of a gun that needs no more, which sorts it before the others.</summary>
    const int PlentyOfDebris = 999999;

    /// <summary>
    /// The star whose table row gives the debris target for a gun that the player does not own yet.
    /// </summary>
    const int StarAfterUnlock = 2;

    public int m_itemId, m_star, m_level, m_curDebrisCount, m_defaultShow;
    public GunType m_type;
    public bool m_bHas;

    /// <summary>True for a gun that the player has marked as not liked.</summary>
    public bool m_like;

    FImage m_bg = null!, m_icon = null!;
    FText m_lv = null!, m_sliderText = null!, m_typeText = null!;
    FButton m_btn = null!;
    FSlider m_slider = null!;
    FGameObject m_lock = null!, m_lock2 = null!, m_select = null!, m_red = null!, m_unlike = null!;
    UIStar m_uiStar = null!;
    Action<int>? m_onClick;

    readonly record struct UIWeaponIconArgs(int itemId, Action<int>? onClick);

    public static UIWeaponIcon? create(Node parent, UILayer layer, int itemId, Action<int>? onClick = null) =>
        G.UIManager.showWidget<UIWeaponIcon>(
            "UI/Prefab/Comps/WeaponIcon.prefab", parent, layer, new UIWeaponIconArgs(itemId, onClick));

    public override void bind()
    {
        m_bg = findImage("");
        m_icon = findImage("Icon");
        m_lv = findText("LV");
        m_btn = findButton("");
        m_slider = findSlider("Progress");
        m_sliderText = findText("Progress/Bg/Text");
        m_lock = findObject("Lock");
        m_select = findObject("Select");
        m_red = findObject("Red");
        m_unlike = findObject("Unlike");
        m_lock2 = findObject("Lock2");
        m_uiStar = findUIStar("Stars");
        m_typeText = findText("Type");
    }

    public override void onAwake(object? args)
    {
        (m_itemId, m_onClick) = (UIWeaponIconArgs)args!;
        refresh();
        m_btn.AddListener(() => m_onClick?.Invoke(m_itemId));
        GameEventCenter.Add(GameEvent.OnItemChange, onItemChange);
        GameEventCenter.Add(GameEvent.OnWeaponLevelUp, onWeaponGrown);
        GameEventCenter.Add(GameEvent.OnWeaponStarUp, onWeaponGrown);
        GameEventCenter.Add(GameEvent.OnUnlikeChange, onUnlikeChange);
    }

    public override void onDispose() => GameEventCenter.RemoveListener(this);

    public void setSelect(bool bSelect) => m_select.SetActive(bSelect);

    public void refreshRedTips() => m_red.SetActiveByCanvasGroup(WeaponSystem.checkWeaponRedTips(m_itemId));

    /// <summary>
    /// The field and the mark are set from one answer, so they cannot disagree.
    /// </summary>
    public void refreshUnlike() => m_unlike.SetActive(m_like = WeaponSystem.isUnlikeWeapon(m_itemId));

    public void refresh()
    {
        // The item must be of the Gun category and have both a gun row, found by its tableId, and
        // a weapon row, found by the item id. Otherwise the fields and parts stay as they were.
        if (ItemsDeploy.GetDeploy(m_itemId) is not { category: EItemCategory.Gun } row
            || GunDp.GetDeploy(row.tableId) is not { } gun
            || WeaponDeploy.GetDeploy(m_itemId) is not { } weapon)
        {
            Dbg.LogError("UIWeaponIcon Error, not a gun, itemId:" + m_itemId);
            return;
        }

        refreshUnlike();
        var owned = ItemsSystem.getItem(m_itemId);
        m_type = gun.GunType;
        m_bHas = owned != null;
        m_level = owned?.lv ?? 0;
        // An owned gun gives its own ra. Without one, defaultShow counts, raised to at least 0: -1
        // gives 0 and 3 gives 3.
        m_star = owned?.ra ?? Math.Max(0, weapon.defaultShow);
        // Written only while the gun is not owned. Once it is, m_star follows the owned gun and
        // this field keeps its earlier value.
        if (!m_bHas && m_star > 0)
            m_defaultShow = m_star;

        // Frame and label use at least rarity 1, so star 0 is drawn as 1 while star 4 stays 4.
        var rarity = Math.Max(1, m_star);
        m_icon.SetSprite(row.icon);
        m_bg.SetSprite(UIColorHelper.getCityItemRarityUrl(rarity));
        m_typeText.text = UIColorHelper.AddItemRarityLabel(UIAttrHelper.getGunTypeName(gun), rarity);
        m_lock.SetActive(!m_bHas);
        m_lock2.SetActive(false);
        m_lv.SetActive(m_bHas);
        m_lv.text = "Lv." + m_level;
        m_uiStar.SetActive(!m_bHas && m_star > 0);
        m_uiStar.SetStar(m_star);
        m_red.SetActiveByCanvasGroup(m_bHas && WeaponSystem.checkWeaponRedTips(m_itemId));
        // An owned gun at star 3 is measured against the row of star 4.
        showDebris(weapon, nextStar: m_bHas ? m_star + 1 : StarAfterUnlock);
    }

    void showDebris(WeaponDeploy weapon, int nextStar)
    {
        // No row for the next star means there is nothing left to collect for: the bar is hidden
        // and the count becomes the 999999 marker, so m_curDebrisCount is not a real stock then.
        var next = WeaponStarDeploy.GetDeploy(nextStar);
        m_curDebrisCount = next == null ? PlentyOfDebris : ItemsSystem.getItemCount(weapon.matItemId);
        m_slider.SetActive(next != null);
        if (next != null)
            UIHelper.showProgress(m_slider, m_sliderText, m_curDebrisCount, next.matCount);
    }

    void onItemChange(object? change)
    {
        var id = ((ItemChangeData)change!).item.id;
        var weapon = WeaponDeploy.GetDeploy(m_itemId);
        // Gold and the weapon's cost item touch only the red dot, while its debris also changes
        // the count and the bar, which takes a full refresh. Without a weapon row only gold can
        // match.
        if (id == (int)EValueType.Gold || id == weapon?.costItemId)
            refreshRedTips();
        else if (id == weapon?.matItemId)
            refresh();
    }

    void onWeaponGrown(object? itemId)
    {
        // The id arrives boxed. Equals on an int is true only for a boxed int of the same value,
        // so null or another type is ignored without a cast error.
        if (m_itemId.Equals(itemId))
            refresh();
    }

    void onUnlikeChange(object? itemId)
    {
        if (!m_itemId.Equals(itemId))
            return;
        // The stars, level and debris do not hang on this mark, so these two parts are enough.
        refreshUnlike();
        refreshRedTips();
    }
}
