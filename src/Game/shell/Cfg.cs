using System.Globalization;
using System.Text.Json;

namespace ts;

/// <summary>The operator's switches, fetched at login. The defaults are what a failed fetch leaves.</summary>
public sealed class Cfg
{
    const int AdWaveWhenUnstated = 5;

    // The reply's keys, where they are not the fields' names.
    const string AdWaveKey = "dd";
    const string CommentImmKey = "ff";
    const string LevelPlayKey = "levelplay";

    /// <summary>The fetch succeeded.</summary>
    public bool inited;

    public bool banAd;

    /// <summary>Analytics records are not posted.</summary>
    public bool banLog = true;

    /// <summary>An interstitial at the end of a battle needs a wave above this one.</summary>
    [StoredAs(AdWaveKey), Whole(0, FightBounds.Waves)] public int adWave = 6;

    /// <summary>The rating prompt is due at once.</summary>
    [StoredAs(CommentImmKey)] public bool commentImm;

    /// <summary>Ads come from the mediation service.</summary>
    [StoredAs(LevelPlayKey)] public bool levelPlay;

    /// <summary>No ad is shown that the player did not ask for.</summary>
    public bool banForceAd;

    /// <summary>The running double-diamond promotion; 0 for none.</summary>
    [Whole(0, int.MaxValue)] public int doubleDiamondId;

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

        // Also what was read before a bad value. No wave is below 0, and a promotion below 0 is none, as 0 is.
        Domain.Repair(this, "cfg");
    }

    void readSwitches(string text)
    {
        using var document = JsonDocument.Parse(text);
        var reply = document.RootElement;

        if (flag(nameof(banAd)) is { } banned)
            banAd = banned;
        else
            Dbg.LogError("init cfg success, but no banAd??, text:" + LogText.Quote(text));
        banLog = flag(nameof(banLog)) ?? banLog;
        adWave = number(AdWaveKey) ?? AdWaveWhenUnstated;
        commentImm = flag(CommentImmKey) ?? commentImm;
        levelPlay = flag(LevelPlayKey) ?? levelPlay;
        banForceAd = flag(nameof(banForceAd)) ?? banForceAd;
        doubleDiamondId = number(nameof(doubleDiamondId)) ?? doubleDiamondId;

        bool? flag(string key) => number(key) is { } value ? value == 1 : null;

        int? number(string key) =>
            reply.TryGetProperty(key, out var value) ? int.Parse(value.ToString(), CultureInfo.InvariantCulture) : null;
    }
}
