using Palisade.Dev;
using Palisade.Services;

namespace Palisade.Tests;

public class GameServicesTests
{
    [Fact]
    public void ABackupRestoresTheSameSaveIntoAnEmptiedFolder()
    {
        using var game = HeadlessGame.BootToHub();
        Player.data.player.nick = "Backed up 城墙";
        var codes = new List<int>();
        LoginSystem.syncDataToCloud(codes.Add);
        // Both values are taken before the restart, because booting loads the player again and the
        // old state could no longer be compared.
        var (items, created) = (Json.Write(Player.data.items), Player.data.player.createTime);
        // Running past the time-out gives a wrong second answer the chance to arrive too, and the
        // list comparison below would then fail.
        game.Run(GPGS.TIME_OUT + 1);
        Assert.Equal([CloudSaveCode.Saved], codes);

        // The stored folder is deleted while the game is closed, so the nick, creation time and
        // items found after booting have to come from the backup.
        game.Restart(whileClosed: () => Directory.Delete(game.StoredFile(""), recursive: true)).FinishBooting();

        Assert.Equal(("Backed up 城墙", created), (Player.data.player.nick, Player.data.player.createTime));
        Assert.Equal(items, Json.Write(Player.data.items));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ADeviceIdOfAnyLengthStillMakesABackupNamedFromItsBeginning()
    {
        using var game = HeadlessGame.BootToHub();
        Player.data.player.deviceId = new string('d', 3_000);
        var codes = new List<int>();

        LoginSystem.syncDataToCloud(codes.Add);
        game.Run(GPGS.TIME_OUT + 1);

        Assert.Equal([CloudSaveCode.Saved], codes);
        // The expected name is the first MaxNamedIdLength characters of the id, a tilde and the
        // creation time. The list of saves has to return it in that cut form.
        var named = new string('d', LoginSystem.MaxNamedIdLength) + "~" + Player.data.player.createTime;
        Assert.Contains(named, game.Await(Sdk.getAllSaveList())!.FileNames!);
    }

    /// <summary>The id that a cloud name is made from is bounded, and never split inside a character.</summary>
    [Theory]
    [InlineData(64, "", 64)]
    [InlineData(65, "", 64)]
    [InlineData(63, "😀", 63)]
    [InlineData(62, "😀", 64)]
    [InlineData(3_000, "", 64)]
    public void ACloudNameTakesAtMost64CharactersOfTheId(int letters, string after, int kept)
    {
        // An emoji takes two UTF-16 characters. After 63 letters it would fill places 64 and 65,
        // so a cut at 64 would halve it and only 63 are kept; after 62 letters it ends exactly at
        // 64 and stays.
        TableFixture.StartBlank();
        var save = new PlayerData { player = new() { deviceId = new string('d', letters) + after, createTime = 9 } };
        var id = save.player.deviceId[..kept];

        Assert.Equal((id, id + "~9"), (LoginSystem.getDeviceId(save), LoginSystem.getSaveFileKey(save)));
        // Even when the key of another save is passed in, the answer is this save's own key, cut
        // in the same way.
        Assert.Equal(id + "~9", LoginSystem.getLocalKey(save, "other~1"));
    }

    /// <summary>The game hears only that a step failed: the stand-in's log has to say where and why.</summary>
    [Theory]
    [InlineData("a name far too long", "is too long", CloudSaveCode.OpenFailed)]
    [InlineData(Planted.Folder, "is a folder", CloudSaveCode.WriteFailed)]
    public void ABackupThatCannotBeMadeIsAnErrorNamingItsFileAndWhy(string trouble, string why, int code)
    {
        using var game = HeadlessGame.BootToHub();
        var name = trouble == Planted.Folder ? "taken" : new string('n', 3_000);
        var folder = game.Services.Games.SavesFolder;
        // A folder standing where the save file belongs lets the open succeed and makes the write
        // fail, hence WriteFailed; the overlong name already fails at the open.
        if (trouble == Planted.Folder)
            Planted.Plant(Path.Combine(folder, name + ".save"), Planted.Folder);
        var codes = new List<int>();

        Sdk.saveCloudData(name, "{}", codes.Add);
        game.Run(GPGS.TIME_OUT + 1);

        Assert.Equal([code], codes);
        var error = Assert.Single(game.Errors, line => line.StartsWith("No backup could be made"));
        // Only the first 100 characters of the name are looked for, since the error may have at
        // most 1,000 characters while the long name has 3,000. The short name "taken" is looked
        // for whole.
        Assert.Contains(Path.Combine(folder, name[..Math.Min(name.Length, 100)]), error);
        Assert.Contains(why, error);
        Assert.InRange(error.Length, 0, 1_000);
    }

    [Fact]
    public void TwoCloudSavesAreOfferedForChoice()
    {
        using var game = HeadlessGame.BootToHub();
        // Cloning keeps the changes away from the live player. The new device id also gives the
        // copy a cloud key of its own, so it does not replace the backup of this device.
        var other = Json.Clone(Player.data);
        (other.player.deviceId, other.player.nick) = ("tablet", "Other");
        Sdk.saveCloudData(LoginSystem.getSaveFileKey(other), Json.Write(other), null);
        game.Run(1);
        var offered = 0;
        // The chooser is set through BeforeBoot because the question is asked while the game
        // starts; setting it after the restart would be too late. The with expression keeps the
        // rest of the setup.
        game.Setup = game.Setup with
        {
            BeforeBoot = _ => LoginSystem.Chooser = saves =>
            {
                offered = saves.Count;
                return Task.FromResult<string?>(LoginSystem.getSaveFileKey(other));
            },
        };

        game.Restart().FinishBooting();

        Assert.Equal((2, "Other"), (offered, Player.data.player.nick));
    }

    /// <summary>
    /// Only one operation is made faulty in each case, so the code shows which step failed:
    /// OpenFailed for the open, WriteFailed for a commit that is refused or throws, and TimedOut
    /// for an open that stays silent.
    /// </summary>
    [Theory]
    [InlineData("OpenSave", Fault.Fail, CloudSaveCode.OpenFailed)]
    [InlineData("CommitSave", Fault.Refuse, CloudSaveCode.WriteFailed)]
    [InlineData("CommitSave", Fault.Throw, CloudSaveCode.WriteFailed)]
    [InlineData("OpenSave", Fault.NeverAnswer, CloudSaveCode.TimedOut)]
    public void AFailedUploadAnswersOnceWithItsCode(string operation, Fault fault, int code)
    {
        using var game = HeadlessGame.BootToHub();
        game.Services.Games.Responder.FaultyOperation = operation;
        game.Services.Games.Responder.Fault = fault;
        var codes = new List<int>();

        Sdk.saveCloudData("name", "{}", codes.Add);
        // For the silent open nothing but the time-out can produce an answer, so the run has to
        // last longer than it.
        game.Run(GPGS.TIME_OUT + 1);

        Assert.Equal([code], codes);
    }

    [Fact]
    public void AQuickOpenStopsTheTimeOutSoASlowReadOrWriteAnswersOnceWithItsOwnResult()
    {
        using var game = HeadlessGame.BootToHub();
        // Each step answers after 0.6 of the time-out: the open in time, the read or write after it has run out.
        game.Services.Games.Responder.LateBy = GPGS.TIME_OUT * 0.6f;
        var codes = new List<int>();
        var loads = new List<Business_CloudSaveData>();

        GPGS.SaveGame("slow", "{}", codes.Add);
        // The open answers at 0.6 of the time-out and the write at 1.2, so a run of 1.5 covers
        // both. The load starts only afterwards and needs the same again.
        game.Run(GPGS.TIME_OUT * 1.5f);
        GPGS.LoadGame("slow", loads.Add);
        game.Run(GPGS.TIME_OUT * 1.5f);

        Assert.Equal([CloudSaveCode.Saved], codes);
        Assert.Equal([(true, "{}")], loads.Select(load => (load.Success, load.Data)));
        Assert.DoesNotContain(game.Errors, error => error.Contains("TIME_OUT"));
    }

    [Fact]
    public void CloudBytesThatDecodeToNothingReadAsEmptyTextAndTheLocalSaveStays()
    {
        using var game = HeadlessGame.BootToHub();
        File.WriteAllBytes(Path.Combine(game.Services.Games.SavesFolder, "broken.save"), "PK\x04 not its checksum"u8);
        Player.data.player.nick = "Kept 城墙";

        // The two reads tell apart a backup that exists but cannot be decoded, which gives empty
        // text, and one that was never made, which gives null. Both count as successful.
        Assert.True(game.Await(Sdk.loadGameData("broken")) is { Success: true, Data: "" });
        Assert.True(game.Await(Sdk.loadGameData("new")) is { Success: true, Data: null });
        var read = LoginSystem.tryReadCloudData("broken");
        // The read makes progress only as the game runs, so the test drives the game until the
        // task is complete, and only then checks that the local nick survived.
        game.RunUntil(() => read.IsCompleted);
        Assert.Equal("Kept 城墙", Player.data.player.nick);
    }

    /// <summary>Reading one of these whole ran the start out of memory; writing over one lost it.</summary>
    [Theory]
    [InlineData(Planted.HugeSparseFile, "more than 8388608 bytes")]
    [InlineData(Planted.DeviceLink, "is a device, not a file")]
    public void ABackupThatCannotBeASaveFailsItsReadUnreadAndIsLeftAsItIs(string planted, string reason)
    {
        // This is 32 MiB, four times the 8,388,608 bytes named in the log message: room for
        // ordinary work, but far too little to read an endless device or a huge file whole.
        const long ReadAllowanceBytes = 32 << 20;
        using var game = HeadlessGame.BootToHub();
        var file = Path.Combine(game.Services.Games.SavesFolder, "huge.save");
        Planted.Plant(file, planted);
        var left = Planted.Describe(file);

        // The counter covers allocations on all threads since the process began, so the difference
        // between two readings also includes work the load does in the background.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var copy = game.Await(Sdk.loadGameData("huge"));

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, ReadAllowanceBytes);
        Assert.False(copy!.Success);
        Assert.True(game.HasLogged(reason), "the log does not say why");
        Assert.Equal(left, Planted.Describe(file));

        // Nor does a new copy of the same name take its place.
        Sdk.saveCloudData("huge", "{}", null);
        game.Run(1);
        Assert.Equal(left, Planted.Describe(file));
    }

    [Fact]
    public void ASavesNameCannotLeadOutOfItsFolder()
    {
        using var game = HeadlessGame.BootToHub();

        Sdk.saveCloudData("../../escaped", "{}", null);
        game.Run(1);

        Assert.Empty(Directory.GetFiles(game.DataFolder, "escaped*"));
        // The list has to return the name exactly as it was given, although it contains path
        // separators, so it must not be altered for the caller just to keep the file inside.
        Assert.Contains("../../escaped", game.Await(Sdk.getAllSaveList())!.FileNames!);
    }

    /// <summary>
    /// Each request has to end in a failure answer of its own, whether the service refuses, throws
    /// or stays silent. Await covers those that return a task, and the review, asked for first, is
    /// checked last through its callback.
    /// </summary>
    [Theory]
    [InlineData("android", Fault.Refuse)]
    [InlineData("android", Fault.Throw)]
    [InlineData("android", Fault.NeverAnswer)]
    [InlineData("ios", Fault.Refuse)]
    [InlineData("ios", Fault.Throw)]
    [InlineData("ios", Fault.NeverAnswer)]
    public void NoRequestLeavesItsCallerWaiting(string platform, Fault fault)
    {
        using var game = HeadlessGame.BootToHub(On(platform));
        // The faults are set after booting, so the first start succeeds and only the requests
        // below meet them.
        game.Services.Games.Responder.Fault = game.Services.Review.Responder.Fault = fault;
        var reviews = new List<bool>();

        GoogleReviewMgr.Review(reviews.Add);
        Assert.False(game.Await(Sdk.getAllSaveList())!.Success);
        Assert.False(game.Await(Sdk.loadGameData("any"))!.Success);
        // An Android rank has no time-out of its own; the rank late on a board is tested apart.
        if (platform == "ios" || fault != Fault.NeverAnswer)
            Assert.Null(game.Await(Sdk.getMyRankInfo("board")));
        // Showing a rank counts as done unless the service throws; a refusal or silence still
        // gives true.
        Assert.Equal(fault != Fault.Throw, game.Await(Sdk.showRank("board")));
        game.Run(1);
        Assert.Equal([false], reviews);

        // Now the fault is in place before the game starts, so the sign-in itself meets it.
        // Booting must still finish, with the player not logged in.
        game.Setup = game.Setup with { BeforeBoot = game => game.Services.Games.Responder.Fault = fault };
        game.Restart().FinishBooting();
        Assert.False(Sdk.m_logined);
    }

    [Fact]
    public void ASignInThatComesAfterItsTimeOutStillCounts()
    {
        // The delay is set before the boot so that it holds back the sign-in. Boot returns without
        // waiting for it, which is why the platform is still None at first and changes only later.
        using var game = HeadlessGame.Boot(
            new GameSetup { BeforeBoot = game => game.Services.Games.Responder.LateBy = 20 });
        Assert.Equal(ESdkPlatform.None, Sdk.m_sdkPlatform);

        game.RunUntil(() => Sdk.m_sdkPlatform == ESdkPlatform.GooglePlayGame);
    }

    [Theory]
    [InlineData("android")]
    [InlineData("ios")]
    public void ABoardShowsTheBestScoreAcrossRestarts(string platform)
    {
        using var game = HeadlessGame.BootToHub(On(platform) with
        {
            BeforeBoot = _ => TableFixture.Use(new EndlessDp { id = 1, google = "waves", ios = "ios.waves" }),
        });
        // The best score is reported neither first nor last, so a board that keeps the first or
        // the latest score would show 12 or 20 and fail.
        foreach (var score in new[] { 12, 31, 20 })
            Sdk.reportScore(Sdk.getRankName(ELeaderBoard.Endless), score);
        game.Run(1);
        game.Restart().FinishBooting();

        Sdk.openRank(ELeaderBoard.Endless);

        Assert.Equal("31", game.TextOf("BoardCard/Row0/Score"));
        Assert.Equal(new("1", "31"), game.Await(Sdk.getMyRankInfo(Sdk.getRankName(ELeaderBoard.Endless))));
        game.Tap("BoardCard/BtnClose");
        Assert.Null(game.Find("BoardCard"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnAndroidRankThatComesLongAfterTheAskIsStillTheAnswer()
    {
        using var game = HeadlessGame.BootToHub();
        var reported = new List<bool>();
        GPGS.ReportRankScore(31, "waves", reported.Add);
        game.Run(1);
        // The delay begins only after 31 has been stored at normal speed. The two requests below
        // then answer at twice the time-out: after the first run, of one time-out plus 1, and
        // within the second.
        game.Services.Games.Responder.LateBy = GPGS.TIME_OUT * 2;
        Business_MyRankData? mine = null;

        GPGS.GetMyRank("waves", entry => mine = entry);
        GPGS.ReportRankScore(12, "waves", reported.Add);
        game.Run(GPGS.TIME_OUT + 1);
        Assert.Null(mine);
        Assert.Equal([true], reported);
        game.Run(GPGS.TIME_OUT);

        // The lower score of 12, reported while the rank was awaited, must not replace 31.
        Assert.Equal(31, mine?.Value);
        Assert.Equal([true, true], reported);
        Assert.DoesNotContain(game.Errors, error => error.Contains("TIME_OUT"));
    }

    [Fact]
    public void AnUnlockedAchievementLeavesTheListOfThoseStillOpen()
    {
        using var game = HeadlessGame.BootToHub();
        game.Run(2);
        TableFixture.Use(
            new AchievementDeploy { id = 1, google = "one" }, new AchievementDeploy { id = 2, google = "two" });
        List<string>? open = null;

        // The achievement is set by its table id, while the open ones are listed by their google
        // names, so 1 has to be mapped to "one" for only "two" to remain.
        Sdk.setAchievement(1);
        GPGS.GetNotCompleteAchievements(ids => open = ids);
        game.Run(1);

        Assert.Equal(["two"], open);
    }

    [Fact]
    public void TheReviewEndsWhenItsCardIsClosed()
    {
        using var game = HeadlessGame.BootToHub();
        var outcomes = new List<bool>();

        GoogleReviewMgr.Review(outcomes.Add);
        // A long wait with the card open must bring no outcome, because only closing the card ends
        // the review.
        game.Run(20);
        Assert.Empty(outcomes);
        game.Tap("ReviewCard/BtnClose");
        game.Run(1);

        Assert.Equal([true], outcomes);
    }

    [Fact]
    public void NamedEventsGoToJournalsOfBoundedSize()
    {
        using var game = HeadlessGame.BootToHub();
        Logger.LogEndless("end", 21, 60, [], [], 0, 1);
        Logger.LogMission("end", 3, 1, 9, 1, 60, [], [], 0, 1);
        // The event name is the last word of a journal line. The last two lines are compared,
        // since booting may have logged events before them.
        Assert.Equal(
            ["endless_end_layer_3", "mission_pass_3_1"],
            File.ReadLines(game.Services.Analytics.Journal.Path).TakeLast(2).Select(line => line.Split(' ')[^1]));
        Assert.EndsWith("pass3", File.ReadLines(game.Services.AppEvents.Journal.Path).Last());

        var small = DataFiles.Analytics with { MaxBytes = 200 };
        var journal = new Journal(Path.Combine(game.DataFolder, "small", "events.log"), small);
        for (var i = 0; i < 100; i++)
            journal.Append("event");
        // A hundred entries hold at least 500 bytes of letters before any line ends, so an
        // unbounded journal would pass the upper limit. The whole folder is summed to include an
        // older file kept beside the current one.
        Assert.InRange(Directory.GetParent(journal.Path)!.GetFiles().Sum(file => file.Length), 200, 500);
    }

    /// <summary>
    /// Starts from the settings as they are read and replaces only the platform, so a test can add
    /// its own BeforeBoot to the result with another with expression.
    /// </summary>
    internal static GameSetup On(string platform) =>
        new() { Settings = AppSettings.Read() with { Platform = platform } };
}
