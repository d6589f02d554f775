/*
 * Draws a hero's full picture and keeps it in step with activation. create passes the bare id as
 * the argument, onAwake stores it for refresh, and the activation event calls refresh again if it
 * names this hero.
 */
namespace ts;

/// <summary>A hero's whole figure; a silhouette while the hero is locked.</summary>
public sealed class UIHeroPortrait : UIObject
{
    public int m_leaderId;

    FImage m_icon = null!;
    FGameObject m_lock = null!;

    public static UIHeroPortrait? create(Node parent, UILayer layer, int leaderId) =>
        G.UIManager.showWidget<UIHeroPortrait>("UI/Prefab/Comps/HeroPortrait.prefab", parent, layer, leaderId);

    public override void bind() => (m_icon, m_lock) = (findImage(""), findObject("Lock"));

    public override void onAwake(object? args)
    {
        m_leaderId = (int)args!;
        refresh();
        GameEventCenter.Add(GameEvent.OnLeaderActive, onLeaderActive);
    }

    public override void onDispose() => GameEventCenter.RemoveListener(this);

    public void refresh()
    {
        // Only state Lock gives the black figure; a hero in state Unlock, not yet active, already
        // shows in full colour.
        var locked = LeaderSystem.getLeaderInfo(m_leaderId).unlock == ELeaderLockState.Lock;
        m_lock.SetActiveByCanvasGroup(locked);
        m_icon.Color = locked ? Color.Black : Color.White;
        // A hero without a table row passes a null sprite name.
        m_icon.SetSprite(LeaderDeploy.GetDeploy(m_leaderId)?.Icon, EAtlas.IconHero);
    }

    void onLeaderActive(object? leaderId)
    {
        if (m_leaderId.Equals(leaderId))
            refresh();
    }
}
