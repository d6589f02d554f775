/*
 * Plays battles through the HUD, the gun choice, the shop, revival, ads and the result screen,
 * checking both the panels and the fight state behind them. Apart from the wave preview, which is
 * worked out from tables alone, each test boots a game and disposes of it at the end. Taps and Run
 * calls advance the game, so an assertion sees the screen as it stands after that much time,
 * animations included. Windows that answer return a task, which the test awaits through the game
 * after tapping. Many tests finish by requiring an empty error list.
 */
using Palisade.Dev;
using Palisade.Services;

namespace Palisade.Tests;

/// <summary>The screens of a battle, worked through taps in the real game.</summary>
public sealed class BattleScreenTests
{
    [Theory]
    [InlineData(Orientation.Landscape)]
    [InlineData(Orientation.Portrait)]
    public void TheHudTakesTapsOnlyOnItsButtons(Orientation orientation)
    {
        using var game = SampleSave.Boot(new GameSetup { Orientation = orientation });
        SampleBattle.StartEquipped(game);
        // The guide's chat bubble is put up so that the probe also shows whether it catches taps.
        _ = game.Panel<UIMission>()!.playChatGuide("Hint", 5);
        game.Run(1);

        const int Steps = 40;
        // Probes the centres of a 40 by 40 grid: n = 41 is column 1, row 1, at 1.5/40 of the width
        // and height. Points that hit nothing are dropped.
        var hits = Enumerable.Range(0, Steps * Steps)
            .Select(n => Pointers.NodeAt(App.Screen.Size * new Vector2(n % Steps + 0.5f, n / Steps + 0.5f) / Steps))
            .OfType<Node>().ToList();

        Assert.All(hits, node => Assert.NotNull(node.Get<FButton>()));
        // Assert.All passes on an empty list, so at least one hit is required. The upper bound of
        // 80 out of 1600 points catches a button that spreads over the battlefield.
        Assert.InRange(hits.Count, 1, Steps * Steps / 20);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(Orientation.Landscape)]
    [InlineData(Orientation.Portrait)]
    public void LootFliesToTheCountersOnTheHud(Orientation orientation)
    {
        using var game = SampleSave.Boot(new GameSetup { Orientation = orientation });
        SampleBattle.Start(game);
        game.Run(1);

        var mission = BattleWorld.Current!.Global;
        Assert.InRange(PixelsBetween(UIMaterialPos.Inst!, mission.UIMaterialPos), 0, 2);
        Assert.InRange(PixelsBetween(UIGoldPos.Inst!, mission.UIGoldPos), 0, 2);

        // The counter lies on a canvas and the goal in the battle world, so both are turned into
        // screen pixels before they are compared.
        static float PixelsBetween(Node counter, Vector3 goal) => Vector2.Distance(
            counter.GetAbove<Canvas>()!.ToScreen(counter.Position), CameraMain.Camera!.WorldToScreen(goal).XY());
    }

    [Fact]
    public void AFirstStartOffersTwoGunsFliesTheFirstAwayAndKeepsTheSkillBack()
    {
        using var game = HeadlessGame.Boot();

        game.Tap("UIBattleStartChoose/BtnSelect");
        Assert.Equal(G.R("选择初始枪械({0}/{1})").Fill(1, 2), game.TextOf("UIBattleStartChoose/Title"));
        Assert.Null(game.Find("UIBattleStartChoose/BtnRefresh"));
        var flight = Assert.Single(game.Panels<UIBattleItemIcon>());
        var endPos = game.Find("UIBattleStartChoose/Bg/EndPos")!.Position;
        var before = Vector3.Distance(flight.root.Node.Position, endPos);
        // The title's scale must already be 1 this soon after the tap, so the second choice does
        // not replay a scaling entrance.
        game.Run(0.05f);
        Assert.Equal(1, game.Find("UIBattleStartChoose/Bg/Title")!.LocalScale.X);
        game.Run(0.55f);
        // About 0.6 seconds after the tap, the icon has covered at least half the way but has not
        // arrived. By 0.8 seconds it is gone.
        Assert.InRange(Vector3.Distance(flight.root.Node.Position, endPos), 1, before / 2);
        game.Run(0.2f);
        Assert.Empty(game.Panels<UIBattleItemIcon>());
        game.Tap("UIBattleStartChoose/BtnSelect");

        game.RunUntil(() => !PauseHelper.isPausing());
        Assert.Equal(2, game.Panels<UIBattleWeaponIcon>().Count());
        Assert.Null(game.Find("IconSkill"));
        Assert.Empty(game.Errors);
    }

    /// <summary>Waves up to the third follow their script; a later one draws from the line-up, here empty.</summary>
    [Theory]
    [InlineData(1, "1:1 25:1 36:1 11:1")]
    [InlineData(3, "1:2 55:2 11:2 27:2")]
    [InlineData(4, "")]
    public void WithAnEmptyLineUpTheFirstMissionKeepsItsScriptAndLaterDealsNothing(int wave, string offered)
    {
        using var game = HeadlessGame.Boot();
        game.WaitFor<UIBattleStartChoose>();
        // The opening choice has to be finished first, or its window and cards would mix with
        // those of the choice under test.
        while (game.Panel<UIBattleStartChoose>() != null)
            game.Tap("UIBattleStartChoose/BtnSelect");
        var fight = SampleBattle.Scene;
        fight.allowGuns.Clear();

        var closed = UIBattleStartChoose.show(fight, isFirst: true, wave);
        game.Step();

        var cards = game.Panels<UIBattleShopIcon>().Select(card => $"{card.m_data.tableId}:{card.m_data.rarity}");
        Assert.Equal(offered, string.Join(" ", cards));
        // With nothing to offer, the window closes at once and logs an error. With scripted cards,
        // it stays open and waits for a pick.
        Assert.Equal(offered == "", closed.IsCompletedSuccessfully);
        Assert.Equal(offered == "" ? ["UIBattleStartChoose error, no weapon can choose"] : [], game.Errors);
    }

    /// <summary>Guns the player left out of battles cannot be mounted, so others of the line-up stand in.</summary>
    [Theory]
    [InlineData(2, ERarity.Normal, new[] { 36, 27 })]
    [InlineData(3, ERarity.Rare, new[] { 55, 11 })]
    public void ADislikedScriptedGunGivesWayToAnotherOfTheLineUpAtTheScriptsRarity(
        int wave, ERarity rarity, int[] disliked)
    {
        const int Deals = 8;
        using var game = HeadlessGame.Boot();
        game.WaitFor<UIBattleStartChoose>();
        while (game.Panel<UIBattleStartChoose>() != null)
            game.Tap("UIBattleStartChoose/BtnSelect");
        var fight = SampleBattle.Scene;
        fight.allowGuns.RemoveAll(gun => disliked.Contains(gun.gunId));
        var lineUp = fight.allowGuns.ConvertAll(gun => gun.gunId);

        for (var deal = 0; deal < Deals; deal++)
        {
            _ = UIBattleStartChoose.show(fight, isFirst: true, wave);
            game.Step();
            var cards = game.Panels<UIBattleShopIcon>().Select(card => card.m_data).ToList();
            Assert.Equal(4, cards.Count);
            Assert.All(cards, card => Assert.Equal(((int)rarity, true), (card.rarity, lineUp.Contains(card.tableId))));
            Assert.Equal(4, cards.Select(card => card.tableId).Distinct().Count());
            // Closing the window removes its cards, so the next round counts just its own four.
            game.Panel<UIBattleStartChoose>()!.close();
            game.Step();
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AFallenWallsMedicDroneMendsItOnTheHudAndTheWallStaysDownForTheReviveOffer()
    {
        const int MedicDrone = 28;
        const float DroneInterval = 5;
        using var game = SampleSave.Boot();
        var fight = SampleBattle.Start(game);
        // The list is copied first because removeGun changes gunList while the loop runs. Without
        // guns the wall is sure to fall.
        fight.gunList.ToList().ForEach(gun => fight.removeGun(gun.slot));
        fight.addBattleItem(MedicDrone);
        var world = BattleWorld.Current!;

        game.RunUntil(() => world.IsDead(world.Player.Entity), seconds: 120);
        game.Step();

        // The drone mends every few seconds: watch the wall's figure through one of its turns and the revive offer.
        var shown = new HashSet<string>();
        // Six seconds is one second more than the drone's interval, so a turn falls within the
        // watch wherever in its cycle the drone stands. Every figure shown is collected, since the
        // mended one may be brief.
        game.TryRunUntil(() => Record(game.TextOf("Hp/HpTxt")!.Split('/')[0]), DroneInterval + 1);
        Assert.Contains(shown, hitPoints => hitPoints != "0");
        // The HUD has shown hit points above 0, yet the wall must still count as dead, or the
        // revive offer would lose its ground.
        Assert.True(world.IsDead(world.Player.Entity));
        Assert.NotNull(game.Panel<UIDead>());
        Assert.Empty(game.Errors);

        // Never done: the watch lasts its whole time.
        bool Record(string hitPoints)
        {
            shown.Add(hitPoints);
            return false;
        }
    }

    [Fact]
    public void AFallenWallIsRevivedForAnAdAndLeadsToTheShop()
    {
        using var game = SampleSave.Boot();
        SampleBattle.Start(game).doPlayerDead();

        game.Tap("UIDead/BtnAd");
        // The ad has to play for a while before its close button is tapped; closing it is what
        // leads on to the shop.
        game.Run(10);
        game.Tap("AdCard/BtnClose");

        game.WaitFor<UIBattleShop>();
        Assert.Null(game.Panel<UIDead>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void SpeedRisesAndPauseHoldsTheBattleUntilThePlayerQuits()
    {
        using var game = SampleSave.Boot();
        SampleBattle.Start(game);

        game.Tap("BtnSpeedUp");
        Assert.Equal(1.5f, Clock.TimeScale);
        game.Tap("BtnPause");
        Assert.True(PauseHelper.isPausing());
        // The pause screen lists the attributes, so each line needs a value; the line's name is
        // passed along to identify a failure.
        Assert.All(UIAttrHelper.getAttrData(), line => Assert.False(string.IsNullOrEmpty(line.value), line.name));
        game.Tap("UIPause/BtnOK");
        Assert.False(PauseHelper.isPausing());

        game.Tap("BtnPause");
        game.Tap("UIPause/BtnExit");
        // Quitting leads through the result screen, and the fight scene is gone only some time
        // after that is left.
        game.Tap("UIMissionEnd/BtnExit");
        game.RunUntil(() => SceneManager.getFightScene() == null);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheShopKeepsALockedOfferThroughARefreshAndSellsItByItsFaceWhenThereIsScrap()
    {
        using var game = SampleSave.Boot();
        var fight = SampleBattle.Start(game);
        var visit = SampleBattle.OpenShop();
        game.Run(2);
        game.Tap("UIBattleShopIcon/BtnLock");
        var offer = Assert.Single(fight.lockedItems);

        fight.addMaterial(1000);
        game.Tap("UIBattleShop/BtnRefresh");
        game.Run(2);
        // The card is looked up by its offer, because the refresh deals the cards anew and a node
        // found earlier may no longer be in use.
        var card = game.Panels<UIBattleShopIcon>().Single(card => card.m_data == offer).root.Node;
        // Guns and items are counted together, since the locked offer may be either.
        var carried = fight.gunCount + fight.items.Count;

        // The amount may be negative: this sets the scrap to one less than the price. With a price
        // of 20, the player holds 19 and is refused, and the 1 added below makes it exactly
        // enough.
        fight.addMaterial(offer.price - 1 - fight.material);
        game.Tap(card.Find("Bg/AttrInfo")!);
        Assert.Equal(G.R("材料不足"), game.TextOf("UITips/BgRed"));

        fight.addMaterial(1);
        // A tap on the price must buy nothing even though the scrap now suffices. The tap goes to
        // a screen position, so it lands on whatever lies there.
        game.TapAt(GameDriver.CenterOf(card.Find("Bottom/Price")!));
        game.Run(1.5f);
        Assert.Equal((offer.price, carried), (fight.material, fight.gunCount + fight.items.Count));

        game.Tap(card.Find("Bg/AttrInfo")!);
        game.Run(1.5f);
        Assert.Equal((0, carried + 1), (fight.material, fight.gunCount + fight.items.Count));
        Assert.Equal(carried + 1, game.Panels<UIBattleItemIcon>().Count());

        game.Tap("UIBattleShop/BtnOK");
        Assert.True(game.Await(visit));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(Orientation.Landscape)]
    [InlineData(Orientation.Portrait)]
    public void OnceDealtAnItemsPriceIsCentredOnItsCardAndNoPriceCoversAButton(Orientation orientation)
    {
        using var game = SampleSave.Boot(new GameSetup { Orientation = orientation });
        SampleBattle.Start(game);
        _ = SampleBattle.OpenShop();
        game.Run(2);

        var cards = game.Panels<UIBattleShopIcon>().Select(card => (card.m_data.isGun, card: card.root.Node)).ToList();
        // Both kinds must have been dealt, or the checks in the loop would pass without having
        // looked at one of them.
        Assert.Contains(cards, dealt => dealt.isGun);
        Assert.Contains(cards, dealt => !dealt.isGun);
        var prices = cards.Select(dealt => dealt.card.Find("Bottom/Price")!).ToList();
        // One distinct height means that the prices of guns and items line up in a row.
        Assert.Single(prices.Select(price => price.AnchoredY).Distinct());
        foreach (var (isGun, card) in cards)
        {
            var price = card.Find("Bottom/Price")!;
            var place = ScreenRectOf(price);
            Assert.True(price.ActiveInTree);
            Assert.All(
                card.Find("Bottom")!.Children.Where(child => child != price && child.ActiveInTree),
                button => Assert.False(ScreenRectOf(button).Overlaps(place), button.Name));
            // A gun's price need not be centred; for guns it is enough that it covers no active
            // neighbour.
            if (isGun)
                continue;
            Assert.Equal(0, price.AnchoredX);
            Assert.Equal(ScreenRectOf(card).Center.X, place.Center.X, 0.5f);
        }
        Assert.Empty(game.Errors);

        static Rect ScreenRectOf(Node node) => node.GetAbove<Canvas>()!.ScreenRect(node);
    }

    [Fact]
    public void ABoughtCardLeavesAnEmptyCellSoTheOthersStayUnderTheFinger()
    {
        using var game = SampleSave.Boot();
        var fight = SampleBattle.Start(game);
        _ = SampleBattle.OpenShop();
        game.Run(2);
        fight.addMaterial(10_000);
        var cards = game.Panels<UIBattleShopIcon>().ToList();
        // The positions are copied before the purchase. The comparison below reads the same cards
        // again, so closing the gap would show as a shift.
        var places = cards.Skip(1).Select(card => card.root.Node.Position).ToList();

        game.Tap(cards[0].root.Node.Find("Bg/AttrInfo")!);
        game.Run(1.5f);
        Assert.Equal(places, cards.Skip(1).Select(card => card.root.Node.Position));

        game.Tap("UIBattleShop/BtnRefresh");
        game.Run(2);
        var cells = game.Find("UIBattleShop/Grid")!.Children;
        // Cells already destroyed can still be among the grid's children, so they are left out of
        // the count. The refresh must fill the bought card's empty cell and add no extra one.
        Assert.Equal(UIOfferPanel.CardCount, cells.Count(cell => !cell.IsDestroyed));
        Assert.Equal(UIOfferPanel.CardCount, game.Panels<UIBattleShopIcon>().Count());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void GunsAreMergedAndSoldFromTheirDetails()
    {
        using var game = SampleSave.Boot();
        // Starting with no scrap makes any scrap at the end the proceeds of the sale.
        var fight = SampleBattle.StartEquipped(game, scrap: 0);
        _ = SampleBattle.OpenShop();

        game.Tap(game.Panels<UIBattleItemIcon>().First().root.Node);
        game.Tap("Button_Merge");
        game.Run(1);
        // Merging uses up one gun and raises the first to rarity 2, which leaves five; the sale
        // then leaves four, both in the shop's row and as weapon icons.
        Assert.Equal((5, 2), (fight.gunCount, fight.gunList[0].rarity));

        game.Tap(game.Panels<UIBattleItemIcon>().First().root.Node);
        game.Tap("Button_Sell");
        game.Step(2);
        Assert.True(fight.material > 0);
        Assert.Equal(4, game.Find("UIBattleShop/Guns/Content")!.Children.Count);
        Assert.Equal(4, game.Panels<UIBattleWeaponIcon>().Count());
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1000, false)]
    public void APlayerWithoutAGunMayLeaveTheShopOnlyWhenNoneCanBeHad(int scrap, bool leaves)
    {
        using var game = SampleSave.Boot();
        var fight = SampleBattle.StartEquipped(game, scrap);
        // With every gun gone, leaving depends on the scrap: at 0 none can be bought and the visit
        // ends, while at 1000 the tap on OK leaves the shop open.
        fight.gunList.ToList().ForEach(gun => fight.removeGun(gun.slot));
        var visit = SampleBattle.OpenShop();

        game.Tap("UIBattleShop/BtnOK");
        game.Step(2);

        Assert.Equal(leaves, visit.IsCompleted);
    }

    [Fact]
    public void ALevelUpAnswersWithTheCardTappedOrWithNothingWhenThereIsNone()
    {
        using var game = SampleSave.Boot();
        var fight = SampleBattle.Start(game);

        var choice = UIBattleLevelUp.show(fight, 1, 0);
        var card = game.Panel<UIBattleLevelUpIcon>()!;
        game.Tap(card.root.Node.Find("Bg")!);
        Assert.Equal(card.m_data, game.Await(choice));

        // With no attribute open to levelling, there is no card to tap, so the window has to
        // answer by itself, or the await would never get its result.
        AttrDp.GetList().ForEach(attr => attr.CanLevelUp = false);
        Assert.Equal(default, game.Await(UIBattleLevelUp.show(fight, 1, 0)));
    }

    [Fact]
    public void AnAdForScrapPaysHoweverLongItRuns()
    {
        using var game = SampleSave.Boot();
        game.Run(5);
        var offer = UIExtraMaterial.show(100, 1);
        game.WaitFor("AdCard");
        // Ten seconds is well beyond the three allowed for an ad to open, so that limit must not
        // cut off one already running.
        game.Run(10);

        game.Tap("AdCard/BtnClose");

        Assert.True(game.Await(offer));
    }

    [Fact]
    public void AComboWithoutItsAttributeShowsItsNameOverAnEmptyDescription()
    {
        const EAttr Orphan = (EAttr)987_654;
        using var game = SampleSave.Boot();
        var gun = ItemsDeploy.GetDeployList().First(item => item.category == EItemCategory.Gun);
        // The combo row is added without an attribute row of the same id. The panel has to take
        // the name from the combo, leave the text empty and log the missing attribute.
        TableFixture.Add(new GunComboDp { id = Orphan, Name = "孤枪", Attr2 = 5 });
        GunDp.GetDeploy(gun.tableId)!.Combo1 = Orphan;

        UIBattleWeaponInfo.showCity(gun.id);
        game.Run(0.5f);

        var combo = (game.TextOf("UIBattleWeaponInfo/Type1/Title"), game.TextOf("UIBattleWeaponInfo/Type1/Text"));
        Assert.Equal(("孤枪", ""), combo);
        Assert.Contains(game.Errors, error => error.Contains("combo id not valid attr, comboId:987654"));
    }

    [Fact]
    public void AnAdForScrapThatNeverOpensIsGivenUpAfterThreeSeconds()
    {
        using var game = SampleSave.Boot();
        game.Run(5);
        // The fault must be in place before the offer asks for the ad. Show then never answers, so
        // nothing but the time limit can end the wait.
        game.Services.AdNetwork.Responder.FaultyOperation = "Show";
        game.Services.AdNetwork.Responder.Fault = Fault.NeverAnswer;
        var offer = UIExtraMaterial.show(100, 1);

        // The offer is still open after 3.8 seconds and given up by 4.3, which fits a limit of
        // three seconds that starts about one second in.
        game.Run(1 + 2.8f);
        Assert.False(offer.IsCompleted);
        Assert.False(game.Await(offer, seconds: 0.5f));
    }

    [Fact]
    public void AResultThatFailsToShowCanStillBeLeft()
    {
        using var game = SampleSave.Boot();
        // The null rewards make the screen fail while it is being filled. The exit button must
        // work all the same, answer with the default result and leave that single error.
        var result = UIMissionEnd.show(new MissionEndData { rewards = null! }, EFightMode.Normal);

        game.Tap("UIMissionEnd/BtnExit");

        Assert.Equal(default, game.Await(result));
        Assert.Single(game.Errors);
    }

    [Fact]
    public void AWavePreviewCountsBossesAndElitesAndShowsOneMonsterOfAGroup()
    {
        TableFixture.StartBlank();
        // Monsters 1 to 3 share group 7, while 4 has group 0 and stands for itself.
        TableFixture.Use([.. Enumerable.Range(1, 4).Select(id => new MonsterDp { id = id, group = id < 4 ? 7 : 0 })]);
        var wave = new WaveMonsterData { Boss = { 301, 301 }, Elite = { 401, 402, 401 }, Normal = { 1, 2, 403, 3, 4 } };

        var icons = UIWaveMonsterInfo.lineUp(wave, waveId: 4).Select(icon => (icon.monsterId, icon.count));

        // Bosses come first, then elites, then normal monsters, with higher ids ahead within each
        // kind. 403 is shown after the elites, as it comes from the normal list. Repeats are
        // counted, as with 401 twice, and group 7 is represented by 2 alone in wave 4.
        Assert.Equal([(301, 2), (402, 1), (401, 2), (403, 1), (4, 1), (2, 1)], icons);
    }
}
