using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Palisade.Tests;

/// <summary>
/// Things that stand where a file is looked for, made in a folder of the test's own: never the machine's devices.
/// </summary>
sealed class Planted : IDisposable
{
    public const string Pipe = "a pipe";

    /// <summary>A character device 1,3: it reads as empty, and what is written to it vanishes.</summary>
    public const string Device = "a device";

    public const string DeviceLink = LinkTo + Device;

    public const string PipeLink = LinkTo + Pipe;

    /// <summary>A folder that holds a folder named "inside", so that it is no empty one to be removed.</summary>
    public const string Folder = "a folder";

    /// <summary>Only a fixture that holds it makes one: the file goes with the socket bound to it.</summary>
    public const string Socket = "a socket";

    /// <summary>A file that holds "outside".</summary>
    public const string PlainFile = "a file";

    /// <summary>A link to a name beside it, which does not exist.</summary>
    public const string BrokenLink = "a broken link";

    /// <summary>A link to nothing in a folder that does not exist, so that a write through it cannot be made.</summary>
    public const string LinkIntoNowhere = "a link to nothing in a missing folder";

    /// <summary>A hole of <see cref="HugeBytes"/> bytes, which takes no room on the disk.</summary>
    public const string HugeSparseFile = "a file of 1.9 GB";

    public const string NoJson = "a file that holds no JSON";

    /// <summary>What a row names before a kind of thing to make a link to it, at the path and ".target".</summary>
    const string LinkTo = "a link to ";

    const long HugeBytes = 1_900_000_000;

    readonly string folder = Directory.CreateTempSubdirectory("palisade-planted-").FullName;

    readonly List<IDisposable> held = [];

    public string In(string name) => Path.Combine(folder, name);

    /// <summary>Makes what a row names at the path, a socket too.</summary>
    public string Make(string what, string path)
    {
        if (what != Socket)
            return Plant(path, what);
        var socket = new System.Net.Sockets.Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        held.Add(socket);
        return path;
    }

    /// <summary>A link at the path to a thing made beside it, named after the path.</summary>
    public string Link(string path, string what) => Make(LinkTo + what, path);

    /// <summary>Makes what a row names at the path, in place of whatever file stands there.</summary>
    public static string Plant(string path, string what)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        switch (what)
        {
            case Pipe:
                MakePipe(path);
                break;
            case Device:
                Run("mknod", path, "c", "1", "3");
                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case PlainFile:
                File.WriteAllText(path, "outside");
                break;
            case BrokenLink:
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case LinkIntoNowhere:
                File.CreateSymbolicLink(path, Path.Combine(Path.GetDirectoryName(path)!, "gone", "file"));
                break;
            case HugeSparseFile:
                using (var stream = File.Create(path))
                    stream.SetLength(HugeBytes);
                break;
            case NoJson:
                File.WriteAllText(path, "{broken");
                break;
            case var link when link.StartsWith(LinkTo, StringComparison.Ordinal):
                File.CreateSymbolicLink(path, Plant(path + ".target", link[LinkTo.Length..]));
                break;
            default:
                throw new ArgumentException(what, nameof(what));
        }

        return path;
    }

    /// <summary>
    /// Type, device numbers, inode, size, where a link leads, and what a small file or a folder holds: what tells that
    /// a thing is still the same. A link is told apart from where it leads, and no pipe or device is opened.
    /// </summary>
    public static string Describe(string path)
    {
        var stat = Run("stat", "-c", "%F %t:%T %i %s", path) + " " + new FileInfo(path).LinkTarget;
        return File.Exists(path) && stat.StartsWith("regular", StringComparison.Ordinal)
            && new FileInfo(path).Length < ContentShownBytes
            ? stat + " " + Convert.ToHexString(File.ReadAllBytes(path))
            : stat + (Directory.Exists(path) ? " " + string.Join(' ', Directory.GetFileSystemEntries(path)) : "");
    }

    const int ContentShownBytes = 1 << 20;

    /// <summary>Runs what might wait for ever on a pipe, failing the test instead of hanging it.</summary>
    public static T Soon<T>(Func<T> action) => Task.Run(action).WaitAsync(TimeSpan.FromSeconds(10)).Result;

    /// <summary>
    /// Runs some work that must not wait on what stands at the path. Past the deadline the work is taken to wait on a
    /// pipe there, and the pipe is opened both ways again and again until the work ends, so the test fails rather than
    /// hangs.
    /// </summary>
    public static void Within(TimeSpan deadline, string path, Action work)
    {
        using var done = new ManualResetEventSlim();
        var waited = false;
        var watchdog = new Thread(() =>
        {
            if (done.Wait(deadline))
                return;
            waited = true;
            while (!done.Wait(Pulse))
            {
                try
                {
                    using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite))
                    {
                    }
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    // Whatever stands there now, the work has the next pulse to end.
                }
            }
        });
        watchdog.Start();
        try
        {
            work();
        }
        finally
        {
            done.Set();
            watchdog.Join();
        }

        Assert.False(waited, $"it waited on {path} for more than {deadline.TotalSeconds} s");
    }

    static readonly TimeSpan Pulse = TimeSpan.FromMilliseconds(50);

    public static void MakePipe(string path) => Assert.Equal(0, MakeFifo(path, PipeMode));

    const int PipeMode = 0x1A4;

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    static extern int MakeFifo(string path, int mode);

    /// <summary>Runs a tool to its end and gives what it printed, failing the test where the tool fails.</summary>
    public static string Run(string tool, params string[] arguments)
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
        Directory.Delete(folder, recursive: true);
    }
}
