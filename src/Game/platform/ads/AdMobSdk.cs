/// <summary>The direct ad service: its consent step, its start, and its rewarded ads.</summary>
public static class AdMobSdk
{
    const float PreloadDelaySeconds = 2;

    /// <summary>
    /// The slot keeps the unit id, the held ad and the load logic; this class adds the start of the
    /// service around it.
    /// </summary>
    static AdSlot _rewardedAd = new(AdFormat.Rewarded, new(
        LoadName: "Rewarded",
        ShowName: "Rewarded",
        NoUnit: "load rewardad error, adunit is null",
        Loading: "Loading the rewarded ad.",
        Loaded: "Rewarded ad loaded with response : "));

    public static bool Inited { get; private set; }

    public static string? ADUnitId { get => _rewardedAd.UnitId; set => _rewardedAd.UnitId = value; }

    /// <summary>
    /// Units are assigned on every call, before the Inited check. Inited turns true only in
    /// OnInitialized, after the consent step and the service's own start.
    /// </summary>
    public static void InitSDK()
    {
        AssignUnits();
        if (Inited)
            return;
        Log.Info("start init admob");
        AskConsent(then: () => PhoneServices.AdNetwork.Initialize(
            LoomTools.OnMainThread<IReadOnlyDictionary<string, bool>>(OnInitialized)));
    }

    /// <summary>Brings the player's consent up to date. Its errors are logged and stop nothing.</summary>
    public static void AskConsent(Action then)
    {
        PhoneServices.AdConsent.Update(LoomTools.OnMainThread<string?>(OnUpdated));

        // An error continues at once. Without one, the form step comes first and OnDismissed
        // continues, so the next step waits until the player has dealt with any form.
        void OnUpdated(string? error)
        {
            try
            {
                if (error != null)
                    Proceed("OnConsentInfoUpdated error1:", error);
                else
                    PhoneServices.AdConsent.ShowFormIfRequired(LoomTools.OnMainThread<string?>(OnDismissed));
            }
            catch (Exception exception)
            {
                Dbg.LogError("OnConsentInfoUpdated exception:" + LogText.Exception(exception));
            }
        }

        void OnDismissed(string? error) => Proceed("OnConsentInfoUpdated error2:", error);

        void Proceed(string errorPrefix, string? error)
        {
            if (error != null)
                Dbg.LogError(errorPrefix + error);
            // Runs with or without an error, which is why a failed consent update still lets the
            // ad service start.
            then();
        }
    }

    /// <summary>No platform of this game asks for leave to track.</summary>
    public static bool AuthorTrackingOK() => true;

    public static void ShowAd() => _rewardedAd.Show();

    public static void TryPlayAd() => _rewardedAd.Play();

    public static void LoadRewardedAd(Action? onSuccess = null, Action? onError = null) =>
        _rewardedAd.Load(onSuccess, onError);

    /// <summary>Hands an event to the game layer in a later frame. Safe on any thread.</summary>
    public static void EventToJs(TSAdEvent id) =>
        LoomTools.QueueOnMainThread(_ => TSManager.DispatchAdEvent(id), null);

    public static void OnIosPlay() { }

    public static void OnIosEnd() { }

    static void AssignUnits()
    {
        // Off a phone only the rewarded slot gets a text; the early return leaves the unit ids of
        // the two interstitial classes as they were.
        if (!XPlat.IsMobile)
        {
            ADUnitId = "error";
            return;
        }

        var units = XPlat.Platform == EPlatform.Ios ? App.Settings.IosAdUnits : App.Settings.AndroidAdUnits;
        ADUnitId = units.Rewarded;
        AdMobSdkInterReward.ADUnitId = units.RewardedInterstitial;
        AdMobSdkInter.ADUnitId = units.Interstitial;
    }

    /// <summary>
    /// Adapters that are not ready are logged but do not hold back the start. With two of three
    /// ready, the line reads "2 of 3 ready" and Inited still becomes true.
    /// </summary>
    static void OnInitialized(IReadOnlyDictionary<string, bool> adapters)
    {
        foreach (var (name, ready) in adapters)
        {
            Log.Info("start init admob, adapter:" + name);
            Log.Info("[admob] Adapter: " + name + (ready ? " is initialized." : " not ready."));
        }

        Log.Info($"admob init status:{adapters.Count(adapter => adapter.Value)} of {adapters.Count} ready");
        // Must be set before the preload runs, because AdSlot.Load refuses to load while it is
        // false.
        Inited = true;
        EventToJs(TSAdEvent.AdInitOver);
        LoomTools.QueueOnMainThread(_ => PreloadAll(), null, PreloadDelaySeconds);
    }

    /// <summary>
    /// Runs two seconds after the start. The player may have asked for an ad by then, so each slot
    /// loads only if it holds none.
    /// </summary>
    static void PreloadAll()
    {
        _rewardedAd.Preload();
        AdMobSdkInterReward._ad.Preload();
        AdMobSdkInter._ad.Preload();
    }
}
