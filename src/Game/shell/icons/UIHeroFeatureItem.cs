/*
 * Shows one rank bonus with the rank's icon, the level it needs and a lock. createAll makes the
 * rows for a hero by walking all ranks, and onAwake passes the data on to refresh, which can be
 * called again with new data.
 */
namespace ts;

/// <summary>A bonus that one rank of a hero gives to the whole team.</summary>
public sealed class UIHeroFeatureItem : UIObject
{
    FImage m_icon = null!;
    FText m_propTxt = null!, m_lvTxt = null!;
    FGameObject m_lock = null!;

    public static UIHeroFeatureItem? create(Node parent, UILayer layer, HeroFeatureData data) =>
        G.UIManager.showWidget<UIHeroFeatureItem>("UI/Prefab/Comps/UIHeroFeatureItem.prefab", parent, layer, data);

    /// <summary>A row for every bonus of every rank.</summary>
    public static IEnumerable<UIHeroFeatureItem> createAll(Node parent, UILayer layer, int leaderId) =>
        LeaderRankDeploy.GetDeployList().SelectMany(rank => LeaderSystem.getLeaderRankPropsData(leaderId, rank.id))
            .Select(bonus => create(parent, layer, bonus)).OfType<UIHeroFeatureItem>();

    public override void bind()
    {
        m_icon = findImage("Icon");
        m_propTxt = findText("Text");
        m_lock = findObject("Lock");
        m_lvTxt = findText("Lv");
    }

    public override void onAwake(object? args) => refresh((HeroFeatureData)args!);

    public void refresh(HeroFeatureData data)
    {
        m_icon.SetSprite(LeaderRankDeploy.GetDeploy(data.rank)?.Icon);
        // A hero without data counts as rank 0. At rank 3, the bonuses of ranks 1 to 3 are open
        // and that of rank 4 is locked.
        m_lock.SetActive((LeaderSystem.getLeaderInfo(data.leaderId).data?.rank ?? 0) < data.rank);
        // The level to reach a rank stands in the row before it: a bonus of rank 3 shows the
        // NeedLevel of rank 2. With no row before, the text is empty.
        m_lvTxt.text = LeaderRankDeploy.GetDeploy(data.rank - 1) is { } before ? "Lv." + before.NeedLevel : "";
        // Only attack and health have a wording here; another key keeps the text that was there.
        if (data.key is not (ELeaderRankProps.ATK or ELeaderRankProps.HP))
            return;
        m_propTxt.text = G.R("所有英雄{0}{1}").Fill(
            UIColorHelper.AddGreenLabel(data.key == ELeaderRankProps.ATK ? G.R("攻击力") : G.R("血量")),
            UIColorHelper.AddGreenLabel("+" + UIHelper.toPercent(data.value)));
    }
}
