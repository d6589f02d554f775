/*
 * Opens the windows of the hub's economy and leaves them open, so that Shot.Visit can play the
 * settle time and take the picture. Where a window depends on the player's progress, the method
 * changes the data first and opens the window afterwards. No method relies on another having run.
 */
namespace Palisade.Dev;

/// <summary>The screens of tasks, rewards, the shop, the pass, the challenges and the settings.</summary>
static class EconomyShots
{
    [Shot]
    static void Achievements(HeadlessGame game)
    {
        UITask.show();
        game.Tap("UITask/Achievement");
    }

    [Shot]
    static void DailyTasks(HeadlessGame game)
    {
        UITask.show();
        game.Tap("UITask/Daily");
    }

    [Shot]
    static void GuideTasks(HeadlessGame game) => UIGuideTask.show();

    [Shot]
    static void SignIn(HeadlessGame game) => UISign.show();

    [Shot]
    static void Patrol(HeadlessGame game)
    {
        // Moves the last collection back by half the longest patrol, so a maximum of 8 hours would
        // show 4 hours gathered.
        PatrolSystem.getPatrolData().lastGetTime -= PatrolSystem.getMaxTime() / 2;
        UIPatrol.show();
    }

    [Shot]
    static void QuickPatrol(HeadlessGame game) => UIQuickPatrol.show();

    [Shot]
    static void Sweep(HeadlessGame game) =>
        UISweep.show(ItemsDeploy.GetDeployList().Where(item => item.category == EItemCategory.Mission).ElementAt(2).id,
            Difficult.Normal);

    [Shot]
    static void BuyStamina(HeadlessGame game) => UIBuyPower.Show();

    [Shot]
    static void Rating(HeadlessGame game) => UIComment.showWindow();

    [Shot]
    static void ShopDaily(HeadlessGame game) => UIShop.show();

    [Shot]
    static void ShopBoxes(HeadlessGame game) => UIShop.show(EShopTab.Box);

    [Shot]
    static void ShopVip(HeadlessGame game) => UIShop.show(EShopTab.Vip);

    [Shot]
    static void ShopGold(HeadlessGame game) => UIShop.show(EShopTab.Gold);

    /// <summary>
    /// Settle follows the length of the burst, so the picture comes 0.4 seconds after it even when
    /// BurstSeconds changes.
    /// </summary>
    [Shot(Settle = UIOpenBox.BurstSeconds + 0.4f)]
    static void BoxOpening(HeadlessGame game)
    {
        UIOpenBox? last = null;
        // Every box's effect is started, so an error in one of them reaches Visit's list. Each
        // window is closed before the next opens, which leaves only the last box's for the
        // picture.
        foreach (var box in ShopBoxDeploy.GetDeployList())
        {
            last?.close();
            last = UIOpenBox.show([], box.openEffect, ERewardIconStyle.Small);
        }
    }

    [Shot]
    static void VipOffer(HeadlessGame game) => UIVip.show();

    [Shot]
    static void VipPerks(HeadlessGame game) => UIVipShow.show();

    [Shot]
    static void VipReward(HeadlessGame game)
    {
        // The purchase has to finish before the reward window opens, hence the wait.
        game.Await(VipSystem.rpcPurchaseVip(EVipType.Month, isLevelUp: false));
        UIVipReward.show();
    }

    [Shot]
    static void FirstGift(HeadlessGame game) => UIFirstRecharge.show();

    [Shot]
    static void Bundle(HeadlessGame game)
    {
        // The end time is in seconds: now plus 7200, which keeps two hours on the offer whenever
        // the picture is taken.
        PackageSystem.getData().currEndTime = TimeUtils.GetTimeStampSec() + (long)TimeSpan.FromHours(2).TotalSeconds;
        UILimitPackage.show(PackageDeploy.GetDeployList()[0].id);
    }

    [Shot(Settle = 3)]
    static void Pass(HeadlessGame game)
    {
        // One point more than the third row needs, so a needExp of 300 gives 301. This comes
        // before the claim and the window, which both follow from the progress made.
        PassportSystem.getData().exp = PassportRewardDeploy.GetDeployList()[2].needExp + 1;
        PassportSystem.rpcGetReward(EPassportType.Normal, 1);
        UIPassport.show();
    }

    [Shot]
    static void PassOffer(HeadlessGame game) => UIBuyPassportNormal.show();

    [Shot]
    static void PremiumPassOffer(HeadlessGame game) => UIBuyPassport.show();

    [Shot]
    static void Fund(HeadlessGame game) => UIFund.show();

    [Shot]
    static void Challenges(HeadlessGame game) => UIChallenge.show();

    [Shot]
    static void ChallengesLate(HeadlessGame game)
    {
        // The best wave is all that sets this screen apart from Challenges.
        EndlessSystem.getData().bestWave = 123;
        UIChallenge.show();
    }

    [Shot]
    static void ChallengeHelp(HeadlessGame game)
    {
        UIChallenge.show();
        game.Tap("UIChallenge/Endless/BtnHelp");
    }

    [Shot]
    static void EndlessSavedRun(HeadlessGame game)
    {
        // The saved run holds only a leader and a wave, and the other fields keep their defaults.
        // It must be in place before the window that describes it opens.
        EndlessSystem.getData().fightSave2 = new() { init = new() { leaderId = 1 }, runtime = new() { waveId = 101 } };
        UIEndlessSaveInfo.show();
    }

    [Shot]
    static void DailyBox(HeadlessGame game)
    {
        // The challenge window goes first, so that the box's rewards open over it.
        UIChallenge.show();
        UIDailyBoxReward.Show(1, DailyMissionSystem.getBoxRewards(1)!);
    }

    [Shot]
    static void Settings(HeadlessGame game) => UISetting.Show();

    [Shot]
    static void Languages(HeadlessGame game) => UISettingLanguage.Show();

    /// <summary>
    /// Only a local save is offered, and the answer is not waited for, so the window is still open
    /// when the picture is taken.
    /// </summary>
    [Shot]
    static void SaveChoice(HeadlessGame game) => _ = UICloudSaveChoose.Show([new() { key = "local", isLocal = true }]);
}
