using System.Globalization;
using System.Text.RegularExpressions;

namespace Palisade.Dev;

// A save whose entries share instance ids, hold none that a list may name, or hold several chips or none to an entry:
// the read must give each entry an id of its own, drop the chips not held and make an entry of one of each chip or
// piece held, and Merge All after it must take only the chips that it merged, lose nothing of what they were worth,
// and never leave the bag past its bound.
public sealed partial class ValuesTrial
{
    /// <summary>Each damaged save, each merged in Gear at the hub.</summary>
    static IEnumerable<ValueCase> EntriesCases(string? only) => DamagedEntries.Layouts.Keys
        .Concat(SplitEntries.Layouts.Keys)
        .Select(name => new ValueCase(PastBounds.Root, PastBounds.Items, ValueKind.Entries, name))
        .Where(planted => only == null || planted.ToString().Contains(only, StringComparison.Ordinal));

    /// <summary>The calm files, with the player's save laid out and damaged as the case names.</summary>
    public static SortedDictionary<string, byte[]> InstalledEntries(ValueCase planted, SoundFiles sound) =>
        InstalledLaidOut(sound, DamagedEntries.Layouts.GetValueOrDefault(planted.Text!)
            ?? SplitEntries.Layouts[planted.Text!]);

    /// <summary>
    /// At the hub: what the read kept of the planted save, then Merge All over every slot, and what it took and made.
    /// </summary>
    public static void MergeEntries(HeadlessGame game, SortedDictionary<string, byte[]> files, List<string> problems)
    {
        var planted = Player.parseJson(FileHelper.DecodeUTF8CopyTo(files[G.SAVE_PLAYER]));
        var cut = DamagedEntries.CutHolding(game.LogLines);
        problems.AddRange(DamagedEntries.Lost(DamagedEntries.Counts(planted), DamagedEntries.Counts(Player.data), cut));
        var worth = BagCount.Worth(planted);
        problems.AddRange(BagCount.WorthChanged(worth, BagCount.Worth(Player.data), "the read", cut > 0));
        problems.AddRange(SplitEntries.GuardsOnFirst(planted, Player.data));
        problems.AddRange(DamagedEntries.Held(Player.data, "after the read"));
        DamagedEntries.MergeAll(problems);
        if (game.Errors.FirstOrDefault() is { } error)
            problems.Add("logged the error " + error.Split('\n')[0].Trim());
    }

    /// <summary>The chips and pieces of equipment held, and what the suits wear, before a start on the save.</summary>
    public static (HashSet<int> Entries, HashSet<int> Worn) HeldBeforeTheStart() =>
        (Player.data.items.Where(item => ts.Holdings.TakesBagRoom(item.id)).Select(item => item.eid).ToHashSet(),
            Worn(Player.data));

    /// <summary>
    /// A start on a save that it wrote itself has no piece to give or to wear anew; and neither the battle before it
    /// nor the start logs an error.
    /// </summary>
    public static void JudgeTheStartAgain(
        (HashSet<int> Entries, HashSet<int> Worn) before, IEnumerable<string> errors, List<string> problems)
    {
        if (errors.FirstOrDefault() is { } error)
            problems.Add("logged the error, in the battle or the start after it, " + error.Split('\n')[0].Trim());
        if (G.SceneManager.currentScene is not (SceneMainCity or SceneFight))
            return;
        var added = Player.data.items.FindAll(item =>
            ts.Holdings.TakesBagRoom(item.id) && !before.Entries.Contains(item.eid));
        if (added.Count > 0)
        {
            problems.Add($"the start on the save written back added {added.Count} chips or pieces of equipment, the "
                + $"first of item {added[0].id}");
        }
        if (!Worn(Player.data).SetEquals(before.Worn))
            problems.Add("the start on the save written back changed what the suits wear");
    }

    static HashSet<int> Worn(PlayerData save) =>
        save.equips.SelectMany(suit => suit.list).Select(slot => slot.eid).Where(eid => eid != 0).ToHashSet();
}

/// <summary>
/// The sample's save with chips added, free to merge, and one thing done to it: a chip given the instance id of the
/// gold, of a piece worn, or of another chip; chips of ids 0 and below, or of counts 0 and below, guarded or not; or
/// the bag filled to its bound with chips several to an entry.
/// </summary>
public static partial class DamagedEntries
{
    /// <summary>Begins every case's name, so that the cases can be run alone.</summary>
    public const string Prefix = "eid/ct: ";

    /// <summary>What Merge All answers when what it would make cannot be held.</summary>
    public const int NoRoom = -2;

    /// <summary>The bag that chips are added up to: enough in each slot for merges of every rarity added.</summary>
    const int Added = 400;

    const int NegativeId = -5, NegativeCount = -1;

    public static readonly IReadOnlyDictionary<string, PastBounds.Layout> Layouts =
        new Dictionary<string, PastBounds.Layout>
        {
            [Prefix + "a chip on the gold's eid"] = Damaged((save, chips) => chips[0].eid = Gold(save).eid),
            [Prefix + "a chip on the gold's eid, the chips first"] =
                Damaged((save, chips) => chips[0].eid = Gold(save).eid, othersFirst: false),
            [Prefix + "a chip on a worn piece's eid"] = Damaged((save, chips) => chips[0].eid = Worn(save)),
            // The chips added go one slot after another, so the first two are of different slots.
            [Prefix + "two chips of one eid in different slots"] = Damaged((_, chips) => chips[1].eid = chips[0].eid),
            [Prefix + "eid -5 beside eid 0"] = Damaged((_, chips) => (chips[0].eid, chips[1].eid) = (NegativeId, 0)),
            [Prefix + "chips of ct 0 and ct -1"] =
                Damaged((_, chips) => (chips[0].ct, chips[1].ct) = (0, NegativeCount)),
            [Prefix + "chips of ct 0 and ct -1, locked and socketed"] = Damaged(Guarded),
            [Prefix + "a full bag of chips two to an entry"] = Full([2]),
            [Prefix + "a full bag of chips three to an entry"] = Full([3]),
            // A quarter of one each: fewer entries go than the merge makes, so that not every group fits.
            [Prefix + "a full bag of chips one, two and three to an entry"] = Full([2, 1, 3, 2]),
        };

    /// <summary>Chips added unlocked, so that the merge takes the damaged ones with the rest.</summary>
    static PastBounds.Layout Damaged(Action<PlayerData, List<ItemStruct>> damage, bool othersFirst = true) =>
        new(Added, othersFirst, PastBounds.Place.None, Damage: (save, chips) =>
        {
            var added = chips.Select(chip => chip.eid).ToHashSet();
            save.gemLocks.RemoveAll(added.Contains);
            damage(save, chips);
        });

    /// <summary>The bag at its bound, of which the oldest chips locked, as the saves past the bag have them.</summary>
    static PastBounds.Layout Full(int[] counts) => new(Holdings.MostInBag, OthersFirst: true, PastBounds.Place.None,
        Counts: counts);

    static ItemStruct Gold(PlayerData save) => save.items.First(item => item.id == (int)EValueType.Gold);

    static int Worn(PlayerData save) => save.equips.SelectMany(suit => suit.list).First(slot => slot.eid > 0).eid;

    /// <summary>A chip of no count locked, and one of less than none socketed in the first suit.</summary>
    static void Guarded(PlayerData save, List<ItemStruct> chips)
    {
        (chips[0].ct, chips[1].ct) = (0, NegativeCount);
        save.gemLocks.Add(chips[0].eid);
        if (PastBounds.Socket(save, [chips[1]]).Count > 0)
            throw new InvalidOperationException("the first suit has no slot for the chip of less than none");
    }

    /// <summary>The count held of each known item, by its level and rarity.</summary>
    public static Dictionary<(int Id, int Lv, int Ra), long> Counts(PlayerData save)
    {
        var counts = new Dictionary<(int, int, int), long>();
        foreach (var item in save.items.Where(item => item.ct > 0 && Holdings.Knows(item.id)))
            counts[(item.id, item.lv, item.ra)] = counts.GetValueOrDefault((item.id, item.lv, item.ra)) + item.ct;
        return counts;
    }

    /// <summary>
    /// What the read held less of than the planted save, beside the chips and pieces of equipment that its line of the
    /// bag's cut says went; and the chips or pieces that it held more of, beside a starting piece that the login gives
    /// where none is held.
    /// </summary>
    public static IEnumerable<string> Lost(Dictionary<(int Id, int Lv, int Ra), long> planted,
        Dictionary<(int Id, int Lv, int Ra), long> read, long cut = 0)
    {
        var lost = planted.Where(held => read.GetValueOrDefault(held.Key) < held.Value).ToList();
        var fromBag = lost.Where(held => Holdings.TakesBagRoom(held.Key.Id))
            .Sum(held => held.Value - read.GetValueOrDefault(held.Key));
        if (cut > 0 && fromBag != cut)
            yield return $"the read cut {fromBag} chips and pieces of equipment from the bag, its line says {cut}";
        if (cut > 0)
            lost.RemoveAll(held => Holdings.TakesBagRoom(held.Key.Id));
        if (lost.Count > 0)
        {
            var ((id, lv, ra), count) = lost[0];
            yield return $"the read lost {lost.Sum(held => held.Value - read.GetValueOrDefault(held.Key))} of "
                + $"{lost.Count} items held, the first item {id} (level {lv}, rarity {ra}), of {count} held";
        }

        var starting = EquipSlotDeploy.GetDeployList().Select(slot => slot.initEquipId).ToHashSet();
        var gained = read.Where(held => Holdings.TakesBagRoom(held.Key.Id)
            && held.Value > planted.GetValueOrDefault(held.Key)
            && !(starting.Contains(held.Key.Id) && !planted.Keys.Any(key => key.Id == held.Key.Id))).ToList();
        if (gained.Count > 0)
        {
            var ((id, lv, ra), count) = gained[0];
            yield return $"the read made {gained.Sum(held => held.Value - planted.GetValueOrDefault(held.Key))} more "
                + $"chips or pieces of {gained.Count} items than the save held, the first item {id} (level {lv}, "
                + $"rarity {ra}), of {count} held";
        }
    }

    /// <summary>What the lines of the read's cut of the bag say that the entries gone held; 0 without a cut.</summary>
    public static long CutHolding(IEnumerable<string> log) => log
        .Where(line => line.StartsWith("Repaired player.items:", StringComparison.Ordinal))
        .SelectMany(line => CutLine.Matches(line))
        .Sum(match =>
            long.Parse(match.Groups["held"].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));

    [GeneratedRegex(@"holding (?<held>[\d,]+) chip")]
    private static partial Regex CutLine { get; }

    /// <summary>
    /// Merge All over every slot: what it took beside the chips that it merged, what the chips of each slot were worth,
    /// and the entries after it.
    /// </summary>
    public static void MergeAll(List<string> problems)
    {
        var (counts, worth) = (Counts(Player.data), BagCount.Worth(Player.data));
        var merged = EquipSystem.rpcAutoMergeGems(EEquipSlot.None);
        if (merged.ret is not (1 or NoRoom))
            problems.Add($"Merge All answered {merged.ret}");
        problems.AddRange(Taken(counts, Player.data, merged.data ?? []));
        problems.AddRange(BagCount.WorthChanged(worth, BagCount.Worth(Player.data), "Merge All"));
        problems.AddRange(Held(Player.data, "after Merge All"));
    }

    /// <summary>
    /// What Merge All took beside the chips that it merged: of each slot and rarity, so many chips as the products of
    /// the next rarity need, and nothing else.
    /// </summary>
    public static IEnumerable<string> Taken(Dictionary<(int Id, int Lv, int Ra), long> before, PlayerData now,
        List<ItemStruct> made)
    {
        var after = Counts(now);
        foreach (var product in made)
            after[(product.id, product.lv, product.ra)] = after.GetValueOrDefault((product.id, product.lv, product.ra))
                - product.ct;
        var due = new Dictionary<(int Id, int Ra), long>();
        foreach (var product in made)
        {
            var need = GemMergeDeploy.GetDeploy(product.ra - 1)?.mergeNeed ?? 0;
            due[(product.id, product.ra - 1)] = due.GetValueOrDefault((product.id, product.ra - 1)) + need;
        }

        var taken = new Dictionary<(int Id, int Ra), long>();
        foreach (var key in before.Keys.Union(after.Keys))
        {
            var change = before.GetValueOrDefault(key) - after.GetValueOrDefault(key);
            if (change != 0)
                taken[(key.Id, key.Ra)] = taken.GetValueOrDefault((key.Id, key.Ra)) + change;
        }

        foreach (var ((id, ra), count) in taken.Where(group => group.Value != due.GetValueOrDefault(group.Key)))
        {
            var products = made.Count(product => product.id == id && product.ra == ra + 1);
            yield return $"Merge All took {count} of item {id} of rarity {ra}, where the {products} chips that it made "
                + $"of the next need {due.GetValueOrDefault((id, ra))}";
        }

        foreach (var ((id, ra), count) in due.Where(group => !taken.ContainsKey(group.Key)))
            yield return $"Merge All made chips of item {id} from {count} of rarity {ra} and took none";
    }

    /// <summary>
    /// What is wrong with the entries held: an instance id of 0 or below, or held twice; a chip of no count; a chip or
    /// piece of equipment that is not one; the bag or the list past its bound; a lock or a suit that names what is not
    /// held.
    /// </summary>
    public static IEnumerable<string> Held(PlayerData now, string when)
    {
        if (now.items.Count(item => item.eid <= 0) is var unnamed and > 0)
            yield return $"{unnamed} entries {when} have an instance id of 0 or below";
        if (now.items.GroupBy(item => item.eid).Count(same => same.Count() > 1) is var shared and > 0)
            yield return $"{shared} instance ids {when} are held by more than one entry";
        var empty = now.items.Count(item =>
            item.ct <= 0 && ItemsDeploy.GetDeploy(item.id)?.category == EItemCategory.Gem);
        if (empty > 0)
            yield return $"{empty} chips {when} hold a count of 0 or below";
        foreach (var several in BagCount.Several(now, when))
            yield return several;
        if (Holdings.InBag(now) is var bag and > Holdings.MostInBag)
            yield return $"the bag holds {bag} {when}, past its bound of {Holdings.MostInBag}";
        if (now.items.Count > Holdings.MostEntries)
            yield return $"{now.items.Count} entries are held {when}, past the bound of {Holdings.MostEntries}";
        foreach (var problem in PastBounds.GuardsOfUnheld(now))
            yield return $"{problem}, {when}";
    }
}
