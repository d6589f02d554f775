/*
 * Runs a revive as a small state machine kept in Data_EnterReviveTag, one step at most per frame.
 * The first frame pushes enemies away, two timed waits follow, and Rise then clears the dead state
 * and restores hit points. Rise also removes the tag, which ends the sequence.
 */
namespace Dots;

/// <summary>
/// Raises the fallen wall: pushes the enemies off it, waits half a second, and gives it hit points again.
/// </summary>
public sealed class SYSTEM_LocalPlayerRevive(BattleWorld world) : BattleSystem
{
    const int Pushing = 0, FirstWait = 1, SecondWait = 2;
    const float PushRadius = 10, PushDistance = 7;
    const float FirstWaitSeconds = 0.4f, SecondWaitSeconds = 0.1f, SafeSeconds = 0.5f;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt)
    {
        var player = world.Player.Entity;
        if (!world.IsEnabled<Data_EnterReviveTag>(player))
            return;
        // A wall that isn't dead has nothing to rise from, so the request is dropped.
        if (!world.IsDead(player))
        {
            Commands.Disable<Data_EnterReviveTag>(player);
            return;
        }

        // Step and Timer must be written through the reference, or the sequence would start again
        // each frame.
        ref var revive = ref world.Get<Data_EnterReviveTag>(player);
        if (revive.Step == Pushing)
        {
            PushEnemiesBack(player);
            revive.Step = FirstWait;
            return;
        }

        // Time over a limit isn't carried on. With frames of 0.25 s the timer reads 0.25, then
        // 0.5, which passes 0.4 and resets to 0; the next frame's 0.25 passes 0.1 and the wall
        // rises.
        revive.Timer += dt;
        if (revive.Step == FirstWait && revive.Timer > FirstWaitSeconds)
            (revive.Step, revive.Timer) = (SecondWait, 0);
        else if (revive.Step == SecondWait && revive.Timer > SecondWaitSeconds)
            Rise(player, revive.HpPercent);
    }

    void PushEnemiesBack(Entity player)
    {
        var centre = world.Get<LocalTransform>(player).Position;
        using var enemies =
            PhysicsHelper.OverlapEnemies(world, player, centre, PushRadius, world.Player.Creature.Team, EHitRule.Enemy);
        // Every enemy in the circle is pushed the same way, not outwards from the centre.
        foreach (var enemy in enemies)
            Commands.Enable(enemy, new Data_RepelStartTag { Forward = MathHelper.Up, Force = PushDistance });
    }

    void Rise(Entity player, float hpShare)
    {
        ref var creature = ref world.Player.Creature;
        Commands.Disable<Data_EnterReviveTag>(player);
        Commands.Disable<Data_StatusDead>(player);
        Commands.Enqueue(
            player, new Buffer_CreatureStatusProcess { Type = CreatureDataProcess.SetMasterActive, BoolValue = true });
        if (CacheHelper.GetLocalPlayerConfig(world, world.Player.Tag.Id, out var row))
        {
            ref var random = ref world.Global.Random;
            // A draw of zero or less skips the effect, but the sound is still asked for.
            if (CacheHelper.RandomInt(ref random, row.ReviveEffect) is > 0 and var effect)
            {
                var centre = world.PositionOf(player) + creature.CenterLocal * world.Get<LocalTransform>(player).Scale;
                Commands.Append(world.Mission, new Buffer_EffectCreate { ResourceId = effect, Pos = centre });
            }
            BattleSounds.PlayOneOf(world, SoundFrom.Revive, row.ReviveSound, ref random, Commands);
        }
        // The cast drops the fraction: 75 full hit points at a share of 0.5 give 37.
        creature.CurHp = (int)(creature.FullHp * hpShare);
        Commands.Enable(player, new Data_DisableHurtTag { ContTime = SafeSeconds });
        SkillHelper.DoSkillTrigger(world, player, SkillTrigger.OnRevive, Commands);
        Commands.Append(player, new Buffer_UIUpdate(EventToTS.Revive));
    }
}
