using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>The outcome of one web request.</summary>
public sealed class HttpData
{
    public WebCall? Request;
    public string text = "";
    public string url = "";

    /// <summary>Why it failed. Empty on success, and when it merely ran out of time.</summary>
    public string error = "";

    public byte[]? bytes;
    public bool success;
}

/// <summary>Web requests that answer on the main thread. Timeouts are in seconds of the game clock.</summary>
public static class HttpTools
{
    public const int DefaultTimeout = 5;

    public static void DoGet(string url, Action<HttpData> callBack, int timeout) =>
        Start(data => Get(url, data, timeout), callBack);

    public static void DoPost(
        string url, IEnumerable<KeyValuePair<string, object?>> postData, Action<HttpData> callBack, int timeout) =>
        Start(data => Post(url, postData, data, timeout), callBack);

    /// <summary>Asks all addresses at once; calls back with the first good answer, else the last bad one.</summary>
    public static void DoGetAnyOne(IReadOnlyCollection<string> urls, Action<HttpData> callBack, int timeout)
    {
        var outstanding = urls.Count;
        var ended = false;
        foreach (var url in urls)
            DoGet(url, OnAnswer, timeout);

        void OnAnswer(HttpData data)
        {
            outstanding--;
            var good = data.text != "" && data.error == "";
            if (ended || (!good && outstanding > 0))
                return;
            ended = true;
            callBack(data);
        }
    }

    /// <summary>A routine that asks the addresses one after another, each into its own record.</summary>
    public static IEnumerator DoGetMultiURL(IReadOnlyList<string> urls, IReadOnlyList<HttpData> datas, int timeOut)
    {
        for (var i = 0; i < urls.Count; i++)
            yield return Get(urls[i], datas[i], timeOut);
    }

    /// <summary>Posts the members of a JSON object as a form. Answers (1, reply) or (0, error).</summary>
    public static void DoPostJsonStr(string url, string jsonBody, Action<int, string> requestBack)
    {
        Dictionary<string, object?> fields;
        try
        {
            fields = JsonSerializer.Deserialize<Dictionary<string, object?>>(jsonBody)
                ?? throw new JsonException("The form is not a JSON object.");
        }
        catch (JsonException exception)
        {
            Dbg.Report(exception);
            return;
        }

        DoPost(url, fields, OnAnswer, DefaultTimeout);

        void OnAnswer(HttpData data) => requestBack(data.success ? 1 : 0, data.success ? data.text : data.error);
    }

    /// <summary>The four bytes of a value, least significant first.</summary>
    public static byte[] IntToBytes(int value) =>
        [(byte)value, (byte)(value >> 8), (byte)(value >> 16), (byte)(value >> 24)];

    static void Start(Func<HttpData, IEnumerator> request, Action<HttpData> callBack)
    {
        GlobalCoroutine.StartCoroutine(Run());

        IEnumerator Run()
        {
            var data = new HttpData();
            yield return request(data);
            callBack(data);
        }
    }

    static IEnumerator Get(string url, HttpData data, int timeout)
    {
        var call = WebCall.Get(url);
        yield return Await(call, data, timeout);
        data.url = url;
        if (data.success)
            data.bytes = call.Body;
        else
            Log.Warning("[Http.GetURL] request url " + url + LogText.Quote(data.error) + " failed. ");
    }

    static IEnumerator Post(string url, IEnumerable<KeyValuePair<string, object?>> postData, HttpData data, int timeout)
    {
        yield return Await(WebCall.Post(url, BuildForm(postData)), data, timeout);
        if (data.success)
            data.url = url;
    }

    static IEnumerator Await(WebCall call, HttpData data, int timeout)
    {
        data.Request = call;
        var start = Clock.Time;
        do
        {
            yield return null;
        }
        while (!call.IsDone && Clock.Time - start <= timeout);

        var done = call.IsDone;
        data.error = done ? call.Error : "";
        data.success = done && data.error == "";
        data.text = data.success ? Encoding.UTF8.GetString(call.Body) : "";
    }

    static List<KeyValuePair<string, string>> BuildForm(IEnumerable<KeyValuePair<string, object?>> postData)
    {
        var form = new List<KeyValuePair<string, string>>();
        foreach (var (key, value) in postData)
        {
            if (string.IsNullOrEmpty(key))
                Dbg.LogError("Post Url key is null");
            else
                form.Add(new(key, value == null ? "-1" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        }

        return form;
    }
}
