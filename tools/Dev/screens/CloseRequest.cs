using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Palisade.Dev;

/// <summary>
/// Asks a game's window to close, as a window manager's close button does, by the message that the window listens to
/// for it. A virtual screen has no window manager, and xdotool can only destroy a window or cut off its program.
/// </summary>
public static class CloseRequest
{
    const int ClientMessage = 33;
    const int LongFormat = 32;

    /// <summary>The size of any X event, which the message is sent as.</summary>
    const int EventSize = 192;

    /// <summary>Answers whether the process had a window on the display that was asked.</summary>
    public static bool Send(string display, Process process)
    {
        if (WindowOf(display, process) is not { } window)
            return false;
        var connection = XOpenDisplay(display);
        if (connection == 0)
            return false;
        try
        {
            var message = new Message
            {
                Type = ClientMessage,
                Display = connection,
                Window = window,
                Kind = XInternAtom(connection, "WM_PROTOCOLS", onlyIfExists: 0),
                Format = LongFormat,
                Protocol = XInternAtom(connection, "WM_DELETE_WINDOW", onlyIfExists: 0),
            };
            _ = XSendEvent(connection, window, propagate: 0, eventMask: 0, ref message);
            _ = XFlush(connection);
            return true;
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    /// <summary>
    /// Destroys the process's window, as another program may, without a word to the game. Answers whether the process
    /// had a window on the display that was asked.
    /// </summary>
    public static bool Destroy(string display, Process process)
    {
        if (WindowOf(display, process) is not { } window)
            return false;
        XdoTool.Run(display, $"windowclose {window}");
        return true;
    }

    static ulong? WindowOf(string display, Process process) =>
        XdoTool.Run(display, $"search --pid {process.Id} --name ^Palisade$") is [var found, ..]
        && ulong.TryParse(found, NumberStyles.None, CultureInfo.InvariantCulture, out var window)
            ? window
            : null;

    /// <summary>A client message as X lays it out on a 64-bit system, padded to the size of every event.</summary>
    [StructLayout(LayoutKind.Explicit, Size = EventSize)]
    struct Message
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(24)] public nint Display;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong Kind;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public ulong Protocol;
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, ulong window, int propagate, long eventMask, ref Message sent);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
