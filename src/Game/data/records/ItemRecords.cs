namespace deploys;

/// <summary>Anything that the player can own. <c>tableId</c> is its row in its category's own table.</summary>
[Table("Items/Items")]
public sealed class ItemsDeploy : Deploy<ItemsDeploy>
{
    public int id;
    [Translated] public string name;
    public string icon;
    public EItemCategory category;
    [Translated] public string desc;
    public int sort;
    public int tableId;
    public int grade;

    /// <summary>Unlike other tables, an unknown id is logged as an error.</summary>
    public static new ItemsDeploy? GetDeploy(int id)
    {
        var row = GetTable()?[id];
        if (row == null)
            Dbg.LogError("get item deploy error， id：" + id);
        return row;
    }

    public static ItemsDeploy? GetDeployByName(string name, EItemCategory category) =>
        First(item => item.category == category && item.name == name);

    public static ItemsDeploy? GetDeployByTableId(EItemCategory category, int tableId) =>
        First(item => item.category == category && item.tableId == tableId);

    public static List<ItemsDeploy> GetListByCategory(EItemCategory category) =>
        Where(item => item.category == category);
}

/// <summary>A starting item. Each login tops it up to 1, so consumables do not belong here.</summary>
[Table("Items/ItemsInit")]
public sealed class ItemsInitDeploy : Deploy<ItemsInitDeploy>
{
    [IdOf<ItemsDeploy>] public int id;
    public int count;
}

/// <summary>How rewards scale with the player's level.</summary>
[Table("Items/LevelFactor")]
public sealed class LevelFactorDeploy : Deploy<LevelFactorDeploy>
{
    public int id;
    public float goldFactor;
    public float debrisFactor;
    public float bluePrintFactor;
    public float medalFactor;
}
