using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>
/// The game as installed in a temporary folder of its own, so that a test may damage what lies beside the executable
/// without touching the build. Only the executable is copied, for the runtime takes the folder of its real file for
/// the game's own; everything else is a link into the build.
/// </summary>
public sealed class Installation : IDisposable
{
    static readonly string Built = System.IO.Path.GetDirectoryName(typeof(Wiring).Assembly.Location)!;

    public Installation()
    {
        foreach (var entry in new DirectoryInfo(Built).EnumerateFileSystemInfos())
        {
            var own = System.IO.Path.Combine(Path, entry.Name);
            if (entry.FullName == typeof(Wiring).Assembly.Location)
                File.Copy(entry.FullName, own);
            else if (entry is DirectoryInfo)
                Directory.CreateSymbolicLink(own, entry.FullName);
            else
                File.CreateSymbolicLink(own, entry.FullName);
        }
    }

    public string Path { get; } = Directory.CreateTempSubdirectory("palisade-install-").FullName;

    public string Program => System.IO.Path.Combine(Path, System.IO.Path.GetFileName(typeof(Wiring).Assembly.Location));

    /// <summary>
    /// Takes a file of the installation for the test's own: nothing of the build stands there any more, and the
    /// folders that lead to it are made real folders of links, so that what the test puts there stays in the test.
    /// </summary>
    public string Own(string relative)
    {
        var names = relative.Split('/');
        var at = Path;
        foreach (var name in names[..^1])
        {
            at = System.IO.Path.Combine(at, name);
            if (new FileInfo(at).LinkTarget is not { } target)
                continue;
            File.Delete(at);
            Directory.CreateDirectory(at);
            foreach (var entry in new DirectoryInfo(target).EnumerateFileSystemInfos())
                File.CreateSymbolicLink(System.IO.Path.Combine(at, entry.Name), entry.FullName);
        }
        at = System.IO.Path.Combine(at, names[^1]);
        File.Delete(at);
        return at;
    }

    /// <summary>Only links and the copied executable are removed: nothing of the build is followed.</summary>
    public void Dispose() => Directory.Delete(Path, recursive: true);
}
