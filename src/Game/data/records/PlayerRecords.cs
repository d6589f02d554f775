namespace deploys;

/// <summary>The sounds and effects of the player being hit, dying and reviving.</summary>
[Table("Player")]
public sealed class PlayerDp : Deploy<PlayerDp>
{
    public int id;
    [IdOf<SoundDp>] public int[]? DieSound;
    [IdOf<ResourceDp>] public int[]? DieEffect;
    [IdOf<SoundDp>] public int[]? HitSound;
    [IdOf<ResourceDp>] public int[]? HitEffect;
    [IdOf<SoundDp>] public int[]? ReviveSound;
    [IdOf<ResourceDp>] public int[]? ReviveEffect;
}

/// <summary>The model of a wall.</summary>
[Table("Wall")]
public sealed class WallDp : Deploy<WallDp>
{
    public int id;
    [IdOf<ResourceDp>] public int ResId;
}

/// <summary>The experience that a level within a battle takes.</summary>
[Table("Level")]
public sealed class LevelDp : Deploy<LevelDp>
{
    public int id;
    public int needExp;

    public static List<LevelDp> GetSortList() => [.. GetDeployList().OrderBy(row => row.id)];

    /// <summary>The experience of all levels below the given one.</summary>
    public static int GetLevelNeedExp(int level) => Where(row => row.id < level).Sum(row => row.needExp);
}
