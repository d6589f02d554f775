/*
 * Checks how TimeUtils formats durations and where its days and weeks begin and end. Two tests
 * start the app on a headless host nine hours ahead of UTC, which separates the boundaries that
 * follow the device's zone from those fixed to UTC.
 */
namespace Palisade.Tests;

public class TimeUtilsTests
{
    /// <summary>
    /// 90061 seconds are 25 hours, 1 minute and 1 second, and the hours run past 24. A negative
    /// duration shows as zero.
    /// </summary>
    [Theory]
    [InlineData(90061, "HH:mm:ss", "25:01:01")]
    [InlineData(-5, "mm:ss", "00:00")]
    public void DurationsAreNotWrappedAtADay(long seconds, string format, string text) =>
        Assert.Equal(text, TimeUtils.FormatTime(seconds, format));

    [Fact]
    public void AWeekBeginsOnSundayAtFourInTheAfternoonUtc()
    {
        // This is a Sunday. The second before it belongs to the previous week, and the later time
        // below is the week's last second.
        var start = Seconds("2023-01-08T16:00:00Z");
        Assert.False(TimeUtils.IsSameWeekS(start - 1, start));
        Assert.True(TimeUtils.IsSameWeekS(start, Seconds("2023-01-15T15:59:59Z")));
    }

    [Fact]
    public void DaysAndDatesFollowTheDevicesZone()
    {
        App.Start(new HeadlessHost
        {
            WallClock = new DateTime(2030, 3, 6, 20, 0, 0, DateTimeKind.Utc),
            TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null),
        }, GameStatics);

        // 20:00 UTC on the 6th is already 05:00 on the 7th in this zone, so the day is the 7th.
        // The week ends with the local Sunday, the 10th.
        Assert.Equal(Seconds("2030-03-07T00:00:00+09:00"), TimeUtils.GetDayStart());
        Assert.Equal(Seconds("2030-03-07T23:59:59+09:00"), TimeUtils.GetDayEnd());
        Assert.Equal(Seconds("2030-03-10T23:59:59+09:00"), TimeUtils.GetWeekEndS());
        Assert.Equal(TimeUtils.GetDayStart(), TimeUtils.GetTimeStampFromStringSec("2030/3/7"));
        Assert.All(["2030/2/30", "2030-3-7", "a/b/c"], bad => Assert.Equal(-1, TimeUtils.GetTimeStampFromString(bad)));
    }

    [Fact]
    public void TheDailyCountdownEndsWhenTheDailyTasksRenewAtMidnightUtcWhateverTheDevicesZone()
    {
        App.Start(new HeadlessHost
        {
            WallClock = new DateTime(2030, 3, 6, 20, 0, 0, DateTimeKind.Utc),
            TimeZone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), null, null),
        }, GameStatics);
        var now = TimeUtils.GetTimeStampSec();

        // Four hours remain from 20:00 to midnight UTC, whereas the zone's own midnight is 19
        // hours away.
        Assert.EndsWith("04:00:00", Ticker.untilDailyReset());
        Assert.True(TimeUtils.IsSameDayS(now, now + 4 * 3600 - 1));
        Assert.False(TimeUtils.IsSameDayS(now, now + 4 * 3600));
    }

    /// <summary>Started afresh, so that no server time that an earlier test synced moves the clock.</summary>
    static readonly System.Reflection.Assembly GameStatics = typeof(G).Assembly;

    static long Seconds(string time) => DateTimeOffset.Parse(time).ToUnixTimeSeconds();
}
