namespace deploys;

/// <summary>
/// The bounds of stored values that no table gives. Each lies far beyond what play makes, and keeps the largest
/// save that the game accepts within what it can hold in memory and write back.
/// </summary>
public static class SaveBounds
{
    /// <summary>Whole numbers that only count up from 0: kills, gold gathered, progress.</summary>
    public const long Count = int.MaxValue;

    /// <summary>Item stacks. Gems and equipment take an entry each; every other item takes one in all.</summary>
    public const int Items = 10_000;

    /// <summary>Completed purchases, which are kept only to be counted.</summary>
    public const int Orders = 1_000;

    /// <summary>The offers of one day's shop.</summary>
    public const int DailyOffers = 100;

    /// <summary>A device id or an account name, which name the save's backup file.</summary>
    public const int IdLength = 64;

    /// <summary>A device's model name, a product id or an order id.</summary>
    public const int NameLength = 256;

    /// <summary>A nickname. The game gives far shorter ones; the hub shows as much.</summary>
    public const int NickLength = 64;

    /// <summary>Equipment suits, numbered from 1.</summary>
    public const int Suits = (int)EEquipSuitId.Third;
}
