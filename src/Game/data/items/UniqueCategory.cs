namespace ts;

/// <summary>The item categories that do not simply stack.</summary>
public static class UniqueCategory
{
    /// <summary>The player holds at most one of such an item.</summary>
    public static bool IsUniqueCategory(EItemCategory category) =>
        category is EItemCategory.Mission or EItemCategory.Module or EItemCategory.Gun;

    /// <summary>Every grant of such an item is an entry of its own, removed when it is used up.</summary>
    public static bool IsSingleStack(EItemCategory category) => category is EItemCategory.Gem or EItemCategory.Equip;
}
