/*
 * Opens and closes a grid of command buttons over the game. onUpdate keeps the panel's button in
 * step with the debug flag, and a click on it runs toggle. Each opening empties the grid and fills
 * it again, because the commands depend on whether a fight is running; the commands themselves are
 * in the other part of the class. A fight is paused while the panel is open, the city is not.
 */
namespace ts;

/// <summary>The developer's command panel. Its button shows while <see cref="DebugGUI.IsDebug"/> is set.</summary>
public sealed partial class UIGm : UIObject
{
    /// <summary>
    /// pause and unPause must be given the same name, or the fight would stay paused by this panel.
    /// </summary>
    const string PauseSource = "gm";

    FGameObject m_bg = null!, m_template = null!;
    FButton m_btnGm = null!;
    FGridLayoutGroup m_grid = null!;
    FInputField m_param1 = null!, m_param2 = null!;
    bool m_showing;

    public static void show() => G.UIManager.showWindow<UIGm>("UI/Prefab/UIGm.prefab", UILayer.loading);

    public override void bind()
    {
        m_bg = findObject("Bg");
        m_btnGm = findButton("BtnGM");
        m_grid = findGridLayoutGroup("Bg/Grid");
        m_template = findObject("BtnDebug");
        m_param1 = findInputField("Bg/Param1/Input");
        m_param2 = findInputField("Bg/Param2/Input");
    }

    public override void onAwake(object? args)
    {
        m_btnGm.AddListener(toggle);
        m_template.SetActive(false);
    }

    public override void onUpdate(float deltaTime) => m_btnGm.SetActive(DebugGUI.IsDebug);

    void toggle()
    {
        m_showing = !m_showing;
        if (!m_showing)
        {
            hideCommands();
            return;
        }

        m_bg.SetActive(true);
        // Zeros make addItem do nothing until both boxes are filled in.
        m_param1.Text = m_param2.Text = "0";
        ObjectHelper.DestroyAll(UIHelper.findObject(m_grid.Node));
        addCommand("Clear Data", clearData);
        if (SceneManager.getFightScene() == null)
        {
            addCityCommands();
            return;
        }
        PauseHelper.pause(PauseSource);
        addBattleCommands();
    }

    /// <summary>
    /// Also called by battle commands that close the panel, and in the city, where no pause was
    /// taken.
    /// </summary>
    void hideCommands()
    {
        m_bg.SetActive(false);
        PauseHelper.unPause(PauseSource);
    }

    void addCommand(string label, Action action)
    {
        var button = UIHelper.cloneButton(m_template, UIHelper.findObject(m_grid.Node));
        button.text = button.Node.Name = label;
        button.AddListener(action);
    }

    static void clearData()
    {
        // Or the restart would write the waiting saves into the emptied folder.
        GameMain.discardPendingSaves();
        // Emptied before the restart, so that the new run does not load the old data.
        LocalStorage.Clear();
        TSManager.Restart();
    }
}
