namespace deploys;

/// <summary>
/// The bounds of stored values that no table gives. Each lies far beyond what play makes, or play itself keeps to
/// it, and keeps the largest save that the game accepts within what it can hold in memory and write back.
/// </summary>
public static class SaveBounds
{
    /// <summary>Whole numbers that only count up from 0: kills, gold gathered, progress.</summary>
    public const long Count = int.MaxValue;

    /// <summary>
    /// The bag: chips and pieces of equipment, which take an entry each. The fastest play, a free diamond pack and then
    /// the cheapest box of chips, tapped as fast as the shop takes taps, makes some 4,600 an hour, so play itself keeps
    /// to this bound: what would pass it is refused before anything is paid, and the one-touch merge makes room. The
    /// hub's bag of chips holds a widget for each, some 27 KB, which bounds it: at this bound the game stays under 600 MB
    /// through the bag and a battle, with every list at its bound at once. Every chip locked and the orders recorded,
    /// the save is written in about half a megabyte.
    /// </summary>
    public const int Items = 8_000;

    /// <summary>
    /// Entries of every other item: one each, so the items table's rows bound them, and a full bag never keeps a
    /// stage, a gun or a currency from the player. Far more than the table has rows, for tables to come.
    /// </summary>
    public const int Stacks = 1_000;

    /// <summary>
    /// Completed purchases that the shop records. Only whether there is one is read, and a pack takes a tap, so a
    /// purchase past these is granted as ever but not recorded.
    /// </summary>
    public const int RecordedOrders = 1_000;

    /// <summary>
    /// Completed purchases that a save holds: as many as a save's file holds when each is written with the texts that
    /// the shop gives it, as an earlier build recorded every purchase. So the repair cuts no list that play made, and
    /// even written at their shortest these and the rest of a late save fit within that bound again.
    /// </summary>
    public const int Orders = DataFiles.MaxSaveBytes / ShortestRecordedOrderBytes;

    /// <summary>The offers of one day's shop.</summary>
    public const int DailyOffers = 100;

    /// <summary>A device id or an account name, which name the save's backup file.</summary>
    public const int IdLength = 64;

    /// <summary>A device's model name, a product id or an order id.</summary>
    public const int NameLength = 256;

    /// <summary>A nickname. The game gives far shorter ones; the hub shows as much.</summary>
    public const int NickLength = 64;

    /// <summary>
    /// The shortest order that the shop records, and the comma after it:
    /// <c>{"product_id":"diamonds_1","productType":0,"order_id":"1767225600-1"},</c>
    /// </summary>
    const int ShortestRecordedOrderBytes = 70;

    /// <summary>Equipment suits, numbered from 1.</summary>
    public const int Suits = (int)EEquipSuitId.Third;
}
