/// <summary>Keeps one loaded ad of a format of the direct ad service, shows it, and loads the next.</summary>
sealed class AdSlot(AdFormat format, AdSlot.Wording wording)
{
    /// <summary>
    /// Null from the moment a load begins until its reply brings an ad; a failed load leaves it
    /// null.
    /// </summary>
    IAd? _ad;
    /// <summary>
    /// Belongs to the showing in progress: cleared by Play, set by the Rewarded report and read
    /// when the ad closes.
    /// </summary>
    bool _earnReward;

    public string? UnitId { get; set; }

    public bool IsReady => _ad is { CanShow: true };

    /// <summary>
    /// A held ad goes straight to Play, even if it has expired. With none held, the ad is loaded
    /// first and Play runs as the success callback, so the caller learns the result through events
    /// in either case.
    /// </summary>
    public void Show()
    {
        if (_ad != null)
        {
            Play();
            return;
        }

        Load(Play, () =>
        {
            Log.Warning("Load ad error");
            AdMobSdk.EventToJs(TSAdEvent.AdLoadError);
        });
    }

    /// <summary>Shows the held ad. One that has expired is reported as a load error and replaced.</summary>
    public void Play()
    {
        if (_ad is { CanShow: true })
        {
            _earnReward = false;
            _ad.Show();
            return;
        }

        AdMobSdk.EventToJs(TSAdEvent.AdLoadError);
        Load();
    }

    /// <summary>Loads ahead of time, unless the player was quicker and an ad may be on screen already.</summary>
    public void Preload()
    {
        if (_ad == null)
            Load();
    }

    public void Load(Action? onSuccess = null, Action? onError = null)
    {
        // The interstitial formats report the error here and skip onError. Rewarded goes on to the
        // check below, where onError reports it for Show, so one refused Show sends one
        // AdLoadError.
        if (!AdMobSdk.Inited && format != AdFormat.Rewarded)
        {
            AdMobSdk.EventToJs(TSAdEvent.AdLoadError);
            return;
        }

        // The old ad is given up before the new one is asked for, so IsReady is false until the
        // reply arrives.
        _ad?.Dispose();
        _ad = null;
        if (!AdMobSdk.Inited || string.IsNullOrEmpty(UnitId))
        {
            Dbg.LogError(AdMobSdk.Inited ? wording.NoUnit : "load rewardad error, not inited");
            onError?.Invoke();
            return;
        }

        if (wording.Loading != null)
            Log.Info(wording.Loading);
        // Keep runs before the callback is chosen, so the new ad is already in _ad when onSuccess
        // is Play.
        PhoneServices.AdNetwork.Load(format, UnitId, LoomTools.OnMainThread<Reply<IAd>>(reply =>
            (Keep(reply) ? onSuccess : onError)?.Invoke()));
    }

    bool Keep(Reply<IAd> reply)
    {
        // An Ok reply without an ad counts as a failure too, with a log text of its own.
        if (reply is { Ok: true, Value: { } ad })
        {
            Log.Info(wording.Loaded + ad.ResponseInfo);
            _ad = ad;
            RegisterEventHandlers(ad);
            return true;
        }

        Log.Warning(reply.Ok
            ? $"Unexpected error: {wording.LoadName} load event fired with null ad and null error."
            : $"{wording.LoadName} ad failed to load an ad with error adUnitId:{UnitId} error: {reply.Status}");
        Log.Warning(format == AdFormat.Rewarded
            ? "load ad超过最大尝试次数, 取消"
            : "load ad超过最大尝试次数, 取消， adUnitId：" + UnitId);
        return false;
    }

    void RegisterEventHandlers(IAd ad) => ad.Reported += LoomTools.OnMainThread<AdReport>(OnReport);

    void OnReport(AdReport report)
    {
        switch (report.Signal)
        {
            case AdSignal.Paid:
                Log.Info($"{wording.ShowName} ad paid {report.Amount} {report.Detail}.");
                break;
            case AdSignal.Rewarded:
                // Only noted here. The game hears of the reward when the ad closes.
                _earnReward = true;
                Log.Info($"Rewarded ad granted a reward: {report.Amount} {report.Detail}");
                break;
            case AdSignal.Impression:
                Forward("recorded an impression.", TSAdEvent.AdImpressionRecorded);
                break;
            case AdSignal.Clicked:
                Forward("was clicked.", TSAdEvent.AdClicked);
                break;
            case AdSignal.Opened:
                Forward("full screen content opened.", TSAdEvent.AdFullScreenContentOpened);
                break;
            case AdSignal.Closed:
                OnClosed();
                break;
            case AdSignal.ShowFailed:
                OnShowFailed(report.Detail);
                break;
        }
    }

    // Only the rewarded interstitial has to be watched to its end; the other formats pay however early they close.
    void OnClosed()
    {
        // The close is queued before the outcome. A rewarded interstitial closed with no Rewarded
        // report then sends AdClose, while a plain interstitial sends AdPaid.
        Forward("full screen content closed.", TSAdEvent.AdFullScreenContentClosed);
        var earned = _earnReward || format != AdFormat.RewardedInterstitial;
        AdMobSdk.EventToJs(earned ? TSAdEvent.AdPaid : TSAdEvent.AdClose);
        // Load disposes of the ad just shown and fetches the next, so a shown ad is not offered
        // again.
        Load();
    }

    /// <summary>
    /// Sends no AdPaid or AdClose: the failure event itself ends the request.
    /// </summary>
    void OnShowFailed(string error)
    {
        var name = format == AdFormat.Interstitial ? "Interstitial" : "Rewarded";
        Dbg.LogError($"{name} ad failed to open full screen content with error : {error}");
        AdMobSdk.EventToJs(TSAdEvent.AdFullScreenContentFailed);
        Load();
    }

    void Forward(string what, TSAdEvent id)
    {
        Log.Info($"{wording.ShowName} ad {what}");
        AdMobSdk.EventToJs(id);
    }

    /// <summary>How the log speaks of one format.</summary>
    public sealed record Wording(string LoadName, string ShowName, string NoUnit, string? Loading, string Loaded);
}
