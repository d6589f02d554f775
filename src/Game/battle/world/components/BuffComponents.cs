namespace Dots;

/// <summary>What a buff is and where it came from.</summary>
public struct Properties_BuffTag : IComponent
{
    public int BuffId;
    public EBuffType BuffType;
    public EBuffFrom From;
    public int FromId;
    public InfluenceSummon InfluenceSummon;

    /// <summary>The only monster id that it reaches, or 0 for any.</summary>
    public int InfluenceSummonId;

    public uint Uid;
    public Entity Attacker;
    public Entity Master;
    public float AtkFactor;
    public Entity FromGun;
    public float BulletAvailableRange;
}

/// <summary>Enabled on a buff that runs out, by the battle clock.</summary>
public struct Properties_BuffTime : IComponent
{
    public float StartTime;
    public float ContTime;
}

/// <summary>A buff's numbers; enabled while it is in effect. A check of 0 lets everything through.</summary>
public struct Properties_BuffCommonData : IComponent
{
    public float MaxLimit;
    public float AddFactor;
    public float AddValue;
    public int CheckInt1;
    public int CheckInt2;
    public int CheckInt3;
    public bool CheckBool1;
    public float CheckFloatMin;
    public float CheckFloatMax;
    public int AttachInt;
    public float TempData;
}

/// <summary>Enabled while a bullet is bound to the buff.</summary>
public record struct Properties_BuffBindBullet(Entity Value) : IComponent;

/// <summary>A change to a buff.</summary>
public enum BuffUpdate
{
    None,
    Add,
    Remove,
}

/// <summary>A queued change to a buff.</summary>
public record struct Buffer_BuffUpdate(BuffUpdate Value) : IBufferItem;
