using System.Reflection;

namespace ts;

/// <summary>
/// Whether the player can hold what a purchase or claim would give, asked before anything is paid. A count can grow
/// only to the greatest that the save's description allows, the item list only to its bound, and each new entry takes
/// an instance id, of which there are only so many: past any of these the next start would cut what play had made.
/// </summary>
public static class Holdings
{
    /// <summary>The greatest count that one entry may hold.</summary>
    public static readonly int MostCount = MostOf(typeof(ItemStruct), nameof(ItemStruct.ct));

    /// <summary>The greatest number of entries in the item list.</summary>
    public static readonly int MostEntries = typeof(PlayerData).GetField(nameof(PlayerData.items))!
        .GetCustomAttributes<CountRule>().Where(rule => !rule.Inner).Min(rule => rule.Most() ?? int.MaxValue);

    /// <summary>The last instance id that can be handed out.</summary>
    public static readonly int LastId = MostOf(typeof(PlayerData), nameof(PlayerData.itemIdSeq));

    /// <summary>
    /// The most chips and pieces of equipment held at once, each an entry of its own; every other item keeps one entry
    /// for all it holds.
    /// </summary>
    public const int MostInBag = SaveBounds.Items;

    /// <summary>
    /// Why grants cannot be held. Of all the bounds only the bag's is one that the player can mend, by merging
    /// chips in Gear, so a refusal says where to make room exactly when the bag is the cause.
    /// </summary>
    public sealed record Shortage(string Why, bool BagFull = false);

    /// <summary>
    /// Why that many more entries, of which so many chips or pieces of equipment, cannot be made, or null when they
    /// can. A full bag leaves room for the entries of every other item.
    /// </summary>
    public static string? NoRoomFor(PlayerData player, long entries = 1, long inBag = 0) =>
        RoomShortage(player, entries, inBag)?.Why;

    /// <inheritdoc cref="NoRoomFor"/>
    public static Shortage? RoomShortage(PlayerData player, long entries, long inBag)
    {
        if (player.items.Count + entries > MostEntries)
            return new($"{player.items.Count} entries of at most {MostEntries} are held, {entries} more wanted");

        // The bag is counted only when the whole list could be past it: a grant at a time would otherwise go
        // through every entry, and a merge making thousands through all of them thousands of times.
        if (inBag > 0 && player.items.Count + inBag > MostInBag && InBag(player) is var held
            && held + inBag > MostInBag)
        {
            return new($"the bag holds {held} entries of chips and pieces of equipment of at most {MostInBag}, "
                + $"{inBag} more wanted", BagFull: true);
        }

        return NoIdsFor(player, entries) is { } why ? new(why) : null;
    }

    /// <summary>
    /// How many more entries of chips or pieces of equipment the list and the bag both have room for; below 0 when
    /// the bag is past its bound.
    /// </summary>
    public static long RoomInBag(PlayerData player) =>
        Math.Min(MostEntries - player.items.Count, MostInBag - InBag(player));

    /// <summary>How many entries of chips and pieces of equipment the player holds.</summary>
    public static int InBag(PlayerData player)
    {
        var held = 0;
        foreach (var item in player.items)
        {
            if (TakesBagRoom(item.id))
                held++;
        }
        return held;
    }

    /// <summary>
    /// Whether the item is a chip or a piece of equipment, which takes an entry of the bag a grant. Asked quietly: a
    /// save's list may hold thousands of ids that no row has.
    /// </summary>
    public static bool TakesBagRoom(int itemId) =>
        ItemsDeploy.GetTable()?[itemId] is { } row && UniqueCategory.IsSingleStack(row.category);

    /// <summary>
    /// Whether a row describes the item, as an entry that a later build made may not be. Asked quietly, as above; while
    /// the item table has not loaded every item is taken as known.
    /// </summary>
    public static bool Knows(int itemId) => ItemsDeploy.GetTable() is not { Count: > 0 } table || table[itemId] != null;

    /// <summary>Whether a grant of the item takes room in the bag: a chip or piece of equipment, or a random chip.</summary>
    public static bool GoesInBag(int itemId) => TakesBagRoom(itemId)
        || ItemsDeploy.GetDeploy(itemId)?.category == EItemCategory.RandomGem;

    /// <summary>Why that many more instance ids cannot be handed out, or null when they can.</summary>
    public static string? NoIdsFor(PlayerData player, long entries) => player.itemIdSeq + entries > LastId
        ? $"instance id {player.itemIdSeq} of at most {LastId} is handed out, {entries} more wanted"
        : null;

    /// <summary>Why the rewards cannot all be held, or null when they can.</summary>
    public static string? Shortfall(PlayerData player, IEnumerable<ItemStruct> rewards) =>
        Shortfall(player, rewards.Select(reward => (IReadOnlyList<ItemStruct>)[reward]));

    /// <summary>
    /// Why the draws cannot all be held, or null when they can. Each draw gives one of its choices, which is judged
    /// by the worst of them, as a random item is by the worst that it can turn into.
    /// </summary>
    public static string? Shortfall(PlayerData player, IEnumerable<IReadOnlyList<ItemStruct>> draws) =>
        ShortageOf(player, draws)?.Why;

    /// <inheritdoc cref="Shortfall(PlayerData, IEnumerable{IReadOnlyList{ItemStruct}})"/>
    public static Shortage? ShortageOf(PlayerData player, IEnumerable<IReadOnlyList<ItemStruct>> draws)
    {
        var plan = new Plan(player);
        foreach (var draw in draws)
            plan.Take(draw);

        plan.TakeLevels();
        return plan.Why();
    }

    static int MostOf(Type record, string field) =>
        (int)Math.Min(record.GetField(field)!.GetCustomAttribute<WholeAttribute>()!.Max, int.MaxValue);

    /// <summary>What the grants would add: counts to each item, and entries to the list.</summary>
    sealed class Plan(PlayerData player)
    {
        readonly Dictionary<int, long> added = [];

        /// <summary>Items that will have an entry of their own once the grants before have been made.</summary>
        readonly HashSet<int> entered = [];

        long entries;

        /// <summary>Of <see cref="entries"/>, those of chips and pieces of equipment.</summary>
        long inBag;

        public void Take(IReadOnlyList<ItemStruct> draw)
        {
            var outcomes = draw.SelectMany(Outcomes).ToList();
            if (outcomes.Count == 1)
            {
                Apply(outcomes[0], sure: true);
                return;
            }

            // Any one of them may come, so each count and the entries take the largest that any of them adds.
            var worst = new Plan(player);
            foreach (var outcome in outcomes)
            {
                var one = new Plan(player);
                one.entered.UnionWith(entered);
                one.Apply(outcome, sure: false);
                worst.entries = Math.Max(worst.entries, one.entries);
                worst.inBag = Math.Max(worst.inBag, one.inBag);
                foreach (var (id, count) in one.added)
                    worst.added[id] = Math.Max(worst.added.GetValueOrDefault(id), count);
            }

            entries += worst.entries;
            inBag += worst.inBag;
            foreach (var (id, count) in worst.added)
                added[id] = added.GetValueOrDefault(id) + count;
        }

        /// <summary>Experience that reaches new levels brings their rewards, which may bring more experience.</summary>
        public void TakeLevels()
        {
            var exp = (int)EValueType.Exp;
            var reached = LevelSystem.getLevel(player.items);
            while (true)
            {
                var total = (int)Math.Min(ItemUtils.getItemCount(player.items, exp) + added.GetValueOrDefault(exp),
                    int.MaxValue);
                var level = LevelSystem.getLevel([ItemUtils.newStruct(exp, total)]);
                if (level <= reached)
                    return;

                for (reached++; reached <= level; reached++)
                {
                    foreach (var reward in RoleLevelDeploy.getRewards(RoleLevelDeploy.GetDeploy(reached)!))
                    {
                        if (reward.ct > 0)
                            Take([reward]);
                    }
                }

                reached = level;
            }
        }

        public Shortage? Why()
        {
            foreach (var (id, count) in added)
            {
                var total = ItemUtils.getItemCount(player.items, id) + count;
                if (total > MostCount)
                    return new($"item {id} would come to {total}, past its greatest count {MostCount}");
            }

            return entries > 0 ? RoomShortage(player, entries, inBag) : null;
        }

        /// <summary>What a grant can turn into: itself, or each item that a random one may draw.</summary>
        static IEnumerable<ItemStruct> Outcomes(ItemStruct grant)
        {
            if (ItemsDeploy.GetDeploy(grant.id) is not { } row || grant.ct < 0)
                return [];

            var ids = (EValueType)row.id switch
            {
                EValueType.RandomBlueprint => ItemsSystem.getEquipBlueprints(),
                EValueType.WeaponDebrisRandom => WeaponSystem.getOwnedDebrisIds(),
                EValueType.ComponentRandom => ItemsSystem.getWeaponComponents(),
                _ when row.category == EItemCategory.RandomGem =>
                    EquipSlotDeploy.GetDeployList().ConvertAll(slot => slot.gemItemId),
                _ => [grant.id],
            };
            return ids.Distinct().Select(id => ItemUtils.newStruct(id, grant.ct, grant.lv, grant.ra));
        }

        void Apply(ItemStruct grant, bool sure)
        {
            if (ItemsDeploy.GetDeploy(grant.id) is not { } row)
                return;

            if (UniqueCategory.IsUniqueCategory(row.category))
                ApplyUnique(row, grant, sure);
            else if (UniqueCategory.IsSingleStack(row.category))
                ApplyEntryEach(grant);
            else
                ApplyCounted(grant, sure);
        }

        void ApplyUnique(ItemsDeploy row, ItemStruct grant, bool sure)
        {
            var entry = ItemUtils.getItem(player.items, grant.id);
            if (entry?.ct > 0 || entered.Contains(grant.id))
            {
                if (row.category == EItemCategory.Gun)
                    Apply(ItemUtils.newStruct(WeaponDeploy.GetDeploy(grant.id)?.matItemId ?? 0,
                        WeaponStarDeploy.GetDeploy(1)?.matCount ?? 0), sure);
                return;
            }

            if (grant.ct == 0)
                return;

            if (entry == null)
                entries++;
            if (sure)
                entered.Add(grant.id);
        }

        /// <summary>Each chip or piece of equipment granted takes an entry of its own.</summary>
        void ApplyEntryEach(ItemStruct grant)
        {
            entries += grant.ct;
            inBag += grant.ct;
        }

        void ApplyCounted(ItemStruct grant, bool sure)
        {
            if (ItemUtils.getItem(player.items, grant.id) == null && !entered.Contains(grant.id))
            {
                entries++;
                if (sure)
                    entered.Add(grant.id);
            }

            added[grant.id] = added.GetValueOrDefault(grant.id) + grant.ct;
        }
    }
}
