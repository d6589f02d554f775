/*
 * Waits out the delay that SYSTEM_MonsterDie put into Tag_MonsterDestroy, then clears the corpse
 * away. When the timer is full, the job strips skills and buffs, lets Burst queue the effect and
 * sound on the mission entity, and queues the corpse itself for destruction there. The tag carries
 * all that Burst shows, chosen at the moment of death.
 */
namespace Dots;

/// <summary>Removes a corpse when its time is up, with its death effect and sound.</summary>
public sealed class SYSTEM_MonsterDestroy(BattleWorld world) : BattleSystem
{
    const int CentreSlot = 0;
    const int HeadSlot = 2;
    const float FootHeight = 0.2f;

    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.Enabled<Tag_MonsterDestroy>().Enabled<Data_StatusDead>()
            .With<Properties_Monster>().With<Properties_Creature>().With<LocalTransform>(),
        new MonsterDestroyJob(world, dt));

    readonly struct MonsterDestroyJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity corpse, CommandBuffer commands)
        {
            ref var removal = ref world.Get<Tag_MonsterDestroy>(corpse);
            removal.Timer += dt;
            // A default tag has a delay of 0, so its corpse goes on the first run, with neither
            // effect nor sound as both ids are 0.
            if (removal.Timer < removal.DestroyDelay)
                return;

            SkillHelper.RemoveAllSkill(world, corpse, commands);
            BuffHelper.RemoveAllBuff(commands, corpse);
            Burst(corpse, removal, commands);
            // Without this, a corpse that still exists at the next update would burst again.
            commands.Disable<Tag_MonsterDestroy>(corpse);
            commands.Append(world.Mission, new Buffer_EntityDestroy(corpse));
        }

        void Burst(Entity corpse, in Tag_MonsterDestroy removal, CommandBuffer commands)
        {
            // A corpse whose row has gone still makes its sound and goes, but shows nothing.
            if (CacheHelper.GetMonsterConfig(world, world.Get<Properties_Monster>(corpse).Id, out _)
                && removal.DieEffectId > 0)
            {
                commands.Append(world.Mission, new Buffer_EffectCreate
                {
                    ResourceId = removal.DieEffectId,
                    Pos = SlotPos(corpse, removal.DieEffectSlot),
                    Rotation = MathHelper.forward2RotationSafe(-removal.HitForward),
                    Scale = removal.DieEffectScale,
                });
            }
            if (removal.DieSoundId is var soundId and > 0)
                commands.Append(world.Mission, new Buffer_PlaySound { From = SoundFrom.MonsterDie, SoundId = soundId });
        }

        /// <summary>
        /// Slots other than these two use a point 0.2 above the feet, which doesn't grow with the
        /// body's scale.
        /// </summary>
        Vector3 SlotPos(Entity corpse, int slot)
        {
            ref readonly var creature = ref world.Get<Properties_Creature>(corpse);
            var (feet, _, scale) = world.Get<LocalTransform>(corpse);
            return slot switch
            {
                CentreSlot => BodyPoint.At(feet, creature.CenterLocal, scale),
                HeadSlot => BodyPoint.At(feet, creature.HeadLocal, scale),
                _ => feet + Vector3.UnitY * FootHeight,
            };
        }
    }
}
