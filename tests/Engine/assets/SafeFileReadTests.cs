using System.Text;

namespace Palisade.Tests;

/// <summary>Only a regular file is read, on the handle that was looked at, and no more of it than its bound.</summary>
public sealed class SafeFileReadTests : IDisposable
{
    const int Limit = 1000;

    /// <summary>What one read may allocate besides what it keeps: its buffer, its exception.</summary>
    const int ReadAllowanceBytes = 1 << 20;

    static readonly DataFile Bounded = new("bounded", FileKind.Key, Limit);

    readonly Planted planted = new();

    public void Dispose() => planted.Dispose();

    [Theory]
    [InlineData("a pipe", "is a pipe, not a file")]
    [InlineData("a device", "is a device, not a file")]
    [InlineData("a link to a device", "is a device, not a file")]
    [InlineData("a folder", "is a folder, not a file")]
    [InlineData("a socket", "is a socket, not a file")]
    [InlineData("a broken link", ".gone', which does not exist")]
    [InlineData("a sparse file over the bound", "holds more than 1000 bytes")]
    public void WhatIsNoFileWithinItsBoundIsRefusedUnreadAndWithoutWaiting(string what, string why)
    {
        var path = planted.In("key");
        planted.Make(what == "a sparse file over the bound" ? Planted.HugeSparseFile : what, path);
        var before = Planted.Describe(path);
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        var refusal = Planted.Soon(() => Record.Exception(() => SafeFile.Read(path, Bounded)));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, ReadAllowanceBytes);
        var error = Assert.IsType<IOException>(refusal);
        Assert.Contains($"'{path}", error.Message);
        Assert.Contains(why, error.Message);
        Assert.Equal(before, Planted.Describe(path));
    }

    [Theory]
    [InlineData("nothing", null)]
    [InlineData("a file", "outside")]
    [InlineData("a link to a file", "outside")]
    [InlineData("a file at the bound", "")]
    public void AFileOrALinkToOneIsReadAndNothingReadsAsNull(string what, string? read)
    {
        var path = planted.In("key");
        if (what == "a file")
            planted.Make("a file", path);
        else if (what == "a link to a file")
            planted.Link(path, "a file");
        else if (what == "a file at the bound")
            File.WriteAllBytes(path, new byte[Limit]);

        var bytes = SafeFile.Read(path, Bounded);

        Assert.Equal(what == "a file at the bound" ? Limit : read?.Length, bytes?.Length);
        if (read is { Length: > 0 })
            Assert.Equal(read, Encoding.UTF8.GetString(bytes!));
    }

    /// <summary>
    /// A file swapped for a pipe between a look and an open would leave the read waiting for a writer for ever; the
    /// one handle that is looked at is the one that is read.
    /// </summary>
    [Fact]
    public async Task AFileSwappedForAPipeNeverHoldsTheRead()
    {
        var path = planted.In("key");
        var file = planted.Make("a file", planted.In("file"));
        File.Copy(file, path);
        using var stop = new CancellationTokenSource();
        var swapping = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                File.Copy(file, path + ".new", overwrite: true);
                File.Move(path + ".new", path, overwrite: true);
                Planted.MakePipe(path + ".pipe");
                File.Move(path + ".pipe", path, overwrite: true);
            }
        });
        try
        {
            var reads = Planted.Soon(() =>
            {
                var (files, pipes) = (0, 0);
                for (var i = 0; i < 3000; i++)
                {
                    try
                    {
                        if (SafeFile.Read(path, Bounded) is { Length: > 0 })
                            files++;
                    }
                    catch (IOException error) when (error.Message.Contains("is a pipe"))
                    {
                        pipes++;
                    }
                }
                return (files, pipes);
            });
            Assert.Equal(3000, reads.files + reads.pipes);
        }
        finally
        {
            stop.Cancel();
            await swapping;
        }
    }

    [Fact]
    public void AFileThatHoldsMoreThanItsLengthSaysIsStillReadOnlyUpToTheLimit()
    {
        // A file of the process's own state tells a length of 0, and holds more than a kilobyte.
        const string status = "/proc/self/status";
        Assert.Equal(0, new FileInfo(status).Length);

        Assert.Throws<IOException>(() => SafeFile.Read(status, Bounded));
        var roomy = Bounded with { MaxBytes = 100 * Limit };
        Assert.Contains("VmRSS", Encoding.ASCII.GetString(SafeFile.Read(status, roomy)!));
    }
}
