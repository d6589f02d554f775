/*
 * Plays battles from entry to end by driving a headless game, with Autoplay choosing the way in
 * and BattlePlayer fighting until the battle ends or a given wave is reached. The tests compare
 * outcomes, follow the way back to the hub, and look at what carries over between battles or
 * across a restart. Each one ends by requiring an empty error list, so an error that play survives
 * still fails it.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>Whole battles on the shipped content, played through the real panels.</summary>
public sealed class AutoplayTests
{
    [Fact]
    public void TheFirstMissionIsWonTheSameWayOnOneAndEightWorkers()
    {
        var alone = PlayTutorial(workers: 1);
        Assert.True(alone.Won);
        // The outcomes are compared as wholes, so the worker count may not alter anything that
        // their equality covers.
        Assert.Equal(alone, PlayTutorial(workers: 8));

        static BattleOutcome PlayTutorial(int workers)
        {
            using var game = Autoplay.Enter(AutoplayMode.Tutorial, new GameSetup { Workers = workers });
            var outcome = new BattlePlayer(game).Play();
            Assert.False(StageSystem.checkFirstEnter());
            Assert.Empty(game.Errors);
            return outcome;
        }
    }

    /// <summary>
    /// Quitting at wave 3 keeps the longer modes short. KillMatch and WeaponTest are expected to
    /// report a single wave.
    /// </summary>
    [Theory]
    [InlineData(AutoplayMode.Campaign, 3)]
    [InlineData(AutoplayMode.Endless, 3)]
    [InlineData(AutoplayMode.Daily, 3)]
    [InlineData(AutoplayMode.KillMatch, 1)]
    [InlineData(AutoplayMode.WeaponTest, 1)]
    public void EachModeIsFoughtAndLeadsBackToTheHub(AutoplayMode mode, int lastWave)
    {
        using var game = Autoplay.Enter(mode);
        var outcome = new BattlePlayer(game) { QuitAtWave = 3 }.Play();

        Assert.Equal(lastWave, outcome.Waves);
        // WeaponTest must be won; the other modes are cut short or may be lost, so a kill is
        // enough to show that fighting took place.
        Assert.True(mode == AutoplayMode.WeaponTest ? outcome.Won : outcome.Kills > 0);
        Assert.False(PauseHelper.isPausing());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ACareerGoesFromTheTutorialThroughTheHubToWinTheSecondStage()
    {
        using var game = Autoplay.Enter(AutoplayMode.Career);
        var career = new Career(game);
        career.Play(lastStage: 2);

        Assert.Equal([(1, true), (2, true)], career.Battles.Select(battle => (battle.Stage, battle.Outcome.Won)));
        Assert.Contains(WeaponSystem.getAllHasWeaponList(), gun => WeaponSystem.getWeaponLevel(gun.id) > 1);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ANewcomerWhoLosesFourBattlesSeesAFeatureOpenInTheCamp()
    {
        const int Battles = 4;
        HashSet<string> atFirst;
        // This game is disposed at the end of the block, before the newcomer's game is booted, so
        // the two never run together.
        using (HeadlessGame.BootToHub())
            atFirst = DoorsShown();

        using var game = HeadlessGame.Boot();
        for (var battle = 0; battle < Battles; battle++)
        {
            // The first battle needs no taps, as a fresh boot leads the newcomer into it; later
            // ones are started from the hub.
            if (battle > 0)
            {
                SampleSave.ReachQuietHub(game);
                game.Tap("BtnFight");
                game.Tap("UIFight/BtnStart");
                if (game.Panel<UIHeroSelect>() != null)
                    game.Tap("UIHeroSelect/BtnConfirm");
            }
            // Quitting at wave 3 is what makes each battle a loss.
            Assert.False(new BattlePlayer(game) { QuitAtWave = 3 }.Play().Won);
        }
        SampleSave.ReachQuietHub(game);

        // Only doors absent from the first hub count, so one door more is enough and a door that
        // closed goes unnoticed.
        Assert.NotEmpty(DoorsShown().Except(atFirst));
        Assert.Empty(game.Errors);

        static HashSet<string> DoorsShown() =>
            [.. Stage.FindAll<UIMaincityBtn>().Select(door => door.Node).Where(door => door.ActiveInTree)
                .Select(door => door.Path)];
    }

    [Fact]
    public void AGameKilledInTheThirdWaveResumesThereWithTheSameBag()
    {
        using var game = Autoplay.Enter(AutoplayMode.Campaign);
        new BattlePlayer(game).PlayUntilWave(3);
        game.Run(5);
        var bag = Bag();

        game.Restart(crash: true);
        // The dialog may or may not come up after the crash, so either it or the fight scene ends
        // the wait, and the button is tapped only if the dialog is there.
        game.TryRunUntil(() => SceneManager.getFightScene() != null || game.Panel<UIDialog>() != null);
        if (game.Panel<UIDialog>() != null)
            game.Tap("UIDialog/BtnOk");
        game.RunUntil(() => BattleWorld.Current is { Global.InWave: true });
        game.Run(1);

        // The bag is compared as JSON of the guns and items, so their order and stored fields must
        // survive too.
        Assert.Equal((3, bag), (SampleBattle.Scene.waveId, Bag()));
        Assert.Equal(SampleBattle.Scene.gunCount, BattleWorld.Current!.Player.GunList.Count);
        // Playing on to wave 4 shows that the resumed battle can still be fought, not merely
        // displayed.
        Assert.Equal(4, new BattlePlayer(game) { QuitAtWave = 4 }.Play().Waves);
        Assert.Empty(game.Errors);

        static string Bag() => Json.Write(SampleBattle.Scene.gunList) + Json.Write(SampleBattle.Scene.items);
    }

    [Fact]
    public void ADragTurnsTheViewAsFarInTheThirdBattleAsInTheFirst()
    {
        using var game = SampleSave.Boot();
        var turns = new List<float>();
        for (var battle = 0; battle < 3; battle++)
        {
            SampleBattle.Start(game);
            game.Run(2);
            var rig = CameraMain.Instance!.controller;
            var before = rig.Angles.X;
            // The drag starts at the centre of the screen and goes 200 to the right, the same in
            // each battle, so the turns can be compared.
            game.Drag(App.Screen.Size / 2, App.Screen.Size / 2 + new Vector2(200, 0));
            turns.Add(rig.Angles.X - before);
            new BattlePlayer(game) { QuitAtWave = 1 }.Play();
            SampleSave.ReachQuietHub(game);
        }

        // Without this, a view that never turned would pass, since three turns of zero are equal.
        Assert.True(turns[0] > 5);
        Assert.All(turns, turn => Assert.Equal(turns[0], turn, tolerance: 0.5f));
        Assert.Empty(game.Errors);
    }
}
