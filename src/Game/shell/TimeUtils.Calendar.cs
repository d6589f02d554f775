using System.Globalization;

namespace ts;

/// <summary>Days, weeks and their texts. Times are Unix seconds, or milliseconds where a name ends in MS.</summary>
public static partial class TimeUtils
{
    const int Minute = 60;
    const int Hour = 60 * Minute;
    const int Day = 24 * Hour;
    const long WeekMS = 7L * Day * 1000;

    /// <summary>Monday, 2 January 2023, 00:00 at UTC+8.</summary>
    const long FirstWeekStartMS = 1672588800000;

    static DateTime Today => Clock.LocalNow.Date;

    /// <summary>Whether both times fall on the same date in UTC.</summary>
    public static bool IsSameDayMS(long t1, long t2) =>
        DateTimeOffset.FromUnixTimeMilliseconds(t1).Date == DateTimeOffset.FromUnixTimeMilliseconds(t2).Date;

    public static bool IsSameDayS(long t1, long t2) => IsSameDayMS(t1 * 1000, t2 * 1000);

    /// <summary>Whether both times fall in the same week. Weeks begin on Sunday at 16:00 UTC.</summary>
    public static bool IsSameWeekMS(long t1, long t2) =>
        (t1 - FirstWeekStartMS) / WeekMS == (t2 - FirstWeekStartMS) / WeekMS;

    public static bool IsSameWeekS(long t1, long t2) => IsSameWeekMS(t1 * 1000, t2 * 1000);

    /// <summary>Puts the UTC date into "yyyy", "MM" and "dd".</summary>
    public static string FormatYMD(long timestamp, string format) =>
        FillDate(format, DateTimeOffset.FromUnixTimeSeconds(timestamp).UtcDateTime);

    /// <summary>Fills in "yyyy", "MM", "dd", "HH", "mm" and "ss".</summary>
    public static string FormatDate(DateTime date, string format) =>
        FormatTime((long)date.TimeOfDay.TotalSeconds, FillDate(format, date));

    /// <summary>Puts a duration into "HH" (not wrapped at 24), "mm" and "ss". A negative one counts as 0.</summary>
    public static string FormatTime(long seconds, string format)
    {
        seconds = Math.Max(seconds, 0);
        return format
            .Replace("HH", PadZero(seconds / Hour))
            .Replace("mm", PadZero(seconds % Hour / Minute))
            .Replace("ss", PadZero(seconds % Minute));
    }

    public static string PadZero(long num) => (num > 9 ? "" : "0") + num.ToString(CultureInfo.InvariantCulture);

    public static (int days, int hours, int minutes, int seconds) GetLeftDayHour(long leftSecs) => (
        (int)(leftSecs / Day),
        (int)(leftSecs % Day / Hour),
        (int)(leftSecs % Hour / Minute),
        (int)(leftSecs % Minute));

    /// <summary>Today's first second, by the device's own clock and time zone.</summary>
    public static long GetDayStart() => InDeviceZone(Today).ToUnixTimeSeconds();

    /// <summary>Today's last second, by the device's own clock and time zone.</summary>
    public static long GetDayEnd() => InDeviceZone(Today.AddDays(1)).ToUnixTimeSeconds() - 1;

    /// <summary>The last moment of the coming Sunday, by the device's own clock and time zone.</summary>
    public static long GetWeekEndMS()
    {
        var daysToSunday = (7 - (int)Today.DayOfWeek) % 7;
        return InDeviceZone(Today.AddDays(daysToSunday + 1)).ToUnixTimeMilliseconds() - 1;
    }

    public static long GetWeekEndS() => GetWeekEndMS() / 1000;

    /// <summary>Milliseconds of the local midnight that begins a "year/month/day" date, or -1.</summary>
    public static long GetTimeStampFromString(string dateStr)
    {
        if (dateStr.Split('/') is not [var yearText, var monthText, var dayText])
            return RejectDate("GetTimeStampFromString error, dateStr: " + dateStr);

        var invariant = CultureInfo.InvariantCulture;
        if (!int.TryParse(yearText, invariant, out var year)
            || !int.TryParse(monthText, invariant, out var month)
            || !int.TryParse(dayText, invariant, out var day))
            return RejectDate("Invalid date components, dateStr: " + dateStr);

        try
        {
            return InDeviceZone(new DateTime(year, month, day)).ToUnixTimeMilliseconds();
        }
        catch (ArgumentOutOfRangeException exception)
        {
            Dbg.LogException(exception);
            return RejectDate("Error parsing date: " + exception.Message);
        }
    }

    public static long GetTimeStampFromStringSec(string dateStr) => GetTimeStampFromString(dateStr) / 1000;

    static DateTimeOffset InDeviceZone(DateTime local) => new(local, Clock.TimeZone.GetUtcOffset(local));

    static string FillDate(string format, DateTime date) => format
        .Replace("yyyy", date.Year.ToString(CultureInfo.InvariantCulture))
        .Replace("MM", PadZero(date.Month))
        .Replace("dd", PadZero(date.Day));

    static long RejectDate(string message)
    {
        Terminal.Error(message);
        return -1;
    }
}
