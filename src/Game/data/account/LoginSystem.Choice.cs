namespace ts;

// The choice between the local save and the cloud's. Saves are never merged.
public static partial class LoginSystem
{
    public const string LocalSaveKey = "localSaveKey01";

    /// <summary>One entry of the save chooser.</summary>
    public sealed class LoginFileNameTemp
    {
        public string key = "";
        public bool isLocal;
    }

    /// <summary>A listed cloud name, taken apart.</summary>
    public sealed class LoginTempData(string name)
    {
        public string key = name;
        public string deviceId = name.Split(SPLIT_CHAR)[0];
        public bool isNew = name.Contains(SPLIT_CHAR);
    }

    /// <summary>Lets the player pick one of several saves, and gives its key.</summary>
    public static Func<List<LoginFileNameTemp>, Task<string?>> Chooser { get; set; } = UICloudSaveChoose.Show;

    static async Task ChooseSave()
    {
        var listing = await Sdk.getAllSaveList();

        // Before anything acts on the choice: the chooser itself backs the local save up, and a value that freezes
        // or breaks the start must not be signed into a backup first.
        Repaired(Player.Load());
        if (listing is not { Success: true })
        {
            Log.Warning("cloud no connect, 读取本地存档, 不同步到云");
            readLocalSaveData();
        }
        else if (listing.FileNames is not { Count: > 0 } names)
        {
            Log.Warning("cloud 连上, 但无存档, 读取本地存档创建流程, 并同步云");
            readLocalSaveData();
            syncDataToCloud();
        }
        else
        {
            var candidates = Candidates(names);
            if (Player.Load() is not { } local)
                await ChooseWithoutLocalSave(candidates);
            else if (candidates.Exists(entry => entry.key == getLocalKey(local, entry.key)))
                await ChooseBesideOwnCopy(local, candidates);
            else
                await SettleConflict(candidates);
        }
    }

    /// <summary>Brings a save that may be played into the domain of its values; the same save for short.</summary>
    static PlayerData? Repaired(PlayerData? save)
    {
        if (save != null)
            Domain.Repair(save, G.SAVE_PLAYER);
        return save;
    }

    /// <summary>The listed copies, less the old-style ones that a new-style copy of their device supersedes.</summary>
    static List<LoginFileNameTemp> Candidates(List<string> names)
    {
        names.ForEach(name => Log.Warning($"get cloud file name:{LogText.Quote(name)}"));
        var listed = names.ConvertAll(name => new LoginTempData(name));
        Log.Warning($"cloud file list {LogText.Quote(Json.Write(listed))}");

        // A set, for each old-style name looking through the whole list kept a long one waiting for seconds.
        var devicesWithNewCopy = listed.Where(file => file.isNew).Select(file => file.deviceId)
            .ToHashSet(StringComparer.Ordinal);
        var candidates = listed
            .FindAll(file => file.isNew || !devicesWithNewCopy.Contains(file.deviceId))
            .ConvertAll(file => new LoginFileNameTemp { key = file.key });
        Log.Warning($"cloud file list parse {LogText.Quote(Json.Write(candidates))}");
        return candidates;
    }

    static async Task ChooseWithoutLocalSave(List<LoginFileNameTemp> candidates)
    {
        Log.Warning($"cloud 本地无存档, 云存档数量:{candidates.Count}");
        if (candidates is [var only])
        {
            var fileName = LogText.Quote(only.key);
            Log.Warning($"cloud 本地无存档, 云存档数量 = 1, 直接从云同步, fileName:{fileName}");
            await tryReadCloudData(only.key);
            return;
        }

        var pick = await Chooser(candidates) ?? candidates[0].key;
        MultiCloudData = true;
        Setting.SwitchAccountFlag = true;
        await tryReadCloudData(pick);
    }

    static async Task ChooseBesideOwnCopy(PlayerData local, List<LoginFileNameTemp> candidates)
    {
        Log.Warning("cloud 本地有存档, 且云存档中包含本地存档");
        MultiCloudData = candidates.Count > 1;
        if (!MultiCloudData || Setting.SwitchAccountFlag || await Chooser(candidates) is not { } pick)
        {
            readLocalSaveData();
            return;
        }

        var (picked, localKey) = (LogText.Quote(pick), LogText.Quote(getLocalKey(local, pick)));
        Log.Warning($"do select account, cloud 玩家选择存档, select:{picked} localKey:{localKey}");
        Setting.SwitchAccountFlag = true;
        await tryReadCloudData(pick);
    }

    static async Task SettleConflict(List<LoginFileNameTemp> candidates)
    {
        Log.Warning("cloud 本地有存档, 但云存档中不包含本地存档, 存档冲突, 将本地同步到云, 然后弹出选择存档(包含本地)");
        MultiCloudData = true;
        Setting.SwitchAccountFlag = true;
        var pick = await Chooser([.. candidates, new LoginFileNameTemp { key = LocalSaveKey, isLocal = true }]);
        if (pick is not (null or LocalSaveKey))
        {
            await tryReadCloudData(pick);
            return;
        }

        Log.Warning("cloud 玩家选择了本地存档");
        readLocalSaveData();
        syncDataToCloud();
    }
}
