/*
 * Fills the panel beside the grid for the selected gun. selectHero is the way in: it stores the
 * id, decides whether the gun is owned, on display or locked, and switches the widgets to match.
 * The smaller refresh methods repaint single parts and are also called alone after a level-up, an
 * item change or an unlike toggle. refreshGrowth, refreshRedTips and refreshUnlikeInfo take the
 * gun from m_currSelectItemId, so it must be set before they run.
 */
namespace ts;

// The selected gun: owned, on display, or locked.
public sealed partial class UIWeapon
{
    /// <summary>A locked gun can be bought once the parts for this star are held.</summary>
    const int StarThatOpensSale = 2;

    FGameObject m_left = null!, m_levelUpRed = null!, m_starUpRed = null!, m_auto = null!, m_lockPanel = null!;
    FGameObject m_unlike = null!, m_unlikeSelected = null!, m_tag1 = null!, m_tag2 = null!, m_modelNone = null!;
    FText m_name = null!, m_typeName = null!, m_fightText = null!, m_levelText = null!, m_unlikeText = null!;
    FText m_lockCount = null!, m_lockDesc = null!;
    FButton m_btnLevelUp = null!, m_btnStarUp = null!, m_btnHelp = null!, m_btnTry = null!;
    FButton m_autoOn = null!, m_autoOff = null!;
    FButton m_btnPurchase = null!, m_btnPurchase2 = null!, m_btnPurchaseDiamond = null!;
    FSlider m_lockBar = null!;
    UIStar m_stars = null!;
    UIElementIcon m_elements = null!;
    UIModelSlot m_modelSlot = null!;

    /// <summary>
    /// UIHelper.oriented chooses the prefab, so these paths have to exist in whichever one it
    /// returns.
    /// </summary>
    void bindSelected()
    {
        m_left = findObject("Left");
        m_name = findText("Left/TxtName");
        m_typeName = findText("Left/IconElement/TypeName");
        m_elements = bindWidget<UIElementIcon>("Left/IconElement");
        m_stars = findUIStar("Left/Stars");
        m_fightText = findText("Left/FightText");
        m_levelText = findText("Left/TxtLevel");
        m_btnLevelUp = findButton("Left/BtnLevelUp");
        m_levelUpRed = findObject("Left/BtnLevelUp/Red");
        m_btnStarUp = findButton("Left/BtnStarUp");
        m_starUpRed = findObject("Left/BtnStarUp/Red");
        m_btnHelp = findButton("Left/BtnHelp");
        m_modelSlot = bindWidget<UIModelSlot>("Left/ModelSlot");
        m_modelNone = findObject("Left/ModelNone");
        m_tag1 = findObject("Left/Tag1");
        m_tag2 = findObject("Left/Tag2");
        m_btnTry = findButton("Left/BtnTry");
        m_auto = findObject("Left/Auto");
        m_autoOn = findButton("Left/Auto/On");
        m_autoOff = findButton("Left/Auto/Off");
        m_unlike = findObject("Left/Unlike");
        m_unlikeSelected = findObject("Left/Unlike/BtnUnlike/selected");
        m_unlikeText = findText("Left/Unlike/UnlikeText");
        m_lockPanel = findObject("Left/LockPanel");
        m_lockBar = findSlider("Left/LockPanel/Slider");
        m_lockCount = findText("Left/LockPanel/Slider/Txt");
        m_lockDesc = findText("Left/LockPanel/Desc");
        m_btnPurchase = findButton("Left/BtnPurchase");
        m_btnPurchase2 = findButton("Left/BtnPurchase2");
        m_btnPurchaseDiamond = findButton("Left/BtnPurchaseDiamond");
    }

    /// <param name="itemId">With 0, nothing is shown.</param>
    void selectHero(int itemId)
    {
        // Stored first, because the refresh methods called further down read it.
        m_currSelectItemId = itemId;
        m_iconList.ForEach(icon => icon.setSelect(icon.m_itemId == itemId));
        m_left.SetActive(itemId > 0);
        // An id without a weapon row or a gun row ends here, after the grid's selection has
        // already moved; the panel's texts stay as they were.
        if (WeaponDeploy.GetDeploy(itemId) is not { } weapon || WeaponSystem.getGunDp(itemId) is not { } gun)
            return;

        var owned = ItemsSystem.getItem(itemId);
        // A gun not owned is locked unless defaultShow is positive. With defaultShow 3 it is on
        // display with three stars; with 0 it is locked and its stars are hidden.
        var locked = owned == null && weapon.defaultShow <= 0;
        // Only a locked gun can be on sale this way. If the row for star 2 asks for 20 parts, 20
        // open the sale and 19 do not.
        var onSale = locked
            && ItemsSystem.hasEnoughItem(weapon.matItemId, WeaponStarDeploy.GetDeploy(StarThatOpensSale)!.matCount);
        setActive(false, m_tag1, m_tag2, m_modelNone);
        m_name.text = UIHelper.itemName(itemId);
        m_typeName.text = UIAttrHelper.getGunTypeName(gun);
        m_elements.refresh(gun);
        m_modelSlot.refreshGun(gun.id, bShowEffect: true);
        m_stars.SetStar(owned?.ra ?? weapon.defaultShow);
        setActive(!locked, m_stars, m_btnHelp, m_btnTry);
        setActive(owned != null, m_btnLevelUp, m_btnStarUp, m_fightText, m_auto);
        setActive(onSale, m_btnPurchase2, m_btnPurchaseDiamond);
        // Needs a gun on display that has a price, while m_btnPurchase2 needs a locked one, so the
        // two never show together.
        m_btnPurchase.SetActive(owned == null && !locked && !string.IsNullOrEmpty(weapon.buyPriceStr));
        m_lockPanel.SetActive(locked);
        refreshUnlikeInfo();
        if (locked)
            showUnlockProgress(itemId);
        // Growth and fire mode apply only to an owned gun. The level text is emptied here because
        // setActive above does not hide it.
        if (owned == null)
        {
            m_levelText.text = "";
            return;
        }

        m_btnStarUp.text = owned.ra < WeaponStarDeploy.getMaxStar() ? G.R("升星") : G.R("已满星");
        refreshGrowth();
        refreshAuto(gun.id);
    }

    /// <summary>
    /// Takes widgets of different types through IWidget, so one condition can switch a whole group.
    /// </summary>
    static void setActive(bool active, params ReadOnlySpan<IWidget> widgets)
    {
        foreach (var widget in widgets)
            widget.SetActive(active);
    }

    /// <summary>
    /// Kept apart from selectHero so that a level-up repaints the figures and red marks without
    /// loading the model again.
    /// </summary>
    void refreshGrowth()
    {
        m_fightText.text =
            "Atk <color=#72FF00>+{0}</color> ".Fill(WeaponSystem.getWeaponTotalAtk(m_currSelectItemId));
        m_levelText.text = "Level <size=60>{0}</size>".Fill(WeaponSystem.getWeaponLevel(m_currSelectItemId));
        refreshRedTips();
    }

    void refreshRedTips()
    {
        var gun = m_currSelectItemId;
        // A gun on the unlike list gets no level-up mark, though its star-up mark is unaffected.
        // Only the result 1 means ready; UIWeaponLevelUp treats -3 and -4 as shortages.
        m_levelUpRed.SetActive(!WeaponSystem.isUnlikeWeapon(gun) && WeaponSystem.checkWeaponCanLevelUp(gun) == 1);
        m_starUpRed.SetActive(WeaponSystem.checkWeaponCanStarUp(gun));
    }

    /// <summary>The switch stands for manual fire, so it is on while the gun is not fully automatic.</summary>
    void refreshAuto(int gunId)
    {
        var fullAuto = WeaponSystem.checkIsFullAuto(gunId);
        // Only the visible button is wired below. Its handler stores the opposite mode and runs
        // this method again: from manual, a click on m_autoOn stores full auto, after which
        // m_autoOff is shown and wired.
        m_autoOn.SetActive(!fullAuto);
        m_autoOff.SetActive(fullAuto);
        (fullAuto ? m_autoOff : m_autoOn).AddListener(() =>
        {
            WeaponSystem.SetFullAuto(gunId, !fullAuto);
            refreshAuto(gunId);
        });
    }

    void refreshUnlikeInfo()
    {
        var places = WeaponSystem.getUnlikeMaxCount();
        // Hidden when there are no places at all, or when the player does not hold the gun.
        m_unlike.SetActive(places > 0 && ItemsSystem.hasEnoughItem(m_currSelectItemId));
        m_unlikeText.text = WeaponSystem.getUnlikeList().Count + " / " + places;
        m_unlikeSelected.SetActive(WeaponSystem.isUnlikeWeapon(m_currSelectItemId));
    }

    /// <summary>
    /// Looks for the achievement that unlocks this gun and shows its progress. Without one, the
    /// text names another source and the bar stays empty.
    /// </summary>
    void showUnlockProgress(int itemId)
    {
        foreach (var task in TaskSystem.rpcGetAchievementList())
        {
            // The pattern also fails for a task without a row, so such tasks are skipped along
            // with those that unlock something else or another gun.
            if (AchievementDeploy.GetDeploy(task.id) is not { unlockType: EAchievementUnlock.Gun } row
                || row.unlockId != itemId)
                continue;
            UIHelper.showProgress(m_lockBar, m_lockCount, (int)task.p, row.sum);
            m_lockDesc.text = TaskSystem.getTaskDesc(row);
            return;
        }

        // Comparing with true makes a missing row count as not in the gift.
        var inGift = FirstRechargeDeploy.GetDeploy(1)?.GetDrops().Exists(drop => drop.id == itemId) == true;
        m_lockDesc.text = inGift ? G.R("通过惊喜礼包获得") : G.R("通过商城宝箱获得");
        // There is no count to follow here, so the bar stands at 0 of 1.
        UIHelper.showProgress(m_lockBar, m_lockCount, 0, 1);
    }
}
