namespace Palisade.Dev;

/// <summary>The save of a player some way into the game: every feature open, a few stages won, a full purse.</summary>
public static class SampleSave
{
    const int Level = 24, StagesWon = 6, Gold = 86_400, Diamonds = 3_250, OfEachMaterial = 24, Gems = 30;

    /// <summary>The stored file, made once by the game's own transactions.</summary>
    public static byte[] File => field ??= Make();

    /// <summary>Boots into the hub on this save.</summary>
    public static HeadlessGame Boot(GameSetup? setup = null)
    {
        var game = Start(setup);
        ReachQuietHub(game);
        return game;
    }

    /// <summary>Starts on this save without playing a frame.</summary>
    public static HeadlessGame Start(GameSetup? setup = null)
    {
        _ = File;
        setup ??= new GameSetup();
        var game = HeadlessGame.Start(setup with { BeforeBoot = Install + setup.BeforeBoot });
        game.Setup = setup;
        return game;
    }

    public static void Install(HeadlessGame game)
    {
        var path = game.StoredFile(G.SAVE_PLAYER);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllBytes(path, File);
    }

    /// <summary>Finishes booting, and closes the offers and notices with which the hub greets a player.</summary>
    /// <param name="mostRounds">How many times popups may be closed before the hub is taken for one that never quiets.</param>
    /// <returns>Whether the hub has quieted.</returns>
    public static bool ReachQuietHub(HeadlessGame game, int mostRounds = int.MaxValue)
    {
        game.FinishBooting();
        List<UIObject> popups;
        var rounds = 0;
        do
        {
            game.Run(0.4f);
            popups = [.. game.Panels<UIObject>()
                .Where(panel => panel.layer is UILayer.view or UILayer.viewTop or UILayer.tips)];
            popups.ForEach(popup => popup.close());
        }
        while (popups.Count > 0 && ++rounds < mostRounds);
        return popups.Count == 0;
    }

    static byte[] Make()
    {
        using var game = HeadlessGame.BootToHub();
        StageSystem.firstStartOver();
        foreach (var stage in Items(EItemCategory.Mission).Take(StagesWon))
            Win(stage);
        foreach (var item in Items(EItemCategory.Module).Concat(Items(EItemCategory.Mission).Take(StagesWon + 1)))
            TopUp(item.id, 1);
        foreach (var gun in Items(EItemCategory.Gun).Where((_, index) => index % 3 != 1))
            TopUp(gun.id, 1);
        foreach (var debris in Items(EItemCategory.GunDebris))
            TopUp(debris.id, OfEachMaterial);
        foreach (var material in ItemsSystem.getWeaponComponents().Concat(ItemsSystem.getEquipBlueprints()))
            TopUp(material, OfEachMaterial);
        // Each chip its own draw, as boxes and rewards hand them out, so the bag holds a player's mix of slots.
        foreach (var gem in Items(EItemCategory.RandomGem).Take(3))
        {
            for (var chip = 0; chip < Gems / 3; chip++)
                ItemsSystem.addItem(gem.id, 1, EReason.Register);
        }
        TopUp((int)EValueType.Exp, LevelSystem.getLevelExp(Level));
        TopUp((int)EValueType.Gold, Gold);
        TopUp((int)EValueType.Diamond, Diamonds);

        Player.save();
        Player.Flush();
        return System.IO.File.ReadAllBytes(game.StoredFile(G.SAVE_PLAYER));
    }

    static IEnumerable<ItemsDeploy> Items(EItemCategory category) =>
        ItemsDeploy.GetDeployList().Where(item => item.category == category);

    static void Win(ItemsDeploy stage)
    {
        const int WavesReached = 8;
        StageSystem.recordEnter(stage.id, Difficult.Normal);
        StageSystem.recordWave(stage.id, isWin: true, WavesReached, Difficult.Normal);
        StageSystem.recordFirstReward(stage.id, Difficult.Normal);
    }

    static void TopUp(int itemId, int count)
    {
        var lacking = count - ItemsSystem.getItemCount(itemId);
        if (lacking > 0 && ItemsDeploy.GetDeploy(itemId) != null)
            ItemsSystem.addItem(itemId, lacking, EReason.Register);
    }
}
