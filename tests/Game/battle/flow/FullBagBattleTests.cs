using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>A stage whose first clear gives chips, won in the real game with the bag full.</summary>
public sealed class FullBagBattleTests
{
    /// <summary>The sample's next stage, not yet won; its first clear gives two random chips.</summary>
    const int Stage = 207;

    const float ResultPatience = 20;

    [Fact]
    public void AFirstClearThatTheBagCannotHoldWaitsAndTheResultSaysWhereToMakeRoom()
    {
        using var game = SampleSave.Boot();
        ValueGrowth.Chips();
        var held = Player.data.items.ToDictionary(item => item.eid, item => item.ct);
        var chips = ItemsDeploy.GetDeploy(MissionRewardDeploy.GetDeploy(Stage)!.normalFirst)!;

        var line = Win(game);

        Assert.Contains(UIHelper.itemName(chips.id), line);
        Assert.Contains(G.R("在装备中合成芯片即可腾出空间。"), line);
        Assert.True(StageSystem.hasFirstReward(Stage, Difficult.Normal), "the first clear was spent");
        Assert.True(ItemsSystem.hasEnoughItem(MissionRewardDeploy.GetDeploy(Stage)!.openItemId));
        Assert.All(held, entry => Assert.True(ItemsSystem.getItemByEid(entry.Key)?.ct >= entry.Value));
        Assert.Equal(Holdings.MostInBag, Holdings.InBag(Player.data));

        Assert.Equal(1, EquipSystem.rpcAutoMergeGems(EEquipSlot.None).ret);
        var merged = Holdings.InBag(Player.data);
        Assert.Null(Win(game));

        Assert.False(StageSystem.hasFirstReward(Stage, Difficult.Normal), "the first clear was not given");
        Assert.Equal(merged + MissionRewardDeploy.GetDeploy(Stage)!.normalFirstCount, Holdings.InBag(Player.data));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The line of a first clear that waits, in the source language and in others, the chips named and counted. Only
    /// a full bag is mended by merging chips, so only then does the line say where to make room.
    /// </summary>
    public static TheoryData<string, string, string> WaitingWords => new()
    {
        { "zh_CN", FullBag, "背包已满：{0}将在本关下次胜利时获得。" },
        { "en_US", FullBag, "Your bag is full: {0} waits for your next win of this stage." },
        { "de_DE", NoIdLeft, "Mehr kannst du nicht tragen: {0} wartet auf deinen nächsten Sieg in diesem Level." },
    };

    [Theory]
    [MemberData(nameof(WaitingWords))]
    public void TheResultSaysInThePlayersLanguageWhatTheFirstClearWaitsFor(string language, string cause, string words)
    {
        using var game = SampleSave.Boot(new GameSetup { BeforeBoot = _ => Setting.data.LanguageId = language });
        if (cause == FullBag)
            ValueGrowth.Chips();
        else
            Player.data.itemIdSeq = Holdings.LastId;
        var first = MissionRewardDeploy.getFirstPassReward(MissionRewardDeploy.GetDeploy(Stage)!, Difficult.Normal)!;

        var line = Win(game)!;

        Assert.StartsWith(words.Replace("{0}", $"{UIHelper.itemName(first.id)} ×{first.ct}"), line);
        Assert.Equal(cause == FullBag, line.EndsWith(Claims.whereToMakeRoom, StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    const string FullBag = "the bag is full", NoIdLeft = "no instance id is left";

    /// <summary>A save point banks the run's gun debris, of which the player holds all that can be held.</summary>
    [Fact]
    public void AnEndlessSavePointSaysWhatItCouldNotHold()
    {
        using var game = Autoplay.Enter(AutoplayMode.Endless);
        game.WaitFor<UIBattleStartChoose>();
        while (game.Panel<UIBattleStartChoose>() != null)
            game.Tap("UIBattleStartChoose/BtnSelect");
        game.Tap("UIBattleShop/BtnOK");
        game.RunUntil(() => !PauseHelper.isPausing());
        foreach (var debris in ItemsDeploy.GetListByCategory(EItemCategory.GunDebris))
        {
            if (ItemsSystem.getItem(debris.id) == null)
                ItemsSystem.addItem(debris.id, 1, EReason.GM);
            ItemsSystem.getItem(debris.id)!.ct = Holdings.MostCount;
        }

        var wave = EndlessSystem.getDeploy().saveInterval;
        SampleBattle.Scene.onEvent(TSEvent.WaveEnd, new(EventToTS.None, wave, 0, 0, 0, 0));
        var result = game.WaitFor<UIMissionEnd>();

        Assert.Contains(result.m_data.unheld, IsDebris);
        Assert.DoesNotContain(result.m_data.rewards, IsDebris);
        game.RunUntil(() => result.root.Node.Find("Reward/Unheld")!.ActiveInTree, ResultPatience);
        Assert.Equal(wave + 1, EndlessSystem.getData().currWave);
    }

    static bool IsDebris(ItemStruct item) => ItemsDeploy.GetDeploy(item.id)?.category == EItemCategory.GunDebris;

    /// <summary>Ends a battle of the stage as won, and gives the result's line of what was not held, or null.</summary>
    static string? Win(HeadlessGame game)
    {
        _ = SampleBattle.Start(game, Stage).doMissionEnd(isWin: true, delay: 0);
        var result = game.WaitFor<UIMissionEnd>();
        var exit = result.root.Node.Find("Btns/BtnExit")!;
        game.RunUntil(() => exit.ActiveInTree, ResultPatience);
        var unheld = result.root.Node.Find("Reward/Unheld")!;
        var line = unheld.ActiveInTree ? unheld.Get<FText>()!.text : null;
        game.Tap(exit);
        game.RunUntil(() => G.SceneManager.currentScene is SceneMainCity);
        SampleSave.ReachQuietHub(game);
        return line;
    }
}
