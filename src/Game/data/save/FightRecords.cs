namespace deploys;

/// <summary>The strength the player brings into a battle.</summary>
public sealed class PlayerProps
{
    public int playerId;
    public float baseHp;
    public float baseAtk;
    public int revive;
    public List<FightAttrInfo> attr = [];
    public List<int> skills = [];
    public List<FightGun> gunList = [];
    public List<FightWordData> words = [];
}

/// <summary>Factors on every monster of a mission.</summary>
public sealed class FightProps
{
    public float atk;
    public float hp;
    public int revive;
}

/// <summary>A gun that a battle may offer, with what progression adds to it.</summary>
public sealed class FightGun
{
    public int gunId;

    /// <summary>In percentage points.</summary>
    public int atk;

    public float crit;
    public float critDamage;
    public List<FightGunAttr> gunAttrs = [];
}

/// <summary>One bonus of a gun; its type is an EGunAttr.</summary>
public sealed class FightGunAttr
{
    public int type;
    public float value;
}

/// <summary>One attribute bonus; its id is an EAttr.</summary>
public sealed class FightAttrInfo
{
    public int id;
    public float value;
}

/// <summary>One battle modifier; its key is an EFightWord. Words of the same key add up.</summary>
public sealed class FightWordData
{
    public int key;
    public float value;
}

/// <summary>A gun in a slot.</summary>
public sealed class FightRuntimeGun
{
    public int id;
    public int rarity = 1;
    public int slot;
}

/// <summary>One offer of the battle shop.</summary>
public sealed class BattleShopItemData
{
    public bool isGun;
    public int tableId;
    public int rarity = 1;
    public int price;
    public int idx;
    public bool locked;
}

/// <summary>The damage and kills of one source.</summary>
public sealed class DpsInfoData
{
    public PlayerDps type;
    public int typeId;
    public int kills;
    public int damage;
    public int slot;
}

/// <summary>The kinds of source that damage statistics are kept for.</summary>
public enum PlayerDps
{
    None,
    Gun,
    Skill,
    Summon,
}
