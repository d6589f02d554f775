/*
 * Works on drops whose Data_DropItemIdleTag is enabled, until their wait is over or Magnet is set.
 * The idle tag then gives way to Data_DropItemFlyTag, which takes the drop out of this query, and
 * a drop of material also sets off a skill trigger for the player.
 */
namespace Dots;

/// <summary>Spins the resting drops, and sends each on its way after its delay or at a magnet's call.</summary>
public sealed class SYSTEM_DropItemPick(BattleWorld world) : BattleSystem
{
    const float UsualDelay = 2, StartSpeed = 10;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt) => world.Run(world.Enabled<Data_DropItemIdleTag>(), new PickupJob(world, dt));

    readonly struct PickupJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity drop, CommandBuffer commands)
        {
            var idle = world.Get<Data_DropItemIdleTag>(drop);
            // A drop without a config row neither turns nor leaves; it stays idle and is looked up
            // again next frame.
            if (!CacheHelper.GetDropItemConfig(world, idle.Id, out var row))
                return;

            ref var transform = ref world.Get<LocalTransform>(drop);
            if (row.RotateSpeed > 0)
                transform.Rotation = MathHelper.RotateQuaternion(transform.Rotation, row.RotateSpeed * dt);
            var delay = row.AutoDelay > 0 ? row.AutoDelay : UsualDelay;
            // With no delay in its row, a drop created at 10 still waits at 12 and leaves in the
            // first frame after that.
            if (world.Global.Time - idle.CreateTime <= delay && !idle.Magnet)
                return;

            commands.Disable<Data_DropItemIdleTag>(drop);
            commands.Enable(drop, new Data_DropItemFlyTag { Speed = StartSpeed });
            if (row.Action == DropItemAction.AddMaterial)
            {
                var takeOff = new Buffer_SkillTriggerData(SkillTrigger.OnDropMaterial) { Pos = transform.Position };
                SkillHelper.DoSkillTrigger(world, world.Player.Entity, takeOff, commands);
            }
        }
    }
}
