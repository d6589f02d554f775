using System.Diagnostics;

namespace Palisade.Tests;

/// <summary>
/// A folder on a small file system of its own that is full, for as long as the filler stays: what is written there
/// fails as on a full disk. Null where the system does not let the test mount one.
/// </summary>
public sealed class FullDisk : IDisposable
{
    const string Size = "64k";

    FullDisk(string folder) => Folder = folder;

    public string Folder { get; }

    string Filler => Path.Combine(Folder, "filler");

    /// <summary>Mounts the file system at a folder, which is made. It has room until <see cref="Fill"/>.</summary>
    public static FullDisk? At(string folder)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        Directory.CreateDirectory(folder);
        string[] arguments = ["-t", "tmpfs", "-o", $"size={Size}", "tmpfs", folder];
        using var mount = Process.Start(new ProcessStartInfo("mount", arguments)
        {
            RedirectStandardError = true,
        })!;
        mount.WaitForExit();
        return mount.ExitCode == 0 ? new FullDisk(folder) : null;
    }

    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void MakeRoom() => File.Delete(Filler);

    public void Dispose()
    {
        using var unmount = Process.Start("umount", [Folder]);
        unmount.WaitForExit();
    }
}
