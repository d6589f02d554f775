namespace Dots;

/// <summary>Takes last frame's dead off the counts, and removes spawn points that have nothing left to do.</summary>
public sealed class SYSTEM_SpawnMonsterDestroy(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        while (world.Global.MonsterDieEvent.TryPop(out var death))
        {
            if (death.Type == CreatureType.Boss)
                CountBossDeath(death.MonsterId);
            CountDeath(death.SpawnPointId);
        }

        foreach (var point in world.With<Properties_SpawnMonster>())
        {
            if (world.Get<Properties_SpawnMonster>(point) is { RefreshFinished: true, AliveCount: <= 0 })
                Commands.Append(world.Mission, new Buffer_EntityDestroy(point));
        }
    }

    void CountBossDeath(int monsterId)
    {
        var global = world.Global;
        if (--global.CurrBossCount < 0)
            Dbg.LogError($"boss数量技术错误, 怎么扣成负数了?? count:{global.CurrBossCount}");
        if (global.Boss.MonsterId == monsterId)
            global.Boss = default;
    }

    void CountDeath(int spawnPointId)
    {
        foreach (var entity in world.With<Properties_SpawnMonster>())
        {
            ref var point = ref world.Get<Properties_SpawnMonster>(entity);
            if (point.Id != spawnPointId)
                continue;
            point.AliveCount--;
            return;
        }
    }
}
