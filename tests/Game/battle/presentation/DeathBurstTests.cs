/*
 * Checks when and where a killed monster bursts, and what remains if its table row is gone by
 * then. The base class supplies the rig, the bullet row and the hit; the tests set the rows,
 * strike the monster and step until its entity no longer exists. What they compare are the
 * requests left in the global effect and sound buffers.
 */
namespace Palisade.Tests;

public sealed class DeathBurstTests : SparringGround
{
    const int Walker = 1;

    /// <summary>
    /// The bullet's die type sets the wait: about 2 seconds for a fall and 1.5 for a death clip. A
    /// locked die effect overrides the fall, and like OnlyEffect it bursts almost at once.
    /// </summary>
    [Theory]
    [InlineData(MonsterDieType.FallAni, false, 2)]
    [InlineData(MonsterDieType.DieAni, false, 1.5f)]
    [InlineData(MonsterDieType.FallAni, true, 0.05f)]
    [InlineData(MonsterDieType.OnlyEffect, false, 0.05f)]
    public void AMonsterBurstsOnceWhereItsBodyLiesWhenItIsRemoved(MonsterDieType type, bool locked, float delay)
    {
        BulletRow(row => row.DieType = type);
        Rig.Rows(BattleRig.MonsterRow(Walker, row => (row.LockDieEffect, row.DieResId) = (locked, BattleRig.Res)));
        Rig.Start(BattleRig.Only(world =>
        [
            new SYSTEM_CreatureAddForce(world),
            .. BattleSchedule.CreatureGroup(world),
            .. BattleSchedule.MonsterGroup(world),
            .. BattleSchedule.HybridGroup(world),
        ]));
        var monster = Rig.Monster(new(0, 0, 20), Walker);
        Hit(monster, 100);
        var (diedAt, bodyCentre, burstAt) = (-1f, Vector3.Zero, -1f);
        var bursts = new List<Buffer_EffectCreate>();
        // The time limit ends the loop if the monster is never removed; the Exists check below
        // then fails instead of the test hanging.
        while (World.Exists(monster) && Rig.Global.Time < 5)
        {
            // Read before the step, because the entity may be gone after it and its last position
            // with it.
            var (feet, _, scale) = World.Get<LocalTransform>(monster);
            bodyCentre = BodyPoint.At(feet, Rig.Creature(monster).CenterLocal, scale);
            Rig.Step();
            if (diedAt < 0 && World.IsEnabled<Data_StatusDead>(monster))
                diedAt = Rig.Global.Time;
            if (!Rig.Global.EffectCreateBuffer.IsEmpty)
                burstAt = Rig.Global.Time;
            bursts.AddRange(Rig.Global.EffectCreateBuffer.ToArray());
        }

        var burst = Assert.Single(bursts);
        Assert.False(World.Exists(monster));
        Assert.Equal(delay, burstAt - diedAt, tolerance: 0.04f);
        Assert.Equal(BattleRig.Res, burst.ResourceId);
        Assert.InRange(Vector3.Distance(bodyCentre, burst.Pos), 0, 0.3f);
        // Only a body that takes its time dying is thrown back, here from Z 20 to beyond 22; an
        // instant burst stays short of that.
        Assert.Equal(delay > 1, burst.Pos.Z > 22);
    }

    [Fact]
    public void ACorpseWhoseRowHasGoneIsRemovedWithItsSoundButNoBurst()
    {
        const int Unknown = 99_999, Sound = 7;
        Rig.Rows(BattleRig.MonsterRow(Walker, row => (row.DieResId, row.DieSound) = (BattleRig.Res, Sound)));
        var monster = Start(Walker);
        Hit(monster, 100);
        Rig.Until(() => World.IsEnabled<Data_StatusDead>(monster));
        // Changed only after death, so the hit and the kill still use the real row and just the
        // removal meets the unknown id.
        World.Get<Properties_Monster>(monster).Id = Unknown;

        Rig.Until(() => !World.Exists(monster));
        Assert.Empty(Rig.Global.EffectCreateBuffer.ToArray());
        Assert.Equal(Sound, Assert.Single(Rig.Global.PlaySoundBuffer.ToArray()).SoundId);
        Assert.Contains($"GetMonsterConfig error, id:{Unknown}", Rig.Errors);
    }
}
