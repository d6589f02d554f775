using Palisade.Content;

namespace Palisade.Dev;

/// <summary>
/// A battle world without screens or views, on the tables that are loaded and the hand-over in
/// <see cref="FightData"/>. Tests and trials put things on its field and step it.
/// </summary>
public static class HeadlessBattle
{
    /// <summary>Starts a run on the shipped tables, in which one battle after another can be opened.</summary>
    public static void StartShipped(int seed = 1, int workers = 1)
    {
        App.Start(new HeadlessHost { Seed = seed, Workers = workers, Settings = AppSettings.Read() },
            typeof(BattleWorld).Assembly);
        Assets.RegisterAll(typeof(Arena).Assembly);
        TabDB.ClearCache();
        XResource.CacheTableZip();
    }

    /// <summary>Bakes the arena, then initialises the mission and puts up a ready wall.</summary>
    /// <param name="waves">Whether the mission's waves come by themselves.</param>
    public static BattleWorld Open(Arena arena, Func<BattleWorld, BattleSystem[]> schedule, bool waves = false)
    {
        var world = BattleWorld.Current = new BattleWorld(schedule);
        // No frame rate is measured without the views and the bridge, so the bodies move once a frame here.
        world.FixedStep.Timestep = (float)HeadlessHost.FrameSeconds;
        Baker.BakeScene(world, arena.Build());
        new SYSTEM_CacheInitial(world).Run(world, 0);
        new SYSTEM_MissionInit(world).Run(world, 0);
        if (!waves)
            world.Remove<Tag_MissionStart>(world.Mission);

        var input = FightData.PlayerProps;
        FactoryHelper.CreatePlayer(world, input.PlayerId, arena.BornPos, input.BaseHp, input.CurrHp, input.BaseAtk);
        var player = world.Player.Entity;
        world.Disable<Tag_PlayerInit>(player);
        world.Add<Tag_PlayerInitOver>(player);
        world.Physics.Step(0);
        return world;
    }

    /// <summary>Every rule of a battle, without the views and the two bridges to the game layer.</summary>
    /// <remarks>The bridges are left out, so that the events and sounds that they would take can be read.</remarks>
    public static BattleSystem[] Rules(BattleWorld world) =>
    [
        .. BattleSchedule.Initialization(world).Where(IsRule),
        .. BattleSchedule.Simulation(world),
        .. BattleSchedule.LateGroup(world).Where(IsRule),
        new SYSTEM_FactoryDestroyEntity(world),
    ];

    static bool IsRule(BattleSystem system) => system is not (UISystem or SYSTEM_FactoryHostEvent);
}
