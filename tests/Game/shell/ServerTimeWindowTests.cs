/*
 * Runs the game against a test server that answers with a fixed time, and checks whether that time
 * is taken over. A believed reply shows up as an offset in TimeUtils.TIME_DIFF, and a refused one
 * leaves the offset at 0 and one line in the error log. The second test carries a refused time on
 * into a reward and the save, which must both stay on the device's clock.
 */
using System.Globalization;
using Palisade.Dev;

namespace Palisade.Tests;

public class ServerTimeWindowTests
{
    const string FarTime = "253402300799";

    /// <summary>
    /// Both edges are covered from each side: 1704067200 and 32503679999 are accepted, while one
    /// second less and one second more are refused.
    /// </summary>
    public static TheoryData<string, bool> Replies => new()
    {
        { "2000000000", true },
        { "1704067200", true },
        { "1704067199", false },
        { "32503679999", true },
        { "32503680000", false },
        { FarTime, false },
        { "-1", false },
        { long.MaxValue.ToString(CultureInfo.InvariantCulture), false },
        { "0", false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void OnlyAServerTimeThatTheCalendarCarriesIsBelievedAndAWrongOneIsLoggedOnce(string reply, bool believed)
    {
        using var server = new TestServer { Time = reply };
        var setup = new GameSetup { Settings = AppSettings.Read() with { ApiBase = server.Address } };
        using var game = HeadlessGame.Start(setup);
        // Read before the login, as the lower bound for the moment at which a reply can have been
        // taken over.
        var deviceAtStart = DeviceSeconds(game);
        game.Paced = true;
        game.RunUntil(() => LoginSystem.m_inited);

        // As the screens that need the time do, each time they are opened.
        for (var ask = 0; ask < 3; ask++)
            Assert.Equal(believed, game.Await(TimeUtils.TryReconnect()));
        game.Paced = false;
        game.Step(600);

        Assert.Equal(believed, TimeUtils.HAS_SERVER_SYNC);
        if (believed)
        {
            // The reply minus the offset gives back the device's time when the offset was set,
            // which must lie between the start and now.
            Assert.InRange(long.Parse(reply, CultureInfo.InvariantCulture) - TimeUtils.TIME_DIFF,
                deviceAtStart, DeviceSeconds(game));
            Assert.Empty(game.Errors);
        }
        else
        {
            Assert.Equal(0, TimeUtils.TIME_DIFF);
            Assert.Equal(DeviceSeconds(game), TimeUtils.GetTimeStampSec());
            // Three asks got the same wrong reply, yet just one error may be logged.
            var refusal = Assert.Single(game.Errors);
            Assert.StartsWith("get time error:", refusal);
            Assert.EndsWith(": " + reply, refusal);
        }
    }

    [Fact]
    public void AfterAFarServerTimeTheCampGrantsAndSavesOnTheDevicesClock()
    {
        using var server = new TestServer { Time = FarTime };
        using var game = TestServer.LogIn(server.Address);
        Fight.data = null;
        G.SceneManager.enterMainCity(EFightMode.City);
        game.RunUntil(() => G.SceneManager.currentScene is SceneMainCity);
        game.Run(2);

        Assert.True(ShopSystem.rpgAdGold().Succeeded);
        Player.save();
        game.Run(1);

        var saved = LocalStorage.Read(G.SAVE_PLAYER)!;
        var stored = Player.parseJson(saved);
        var device = DeviceSeconds(game);
        // The minute's slack allows for time that passed between the stamp and this check.
        Assert.InRange(stored.player.lastLoginTime, device - 60, device);
        Assert.InRange(stored.shopGold.lastGetTime, device - 60, device);
        // The device's times have ten digits; the refused one and anything counted from it, twelve.
        Assert.DoesNotMatch(@"\d{12}", saved);
        Assert.Single(game.Errors);
    }

    static long DeviceSeconds(HeadlessGame game) => new DateTimeOffset(game.Host.WallClock).ToUnixTimeSeconds();
}
