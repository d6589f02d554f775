namespace Dots;

/// <summary>
/// Applies the queued changes to the wall's attributes, newest first. A link is followed one step only.
/// </summary>
public sealed class SYSTEM_PlayerAddAttr(BattleWorld world) : BattleSystem
{
    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        var player = world.Player;
        while (player.AddAttrBuffers.TryPop(out var change))
        {
            if (change.IsModify)
            {
                player.AddAttrModify(change.Type, change.Value);
                continue;
            }

            var applied = AttrHelper.AddAttr(player, change.Type, change.Value);
            if (change.IgnoreLink)
                continue;
            foreach (var link in player.AttrLinkBuffers)
            {
                if (link.Source == change.Type)
                    AttrHelper.AddAttr(player, link.Target, applied * link.Factor);
            }
        }
    }
}
