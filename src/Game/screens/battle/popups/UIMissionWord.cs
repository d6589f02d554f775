/*
 * Looks up each modifier id and adds one text row for it, cloned from the template m_row into the
 * scrolling grid; the panel returns no answer.
 */
namespace ts;

/// <summary>Lists the modifiers of this battle: boons in green, banes in yellow.</summary>
public sealed class UIMissionWord : UIObject
{
    FGameObject m_bg = null!, m_grid = null!;
    FButton m_btnBg = null!, m_btnClose = null!;
    FText m_row = null!;

    public static void show(List<int> buffs) =>
        G.UIManager.showWindow<UIMissionWord>(BattlePanels.Folder + "UIMissionWord", UILayer.viewTop, buffs);

    public override void bind()
    {
        m_bg = findObject("Bg");
        m_btnBg = findButton("BtnBlack");
        m_row = findText("Bg/Word");
        m_btnClose = findButton("Bg/BtnClose");
        m_grid = findObject("Bg/Desc/Viewport/words");
    }

    public override void onAwake(object? args)
    {
        // OfType drops the nulls of ids without a table entry, so an unknown id costs only its own
        // row.
        foreach (var word in ((List<int>)args!).Select(id => DailyMissionWordDp.GetDeploy(id))
            .OfType<DailyMissionWordDp>())
        {
            // The copy is switched on explicitly, so the template itself can stay hidden.
            var row = ObjectHelper.InstantiateGo(m_row.Node, m_grid.Node)!;
            row.SetActive(true);
            var text = "· {0} ·".Fill(G.R(word.Name));
            row.Get<FText>()!.text =
                word.IsBuff ? UIColorHelper.AddGreenLabel(text) : UIColorHelper.AddYellowLabel(text);
        }
        this.popUp(m_bg, m_btnBg, m_btnClose);
    }
}
