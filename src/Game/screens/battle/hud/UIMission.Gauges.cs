/*
 * Keeps the battle HUD's health, armour, experience, counters, boss panel and upgrade markers in
 * step with the values passed in. bindGauges finds the widgets and resetGauges puts them in their
 * starting state, then the update methods write to them. Health, armour and the boss panel
 * remember what they last showed and skip work that would change nothing. Upgrade markers form a
 * queue: onLevelUp adds at the end and onLearnLevelUp takes from the front.
 */
namespace ts;

// The bars, counters and labels. Some are fed every frame, and rewrite their text only when its numbers change.
public sealed partial class UIMission
{
    const string MaxHpColor = "#D2FFE3";

    readonly List<Node> m_levelUpIcons = [];
    FText m_time = null!, m_wave = null!, m_levelText = null!, m_hpText = null!, m_armorText = null!;
    FText m_materialText = null!, m_goldText = null!, m_killText = null!, m_bossSkillText = null!;
    FSlider m_levelSlider = null!, m_hpSlider = null!, m_bossHpSlider = null!;
    FGameObject m_leftAttrRoot = null!, m_materialRoot = null!, m_goldRoot = null!;
    FGameObject m_levelUpIcon = null!, m_levelUpGrid = null!, m_bossIconRoot = null!;
    FImage m_bossIconImg = null!;
    /// <summary>
    /// The last values received, compared as numbers. The two strings below hold the figures on
    /// show, which change less often.
    /// </summary>
    float m_prevCur, m_prevMax, m_prevArmorPercent;
    string m_shownCur = "", m_shownMax = "";
    int _bossMonsterId;

    public void updateHp(float curHp, float maxHp, float armorPercent)
    {
        if (!Maths.Approximately(curHp, m_prevCur) || !Maths.Approximately(maxHp, m_prevMax))
        {
            (m_prevCur, m_prevMax) = (curHp, maxHp);
            m_hpSlider.Value = curHp / maxHp;
            // The bar follows every change of value, but the label is rewritten only when its
            // shortened figures differ. The check itself stores the new strings that the next line
            // prints.
            if (hpTextChanges(curHp, maxHp))
                m_hpText.text = $"{m_shownCur}/<COLOR={MaxHpColor}>{m_shownMax}</COLOR>";
        }
        if (!Maths.Approximately(armorPercent, m_prevArmorPercent))
        {
            m_prevArmorPercent = armorPercent;
            // No armour leaves the label empty rather than showing zero percent.
            m_armorText.text = armorPercent == 0 ? "" : G.R("护甲: {0}").Fill(UIHelper.toPercent(armorPercent));
        }
    }

    /// <summary>
    /// Whether the figures shown change, which most hits on a wall of thousands do not. They are compared as text
    /// made on the stack, so that an unchanged gauge makes no string.
    /// </summary>
    bool hpTextChanges(float curHp, float maxHp)
    {
        Span<char> cur = stackalloc char[UIHelper.NumTo_K_M_Chars];
        Span<char> max = stackalloc char[UIHelper.NumTo_K_M_Chars];
        // The writer returns how many characters it used, and the slice drops the unused rest,
        // which would otherwise spoil the comparison.
        cur = cur[..UIHelper.writeNumTo_K_M(curHp, cur)];
        max = max[..UIHelper.writeNumTo_K_M(maxHp, max)];
        // Strings are made only past this point, and both are replaced together even if just one
        // differs.
        if (cur.SequenceEqual(m_shownCur) && max.SequenceEqual(m_shownMax))
            return false;
        (m_shownCur, m_shownMax) = (new string(cur), new string(max));
        return true;
    }

    public void updateExp(int curLevel, int curExp, int needExp)
    {
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole numbers would give 0.
        m_levelSlider.Value = (float)curExp / needExp;
        m_levelText.text = "LV." + curLevel;
    }

    public void updateMaterial(int count) => m_materialText.text = UIHelper.doTransNumTo_K_M(count);

    public void updateGold(int count) => m_goldText.text = UIHelper.doTransNumTo_K_M(count);

    public void updateKillCount(int count) => m_killText.text = UIHelper.doTransNumTo_K_M(count);

    public void updateWaveText(string str) => m_wave.text = str;

    /// <summary>A running wave shows no time: this only takes down the notice that the last one was passed.</summary>
    public void updateTime(float curSec, float totalSec) => m_time.text = "";

    /// <summary>
    /// Stays up until the next updateTime empties the label.
    /// </summary>
    public void clearTime() => (m_time.text, m_time.Color) = ("PASS", Color.White);

    /// <summary>
    /// The point returned is that of the count's text.
    /// </summary>
    public Vector3 getMaterialIconPos() => m_materialText.Node.Position;

    public FText getMaterialText() => m_materialText;

    public void updateBossStatus(BossFightingStatus info)
    {
        // The icon, words and visibility are set only when the monster id changes; during a fight
        // the health bar is set on each call.
        if (info.monsterId != _bossMonsterId)
            showBoss(info);
        if (info.inFight)
            m_bossHpSlider.Value = info.hpPercent;
    }

    /// <summary>Adds a marker for an upgrade that waits for the end of the wave.</summary>
    public void onLevelUp()
    {
        var marker = ObjectHelper.InstantiateGo(m_levelUpIcon.Node, m_levelUpGrid.Node)!;
        // A clone takes over the active state of its template, so it is switched on explicitly.
        marker.SetActive(true);
        m_levelUpIcons.Add(marker);
        UIAniHelper.doScaleOpenRect(marker);
    }

    public void onLearnLevelUp()
    {
        // The pattern fails on an empty list, so learning with no marker left does nothing.
        // Otherwise the first entry is the one that has waited longest.
        if (m_levelUpIcons is not [var oldest, ..])
            return;
        oldest.Destroy();
        m_levelUpIcons.RemoveAt(0);
    }

    public void destroyLevelUpIcons()
    {
        // The nodes are destroyed before the list is cleared, since it holds the references needed
        // to reach them.
        m_levelUpIcons.ForEach(marker => marker.Destroy());
        m_levelUpIcons.Clear();
    }

    void bindGauges()
    {
        m_time = findText("Time");
        m_wave = findText("Wave");
        m_levelSlider = findSlider("Level");
        m_levelText = findText("Level/LevelMark/Text");
        m_leftAttrRoot = findObject("LeftIcons");
        m_materialRoot = findObject("LeftIcons/Material");
        m_materialText = findText("LeftIcons/Material/GoldText");
        m_goldRoot = findObject("LeftIcons/Gold");
        m_goldText = findText("LeftIcons/Gold/GoldText");
        m_killText = findText("LeftIcons/Kill/KillCount");
        m_hpSlider = findSlider("Hp");
        m_hpText = findText("Hp/HpTxt");
        m_armorText = findText("Hp/Armor");
        m_levelUpIcon = findObject("LevelUpIcon");
        m_levelUpGrid = findObject("LevelUp");
        m_bossIconRoot = findObject("BossInfo");
        m_bossIconImg = findImage("BossInfo/Icon");
        m_bossHpSlider = findSlider("BossInfo");
        m_bossSkillText = findText("BossInfo/BossSkill");
    }

    void resetGauges()
    {
        // The remembered figures are emptied along with the label. If they were kept,
        // hpTextChanges would report the same numbers as already shown, over a blank label.
        m_time.text = m_hpText.text = m_armorText.text = m_wave.text = "";
        (m_shownCur, m_shownMax) = ("", "");
        m_levelText.text = "0";
        m_levelSlider.Value = 0;
        m_hpSlider.Value = 1;
        m_bossIconRoot.SetActive(false);
        // The health bar starts full but invisible, hidden through its canvas group.
        m_hpSlider.SetActiveByCanvasGroup(false);
    }

    void showBoss(BossFightingStatus info)
    {
        // Stored before the lookup, so a monster without a row is not looked up again on each
        // update.
        _bossMonsterId = info.monsterId;
        m_bossIconRoot.SetActive(info.inFight);
        // The boss panel and the wave and difficulty labels take turns: while the boss fights,
        // both labels are hidden.
        m_wave.SetActive(!info.inFight);
        m_difficultTxt.SetActive(!info.inFight);
        if (MonsterDp.GetDeploy(info.monsterId) is not { } boss)
            return;
        m_bossIconImg.SetSprite(boss.icon, EAtlas.IconHero);
        // A second word above 0 adds a separator and its name, as in "A | B"; with 0 only the
        // first name stands.
        m_bossSkillText.text = wordName(info.word1) + (info.word2 > 0 ? " | " + wordName(info.word2) : "");

        static string wordName(int word) => word > 0 ? G.R(MonsterWordDp.GetDeploy(word)?.Name) : "";
    }
}
