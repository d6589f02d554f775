using static ts.Transaction;

namespace ts;

/// <summary>Equipment: three suits of six slots. One item can be worn in several suits at once.</summary>
public static partial class EquipSystem
{
    static EEquipSuitId CurrentSuit => (EEquipSuitId)getCurSuitId();

    public static List<EquipSlotStruct> getData() => Player.data.equips;

    public static int getCurSuitId() => Player.data.equipSuitId;

    /// <summary>A suit's record, created on first use.</summary>
    public static EquipSlotStruct getSuitData(EEquipSuitId suitId)
    {
        if (FindSuit(suitId) is { } known)
            return known;

        var suit = new EquipSlotStruct { suitId = (int)suitId };
        getData().Add(suit);
        Player.save();
        return suit;
    }

    public static void rpcSwitchSuit(EEquipSuitId suitId)
    {
        if (suitId == CurrentSuit)
            return;

        Player.data.equipSuitId = (int)suitId;
        Player.save();
        GameEventCenter.Send(GameEvent.OnSwitchSuit, suitId);
    }

    public static int rpcDoEquip(EEquipSuitId suitId, int eid)
    {
        if (CheckEquipment(nameof(rpcDoEquip), eid, out var slot) is var code and < 0)
            return code;

        var suit = getSuitData(suitId);
        var entry = FindEntry(suitId, slot);
        if (entry?.eid == eid)
            return Refuse(-4, "rpcDoEquip error, -4, same equip eid");

        if (entry == null)
            suit.list.Add(entry = new EquipInfoStruct { slot = (int)slot });

        entry.eid = eid;
        Player.save();
        return 1;
    }

    public static int rpcDoUnEquip(EEquipSuitId suitId, EEquipSlot slot)
    {
        if (getSuitData(suitId).list.Find(entry => entry.slot == (int)slot) is not { } worn)
            return Refuse(-1, $"rpcDoUnEquip error, -1, slot no equip, slotId:{suitId} slot:{slot}");

        worn.eid = 0;
        Player.save();
        return 1;
    }

    public static bool checkEquipCanLevelUp(int eid) =>
        Held(eid) is { } item
        && EquipDeploy.GetDeploy(ItemsDeploy.GetDeploy(item.id)?.tableId ?? 0) is { } row
        && item.lv < EquipLevelUpDeploy.getMaxLevel(row.slot)
        && EquipLevelUpDeploy.GetDeploy(row.slot, item.lv) is { } level
        && CanAfford(EquipLevelUpDeploy.getCostItems(level));

    public static bool checkEquippingCanLevelUp(EEquipSuitId suitId) =>
        FindSuit(suitId)?.list.Exists(entry => checkEquipCanLevelUp(entry.eid)) == true;

    public static int rpcEquipLevelUp(int eid)
    {
        if (CheckEquipment(nameof(rpcEquipLevelUp), eid, out var slot) is var code and < 0)
            return code;

        var item = Held(eid)!;
        if (item.lv >= EquipLevelUpDeploy.getMaxLevel(slot))
            return -4;
        if (EquipLevelUpDeploy.GetDeploy(slot, item.lv) is not { } level)
            return Refuse(-5, $"rpcEquipLevelUp error, -5, level:{item.lv}");

        var costs = EquipLevelUpDeploy.getCostItems(level);
        if (costs.Count == 0)
            return Refuse(-6, $"rpcEquipLevelUp error, -6, costItems null, level:{item.lv}");
        if (!CanAfford(costs))
            return -7;

        costs.ForEach(cost => ItemsSystem.costItem(cost.id, cost.ct, EReason.EquipLevelUp));
        item.lv++;
        GameEventCenter.Send(GameEvent.OnEquipLevelUp, eid);
        Player.save();
        return 1;
    }

    public static RpcResult rpcAddEquip(int equipItemId, EReason reason, int lv, int rarity)
    {
        if (Unheld(-2, nameof(rpcAddEquip), [ItemUtils.newStruct(equipItemId, 1, lv, rarity)]) is { } refusal)
            return refusal;

        var granted = ItemsSystem.addItem(equipItemId, 1, reason, lv, rarity);
        return granted.Count == 1
            ? RpcResult.Granted(granted)
            : Refuse(-1, $"rpcAddEquip error, -1, reward length not 1:{granted.Count}");
    }

    public static List<ItemStruct> rpcAddEquipBatch(List<int> equipItemIds, EReason reason, int lv, int rarity) =>
        ItemsSystem.addItems(reason, equipItemIds.ConvertAll(id => ItemUtils.newStruct(id, 1, lv, rarity)));

    /// <summary>Grants each slot's starting item that is missing, and wears it in every suit.</summary>
    public static void fixInitEquips()
    {
        foreach (var slot in EquipSlotDeploy.GetDeployList().Where(row => !ItemsSystem.hasEnoughItem(row.initEquipId)))
        {
            var result = rpcAddEquip(slot.initEquipId, EReason.Register, lv: 1, rarity: 1);

            // A bag without room refuses every slot after this one alike: its one line says so for them all.
            if (result.unheld)
                return;
            if (!result.Succeeded)
                continue;

            for (var suit = EEquipSuitId.First; suit <= EEquipSuitId.Third; suit++)
                rpcDoEquip(suit, result.data[0].eid);
        }
    }

    /// <summary>The attack and HP of what the current suit wears.</summary>
    public static AtkHpData getEquipTotalAttr()
    {
        var total = new AtkHpData();
        foreach (var entry in getSuitData(CurrentSuit).list)
        {
            if (Held(entry.eid) is { } item && EquipLevelUpDeploy.GetDeploy((EEquipSlot)entry.slot, item.lv) is { } row)
            {
                total.atk += row.Atk;
                total.hp += row.Hp;
            }
        }

        return total;
    }

    static ItemStruct? Held(int eid) => ItemsSystem.getItemByEid(eid) is { ct: > 0 } item ? item : null;

    static EquipSlotStruct? FindSuit(EEquipSuitId suitId) => getData().Find(suit => suit.suitId == (int)suitId);

    static EquipInfoStruct? FindEntry(EEquipSuitId suitId, EEquipSlot slot) =>
        FindSuit(suitId)?.list.Find(entry => entry.slot == (int)slot);

    static bool CanAfford(List<ItemStruct> costs) => costs
        .GroupBy(cost => cost.id, cost => cost.ct)
        .All(counts => ItemsSystem.hasEnoughItem(counts.Key, counts.Sum()));

    static int CheckEquipment(string operation, int eid, out EEquipSlot slot)
    {
        slot = EEquipSlot.None;
        if (Held(eid) is not { } item)
            return Refuse(-1, $"{operation} error, -1, no eid item, eid:{eid}");
        if (ItemsDeploy.GetDeploy(item.id) is not { } row)
            return Refuse(-2, $"{operation} error, -2, findItem.itemId:{item.id}");
        if (row.category != EItemCategory.Equip || EquipDeploy.GetDeploy(row.tableId) is not { } equipment)
            return Refuse(-3, $"{operation} error, -3, tableId:{row.tableId}");

        slot = equipment.slot;
        return 1;
    }
}
