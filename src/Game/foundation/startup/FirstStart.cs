using System.Collections;

/// <summary>The boot screen, and the one-time start of services and resources that runs behind it.</summary>
public sealed class FirstStart : Component
{
    public const string BootScene = "Scenes/Boot";
    public const string LauncherScene = "Scenes/Launcher";

    /// <summary>Shown as it is: when the data is broken, the translations may be too.</summary>
    public const string LoadErrorTip = "Load data error...";

    const float EasingRate = 5;
    const float FadeSeconds = 1;
    const int MaxOrientationFrames = 60;

    static FirstStart? _inst;

    public required Slider slider;
    public required Label tips;

    /// <summary>A card that says what stopped the start, and what the player can do about it.</summary>
    public required Node Problem;

    public required Label ProblemText;
    public required Node Bg;

    /// <summary>Fades the background and all that lies on it.</summary>
    public required CanvasGroup BgImg;

    public required CanvasScaler Scaler;

    float _curProgress;
    float _targetProgress;

    /// <summary>The run cannot go on: the boot screen says why, over all that the game shows, until it ends.</summary>
    static bool _stopped;

    /// <summary>The one-time start has begun.</summary>
    public static bool Inited { get; private set; }

    /// <summary>Whether the boot screen still covers the game.</summary>
    public static bool IsShowing => _inst is { IsRunning: true };

    /// <summary>Shows <paramref name="cur"/> at once, then eases towards the target.</summary>
    public static void SetLoadingProgress(float cur, float target)
    {
        _inst?._curProgress = cur;
        _inst?._targetProgress = target;
    }

    public static void SetTips(string text) => _inst?.tips.Text = text;

    /// <summary>
    /// Stops the start on the boot screen with the load error and a card that says what went wrong, which also goes
    /// to the log and the error stream; the process then ends as failed. The reason is not translated: when the data
    /// is broken, the translations may be too.
    /// </summary>
    public static void ShowStop(string reason)
    {
        Dbg.LogError(reason);
        Stop(reason);
    }

    /// <summary>The same for a failure that threw: the log has the whole exception, the screen its message.</summary>
    public static void ShowStop(string reason, Exception cause)
    {
        Dbg.Report(cause, reason + " ");
        Stop(reason + " " + cause.Message);
    }

    static void Stop(string line)
    {
        App.Fail(line);
        ShowStopped(line);
    }

    /// <summary>
    /// Brings the boot screen back, if the game was already shown, with the reason on its card, and keeps it there:
    /// what comes later neither hides the card nor takes its place.
    /// </summary>
    static void ShowStopped(string line)
    {
        if (_stopped)
            return;
        SetActive(true);
        _stopped = true;
        SetTips(LoadErrorTip);
        ShowProblem(line);
    }

    /// <summary>Shows why the start stopped, in place of the progress bar.</summary>
    public static void ShowProblem(string text)
    {
        if (_inst is not { } screen)
            return;
        screen.slider.Node.SetActive(false);
        screen.ProblemText.Text = text;
        screen.Problem.SetActive(true);
    }

    public static void HideBg(bool hide) => _inst?.Bg.SetActive(!hide);

    public static void SetActive(bool active)
    {
        if (_inst is not { } screen || _stopped)
            return;
        if (active)
        {
            Tweens.Kill(screen.BgImg);
            screen.slider.Node.SetActive(true);
            screen.Problem.SetActive(false);
            screen.BgImg.Alpha = 1;
            screen.BgImg.BlocksRaycasts = true;
        }

        screen.Node.SetActive(active);
    }

    public static void Fadeout()
    {
        if (_inst is not { } screen || _stopped)
            return;
        try
        {
            screen.slider.Node.SetActive(false);
            screen.BgImg.BlocksRaycasts = false;
            screen.BgImg.FadeTo(0, FadeSeconds).Unscaled().Targeting(screen.BgImg).OnComplete(() => SetActive(false));
        }
        catch (Exception exception)
        {
            // A boot screen that cannot fade must still get out of the way.
            Dbg.LogException(exception);
            screen.Node.SetActive(false);
        }
    }

    /// <summary>Starts services and resources, once, whether the boot screen or the launcher asks first.</summary>
    public static IEnumerator Init(bool fromLauncher)
    {
        if (Inited)
            yield break;
        Inited = true;

        XPlat.Init();
        FirebaseTools.Init();
        IosGameCenter.Init();
        MetaSdk.Init();
        LoomTools.Init();
        yield return XAssetBundle.Initialize();

        // A content file refused so far, such as an atlas of this screen, has stopped the start here too.
        if (TryStartResources() && !App.Failed && !fromLauncher)
            XResource.LoadScene(LauncherScene, LoadSceneMode.Additive);
    }

    protected override void OnAwake()
    {
        _inst = this;
        Inited = false;
        RefusedContent.ShowWith(ShowStopped);
    }

    protected override void OnEnable()
    {
        XPlat.ResetVerticalFlag();
        Scaler.ReferenceResolution = XPlat.ReferenceResolution;
        StartRoutine(AwaitOrientation());
    }

    protected override void OnStart()
    {
        SetLoadingProgress(0, 0.3f);
        StartRoutine(Init(fromLauncher: false));
    }

    protected override void OnUpdate(float dt)
    {
        _curProgress += (_targetProgress - _curProgress) * Math.Clamp(dt * EasingRate, 0, 1);
        slider.Value = _curProgress;
    }

    protected override void OnDestroy() => _inst = null;

    static bool TryStartResources()
    {
        try
        {
            XResource.Init();
            XResource.CacheTableZip();
            if (RequiredTables.DescribeMissing() is { } missing)
            {
                ShowStop(missing);
                return false;
            }

            AtlasHelper.Init();
            Sound.Init();
            return true;
        }
        catch (TableArchiveException failure)
        {
            // Its message is the whole line: it names the archive and tells a wrong password from damage.
            Dbg.Report(failure);
            Stop(failure.Message);
            return false;
        }
        catch (Exception exception)
        {
            ShowStop("The game's content could not be read:", exception);
            return false;
        }
    }

    // The host shapes the window for the stored orientation, which can take a window manager a few frames.
    static IEnumerator AwaitOrientation()
    {
        App.Host.Orient(XPlat.IsVertical ? Orientation.Portrait : Orientation.Landscape);
        yield return null;
        for (var i = 0; i < MaxOrientationFrames && App.Screen.Aspect < 1 != XPlat.IsVertical; i++)
            yield return null;

        Log.Info("The orientation is now " + (XPlat.IsVertical ? "portrait" : "landscape"));
        foreach (var slot in Stage.FindAll<GunSlotFitScreen>(includeInactive: true))
            slot._bInited = false;
    }
}
