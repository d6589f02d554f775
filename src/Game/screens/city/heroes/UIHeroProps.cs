/*
 * Fills a scrolling popup with the rows that UIHeroFeatureItem.createAll builds for one hero,
 * under the hero's name. It is drawn once in onAwake and holds no logic for later changes.
 */
namespace ts;

/// <summary>Lists what each rank of a hired hero gives to the team.</summary>
public sealed class UIHeroProps : UIObject
{
    readonly List<UIHeroFeatureItem> m_propItems = [];
    FText m_title = null!;
    FGameObject m_grid = null!;

    public static void show(int leaderId) =>
        G.UIManager.showWindow<UIHeroProps>("UI/Prefab/UIHeroProps.prefab", UILayer.viewTop, leaderId);

    public override void bind() =>
        (m_title, m_grid) = (findText("Popup/Title/Text"), findObject("Popup/ScrollView/Viewport/Content"));

    public override void onAwake(object? args)
    {
        var leaderId = (int)args!;
        // A hero id without a row passes a null name on instead of throwing here.
        m_title.text = G.R(LeaderDeploy.GetDeploy(leaderId)?.Name);
        m_propItems.AddRange(UIHeroFeatureItem.createAll(m_grid.Node, layer, leaderId));
        this.popUp("Popup");
    }
}
