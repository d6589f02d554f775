namespace Palisade.Engine;

/// <summary>The kinds of full-screen ad.</summary>
public enum AdFormat
{
    Rewarded,
    RewardedInterstitial,
    Interstitial,
}

/// <summary>What can happen to an ad.</summary>
public enum AdSignal
{
    Loaded,
    LoadFailed,
    Opened,
    ShowSucceeded,
    ShowFailed,
    Impression,

    /// <summary>The advertiser paid the publisher. This is not the player's reward.</summary>
    Paid,

    Clicked,
    Rewarded,
    Closed,
}

/// <summary>A signal with its particulars: an error text, or an amount and its unit.</summary>
public sealed record AdReport(AdFormat Format, AdSignal Signal, string Detail = "", long Amount = 0);

/// <summary>The player's consent to advertising. Each step answers with an error text, or null.</summary>
public interface IAdConsent
{
    void Update(Action<string?> done);

    void ShowFormIfRequired(Action<string?> done);
}

/// <summary>An ad network that hands out loaded ads, one for each showing.</summary>
public interface IAdNetwork
{
    /// <summary>Answers with the network's adapters by name, and whether each is ready.</summary>
    void Initialize(Action<IReadOnlyDictionary<string, bool>> done);

    void Load(AdFormat format, string unitId, Action<Reply<IAd>> done);
}

/// <summary>A loaded ad. It can be shown once, and may expire before that.</summary>
public interface IAd : IDisposable
{
    event Action<AdReport> Reported;

    string ResponseInfo { get; }

    bool CanShow { get; }

    void Show();
}

/// <summary>A service that keeps one ad of each format ready, from whichever network has one.</summary>
public interface IAdMediation
{
    event Action<AdReport> Reported;

    string Version { get; }

    /// <summary>Whether the game stands still while an ad is showing.</summary>
    bool PausesGame { get; set; }

    void ValidateIntegration();

    void Initialize(string appKey, Action done);

    void SetMetaData(string key, string value);

    void SetAppPaused(bool paused);

    bool IsReady(AdFormat format);

    void Load(AdFormat format);

    void Show(AdFormat format);
}
