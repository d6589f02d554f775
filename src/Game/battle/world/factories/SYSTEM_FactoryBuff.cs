namespace Dots;

/// <summary>
/// Builds the buffs that were asked for, holding those of one frame to the same limits as older ones.
/// </summary>
public sealed class SYSTEM_FactoryBuff(BattleWorld world) : BattleSystem
{
    readonly HashSet<BuffCheckInfo> sources = [];
    readonly Dictionary<(Entity Master, int BuffId), int> stacks = [];

    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        sources.Clear();
        stacks.Clear();
        while (world.Global.CreateBuffData.TryPop(out var request))
        {
            if (!world.CanReceive(request.Master) || !world.Cache.GetBuffConfig(request.BuffId, out var row))
                continue;
            if (row.SourceLimit && !sources.Add(BuffCheckInfo.Of(world, request)))
                continue;
            var stack = (request.Master, request.BuffId);
            var built = stacks.GetValueOrDefault(stack);
            if (BuffHelper.AddBuff(world, request, Commands, built))
                stacks[stack] = built + 1;
        }
    }
}
