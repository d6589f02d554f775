using Palisade.Content;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// A battle without screens or views, on a few fixture rows. Add rows and fill <see cref="FightData"/>, call
/// <see cref="Start"/>, put things on the field, then step. The wall stands at the origin, facing +z.
/// </summary>
public sealed class BattleRig
{
    public const float Dt = 1f / 60;
    public const string WaveTable = "Rig";

    /// <summary>A resource row of scale 1, for anything that needs one.</summary>
    public const int Res = 100;

    /// <summary>A monster row: 100 hit points, 10 attack, 2 tall. It stands still and never strikes.</summary>
    public const int Dummy = 900;

    /// <summary>
    /// Starts a fresh run whose tables hold only the rows that any battle needs, and three empty waves.
    /// </summary>
    public BattleRig(int seed = 1, int workers = 1, string dataFolder = "")
    {
        var host = new HeadlessHost
        {
            Seed = seed, Workers = workers, DataFolder = dataFolder, Settings = AppSettings.Read(),
        };
        App.Start(host, typeof(BattleWorld).Assembly);
        Assets.RegisterAll(typeof(Arena).Assembly);
        Log.Written += (level, text) => Errors.AddRange(level == LogLevel.Error ? [text] : []);
        Jobs.MinRange = 4; // So that a test's few entities really are shared between the workers.

        TableFixture.Blank();
        Rows(new ResourceDp { id = Res, Scale = 1 });
        Rows(new PlayerDp { id = 1 });
        Rows(new AttrLimitDp { id = 1, MaxDodge = 0.6f, MinRange = 5, MaxRange = 60 });
        Rows(new ScenesDp { id = 1, WallResId = Res });
        Rows(new MissionDp { id = 1, SceneId = 1, WaveTable = WaveTable });
        Rows(MonsterRow(Dummy));
        Waves(new WaveSpawnDp { id = 1 }, new WaveSpawnDp { id = 2 }, new WaveSpawnDp { id = 3 });

        FightData.Clear();
        FightData.MissionId = FightData.Wave = FightData.PlayerProps.PlayerId = 1;
        FightData.MonsterProps.Hp = FightData.MonsterProps.Atk = 1;
        FightData.PlayerProps.BaseHp = 100;
    }

    /// <summary>A rig on the shipped tables, in a mission whose first wave comes only when asked for.</summary>
    public static BattleRig Shipped(int missionId, int seed = 1)
    {
        var rig = new BattleRig(seed);
        TabDB.ClearCache();
        XResource.CacheTableZip();

        var mission = MissionDp.GetDeploy(missionId)!;
        FightData.MissionId = missionId;
        (FightData.MonsterProps.Hp, FightData.MonsterProps.Atk) = (mission.Hp, mission.Atk);
        FightData.MonsterProps.Speed = 1;
        return rig;
    }

    public Arena Arena { get; set; } = new();

    /// <summary>Every error logged so far. A system that throws shows up here.</summary>
    public List<string> Errors { get; } = [];

    public BattleWorld World { get; private set; } = null!;
    public GlobalAspect Global => World.Global;
    public Entity Player => World.Player.Entity;

    /// <summary>Every rule of a battle, without the views.</summary>
    public static BattleSystem[] AllRules(BattleWorld world) => HeadlessBattle.Rules(world);

    /// <summary>
    /// The factories, physics and destruction around only the given systems, so that nothing else interferes.
    /// </summary>
    public static Func<BattleWorld, BattleSystem[]> Only(Func<BattleWorld, BattleSystem[]> systems) => world =>
    [
        .. BattleSchedule.MissionGroup(world).Where(system => system is not SYSTEM_FactoryHostEvent),
        new SYSTEM_Physics(world),
        new SYSTEM_Transforms(world),
        .. systems(world),
        new SYSTEM_Transforms(world),
        new SYSTEM_CreatureEntitiesDestroy(world),
        new SYSTEM_FactoryDestroyEntity(world),
    ];

    /// <summary>A row like that of <see cref="Dummy"/>, with whatever the test changes.</summary>
    public static MonsterDp MonsterRow(int id, Action<MonsterDp>? change = null)
    {
        var row = new MonsterDp { id = id, ResId = Res, Scale = 1, Hp = 100, Atk = 10, Height = 2 };
        change?.Invoke(row);
        return row;
    }

    /// <summary>Adds or replaces rows. The battle copies its rows in <see cref="Start"/>, so do this first.</summary>
    public BattleRig Rows<TRow>(params TRow[] rows) where TRow : DeployBase
    {
        TableFixture.Add(rows);
        return this;
    }

    public BattleRig Waves(params WaveSpawnDp[] waves)
    {
        TableFixture.Use("MonsterSpawn/" + WaveTable, waves);
        return this;
    }

    /// <summary>Bakes the arena and leaves everything else to the systems.</summary>
    public BattleWorld Bake(Func<BattleWorld, BattleSystem[]>? schedule = null)
    {
        BattleWorld.Current = World = new BattleWorld(schedule ?? AllRules);
        Baker.BakeScene(World, Arena.Build());
        return World;
    }

    /// <summary>Bakes, initialises the mission and puts up a ready wall. No wave comes unless asked for.</summary>
    public BattleWorld Start(Func<BattleWorld, BattleSystem[]>? schedule = null, bool waves = false)
    {
        World = HeadlessBattle.Open(Arena, schedule ?? AllRules, waves);
        Assert.Empty(Errors);
        return World;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Dt);
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Dt));

    /// <summary>Steps until something is so, and fails the test if that takes too long.</summary>
    public void Until(Func<bool> condition, float withinSeconds = 10)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(
                frame * Dt < withinSeconds, $"Still waiting after {withinSeconds} s. {string.Join('\n', Errors)}");
            Step();
        }
    }

    public Entity Monster(Vector3 pos, int id = Dummy) => FactoryHelper.CreateMonster(World, new MonsterOrder(id, pos));

    /// <summary>Mounts a gun. No view holds it here, so it is put where a muzzle would be.</summary>
    public Entity Gun(int id, int slot = 0, int rarity = 1, GunProps? props = null)
    {
        props ??= new GunProps();
        props.GunId = id;
        var gun = FactoryHelper.CreateGun(World, World.Player, props, slot, rarity);
        World.Place(gun, LocalTransform.At(Arena.BornPos + new Vector3(0, 1.25f, 1)));
        return gun;
    }

    /// <summary>Asks for a buff, which the next step builds.</summary>
    public void Buff(Entity master, int id, Entity attacker = default) =>
        Global.CreateBuffData.Add(new Buffer_CreateBuff { Master = master, BuffId = id, Attacker = attacker });

    /// <summary>Asks for a skill, which the next step builds.</summary>
    public void Skill(Entity master, int id)
    {
        SkillHelper.AddSkill(World, master, id, World.PositionOf(master), World.Commands);
        World.Commands.Playback();
    }

    public ref Properties_Creature Creature(Entity entity) => ref World.Get<Properties_Creature>(entity);

    public List<Entity> All<T>() where T : struct => World.With<T>().ToList();

    public ulong Hash() => World.StateHash();
}
