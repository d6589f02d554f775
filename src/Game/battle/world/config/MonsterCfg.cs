/*
 * Turns monster, monster sound and drop rows into readonly structs that the battle reads from the
 * tables in Properties_Cache. The constructors copy everything once, and the loose movement and
 * attack columns of a monster are grouped into two small records on the way. MonsterAttackCfg then
 * gives names to its numbered parameters, computing them on each read instead of storing them
 * twice.
 */
namespace Dots;

/// <summary>A monster or a summon, as the battle reads it.</summary>
public readonly struct MonsterCfg(MonsterDp row)
{
    public readonly int Id = row.id;
    public readonly float Scale = row.Scale;
    public readonly float EffectScale = row.EffectScale;
    public readonly float Mass = row.Mass;
    public readonly int BindBulletId = row.BindBulletId;
    public readonly float HatredRange = row.HatredRange;
    public readonly MonsterTag Tag = row.Tag;
    /// <summary>
    /// The arguments are matched by position and four of them are plain numbers, so two columns
    /// swapped here would still compile.
    /// </summary>
    public readonly MonsterMoveCfg Move = new(
        row.MoveMode, row.MoveSpeed, row.MoveSpeedRange, row.MoveParam1, row.MoveParam2);
    /// <summary>
    /// Param1 to Param5 keep the order of the columns, and the named properties of MonsterAttackCfg
    /// depend on that order.
    /// </summary>
    public readonly MonsterAttackCfg Attack = new(
        row.AttackMode, row.AttackParam1, row.AttackParam2, row.AttackParam3, row.AttackParam4, row.AttackParam5);
    public readonly bool BanTurn = row.BanTurn;
    public readonly bool BanBuff = row.BanBuff;
    public readonly bool BanAutoTarget = row.BanAutoTarget;
    public readonly bool BanBulletHit = row.BanBulletHit;
    public readonly bool BanHurt = row.BanHurt;
    public readonly bool BanAbsorb = row.BanAbsorb;
    public readonly bool ShowHp = row.ShowHp;
    public readonly float Hp = row.Hp;
    public readonly float Atk = row.Atk;
    public readonly float DelayDestroySec = row.DelayDestroySec;
    public readonly int ResId = row.ResId;
    public readonly int DieResId = row.DieResId;
    public readonly int DieSound = row.DieSound;
    public readonly bool IsMetal = row.IsMetal;
    public readonly bool LockDieEffect = row.LockDieEffect;
    public readonly float RepelCd = row.RepelCd;
    public readonly float MoveAniSpeed = row.MoveAniSpeed;
    public readonly float Height = row.Height;
    public readonly int IdleSound = row.IdleSound;
    public readonly MonsterPrefab PrefabType = row.PrefabType;
}

/// <summary>How a monster moves.</summary>
public readonly record struct MonsterMoveCfg(
    MonsterMoveMode Mode, float MoveSpeed, float MoveSpeedRange, float Param1, float Param2);

/// <summary>How a monster attacks.</summary>
public readonly record struct MonsterAttackCfg(
    MonsterAttackMode Mode, float Param1, float Param2, float Param3, float Param4, float Param5)
{
    /// <summary>
    /// The cast drops any fraction, so 1203.0 gives 1203 and 12.9 gives 12. A float holds whole
    /// numbers exactly only up to 16,777,216, which bounds the ids that can pass through it.
    /// Nothing here looks at Mode, so the caller must know that the mode uses Param1 as a bullet.
    /// </summary>
    public int BulletId => (int)Param1;
    public float CycleSeconds => Param2;
    public float Radius => Param3;

    /// <summary>How far into each cycle the strike comes.</summary>
    public float StrikeSeconds => Param4;

    /// <summary>
    /// Cut to a whole number in the same way as BulletId.
    /// </summary>
    public int MuzzleEffectId => (int)Param5;
}

/// <summary>The calls that a monster picks from.</summary>
public readonly struct MonsterSoundCfg(MonsterSoundDp row)
{
    public readonly int Id = row.id;
    public readonly IntRandomArray IdleSounds = CacheHelper.CreateRandomArray(row.IdleSounds);
}

/// <summary>A drop, as the battle reads it.</summary>
public readonly struct DropItemCfg(DropItemDp row)
{
    public readonly int Id = row.id;
    public readonly bool CanMagnet = row.CanMagnet;
    public readonly int ResourceId = row.ResourceId;
    public readonly float Scale = row.Scale;
    public readonly int PickupSound = row.PickSound;
    public readonly DropItemAction Action = row.Action;
    /// <summary>
    /// The parameters stay doubles because their meaning depends on Action; RowParameters supplies
    /// the readings as int, float, flag or filter.
    /// </summary>
    public readonly double Param1 = row.Param1;
    public readonly double Param2 = row.Param2;
    public readonly double Param3 = row.Param3;
    public readonly double Param4 = row.Param4;
    public readonly float RotateSpeed = row.RotateSpeed;
    public readonly float AutoDelay = row.AutoDelay;
}
