namespace Dots;

/// <summary>The state of the battle as a whole. Reach it through <see cref="GlobalAspect"/>.</summary>
public struct Data_Mission : IComponent
{
    public int MissionId;

    /// <summary>The battle clock in seconds. It stands still in a pause.</summary>
    public float Time;

    /// <summary>Half the width of the band that monsters walk in.</summary>
    public float WidthRange;

    public EResolution Quality;
    public bool MapInited;
    public EFightMode FightMode;
    public int WallResId;
    public float MonsterBrightness;
    public float MonsterHp;
    public float MonsterAtk;
    public float MonsterSpeed;
    public Vector3 PlayerBornPos;
    public int WaveId;
    public bool InWave;
    public int WaveTotal;
    public float WaveTotalTime;
    public float WaveCurTime;
    public bool WaveTimerOverFlag;
    public float WaveHp;
    public float WaveAtk;
    public float WaveSpeed;

    /// <summary>All zeros until the camera first stores it.</summary>
    public Quaternion CameraRotation;

    public Vector3 CameraPos;
    public Vector3 UIMaterialPos;
    public Vector3 UIGoldPos;
    public bool InPause;

    /// <summary>True for one frame after a pause, as the next one is after its end.</summary>
    public bool PauseTag;

    public bool UnpauseTag;
    public int CurrBossCount;
    public int TotalMonsterCount;

    /// <summary>The scrap that one monster of this wave is worth.</summary>
    public float WavePerMaterial;

    /// <summary>Monsters made in a row without scrap.</summary>
    public int NoDropMaterialCount;

    /// <summary>The fraction of scrap carried over to the next monster.</summary>
    public float WaveSaveMaterial;

    public int WavePerGold;

    /// <summary>0 or less means always.</summary>
    public float WavePerGoldProb;

    public MissionDifficultInfo DifficultInfo;
    public bool BanBombEffect;
    public bool BanHurtNumber;
    public bool BanAutoAim;
}

/// <summary>What the chosen difficulty multiplies the monsters by.</summary>
public readonly record struct MissionDifficultInfo(
    float MonsterHpFactor,
    float MonsterSpeedFactor,
    float MonsterCountFactor,
    float MonsterAtkFactor);

/// <summary>Present until the mission is initialised.</summary>
public record struct Tag_MissionInit(Vector3 BornPos) : IComponent;

/// <summary>Marks the initialised mission. Nearly every system waits for it.</summary>
public struct GlobalInitialized : IComponent;

/// <summary>Present during the short delay before the first wave.</summary>
public struct Tag_MissionStart : IComponent
{
    public float Timer;
}

/// <summary>Asks for the set-up of the current wave.</summary>
public struct Tag_SpawnWaveInit : IComponent;

/// <summary>Present from a wave's set-up to its end.</summary>
public struct Tag_MissionWaveInited : IComponent;

/// <summary>Tells the camera that a wave has ended.</summary>
public struct Tag_CameraWaveEnd : IComponent;

/// <summary>Asks for the monster team to be killed once the delay has passed.</summary>
public struct Tag_ClearMonster : IComponent
{
    public bool ContainBoss;
    public bool BanDrop;
    public float Delay;
    public float Timer;
}

/// <summary>A freeze of the whole monster team. The two tags last one frame.</summary>
public struct Data_MonsterPause : IComponent
{
    public bool InMonsterPause;
    public bool PauseMonsterTag;
    public bool UnpauseMonsterTag;
    public float Timer;
    public float ContTime;
}

/// <summary>The boss on the HUD's bar, or all zeros.</summary>
public struct Data_CurrentBoss : IComponent
{
    public int MonsterId;
    public float HpPercent;
    public int Word1;
    public int Word2;
}

/// <summary>The last unique id handed out.</summary>
public record struct UUid(uint Value) : IComponent;

/// <summary>The templates that the factories copy.</summary>
public struct Prefab_ResourceEntity : IComponent
{
    public Entity Empty;
    public Entity PhysicsBullet;
    public Entity Monster;
    public Entity MonsterLow;
    public Entity DropItem;
    public Entity Player;
    public Entity Drum;
    public Entity AirBox;
    public Entity Wall1;
    public Entity Wall2;
    public Entity Wall3;
    public Entity Wall4;
}

/// <summary>A walk-in path: where a monster starts and where it heads first.</summary>
public record struct Buffer_MonsterBorn(Vector3 Born, Vector3 To) : IBufferItem;
