/*
 * Fills the gun window's first page: picture, level, stars, texts, two combo blocks, stat rows and
 * the kill record. bindInfo has to run before refreshInfo, which indexes the two combo blocks that
 * bindInfo adds. refreshInfo then writes it all from one argument record, handing each combo to
 * refreshComboInfo and the rows to listStats. Having a fight or not decides the rarity colours,
 * the leader and words behind the stats, and which guns count towards a combo.
 */
namespace ts;

// The gun's picture, stats, record and combos.
public sealed partial class UIBattleWeaponInfo
{
    const float LayoutWait = 0.01f;

    /// <summary>How many guns the first tier of a combo takes.</summary>
    const int FirstComboTier = 2;

    readonly List<UIWeaponComboInfo> m_comboList = [];
    FImage m_iconFrame = null!, m_icon = null!;
    FText m_txtName = null!, m_txtCombo = null!, m_txtType = null!, m_txtDesc = null!, m_txtLevel = null!;
    FText m_txtKills = null!, m_txtDamage = null!;
    FGameObject m_attrGrid = null!, m_killRoot = null!;
    FVerticalLayoutGroup m_attrRoot = null!;
    UIElementIcon m_elementIcon = null!;
    UIStar m_star = null!;

    sealed record UIWeaponComboInfo(FGameObject root, FText title, FText desc);

    /// <summary>One tier of a combo. For a gun on offer the tiers are coloured by what buying it would reach.</summary>
    public static string formatComboStr(int idx, float value, AttrDp attrDp, int comboCount, bool prevCalc)
    {
        // With a count of 3 and no preview, only tier 3 is green and the rest are gray. In a
        // preview the count already includes the gun on offer, so tier 3 turns yellow, tier 2
        // below it green, and tiers 4 to 6 stay gray.
        var color = idx == comboCount ? prevCalc ? UIColorHelper.YELLOW : UIColorHelper.Green
            : prevCalc && idx < comboCount ? UIColorHelper.Green
            : UIColorHelper.GRAY;
        return UIColorHelper.AddColorLabel(
            $"({idx}) {G.R(attrDp.Name)} {UIAttrHelper.getSignedText(value, attrDp.IsPercent)}", color);
    }

    void bindInfo()
    {
        // The order matters: index 0 later takes the gun's Combo1 and index 1 its Combo2.
        foreach (var block in new[] { "Bg/Type1", "Bg/Type2" })
            m_comboList.Add(new(findObject(block), findText(block + "/Title"), findText(block + "/Text")));
        m_iconFrame = findImage("Bg/Icon");
        m_icon = findImage("Bg/Icon/IconChr");
        m_elementIcon = bindWidget<UIElementIcon>("Bg/Icon/IconElement");
        m_txtLevel = findText("Bg/Icon/Lv");
        m_star = findUIStar("Bg/Icon/Stars");
        m_txtName = findText("Bg/TextName");
        m_txtType = findText("Bg/TextName/TextType");
        m_txtCombo = findText("Bg/TextCombo");
        m_txtDesc = findText("Bg/TextDesc");
        m_attrRoot = findVerticalLayoutGroup("Bg/StatusRoot");
        m_attrGrid = findObject("Bg/StatusRoot/Attrs");
        m_killRoot = findObject("Bg/KillInfo");
        m_txtKills = findText("Bg/KillInfo/kill");
        m_txtDamage = findText("Bg/KillInfo/dmg");
    }

    Task refreshInfo(UIBattleWeaponInfoArgs given)
    {
        var (fight, rarity) = (given.sceneFight, given.rarity);
        var rows = GunRows.of(given.gunId);
        var (gun, item) = rows;
        m_icon.SetSprite(item.icon);
        rows.showGrowth(m_txtLevel, m_star);
        m_elementIcon.refresh(gun);
        // The frame and this label are then chosen as a pair, so that both follow the same rarity
        // scale: the battle's with a fight, the item one without.
        var type = $"({UIAttrHelper.getGunTypeName(gun)})";
        (var frame, m_txtType.text) = fight != null
            ? (UIColorHelper.getBattleRarityUrl(rarity), UIColorHelper.AddBattleRarityLabel(type, rarity))
            : (UIColorHelper.getCityItemRarityUrl(rarity), UIColorHelper.AddItemRarityLabel(type, rarity));
        m_iconFrame.SetSprite(frame);
        m_txtName.text = G.R(item.name);
        m_txtDesc.text = UIAttrHelper.getGunDesc(item.id);
        m_txtCombo.text = UIAttrHelper.getComboName(gun, false);
        refreshComboInfo(m_comboList[0], gun.Combo1, gun.id, fight, given.preview);
        refreshComboInfo(m_comboList[1], gun.Combo2, gun.id, fight, given.preview);
        // Without a fight the rarity given is a star count raised to at least 1, as showCity
        // passes it, so the stats are worked out for ERarity.Normal instead.
        listStats(rows, fight, fight != null ? rarity : (int)ERarity.Normal);

        // A gun on offer or in the hub has no holder, and so no record to show. A held gun is
        // looked up by its slot as well as its id.
        m_killRoot.SetActive(given.holder != null);
        if (given.holder != null)
            BattleTexts.showRecord(
                m_txtKills, m_txtDamage, given.holder.getDpsInfo(PlayerDps.Gun, gun.id, given.slotId));
        // Comes last, because the stat rows have to be in the column before it is laid out and
        // revealed.
        return this.revealLaidOut(m_attrRoot, LayoutWait);
    }

    /// <summary>
    /// Appends rows to m_attrGrid without clearing it, so it should run once for a window; a second
    /// run would list every stat twice.
    /// </summary>
    void listStats(GunRows rows, SceneFight? fight, int rarity)
    {
        var (gun, item) = rows;
        var (leader, words) = (BattleTexts.leaderOf(fight), fight?.missionWords);
        // The tip lists the terms with the same leader and words that the row's value is given. By
        // its formula, a base of 50 with attacks of 20 and 30 makes 50*(1+50/100) = 75.
        add(G.R("单发伤害"), UIAttrHelper.getGunDamage(item.id, gun, rarity, leader, words), string.Join(
            "\n",
            G.R("单发伤害=枪械基础伤害*(1+(角色攻击力+枪械攻击力)/100)"),
            "",
            G.R("枪械基础伤害:{0}").Fill(gun.BaseAtk),
            G.R("角色攻击力:{0}").Fill(UIAttrHelper.getPlayerTotalAttr(leader, words).atk),
            G.R("枪械攻击力:{0}").Fill(UIAttrHelper.getGunTotalAtk(item.id, gun, leader, words))));
        add(G.R("暴击"), UIAttrHelper.getGunCrit(item.id, gun));
        add(G.R("射速"), UIAttrHelper.getShootSpeed(gun));
        add(G.R("有效射程"), UIAttrHelper.getShootRange(item.id, gun),
            G.R("如果目标超出有效射程则伤害会大幅衰减(并且不会自动射击该目标)"));
        add(G.R("换弹时间"), UIAttrHelper.getReloadTime(item.id, gun) + "s");
        add(G.R("弹容"), UIAttrHelper.getGunClip(item.id, gun));
        foreach (var line in BattleTexts.gunSpecials(item.id, gun))
            UIBattleItemAttr.create(m_attrGrid.Node, layer, line);

        // A row without a tip gets no callback at all, rather than one that would show an empty
        // tip.
        void add(string title, object value, string? tip = null) => UIBattleItemAttr.create(
            m_attrGrid.Node, layer, BattleTexts.stat(title, value),
            tip == null ? null : () => UIFloatingTips.show(tip));
    }

    static void refreshComboInfo(UIWeaponComboInfo block, EAttr comboId, int gunId, SceneFight? fight, bool preview)
    {
        // A combo id of 0 means that the gun lacks this combo, and its block is hidden.
        block.root.SetActive(comboId != 0);
        if (comboId == 0)
            return;
        if (GunComboDp.GetDeploy(comboId) is not { } combo)
        {
            Dbg.LogError("combo deploy is null. key:" + comboId);
            return;
        }
        block.title.text = G.R(combo.Name);
        if (AttrDp.GetDeploy(comboId) is not { } attr)
        {
            Dbg.LogError("combo id not valid attr, comboId:" + comboId);
            // The title is already written by now, so only the tiers are blanked.
            block.desc.text = "";
            return;
        }
        // ConvertAll makes a new list, so adding the previewed gun below leaves the fight's own
        // guns alone. Outside a fight the count is taken over an empty list.
        var guns = fight?.gunList.ConvertAll(gun => gun.id) ?? [];
        if (fight != null && preview)
            guns.Add(gunId);
        var count = UIAttrHelper.getComboCount(comboId, guns);
        // Position gives the tier: Attr4 stands at index 2, and FirstComboTier + 2 = 4. A
        // reordered entry would be shown under the wrong number.
        float[] tiers = [combo.Attr2, combo.Attr3, combo.Attr4, combo.Attr5, combo.Attr6];
        block.desc.text = string.Join(
            "\n", tiers.Select((value, index) => formatComboStr(FirstComboTier + index, value, attr, count, preview)));
    }
}
