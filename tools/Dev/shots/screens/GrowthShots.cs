/*
 * Prepares guns, gear, talents, technology and cards through their systems, then opens the window
 * that shows them. SocketHelmet and NewHelmetGem set up the gear, and OpenGrowth leads to a tab of
 * the growth window. Some methods start by calling another shot's method; Settle is applied by
 * Shot.Visit only after the outermost one, so they run the time between the two themselves.
 */
namespace Palisade.Dev;

/// <summary>The armoury, the growth window and the codices.</summary>
static class GrowthShots
{
    /// <summary>
    /// The sample save must own at least one gun, or the index throws.
    /// </summary>
    static int OwnedGun => WeaponSystem.getAllHasWeaponList()[0].id;

    /// <summary>
    /// Looked up again at each use, always in the first suit, which must have a helmet on; First
    /// throws otherwise.
    /// </summary>
    static EquipInfoStruct Helmet =>
        EquipSystem.getSuitData(EEquipSuitId.First).list.First(worn => worn.slot == (int)EEquipSlot.Helmet);

    [Shot]
    static void Guns(HeadlessGame game) => game.Tap("BtnWeapon");

    [Shot]
    static void GunLocked(HeadlessGame game)
    {
        // The first gun of the table that the save does not hold; its type is looked up because
        // the window takes both.
        var gun = WeaponDeploy.GetDeployList().First(row => !ItemsSystem.hasEnoughItem(row.id));
        UIWeapon.show((int)WeaponSystem.getGunDp(gun.id)!.GunType, gun.id);
    }

    [Shot]
    static void GunLevelUp(HeadlessGame game) => UIWeaponLevelUp.show(OwnedGun);

    [Shot]
    static void GunStarUp(HeadlessGame game) => UIWeaponStarUp.show(OwnedGun);

    [Shot]
    static void GunReward(HeadlessGame game) => UIRewardWeapon.showInQueue(OwnedGun, isFirst: true, isStarUp: true);

    [Shot]
    static void Gear(HeadlessGame game)
    {
        SocketHelmet();
        // A chip's card carries the most marks when it sits in every suit.
        var everywhere = NewHelmetGem(rarity: 3);
        foreach (var suit in new[] { EEquipSuitId.First, EEquipSuitId.Second, EEquipSuitId.Third })
        {
            // A suit needs the helmet on before the gem can go into it. The first suit already
            // wears it and is skipped.
            if (EquipSystem.getSuitData(suit).list.TrueForAll(worn => worn.eid != Helmet.eid))
                EquipSystem.rpcDoEquip(suit, Helmet.eid);
            EquipSystem.rpcEquipGem(suit, everywhere);
        }
        // This one is put in no suit, so a loose gem is there beside the socketed ones.
        NewHelmetGem(rarity: 1);
        OpenGrowth(game, "TabEquip");
    }

    [Shot]
    static void GearLevelUp(HeadlessGame game)
    {
        SocketHelmet();
        UIEquipLevelUp.show(Helmet);
    }

    [Shot]
    static void GearSummary(HeadlessGame game)
    {
        SocketHelmet();
        UIEquipAttr.show();
    }

    [Shot]
    static void GemInfo(HeadlessGame game) => UIGemInfo.show(NewHelmetGem(rarity: 4));

    [Shot]
    static void GemSwap(HeadlessGame game)
    {
        SocketHelmet();
        _ = UIGemEquip.show(NewHelmetGem(rarity: 5), Helmet);
    }

    [Shot]
    static void Talents(HeadlessGame game) => OpenGrowth(game, "TabTalent");

    [Shot(Settle = 3)]
    static void TalentDraw(HeadlessGame game)
    {
        Talents(game);
        game.Tap("Talent/BtnLearn");
    }

    [Shot]
    static void TalentLearned(HeadlessGame game)
    {
        TalentDraw(game);
        // TalentDraw's own Settle does not apply when it is called from here, so its 3 seconds are
        // played before the tap.
        game.Run(3);
        game.Tap("UITalentChoose/TalentIcon");
    }

    [Shot]
    static void Technology(HeadlessGame game)
    {
        // Written straight into the learned list, before the tab that shows it opens.
        TechSystem.getData().learned.AddRange(TechDeploy.GetDeployList().Take(2).Select(tech => tech.id));
        OpenGrowth(game, "TabTech");
    }

    [Shot]
    static void CodexMonsters(HeadlessGame game)
    {
        var needed = MonsterCardRewardDeploy.GetDeploy((int)MonsterClass.Small)!.needCount;
        // Kills fall with the place in the list: if 10 are needed, the eight monsters get 60, 30,
        // 20, 15, 12, 10, 8 and 7. Six reach the number and two fall short, so the page shows both
        // cases.
        CardsSystem.onMissionEnd([.. CardsSystem.cacheMonsters[MonsterClass.Small].Take(8).Select((monster, place) =>
            new MonsterKillData { monsterId = monster.id, killCount = needed * 6 / (place + 1) })]);
        game.Tap("BtnCards");
        game.Tap("TabMonster");
    }

    [Shot]
    static void CodexMonsterLocked(HeadlessGame game)
    {
        CodexMonsters(game);
        // Gives the codex time to open before its card is tapped, since CodexMonsters does not
        // wait.
        game.Run(1);
        game.Tap("PanelMonster/MonsterCardIcon");
    }

    [Shot]
    static void CodexBoss(HeadlessGame game) =>
        UIMonsterInfo.show(CardsSystem.cacheMonsters[MonsterClass.Boss][0].id, MonsterClass.Boss, false, false, 0);

    [Shot]
    static void CodexItems(HeadlessGame game)
    {
        game.Tap("BtnCards");
        game.Tap("TabItem");
    }

    [Shot]
    static void CodexRewards(HeadlessGame game) => UIBattleItemCardRewards.show();

    static void OpenGrowth(HeadlessGame game, string tab)
    {
        // The tab lies in the window that this button opens, so the order of the taps matters.
        game.Tap("MainBtns/BtnEquip");
        game.Tap(tab);
    }

    /// <summary>
    /// Adds a gem for the helmet slot and answers its eid, by which gems are socketed and shown.
    /// Each call adds another gem.
    /// </summary>
    static int NewHelmetGem(int rarity) =>
        EquipSystem.rpcAddGem(EEquipSlot.Helmet, rarity, EReason.Register).data[0].eid;

    static void SocketHelmet()
    {
        const int LevelWithThreeSockets = 25;
        ItemsSystem.getItemByEid(Helmet.eid)!.lv = LevelWithThreeSockets;
        // Two gems go in, which leaves one of the three sockets free for the chip that Gear adds.
        Helmet.gemList.AddRange(NewHelmetGem(rarity: 2), NewHelmetGem(rarity: 4));
    }
}
