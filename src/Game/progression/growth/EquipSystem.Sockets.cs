using static ts.Transaction;

namespace ts;

// Gems in the slots of a suit. A gem's lv is the id of its word, and each slot has a gem item of its own.
public static partial class EquipSystem
{
    /// <summary>One place where a gem sits.</summary>
    public sealed class GemEquippingSuitInfo
    {
        public EEquipSuitId suitId;
        public EEquipSlot slotId;
    }

    /// <summary>How many sockets the level of the worn item opens.</summary>
    public static int getMaxGemSlotCount(EEquipSuitId suitId, EEquipSlot slotId)
    {
        if (FindEntry(suitId, slotId) is not { } entry || Held(entry.eid) is not { } worn)
            return 0;

        return EquipGemOpenDeploy.GetDeployList().Where(row => row.openLv <= worn.lv).MaxBy(row => row.openLv)?.id ?? 0;
    }

    /// <summary>The slot of a suit that a gem fits; null, with an error logged, when there is none.</summary>
    public static EquipInfoStruct? getGemNeedEquippingSlot(EEquipSuitId suitId, int gemEid)
    {
        var itemId = ItemsSystem.getItemByEid(gemEid)?.id ?? 0;
        if (FindSuit(suitId) == null)
            Dbg.LogError($"rpcEquipGem error, -1, not find suit, suitId:{suitId}");
        else if (EquipSlotDeploy.GetDeployByGemId(itemId) is not { } slot)
            Dbg.LogError($"rpcEquipGem error, -5, slotDp is null:{itemId}");
        else if (FindEntry(suitId, slot.id) is not { } entry)
            Dbg.LogError($"rpcEquipGem error, -2, not find suit slot, suitId:{suitId} slotId:{slot.id}");
        else
            return entry;

        return null;
    }

    public static List<GemEquippingSuitInfo> getGemEquippingSuitId(int gemEid) =>
    [
        .. from suit in getData()
        from entry in suit.list
        where entry.gemList.Contains(gemEid)
        select new GemEquippingSuitInfo { suitId = (EEquipSuitId)suit.suitId, slotId = (EEquipSlot)entry.slot },
    ];

    public static int rpcEquipGem(EEquipSuitId suitId, int gemEid)
    {
        if (CheckSocketable(suitId, gemEid, out var entry) is var code and < 0)
            return code;

        var open = getMaxGemSlotCount(suitId, (EEquipSlot)entry.slot);
        var used = entry.gemList.Count;
        if (used >= open)
            return Refuse(-4, $"rpcEquipGem error, -4, gem slot is full, maxSlotCount:{open} curr:{used}");

        return Socket(entry, gemEid, replacedEid: 0);
    }

    public static int rpcEquipChangeGem(EEquipSuitId suitId, int gemEid, int targetEid)
    {
        if (CheckSocketable(suitId, gemEid, out var entry) is var code and < 0)
            return code;

        return entry.gemList.Contains(targetEid)
            ? Socket(entry, gemEid, targetEid)
            : Refuse(-4, "rpcEquipGem error, -4");
    }

    public static int rpcUnEquipGem(EEquipSuitId suitId, int gemEid)
    {
        if (getGemNeedEquippingSlot(suitId, gemEid) is not { } entry)
            return Refuse(-1, "rpcUnEquipGem error, -1");

        return entry.gemList.Remove(gemEid) ? AnnounceSockets(entry, gemEid) : Refuse(-3, "rpcUnEquipGem error, -3");
    }

    /// <summary>Whether a gem would improve the current suit: it beats one of its group, or fills a socket.</summary>
    public static bool checkGemEquipRedTips(int gemEid)
    {
        if (Held(gemEid) is not { } gem || WordOf(gem) is not { } word || SlotOf(gem) is not { } slot)
            return false;
        if (FindEntry(CurrentSuit, slot) is not { } entry)
            return false;

        var rivals = GemsIn(entry).Select(WordOf).Where(other => other?.Group == word.Group).ToList();
        return rivals.Count > 0
            ? rivals.Exists(rival => rival?.Rarity < word.Rarity)
            : entry.gemList.Count < getMaxGemSlotCount(CurrentSuit, slot);
    }

    public static List<FightWordData> getGemFightWordList() =>
        FightWords.Of(WornWords().Select(word => (word.Act, word.ActParam)));

    public static List<int> getGemFightSkillList() =>
        [.. WornWords().Select(word => word.SkillId).Where(skillId => skillId > 0)];

    static GemWordsDeploy? WordOf(ItemStruct gem) => GemWordsDeploy.GetDeploy(gem.lv);

    static EEquipSlot? SlotOf(ItemStruct gem) => EquipSlotDeploy.GetDeployByGemId(gem.id)?.id;

    static IEnumerable<ItemStruct> GemsIn(EquipInfoStruct entry) => entry.gemList.Select(Held).OfType<ItemStruct>();

    static IEnumerable<GemWordsDeploy> WornWords() =>
        getSuitData(CurrentSuit).list.SelectMany(GemsIn).Select(WordOf).OfType<GemWordsDeploy>();

    /// <summary>The entry is set only when the result is 1.</summary>
    static int CheckSocketable(EEquipSuitId suitId, int gemEid, out EquipInfoStruct entry)
    {
        entry = null!;
        if (Held(gemEid) == null)
            return Refuse(-1, $"rpcEquipGem error, -4, no such gemEId:{gemEid}");
        if (getGemNeedEquippingSlot(suitId, gemEid) is not { } fitting)
            return Refuse(-2, "rpcUnEquipGem error,-2");

        entry = fitting;
        return entry.gemList.Contains(gemEid) ? Refuse(-3, "rpcEquipGem error, -3") : 1;
    }

    static int Socket(EquipInfoStruct entry, int gemEid, int replacedEid)
    {
        var gem = Held(gemEid)!;
        var group = WordOf(gem)?.Group;
        if (GemsIn(entry).Any(other => other.eid != replacedEid && WordOf(other)?.Group == group && other.ra >= gem.ra))
            return Refuse(-5, "rpcEquipGem error, -5, sameGroup");

        entry.gemList.Remove(replacedEid);
        entry.gemList.Add(gemEid);
        return AnnounceSockets(entry, gemEid);
    }

    static int AnnounceSockets(EquipInfoStruct entry, int gemEid)
    {
        Player.save();
        GameEventCenter.Send(GameEvent.OnSlotGemChange, entry.slot);
        GameEventCenter.Send(GameEvent.OnGemEquippingChange, gemEid);
        return 1;
    }
}
