/// <summary>The ad mediation service, which serves rewarded videos and interstitials from several networks.</summary>
public static class LevelPlayAdSdk
{
    const float FirstLoadDelaySeconds = 0.2f;

    /// <summary>Some networks report the reward just after the close.</summary>
    const float RewardGraceSeconds = 1;

    /// <summary>Tells each network that the audience is neither children nor restricted by age.</summary>
    static readonly (string Key, string Value)[] AudienceFlags =
    [
        ("Mintegral_COPPA", "false"),
        ("AppLovin_AgeRestrictedUser", "false"),
        ("is_child_directed", "false"),
        ("Pangle_COPPA", "0"),
        ("Vungle_coppa", "false"),
    ];

    /// <summary>
    /// Numbers the calls for a rewarded video, so that a delayed check can tell whether a newer one
    /// has begun since.
    /// </summary>
    static int videosShown;
    static bool videoRewarded;

    /// <summary>
    /// True once the start has been asked for, which is before the service reports in OnStarted.
    /// </summary>
    public static bool Inited { get; private set; }

    static IAdMediation Service => PhoneServices.AdMediation;

    public static void Init()
    {
        if (!Inited)
            AdMobSdk.AskConsent(then: StartService);
    }

    public static void OnApplicationPause(bool paused)
    {
        if (Inited)
            Service.SetAppPaused(paused);
    }

    /// <summary>
    /// The count goes up and the reward flag is cleared even when no video is ready, so a check
    /// still pending from an earlier video sends nothing into this request.
    /// </summary>
    public static void ShowRewardedVideo()
    {
        videosShown++;
        videoRewarded = false;
        Show(AdFormat.Rewarded);
    }

    public static void ShowInterstitial() => Show(AdFormat.Interstitial);

    public static bool InterAdReady() => Service.IsReady(AdFormat.Interstitial);

    public static void LoadRewardVideo() => Service.Load(AdFormat.Rewarded);

    public static void LoadInterstitial() => Service.Load(AdFormat.Interstitial);

    static void EventToJs(TSAdEvent id) => AdMobSdk.EventToJs(id);

    /// <summary>
    /// Two Init calls can both pass their check while consent is pending. The second to arrive here
    /// returns, which keeps OnReport subscribed once; twice would double each event.
    /// </summary>
    static void StartService()
    {
        if (Inited)
            return;
        Inited = true;
        Log.Info("mediation: validating the integration, version " + Service.Version);
        Service.ValidateIntegration();
        Log.Info("mediation: starting");
        // Subscribed before Initialize, so a report raised during the start is heard.
        Service.Reported += LoomTools.OnMainThread<AdReport>(OnReport);
        Service.Initialize(App.Settings.MediationKey, LoomTools.OnMainThread(OnStarted));
        foreach (var (key, value) in AudienceFlags)
            Service.SetMetaData(key, value);
    }

    static void OnStarted()
    {
        Log.Info("mediation: started");
        Delay.Call(FirstLoadDelaySeconds, () =>
        {
            LoadRewardVideo();
            LoadInterstitial();
        });
    }

    static void Show(AdFormat format)
    {
        Log.Info("mediation: asked to show " + format);
        // Nothing is loaded on this path; the caller gets AdLoadError. Loads are started by
        // OnStarted, by PrepareNext and by the public load methods.
        if (!Service.IsReady(format))
        {
            EventToJs(TSAdEvent.AdLoadError);
            return;
        }

        // Set before the ad appears and cleared in PrepareNext, which runs on a close and on a
        // failed show.
        Service.PausesGame = true;
        Service.Show(format);
    }

    static void OnReport(AdReport report)
    {
        Log.Info($"mediation: {report.Format} {report.Signal} {report.Detail}");
        switch (report.Signal)
        {
            case AdSignal.Opened:
                EventToJs(TSAdEvent.AdFullScreenContentOpened);
                break;
            case AdSignal.Clicked:
                EventToJs(TSAdEvent.AdClicked);
                break;
            case AdSignal.Rewarded:
                videoRewarded = true;
                EventToJs(TSAdEvent.AdPaid);
                break;
            // An interstitial has no reward to wait for, so a successful display already counts as
            // paid. For a rewarded video this signal matches no case and is only logged.
            case AdSignal.ShowSucceeded when report.Format == AdFormat.Interstitial:
                EventToJs(TSAdEvent.AdPaid);
                break;
            case AdSignal.ShowFailed:
                Dbg.LogError($"mediation: {report.Format} failed to show: {report.Detail}");
                EventToJs(TSAdEvent.AdFullScreenContentFailed);
                PrepareNext(report.Format);
                break;
            case AdSignal.Closed:
                OnClosed(report.Format);
                break;
        }
    }

    static void OnClosed(AdFormat format)
    {
        EventToJs(TSAdEvent.AdFullScreenContentClosed);
        PrepareNext(format);
        if (format == AdFormat.Interstitial)
        {
            EventToJs(TSAdEvent.AdPaid);
            return;
        }

        // Remembers which video closed. If video 3 closes and the player asks for video 4 within
        // the second, 4 differs from 3 and no AdClose reaches the new request. If no newer one was
        // asked for, AdClose is sent only when no reward came before or during that second.
        var closedVideo = videosShown;
        Delay.Call(RewardGraceSeconds, () =>
        {
            if (videosShown == closedVideo && !videoRewarded)
                EventToJs(TSAdEvent.AdClose);
        });
    }

    /// <summary>
    /// Lets the game run again and loads the same format at once, so the next ad has time to
    /// arrive.
    /// </summary>
    static void PrepareNext(AdFormat format)
    {
        Service.PausesGame = false;
        Service.Load(format);
    }
}
