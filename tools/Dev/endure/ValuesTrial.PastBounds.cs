namespace Palisade.Dev;

// A save from a build whose bag had no bound, past it with locks: the start must bring the bag to its bound and lose
// nothing else, and the game must play on from it.
public sealed partial class ValuesTrial
{
    /// <summary>One case with the other items before the chips, and one with them after.</summary>
    static IEnumerable<ValueCase> PastBoundsCases(string? only) => PastBounds.Orders
        .Select(order => new ValueCase(PastBounds.Root, PastBounds.Items, ValueKind.PastBounds, order))
        .Where(planted => only == null || planted.ToString().Contains(only, StringComparison.Ordinal));

    static readonly Lock planting = new();

    /// <summary>
    /// The calm files, with the player's save past the bag's bound. Planted by the tables, which a worker has not read
    /// before its case's game starts, and one at a time, as the real games start side by side.
    /// </summary>
    public static SortedDictionary<string, byte[]> InstalledPastBounds(ValueCase planted, SoundFiles sound)
    {
        var before = sound.Calm[G.SAVE_PLAYER];
        string text;
        lock (planting)
        {
            if (ItemsDeploy.GetTable() is not { Count: > 0 })
                HeadlessBattle.StartShipped();
            text = PastBounds.Plant(FileHelper.DecodeUTF8CopyTo(before), planted.Text == PastBounds.OthersFirst);
        }

        return new(sound.Calm, StringComparer.Ordinal)
        {
            [G.SAVE_PLAYER] = FileHelper.WrapText(text, version: before[2]),
        };
    }

    /// <summary>After the battle from the hub: what the repair kept, and what the won stage gave.</summary>
    public static void JudgePastBounds(HeadlessGame game, SortedDictionary<string, byte[]> files, List<string> problems)
    {
        var planted = Player.parseJson(FileHelper.DecodeUTF8CopyTo(files[G.SAVE_PLAYER]));
        problems.AddRange(PastBounds.Kept(planted, Player.data, game.LogLines));
        problems.AddRange(PastBounds.Won(planted, Player.data));
    }
}

/// <summary>
/// A save past the bag's bound, as an earlier build wrote one: 9,610 chips and pieces of equipment, and 10,000 locks,
/// of which most name gems long merged away and come first. Its first stage is yet to be won, with the next one's item
/// and a gun not held, so that a win and a purchase each need an entry of their own.
/// </summary>
public static class PastBounds
{
    public const string Root = G.SAVE_PLAYER, Items = nameof(PlayerData.items);

    public const string OthersFirst = "past the bag, the other items first";

    public const string OthersLast = "past the bag, the chips first";

    public static readonly string[] Orders = [OthersFirst, OthersLast];

    public const int InBag = 9_610, Locks = 10_000;

    /// <summary>The oldest chips made, of a higher rarity than the rest, each locked.</summary>
    public const int Valuable = 1_000;

    /// <summary>Of the common chips, the oldest, which a cut by age alone would take first.</summary>
    public const int LockedCommon = 1_000;

    const int Common = 1, Rare = 3;

    public const int Stage = StageSystem.FIRST_MISSION_ITEM_ID;

    /// <summary>The gun that is taken out, to be bought again: the first that the player does not start with.</summary>
    public static int Gun => WeaponDeploy.GetDeployList().Select(row => row.id)
        .First(gun => ItemsInitDeploy.GetDeployList().TrueForAll(start => start.id != gun));

    /// <summary>The stage that a first win of <see cref="Stage"/> opens.</summary>
    public static int NextStage => MissionRewardDeploy.GetDeploy(Stage)!.openItemId;

    /// <summary>The save's text past the bounds: chips after those held, stray locks before every other.</summary>
    public static string Plant(string text, bool othersFirst)
    {
        var save = Player.parseJson(text);
        save.items.RemoveAll(item => item.id == NextStage || item.id == Gun);
        save.stage.missionData.Remove(Stage);
        var others = save.items.FindAll(item => !Holdings.TakesBagRoom(item.id));
        var bag = save.items.FindAll(item => Holdings.TakesBagRoom(item.id));
        var eid = save.itemIdSeq;
        var chips = new List<ItemStruct>();
        for (var chip = 0; bag.Count < InBag; chip++)
        {
            var gem = Chip(chip, chip < Valuable ? Rare : Common, ++eid);
            bag.Add(gem);
            chips.Add(gem);
        }

        var locked = chips.Take(Valuable + LockedCommon).Select(gem => gem.eid).ToList();
        var strays = Locks - locked.Count - save.gemLocks.Count;
        var stray = Enumerable.Range(eid + 1, strays).ToList();
        save.itemIdSeq = eid + strays;
        save.gemLocks = [.. stray, .. save.gemLocks, .. locked];
        save.items = othersFirst ? [.. others, .. bag] : [.. bag, .. others];
        return Json.Write(save);
    }

    /// <summary>A chip of one slot after another, with the first word of its rarity.</summary>
    static ItemStruct Chip(int chip, int rarity, int eid)
    {
        var slots = EquipSlotDeploy.GetDeployList()
            .FindAll(slot => GemWordsDeploy.GetDeployList(slot.id, rarity).Count > 0);
        var slot = slots[chip % slots.Count];
        var word = GemWordsDeploy.GetDeployList(slot.id, rarity)[0];
        return new ItemStruct { eid = eid, id = slot.gemItemId, ct = 1, lv = word.id, ra = rarity };
    }

    /// <summary>
    /// What is wrong with what the start kept of the planted save: an item that is not a chip or equipment gone, a bag
    /// not at its bound, a chip kept over one of less value, a lock of a gem not held or a kept gem unlocked, or a
    /// repair line that does not say what went.
    /// </summary>
    public static List<string> Kept(PlayerData planted, PlayerData now, IEnumerable<string> log)
    {
        var problems = new List<string>();
        var held = now.items.ToDictionary(item => item.eid);
        var lost = planted.items.FindAll(item => !Holdings.TakesBagRoom(item.id)
            && !(held.TryGetValue(item.eid, out var kept) && kept.id == item.id));
        if (lost.Count > 0)
            problems.Add($"{lost.Count} items that are no chip or equipment were lost, the first of id {lost[0].id}");

        var bag = planted.items.FindAll(item => Holdings.TakesBagRoom(item.id));
        var gone = bag.FindAll(item => !held.ContainsKey(item.eid));
        if (bag.Count - gone.Count != Holdings.MostInBag)
            problems.Add($"the bag kept {bag.Count - gone.Count} of {bag.Count}, not {Holdings.MostInBag}");
        var spared = Spared(planted);
        var keptUnspared = bag.FindAll(item => held.ContainsKey(item.eid) && !spared.Contains(item.eid));
        if (gone.Find(item => spared.Contains(item.eid)) is { } worn && keptUnspared.Count > 0)
            problems.Add($"chip or equipment {worn.eid}, worn, socketed or locked, went while others were left");
        if (gone.Count > 0 && keptUnspared.Count > 0
            && Value(keptUnspared.MinBy(Value)!).CompareTo(Value(gone.MaxBy(Value)!)) < 0)
            problems.Add("a chip or piece of equipment of less value was kept over one that went");

        var gems = now.items.Where(item => ItemsDeploy.GetTable()?[item.id]?.category == EItemCategory.Gem)
            .Select(item => item.eid).ToHashSet();
        if (now.gemLocks.Find(eid => !gems.Contains(eid)) is var stray and > 0)
            problems.Add($"the lock of {stray} names no gem held");
        var locks = now.gemLocks.ToHashSet();
        var unlocked = planted.gemLocks.FindAll(eid => gems.Contains(eid) && !locks.Contains(eid));
        if (unlocked.Count > 0)
            problems.Add($"{unlocked.Count} gems kept lost their locks, the first {unlocked[0]}");

        var lines = log.Where(line => line.StartsWith("Repaired player.items:", StringComparison.Ordinal)).ToList();
        if (lines.Count != 1 || !lines[0].Contains("of least value", StringComparison.Ordinal))
            problems.Add($"the repair of the items said, in {lines.Count} lines: {string.Join(" | ", lines)}");
        return problems;
    }

    /// <summary>What is wrong after a win of the first stage: the next stage shut, or the first clear spent.</summary>
    public static List<string> Won(PlayerData planted, PlayerData now)
    {
        var problems = new List<string>();
        if (!ItemUtils.hasEnoughItem(now.items, NextStage, 1))
            problems.Add($"the win of stage {Stage} did not open stage {NextStage}");
        var record = now.stage.missionData.GetValueOrDefault(Stage)?.Find(data => data.diff == (int)Difficult.Normal);
        var first = MissionRewardDeploy.getFirstPassReward(MissionRewardDeploy.GetDeploy(Stage)!, Difficult.Normal);
        if (record?.fstRwd != true || first == null)
            return problems;
        var before = (long)ItemUtils.getItemCount(planted.items, first.id);
        var expected = Math.Min(before + first.ct, Holdings.MostCount);
        if (ItemUtils.getItemCount(now.items, first.id) < expected)
            problems.Add($"the first clear of stage {Stage} was spent, but {first.ct} of item {first.id} not given");
        return problems;
    }

    /// <summary>Instance ids of what is worn, socketed or locked.</summary>
    public static HashSet<int> Spared(PlayerData save) =>
    [
        .. save.gemLocks,
        .. save.equips.SelectMany(suit => suit.list).SelectMany(slot => slot.gemList.Append(slot.eid)),
    ];

    /// <summary>The order in which chips and equipment go: the lowest rarity first, then the oldest.</summary>
    static (int Grade, int Eid) Value(ItemStruct item) => (ItemUtils.getGrade(item), item.eid);
}
