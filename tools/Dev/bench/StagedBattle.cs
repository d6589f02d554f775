namespace Palisade.Dev;

/// <summary>
/// A real battle with six guns and the HUD, in which the monsters that die and the bullets that land are replaced, so
/// that every frame is as busy as the last.
/// </summary>
sealed class StagedBattle : IDisposable
{
    public const int SmallMonsters = 150, SmallBullets = 500;

    const int PlainRound = 1;
    const float RoundAttack = 5, RoundRange = 45, MonsterHealth = 1000;
    const float LaneHalfWidth = 7, NearestBirth = 20, FurthestBirth = 50;

    /// <summary>Rounds leave in a fan, as a share of their forward speed. The high and wide ones miss.</summary>
    const float FanWidth = 0.45f, FanHeight = 0.25f;

    readonly HeadlessGame game;
    readonly BattleWorld world;
    readonly int monsters, bullets;

    /// <summary>The kinds that the mission's waves release, which the crowd is made of.</summary>
    readonly int[] kinds;

    /// <summary>
    /// How many of each kind the crowd holds: an even share each. A fallen monster is replaced by one of its own kind,
    /// or the kind that is hit least (one that stops short of the wall and spits, behind the others) would fill the
    /// crowd more and more, and its views would still be growing when the timed frames begin.
    /// </summary>
    readonly int[] shares;

    /// <summary>The living of each kind, counted afresh before each frame.</summary>
    readonly int[] living;

    public StagedBattle(int monsters, int bullets, int workers)
    {
        (this.monsters, this.bullets) = (monsters, bullets);
        game = SampleSave.Boot(new GameSetup { Workers = workers });
        SampleBattle.StartEquipped(game);
        world = BattleWorld.Current!;
        game.RunUntil(() => world.Global.InWave);
        kinds = KindsOfTheMission();
        Console.Error.WriteLine("monster kinds of the mission: " + string.Join(", ", kinds));
        shares = new int[kinds.Length];
        living = new int[kinds.Length];
        for (var kind = 0; kind < kinds.Length; kind++)
            shares[kind] = monsters / kinds.Length + (kind < monsters % kinds.Length ? 1 : 0);
    }

    public List<string> Errors => game.Errors;

    public int LivingMonsters
    {
        get
        {
            var count = 0;
            foreach (var monster in world.With<MonsterEnemy>())
                count += world.IsDead(monster) ? 0 : 1;
            return count;
        }
    }

    public int FlyingBullets => world.With<Properties_Bullet>().Count();

    /// <summary>Tops the battle up, then plays a frame of it.</summary>
    public void Step()
    {
        Stage();
        Frame();
    }

    /// <summary>One frame of the game, all of it.</summary>
    public void Frame() => game.Step();

    /// <summary>Keeps the wall standing and the crowd and the rounds in the air at their numbers.</summary>
    public void Stage()
    {
        ref var wall = ref world.Get<Properties_Creature>(world.Player.Entity);
        wall.CurHp = wall.FullHp;
        world.Global.WaveTotalTime = float.MaxValue;
        if (world.Global.InPause)
            throw game.Failure("The staged battle has paused, so its frames would say nothing.");
        CountLivingByKind();
        for (var kind = 0; kind < kinds.Length; kind++)
        {
            for (var count = living[kind]; count < shares[kind]; count++)
                ReleaseMonster(kinds[kind]);
        }
        for (var count = FlyingBullets; count < bullets; count++)
            FireRound();
    }

    public void Dispose() => game.Dispose();

    /// <summary>The small monsters of every wave of the mission, as its wave rows name them.</summary>
    int[] KindsOfTheMission()
    {
        var found = new SortedSet<int>();
        var mission = MissionDp.GetDeploy(world.Global.MissionId);
        var waves = mission is null ? null : SYSTEM_MissionInit.WaveTable(mission);
        foreach (var wave in waves ?? Enumerable.Empty<WaveSpawnDp>())
        {
            foreach (var (ids, _, _) in wave.Groups)
                found.UnionWith(SYSTEM_SpawnWaveInit.GetMonsterId(ids, MonsterClass.Small));
        }
        found.RemoveWhere(id => MonsterDp.GetDeploy(id) is null);
        if (found.Count == 0)
            throw game.Failure("The mission's waves name no monster that the bench could stage.");
        return [.. found];
    }

    void CountLivingByKind()
    {
        Array.Clear(living);
        foreach (var monster in world.With<MonsterEnemy>())
        {
            var kind = Array.IndexOf(kinds, world.Get<Properties_Monster>(monster).Id);
            if (kind >= 0 && !world.IsDead(monster))
                living[kind]++;
        }
    }

    void ReleaseMonster(int id)
    {
        var kind = MonsterDp.GetDeploy(id)!;
        var place = new Vector3(Between(-LaneHalfWidth, LaneHalfWidth), 0, Between(NearestBirth, FurthestBirth));
        var health = MonsterHealth * Between(0.5f, 1.5f);
        FactoryHelper.CreateMonster(world, new MonsterOrder(kind.id, place) { Hp = health / kind.Hp });
    }

    void FireRound() => world.Global.BulletCreateBuffer.Add(new Buffer_BulletCreate
    {
        BulletId = PlainRound,
        Atk = RoundAttack,
        Team = world.Player.Creature.Team,
        ParentCreature = world.Player.Entity,
        ShootPos = world.Player.Position + new Vector3(0, 2.5f, -4),
        Direction = new Vector3(Between(-FanWidth, FanWidth), Between(-FanHeight / 2, FanHeight), 1).Normalized(),
        ShootRange = RoundRange,
        AvailableRange = RoundRange,
    });

    float Between(float least, float most) => float.Lerp(least, most, game.Whim.NextSingle());
}
