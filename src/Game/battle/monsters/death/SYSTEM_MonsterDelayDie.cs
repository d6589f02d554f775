/*
 * Counts down a monster's limited life and then requests its death through Data_EnterDieTag, which
 * SYSTEM_MonsterDie carries out.
 */
namespace Dots;

/// <summary>Ends the life of a monster whose span is over. It leaves no loot.</summary>
public sealed class SYSTEM_MonsterDelayDie(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.Enabled<Data_MonsterDelayDestroy>().NotEnabled<Data_StatusDead>().NotEnabled<Data_EnterDieTag>(),
        new DelayDieJob(world, dt));

    readonly struct DelayDieJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity monster, CommandBuffer commands)
        {
            ref var life = ref world.Get<Data_MonsterDelayDestroy>(monster);
            life.Timer += dt;
            if (life.Timer < life.DelayTime)
                return;
            // Stops the countdown, so the request is made once. BanTrigger stays unset, so skills
            // that act on death still run.
            commands.Disable<Data_MonsterDelayDestroy>(monster);
            commands.Enable(monster, new Data_EnterDieTag { BanDrop = true });
        }
    }
}
