namespace Dots;

/// <summary>
/// Sets a resumed battle's hit points once more, after the saved items have been given back and have raised them.
/// </summary>
public sealed class SYSTEM_PlayerHpSet(BattleWorld world) : BattleSystem
{
    const int WaitFrames = 30;

    public override void Update(float dt)
    {
        foreach (var player in world.Enabled<Tag_PlayerHpSet>())
        {
            ref var saved = ref world.Get<Tag_PlayerHpSet>(player);
            if (++saved.FrameTimer < WaitFrames)
                continue;
            Commands.Disable<Tag_PlayerHpSet>(player);
            world.Get<Properties_Creature>(player).CurHp = saved.CurHp;
        }
    }
}
