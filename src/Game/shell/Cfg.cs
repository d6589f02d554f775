using System.Globalization;
using System.Text.Json;

namespace ts;

/// <summary>The operator's switches, fetched at login. The defaults are what a failed fetch leaves.</summary>
public sealed class Cfg
{
    const int AdWaveWhenUnstated = 5;

    /// <summary>The fetch succeeded.</summary>
    public bool inited;

    public bool banAd;

    /// <summary>Analytics records are not posted.</summary>
    public bool banLog = true;

    /// <summary>An interstitial at the end of a battle needs a wave above this one.</summary>
    public int adWave = 6;

    /// <summary>The rating prompt is due at once.</summary>
    public bool commentImm;

    /// <summary>Ads come from the mediation service.</summary>
    public bool levelPlay;

    /// <summary>No ad is shown that the player did not ask for.</summary>
    public bool banForceAd;

    /// <summary>The running double-diamond promotion; 0 or less for none.</summary>
    public int doubleDiamondId;

    /// <summary>Takes over the server's reply. What was read before a bad value stays in force.</summary>
    public void read(HttpData reply)
    {
        if (!reply.success)
        {
            Dbg.LogError("http init error: no connection");
            return;
        }

        try
        {
            readSwitches(reply.text);
            inited = true;
        }
        catch (Exception exception)
        {
            Dbg.LogException(exception);
            Log.Warning("http init error:" + LogText.Exception(exception));
        }
    }

    void readSwitches(string text)
    {
        using var document = JsonDocument.Parse(text);
        var reply = document.RootElement;

        if (flag("banAd") is { } banned)
            banAd = banned;
        else
            Dbg.LogError("init cfg success, but no banAd??, text:" + LogText.Quote(text));
        banLog = flag("banLog") ?? banLog;
        adWave = number("dd") ?? AdWaveWhenUnstated;
        commentImm = flag("ff") ?? commentImm;
        levelPlay = flag("levelplay") ?? levelPlay;
        banForceAd = flag("banForceAd") ?? banForceAd;
        doubleDiamondId = number("doubleDiamondId") ?? doubleDiamondId;

        bool? flag(string key) => number(key) is { } value ? value == 1 : null;

        int? number(string key) =>
            reply.TryGetProperty(key, out var value) ? int.Parse(value.ToString(), CultureInfo.InvariantCulture) : null;
    }
}
