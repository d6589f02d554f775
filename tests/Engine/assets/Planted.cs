using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Palisade.Tests;

/// <summary>
/// Things that stand where a file is looked for, made in a folder of the test's own: never the machine's devices.
/// </summary>
sealed class Planted : IDisposable
{
    public readonly string Folder = Directory.CreateTempSubdirectory("palisade-planted-").FullName;

    readonly List<IDisposable> held = [];

    public string In(string name) => Path.Combine(Folder, name);

    /// <summary>Makes what a row names at the path: "a pipe", "a device", "a folder", "a socket", "a file".</summary>
    public string Make(string what, string path)
    {
        switch (what)
        {
            case "a pipe":
                MakePipe(path);
                break;
            case "a device":
                // Reads as empty, and what is written to it vanishes.
                Run("mknod", path, "c", "1", "3");
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                held.Add(socket);
                break;
            default:
                File.WriteAllText(path, "outside");
                break;
        }

        return path;
    }

    /// <summary>A link at the path to a thing made beside it, named after the path.</summary>
    public string Link(string path, string what) =>
        File.CreateSymbolicLink(path, Make(what, path + ".target")).FullName;

    /// <summary>Type, device number, inode and content: what tells that a thing is still the same.</summary>
    public static string Describe(string path)
    {
        var stat = Run("stat", "-c", "%F %t:%T %i", path);
        return File.Exists(path) && stat.StartsWith("regular", StringComparison.Ordinal)
            && new FileInfo(path).Length < ContentShownBytes
            ? stat + " " + Convert.ToHexString(File.ReadAllBytes(path))
            : stat + (Directory.Exists(path) ? " " + string.Join(' ', Directory.GetFileSystemEntries(path)) : "");
    }

    const int ContentShownBytes = 1 << 20;

    /// <summary>Runs what might wait for ever on a pipe, failing the test instead of hanging it.</summary>
    public static T Soon<T>(Func<T> action) => Task.Run(action).WaitAsync(TimeSpan.FromSeconds(10)).Result;

    public static void MakePipe(string path) => Assert.Equal(0, MakeFifo(path, PipeMode));

    const int PipeMode = 0x1A4;

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo(string path, int mode);

    static string Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
    }

    public void Dispose()
    {
        foreach (var thing in held)
            thing.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
