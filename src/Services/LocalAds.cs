namespace Palisade.Services;

/// <summary>Stands in for the consent step. Nothing about the player is collected, so no form is ever needed.</summary>
public sealed class LocalAdConsent : IAdConsent
{
    public Responder Responder { get; } = new();

    public void Update(Action<string?> done) => Responder.Answer(status => done(ErrorOf(status)));

    public void ShowFormIfRequired(Action<string?> done) => Responder.Answer(status => done(ErrorOf(status)));

    static string? ErrorOf(ServiceStatus status) => status == ServiceStatus.Success ? null : status.ToString();
}

/// <summary>What both ad stand-ins share: in place of an ad, a card that says no network is connected.</summary>
public abstract class LocalAds
{
    const float SecondsBeforeClose = 1;

    public Responder Responder { get; } = new();

    /// <summary>Ads end without the reward, as when the player skips a real one.</summary>
    public bool WithholdsReward { get; set; }

    /// <summary>Shows the card and raises the signals of a real showing, in their order.</summary>
    protected void Show(AdFormat format, Action<AdReport> report)
    {
        if (Responder.FaultOf() != Fault.None)
        {
            Responder.Answer(status => report(new AdReport(format, AdSignal.ShowFailed, status.ToString())));
            return;
        }

        var card = Card.Open(Card.Ad);
        card.Show("BtnClose", false);
        card.OnTap("BtnClose", () =>
        {
            card.Close();
            if (format != AdFormat.Interstitial && !WithholdsReward)
                Raise(AdSignal.Rewarded, "reward", 1);
            Raise(AdSignal.Closed);
        });
        Delay.Call(SecondsBeforeClose, () =>
        {
            card.Show("Wait", false);
            card.Show("BtnClose", true);
        });

        Raise(AdSignal.Opened);
        Raise(AdSignal.ShowSucceeded);
        Raise(AdSignal.Impression);
        Raise(AdSignal.Paid, "USD");

        void Raise(AdSignal signal, string detail = "", long amount = 0) =>
            Responder.Deliver(() => report(new AdReport(format, signal, detail, amount)));
    }
}

/// <summary>Stands in for the direct ad network.</summary>
public sealed class LocalAdNetwork : LocalAds, IAdNetwork
{
    int generation;

    public void Initialize(Action<IReadOnlyDictionary<string, bool>> done) =>
        Responder.Answer(status => done(new Dictionary<string, bool> { ["local"] = status == ServiceStatus.Success }));

    public void Load(AdFormat format, string unitId, Action<Reply<IAd>> done) =>
        Responder.Reply(done, () => new Ad(this, format, generation));

    /// <summary>Makes every ad that is loaded by now too old to show.</summary>
    public void ExpireLoadedAds() => generation++;

    sealed class Ad(LocalAdNetwork network, AdFormat format, int generation) : IAd
    {
        bool spent;

        public event Action<AdReport>? Reported;

        public string ResponseInfo => "local stand-in";

        public bool CanShow => !spent && generation == network.generation;

        public void Show()
        {
            spent = true;
            network.Show(format, report => Reported?.Invoke(report));
        }

        public void Dispose() => spent = true;
    }
}

/// <summary>Stands in for the ad mediation service.</summary>
public sealed class LocalAdMediation : LocalAds, IAdMediation
{
    readonly HashSet<AdFormat> ready = [];

    public event Action<AdReport>? Reported;

    public string Version => "local stand-in";

    public bool PausesGame { get; set; }

    public void Initialize(string appKey, Action done) => Responder.Answer(status =>
    {
        if (status == ServiceStatus.Success)
            done();
    });

    public bool IsReady(AdFormat format) => ready.Contains(format);

    public void Load(AdFormat format) => Responder.Answer(status =>
    {
        var loaded = status == ServiceStatus.Success;
        if (loaded)
            ready.Add(format);
        Reported?.Invoke(new AdReport(format, loaded ? AdSignal.Loaded : AdSignal.LoadFailed, status.ToString()));
    });

    public void Show(AdFormat format)
    {
        ready.Remove(format);
        Show(format, report => Reported?.Invoke(report));
    }

    // There are no networks behind this one to check or to inform.
    public void ValidateIntegration() { }

    public void SetMetaData(string key, string value) { }

    public void SetAppPaused(bool paused) { }
}
