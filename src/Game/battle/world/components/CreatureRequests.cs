namespace Dots;

/// <summary>Enabled to start a creature's death.</summary>
public struct Data_EnterDieTag : IComponent
{
    public bool FromHatch;
    public bool BanDrop;
    public bool BanTrigger;
    public Vector3 HitForward;
    public MonsterDieType DieType;
    public int DieRes;
    public float DieResScale;
    public int DieResSlot;
    public int DieSoundId;
    public bool BanEffect;
}

/// <summary>Enabled to play the reaction to a hit.</summary>
public struct Data_EnterHitTag : IComponent
{
    public Entity Attacker;
    public int HitEffectId;
    public Vector3 HitPos;
    public bool BanHitEffect;
}

/// <summary>Enabled to start a knock-back.</summary>
public struct Data_RepelStartTag : IComponent
{
    public Vector3 Forward;
    public float Force;
}

/// <summary>Enabled to add a freeze.</summary>
public struct Data_EnterFreezeTag : IComponent
{
    public uint Uid;
    public bool BanCollisionDamage;
    public bool BanRepel;
}

/// <summary>Enabled to take a freeze away.</summary>
public struct Data_ExitFreezeTag : IComponent
{
    public uint Uid;
}

/// <summary>Enabled while the player is being revived.</summary>
public struct Data_EnterReviveTag : IComponent
{
    public int Step;
    public float Timer;
    public float HpPercent;
}

/// <summary>Enabled to start a dash to a point.</summary>
public struct Data_EnterDashTag : IComponent
{
    public int EffectId;
    public Vector3 Pos;
    public float Speed;
}

/// <summary>Enabled to give the creature's body one impulse.</summary>
public struct Data_CreatureAddForceTag : IComponent
{
    public Vector3 Force;
}
