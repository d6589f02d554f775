/*
 * Follows a mission from its loading through the start and end of waves, and covers the map,
 * scenes, sub-scenes and physics timing around it. Each test starts the rig with just the systems
 * it needs, either the mission group or a few named ones. Tests about waves use BeginWave to enter
 * a running wave directly, then step and read the mission's global state, tags and event buffers.
 */
using Palisade.Content;

namespace Palisade.Tests;

public class MissionTests
{
    readonly BattleRig rig = new();

    BattleWorld World => rig.World;

    [Fact]
    public void TheGeneratorGivesTheKnownXorshiftSequence()
    {
        var random = new RandomSeed { Value = 1 };
        // The generator returns its state before advancing it, so a seed of 1 yields 1 first. The
        // same rule makes 0x80000000 exactly 0.5, and the largest state shows that NextInt
        // excludes its upper bound.
        Assert.Equal([1u, 270369u, 67634689u], [random.NextUInt(), random.NextUInt(), random.NextUInt()]);
        Assert.Equal(2312421527u, RandomSeed.FromIndex(1).Value);
        Assert.Equal(0.5f, new RandomSeed { Value = 0x80000000 }.NextFloat());
        Assert.Equal(99_998, new RandomSeed { Value = uint.MaxValue }.NextInt(1, 99_999));
    }

    [Fact]
    public void TheFirstWaveIsAskedForAfterHalfASecondEvenInAPause()
    {
        rig.Start(BattleSchedule.MissionGroup, waves: true);
        rig.Global.InPause = true;
        rig.Seconds(0.45f);
        Assert.False(World.Has<Tag_SpawnWaveInit>(World.Mission));
        rig.Seconds(0.1f);
        Assert.True(World.Has<Tag_SpawnWaveInit>(World.Mission));
        // Battle time is still 0, so the half second is counted on a clock that the pause does not
        // stop.
        Assert.Equal((0f, 3, 2u), (rig.Global.Time, rig.Global.WaveTotal, rig.Global.GetUid()));
    }

    [Fact]
    public void AMissingRowIsReportedOnceAndTheBattleStartsWhenItComes()
    {
        FightData.MissionId = 7;
        rig.Bake(BattleSchedule.MissionGroup);
        // Several frames pass without the row, yet one error is allowed. The lookup must still go
        // on, because a single step is enough once the row is there.
        rig.Step(5);
        Assert.Contains("Mission row 7", Assert.Single(rig.Errors));

        rig.Rows(new MissionDp { id = 7, SceneId = 1, WaveTable = BattleRig.WaveTable }).Step();
        Assert.True(World.Has<GlobalInitialized>(World.Mission));
    }

    /// <summary>
    /// Wave 1 ends only when its time is up and nothing is alive, even if nothing was released.
    /// Wave 3 does not wait for its 99 seconds, but needs at least one monster released and none
    /// alive; without the release check it would end before it began.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 1, 0, false)]
    [InlineData(1, 0, 1, 1, false)]
    [InlineData(1, 0, 0, 0, true)]
    [InlineData(3, 99, 1, 0, true)]
    [InlineData(3, 99, 0, 0, false)]
    [InlineData(3, 99, 1, 1, false)]
    public void AWaveEndsWhenItIsSpentAndEmpty(int wave, float secondsLeft, int released, int alive, bool ends)
    {
        BeginWave(wave, secondsLeft);
        World.Add(World.Create(), new Properties_SpawnMonster { RefreshedCount = released, AliveCount = alive });
        rig.Step();
        Assert.Equal(ends, !rig.Global.InWave);
    }

    [Fact]
    public void AWavesEndTakesBackItsBonusesAndTellsTheScreensOnce()
    {
        BeginWave(2, secondsLeft: 0);
        World.Player.PlayerWaveAttr.Add(new(2, EAttr.Armor, 5));
        World.Player.PlayerWaveAttr.Add(new(3, EAttr.Armor, 9));
        Entity passing = rig.Monster(default), lasting = rig.Monster(default);
        World.Append(rig.Player, new Buffer_SummonEntities(passing, DestroyOnWaveEnd: true));
        World.Append(rig.Player, new Buffer_SummonEntities(lasting, DestroyOnWaveEnd: false));
        // Further frames after the end would reveal a bonus taken back twice or a repeated event.
        // Only the bonus of wave 2 is reversed; that of wave 3 stays.
        rig.Step(3);

        Assert.Equal(-5, Assert.Single(World.Player.AddAttrBuffers.ToArray()).Value);
        Assert.Equal([new(EventToTS.WaveEnd, 2)], World.Buffer<Buffer_UIUpdate>(rig.Player).ToArray());
        Assert.Equal([passing], World.Enabled<Data_EnterDieTag>().ToList());
    }

    [Fact]
    public void AQuickNextWaveIsNotCaughtByTheLastOnesClear()
    {
        BeginWave(1, secondsLeft: 0);
        var straggler = rig.Monster(default);
        rig.Seconds(2);
        Assert.False(World.IsEnabled<Data_EnterDieTag>(straggler));

        // The next wave begins while the straggler of the last one still stands. The clear must
        // reach the straggler but spare the monster that arrives after this step.
        World.Add<Tag_SpawnWaveInit>(World.Mission);
        rig.Step();
        rig.Monster(default);
        rig.Seconds(2);
        Assert.Equal([straggler], World.Enabled<Data_EnterDieTag>().ToList());
    }

    [Fact]
    public void TheMapIsTiledAroundThePlayerWithItsObstacles()
    {
        rig.Arena = new Arena { ChunkSize = new(40, 60), Obstacles = [(new(10, 0, 0), new(2, 3, 2))] };
        rig.Start(BattleRig.Only(world => [new SYSTEM_MapUpdate(world)]));
        rig.Step(2);
        Assert.Equal(8, rig.All<Data_MapComponent>().Count);
        // The obstacle at x = 10 repeats with each 40 by 60 chunk, so it is also found at 10 - 40
        // = -30 and 0 + 60 = 60, with its top at 3.
        Assert.Equal(3, PhysicsHelper.GetGroundPos(World, new(-30, 9, 60), containsObstacle: true).Y, 3);

        World.Place(rig.Player, LocalTransform.At(new(20, 0, 0)));
        rig.Step();
        World.Place(rig.Player, LocalTransform.Identity);
        rig.Step();
        // Moving half a chunk aside and back leaves three more tiles than before.
        Assert.Equal(11, rig.All<Data_MapComponent>().Count);
    }

    [Fact]
    public void ASceneRunsItsBattleUntilItIsClosed()
    {
        Assets.RegisterTemplate("Field", () => new Node().With(new Arena { BornPos = new(1, 5, 2) }.Build()));
        Stage.LoadSceneNow("Field");
        App.Step(3);
        var world = BattleWorld.Current!;
        Assert.Equal(new Vector3(1, 0.2f, 2), world.Global.PlayerBornPos);

        Stage.UnloadScene("Field");
        var time = world.Global.Time;
        App.Step();
        // Time above 0 proves that the battle did run before it was closed.
        Assert.True(time > 0 && time == world.Global.Time);
        Assert.Null(BattleWorld.Current);
    }

    [Fact]
    public void OnlyTheSubSceneAskedForLastIsLoadedAndItArrivesInTheNextFrame()
    {
        rig.Start(world => [new SYSTEM_SceneLoading(world), new SYSTEM_SubSceneLoader(world)]);
        var scenes = World.AddBuffer<SceneLoaderBuffer>(World.Create());
        // Each scene has its own number of solids, so the count tells which one was loaded. Id 2
        // is listed twice, and the first entry, Hill, must win.
        foreach (var (id, path, solids) in new[] { (1, "Cave", 1), (2, "Hill", 2), (2, "Dune", 3) })
        {
            Assets.RegisterTemplate(path, () => new Node().With([.. Enumerable.Range(0, solids).Select(_ =>
                new Node().With(new SolidAuthoring(Collider.Sphere(1, default))))]));
            scenes.Add(new(path, id));
        }
        void Ask(int id) => World.Add(World.Create(), new SubSceneRequest(id));
        (string, int)[] Loaded() => [.. rig.All<Data_SceneLoad>().Select(scene => (
            World.Get<Data_SceneLoad>(scene).Reference,
            rig.All<Data_InScene>().Count(entity => World.Get<Data_InScene>(entity).Scene == scene)))];

        Ask(1);
        Ask(2);
        rig.Step();
        Assert.Empty(rig.All<SubSceneRequest>());
        Assert.Equal([("Hill", 0)], Loaded());
        rig.Step();
        Assert.Equal([("Hill", 2)], Loaded());

        // Asking for the loaded scene again must replace it with a new entity, not keep the old
        // one or add a second.
        var first = SYSTEM_SubSceneLoader.CurrScene;
        Ask(2);
        rig.Step(2);
        Assert.Equal([("Hill", 2)], Loaded());
        Assert.NotEqual(first, SYSTEM_SubSceneLoader.CurrScene);

        // No scene has this id, so the current one is unloaded with its contents and nothing takes
        // its place.
        Ask(9);
        rig.Step(2);
        Assert.Empty(Loaded());
        Assert.Empty(rig.All<Data_InScene>());
        Assert.True(SYSTEM_SubSceneLoader.CurrScene.IsNull);
    }

    [Fact]
    public void BodiesMoveInTheWorldsFixedStepsWhileQueriesSeeEveryFrame()
    {
        rig.Start(world => [new SYSTEM_Physics(world)]);
        World.FixedStep.Timestep = 0.05f;
        var filter = new LayerFilter(PhysicsLayers.Creature, uint.MaxValue);
        var ball = World.Create();
        World.Place(ball, LocalTransform.At(new(0, 5, 0)));
        World.Add(ball, Collider.Sphere(0.5f, filter));
        World.Add(ball, new Body(mass: 1, gravityFactor: 0, drag: 0) { Velocity = new(0, 0, 10) });

        var path = new List<float>();
        for (var frame = 0; frame < 6; frame++)
        {
            rig.Step();
            path.Add(World.Get<LocalTransform>(ball).Position.Z);
        }
        // One fixed step moves the ball 10 * 0.05 = 0.5, and here a step falls due on the third
        // and sixth frames only.
        Assert.Equal([0, 0, 0.5f, 0.5f, 0.5f, 1], path.Select(z => MathF.Round(z, 3)));

        World.Get<LocalTransform>(ball).Position = new(20, 5, 0);
        // No fixed step is due in this frame, yet the overlap query must find the ball at its new
        // place.
        rig.Step();
        using var hits = PhysicsHelper.Overlap(World, PhysicsLayers.Creature, new(20, 5, 0), 0.1f);
        Assert.Equal(ball, Assert.Single(hits).Entity);
    }

    /// <summary>
    /// A boundary rate belongs to the faster level: 30 is level 2, and 29.9 is level 3.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 0.02f)]
    [InlineData(50, 0, 0.02f)]
    [InlineData(45, 1, 0.025f)]
    [InlineData(30, 2, 0.03f)]
    [InlineData(29.9f, 3, 0.04f)]
    [InlineData(10, 4, 0.055f)]
    [InlineData(9.9f, 5, 0.066f)]
    [InlineData(0, 5, 0.066f)]
    public void EachFrameRateHasItsPhysicsStep(float fps, int level, float step) =>
        Assert.Equal((level, step), (UISystem.FpsLevel(fps), UISystem.StepOf(UISystem.FpsLevel(fps))));

    [Fact]
    public void TheBridgeTakesTheStepOfTheMeasuredFrameRateAndSaysSoOncePerChange()
    {
        var warnings = new List<string>();
        Log.Written += (level, text) => warnings.AddRange(level == LogLevel.Warning ? [text] : []);
        rig.Start(world => [new UISystem(world)]);
        var root = Stage.Add(new Node("FightScene").With(new SubFightSceneController()));
        App.Simulate += World.Step;
        App.Step(180);
        // The handler is removed so that later app frames do not go on stepping this world.
        App.Simulate -= World.Step;
        root.DestroyNow();
        Assert.Equal(0.02f, World.FixedStep.Timestep);
        Assert.Single(warnings, "change fix time step:0");
    }

    /// <summary>
    /// Puts the mission into a running wave without its usual opening. The fields are set after
    /// Start, which provides the world they belong to. The wave's total time serves as the time
    /// left, so 0 means it is already up.
    /// </summary>
    void BeginWave(int wave, float secondsLeft)
    {
        rig.Start(BattleSchedule.MissionGroup);
        World.Add<Tag_MissionWaveInited>(World.Mission);
        (rig.Global.WaveId, rig.Global.InWave, rig.Global.WaveTotalTime) = (wave, true, secondsLeft);
    }
}
