/*
 * Handles a death request, which arrives as Data_EnterDieTag; hit points aren't read here. The job
 * consumes the tag, marks the wall dead, and queues the effect, sound, status change, skill
 * trigger and screen update.
 */
namespace Dots;

/// <summary>Brings the wall down when its hit points are gone.</summary>
public sealed class SYSTEM_PlayerDead(BattleWorld world) : BattleSystem
{
    static readonly Vector3 EffectOffset = new(0, 0, 4);

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt) =>
        world.Run(world.With<Data_Player>().Enabled<Data_EnterDieTag>(), new LocalPlayerDeadJob(world));

    readonly struct LocalPlayerDeadJob(BattleWorld world) : IJob
    {
        public void Execute(Entity player, CommandBuffer commands)
        {
            // Removed before the check, so a request for a wall that is already dead is used up
            // without a second death.
            commands.Disable<Data_EnterDieTag>(player);
            if (world.IsDead(player))
                return;

            var death = world.Get<Data_EnterDieTag>(player);
            commands.Enable<Data_StatusDead>(player);
            if (!death.BanEffect
                && CacheHelper.GetLocalPlayerConfig(world, world.Get<Data_Player>(player).Id, out var row))
            {
                // Draws come from the player's own seed, not the world's generator.
                ref var random = ref world.Get<RandomSeed>(player);
                if (CacheHelper.RandomInt(ref random, row.DieEffect) is > 0 and var effect)
                {
                    var place = world.PositionOf(player) + EffectOffset;
                    commands.Append(world.Mission, new Buffer_EffectCreate { ResourceId = effect, Pos = place });
                }
                BattleSounds.PlayOneOf(world, SoundFrom.PlayerDie, row.DieSound, ref random, commands);
            }
            // BoolValue is left at false, which makes this the opposite of the message sent on
            // revival.
            commands.Enqueue(player, new Buffer_CreatureStatusProcess { Type = CreatureDataProcess.SetMasterActive });
            // This ban withholds only the skill trigger; the screens still hear of the death.
            if (!death.BanTrigger)
                SkillHelper.DoSkillTrigger(world, player, SkillTrigger.OnDead, commands);
            commands.Append(player, new Buffer_UIUpdate(EventToTS.Dead));
        }
    }
}
