namespace deploys;

/// <summary>The battle items' ids by tag and rarity, for the battle shop to draw from.</summary>
public static class BattleItemCache
{
    public static readonly Dictionary<string, Dictionary<int, List<int>>> cachedTag = [];
    public static readonly Dictionary<string, List<int>> cachedTagNoRarity = [];

    /// <summary>These have an entry even when no item carries them.</summary>
    static string[] StandardTags => ["rifle", "smg", "snipe", "heavy", "shotgun", "summon", "error_tag"];

    public static void doCacheItemsByTag()
    {
        cachedTag.Clear();
        cachedTagNoRarity.Clear();
        foreach (var tag in StandardTags)
            AddTag(tag);

        foreach (var item in BattleItemDp.GetDeployList())
        {
            foreach (var tag in item.tag?.Split('|') ?? [])
            {
                AddTag(tag);
                cachedTag[tag].TryAdd(item.rarity, []);
                cachedTag[tag][item.rarity].Add(item.id);
                cachedTagNoRarity[tag].Add(item.id);
            }
        }
    }

    static void AddTag(string tag)
    {
        cachedTag.TryAdd(tag, []);
        cachedTagNoRarity.TryAdd(tag, []);
    }
}
