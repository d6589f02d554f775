/*
 * Lets a caller await the player's pick from a grid of all heroes. One completion source links
 * both ends: show awaits it, and onDispose completes it with whatever choose stored.
 */
namespace ts;

/// <summary>All heroes at a glance, to jump to one.</summary>
public sealed class UIHeroList : UIObject
{
    WidgetList<UIHeroIcon> m_leaderIcons = null!;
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
        (m_title, m_leaderIcons) = (findText("Popup/Title/Text"), new(findObject("Popup/ScrollRect/Viewport/Content")));

    public override void onAwake(object? args)
    {
        m_back = (TaskCompletionSource<int>)args!;
        m_title.text = G.R("英雄列表");
        m_leaderIcons.popIn(
            LeaderDeploy.GetDeployList(), (grid, hero) => UIHeroIcon.create(grid, layer, hero.id, choose));
        this.popUp("Popup");
    }

    /// <summary>
    /// Runs for a pick and for a plain close alike; without a pick the field still holds its
    /// initial 0.
    /// </summary>
    public override void onDispose() => m_back?.TrySetResult(m_selectId);

    void choose(int leaderId)
    {
        // Must be stored before closing, since onDispose reads it as the result.
        m_selectId = leaderId;
        close();
    }
}
