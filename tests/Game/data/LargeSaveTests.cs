using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// Starts on saves and cloud lists far larger than any player makes, as a damaged or hostile file can be: they cost
/// the game in proportion to their size, and the log and the screens quote them.
/// </summary>
public class LargeSaveTests
{
    const int NickLength = 3 << 20;

    /// <summary>The most of a log line or a label that may come from one outside text.</summary>
    const int QuotedAtMost = 1_000;

    /// <summary>
    /// Bytes allocated per byte of the save, over a start, the hub and a backup: a read and a handful of writes, each
    /// a few copies of the text. Writing it through a string for each character costs five times this.
    /// </summary>
    const int AllocatedPerSaveByte = 50;

    [Fact]
    public void AStartOnAHugeSaveAllocatesInProportionToIt()
    {
        var (smallFile, small) = StartThroughABackup(nickLength: 0);
        var (hugeFile, huge) = StartThroughABackup(NickLength);

        var perByte = (huge.Allocated - small.Allocated) / (hugeFile - smallFile);
        Assert.True(perByte < AllocatedPerSaveByte, $"{perByte} bytes allocated for each byte of the save");
    }

    [Fact]
    public void NoLogLineOrLabelHoldsAHugeSaveWhole()
    {
        var (_, start) = StartThroughABackup(NickLength);

        Assert.Contains(start.LogLines, line => line.StartsWith("save to cloud success:", StringComparison.Ordinal));
        Assert.DoesNotContain(start.LogLines, line => line.Length > QuotedAtMost);
        Assert.DoesNotContain(start.Labels, text => text.Length > QuotedAtMost);
    }

    [Fact]
    public void ALongCloudListIsQuotedInTheLog()
    {
        const int JunkFiles = 3_000;
        using var game = HeadlessGame.Start(new GameSetup
        {
            BeforeBoot = booting =>
            {
                var folder = Directory.CreateDirectory(booting.Services.Games.SavesFolder).FullName;
                for (var i = 0; i < JunkFiles; i++)
                    File.WriteAllBytes(Path.Combine(folder, $"junk{i}.save"), []);
            },
        });
        var chooser = LoginSystem.Chooser;
        LoginSystem.Chooser = entries => Task.FromResult<string?>(entries[0].key);
        try
        {
            game.RunUntil(() => LoginSystem.m_inited);
        }
        finally
        {
            LoginSystem.Chooser = chooser;
        }

        Assert.True(game.HasLogged("cloud file list parse "));
        Assert.DoesNotContain(game.LogLines, line => line.Length > QuotedAtMost);
    }

    sealed record Start(long Allocated, List<string> LogLines, List<string> Labels);

    /// <summary>The size of the save, and what a start on it did up to a backup made from the hub.</summary>
    static (long FileBytes, Start Start) StartThroughABackup(int nickLength)
    {
        var record = Player.parseJson(FileHelper.DecodeUTF8CopyTo(SampleSave.File));
        record.player.nick = new string('n', nickLength);
        var file = FileHelper.WrapText(Json.Write(record));
        record = null;

        GC.Collect();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        using var game = SampleSave.Start(new GameSetup
        {
            BeforeBoot = booting => File.WriteAllBytes(booting.StoredFile(G.SAVE_PLAYER), file),
        });
        game.FinishBooting();
        Assert.IsType<SceneMainCity>(G.SceneManager.currentScene);
        LoginSystem.syncDataToCloud();
        game.Run(1);
        GameMain.writePendingSaves();
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        var labels = Stage.FindAll<Label>().Select(label => label.Text).ToList();
        return (file.Length, new Start(allocated, game.LogLines, labels));
    }
}
