namespace Palisade.Dev;

/// <summary>What a monkey is given now and then, since random play alone neither gets rich nor lives long.</summary>
static class Luck
{
    const int Windfall = 300, Gems = 20, EndlessCheckpoint = 101;

    public static Action<Random> InBattle => Cheat;

    public static Action<Random>[] Elsewhere =>
    [
        FindCurrencies, FindCurrencies, FindItems, TrainHero, EarnDailyBoxes, EarnDailyBoxes, ReachEndlessCheckpoint,
        PlayOnATablet,
    ];

    static void Cheat(Random dice)
    {
        var fight = SceneManager.getFightScene()!;
        DotsBridge.addSkill(UIGm.InvulnerableSkill);
        DotsBridge.addSkill(UIGm.OneHitKillSkill);
        fight.addMaterial(dice.Next(Windfall));

        // Kept for later, as a run's hundredth wave would be.
        if (fight.mode == EFightMode.Endless && Fight.data is { } run && fight.gunList.Count > 0)
        {
            var checkpoint = EndlessSystem.getData().fightSave2 = Json.Clone(run);
            checkpoint.runtime.waveId = EndlessCheckpoint;
            Player.save();
        }
    }

    static void FindCurrencies(Random dice)
    {
        foreach (var currency in new[] { EValueType.Gold, EValueType.Diamond, EValueType.Power, EValueType.Exp })
            ItemsSystem.addItem(currency, dice.Next(1, Windfall), EReason.GM);
    }

    static void FindItems(Random dice)
    {
        ItemsSystem.addItem(AnyOf(EItemCategory.GunDebris), Windfall, EReason.GM);
        ItemsSystem.addItem(AnyOf(EItemCategory.RandomGem), Gems, EReason.GM);

        int AnyOf(EItemCategory category) => dice.GetItems([.. ItemsDeploy.GetListByCategory(category)], 1)[0].id;
    }

    static void TrainHero(Random dice)
    {
        var hero = Player.data.leaderData.activeList[0];
        hero.level = Math.Max(hero.level, 2);
        Player.save();
    }

    /// <summary>
    /// As a daily run that passed its last box would, and then stands where such a run ends: on the challenge
    /// screen, where the boxes are claimed. Only from the hub's own pages, under no window that would not hear of it.
    /// </summary>
    static void EarnDailyBoxes(Random dice)
    {
        if (G.SceneManager.currentScene is not SceneMainCity
            || StuckWatch.Windows.Any(panel => panel.layer > UILayer.view))
            return;
        DailyMissionSystem.getData().activeBox = [1, 2, 3];
        Player.save();
        if (UIDailyMissionPanel.checkOpen())
            UIChallenge.show();
    }

    static void ReachEndlessCheckpoint(Random dice)
    {
        var endless = EndlessSystem.getData();
        endless.bestWave = Math.Max(endless.bestWave, EndlessCheckpoint);
        Player.save();
    }

    /// <summary>Leaves a second save in the cloud, for the next start to ask about.</summary>
    static void PlayOnATablet(Random dice)
    {
        if (XPlat.Platform != EPlatform.Android || !Sdk.m_logined)
            return;
        var other = Json.Clone(Player.data);
        other.player.deviceId = "tablet";
        Sdk.saveCloudData(LoginSystem.getSaveFileKey(other), Json.Write(other), null);
    }
}
