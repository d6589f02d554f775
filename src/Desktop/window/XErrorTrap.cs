using System.Globalization;
using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>
/// Holds the first protocol error that the display answers while it lasts, where Xlib would end the process with a
/// line of its own. A driver that cannot give the window OpenGL may ask the display for what it does not offer, and the
/// error is then the reason why the window has no OpenGL.
/// </summary>
sealed unsafe class XErrorTrap : IDisposable
{
    /// <summary>The trap set now: Xlib's handler is one for the whole process.</summary>
    static XErrorTrap? set;

    readonly nint previous;
    string? caught;

    XErrorTrap() => previous = Xlib.SetErrorHandler(&Catch);

    /// <summary>The error caught, in Xlib's words and with the request that it answered, or null.</summary>
    public string? Caught => caught;

    /// <summary>A trap on the display where SDL shows the window through Xlib; elsewhere none.</summary>
    public static XErrorTrap? Set(bool onX11)
    {
        if (!onX11 || !Xlib.Present || set != null)
            return null;
        return set = new XErrorTrap();
    }

    public void Dispose()
    {
        Xlib.RestoreErrorHandler(previous);
        set = null;
    }

    /// <summary>Keeps the first error and lets the call that met it fail: returning is all that Xlib asks.</summary>
    [UnmanagedCallersOnly]
    static int Catch(nint display, Xlib.ErrorEvent* error)
    {
        try
        {
            if (set is { caught: null } trap)
            {
                trap.caught = string.Create(CultureInfo.InvariantCulture,
                    $"{Xlib.ErrorText(display, error->ErrorCode)} in request {error->RequestCode}.{error->MinorCode}");
            }
        }
        catch (Exception)
        {
            // Nothing may escape into Xlib: the process would abort. The failed call still answers for itself.
        }
        return 0;
    }
}
