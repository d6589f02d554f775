namespace Palisade.Engine;

/// <summary>The sheet that asks the player to rate the game without leaving it.</summary>
public interface IReviewPrompt
{
    /// <summary>Asks for a ticket to launch the sheet with.</summary>
    void Request(Action<Reply<string>> done);

    /// <summary>Answers when the sheet has closed, or at once when the platform chooses not to show it.</summary>
    void Launch(string ticket, Action<ServiceStatus> done);
}
