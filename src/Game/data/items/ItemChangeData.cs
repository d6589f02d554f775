namespace ts;

/// <summary>The payload of every item change.</summary>
public sealed class ItemChangeData
{
    /// <summary>The stored entry itself, after the change.</summary>
    public required ItemStruct item;

    public int change;

    /// <summary>An <see cref="EReason"/>.</summary>
    public int reason;

    public int value;
}
