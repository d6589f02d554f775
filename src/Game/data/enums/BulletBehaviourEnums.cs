/*
 * Pairs the moment a bullet's script fires with the effect it then has. Both enums use 0 for None,
 * so a field left at its default names no trigger and no action. The numbers are written out, so
 * reordering lines is harmless, but renumbering a member changes what a number already stored
 * elsewhere means.
 */
namespace deploys;

/// <summary>What sets off a bullet's scripted behaviour.</summary>
public enum BulletBehaviourTrigger
{
    None = 0,
    Delay = 1,
    Interval = 2,
    OnVelocityLess = 3,
    OnVelocityGreater = 4,
    OnFlyDist = 5,
    OnFlyOver = 6,
    OnHitEnemy = 7,
    OnKillEnemy = 8,
    OnHitGround = 9,
    BeforeDestroy = 10,
    OnExplosion = 11,
    OnHitObstacle = 12,
    HeadingTargetOver = 13,
}

/// <summary>What a bullet's scripted behaviour does.</summary>
public enum BulletBehaviourAction
{
    None = 0,
    bh_AddDamageCount = 1,
    bh_AddBounceCount = 2,
    bh_AddContTime = 3,
    bh_AddElementFactor = 4,
    bh_AddDist = 5,
    bh_Explosion = 6,
    bh_ShootDoodad = 7,
    bh_AddBuff = 8,
    bh_RemoveBuff = 9,
    bh_BindToHitEnemy = 10,
    bh_Taunt = 11,
    bh_SetVelocity = 12,
    bh_AimRandomEnemy = 13,
    bh_SetObstacleBombDelay = 14,
    bh_BindEffect = 15,
    bh_SetBanContTimeBomb = 16,
    AimPlayer = 17,
    AimNearEnemy = 18,
    SelfExplosion = 19,
    HeadingToNearEnemy = 20,
    HeadingToPlayer = 21,
    HeadingToSummon = 22,
    AddScale = 23,
    AddScaleTimer = 24,
    ReverseDirection = 25,
    AbsorbEnemy = 26,
}
