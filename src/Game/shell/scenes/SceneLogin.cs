namespace ts;

/// <summary>The rest of the start-up, behind the boot screen: configuration, time, sign-in, save and entry.</summary>
public sealed class SceneLogin : SceneBase
{
    const float AchievementRepairDelay = 2;
    const float CitySettleSeconds = 0.1f;

    /// <summary>The boot screen stays up this long, to cover the first moments of the next scene.</summary>
    const float CoverSeconds = 1;

    /// <summary>The next battle is entered from here, behind the boot screen, and needs no curtain.</summary>
    public static bool loginEnterFight;

    bool enteredCity;

    public override void onInit(int missionId, object? args) => Dbg.Detach(login);

    async Task login()
    {
        SaveFile.ForgetRefusal();
        var signedIn = await connect();
        if (!await loadSave())
        {
            // With a save in hand, it is its repair that failed: the log must not send anyone looking for a lost file.
            Dbg.LogError(Player.CheckEmpty()
                ? "Local Player data error, data is empty!"
                : "The save could not be brought up to date, so the start stops here and leaves it as it is.");
            stop();
            return;
        }

        startServices(signedIn);
        FirstStart.SetLoadingProgress(0.9f, 1);
        FirstStart.SetTips(G.R("正在进入游戏..."));
        enterGame();
        if (enteredCity)
            await Delay.RealSeconds(CitySettleSeconds);
        if (DebugGUI.ToolsAllowed)
            UIGm.show();

        await Delay.RealSeconds(CoverSeconds);
        reveal();
    }

    /// <summary>Goes on whatever fails: the game can be played without any of it.</summary>
    static async Task<bool> connect()
    {
        Log.Warning("start scene login");
        FirstStart.SetActive(true);
        FirstStart.SetTips(G.R("正在获取配置文件..."));
        FirstStart.SetLoadingProgress(0.3f, 0.5f);
        Log.Warning("start init cfg");
        await G.initCfg();
        await TimeUtils.SyncServerTimeStamp();
        return await Sdk.TryLogin();
    }

    static async Task<bool> loadSave()
    {
        FirstStart.SetLoadingProgress(0.5f, 0.6f);
        Logger.Init();
        FirstStart.SetTips(G.R("正在同步云端存档信息..."));
        var repaired = await LoginSystem.doLogin();
        FirstStart.SetLoadingProgress(0.6f, 0.9f);
        return repaired && !Player.CheckEmpty();
    }

    /// <summary>Ends the start on the boot screen, saying what the player can do about it.</summary>
    static void stop()
    {
        FirstStart.SetTips(FirstStart.LoadErrorTip);
        if (SaveRefusal.Text() is { } problem)
            FirstStart.ShowProblem(problem);
    }

    static void startServices(bool signedIn)
    {
        if (signedIn)
            Delay.Call(AchievementRepairDelay, PlayerSystem.tryFixAchievement);
        if (!AdSystem.IsNoAds())
            AdSystem.Init();
    }

    void enterGame()
    {
        if (StageSystem.checkFirstStart())
        {
            loginEnterFight = true;
            var entered = FightSystem.rpcEnterFight(StageSystem.FIRST_MISSION_ITEM_ID, Difficult.Normal, 0) == 1;
            StageSystem.firstStartOver();
            if (!entered)
                enterCity();
            return;
        }

        var resume = FightSystem.rpcResumeFight();
        if (resume.ret == 1)
        {
            resumeFight(resume.data);
            return;
        }

        Log.Info("resume fight code:" + resume.ret);
        enterCity();
    }

    void resumeFight(FightStruct fight)
    {
        loginEnterFight = true;
        G.SceneManager.enterFight(fight, onFailed: exception =>
        {
            Dbg.LogException(exception);
            Dbg.LogError("rpcResumeFight error:" + LogText.Exception(exception));
            enterCity();
        });
    }

    void enterCity()
    {
        loginEnterFight = false;
        Fight.data = null;
        G.SceneManager.enterMainCity(EFightMode.City);
        enteredCity = true;
    }

    void reveal()
    {
        if (enteredCity)
            CommentSystem.onLogin();
        XSettings.RefreshGameResolutions(Setting.Resolution);
        UIScreenScaleHelper.init();
        FirstStart.Fadeout();
    }
}
