/*
 * Builds a popup that compares a gun at its current star with the same gun one star higher and
 * spends the gun's parts on the step. The static show passes the item id to onAwake, which wires
 * the button and calls refresh to draw both sides, the star features and the cost. A press runs
 * starUp, which closes the window on success, so refresh runs once per opening.
 */
namespace ts;

/// <summary>Gives an owned gun another star for its own parts.</summary>
public sealed class UIWeaponStarUp : UIObject
{
    WidgetList<UIWeaponFeature> m_propItems = null!;
    FText m_title = null!, m_leftCap = null!, m_rightCap = null!;
    GunPicture m_leftIcon = null!, m_rightIcon = null!;
    FGameObject m_arrow = null!;
    FImage m_costFrame = null!;
    CostLine m_parts = null!;
    UpgradeButton m_btnStarUp = null!;
    int m_weaponItemId;

    WeaponDeploy weapon => WeaponDeploy.GetDeploy(m_weaponItemId)!;

    /// <summary>
    /// Asked of WeaponSystem on each read and not stored, so refresh and starUp work from the
    /// current star.
    /// </summary>
    int star => WeaponSystem.getWeaponStar(m_weaponItemId);

    public static void show(int weaponItemId) =>
        G.UIManager.showWindow<UIWeaponStarUp>("UI/Prefab/UIWeaponStarUp.prefab", UILayer.viewTop, weaponItemId);

    public override void bind()
    {
        m_title = findText("Popup/Title");
        m_leftIcon = new GunPicture(this, "Popup/WeaponIcon");
        m_rightIcon = new GunPicture(this, "Popup/WeaponIconNext");
        m_leftCap = findText("Popup/WeaponIcon/Lv");
        m_rightCap = findText("Popup/WeaponIconNext/Lv");
        m_arrow = findObject("Popup/Arrow");
        m_propItems = new(findObject("Popup/PropGrid"));
        m_costFrame = findImage("Popup/Cost/Bg");
        m_parts = new CostLine(findImage("Popup/Cost/Bg/Icon"), findText("Popup/Cost/Text"));
        m_btnStarUp = new UpgradeButton(this, "Popup/BtnStarUp");
    }

    public override void onAwake(object? args)
    {
        m_weaponItemId = (int)args!;
        this.popUp("Popup");
        m_btnStarUp.AddListener(starUp);
        refresh();
    }

    void refresh()
    {
        m_title.text = UIHelper.itemName(m_weaponItemId);
        m_leftIcon.show(m_weaponItemId, star);
        m_leftCap.text = G.R("等级上限:{0}").Fill(WeaponStarDeploy.GetDeploy(star)!.maxLevel);
        // A feature is active once the gun's star has reached it, and the one that the next star
        // brings is highlighted. At star 2, features of stars 1 and 2 are active and those of star
        // 3 are highlighted.
        m_propItems.fill(WeaponDeploy.getStarPropsList(weapon), (grid, prop) => UIWeaponFeature.create(
            grid, layer, m_weaponItemId,
            new() { isStar = true, star = prop.star, propId = prop.propId, active = star >= prop.star },
            isHighLight: prop.star == star + 1));

        // No row for the next star means that the gun is at the top. The arrow and right picture
        // are then hidden, the left picture is centred, and the method returns before the cost
        // code below reads next.
        var next = WeaponStarDeploy.GetDeploy(star + 1);
        m_arrow.SetActive(next != null);
        m_rightIcon.node.SetActive(next != null);
        if (next == null)
        {
            m_leftIcon.node.AnchoredX = 0;
            m_btnStarUp.showMaxed(G.R("已满"));
            return;
        }

        m_rightIcon.show(m_weaponItemId, next.id);
        m_rightCap.text = G.R("等级上限:{0}").Fill(UIColorHelper.AddGreenLabel(TextTemplate.Plain(next.maxLevel)));
        m_costFrame.SetSprite(UIColorHelper.getCityItemRarityUrl(ItemsDeploy.GetDeploy(weapon.matItemId)!.grade));
        m_btnStarUp.offer(G.R("升星"), m_parts.show(weapon.matItemId, next.matCount, inFull: true));
    }

    void starUp()
    {
        if (star >= WeaponStarDeploy.getMaxStar())
            UITips.show(G.R("已满星"));
        else if (WeaponSystem.doStarUp(m_weaponItemId) == 1)
            close();
        else
            Claims.tellLacking(weapon.matItemId);
    }
}
