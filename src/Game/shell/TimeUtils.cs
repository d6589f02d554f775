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

    /// <summary>A reply farther than this from the game's clock needs a second one that agrees.</summary>
    const long FarMoveSeconds = Day;

    /// <summary>How far two replies' offsets may differ and still agree: the requests themselves take time.</summary>
    const long AgreementSeconds = 30;

    const int MostAsks = 3;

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

    /// <summary>
    /// Fetches the server's time and tells whether that worked. A reply that would move the game's clock by more than a
    /// day is believed only when another reply agrees with it: a device may be years off, but one wrong reply must not
    /// put every stored time into the future for good.
    /// </summary>
    public static async Task<bool> SyncServerTimeStamp()
    {
        _inSync = true;
        try
        {
            var farOffsets = new List<long>(MostAsks);
            var farReplies = new List<string>(MostAsks);
            for (var ask = 0; ask < MostAsks; ask++)
            {
                var reply = await FetchServerTime();
                if (!reply.success)
                    return false;

                var serverTime = ServerTime.Parse(reply.text);
                if (!serverTime.IsWithin())
                {
                    RefuseServerTime(OutsideWindow(reply.text));
                    return false;
                }

                // Offsets, unlike the replies themselves, stay comparable while the device's clock runs on.
                var offset = serverTime.seconds - DeviceSeconds;
                if (Math.Abs(serverTime.seconds - GetTimeStampSec()) <= FarMoveSeconds
                    || farOffsets.Exists(heard => Math.Abs(heard - offset) <= AgreementSeconds))
                {
                    TrustServerTime(serverTime.seconds);
                    return true;
                }

                farOffsets.Add(offset);
                farReplies.Add(reply.text);
                Log.Info(string.Create(CultureInfo.InvariantCulture,
                    $"the server's time moves the clock by {offset - TIME_DIFF} s, asking again: ")
                    + LogText.Quote(reply.text));
            }

            RefuseServerTime(Unconfirmed(farReplies));
            return false;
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

    static async Task<HttpData> FetchServerTime()
    {
        var answer = new TaskCompletionSource<HttpData>();
        var url = App.Settings.ApiUrl(TimeScript + App.Version);
        HttpTools.DoGet(url, answer.SetResult, HttpTools.DefaultTimeout);
        return await answer.Task;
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
    static void RefuseServerTime(string reason)
    {
        if (_refusalLogged)
            return;

        _refusalLogged = true;
        Dbg.LogError("get time error:" + reason);
    }

    static string OutsideWindow(string reply)
    {
        var window = string.Create(
            CultureInfo.InvariantCulture, $"{AsDate(EarliestServerTime):u} to {AsDate(LatestServerTime):u}");
        return $"the server's time is not from {window}, the device's clock is kept: " + LogText.Quote(reply);
    }

    static string Unconfirmed(List<string> replies) =>
        "no two of the server's times agree, and each moves the clock by more than a day, the clock is kept: "
        + string.Join(", ", replies.ConvertAll(LogText.Quote));
}
