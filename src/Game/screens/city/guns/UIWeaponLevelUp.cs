/*
 * Raises one gun a level per click and stays open for the next. onAwake stores the item id, and
 * refresh paints everything from WeaponSystem and the tables, so no level is kept here. A click
 * first passes through checkWeaponCanLevelUp, which sorts out shortages, and then reaches levelUp,
 * which repaints and reports the gain.
 */
namespace ts;

/// <summary>Raises an owned gun's level, a step at a time, up to the cap of its star.</summary>
public sealed class UIWeaponLevelUp : UIObject
{
    const int ShortOfGold = -3, ShortOfMaterial = -4;

    WidgetList<UIWeaponFeature> m_propItems = null!;
    FText m_title = null!;
    GunPicture m_picture = null!;
    StepRow m_lv = null!, m_atk = null!;
    CostLine m_gold = null!, m_material = null!;
    UpgradeButton m_btnLevelUp = null!;
    int m_weaponItemId;

    WeaponDeploy weapon => WeaponDeploy.GetDeploy(m_weaponItemId)!;

    /// <summary>
    /// Asked anew on each access, so it already gives the new level right after doLevelUp.
    /// </summary>
    int level => WeaponSystem.getWeaponLevel(m_weaponItemId);

    public static void show(int weaponItemId) =>
        G.UIManager.showWindow<UIWeaponLevelUp>("UI/Prefab/UIWeaponLevelUp.prefab", UILayer.viewTop, weaponItemId);

    public override void bind()
    {
        m_title = findText("Popup/Title");
        m_picture = new GunPicture(this, "Popup/WeaponIcon");
        m_lv = new StepRow(this, "Popup/Lv");
        m_atk = new StepRow(this, "Popup/Atk");
        m_propItems = new(findObject("Popup/PropGrid"));
        m_gold = new CostLine(this, "Popup/Cost/Icon");
        m_material = new CostLine(this, "Popup/Cost/Icon2");
        m_btnLevelUp = new UpgradeButton(this, "Popup/BtnLevelUp");
    }

    public override void onAwake(object? args)
    {
        m_weaponItemId = (int)args!;
        this.popUp("Popup");
        m_btnLevelUp.AddListener(onClickLevelUp);
        refresh();
    }

    float atkAt(int lv) => WeaponSystem.getWeaponLevelAtk(m_weaponItemId, lv);

    void refresh()
    {
        var star = WeaponSystem.getWeaponStar(m_weaponItemId);
        // Null means no further step: the cap is reached, the star has no row (a comparison with
        // null is false), or the next level has none. With a cap of 20, level 19 gives row 20 and
        // level 20 gives null.
        var next = level < WeaponStarDeploy.GetDeploy(star)?.maxLevel ? WeaponLevelDeploy.GetDeploy(level + 1) : null;
        m_title.text = UIHelper.itemName(m_weaponItemId);
        m_picture.show(m_weaponItemId, star);
        m_lv.show("LEVEL", level, next?.id);
        m_atk.show("ATK", atkAt(level), next == null ? null : atkAt(next.id));
        // Properties up to the current level are active, and the one exactly a level ahead is
        // highlighted: at level 9, that is the property of level 10.
        m_propItems.fill(WeaponDeploy.getLevelPropsList(weapon), (grid, prop) => UIWeaponFeature.create(
            grid, layer, m_weaponItemId, new() { lv = prop.level, propId = prop.propId, active = level >= prop.level },
            isHighLight: prop.level == level + 1));
        if (next == null)
        {
            m_btnLevelUp.showMaxed(G.R("已满级"));
            return;
        }

        // Both calls are made before the && below, because each also paints its cost line; joined
        // directly, a lack of gold would leave the material line unpainted.
        var hasGold = m_gold.show((int)EValueType.Gold, next.costGold);
        var hasMaterial = m_material.show(weapon.costItemId, next.costItem);
        m_btnLevelUp.offer(G.R("升级"), hasGold && hasMaterial);
    }

    void onClickLevelUp()
    {
        // Checked again at the click, so that a shortage gets its own message. Every other result
        // goes on to levelUp, where the return value of doLevelUp decides.
        switch (WeaponSystem.checkWeaponCanLevelUp(m_weaponItemId))
        {
            case ShortOfMaterial:
                Claims.tellLacking(weapon.costItemId);
                break;
            case ShortOfGold:
                UITips.show(G.R("金币不足"));
                break;
            default:
                levelUp();
                break;
        }
    }

    void levelUp()
    {
        // Must be read before the level changes, or the gain would come out as 0. From 120 to 135
        // attack, the tip reports 15.
        var before = atkAt(level);
        if (!Claims.succeeded(WeaponSystem.doLevelUp(m_weaponItemId), "weapon doLevel up error, ret:"))
            return;
        refresh();
        var gain = UIHelper.doTransNumTo_K_M(atkAt(level) - before);
        UITips.show(G.R("升级成功 Atk+{0}").Fill(gain), ETipsType.Success, (int)EUISound.WeaponLevelUp);
    }
}
