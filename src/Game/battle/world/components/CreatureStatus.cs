namespace Dots;

/// <summary>Walking: the speeds, the way to the next whole unit, and the check for being stuck.</summary>
public struct Data_StatusMove : IComponent
{
    public bool Value;
    public float MoveSpeedSource;
    public float MoveSpeedResult;
    public float MoveDistTemp;
    public Vector3 LastCheckPos;
    public float TimerCheckCount;
    public float TimerStep;
}

/// <summary>Where a creature wants to face, where it moves, and how it is turned now.</summary>
public struct Data_StatusForward : IComponent
{
    public Vector3 FaceForward;
    public Vector3 MoveForward;
    public Quaternion Result;

    /// <summary>Turns at once rather than easing.</summary>
    public bool ImmTurn;
}

/// <summary>A monster's attack in progress.</summary>
public struct Data_StatusAttacking : IComponent
{
    public bool Value;
    public float Timer;
    public float AniTimer;
    public bool AniOver;
    public float EnterTimer;
}

/// <summary>What a creature is heading for, if anything.</summary>
public struct Data_StatusTarget : IComponent
{
    public bool Value;
    public Entity Target;
    public Vector3 Pos;
}

/// <summary>Whether the creature's view is shown.</summary>
public record struct Data_StatusActive(bool Value) : IComponent;

/// <summary>The buff tint that the creature is easing towards.</summary>
public struct Data_StatusBlendColor : IComponent
{
    public Color Color;
    public float Alpha;
    public bool InBuffColor;
}

/// <summary>One freeze. A creature with any is frozen.</summary>
public record struct Data_StatusFreeze(uint Uid, bool BanCollisionDamage, bool BanRepel) : IBufferItem;

/// <summary>Enabled while the creature is pulled towards a point.</summary>
public struct Data_StatusAbsorb : IComponent
{
    public Vector3 Target;
    public float Speed;
    public float Timer;
    public float DestroyDelay;
}

/// <summary>Enabled while the creature is taunted towards a point.</summary>
public struct Data_StatusForceTarget : IComponent
{
    public Vector3 Target;
    public float Timer;
    public float DestroyDelay;
}

/// <summary>Enabled while the creature cannot be knocked back again.</summary>
public struct Data_StatusRepelCd : IComponent
{
    public float TimerCd;
}

/// <summary>Enabled while the creature is dead.</summary>
public struct Data_StatusDead : IComponent;

/// <summary>Enabled during a knock-back.</summary>
public struct Data_StatusRepel : IComponent
{
    public float Timer;
    public Vector3 Forward;
    public float Distance;
    public float ContTime;
    public float StopTime;
    public Vector3 TargetPos;
    public bool IsEnd;
    public float EndTimer;
}

/// <summary>Enabled during a dash.</summary>
public struct Data_StatusDash : IComponent
{
    public float TotalTime;
    public float CurTime;
    public float Speed;
    public Vector3 Forward;
    public Vector3 StartPos;
}

/// <summary>While enabled, hits are ignored. A time of 0 lasts until it is switched off.</summary>
public struct Data_DisableHurtTag : ITimedLock
{
    public float Timer { get; set; }
    public float ContTime { get; set; }
}

/// <summary>While enabled, the creature stands. A time of 0 lasts until it is switched off.</summary>
public struct Data_DisableMoveTag : ITimedLock
{
    public float Timer { get; set; }
    public float ContTime { get; set; }
}

/// <summary>While enabled, the creature takes no new buffs.</summary>
public struct Data_DisableBuffTag : IComponent;

/// <summary>While enabled, bullets pass through the creature.</summary>
public struct Data_DisableBulletHitTag : IComponent;

/// <summary>While enabled, guns and skills don't pick the creature.</summary>
public struct Data_DisableAutoTargetTag : IComponent;

/// <summary>While enabled, the creature cannot be pulled.</summary>
public struct Data_DisableAbsorbTag : IComponent;

/// <summary>A lock on a creature that switches itself off after <see cref="ContTime"/> seconds.</summary>
public interface ITimedLock : IComponent
{
    float Timer { get; set; }
    float ContTime { get; }
}
