/*
 * Runs the account systems on the save that HubRig has logged in, covering login repair, nickname
 * changes and the order in which stages open. Tests alter Save directly or through the systems,
 * and call Login again where the repair is to act. Wait moves time on for the rules that depend on
 * it.
 */
using static Palisade.Tests.HubTables;

namespace Palisade.Tests;

public class AccountTests : HubRig
{
    [Fact]
    public void ANewPlayerStartsComplete()
    {
        Assert.True(LoginSystem.m_inited);
        Assert.Empty(Game.Errors);
        // Goes through the fields by reflection, so a part added to PlayerData without a starting
        // value fails here.
        Assert.All(typeof(PlayerData).GetFields(), part => Assert.NotNull(part.GetValue(Save)));
        Assert.Equal((100, 100, 30), (Gold, Save.leaderData.sumGoldFlag, PowerSystem.getCurrPower()));
        Assert.Equal((Stage1, 1), (Save.stage.currSelect, Save.equipSuitId));
        Assert.Equal([1], LeaderSystem.getCanUseList());
        Assert.Equal([2, 2, 2], Save.equips.Select(suit => suit.list.Count));
    }

    [Fact]
    public void TheRepairRestoresWhatWasEarnedAndDropsWhatIsGone()
    {
        // The lines up to the login leave progress whose rewards are missing, an item without a
        // table row and a part set to null. The login must put each right, and it also brings the
        // emptied gold back to 1.
        ItemsSystem.getExpItem()!.ct = 100;
        ItemsSystem.getItem(GoldId)!.ct = 0;
        Save.items.Add(ItemUtils.newStruct(9999, 1));
        StageSystem.recordWave(Stage1, isWin: true, 5, Difficult.Normal);
        Save.achievements.Single(entry => entry.id == 3).fin = TaskState.Claimed;
        Save.passport = null!;

        Login();
        Assert.All(
            [Stage2, (int)EModule.Sign, (int)EModule.Tech, GoldId],
            id => Assert.Equal(1, ItemsSystem.getItemCount(id)));
        Assert.Null(ItemsSystem.getItem(9999));
        Assert.NotNull(Save.passport);
    }

    [Fact]
    public void WithoutTheItemTableTheLoginFailsAndTheInventoryStays()
    {
        // A key of a later build, which a write of this one would drop.
        var stored = Json.Write(Save)[..^1] + ",\"later\":1}";
        LocalStorage.Write(G.SAVE_PLAYER, stored);
        Player.Clear();
        var before = Json.Write(Save);
        TableFixture.Use<ItemsDeploy>();
        Login();
        // An update gives the player data a chance to save. After the failed login it must not
        // overwrite the stored text.
        Player.update(1);
        Assert.False(LoginSystem.m_inited);
        Assert.Equal(before, Json.Write(Save));
        Assert.Equal(stored, LocalStorage.Read(G.SAVE_PLAYER));
    }

    [Fact]
    public void ALoginCountsOnceADay()
    {
        // The rig's own login has already counted for this day, so this one adds nothing and only
        // the one after Wait makes it 2.
        Login();
        Wait(Day);
        Login();
        Assert.Equal(2, Save.achievements.Single(entry => entry.id == 4).p);
    }

    [Fact]
    public void TheFirstNicknameIsFreeAndTheNextCosts()
    {
        // One character is too short and nine are too long, both -2. Ann is accepted for free, and
        // Bob straight after is turned down with -1 until time has passed.
        Assert.Equal([-2, -2, 1, -1], new[] { "a", "123456789", "Ann", "Bob" }.Select(PlayerSystem.rpcChangeNick));
        Wait(60);
        // The current name gives -3 and a lack of diamonds -4. With 50 diamonds the same change
        // succeeds and spends them all.
        Assert.Equal([-3, -4], new[] { "Ann", "Bob" }.Select(PlayerSystem.rpcChangeNick));
        Give(DiamondId, 50);
        Assert.Equal((1, 0, "Bob"), (PlayerSystem.rpcChangeNick("Bob"), Diamonds, PlayerSystem.getNick()));
    }

    [Fact]
    public void ADifficultyOpensAfterTheStageBeforeAndTheDifficultyBelow()
    {
        var missing = new StageSystem.MissionOpenInfo();
        Give(Stage2);
        StageSystem.recordWave(Stage1, isWin: true, 5, Difficult.Normal);
        // Stage 1 is not yet won on Hard, which fails the first condition and leaves the missing
        // info at 0. Once that is met, the info names the second one, stage 2 on Normal.
        Assert.False(StageSystem.checkMissionOpen(Stage2, Difficult.Hard, missing));
        Assert.Equal(0, missing.missionItemId);

        StageSystem.recordWave(Stage1, isWin: true, 5, Difficult.Hard);
        Assert.False(StageSystem.checkMissionOpen(Stage2, Difficult.Hard, missing));
        Assert.Equal((Stage2, Difficult.Normal), (missing.missionItemId, missing.diff));

        StageSystem.recordWave(Stage2, isWin: true, 5, Difficult.Normal);
        Assert.True(StageSystem.checkMissionOpen(Stage2, Difficult.Hard));
        Assert.Equal(2, StageSystem.getBestPassed()!.id);
    }
}
