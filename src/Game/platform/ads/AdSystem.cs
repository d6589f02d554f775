namespace ts;

/// <summary>The game layer's one door to advertising. Only the latest request hears from the ad service.</summary>
public static partial class AdSystem
{
    const float RewardedGapSeconds = 2;
    const float InterstitialRaceSeconds = 3;
    const float LateStartSeconds = 1;
    const float TipDelaySeconds = 0.5f;
    const string PlayFailedTip = "广告播放失败...";
    const string LoadFailedTip = "广告加载失败...";

    static AdBackProc? _backProc = new();
    static AdRequest? latestRequest;
    static bool started;
    static float _lastRealShowTime = -10;

    /// <summary>Ads come from the mediation service rather than the direct one.</summary>
    public static bool usingLevelPlay { get; private set; }

    /// <summary>The latest ad has reached the screen. The dialog that plays its part off a phone always has.</summary>
    public static bool hasOpened => IsDebugAd() || latestRequest is { opened: true };

    public static void Init()
    {
        if (!XPlat.IsMobile)
            return;

        started = true;
        usingLevelPlay = G.Cfg.levelPlay
            || XSettings.LanguageBranch == "ru_RU"
            || XSettings.GetSystemLanguage() == "Russian"
            || !AdMobSdk.AuthorTrackingOK();
        if (usingLevelPlay)
        {
            Log.Warning("init level play");
            LevelPlayAdSdk.Init();
        }
        else
        {
            AdMobSdk.InitSDK();
        }
    }

    /// <summary>The player gets the rewards of ads without watching them.</summary>
    public static bool IsNoAds() => VipSystem.checkHasPermission(EVipPermission.NoAds);

    public static bool InterAdReady() => usingLevelPlay ? LevelPlayAdSdk.InterAdReady() : AdMobSdkInter.AdReady();

    /// <summary>Runs one ad request. It always ends, and never throws.</summary>
    public static async Task<EAdBackCode> ShowAd(EAdScene scene, EAdType type = EAdType.Rewarded)
    {
        try
        {
            if (G.Cfg.banAd)
            {
                ShowAdTips(PlayFailedTip);
                return EAdBackCode.Error;
            }

            if (IsNoAds())
            {
                Log.Info("ShowAd 免广告");
                CountWatchedAd(type);
                return EAdBackCode.Reward;
            }

            return await (IsDebugAd() ? OnShowDebugAd(scene) : OnShowRealAd(scene, type));
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
            return EAdBackCode.Error;
        }
    }

    /// <summary>Shows an interstitial, but waits no longer than three seconds for it to end.</summary>
    public static async Task RaceInterstitial(EAdScene scene)
    {
        var ad = ShowAd(scene, EAdType.Interstitial);
        var deadline = Clock.RealTime + InterstitialRaceSeconds;
        if (!ad.IsCompleted)
            await Delay.Until(() => ad.IsCompleted || Clock.RealTime >= deadline);
    }

    public static void onEvent(TSAdEvent id)
    {
        if (id == TSAdEvent.AdInitOver)
            return;
        try
        {
            if (_backProc == null)
                Dbg.LogError("没有设置回调也就是不通过显示调用showad，广告sdk后台自动加载吧？");
            _backProc?.Raise(id);
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
        }
    }

    static bool IsDebugAd() => !XPlat.IsMobile;

    /// <summary>Where there is no ad service, a dialog plays the ad's part.</summary>
    static async Task<EAdBackCode> OnShowDebugAd(EAdScene scene)
    {
        try
        {
            var watched = await UIDialog.show(
                G.R("Cancel跳过广告，Confrim获取广告奖励"), false, G.R("模拟广告"), G.R("确定"), G.R("取消"));
            if (watched)
            {
                Log.Info("ShowAd 模拟看过广告:" + scene);
                CountWatchedAd(EAdType.Rewarded);
                return EAdBackCode.Reward;
            }

            Log.Info("ShowAd 取消广告");
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
        }

        return EAdBackCode.OnSkip;
    }

    static async Task<EAdBackCode> OnShowRealAd(EAdScene scene, EAdType type)
    {
        if (type == EAdType.Rewarded)
        {
            if (Clock.Time - _lastRealShowTime < RewardedGapSeconds)
                return EAdBackCode.Error;
            _lastRealShowTime = Clock.Time;
        }

        // The login does not start the service for a player without ads, but that perk can lapse.
        if (!started)
        {
            Init();
            UILoadingCircle.show(LateStartSeconds);
            await Delay.RealSeconds(LateStartSeconds);
        }

        var replaced = latestRequest;
        var request = latestRequest = new AdRequest(scene, type);
        _backProc = request.Callbacks();
        replaced?.Abandon();
        request.Start();
        return await request.Outcome;
    }

    static void CountWatchedAd(EAdType type)
    {
        if (type != EAdType.Rewarded)
            return;
        TaskSystem.onTaskEvent(ETaskCondition.WatchAd, 1, 0, 0);
    }

    static void ShowAdTips(string text) => Delay.Call(TipDelaySeconds, () => UITips.show(G.R(text)));
}
