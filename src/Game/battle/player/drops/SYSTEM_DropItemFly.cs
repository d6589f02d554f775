/*
 * Moves each flying drop towards its target at a growing speed. On arrival the job queues a
 * Buffer_Pickup on the wall, which SYSTEM_PlayerPickup applies, and then the drop's destruction.
 */
namespace Dots;

/// <summary>
/// Flies gold and material to their counters and every other drop to the wall, and hands over what arrives.
/// </summary>
public sealed class SYSTEM_DropItemFly(BattleWorld world) : BattleSystem
{
    const float ArriveDistance = 0.5f, Acceleration = 5, TopSpeed = 20;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt) => world.Run(world.Enabled<Data_DropItemFlyTag>(), new FlyJob(world, dt));

    readonly struct FlyJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity drop, CommandBuffer commands)
        {
            var item = world.Get<Properties_DropItem>(drop);
            if (!CacheHelper.GetDropItemConfig(world, item.Id, out var row))
                return;

            // Chosen anew each frame, so a drop keeps heading for a target that moves.
            var target = row.Action switch
            {
                DropItemAction.AddGold => world.Global.UIGoldPos,
                DropItemAction.AddMaterial => world.Global.UIMaterialPos,
                _ => world.Player.Position,
            };
            ref var position = ref world.Get<LocalTransform>(drop).Position;
            // Squared distances avoid a root: the limit is 0.25. The test comes before the move,
            // so a drop that reaches its target is handed over on the next run.
            if (Vector3.DistanceSquared(position, target) <= ArriveDistance * ArriveDistance)
            {
                Arrive(drop, row, item.Value, commands);
                return;
            }

            // Never past the target: in a long frame the drop would swing round it for ever.
            ref var flight = ref world.Get<Data_DropItemFlyTag>(drop);
            position = MathHelper.MoveTowards(position, target, flight.Speed * dt);
            flight.TimeSpent += dt;
            // The new speed counts from the next frame on. It is capped: 19.8 after 0.1 s of
            // flight would become 20.3 and is held at 20.
            flight.Speed = Math.Min(TopSpeed, flight.Speed + flight.TimeSpent * Acceleration);
        }

        void Arrive(Entity drop, in DropItemCfg row, int value, CommandBuffer commands)
        {
            if (row.PickupSound > 0)
            {
                commands.Append(world.Mission, new Buffer_PlaySound
                {
                    From = SoundFrom.Pickup, SoundId = row.PickupSound,
                });
            }
            // The pickup carries all that is needed from the config row and the drop, because the
            // drop itself is about to be destroyed. Only Value comes from the drop; the rest is
            // the row's.
            commands.Enqueue(world.Player.Entity, new Buffer_Pickup
            {
                Action = row.Action,
                DropItemId = row.Id,
                Param1 = row.Param1,
                Param2 = row.Param2,
                Param3 = row.Param3,
                Param4 = row.Param4,
                Value = value,
            });
            commands.Append(world.Mission, new Buffer_EntityDestroy(drop));
        }
    }
}
