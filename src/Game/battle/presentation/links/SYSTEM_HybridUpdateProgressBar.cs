/*
 * Passes the Data_MaterialProgressFill value of each bar entity on to its linked view at every
 * update, so a change shows only once this system has run after it.
 */
namespace Dots;

/// <summary>Shows how full each health bar is.</summary>
public sealed class SYSTEM_HybridUpdateProgressBar(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        foreach (var bar in world.With<HybridProgressBarController>().With<Data_MaterialProgressFill>())
        {
            var view = world.Get<HybridProgressBarController>(bar).Value;
            view.UpdateProgress(world.Get<Data_MaterialProgressFill>(bar).Value);
        }
    }
}
