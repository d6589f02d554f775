/*
 * Builds the systems of a battle as arrays whose element order is the run order. Frame joins three
 * phases, and each phase splices in smaller groups at the place where they belong. Nothing is run
 * or kept here. Work often crosses phases: a gun appends a bullet request to the mission during
 * Simulation, and the factories that serve requests stand in Initialization, so they come to it in
 * the next frame. Moving a system therefore changes which frame's data it sees.
 */
namespace Dots;

/// <summary>
/// Every system of a battle, in the order in which a frame runs them. The order is part of the rules.
/// </summary>
public static class BattleSchedule
{
    /// <summary>
    /// Each call constructs new systems, so calling a phase or group beside Frame yields separate
    /// instances that share only the world.
    /// </summary>
    public static BattleSystem[] Frame(BattleWorld world) =>
        [.. Initialization(world), .. Simulation(world), .. LateSimulation(world)];

    /// <summary>Turns last frame's requests into entities.</summary>
    public static BattleSystem[] Initialization(BattleWorld world) =>
    [
        // Scenes asked for in the frame before arrive before anything else can look for what they bring.
        new SYSTEM_SceneLoading(world),
        .. MissionGroup(world),
        .. CreatureInitGroup(world),
        new SYSTEM_MapUpdate(world),
        .. MonsterSpawnGroup(world),
        new SYSTEM_SubSceneLoader(world),
    ];

    /// <summary>
    /// SYSTEM_Transforms is listed twice, as two instances. The first runs between physics and the
    /// guns; the second follows the groups, so that changes such as the turn that
    /// SYSTEM_GunShootControl gives a gun are covered before LateSimulation.
    /// </summary>
    public static BattleSystem[] Simulation(BattleWorld world) =>
    [
        new SYSTEM_Physics(world),
        new SYSTEM_Transforms(world),
        .. GunGroup(world),
        .. BulletGroup(world),
        .. SkillGroup(world),
        .. BuffGroup(world),
        .. CreatureGroup(world),
        .. PlayerGroup(world),
        .. MonsterGroup(world),
        .. DropItemGroup(world),
        .. EffectGroup(world),
        .. AniSystemGroup(world),
        new SYSTEM_Transforms(world),
    ];

    /// <summary>Shows the frame's outcome and clears away what has ended.</summary>
    public static BattleSystem[] LateSimulation(BattleWorld world) =>
    [
        .. HybridGroup(world),
        .. LateGroup(world),
        new SYSTEM_ProgressBarDestroy(world),
        new SYSTEM_HybridDestroy(world),
        new SYSTEM_HybridDestroy_DamageNumber(world),
        new SYSTEM_FactoryDestroyEntity(world),
        new SYSTEM_Camera(world),
    ];

    /// <summary>
    /// SYSTEM_CacheInitial heads the list and so runs ahead of the gun systems, which look up their
    /// rows through CacheHelper. The factories come after the mission systems, so whatever
    /// Simulation asks of them waits for the next frame.
    /// </summary>
    public static BattleSystem[] MissionGroup(BattleWorld world) =>
    [
        new SYSTEM_CacheInitial(world),
        new SYSTEM_MissionInit(world),
        new SYSTEM_MissionPause(world),
        new SYSTEM_MissionStart(world),
        new SYSTEM_MissionWave(world),
        new SYSTEM_FactoryBuff(world),
        new SYSTEM_FactoryBullet(world),
        new SYSTEM_FactoryDamageNumber(world),
        new SYSTEM_FactoryDropItem(world),
        new SYSTEM_FactoryEffect(world),
        new SYSTEM_FactoryHostEvent(world),
        new SYSTEM_FactoryMonster(world),
        // Removal comes first, so that a skill taken away and given again in one frame survives.
        new SYSTEM_FactorySkillDelete(world),
        new SYSTEM_FactorySkill(world),
    ];

    /// <summary>
    /// Placed between MissionGroup and MonsterSpawnGroup, so the player's spawn and setup systems
    /// run before the monster spawners in a frame.
    /// </summary>
    public static BattleSystem[] CreatureInitGroup(BattleWorld world) =>
    [
        new SYSTEM_LocalPlayerSpawn(world),
        new SYSTEM_PlayerInitial(world),
        new SYSTEM_PlayerHpSet(world),
        new SYSTEM_CreatureAddForce(world),
    ];

    /// <summary>
    /// SYSTEM_FactoryMonster has already run in MissionGroup, so a request made to it from here
    /// would wait a frame.
    /// </summary>
    public static BattleSystem[] MonsterSpawnGroup(BattleWorld world) =>
    [
        new SYSTEM_SpawnWaveInit(world),
        new SYSTEM_SpawnMonster(world),
        new SYSTEM_SpawnMonsterDestroy(world),
    ];

    /// <summary>
    /// SYSTEM_GunInit fills a new magazine before SYSTEM_GunReload can find it short.
    /// SYSTEM_GunShootControl sets InShoot before SYSTEM_GunShoot reads it, and a shot's cost is
    /// off the clip before SYSTEM_GunReload checks it. SYSTEM_GunProcessData comes last, so a
    /// manual reload begins its countdown in the next frame.
    /// </summary>
    public static BattleSystem[] GunGroup(BattleWorld world) =>
    [
        new SYSTEM_GunInit(world),
        new SYSTEM_GunDestroy(world),
        new SYSTEM_GunShootControl(world),
        new SYSTEM_GunWaiting(world),
        new SYSTEM_GunShoot(world),
        new SYSTEM_GunReload(world),
        new SYSTEM_GunProcessData(world),
    ];

    /// <summary>
    /// SYSTEM_BulletDestroy is not in this group but in LateGroup, so it runs only after
    /// HybridGroup.
    /// </summary>
    public static BattleSystem[] BulletGroup(BattleWorld world) =>
    [
        new SYSTEM_BulletCheckMaster(world),
        new SYSTEM_BulletBehaviourTrigger(world),
        new SYSTEM_BulletBehaviourAction(world),
        new SYSTEM_BulletMove(world),
        new SYSTEM_BulletPhysicsInit(world),
        new SYSTEM_BulletPhysicsMove(world),
        new SYSTEM_BulletSplit(world),
        new SYSTEM_BulletHit(world),
        new SYSTEM_BulletBomb(world),
        new SYSTEM_BulletDamageInterval(world),
        new SYSTEM_BulletScale(world),
    ];

    public static BattleSystem[] SkillGroup(BattleWorld world) =>
    [
        new SYSTEM_SkillTimer(world),
        new SYSTEM_SkillTrigger(world),
        new SYSTEM_SkillTarget(world),
        new SYSTEM_SkillAppendEndBuffer(world),
        new SYSTEM_SkillAction(world),
    ];

    /// <summary>
    /// The guns have already run for this frame, so what changes here can affect their shots from
    /// the next frame on.
    /// </summary>
    public static BattleSystem[] BuffGroup(BattleWorld world) =>
    [
        new SYSTEM_BuffRemove(world),
        new SYSTEM_BuffUpdate(world),
    ];

    /// <summary>
    /// SYSTEM_MonsterInitial stands here and not in CreatureInitGroup, so the gun, bullet, skill
    /// and buff systems of a frame run before it.
    /// </summary>
    public static BattleSystem[] CreatureGroup(BattleWorld world) =>
    [
        new SYSTEM_MonsterInitial(world),
        new SYSTEM_CreatureFreeze(world),
        new SYSTEM_CreatureHit(world),
        new SYSTEM_AttrHpRecovery(world),
        new SYSTEM_CreatureProcessData(world),
        new SYSTEM_CreatureDamageNumber(world),
        new SYSTEM_CreatureShootBullet(world),
        new SYSTEM_CreatureRepelStart(world),
        new SYSTEM_CreatureRepel(world),
        new SYSTEM_CreatureRepelCd(world),
        new SYSTEM_CreatureAbsorb(world),
        new SYSTEM_CreatureDashEnter(world),
        new SYSTEM_CreatureDashUpdate(world),
        new SYSTEM_CreatureDisableHurt(world),
        new SYSTEM_CreatureDisableMove(world),
        new SYSTEM_CreatureForceTarget(world),
        new SYSTEM_CreatureCheckGround(world),
        new SYSTEM_CreatureScale(world),
        new SYSTEM_CreatureColor(world),
        new SYSTEM_CreatureForward(world),
        new SYSTEM_CreatureHud(world),
    ];

    /// <summary>
    /// SYSTEM_PlayerCacheAttr stands last, so it runs after the pickups and SYSTEM_PlayerAddAttr of
    /// the same frame.
    /// </summary>
    public static BattleSystem[] PlayerGroup(BattleWorld world) =>
    [
        new SYSTEM_LocalPlayerDps(world),
        new SYSTEM_LocalPlayerHit(world),
        new SYSTEM_PlayerDead(world),
        new SYSTEM_LocalPlayerRevive(world),
        new SYSTEM_PlayerPickup(world),
        new SYSTEM_PlayerPickupSkill(world),
        new SYSTEM_PlayerAddAttr(world),
        new SYSTEM_PlayerCacheAttr(world),
    ];

    /// <summary>
    /// SYSTEM_MonsterDestroy runs before SYSTEM_MonsterDelayDie and SYSTEM_MonsterDie, so it meets
    /// anything those two leave behind only in the next frame.
    /// </summary>
    public static BattleSystem[] MonsterGroup(BattleWorld world) =>
    [
        new SYSTEM_MonsterHatred(world),
        new SYSTEM_MonsterHit(world),
        new SYSTEM_MonsterAgentMove(world),
        new SYSTEM_MonsterAttack(world),
        new SYSTEM_MonsterTeleport(world),
        new SYSTEM_MonsterDestroy(world),
        new SYSTEM_MonsterDelayDie(world),
        new SYSTEM_MonsterDie(world),
        new SYSTEM_MonsterAnimatorStatus(world),
        new SYSTEM_MonsterAnimatorEvent(world),
        new SYSTEM_MonsterAnimatorSpeed(world),
        new SYSTEM_MonsterSound(world),
    ];

    /// <summary>
    /// SYSTEM_DropItemPick precedes SYSTEM_DropItemFly, so a pick can be acted on in the same
    /// frame.
    /// </summary>
    public static BattleSystem[] DropItemGroup(BattleWorld world) =>
    [
        new SYSTEM_DropItemInit(world),
        new SYSTEM_DropItemAddForce(world),
        new SYSTEM_DropItemPick(world),
        new SYSTEM_DropItemFly(world),
    ];

    public static BattleSystem[] EffectGroup(BattleWorld world) =>
    [
        new SYSTEM_DelayDestroyEffect(world),
    ];

    /// <summary>
    /// The last group before the second SYSTEM_Transforms, which therefore still follows any change
    /// made here.
    /// </summary>
    public static BattleSystem[] AniSystemGroup(BattleWorld world) =>
    [
        new SYSTEM_AniDamageNumber(world),
        new SYSTEM_AniEntityStretch(world),
    ];

    /// <summary>
    /// SYSTEM_HybridLink comes first, so the update systems after it can find links made in the
    /// same frame.
    /// </summary>
    public static BattleSystem[] HybridGroup(BattleWorld world) =>
    [
        new SYSTEM_HybridLink(world),
        new SYSTEM_HybridUpdateBase(world),
        new SYSTEM_HybridUpdate_DamageNumber(world),
        new SYSTEM_HybridUpdateMonster(world),
        new SYSTEM_HybridUpdatePlayer(world),
        new SYSTEM_HybridUpdateProgressBar(world),
        new SYSTEM_HybridUpdateGun(world),
    ];

    /// <summary>
    /// UISystem leads, ahead of the removals. SYSTEM_FactoryDestroyEntity follows this group in
    /// LateSimulation, so a destroy request raised here precedes it within the frame.
    /// </summary>
    public static BattleSystem[] LateGroup(BattleWorld world) =>
    [
        new UISystem(world),
        new SYSTEM_BulletDestroy(world),
        new SYSTEM_CreatureEntitiesDestroy(world),
        new SYSTEM_MasterlessDestroy(world),
        new SYSTEM_FactoryEffectDestroy(world),
    ];
}
