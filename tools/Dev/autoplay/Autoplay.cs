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
}

/// <summary>Starts a game and takes it into a battle of each mode.</summary>
public static class Autoplay
{
    /// <summary>The tutorial is played on an empty save, the other modes on the <see cref="SampleSave"/>.</summary>
    public static HeadlessGame Enter(AutoplayMode mode, GameSetup? setup = null)
    {
        if (mode == AutoplayMode.Tutorial)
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
