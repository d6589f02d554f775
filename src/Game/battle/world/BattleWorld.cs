using System.Diagnostics;

namespace Dots;

/// <summary>The entities of one battle and the systems that advance them.</summary>
public sealed partial class BattleWorld : World
{
    readonly BattleSystem[] systems;
    SystemTimes? times;

    /// <param name="schedule">The systems to run, when not those of a whole battle.</param>
    public BattleWorld(Func<BattleWorld, BattleSystem[]>? schedule = null)
    {
        Global = new GlobalAspect(this, Create());
        Commands = new CommandBuffer(this);
        systems = (schedule ?? BattleSchedule.Frame)(this);
    }

    /// <summary>The battle of the open scene, if there is one.</summary>
    public static BattleWorld? Current { get; set; }

    public GlobalAspect Global { get; }

    /// <summary>The entity that holds the request buffers.</summary>
    public Entity Mission => Global.Entity;

    /// <summary>The player, whose entity is null until it has spawned.</summary>
    public PlayerAspect Player => new(this, Single<Data_Player>());

    /// <summary>The config rows, which are empty until the cache has been built.</summary>
    public CacheAspect Cache => CacheAspect.Of(this);

    /// <summary>
    /// The steps in which physics advances. Until the frame rate has been measured a battle takes the longest step
    /// that the bridge would choose, so that its start does not hang on what the battle before it measured.
    /// </summary>
    public FixedStep FixedStep { get; } = new(UISystem.StepOf(UISystem.UnmeasuredLevel));

    /// <summary>The main thread's command buffer. It is played back after every system.</summary>
    public CommandBuffer Commands { get; }

    /// <summary>Advances the battle by one frame. A system that throws is logged, and the others still run.</summary>
    public void Step(float dt)
    {
        for (var index = 0; index < systems.Length; index++)
        {
            var started = times is null ? 0 : Stopwatch.GetTimestamp();
            try
            {
                systems[index].Run(this, dt);
            }
            catch (Exception exception)
            {
                Dbg.Report(exception);
            }
            times?.Add(index, started);
        }
    }

    /// <summary>Starts to time every system, from nothing.</summary>
    public SystemTimes TimeSystems() => times = new SystemTimes(systems);

    public bool Meets(Needs needs) =>
        needs == Needs.Nothing
        || Has<GlobalInitialized>(Mission)
        && ((needs & Needs.Player) != Needs.Player || Player.Exists)
        && ((needs & Needs.Unpaused) != Needs.Unpaused || !Global.InPause);

    public bool IsCreature(Entity entity) => Has<Properties_Creature>(entity);

    public bool IsDead(Entity creature) => IsEnabled<Data_StatusDead>(creature);

    public bool IsPlayer(Entity entity) => Get<Properties_Creature>(entity).Type == CreatureType.LocalPlayer;

    /// <summary>
    /// Living creatures can be given buffs and skills, and so can the fallen player, who may be revived.
    /// </summary>
    public bool CanReceive(Entity entity) =>
        IsPlayer(entity) || IsCreature(entity) && Has<Data_StatusDead>(entity) && !IsDead(entity);

    /// <summary>
    /// Where an entity was when the transforms were last settled. Safe to ask of any entity in a job.
    /// </summary>
    public Vector3 PositionOf(Entity entity) => Get<WorldTransform>(entity).Position;
}
