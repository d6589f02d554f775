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
        // Xlib's own handler, which this one replaces, says no more than Xlib's line, and ends the process the same way.
        _ = Xlib.SetIOErrorHandler(&Lost);
    }

    /// <summary>Called by Xlib once, on the thread that found the connection lost; Xlib ends the process on return.</summary>
    [UnmanagedCallersOnly]
    static int Lost(nint display)
    {
        var name = Xlib.DisplayName(display);
        var line = $"The display '{LogText.Quote(name)}' went away, and the game ends with it; its saves stand as last "
            + "written.";
        Log.Error(line);
        Terminal.Error(line);
        return 0;
    }
}
