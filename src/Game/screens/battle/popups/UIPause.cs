/*
 * Keeps the battle paused for as long as the panel lives: onAwake takes the pause and onDispose
 * gives it back, both under PauseSource, which Show also tests to refuse a second panel. The
 * attribute lists fill label by label in detached tasks, while onAwake itself creates the icons of
 * guns, items and monsters. In a vertical layout both attribute lists share one grid and must run
 * in sequence; otherwise each has its own and they fill side by side. Leaving the battle goes
 * through onClickExit, which may ask first.
 */
namespace ts;

/// <summary>Holds the battle, and shows the player's attributes and bag and the monsters of this wave.</summary>
public sealed class UIPause : UIObject
{
    const string PauseSource = "UIPause";
    const int MillisecondsPerLabel = 1;

    SceneFight m_sceneFight = null!;
    FButton m_btnSetting = null!, m_btnOk = null!, m_btnExit = null!;
    FGameObject m_attrMainGrid = null!, m_attrSubGrid = null!, m_gunRoot = null!, m_itemRoot = null!;
    FGameObject m_bg = null!, m_monsterGrid = null!;
    FText m_mainTitle = null!, m_subTitle = null!, m_gunTitle = null!, m_itemTitle = null!, m_monsterTitle = null!;

    public static void Show(SceneFight sceneFight)
    {
        // A second panel would let the battle run on behind it when the first one closed.
        if (!PauseHelper.inPause(PauseSource))
            G.UIManager.showWindow<UIPause>(BattlePanels.oriented("UIPause"), UILayer.viewTop, sceneFight);
    }

    public override void bind()
    {
        m_bg = findObject("Bg");
        m_btnSetting = findButton("Bg/BtnSetting");
        m_attrMainGrid = findObject("Bg/Attrs/Viewport/Content");
        m_mainTitle = findText("Bg/Attrs/Title");
        m_attrSubGrid = findObject("Bg/AttrsSub/Viewport/Content");
        m_subTitle = findText("Bg/AttrsSub/Title");
        m_gunRoot = findObject("Bg/Guns/Viewport/Content");
        m_gunTitle = findText("Bg/Guns/Title");
        m_itemRoot = findObject("Bg/Items/Viewport/Content");
        m_itemTitle = findText("Bg/Items/Title");
        m_monsterGrid = findObject("Bg/Monsters/Viewport/Content");
        m_monsterTitle = findText("Bg/Monsters/Title");
        m_btnOk = findButton("Bg/BtnOK");
        m_btnExit = findButton("Bg/BtnExit");
    }

    public override void onAwake(object? args)
    {
        PauseHelper.pause(PauseSource);
        m_sceneFight = (SceneFight)args!;
        this.popUp(m_bg, m_btnOk);
        m_btnExit.AddListener(() => Dbg.Detach(onClickExit));
        m_btnSetting.AddListener(UISetting.Show);
        m_mainTitle.text = G.R("主要属性");
        m_subTitle.text = G.R("次要属性");
        m_gunTitle.text = BattleTexts.gunCount(m_sceneFight);
        m_itemTitle.text = G.R("道具");
        m_monsterTitle.text = G.R("当前波次怪物");
        m_btnOk.text = G.R("继续");
        Dbg.Detach(refreshMainAttrList);
        if (!Setting.Vertical)
            Dbg.Detach(() => refreshSubAttrList(m_attrSubGrid));
        refreshBagItems();
        refreshMonster();
    }

    /// <summary>
    /// Tied to disposal and not to the OK button, so that leaving through the exit button lifts the
    /// pause as well.
    /// </summary>
    public override void onDispose() => PauseHelper.unPause(PauseSource);

    /// <summary>False when the panel closed before the list was full.</summary>
    static async Task<bool> fill(FGameObject grid, bool main, Func<UIAttrData, UIObject?> createLabel)
    {
        // Comparing with main serves both lists: true keeps the Main attributes, false keeps every
        // other type.
        foreach (var attr in UIAttrHelper.getAttrData().Where(attr => (attr.type == AttrType.Main) == main))
        {
            // A true result means the panel went away during the label's animation, so no more
            // labels are made.
            if (await UIAniHelper.waitListItemAni(createLabel(attr), grid, EAniList.Scale, MillisecondsPerLabel))
                return false;
        }
        return true;
    }

    async Task refreshMainAttrList()
    {
        var grid = m_attrMainGrid;
        // The secondary labels start only when the main ones are complete, or the two kinds would
        // mix in the shared grid.
        if (await fill(grid, main: true, attr => UIAttrLabelMain.create(grid.Node, layer, attr)) && Setting.Vertical)
            await refreshSubAttrList(grid);
    }

    Task refreshSubAttrList(FGameObject grid) =>
        fill(grid, main: false, attr => UIAttrLabelSecondary.create(grid.Node, layer, attr));

    void refreshBagItems()
    {
        UIBattleItemIcon.createGuns(m_sceneFight, m_gunRoot.Node, layer, fromShop: false);
        UIBattleItemIcon.createItems(m_sceneFight, m_itemRoot.Node, layer, fromShop: false);
    }

    void refreshMonster()
    {
        // A weapon test looks up no wave, so its monster list stays empty.
        if (m_sceneFight.mode == EFightMode.WeaponTest)
            return;
        var wave = WaveMonsterData.GetWaveMonsterInfo(
            FightSystem.getSpawnTable(m_sceneFight.mode, m_sceneFight.missionId), m_sceneFight.waveId);
        // Each id gets an icon of its own, repeated ids included, with bosses first and normal
        // monsters last.
        add(wave.Boss, EMonsterIconMode.Boss);
        add(wave.Elite, EMonsterIconMode.Elite);
        add(wave.Normal, EMonsterIconMode.Normal);

        void add(List<int> ids, EMonsterIconMode frame) =>
            ids.ForEach(id => UIMonsterIcon.create(m_monsterGrid.Node, layer, id, frame));
    }

    async Task onClickExit()
    {
        var losesProgress = m_sceneFight.mode is EFightMode.Endless or EFightMode.KillMatch or EFightMode.DailyMission;
        // The dialog opens only for the modes named above; others leave without a question.
        // Declining keeps the panel and the pause.
        if (losesProgress && !await UIDialog.show(G.R("退出会立刻判断为失败,下次需要从头开始,是否继续?")))
            return;
        close();
        await m_sceneFight.doMissionEnd(false, 0);
    }
}
