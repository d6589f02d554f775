/*
 * Gives named access to the components and buffers of one entity, so that systems share mission,
 * wave and pause state without keeping copies of it. The component properties look their data up
 * in the world on each access, so a write made through one is seen by the next reader. BattleWorld
 * creates the entity in its constructor, and MissionAuthoring adds the templates and buffers when
 * the scene is baked, so the buffer properties depend on that bake. Code on the main thread can
 * add to the buffers directly, while jobs queue their appends in a command buffer that is played
 * back later.
 */
namespace Dots;

/// <summary>
/// The mission entity: the battle's shared state and its request buffers. A job only reads it, and makes its requests
/// with <c>commands.Append(world.Mission, request)</c>.
/// </summary>
public sealed class GlobalAspect(World world, Entity entity)
{
    /// <summary>The rate, per second, at which guns turn towards their aim.</summary>
    public const float GunTurnSpeed = 12;

    public Entity Entity => entity;

    /// <summary>
    /// Returned by ref, so assigning to a field changes the stored component. Copying the result
    /// into a plain local breaks that link, and later writes to the local are lost.
    /// </summary>
    public ref Data_Mission Mission => ref world.Get<Data_Mission>(Entity);
    public ref Data_MonsterPause MonsterPause => ref world.Get<Data_MonsterPause>(Entity);
    public ref Data_CurrentBoss Boss => ref world.Get<Data_CurrentBoss>(Entity);
    /// <summary>
    /// A draw steps the state in place, so call it through this ref. Drawing from a copy would
    /// leave the stored state unchanged and give the next caller the same number.
    /// </summary>
    public ref RandomSeed Random => ref world.Get<RandomSeed>(Entity);
    public ref UUid Uid => ref world.Get<UUid>(Entity);
    /// <summary>
    /// Filled once by MissionAuthoring from the templates it bakes. An entry is the null entity
    /// when its template could not be loaded, so a null here means there is nothing to copy.
    /// </summary>
    public ref readonly Prefab_ResourceEntity Prefabs => ref world.Get<Prefab_ResourceEntity>(Entity);

    /// <summary>
    /// Filled while baking, with one row for each path. It stays empty when the scene names no
    /// paths or when its two lists differ in length.
    /// </summary>
    public Buffer<Buffer_MonsterBorn> MonsterBornList => world.Buffer<Buffer_MonsterBorn>(Entity);
    public Buffer<Buffer_EntityDestroy> EntityDestroyBuffer => world.Buffer<Buffer_EntityDestroy>(Entity);
    public Buffer<Buffer_BulletCreate> BulletCreateBuffer => world.Buffer<Buffer_BulletCreate>(Entity);
    public Buffer<Buffer_EffectCreate> EffectCreateBuffer => world.Buffer<Buffer_EffectCreate>(Entity);
    public Buffer<Buffer_DropItemCreate> DropItemCreateBuffer => world.Buffer<Buffer_DropItemCreate>(Entity);
    public Buffer<Buffer_SummonMonsterCreate> SummonCreateBuffer => world.Buffer<Buffer_SummonMonsterCreate>(Entity);
    public Buffer<Buffer_MonsterCreate> MonsterCreateBuffer => world.Buffer<Buffer_MonsterCreate>(Entity);
    public Buffer<Buffer_ProgressBarCreate> ProgressBarCreateBuffer => world.Buffer<Buffer_ProgressBarCreate>(Entity);
    public Buffer<Buffer_PlaySound> PlaySoundBuffer => world.Buffer<Buffer_PlaySound>(Entity);
    public Buffer<Buffer_PlayCameraShake> PlayCameraShakeBuffer => world.Buffer<Buffer_PlayCameraShake>(Entity);
    public Buffer<Buffer_ControllerShake> ControllerShakeBuffer => world.Buffer<Buffer_ControllerShake>(Entity);
    public Buffer<Buffer_DamageNumberCreate> DamageNumberCreateBuffer =>
        world.Buffer<Buffer_DamageNumberCreate>(Entity);
    public Buffer<Buffer_CreateBuff> CreateBuffData => world.Buffer<Buffer_CreateBuff>(Entity);
    public Buffer<Buffer_CreateSkill> CreateSkillBuffer => world.Buffer<Buffer_CreateSkill>(Entity);
    public Buffer<Buffer_RemoveSkill> RemoveSkillBuffer => world.Buffer<Buffer_RemoveSkill>(Entity);
    public Buffer<Buffer_DestroyEffectByFrom> EffectDestroyBuffer => world.Buffer<Buffer_DestroyEffectByFrom>(Entity);
    public Buffer<Buffer_MonsterDieEvent> MonsterDieEvent => world.Buffer<Buffer_MonsterDieEvent>(Entity);

    /// <summary>
    /// These return by value, so callers can read the mission's settings but not assign to them
    /// here. A change has to go through the Mission ref.
    /// </summary>
    public int MissionId => Mission.MissionId;
    public int WallResId => Mission.WallResId;
    public int WaveTotal => Mission.WaveTotal;
    public float WidthRange => Mission.WidthRange;
    public float MonsterBrightness => Mission.MonsterBrightness;
    public float MonsterHp => Mission.MonsterHp;
    public float MonsterAtk => Mission.MonsterAtk;
    public float MonsterSpeed => Mission.MonsterSpeed;
    public EResolution Quality => Mission.Quality;
    public EFightMode FightMode => Mission.FightMode;
    public Vector3 PlayerBornPos => Mission.PlayerBornPos;
    public MissionDifficultInfo DifficultInfo => Mission.DifficultInfo;

    /// <summary>
    /// From here on the properties return refs into Data_Mission, so an assignment such as InPause
    /// = true lands in the component itself.
    /// </summary>
    public ref float Time => ref Mission.Time;
    public ref bool MapInited => ref Mission.MapInited;
    /// <summary>
    /// Decides whether systems that need Needs.Unpaused run: BattleWorld.Meets reads it only after
    /// finding GlobalInitialized on this entity. SYSTEM_Physics still runs while it is set, but
    /// advances by zero so that queries stay current.
    /// </summary>
    public ref bool InPause => ref Mission.InPause;
    public ref bool PauseTag => ref Mission.PauseTag;
    public ref bool UnPauseTag => ref Mission.UnpauseTag;
    public ref bool BanBombEffect => ref Mission.BanBombEffect;
    public ref bool BanHurtNumber => ref Mission.BanHurtNumber;
    public ref bool BanAutoAim => ref Mission.BanAutoAim;
    public ref Quaternion CameraRotation => ref Mission.CameraRotation;
    public ref Vector3 CameraPos => ref Mission.CameraPos;
    public ref Vector3 UIMaterialPos => ref Mission.UIMaterialPos;
    public ref Vector3 UIGoldPos => ref Mission.UIGoldPos;

    public ref int WaveId => ref Mission.WaveId;
    public ref bool InWave => ref Mission.InWave;
    public ref bool WaveTimerOverFlag => ref Mission.WaveTimerOverFlag;
    public ref float WaveTotalTime => ref Mission.WaveTotalTime;
    public ref float WaveCurTime => ref Mission.WaveCurTime;
    public ref float WaveHp => ref Mission.WaveHp;
    public ref float WaveAtk => ref Mission.WaveAtk;
    public ref float WaveSpeed => ref Mission.WaveSpeed;
    public ref float WavePerMaterial => ref Mission.WavePerMaterial;
    public ref float WaveSaveMaterial => ref Mission.WaveSaveMaterial;
    public ref float WavePerGoldProb => ref Mission.WavePerGoldProb;
    public ref int WavePerGold => ref Mission.WavePerGold;
    public ref int NoDropMaterialCount => ref Mission.NoDropMaterialCount;
    public ref int CurrBossCount => ref Mission.CurrBossCount;
    public ref int TotalMonsterCount => ref Mission.TotalMonsterCount;

    /// <summary>
    /// Kept in a component apart from InPause. Setting it does not stop any system through
    /// BattleWorld.Meets, so code that should honour it must test it itself.
    /// </summary>
    public ref bool InMonsterPause => ref MonsterPause.InMonsterPause;
    public ref bool PauseMonsterTag => ref MonsterPause.PauseMonsterTag;
    public ref bool UnPauseMonsterTag => ref MonsterPause.UnpauseMonsterTag;

    /// <summary>An id that nothing else in this battle has.</summary>
    public uint GetUid() => ++Uid.Value;

    /// <summary>Asks for an entity to go at the end of the frame. False when that has already been asked.</summary>
    public bool TryRequestDestroy(Entity doomed)
    {
        // The search compares whole requests, and a request is built from nothing but the entity,
        // so two for the same entity match. For example, a first call adds a row and returns true,
        // and a second returns false and leaves that one row.
        var request = new Buffer_EntityDestroy(doomed);
        if (EntityDestroyBuffer.AsSpan().Contains(request))
            return false;
        // Added at once rather than through commands, so the next call in the same system already
        // finds it. An append still waiting in a command buffer is not in this list and is not
        // seen by the search.
        EntityDestroyBuffer.Add(request);
        return true;
    }
}
