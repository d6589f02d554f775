/*
 * Update first drains the player's reports through Forward, which translates each with Route and
 * dispatches it to the screens. Commands follow, so that those queued by a handler during dispatch
 * are met in the same pass. The copies come after the commands, and so include whatever these
 * wrote directly. UITransfer is the meeting place for both directions: commands are read from it,
 * and state, attributes and damage rows are written to it.
 */
namespace Dots;

/// <summary>
/// The one system that talks to the screens: it tells them what happened, does what they ask and copies the state
/// they show. What a handler asks for is done in the same update. Last, it fits the physics step to the frame rate.
/// </summary>
public sealed partial class UISystem(BattleWorld world) : BattleSystem
{
    /// <summary>
    /// Fetched once, because Enum.GetValues builds a new array on every call and CopyAttrs walks
    /// the list each update.
    /// </summary>
    static readonly EAttr[] AllAttrs = Enum.GetValues<EAttr>();

    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        while (world.Player.Buffer<Buffer_UIUpdate>().TryPop(out var report))
            Forward(report);
        ExecuteCommands();
        CopyState();
        CopyAttrs();
        CopyDamage();
        AdaptTimeStep();
    }

    static void Forward(in Buffer_UIUpdate report)
    {
        // Revive has no entry in Route, so without this return each one would be logged as an
        // unknown event.
        if (report.Type == EventToTS.Revive)
            return;

        var (code, count) = Route(report.Type);
        if (code == TSEvent.None)
        {
            Dbg.LogError($"位置的UIEventToTs:{report.Type}");
            return;
        }

        // These three carry a factor or a time in second place. Everything else is a whole number.
        var fractional = code is TSEvent.PickMaterial or TSEvent.WaveStart or TSEvent.GunStartReload;
        // The event's code travels as the first argument, which is why the type inside the data
        // stays None.
        TSManager.DispatchEvent(code, new EventData_ToTS(
            EventToTS.None,
            Whole(report.Param1, 1),
            fractional ? report.Param2 : Whole(report.Param2, 2),
            Whole(report.Param3, 3),
            Whole(report.Param4, 4),
            Whole(report.Param5, 5)));

        // Places beyond the event's count become 0, so stray values do not reach the screens.
        // GunStartReload has two places: 3.7, 1.5 and 9 go out as 3, 1.5 and 0, the second kept
        // whole by the fractional flag.
        float Whole(float value, int place) => place <= count ? MathF.Truncate(value) : 0;
    }

    /// <summary>The screens' code for an event, and how many parameters it has.</summary>
    static (TSEvent Code, int Count) Route(EventToTS type) => type switch
    {
        EventToTS.PickMaterial => (TSEvent.PickMaterial, 2),
        EventToTS.PickGold => (TSEvent.PickGold, 1),
        EventToTS.KillMonster => (TSEvent.KillMonster, 1),
        EventToTS.KillCount => (TSEvent.AddKillCount, 4),
        EventToTS.KillCountParam => (TSEvent.AddKillCountParam, 4),
        EventToTS.OnSummon => (TSEvent.OnSummon, 1),
        EventToTS.Hit => (TSEvent.Hit, 0),
        EventToTS.Dead => (TSEvent.Dead, 0),
        EventToTS.Notice => (TSEvent.Notice, 1),
        EventToTS.WaveStart => (TSEvent.WaveStart, 2),
        EventToTS.WaveEnd => (TSEvent.WaveEnd, 1),
        EventToTS.LocalCharacterInit => (TSEvent.LocalPlayerInit, 0),
        EventToTS.AirBoxReward => (TSEvent.AirBoxReward, 0),
        EventToTS.GunUpdateClip => (TSEvent.GunUpdateClip, 5),
        EventToTS.GunStartReload => (TSEvent.GunStartReload, 2),
        EventToTS.GunEndReload => (TSEvent.GunEndReload, 3),
        _ => (TSEvent.None, 0),
    };

    void CopyState()
    {
        var (mission, player) = (world.Global, world.Player);
        UITransfer.TotalWave = mission.WaveTotal;
        UITransfer.PlayerPos = player.Position;
        UITransfer.InPause = mission.InPause;
        UITransfer.MonsterCount = mission.TotalMonsterCount;
        UITransfer.MaxHp = player.CacheAttr.FullHp;
        UITransfer.CurHp = player.CacheAttr.CurHp;
        UITransfer.WaveTime = mission.WaveCurTime;
        UITransfer.SellPriceFactor = player.Tag.SellPriceFactor;

        var boss = mission.Boss;
        // An id of 0 tells the screens that there is no boss. The other fields are still copied
        // from mission.Boss then, so they mean something only when the id is not 0.
        var bossId = mission.CurrBossCount > 0 ? boss.MonsterId : 0;
        UITransfer.UIBossStatus = new UIBossStatus(bossId, boss.HpPercent, boss.Word1, boss.Word2);
    }

    void CopyAttrs()
    {
        var player = world.Player;
        // Held by reference, which spares a copy of the whole struct.
        ref readonly var values = ref player.CacheAttr;
        foreach (var attr in AllAttrs)
        {
            // Every member of EAttr gets an entry, and one that ValueOf does not know is shown as
            // 0.
            UITransfer.AttrDic[attr] = ValueOf(values, attr);
            UITransfer.AttrModifyDic[attr] = player.GetAttrModify(attr);
        }
    }

    void CopyDamage()
    {
        foreach (var source in world.Player.Dps)
        {
            var row = RowOf(source);
            var seconds = world.Global.Time - source.StartTime;
            // A source that began this very frame has run for 0 seconds and shows 0 instead of
            // dividing by zero. Otherwise the average is cut to a whole number: 450 damage over 4
            // seconds shows as 112.
            row.Dps = seconds > 0 ? (int)(source.TotalDamage / seconds) : 0;
            row.Damage = (int)source.TotalDamage;
        }
    }

    /// <summary>
    /// Finds the row with the same type, id and slot, or adds one, so a source keeps its row from
    /// frame to frame. CopyDamage writes into the result, which relies on it being the very object
    /// in the list and not a copy.
    /// </summary>
    static UIDpsInfo RowOf(in Buffer_PlayerDps source)
    {
        foreach (var row in UITransfer.Dps)
        {
            if (row.Type == source.Type && row.TypeId == source.TypeId && row.Slot == source.Slot)
                return row;
        }
        UITransfer.Dps.Add(new UIDpsInfo { Type = source.Type, TypeId = source.TypeId, Slot = source.Slot });
        return UITransfer.Dps[^1];
    }

    /// <summary>
    /// A new attribute needs a case here, or the screens will show 0 for it. Some fields turn the
    /// name round, such as DamageBoss, which reads BossDamage.
    /// </summary>
    static float ValueOf(in CacheAttr values, EAttr attr) => attr switch
    {
        EAttr.PoisonHurt => values.PoisonHurt,
        EAttr.MaxHp => values.MaxHp,
        EAttr.HpRecovery => values.HpRecovery,
        EAttr.Armor => values.Armor,
        EAttr.Dodge => values.Dodge,
        EAttr.Damage => values.Damage,
        EAttr.Crit => values.Crit,
        EAttr.CritDamage => values.CritDamage,
        EAttr.AtkRange => values.AtkRange,
        EAttr.ShootSpeed => values.ShootSpeed,
        EAttr.ReloadSpeed => values.ReloadSpeed,
        EAttr.ClipCount => values.ClipCount,
        EAttr.Lucky => values.Lucky,
        EAttr.Interest => values.Interest,
        EAttr.ExpFactor => values.ExpFactor,
        EAttr.Discount => values.Discount,
        EAttr.DamageBounce => values.BounceDamage,
        EAttr.DamagePenetrate => values.PenetrateDamage,
        EAttr.DamageBoss => values.BossDamage,
        EAttr.ElementInterval => values.ElementInterval,
        EAttr.HitDist => values.HitDist,
        EAttr.FreeRefreshCount => values.FreeRefreshCount,
        EAttr.EnemyCount => values.EnemyCount,
        EAttr.EnemySpeed => values.EnemySpeed,
        EAttr.ExplosionRange => values.ExplosionRange,
        EAttr.GoldFactor => values.GoldFactor,
        EAttr.DamageRifle => values.DamageRifle,
        EAttr.DamageSmg => values.DamageSmg,
        EAttr.DamageSnipe => values.DamageSnipe,
        EAttr.DamageShotGun => values.DamageShotGun,
        EAttr.DamageHeavyGun => values.DamageHeavyGun,
        EAttr.DamageFire => values.DamageFire,
        EAttr.DamageLighting => values.DamageLighting,
        EAttr.DamageIce => values.DamageIce,
        EAttr.DamagePoison => values.DamagePoison,
        EAttr.DamageExplosion => values.DamageExplosion,
        EAttr.DamageBullet => values.DamageBullet,
        EAttr.DamageRubber => values.DamageRubber,
        EAttr.DamageDrone => values.DamageDrone,
        EAttr.HpRecoveryInterval => values.HpRecoveryInterval,
        EAttr.HpRecoveryPoint => values.HpRecoveryPoint,
        EAttr.ArmorPercent => values.ArmorPercent,
        EAttr.MaxDodge => values.MaxDodge,
        EAttr.AutoUpgradeGun => values.AutoUpgradeGun,
        _ => 0,
    };
}
