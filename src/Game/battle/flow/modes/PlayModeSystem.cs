/*
 * Keeps the selected difficulty in the player's saved data; choosing a different one notifies
 * listeners and saves, choosing the same one does nothing.
 */
namespace ts;

/// <summary>The difficulty selected on the stage screens.</summary>
public static class PlayModeSystem
{
    public static Difficult curDiff => (Difficult)Player.data.playMode.diff;

    public static void setDifficult(Difficult diff)
    {
        if (diff == curDiff)
            return;

        Player.data.playMode.diff = (int)diff;
        GameEventCenter.Send(GameEvent.PlayModeChange, null);
        Player.save();
    }
}
