/*
 * Splits loot totals into piles and builds the items that were queued. The static AutoDrop methods
 * build nothing themselves: they record one request per pile on the mission entity, through the
 * caller's command buffer. Update pops the waiting requests and has FactoryHelper build the items.
 */
namespace Dots;

/// <summary>Builds the pickups that were asked for, and splits a dead monster's loot into piles.</summary>
public sealed class SYSTEM_FactoryDropItem(BattleWorld world) : BattleSystem
{
    const int Gold = 4;
    const int SmallMaterial = 11;
    const int MediumMaterial = 12;
    const int LargeMaterial = 13;
    const int MaxGoldPiles = 2;
    const int MaxMaterialPiles = 3;

    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        while (world.Global.DropItemCreateBuffer.TryPop(out var request))
        {
            // An id of 0 or less builds nothing, yet its request is still used up.
            for (var i = 0; request.DropItemId > 0 && i < request.Count; i++)
                FactoryHelper.CreateDropItem(world, request);
        }
    }

    public static void AutoDropGold(
        BattleWorld world, int total, Vector3 pos, ref RandomSeed random, Vector3 hitForward, CommandBuffer commands)
    {
        var (piles, worth) = Split(total, MaxGoldPiles, ref random);
        Drop(world, Gold, piles, worth, pos, hitForward, commands);
    }

    public static void AutoDropMaterial(
        BattleWorld world, int total, Vector3 pos, ref RandomSeed random, Vector3 hitForward, CommandBuffer commands)
    {
        var (piles, worth) = Split(total, MaxMaterialPiles, ref random);
        // The size goes by the worth of one pile, not the total: 15 in three piles is 5 each and
        // drops small, while in one pile it drops medium.
        var itemId = worth switch { < 6 => SmallMaterial, <= 20 => MediumMaterial, _ => LargeMaterial };
        Drop(world, itemId, piles, worth, pos, hitForward, commands);
    }

    /// <summary>Every pile is rounded up, so together they may hold a little more than the total.</summary>
    static (int Piles, int Worth) Split(int total, int maxPiles, ref RandomSeed random)
    {
        var piles = random.NextInt(maxPiles) + 1;
        // Rounds up in whole numbers: 10 in 3 piles gives (10 + 2) / 3 = 4 each, 12 together.
        return (piles, (total + piles - 1) / piles);
    }

    static void Drop(
        BattleWorld world, int itemId, int piles, int worth, Vector3 pos, Vector3 hitForward, CommandBuffer commands)
    {
        for (var i = 0; i < piles; i++)
        {
            commands.Append(world.Mission, new Buffer_DropItemCreate
            {
                DropItemId = itemId,
                Count = 1,
                Pos = pos,
                HitForward = hitForward,
                Value = worth,
            });
        }
    }
}
