using System.Text.Json.Nodes;
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// The lists that play grows without end: grown by the game's own transactions, a save is read again whole; only a
/// save that no play makes is cut by the repair.
/// </summary>
public sealed class GrownListTests
{
    const string Repaired = "Repaired player.";

    /// <summary>Orders past the bound that the list once had, which play reached within minutes.</summary>
    const int PastTheOldOrders = 4_259;

    /// <summary>The richest diamond pack, which the fastest player buys.</summary>
    const int Pack = 3;

    public static TheoryData<string> GrownLists => [ValueGrowth.Items, ValueGrowth.GemLocks];

    /// <summary>Chips are granted until the bag is full, and the one past it is refused; what was granted is kept.</summary>
    [Theory]
    [MemberData(nameof(GrownLists))]
    public void AListGrownByPlayToItsBoundIsReadAgainWhole(string list)
    {
        using var game = SampleSave.Boot();
        var slots = EquipSlotDeploy.GetDeployList();
        RpcResult granted;
        var chip = 0;
        do
            granted = EquipSystem.rpcAddGem(slots[chip++ % slots.Count].id, 1, EReason.ShopBox);
        while (granted.ret == 1 && chip <= Holdings.MostInBag);
        Assert.True(granted.unheld, $"chip {chip} was answered {granted.ret}");
        Assert.Equal(Holdings.MostInBag, Holdings.InBag(Player.data));
        if (list == ValueGrowth.GemLocks)
        {
            foreach (var gem in ItemsSystem.getItemsByCategory(EItemCategory.Gem))
                Assert.Equal(1, EquipSystem.rpcLockGem(gem.eid));
        }

        var last = Player.data.items[^1];
        var (items, locks) = (Player.data.items.Count, Player.data.gemLocks.Count);
        Restart(game);

        Assert.DoesNotContain(game.LogLines, line => line.StartsWith(Repaired, StringComparison.Ordinal));
        Assert.Equal((items, locks), (Player.data.items.Count, Player.data.gemLocks.Count));
        Assert.Equivalent(last, Player.data.items[^1]);
        Assert.True(list != ValueGrowth.GemLocks || locks >= Holdings.MostInBag - 200, $"{locks} gems locked");
    }

    [Fact]
    public void OrdersFromAnEarlierBuildAreKeptAsTheyWereRead()
    {
        var record = JsonNode.Parse(FileHelper.DecodeUTF8CopyTo(SampleSave.File))!.AsObject();
        var orders = new JsonArray();
        for (var order = 1; order <= PastTheOldOrders; order++)
        {
            orders.Add(JsonNode.Parse(
                $$"""{"product_id":"diamonds_3","productType":0,"order_id":"1767225600-{{order}}"}"""));
        }

        record["orderList"] = orders;

        using var game = SampleSave.Boot(new GameSetup
        {
            BeforeBoot = booting => File.WriteAllBytes(
                booting.StoredFile(G.SAVE_PLAYER), FileHelper.WrapText(record.ToJsonString())),
        });

        Assert.DoesNotContain(game.LogLines, line => line.StartsWith(Repaired, StringComparison.Ordinal));
        Assert.Equal(PastTheOldOrders, Player.data.orderList.Count);
        Assert.Equal($"1767225600-{PastTheOldOrders}", Player.data.orderList[^1].order_id);
    }

    [Fact]
    public void PacksPastTheRecordedOrdersAreGrantedInFullAndNoneIsDroppedAtTheNextStart()
    {
        using var game = SampleSave.Boot();
        var diamonds = ItemsSystem.getItemCount(EValueType.Diamond);
        for (var pack = 0; pack < PastTheOldOrders; pack++)
            Assert.Equal(1, game.Await(ShopSystem.rpcRechargeDiamond(Pack, bDouble: false)).ret);

        var granted = BuyDiamondDeploy.GetDeploy(Pack)!.rewardCount * PastTheOldOrders;
        Assert.Equal(diamonds + granted, ItemsSystem.getItemCount(EValueType.Diamond));
        Assert.Equal(SaveBounds.RecordedOrders, Player.data.orderList.Count);
        Restart(game);
        Assert.DoesNotContain(game.LogLines, line => line.StartsWith(Repaired, StringComparison.Ordinal));
        Assert.Equal(SaveBounds.RecordedOrders, Player.data.orderList.Count);
    }

    public static TheoryData<string, string> HostileLists => new()
    {
        { ValueGrowth.Items, """{"eid":#,"id":601,"ct":1,"lv":1,"ra":1}""" },
        { ValueGrowth.GemLocks, "#" },
    };

    /// <summary>
    /// A list longer than its bound, which no play makes, is still cut to the bound at the start: the bag to its chips
    /// and pieces of equipment, the locks to those of gems held.
    /// </summary>
    /// <param name="entry">An entry, with # for its instance id.</param>
    [Theory]
    [MemberData(nameof(HostileLists))]
    public void AListPastItsBoundIsCutToTheBound(string list, string entry)
    {
        var record = JsonNode.Parse(FileHelper.DecodeUTF8CopyTo(SampleSave.File))!.AsObject();
        TableFixture.StartShipped();
        var entries = record[list]!.AsArray();
        var bound = list == ValueGrowth.Items ? Holdings.MostEntries : SaveBounds.Items;
        var next = 1_000_000;
        while (entries.Count <= bound)
            entries.Add(JsonNode.Parse(entry.Replace("#", $"{next++}", StringComparison.Ordinal)));
        var save = Player.parseJson(record.ToJsonString());

        Assert.NotEqual(0, Domain.Repair(save, G.SAVE_PLAYER));
        Assert.InRange(list == ValueGrowth.Items ? save.items.Count : save.gemLocks.Count, 0, bound);
        if (list == ValueGrowth.Items)
            Assert.Equal(Holdings.MostInBag, Holdings.InBag(save));
        else
            Assert.Empty(save.gemLocks.Except(save.items.Select(item => item.eid)));
    }

    /// <summary>Writes what is pending and starts again on the files, up to the hub.</summary>
    static void Restart(HeadlessGame game)
    {
        Player.save();
        GameMain.writePendingSaves();
        game.LogLines.Clear();
        game.Restart();
        SampleSave.ReachQuietHub(game);
    }
}
