using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>
/// A save from a build whose bag had no bound, past it with locks, the other items before or after the chips, or with
/// entries that no row describes among them: the start brings the bag to its bound, keeps every other item that it
/// knows, what is worn and socketed, and the locks of the gems kept, and play goes on.
/// </summary>
public sealed class PastBoundsTests
{
    public static TheoryData<string> Orders => [.. PastBounds.Orders];

    [Theory]
    [MemberData(nameof(Orders))]
    public void ASavePastTheBagLosesOnlyWhatTheBagCannotHoldAndPlaysOn(string order)
    {
        using var game = StartPast(order, out var planted);

        Assert.Empty(PastBounds.Kept(planted, Player.data, game.LogLines));
        Assert.Equal(Math.Min(Holdings.InBag(planted), Holdings.MostInBag), Holdings.InBag(Player.data));

        var gold = ItemsSystem.getItemCount(EValueType.Gold);
        WinTheStage();
        Assert.Empty(PastBounds.Won(planted, Player.data));
        Assert.True(ItemsSystem.getItemCount(EValueType.Gold) > gold, "the win gave no gold");
        Assert.Equal(1, game.Await(WeaponSystem.rpcPurchaseWeapon(PastBounds.Gun)).ret);
        Assert.True(ItemsSystem.hasEnoughItem(PastBounds.Gun));
    }

    /// <summary>
    /// Merge All at the bound makes room; past it by more than the merge frees, as a bag was before the repair, it
    /// takes nothing and the screen says that the bag is full.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMergeAtTheBagsBoundWorksOrIsRefusedHavingTakenNothing(bool pastTheBound)
    {
        using var game = StartPast(PastBounds.OthersLast, out _);
        var plan = EquipSystem.prepareMergeData(EEquipSlot.None, EquipSystem.getFreeGems(EEquipSlot.None));
        Assert.NotEmpty(plan.addList);
        if (pastTheBound)
            GiveEquipmentUnmerged(plan.delList.Count - plan.addList.Count + 1);
        var (before, inBag, lastId) = (Json.Write(Player.data), Holdings.InBag(Player.data), Player.data.itemIdSeq);
        game.Tap("MainBtns/BtnEquip");
        game.Run(0.4f);

        game.Tap("Info/BtnMerge");
        game.Run(1);

        if (pastTheBound)
        {
            Assert.Equal(G.R("背包已满。") + " " + Claims.whereToMakeRoom, game.TextOf("UITips/BgRed/Text"));
            Assert.Null(game.Panel<UIRewardPanel>());
            Assert.Equal(before, Json.Write(Player.data));
            return;
        }

        Assert.NotNull(game.Panel<UIRewardPanel>());
        Assert.Equal(inBag - plan.delList.Count + plan.addList.Count, Holdings.InBag(Player.data));
        var made = ItemsSystem.getItemsByCategory(EItemCategory.Gem).Count(gem => gem.eid > lastId);
        Assert.Equal(plan.addList.Count, made);
    }

    /// <summary>The sample save past the bounds, started up to the hub; the planted record as it was written.</summary>
    static HeadlessGame StartPast(string order, out PlayerData planted)
    {
        var sample = FileHelper.DecodeUTF8CopyTo(SampleSave.File);
        TableFixture.StartShipped();
        var text = PastBounds.Plant(sample, order);
        planted = Player.parseJson(text);
        return SampleSave.Boot(new GameSetup
        {
            BeforeBoot = booting => File.WriteAllBytes(booting.StoredFile(G.SAVE_PLAYER), FileHelper.WrapText(text)),
        });
    }

    /// <summary>A first win of the stage, settled as a battle's end settles it.</summary>
    static void WinTheStage()
    {
        var fight = new FightStruct
        {
            init = new()
            {
                itemId = PastBounds.Stage,
                missionId = ItemsDeploy.GetDeploy(PastBounds.Stage)!.tableId,
                leaderId = LeaderSystem.getInUseLeader(),
                playerProps = new(),
            },
            runtime = new() { waveId = 10 },
        };
        Fight.data = fight;
        Assert.Equal(1, FightSystem.rpcMissionEnd(new SceneFight(fight), fight.runtime, 10, isWin: true, 0).ret);
    }

    /// <summary>Pieces of equipment put straight into the bag, past its bound, which no merge takes.</summary>
    static void GiveEquipmentUnmerged(int count)
    {
        var equipment = ItemsDeploy.GetListByCategory(EItemCategory.Equip)[0].id;
        for (var i = 0; i < count; i++)
            Player.data.items.Add(new ItemStruct { eid = ++Player.data.itemIdSeq, id = equipment, ct = 1, lv = 1 });
    }
}
