/*
 * Keeps each bar entity in step with its owner, reached through the owner's enabled
 * Data_CreatureProgressBar. While the owner lives, the job writes the bar's fill and transform;
 * once it is dead or no longer a creature, the job drops the link and asks for the bar's
 * destruction.
 */
namespace Dots;

/// <summary>Fills each creature's health bar, holds it over the creature's head, and ends it at death.</summary>
public sealed class SYSTEM_CreatureHud(BattleWorld world) : BattleSystem
{
    const float BossBarScale = 3;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.Enabled<Data_CreatureProgressBar>().With<LocalTransform>(),
        new HudSyncJob(world, world.Global.CameraRotation));

    readonly struct HudSyncJob(BattleWorld world, Quaternion cameraRotation) : IJob
    {
        public void Execute(Entity owner, CommandBuffer commands)
        {
            var bar = world.Get<Data_CreatureProgressBar>(owner).Value;
            // This must come before Properties_Creature is read below, since the owner may no
            // longer be a creature.
            if (world.IsDead(owner) || !world.IsCreature(owner))
            {
                // Disabling the link takes the owner out of the query, so the bar's end is not
                // requested again each frame.
                commands.Disable<Data_CreatureProgressBar>(owner);
                commands.Append(world.Mission, new Buffer_EntityDestroy(bar));
                return;
            }

            ref readonly var creature = ref world.Get<Properties_Creature>(owner);
            var place = world.Get<LocalTransform>(owner);
            var head = place.Position + creature.HeadLocal * place.Scale;
            // The fill runs from -0.5 for no health to 0.5 for full health.
            commands.Set(bar, new Data_MaterialProgressFill(creature.CurHp / creature.FullHp - 0.5f));
            commands.Set(bar, new LocalTransform(head, cameraRotation, IsBoss(creature) ? BossBarScale : 1));
        }

        /// <summary>
        /// A split-off creature counts as a boss only if its direct SummonParent has the type Boss;
        /// a split of a split does not.
        /// </summary>
        bool IsBoss(in Properties_Creature creature) =>
            creature.Type == CreatureType.Boss
            || (creature.Type == CreatureType.SplitSelf
                && world.Get<Properties_Creature>(creature.SummonParent).Type == CreatureType.Boss);
    }
}
