/*
 * Holds gun data as readonly structs, which Properties_Cache keeps in ConfigRows tables for the
 * battle to read. Each primary constructor takes one source row, and the field initializers copy
 * its values once, so building the struct is the only moment at which the row is read. Sound lists
 * pass through CacheHelper.CreateRandomArray and end up inside the struct by value. A default
 * struct runs no initializer and reads as all zeros, which is also what ConfigRows.TryGet hands
 * out for an unknown id.
 */
namespace Dots;

/// <summary>A gun, as the battle reads it.</summary>
public readonly struct GunCfg(GunDp row)
{
    public readonly int Id = row.id;
    public readonly int ResId = row.ResId;
    public readonly EAttr Combo1 = row.Combo1;
    public readonly EAttr Combo2 = row.Combo2;
    public readonly GunType GunType = row.GunType;
    public readonly float Range = row.Range;
    public readonly int BulletId = row.BulletId;
    public readonly bool MuzzleLoop = row.MuzzleLoop;
    public readonly bool MuzzleFree = row.MuzzleFree;
    public readonly float MuzzleScaleWithRange = row.MuzzleScaleWithRange;
    public readonly int MuzzleResId = row.MuzzleResId;
    public readonly float FireRate = row.FireRate;
    public readonly int ClipCount = row.ClipCount;
    public readonly bool IsHotClip = row.IsHotClip;
    public readonly float ScatteringAngle = row.ScatteringAngle;
    public readonly int BulletCost = row.BulletCost;
    public readonly bool LoopFireSound = row.LoopFireSound;
    public readonly float BaseAtk = row.BaseAtk;
    public readonly IntRandomArray ShootSound = CacheHelper.CreateRandomArray(row.ShootSound);
    public readonly IntRandomArray ReloadSound = CacheHelper.CreateRandomArray(row.ReloadSound);
    public readonly IntRandomArray ReloadSoundStart = CacheHelper.CreateRandomArray(row.ReloadSoundStart);
    public readonly IntRandomArray ChargeSound = CacheHelper.CreateRandomArray(row.ChargeSound);
    public readonly CameraShake ShootShake = row.ShootShake;
    public readonly float Crit = row.Crit;
    public readonly float ChargeTime = row.ChargeTime;
    public readonly int ChargeEffectId = row.ChargeEffectId;
    public readonly float StartWait = row.StartWait;
    public readonly float EndWait = row.EndWait;
    public readonly float Atk1 = row.Atk1;
    public readonly float Atk2 = row.Atk2;
    public readonly float Atk3 = row.Atk3;
    public readonly float Atk4 = row.Atk4;
    public readonly float ReloadTime = row.ReloadTime;
    public readonly int ChaosElementId = row.ChaosElementId;
    public readonly float Recoil = row.Recoil;
    public readonly float BuffFac = row.BuffFac;
}

/// <summary>One alternative of a chaos gun.</summary>
public readonly struct GunChaosCfg(GunChaosDp row)
{
    public readonly int Id = row.id;
    /// <summary>
    /// ConfigRows indexes one id per row, so gathering rows by a second column such as this means
    /// walking Rows, as CreateSkill does for BindingGroup.
    /// </summary>
    public readonly int ChaosId = row.ChaosId;
    public readonly int BulletId = row.BulletId;
    public readonly int MuzzleId = row.MuzzleId;
    public readonly EElementType ElementId = row.ElementId;
    public readonly int ChargeEffectId = row.ChargeEffectId;
}

/// <summary>The bonus for two to six guns that share a combo attribute.</summary>
public readonly struct GunComboCfg(GunComboDp row)
{
    public readonly EAttr Id = row.id;
    /// <summary>
    /// The digit is the number of guns that share the attribute. A count below 2 or above 6 has no
    /// field, so the reader must settle that case before choosing one.
    /// </summary>
    public readonly float Attr2 = row.Attr2;
    public readonly float Attr3 = row.Attr3;
    public readonly float Attr4 = row.Attr4;
    public readonly float Attr5 = row.Attr5;
    public readonly float Attr6 = row.Attr6;
}
