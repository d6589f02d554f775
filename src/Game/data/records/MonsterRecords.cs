namespace deploys;

/// <summary>A monster, or a summon of the player's. Ids 300-399 are bosses, 400-499 elites.</summary>
[Table("Monster")]
public sealed class MonsterDp : Deploy<MonsterDp>
{
    public int id;
    public int group;
    [Translated] public string name;
    [SpriteIn("IconHero")] public string icon;
    [Translated] public string desc;
    public float Scale;
    public float EffectScale;
    public MonsterTag Tag;
    public MonsterAttackMode AttackMode;
    public float AttackParam1, AttackParam2, AttackParam3, AttackParam4, AttackParam5;
    public MonsterMoveMode MoveMode;
    public float MoveSpeed;
    public float MoveSpeedRange;
    public float MoveParam1, MoveParam2;
    public float Height;
    public bool BanTurn;
    public bool BanBuff;
    public bool BanAutoTarget;
    public bool BanBulletHit;
    public bool BanHurt;
    public bool BanAbsorb;
    public bool ShowHp;
    public float Mass;
    public float Hp;
    public float Atk;
    [IdOf<ResourceDp>] public int ResId;
    [IdOf<ResourceDp>] public int DieResId;
    [IdOf<SoundDp>] public int DieSound;
    public bool IsMetal;
    public bool LockDieEffect;
    public float DelayDestroySec;
    [IdOf<SkillDp>] public int[]? Skills;

    /// <summary>Each drop list holds entries of [drop item id, weight, count].</summary>
    public int[][]? Drop1, Drop2, Drop3;

    public float RepelCd;
    [IdOf<BulletDp>] public int BindBulletId;
    public float MoveAniSpeed;
    [IdOf<MonsterSoundDp>] public int IdleSound;
    public MonsterPrefab PrefabType;
    public float HatredRange;

    public static MonsterClass GetMonsterClassById(int monsterId) => monsterId switch
    {
        >= 300 and <= 399 => MonsterClass.Boss,
        >= 400 and <= 499 => MonsterClass.Elite,
        _ => MonsterClass.Small,
    };

    /// <summary>Picks one [id, weight, count] entry of a drop list by weight.</summary>
    public static bool RandomDropItem(int[][]? info, out DropItemDp? dp, out int count)
    {
        dp = null;
        count = 0;
        if (info is not { Length: > 0 })
            return false;

        var total = 0f;
        foreach (var entry in info)
            total += entry[1];
        var draw = Dice.Range(0f, total);
        var below = 0;
        foreach (var entry in info)
        {
            dp = DropItemDp.GetDeploy(entry[0]);
            count = entry[2];
            if (below < draw && draw <= below + entry[1])
                return true;
            below += entry[1];
        }

        return false;
    }
}

/// <summary>A set of sounds that a monster picks its calls from.</summary>
[Table("MonsterSound")]
public sealed class MonsterSoundDp : Deploy<MonsterSoundDp>
{
    public int id;
    [IdOf<SoundDp>] public int[]? IdleSounds;
}

/// <summary>A named modifier that gives a monster a skill.</summary>
[Table("MonsterWord")]
public sealed class MonsterWordDp : Deploy<MonsterWordDp>
{
    public int id;
    [Translated] public string Name;
    public int Type;
    [IdOf<SkillDp>] public int SkillId;

    /// <summary>The words of a type; all of them for type 0.</summary>
    public static List<MonsterWordDp> GetAllList(int type) => Where(word => type == 0 || word.Type == type);
}

/// <summary>Something that falls to the ground to be picked up.</summary>
[Table("DropItem")]
public sealed class DropItemDp : Deploy<DropItemDp>
{
    public int id;
    public string Name;
    public string Desc;
    public string Icon;
    [IdOf<ResourceDp>] public int ResourceId;
    public bool CanMagnet;
    public float Scale;
    [IdOf<SoundDp>] public int PickSound;
    public DropItemAction Action;
    public double Param1, Param2, Param3, Param4;
    public float RotateSpeed;
    public float AutoDelay;
}
