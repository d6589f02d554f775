using System.Text.Json.Nodes;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// Real starts on stored files that are no save. A player's save of that kind stops the start on the boot screen and is
/// left as it was; a battle of that kind is let go, and the start goes on to the hub.
/// </summary>
public class RefusedSaveTests : IDisposable
{
    /// <summary>Keeps out even whoever may read every file, for as long as the test runs.</summary>
    FileStream? lockedOut;

    /// <summary>Far longer than any start takes: a start still going then waits on something that never comes.</summary>
    const int HangSeconds = 60;

    public void Dispose() => lockedOut?.Dispose();
    [Theory]
    [InlineData("player", "{}")]
    [InlineData("player", """{"asd":"sdf"}""")]
    [InlineData("player", """{"player":null,"items":[]}""")]
    [InlineData("player", "folder")]
    [InlineData("player", "pipe")]
    [InlineData("player", "broken link")]
    [InlineData("player", "unreadable")]
    public void WhatIsNoSaveStopsTheStartAndIsLeftAsItWas(string key, string planted)
    {
        using var game = SampleSave.Start(new GameSetup { BeforeBoot = booting => Plant(booting.StoredFile(key), planted) });
        Assert.True(game.TryRunUntil(() => GameDriver.ShowsLoadError), "the start went on");
        game.Run(2);

        Assert.Contains("left as it is", game.TextOf("BootScreen/Problem/Text"));
        Assert.DoesNotContain(game.Errors, error => error.Contains("NullReferenceException"));
        App.Stop();
        lockedOut?.Dispose();
        Assert.Equal(Describe(planted), Describe(game.StoredFile(key), planted));
    }

    [Theory]
    [InlineData("a wrong checksum")]
    [InlineData("{broken")]
    [InlineData("""{"init":{},"canResume":true}""")]
    [InlineData("{}")]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void ABattleThatCannotBeUsedIsClearedAndTheStartGoesOnToTheHub(string planted)
    {
        var player = PlayerAfterAStart();
        using var game = SampleSave.Start(new GameSetup
        {
            BeforeBoot = booting => Plant(booting.StoredFile(G.SAVE_FIGHT), planted),
        });
        game.FinishBooting();
        game.Run(2);

        Assert.IsType<SceneMainCity>(G.SceneManager.currentScene);
        Assert.True(game.HasLogged("resume fight code:-2"));
        Assert.Null(Fight.data);
        App.Stop();
        Assert.Equal(player, File.ReadAllBytes(game.StoredFile(G.SAVE_PLAYER)));
        var stored = game.StoredFile(G.SAVE_FIGHT);
        // Only a file is replaced: a folder is not emptied to make room, for what it holds may be the player's, and a
        // pipe may be something else's.
        Assert.Equal(planted is "folder" or "pipe" ? Describe(planted) : "null", planted is "folder" or "pipe"
            ? Describe(stored, planted) : FileHelper.DecodeUTF8CopyTo(File.ReadAllBytes(stored)));
    }

    /// <summary>The player's file as a start without any stored battle leaves it: every login writes it.</summary>
    static byte[] PlayerAfterAStart()
    {
        if (playerAfterAStart != null)
            return playerAfterAStart;
        using var game = SampleSave.Start();
        game.FinishBooting();
        game.Run(2);
        App.Stop();
        return playerAfterAStart = File.ReadAllBytes(game.StoredFile(G.SAVE_PLAYER));
    }

    static byte[]? playerAfterAStart;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASoundSaveWithoutItsItemListIsPlayedWithTheStartingItems(bool listIsNull)
    {
        var save = JsonNode.Parse(FileHelper.DecodeUTF8CopyTo(SampleSave.File))!.AsObject();
        if (listIsNull)
            save["items"] = null;
        else
            save.Remove("items");
        var text = save.ToJsonString();
        Assert.Empty(Player.parseSave(text).items ?? []);

        using var game = SampleSave.Start(new GameSetup
        {
            BeforeBoot = booting =>
                File.WriteAllBytes(booting.StoredFile(G.SAVE_PLAYER), FileHelper.WrapText(text, FileHelper.ChecksumVersion)),
        });
        game.FinishBooting();

        Assert.IsType<SceneMainCity>(G.SceneManager.currentScene);
        Assert.Equal(save["player"]!["nick"]!.GetValue<string>(), PlayerSystem.nickName);
        Assert.All(ItemsInitDeploy.GetDeployList(), row => Assert.True(ItemsSystem.getItemCount(row.id) >= row.count));
    }

    [Fact]
    public void AFlippedBitOfALateSaveIsRefusedRatherThanReadAsASmallerSave()
    {
        byte[] damaged = [];
        using var game = SampleSave.Start(new GameSetup
        {
            BeforeBoot = booting =>
            {
                // Inside the key "items": read without a checksum, the save would lose its inventory.
                damaged = File.ReadAllBytes(booting.StoredFile(G.SAVE_PLAYER));
                damaged[230] ^= 1 << 1;
                File.WriteAllBytes(booting.StoredFile(G.SAVE_PLAYER), damaged);
            },
        });
        Assert.True(game.TryRunUntil(() => GameDriver.ShowsLoadError), "the damaged save was played");
        Assert.Contains("is damaged", game.TextOf("BootScreen/Problem/Text"));
        App.Stop();
        Assert.Equal(damaged, File.ReadAllBytes(game.StoredFile(G.SAVE_PLAYER)));
    }

    /// <summary>
    /// The latest backup of a save that was moved away comes back, also one written with a checksum by earlier builds.
    /// One that reads as no save is a failed cloud read: a new save is played, and the backup is left as it was.
    /// </summary>
    [Theory]
    [InlineData("sound", "Newest")]
    [InlineData("version 4", "Newest")]
    [InlineData("cut short", null)]
    [InlineData("empty", null)]
    [InlineData("folder", null)]
    [InlineData("pipe", null)]
    public void ASaveMovedAwayComesBackFromItsLatestBackupUnlessThatIsNoSave(string backup, string? nick)
    {
        using var game = HeadlessGame.BootToHub();
        foreach (var backedUp in new[] { "Older", "Newest" })
        {
            Player.data.player.nick = backedUp;
            LoginSystem.syncDataToCloud();
            game.Run(1);
        }

        Player.data.player.nick = "Since then";
        Player.save();
        game.Run(1);

        var backupFile = Directory.GetFiles(game.Services.Games.SavesFolder).Single();
        Assert.Equal(FileHelper.StoredVersion, File.ReadAllBytes(backupFile)[2]);
        var movedTo = Path.Combine(game.DataFolder, "safe");
        var planted = "";
        game.Restart(whileClosed: () =>
        {
            File.Move(game.StoredFile(G.SAVE_PLAYER), movedTo);
            PlantBackup(backupFile, backup);
            planted = WhatIsAt(backupFile);
        });
        var hung = false;
        using (new Timer(_ => hung = FreeWaitingRead(backupFile), null, HangSeconds * 1000, Timeout.Infinite))
            game.FinishBooting();

        Assert.False(hung, "the start waited on the backup");
        Assert.Equal("Since then", Player.parseSave(FileHelper.DecodeUTF8CopyTo(File.ReadAllBytes(movedTo))).player.nick);
        if (nick != null)
        {
            Assert.Equal(nick, PlayerSystem.nickName);
            Assert.True(game.HasLogged("cloud 读取云存档成功"));
            return;
        }

        Assert.DoesNotContain(PlayerSystem.nickName, new[] { "Older", "Newest" });
        Assert.True(game.HasLogged("cloud 读取云存档失败, 走本地吧"));
        Assert.False(GameDriver.ShowsLoadError);
        App.Stop();
        Assert.Equal([backupFile], Directory.GetFileSystemEntries(game.Services.Games.SavesFolder));
        Assert.Equal(planted, WhatIsAt(backupFile));
    }

    void PlantBackup(string file, string backup)
    {
        var text = FileHelper.DecodeUTF8CopyTo(File.ReadAllBytes(file));
        switch (backup)
        {
            case "version 4":
                File.WriteAllBytes(file, FileHelper.WrapText(text, FileHelper.ChecksumVersion));
                break;
            case "cut short":
                File.WriteAllBytes(file, FileHelper.WrapText(text[..(text.Length / 2)]));
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            case "folder" or "pipe":
                Plant(file, backup);
                break;
        }
    }

    /// <summary>
    /// Opening a pipe both ways never waits, and lets a read that waits on it end. True when that was the case.
    /// </summary>
    static bool FreeWaitingRead(string path)
    {
        if (Directory.Exists(path) || SafeFile.IsRegular(path))
            return false;
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite))
            return true;
    }

    static string WhatIsAt(string path)
    {
        if (Directory.Exists(path))
            return "a folder holding " + string.Join(' ', Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        return SafeFile.IsRegular(path) ? Convert.ToHexString(File.ReadAllBytes(path)) : "a pipe";
    }

    void Plant(string path, string planted)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        switch (planted)
        {
            case "folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "pipe":
                Planted.MakePipe(path);
                break;
            case "broken link":
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            case "a wrong checksum":
                // The battle inside is sound: only the checksum tells that the file is not as it was written.
                var battle = Json.Write(new FightStruct { init = new() { missionId = 1 }, runtime = new() { waveId = 3 } });
                var wrapped = FileHelper.WrapText(battle, FileHelper.ChecksumVersion);
                wrapped[3] ^= 1;
                File.WriteAllBytes(path, wrapped);
                break;
            case "unreadable":
                File.WriteAllBytes(path, SampleSave.File);
                lockedOut = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
                break;
            default:
                File.WriteAllBytes(path, FileHelper.WrapText(planted));
                break;
        }
    }

    static string Describe(string planted) => planted switch
    {
        "folder" => "a folder holding inside",
        "pipe" => "a pipe",
        "broken link" => "a link to player.gone",
        "unreadable" => FileHelper.DecodeUTF8CopyTo(SampleSave.File),
        _ => planted,
    };

    static string Describe(string path, string planted)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget is { } target)
            return "a link to " + Path.GetFileName(target);
        if (Directory.Exists(path))
            return "a folder holding " + string.Join(' ', Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        if (planted == "pipe")
            return entry.Exists && entry.Length == 0 && !SafeFile.IsRegular(path) ? "a pipe" : "something else";
        return FileHelper.DecodeUTF8CopyTo(File.ReadAllBytes(path));
    }
}
