/*
 * Drives the gun icons and the skill button of the battle screen. The battle pushes state in by
 * slot number: updateGunIcon makes or refreshes an icon, and the clip and reload calls look it up
 * through iconOf and do nothing when the slot has none. bindWeapons has to run first, since it
 * finds the nodes that the other methods write to. Taps go the other way, from castSkill to
 * m_sceneFight, and updateSkillCd later reports the cooldown back.
 */
namespace ts;

// The row of gun slots, and the hero's skill.
public sealed partial class UIMission
{
    const float SkillTapGap = 1;

    readonly List<UIBattleWeaponIcon> m_gunIcons = [];
    FGameObject m_gunIconRoot = null!, m_skillEffect = null!, m_skillMask = null!;
    FButton m_btnSkill = null!;
    FImage m_skillIcon = null!, m_skillCdImage = null!;
    int m_skillId;
    float m_skillCd;
    bool m_skillInCd;

    public void initSkill(int skillId, float skillCd, string skillIcon)
    {
        (m_skillId, m_skillCd) = (skillId, skillCd);
        m_skillIcon.SetSprite(skillIcon);
        m_btnSkill.SetActive(skillId > 0);
    }

    /// <param name="curTimer">Seconds since the last cast.</param>
    public void updateSkillCd(float curTimer)
    {
        // An id or a cooldown of zero or less leaves the display as it is, which also keeps the
        // division below away from zero.
        if (m_skillId <= 0 || m_skillCd <= 0)
            return;
        m_skillInCd = curTimer < m_skillCd;
        m_skillMask.SetActive(m_skillInCd);
        m_skillEffect.SetActive(!m_skillInCd);
        // The bar fills as the cooldown runs: 3 seconds into a cooldown of 12 gives 0.25, and from
        // 12 on it stays at 1.
        m_skillCdImage.FillAmount = m_skillInCd ? curTimer / m_skillCd : 1;
    }

    public void updateGunIcon(int gunId, int slot, int rarity)
    {
        // A slot holds one icon, so a gun that changes in place reuses it.
        if (iconOf(slot) is { } icon)
            icon.Refresh(gunId, rarity);
        else
            UIBattleWeaponIcon.create(m_gunIconRoot.Node, layer, slot, gunId, rarity).keptIn(m_gunIcons);
    }

    public void deleteGunIcon(int slot)
    {
        if (iconOf(slot) is not { } icon)
            return;
        m_gunIcons.Remove(icon);
        icon.close();
    }

    public void initGunClip(int slot, int cur, int max, bool isHot, int chaosId) =>
        iconOf(slot)?.InitClip(cur, max, isHot, chaosId);

    public void startGunReload(int slot, float reloadTime) => iconOf(slot)?.StartReload(reloadTime);

    public void endGunReload(int slot, int cur, int max)
    {
        var icon = iconOf(slot);
        icon?.EndReload();
        icon?.UpdateClip(cur, max);
    }

    void bindWeapons()
    {
        m_gunIconRoot = findObject("WeaponIcons");
        m_btnSkill = findButton("IconSkill");
        m_skillIcon = findImage("IconSkill/Icon");
        m_skillCdImage = findImage("IconSkill/progress/pro");
        m_skillEffect = findObject("IconSkill/effect");
        m_skillMask = findObject("IconSkill/progress/mask");
    }

    // Called for every shot, so without a closure.
    UIBattleWeaponIcon? iconOf(int slot)
    {
        foreach (var icon in m_gunIcons)
        {
            if (icon.m_slot == slot)
                return icon;
        }
        return null;
    }

    void castSkill()
    {
        if (m_skillId <= 0 || m_skillInCd)
            return;
        m_sceneFight.castMainSkill(m_skillId);
        // castSkill does not set m_skillInCd itself; that waits for updateSkillCd. Disabling the
        // button for SkillTapGap stops a second tap in between from casting again.
        m_btnSkill.Enabled = false;
        Delay.Call(SkillTapGap, () =>
        {
            // The screen may have gone while the delay ran.
            if (m_btnSkill.IsValid())
                m_btnSkill.Enabled = true;
        });
    }
}
