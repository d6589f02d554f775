/*
 * Checks that the hub's claims and purchases pay once, are saved, and are refused whole when the
 * goods cannot be held. Tables pair a claim's name with an action that opens its screen and the
 * path of its button; theories pass the names, and OpenAt or the test looks the row up again. Most
 * tests follow one path: prepare the save, open the screen, note Purse, tap, and compare Purse.
 * FillEverything and FillTheBag create the refusals and must run after the screen is prepared.
 * Tests end with AssertNoErrors where the log matters.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The hub's rewards and purchases, worked through taps in the real game.</summary>
public sealed class EconomyScreenTests : IDisposable
{
    const int PlayedStage = 202;

    /// <summary>
    /// The text as the game's code holds it; tests pass it through G.R to get what the player
    /// reads.
    /// </summary>
    internal const string CannotHold = "已达持有上限，无法获得";

    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>For each claim: what opens its screen with something to take, and the button that takes it.</summary>
    static readonly Dictionary<string, (Action<HeadlessGame> Open, string Button)> Claims = new()
    {
        ["achievement"] = (game => OpenTasks(game, "Achievement"), "UITask/ScrollRect/BtnGetReward"),
        ["daily task"] = (game => OpenTasks(game, "Daily"), "UITask/ScrollRectDaily/BtnGetReward"),
        ["guide task"] = (_ => After(Kill, UIGuideTask.show), "UIGuideTask/ScrollRect/BtnGetReward"),
        ["guide prize"] = (_ => After(CollectBadges, UIGuideTask.show), "UIGuideTask/Exp/BtnGetReward"),
        ["sign-in"] = (_ => UISign.show(), "UISign/BtnGetReward"),
        ["patrol"] = (game => After(() => game.MoveClock(Day / 4), UIPatrol.show), "UIPatrol/BtnGet"),
        ["pass"] = (_ => After(() => PowerSystem.costPower(30), UIPassport.show), "UIPassport/BtnReward"),
        ["fund"] = (_ => UIFund.show(), "UIFund/BtnReward"),
        ["VIP day"] =
            (_ => After(() => VipSystem.doVipReward(EVipType.Month), UIVipReward.show), "UIVipReward/BtnGetReward"),
        ["first gift"] =
            (game => After(() => game.Await(ShopSystem.rpcRechargeDiamond(1, false)), UIFirstRecharge.show),
            "UIFirstRecharge/BtnReward"),
        ["bundle"] = (_ => OfferBundle(), "UILimitPackage/BtnGo"),
        ["rating"] = (_ => UIComment.showWindow(), "UIComment/BtnGo"),
        ["quick patrol"] = (_ => UIQuickPatrol.show(), "UIQuickPatrol/BtnPay"),
        ["sweep"] = (_ => UISweep.show(PlayedStage, Difficult.Normal), "UISweep/BtnSweep"),
        ["stamina"] = (_ => UIBuyPower.Show(), "UIBuyPower/BtnPay"),
        ["daily offer"] = (_ => UIShop.show(), "UIShop/PanelDaily/Cost"),
        ["box"] = (_ => UIShop.show(EShopTab.Box), "UIShop/Box1/BtnDiamond"),
        ["diamonds"] = (_ => UIShop.show(EShopTab.Diamond), "UIShop/Diamond/1"),
        ["free gold"] = (_ => UIShop.show(EShopTab.Gold), "UIShop/Gold/1"),
        ["gold"] = (_ => UIShop.show(EShopTab.Gold), "UIShop/Gold/2"),
    };

    /// <summary>As above, for claims and purchases whose success their own screens' tests try.</summary>
    static readonly Dictionary<string, (Action<HeadlessGame> Open, string Button)> Refusals = new()
    {
        ["monster cards"] =
            (game => After(KillForACard, () => OpenCodex(game, "TabMonster")), "PanelMonster/BtnReward"),
        ["battle-item card"] = (game => OpenCodex(game, "TabItem", "PanelItem/BtnReward"),
            "UIBattleItemCardRewards/BtnGetReward"),
        ["daily box with a pick"] = (OpenDailyBoxWithAPick, "UIDailyBoxReward/Bg/BtnReward"),
        ["gun for diamonds"] = (OfferALockedGun, "UIDialogCost/BtnOk"),
        ["gem merge"] = (_ => After(AddMergeableGems, UIEquip.show), "UIEquip/BtnMerge"),
        ["battle's extra gold"] = (_ => ShowAWin(), "UIMissionEnd/BtnGoldExtra"),
        ["one pass reward"] =
            (_ => After(() => PowerSystem.costPower(30), UIPassport.show), "UIPassport/ScrollRect/Col1"),
        ["one fund reward"] = (_ => UIFund.show(), "UIFund/ScrollRect/Col1"),
    };

    /// <summary>The rookie task "Win stage 4", which gives two chips in one entry.</summary>
    const int ChipsTask = 7;

    /// <summary>Claims of chips, which a full bag turns away.</summary>
    static readonly Dictionary<string, (Action<HeadlessGame> Open, string Button)> ChipClaims = new()
    {
        ["chip box"] = (_ => UIShop.show(EShopTab.Box), "UIShop/BoxGem1/BtnDiamond"),
        ["rookie task of chips"] =
            (_ => After(FinishTheChipsTask, UIGuideTask.show), "UIGuideTask/ScrollRect/BtnGetReward"),
    };

    /// <summary>
    /// xUnit builds the class anew for each theory case, so each case has its own booted game. The
    /// static tables hold delegates and paths, no game state.
    /// </summary>
    readonly HeadlessGame game = SampleSave.Boot();

    /// <summary>
    /// Only names travel as theory data; the delegates are found again by name inside the test.
    /// </summary>
    public static TheoryData<string> ClaimNames => [.. Claims.Keys];

    /// <summary>
    /// Joins both tables, because a refusal can be checked without the screen's success ending in a
    /// UIRewardPanel.
    /// </summary>
    public static TheoryData<string> RefusalNames => [.. Claims.Keys, .. Refusals.Keys];

    /// <summary>The screens whose button shows an advert card before it pays, and that button.</summary>
    public static TheoryData<string, string> AdButtons => new()
    {
        { "quick patrol", "UIQuickPatrol/BtnAd" },
        { "stamina", "UIBuyPower/BtnAd" },
        { "box", "UIShop/Box1/BtnAd" },
        { "daily offer", "UIShop/PanelDaily/CostAd" },
    };

    /// <summary>Every button that may show an advert: those above, and the shop's free gold.</summary>
    public static TheoryData<string, string> AdvertButtons
    {
        get
        {
            // AdButtons builds a new collection at each read, so the row added here does not reach
            // the tests that use AdButtons itself.
            var buttons = AdButtons;
            buttons.Add("free gold", "UIShop/Gold/1");
            return buttons;
        }
    }

    static int Diamonds => ItemsSystem.getItemCount(EValueType.Diamond);

    public void Dispose() => game.Dispose();

    /// <summary>Opens the screen of a claim and answers its button, once the screen has settled.</summary>
    Node OpenAt(string claim)
    {
        // Claims is searched first, so a name present in both tables would never reach its
        // Refusals row; a name in neither throws.
        var (open, path) = Claims.TryGetValue(claim, out var row) ? row : Refusals[claim];
        open(game);
        game.Run(1.5f);
        return FirstReachable(path);
    }

    [Theory]
    [MemberData(nameof(ClaimNames))]
    public void TwoClicksInOneFramePayOnceAndThePaymentIsSaved(string claim)
    {
        var button = OpenAt(claim);
        // The point is taken once, before any click, since the first click may move or remove the
        // button.
        var (before, point) = (Purse(), GameDriver.CenterOf(button));

        // Both press and release pairs are fed without stepping the game between them, so they
        // arrive in one frame. A claim that does not guard itself would pay twice here.
        for (var click = 0; click < 2; click++)
        {
            Input.FeedPress(point);
            Input.FeedRelease(point);
        }
        game.WaitFor<UIRewardPanel>();
        game.Run(1.5f);

        // Read after the settling time, so a late second payment would be included and show up in
        // the panels or after the restart.
        var paid = Purse();
        Assert.NotEqual(before, paid);
        Assert.Single(game.Panels<UIRewardPanel>());
        game.Panel<UIRewardPanel>()!.close();
        game.Run(1);
        // A second reward panel queued behind the first would appear once the first is closed.
        Assert.Null(game.Panel<UIRewardPanel>());
        AssertNoErrors();
        game.Restart().FinishBooting();
        // The restarted game must count the same items, which shows that the payment was saved.
        Assert.Equal(paid, Purse());
    }

    [Theory]
    [MemberData(nameof(AdButtons))]
    public void AnAdButtonPaysAfterItsCardAndCostsNoDiamonds(string screen, string button)
    {
        Claims[screen].Open(game);
        // Noted after the screen is open, so whatever its preparation grants is not taken for a
        // reward.
        var (before, diamonds) = (Purse(), Diamonds);

        game.Tap(button);
        game.WaitFor("AdCard");
        // Ten seconds with the card open must pay nothing; the reward comes when the card is
        // closed.
        game.Run(10);
        Assert.Equal(before, Purse());
        game.Tap("AdCard/BtnClose");
        game.WaitFor<UIRewardPanel>();

        Assert.NotEqual(before, Purse());
        // Not an equality, since the reward may itself contain diamonds.
        Assert.True(Diamonds >= diamonds);
        AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(RefusalNames))]
    public void AClaimThatCannotBeHeldSaysSoAndPaysNothing(string claim)
    {
        var button = OpenAt(claim);
        // Filled after opening, because several rows grant items or spend stamina to prepare their
        // claim, and that needs room.
        FillEverything();
        var before = Purse();

        game.Tap(button);
        game.Run(1.5f);

        Assert.Equal(G.R(CannotHold), game.TextOf("UITips/BgRed/Text"));
        Assert.Equal(before, Purse());
        Assert.Null(game.Panel<UIRewardPanel>());
        AssertNoErrors();
    }

    /// <summary>Each claim of chips at a full bag, and once with room in the bag but no instance id left.</summary>
    public static TheoryData<string, bool> ChipRefusals => new()
    {
        { "chip box", true },
        { "rookie task of chips", true },
        { "chip box", false },
    };

    [Theory]
    [MemberData(nameof(ChipRefusals))]
    public void AClaimThatTheFullBagTurnsAwaySaysWhereToMakeRoom(string claim, bool bagFull)
    {
        var (open, path) = ChipClaims[claim];
        open(game);
        game.Run(1.5f);
        // Two different shortages. True uses up the bag's places; false leaves the places but sets
        // the sequence to its last id, so no new chip can be numbered.
        if (bagFull)
            FillTheBag();
        else
            Player.data.itemIdSeq = Holdings.LastId;
        var before = Purse();

        game.Tap(FirstReachable(path));
        game.Run(1.5f);

        // A full bag is answered by two sentences joined with a space, the second telling where to
        // make room; missing ids get the general refusal.
        var tip = bagFull ? G.R("背包已满。") + " " + G.R("在装备中合成芯片即可腾出空间。") : G.R(CannotHold);
        Assert.Equal(tip, game.TextOf("UITips/BgRed/Text"));
        Assert.Equal(before, Purse());
        Assert.Null(game.Panel<UIRewardPanel>());
        AssertNoErrors();
    }

    [Fact]
    public void TheRookieTaskListsBothOfItsChipsAmongWhatWasGot()
    {
        var (open, path) = ChipClaims["rookie task of chips"];
        open(game);
        game.Run(1.5f);

        game.Tap(FirstReachable(path));
        var got = game.WaitFor<UIRewardPanel>();
        game.Run(2);

        // Keeps the rewards that go into the bag and drops others, such as currency.
        var chips = got.m_rewards.FindAll(reward => Holdings.TakesBagRoom(reward.id));
        // The task's single entry of two chips must be listed as two rewards of one each, since
        // each chip has its own instance id.
        Assert.Equal([1, 1], chips.Select(chip => chip.ct));
        Assert.Equal(2, chips.Select(chip => chip.eid).Distinct().Count());
        Assert.Equal(2, game.Panels<UIRewardIcon>().Count(icon => icon.m_data.id == chips[0].id));
        AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(AdvertButtons))]
    public void NoAdvertIsShownForWhatCannotBeHeld(string screen, string button)
    {
        Claims[screen].Open(game);
        game.Run(1.5f);
        // With nothing left to receive into, the refusal must come before the advert, so that no
        // one watches a card for nothing.
        FillEverything();

        game.Tap(button);
        game.Run(1.5f);

        Assert.Equal(G.R(CannotHold), game.TextOf("UITips/BgRed/Text"));
        Assert.Null(game.Find("AdCard"));
        AssertNoErrors();
    }

    [Fact]
    public void MidnightBringsTheNextGiftAndNewDailyTasks()
    {
        // Gives the daily tasks something to claim, so that the red dot is lit today and its going
        // out tomorrow means something.
        Kill();
        UISign.show();
        game.Run(1);
        game.Tap(FirstReachable("UISign/BtnGetReward"));
        Assert.False(SignSystem.needRedTips());
        Assert.True(TaskSystem.checkDailyTaskRed());

        game.MoveClock(Day);
        // Brings the game back to a hub without open windows before the sign-in screen is shown
        // again.
        SampleSave.ReachQuietHub(game);
        UISign.show();
        game.Run(1);
        game.Tap(FirstReachable("UISign/BtnGetReward"));

        // One day taken on each side of midnight makes two. The dot is out because the new day's
        // tasks have no progress yet.
        Assert.Equal(2, SignSystem.getSignList().Count(day => day.state == ESignStage.Get));
        Assert.False(TaskSystem.checkDailyTaskRed());
        AssertNoErrors();
    }

    [Fact]
    public void ThePassIsBoughtColumnByColumnAndLapsesWithItsSeason()
    {
        var diamonds = Diamonds;
        UIPassport.show();
        // The column called Mid on the screen is the pass type Low in PassportSystem, as the
        // checks below show.
        game.Tap("UIPassport/Left/Mid");
        game.Tap("UIBuyPassportNormal/BtnBuy");
        game.Tap("UIDialogCost/BtnOk");
        game.Tap("UIPassport/Left/High");
        game.Tap("UIBuyPassport/BtnBuy");
        game.WaitFor("UIPassport/HighPurchased");
        Assert.True(PassportSystem.checkPurchased(EPassportType.Low));
        // The difference is exactly the price of Low, so buying the High column took no diamonds.
        Assert.Equal(diamonds - PassportDeploy.GetDeploy(EPassportType.Low)!.diamond, Diamonds);

        // Moves beyond the end of the season: the High button returns and the Low purchase no
        // longer counts.
        game.MoveClock(31 * Day);

        game.WaitFor("UIPassport/Left/High");
        Assert.False(PassportSystem.checkPurchased(EPassportType.Low));
        AssertNoErrors();
    }

    [Fact]
    public void VipAndAFundColumnAreTakenFromTheirScreens()
    {
        UIVip.show();
        game.Tap("UIVip/30day");
        game.Tap("UIVipReward/BtnBuyVip");
        // The purchase does not take effect within the tap, so the test waits for it before
        // closing the window.
        game.RunUntil(VipSystem.isEndlessVip);
        game.Tap("UIVipReward/BtnClose");
        UIFund.show();
        game.Tap("UIFund/Left/High");

        // Both purchases are checked after a restart, so they must have been saved.
        game.Restart().FinishBooting();

        Assert.True(VipSystem.isEndlessVip());
        Assert.True(FundSystem.checkPurchased(UIFund.PAGE, EFundColumn.High));
        Assert.False(FundSystem.checkPurchased(UIFund.PAGE, EFundColumn.Mid));
    }

    [Theory]
    [InlineData("Endless/BtnStart", EFightMode.Endless, 1)]
    [InlineData("Endless/BtnStartWave", EFightMode.Endless, 101)]
    [InlineData("Killing/BtnStart", EFightMode.KillMatch, 1)]
    [InlineData("DailyMission/BtnStart", EFightMode.DailyMission, 1)]
    public void AChallengeStartsFromItsCard(string button, EFightMode mode, int wave)
    {
        // With a best wave of 200, BtnStartWave is expected to begin at wave 101, while the
        // BtnStart cases begin at 1.
        EndlessSystem.getData().bestWave = 200;
        UIChallenge.show();

        game.Tap("UIChallenge/" + button);
        // The hero picker need not appear; after waiting up to 1 without it, the test goes on to
        // the battle.
        if (game.TryRunUntil(() => game.Find("UIHeroSelect") != null, 1))
            game.Tap("UIHeroSelect/BtnConfirm");
        game.WaitFor<UIMission>();

        var fight = SceneManager.getFightScene()!;
        Assert.Equal((mode, wave), (fight.mode, fight.waveId));
        AssertNoErrors();
    }

    [Theory]
    [InlineData(2, EValueType.ComponentManual)]
    [InlineData(3, EValueType.WeaponDebrisManual)]
    public void ADailyBoxOfferingAChoiceGrantsThePick(int box, EValueType choice)
    {
        DailyMissionSystem.getData().activeBox = [box];
        UIChallenge.show();
        game.Tap($"UIChallenge/DailyMission/rewards/Box{box}");
        game.Tap("UIDailyBoxReward/Bg/BtnReward");
        game.Tap("UIRewardSelect/Bg/BtnReward");
        // Confirming with nothing picked must not pay.
        Assert.Empty(game.Panels<UIRewardPanel>());

        // Filters by path because the box window underneath may show reward icons of its own.
        var pick = game.Panels<UIRewardIcon>().First(icon => icon.root.Node.Path.Contains("/UIRewardSelect/"));
        var (picked, had) = (pick.m_data.id, ItemsSystem.getItemCount(pick.m_data.id));
        game.Tap(pick.root.Node);
        game.Tap("UIRewardSelect/Bg/BtnReward");
        game.WaitFor<UIRewardPanel>();

        Assert.True(ItemsSystem.getItemCount(picked) > had);
        // The box contains an item that stands for the choice; it must be turned into the pick and
        // not stay in the bag.
        Assert.Equal(0, ItemsSystem.getItemCount(choice));
        Assert.True(DailyMissionSystem.checkIsEmptyReward());
        AssertNoErrors();
    }

    [Fact]
    public void WithoutTheServerWhatNeedsItsTimeSaysSoAndBattlesGoOn()
    {
        // Points the game at an address where nothing answers. The changed setup takes effect with
        // the restart on the next line.
        game.Setup = game.Setup with { Settings = game.Setup.Settings with { ApiBase = TestServer.UnusedAddress() } };
        SampleSave.ReachQuietHub(game.Restart());

        UISweep.show(PlayedStage, Difficult.Normal);
        Assert.Equal(G.R("未连接网络"), game.TextOf("UISweep/TodayLeft"));
        game.Tap("UISweep/BtnClose");
        UIChallenge.show();
        game.WaitFor("UIChallenge/DailyMission/NetWork");
        game.Tap("UIChallenge/BtnBack");

        // A battle must start with guns even though the server cannot be reached.
        Assert.NotEmpty(SampleBattle.Start(game).gunList);
    }

    [Fact]
    public void TheOpenTaskWindowKeepsItsDailyRowsThroughANewDay()
    {
        OpenTasks(game, "Daily");
        game.Run(1.5f);
        var rows = game.Panels<UITaskItem>().ToList();
        Assert.NotEmpty(rows);

        game.MoveClock(Day);
        game.Run(2.5f);
        // Compares the widgets themselves: the rows open before midnight must still be the ones
        // shown, not rebuilt copies.
        Assert.Equal(rows, game.Panels<UITaskItem>());
        AssertNoErrors();
    }

    /// <summary>
    /// Preparation comes first so that the screen is built with something to claim already there.
    /// </summary>
    static void After(Action prepare, Action open)
    {
        prepare();
        open();
    }

    static void Kill() => TaskSystem.onTaskEvent(ETaskCondition.KillEnemy, 1000);

    /// <summary>
    /// The kills are reported before the window opens, so the chosen tab has a finished task with a
    /// claim button.
    /// </summary>
    static void OpenTasks(HeadlessGame game, string tab)
    {
        After(Kill, UITask.show);
        game.Tap("UITask/" + tab);
    }

    /// <summary>
    /// Adds the full price of one guide prize, whatever the sample save already holds.
    /// </summary>
    static void CollectBadges()
    {
        var rules = GuideTaskDeploy.GetDeploy()!;
        ItemsSystem.addItem(rules.medalId, rules.medalCost, EReason.Register);
    }

    /// <summary>
    /// Reports one mission with exactly the kills that the card's goal asks for, all of one monster
    /// of the Small class.
    /// </summary>
    static void KillForACard()
    {
        var goal = MonsterCardRewardDeploy.GetDeploy((int)MonsterClass.Small)!;
        var monster = CardsSystem.cacheMonsters[MonsterClass.Small][0].id;
        CardsSystem.onMissionEnd([new MonsterKillData { monsterId = monster, killCount = goal.needCount }]);
    }

    static void OpenCodex(HeadlessGame game, params string[] taps)
    {
        UICard.show();
        foreach (var tap in taps)
            game.Tap(tap);
    }

    /// <summary>Box 2 lets the player pick one of the gun parts.</summary>
    static void OpenDailyBoxWithAPick(HeadlessGame game)
    {
        DailyMissionSystem.getData().activeBox = [2];
        UIChallenge.show();
        game.Tap("UIChallenge/DailyMission/rewards/Box2");
    }

    static void OfferALockedGun(HeadlessGame game)
    {
        UIWeapon.show(selectItemId: WeaponDeploy.GetDeployList().First(row => !ItemsSystem.hasEnoughItem(row.id)).id);
        game.Tap("BtnPurchaseDiamond");
    }

    static void AddMergeableGems()
    {
        // The gems share slot, word and rarity 1, and their number comes from the merge rule, so
        // they make up one merge.
        var word = GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 1)[0];
        for (var i = 0; i < GemMergeDeploy.GetDeploy(1)!.mergeNeed; i++)
        {
            ItemsSystem.addItem(
                EquipSlotDeploy.GetDeploy(EEquipSlot.Helmet)!.gemItemId, 1, EReason.Register, word.id, rarity: 1);
        }
    }

    static void ShowAWin() => _ = UIMissionEnd.show(new MissionEndData { isWin = true, gold = 100 }, EFightMode.Normal);

    static void OfferBundle()
    {
        // A lost mission makes PackageSystem offer a bundle, and curr is then what the window
        // shows.
        PackageSystem.onMissionEnd(isWin: false);
        UILimitPackage.show(PackageSystem.getData().curr);
    }

    /// <summary>Every stack at its greatest count, the list at its bound and the last instance id handed out.</summary>
    static void FillEverything()
    {
        var save = Player.data;
        foreach (var item in save.items)
        {
            // Rows of unique or single-stack categories are left as they are, as are items missing
            // from the table; ordinary stacks go to MostCount.
            if (ItemsDeploy.GetDeploy(item.id) is { } row && !UniqueCategory.IsUniqueCategory(row.category)
                && !UniqueCategory.IsSingleStack(row.category))
                item.ct = Holdings.MostCount;
        }

        // Has to run before the sequence is set to its end, because it takes new ids from that
        // same sequence and would otherwise go past LastId.
        FillTheBag();
        save.itemIdSeq = Holdings.LastId;
    }

    static void FillTheBag()
    {
        var save = Player.data;
        var gem = EquipSlotDeploy.GetDeployList()[0].gemItemId;
        // Counts from what the bag already holds, so a full bag gains nothing. Entries go straight
        // into the save, each with a fresh id and a count of 1.
        for (var held = Holdings.InBag(save); held < Holdings.MostInBag; held++)
            save.items.Add(new ItemStruct { eid = ++save.itemIdSeq, id = gem, ct = 1 });
    }

    /// <summary>
    /// Marks the task as done directly, which spares the test playing the stage.
    /// </summary>
    static void FinishTheChipsTask() =>
        TaskSystem.getGuideTaskList().Single(task => task.id == ChipsTask).fin = TaskState.Done;

    /// <summary>
    /// Lists the count of each item in the table in a fixed order, so two results are equal exactly
    /// when no count differs, and a loss of one item cannot be hidden by a gain of another.
    /// </summary>
    static string Purse() =>
        string.Join(' ', ItemsDeploy.GetDeployList().Select(item => ItemsSystem.getItemCount(item.id)));

    /// <summary>The game logs every jump of the device's clock, and these tests make some.</summary>
    void AssertNoErrors() => Assert.DoesNotContain(game.Errors, error => !error.StartsWith("检查到时间改变"));

    Node FirstReachable(string path)
    {
        // "UISign/BtnGetReward" waits for UISign and then searches below it for BtnGetReward.
        // Lists repeat a button's name in each row, so the first one that a click can reach is
        // taken. A path without a slash would throw.
        var split = path.LastIndexOf('/');
        return game.WaitFor(path[..split]).Subtree()
            .First(node => node.Name == path[(split + 1)..] && GameDriver.IsReachable(node));
    }
}
