namespace Dots;

/// <summary>
/// The mailbox between the screens and the battle world: commands go in, copies of its state come out.
/// </summary>
public static class UITransfer
{
    public static readonly List<EventData_ToWorld> UIEvents = [];
    public static readonly List<UIDpsInfo> Dps = [];

    /// <summary>The slots whose guns are new since the shop last closed.</summary>
    public static readonly List<int> GunCreateEffect = [];

    public static readonly Dictionary<EAttr, float> AttrDic = [];
    public static readonly Dictionary<EAttr, float> AttrModifyDic = [];
    public static Vector3 PlayerPos;
    public static bool InPause;
    public static bool InFight;
    public static int MonsterCount;
    public static float CurHp;
    public static float MaxHp;
    public static int TotalWave;
    public static bool WallDead;
    public static float SellPriceFactor;
    public static float WaveTime;
    public static UIBossStatus UIBossStatus;

    public static void PreloadMission() => Clear();

    /// <summary>Forgets the last battle's state. Queued commands stay, for the next battle to carry out.</summary>
    public static void Clear()
    {
        PlayerPos = default;
        Dps.Clear();
        GunCreateEffect.Clear();
        InPause = WallDead = false;
        CurHp = MaxHp = SellPriceFactor = WaveTime = 0;
        TotalWave = 0;
        UIBossStatus = default;
        foreach (var attr in Enum.GetValues<EAttr>())
            AttrDic[attr] = AttrModifyDic[attr] = 0;
    }

    public static XUIAttrData GetAttr(EAttr type) =>
        AttrDic.TryGetValue(type, out var value) ? new(type, value, AttrModifyDic.GetValueOrDefault(type)) : default;

    public static float GetGunAttr(int gunId, EGunAttr type) => FightData.GunProps
        .Where(gun => gun.GunId == gunId)
        .SelectMany(gun => gun.Attrs)
        .FirstOrDefault(attr => attr.Type == type).Value;
}

/// <summary>The damage done by one gun, skill or kind of summon.</summary>
public sealed class UIDpsInfo
{
    public PlayerDps Type;
    public int TypeId;
    public int Dps;
    public int Damage;
    public int Slot;
}

/// <summary>One attribute as the screens show it.</summary>
public record struct XUIAttrData(EAttr Type, float Value, float Modify);

/// <summary>The boss on the HUD's bar. The id is 0 when none lives.</summary>
public record struct UIBossStatus(int MonsterId, float HpPercent, int Word1, int Word2);
