/*
 * Counts the frames in which a bullet's destroy tag is enabled, then takes the bullet off its
 * host's list and queues the entity for destruction.
 */
namespace Dots;

/// <summary>Removes ended bullets after a few frames, in which their last behaviours can still act.</summary>
public sealed class SYSTEM_BulletDestroy(BattleWorld world) : BattleSystem
{
    const int LingerFrames = 3;

    public override void Update(float dt)
    {
        foreach (var bullet in world.Enabled<Properties_BulletDestroyTag>().With<Properties_Bullet>())
        {
            // Counted before the test: the first two frames pass and the third removes the bullet.
            if (++world.Get<Properties_BulletDestroyTag>(bullet).FrameCounter < LingerFrames)
                continue;
            Unbind(bullet);
            // Without this a bullet still present in the next frame would be queued again.
            Commands.Disable<Properties_BulletDestroyTag>(bullet);
            Commands.Append(world.Mission, new Buffer_EntityDestroy(bullet));
        }
    }

    void Unbind(Entity bullet)
    {
        var bound = world.Buffer<Buffer_BindingBullet>(world.Get<Properties_Bullet>(bullet).TransformParent);
        for (var i = bound.Count - 1; i >= 0; i--)
        {
            if (bound[i].Value == bullet)
                bound.RemoveAt(i);
        }
    }
}
