/*
 * Shows the kill match's best score, rank and remaining tries, and starts it through
 * UIChallenge.withHero. refresh draws everything from KillMatchSystem and is called by UIChallenge
 * on opening. The start button follows the tries alone, while the gate covers the panel when the
 * mode is locked.
 */
namespace ts;

/// <summary>The kill match: one timed wave, a few times a day.</summary>
public sealed class UIKillMatchPanel : UIObject
{
    /// <summary>
    /// Starts false, so no rank is fetched until other code sets it; ChallengeRanking clears it
    /// again when it fetches.
    /// </summary>
    public static bool needRefreshRank;

    FText m_title = null!, m_txtCount = null!;
    FButton m_btnEnter = null!, m_btnHelp = null!;
    FGameObject m_btnRed = null!;
    ChallengeRanking m_ranking = null!;
    ChallengeGate m_gate = null!;

    static KillMatchDp Rules => KillMatchDp.GetDeploy()!;

    /// <summary>
    /// A locked mode shows no dot, even if tries are left.
    /// </summary>
    public static bool needRedTips() => checkOpen() && KillMatchSystem.checkCount();

    public static bool checkOpen() => KillMatchSystem.checkOpen();

    public override void bind()
    {
        m_title = findText("Title");
        m_ranking = new ChallengeRanking(this, ELeaderBoard.KillMatch);
        m_btnEnter = findButton("BtnStart");
        m_btnRed = findObject("BtnStart/Red");
        m_btnHelp = findButton("BtnHelp");
        m_txtCount = findText("Count");
        m_gate = new ChallengeGate(this);
    }

    public override void onAwake(object? args)
    {
        m_btnEnter.AddSequence(() => UIChallenge.withHero(hero => KillMatchSystem.rpcEnterKillMatch(hero)));
        m_btnHelp.AddListener(() => UIHelp.Show(G.R("杀戮竞赛"), G.R(Rules.desc)));
    }

    public void refresh()
    {
        var record = KillMatchSystem.getData();
        m_title.text = G.R("杀戮竞赛");
        m_btnEnter.text = G.R("开始");
        m_btnEnter.SetEnable(KillMatchSystem.checkCount());
        m_btnRed.SetActive(needRedTips());
        // Held at zero if more was played than the limit allows: limit 3 with 4 played shows 0,
        // not -1.
        m_txtCount.text = G.R("今日剩余次数: {0}").Fill(Math.Max(0, Rules.dayLimit - record.todayCount));
        m_ranking.show(G.R("大量金币"), G.R("历史最高: {0}"), record.best, ref needRefreshRank);
        m_gate.show(checkOpen() ? null : G.R("通过无尽挑战第{0}波后开启").Fill(Rules.openEndlessWave));
    }
}
