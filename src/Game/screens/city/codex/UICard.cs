/*
 * Shows one of two codex pages at a time and keeps the red dots of both up to date. onAwake picks
 * the opening tab, and later taps take the same path through onClickLeftTab, which shows one panel
 * and hides the other. The monster panel is emptied when it is left and rebuilt on return, while
 * the item panel keeps its cards. The dots are redrawn at opening and whenever RefreshRedTip names
 * a codex module, until onDispose removes the listener.
 */
namespace ts;

/// <summary>The codex window, with a side tab each for monsters and battle items.</summary>
public sealed class UICard : UIObject
{
    UITabLeft m_monsterTab = null!, m_itemTab = null!;
    UICardMonsterPanel m_monsterPanel = null!;
    UICardItemPanel m_itemPanel = null!;
    ScreenFrame m_frame = null!;
    /// <summary>
    /// Starts as the enum's zero value, which must belong to neither tab: opening on such a tab
    /// would return early from onClickLeftTab and show nothing.
    /// </summary>
    EModule m_selectTab;

    public static void show() => G.UIManager.showWindow<UICard>(UIHelper.oriented("UI/Prefab/UICard"), UILayer.view);

    public override void bind()
    {
        m_frame = new ScreenFrame(this);
        m_monsterTab = bindWidget<UITabLeft>("TabLeftRoot/TabMonster")
            .init((int)EModule.MonsterCard, G.R("怪物图鉴"), onClickLeftTab);
        m_itemTab = bindWidget<UITabLeft>("TabLeftRoot/TabItem")
            .init((int)EModule.BattleItemCard, G.R("道具图鉴"), onClickLeftTab);
        m_monsterPanel = bindWidget<UICardMonsterPanel>("PanelMonster");
        m_itemPanel = bindWidget<UICardItemPanel>("PanelItem");
    }

    public override void onAwake(object? args)
    {
        m_frame.open(G.R("图鉴"));
        UISound.play(EUISound.OpenView);
        onClickLeftTab((int)(CardsSystem.checkItemRewardRedDot() ? EModule.BattleItemCard : EModule.MonsterCard));
        refreshRedDot();
        GameEventCenter.Add(GameEvent.RefreshRedTip, onRefreshRedTip);
    }

    public override void onDispose()
    {
        GameEventCenter.RemoveListener(this);
        m_monsterPanel.switchOff();
    }

    void onClickLeftTab(int key)
    {
        if ((EModule)key == m_selectTab)
            return;
        m_selectTab = (EModule)key;
        var monsters = m_selectTab == EModule.MonsterCard;
        m_monsterTab.setSelect(monsters);
        m_itemTab.setSelect(!monsters);
        m_monsterPanel.root.SetActive(monsters);
        m_itemPanel.root.SetActive(!monsters);
        if (monsters)
        {
            m_monsterPanel.onSwitch();
            return;
        }

        m_itemPanel.onSwitch();
        // Resets the monster panel's chosen class too, so the next visit starts again at the small
        // monsters.
        m_monsterPanel.switchOff();
    }

    void refreshRedDot()
    {
        m_monsterTab.setRed(CardsSystem.checkMonsterCardRedDot());
        m_itemTab.setRed(CardsSystem.checkItemRewardRedDot());
        m_monsterPanel.refreshRedDots();
        m_itemPanel.refreshRedDot();
    }

    /// <summary>
    /// The payload is a boxed EModule; null or another module fails the pattern and redraws
    /// nothing.
    /// </summary>
    void onRefreshRedTip(object? module)
    {
        if (module is EModule.MonsterCard or EModule.BattleItemCard)
            refreshRedDot();
    }
}
