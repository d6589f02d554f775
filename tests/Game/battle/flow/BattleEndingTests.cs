/*
 * Ends battles at moments where waves, saves, pauses and panels overlap, and checks what the game
 * keeps afterwards. Each test boots a headless game, brings a battle to a running wave, sends it
 * an event or taps a panel, and then runs the game until the next scene or panel appears. The
 * scene, save data and panels are global state, so they are read only after the game has run far
 * enough to settle them.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The awkward moments at which a battle can end, in the real game.</summary>
public sealed class BattleEndingTests
{
    [Fact]
    public void QuittingJustAfterASavePointsWaveBanksNothingAndLeavesNothingBehind()
    {
        using var game = Autoplay.Enter(AutoplayMode.Endless);
        var fight = Begin(game);
        fight.onEvent(TSEvent.WaveEnd, Event(EndlessSystem.getDeploy().saveInterval));
        // Half a second lets the wave's end get under way without finishing, so the quit below
        // comes in the middle of it.
        game.Run(0.5f);

        _ = fight.doMissionEnd(isWin: false, 0);
        game.Run(4);
        game.Tap("UIMissionEnd/BtnExit");
        game.RunUntil(() => G.SceneManager.currentScene is SceneMainCity);

        Assert.Equal((0, false), (EndlessSystem.getData().currWave, PauseHelper.isPausing()));
        // A wave start still queued here would reach the next battle, and a pause left on would
        // hold up the city.
        Assert.DoesNotContain(UITransfer.UIEvents, order => order.Command == EventToWorld.TsWaveStart);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The scene ends at a save point, so it reports its last wave's kills there; that wave's pass is reported once,
    /// by the first wave start of the scene that goes on with the run.
    /// </summary>
    [Fact]
    public void ASavePointReportsItsKillsTheContinuedRunPassesItsWaveOnceAndPricesRise()
    {
        const int KillAchievement = 3, WaveAchievement = 39;
        using var game = Autoplay.Enter(AutoplayMode.Endless);
        var fight = Begin(game);
        var wave = EndlessSystem.getDeploy().saveInterval;
        // Both are read before the events, since the tests below compare against progress the save
        // may already hold.
        var (kills, passes) = (Progress(KillAchievement), Progress(WaveAchievement));
        fight.onEvent(TSEvent.AddKillCount, Event(fight.gunList[0].id));
        fight.onEvent(TSEvent.WaveEnd, Event(wave));

        game.WaitFor<UIMissionEnd>();
        Assert.True(Progress(KillAchievement) > kills);
        Assert.Equal(passes, Progress(WaveAchievement));
        G.Cfg.banForceAd = true;
        game.Tap("UIMissionEnd/BtnGo", seconds: 20);
        // The continued run is a new scene object, so the old one must be ruled out before waiting
        // for its wave; otherwise the old battle could satisfy the wait.
        game.RunUntil(() => SceneManager.getFightScene() is { } next && next != fight);
        game.RunUntil(() => BattleWorld.Current is { Global.InWave: true });

        var continued = SampleBattle.Scene;
        Assert.Equal((wave + 1, 0.2f, false), (continued.waveId, continued.shopPriceFactor, PauseHelper.isPausing()));
        Assert.Equal(passes + 1, Progress(WaveAchievement));
        Assert.Empty(game.Errors);

        static float Progress(int achievement) =>
            TaskSystem.rpcGetAchievementList().Single(task => task.id == achievement).p;
    }

    [Fact]
    public void AKillMatchLastsItsLastSecond()
    {
        using var game = Autoplay.Enter(AutoplayMode.KillMatch);
        // Shortened before the battle begins, so that the match runs 4 seconds. Losing its last
        // second would end it near 3, outside the range below.
        KillMatchSystem.getDeploy().missionSec = 4;
        Begin(game);
        var start = Clock.Time;

        game.WaitFor<UIMissionEnd>();

        Assert.InRange(Clock.Time - start, 3.8, 4.2);
    }

    [Fact]
    public void QuittingTheFiringRangeSettlesNothing()
    {
        using var game = Autoplay.Enter(AutoplayMode.WeaponTest);
        // The range opens no gun choice or shop, so the wave flag alone tells that it runs. Losing
        // focus then brings up the pause panel that holds the exit button.
        game.RunUntil(() => BattleWorld.Current is { Global.InWave: true });
        game.Run(1);
        SampleBattle.Scene.onLostFocus();

        game.Tap("UIPause/BtnExit");

        game.RunUntil(() => G.SceneManager.currentScene is SceneMainCity, seconds: 5);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AWaveEndThatFailsStillStartsTheNextWave()
    {
        using var game = SampleSave.Boot();
        var fight = SampleBattle.Start(game);
        game.Run(1);
        fight.onEvent(TSEvent.WaveEnd, Event(1));

        game.WaitFor<UIBattleShop>();
        var words = Fight.data!.init.playerProps.words;
        // Missing words make the code that runs as the shop closes throw. They are put back once
        // the error is logged, so that wave 2 can start normally; the errors are not expected to
        // be empty here.
        Fight.data.init.playerProps.words = null!;
        game.Panel<UIBattleShop>()!.close();
        game.RunUntil(() => game.Errors.Count > 0);
        Fight.data.init.playerProps.words = words;

        game.RunUntil(() => fight.waveId == 2 && !PauseHelper.isPausing(), seconds: 2);
    }

    static EventData_ToTS Event(int param) => new(EventToTS.None, param, 0, 0, 0, 0);

    /// <summary>Takes the first gun and walks through the shop that follows it.</summary>
    static SceneFight Begin(HeadlessGame game)
    {
        game.WaitFor<UIBattleStartChoose>();
        while (game.Panel<UIBattleStartChoose>() != null)
            game.Tap("UIBattleStartChoose/BtnSelect");
        game.Tap("UIBattleShop/BtnOK");
        // Choosing and shopping pause the battle, so the end of the pause marks the moment from
        // which its clock runs.
        game.RunUntil(() => !PauseHelper.isPausing());
        return SampleBattle.Scene;
    }
}
