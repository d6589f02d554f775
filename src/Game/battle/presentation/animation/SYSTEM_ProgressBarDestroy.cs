namespace Dots;

/// <summary>Ends the health bars of creatures that are gone.</summary>
public sealed class SYSTEM_ProgressBarDestroy(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        foreach (var bar in world.With<Data_ProgressBarTag>())
        {
            if (!world.Has<WorldTransform>(world.Get<Data_ProgressBarTag>(bar).Parent))
                Commands.Append(world.Mission, new Buffer_EntityDestroy(bar));
        }
    }
}
