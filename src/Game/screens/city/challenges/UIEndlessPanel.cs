/*
 * Offers up to two ways into the endless mode, based on the stored run and the best wave. The main
 * button resumes the stored run or starts from the beginning. The second appears only without a
 * stored run and starts at a checkpoint, going through UIEndlessSaveInfo when a checkpoint save
 * exists. Both that window and this panel use startFromContinueWave, so the wave is worked out in
 * one place.
 */
namespace ts;

/// <summary>
/// The endless mode: carry on a stored run, start afresh, or start after the last hundred waves passed.
/// </summary>
public sealed class UIEndlessPanel : UIObject
{
    const int CheckpointWaves = 100;

    /// <summary>
    /// Starts true so that the first showing with a best score fetches the rank; ChallengeRanking
    /// clears it through the ref.
    /// </summary>
    public static bool needRefreshRank = true;

    FText m_title = null!;
    FImage m_rankIcon = null!;
    FButton m_btnEnter = null!, m_btnStartWave = null!, m_btnHelp = null!;
    ChallengeRanking m_ranking = null!;

    static EndlessStruct Run => EndlessSystem.getData();
    static bool hasStoredRun => Run.currWave >= 2;

    /// <summary>The wave after the last hundred that was passed, not just reached; 0 if there is none.</summary>
    public static int getContinueWave(int bestWave) =>
        bestWave > CheckpointWaves ? (bestWave - 1) / CheckpointWaves * CheckpointWaves + 1 : 0;

    public static Task<bool> startFromContinueWave() =>
        UIChallenge.withHero(hero => EndlessSystem.rpcEnterEndless(getContinueWave(Run.bestWave), null, hero));

    public override void bind()
    {
        m_title = findText("Title");
        m_rankIcon = findImage("RankInfo/rank");
        m_ranking = new ChallengeRanking(this, ELeaderBoard.Endless);
        m_btnEnter = findButton("Btns/BtnStart");
        m_btnStartWave = findButton("Btns/BtnStartWave");
        m_btnHelp = findButton("BtnHelp");
    }

    public override void onAwake(object? args)
    {
        m_btnEnter.AddSequence(OnClickBtnEnter);
        m_btnStartWave.AddSequence(OnClickStartWave);
        m_btnHelp.AddListener(() => UIHelp.Show(G.R("无尽挑战"), G.R(EndlessDp.GetDeploy()!.desc)));
    }

    public void refreshEndlessInfo()
    {
        m_title.text = G.R("无尽挑战");
        m_rankIcon.SetSprite("Icon_Ranking");
        m_ranking.show(G.R("随机枪械碎片"), G.R("历史最高: 第{0}波"), Run.bestWave, ref needRefreshRank);
        m_btnEnter.text = hasStoredRun ? G.R("从第{0}波继续").Fill(Run.currWave) : G.R("从头开始");

        var wave = getContinueWave(Run.bestWave);
        m_btnStartWave.text = G.R("从第{0}波开始").Fill(wave);
        // The checkpoint must also lie below the number of waves in the spawn list.
        m_btnStartWave.SetActiveSafe(!hasStoredRun && wave > 0
            && wave < EndlessDp.GetDeploy()!.GetWaveSpawnList().Count);
    }

    static async Task OnClickBtnEnter()
    {
        // A stored run goes on with its own save, so no hero is asked for and 0 is passed.
        if (hasStoredRun)
            EndlessSystem.rpcEnterEndless(Run.currWave, Run.fightSave, 0);
        else
            await UIChallenge.withHero(hero => EndlessSystem.rpcEnterEndless(0, null, hero));
    }

    static async Task OnClickStartWave()
    {
        if (Run.fightSave2 != null)
            UIEndlessSaveInfo.show();
        else
            await startFromContinueWave();
    }
}
