namespace Palisade.Dev;

/// <summary>Takes a game on the <see cref="SampleSave"/> into a campaign battle.</summary>
public static class SampleBattle
{
    /// <summary>The second stage: the first one that is no tutorial.</summary>
    public const int StageItem = 202;

    const int Sentry = 1, Ember = 3, Hailstorm = 27, Longshot = 36, Thumper = 55, ItemsCarried = 4;

    public static SceneFight Scene => SceneManager.getFightScene()!;

    /// <summary>Plays until the choice of the first gun is on screen.</summary>
    public static SceneFight Enter(HeadlessGame game, int stageItem = StageItem)
    {
        var code = FightSystem.rpcEnterFight(stageItem, Difficult.Normal, LeaderSystem.getInUseLeader());
        if (code != 1)
            throw new InvalidOperationException($"The sample battle was refused with code {code}.");
        game.WaitFor<UIBattleStartChoose>();
        return Scene;
    }

    /// <summary>Takes free guns until the first wave starts.</summary>
    public static SceneFight Start(HeadlessGame game, int stageItem = StageItem)
    {
        Enter(game, stageItem);
        while (game.Panel<UIBattleStartChoose>() != null)
            game.Tap("UIBattleStartChoose/BtnSelect");
        return Scene;
    }

    /// <summary>Starts with a full bag, which holds a pair of guns that can be merged, and some scrap.</summary>
    public static SceneFight StartEquipped(HeadlessGame game, int scrap = 90, int stageItem = StageItem)
    {
        var fight = Start(game, stageItem);
        fight.gunList.ToList().ForEach(gun => fight.removeGun(gun.slot));
        game.Step(2);
        (int, int)[] guns = [(Sentry, 1), (Sentry, 1), (Ember, 2), (Hailstorm, 3), (Longshot, 1), (Thumper, 4)];
        foreach (var (gunId, rarity) in guns)
            fight.addBattleGun(gunId, rarity);
        foreach (var itemId in fight.allowBattleItems.Take(ItemsCarried).Concat(fight.allowBattleItems.Take(1)))
            fight.addBattleItem(itemId);
        fight.addMaterial(scrap - fight.material);
        DotsBridge.onCloseShop();
        game.Run(0.5f);
        return fight;
    }

    /// <summary>Holds the battle and opens the shop, as the end of a wave does.</summary>
    public static Task<bool> OpenShop(int waveId = 4)
    {
        PauseHelper.pause(nameof(SampleBattle));
        return UIBattleShop.show(Scene, waveId, lucky: 0, noWaveInfo: false);
    }
}
