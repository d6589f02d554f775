using System.Runtime.InteropServices;

namespace Palisade.Desktop;

/// <summary>
/// The few calls into Xlib that SDL does not make for us: its handlers of errors are the process's own, and by default
/// they end the process with a line of Xlib's. The library is looked for only where SDL shows the window through X11,
/// and where it is missing, nothing here does anything.
/// </summary>
static unsafe class Xlib
{
    const string LibraryName = "libX11.so.6";

    /// <summary>How long a text of Xlib's may be, in bytes, its end included.</summary>
    const int TextBytes = 256;

    static readonly nint Library = Load();

    static readonly delegate* unmanaged<nint, nint> SetErrorHandlerCall = (delegate* unmanaged<nint, nint>)
        Find("XSetErrorHandler");

    static readonly delegate* unmanaged<nint, nint> SetIOErrorHandlerCall = (delegate* unmanaged<nint, nint>)
        Find("XSetIOErrorHandler");

    static readonly delegate* unmanaged<nint, int, byte*, int, int> GetErrorTextCall =
        (delegate* unmanaged<nint, int, byte*, int, int>)Find("XGetErrorText");

    static readonly delegate* unmanaged<nint, byte*> DisplayStringCall = (delegate* unmanaged<nint, byte*>)
        Find("XDisplayString");

    /// <summary>Whether Xlib is in the process, so that its handlers can be set.</summary>
    public static bool Present => SetErrorHandlerCall != null && SetIOErrorHandlerCall != null;

    /// <summary>Sets the handler of protocol errors (requests that the server refused), and answers the last.</summary>
    public static nint SetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler) =>
        Present ? SetErrorHandlerCall((nint)handler) : 0;

    /// <summary>Puts back a handler of protocol errors that an earlier call answered.</summary>
    public static void RestoreErrorHandler(nint handler)
    {
        if (Present)
            _ = SetErrorHandlerCall(handler);
    }

    /// <summary>
    /// Sets the handler of a connection lost to the display, which Xlib calls once and then ends the process with
    /// exit code 1, and answers the last one.
    /// </summary>
    public static nint SetIOErrorHandler(delegate* unmanaged<nint, int> handler) =>
        Present ? SetIOErrorHandlerCall((nint)handler) : 0;

    /// <summary>Xlib's words for an error code, as "BadValue (integer parameter out of range for operation)".</summary>
    public static string ErrorText(nint display, int code)
    {
        if (GetErrorTextCall == null)
            return $"X error {code}";
        var text = stackalloc byte[TextBytes];
        text[0] = 0;
        _ = GetErrorTextCall(display, code, text, TextBytes);
        return Marshal.PtrToStringUTF8((nint)text) is { Length: > 0 } said ? said : $"X error {code}";
    }

    /// <summary>The name of the display that a connection leads to, such as ":0".</summary>
    public static string DisplayName(nint display) =>
        DisplayStringCall == null || display == 0
            ? ""
            : Marshal.PtrToStringUTF8((nint)DisplayStringCall(display)) ?? "";

    static nint Load() =>
        (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        && NativeLibrary.TryLoad(LibraryName, out var library) ? library : 0;

    static nint Find(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var call) ? call : 0;

    /// <summary>Xlib's report of a protocol error, as its header lays it out.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
