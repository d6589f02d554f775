/*
 * Keeps each creature's buff and skill lists in step with the entities that still exist. Update
 * runs one job over the creatures whose buff list is enabled and another over those whose skill
 * list is, and each job drops the entries whose entity has lost its identifying component.
 */
namespace Dots;

/// <summary>Strikes destroyed buffs and skills from their creatures' lists, and switches an empty list off.</summary>
public sealed class SYSTEM_CreatureEntitiesDestroy(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        world.Run(world.Enabled<Buffer_BuffEntities>(), new BuffEntitiesSyncJob(world));
        world.Run(world.Enabled<Buffer_SkillEntities>(), new SkillEntitiesSyncJob(world));
    }

    readonly struct BuffEntitiesSyncJob(BattleWorld world) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            var buffs = world.Buffer<Buffer_BuffEntities>(creature);
            // Going from the end keeps the indexes still to be visited valid after a removal.
            for (var i = buffs.Count - 1; i >= 0; i--)
            {
                if (!world.Has<Properties_BuffTag>(buffs[i].Value))
                    buffs.RemoveAt(i);
            }
            // Worked out after the removals, because CreateBuff only adds kinds and a lost buff's
            // kind has to go here.
            world.Set(creature, BuffHelper.KindsOn(world, creature));
            if (buffs.IsEmpty)
                commands.Disable<Buffer_BuffEntities>(creature);
        }
    }

    readonly struct SkillEntitiesSyncJob(BattleWorld world) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            var skills = world.Buffer<Buffer_SkillEntities>(creature);
            for (var i = skills.Count - 1; i >= 0; i--)
            {
                if (!world.Has<Properties_Skill>(skills[i].Value))
                    skills.RemoveAt(i);
            }
            // Once disabled, the list no longer matches this system's query, so the creature is
            // passed over until something enables it again.
            if (skills.IsEmpty)
                commands.Disable<Buffer_SkillEntities>(creature);
        }
    }
}
