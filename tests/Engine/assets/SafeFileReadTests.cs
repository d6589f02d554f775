using System.Diagnostics;
using System.Text;

namespace Palisade.Tests;

/// <summary>Only a regular file is read, and a bounded read keeps no more than its bound.</summary>
public sealed class SafeFileReadTests : IDisposable
{
    const int Limit = 1000;

    /// <summary>What one read may allocate besides what it keeps: its buffer, its exception.</summary>
    const int ReadAllowanceBytes = 1 << 20;

    readonly string folder = Directory.CreateTempSubdirectory("palisade-read-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("a file", true)]
    [InlineData("a link to a file", true)]
    [InlineData("a folder", false)]
    [InlineData("a pipe", false)]
    [InlineData("a broken link", false)]
    [InlineData("/dev/zero", false)]
    [InlineData("a link to /dev/zero", false)]
    public async Task OnlyARegularFileOrALinkToOneIsRegular(string planted, bool regular)
    {
        var path = Plant(planted);

        // Asking must not wait on what is there: a pipe is asked about without waiting for a writer.
        Assert.Equal(regular, await Task.Run(() => SafeFile.IsRegular(path)).WaitAsync(TimeSpan.FromSeconds(10)));
        if (!regular)
            Assert.Throws<IOException>(() => SafeFile.ReadRegular(path, Limit));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(Limit, true)]
    [InlineData(Limit + 1, false)]
    [InlineData(1_900_000_000L, false)]
    public void AFileIsReadWholeOnlyUpToTheLimit(long length, bool read)
    {
        var path = Path.Combine(folder, "sized");
        using (var file = File.Create(path))
        {
            // Beyond its first bytes a file so made is a hole, which takes no room on the disk.
            file.Write("start"u8);
            file.SetLength(length);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var bytes = read ? SafeFile.ReadRegular(path, Limit) : null;
        if (!read)
            Assert.Throws<IOException>(() => SafeFile.ReadRegular(path, Limit));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, ReadAllowanceBytes);
        Assert.Equal(read ? File.ReadAllBytes(path) : null, bytes);
        Assert.Equal(length, new FileInfo(path).Length);
    }

    [Fact]
    public void AFileThatHoldsMoreThanItsLengthSaysIsStillReadOnlyUpToTheLimit()
    {
        // A file of the process's own state tells a length of 0, and holds more than a kilobyte.
        const string status = "/proc/self/status";
        Assert.Equal(0, new FileInfo(status).Length);

        Assert.Throws<IOException>(() => SafeFile.ReadRegular(status, Limit));
        Assert.Contains("VmRSS", Encoding.ASCII.GetString(SafeFile.ReadRegular(status, 100 * Limit)));
    }

    string Plant(string planted)
    {
        var path = Path.Combine(folder, "planted");
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "sound");
        switch (planted)
        {
            case "a file":
                return file;
            case "a link to a file":
                File.CreateSymbolicLink(path, file);
                return path;
            case "a folder":
                return Directory.CreateDirectory(path).FullName;
            case "a pipe":
                Process.Start("mkfifo", path).WaitForExit();
                return path;
            case "a broken link":
                File.CreateSymbolicLink(path, path + ".gone");
                return path;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                return path;
            default:
                return planted;
        }
    }
}
