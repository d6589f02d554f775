namespace ts;

/// <summary>A challenge's place on its leaderboard and its prize.</summary>
sealed class ChallengeRanking(UIObject panel, ELeaderBoard board)
{
    const string Unranked = "/";

    readonly FText m_rankText = panel.findText("RankInfo/rank/rankTxt");
    readonly FText m_highWave = panel.findText("RankInfo/score/scoreTxt");
    readonly FButton m_btnRank = panel.findButton("RankInfo/BtnRank");
    readonly FText m_rewardTitle = panel.findText("Mid/TextGlow/Title");
    readonly FText m_rewardName = panel.findText("Mid/RewardIcon/Name");

    /// <param name="bestLine">The line of the best score, with "{0}" for it.</param>
    /// <param name="needRefreshRank">Whether the leaderboard has news. It is cleared when that is fetched.</param>
    public void show(string prize, string bestLine, int best, ref bool needRefreshRank)
    {
        m_btnRank.text = G.R("查看排名");
        m_btnRank.AddListener(() => Sdk.openRank(board));
        m_rewardTitle.text = G.R("奖励");
        m_rewardName.text = prize;
        write(Unranked, best);
        if (best <= 0 || !needRefreshRank)
            return;
        needRefreshRank = false;
        Dbg.Detach(async () =>
        {
            if (await Sdk.getMyRankInfo(Sdk.getRankName(board)) is { } mine && panel.root.IsValid())
                write(mine.rank, mine.score);
        });

        void write(string rank, object score)
        {
            m_rankText.text = G.R("我的排名: {0}").Fill(rank);
            m_highWave.text = bestLine.Fill(score);
        }
    }
}

/// <summary>
/// What covers a challenge that is still closed, and the warning of an open one without the server's time.
/// </summary>
sealed class ChallengeGate(UIObject panel)
{
    readonly FGameObject m_lockRoot = panel.findObject("MaskLock");
    readonly FText m_lockText = panel.findText("MaskLock/Txt");
    readonly FGameObject m_networkRoot = panel.findObject("NetWork");
    readonly FText m_txtNetwork = panel.findText("NetWork/Txt");

    /// <param name="closedBecause">None for a challenge that is open.</param>
    public void show(string? closedBecause)
    {
        m_lockRoot.SetActive(closedBecause != null);
        m_lockText.text = closedBecause ?? "";
        m_networkRoot.SetActive(false);
        m_txtNetwork.text = G.R("请连接网络后再试.");
        if (closedBecause == null)
            Dbg.Detach(refreshNetwork);
    }

    async Task refreshNetwork() => m_networkRoot.SetActive(!await TimeUtils.TryReconnect());
}
