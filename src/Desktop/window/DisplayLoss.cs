using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>
/// Tells in the log and on the error stream that the display went away, as the process ends for it. Xlib ends the
/// process with exit code 1 when it loses its connection to the X server, with a line of its own and nothing in the
/// log. The game then writes nothing more: every file was written beside its place and then put there, so each save
/// stands as it was last written, as at a kill.
/// </summary>
static unsafe class DisplayLoss
{
    static bool watching;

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
    /// Called by Xlib once, on the thread that found the connection lost, before it ends the process.
    /// </summary>
    [UnmanagedCallersOnly]
    static int Lost(nint display)
    {
        try
        {
            var line = $"The display '{LogText.Quote(Xlib.DisplayName(display))}' went away, and the game ends with "
                + "it; its saves stand as last written.";
            Log.Error(line);
            Terminal.Error(line);
        }
        catch (Exception)
        {
            // Nothing may escape into Xlib: the process would abort instead of ending as Xlib ends it.
        }
        return 0;
    }
}
