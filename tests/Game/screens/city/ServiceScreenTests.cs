using Palisade.Dev;
using Palisade.Services;

namespace Palisade.Tests;

/// <summary>The phone's services as a player meets them: through the buttons of the real screens.</summary>
public class ServiceScreenTests
{
    const string CloseAd = "AdCard/BtnClose";

    /// <summary>Long enough for a request to fail, and for the next ad to load.</summary>
    const float AdPause = 20;

    /// <summary>For each ad button: the way to it, its path, and what it changes when it pays.</summary>
    static readonly Dictionary<string, (Action<HeadlessGame> Reach, string Button, Func<object> Prize)> Ads = new()
    {
        ["first gun"] = (game => SampleBattle.Enter(game), "UIBattleStartChoose/BtnAd", () => SampleBattle.Scene.gunList.Count),
        ["new offers"] = (OpenBattleShop, "UIBattleShop/BtnRefreshAd", AdsLeft),
        ["more gold"] = (WinBattle, "UIMissionEnd/BtnGoldExtra", () => ItemsSystem.getItemCount(EValueType.Gold)),
        ["shop gold"] = (TakeFreeGold, "UIShop/Gold/1", () => ItemsSystem.getItemCount(EValueType.Gold)),
        ["other talents"] = (DrawTalents, "UITalentChoose/BtnAd", () => Json.Write(TalentSystem.getTalentLastRandom())),
    };

    /// <summary>
    /// Pairs each of the five ads with both platforms, which makes ten cases. The names are the
    /// keys of the table, so a new row there is tested without a change here.
    /// </summary>
    public static TheoryData<string, string> AdCases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var ad in Ads.Keys)
        {
            cases.Add(ad, "android");
            cases.Add(ad, "ios");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(AdCases))]
    public void AnAdButtonPaysNothingOnAFailureAndOnceAfterItsCard(string ad, string platform)
    {
        using var game = Boot(platform);
        var (reach, button, prize) = Ads[ad];
        reach(game);
        // Lets the screen that was reached settle before its state is taken as the starting point.
        game.Run(3);
        // Must come after the way to the button, since winning a battle or taking the free gold
        // changes the same value.
        var before = prize();

        game.Services.AdNetwork.Responder.Fault = Fault.Fail;
        game.Tap(button);
        game.Run(AdPause);
        Assert.Equal(before, prize());
        game.Services.AdNetwork.Responder.Fault = Fault.None;
        // The next ad needs time to load once requests work again; without this the second tap
        // would meet no ad.
        game.Run(AdPause);
        // The failure was asked for and may have logged errors. Clearing them lets the last check
        // speak for the paid showing alone.
        game.Errors.Clear();

        // The place is remembered so that a second tap can follow at once on the same spot, as an
        // impatient player's would.
        var place = GameDriver.CenterOf(game.Find(button)!);
        game.Tap(button);
        game.TapAt(place);
        game.WaitFor(CloseAd);
        // An open card has paid nothing yet; only closing it may.
        Assert.Equal(before, prize());
        game.Tap(CloseAd);
        game.RunUntil(() => !before.Equals(prize()));

        var paid = prize();
        // A payment made twice would show within this pause, as would a second card brought up by
        // the double tap.
        game.Run(AdPause);
        Assert.Equal(paid, prize());
        Assert.Null(game.Find("AdCard"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AdsPlayAgainWhenAVipTermRunsOutMidGame()
    {
        using var game = Boot("android");
        VipSystem.doVipReward(EVipType.Month);
        // The term is first seen to hold after a restart, so the later change is due to the clock
        // alone.
        SampleSave.ReachQuietHub(game.Restart());
        Assert.True(AdSystem.IsNoAds());
        // Forty days are longer than the month's term, and the game is not restarted, so the end
        // has to be noticed while playing.
        game.MoveClock(TimeSpan.FromDays(40));
        game.Errors.Clear();

        // The call is kept and not awaited yet, because it can finish only once the card is closed
        // by the tap below.
        var ad = AdSystem.ShowAd(EAdScene.BuyPower);
        game.Tap(CloseAd);

        Assert.Equal(EAdBackCode.Reward, game.Await(ad));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheBackupButtonMakesACopyThatAnEmptiedFolderGetsBack()
    {
        using var game = Boot("android");
        var items = Json.Write(Player.data.items);

        BackUp(game);
        // The folder is emptied while the game is closed, so the running game cannot write its
        // files again and the next start has only the backup to go by.
        game.Restart(whileClosed: () => Directory.Delete(game.StoredFile(""), recursive: true)).FinishBooting();

        Assert.Equal(items, Json.Write(Player.data.items));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TwoCloudSavesBringUpTheChooserAndTheTappedOneIsPlayed()
    {
        using var game = Boot("android");
        BackUp(game);
        // A copy, so that giving it another device and name leaves the running game's own data as
        // it is.
        var other = Json.Clone(Player.data);
        (other.player.deviceId, other.player.deviceModel, other.player.nick) = ("other", "Tablet", "Other");
        // The key is made from the changed copy, so this save lies beside the player's backup and
        // does not replace it.
        Sdk.saveCloudData(LoginSystem.getSaveFileKey(other), Json.Write(other), null);
        game.Run(1);

        game.Restart().WaitFor<UICloudSaveChoose>();
        game.Run(2);
        var saves = game.Find("UICloudSaveChoose/Content")!.GetAllBelow<FButton>();
        Assert.Equal(2, saves.Count);
        // Picks the save by its device model and not by its position, which the test does not fix.
        // The nickname at the end proves which one was loaded.
        game.Tap(saves.Single(save => save.text.Contains("Tablet")).Node);
        game.FinishBooting();

        Assert.Equal("Other", Player.data.player.nick);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("android")]
    [InlineData("ios")]
    public void TheWavesOfAnEndlessRunShowOnTheBoard(string platform)
    {
        using var game = Boot(platform);
        EndlessSystem.rpcEnterEndless(0, null, LeaderSystem.getInUseLeader());
        game.WaitFor<UIBattleStartChoose>();
        // There may be several choices in a row, so one is tapped for as long as the panel is
        // open.
        while (game.Panel<UIBattleStartChoose>() != null)
            game.Tap("UIBattleStartChoose/BtnSelect");
        game.Tap("UIBattleShop/BtnOK");
        game.Tap("UIMission/BtnPause");
        game.Tap("UIPause/BtnExit");
        game.Tap("UIDialog/BtnOk");
        game.Tap("UIMissionEnd/BtnExit");
        game.RunUntil(() => G.SceneManager.currentScene is SceneMainCity);
        SampleSave.ReachQuietHub(game);

        game.Tap("UIMainCity/BtnChallenge");
        game.Tap("UIChallenge/Endless/BtnRank");

        game.WaitFor("BoardCard/Row0");
        // The run is left in its first wave, so the board's top row and the stored best must both
        // be 1.
        Assert.Equal(("1", 1), (game.TextOf("BoardCard/Row0/Score"), EndlessSystem.getData().bestWave));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Keeps the shipped settings and replaces only the platform, so the services are set up as
    /// that platform would have them.
    /// </summary>
    static HeadlessGame Boot(string platform) =>
        SampleSave.Boot(new GameSetup { Settings = AppSettings.Read() with { Platform = platform } });

    /// <summary>
    /// Reads the text on the button itself, so the prize counts as paid when that text changes.
    /// Single throws unless exactly one such button exists.
    /// </summary>
    static string AdsLeft() => Stage.Roots.SelectMany(root => root.Subtree())
        .Single(node => node.Name == "BtnRefreshAd").Find("Text")!.Get<Label>()!.Text;

    static void BackUp(HeadlessGame game)
    {
        game.Tap("UIMainCity/BtnSetting");
        game.Tap("UISetting/BackupSave");
        // Waits for the tip that reports success, so callers can restart at once without losing
        // the copy.
        game.RunUntil(() => game.TextOf("UITips/BgGreen") == G.R("备份成功"));
    }

    static void OpenBattleShop(HeadlessGame game)
    {
        SampleBattle.Start(game);
        _ = SampleBattle.OpenShop();
    }

    static void WinBattle(HeadlessGame game) => _ = SampleBattle.Start(game).doMissionEnd(isWin: true, 0);

    /// <summary>
    /// The first tap takes the free gold, which is not yet the ad's. The clock then moves to one
    /// second past the end of the wait: with the end 60 seconds ahead it moves 61, and the button
    /// is ready for an ad.
    /// </summary>
    static void TakeFreeGold(HeadlessGame game)
    {
        UIShop.show(EShopTab.Gold);
        game.Run(2);
        game.Tap("UIShop/Gold/1");
        game.WaitFor<UIRewardPanel>().close();
        game.MoveClock(TimeSpan.FromSeconds(ShopSystem.getFreeGoldEndTime() - TimeUtils.GetTimeStampSec() + 1));
    }

    static void DrawTalents(HeadlessGame game)
    {
        UIEquip.show();
        game.Tap("UIEquip/TabTalent");
        game.Tap("Talent/BtnLearn");
    }
}
