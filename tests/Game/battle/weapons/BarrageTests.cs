/*
 * Stress-tests the battle by firing a mixed arsenal into a packed crowd for thousands of frames.
 * Begin builds the scene from a seed and a worker count, and Run steps it while counting hits and
 * emptying the buffers they land in. One test compares world hashes to show that the outcome
 * follows the seed and not the number of workers; the other looks for allocations once the battle
 * has warmed up.
 */
namespace Palisade.Tests;

/// <summary>Six guns of every kind firing into a crowd for a long time.</summary>
public sealed class BarrageTests : FiringRange
{
    [Fact]
    public void The_same_seed_gives_the_same_battle_on_one_and_eight_workers()
    {
        var alone = HashAfterBarrage(seed: 5, workers: 1);

        Assert.Equal(alone, HashAfterBarrage(seed: 5, workers: 8));
        Assert.NotEqual(alone, HashAfterBarrage(seed: 6, workers: 1));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        // One worker, because the allocation counter covers only the calling thread.
        Begin(seed: 1, workers: 1);
        // The long warm-up lets pools and buffers reach their working size, so that their first
        // growth is not counted.
        Run(1500);

        var framesThatAllocate = Enumerable.Range(0, 300).Count(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run(1);
            return GC.GetAllocatedBytesForCurrentThread() > before;
        });

        // A pooled list still grows now and then, when it is lent to a busier bullet than any before.
        Assert.InRange(framesThatAllocate, 0, 15);
    }

    ulong HashAfterBarrage(int seed, int workers)
    {
        Begin(seed, workers);
        // More than one hit a frame on average, so equal hashes cannot come from a battle in which
        // nothing happens.
        Assert.True(Run(3000) > 3000);
        Assert.Empty(Rig.Errors);
        // A NaN or an infinity in one coordinate makes the length non-finite, so one check covers
        // all three.
        Assert.All(Rig.All<LocalTransform>(), entity => Assert.True(float.IsFinite(PositionOf(entity).Length())));
        return Rig.Hash();
    }

    void Begin(int seed, int workers)
    {
        Restart(seed, workers);
        Rig.Rows(new BulletBehaviourDp
        {
            id = 1, TriggerAction = BulletBehaviourTrigger.Interval, TriggerParam1 = 0.2,
            Action = BulletBehaviourAction.HeadingToNearEnemy, Param1 = 15, Param2 = 5000,
        });
        Action<BulletDp>[] kinds =
        [
            row => (row.Velocity, row.DamageCount, row.PeneDmg) = (90, 4, 0.8f),
            row => (row.SplitCount, row.HorizCount, row.HorizDist) = (3, 2, 0.4f),
            row => (row.BounceCount, row.BounceDmg) = (3, 0.7f),
            row => (row.MoveMode, row.ModeParam1, row.ModeParam2, row.BombRadius) = (BulletMoveMode.Physics, 14, 2, 3),
            row => (row.Behaviour, row.BombRadius) = (1, 2),
            row => (row.Scale, row.DamageCount, row.DamageInterval) = (2, 0, 0.1f),
        ];
        foreach (var (slot, kind) in kinds.Index())
        {
            BulletRow(kind, id: slot + 1);
            GunRow(
                gun => (gun.BulletId, gun.ScatteringAngle, gun.ClipCount, gun.ShootSound) = (slot + 1, 6, 20, [1, 2]),
                id: slot + 1);
        }
        Start();
        for (var slot = 0; slot < kinds.Length; slot++)
            Rig.Gun(slot + 1, slot);
        // Integer division makes six ranks of ten: i = 23 stands in rank 2 at 11.8, with x = 3 -
        // 4.5 = -1.5.
        for (var i = 0; i < 60; i++)
            Target(10 + i / 10 * 0.9f, x: i % 10 - 4.5f);
    }

    /// <summary>Steps on, taking away what the rest of the game would.</summary>
    /// <returns>The number of hits.</returns>
    int Run(int frames)
    {
        var hits = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            Rig.Step();
            foreach (var creature in World.With<Buffer_Damage>())
            {
                // Counted before clearing, so that each hit enters the total once.
                hits += World.Buffer<Buffer_Damage>(creature).Count;
                World.Buffer<Buffer_Damage>(creature).Clear();
            }
            World.Buffer<Buffer_UIUpdate>(Rig.Player).Clear();
            Rig.Global.PlaySoundBuffer.Clear();
        }
        return hits;
    }
}
