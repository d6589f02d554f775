namespace Dots;

/// <summary>
/// Builds the skills that were asked for. Alone among the factories, it takes the oldest request first.
/// </summary>
public sealed class SYSTEM_FactorySkill(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        var requests = world.Global.CreateSkillBuffer;
        foreach (var request in requests)
        {
            if (world.CanReceive(request.Master))
                SkillHelper.CreateSkill(world, request, Commands);
        }
        requests.Clear();
    }
}
