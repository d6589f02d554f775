/*
 * Holds read-only copies of two kinds of config row: a bullet's settings, and the trigger and
 * action pairs that script a bullet. CacheHelper.Build constructs them once per table row, and the
 * battle then fetches them by id through CacheHelper or CacheAspect. The fields are straight
 * copies except for the three sound lists, which are cut to a fixed size, and the bomb damage
 * factor, which has a default.
 */
namespace Dots;

/// <summary>A bullet, as the battle reads it.</summary>
public readonly struct BulletCfg(BulletDp row)
{
    public readonly int Id = row.id;
    public readonly int ResourceId = row.ResourceId;
    public readonly int ClassId = row.ClassId;
    public readonly float Scale = row.Scale;
    public readonly float ContTime = row.ContTime;
    public readonly BulletMoveMode MoveMode = row.MoveMode;
    public readonly float ModeParam1 = row.ModeParam1;
    public readonly float ModeParam2 = row.ModeParam2;
    public readonly float Velocity = row.Velocity;
    public readonly float Acceleration = row.Acceleration;
    public readonly float BombRadius = row.BombRadius;
    public readonly float HitDist = row.HitDist;
    public readonly bool BanHit = row.BanHit;
    public readonly bool BanTurn = row.BanTurn;
    public readonly int AttachBuffId = row.AttachBuffId;
    public readonly int HorizCount = row.HorizCount;
    public readonly float HorizDist = row.HorizDist;
    public readonly int SplitCount = row.SplitCount;
    public readonly float SplitAngle = row.SplitAngle;
    public readonly int DamageCount = row.DamageCount;
    public readonly int BounceCount = row.BounceCount;
    public readonly int BombEffectId = row.BombEffectId;
    public readonly int HitEffectId = row.HitEffectId;
    public readonly int HitEffectMetal = row.HitEffectMetal;
    public readonly DamageCalc DamageCalc = row.DamageCalc;
    public readonly float DamageFactor = row.DamageFactor;
    public readonly float DamageParam1 = row.DamageParam1;
    public readonly float DamageParam2 = row.DamageParam2;
    public readonly bool BanHitDamage = row.BanHitDamage;
    /// <summary>
    /// The sound columns are lists of any length, or null. CreateRandomArray turns each into ten
    /// fixed slots, with 0 in the unused ones, so ids after the tenth are dropped and can't be
    /// drawn.
    /// </summary>
    public readonly IntRandomArray HitSound = CacheHelper.CreateRandomArray(row.HitSound);
    public readonly IntRandomArray DieSound = CacheHelper.CreateRandomArray(row.DieSound);
    public readonly IntRandomArray BombSound = CacheHelper.CreateRandomArray(row.BombSound);
    public readonly float BounceDmg = row.BounceDmg;
    public readonly float PeneDmg = row.PeneDmg;
    public readonly CameraShake BombShake = row.BombShake;
    public readonly EHitRule HitSameTeam = row.HitSameTeam;
    public readonly float DamageInterval = row.DamageInterval;
    public readonly int Behaviour = row.Behaviour;
    public readonly MonsterDieType DieType = row.DieType;
    /// <summary>
    /// The row's column is spelled DieRedId, so search for that name when tracing this value back
    /// to the table.
    /// </summary>
    public readonly int DieResId = row.DieRedId;
    public readonly int DieResSlot = row.DieResSlot;
    public readonly float DieResScale = row.DieResScale;
    public readonly EElementType Element1 = row.Element1;
    public readonly EElementType Element2 = row.Element2;
    public readonly bool DisableSplit = row.DisableSplit;
    public readonly bool DisableBounce = row.DisableBounce;
    public readonly bool DisablePene = row.DisablePene;
    /// <summary>
    /// A factor of 0 or less in the table counts as not set and becomes 1, which leaves a product
    /// unchanged: 0 gives 1, 0.5 stays 0.5. The default comes from this initializer, so it doesn't
    /// apply to the zeroed struct of a missed lookup, where the factor is 0.
    /// </summary>
    public readonly float BombDamageFactor = row.BombDamageFactor > 0 ? row.BombDamageFactor : 1;
    public readonly bool BanMoveBomb = row.BanMoveBomb;
}

/// <summary>One trigger and its action in a bullet's script.</summary>
public readonly struct BulletBehaviourCfg(BulletBehaviourDp row)
{
    public readonly int Id = row.id;
    public readonly int BindingGroup = row.BindingGroup;
    public readonly BulletBehaviourTrigger TriggerAction = row.TriggerAction;
    /// <summary>
    /// These six values sit beside the trigger, and Param1 to Param6 below sit beside the action.
    /// The two sets are separate columns, so TriggerParam1 and Param1 are unrelated despite the
    /// shared number.
    /// </summary>
    public readonly double TriggerParam1 = row.TriggerParam1;
    public readonly double TriggerParam2 = row.TriggerParam2;
    public readonly double TriggerParam3 = row.TriggerParam3;
    public readonly double TriggerParam4 = row.TriggerParam4;
    public readonly double TriggerParam5 = row.TriggerParam5;
    public readonly double TriggerParam6 = row.TriggerParam6;
    public readonly BulletBehaviourAction Action = row.Action;
    public readonly double Param1 = row.Param1;
    public readonly double Param2 = row.Param2;
    public readonly double Param3 = row.Param3;
    public readonly double Param4 = row.Param4;
    public readonly double Param5 = row.Param5;
    public readonly double Param6 = row.Param6;
}
