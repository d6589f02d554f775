namespace deploys;

/// <summary>Builds item lists from a row's pairs of id and count columns.</summary>
static class RewardList
{
    public static ItemStruct Item(int id, int count) => ItemUtils.newStruct(id, count, 0, 0);

    /// <summary>The pairs that have both an item and a count.</summary>
    public static List<ItemStruct> Of(params (int Id, int Count)[] pairs) =>
        [.. pairs.Where(pair => pair is { Id: > 0, Count: > 0 }).Select(pair => Item(pair.Id, pair.Count))];
}
