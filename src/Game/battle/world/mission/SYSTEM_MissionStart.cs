namespace Dots;

/// <summary>Asks for the first wave after a short delay, paused or not.</summary>
public sealed class SYSTEM_MissionStart(BattleWorld world) : BattleSystem
{
    const float DelaySeconds = 0.5f;

    public override void Update(float dt)
    {
        if (!world.Has<Tag_MissionStart>(world.Mission))
            return;

        ref var start = ref world.Get<Tag_MissionStart>(world.Mission);
        if (start.Timer <= DelaySeconds)
        {
            start.Timer += dt;
            return;
        }
        Commands.Remove<Tag_MissionStart>(world.Mission);
        Commands.Add<Tag_SpawnWaveInit>(world.Mission);
    }
}
