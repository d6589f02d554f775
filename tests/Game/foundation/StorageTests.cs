using System.Diagnostics;
using System.Text;
using Palisade.Dev;

namespace Palisade.Tests;

public class StorageTests
{
    const string Sample = "城墙 wall";

    [Fact]
    public void TheStoredFormNeverChanges() =>
        Assert.Equal("504B03398E98B2B377B9E6A3513947FD1C", Convert.ToHexString(FileHelper.WrapText(Sample)));

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void AContainerWithAChecksumNoticesEveryChangedByteOfItsBody(byte version)
    {
        var wrapped = FileHelper.CopyFrom(Encoding.UTF8.GetBytes(Sample), version);
        Assert.Equal(Sample, FileHelper.DecodeUTF8CopyTo(wrapped));

        for (var i = 8; i < wrapped.Length; i++)
        {
            var changed = wrapped.ToArray();
            changed[i] ^= 1;
            Assert.Empty(FileHelper.CopyTo(changed));
        }

        Assert.Empty(FileHelper.CopyTo(wrapped[..5]));
    }

    [Fact]
    public void TextsDecodeAlikeFromEveryEncoding()
    {
        Encoding[] encodings = [Encoding.Unicode, Encoding.UTF8, CodePagesEncodingProvider.Instance.GetEncoding(936)!];
        Assert.All(encodings, encoding =>
        {
            byte[] bytes = [.. encoding.Preamble, .. encoding.GetBytes(Sample)];
            Assert.Equal(Sample, FileHelper.DecodeText(bytes));
            Assert.Equal(Sample, FileHelper.DecodeText(FileHelper.CopyFrom(bytes, 3)));
        });
    }

    [Fact]
    public void AnEmptyTextDeletesItsKeyAndClearingGoesByNameAlone()
    {
        using var game = HeadlessGame.Start();
        string[] keys = ["gone", "kept", "my_storage"];
        foreach (var key in keys)
            LocalStorage.Write(key, Sample);

        LocalStorage.Write("gone", "");
        LocalStorage.ClearByKey("storage");

        Assert.Equal([null, Sample, null], keys.Select(LocalStorage.Read));
    }

    [Fact]
    public void ProgressIsStoredWithAChecksumAndFilesWrittenWithoutOneStillRead()
    {
        using var game = HeadlessGame.Start();
        string[] keys = [G.SAVE_PLAYER, G.SAVE_FIGHT, G.SAVE_SETTING, "horiz"];
        foreach (var key in keys)
            LocalStorage.Write(key, key == "horiz" ? "1" : Sample);

        var stored = keys.Select(key => File.ReadAllBytes(game.StoredFile(key))).ToList();
        Assert.Equal([4, 4, 3, 3], stored.Select(bytes => (int)bytes[2]));
        Assert.Equal(7, stored[3].Length);

        File.WriteAllBytes(game.StoredFile(G.SAVE_PLAYER), FileHelper.WrapText(Sample, FileHelper.StoredVersion));
        Assert.Equal(Sample, LocalStorage.Read(G.SAVE_PLAYER));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteThroughALinkGoesOnlyIntoAFolderThatExistsAndBuildsNoneOutside(bool folderExists)
    {
        var outside = Directory.CreateTempSubdirectory("palisade-").FullName;
        var target = Path.Combine(outside, "missing", G.SAVE_SETTING);
        if (folderExists)
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        try
        {
            using var game = HeadlessGame.Boot(new GameSetup
            {
                BeforeBoot = game =>
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(game.StoredFile(G.SAVE_SETTING))!);
                    File.CreateSymbolicLink(game.StoredFile(G.SAVE_SETTING), target);
                },
            });

            Assert.Equal(folderExists, Directory.Exists(Path.GetDirectoryName(target)));
            Assert.Equal(folderExists, File.Exists(target));
            Assert.Equal(target, new FileInfo(game.StoredFile(G.SAVE_SETTING)).LinkTarget);
            Assert.Equal(folderExists ? 0 : 1, game.Errors.Count(line => line.Contains("folder that does not exist")));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>Reading one of these whole ran the start out of memory, or read a device as a damaged save.</summary>
    [Theory]
    [InlineData(G.SAVE_PLAYER, "a file of 1.9 GB")]
    [InlineData(G.SAVE_FIGHT, "a file of 1.9 GB")]
    [InlineData(G.SAVE_PLAYER, "a link to /dev/zero")]
    [InlineData(G.SAVE_SETTING, "a link to /dev/zero")]
    public void ASaveFarLargerThanAnyOrADeviceIsRefusedUnread(string key, string planted)
    {
        const long HugeBytes = 1_900_000_000, ReadAllowanceBytes = 1 << 20;
        using var game = HeadlessGame.Start();
        var file = game.StoredFile(key);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        if (planted == "a link to /dev/zero")
            File.CreateSymbolicLink(file, "/dev/zero");
        else
        {
            // A hole: it takes no room on the disk.
            using var stream = File.Create(file);
            stream.SetLength(HugeBytes);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<IOException>(() => LocalStorage.ReadOrThrow(key));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, ReadAllowanceBytes);
    }

    [Fact]
    public void AFullDiskKeepsTheOldSaveAndTheWriteIsMadeLater()
    {
        if (!File.Exists("/dev/full"))
            return;
        using var game = HeadlessGame.BootToHub();
        game.Run(1);
        var before = LocalStorage.Read(G.SAVE_PLAYER);
        var partial = File.CreateSymbolicLink(game.StoredFile(G.SAVE_PLAYER) + SafeFile.PartialSuffix, "/dev/full");

        Player.data.player.nick = "Later";
        Player.save();
        game.Run(1);
        Assert.Equal(before, LocalStorage.Read(G.SAVE_PLAYER));
        Assert.Contains("disk space is full", game.TextOf("UITips/BgRed"));
        Assert.Empty(game.Errors);

        partial.Delete();
        game.RunUntil(() => LocalStorage.Read(G.SAVE_PLAYER)!.Contains("Later"));
    }

    [Fact]
    public void ASaveThatMayNotBeReplacedLeavesNoStumpAndThePlayerIsToldOnce()
    {
        using var game = HeadlessGame.BootToHub();
        game.Run(1);
        var outside = Directory.CreateTempSubdirectory("palisade-").FullName;
        var target = Path.Combine(outside, G.SAVE_PLAYER);
        File.Move(game.StoredFile(G.SAVE_PLAYER), target);
        File.CreateSymbolicLink(game.StoredFile(G.SAVE_PLAYER), target);
        var before = File.ReadAllBytes(target);
        try
        {
            // Not even its owner may replace an immutable file: the rename is refused, as a file's mode cannot make
            // it refused to a test that runs as root.
            if (!Attributes(target, "+i"))
                return;
            Player.data.player.nick = "Later";
            Player.save();
            var notices = new HashSet<UITips>();
            for (var frame = 0; frame < NoticeWatchFrames; frame++)
            {
                game.Step();
                if (game.Panel<UITips>() is { } tip && game.TextOf("UITips/BgRed") == G.R(UnsavedNotice))
                    notices.Add(tip);
            }

            Assert.False(File.Exists(target + SafeFile.PartialSuffix));
            Assert.Equal(before, File.ReadAllBytes(target));
            Assert.Single(notices);
            Assert.InRange(game.Errors.Count(line => line.StartsWith("Could not write the \"player\" save")), 2, 3);
        }
        finally
        {
            Attributes(target, "-i");
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>Three tries of a refused write, five seconds apart, at 60 frames a second.</summary>
    const int NoticeWatchFrames = 12 * 60;

    const string UnsavedNotice = "当前进度无法保存.";

    /// <summary>Changes a file's attributes; false where the system lacks the tool or refuses the change.</summary>
    static bool Attributes(string path, string change)
    {
        try
        {
            var start = new ProcessStartInfo("chattr", [change, path]) { RedirectStandardError = true };
            using var tool = Process.Start(start)!;
            tool.WaitForExit();
            return tool.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
