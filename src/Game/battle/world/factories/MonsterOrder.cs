namespace Dots;

/// <summary>
/// What <see cref="FactoryHelper.CreateMonster"/> is to build. The three numbers multiply the row's own.
/// </summary>
public struct MonsterOrder(int monsterId, Vector3 bornPos)
{
    public int MonsterId = monsterId;
    public Vector3 BornPos = bornPos;
    public CreatureType Type = CreatureType.Small;
    public TeamId Team = TeamId.Monster;
    public float Hp = 1;
    public float Atk = 1;

    /// <summary>0 or less counts as 1.</summary>
    public float Speed = 1;

    /// <summary>Added to the row's attack, on the player's team only.</summary>
    public float ExtraAtk;

    /// <summary>The summoner, if any.</summary>
    public Entity Parent;

    /// <summary>The spawn point, if any: it gives its id, size factor, words and first skill.</summary>
    public Properties_SpawnMonster Spawn;

    public bool BanDrop;
}
