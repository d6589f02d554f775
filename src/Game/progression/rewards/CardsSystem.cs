/*
 * Tracks progress in the two codices and pays out their rewards. onMissionEnd adds kills to
 * Player.data.cardsData, and a monster's card unlocks when its total reaches the count set for its
 * class. Claimed rewards are kept by id in the same data, so the red dots and the claims find what
 * is waiting by comparing progress with those lists. The item codex takes its progress from
 * TaskSystem.cacheBattleItems. Separately, doCacheMonsterList fills cacheMonsters from the tables
 * and has to run before a class is looked up there.
 */
using static ts.Transaction;

namespace ts;

/// <summary>The two codices: monsters killed often enough, and battle items unlocked.</summary>
public static class CardsSystem
{
    /// <summary>The monsters of each class, in the order in which they are first met.</summary>
    public static readonly Dictionary<MonsterClass, List<CardMonsterCacheInfo>> cacheMonsters = [];

    /// <summary>A monster of the codex, and where it is first met.</summary>
    public sealed class CardMonsterCacheInfo
    {
        public int id;

        /// <summary>The mission; for a monster found only in endless mode, its wave.</summary>
        public int missionId;

        public bool endless;
    }

    /// <summary>An unlocked card whose reward has not been taken.</summary>
    readonly record struct CanGetMonsterListInfo(int id, MonsterClass classId);

    public static CardsStruct getData() => Player.data.cardsData;

    /// <summary>
    /// Starts each class with a new list, so running it again does not double the entries. Missions
    /// go before endless waves because Enlist keeps the first sighting, which leaves the endless
    /// mark only on monsters that no mission listed.
    /// </summary>
    public static void doCacheMonsterList()
    {
        cacheMonsters[MonsterClass.Small] = [];
        cacheMonsters[MonsterClass.Elite] = [];
        cacheMonsters[MonsterClass.Boss] = [];
        foreach (var mission in MissionDp.GetDeployList())
        {
            Enlist(MonsterClass.Small, mission.GetNormalMonsters(), mission.id, endless: false);
            Enlist(MonsterClass.Elite, mission.GetEliteMonsters(), mission.id, endless: false);
            Enlist(MonsterClass.Boss, mission.GetBossMonsters(), mission.id, endless: false);
        }

        // Without an endless table the loop is skipped.
        foreach (var wave in EndlessDp.GetDeploy()?.GetWaveSpawnList() ?? [])
        {
            Enlist(MonsterClass.Elite, wave.EliteId ?? [], wave.id, endless: true);
            Enlist(MonsterClass.Boss, wave.BossId ?? [], wave.id, endless: true);
        }
    }

    /// <summary>Adds a battle's kills. The caller saves.</summary>
    public static void onMissionEnd(List<MonsterKillData>? killedMonster)
    {
        foreach (var kills in killedMonster ?? [])
        {
            // Looking for a total first keeps one record per monster, even when the battle's list
            // names the same monster twice.
            var total = KillsOf(kills.monsterId);
            if (total == null)
                getData().monsterKilled.Add(total = new MonsterKillData { monsterId = kills.monsterId });

            total.killCount = Tally.Add<MonsterKillData>(
                nameof(MonsterKillData.killCount), total.killCount, kills.killCount);
        }
    }

    public static int getMonsterKillCount(int monsterId) => KillsOf(monsterId)?.killCount ?? 0;

    /// <summary>
    /// With needCount 50, 49 kills are too few and 50 are enough. A class without a reward row
    /// gives null, and comparing with null is false, so its cards stay locked.
    /// </summary>
    public static bool checkMonsterCardUnlock(int monsterId) =>
        getMonsterKillCount(monsterId) >= RewardOf(MonsterDp.GetMonsterClassById(monsterId))?.needCount;

    /// <summary>
    /// Counts unlocked cards whether or not their reward was taken.
    /// </summary>
    public static int getMonsterActiveCount() =>
        getData().monsterKilled.Count(kills => checkMonsterCardUnlock(kills.monsterId));

    /// <summary>Whether one of those monsters, or any at all, has a reward waiting.</summary>
    public static bool checkMonsterCardRedDot(List<int>? monsterIds = null) =>
        ItemsSystem.hasEnoughItem(EModule.MonsterCard)
        && ReadyCards().Exists(card => monsterIds == null || monsterIds.Contains(card.id));

    /// <summary>
    /// Claims all waiting cards at once. Gives -1 when there are none and passes -2 to Unheld for a
    /// reward it refuses.
    /// </summary>
    public static RpcResult rpcGetAllMonsterCardReward()
    {
        // A fixed list, so the ids recorded below are exactly those that were summed.
        var cards = ReadyCards();
        if (cards.Count == 0)
            return -1;

        // Each ready card is unlocked, which requires a reward row, so the lookup cannot be null.
        // Two cards worth 10 and one worth 50 pay 70 in a single grant.
        var sum = cards.Sum(card => RewardOf(card.classId)!.diamond);
        if (Unheld(-2, nameof(rpcGetAllMonsterCardReward), [Diamonds(sum)]) is { } refusal)
            return refusal;

        // Recorded only after the refusal check, so a refused claim can be made again.
        getData().monsterReward.AddRange(cards.Select(card => card.id));
        return Grant(EReason.MonsterCard, EModule.MonsterCard, Diamonds(sum));
    }

    public static int getItemActiveCount() => TaskSystem.cacheBattleItems.Count;

    public static bool hasGetItemReward(int tableId) => getData().itemRewards.Contains(tableId);

    /// <summary>
    /// Rows with a leader above 0 do not light this dot.
    /// </summary>
    public static bool checkItemRewardRedDot() => ItemsSystem.hasEnoughItem(EModule.BattleItemCard)
        && BattleItemCardRewardDp.GetDeployList()
            .Exists(row => row.leader <= 0 && row.needCount <= getItemActiveCount() && !hasGetItemReward(row.id));

    /// <summary>
    /// Refuses with -1 when already taken, -2 for an unknown row, -3 when too few items are
    /// unlocked and -4 when the row has no reward; -5 goes to Unheld.
    /// </summary>
    public static RpcResult rpcGetBattleItemRewards(int dpId)
    {
        if (hasGetItemReward(dpId))
            return -1;
        if (BattleItemCardRewardDp.GetDeploy(dpId) is not { } row)
            return -2;
        if (getItemActiveCount() < row.needCount)
            return -3;
        if (row.reward1 <= 0)
            return -4;

        var reward = ItemUtils.newStruct(row.reward1, row.count1);
        if (Unheld(-5, nameof(rpcGetBattleItemRewards), [reward]) is { } refusal)
            return refusal;

        getData().itemRewards.Add(dpId);
        return Grant(EReason.ItemCard, EModule.BattleItemCard, reward);
    }

    static MonsterKillData? KillsOf(int monsterId) =>
        getData().monsterKilled.Find(kills => kills.monsterId == monsterId);

    static MonsterCardRewardDeploy? RewardOf(MonsterClass monsterClass) =>
        MonsterCardRewardDeploy.GetDeploy((int)monsterClass);

    /// <summary>
    /// Goes through monsters with a kill record only, then drops locked cards and those already
    /// claimed.
    /// </summary>
    static List<CanGetMonsterListInfo> ReadyCards() => getData().monsterKilled
        .ConvertAll(kills => new CanGetMonsterListInfo(kills.monsterId, MonsterDp.GetMonsterClassById(kills.monsterId)))
        .FindAll(card => checkMonsterCardUnlock(card.id) && !getData().monsterReward.Contains(card.id));

    static void Enlist(MonsterClass listedAs, IEnumerable<int> monsterIds, int missionId, bool endless)
    {
        var listed = cacheMonsters[listedAs];
        foreach (var id in monsterIds)
        {
            // A monster whose own class differs from the slot it appears in is skipped. A boss met
            // in missions 3 and 7 is listed once, with mission 3, as long as 3 comes first in the
            // table.
            if (MonsterDp.GetMonsterClassById(id) == listedAs && !listed.Exists(known => known.id == id))
                listed.Add(new CardMonsterCacheInfo { id = id, missionId = missionId, endless = endless });
        }
    }
}
