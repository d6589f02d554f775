/*
 * Turns the spawn data of one wave into a set of monster icons. show packs the wave, mission and
 * mode into the window's argument; onAwake uses them to find the wave's data and draws what lineUp
 * yields. lineUp is static and touches no panel state, so it works without an open window.
 */
namespace ts;

/// <summary>Shows the monsters that a wave will bring.</summary>
public sealed class UIWaveMonsterInfo : UIObject
{
    const float BossSize = 120, PlainSize = 100;

    FGameObject m_bg = null!, m_grid = null!;
    FButton m_btnBlack = null!, m_btnClose = null!;
    FText m_title = null!;

    readonly record struct UIWaveMonsterInfoArgs(int waveId, int missionId, EFightMode mode);

    public static UIWaveMonsterInfo? show(int waveId, int missionId, EFightMode mode) =>
        G.UIManager.showWindow<UIWaveMonsterInfo>(
            BattlePanels.Folder + "UIWaveMonsters", UILayer.viewTop,
            new UIWaveMonsterInfoArgs(waveId, missionId, mode));

    /// <summary>The icons of a wave, mightiest first. One monster stands for each group of small ones.</summary>
    public static IEnumerable<(int monsterId, EMonsterIconMode frame, int count)> lineUp(
        WaveMonsterData wave, int waveId)
    {
        // Repeated bosses share one icon with a count: ids 7, 7, 9 give 7 with count 2 and 9 with
        // count 1.
        foreach (var (id, count) in wave.Boss.CountBy(id => id))
            yield return (id, EMonsterIconMode.Boss, count);
        foreach (var (id, count) in wave.Elite.OrderDescending().CountBy(id => id))
            yield return (id, EMonsterIconMode.Elite, count);

        // The normal list can hold monsters of the Elite class; these keep the elite frame and
        // skip the grouping below.
        var byElite = wave.Normal.ToLookup(id => MonsterDp.GetMonsterClassById(id) == MonsterClass.Elite);
        foreach (var id in byElite[true])
            yield return (id, EMonsterIconMode.Elite, 1);
        foreach (var group in byElite[false].GroupBy(id => MonsterDp.GetDeploy(id)?.group ?? 0)
            .OrderBy(group => group.Key))
        {
            var ids = group.OrderDescending().ToList();
            // Group 0, also used for an id without a table entry, counts as ungrouped, so all its
            // monsters show. Any other group shows the one picked by the wave: with ids 12, 11, 10
            // and wave 4, 4 % 3 = 1 gives 11.
            foreach (var id in group.Key == 0 ? ids : [ids[waveId % ids.Count]])
                yield return (id, EMonsterIconMode.Normal, 1);
        }
    }

    public override void bind()
    {
        m_bg = findObject("Bg");
        m_btnBlack = findButton("BtnBlack");
        m_btnClose = findButton("Bg/Button_Close");
        m_title = findText("Bg/Title");
        m_grid = findObject("Bg/PropView/Viewport/Content");
    }

    public override void onAwake(object? args)
    {
        var (waveId, missionId, mode) = (UIWaveMonsterInfoArgs)args!;
        this.popUp(m_bg, m_btnBlack, m_btnClose);
        m_title.text = G.R("即将出现的怪物");
        var wave = WaveMonsterData.GetWaveMonsterInfo(FightSystem.getSpawnTable(mode, missionId), waveId);
        foreach (var (id, frame, count) in lineUp(wave, waveId))
        {
            var icon = UIMonsterIcon.create(m_grid.Node, layer, id, frame, locked: false, count);
            icon?.root.Node.SizeDelta = new Vector2(frame == EMonsterIconMode.Boss ? BossSize : PlainSize);
        }
    }
}
