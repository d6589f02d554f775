using System.Net;
using Palisade.Services;

namespace Palisade.Dev;

/// <summary>
/// Where the game reads a root of the description from: a stored file, or a reply of the web API. Each is known by the
/// root's name; a root that none of them carries is itself a finding, so that it cannot go untried.
/// </summary>
public abstract record ValueCarrier
{
    /// <summary>The carrier of a root, or null when this trial knows none.</summary>
    public static ValueCarrier? Of(string root) => root switch
    {
        "player" => new StoredCarrier(DataFiles.Player),
        "fight" => new StoredCarrier(DataFiles.Fight),
        "setting" => new StoredCarrier(DataFiles.Setting),
        "cfg" => new ReplyCarrier("/api/qrv_info_android.php", "/api/qrv_info_ios.php") { Json = true, Always = true },
        "serverTime" => new ReplyCarrier("/api/time2qrv.php"),
        _ => null,
    };
}

/// <summary>A record stored under a key of the local storage, in the game's container.</summary>
public sealed record StoredCarrier(DataFile File) : ValueCarrier
{
    public string Key => Path.GetFileName(File.Name);
}

/// <summary>The reply of one script of the web API.</summary>
/// <param name="Scripts">The script's paths; each platform has its own for some.</param>
public sealed record ReplyCarrier(params string[] Scripts) : ValueCarrier
{
    /// <summary>The reply is a JSON object that holds the record's fields; else it is the one value itself.</summary>
    public bool Json { get; init; }

    /// <summary>Every reply carries the value; else only the first does, as from a server wrong once.</summary>
    public bool Always { get; init; }

    /// <summary>The reply of the game's own stand-in, into which a value is put.</summary>
    public string Sound => Json ? new LocalWebApi().Configuration : "";
}

/// <summary>The game's stand-in for the web API, but for one script, which answers with the planted text.</summary>
sealed class PlantedReplies(HttpMessageHandler server, ReplyCarrier carrier, string reply) : DelegatingHandler(server)
{
    int answered;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var script = request.RequestUri?.AbsolutePath;
        if (!carrier.Scripts.Contains(script) || (!carrier.Always && Interlocked.Increment(ref answered) > 1))
            return base.SendAsync(request, cancel);
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(reply) });
    }
}
