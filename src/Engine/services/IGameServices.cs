namespace Palisade.Engine;

/// <summary>The player's account with its achievements, saved games and leaderboards.</summary>
public interface IGameServices
{
    /// <summary>The player, or null until a sign-in has succeeded.</summary>
    UserProfile? LocalUser { get; }

    void SignIn(Action<bool> done);

    void LoadUser(string id, Action<Reply<UserProfile>> done);

    /// <summary>Reports progress in per cent; 100 unlocks the achievement.</summary>
    void ReportAchievement(string id, double percent, Action<bool> done);

    void LoadAchievements(Action<Reply<AchievementState[]>> done);

    void ListSaves(Action<Reply<SavedGame[]>> done);

    /// <summary>Opens the newest version of a saved game, or an empty one when the name is new.</summary>
    void OpenSave(string name, Action<Reply<SavedGame>> done);

    void ReadSave(SavedGame save, Action<Reply<byte[]>> done);

    void CommitSave(SavedGame save, byte[] bytes, Action<Reply<SavedGame>> done);

    /// <summary>Lets the player pick one of the saved games.</summary>
    void PickSave(string title, int maxShown, Action<Reply<SavedGame>> done);

    void ReportScore(string board, long score, Action<bool> done);

    /// <summary>The player's own all-time entry on a board.</summary>
    void LoadOwnScore(string board, Action<Reply<BoardScore>> done);

    /// <summary>Shows one board, or all of them for null.</summary>
    void ShowLeaderboard(string? board);
}

/// <summary>An account of the game services.</summary>
public sealed record UserProfile(string Id, string Name, bool IsFriend = false);

/// <summary>How far the player is with an achievement.</summary>
public sealed record AchievementState(string Id, bool Completed);

/// <summary>What is known of a saved game apart from its bytes.</summary>
public sealed record SavedGame(string Name, bool IsOpen, TimeSpan TimePlayed, DateTimeOffset Modified);

/// <summary>An entry of a leaderboard. Ranks count from 1.</summary>
public sealed record BoardScore(int Rank, long Value);
