/*
 * Shows the rows of UITransfer.Dps as one text, grouped into gun, skill and summons. bind has to
 * find the controls before onAwake uses them; onAwake writes the text once, so damage done
 * afterwards does not appear.
 */
namespace ts;

/// <summary>The developer's list of the damage done so far, as it stood when the window opened.</summary>
public sealed class UIDebugDps : UIObject
{
    FButton m_bgClose = null!, m_btnClose = null!;
    FText m_text = null!;

    public static void show() => G.UIManager.showWindow<UIDebugDps>("UI/Prefab/UIDebugDps.prefab", UILayer.loading);

    public override void bind()
    {
        m_bgClose = findButton("BtnBlack");
        m_btnClose = findButton("BtnClose");
        m_text = findText("Bg/Text");
    }

    public override void onAwake(object? args)
    {
        m_bgClose.AddListener(close);
        m_btnClose.AddListener(close);
        m_text.text = string.Join('\n',
            section("------------ Character ------------\n", PlayerDps.Gun),
            section("------------ Skill ------------\n", PlayerDps.Skill),
            section("------------ Summons ------------\n", PlayerDps.Summon));
    }

    /// <summary>
    /// A kind without rows leaves just its heading. Headings and rows end in a line break, so the
    /// join puts an empty line between sections.
    /// </summary>
    static string section(string heading, PlayerDps kind) => heading + string.Concat(
        from row in UITransfer.Dps
        where row.Type == kind
        select "Id:" + row.TypeId + "  Dmg:" + row.Damage + "  Dps:" + row.Dps + "\n");
}
