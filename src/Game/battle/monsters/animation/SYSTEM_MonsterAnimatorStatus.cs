/*
 * Advances the skill timer that SYSTEM_MonsterAnimatorEvent starts, and clears InSkillAction when
 * it runs out so that waiting animations can play.
 */
namespace Dots;

/// <summary>Times a skill's clip, during which the monster neither attacks nor shows anything else.</summary>
public sealed class SYSTEM_MonsterAnimatorStatus(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt) =>
        world.Run(world.With<Data_MonsterAnimatorStatus>(), new AnimatorPauseJob(world, dt));

    readonly struct AnimatorPauseJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity monster, CommandBuffer commands)
        {
            ref var status = ref world.Get<Data_MonsterAnimatorStatus>(monster);
            if (!status.InSkillAction || MonsterAnimation.IsHeld(world, monster))
                return;
            // Ice stretches the skill along with its clip: at pace 0.5, a ContTime of 1 lasts 2
            // seconds.
            status.Timer += dt * world.IcePace(monster);
            status.InSkillAction = status.Timer < status.ContTime;
        }
    }
}
