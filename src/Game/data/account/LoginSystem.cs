namespace ts;

/// <summary>Decides at start-up which save is played, repairs it, and keeps its copy in the cloud.</summary>
public static partial class LoginSystem
{
    public const string SPLIT_CHAR = "~";

    /// <summary>
    /// The most of an id that a cloud name is made from: several times any platform's own ids (an Android id has 16
    /// characters, an iOS one 36), and short enough that a name of plain characters, escaped, still fits a file's.
    /// </summary>
    public const int MaxNamedIdLength = 64;

    /// <summary>The login has finished every step; stamina comes back only from then on.</summary>
    public static bool m_inited;

    /// <summary>More than one save took part in this login's choice.</summary>
    public static bool MultiCloudData;

    /// <summary>
    /// Chooses, repairs and settles the save. False when the save in play was not repaired, which the start must
    /// not go on with; a later step that fails only leaves <see cref="m_inited"/> false.
    /// </summary>
    public static async Task<bool> doLogin()
    {
        if (m_inited)
        {
            Dbg.LogError("重复登录??");
            return true;
        }

        var repaired = false;
        try
        {
            repaired = await initClientData();
            if (!repaired)
                return false;

            ShopSystem.tryRefreshDailyShop();
            m_inited = true;
        }
        catch (Exception error)
        {
            Dbg.Report(error);
        }

        return repaired;
    }

    /// <summary>Chooses and repairs the save. False when that did not get as far as a repaired save.</summary>
    public static async Task<bool> initClientData()
    {
        var repaired = false;
        try
        {
            MultiCloudData = false;
            await ChooseSave();
            PlayerSystem.loginFixData();
            repaired = true;
            TaskSystem.doCacheBattleItems();
            PowerSystem.refreshPower();
            Logger.LoginLog("login");
        }
        catch (Exception error)
        {
            Dbg.Report(error);
        }

        // A start that stops here writes nothing: the stored save stays as it was.
        if (!repaired)
            Player.DropPendingWrite();
        return repaired;
    }

    public static void dispose() => m_inited = false;

    /// <summary>Makes sure that a save exists, creating a new player's if need be.</summary>
    public static void readLocalSaveData()
    {
        if (Player.Load() == null)
        {
            Player.m_data = PlayerSystem.create();
            LogRegistration();
        }

        Player.save();
    }

    /// <summary>Makes a cloud copy the save in play, or keeps the local save when the copy is unusable.</summary>
    public static async Task tryReadCloudData(string name)
    {
        var copy = await Sdk.loadGameData(name);
        if (copy is { Success: true, Data: { } text } && TryReplaceSave(text))
        {
            Log.Warning($"cloud 读取云存档成功, 同步到本地: {LogText.Quote(name)}");
            Fight.data = null;
            return;
        }

        Dbg.LogError($"cloud 读取云存档失败, 走本地吧{LogText.Quote(name)}");
        readLocalSaveData();
    }

    /// <summary>Uploads the save. The callback gets 1, or -1 when that failed.</summary>
    public static void syncDataToCloud(Action<int>? callback = null)
    {
        if (Player.m_data is not { } save)
        {
            Dbg.LogError("syncDataToCloud error, player data is null");
            return;
        }

        var name = getSaveFileKey(save);
        Log.Warning($"sync data to cloud, key:{LogText.Quote(name)}");
        Sdk.saveCloudData(name, Json.Write(save), callback);
    }

    public static string getSaveFileKey(PlayerData save) => $"{getDeviceId(save)}{SPLIT_CHAR}{save.player.createTime}";

    /// <summary>
    /// The device part of the save's cloud name: its first <see cref="MaxNamedIdLength"/> characters, since the id
    /// comes from a save or a platform that can hold any length, and a name too long for a file is no backup at all.
    /// A save read from text can hold a null id, which names as an empty one.
    /// </summary>
    public static string getDeviceId(PlayerData save)
    {
        if (!G.ios || Sdk.m_sdkPlatform != ESdkPlatform.AppleGameCenter)
            return TextStart.Of(save.player.deviceId ?? "", MaxNamedIdLength);

        Log.Warning($"[GameCenter] Get save Key:{LogText.Quote(Sdk.m_userId)}");
        return TextStart.Of(Sdk.m_userId, MaxNamedIdLength);
    }

    /// <summary>The name that this save's copy has in the style of that cloud name: old ones hold no time.</summary>
    public static string getLocalKey(PlayerData save, string fileName) =>
        fileName.Contains(SPLIT_CHAR) ? getSaveFileKey(save) : getDeviceId(save);

    /// <summary>
    /// Takes the copy for the save in play. The login's repair, which follows the choice before anything plays or
    /// writes the save, brings it into its domain.
    /// </summary>
    static bool TryReplaceSave(string text)
    {
        try
        {
            Player.fromCloud(text);
            return true;
        }
        catch (Exception error)
        {
            Dbg.Report(error);
            return false;
        }
    }

    static void LogRegistration()
    {
        var device = App.Host.Device;
        Logger.LogReg(device.Model, $"{device.GraphicsMemoryMb}", device.OperatingSystem, device.GraphicsName,
            $"{device.MemoryMb}", XSettings.GetSystemLanguage());
    }
}
