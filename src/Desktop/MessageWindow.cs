using SDL;
using static SDL.SDL3;

namespace Palisade.Desktop;

/// <summary>
/// Shows a reason why the game did not start in a small window of its own, for a player who started it from a desktop
/// and reads no error stream. Where no display answers, nothing is shown and nothing waits.
/// </summary>
public static unsafe class MessageWindow
{
    /// <summary>Set to any value, it keeps the window from appearing: a test or a script has nobody to close it.</summary>
    public const string Unwanted = "PALISADE_NO_MESSAGE_BOX";

    const string Title = "Palisade";

    /// <summary>Returns when the player has closed the window, or at once when it cannot be shown.</summary>
    public static void Show(string message)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Unwanted)))
            return;
        // Needs no SDL_Init: it opens the display by itself, and answers false when there is none.
        _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
    }
}
