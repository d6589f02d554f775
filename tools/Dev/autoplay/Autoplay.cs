namespace Palisade.Dev;

/// <summary>What the scripted player is asked to play.</summary>
public enum AutoplayMode
{
    Tutorial,
    Campaign,
    Endless,
    KillMatch,
    Daily,
    WeaponTest,
    Career,
}

/// <summary>Starts a game and takes it into a battle of each mode.</summary>
public static class Autoplay
{
    /// <summary>How the lines begin that the game logs as errors in normal play: the clock has been moved.</summary>
    static readonly string[] ExpectedErrors = ["检查到时间改变"];

    /// <summary>The errors logged so far that normal play does not explain.</summary>
    public static List<string> Faults(GameDriver game) => game.Errors.FindAll(
        error => !ExpectedErrors.Any(start => error.StartsWith(start, StringComparison.Ordinal)));

    /// <summary>The tutorial and a career begin on an empty save, the rest on the <see cref="SampleSave"/>.</summary>
    public static HeadlessGame Enter(AutoplayMode mode, GameSetup? setup = null)
    {
        if (mode is AutoplayMode.Tutorial or AutoplayMode.Career)
            return HeadlessGame.Boot(setup);

        var game = SampleSave.Boot(setup);
        var hero = LeaderSystem.getInUseLeader();
        var code = mode switch
        {
            AutoplayMode.Campaign => FightSystem.rpcEnterFight(SampleBattle.StageItem, Difficult.Normal, hero),
            AutoplayMode.Endless => EndlessSystem.rpcEnterEndless(1, null, hero),
            AutoplayMode.KillMatch => EnterKillMatch(hero),
            AutoplayMode.Daily => EnterDaily(hero),
            _ => FightSystem.rpcEnterWeaponTest(AnyGun(game)),
        };
        return code == 1 ? game : throw game.Failure($"The {mode} battle was refused with code {code}.");
    }

    static int EnterKillMatch(int hero)
    {
        EndlessSystem.getData().bestWave = KillMatchSystem.getDeploy().openEndlessWave;
        return KillMatchSystem.rpcEnterKillMatch(hero);
    }

    static int EnterDaily(int hero)
    {
        DailyMissionSystem.tryRefresh();
        return DailyMissionSystem.rpcEnterFight(hero);
    }

    static int AnyGun(GameDriver game)
    {
        var guns = ItemsDeploy.GetListByCategory(EItemCategory.Gun);
        return guns[game.Whim.Next(guns.Count)].id;
    }
}
