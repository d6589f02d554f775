using System.Globalization;
using System.Net;

namespace Palisade.Services;

/// <summary>The web API, answered inside the process from the device's clock, for when no address is set.</summary>
public sealed class LocalWebApi : HttpMessageHandler
{
    /// <summary>The remote configuration: no forced ads, and no analytics records are posted.</summary>
    public string Configuration { get; set; } = """{"banAd":0,"banLog":1,"banForceAd":1}""";

    /// <summary>Makes every request fail, as without a network.</summary>
    public bool IsDown { get; set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var body = request.RequestUri?.AbsolutePath switch
        {
            "/api/qrv_info_android.php" or "/api/qrv_info_ios.php" => Configuration,
            "/api/time2qrv.php" =>
                new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
            "/api/qrv_log.php" => "",
            _ => null,
        };
        var status = IsDown ? HttpStatusCode.ServiceUnavailable
            : body == null ? HttpStatusCode.NotFound
            : HttpStatusCode.OK;
        return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body ?? "") });
    }
}
