/*
 * Checks how stored keys are wrapped, read, written and refused on a real file system. The first
 * tests work on the FileHelper container alone; the later ones start a headless game, whose data
 * folder LocalStorage uses, and put obstacles such as pipes, devices, links or a full disk in a
 * key's place. The two that watch for tips step the game for NoticeWatchFrames, long enough for a
 * refused save to be tried again. Cases that need mount or chattr return early, and so pass, where
 * the system refuses those tools.
 */
using System.Diagnostics;
using System.Text;
using Palisade.Dev;

namespace Palisade.Tests;

public class StorageTests
{
    /// <summary>
    /// Chinese and ASCII characters together, so that a wrong guess at the encoding changes the
    /// text.
    /// </summary>
    const string Sample = "城墙 wall";

    /// <summary>A key that no code of the game names, as one stored by hand while the game is tried out.</summary>
    const string UnnamedKey = "probe";

    /// <summary>
    /// The bytes are pinned because players' files hold them: a change in the wrapping would pass a
    /// round trip and still break reading what was stored before.
    /// </summary>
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

        // One bit is flipped at a time, on a fresh copy, from byte 8 to the end; the bytes before
        // that are not covered here. A damaged container reads as empty and does not throw.
        for (var i = 8; i < wrapped.Length; i++)
        {
            var changed = wrapped.ToArray();
            changed[i] ^= 1;
            Assert.Empty(FileHelper.CopyTo(changed));
        }

        // A container cut off after five bytes must also read as empty.
        Assert.Empty(FileHelper.CopyTo(wrapped[..5]));
    }

    [Fact]
    public void TextsDecodeAlikeFromEveryEncoding()
    {
        // Code page 936 is not among the encodings that .NET offers by default, so it is taken
        // from the provider. It has no preamble, so its text must be recognised from the bytes
        // alone.
        Encoding[] encodings = [Encoding.Unicode, Encoding.UTF8, CodePagesEncodingProvider.Instance.GetEncoding(936)!];
        Assert.All(encodings, encoding =>
        {
            byte[] bytes = [.. encoding.Preamble, .. encoding.GetBytes(Sample)];
            Assert.Equal(Sample, FileHelper.DecodeText(bytes));
            // The same bytes inside a container of version 3 must decode alike.
            Assert.Equal(Sample, FileHelper.DecodeText(FileHelper.CopyFrom(bytes, 3)));
        });
    }

    [Fact]
    public void AnEmptyTextDeletesItsKeyAndClearingGoesByNameAlone()
    {
        using var game = HeadlessGame.Start();
        string[] keys = [G.SAVE_SETTING, "horiz", "keyDeviceId"];
        foreach (var key in keys)
            LocalStorage.Write(key, Sample);

        LocalStorage.Write(G.SAVE_SETTING, "");
        // Every path of the folder holds "storage": only a name that holds it is cleared.
        LocalStorage.ClearByKey("storage");
        LocalStorage.ClearByKey("Device");

        // The setting went with the empty write and the device id by its name, while horiz matches
        // neither word and stays.
        Assert.Equal([null, Sample, null], keys.Select(LocalStorage.Read));
    }

    /// <summary>A key's file is read and written by the rules of every file the game keeps.</summary>
    [Theory]
    [InlineData("horiz", Planted.Pipe)]
    [InlineData(G.SAVE_SETTING, Planted.DeviceLink)]
    [InlineData(UnnamedKey, Planted.Pipe)]
    public void AKeyThatIsNoFileReadsAsNoneWithoutWaitingAndIsNeverReplaced(string key, string planted)
    {
        using var game = HeadlessGame.Start();
        var file = Planted.Plant(game.StoredFile(key), planted);
        // A pipe stands in the key's own place; a link stands there too, but the device it leads
        // to is planted beside it with the ending .target. The node is the thing that must
        // survive.
        var node = planted == Planted.Pipe ? file : file + ".target";
        var before = Planted.Describe(node);

        // On a thread of its own, so that a read that waits fails the test rather than holding it.
        string? read = "waiting";
        var reader = new Thread(() => read = LocalStorage.Read(key)) { IsBackground = true };
        reader.Start();
        // Opening a pipe that has no writer blocks, so a read that waits would not come back by
        // itself.
        Assert.True(reader.Join(TimeSpan.FromSeconds(10)), "the read waited");
        Assert.Null(read);
        Assert.Contains(game.Errors, line => line.StartsWith("LocalStorage Read Error:") && line.Contains(file));
        Assert.Throws<IOException>(() => LocalStorage.Write(key, Sample));

        Assert.Equal(before, Planted.Describe(node));
        Assert.True(LocalStorage.Remove(key));
        // Removing the key takes away what stands in its place: a pipe is gone, while of a link
        // only the link goes and its target remains.
        Assert.Equal(node != file, Path.Exists(node));
    }

    /// <summary>
    /// Any key is a file of that name, bounded as the small values are; one that would name the folder, or lead out
    /// of it or into a folder below, is refused before anything is touched.
    /// </summary>
    [Theory]
    [InlineData(UnnamedKey, true)]
    [InlineData("a key. with-odd chars~1", true)]
    [InlineData("..probe", true)]
    [InlineData("", false)]
    [InlineData(".", false)]
    [InlineData("..", false)]
    [InlineData("../escaped", false)]
    [InlineData("inner/escaped", false)]
    [InlineData("inner\\escaped", false)]
    public void AnyKeyIsAFileOfThatNameAndOneThatWouldLeaveTheFolderIsRefused(string key, bool accepted)
    {
        // This is 65,536; a text of that many characters must be refused, and the value stored
        // earlier must survive the refusal.
        const int UnnamedKeyBytes = 64 << 10;
        using var game = HeadlessGame.Start();
        LocalStorage.Write(G.SAVE_SETTING, Sample);
        // The state of the whole folder, taken after one ordinary key is stored, so that a refused
        // key can be shown to have changed nothing.
        var before = Fingerprint.Tree(game.DataFolder);

        if (!accepted)
        {
            Action[] uses =
            [
                () => LocalStorage.Write(key, Sample), () => LocalStorage.Write(key, ""),
                () => LocalStorage.Remove(key), () => LocalStorage.Contains(key),
            ];
            Assert.All(uses, use => Assert.Contains("is no key", Assert.Throws<ArgumentException>(use).Message));
            Assert.Null(Fingerprint.Difference(before, Fingerprint.Tree(game.DataFolder)));
            // Reading differs from the other uses: a refused key gives null and a logged error,
            // not an exception.
            Assert.Null(LocalStorage.Read(key));
            Assert.Contains(game.Errors, line => line.StartsWith("LocalStorage Read Error:") && line.Contains("no key"));
            return;
        }

        Assert.True(LocalStorage.Write(key, Sample));
        // The file is also read directly from its expected path, which shows that the key is
        // stored under its own name and not merely found again by LocalStorage.
        Assert.Equal((Sample, Sample), (LocalStorage.Read(key), FileHelper.DecodeUTF8CopyTo(
            File.ReadAllBytes(game.StoredFile(key)))));
        Assert.Throws<IOException>(() => LocalStorage.Write(key, new string('x', UnnamedKeyBytes)));
        Assert.Equal(Sample, LocalStorage.Read(key));
        Assert.True(LocalStorage.Remove(key));
        Assert.False(LocalStorage.Contains(key));
        Assert.Equal(Sample, LocalStorage.Read(G.SAVE_SETTING));
    }

    /// <summary>The first start stores the device's id; a place that refuses it must not hold the start.</summary>
    [Fact]
    public void AKeyThatCannotBeStoredLeavesTheStartToGoOn()
    {
        // A folder with something in it stands where the device id's file belongs, so no file can
        // be renamed into its place. It must still be there after the start.
        using var game = HeadlessGame.Start(new GameSetup
        {
            BeforeBoot = booting => Directory.CreateDirectory(Path.Combine(booting.StoredFile("keyDeviceId"), "kept")),
        });

        Assert.True(game.TryRunUntil(() => !FirstStart.IsShowing), "the start stopped on the boot screen");
        Assert.True(Directory.Exists(Path.Combine(game.StoredFile("keyDeviceId"), "kept")));
        Assert.Contains(game.Errors, line => line.StartsWith("Could not write the \"keyDeviceId\" key"));
    }

    [Fact]
    public void ProgressIsStoredWithAChecksumAndFilesWrittenWithoutOneStillRead()
    {
        using var game = HeadlessGame.Start();
        string[] keys = [G.SAVE_PLAYER, G.SAVE_FIGHT, G.SAVE_SETTING, "horiz"];
        foreach (var key in keys)
            LocalStorage.Write(key, key == "horiz" ? "1" : Sample);

        var stored = keys.Select(key => File.ReadAllBytes(game.StoredFile(key))).ToList();
        // The third byte is the container's version: 4, with a checksum, for the two progress
        // saves, and 3, without one, for the settings and small values.
        Assert.Equal([4, 4, 3, 3], stored.Select(bytes => (int)bytes[2]));
        // The value "1" takes seven bytes, one of text and six of wrapping.
        Assert.Equal(7, stored[3].Length);

        // The older form is put straight into the file, since LocalStorage.Write would store this
        // key with a checksum.
        File.WriteAllBytes(game.StoredFile(G.SAVE_PLAYER), FileHelper.WrapText(Sample, FileHelper.StoredVersion));
        Assert.Equal(Sample, LocalStorage.Read(G.SAVE_PLAYER));
    }

    [Fact]
    public void ASaveIsStoredAsTheTextThatItsRecordWrites()
    {
        using var game = HeadlessGame.Boot();
        // The quote, backslash, control character and Chinese text all depend on how the JSON
        // writer escapes them, so the comparison of bytes covers that too.
        Player.data.player.nick = Sample + " \"\\\u0001";
        Player.save();
        // Pending saves are written at once here, so the file can be compared without waiting for
        // the game to get to them.
        GameMain.writePendingSaves();

        Assert.Equal(FileHelper.WrapText(Json.Write(Player.data), FileHelper.ChecksumVersion),
            File.ReadAllBytes(game.StoredFile(G.SAVE_PLAYER)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWriteThroughALinkGoesOnlyIntoAFolderThatExistsAndBuildsNoneOutside(bool folderExists)
    {
        var outside = Directory.CreateTempSubdirectory("palisade-").FullName;
        // The link's target never exists at first; the two cases differ in whether its parent
        // folder does.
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
            // The write must go through the link: replacing it with an ordinary file would cut the
            // player's own arrangement.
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
    [InlineData(G.SAVE_PLAYER, Planted.HugeSparseFile)]
    [InlineData(G.SAVE_FIGHT, Planted.HugeSparseFile)]
    [InlineData(G.SAVE_PLAYER, Planted.Device)]
    [InlineData(G.SAVE_SETTING, Planted.Device)]
    public void ASaveFarLargerThanAnyOrADeviceIsRefusedUnread(string key, string planted)
    {
        const long ReadAllowanceBytes = 1 << 20;
        using var game = HeadlessGame.Start();
        Planted.Plant(game.StoredFile(key), planted);

        // The count covers this thread, on which the read is called, so reading the file into
        // memory would show up here. The allowance is 1 MiB.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<IOException>(() => LocalStorage.ReadOrThrow(key));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, ReadAllowanceBytes);
    }

    /// <summary>A small file system of its own, mounted over the storage folder and filled up.</summary>
    [Fact]
    public void AFullDiskKeepsTheOldSaveTellsTheTipAtEachWriteAndTheWriteIsMadeLater()
    {
        using var game = HeadlessGame.BootToHub();
        game.Run(1);
        var storage = Path.GetDirectoryName(game.StoredFile(G.SAVE_PLAYER))!;
        // A mount hides the files beneath it, so their contents are taken first and written back
        // into the new, empty file system.
        var stored = Directory.GetFiles(storage).ToDictionary(file => file, File.ReadAllBytes);
        if (!Mount(storage))
            return;
        try
        {
            foreach (var (file, bytes) in stored)
                File.WriteAllBytes(file, bytes);
            var filler = Path.Combine(storage, "filler");
            Fill(filler);
            var before = LocalStorage.Read(G.SAVE_PLAYER);

            Player.data.player.nick = "Later";
            Player.save();
            // One tip stays up for many frames; the set counts each panel once, however often it
            // is seen.
            var tips = new HashSet<UITips>();
            for (var frame = 0; frame < NoticeWatchFrames; frame++)
            {
                game.Step();
                if (game.Panel<UITips>() is { } tip && game.TextOf("UITips/BgRed") is { } text
                    && text.Contains("disk space is full"))
                    tips.Add(tip);
            }

            Assert.Equal(before, LocalStorage.Read(G.SAVE_PLAYER));
            // Tries come five seconds apart in a watch of twelve, so three fit if the first comes
            // early and two if it comes late.
            Assert.InRange(tips.Count, 2, 3);
            // A full disk is told to the player and not logged as an error.
            Assert.Empty(game.Errors);

            File.Delete(filler);
            // Save is not called again: with room on the disk, the pending write must succeed by
            // itself.
            game.RunUntil(() => LocalStorage.Read(G.SAVE_PLAYER)!.Contains("Later"));
        }
        finally
        {
            // The -l detaches the mount even if something still holds a file in it open, so the
            // folder is given back after a failed test too.
            Planted.Run("umount", "-l", storage);
        }
    }

    /// <summary>
    /// Lays a 256 KiB memory file system over the folder. The result is false where the tool is
    /// missing, which Process.Start reports as a Win32Exception, or where the mount is refused, as
    /// it is without the needed rights.
    /// </summary>
    static bool Mount(string folder)
    {
        var start = new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=256k", "tmpfs", folder])
        {
            RedirectStandardError = true,
        };
        try
        {
            using var tool = Process.Start(start)!;
            tool.WaitForExit();
            return tool.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    static void Fill(string file)
    {
        // Without a buffer each block goes straight to the file, so the error of the full disk
        // arises in Write, inside the try, and not when the stream is closed.
        using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            // The full disk is the loop's way out; any other error passes the filter and fails the
            // test.
            while (true)
                stream.Write(block);
        }
        catch (IOException error) when (SafeFile.IsDiskFull(error))
        {
        }
    }

    /// <summary>
    /// A write refused because of what stands in the save's place fails as any write does: the player is told once,
    /// nothing is left behind, and what stood there is as it was.
    /// </summary>
    [Theory]
    [InlineData("an immutable file")]
    [InlineData(Planted.DeviceLink)]
    [InlineData(Planted.PipeLink)]
    public void ASaveThatMayNotBeReplacedLeavesNoStumpAndThePlayerIsToldOnce(string planted)
    {
        using var game = HeadlessGame.BootToHub();
        game.Run(1);
        var outside = Directory.CreateTempSubdirectory("palisade-").FullName;
        var target = Path.Combine(outside, G.SAVE_PLAYER);
        var link = game.StoredFile(G.SAVE_PLAYER);
        // The immutable case needs a real save, so the game's own file is moved out and linked
        // back. The others plant a pipe or a device as the link's target.
        if (planted == "an immutable file")
            File.Move(link, target);
        else
            Planted.Plant(target, planted == Planted.PipeLink ? Planted.Pipe : Planted.Device);
        // In the immutable case the file has already been moved away, and deleting a file that is
        // not there does nothing.
        File.Delete(link);
        File.CreateSymbolicLink(link, target);
        var before = Planted.Describe(target);
        try
        {
            // Not even its owner may replace an immutable file: the rename is refused, as a file's mode cannot make
            // it refused to a test that runs as root.
            if (planted == "an immutable file" && !Attributes(target, "+i"))
                return;
            Player.data.player.nick = "Later";
            Player.save();
            var notices = new HashSet<UITips>();
            for (var frame = 0; frame < NoticeWatchFrames; frame++)
            {
                game.Step();
                // The notice is compared in the game's current language, so it goes through the
                // same lookup as the text on screen.
                if (game.Panel<UITips>() is { } tip && game.TextOf("UITips/BgRed") == G.R(UnsavedNotice))
                    notices.Add(tip);
            }

            // A partial file could be left beside the link or beside its target, so both places
            // are checked.
            Assert.False(Path.Exists(target + SafeFile.PartialSuffix));
            Assert.False(Path.Exists(link + SafeFile.PartialSuffix));
            Assert.Equal(before, Planted.Describe(target));
            Assert.Single(notices);
            // Each try is logged, two or three in the time watched, though the player sees a
            // single notice.
            Assert.InRange(game.Errors.Count(line => line.StartsWith("Could not write the \"player\" save")), 2, 3);
        }
        finally
        {
            // The mark must come off first, or the folder could not be deleted. This also runs
            // after the early return, and the result is ignored, since the other targets never had
            // the mark.
            Attributes(target, "-i");
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>Three tries of a refused write, five seconds apart, at 60 frames a second.</summary>
    const int NoticeWatchFrames = 12 * 60;

    /// <summary>
    /// The Chinese text is the key by which G.R finds the notice in the current language.
    /// </summary>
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
