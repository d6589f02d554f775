/*
 * Decides when to ask for a rating and pays the offer's reward once. onLogin and onMissionWin both
 * lead to tryShow, which raises immShowCommentFlag when immShow is true and otherwise opens the
 * offer and queues its window. Both ways share Comment.lastTime, so either one delays the next
 * request. Comment.get records that the reward was taken, which also stops further offers.
 */
using static ts.Transaction;

namespace ts;

/// <summary>Asks for a rating: by an offer with a reward, or by the platform's own prompt.</summary>
public static class CommentSystem
{
    const int DaySeconds = 86400;
    const int OfferPause = 2 * DaySeconds;
    const int PlayTimeBeforeAsking = 3600;
    const int FirstPromptMission = 2;
    const int LastPromptMission = 6;

    /// <summary>Asks the hub to launch the platform's prompt when it next looks for a popup.</summary>
    public static bool immShowCommentFlag;

    public static bool immShow => G.android && G.Cfg.commentImm;

    static CommentStruct Comment => Player.data.comment;

    public static bool RewardTaken => Comment.get == 1;

    /// <summary>
    /// More than 172800 seconds must have passed since the last request, and an offer that is still
    /// open blocks a new one.
    /// </summary>
    public static bool checkCanActive() => !RewardTaken && !Comment.active && Now - Comment.lastTime > OfferPause;

    public static void active()
    {
        Comment.active = true;
        Comment.lastTime = Now;
        Player.save();
    }

    /// <summary>
    /// Leaves lastTime alone, so the pause counts from the opening of the offer, not from its end.
    /// </summary>
    public static void disActive()
    {
        Comment.active = false;
        Player.save();
    }

    public static long getEndTime() => RewardTaken ? 0 : Comment.lastTime + DaySeconds;

    public static void tryShow()
    {
        if (immShow)
        {
            // The combined assignment keeps a flag that is already raised, even if this call comes
            // too early.
            immShowCommentFlag |= Now - Comment.lastTime > DaySeconds;
        }
        else if (checkCanActive())
        {
            // Marked active before the window is queued, so another call does not queue a second
            // one.
            active();
            UIComment.showInQueue();
            Logger.LogComment("show");
        }
    }

    public static void onLogin()
    {
        if (XPlat.IsMobile && Player.data.playTime > PlayTimeBeforeAsking)
            tryShow();
    }

    public static void onMissionWin(int missionId)
    {
        if (XPlat.IsMobile && missionId is >= FirstPromptMission and <= LastPromptMission)
            tryShow();
    }

    public static void showAndroidComment()
    {
        // The time is set without waiting for the review result, which is ignored, so the pause
        // starts whatever the player does.
        Comment.lastTime = Now;
        GoogleReviewMgr.Review(_ => { });
        Logger.LogComment("show_imm");
        Player.save();
    }

    public static RpcResult rpcCommentReward()
    {
        if (RewardTaken)
            return -1;

        var rewards = CommentDeploy.GetDeploy(1)!.GetDrops();
        // A refusal leaves Comment.get untouched, so the reward can still be claimed later.
        if (Unheld(-2, nameof(rpcCommentReward), rewards) is { } refusal)
            return refusal;

        var granted = ItemsSystem.addItems(EReason.Comment, rewards);
        Comment.get = 1;
        Logger.LogComment("reward");
        return RpcResult.Granted(granted);
    }
}
