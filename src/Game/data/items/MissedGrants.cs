namespace ts;

/// <summary>
/// Gathers what the grants made while it is open could not hold, so that a battle's result can tell the player what
/// was not got: the rewards of the levels that its experience reaches included, which are granted inside its grant.
/// </summary>
public sealed class MissedGrants : IDisposable
{
    /// <summary>Grants run on the main thread, inside the settlement that opened this.</summary>
    [ThreadStatic]
    static MissedGrants? open;

    readonly MissedGrants? outer;

    public MissedGrants()
    {
        outer = open;
        open = this;
    }

    /// <summary>What was not got, one entry an item with the counts added up, in the order it was missed.</summary>
    public List<ItemStruct> Items { get; } = [];

    /// <summary>Whether the bag was full for any of it, so that merging chips would have made room.</summary>
    public bool BagFull { get; private set; }

    public void Dispose() => open = outer;

    /// <summary>Notes a grant, or the part of it, that could not be held, and whether the bag was the cause.</summary>
    internal static void Note(int itemId, int count, bool bagFull = false)
    {
        if (open is not { } missed || count <= 0)
            return;

        missed.BagFull |= bagFull;
        if (missed.Items.Find(item => item.id == itemId) is { } known)
            known.ct = (int)Math.Min((long)known.ct + count, int.MaxValue);
        else
            missed.Items.Add(ItemUtils.newStruct(itemId, count));
    }
}
