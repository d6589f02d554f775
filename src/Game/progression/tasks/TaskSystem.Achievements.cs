/*
 * Keeps achievements from progress entry to claimed reward, along with the cached list of battle
 * items that they unlock. rpcGetAchievementList gives the saved entries, which onTaskEvent
 * advances and Claim marks as claimed. A successful claim then goes through Unlock, which grants
 * items or extends the cache. doCacheBattleItems must have run before getBattleItems can give the
 * full list, since claims only append to it.
 */
using static ts.Transaction;

namespace ts;

public static partial class TaskSystem
{
    /// <summary>The battle items that fights may offer: all but those behind an unclaimed achievement.</summary>
    public static readonly List<int> cacheBattleItems = [];

    /// <summary>The outcome of claiming an achievement.</summary>
    public sealed class RpcGetAchievementRewardResult : RpcResult
    {
        public bool isModule;

        /// <summary>A battle item was unlocked; the data then names its row and is only for show.</summary>
        public bool isItem;
    }

    /// <summary>Every achievement's entry in display order. Missing entries are created.</summary>
    public static List<TaskItemStruct> rpcGetAchievementList()
    {
        // DistinctBy keeps the first entry of a repeated id; without it ToDictionary would throw.
        // The entries returned are the saved objects themselves, so changing one changes the save.
        var stored = Player.data.achievements;
        var byId = stored.DistinctBy(entry => entry.id).ToDictionary(entry => entry.id);
        var rows = AchievementDeploy.GetDeployList().OrderBy(row => row.sort).ToList();
        foreach (var row in rows.Where(row => !byId.ContainsKey(row.id)))
        {
            stored.Add(byId[row.id] = new TaskItemStruct { id = row.id });
            Player.save();
        }

        return rows.ConvertAll(row => byId[row.id]);
    }

    /// <summary>
    /// Claimed counts as finished too. This reads the save without creating entries, so an id with
    /// no entry is simply unfinished.
    /// </summary>
    public static bool rpcCheckAchievementFinished(int id) =>
        Player.data.achievements.Exists(entry => entry.id == id && entry.fin > TaskState.Open);

    public static bool checkAchievementRed() => AnyDone(rpcGetAchievementList());

    public static RpcGetAchievementRewardResult rpcGetAchievementReward(int id)
    {
        var row = AchievementDeploy.GetDeploy(id);
        // Claim refuses a null row before it calls the rewards function, which is why row can be
        // used without a check there and below.
        var claim = Claim(rpcGetAchievementList(), id, row, () => Rewards(row!), nameof(rpcGetAchievementReward));
        // Claim gives the base result type, so its fields are copied into this method's own.
        if (claim is { } refusal)
            return new() { ret = refusal.ret, unheld = refusal.unheld, bagFull = refusal.bagFull };

        // The entry is already marked as claimed here, so the save that follows stores the mark
        // and the reward together.
        var granted = Unlock(row!);
        Player.save();
        RefreshRedTip(EModule.Achievement);
        Logger.LogAchievement("reward", id);
        return new()
        {
            ret = 1,
            data = granted,
            isModule = row!.unlockType == EAchievementUnlock.Module,
            isItem = row.unlockType == EAchievementUnlock.BattleItem,
        };
    }

    public static void doCacheBattleItems()
    {
        var entries = rpcGetAchievementList().ToDictionary(entry => entry.id);
        // An item with no achievement is free from the start. The lookup cannot miss, as the list
        // above holds an entry for every achievement row.
        bool IsUnlocked(int itemId) => AchievementDeploy.GetDeployByBattleItemId(itemId) is not { } gate
            || entries[gate.id].fin == TaskState.Claimed;

        cacheBattleItems.Clear();
        cacheBattleItems.AddRange(BattleItemDp.GetDeployList().Select(row => row.id).Where(IsUnlocked));
    }

    /// <summary>
    /// A copy, so callers can change their list without touching the cache.
    /// </summary>
    public static List<int> getBattleItems() => [.. cacheBattleItems];

    /// <summary>The items that claiming an achievement grants; a battle item is no item of the save.</summary>
    static List<ItemStruct> Rewards(AchievementDeploy row) => row.unlockType switch
    {
        EAchievementUnlock.Gun or EAchievementUnlock.Module => [ItemUtils.newStruct(row.unlockId, 1)],
        EAchievementUnlock.Diamond => [Diamonds(row.unlockId)],
        _ => [],
    };

    static List<ItemStruct> Unlock(AchievementDeploy row)
    {
        switch (row.unlockType)
        {
            case EAchievementUnlock.Gun or EAchievementUnlock.Module:
                return ItemsSystem.addItem(row.unlockId, 1, EReason.Achievement);
            case EAchievementUnlock.BattleItem:
                // Makes the item available at once, without rebuilding the cache.
                cacheBattleItems.Add(row.unlockId);
                return [ItemUtils.newStruct(row.unlockId, 1)];
            case EAchievementUnlock.Diamond:
                return ItemsSystem.addItem(EValueType.Diamond, row.unlockId, EReason.Achievement);
            default:
                Dbg.LogError($"achievement getReward error, no rewards:{row.id}");
                return [];
        }
    }

    /// <summary>
    /// Runs after onTaskEvent has collected all newly finished achievements, so listeners that
    /// report more progress do not disturb that search.
    /// </summary>
    static void AnnounceAchievement(TaskItemStruct achievement)
    {
        UIAchievementFinished.show(achievement.id);
        GameEventCenter.Send(GameEvent.AchievementFinished, achievement);
        Sdk.setAchievement(achievement.id);
        Logger.LogAchievement("finish", achievement.id);
    }
}
