/*
 * Shows a gun's picture, type and element in one slot, with a bar for its magazine or heat.
 * onAwake and later gun changes go through Refresh, while InitClip picks the kind of gauge and
 * UpdateClip feeds it. Between StartReload and EndReload, onUpdate moves the bar by the clock. All
 * these paths draw through showLoad, which sets both bars at once, so only the visible one
 * matters.
 */
namespace ts;

/// <summary>One gun slot of the HUD, with its magazine or its heat gauge.</summary>
public sealed class UIBattleWeaponIcon : UIObject
{
    public int m_gunId, m_slot, m_rarity;

    FImage m_bg = null!, m_icon = null!, m_clipNormalBar = null!, m_clipHotBar = null!;
    FGameObject m_clipRoot = null!, m_clipNormal = null!, m_clipHot = null!, m_clipInfo = null!;
    FText m_clipText = null!, m_typeTxt = null!;
    UIElementIcon m_elementIcon = null!;
    bool m_isHot, m_inReload;
    float m_reloadStartTime, m_reloadEndTime;

    // Every shot reports the magazine, so the text and the element are rebuilt only when they change.
    (int Cur, int Max) m_shownClip = (-1, -1);
    /// <summary>
    /// The chaos id whose element is on show, or 0 while the gun's own element is.
    /// </summary>
    int m_shownChaosId;

    readonly record struct UIBattleWeaponIconArgs(int slot, int gunId, int rarity);

    public static UIBattleWeaponIcon? create(Node parent, UILayer layer, int slot, int gunId, int rarity) =>
        G.UIManager.showWidget<UIBattleWeaponIcon>(
            BattlePanels.WidgetFolder + "UIBattleWeaponIcon", parent, layer,
            new UIBattleWeaponIconArgs(slot, gunId, rarity));

    public override void bind()
    {
        m_bg = findImage("");
        m_icon = findImage("Icon");
        m_clipRoot = findObject("ClipRoot");
        m_clipNormal = findObject("ClipRoot/clip");
        m_clipNormalBar = findImage("ClipRoot/clip/clipBar");
        m_clipHot = findObject("ClipRoot/clip_hot");
        m_clipHotBar = findImage("ClipRoot/clip_hot/clipBar");
        m_clipInfo = findObject("ClipRoot/clipInfo");
        m_clipText = findText("ClipRoot/clipInfo/text");
        m_elementIcon = bindWidget<UIElementIcon>("IconElement");
        m_typeTxt = findText("Type");
    }

    public override void onAwake(object? args)
    {
        (m_slot, var gunId, var rarity) = (UIBattleWeaponIconArgs)args!;
        Refresh(gunId, rarity);
    }

    public override void onUpdate(float deltaTime)
    {
        // The flag drops before the division, so the end still lies ahead and the divisor is above
        // zero, even for a reload of 0 seconds. For a reload of 2 seconds begun at 10, the time
        // 10.5 gives 0.5/2 = 0.25.
        m_inReload &= Clock.Time < m_reloadEndTime;
        if (m_inReload)
            showLoad((Clock.Time - m_reloadStartTime) / (m_reloadEndTime - m_reloadStartTime));
    }

    public void Refresh(int gunId, int rarity)
    {
        (m_gunId, m_rarity) = (gunId, rarity);
        var (gun, item) = GunRows.of(gunId);
        m_bg.SetSprite(UIColorHelper.getBattleRarityUrl02(rarity));
        m_icon.SetSprite(item.icon);
        m_elementIcon.refresh(gun);
        // The line above put the gun's own element back, so the remembered chaos id is dropped.
        // Otherwise InitClip would take the same id as already shown and skip it.
        m_shownChaosId = 0;
        m_typeTxt.text = UIColorHelper.AddBattleRarityLabel(UIAttrHelper.getGunTypeName(gun), rarity);
    }

    /// <summary>
    /// Sets m_isHot before it calls UpdateClip, which relies on it to decide whether the count is
    /// written. A hot gun shows the heat bar and no count.
    /// </summary>
    public void InitClip(int cur, int max, bool isHot, int chaosId)
    {
        m_isHot = isHot;
        m_clipRoot.SetActive(true);
        m_clipHot.SetActive(isHot);
        m_clipNormal.SetActive(!isHot);
        m_clipInfo.SetActive(!isHot);
        if (chaosId > 0 && chaosId != m_shownChaosId)
        {
            m_elementIcon.setByChaosId(chaosId);
            m_shownChaosId = chaosId;
        }
        UpdateClip(cur, max);
    }

    public void UpdateClip(int cur, int max)
    {
        // The cast keeps the fraction: 15 of 30 gives 0.5, where whole numbers would give 0. A
        // maximum of 0 gives an empty bar instead of a division by zero.
        showLoad(max > 0 ? (float)cur / max : 0);
        // The bar has moved by now; only the text is skipped, for a hot gun or unchanged numbers.
        if (m_isHot || m_shownClip == (cur, max))
            return;
        m_shownClip = (cur, max);
        m_clipText.text = $"{cur}/{max}";
    }

    /// <summary>
    /// Empties the magazine bar, which fills the heat bar; onUpdate then runs both the other way. A
    /// call during a reload starts the timing afresh.
    /// </summary>
    public void StartReload(float reloadTime)
    {
        showLoad(0);
        m_inReload = true;
        m_reloadStartTime = Clock.Time;
        m_reloadEndTime = Clock.Time + reloadTime;
    }

    /// <summary>
    /// Only stops the movement. The bar keeps its last share until UpdateClip or InitClip reports
    /// the magazine.
    /// </summary>
    public void EndReload() => m_inReload = false;

    /// <summary>Heat is the reverse of a magazine: an empty gun is a hot one.</summary>
    void showLoad(float share) => (m_clipNormalBar.FillAmount, m_clipHotBar.FillAmount) = (share, 1 - share);
}
