/*
 * Carries one ad request from the call to the ad service to its outcome. Start calls Show, which
 * picks the service and format, and events return through the delegates made by Callbacks, which
 * AdSystem installs before Start. Reward, skip and failure all meet in Resolve, which completes
 * the Outcome task that AdSystem awaits. Opening ends nothing; it only disarms the time-out.
 */
namespace ts;

public static partial class AdSystem
{
    /// <summary>One request to the ad service. The first event that ends it decides its outcome.</summary>
    sealed class AdRequest(EAdScene scene, EAdType type)
    {
        /// <summary>An ad that has not opened by then counts as one that failed to load.</summary>
        const float OpenWithinSeconds = 10;

        readonly TaskCompletionSource<EAdBackCode> completion = new();
        /// <summary>
        /// Null while the request is open. Once set it keeps its value: after a time-out has stored
        /// Error, a late AdClose only logs that Error.
        /// </summary>
        EAdBackCode? result;

        public bool opened { get; private set; }

        public Task<EAdBackCode> Outcome => completion.Task;

        public AdBackProc Callbacks() => new()
        {
            OnAdPaid = OnPaid,
            OnAdClose = () => Resolve(EAdBackCode.OnSkip, "ad OnSkip error, has prev ret:"),
            OnAdImpressionRecorded = () => { },
            OnAdClicked = () => { },
            OnAdFullScreenContentOpened = OnOpened,
            OnAdFullScreenContentClosed = UILoadingCircle.destroy,
            OnAdFullScreenContentFailed = () =>
                Fail(EActAd.PlayFailed, PlayFailedTip, "ad OnAdFullScreenContentFailed error, has prev ret:"),
            OnAdLoadError = OnLoadError,
        };

        public void Start()
        {
            Delay.Call(OpenWithinSeconds, () =>
            {
                // An ad that has opened may run longer than ten seconds, and a request that has
                // ended needs no second failure.
                if (!opened && result == null)
                    OnLoadError();
            });

            try
            {
                Show();
            }
            catch (Exception exception)
            {
                // The loading circle may be up already, so it is removed here. Abandon sets the
                // result, which also keeps the pending time-out quiet.
                Dbg.Report(exception);
                UILoadingCircle.destroy();
                Abandon();
            }
        }

        /// <summary>Ends a request that will hear no more events, without troubling the player.</summary>
        public void Abandon() => completion.TrySetResult(result ??= EAdBackCode.Error);

        void Show()
        {
            // The mediation service has one interstitial format, so both interstitial types share
            // it. Types other than those two, Banner included, take the rewarded path with its
            // click record and loading circle.
            if (type is not (EAdType.Interstitial or EAdType.RewardedInterstitial))
                ShowRewarded();
            else if (usingLevelPlay)
                LevelPlayAdSdk.ShowInterstitial();
            else if (type == EAdType.Interstitial)
                AdMobSdkInter.ShowAd();
            else
                AdMobSdkInterReward.ShowAd();
        }

        void ShowRewarded()
        {
            Logger.LogAd(scene, EActAd.Click);
            UILoadingCircle.show(OpenWithinSeconds);
            if (usingLevelPlay)
                LevelPlayAdSdk.ShowRewardedVideo();
            else
                AdMobSdk.ShowAd();
        }

        void OnOpened()
        {
            opened = true;
            UILoadingCircle.destroy();
        }

        void OnPaid()
        {
            Logger.LogAd(scene, EActAd.Reward);
            CountWatchedAd(type);
            Resolve(EAdBackCode.Reward, "ad reward error, has prev ret:");
        }

        void OnLoadError() => Fail(EActAd.LoadError, LoadFailedTip, "ad OnAdLoadError error, has prev ret:");

        void Fail(EActAd act, string tip, string lateText)
        {
            Logger.LogAd(scene, act);
            ShowAdTips(tip);
            UILoadingCircle.destroy();
            Resolve(EAdBackCode.Error, lateText);
        }

        void Resolve(EAdBackCode code, string lateText)
        {
            if (result != null)
            {
                Dbg.LogError(lateText + result);
                return;
            }

            // Stored before the task completes, because SetResult can run the awaiting code at
            // once, and an event raised from there must find the request ended.
            result = code;
            completion.SetResult(code);
        }
    }
}
