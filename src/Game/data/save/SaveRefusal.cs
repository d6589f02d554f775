namespace deploys;

/// <summary>
/// What the boot screen tells a player whose save was refused. In English as it stands: it names files, and is shown
/// when something is already wrong.
/// </summary>
public static class SaveRefusal
{
    const string PlayerWayBack =
        "Move it somewhere safe and start again: the game brings back its latest backup, if it has one.";

    const string BattleWayBack =
        "Move it somewhere safe and start again: your progress is kept, only that battle is lost.";

    /// <summary>The message for the save refused last, or null when none was.</summary>
    public static string? Text()
    {
        if (SaveFile.Refused is not var (key, reason))
            return null;

        var what = key == G.SAVE_FIGHT ? "The battle under way" : "Your save";
        var wayBack = key == G.SAVE_FIGHT ? BattleWayBack : PlayerWayBack;
        return $"{what} cannot be read, and it has been left as it is.\n{reason}\n{wayBack}";
    }
}
