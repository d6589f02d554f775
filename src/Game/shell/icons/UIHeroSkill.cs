/*
 * Shows a hero's skills in two forms: an icon with a name and a tap for details, and a plain line
 * of text. Each takes its data directly as the widget argument, which onAwake casts back, so
 * create is the way to make one.
 */
namespace ts;

/// <summary>A hero's named skill. A tap explains it.</summary>
public sealed class UIHeroSkill : UIObject
{
    FImage m_icon = null!;
    FButton m_btn = null!;
    FText m_name = null!;

    public static UIHeroSkill? create(Node parent, UILayer layer, LeaderSkillDeploy leaderSkillDp) =>
        G.UIManager.showWidget<UIHeroSkill>("UI/Prefab/Comps/HeroSkill.prefab", parent, layer, leaderSkillDp);

    public override void bind() => (m_icon, m_btn, m_name) = (findImage("mask/Icon"), findButton(""), findText("Name"));

    public override void onAwake(object? args)
    {
        var skill = (LeaderSkillDeploy)args!;
        m_name.text = G.R(skill.SkillName);
        m_icon.SetSprite(skill.SkillIcon);
        // The text is put together on each tap, so the cooldown is the one calcSkillCd gives at
        // that moment.
        m_btn.AddListener(() => UIFloatingTips.show(LeaderSkillDeploy.getDesc(skill) + cooldownLine(skill)));
    }

    /// <summary>A passive skill has no cooldown to tell.</summary>
    static string cooldownLine(LeaderSkillDeploy skill)
    {
        // calcSkillCd turns the table's cooldown into the one shown, so the number can differ from
        // SkillCd.
        var seconds = TextTemplate.Plain(LeaderSystem.calcSkillCd(skill.SkillCd)) + "S";
        // The table value decides whether there is a line: 0 gives an empty string, and a positive
        // one starts a new line under the description.
        return skill.SkillCd > 0 ? "\n" + G.R("冷却时间:{0}").Fill(UIColorHelper.AddGreenLabel(seconds)) : "";
    }
}

/// <summary>One line of text in a hero's skill list.</summary>
public sealed class UIHeroSkillDesc : UIObject
{
    FText m_name = null!;

    public static UIHeroSkillDesc? create(Node parent, UILayer layer, string txt) =>
        G.UIManager.showWidget<UIHeroSkillDesc>("UI/Prefab/Comps/HeroSkillDesc.prefab", parent, layer, txt);

    public override void bind() => m_name = findText("desc");

    public override void onAwake(object? args) => m_name.text = (string)args!;
}
