/*
 * Lists the technologies in the order of idx and scrolls to the last one that can be learned.
 * Switching on rebuilds the rows one by one, and switching off clears them.
 */
namespace ts;

/// <summary>The chain of technology, scrolled to the node that comes next.</summary>
public sealed class UITechPanel : UIGrowthPanel
{
    const float FillDelay = 0.1f;

    WidgetList<UITechItem> m_icons = null!;
    FScrollRect m_scroll = null!;

    public static bool needRedTip() => TechSystem.checkRedDot();

    public override void bind()
    {
        m_scroll = findScrollRect("ScrollRect");
        m_icons = new(findObject("ScrollRect/Viewport/Content"));
    }

    public override void onAwake(object? args) { }

    public override void onSwitchOn() => Dbg.Detach(refreshList);

    public override void onSwitchOff() => m_icons.clear();

    async Task refreshList()
    {
        var chain = TechDeploy.GetDeployList().OrderBy(tech => tech.idx);
        // The && chain fixes the order: clear, fill, then search. A false from either wait means
        // no scrolling. If rows 3 and 4 can both be learned, FindLast picks row 4; if none can,
        // the list stays where it is.
        if (await m_icons.clearAndWait(FillDelay)
            && await m_icons.fillOneByOne(chain, (list, tech) => UITechItem.create(list, layer, tech.id), waitMs: 1)
            && m_icons.items.FindLast(row => row.m_canLearn) is { } next)
            m_scroll.ScrollToTargetElement(next.root.Node, bAni: true);
    }
}
