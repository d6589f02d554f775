/*
 * Empties the wall's pickup buffer, which dropped items fill when they arrive. Apply handles each
 * pickup in turn: skills and magnets act at once, while heals and coins are summed in a Haul.
 * After the loop the sums go out as single messages, with material passing through ReportMaterial
 * for its bonuses. Tell raises skill triggers along the way.
 */
namespace Dots;

/// <summary>
/// Applies the drops that have arrived. However many they are, a frame has one heal and one report of each coin.
/// </summary>
public sealed class SYSTEM_PlayerPickup(BattleWorld world) : BattleSystem
{
    const float ShortestSkillSeconds = 0.2f;

    public override Needs Needs => Needs.Player | Needs.Unpaused;

    Entity Wall => world.Player.Entity;

    public override void Update(float dt)
    {
        if (!world.IsEnabled<Buffer_Pickup>(Wall))
            return;

        var haul = new Haul();
        var pickups = world.Buffer<Buffer_Pickup>(Wall);
        foreach (var pickup in pickups)
        {
            // Sent for every pickup before it is applied, even one whose action is None.
            Tell(new(SkillTrigger.OnPickupItem) { IntValue1 = pickup.DropItemId });
            Apply(pickup, ref haul);
        }
        // Both the clearing and the disabling are needed: entries left behind would be applied
        // again with the next pickup.
        pickups.Clear();
        Commands.Disable<Buffer_Pickup>(Wall);

        if (haul.Heal > 0)
        {
            Commands.Enqueue(Wall, new Buffer_CreatureStatusProcess
            {
                Type = CreatureDataProcess.Cure, AddPercent = haul.Heal,
            });
        }
        if (haul.Material > 0)
            ReportMaterial(haul.Material);
        if (haul.Gold > 0)
            Commands.Append(Wall, new Buffer_UIUpdate(EventToTS.PickGold, haul.Gold));
    }

    void Apply(in Buffer_Pickup pickup, ref Haul haul)
    {
        // The drop's own value wins if it is at least 1; otherwise the configured parameter is
        // used. A Value of 0 with a Param1 of 15 gives 15.
        var amount = pickup.Value >= 1 ? pickup.Value : pickup.Param1.AsInt;
        switch (pickup.Action)
        {
            case DropItemAction.None:
                break;
            case DropItemAction.AddHp:
                haul.Heal += pickup.Param1.AsFloat;
                // The share reported is the one before this heal, which is only queued after the
                // loop.
                Tell(new(SkillTrigger.OnPickupHp) { FloatValue1 = world.Player.Creature.HpShare });
                break;
            case DropItemAction.AddMaterial:
                haul.Material += amount;
                Tell(new(SkillTrigger.OnPickupMaterial) { IntValue1 = amount });
                break;
            case DropItemAction.CastSkill:
                LendSkill(pickup.Param1.AsInt, pickup.Param2.AsFloat);
                break;
            case DropItemAction.Magnet:
                // The OR keeps a pull that is already on and leaves drops that can't be pulled as
                // they were.
                foreach (var drop in world.Enabled<Data_DropItemIdleTag>())
                    world.Get<Data_DropItemIdleTag>(drop).Magnet |= world.Get<Properties_DropItem>(drop).CanMagnet;
                break;
            case DropItemAction.AddGold:
                haul.Gold += amount;
                break;
            default:
                Dbg.LogError($"PlayerPickupJob error, 不存在的action:{(int)pickup.Action}");
                break;
        }
    }

    /// <summary>Each lent skill has a timer of its own, which another pickup of the same skill restarts.</summary>
    void LendSkill(int skillId, float seconds)
    {
        if (skillId < 1)
            return;
        SkillHelper.AddSkill(world, Wall, skillId, world.Player.Position, Commands);
        var timers = world.Buffer<Tag_PickupSkill>(Wall);
        // Runs backwards so that removing an entry doesn't shift one that is still to be checked.
        for (var i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].SkillId == skillId)
                timers.RemoveAt(i);
        }
        // A time of zero or less is replaced by the shortest one.
        world.Enqueue(Wall, new Tag_PickupSkill
        {
            SkillId = skillId, ContTime = seconds > 0 ? seconds : ShortestSkillSeconds,
        });
    }

    void ReportMaterial(int material)
    {
        // The bonus is applied to the frame's total, so the fraction is cut off once and not for
        // each coin.
        var amount = (int)BuffHelper.CalcFactor(material, BuffHelper.GetBuffAddFactor(world, Wall, EBuffType.AddGold));
        // The buff and attribute bonuses add up, 0.25 and 0.5 to 0.75, and travel beside the
        // amount without changing it.
        var expBonus = BuffHelper.GetBuffAddFactor(world, Wall, EBuffType.AddExpFactor)
            + AttrHelper.GetAttr(world, EAttr.ExpFactor, Wall);
        Commands.Append(Wall, new Buffer_UIUpdate(EventToTS.PickMaterial, amount, expBonus));
    }

    void Tell(in Buffer_SkillTriggerData happening) => SkillHelper.DoSkillTrigger(world, Wall, happening, Commands);

    /// <summary>
    /// Passed by reference through Apply; a copy would lose the sums.
    /// </summary>
    struct Haul
    {
        /// <summary>A share of the wall's full hit points.</summary>
        public float Heal;

        public int Material;
        public int Gold;
    }
}
