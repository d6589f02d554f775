/*
 * While a wave runs, advances a recovery clock on each creature that is neither dead nor barred
 * from being hurt, and queues a cure when the clock reaches the interval worked out from its
 * HpRecovery attribute.
 */
namespace Dots;

/// <summary>Mends the wall by a share of its hit points at intervals, while a wave runs.</summary>
public sealed class SYSTEM_AttrHpRecovery(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Unpaused;

    public override void Update(float dt)
    {
        if (!world.Global.InWave)
            return;
        world.Run(
            world.With<Properties_StatusHpRecovery>().NotEnabled<Data_StatusDead>().NotEnabled<Data_DisableHurtTag>(),
            new RecoveryJob(world, dt));
    }

    readonly struct RecoveryJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity creature, CommandBuffer commands)
        {
            ref var recovery = ref world.Get<Properties_StatusHpRecovery>(creature);
            recovery.Timer += dt;
            var rate = AttrHelper.GetAttr(world, EAttr.HpRecovery, creature);
            if (recovery.Timer < AttrHelper.GetHpRecoveryInterval(rate))
                return;

            // The clock restarts from zero rather than keeping the excess, so a long frame gives
            // one cure at most. It restarts even when the share is 0 and nothing is queued.
            recovery.Timer = 0;
            var share = AttrHelper.GetAttr(world, EAttr.HpRecoveryPoint, creature);
            var cure = new Buffer_CreatureStatusProcess { Type = CreatureDataProcess.Cure, AddPercent = share };
            if (share > 0)
                commands.Enqueue(creature, cure);
        }
    }
}
