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

    /// <summary>
    /// Moves the stored battle on to its last wave, the one with the boss, and lets the game resume it.
    /// </summary>
    public static void LastWave(HeadlessGame game, int stageItem = StageItem)
    {
        if (!ItemsSystem.hasEnoughItem(stageItem, 1))
            ItemsSystem.addItem(stageItem, 1, EReason.Register);
        StartEquipped(game, stageItem: stageItem);
        Fight.data!.runtime.waveId = Fight.data.init.totalWaveCount;
        Fight.save();
        game.Restart().FinishBooting();
        game.WaitFor<UIMission>();
    }

    /// <summary>
    /// Plays the wave on until it is in full swing: the boss is out, a crowd presses near the wall and the guns have
    /// begun to kill. The wall is held at half its hit points at the least, so that a picture never shows it fallen.
    /// </summary>
    public static void RunUntilBusy(HeadlessGame game)
    {
        var world = BattleWorld.Current!;
        game.RunUntil(() =>
        {
            HoldWall(world);
            return world.Global.CurrBossCount > 0 && CrowdNear(world, out var falling) >= Crowd && falling > 0;
        }, seconds: BusyPatience);
    }

    /// <summary>Plays on for that many seconds with the wall held at half its hit points at the least.</summary>
    public static void RunHoldingTheWall(HeadlessGame game, float seconds)
    {
        var world = BattleWorld.Current!;
        game.TryRunUntil(() => HoldWall(world) && false, seconds);
    }

    /// <summary>Answers true, so that it can stand in a condition.</summary>
    static bool HoldWall(BattleWorld world)
    {
        ref var state = ref world.Get<Properties_Creature>(world.Player.Entity);
        state.CurHp = MathF.Max(state.CurHp, state.FullHp * HeldShare);
        return true;
    }

    /// <summary>Monsters nearer the wall than this, in metres, press on it.</summary>
    const float Near = 14;

    const float HeldShare = 0.5f, BusyPatience = 60;
    const int Crowd = 6;

    /// <summary>The living monsters near the wall, and how many are falling to the guns as they stand.</summary>
    static int CrowdNear(BattleWorld world, out int falling)
    {
        var wallZ = world.PositionOf(world.Player.Entity).Z;
        var count = 0;
        falling = 0;
        foreach (var monster in world.With<MonsterEnemy>())
        {
            if (world.IsDead(monster))
                falling++;
            else if (world.PositionOf(monster).Z - wallZ < Near)
                count++;
        }
        return count;
    }

    /// <summary>Holds the battle and opens the shop, as the end of a wave does.</summary>
    public static Task<bool> OpenShop(int waveId = 4)
    {
        PauseHelper.pause(nameof(SampleBattle));
        return UIBattleShop.show(Scene, waveId, lucky: 0, noWaveInfo: false);
    }
}
