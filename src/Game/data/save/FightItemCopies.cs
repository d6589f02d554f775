using System.Globalization;

namespace deploys;

/// <summary>
/// How many copies of one battle item a stored battle may hold: as many as play can put into its bag. The shop sells
/// an item only while the bag holds fewer than its row's limit, yet under the word that doubles purchases the last one
/// brings a pair, each start item and start drone comes on top, and an air box may draw a tagged item past its limit.
/// Copies beyond stack the item's skill past anything that the tables were made for: 15 jars of honey slowed the
/// monsters by 105 %, and they walked away from the wall.
/// </summary>
public static class FightItemCopies
{
    const string Field = "runtime.items[]";
    const string Dropped = "nothing: the copy was past the most that its row allows, and was dropped";

    /// <summary>Drops each copy past the most, the later ones first, with one line for them all.</summary>
    public static void Bound(FightInitData init, List<int> items, DomainRepair repair)
    {
        if (items.Count == 0)
            return;

        var gifts = new Gifts(init);
        Dictionary<int, (int Held, int Most)> counts = [];
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var id = items[i];
            var (held, most) = counts.TryGetValue(id, out var count) ? count : (0, gifts.MostOf(id));
            counts[id] = (++held, most);
            if (held > most)
            {
                repair.Brought(Field, id.ToString(CultureInfo.InvariantCulture), Dropped);
                continue;
            }

            items[kept++] = id;
        }

        items.RemoveRange(kept, items.Count - kept);
    }

    /// <summary>What the battle's words and air boxes may add to the copies that the shop sells.</summary>
    readonly struct Gifts(FightInitData init)
    {
        readonly List<FightWordData> words = init.playerProps?.words ?? [];
        readonly int airBoxes = init.airBoxWave?.Count ?? 0;

        /// <summary>The most copies of the item: any number when its row sets none or the table did not load.</summary>
        public int MostOf(int id)
        {
            if (BattleItemDp.GetDeploy(id) is not { maxLimit: > 0 } row)
                return int.MaxValue;

            long most = row.maxLimit;
            foreach (var word in words)
                most += Beyond(row, word);
            if (IsTagged(row))
                most += airBoxes;
            return (int)Math.Min(most, int.MaxValue);
        }

        /// <summary>The copies that one word gives beyond the shop's limit.</summary>
        static long Beyond(BattleItemDp row, FightWordData word) => (EFightWord)word.key switch
        {
            // The purchase made at one below the limit brings two.
            EFightWord.ItemDouble when word.value > 0 => 1,
            EFightWord.InitItem when word.value > 0 && (int)word.value == row.id => 1,
            EFightWord.InitDrone when row.isDrone && word.value > 0 => (long)MathF.Ceiling(word.value),
            _ => 0,
        };

        /// <summary>Whether an air box's draw by tags may offer the item, as it does whatever the bag holds.</summary>
        static bool IsTagged(BattleItemDp row) =>
            row.tag?.Split('|', StringSplitOptions.RemoveEmptyEntries).Length > 0;
    }
}
