namespace ts;

/// <summary>The globals of the game layer.</summary>
public static class G
{
    public const string SAVE_PLAYER = "player";
    public const string SAVE_SETTING = "setting";
    public const string SAVE_FIGHT = "fight";

    const string AndroidInfoScript = "/api/qrv_info_android.php";
    const string IosInfoScript = "/api/qrv_info_ios.php";

    /// <summary>Null while the game layer is not running.</summary>
    public static SceneManager SceneManager = null!;

    public static UIManager UIManager = null!;

    public static Cfg Cfg = new();
    public static bool android;
    public static bool ios;

    public static bool inFight => UITransfer.InFight;

    public static void initGame()
    {
        UIManager ??= new UIManager();
        SceneManager ??= new SceneManager();
        Setting.Init();
        UIManager.init();
        android = XPlat.Platform == EPlatform.Android;
        ios = XPlat.Platform == EPlatform.Ios;
    }

    /// <summary>Fetches the remote configuration into <see cref="Cfg"/>. It never fails: the defaults serve.</summary>
    public static async Task initCfg()
    {
        var cfg = Cfg = new Cfg();
        try
        {
            var answer = new TaskCompletionSource<HttpData>();
            var url = App.Settings.ApiUrl(XPlat.Platform == EPlatform.Ios ? IosInfoScript : AndroidInfoScript);
            HttpTools.DoPost(url, [new("ver", App.Version)], answer.SetResult, HttpTools.DefaultTimeout);
            cfg.read(await answer.Task);
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
        }
    }

    public static void onSceneLeave()
    {
        Sound.ClearAll();
        UIManager.onSceneLeave();
        UILoadingCircle.destroy();
        setTimeScale(1);
    }

    public static void setTimeScale(float value) => Clock.TimeScale = value;

    /// <summary>The text in the player's language. One without a translation comes back unchanged.</summary>
    public static string R(string? text) => Setting.GetLocalString(text);
}
