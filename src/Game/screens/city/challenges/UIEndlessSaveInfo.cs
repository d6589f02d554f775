/*
 * Lets the player choose between a checkpoint save and a fresh start at the checkpoint. The left
 * button enters with the save and closes at once; the right one goes through
 * UIEndlessPanel.startFromContinueWave, which may ask for a hero. It must be opened only while
 * fightSave2 is set, as UIEndlessPanel ensures before calling show.
 */
namespace ts;

/// <summary>
/// Asks whether to resume the run that was stored at a hundredth wave, or to start there with nothing.
/// </summary>
public sealed class UIEndlessSaveInfo : UIObject
{
    PopupFrame m_frame = null!;
    FText m_desc = null!;
    FImage m_leftHead = null!;
    FButton m_leftBtn = null!, m_rightBtn = null!;

    public static void show() =>
        G.UIManager.showWindow<UIEndlessSaveInfo>("UI/Prefab/UIEndlessSaveInfo.prefab", UILayer.viewTop);

    public override void bind()
    {
        m_frame = new PopupFrame(this, "Popup", "TopBar/Title");
        m_desc = findText("Popup/Text");
        m_leftHead = findImage("Popup/Left/bg/head");
        m_leftBtn = findButton("Popup/Left/btn");
        m_rightBtn = findButton("Popup/Right/btn");
    }

    public override void onAwake(object? args)
    {
        var stored = EndlessSystem.getData().fightSave2!;
        // The save holds the wave to be played next, so the last one passed is one less: 201 is
        // shown as 200.
        m_desc.text = G.R("你可以选择上次通过{0}波的存档, 或者从{0}波直接开始.").Fill(stored.runtime.waveId - 1);
        m_leftBtn.text = G.R("从存档开始");
        m_rightBtn.text = G.R("直接开始");
        m_leftHead.SetSprite(LeaderDeploy.GetDeploy(stored.init.leaderId)?.Head, EAtlas.IconHero);
        m_leftBtn.AddListener(() =>
        {
            EndlessSystem.rpcEnterEndless(stored.runtime.waveId, stored, 0);
            close();
        });
        m_rightBtn.AddSequence(OnClickRightBtn);
        m_frame.open(G.R("选择存档"), EUISound.DialogOpen);
    }

    async Task OnClickRightBtn()
    {
        // If the hero picker is closed, this window stays open and the choice can be made again.
        if (await UIEndlessPanel.startFromContinueWave())
            close();
    }
}
