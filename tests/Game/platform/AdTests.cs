/*
 * Plays ads in a headless game against local ad networks, and checks the code with which each
 * request ends and the rewards that reach the analytics journal. Boot chooses the platform and the
 * network and returns once an interstitial is ready. A test then asks AdSystem for an ad, runs the
 * game on, taps the card or dialog and awaits the code. Network gives the local network that Boot
 * has put in use, so that a test can make it fail.
 */
using Palisade.Dev;
using Palisade.Services;

namespace Palisade.Tests;

public class AdTests
{
    /// <summary>
    /// The card shows this button only after a while, so finding the card does not yet mean that it
    /// can be closed.
    /// </summary>
    const string Close = "AdCard/BtnClose";

    [Theory]
    [InlineData("android", false, EAdType.Rewarded)]
    [InlineData("android", false, EAdType.RewardedInterstitial)]
    [InlineData("android", false, EAdType.Interstitial)]
    [InlineData("android", true, EAdType.Rewarded)]
    [InlineData("ios", false, EAdType.Rewarded)]
    public void EachAdPaysOnceAfterItsCard(string platform, bool mediated, EAdType type)
    {
        using var game = Boot(mediated, platform);

        // The second showing proves that another ad was loaded after the first, and that the count
        // of rewards grows by one each time.
        for (var showings = 1; showings <= 2; showings++)
        {
            var ad = AdSystem.ShowAd(EAdScene.QuickPatrol, type);
            game.Run(0.5f);
            Assert.NotNull(game.Find("AdCard"));
            Assert.Null(game.Find(Close));
            game.Run(20);
            // The ad does not end by itself when it has played; the tap on the close button
            // completes it.
            Assert.False(ad.IsCompleted);

            game.Tap(Close);
            Assert.Equal(EAdBackCode.Reward, game.Await(ad));
            // Runs on before counting, so that a reward paid twice with a delay would be seen.
            game.Run(2);
            Assert.Equal(showings, Rewards(game));
        }

        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(false, Fault.Fail)]
    [InlineData(false, Fault.Throw)]
    [InlineData(false, Fault.NeverAnswer)]
    [InlineData(true, Fault.Refuse)]
    [InlineData(true, Fault.NeverAnswer)]
    public void AFailingAdEndsAndPaysNothing(bool mediated, Fault fault)
    {
        using var game = Boot(mediated);
        Network(game, mediated).Responder.Fault = fault;

        // The first request finds an ad loaded, and the second does not.
        for (var request = 0; request < 2; request++)
        {
            Assert.Equal(EAdBackCode.Error, game.Await(AdSystem.ShowAd(EAdScene.Revive)));
            game.Run(3);
            // The loading circle must also go after a failure, or it would stay over the game.
            Assert.Null(game.Panel<UILoadingCircle>());
        }

        Assert.Equal(0, Rewards(game));
    }

    [Theory]
    [InlineData(false, EAdType.RewardedInterstitial)]
    [InlineData(true, EAdType.Rewarded)]
    public void AnAdClosedBeforeItsRewardIsASkip(bool mediated, EAdType type)
    {
        using var game = Boot(mediated);
        // The ad itself plays and closes as usual, so the result is a skip and not an error.
        Network(game, mediated).WithholdsReward = true;

        var ad = AdSystem.ShowAd(EAdScene.ExtraMaterial, type);
        game.Tap(Close);

        Assert.Equal(EAdBackCode.OnSkip, game.Await(ad));
    }

    [Fact]
    public void AnExpiredAdFailsAtOnceAndIsReplaced()
    {
        using var game = Boot(mediated: false);
        // Boot has waited for a loaded interstitial, so there is one to expire.
        game.Services.AdNetwork.ExpireLoadedAds();

        Assert.Equal(EAdBackCode.Error, game.Await(AdSystem.ShowAd(EAdScene.Test, EAdType.Interstitial), seconds: 1));
        game.RunUntil(AdSystem.InterAdReady, seconds: 1);
    }

    [Fact]
    public void ATooQuickRequestIsRefusedAndAReplacedOneEnds()
    {
        // The second request comes too soon after the first and ends in an error at once, leaving
        // the first open. The race does replace the first, which then ends in an error without any
        // more time passing. The race itself is still open after Run(2.9f) and ends within the
        // next 0.2 seconds.
        using var game = Boot(mediated: false);
        var first = AdSystem.ShowAd(EAdScene.Revive);
        game.Run(1.5f);

        Assert.Equal(EAdBackCode.Error, game.Await(AdSystem.ShowAd(EAdScene.Revive), seconds: 0));
        Assert.False(first.IsCompleted);

        var race = AdSystem.RaceInterstitial(EAdScene.InterMissionEnd);
        Assert.Equal(EAdBackCode.Error, game.Await(first, seconds: 0));
        game.Run(2.9f);
        Assert.False(race.IsCompleted);
        game.RunUntil(() => race.IsCompleted, seconds: 0.2f);
    }

    [Fact]
    public void AFailedBackgroundLoadDoesNotDisturbTheAdOnScreen()
    {
        using var game = Boot(mediated: true);
        var ad = AdSystem.ShowAd(EAdScene.Revive);
        // Set after ShowAd, so the fault meets the background load and not the request already
        // made.
        game.Services.AdMediation.Responder.Fault = Fault.Fail;

        LevelPlayAdSdk.LoadInterstitial();
        game.Tap(Close);

        Assert.Equal(EAdBackCode.Reward, game.Await(ad));
    }

    /// <summary>
    /// No ad network takes part here: the dialog's OK counts as a watched ad and its Cancel as a
    /// skip.
    /// </summary>
    [Theory]
    [InlineData("BtnOk", EAdBackCode.Reward)]
    [InlineData("BtnCancel", EAdBackCode.OnSkip)]
    public void WithoutAPhoneADialogPlaysTheAdsPart(string button, EAdBackCode code)
    {
        using var game = HeadlessGame.BootToHub(GameServicesTests.On("standalone"));

        var ad = AdSystem.ShowAd(EAdScene.BuyPower);
        game.Tap("UIDialog/" + button);

        Assert.Equal(code, game.Await(ad));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The configuration is set before the boot so that the game starts with it. In a string opened
    /// with two dollar signs single braces are plain JSON and double ones insert a value, so
    /// mediated gives "levelplay":1.
    /// </summary>
    static HeadlessGame Boot(bool mediated, string platform = "android")
    {
        var game = HeadlessGame.BootToHub(GameServicesTests.On(platform) with
        {
            BeforeBoot = game =>
                game.Services.WebApi.Configuration = $$"""{"banAd":0,"levelplay":{{(mediated ? 1 : 0)}}}""",
        });
        // Without this wait the first request of a test could come before any ad is loaded.
        game.RunUntil(AdSystem.InterAdReady);
        return game;
    }

    /// <summary>
    /// Must be given the same flag as Boot, or the fault is set on a network that the game does not
    /// use.
    /// </summary>
    static LocalAds Network(HeadlessGame game, bool mediated) =>
        mediated ? game.Services.AdMediation : game.Services.AdNetwork;

    /// <summary>
    /// Counts over the whole journal, so the number adds up within a test. The space before the
    /// name keeps out an event whose longer name merely ends in ad_reward.
    /// </summary>
    static int Rewards(HeadlessGame game) =>
        File.ReadLines(game.Services.Analytics.Journal.Path).Count(line => line.EndsWith(" ad_reward"));
}
