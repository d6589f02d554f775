namespace deploys;

/// <summary>
/// The bounds of a stored battle's values that no table gives. Each lies far beyond what play makes, and keeps what
/// the battle computes from them finite.
/// </summary>
public static class FightBounds
{
    /// <summary>Waves of one battle; the longest table has a few hundred.</summary>
    public const int Waves = 10_000;

    /// <summary>Entries of a list that grows one by one in a battle: skills, items, kills, bonuses, words.</summary>
    public const int Entries = 10_000;

    /// <summary>
    /// Skills that every small monster, or every boss, is given. A stage's words give one or two each; as each monster
    /// carries all of them, a long list would multiply by the horde.
    /// </summary>
    public const int MonsterSkills = 100;

    /// <summary>Gun slots. Words may add to the six of the wall, but never this many.</summary>
    public const int Slots = 64;

    /// <summary>Offers of the battle shop, which deals a handful at a time.</summary>
    public const int Offers = 100;

    /// <summary>Counts that only grow from 0: kills, gold, material, damage.</summary>
    public const int Count = int.MaxValue;

    /// <summary>Hit points and attack.</summary>
    public const double Strength = 1e9;

    /// <summary>A factor or a bonus, either way: of monsters, attributes, guns and words.</summary>
    public const double Factor = 1e6;

    /// <summary>A bonus in percentage points, either way.</summary>
    public const int Points = 1_000_000;

    /// <summary>Seconds of a wave or a cool-down: a day.</summary>
    public const double Seconds = 24 * 60 * 60;

    /// <summary>Gold that one monster drops.</summary>
    public const int MonsterGold = 1_000_000;
}
