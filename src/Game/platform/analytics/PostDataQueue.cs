using System.Text.Json;

namespace ts;

/// <summary>Posts analytics records one at a time. Those that fail are stored and go out with the next one.</summary>
public static class PostDataQueue
{
    public const string StorageKey = "log_cache";

    const float GapSeconds = 0.1f;

    static List<List<LogJsonData>>? _data;

    static string rptUrl => App.Settings.ApiUrl("/api/qrv_log.php");

    static List<List<LogJsonData>> Queue => _data ??= Load();

    public static void Enqueue(List<LogJsonData> record) => Queue.Add(record);

    public static List<LogJsonData>? Dequeue()
    {
        if (Queue is not [var head, ..])
            return null;
        Queue.RemoveAt(0);
        return head;
    }

    /// <summary>Starts a chain of posts that ends when the queue is empty or a post fails.</summary>
    public static void SendQueue()
    {
        if (Dequeue() is not { } record)
        {
            Save();
            return;
        }

        Post(record, success =>
        {
            if (success)
            {
                Delay.Call(GapSeconds, SendQueue);
                return;
            }

            Enqueue(record);
            Log.Warning($"[REPORT_LOG] failed report save wait next quene len: ${Queue.Count}");
            Save();
        });
    }

    /// <summary>Posts one record. An empty one is dropped, without a call back.</summary>
    public static void Post(List<LogJsonData> record, Action<bool> callback)
    {
        if (record.Count == 0)
        {
            Log.Warning("[REPORT_LOG] SendUrl empty");
            return;
        }

        var fields = new OrderedDictionary<string, object?>();
        foreach (var pair in record)
            fields[pair.Key] = pair.Value;
        HttpTools.DoPost(rptUrl, fields, reply => callback(reply.success), HttpTools.DefaultTimeout);
    }

    /// <summary>The stored queue. One that cannot be understood is discarded.</summary>
    public static List<List<LogJsonData>> Load()
    {
        var text = ReadTxtFile(StorageKey);
        if (string.IsNullOrEmpty(text))
            return [];
        try
        {
            var stored = Json.Read<List<List<LogJsonData>>>(text) ?? [];
            return stored.FindAll(record => record != null && record.TrueForAll(pair => pair?.Key != null));
        }
        catch (JsonException exception)
        {
            Dbg.Report(exception, "[REPORT_LOG] discarding the unreadable queue: ");
            LocalStorage.Remove(StorageKey);
            return [];
        }
    }

    public static void Save() => WriteTxtFile(StorageKey, Json.Write(Queue));

    static string? ReadTxtFile(string path) => LocalStorage.Read(path);

    static void WriteTxtFile(string path, string content) => LocalStorage.TryWrite(path, content);
}
