namespace Dots;

/// <summary>Asks for a bullet.</summary>
public struct Buffer_BulletCreate : IBufferItem
{
    public BulletFrom From;
    public int FromId;
    public Entity FromEntity;
    public GunType GunType;
    public EElementType Element;
    public int BulletId;
    public float Atk;
    public TeamId Team;
    public float Crit;
    public float CritDamage;
    public Vector3 ShootPos;
    public Vector3 Direction;

    /// <summary>The creature credited with the bullet.</summary>
    public Entity ParentCreature;

    public bool ImmediatelyBomb;
    public float BombRadius;
    public Entity ForceHitCreature;

    /// <summary>How far the bullet flies.</summary>
    public float ShootRange;

    /// <summary>How far it does full damage.</summary>
    public float AvailableRange;

    public int BehaviourId;

    /// <summary>Used when above 0, as is the speed factor.</summary>
    public float ScaleFactor;

    public float SpeedFactor;
    public bool DisableSplit;

    /// <summary>The entity that the bullet rides on.</summary>
    public Entity TransformParent;
}

/// <summary>Asks for a visual effect.</summary>
public struct Buffer_EffectCreate : IBufferItem
{
    public int ResourceId;
    public Vector3 Pos;
    public Quaternion Rotation;

    /// <summary>Seconds to live. 0 or less means one.</summary>
    public float DelayDestroy;

    public float Scale;
    public Entity Parent;
    public bool ParentInHead;
    public bool ParentInFoot;
    public bool IgnoreParentScale;
    public bool FpsLayer;
    public uint Uid;
    public EffectFrom From;
    public int FromId;
    public bool Loop;
    public Entity GunEntity;
    public AnimationStretchInfo StretchInfo;
}

/// <summary>Makes an effect a beam that grows from a start to a target.</summary>
public struct AnimationStretchInfo
{
    public bool Enable;
    public Entity Master;
    public Vector3 TargetPos;
    public Vector3 StartPos;
    public float Time;
    public float Width;
}

/// <summary>Asks for a summon on its parent's team.</summary>
public struct Buffer_SummonMonsterCreate : IBufferItem
{
    public int MonsterId;
    public Entity Parent;
    public Vector3 BornPos;
    public CreatureType CreatureType;
    public bool DestroyOnWaveEnd;
    public bool IsLandmine;
    public bool IsDrone;
    public bool IsTurret;

    /// <summary>Leaves the position off the ground.</summary>
    public bool AirPos;

    public float HpPercent;
}

/// <summary>Asks for a monster outside the waves.</summary>
public struct Buffer_MonsterCreate : IBufferItem
{
    public int MonsterId;
    public float SourceHp;
    public float SourceAtk;
    public Vector3 BornPos;
    public bool AirPos;

    /// <summary>Takes the wave's factors in place of the two source values.</summary>
    public bool UseMissionHp;
}

/// <summary>Asks for a creature's HP bar.</summary>
public struct Buffer_ProgressBarCreate : IBufferItem
{
    public Vector3 StartPos;
    public float Value;
    public Entity Parent;
    public bool IsGreen;
}

/// <summary>Asks for pickups.</summary>
public struct Buffer_DropItemCreate : IBufferItem
{
    public int DropItemId;
    public int Count;
    public Vector3 Pos;
    public Vector3 HitForward;

    /// <summary>The amount in each item.</summary>
    public int Value;
}

/// <summary>Asks for a floating number.</summary>
public struct Buffer_DamageNumberCreate : IBufferItem
{
    public DamageNumberType Id;
    public float Value;
    public bool BanValue;
    public Vector3 Position;
    public bool IsCrit;
    public bool IsPlayer;
}

/// <summary>Asks for a buff on a creature. A time of 0 takes the buff's own duration.</summary>
public readonly record struct Buffer_CreateBuff(
    Entity Master,
    int BuffId,
    Entity Attacker,
    float ContTime,
    EBuffFrom From,
    int FromId,
    float AtkFactor,
    Entity FromGun,
    float BulletAvailableRange) : IBufferItem;

/// <summary>Asks for a skill on a creature.</summary>
public readonly record struct Buffer_CreateSkill(
    Entity Master,
    int SkillId,
    Entity StartEntity,
    Vector3 StartPos,
    SkillPrevTargetData PrevTargetData,
    int RootSkillId,
    float CastDelay,
    int Recursion,
    int MaxRecursion) : IBufferItem;

/// <summary>Asks for copies of a skill to go (0: all), and perhaps for another to follow.</summary>
public readonly record struct Buffer_RemoveSkill(
    Entity Master,
    int SkillId,
    int Count,
    int AfterAddSkill) : IBufferItem;

/// <summary>Asks for a sound, or for a loop to start or stop.</summary>
public struct Buffer_PlaySound : IBufferItem
{
    public SoundFrom From;
    public int SoundId;
    public bool IsLoop;
    public bool IsStop;
}

/// <summary>Asks for a camera shake.</summary>
public record struct Buffer_PlayCameraShake(CameraShake Value) : IBufferItem;

/// <summary>Asks for a vibration.</summary>
public record struct Buffer_ControllerShake(HapticTypes ShakeType) : IBufferItem;

/// <summary>Asks for an entity and its children to go at the end of the frame.</summary>
public record struct Buffer_EntityDestroy(Entity Value) : IBufferItem;

/// <summary>Asks for a parent's effects to go, by unique id or by origin.</summary>
public struct Buffer_DestroyEffectByFrom : IBufferItem
{
    public Entity Parent;
    public uint Uid;
    public EffectFrom From;
    public int FromId;

    public readonly bool Matches(uint uid, EffectFrom from, int fromId) =>
        Uid != 0 && Uid == uid || From != EffectFrom.None && FromId != 0 && From == from && FromId == fromId;
}

/// <summary>Reports a dead monster to its spawn point.</summary>
public record struct Buffer_MonsterDieEvent(int SpawnPointId, CreatureType Type, int MonsterId) : IBufferItem;
