using System.ComponentModel;
using System.Runtime.InteropServices;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// Ignores signals in this process until disposed, as nohup or a shell's background job leaves them for everything
/// that it starts, and then gives each back exactly the handling that it had.
/// </summary>
public sealed class IgnoredSignals : IDisposable
{
    /// <summary>
    /// Room for the C library's struct sigaction, which is 152 bytes on 64-bit Linux; the handler comes first.
    /// </summary>
    const int ActionBytes = 256;

    const nint Ignore = 1;

    readonly List<(int Number, byte[] Action)> kept = [];

    public IgnoredSignals(params PosixSignal[] signals)
    {
        var ignoring = new byte[ActionBytes];
        BitConverter.TryWriteBytes(ignoring, (long)Ignore);
        foreach (var signal in signals)
        {
            var number = VirtualScreen.NumberOf(signal);
            var action = new byte[ActionBytes];
            if (sigaction(number, ignoring, action) != 0)
            {
                Dispose();
                throw new Win32Exception(Marshal.GetLastPInvokeError());
            }
            kept.Add((number, action));
        }
    }

    public void Dispose()
    {
        foreach (var (number, action) in kept)
            _ = sigaction(number, action, null);
        kept.Clear();
    }

    [DllImport("libc", SetLastError = true)]
    static extern int sigaction(int signal, byte[] action, byte[]? old);
}
