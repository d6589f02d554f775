/*
 * Draws a stage card from the item table, the mission table and StageSystem's record of what is
 * open. onAwake sets the picture, frame, lock and name once, then leaves the name and wave bar
 * hidden. The owner shows them with setTitleVisible, and calls refreshWave when the best wave may
 * have changed. All of them work from the stored id and difficulty.
 */
namespace ts;

/// <summary>A campaign stage at one difficulty: its picture and best wave, or what opens it.</summary>
public sealed class UIMainStageIcon : UIObject
{
    public int m_itemId;
    /// <summary>
    /// Picks the frame and, together with m_itemId, the lock state and the best wave.
    /// </summary>
    public Difficult m_difficult;

    FImage m_icon = null!;
    FText m_name = null!, m_waveText = null!, m_openTxt = null!;
    FSlider m_waveProgress = null!;
    FGameObject m_lock = null!, m_frameEvil = null!, m_frameHard = null!;

    readonly record struct UIMainStageIconArgs(int itemId, Difficult difficult);

    public static UIMainStageIcon? create(Node parent, UILayer layer, int itemId, Difficult difficult) =>
        G.UIManager.showWidget<UIMainStageIcon>(
            "UI/Prefab/Comps/MainStageIcon.prefab", parent, layer, new UIMainStageIconArgs(itemId, difficult));

    public override void bind()
    {
        m_icon = findImage("Mask/Icon");
        m_name = findText("Name");
        m_waveProgress = findSlider("Progress");
        m_waveText = findText("Progress/Wave");
        m_lock = findObject("MaskLock");
        m_frameEvil = findObject("FrameEvil");
        m_frameHard = findObject("FrameHard");
        m_openTxt = findText("openTxt");
    }

    public override void onAwake(object? args)
    {
        (m_itemId, m_difficult) = (UIMainStageIconArgs)args!;
        if (findStage() is not { } stage)
            return;

        m_icon.SetSprite(stage.icon, EAtlas.IconStage);
        // At most one frame is on; any difficulty other than Evil and Hard has neither.
        m_frameEvil.SetActive(m_difficult == Difficult.Evil);
        m_frameHard.SetActive(m_difficult == Difficult.Hard);

        // checkMissionOpen fills this with what is missing, so it is read only after the call and
        // only if the stage is closed.
        var needs = new StageSystem.MissionOpenInfo();
        var open = StageSystem.checkMissionOpen(m_itemId, m_difficult, needs);
        m_lock.SetActive(!open);
        m_name.text = open ? stage.sort + "." + G.R(stage.name) : "???";
        // The hint names the difficulty to clear first. It stays empty for an open stage, and for
        // a closed one where no mission was given as the condition.
        m_openTxt.text = !open && needs.missionItemId > 0
            ? G.R("通过{0}模式后开启").Fill(UIColorHelper.getDifficultStrNoColor(needs.diff))
            : "";
        if (open)
            refreshWave();
        // Must come after refreshWave, which switches the bar on. The values filled in there
        // remain for when the owner shows the title.
        setTitleVisible(false);
    }

    public void refreshWave()
    {
        if (findStage() is not { } stage)
            return;
        // The stage item gives only the id of its mission, and the total number of waves comes
        // from that row. Without it the bar is left as it was.
        if (MissionDp.GetDeploy(stage.tableId) is not { } mission)
        {
            Dbg.LogError("missionTab cant find missionId：" + stage.tableId);
            return;
        }
        m_waveProgress.SetActive(true);
        UIHelper.showProgress(
            m_waveProgress, m_waveText, StageSystem.getBastWave(m_itemId, m_difficult), mission.GetTotalWaveCount());
    }

    public void setTitleVisible(bool bActive)
    {
        m_name.SetActive(bActive);
        // A closed stage can show its "???" name but not the bar. Hiding skips the check, since
        // bActive is tested first.
        m_waveProgress.SetActive(bActive && StageSystem.checkMissionOpen(m_itemId, m_difficult));
    }

    /// <summary>
    /// Logs a missing row itself, so callers only have to stop on null.
    /// </summary>
    ItemsDeploy? findStage()
    {
        var stage = ItemsDeploy.GetDeploy(m_itemId);
        if (stage == null)
            Dbg.LogError("UIMainStageIcon Error, cant find itemId:" + m_itemId);
        return stage;
    }
}
