namespace ts;

/// <summary>The game services that the player is signed in to.</summary>
public enum ESdkPlatform
{
    None = 0,
    GooglePlayGame = 1,
    AppleGameCenter = 2,
}

/// <summary>The game layer's one door to the game services: sign-in, achievements and cloud saves.</summary>
public static partial class Sdk
{
    public static ESdkPlatform m_sdkPlatform;
    public static bool m_logined;
    public static string m_userId = "";
    public static string m_sdkNick = "";

    /// <summary>Signs in. A sign-in that succeeds after its time-out still counts for the rest of the run.</summary>
    public static async Task<bool> TryLogin()
    {
        if (m_logined)
            return true;

        return await guarded(ask<bool>(answer =>
        {
            switch (XPlat.Platform)
            {
                case EPlatform.Android:
                    FirstStart.SetTips(G.R("正在登录Google Play Game..."));
                    GPGS.TryLogin(() => answer(onAndroidLogin()));
                    break;
                case EPlatform.Ios:
                    FirstStart.SetTips(G.R("正在登录Game Center..."));
                    IosGameCenter.TryLogin(() => answer(onIosLogin()));
                    break;
                default:
                    answer(false);
                    break;
            }
        }));
    }

    /// <summary>The platform's id of an achievement, or "".</summary>
    public static string getSDKAchievementName(int id)
    {
        if (AchievementDeploy.GetDeploy(id) is { } row)
            return forThisPlatform(row.google, row.ios_steam) ?? "";
        Dbg.LogError("getSDKAchievementName error, id:" + id);
        return "";
    }

    public static void setAchievement(int id)
    {
        var name = getSDKAchievementName(id);
        if (m_sdkPlatform == ESdkPlatform.GooglePlayGame)
            GPGS.SetAchievement(name);
        else if (m_sdkPlatform == ESdkPlatform.AppleGameCenter)
            IosGameCenter.SetAchievement(name);
    }

    /// <summary>The names of the cloud saves; null when not signed in.</summary>
    public static Task<Business_CloudSaveInfo?> getAllSaveList() =>
        guarded(askService<Business_CloudSaveInfo>(GPGS.GetSaveList, IosGameCenter.GetSaveList));

    /// <summary>The text of a cloud save; null when not signed in.</summary>
    public static Task<Business_CloudSaveData?> loadGameData(string name) =>
        guarded(askService<Business_CloudSaveData>(
            answer => GPGS.LoadGame(name, answer),
            answer => IosGameCenter.LoadGame(name, answer)));

    /// <summary>Uploads a save. The callback gets a <see cref="CloudSaveCode"/>, twice when one comes late.</summary>
    public static void saveCloudData(string name, string text, Action<int>? callback)
    {
        try
        {
            if (m_sdkPlatform == ESdkPlatform.GooglePlayGame)
                GPGS.SaveGame(name, text, code => onSaved("save to cloud google play ret:", code));
            else if (m_sdkPlatform == ESdkPlatform.AppleGameCenter)
                IosGameCenter.SaveGame(name, text, code => onSaved("save to cloud game center, ret:", code));
            else
                callback?.Invoke(CloudSaveCode.NothingSent);
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
            callback?.Invoke(CloudSaveCode.NothingSent);
        }

        void onSaved(string logPrefix, int code)
        {
            Log.Warning(logPrefix + code);
            callback?.Invoke(code);
        }
    }

    static bool onAndroidLogin()
    {
        keepLogin(ESdkPlatform.GooglePlayGame, GPGS.GP_LOGIN, GPGS.GP_USER_ID, GPGS.GP_USER_NAME);
        Log.Info("[GPGS] 登录结果:" + m_logined + " user_id:" + m_userId);
        return m_logined;
    }

    static bool onIosLogin()
    {
        keepLogin(
            ESdkPlatform.AppleGameCenter,
            IosGameCenter.GAMECENTER_LOGIN,
            IosGameCenter.GAMECENTER_USER_ID,
            IosGameCenter.GAMECENTER_USER_NAME);
        Log.Info("[AppleGameCenter] 登录结果:" + m_logined + " user_id:" + m_userId);
        return m_logined;
    }

    static void keepLogin(ESdkPlatform platform, bool signedIn, string userId, string userName)
    {
        m_logined = signedIn;
        m_userId = userId;
        if (!signedIn)
            return;
        m_sdkPlatform = platform;
        m_sdkNick = userName;
    }

    static string? forThisPlatform(string? android, string? ios) => XPlat.Platform switch
    {
        EPlatform.Android => android,
        EPlatform.Ios => ios,
        _ => null,
    };

    /// <summary>Turns a call with a callback into a task of its first answer.</summary>
    static async Task<T> ask<T>(Action<Action<T>> request)
    {
        var completion = new TaskCompletionSource<T>();
        request(answer => completion.TrySetResult(answer));
        return await completion.Task;
    }

    /// <summary>Asks the services that the player is signed in to; null when there are none.</summary>
    static Task<T?> askService<T>(Action<Action<T?>> android, Action<Action<T?>> ios) where T : class =>
        m_sdkPlatform switch
        {
            ESdkPlatform.GooglePlayGame => ask(android),
            ESdkPlatform.AppleGameCenter => ask(ios),
            _ => Task.FromResult<T?>(null),
        };

    static async Task<T?> guarded<T>(Task<T?> request)
    {
        try
        {
            return await request;
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
            return default;
        }
    }
}
