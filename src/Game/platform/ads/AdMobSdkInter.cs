/// <summary>The interstitials of the direct ad service.</summary>
public static class AdMobSdkInter
{
    /// <summary>
    /// With Loading null the slot writes no line when a load begins.
    /// </summary>
    internal static AdSlot _ad = new(AdFormat.Interstitial, new(
        LoadName: "InterstitialAd",
        ShowName: "Interstitial",
        NoUnit: "LoadInterstitialAd error, adunit is null",
        Loading: null,
        Loaded: "InterstitialAd ad loaded with response : "));

    public static string? ADUnitId { get => _ad.UnitId; set => _ad.UnitId = value; }

    /// <summary>
    /// False while nothing is held, while a load is running, and once the held ad can no longer be
    /// shown.
    /// </summary>
    public static bool AdReady() => _ad.IsReady;

    public static void ShowAd()
    {
        // Before the service has started, a slot of this format answers with AdLoadError, so the
        // start line is kept for calls that can get further.
        if (AdMobSdk.Inited)
            Log.Info("start show InterstitialAd");
        _ad.Show();
    }

    public static void TryPlayAd() => _ad.Play();

    public static void LoadInterstitialAd(Action? onSuccess = null, Action? onError = null) =>
        _ad.Load(onSuccess, onError);
}

/// <summary>The rewarded interstitials of the direct ad service.</summary>
public static class AdMobSdkInterReward
{
    internal static AdSlot _ad = new(AdFormat.RewardedInterstitial, new(
        LoadName: "RewardedInterstitialAd",
        ShowName: "RewardedInterstitialAd",
        NoUnit: "LoadRewardedInterstitialAd error, adunit is null",
        Loading: "LoadRewardedInterstitialAd.",
        Loaded: "RewardedInterstitialAd loaded with response : "));

    public static string? ADUnitId { get => _ad.UnitId; set => _ad.UnitId = value; }

    public static bool AdReady() => _ad.IsReady;

    public static void ShowAd()
    {
        Log.Info("start show ad:" + ADUnitId);
        _ad.Show();
    }

    /// <summary>
    /// Unlike ShowAd, this does not wait for a load: with no ad held it reports AdLoadError and
    /// then loads one for a later call.
    /// </summary>
    public static void TryPlayAd() => _ad.Play();

    public static void LoadRewardedInterstitialAd(Action? onSuccess = null, Action? onError = null) =>
        _ad.Load(onSuccess, onError);
}
