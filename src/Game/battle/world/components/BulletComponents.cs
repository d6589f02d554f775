namespace Dots;

/// <summary>A bullet's one or two elements. A value of 0 or less is no element.</summary>
public record struct BulletElementData(EElementType Value1, EElementType Value2 = 0);

/// <summary>The state of a bullet.</summary>
public struct Properties_Bullet : IComponent
{
    public BulletFrom From;
    public int FromId;
    public Entity FromEntity;
    public GunType GunType;
    public BulletElementData ElementData;
    public int BulletId;
    public float CreateTime;
    public float BombRadius;

    /// <summary>Lowered by pierces and bounces.</summary>
    public float Atk;

    public TeamId Team;
    public float Crit;
    public float CritDamage;

    /// <summary>How far a hit knocks back.</summary>
    public float HitDist;

    public Entity ForceHitCreature;

    /// <summary>Where the current course began.</summary>
    public Vector3 ShootPos;

    public float BuffAtkFactor;
    public Entity MasterCreature;
    public EHitRule HitSameTeam;
    public float SourceAtk;
    public float SourceScale;
    public float DamageInterval;
    public float AvailableRange;
    public int MaxBounceCount;

    /// <summary>0 or less pierces without end.</summary>
    public int MaxDamageCount;

    public int CurrBounceCount;
    public int CurrDamageCount;

    /// <summary>Seconds to live. 0 never expires.</summary>
    public float ContTime;

    public float RunningTime;
    public Vector3 RunningDirection;
    public float PeneDamage;
    public float BounceDamage;
    public bool HasParent;
    public Entity TransformParent;
    public bool BombWhenParentDead;
    public Entity HeadingToTarget;
    public Vector3 HeadingOffset;

    /// <summary>The direction of flight.</summary>
    public Vector3 D1;

    /// <summary>The speed.</summary>
    public float V1;

    /// <summary>The change of speed per second.</summary>
    public float A1;

    public float VTurn;
    public float ATurn;
    public float DelayHitTimer;

    /// <summary>Where the hit sweep starts.</summary>
    public Vector3 LastPos;

    public float HitObstacleBombDelay;
    public float HitObstacleCheckDelay;
    public bool BanContTimeBomb;
}

/// <summary>Marks a bullet, with the id of its row.</summary>
public record struct Properties_BulletTag(int Id) : IComponent;

/// <summary>How much a bullet has grown.</summary>
public struct Properties_BulletTriggerData : IComponent
{
    public float ScaleFactor;
}

/// <summary>Present on a bullet that is about to be replaced by a fan or row of others.</summary>
public struct Properties_BulletSplit : IComponent
{
    public int SplitCount;

    /// <summary>Half the fan's width in degrees.</summary>
    public float SplitAngle;

    public int HorizCount;
    public float HorizDist;
    public float GunShootRange;
    public float AvailableRange;
    public int GunBehaviourId;
}

/// <summary>Enabled until a physics bullet has been thrown.</summary>
public struct Properties_BulletPhysicsInit : IComponent
{
    public Vector3 Direction;
    public float Force;
}

/// <summary>A thrown bullet's ground contacts.</summary>
public struct Properties_BulletPhysicsTag : IComponent
{
    public int Counter;
    public float CheckCd;

    /// <summary>Where it was in the last frame, before the physics step moved it on.</summary>
    public Vector3 SeenPos;
}

/// <summary>Enabled on a bullet that is to explode.</summary>
public struct Properties_BulletBombTag : IComponent
{
    public int Frame;
    public float DelayTime;
}

/// <summary>Enabled on a bullet that is to vanish without exploding.</summary>
public struct Properties_BulletDestroyTag : IComponent
{
    public int FrameCounter;
}

/// <summary>Enabled while a bullet grows.</summary>
public struct Properties_BulletAddScale : IComponent
{
    public float Curr;
    public float Speed;
    public float Max;
}

/// <summary>A creature that the bullet has damaged, and the seconds until it may again.</summary>
public record struct Properties_BulletHitCreature(Entity Value, float Timer) : IBufferItem;

/// <summary>Something that happened to the bullet this frame.</summary>
public struct Buffer_BulletTrigger : IBufferItem
{
    public BulletBehaviourTrigger Type;
    public Entity Enemy;
    public float FlyDist;
    public bool IsCrit;
    public bool IsExplosion;
}

/// <summary>One of a bullet's behaviours, with the state of its trigger.</summary>
public struct Buffer_BulletBehaviour : IBufferItem
{
    public int Id;
    public bool TriggerFinished;
    public float CountFlag;
    public int TriggerCount;
    public bool InDelay;
    public bool InCd;
    public float WaitSec;
    public float Timer;
}

/// <summary>A behaviour that has fired and is waiting to act.</summary>
public struct Buffer_BulletAction : IBufferItem
{
    public int BehaviourId;
    public Vector3 HitNormal;
    public Entity HitEntity;
}

/// <summary>A victim of an explosion.</summary>
public record struct BulletHitData(Entity Entity, Vector3 HitPos);
