/*
 * Fills a grid with widgets for one hero's skills and, on request, adds lines for the attack and
 * health bonuses of its level. Each refresh closes the widgets kept from the last one, builds new
 * ones while the grid is hidden, and shows the grid after a short wait.
 */
namespace ts;

/// <summary>A hero's named skills as icons, then the nameless ones and the level's bonuses as lines.</summary>
sealed class HeroSkillList(UIObject owner, string path)
{
    const float LayoutWait = 0.05f;

    readonly FGameObject m_infoGrid = owner.findObject(path);
    readonly List<UIObject> m_skillIcons = [];

    public static string bonus(float share) => UIColorHelper.AddGreenLabel("+" + UIHelper.toPercent(share));

    public void refreshSkills(int leaderId, bool withBonuses) => Dbg.Detach(async () =>
    {
        m_skillIcons.closeAll();
        // Hidden through the canvas group while the widgets are added, so the player does not see
        // them before LayoutWait has passed.
        m_infoGrid.SetActiveByCanvasGroup(false);
        var byNamed = LeaderSystem.getAttributeList(leaderId).ToLookup(skill => !string.IsNullOrEmpty(skill.SkillName));
        foreach (var skill in byNamed[true])
            UIHeroSkill.create(m_infoGrid.Node, owner.layer, skill).keptIn(m_skillIcons);
        foreach (var line in byNamed[false].Select(LeaderSkillDeploy.getDesc)
            .Concat(withBonuses ? bonuses(leaderId) : []))
            UIHeroSkillDesc.create(m_infoGrid.Node, owner.layer, line).keptIn(m_skillIcons);

        await Delay.RealSeconds(LayoutWait);
        m_infoGrid.SetActiveByCanvasGroup(true);
    });

    static IEnumerable<string> bonuses(int leaderId)
    {
        var level = LeaderSystem.getLeaderLevel(leaderId);
        // A bonus of zero yields no line, so a hero without bonuses gets no "+0" entries.
        if (LeaderSystem.getLeaderAtkPercent(level) is > 0 and var atk)
            yield return G.R("Atk {0}").Fill(bonus(atk));
        if (LeaderSystem.getLeaderHpPercent(level) is > 0 and var hp)
            yield return G.R("MaxHp {0}").Fill(bonus(hp));
    }
}
