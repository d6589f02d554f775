using System.Text;

namespace Palisade.Tests;

/// <summary>A write replaces only a regular file, or makes one where nothing stands, following no stale name.</summary>
public sealed class SafeFileWriteTests : IDisposable
{
    static readonly DataFile Bounded = new("bounded", FileKind.Save, 16);

    readonly Planted planted = new();

    public void Dispose() => planted.Dispose();

    string Target => planted.In("key");

    string Partial => Target + SafeFile.PartialSuffix;

    [Theory]
    [InlineData("a device")]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    [InlineData("a link to a device")]
    [InlineData("a link to a pipe")]
    [InlineData("a link to a folder")]
    public void WhatIsNoFileIsNeverReplaced(string what)
    {
        var kept = what.StartsWith("a link to ", StringComparison.Ordinal)
            ? planted.Link(Target, what["a link to ".Length..]) + ".target"
            : planted.Make(what, Target);
        var before = (Planted.Describe(Target), Planted.Describe(kept));

        var refusal = Planted.Soon(() => Record.Exception(() => SafeFile.Write(Target, Bounded, "new"u8)));

        Assert.IsAssignableFrom<IOException>(refusal);
        Assert.Equal(before, (Planted.Describe(Target), Planted.Describe(kept)));
        Assert.False(Path.Exists(Partial));
    }

    [Theory]
    [InlineData("a link to a file")]
    [InlineData("a link to a pipe")]
    [InlineData("a link to a device")]
    [InlineData("a pipe")]
    [InlineData("a device")]
    [InlineData("an empty folder")]
    public void AStaleTemporaryIsMadeAnewAndWhatItLeadsToIsLeftAlone(string what)
    {
        File.WriteAllText(Target, "old");
        string? outside = null;
        if (what == "an empty folder")
            Directory.CreateDirectory(Partial);
        else if (what.StartsWith("a link to ", StringComparison.Ordinal))
            outside = planted.Link(Partial, what["a link to ".Length..]) + ".target";
        else
            planted.Make(what, Partial);
        var before = outside == null ? null : Planted.Describe(outside);

        Planted.Soon(() =>
        {
            SafeFile.Write(Target, Bounded, "new"u8);
            return true;
        });

        Assert.Equal("new", File.ReadAllText(Target));
        Assert.False(Path.Exists(Partial));
        if (outside != null)
            Assert.Equal(before, Planted.Describe(outside));
    }

    [Fact]
    public void ATemporaryFolderThatHoldsFilesIsRefusedAndKept()
    {
        File.WriteAllText(Target, "old");
        planted.Make("a folder", Partial);

        Assert.Throws<IOException>(() => SafeFile.Write(Target, Bounded, "new"u8));
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.True(Directory.Exists(Path.Combine(Partial, "inside")));
    }

    [Fact]
    public void AWriteLargerThanItsBoundIsRefusedAndTheOldFileKept()
    {
        File.WriteAllText(Target, "old");

        var error = Assert.Throws<IOException>(() => SafeFile.Replace(Target, Bounded, new byte[17]));

        Assert.Contains("more than the 16", error.Message);
        Assert.False(SafeFile.IsDiskFull(error));
        Assert.Equal("old", File.ReadAllText(Target));
        SafeFile.Replace(Target, Bounded, new byte[16]);
        Assert.Equal(16, new FileInfo(Target).Length);
    }

    /// <summary>
    /// A write past the largest file that the system allows (EFBIG) fails as on a full disk, whether the bound is
    /// the process's (ulimit -f) or, as here, the file system's.
    /// </summary>
    [Fact]
    public void AWritePastTheLargestFileAllowedReadsAsAFullDisk()
    {
        const long FarBeyondAnyDisk = 1L << 62;
        using var stream = new FileStream(Target, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Position = FarBeyondAnyDisk;

        var error = Record.Exception(() => SafeFile.WriteAll(stream, "far"u8, Target));

        // A file system that holds files that large takes the write, and shows nothing.
        if (error == null)
            return;
        Assert.True(error is IOException refusal && SafeFile.IsDiskFull(refusal), error.ToString());
        Assert.Contains(Target, error.Message);
    }

    [Fact]
    public void ALinkIsFollowedToAFileOrToNothingInAFolderThatExists()
    {
        var file = planted.Link(Target, "a file") + ".target";
        SafeFile.Write(Target, Bounded, "new"u8);
        Assert.Equal(("new", file), (File.ReadAllText(file), new FileInfo(Target).LinkTarget));

        var nowhere = planted.In("missing/file");
        File.Delete(Target);
        File.CreateSymbolicLink(Target, nowhere);
        var error = Assert.Throws<DirectoryNotFoundException>(() => SafeFile.Write(Target, Bounded, "new"u8));
        Assert.Contains("in a folder that does not exist", error.Message);
        Assert.False(Directory.Exists(planted.In("missing")));
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a device")]
    [InlineData("a folder")]
    [InlineData("a socket")]
    public void AJournalIsAppendedOnlyToAFileAndRefusedElseWithoutWaiting(string what)
    {
        planted.Make(what, Target);
        var before = Planted.Describe(Target);

        var refusal = Planted.Soon(() => Record.Exception(() => SafeFile.Append(Target, Bounded, "entry\n"u8)));

        Assert.IsAssignableFrom<IOException>(refusal);
        Assert.Equal(before, Planted.Describe(Target));
    }

    [Fact]
    public void AJournalIsMadeAndThenAppendedTo()
    {
        var linked = planted.Link(Target, "a file") + ".target";
        SafeFile.Append(Target, Bounded, "one\n"u8);
        SafeFile.Append(planted.In("fresh"), Bounded, "two\n"u8);
        Assert.Equal(("outsideone\n", "two\n"), (File.ReadAllText(linked), File.ReadAllText(planted.In("fresh"))));
    }

    [Fact]
    public void ANewLogIsMadeBesideAStaleLinkWithoutTouchingWhereItLeads()
    {
        var outside = planted.Link(Partial, "a file") + ".target";
        using (var log = SafeFile.CreateNew(Partial))
            log.Write("line\n"u8);
        Assert.Equal(("outside", "line\n"), (File.ReadAllText(outside), File.ReadAllText(Partial)));
        Assert.Null(new FileInfo(Partial).LinkTarget);
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a file", true)]
    [InlineData("a link to a file", true)]
    [InlineData("a folder", false)]
    [InlineData("a pipe", false)]
    [InlineData("a device", false)]
    [InlineData("a link to a device", false)]
    [InlineData("a link to a folder", false)]
    public void AMoveReplacesAFileOrALinkAsANameAndNothingElse(string what, bool moved)
    {
        var from = planted.Make("a file", planted.In("from"));
        File.WriteAllText(from, "moved");
        string? linked = null;
        if (what.StartsWith("a link to ", StringComparison.Ordinal))
            linked = planted.Link(Target, what["a link to ".Length..]) + ".target";
        else if (what != "nothing")
            planted.Make(what, Target);
        var before = Planted.Describe(Path.Exists(Target) ? Target : from);

        var refusal = Record.Exception(() => SafeFile.Move(from, Target));

        Assert.Equal(moved, refusal == null);
        Assert.Equal(moved ? "moved" : before, moved ? File.ReadAllText(Target) : Planted.Describe(Target));
        if (linked != null && moved)
            Assert.Equal("outside", File.ReadAllText(linked));
        if (linked != null && !moved)
            Assert.NotNull(new FileInfo(Target).LinkTarget);
    }

    [Theory]
    [InlineData("a file", "'{0}' is a file, not a folder.")]
    [InlineData("a broken link", "'{0}' is a link to a folder that does not exist ('{1}').")]
    public void AFolderIsNotMadeWhereAFileOrABrokenLinkStands(string what, string message)
    {
        var folder = planted.In("data/localstorage");
        var missing = planted.In("missing");
        Directory.CreateDirectory(planted.In("data"));
        if (what == "a file")
            File.WriteAllText(folder, "");
        else
            File.CreateSymbolicLink(folder, missing);

        var error = Assert.Throws<IOException>(() => SafeFile.MakeFolder(Path.Combine(folder, "inner")));

        Assert.Equal(string.Format(message, folder, missing), error.Message);
        Assert.False(Directory.Exists(missing));
        SafeFile.MakeFolder(planted.In("a/b/c"));
        Assert.True(Directory.Exists(planted.In("a/b/c")));
    }
}
