/*
 * Starts, stops and restarts the whole game without a screen, and checks what reaches the boot
 * screen, the log and the stored files. Several tests give the start something broken, such as a
 * damaged archive, a foreign thing in a file's place, a spoilt save or a failing login step, and
 * demand a clear line and an untouched save. The others cover when pending saves are written or
 * dropped, and how a battle that cannot be entered leads back to the hub. A restart offers a
 * moment at which the game is closed, which the tests use to read or change its files.
 */
using System.Globalization;
using Palisade.Dev;

namespace Palisade.Tests;

public class BootTests
{
    [Fact]
    public void AFirstStartRunsInOrderAndStoresTheOrientation()
    {
        using var game = HeadlessGame.Boot();

        Assert.Empty(game.Errors);
        string[] steps =
        [
            "CPU Cores", "RequestAssetBundle", "XGameSetting Init", "start init cfg", "[GPGS] 登录结果:True",
            "start init admob",
        ];
        // Gives the first log line that holds each step, or -1 for a step that was never logged.
        var places = steps.Select(step => game.LogLines.FindIndex(line => line.Contains(step))).ToList();
        // Checks presence and order at once: places of 3, 8 and -1 are compared with 3 and 8 and
        // differ in length, while 8 and 3 are compared with 3 and 8 and differ in order.
        Assert.Equal(places.Where(place => place >= 0).Order(), places);
        Assert.True(G.Cfg is { inited: true, banLog: true, banForceAd: true });
        Assert.True(TimeUtils.HAS_SERVER_SYNC);
        // The first three bytes of the stored file are those of a zip archive, while reading it
        // through the storage gives the plain text back.
        Assert.Equal("PK\x03"u8, File.ReadAllBytes(game.StoredFile("horiz")).AsSpan(..3));
        Assert.Equal("1", LocalStorage.Read("horiz"));
    }

    [Fact]
    public void AWrongTablePasswordStopsOnTheBootScreenAndLeavesTheSave()
    {
        using var game = HeadlessGame.BootToHub();
        byte[] save = [];
        // The setup is read at the next start, so it has to be changed before the restart.
        game.Setup = game.Setup with { Settings = game.Setup.Settings with { TablePassword = "wrong" } };

        // The save is read once the game has closed, when its last writes are done, so any later
        // difference comes from the failed start.
        game.Restart(whileClosed: () => save = File.ReadAllBytes(game.StoredFile("player"))).Run(5);

        Assert.Equal(FirstStart.LoadErrorTip, game.TextOf("BootScreen/Tips"));
        Assert.Contains("TablePassword", game.TextOf("BootScreen/Problem/Text"));
        Assert.Contains(game.Errors, error => error.Contains("TablePassword"));
        Assert.Equal(save, File.ReadAllBytes(game.StoredFile("player")));
    }

    /// <summary>
    /// Damage that the reader meets, and damage that it cannot see: a changed byte in an entry's name in the
    /// archive's directory reads as an archive without that table.
    /// </summary>
    [Theory]
    [InlineData("cut in half", " is damaged (")]
    [InlineData("a byte of a name in its directory changed", " is damaged (it holds no " + ArchiveDamage.Entry + ")")]
    public void ADamagedTableArchiveStopsOnTheBootScreenNamingItAndTheRunFails(string damage, string reason)
    {
        // Cutting keeps the first half of the bytes; the other case changes a single byte of an
        // entry's name and leaves the length as it was.
        using var content = new BrokenContent(archive => damage.StartsWith("cut", StringComparison.Ordinal)
            ? archive[..(archive.Length / 2)]
            : ArchiveDamage.NameChanged(archive));
        using var game = HeadlessGame.Start(new GameSetup { ContentFolder = content.Folder });

        game.Run(40);

        Assert.Equal(FirstStart.LoadErrorTip, game.TextOf("BootScreen/Tips"));
        var line = game.TextOf("BootScreen/Problem/Text");
        Assert.StartsWith($"The table archive '{BrokenContent.Archive(content.Folder)}'{reason}", line);
        Assert.EndsWith("installing the game again puts it right.", line);
        // A damaged archive must not be blamed on the password, which would send the reader to the
        // wrong cause.
        Assert.DoesNotContain("TablePassword", line);
        Assert.True(App.Failed);
        Assert.False(File.Exists(game.StoredFile("player")));
    }

    /// <summary>
    /// What stands in the place of a file of the content that the start reads, if anything: the table archive, an atlas
    /// of the boot screen, the bundles' manifest. It is refused unread, never waited on, in a line that names the file
    /// and what stands there.
    /// </summary>
    [Theory]
    [InlineData(Archive, Planted.Pipe, "The table archive '{0}' is a pipe, not a file: installing the game again")]
    [InlineData(Archive, Planted.Folder, "The table archive '{0}' is a folder, not a file: installing the game again")]
    [InlineData(Archive, Planted.Device, "The table archive '{0}' is a device, not a file: installing the game again")]
    [InlineData(Archive, Planted.BrokenLink, "The table archive '{0}' is a link to '{0}.gone', which does not exist: ")]
    [InlineData(Archive, Planted.HugeSparseFile, "The table archive '{0}' holds more than 16777216 bytes, the most")]
    [InlineData(Archive, "nothing", "The game's content is incomplete: the table archive '{0}' is missing.")]
    [InlineData(Atlas, Planted.Pipe, "The sprite atlas '{0}' is a pipe, not a file: installing the game again")]
    [InlineData(Atlas, Planted.Folder, "The sprite atlas '{0}' is a folder, not a file: installing the game again")]
    [InlineData(Atlas, Planted.BrokenLink, "The sprite atlas '{0}' is a link to '{0}.gone', which does not exist: ")]
    [InlineData(Atlas, Planted.HugeSparseFile, "The sprite atlas '{0}' holds more than 67108864 bytes, the most")]
    [InlineData(Manifest, Planted.Pipe, "The asset bundle '{0}' is a pipe, not a file: installing the game again")]
    [InlineData(Manifest, Planted.Folder, "The asset bundle '{0}' is a folder, not a file: installing the game again")]
    [InlineData(Manifest, Planted.BrokenLink, "The asset bundle '{0}' is a link to '{0}.gone', which does not exist: ")]
    [InlineData(Manifest, Planted.HugeSparseFile, "The asset bundle '{0}' holds more than 67108864 bytes, the most")]
    public void WhatStandsInAContentFilesPlaceIsNamedWithTheFile(string file, string standing, string words)
    {
        // For the archive's cases the file is taken away first, which by itself is the "nothing"
        // case. For the others the content starts out whole.
        using var content = new BrokenContent(file == Archive ? "archive" : "");
        var path = Path.Combine(content.Folder, file);
        if (standing != "nothing")
            Planted.Plant(path, standing);
        // Assigned inside the timed work and disposed outside it, so the checks can still use the
        // game.
        HeadlessGame? started = null;

        // Opening a pipe that has no writer can wait without end, so the start is given a limit
        // and cannot hang the run.
        Planted.Within(TimeSpan.FromSeconds(20), path, () =>
        {
            started = HeadlessGame.Start(new GameSetup { ContentFolder = content.Folder });
            started.Run(40);
        });

        using var game = started!;
        // Puts the path into the expected words, at both places in the case of a broken link.
        var line = string.Format(CultureInfo.InvariantCulture, words, path);
        Assert.True(FirstStart.IsShowing);
        Assert.StartsWith(line, game.TextOf("BootScreen/Problem/Text"));
        // Exactly one error may carry the line; the same file refused again must not be reported
        // again.
        Assert.Single(game.Errors, error => error.Contains(line, StringComparison.Ordinal));
        Assert.True(App.Failed);
        Assert.False(File.Exists(game.StoredFile("player")));
    }

    /// <summary>
    /// An atlas first drawn from in the middle of play, with a pipe in its place: the boot screen comes back over the
    /// game with the line, and no later step of the game takes it away. The atlas is one that no screen draws from, so
    /// that the hub is sure to have left it unread.
    /// </summary>
    [Fact]
    public void AnAtlasRefusedInTheMiddleOfPlayBringsTheBootScreenBack()
    {
        using var content = new BrokenContent("");
        var path = Planted.Plant(Path.Combine(content.Folder, "Atlas/Unseen.atlas"), Planted.Pipe);
        using var game = HeadlessGame.BootToHub(new GameSetup { ContentFolder = content.Folder });
        // Makes sure that the start went through in spite of the pipe, so the boot screen seen
        // later was brought back by the load below.
        Assert.False(FirstStart.IsShowing);

        Planted.Within(TimeSpan.FromSeconds(20), path, () =>
        {
            AtlasHelper.LoadSprite("Unseen", null);
            // This is the step that would take the boot screen away at the end of a start; called
            // here, it must leave the screen standing.
            FirstStart.Fadeout();
            game.Run(2);
        });

        var line = $"The sprite atlas '{path}' is a pipe, not a file: installing the game again puts it right.";
        Assert.True(FirstStart.IsShowing);
        // A screen caught halfway through fading would still exist, so its full opacity is checked
        // too.
        Assert.Equal(1, game.Find("BootScreen/Bg")!.Get<CanvasGroup>()!.Alpha);
        Assert.Equal(line, game.TextOf("BootScreen/Problem/Text"));
        Assert.Single(game.Errors, error => error.Contains(line, StringComparison.Ordinal));
        Assert.True(App.Failed);
    }

    const string Archive = "textzip";

    /// <summary>The boot screen's own pictures come from it.</summary>
    const string Atlas = "Atlas/Public.atlas";

    const string Manifest = "StreamingAssets";

    /// <summary>
    /// What is taken away is the whole archive, a list of tables parted by spaces, or only the rows
    /// of one table. The missing tables are named in sorted order, not in the order in which the
    /// case lists them.
    /// </summary>
    [Theory]
    [InlineData("archive", "textzip' is missing.")]
    [InlineData("Tables_Gun.tab Tables_AttrLimit.tab", "damaged (it holds no Tables_AttrLimit.tab, Tables_Gun.tab)")]
    [InlineData("rows of Tables_Mission.tab", "damaged (no rows in Tables_Mission.tab)")]
    public void IncompleteTablesStopOnTheBootScreenAndNameWhatIsMissing(string takenAway, string named)
    {
        using var content = new BrokenContent(takenAway);
        using var game = HeadlessGame.Start(new GameSetup { ContentFolder = content.Folder });

        game.Run(40);

        Assert.True(FirstStart.IsShowing);
        Assert.Equal(FirstStart.LoadErrorTip, game.TextOf("BootScreen/Tips"));
        Assert.Contains(named, game.TextOf("BootScreen/Problem/Text"));
        // One line that says what is missing, not one for every lookup that fails for want of it.
        Assert.Single(game.Errors, error => error.Contains(named));
        // Leaves room for a few further errors from the stopped start, but not for a flood from
        // failed lookups.
        Assert.InRange(game.Errors.Count, 1, 3);
        Assert.False(File.Exists(game.StoredFile("player")));
    }


    [Theory]
    [InlineData("cut")]
    [InlineData("garbled")]
    public void ADamagedSaveStopsTheLoginAndIsNotOverwritten(string damage)
    {
        using var game = HeadlessGame.BootToHub();
        byte[] damaged = [];

        game.Restart(whileClosed: () =>
        {
            var save = File.ReadAllBytes(game.StoredFile("player"));
            // Garbling keeps the first three bytes and reverses the rest, so the file still begins
            // like an archive but cannot be read as one.
            damaged = damage == "cut" ? save[..(save.Length / 2)] : [.. save[..3], .. save[3..].Reverse()];
            File.WriteAllBytes(game.StoredFile("player"), damaged);
        }).Run(5);

        Assert.Equal(FirstStart.LoadErrorTip, game.TextOf("BootScreen/Tips"));
        // Stopping is when pending saves are written, and so the last chance for the damaged file
        // to be overwritten. The comparison has to come after it.
        App.Stop();
        Assert.Equal(damaged, File.ReadAllBytes(game.StoredFile("player")));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("relaunch")]
    [InlineData("restart")]
    public void LeavingWritesThePendingSaveFirst(string way)
    {
        using var game = HeadlessGame.BootToHub();
        Player.data.player.nick = "Pending";
        // Only marks the save as due; the write comes later, which is what leaving has to bring
        // forward.
        Player.save();

        Action leave = way switch
        {
            "quit" => TSManager.Quit,
            "relaunch" => TSManager.RestartApplication,
            _ => TSManager.Restart,
        };
        leave();
        game.Step();

        // Only one of the three ways asks the host to start the program again.
        Assert.Equal(way == "relaunch", game.Host.RelaunchRequested);
        // Read back from storage and not from memory, since only the stored text shows that the
        // write took place.
        Assert.Equal("Pending", Player.parseJson(LocalStorage.Read(G.SAVE_PLAYER)!).player.nick);
    }

    [Fact]
    public void WipedSavesAreNotWrittenBackByTheTeardown()
    {
        using var game = HeadlessGame.BootToHub();
        Player.data.player.nick = "Wiped";
        Player.save();

        GameMain.discardPendingSaves();
        LocalStorage.Clear();
        // Both saves are asked for after the pending ones were dropped and the storage emptied, so
        // they show that the teardown ignores later requests as well.
        Player.save();
        Fight.data = new FightStruct();
        TSManager.Restart();
        game.Step();

        Assert.False(LocalStorage.Contains(G.SAVE_PLAYER));
        Assert.False(LocalStorage.Contains(G.SAVE_FIGHT));
    }

    [Fact]
    public void AClearedSaveForgetsTheWriteThatWaitedForIt()
    {
        using var game = HeadlessGame.BootToHub();
        // Gets the real save into storage first, so the write that waits afterwards is the one
        // this test is about.
        Player.Flush();
        Player.save();

        Player.Clear();
        Player.m_data = new PlayerData();
        // Gives a waiting write a whole second to happen. If it were not forgotten it would store
        // the blank data set above, and the stored save would no longer hold a player.
        Player.update(1);

        Assert.NotNull(Player.parseJson(LocalStorage.Read(G.SAVE_PLAYER)!).player);
        // Drops the blank data again, so that it is not there to be saved when the game is torn
        // down.
        Player.Clear();
    }

    [Fact]
    public void RestartingTheGameLayerLogsInAgainInTheNewLanguage()
    {
        using var game = HeadlessGame.BootToHub();
        Setting.SetLanguageId("zh_CN");

        TSManager.DelayRestart();
        game.RunUntil(TSManager.IsDisposed);
        // Sent only once the old layer has been disposed; the start that follows brings up the
        // boot screen again.
        TSManager.DispatchEvent(TSEvent.Dead, default);
        game.RunUntil(() => FirstStart.IsShowing);
        game.FinishBooting();

        Assert.Equal("zh_CN", XSettings.LanguageBranch);
        // A second instance would mean that the old layer outlived the restart beside the new one.
        Assert.Single(Stage.FindAll<GameMain>());
        Assert.IsType<SceneMainCity>(G.SceneManager.currentScene);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ABattleThatCannotBeResumedIsReportedOnceForgottenAndTheHubOpensOnce()
    {
        using var game = HeadlessGame.BootToHub();
        var mission = MissionDp.GetDeployList()[0];
        var init = new FightInitData { missionId = mission.id, playerProps = new(), monsterProps = new() };
        Fight.data = new FightStruct { init = init, runtime = new(), canResume = true };
        // Spoils the row in memory, so the stored battle names a mission that exists but whose
        // scene cannot be found.
        mission.SceneId = -1;
        // Drops the lines of the first start, so that the single opening of the hub counted below
        // belongs to the restart.
        game.LogLines.Clear();

        TSManager.Restart();
        game.RunUntil(() => FirstStart.IsShowing);
        game.FinishBooting();
        game.Step();

        Assert.IsType<SceneMainCity>(G.SceneManager.currentScene);
        Assert.Single(game.LogLines, line => line.Contains("Opened scene " + ScenePath.MainCity));
        Assert.StartsWith("rpcResumeFight error:", Assert.Single(game.Errors));
        var journals = Path.GetDirectoryName(game.Services.Analytics.Journal.Path)!;
        var reports = File.ReadAllText(Path.Combine(journals, "crash-reports.log"));
        // Splitting at a phrase gives one piece more than it occurs, so two pieces mean a single
        // report.
        Assert.Equal(2, reports.Split("has no row or no scene").Length);
        Fight.Clear();
        Assert.Null(Fight.data);
    }

    [Theory]
    [InlineData("daily shop", true)]
    [InlineData("repair", false)]
    public void OfTheLoginsThatFailOnlyOneWithoutARepairedSaveStopsTheStart(string failing, bool goesOn)
    {
        using var game = HeadlessGame.BootToHub();
        // Empties the stamina and, with the next line, dates its last change a day back, so the
        // login is sure to restore some and raise an item change.
        ItemsSystem.costItem(EValueType.Power, PowerSystem.getCurrPower(), EReason.GM);
        PowerSystem.getData().lastTime = TimeUtils.GetTimeStampSec() - (long)TimeSpan.FromDays(1).TotalSeconds;
        // A refresh time of 0 makes the daily shop due, so its refresh runs during the login.
        Player.data.shopDaily.lastRefreshTime = 0;
        Player.save();
        TSManager.Restart();
        // The failure is planted between the end of the old layer and the new login, so that only
        // the login meets it.
        game.RunUntil(TSManager.IsDisposed);

        // Leaves the item table without rows, which makes the repair of the save fail.
        if (failing == "repair")
            TableFixture.Use<ItemsDeploy>();
        // The stamina that the login brings back comes after the repair and just before the shop's refresh.
        GameEventCenter.Add(GameEvent.OnItemChange, change =>
        {
            // Taking the shop's data away at this moment makes the refresh fail after the repair
            // has already succeeded.
            if (change is ItemChangeData { reason: (int)EReason.Power })
                Player.data.shopDaily = null!;
        });
        game.RunUntil(() => FirstStart.IsShowing);
        // Ends on either outcome, so the case that must stop is not left waiting for a hub that
        // never comes.
        game.RunUntil(() => !FirstStart.IsShowing || GameDriver.ShowsLoadError);

        Assert.Equal(goesOn, G.SceneManager.currentScene is SceneMainCity);
        Assert.Equal(!goesOn, GameDriver.ShowsLoadError);
        // The login counts as incomplete in both cases, even where the player is let into the hub.
        Assert.False(LoginSystem.m_inited);
        var cause = goesOn ? nameof(ShopSystem.tryRefreshDailyShop) : nameof(PlayerSystem.loginFixData);
        // The inner Single demands one error that names the login, and that error must name the
        // step that failed.
        Assert.Contains(cause, Assert.Single(game.Errors, error => error.Contains(nameof(LoginSystem))));
    }

    [Fact]
    public void ABattleThatCannotBeEnteredTakesItsCurtainAway()
    {
        using var game = HeadlessGame.BootToHub();
        var hub = G.SceneManager.currentScene;
        // A mission id with no row in the table, so entering fails after the curtain has already
        // been drawn.
        var init = new FightInitData { missionId = -5, playerProps = new(), monsterProps = new() };

        G.SceneManager.enterFight(new FightStruct { init = init, runtime = new() });
        Assert.True(UILoadingEffect.IsOpen);
        game.RunUntil(() => !UILoadingEffect.IsOpen, seconds: 1);

        // The same instance and not merely another hub: the failed battle must leave the scene as
        // it was.
        Assert.Same(hub, G.SceneManager.currentScene);
        Assert.Contains("Mission -5", Assert.Single(game.Errors));
    }
}
