using System.Globalization;

namespace ts;

/// <summary>The game's clock: the server's time, so that setting the device's clock earns nothing.</summary>
public static partial class TimeUtils
{
    const string TimeScript = "/api/time2qrv.php?ver=";
    const long ClockJumpSeconds = 180;

    /// <summary>The time can be trusted. Features that pay out over time wait while this is false.</summary>
    public static bool HAS_SERVER_SYNC;

    /// <summary>Server seconds minus device seconds.</summary>
    public static long TIME_DIFF;

    /// <summary>The game's clock in the previous frame.</summary>
    public static long LAST_TIMESTAMP;

    static bool _inSync;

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
            if (reply.success)
                TrustServerTime(long.Parse(reply.text, CultureInfo.InvariantCulture));
            return reply.success;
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
        // Throws for a number that is no date, which would otherwise break every later calendar lookup.
        LAST_TIMESTAMP = DateTimeOffset.FromUnixTimeSeconds(serverSeconds).ToUnixTimeSeconds();
        TIME_DIFF = serverSeconds - DeviceSeconds;
        HAS_SERVER_SYNC = true;
    }
}
