namespace Palisade.Tests;

public sealed class DeathBurstTests : SparringGround
{
    const int Walker = 1;

    [Theory]
    [InlineData(MonsterDieType.FallAni, false, 1)]
    [InlineData(MonsterDieType.DieAni, false, 1)]
    [InlineData(MonsterDieType.FallAni, true, 0)]
    [InlineData(MonsterDieType.OnlyEffect, false, 0)]
    public void AMonsterThrownDeadBurstsWhereItWasStruck(MonsterDieType type, bool locked, int burstsAtOnce)
    {
        BulletRow(row => row.DieType = type);
        Rig.Rows(BattleRig.MonsterRow(Walker, row => (row.LockDieEffect, row.DieResId) = (locked, BattleRig.Res)));
        Rig.Start(BattleRig.Only(world =>
        [
            new SYSTEM_CreatureAddForce(world),
            .. BattleSchedule.CreatureGroup(world),
            .. BattleSchedule.MonsterGroup(world),
            new SYSTEM_HybridMonsterDeath(world),
        ]));
        var monster = Rig.Monster(new(0, 0, 20), Walker);
        Hit(monster, 100);
        for (var frame = 0; frame < 10 && !World.IsEnabled<Data_StatusDead>(monster); frame++)
            Rig.Step();

        var bursts = Rig.Global.EffectCreateBuffer.ToArray();
        Assert.Equal(burstsAtOnce, bursts.Length);
        Assert.All(bursts, burst => Assert.Equal((BattleRig.Res, 20f), (burst.ResourceId, MathF.Round(burst.Pos.Z))));
        while (World.Exists(monster) && Rig.Global.Time < 5)
            Rig.Step();
        Assert.Equal(1, Rig.Global.EffectCreateBuffer.Count);
    }
}
