using System.Globalization;

namespace ts;

/// <summary>The leaderboards of the game.</summary>
public enum ELeaderBoard
{
    Endless = 0,
    KillMatch = 1,
}

/// <summary>Scores and ranks.</summary>
public static partial class Sdk
{
    /// <summary>The platform's id of a board; null where there is none.</summary>
    public static string? getRankName(ELeaderBoard board) => board switch
    {
        ELeaderBoard.Endless when EndlessDp.GetDeploy() is { } row => forThisPlatform(row.google, row.ios),
        ELeaderBoard.KillMatch when KillMatchDp.GetDeploy() is { } row => forThisPlatform(row.google, row.ios),
        _ => null,
    };

    public static void reportScore(string? name, int score)
    {
        if (name == null)
            return;
        if (m_sdkPlatform == ESdkPlatform.GooglePlayGame)
            GPGS.ReportRankScore(score, name, onReported);
        else if (m_sdkPlatform == ESdkPlatform.AppleGameCenter)
            IosGameCenter.ReportRankScore(score, name, onReported);

        void onReported(bool success) => Log.Warning($"report score, board:{name} success:{success}");
    }

    /// <summary>True when the board was shown, or the platform has none to show.</summary>
    public static Task<bool> showRank(string name) => Task.FromResult(XPlat.Platform switch
    {
        EPlatform.Android => m_logined && GPGS.ShowLeaderboardUI(name),
        EPlatform.Ios => m_logined && IosGameCenter.ShowLeaderboardUI(name),
        _ => true,
    });

    /// <summary>The player's entry on a board, ready to show; null when there is none.</summary>
    public static async Task<RankInfoData?> getMyRankInfo(string? name)
    {
        if (name == null)
            return null;
        var entry = await askService<Business_MyRankData>(
            answer => GPGS.GetMyRank(name, answer),
            answer => IosGameCenter.GetMyRank(name, answer));
        if (entry == null)
            return null;

        var rank = entry.Rank > 0 ? entry.Rank.ToString(CultureInfo.InvariantCulture) : "/";
        return new RankInfoData(rank, entry.Value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Shows a board, or tells the player why not.</summary>
    public static void openRank(ELeaderBoard board) => Dbg.Detach(async () =>
    {
        if (getRankName(board) is not { } name)
        {
            UITips.show(G.R("暂未开放, 敬请期待"), ETipsType.Error, 0, 2);
            return;
        }

        if (await showRank(name))
            return;

        var advice = forThisPlatform(
            android: "打开排行榜失败, 请登录Google Play Game后再试.",
            ios: "打开排行榜失败, 请登录Google Center后再试.");
        if (advice == null)
            Dbg.LogError("open rank error, platform:" + XPlat.GetPlatform());
        else
            await UIDialog.show(G.R(advice));
    });

    /// <summary>A position ("/" for none) and a score, as texts.</summary>
    public sealed record RankInfoData(string rank, string score);
}
