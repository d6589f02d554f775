using System.Globalization;
using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>
/// Tells in the log and on the error stream that the display or the window went away, as the process ends for it.
/// Xlib ends the process with exit code 1 when it loses its connection to the X server, or when the server refuses a
/// request, as it does every request on a window that another program destroyed; it does so with lines of its own and
/// nothing in the log. The game then writes nothing more: every file was written beside its place and then put there,
/// so each save stands as it was last written, as at a kill.
/// </summary>
static unsafe partial class DisplayLoss
{
    /// <summary>Xlib's codes for a request on a window, or on something drawn into, that does not exist.</summary>
    const int BadWindow = 3, BadDrawable = 9;

    const int Ended = 1;

    const string Ending = "and the game ends with it; its saves stand as last written.";

    static bool watching;

    /// <summary>The window's number on the X server, once it is made.</summary>
    static nuint window;

    /// <summary>From now until the process ends, where SDL shows the window through Xlib; elsewhere nothing.</summary>
    public static void Watch(bool onX11)
    {
        if (!onX11 || watching || !Xlib.Present)
            return;
        watching = true;
        // Xlib's own handler, which this one replaces, only prints a line of Xlib's before the process ends.
        _ = Xlib.SetIOErrorHandler(&Lost);
    }

    /// <summary>
    /// From now until the process ends, a request that the display refuses ends the game as a lost display does. Set
    /// once the window is made: while it is made, a refusal is the reason why it has no OpenGL.
    /// </summary>
    /// <param name="xWindow">The window's number on the X server, which the server names when it is gone.</param>
    public static void WatchWindow(nuint xWindow)
    {
        if (!watching)
            return;
        window = xWindow;
        _ = Xlib.SetErrorHandler(&Refused);
    }

    /// <summary>The line for a request that the display refused, which names the window where it is gone.</summary>
    public static string RefusedLine(string display, int errorCode, nuint resource, string refusal) =>
        resource == window && window != 0 && errorCode is BadWindow or BadDrawable
            ? $"The game's window on the display '{LogText.Quote(display)}' was destroyed by another program, "
                + Ending
            : $"The display '{LogText.Quote(display)}' refused a request of the game ({refusal}), " + Ending;

    /// <summary>
    /// Called by Xlib once, on the thread that found the connection lost, before it ends the process.
    /// </summary>
    [UnmanagedCallersOnly]
    static int Lost(nint display)
    {
        Tell(() => $"The display '{LogText.Quote(Xlib.DisplayName(display))}' went away, " + Ending);
        return 0;
    }

    /// <summary>
    /// Called by Xlib on the thread whose request was refused. The process ends here, as Xlib's own handler ends it:
    /// the window and what was drawn into it may be gone, and every later request would be refused too.
    /// </summary>
    [UnmanagedCallersOnly]
    static int Refused(nint display, Xlib.ErrorEvent* error)
    {
        var (code, resource) = (error->ErrorCode, error->ResourceId);
        var request = string.Create(CultureInfo.InvariantCulture, $"{error->RequestCode}.{error->MinorCode}");
        Tell(() => RefusedLine(Xlib.DisplayName(display), code, resource,
            $"{Xlib.ErrorText(display, code)} in request {request}"));
        Exit(Ended);
        return 0;
    }

    /// <summary>Writes the line to the log and the error stream, and lets nothing escape into Xlib.</summary>
    static void Tell(Func<string> line)
    {
        try
        {
            var said = line();
            Log.Error(said);
            Terminal.Error(said);
        }
        catch (Exception)
        {
            // Nothing may escape into Xlib: the process would abort instead of ending as Xlib ends it.
        }
    }

    /// <summary>Ends the process as Xlib does, through the C library's exit.</summary>
    [LibraryImport("libc", EntryPoint = "exit")]
    private static partial void Exit(int code);
}
