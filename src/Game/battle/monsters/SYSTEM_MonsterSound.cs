/*
 * Keeps a clock in each monster's Tag_MonsterSoundTag and, when it runs out, draws a new gap and
 * queues a sound on the mission entity. The sound is a random pick from the group named by the
 * monster's config, and the group's id decides the channel.
 */
namespace Dots;

/// <summary>Has each living monster call out when it appears, and every few seconds after that.</summary>
public sealed class SYSTEM_MonsterSound(BattleWorld world) : BattleSystem
{
    const float MinGapSeconds = 4;
    const float MaxGapSeconds = 8;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    public override void Update(float dt) => world.Run(
        world.With<Tag_MonsterSoundTag>().With<Properties_Monster>().With<RandomSeed>().NotEnabled<Data_StatusDead>(),
        new MonsterSoundJob(world, dt));

    /// <summary>A channel sounds once a second at most, so the rest never drown the first two groups.</summary>
    static SoundFrom ChannelOf(int groupId) => groupId switch
    {
        1 => SoundFrom.MonsterIdle1,
        2 => SoundFrom.MonsterIdle2,
        _ => SoundFrom.MonsterIdleOther,
    };

    readonly struct MonsterSoundJob(BattleWorld world, float dt) : IJob
    {
        public void Execute(Entity monster, CommandBuffer commands)
        {
            // These checks come before the clock advances, so a held monster's wait is suspended
            // and goes on afterwards.
            if (world.IsHeldByMonsterPause(monster)
                || !CacheHelper.GetMonsterConfig(world, world.Get<Properties_Monster>(monster).Id, out var cfg)
                || cfg.IdleSound <= 0)
                return;
            ref var clock = ref world.Get<Tag_MonsterSoundTag>(monster);
            clock.IdleTimer += dt;
            if (clock.IdleTimer < clock.IdleCd)
                return;

            ref var random = ref world.Get<RandomSeed>(monster);
            // Replacing the whole tag also sets IdleTimer back to 0. It happens before the lookup,
            // so a monster whose group is missing or yields no sound waits 4 to 8 seconds before
            // trying again.
            clock = new Tag_MonsterSoundTag { IdleCd = random.NextFloat(MinGapSeconds, MaxGapSeconds) };
            if (CacheHelper.GetMonsterSoundConfig(world, cfg.IdleSound, out var group)
                && CacheHelper.RandomInt(ref random, group.IdleSounds) is var soundId and > 0)
                commands.Append(world.Mission, new Buffer_PlaySound { From = ChannelOf(group.Id), SoundId = soundId });
        }
    }
}
