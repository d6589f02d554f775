/*
 * Describes bullets and their scripted behaviour as two tables of plain data. A bullet row names a
 * script row through Behaviour and refers by number to rows of buffs, resources and sounds.
 * Bullets with the same id read the same shared row, so what changes during a flight has to be
 * kept outside it.
 */
namespace deploys;

/// <summary>A bullet: its flight, hit, explosion and damage.</summary>
[Table("Bullet")]
public sealed class BulletDp : Deploy<BulletDp>
{
    public int id;
    public string Name;
    public int ClassId;
    [IdOf<ResourceDp>] public int ResourceId;
    public float Scale;
    public float ContTime;
    public BulletMoveMode MoveMode;
    public float ModeParam1, ModeParam2;
    public float Velocity;
    public float Acceleration;
    public float BombRadius;
    public bool BanHit;
    public bool BanTurn;
    public float HitDist;
    [IdOf<BuffDp>] public int AttachBuffId;
    public int SplitCount;
    public float SplitAngle;
    public int HorizCount;
    public float HorizDist;
    public int DamageCount;
    public int BounceCount;
    [IdOf<ResourceDp>] public int BombEffectId;
    [IdOf<ResourceDp>] public int HitEffectId;
    [IdOf<ResourceDp>] public int HitEffectMetal;
    /// <summary>
    /// An empty cell leaves null, not an empty array, so test before indexing. The array belongs to
    /// the shared row and must not be written to.
    /// </summary>
    [IdOf<SoundDp>] public int[]? HitSound;
    [IdOf<SoundDp>] public int[]? DieSound;
    [IdOf<SoundDp>] public int[]? BombSound;
    public CameraShake BombShake;
    public DamageCalc DamageCalc;
    /// <summary>
    /// An empty cell gives 0, so a row that wants a factor of 1 has to state it.
    /// </summary>
    public float DamageFactor;
    public float DamageParam1, DamageParam2;
    public bool BanHitDamage;
    public float BounceDmg;
    public float PeneDmg;
    public EHitRule HitSameTeam;
    public float DamageInterval;
    [IdOf<BulletBehaviourDp>] public int Behaviour;
    public MonsterDieType DieType;
    [IdOf<ResourceDp>] public int DieRedId;
    public int DieResSlot;
    public float DieResScale;
    public EElementType Element1, Element2;
    public bool DisableSplit;
    public bool DisableBounce;
    public bool DisablePene;
    public float BombDamageFactor;
    public bool BanMoveBomb;
}

/// <summary>One trigger and its action in a bullet's script.</summary>
[Table("BulletBehaviour")]
public sealed class BulletBehaviourDp : Deploy<BulletBehaviourDp>
{
    public int id;
    /// <summary>
    /// Without IdOf, this number is not checked against any table's keys, unlike
    /// BulletDp.Behaviour.
    /// </summary>
    public int BindingGroup;
    public BulletBehaviourTrigger TriggerAction;
    public double TriggerParam1, TriggerParam2, TriggerParam3, TriggerParam4, TriggerParam5, TriggerParam6;
    public BulletBehaviourAction Action;
    public double Param1, Param2, Param3, Param4, Param5, Param6;
}
