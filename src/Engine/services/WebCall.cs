namespace Palisade.Engine;

/// <summary>One HTTP request under way. Poll <see cref="IsDone"/>; nothing here blocks or throws.</summary>
public sealed class WebCall
{
    const int MaxBodyBytes = 4 << 20;

    /// <summary>Callers stop waiting long before this; it only frees the connection.</summary>
    static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(30);

    [KeepAcrossRuns]
    static readonly Lazy<HttpClient> Network = new(() => CreateClient(new SocketsHttpHandler()));

    /// <summary>Stands in for the host name of an address that has none.</summary>
    static readonly Uri LocalRoot = new("http://in-process.invalid/");

    static HttpClient? localClient;

    readonly Task completion;

    WebCall(HttpMethod method, string url, HttpContent? content) => completion = Send(method, url, content);

    public bool IsDone => completion.IsCompleted;

    /// <summary>Why the request failed, or "". Valid once it is done.</summary>
    public string Error { get; private set; } = "";

    public byte[] Body { get; private set; } = [];

    /// <summary>Has this handler answer every address that is only a path, such as "/api/time".</summary>
    public static void ServeLocally(HttpMessageHandler server)
    {
        localClient = CreateClient(server);
        localClient.BaseAddress = LocalRoot;
    }

    public static WebCall Get(string url) => new(HttpMethod.Get, url, null);

    public static WebCall Post(string url, IEnumerable<KeyValuePair<string, string>> form) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(form));

    static HttpClient CreateClient(HttpMessageHandler handler) =>
        new(handler) { Timeout = GiveUpAfter, MaxResponseContentBufferSize = MaxBodyBytes };

    async Task Send(HttpMethod method, string url, HttpContent? content)
    {
        try
        {
            var client = url.StartsWith('/') && localClient != null ? localClient : Network.Value;
            using var request = new HttpRequestMessage(method, url) { Content = content };
            using var response = await client.SendAsync(request).ConfigureAwait(false);
            if (response.IsSuccessStatusCode)
                Body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            else
                Error = $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}";
        }
        catch (Exception exception)
        {
            Error = exception.Message;
        }
    }
}
