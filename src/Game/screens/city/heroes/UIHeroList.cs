namespace ts;

/// <summary>All heroes at a glance, to jump to one.</summary>
public sealed class UIHeroList : UIObject
{
    readonly WidgetFill<UIHeroIcon> m_leaderIcons = new(pauseMs: 20);
    FGameObject m_grid = null!;
    FText m_title = null!;
    TaskCompletionSource<int>? m_back;
    int m_selectId;

    /// <returns>The hero's id, or 0 when the list was closed.</returns>
    public static Task<int> show()
    {
        var back = new TaskCompletionSource<int>();
        return Panels.ask<UIHeroList, int>("UI/Prefab/UIHeroList.prefab", UILayer.viewTop, back, back);
    }

    public override void bind() =>
        (m_title, m_grid) = (findText("Popup/Title/Text"), findObject("Popup/ScrollRect/Viewport/Content"));

    public override void onAwake(object? args)
    {
        m_back = (TaskCompletionSource<int>)args!;
        m_title.text = G.R("英雄列表");
        m_leaderIcons.start(m_grid, () =>
            LeaderDeploy.GetDeployList().Select(hero => UIHeroIcon.create(m_grid.Node, layer, hero.id, choose)));
        this.popUp("Popup");
    }

    public override void onDispose() => m_back?.TrySetResult(m_selectId);

    void choose(int leaderId)
    {
        m_selectId = leaderId;
        close();
    }
}
