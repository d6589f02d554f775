/*
 * Brings up the ad, review and leaderboard cards, waiting for the first two to appear and awaiting
 * the call that shows the board.
 */
namespace Palisade.Dev;

/// <summary>The cards of the stand-ins for a phone's services.</summary>
static class ServiceShots
{
    [Shot]
    static void AdCard(HeadlessGame game)
    {
        _ = AdSystem.ShowAd(EAdScene.Test);
        game.WaitFor("AdCard/BtnClose");
    }

    [Shot]
    static void ReviewCard(HeadlessGame game)
    {
        GoogleReviewMgr.Review(null);
        game.WaitFor("ReviewCard");
    }

    [Shot]
    static void BoardCard(HeadlessGame game)
    {
        // Scores and card share this name, so the five results go to the board shown.
        var board = Sdk.getRankName(ELeaderBoard.Endless) ?? "endless";
        foreach (var waves in new[] { 12, 37, 25, 104, 61 })
            Sdk.reportScore(board, waves);
        game.Run(0.5f);
        game.Await(Sdk.showRank(board));
    }
}
