/*
 * Changes the game's settings through their screen and checks the values that the game then works
 * with. Each test boots its own game, opens the screen directly and taps from there. Where a
 * setting must last, the game is restarted on the same storage and the same check is made again.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The settings, worked through taps in the real game.</summary>
public sealed class SettingsScreenTests
{
    [Theory]
    [InlineData(Orientation.Landscape)]
    [InlineData(Orientation.Portrait)]
    public void EverySettingTakesEffectAndSurvivesARestart(Orientation orientation)
    {
        using var game = SampleSave.Boot(new GameSetup { Orientation = orientation });
        UISetting.Show();

        game.Tap("UISetting/Graphic/Mid");
        // The node that is tapped shows the present state, so the tap turns it round: Shadow/On
        // leaves Shadow false, Battery/Off leaves Battery true, and DamageNumber/On sets the ban
        // on the numbers.
        foreach (var button in (string[])["Shadow/On", "DamageNumber/On", "Finger/On", "BombEffect/On", "Battery/Off"])
            game.Tap("UISetting/" + button);
        foreach (var row in (string[])["Bgm", "Sfx", "Aim", "AimHeight"])
        {
            var middle = GameDriver.CenterOf(game.Find($"UISetting/{row}/Slider")!);
            // Pulls the handle to the screen's left edge, beyond the slider's own end, so the
            // value stops at its least: 0 for three of them and -0.5 for the aim height.
            game.Drag(middle, middle with { X = 0 });
        }

        AssertChanged();
        // The second check reads values loaded from storage, so a setting that was changed only in
        // memory fails there.
        game.Restart().FinishBooting();
        AssertChanged();

        static void AssertChanged()
        {
            Assert.Equal((0f, 0f, 0f, -0.5f),
                (Setting.MusicVolume, Setting.AudioVolume, XSettings.AimSpeedFac, XSettings.AimHeight));
            Assert.Equal(
                (EResolution.Mid, true, false, true, true, true),
                (Setting.Resolution, Setting.Battery, Setting.Shadow, Setting.BanHurtNumber, Setting.BanFingerScale,
                    Setting.BanBombEffect));
        }
    }

    [Fact]
    public void ANewLanguageAndANewShapeKeepThePlayersProgress()
    {
        using var game = SampleSave.Boot();
        // Adds to the sample's gold, so that the amount compared at the end includes progress made
        // in this session.
        ItemsSystem.addItem((int)EValueType.Gold, 7, EReason.Register);
        var gold = ItemsSystem.getItemCount(EValueType.Gold);

        UISetting.Show();
        game.Tap("UISetting/BtnLang");
        game.Tap("UISettingLanguage/zh_CN");
        game.Tap("UIDialog/BtnOk");
        game.Run(3);
        // The new language takes the game through its start again, so the hub must be reached
        // before the screen can be opened.
        SampleSave.ReachQuietHub(game);
        UISetting.Show();
        Assert.Equal("设置", game.TextOf("UISetting/Bg/Title"));
        game.Tap("UISetting/Vert");
        game.Tap("UIDialog/BtnOk");
        // The new shape only asks the host for a relaunch; the test has to carry it out itself
        // with the restart that follows.
        game.RunUntil(() => game.Host.RelaunchRequested, 5);
        game.Restart().FinishBooting();

        Assert.True(App.Screen.Size.Y > App.Screen.Size.X);
        Assert.Equal(gold, ItemsSystem.getItemCount(EValueType.Gold));
    }

    [Fact]
    public void ThePrivacyButtonOpensAWebPageWithTheShippedSettings()
    {
        using var game = SampleSave.Boot(new GameSetup { Settings = AppSettings.Read() });
        UISetting.Show();

        game.Tap("UISetting/Privacy");

        var page = Assert.Single(game.Host.OpenedUrls);
        // The address is also given as the failure message, so a failing run shows what was
        // opened.
        Assert.True(Uri.TryCreate(page, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttps, page);
    }
}
