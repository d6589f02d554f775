/*
 * Runs an HTTP server on a loopback port, so that the game's requests travel over real sockets.
 * The constructor starts a background thread, where Serve takes one request at a time and Answer
 * picks the reply by path. A test steers the replies through the settable properties and reads
 * accepted log forms from Records. LogIn starts a game against a given address, and Dispose aborts
 * the listener, which ends the thread.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>A real web API on a local port.</summary>
public sealed class TestServer : IDisposable
{
    readonly HttpListener listener = new();

    public TestServer()
    {
        Address = UnusedAddress();
        // HttpListener accepts only prefixes that end in a slash.
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Address { get; }

    public string Configuration { get; set; } = """{"banAd":0,"banLog":0,"dd":8}""";

    public string Time { get; set; } = "2000000000";

    /// <summary>Time replies given once each, in order, before <see cref="Time"/> again.</summary>
    public ConcurrentQueue<string> ComingTimes { get; } = [];

    /// <summary>Takes requests and never answers.</summary>
    public bool Hangs { get; set; }

    /// <summary>
    /// When set, a record gets a 404 and is not kept.
    /// </summary>
    public bool RejectsRecords { get; set; }

    public ConcurrentQueue<NameValueCollection> Records { get; } = [];

    public static string UnusedAddress()
    {
        // Port 0 lets the system pick a free one. The probe closes on return, which frees the port
        // for a listener.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}";
    }

    /// <summary>Starts a game that talks to an address, and plays in real time until it has logged in.</summary>
    public static HeadlessGame LogIn(string address)
    {
        var game = HeadlessGame.Start(new GameSetup { Settings = AppSettings.Read() with { ApiBase = address } });
        // Replies take real time to arrive, so frames must not run ahead of them.
        game.Paced = true;
        game.RunUntil(() => LoginSystem.m_inited);
        return game;
    }

    public void Dispose() => listener.Abort();

    void Serve()
    {
        try
        {
            while (true)
            {
                var context = listener.GetContext();
                if (!Hangs)
                    Answer(context.Request, context.Response);
            }
        }
        catch (Exception error) when (error is HttpListenerException or InvalidOperationException or IOException)
        {
            // The listener was closed.
        }
    }

    void Answer(HttpListenerRequest request, HttpListenerResponse response)
    {
        var form = HttpUtility.ParseQueryString(new StreamReader(request.InputStream).ReadToEnd());
        var body = request.Url!.AbsolutePath switch
        {
            "/api/qrv_info_android.php" when form["ver"] == App.Version => Configuration,
            "/api/time2qrv.php" => ComingTimes.TryDequeue(out var coming) ? coming : Time,
            "/api/qrv_log.php" when !RejectsRecords => "",
            _ => null,
        };
        // An empty body marks an accepted record. It is queued before the reply goes out, so it is
        // already there when the client has its answer.
        if (body == "")
            Records.Enqueue(form);
        response.StatusCode = body == null ? 404 : 200;
        response.Close(Encoding.UTF8.GetBytes(body ?? ""), willBlock: true);
    }
}
