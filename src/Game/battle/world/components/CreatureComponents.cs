namespace Dots;

/// <summary>What every living thing has: the wall, monsters, boxes and summons.</summary>
public struct Properties_Creature : IComponent
{
    public CreatureType Type;

    /// <summary>The monster row, or 0 for the player.</summary>
    public int TableId;

    public Entity SummonParent;
    public float Atk;
    public TeamId Team;
    public float CurHp;
    public float FullHp;
    public float RepelCd;
    public Vector3 HeadLocal;
    public Vector3 CenterLocal;

    /// <summary>In the world, kept by the view. Zero when it has no muzzle.</summary>
    public Vector3 MuzzlePos;

    /// <summary>The player's hit points before the MaxHp attribute.</summary>
    public float SourceHp;

    public int MaterialCount;
    public bool IsMetal;

    public readonly float HpShare => FullHp > 0 ? CurHp / FullHp : 0;
}

/// <summary>The source value of one attribute.</summary>
public record struct Buffer_FightAttr(EAttr Type, float Value) : IBufferItem;

/// <summary>Whatever is added to the source attribute is also added, scaled, to the target.</summary>
public record struct Buffer_FightAttrLink(EAttr Source, EAttr Target, float Factor) : IBufferItem;

/// <summary>Scales later additions to an attribute by one plus this amount.</summary>
public record struct Buffer_FightAttrModify(EAttr Type, float Modify) : IBufferItem;

/// <summary>One of the player's guns.</summary>
public struct Buffer_GunsBuffer : IBufferItem
{
    public Entity Value;
    public int Id;
    public GunType Type;
    public int Rarity;
    public int SlotId;
    public EAttr Combo1;
    public EAttr Combo2;
}

/// <summary>A creature's scale before buffs.</summary>
public record struct Properties_StatusOriginScale(float Value) : IComponent;

/// <summary>Seconds since the player last regenerated.</summary>
public struct Properties_StatusHpRecovery : IComponent
{
    public float Timer;
}

/// <summary>Scales the effects attached to a creature.</summary>
public record struct Data_EffectScaleTag(float Value) : IComponent;

/// <summary>One of a creature's summons.</summary>
public record struct Buffer_SummonEntities(Entity Value, bool DestroyOnWaveEnd) : IBufferItem;

/// <summary>One of a creature's skills. A destroyed one stays listed for a frame.</summary>
public record struct Buffer_SkillEntities(Entity Value) : IBufferItem;

/// <summary>One of a creature's buffs. A destroyed one stays listed for a frame.</summary>
public record struct Buffer_BuffEntities(Entity Value) : IBufferItem;

/// <summary>One shield, oldest first.</summary>
public struct Buffer_ShieldList : IBufferItem
{
    public int Id;
    public float Value;
    public float MaxValue;
    public uint ShieldEffectUid;
    public int BreakSound;
}

/// <summary>A bullet that rides on the creature.</summary>
public record struct Buffer_BindingBullet(Entity Value, bool IsCollisionBullet) : IBufferItem;

/// <summary>A timed volley that the creature is firing.</summary>
public struct Buffer_ShootBullet : IBufferItem
{
    public BulletFrom From;
    public int FromId;
    public Entity FromEntity;
    public int BulletId;
    public float Atk;
    public TeamId Team;
    public float Crit;
    public float CritDamage;
    public Vector3 TargetPos;
    public float MaxContTime;
    public float ShootInterval;
    public int IntervalShootCount;
    public int MuzzleEffectId;
    public float ContTimer;
    public float ShootTimer;
}

/// <summary>A hit waiting to be resolved.</summary>
public struct Buffer_Damage : IBufferItem
{
    public Entity Bullet;
    public float DamageFactor;
    public bool FromExplosion;
    public Vector3 HitForward;
    public float HitForce;
    public Vector3 HitPos;
    public bool OverDist;
}

/// <summary>A number waiting to be shown over the creature.</summary>
public struct Buffer_DamageNumber : IBufferItem
{
    public float Value;
    public bool IsDodge;
    public bool IsCrit;
    public bool IsCure;
    public bool OverDist;
    public Vector3 ForcePos;
    public BulletElementData ElementData;
}

/// <summary>The operations that can be queued on a creature.</summary>
public enum CreatureDataProcess
{
    Cure,
    Cure2,
    AddScale,
    AddMaxHp,
    AddShield,
    SummonEntitiesDie,
    Teleport,
    CastBulletAction,
    UnbindBullet,
    AddSellPrice,
    LostHpPercent,
    SetHpPercent,
    SetMoveSpeed,
    RevertMoveSpeed,
    SetHp,
    SetMasterActive,
}

/// <summary>A queued operation. Each type reads its own few of the values.</summary>
public struct Buffer_CreatureStatusProcess : IBufferItem
{
    public CreatureDataProcess Type;
    public Entity EntityValue;
    public float AddValue;
    public float AddPercent;
    public int IntValue1;
    public int IntValue2;
    public int IntValue3;
    public float FloatValue1;
    public bool BoolValue;
    public Vector3 Float3Value;
}

/// <summary>The creature's HP bar; enabled while it has one.</summary>
public record struct Data_CreatureProgressBar(Entity Value) : IComponent;

/// <summary>The creature that a buff or skill belongs to.</summary>
public record struct Data_MasterCreature(Entity Value) : IComponent;
