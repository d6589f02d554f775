/*
 * Fills a grid with one cloned button per deployed language, in the order of the sort column. A
 * tap hands the row to choose, which stores the language and restarts only after the player has
 * confirmed.
 */
namespace ts;

/// <summary>Lists the languages, each in its own script. A choice restarts the game layer.</summary>
public sealed class UISettingLanguage : UIObject
{
    const string Arabic = "ar_AE";

    PopupFrame m_frame = null!;
    FGameObject m_grid = null!, m_template = null!;

    public static void Show() =>
        G.UIManager.showWindow<UISettingLanguage>(UIHelper.oriented("UI/Prefab/UISettingLanguage"), UILayer.viewTop);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Bg", "Title");
        m_grid = findObject("Bg/Grid");
        m_template = findObject("BtnLanguage");
    }

    public override void onAwake(object? args)
    {
        foreach (var language in LanguageTypeDp.GetDeployList().OrderBy(row => row.sort))
        {
            var button = UIHelper.cloneButton(m_template, m_grid);
            button.Node.Name = language.branch;
            // The Arabic flag and the font follow the row's own branch, not the current language,
            // so names in different scripts can share one grid.
            button.TextField!.useArabic = language.branch == Arabic;
            button.TextField.SetLanguageFont(language.branch);
            button.text = language.lang_name;
            button.AddSequence(() => choose(language));
        }
        m_frame.open(G.R("语言"));
    }

    async Task choose(LanguageTypeDp language)
    {
        // The question is put with the chosen row's tips and branch. A refusal leaves the setting
        // untouched and this window open.
        if (!await UIDialog.show(language.tips, false, "Tips", "Confirm", "Cancel", language.branch))
            return;
        Setting.SetLanguageId(language.branch);
        close();
        TSManager.DelayRestart();
    }
}
