using System.Globalization;

namespace ts;

/// <summary>One field of an analytics record. The names are the stored form.</summary>
public sealed class LogJsonData
{
    public string Key = "";
    public string? Value;
}

/// <summary>What every record of a run shares.</summary>
public sealed class BaseLogData
{
    /// <summary>The fields that say who is playing.</summary>
    public List<LogJsonData> param = [];

    /// <summary>When the previous record was built, in Unix seconds.</summary>
    public long lastTime;
}

/// <summary>Turns what happens in the game into records for the web API's log, and into named service events.</summary>
public static partial class Logger
{
    public static BaseLogData baseData = new();

    /// <summary>Notes who is playing. Call it after the sign-in.</summary>
    public static void Init() => baseData = new BaseLogData
    {
        lastTime = TimeUtils.GetTimeStampSec(),
        param =
        [
            Pair("devid", XPlat.GetDeviceId()),
            Pair("plat", Sdk.m_sdkPlatform),
            new() { Key = "sdkid", Value = Sdk.m_userId == "" ? null : Sdk.m_userId },
            Pair("ver", App.Version),
        ],
    };

    /// <summary>Adds the common fields and queues the record. This is also what counts the play time.</summary>
    public static void BaseLog(string logType, List<LogJsonData> pairs)
    {
        if (!TimeUtils.HAS_SERVER_SYNC)
            return;
        try
        {
            List<LogJsonData> record =
            [
                Pair("log_type", logType),
                Pair("playtime", CountPlayTime()),
                Pair("diamond", ItemsSystem.getItemCount(EValueType.Diamond)),
                Pair("gold", ItemsSystem.getItemCount(EValueType.Gold)),
                .. baseData.param,
                .. pairs,
            ];
            if (G.Cfg.banLog)
                return;
            PostDataQueue.Enqueue(record);
            PostDataQueue.SendQueue();
        }
        catch (Exception exception)
        {
            Dbg.Report(exception, $"baseLog ${logType} ${Json.Write(baseData)} ${Json.Write(pairs)} error: $");
        }
    }

    static long CountPlayTime()
    {
        var now = TimeUtils.GetTimeStampSec();
        var elapsed = baseData.lastTime == 0 ? 0 : Math.Max(0, now - baseData.lastTime);
        baseData.lastTime = now;
        return Player.data.playTime = Tally.Add<PlayerData>(nameof(PlayerData.playTime), Player.data.playTime, elapsed);
    }

    /// <summary>Builds and logs a record; false when its fields could not be written.</summary>
    static bool Record(string logType, params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        var pairs = new List<LogJsonData>();
        try
        {
            foreach (var (key, value) in fields)
                pairs.Add(Pair(key, value));
        }
        catch (Exception exception)
        {
            Dbg.LogError($"json 错误, {logType} {LogText.Exception(exception)}");
            return false;
        }

        BaseLog(logType, pairs);
        return true;
    }

    static LogJsonData Pair(string key, object? value) => new()
    {
        Key = key,
        Value = value switch
        {
            null => "",
            string text => text,
            Enum named => Enum.GetName(named.GetType(), named) ?? "",
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => Json.Write(value),
        },
    };

    static void Track(string? eventName)
    {
        if (eventName != null)
            FirebaseTools.Log(eventName);
    }
}
