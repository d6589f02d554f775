/*
 * Releases monsters from the spawn point entities that SYSTEM_SpawnWaveInit creates. Update hands
 * each point that has started to RunLinear or RunRandomPoint, which use IsDue for the timing and
 * Release for building and counting. A point's progress lives in its Properties_SpawnMonster, so
 * the methods take it by reference. SYSTEM_SpawnMonsterDestroy lowers AliveCount again and reads
 * RefreshFinished to decide when a point can go.
 */
namespace Dots;

/// <summary>Runs the spawn points of a wave, releasing their monsters when they are due.</summary>
public sealed partial class SYSTEM_SpawnMonster(BattleWorld world) : BattleSystem
{
    /// <summary>With more monsters than this on the field, corpses included, every point waits.</summary>
    public const int CrowdLimit = 150;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt)
    {
        if (!world.Has<Tag_MissionWaveInited>(world.Mission))
            return;
        world.Global.TotalMonsterCount = world.With<MonsterEnemy>().Count();
        // Exactly 150 still lets points run. The count is taken once per update, so releases below
        // can pass the limit, and while the field is too full the points' timers stand still too.
        if (world.Global.TotalMonsterCount > CrowdLimit)
            return;

        foreach (var entity in world.With<Properties_SpawnMonster>())
        {
            ref var point = ref world.Get<Properties_SpawnMonster>(entity);
            if (point.StartTime > world.Global.WaveCurTime)
                continue;
            if (point.Mode == SpawnMode.Linear)
                RunLinear(ref point, dt);
            else if (point.Mode == SpawnMode.RandomPoint)
                RunRandomPoint(ref point, dt);
            else
                Dbg.LogError($"配置了不存在的刷怪模式:{point.Mode}");
        }
    }

    void RunRandomPoint(ref Properties_SpawnMonster point, float dt)
    {
        var data = point.PointDataData;
        // Tested before releasing, so the flag turns true on a run after the one that released the
        // last monster.
        point.RefreshFinished = point.RefreshedCount >= data.TotalCount;
        if (point.RefreshFinished || !IsDue(ref point, dt))
            return;

        point.Timer = data.TimeInterval;
        point.ReadyCount = 0;
        var id = PickMonster(point);
        var pos = GetBornPos(data.Shape, data.Width, data.Height, data.RandomRange, point.BossIdx, point.BossCount);
        var speed = (point.Speed > 0 ? point.Speed : 1) * world.Global.MonsterSpeed;
        var monster = Release(ref point, id, pos, point.Hp, speed);
        if (monster.IsNull)
            Dbg.LogError($"刷怪失败, 刷怪表ID:{point.Id}");
        else
            Leash(monster, data.Shape, data.OverDist, data.Width, data.Height, data.RandomRange);
    }

    void RunLinear(ref Properties_SpawnMonster point, float dt)
    {
        ref var data = ref point.LinearDataData;
        // A limit of zero or less means no limit. A full point returns early, which halts its
        // timer as well.
        var room = data.MaxAliveLimit > 0 ? data.MaxAliveLimit - point.AliveCount : int.MaxValue;
        if (room <= 0)
            return;
        // Monsters held back from a batch come out one per update, ahead of the timer, which
        // doesn't run until they are gone.
        if (data.CachingCount > 0)
        {
            data.CachingCount--;
            SpawnLinearMonster(ref point);
            return;
        }

        point.RefreshFinished = point.CurrWaveId > data.WaveCount;
        if (point.RefreshFinished || !IsDue(ref point, dt))
            return;
        // Uses CurrWaveId before raising it. With StartCount 5, CountInterval 2 and CurrWaveId 3
        // the batch is 11; with room for 8, 8 appear now and 3 are cached.
        var batch = data.StartCount + data.CountInterval * point.CurrWaveId++;
        var released = Math.Min(batch, room);
        point.Timer = data.TotalSec / Math.Max(1, data.WaveCount);
        data.CachingCount = batch - released;
        for (var i = 0; i < released; i++)
            SpawnLinearMonster(ref point);
    }

    /// <summary>Runs a point's timer, and answers whether it has a monster to release now.</summary>
    static bool IsDue(ref Properties_SpawnMonster point, float dt)
    {
        // The update that brings the timer to zero still answers false, and any overshoot is
        // dropped. A timer of 1 with steps of 0.5 releases on the third update.
        if (point.Timer > 0)
        {
            point.Timer -= dt;
            return false;
        }
        if (point.MonsterId is { Count: > 0 })
            return true;
        if (point.Mode == SpawnMode.Linear)
            Dbg.LogError($"Linear 刷怪配置中没有MonsterId, id: {point.Id}");
        else
            Dbg.LogError($"RandomPoint 刷怪配置中没有MonsterId, id: {point.Id}");
        return false;
    }

    void SpawnLinearMonster(ref Properties_SpawnMonster point)
    {
        ref readonly var data = ref point.LinearDataData;
        var id = PickMonster(point);
        var hasPaths = !world.Global.MonsterBornList.IsEmpty;
        var walkIn = new Data_MonsterBornTo();
        var pos = hasPaths ? PickPath(out walkIn) : GetBornPos(data.Shape, data.Width, data.Height, data.RandomRange);
        var hp = point.Hp + data.HpInterval * point.CurrHpWaveId;
        var monster = Release(ref point, id, pos, hp, point.Speed * world.Global.MonsterSpeed);
        // Checked after the release, so the monster that fills a step still has the old hit
        // points. With HpWaveNeedCount 10 and CurrHpWaveId 0, the tenth release moves to step 1,
        // and the eleventh monster gains one HpInterval.
        if (point.RefreshedCount >= (point.CurrHpWaveId + 1) * data.HpWaveNeedCount)
            point.CurrHpWaveId++;

        if (monster.IsNull)
        {
            Dbg.LogError($"刷怪失败, 刷怪表ID:{point.Id} monsterId:{id}");
            return;
        }
        if (hasPaths)
            Commands.Enable(monster, walkIn);
        Leash(monster, data.Shape, data.OverDist, data.Width, data.Height, data.RandomRange);
    }

    /// <summary>
    /// Needs a non-empty list, which IsDue has checked before a batch is started or cached. An id
    /// listed twice has two chances.
    /// </summary>
    int PickMonster(in Properties_SpawnMonster point) =>
        point.MonsterId[world.Global.Random.NextInt(point.MonsterId.Count)];

    /// <summary>A monster that cannot be built counts as released, but not as alive: no death would follow.</summary>
    Entity Release(ref Properties_SpawnMonster point, int monsterId, Vector3 pos, float hp, float speed)
    {
        // The mission's factors for hit points and attack are applied here, but speed must arrive
        // already multiplied by the caller.
        var monster = FactoryHelper.CreateMonster(world, new MonsterOrder(monsterId, pos)
        {
            Type = point.MonsterType,
            Team = point.Team,
            Hp = hp * world.Global.MonsterHp,
            Atk = point.Atk * world.Global.MonsterAtk,
            Speed = speed,
            Spawn = point,
        });
        point.RefreshedCount++;
        if (!monster.IsNull)
            point.AliveCount++;
        return monster;
    }

    void Leash(Entity monster, SpawnShape shape, float overDist, float width, float height, float randomRange)
    {
        // Without a positive distance the monster gets no teleport component at all.
        if (overDist <= 0)
            return;
        Commands.Add(monster, new Data_MonsterTeleport
        {
            Shape = shape,
            OverDist = overDist,
            Width = width,
            Height = height,
            RandomRange = randomRange,
        });
    }
}
