namespace Palisade.Dev;

// A save from a build whose bag had no bound, past it with locks, or from a later build with items that this one does
// not know: the start must bring the bag to its bound and lose nothing else that it knows, and play on from it.
public sealed partial class ValuesTrial
{
    /// <summary>Each way of laying out the save past its bounds.</summary>
    static IEnumerable<ValueCase> PastBoundsCases(string? only) => PastBounds.Orders
        .Select(order => new ValueCase(PastBounds.Root, PastBounds.Items, ValueKind.PastBounds, order))
        .Where(planted => only == null || planted.ToString().Contains(only, StringComparison.Ordinal));

    static readonly Lock planting = new();

    /// <summary>
    /// The calm files, with the player's save past the bag's bound. Planted by the tables, which a worker has not read
    /// before its case's game starts, and one at a time, as the real games start side by side.
    /// </summary>
    public static SortedDictionary<string, byte[]> InstalledPastBounds(ValueCase planted, SoundFiles sound) =>
        InstalledLaidOut(sound, PastBounds.Layouts[planted.Text!]);

    /// <summary>The calm files, with the player's save laid out as given; planted as above.</summary>
    static SortedDictionary<string, byte[]> InstalledLaidOut(SoundFiles sound, PastBounds.Layout layout)
    {
        var before = sound.Calm[G.SAVE_PLAYER];
        string text;
        lock (planting)
        {
            if (ItemsDeploy.GetTable() is not { Count: > 0 })
                HeadlessBattle.StartShipped();
            text = PastBounds.Plant(FileHelper.DecodeUTF8CopyTo(before), layout);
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
/// and a gun not held, so that a win and a purchase each need an entry of their own. Other cases hold entries of ids
/// that no row describes, as a later build's save would, before, among or after the rest, with the bag past its bound
/// or not; and one guards nearly every chip, with a lock or a socket, beside the pieces worn.
/// </summary>
public static class PastBounds
{
    public const string Root = G.SAVE_PLAYER, Items = nameof(PlayerData.items);

    public const string OthersFirst = "past the bag, the other items first";

    public const string OthersLast = "past the bag, the chips first";

    public const string Guarded = "past the bag, every chip locked or socketed";

    public const string WornGone = "the bag at its bound, the pieces worn gone";

    /// <summary>Where the entries that no row describes stand among the others.</summary>
    public enum Place
    {
        None,
        Front,
        Woven,
        Behind,
    }

    /// <summary>How one case lays out its save.</summary>
    /// <param name="Fill">The size that chips are added to the bag up to: 0 adds none.</param>
    /// <param name="Guarded">Whether the chips added are locked, six of them socketed in the first suit.</param>
    /// <param name="WornGone">Whether the pieces that the suits wear are out of the items, as in a hostile save.</param>
    /// <param name="Counts">The counts that the chips added hold, one after another; one each when null.</param>
    /// <param name="Damage">What is done to the save, and to the chips added, once it is laid out.</param>
    public sealed record Layout(int Fill, bool OthersFirst, Place Unknown, bool Guarded = false, bool WornGone = false,
        int[]? Counts = null, Action<PlayerData, List<ItemStruct>>? Damage = null);

    /// <summary>The cases, by name.</summary>
    public static readonly IReadOnlyDictionary<string, Layout> Layouts = new Dictionary<string, Layout>
    {
        [OthersFirst] = new(InBag, OthersFirst: true, Place.None),
        [OthersLast] = new(InBag, OthersFirst: false, Place.None),
        [Guarded] = new(InBag, OthersFirst: true, Place.None, Guarded: true),
        [WornGone] = new(Holdings.MostInBag, OthersFirst: true, Place.None, WornGone: true),
        ["unknown items first, the bag within its bound"] = new(0, OthersFirst: true, Place.Front),
        ["unknown items woven in, the bag within its bound"] = new(0, OthersFirst: true, Place.Woven),
        ["unknown items last, the bag within its bound"] = new(0, OthersFirst: true, Place.Behind),
        ["unknown items first, past the bag"] = new(InBag, OthersFirst: true, Place.Front),
        ["unknown items woven in, past the bag"] = new(InBag, OthersFirst: false, Place.Woven),
        ["unknown items last, past the bag"] = new(InBag, OthersFirst: true, Place.Behind),
    };

    public static readonly string[] Orders = [.. Layouts.Keys];

    public const int InBag = 9_610, Locks = 10_000;

    /// <summary>
    /// Entries of an id that no row has: more than the entries that other items may take, so that a rule counting
    /// them as other items would cut items that it knows.
    /// </summary>
    public const int Unknown = 1_200;

    /// <summary>An item id far past every table's rows.</summary>
    public const int UnknownId = 987_654;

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

    /// <summary>The save's text laid out as the named case has it.</summary>
    public static string Plant(string text, string order) => Plant(text, Layouts[order]);

    /// <summary>The save's text laid out as given.</summary>
    public static string Plant(string text, Layout layout)
    {
        var save = Player.parseJson(text);
        save.items.RemoveAll(item => item.id == NextStage || item.id == Gun);
        save.stage.missionData.Remove(Stage);
        if (layout.WornGone)
        {
            var worn = save.equips.SelectMany(suit => suit.list).Select(slot => slot.eid).ToHashSet();
            save.items.RemoveAll(item => worn.Contains(item.eid));
        }

        var others = save.items.FindAll(item => !Holdings.TakesBagRoom(item.id));
        var bag = save.items.FindAll(item => Holdings.TakesBagRoom(item.id));
        var eid = save.itemIdSeq;
        var chips = new List<ItemStruct>();
        int[] counts = layout.Counts ?? [1];
        var round = SlotsOf(Common).Count;
        for (var chip = 0; bag.Count < layout.Fill; chip++)
        {
            var gem = Chip(chip, chip < Valuable && !layout.Guarded ? Rare : Common, ++eid);
            // By rounds of the slots, so that each slot holds every count.
            gem.ct = counts[chip / round % counts.Length];
            bag.Add(gem);
            chips.Add(gem);
        }

        var locked = layout.Guarded
            ? Socket(save, chips)
            : [.. chips.Take(Valuable + LockedCommon).Select(gem => gem.eid)];
        var strays = layout.Fill > Holdings.MostInBag ? Locks - locked.Count - save.gemLocks.Count : 0;
        var stray = Enumerable.Range(eid + 1, Math.Max(0, strays)).ToList();
        save.itemIdSeq = eid + stray.Count;
        save.gemLocks = [.. stray, .. save.gemLocks, .. locked];
        List<ItemStruct> known = layout.OthersFirst ? [.. others, .. bag] : [.. bag, .. others];
        save.items = Among(known, layout.Unknown);
        layout.Damage?.Invoke(save, chips);
        return Json.Write(save);
    }

    /// <summary>
    /// Sockets the first chip of each slot in the first suit, and locks the rest, the oldest and commonest chips held
    /// in the save, which a cut that takes every guarded piece alike would take first, with the pieces worn.
    /// </summary>
    public static List<int> Socket(PlayerData save, List<ItemStruct> chips)
    {
        var suit = save.equips.Find(each => each.suitId == (int)EEquipSuitId.First)!;
        var socketed = new HashSet<int>();
        foreach (var slot in suit.list)
        {
            var gemItem = EquipSlotDeploy.GetDeploy((EEquipSlot)slot.slot)!.gemItemId;
            if (chips.Find(chip => chip.id == gemItem && !socketed.Contains(chip.eid)) is { } chip)
            {
                slot.gemList = [chip.eid];
                socketed.Add(chip.eid);
            }
        }

        return chips.Where(chip => !socketed.Contains(chip.eid)).Select(chip => chip.eid).ToList();
    }

    /// <summary>The known items with the unknown entries before, among or after them.</summary>
    static List<ItemStruct> Among(List<ItemStruct> known, Place place)
    {
        var unknown = Enumerable.Range(0, Unknown).Select(_ => ItemUtils.newStruct(UnknownId, 1)).ToList();
        switch (place)
        {
            case Place.Front:
                return [.. unknown, .. known];
            case Place.Behind:
                return [.. known, .. unknown];
            case Place.Woven:
                // Each list spread evenly over the whole, as by their shares of it.
                var woven = new List<ItemStruct>(known.Count + unknown.Count);
                for (var (k, u) = (0, 0); k < known.Count || u < unknown.Count;)
                {
                    var knownNext = u == unknown.Count || (k < known.Count
                        && (long)k * unknown.Count <= (long)u * known.Count);
                    woven.Add(knownNext ? known[k++] : unknown[u++]);
                }

                return woven;
            default:
                return known;
        }
    }

    /// <summary>The slots whose chips have words of the rarity.</summary>
    static List<EquipSlotDeploy> SlotsOf(int rarity) => EquipSlotDeploy.GetDeployList()
        .FindAll(slot => GemWordsDeploy.GetDeployList(slot.id, rarity).Count > 0);

    /// <summary>A chip of one slot after another, with the first word of its rarity.</summary>
    static ItemStruct Chip(int chip, int rarity, int eid)
    {
        var slots = SlotsOf(rarity);
        var slot = slots[chip % slots.Count];
        var word = GemWordsDeploy.GetDeployList(slot.id, rarity)[0];
        return new ItemStruct { eid = eid, id = slot.gemItemId, ct = 1, lv = word.id, ra = rarity };
    }

    /// <summary>
    /// What is wrong with what the start kept of the planted save: an item that the game knows and that is not a chip
    /// or equipment gone, an entry that no row describes still held, a bag not at its bound, a chip kept over one of
    /// more worth, a lock of a gem not held or a kept gem unlocked, a suit that names what is not held, a refusal said
    /// again and again, or a repair line that does not say what went.
    /// </summary>
    public static List<string> Kept(PlayerData planted, PlayerData now, IEnumerable<string> log)
    {
        var problems = new List<string>();
        var held = now.items.ToDictionary(item => item.eid);
        var lost = planted.items.FindAll(item => Holdings.Knows(item.id) && !Holdings.TakesBagRoom(item.id)
            && !(held.TryGetValue(item.eid, out var kept) && kept.id == item.id));
        if (lost.Count > 0)
            problems.Add($"{lost.Count} items that are no chip or equipment were lost, the first of id {lost[0].id}");
        if (now.items.Count(item => !Holdings.Knows(item.id)) is var unknown and > 0)
            problems.Add($"{unknown} entries that no row describes are still held");

        var bag = planted.items.FindAll(item => Holdings.TakesBagRoom(item.id));
        var gone = bag.FindAll(item => !held.ContainsKey(item.eid));
        var fits = Math.Min(bag.Count, Holdings.MostInBag);
        if (bag.Count - gone.Count != fits)
            problems.Add($"the bag kept {bag.Count - gone.Count} of {bag.Count}, not {fits}");
        var guards = Guards(planted);
        var keptInBag = bag.FindAll(item => held.ContainsKey(item.eid));
        if (gone.Count > 0 && keptInBag.Count > 0 && keptInBag.MinBy(item => Worth(item, guards)) is { } least
            && gone.MaxBy(item => Worth(item, guards)) is { } most
            && Worth(least, guards).CompareTo(Worth(most, guards)) < 0)
            problems.Add($"chip or equipment {most.eid} went while {least.eid}, of less worth, was kept");

        var gems = Gems(now);
        var locks = now.gemLocks.ToHashSet();
        var unlocked = planted.gemLocks.FindAll(eid => gems.Contains(eid) && !locks.Contains(eid));
        if (unlocked.Count > 0)
            problems.Add($"{unlocked.Count} gems kept lost their locks, the first {unlocked[0]}");
        problems.AddRange(GuardsOfUnheld(now));

        var lines = log.ToList();
        var repaired = lines.FindAll(line => line.StartsWith("Repaired player.items:", StringComparison.Ordinal));
        var said = gone.Count > 0
            ? repaired.Count == 1 && repaired[0].Contains("of least value", StringComparison.Ordinal)
            : !repaired.Exists(line => line.Contains("the bag brought", StringComparison.Ordinal));
        if (!said)
            problems.Add($"the repair of the items said, in {repaired.Count} lines: {string.Join(" | ", repaired)}");
        var again = lines.Where(line => line.Contains(" refused, ", StringComparison.Ordinal))
            .GroupBy(line => line).FirstOrDefault(same => same.Count() > 1);
        if (again != null)
            problems.Add($"a refusal was said {again.Count()} times: {again.Key}");
        return problems;
    }

    /// <summary>A lock of a gem not held, and what a suit wears or sockets that is not held.</summary>
    public static IEnumerable<string> GuardsOfUnheld(PlayerData now)
    {
        var gems = Gems(now);
        if (now.gemLocks.Find(eid => !gems.Contains(eid)) is var stray and > 0)
            yield return $"the lock of {stray} names no gem held";
        foreach (var problem in Suits(now, now.items.Select(item => item.eid).ToHashSet(), gems))
            yield return problem;
    }

    static HashSet<int> Gems(PlayerData now) => now.items
        .Where(item => ItemsDeploy.GetTable()?[item.id]?.category == EItemCategory.Gem)
        .Select(item => item.eid)
        .ToHashSet();

    /// <summary>What a suit wears or sockets that is not held.</summary>
    static IEnumerable<string> Suits(PlayerData now, HashSet<int> held, HashSet<int> gems)
    {
        foreach (var suit in now.equips)
        {
            foreach (var slot in suit.list)
            {
                if (slot.eid != 0 && !held.Contains(slot.eid))
                    yield return $"suit {suit.suitId} wears {slot.eid} in slot {slot.slot}, which is not held";
                if (slot.gemList.Find(gem => !gems.Contains(gem)) is var socketed and > 0)
                    yield return $"suit {suit.suitId} sockets {socketed} in slot {slot.slot}, which is not held";
            }
        }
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

    /// <summary>How each guarded piece is guarded: 1 locked, 2 worn or socketed, which go last of all.</summary>
    static Dictionary<int, int> Guards(PlayerData save)
    {
        var guards = save.gemLocks.ToDictionary(eid => eid, _ => 1);
        foreach (var slot in save.equips.SelectMany(suit => suit.list))
        {
            guards[slot.eid] = 2;
            slot.gemList.ForEach(gem => guards[gem] = 2);
        }

        return guards;
    }

    /// <summary>The order in which chips and equipment go: the least guarded, then the commonest, the oldest.</summary>
    static (int Guard, int Grade, int Eid) Worth(ItemStruct item, Dictionary<int, int> guards) =>
        (guards.GetValueOrDefault(item.eid), ItemUtils.getGrade(item), item.eid);
}
