using System.Globalization;

namespace deploys;

/// <summary>A piece of equipment, by its item's <c>tableId</c>.</summary>
[Table("Equip/EquipList")]
public sealed class EquipDeploy : Deploy<EquipDeploy>
{
    public int id;
    public EEquipSlot slot;
}

/// <summary>An equipment slot with its gem item and its first piece.</summary>
[Table("Equip/EquipSlot")]
public sealed class EquipSlotDeploy : Deploy<EquipSlotDeploy, EEquipSlot>
{
    public EEquipSlot id;
    [IdOf<ItemsDeploy>] public int gemItemId;
    [IdOf<ItemsDeploy>] public int initEquipId;

    public static EquipSlotDeploy? GetDeployByGemId(int gemId) => First(slot => slot.gemItemId == gemId);
}

/// <summary>The stats and the cost of an equipment level; there is a table per slot.</summary>
[Table(
    "Equip/LevelUp/Helmet", "Equip/LevelUp/Glove", "Equip/LevelUp/Ring",
    "Equip/LevelUp/Cloth", "Equip/LevelUp/Pant", "Equip/LevelUp/Shoes")]
public sealed class EquipLevelUpDeploy : DeployBase
{
    public int id;
    public float Atk;
    public float Hp;
    [IdOf<ItemsDeploy>] public int costItem1;
    public int costCount1;
    [IdOf<ItemsDeploy>] public int costItem2;
    public int costCount2;

    public static TableT<EquipLevelUpDeploy>? GetTable(EEquipSlot slot) =>
        slot is >= EEquipSlot.Helmet and <= EEquipSlot.Shoes
            ? TabDB.Load<EquipLevelUpDeploy>("Equip/LevelUp/" + slot)
            : null;

    public static EquipLevelUpDeploy? GetDeploy(EEquipSlot slot, int id) => GetTable(slot)?[id];

    public static List<EquipLevelUpDeploy> GetDeployList(EEquipSlot slot) => ListOf(GetTable(slot));

    public static int getMaxLevel(EEquipSlot slot) => GetTable(slot)?.MaxBy(row => row.id)?.id ?? 0;

    public static List<ItemStruct> getCostItems(EquipLevelUpDeploy dp) =>
        RewardList.Of((dp.costItem1, dp.costCount1), (dp.costItem2, dp.costCount2));
}

/// <summary>The equipment level that opens a number of gem sockets.</summary>
[Table("Equip/EquipGemOpen")]
public sealed class EquipGemOpenDeploy : Deploy<EquipGemOpenDeploy>
{
    public int id;
    public int openLv;
}

/// <summary>How many gems of a rarity merge into one of the next.</summary>
[Table("Equip/GemMerge")]
public sealed class GemMergeDeploy : Deploy<GemMergeDeploy>
{
    public int id;
    public int mergeNeed;
}

/// <summary>A bonus that a gem can carry. A gem keeps this id in its <c>lv</c>.</summary>
[Table("Equip/GemWords")]
public sealed class GemWordsDeploy : Deploy<GemWordsDeploy>
{
    public int id;
    [Translated] public string Desc;

    /// <summary>1 shows the value as a plain number.</summary>
    public int BanPercent;

    public List<int>? AllowSlot;
    public int Rarity;
    public int Group;
    public EFightWord Act;
    public float ActParam;
    [IdOf<SkillDp>] public int SkillId;

    public static List<GemWordsDeploy> GetDeployList(EEquipSlot slot, int rarity) =>
        Where(word => word.Rarity == rarity && word.AllowSlot?.Contains((int)slot) == true);

    public static string getDesc(GemWordsDeploy dp)
    {
        var value = dp.BanPercent == 1
            ? dp.ActParam.ToString(CultureInfo.InvariantCulture)
            : UIHelper.toPercent(dp.ActParam, false);
        return G.R(dp.Desc).Replace("{0}", value);
    }
}
