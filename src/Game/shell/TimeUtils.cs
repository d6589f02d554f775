using System.Globalization;

namespace ts;

/// <summary>The game's clock: the server's time, so that setting the device's clock earns nothing.</summary>
public static partial class TimeUtils
{
    const string TimeScript = "/api/time2qrv.php?ver=";
    const long ClockJumpSeconds = 180;

    // The server times that are believed. The week count starts in January 2023 and lumps the weeks just before it
    // in with the first, a stored 0 means never, the calendar ends with the year 9999, and the game adds stacked
    // memberships and cool-downs to its times. A reply outside would break the daily and weekly rules and be written
    // into the save, so both ends keep well over a year clear: from 2024 to the end of 2999, UTC.
    public const long EarliestServerTime = 1_704_067_200;
    public const long LatestServerTime = 32_503_679_999;

    /// <summary>The time can be trusted. Features that pay out over time wait while this is false.</summary>
    public static bool HAS_SERVER_SYNC;

    /// <summary>Server seconds minus device seconds.</summary>
    public static long TIME_DIFF;

    /// <summary>The game's clock in the previous frame.</summary>
    public static long LAST_TIMESTAMP;

    static bool _inSync;

    /// <summary>A refused server time has been logged since the last one that was believed.</summary>
    static bool _refusalLogged;

    static DateTimeOffset AsDate(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds);

    static long DeviceSeconds => new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds();

    /// <summary>Unix seconds, corrected by the last offset that the server gave.</summary>
    public static long GetTimeStampSec() => DeviceSeconds + TIME_DIFF;

    /// <summary>Fetches the server's time and tells whether that worked.</summary>
    public static async Task<bool> SyncServerTimeStamp()
    {
        _inSync = true;
        try
        {
            var answer = new TaskCompletionSource<HttpData>();
            var url = App.Settings.ApiUrl(TimeScript + App.Version);
            HttpTools.DoGet(url, answer.SetResult, HttpTools.DefaultTimeout);
            var reply = await answer.Task;
            if (!reply.success)
                return false;

            var serverSeconds = long.Parse(reply.text, CultureInfo.InvariantCulture);
            if (serverSeconds is < EarliestServerTime or > LatestServerTime)
            {
                RefuseServerTime(reply.text);
                return false;
            }

            TrustServerTime(serverSeconds);
            return true;
        }
        catch (Exception exception)
        {
            Dbg.Report(exception, "get time error:");
            return false;
        }
        finally
        {
            _inSync = false;
        }
    }

    /// <summary>Makes sure that the time can be trusted, asking the server only when needed.</summary>
    public static async Task<bool> TryReconnect() => HAS_SERVER_SYNC || await SyncServerTimeStamp();

    /// <summary>Asks the server again when the clock has jumped since the previous frame.</summary>
    public static void UpdateCheck()
    {
        if (_inSync || !HAS_SERVER_SYNC)
            return;

        var now = GetTimeStampSec();
        if (Math.Abs(LAST_TIMESTAMP - now) > ClockJumpSeconds)
        {
            HAS_SERVER_SYNC = false;
            Dbg.LogError($"检查到时间改变, last:{LAST_TIMESTAMP} curr:{now}");
            _ = TryReconnect();
        }

        LAST_TIMESTAMP = now;
    }

    static void TrustServerTime(long serverSeconds)
    {
        LAST_TIMESTAMP = serverSeconds;
        TIME_DIFF = serverSeconds - DeviceSeconds;
        HAS_SERVER_SYNC = true;
        _refusalLogged = false;
    }

    /// <summary>
    /// Leaves the clock as a failed request does. Screens ask again whenever they need the time, so a server that stays
    /// wrong is logged only once.
    /// </summary>
    static void RefuseServerTime(string reply)
    {
        if (_refusalLogged)
            return;

        _refusalLogged = true;
        var window = string.Create(
            CultureInfo.InvariantCulture, $"{AsDate(EarliestServerTime):u} to {AsDate(LatestServerTime):u}");
        Dbg.LogError($"get time error:the server's time is not from {window}, the device's clock is kept: "
            + LogText.Quote(reply));
    }
}
