using static Palisade.Dev.SampleBattle;

namespace Palisade.Dev;

/// <summary>The screens of a battle.</summary>
static class BattleShots
{
    [Shot(Settle = 2)]
    static void BattleStartChoice(HeadlessGame game) => Enter(game);

    /// <summary>The first battle's second deal, once the first gun taken has flown down to the row of guns.</summary>
    [Shot(ShotStart.FirstStart)]
    static void BattleStartChoiceSecond(HeadlessGame game)
    {
        game.WaitFor<UIBattleStartChoose>();
        game.Tap("UIBattleStartChoose/BtnSelect");
    }

    [Shot(Settle = 9)]
    static void BattleHud(HeadlessGame game) => StartEquipped(game);

    /// <summary>The boss's wave in full swing: a crowd at the wall, the guns firing and the numbers flying.</summary>
    [Shot(Settle = 0)]
    static void BattleHudBusy(HeadlessGame game)
    {
        LastWave(game);
        RunUntilBusy(game);
        game.Panel<UIMission>()!.refreshManualShop(0, 2);
    }

    /// <summary>The banner of an attribute that an item has just raised.</summary>
    [Shot(Settle = 0.8f)]
    static void BattleAttrTip(HeadlessGame game)
    {
        StartEquipped(game);
        UIAttrChangeTips.show(EAttr.Armor, 3, (int)ERarity.Epic, 2);
    }

    [Shot(Settle = 1.5f)]
    static void BattleAirDrop(HeadlessGame game)
    {
        Start(game);
        DotsBridge.summonAirBox();
    }

    [Shot(Settle = 0.45f)]
    static void BattleInterest(HeadlessGame game)
    {
        StartEquipped(game);
        _ = UIInterestTip.show(24, G.R("利息"), game.WaitFor<UIMission>().getMaterialIconPos(), 0.5f);
    }

    [Shot]
    static void BattleLevelUp(HeadlessGame game) =>
        _ = UIBattleLevelUp.show(StartEquipped(game), waveId: 6, lucky: 100);

    [Shot(Settle = 0.5f)]
    static void BattleShop(HeadlessGame game)
    {
        StartEquipped(game);
        _ = OpenShop();
        game.Run(2);
        game.Tap("UIBattleShopIcon/BtnLock");
    }

    [Shot]
    static void BattleGunDetails(HeadlessGame game)
    {
        var gun = StartEquipped(game).gunList[0];
        UIBattleWeaponInfo.showFight(Scene, gun.id, gun.slot, gun.rarity, fromShop: true, preview: false);
    }

    [Shot]
    static void BattleGunBonuses(HeadlessGame game)
    {
        BattleGunDetails(game);
        game.Tap("UIBattleWeaponInfo/Tab2");
    }

    [Shot]
    static void GunDetails(HeadlessGame game)
    {
        UIBattleWeaponInfo.showCity(WeaponDeploy.GetDeployList()[0].id);
        game.Tap("UIBattleWeaponInfo/Tab3");
    }

    [Shot]
    static void BattleAirBox(HeadlessGame game) => _ = UIBattleItemInfo.showAirBox(StartEquipped(game), Scene.items[0]);

    [Shot]
    static void BattleItemLocked(HeadlessGame game) => UIBattleItemInfo.show(
        null,
        BattleItemDp.GetDeployList().MaxBy(item => AchievementDeploy.GetDeployByBattleItemId(item.id) != null)!.id,
        showUnlock: true);

    [Shot]
    static void BattlePause(HeadlessGame game)
    {
        StartEquipped(game);
        game.Tap("BtnPause");
    }

    [Shot]
    static void BattleWavePreview(HeadlessGame game) =>
        UIWaveMonsterInfo.show(Start(game).totalWaveCount, Scene.missionId, Scene.mode);

    [Shot]
    static void BattleModifiers(HeadlessGame game)
    {
        Start(game);
        UIMissionWord.show([.. DailyMissionWordDp.GetDeployList().GroupBy(word => word.IsBuff)
            .SelectMany(words => words.Take(2)).Select(word => word.id)]);
    }

    [Shot]
    static void BattleExtraScrap(HeadlessGame game)
    {
        Start(game);
        _ = UIExtraMaterial.show(130, 5);
    }

    /// <summary>The wall brought down for real, so that the HUD under the offer reads as a fallen wall's.</summary>
    [Shot]
    static void BattleRevive(HeadlessGame game)
    {
        var fight = Start(game);
        fight.gunList.ToList().ForEach(gun => fight.removeGun(gun.slot));
        game.WaitFor<UIDead>(seconds: WallFallPatience);
    }

    const float WallFallPatience = 120;

    [Shot(Settle = 4)]
    static void BattleVictory(HeadlessGame game) => _ = Start(game).doMissionEnd(isWin: true, delay: 0);

    /// <summary>The next stage won with the bag full, so that its first clear of chips waits for the next win.</summary>
    [Shot(Settle = 6)]
    static void BattleVictoryFullBag(HeadlessGame game)
    {
        ValueGrowth.Chips();
        _ = Start(game, FullBagStage).doMissionEnd(isWin: true, delay: 0);
    }

    /// <summary>The sample's next stage, whose first clear gives chips.</summary>
    const int FullBagStage = 207;

    [Shot(Settle = 3)]
    static void BattleDefeat(HeadlessGame game) => _ = Start(game).doMissionEnd(isWin: false, delay: 0);

    [Shot(Settle = 3)]
    static void BattleSavePoint(HeadlessGame game)
    {
        Start(game);
        var result = new MissionEndData { currWave = 10, rewards = [ItemUtils.newStruct((int)EValueType.Gold, 1800)] };
        _ = UIMissionEnd.show(result, EFightMode.Endless, endlessMidWave: 10);
    }
}
