/*
 * Hosts the growth pages behind side tabs and keeps one of them switched on. bind records each
 * page with its tab, its panel and a check for its red tip; opening, switching, redrawing and
 * disposal all walk that list. A tab change switches all pages off before the chosen one is
 * switched on, then sets the frame's title and currencies. Events about items, gems, talents and
 * technology lead to one redraw of the tabs' dots.
 */
namespace ts;

/// <summary>A page of the growth window. Its list exists only while it is the chosen one.</summary>
public abstract class UIGrowthPanel : UIObject
{
    /// <summary>
    /// Called once the panel's root is active and its old content has been switched off, so it can
    /// build from scratch.
    /// </summary>
    public abstract void onSwitchOn();

    /// <summary>
    /// Must do no harm on a panel that is not switched on: the window calls it for all pages at
    /// each tab change, and disposal calls it again.
    /// </summary>
    public abstract void onSwitchOff();

    public override void onDispose()
    {
        GameEventCenter.RemoveListener(this);
        onSwitchOff();
    }
}

/// <summary>The growth window, with a side tab each for equipment, talents and technology.</summary>
public sealed class UIEquip : UIObject
{
    readonly List<Page> m_leftTabs = [];
    ScreenFrame m_frame = null!;
    /// <summary>
    /// Its starting value, the enum's zero, must not be the key of a page, or opening on that page
    /// would return early and leave it unbuilt.
    /// </summary>
    EModule m_selectTab;

    sealed record Page(EModule key, UITabLeft tab, UIGrowthPanel panel, Func<bool> needRedTip);

    public static void show() => G.UIManager.showWindow<UIEquip>(UIHelper.oriented("UI/Prefab/UIEquip"), UILayer.view);

    public static bool needRedTip() =>
        UITalentPanel.needRedTip() || UIEquipPanel.needRedTip() || UITechPanel.needRedTip();

    public static bool needNewTip() => false;

    public override void bind()
    {
        m_frame = new ScreenFrame(this);
        // The order of these calls is the order in which onAwake looks for a red tip. If talents
        // and technology both have one, the window opens on talents.
        bindPage<UIEquipPanel>(EModule.Equip, "TabLeftRoot/TabEquip", "Equip", G.R("装备"), UIEquipPanel.needRedTip);
        bindPage<UITalentPanel>(EModule.Talent, "TabLeftRoot/TabTalent", "Talent", G.R("天赋"), UITalentPanel.needRedTip);
        bindPage<UITechPanel>(EModule.Tech, "TabLeftRoot/TabTech", "Tech", G.R("科技"), UITechPanel.needRedTip);
    }

    public override void onAwake(object? args)
    {
        UISound.play(EUISound.OpenView);
        // Falls back to equipment when no page has a red tip.
        onClickLeftTab((int)(m_leftTabs.Find(page => page.needRedTip())?.key ?? EModule.Equip));
        refreshRedTips(null);
        GameEventCenter.Add(GameEvent.RefreshRedTip, refreshRedTips);
        GameEventCenter.Add(GameEvent.OnTalentChange, refreshRedTips);
        // Item changes go through the batch instead of redrawing the dots directly like the other
        // events.
        GameEventCenter.Add(GameEvent.OnItemChange, _ => ItemChangeBatch.Refresh(refreshTabsRed));
        GameEventCenter.Add(GameEvent.OnEquipLevelUp, refreshRedTips);
        GameEventCenter.Add(GameEvent.OnSlotGemChange, refreshRedTips);
        GameEventCenter.Add(GameEvent.OnGemLockChange, refreshRedTips);
        GameEventCenter.Add(GameEvent.OnSwitchSuit, refreshRedTips);
        GameEventCenter.Add(GameEvent.OnLearnTech, refreshRedTips);
    }

    public override void onDispose()
    {
        GameEventCenter.RemoveListener(this);
        // Besides removing its listeners, each panel clears its content here through onSwitchOff.
        m_leftTabs.ForEach(page => page.panel.onDispose());
        m_frame.dispose();

        // Socketing and locking change no item, so the hub's button has not heard of them.
        Transaction.RefreshRedTip(EModule.Equip);
    }

    /// <summary>The panels of the tabs, shown or not.</summary>
    public IEnumerable<UIGrowthPanel> pages => m_leftTabs.Select(page => page.panel);

    void bindPage<T>(EModule key, string tabPath, string panelPath, string caption, Func<bool> isRed)
        where T : UIGrowthPanel, new()
    {
        var tab = bindWidget<UITabLeft>(tabPath).init((int)key, caption, onClickLeftTab, bCheckLock: true);
        m_leftTabs.Add(new Page(key, tab, bindWidget<T>(panelPath), isRed));
    }

    void onClickLeftTab(int key)
    {
        if ((EModule)key == m_selectTab)
            return;
        m_selectTab = (EModule)key;
        foreach (var page in m_leftTabs)
        {
            page.tab.setSelect(page.key == m_selectTab);
            page.panel.root.SetActive(page.key == m_selectTab);
            // The chosen page is switched off as well, which is why onSwitchOn has to wait until
            // the loop is over.
            page.panel.onSwitchOff();
        }

        var shown = m_leftTabs.First(page => page.key == m_selectTab);
        shown.panel.onSwitchOn();
        m_frame.open(
            shown.tab.title,
            m_selectTab == EModule.Tech ? [EValueType.TechPoint] : [EValueType.Diamond, EValueType.Gold]);
    }

    void refreshRedTips(object? _) => refreshTabsRed();

    void refreshTabsRed() => m_leftTabs.ForEach(page => page.tab.setRed(page.needRedTip()));
}
