/*
 * Checks each bullet that has not ended against its shooter and the host it rides, and enables
 * either the destroy tag or the bomb tag.
 */
namespace Dots;

/// <summary>Ends bullets whose shooter is gone, or whose host is.</summary>
public sealed class SYSTEM_BulletCheckMaster(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.With<Properties_Bullet>().NotEnabled<Properties_BulletDestroyTag>(), new CheckMasterCreatureJob(world));

    readonly struct CheckMasterCreatureJob(BattleWorld world) : IJob
    {
        public void Execute(Entity entity, CommandBuffer commands)
        {
            ref var bullet = ref world.Get<Properties_Bullet>(entity);
            var hostGone = bullet.HasParent && !world.Has<LocalTransform>(bullet.TransformParent);
            var hostDead = bullet.HasParent && world.IsDead(bullet.TransformParent);
            // A lost shooter ends the bullet even if it is set to bomb. A lost host ends or
            // explodes it depending on BombWhenParentDead, and a host that is dead but still
            // present matters just to bullets with that setting.
            if (!world.Has<LocalTransform>(bullet.MasterCreature) || hostGone && !bullet.BombWhenParentDead)
                commands.Enable<Properties_BulletDestroyTag>(entity);
            else if (bullet.BombWhenParentDead && (hostGone || hostDead))
                commands.Enable<Properties_BulletBombTag>(entity);
        }
    }
}
