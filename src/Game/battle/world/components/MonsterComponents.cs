namespace Dots;

/// <summary>What a monster can be seen doing.</summary>
public enum MonsterAnimator
{
    None,
    Idle,
    Run,
    Die,
    FallDie,
    Hit,
    Attack,
    Skill1,
    Skill2,
}

/// <summary>A creature built from a monster row, on either team.</summary>
public struct Properties_Monster : IComponent
{
    public int Id;

    /// <summary>0 when no spawn point released it.</summary>
    public int SpawnPointId;

    public float HitEffectTime;
    public Vector3 BornPos;
    public Vector3 BornLookAtPos;
    public bool BanDrop;
    public MonsterAnimator CurrentAnimation;
    public float CurrentAnimationSpeed;
    public int Word1;
    public int Word2;
}

/// <summary>Marks a creature of the monster team.</summary>
public struct MonsterEnemy : IComponent;

/// <summary>Enabled until a new monster has been set up.</summary>
public struct Tag_MonsterInit : IComponent
{
    public int InitSkillId;
}

/// <summary>How a monster walks. One that never moves has none.</summary>
public struct Data_MonsterMove : IComponent
{
    public MonsterMoveMode Mode;
    public float OriginSpeed;
    public float MoveSpeed;

    /// <summary>The distance at which it stops.</summary>
    public float Param1;

    public float Param2;
}

/// <summary>Enabled while a monster follows its walk-in path.</summary>
public struct Data_MonsterBornTo : IComponent
{
    public Vector3 ToPos;
    public Vector3 BornTargetPos;
}

/// <summary>Where a monster is put back when it has strayed too far.</summary>
public struct Data_MonsterTeleport : IComponent
{
    public SpawnShape Shape;
    public float OverDist;
    public float Width;
    public float Height;
    public float RandomRange;
    public bool CheckMaster;
}

/// <summary>Enabled on a monster with a limited life span.</summary>
public struct Data_MonsterDelayDestroy : IComponent
{
    public float DelayTime;
    public float Timer;
}

/// <summary>Enabled on a corpse that is waiting to be removed.</summary>
public struct Tag_MonsterDestroy : IComponent
{
    public int DieEffectId;
    public int DieEffectSlot;
    public float DieEffectScale;
    public float DestroyDelay;
    public Vector3 HitForward;
    public float Timer;
    public int DieSoundId;
}

/// <summary>Something that a monster drops when it dies.</summary>
public struct Buffer_MonsterDrop : IBufferItem
{
    public bool IsMaterial;
    public int ItemId;
    public int ItemCount;
}

/// <summary>The scrap that a monster carries.</summary>
public record struct Data_MonsterDropMaterial(int Count) : IComponent;

/// <summary>The gold that a monster carries.</summary>
public record struct Data_MonsterDropGold(int Count) : IComponent;

/// <summary>Scrap waiting to fall from a monster.</summary>
public struct Tag_MonsterDropMaterial : IComponent
{
    public int Count;
    public Vector3 HitFwd;
}

/// <summary>The clock of a monster's idle sounds.</summary>
public struct Tag_MonsterSoundTag : IComponent
{
    public float IdleTimer;
    public float IdleCd;
}

/// <summary>Asks a monster to show an action.</summary>
public struct Event_MonsterAnimator : IBufferItem
{
    public MonsterAnimator Event;
    public float SpeedFactor;
    public float SkillContTime;
}

/// <summary>A clip for the monster's view to play.</summary>
public struct Buffer_MonsterAnimator : IBufferItem
{
    public int animationId;
    public float speedFactor;
    public float blendFactor;
}

/// <summary>The clock of a skill's animation.</summary>
public struct Data_MonsterAnimatorStatus : IComponent
{
    public bool InSkillAction;
    public float Timer;
    public float ContTime;
    public float Speed;
}

/// <summary>Enabled while a monster uses its second set of clips.</summary>
public struct Tag_MonsterAnimatorModeTo : IComponent;

/// <summary>The place that a summon holds on one of the player's grids, named by the action that fills it.</summary>
public record struct Data_MonsterTurretSlot(SkillAction Type, int Slot) : IComponent;
