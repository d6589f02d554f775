namespace deploys;

/// <summary>
/// What the boot screen tells a player whose save was refused. In English as it stands: it names files, and is shown
/// when something is already wrong.
/// </summary>
public static class SaveRefusal
{
    const string PlayerWayBack =
        "Move it somewhere safe and start again: the game brings back its latest backup, if it has one.";

    /// <summary>The message for the save refused last, or null when none was.</summary>
    public static string? Text() => SaveFile.Refused is { } reason
        ? $"Your save cannot be read, and it has been left as it is.\n{reason}\n{PlayerWayBack}"
        : null;
}
