namespace Dots;

/// <summary>The kind of crosshair.</summary>
public enum EGunAimType
{
    None,
    Rifle,
    Sniper,
    MachineGun,
    Pistol,
    RocketGun,
    Shotgun,
}

/// <summary>Marks the wall that the guns defend.</summary>
public struct Data_Player : IComponent
{
    public int Id;
    public int Level;
    public int NeedExp;
    public float SellPriceFactor;
    public bool EnableAim;
    public EGunAimType AimType;

    /// <summary>Where the camera should turn, while the next field is set.</summary>
    public Vector3 LookAtPos;

    public bool LookAt;
}

/// <summary>The entity that the camera is mounted on.</summary>
public record struct Data_PlayerSlot(Entity CameraSlot) : IComponent;

/// <summary>Present on the camera's mount once the camera sits on it.</summary>
public struct Tag_CameraInited : IComponent;

/// <summary>Set while the player drags the view to aim.</summary>
public struct Data_ManualAiming : IComponent
{
    public bool Value;
}

/// <summary>Enabled until the player is set up. Carries a resumed battle's hit points, or 0.</summary>
public struct Tag_PlayerInit : IComponent
{
    public float CurHp;
}

/// <summary>Enabled while saved hit points wait to be put back.</summary>
public struct Tag_PlayerHpSet : IComponent
{
    public int FrameTimer;
    public float CurHp;
}

/// <summary>Present once the player is set up.</summary>
public struct Tag_PlayerInitOver : IComponent;

/// <summary>Enabled while a skill from a pickup lasts.</summary>
public struct Tag_PickupSkill : IBufferItem
{
    public int SkillId;
    public float ContTime;
    public float Timer;
}

/// <summary>A queued change to an attribute, or to its modifier.</summary>
public struct Buffer_AddFightAttr : IBufferItem
{
    public bool IsModify;
    public EAttr Type;
    public float Value;
    public bool IgnoreLink;
}

/// <summary>An event on its way from the battle to the screens.</summary>
public record struct Buffer_UIUpdate(
    EventToTS Type,
    float Param1 = 0,
    float Param2 = 0,
    float Param3 = 0,
    float Param4 = 0,
    float Param5 = 0) : IBufferItem;

/// <summary>Damage dealt by the player's side, waiting to be credited.</summary>
public record struct Buffer_DpsCalc(float Damage, Entity Bullet) : IBufferItem;

/// <summary>The damage total of one source.</summary>
public struct Buffer_PlayerDps : IBufferItem
{
    public PlayerDps Type;
    public int TypeId;
    public float TotalDamage;
    public float StartTime;
    public int Slot;
}

/// <summary>A collected item waiting to take effect.</summary>
public struct Buffer_Pickup : IBufferItem
{
    public DropItemAction Action;
    public int DropItemId;
    public double Param1;
    public double Param2;
    public double Param3;
    public double Param4;
    public int Value;
}

/// <summary>A taken place on the landmine grid.</summary>
public record struct Buffer_LandminePos(int Slot) : IBufferItem;

/// <summary>A taken place on the drone grid.</summary>
public record struct Buffer_DronePos(int Slot) : IBufferItem;

/// <summary>A taken place on the turret grid.</summary>
public record struct Buffer_TurretPos(int Slot) : IBufferItem;

/// <summary>A buff for every monster of one wave.</summary>
public record struct Buffer_EnemyWaveBuff(int WaveId, int BuffId) : IBufferItem;

/// <summary>An attribute bonus that lasts for one wave.</summary>
public record struct Buffer_PlayerWaveAttr(int WaveId, EAttr AttrId, float Value) : IBufferItem;
