/*
 * Applies the inventory primitives of ItemUtils to the current player's save. Queries search data,
 * while grants and costs pass on Player.data with a reason; initReward instead fills a save handed
 * to it. Other methods answer from the tables which ids are components or blueprints and what
 * unlocks a feature. RandomItems draws from the two id lists, and the level scaling relies on the
 * two range tests.
 */
namespace ts;

/// <summary>The player's items. Granting asks for a save; paying never does, so a transaction that pays must.</summary>
public static partial class ItemsSystem
{
    public static List<ItemStruct> data => Player.data.items;

    public static List<ItemStruct> addItem(int itemId, int count, EReason reason, int level = 0, int rarity = 0) =>
        addItems(reason, [ItemUtils.newStruct(itemId, count, level, rarity)]);

    public static List<ItemStruct> addItem(EValueType item, int count, EReason reason) =>
        addItem((int)item, count, reason);

    public static List<ItemStruct> addItems(EReason reason, List<ItemStruct> items)
    {
        // The write is asked for after the grant, so that it covers the new items. Each call asks
        // for one, so several items belong in one list.
        var granted = ItemUtils.addItems(Player.data, reason, items);
        Player.save();
        return granted;
    }

    public static bool costItem(int itemId, int count, EReason reason) =>
        ItemUtils.costItem(Player.data, reason, itemId, count);

    public static bool costItem(EValueType item, int count, EReason reason) => costItem((int)item, count, reason);

    public static bool costItemByEid(int eid, int count, EReason reason) =>
        ItemUtils.costItemById(Player.data, reason, eid, count);

    /// <summary>Takes from each instance in turn; how many were taken from, counted from the first.</summary>
    public static int costItemsByEid(IReadOnlyList<int> eids, int count, EReason reason) =>
        ItemUtils.costItemsById(Player.data, reason, eids, count);

    /// <summary>
    /// Only changes the save it is given; the caller has to see that it is written.
    /// </summary>
    public static void initReward(PlayerData player)
    {
        foreach (var row in ItemsInitDeploy.GetDeployList())
            ItemUtils.addItem(player, EReason.Register, row.id, row.count);
    }

    public static ItemStruct? getItem(int itemId) => ItemUtils.getItem(data, itemId);

    public static ItemStruct? getItemByEid(int eid) => ItemUtils.getItemByEid(data, eid);

    public static ItemStruct? getExpItem() => getItem((int)EValueType.Exp);

    /// <summary>
    /// Reads the first entry of the id only. Chips and equipment take an entry per grant, so for
    /// them this is not the total.
    /// </summary>
    public static int getItemCount(int itemId) => ItemUtils.getItemCount(data, itemId);

    public static int getItemCount(EValueType item) => getItemCount((int)item);

    /// <summary>
    /// Id 0 is never enough. A missing item counts as 0, so a count of 0 passes here, though
    /// ItemUtils.hasEnoughItem refuses it.
    /// </summary>
    public static bool hasEnoughItem(int itemId, int count = 1) => itemId != 0 && getItemCount(itemId) >= count;

    public static bool hasEnoughItem(EValueType item, int count = 1) => hasEnoughItem((int)item, count);

    /// <summary>Whether a feature of the hub is open.</summary>
    public static bool hasEnoughItem(EModule module, int count = 1) => hasEnoughItem((int)module, count);

    /// <summary>
    /// An entry whose id has no row in ItemsDeploy matches no category and is left out.
    /// </summary>
    public static List<ItemStruct> getItemsByCategory(EItemCategory category) =>
        data.FindAll(item => ItemsDeploy.GetDeploy(item.id)?.category == category);

    /// <summary>The stage items that the player has opened.</summary>
    public static List<ItemStruct> getMissions() => getItemsByCategory(EItemCategory.Mission);

    public static ItemStruct? getMission(int missionId) =>
        getMissions().Find(item => ItemsDeploy.GetDeploy(item.id)?.tableId == missionId);

    public static List<int> getWeaponComponents() => IdsBetween(EValueType.ComponentAR, EValueType.ComponentHG);

    public static List<int> getEquipBlueprints() => IdsBetween(EValueType.HeadBlueprint, EValueType.ShoesBlueprint);

    /// <summary>
    /// Reaches up to ComponentRandom, where getWeaponComponents stops at ComponentHG, so the random
    /// item is scaled by level too but never drawn as a result.
    /// </summary>
    public static bool isWeaponComponent(int itemId) =>
        (EValueType)itemId is >= EValueType.ComponentAR and <= EValueType.ComponentRandom;

    public static bool isEquipBlueprint(int itemId) =>
        (EValueType)itemId is >= EValueType.HeadBlueprint and <= EValueType.RandomBlueprint;

    /// <summary>Tells the player how a feature is unlocked: by a stage, an achievement or a level.</summary>
    public static string getModuleUnlockTxt(int key)
    {
        // The first matching row wins, and within a row the normal reward goes before hard and
        // evil.
        foreach (var row in MissionRewardDeploy.GetDeployList())
        {
            if (row.normalFirst == key)
                return G.R("通过第{0}关").Fill(StageNumber(row));

            if (row.hardFirst == key || row.evilFirst == key)
            {
                var difficulty = row.hardFirst == key ? Difficult.Hard : Difficult.Evil;
                return G.R("通过第{0}关({1})").Fill(StageNumber(row), UIColorHelper.getDifficultStrNoColor(difficulty));
            }
        }

        var achievement = AchievementDeploy.GetDeployList().Find(row =>
            row is { condition: ETaskCondition.PassMission, unlockType: EAchievementUnlock.Module } &&
            row.unlockId == key);
        if (achievement != null)
            return G.R("通过第{0}关").Fill(achievement.param1);

        // Asked last, so a level shows only when no stage or achievement unlocks the feature;
        // without one the text is empty.
        var level = RoleLevelDeploy.getModuleOpenLevel(key);
        return level > 0 ? G.R("Lv.{0} 解锁").Fill(level) : "";
    }

    public static string getModuleUnlockTxt(EModule module) => getModuleUnlockTxt((int)module);

    /// <summary>
    /// Goes from the reward row's item to its tableId and then to the stage's Idx; a missing link
    /// gives 0.
    /// </summary>
    static int StageNumber(MissionRewardDeploy row) =>
        MissionDp.GetDeploy(ItemsDeploy.GetDeploy(row.id)?.tableId ?? 0)?.Idx ?? 0;

    /// <summary>
    /// Both ends are included, hence the 1: ids 5 to 8 give 8 - 5 + 1 = 4 numbers. Any value
    /// between the two ends is listed, whether or not the enum names it.
    /// </summary>
    static List<int> IdsBetween(EValueType first, EValueType last) =>
        [.. Enumerable.Range((int)first, last - first + 1)];
}
