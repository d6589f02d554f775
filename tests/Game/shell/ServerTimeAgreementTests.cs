using System.Globalization;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>How many replies it takes to move the game's clock far.</summary>
public class ServerTimeAgreementTests
{
    /// <summary>The headless device's clock at the start: 2030-03-06 12:00 UTC.</summary>
    const long DeviceStart = 1_899_028_800;

    /// <summary>Three years ahead of the device.</summary>
    const long AheadOfDevice = 2_000_000_000;

    /// <summary>The last second of 2999, the latest that a server may answer.</summary>
    const long FarFuture = 32_503_679_999;

    public static TheoryData<long, long[], long?> Sequences => new()
    {
        // The server's usual reply, the replies that come before it, and the server time that is believed.
        { DeviceStart, [], DeviceStart },
        { DeviceStart, [FarFuture], DeviceStart },
        { AheadOfDevice, [], AheadOfDevice },
        { AheadOfDevice, [FarFuture], AheadOfDevice },
        { AheadOfDevice, [FarFuture, FarFuture - 90_000], null },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void AReplyThatMovesTheClockByMoreThanADayIsBelievedOnlyWhenASecondOneAgrees(
        long usual, long[] first, long? believed)
    {
        using var server = new TestServer { Time = Text(usual) };
        foreach (var reply in first)
            server.ComingTimes.Enqueue(Text(reply));

        using var game = TestServer.LogIn(server.Address);

        Assert.Equal(believed != null, TimeUtils.HAS_SERVER_SYNC);
        if (believed is { } trueTime)
        {
            // The reply stands still while the device's clock runs on.
            Assert.InRange(TimeUtils.TIME_DIFF, trueTime - DeviceSeconds(game), trueTime - DeviceStart);
            Assert.Empty(game.Errors);
        }
        else
        {
            Assert.Equal(0, TimeUtils.TIME_DIFF);
            Assert.StartsWith("get time error:", Assert.Single(game.Errors));
        }
    }

    [Fact]
    public void AFarReplyAmongTrueOnesPutsNoFutureTimeIntoTheSaveAndStaminaStillComesBack()
    {
        using var server = new TestServer { Time = Text(DeviceStart) };
        using var game = TestServer.LogIn(server.Address);

        // The app is suspended for ten minutes, and the first reply after it is wrong.
        server.ComingTimes.Enqueue(Text(FarFuture));
        MoveTrueClock(game, server, TimeSpan.FromMinutes(10));
        game.Run(3);
        Player.save();
        game.Run(1);

        var saved = LocalStorage.Read(G.SAVE_PLAYER)!;
        // The true times have ten digits; the far one and anything counted from it, eleven.
        Assert.DoesNotMatch(@"\d{11}", saved);
        Assert.InRange(Player.parseJson(saved).player.lastLoginTime, DeviceStart - 60, DeviceSeconds(game));

        // The next start, with the server right all along.
        game.Restart();
        game.RunUntil(() => LoginSystem.m_inited);
        ItemsSystem.costItem(EValueType.Power, PowerSystem.getCurrPower(), EReason.GM);
        MoveTrueClock(game, server, TimeSpan.FromSeconds(3 * PowerDeploy.GetDeploy(1)!.interval));
        game.Run(2);
        // Three intervals have passed, and part of one before them.
        Assert.InRange(PowerSystem.getCurrPower(), 3, 4);
        Assert.All(game.Errors, error => Assert.StartsWith("检查到时间改变", error));
    }

    static void MoveTrueClock(HeadlessGame game, TestServer server, TimeSpan by)
    {
        server.Time = Text(DeviceSeconds(game) + (long)by.TotalSeconds);
        game.MoveClock(by);
        Assert.True(TimeUtils.HAS_SERVER_SYNC);
    }

    static string Text(long seconds) => seconds.ToString(CultureInfo.InvariantCulture);

    static long DeviceSeconds(HeadlessGame game) => new DateTimeOffset(game.Host.WallClock).ToUnixTimeSeconds();
}
