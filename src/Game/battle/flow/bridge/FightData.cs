namespace Dots;

/// <summary>Everything that the battle world is told about a battle. It is filled before the scene opens.</summary>
public static class FightData
{
    public static EResolution Quality;
    public static int MissionId;
    public static Difficult Difficult;
    public static EFightMode Mode;

    /// <summary>Set for a resumed battle, until its first wave has been set up.</summary>
    public static bool IsReconnect;

    public static bool BanAutoAim;
    public static PlayerInput PlayerProps = new();
    public static MonsterInput MonsterProps = new();

    /// <summary>The guns that the player may come to hold.</summary>
    public static readonly List<GunProps> GunProps = [];

    /// <summary>The wave to start at.</summary>
    public static int Wave;

    public static int PerMonsterGold;
    public static float PerMonsterGoldProb;
    public static int TestGunId;
    public static readonly List<int> SmallPool = [];
    public static readonly List<int> ElitePool = [];
    public static readonly List<int> BossPool = [];

    public static void Clear()
    {
        Quality = EResolution.Mid;
        Difficult = Difficult.Normal;
        Mode = EFightMode.Normal;
        IsReconnect = BanAutoAim = false;
        MissionId = Wave = PerMonsterGold = TestGunId = 0;
        PerMonsterGoldProb = 0;
        PlayerProps.Clear();
        MonsterProps.Clear();
        GunProps.Clear();
        SmallPool.Clear();
        ElitePool.Clear();
        BossPool.Clear();
    }
}

/// <summary>The player as progression has made it.</summary>
public sealed class PlayerInput
{
    public float BaseAtk;
    public float BaseHp;
    public int PlayerId;

    /// <summary>The hit points of a resumed battle, or 0.</summary>
    public float CurrHp;

    public List<int> PlayerSkills { get; } = [];
    public List<CityPlayerAttr> Attrs { get; } = [];

    public void Clear()
    {
        BaseAtk = BaseHp = CurrHp = 0;
        PlayerId = 0;
        PlayerSkills.Clear();
        Attrs.Clear();
    }
}

/// <summary>The factors and skills of all the monsters of a mission.</summary>
public sealed class MonsterInput
{
    public float Hp;
    public float Atk;
    public float Speed;

    public List<int> SmallSkills { get; } = [];
    public List<int> BossSkills { get; } = [];

    public void Clear()
    {
        Hp = Atk = Speed = 0;
        SmallSkills.Clear();
        BossSkills.Clear();
    }
}

/// <summary>A gun as progression has made it.</summary>
public sealed class GunProps
{
    public int GunId;
    public int Atk;
    public float Crit;
    public float CritDamage;
    public bool FullAuto;

    public List<CityGunAttr> Attrs { get; } = [];
}

/// <summary>One attribute that the player brings from the hub.</summary>
public record struct CityPlayerAttr(EAttr Type, float Value);

/// <summary>One attribute that a gun brings from the hub.</summary>
public record struct CityGunAttr(EGunAttr Type, float Value);
