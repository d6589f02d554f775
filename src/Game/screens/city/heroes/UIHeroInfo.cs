/*
 * Shows a hero's name, skills and level bonuses in a popup, with the portrait sliding in from the
 * left. It needs only the hero's id, which show hands to onAwake, and that id must have a
 * LeaderDeploy row.
 */
namespace ts;

/// <summary>Presents one hero, hired or not.</summary>
public sealed class UIHeroInfo : UIObject
{
    const float SlideDistance = 800, SlideSeconds = 0.3f, FadeSeconds = 0.1f;

    FImage m_icon = null!;
    FText m_name = null!;
    HeroSkillList m_skills = null!;

    public static void show(int leaderId) =>
        G.UIManager.showWindow<UIHeroInfo>(UIHelper.oriented("UI/Prefab/UIHeroInfo"), UILayer.viewTop, leaderId);

    public override void bind()
    {
        m_icon = findImage("Icon");
        m_name = findText("Bg/Name");
        m_skills = new HeroSkillList(this, "Bg/Desc/Viewport/Content");
    }

    public override void onAwake(object? args)
    {
        this.popUp("Bg");
        var hero = LeaderDeploy.GetDeploy((int)args!)!;
        m_name.text = G.R(hero.Name);
        m_skills.refreshSkills(hero.id, withBonuses: true);

        // The prefab's own position is the slide's target, so it must be read before the icon is
        // moved 800 units to the left.
        var rest = m_icon.Node.AnchoredX;
        m_icon.SetSprite(hero.Icon, EAtlas.IconHero);
        m_icon.CanvasGroup.Alpha = 0;
        m_icon.Node.AnchoredX = rest - SlideDistance;
        TweenHelper.DoAnchorPosX(m_icon.Node, rest, SlideSeconds, ease: Ease.OutBack);
        TweenHelper.DoFade(m_icon.CanvasGroup, 1, FadeSeconds);
    }
}
