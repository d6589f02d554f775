namespace Dots;

/// <summary>
/// Takes last frame's dead off the counts. A spawn point goes with the death of its last monster once it has released
/// them all; one that finishes with none alive stays, counting nothing.
/// </summary>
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
            if (--point.AliveCount <= 0 && point.RefreshFinished)
                Commands.Append(world.Mission, new Buffer_EntityDestroy(entity));
            return;
        }
    }
}
