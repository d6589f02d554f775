/*
 * Multiplies reward counts by the factor that the current player's level has in LevelFactorDeploy.
 * getLevelItemCount picks the factor from the item id, and transferLevelItems applies that to a
 * whole list without granting it.
 */
namespace ts;

// Rewards that grow with the player's level.
public static partial class ItemsSystem
{
    static LevelFactorDeploy? LevelFactors => LevelFactorDeploy.GetDeploy(LevelSystem.getLevel(data));

    public static int getLevelGold(int count) => Scale(count, LevelFactors?.goldFactor);

    /// <summary>Scales weapon components.</summary>
    public static int getLevelDebris(int count) => Scale(count, LevelFactors?.debrisFactor);

    public static int getLevelBlueprint(int count) => Scale(count, LevelFactors?.bluePrintFactor);

    public static int getLevelMedal(int count) => Scale(count, LevelFactors?.medalFactor);

    public static int getLevelItemCount(int itemId, int count) => (EValueType)itemId switch
    {
        _ when isWeaponComponent(itemId) => getLevelDebris(count),
        _ when isEquipBlueprint(itemId) => getLevelBlueprint(count),
        EValueType.Medal => getLevelMedal(count),
        EValueType.Gold => getLevelGold(count),
        _ => count,
    };

    /// <summary>
    /// Builds new entries, so the list passed in keeps its unscaled counts.
    /// </summary>
    public static List<ItemStruct> transferLevelItems(List<ItemStruct> items) => items.ConvertAll(item => new ItemStruct
    {
        eid = item.eid,
        id = item.id,
        ct = getLevelItemCount(item.id, item.ct),
        lv = item.lv,
        ra = item.ra,
    });

    /// <summary>
    /// Rounds down, so 3 at a factor of 1.5 gives 4, and 1 at 0.5 gives 0. Without a row for the
    /// level the count stays unchanged.
    /// </summary>
    static int Scale(int count, float? factor) => factor is { } value ? (int)MathF.Floor(value * count) : count;
}
