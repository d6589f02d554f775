/*
 * Checks the game's web traffic: server time, remote configuration, plain requests and the posting
 * of log records. Some tests talk to a TestServer over a real address, others to the web service
 * inside the headless game, and the configuration tests hand a reply straight to Cfg.read. Replies
 * arrive while the game is stepped, so a test starts a request, runs the game until the callback
 * or a time limit, and then looks at the result. Records pass through PostDataQueue, which keeps
 * them in local storage between runs.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public class WebApiTests
{
    [Fact]
    public void TheClockFollowsARealServerAlsoAfterTheDeviceClockIsChanged()
    {
        using var server = new TestServer();
        using var game = TestServer.LogIn(server.Address);
        Assert.True(G.Cfg is { inited: true, banLog: false, adWave: 8 });
        // The server's clock starts at 2,000,000,000, far from the device's, so a value within 5
        // seconds of it can only come from the server.
        Assert.InRange(TimeUtils.GetTimeStampSec() - 2_000_000_000, 0, 5);

        // Moving the device clock back an hour must not shift the game's time; the change is
        // noticed within the next five steps and logged once.
        game.MoveClock(TimeSpan.FromHours(-1));
        game.Step(5);

        Assert.InRange(TimeUtils.GetTimeStampSec() - 2_000_000_000, 0, 5);
        Assert.Single(game.Errors, error => error.StartsWith("检查到时间改变"));
    }

    [Theory]
    [InlineData("down", "http init error: no connection")]
    [InlineData("hanging", "http init error: no connection")]
    [InlineData("rubbish", "get time error:")]
    public void ABadServerLeavesTheDefaultsAndTheLoginGoesOn(string trouble, string error)
    {
        // Only the rubbish case gets to read these two values; the hanging server does not answer
        // and the down case uses another address.
        using var server = new TestServer { Hangs = trouble == "hanging", Configuration = "<html>", Time = "9e99" };
        var address = trouble == "down" ? TestServer.UnusedAddress() : server.Address;
        using var game = HeadlessGame.Start(new GameSetup { Settings = AppSettings.Read() with { ApiBase = address } });
        game.Paced = trouble == "rubbish";

        game.RunUntil(() => LoginSystem.m_inited);

        // These are the values Cfg holds before any reply is read, so login has to finish without
        // a configuration or a server time.
        Assert.True(G.Cfg is { inited: false, banLog: true, adWave: 6 });
        Assert.False(TimeUtils.HAS_SERVER_SYNC);
        Assert.Contains(game.Errors, line => line.StartsWith(error));
    }

    [Fact]
    public void APostThatTimesOutIsAFailure()
    {
        using var server = new TestServer { Hangs = true };
        using var game = HeadlessGame.BootToHub();
        HttpData? reply = null;

        HttpTools.DoPost(server.Address, [], data => reply = data, timeout: 1);
        // The limit is just above the timeout of 1, so a timeout that came late would fail here.
        game.RunUntil(() => reply != null, seconds: 1.1f);

        Assert.False(reply!.success);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("hanging")]
    public void AFailedGetIsLoggedWithItsAddressAndWhy(string trouble)
    {
        using var server = new TestServer { Hangs = true };
        using var game = HeadlessGame.BootToHub();
        var url = trouble == "missing" ? "/missing" : server.Address + "/api/time2qrv.php";
        HttpData? reply = null;

        HttpTools.DoGet(url, data => reply = data, timeout: 1);
        game.RunUntil(() => reply != null, seconds: 1.1f);

        // A refused request brings an error text, whereas one that timed out leaves it empty; the
        // log line is then the address with nothing after it.
        Assert.Equal(trouble == "missing", reply!.error != "");
        Assert.Contains("[Http.GetURL] request url " + url + reply.error + " failed. ", game.LogLines);
    }

    [Theory]
    [InlineData("/api/time2qrv.php", true)]
    [InlineData("/missing", false)]
    public void ARaceAnswersOnceWithTheFirstGoodReplyOrTheLastBadOne(string second, bool success)
    {
        using var game = HeadlessGame.BootToHub();
        var replies = new List<HttpData>();

        // The first address fails in both cases. With a good second one, the third is good too and
        // must stay silent; with all three bad, the answer is the third's.
        HttpTools.DoGetAnyOne(["/missing", second, second + "?again"], replies.Add, timeout: 1);
        // Runs well past the timeout of 1, so that a second callback would have arrived and made
        // Assert.Single fail.
        game.Run(2);

        Assert.Equal(success ? second : second + "?again", Assert.Single(replies).url);
        Assert.Equal(success, replies[0].success);
    }

    /// <summary>
    /// Without "dd" adWave becomes 5, while 6 is the value from before reading. An unreadable "dd"
    /// therefore leaves 6 and inited false, yet banAd, read earlier, keeps its new value. Numbers
    /// in quotes are accepted.
    /// </summary>
    [Theory]
    [InlineData("""{"banAd":1}""", true, 5, true)]
    [InlineData("""{"banAd":2,"dd":"8"}""", false, 8, true)]
    [InlineData("{}", false, 5, true)]
    [InlineData("""{"banAd":1,"dd":[]}""", true, 6, false)]
    [InlineData("[]", false, 6, false)]
    public void TheConfigurationKeepsWhatCouldBeRead(string reply, bool banAd, int adWave, bool inited)
    {
        TableFixture.StartBlank();
        var cfg = new Cfg();

        cfg.read(new HttpData { success = true, text = reply });

        Assert.Equal((banAd, adWave, inited), (cfg.banAd, cfg.adWave, cfg.inited));
    }

    /// <summary>
    /// Negative values become 0 and a huge wave is cut to FightBounds.Waves. In the last case
    /// reading breaks off at doubleDiamondId, and the -5 already read must still end as 0.
    /// </summary>
    [Theory]
    [InlineData("""{"banAd":0,"dd":-5,"doubleDiamondId":-3}""", 0, 0)]
    [InlineData("""{"banAd":0,"dd":2000000000,"doubleDiamondId":7}""", FightBounds.Waves, 7)]
    [InlineData("""{"banAd":0,"dd":-5,"doubleDiamondId":[]}""", 0, 0)]
    public void ASwitchOutsideWhatTheGameUsesIsBroughtWithinItEvenBeforeABadValue(
        string reply, int adWave, int doubleDiamondId)
    {
        TableFixture.StartBlank();
        var cfg = new Cfg();

        cfg.read(new HttpData { success = true, text = reply });

        Assert.Equal((adWave, doubleDiamondId), (cfg.adWave, cfg.doubleDiamondId));
    }

    [Fact]
    public void RecordsArePostedAsFormsAndThoseHeldBackArriveAfterARestart()
    {
        using var server = new TestServer();
        using var game = TestServer.LogIn(server.Address);
        game.RunUntil(() => server.Records.Any(record => record["log_type"] == "log_login"));

        server.RejectsRecords = true;
        Logger.LogNewPlayerWave("held", 3, 60, [7, 8], [new() { id = 1, rarity = 2, slot = 3 }], 9);
        // The record has to be in storage before the crash, since the restarted game can only send
        // what it finds there.
        game.RunUntil(() => LocalStorage.Read(PostDataQueue.StorageKey)?.Contains("held") == true);
        game.Restart(crash: true, whileClosed: () => server.RejectsRecords = false);
        game.RunUntil(() => server.Records.Any(record => record["act"] == "held"));

        var held = server.Records.First(record => record["act"] == "held");
        // Compares the names in the order they were posted, so moving or renaming a field fails
        // here too.
        Assert.Equal(
            "log_type playtime diamond gold devid plat sdkid ver act wave fps items guns material",
            string.Join(' ', held.AllKeys));
        Assert.Equal("[7,8]", held["items"]);
        Assert.Equal("""[{"id":1,"rarity":2,"slot":3}]""", held["guns"]);
        Assert.Equal("GooglePlayGame", held["plat"]);
    }

    [Fact]
    public void AQueueThatCannotBeStoredIsLoggedAndKeptForTheNextPost()
    {
        using var game = HeadlessGame.BootToHub();
        // A folder with something in it stands where the file belongs, so the write cannot replace
        // it.
        var file = Planted.Plant(game.StoredFile(PostDataQueue.StorageKey), Planted.Folder);
        var record = new List<LogJsonData> { new() { Key = "act", Value = "kept" } };
        PostDataQueue.Enqueue(record);

        PostDataQueue.Save();

        var error = Assert.Single(game.Errors, line => line.StartsWith("Could not write the \"log_cache\" key"));
        Assert.Contains(file, error);
        Assert.True(Directory.Exists(Path.Combine(file, "inside")));
        var queued = new List<List<LogJsonData>>();
        // Dequeue gives null once the queue is empty. The queue may hold other records from the
        // boot, hence the check for containing this one.
        while (PostDataQueue.Dequeue() is { } next)
            queued.Add(next);
        Assert.Contains(record, queued);
    }

    [Fact]
    public void AnUnreadableRecordQueueIsDiscardedOnce()
    {
        using var game = HeadlessGame.Boot(new GameSetup
        {
            BeforeBoot = game =>
            {
                game.Services.WebApi.Configuration = """{"banAd":0,"banLog":0}""";
                LocalStorage.Write(PostDataQueue.StorageKey, "[[{");
            },
        });

        Assert.Single(game.Errors);
        // An empty list replaces the broken text, so the next start has something it can read.
        Assert.Equal("[]", LocalStorage.Read(PostDataQueue.StorageKey));
    }
}
