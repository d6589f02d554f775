namespace Dots;

/// <summary>A gun in one of the wall's slots.</summary>
public struct Properties_Gun : IComponent
{
    public int Id;
    public int SlotId;
    public int Rarity;
    public GunType Type;
    public Entity Master;

    /// <summary>The bonus from progression, in percent points.</summary>
    public int Atk;

    public float Crit;
    public float CritDamage;

    /// <summary>The chaos variant drawn for this gun, or 0.</summary>
    public int ChaosId;

    public float CreateTime;

    /// <summary>Keeps picking its own targets while the player aims.</summary>
    public bool FullAuto;
}

/// <summary>One of a gun's attributes from progression.</summary>
public record struct Buffer_FightGunAttr(EGunAttr Attr, float Value) : IBufferItem;

/// <summary>A gun's magazine.</summary>
public struct Data_GunClipData : IComponent
{
    public int CurrClip;

    /// <summary>The size before attributes and buffs.</summary>
    public int MaxClip;

    public bool IsHotClip;
}

/// <summary>A gun's reload.</summary>
public struct Data_GunReloadData : IComponent
{
    public bool InReload;

    /// <summary>Seconds left.</summary>
    public float InReloadTime;

    public bool StartedReloadAni;
    public bool SoundFlag;
    public bool BeforeReloadEvent;

    /// <summary>The magazine ran short and a reload is about to start.</summary>
    public bool BeginReload;

    public float BeginReloadTime;
}

/// <summary>A gun's firing.</summary>
public struct Data_GunShootData : IComponent
{
    public bool InShoot;
    public float StopShootTimestamp;
    public float ForceShootRate;

    /// <summary>Seconds until the next shot.</summary>
    public float NextShootTime;

    public bool InCharge;
    public float ChargeTimer;
    public int LoopSoundId;
}

/// <summary>Enabled while a gun winds up to fire.</summary>
public struct Data_GunStartWait : IComponent
{
    public float Timer;
    public float WaitTime;
}

/// <summary>Enabled while a gun rests after a shot.</summary>
public struct Data_GunEndWait : IComponent
{
    public float Timer;
    public float WaitTime;
}

/// <summary>Enabled until a new gun has been set up.</summary>
public struct Data_GunInitTag : IComponent;

/// <summary>Enabled to begin the looped muzzle effect and sound.</summary>
public struct Data_StartShootTag : IComponent;

/// <summary>Enabled to end the looped muzzle effect and sound.</summary>
public struct Data_StopShootTag : IComponent;

/// <summary>What can be asked of a gun from outside.</summary>
public enum GunDataProcess
{
    None,
    ResetClip,
    ManualReload,
}

/// <summary>A queued request to a gun. The time is that of a manual reload.</summary>
public record struct Buffer_GunDataProcess(GunDataProcess Type, float Time = 0) : IBufferItem;
