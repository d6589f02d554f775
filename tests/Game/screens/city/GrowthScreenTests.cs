/*
 * Plays the screens on which a player grows (gear, gems, merging, talents, technology and the
 * codices) by tapping a headless game, then compares what is drawn with what the item, equip and
 * card systems hold. A test first shapes the bag through those systems, then opens a screen by its
 * buttons, lets frames run and reads the result. The player's data is static and shared with the
 * game, so a write made here is at once what the screens see. Tests that count merges or look at
 * red dots first take away the sample's chips and other causes of a dot. The small helpers at the
 * end add gems, and find the icon or dot that belongs to one.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public class GrowthScreenTests : CityRig
{
    /// <summary>
    /// Looked up again at each use, so an assertion after a tap reads the socketed gems as they are
    /// then. First throws if the suit has no helmet.
    /// </summary>
    static EquipInfoStruct Helmet =>
        EquipSystem.getSuitData(EEquipSuitId.First).list.First(worn => worn.slot == (int)EEquipSlot.Helmet);

    /// <summary>
    /// Queried anew at each use; a count that must outlast a merge has to be kept in a local
    /// beforehand.
    /// </summary>
    static List<ItemStruct> Gems => ItemsSystem.getItemsByCategory(EItemCategory.Gem);

    /// <summary>
    /// The upper bound guards against a level that is counted more than once: a leader with 1000
    /// health must enter battle with 1001 to 1100.
    /// </summary>
    [Fact]
    public void A_level_of_armour_shows_in_the_next_battles_health()
    {
        // Read before the taps, since the same call afterwards would already include the new
        // level.
        var before = UIAttrHelper.getPlayerTotalAttr(LeaderSystem.getInUseLeader()).hp;
        Tap("MainBtns/BtnEquip", "Left/Cloth", "Popup/BtnLevelUp");
        SampleBattle.Start(Game);
        Game.Run(0.5f);
        Assert.InRange(UITransfer.MaxHp, before + 1, before * 1.1f);
    }

    [Fact]
    public void A_gem_is_socketed_and_then_replaced_by_a_better_one_that_the_red_dot_points_to()
    {
        WithoutTheSampleChips();
        var plain = GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 1)[0];
        // The better gem must share the plain one's Group, so the two differ in rank and not in
        // kind. First throws if rank 2 has no such row.
        var fine = GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 2).First(word => word.Group == plain.Group);
        var (worse, better) = (AddGem(plain), AddGem(fine));
        Tap("MainBtns/BtnEquip");
        Tap(IconOf(worse));
        Tap("UIGemInfo/BtnEquip");
        // Compares the whole list, so a second gem left in the helmet fails as surely as a missing
        // one.
        Assert.Equal([worse], Helmet.gemList);

        Tap(IconOf(better));
        Tap("UIGemInfo/BtnEquip");
        // The dot is hidden by its alpha, so finding the node proves nothing until the alpha is
        // read.
        Assert.Equal(1, Game.WaitFor("BtnChange/Red").Get<CanvasGroup>()!.Alpha);
        Tap("BtnChange");
        Assert.Equal([better], Helmet.gemList);
        // IconOf throws unless exactly one icon shows the replaced gem, so this also proves that
        // it is listed once in the bag.
        Assert.False(IconOf(worse).root.Node.Find("PageList")!.ActiveSelf);
        Assert.Null(Game.Panel<UIGemInfo>());
    }

    [Fact]
    public void A_gem_that_cannot_be_found_is_logged_and_its_card_or_socket_left_as_the_template_drew_it()
    {
        // An instance id that the bag is expected not to hold, so that both icons fail their
        // lookup.
        const int Gone = 987_654;
        var hub = Game.WaitFor<UIMainCity>();
        var card = UIGemIcon.create(hub.root.Node, hub.layer, Gone, onClick: null)!.root.Node;
        var socket = UIGemIconSmall.create(hub.root.Node, hub.layer, Gone, unlockLevel: 0)!.root.Node;
        var cardTemplate = XResource.LoadResourceGameObject("UI/Prefab/Comps/GemIcon")!;
        var socketTemplate = XResource.LoadResourceGameObject("UI/Prefab/Comps/GemIconSmall")!;
        // The socket is created with an unlock level of 0 and so shows no lock; the template is
        // brought to the same state before the two are compared.
        socketTemplate.Find("LockIconSmall")!.SetActive(false);

        Assert.Equal(Look(cardTemplate), Look(card));
        Assert.Equal(Look(socketTemplate), Look(socket));
        // The comparison above would also pass if the template itself showed its lock, so the
        // hidden lock is checked on its own.
        Assert.False(card.Find("LockIcon")!.ActiveSelf);
        Assert.NotNull(card.Find("LockIcon/LockTxt")!.Get<FText>());
        // RemoveAll returns how many lines it took out: one for the card and one for the socket.
        // It also leaves the error list without these expected lines.
        Assert.Equal(2, Game.Errors.RemoveAll(error => error.Contains("gem data is null, eid:" + Gone)));
        cardTemplate.Destroy();
        socketTemplate.Destroy();

        // Flattens a node and all below it into name, active state and sprite in tree order, so
        // any child that was renamed, switched or given another picture breaks the equality.
        static List<(string, bool, Sprite?)> Look(Node gem) =>
            [.. gem.Subtree().Select(node => (node.Name, node.ActiveSelf, node.Get<FImage>()?.Sprite))];
    }

    [Theory]
    [InlineData("Gear")]
    [InlineData("Info")]
    [InlineData("Swap")]
    public void A_gems_card_has_no_count_for_each_entry_is_one_gem(string screen)
    {
        WithoutTheSampleChips();
        var gem = AddGem(GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 1)[0]);
        Tap("MainBtns/BtnEquip");
        if (screen == "Info")
            Tap(IconOf(gem));
        // The swap panel is opened directly, with the gem and the helmet it is meant for, instead
        // of through taps.
        if (screen == "Swap")
            _ = UIGemEquip.show(gem, Helmet);
        // Each screen keeps its card elsewhere: Gear lists it in the bag, while the other two hold
        // it under Bg/GemIcon of their own panel.
        var card = screen switch
        {
            "Gear" => IconOf(gem).root.Node,
            "Info" => Game.WaitFor<UIGemInfo>().root.Node.Find("Bg/GemIcon")!,
            _ => Game.WaitFor<UIGemEquip>().root.Node.Find("Bg/GemIcon")!,
        };

        // Proves that the card was really found and built, without which the missing Count below
        // would mean little.
        Assert.NotNull(card.Find("Icon"));
        Assert.Null(card.Find("Count"));
    }

    [Fact]
    public void Merging_uses_up_plain_gems_and_lists_the_bag_anew()
    {
        // Adds as many rank 1 gems as one merge takes, so that at least one merge is possible
        // whatever the sample holds.
        for (var i = 0; i < GemMergeDeploy.GetDeploy(1)!.mergeNeed; i++)
            AddGem(GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 1)[0]);
        var before = Gems.Count;
        Tap("MainBtns/BtnEquip", "BtnMerge");
        Game.Run(1);
        Assert.True(Gems.Count < before);
        // Both sides are sorted because the order of display is not the point. Equal ids mean that
        // no icon of a used gem stayed behind and no new gem lacks one.
        Assert.Equal(
            Gems.Select(gem => gem.eid).Order(), Game.Panels<UIGemIcon>().Select(icon => icon.m_gemEid).Order());
    }

    [Fact]
    public void Merge_All_shows_on_its_button_that_it_works_until_the_merge_is_done()
    {
        for (var i = 0; i < GemMergeDeploy.GetDeploy(1)!.mergeNeed; i++)
            AddGem(GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 1)[0]);
        Tap("MainBtns/BtnEquip");
        var button = Game.Find("Info/BtnMerge")!;
        // Compares with the shared grey material itself, so a button that is only tinted does not
        // count as grey.
        bool Grey() => button.Get<FImage>()!.Material == InternalResource.Inst.uiGray;

        Game.TapAt(GameDriver.CenterOf(button));
        // Read straight after the tap, with no further frames asked for: the button must already
        // be grey while no list is open. The check 0.4 seconds later expects exactly the reverse.
        Assert.Equal((true, 0), (Grey(), Game.Panels<UIRewardPanel>().Count()));
        Game.Run(0.4f);
        Assert.Equal((false, 1), (Grey(), Game.Panels<UIRewardPanel>().Count()));
    }

    [Theory]
    [InlineData(WhileItWorks)]
    [InlineData(UntilItsListOpens)]
    [InlineData(AsItsListOpens)]
    public void Taps_on_Merge_All_while_it_merges_or_before_its_list_shows_start_nothing_and_one_after_merges_again(
        string when)
    {
        var whileItWorks = when == WhileItWorks;
        // Chips enough that what one merge makes can be merged again, as a tap let through would.
        var need = GemMergeDeploy.GetDeploy(1)!.mergeNeed;
        // If a merge needed 3 chips, these 9 would make 3 better ones, again enough for a merge.
        // Without that, a second merge let through by mistake would find nothing to do and go
        // unnoticed.
        for (var i = 0; i < need * need; i++)
            AddGem(GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 1)[0]);
        Tap("MainBtns/BtnEquip");
        var at = GameDriver.CenterOf(Game.Find("Info/BtnMerge")!);
        // The expected bag is worked out from the plan before anything is tapped: of 12 gems, with
        // 9 to delete and 3 to add, 6 remain.
        var plan = EquipSystem.prepareMergeData(EEquipSlot.None, EquipSystem.getFreeGems(EEquipSlot.None));
        var afterOne = Gems.Count - plan.delList.Count + plan.addList.Count;
        // A set of panel instances, so a list seen in many frames counts once, and one that has
        // closed since still counts.
        var lists = new HashSet<UIRewardPanel>();
        bool Listed()
        {
            // Called for its side effect as much as its answer: each call gathers the panels open
            // at that moment.
            lists.UnionWith(Game.Panels<UIRewardPanel>());
            return lists.Count > 0;
        }
        // Plays a whole second, gathering every list that opens in any frame of it.
        void WatchASecond() => Game.TryRunUntil(() => Listed() && false, 1);
        var worked = false;
        // The item change is raised from within the merge, which makes it the moment at which the
        // merge is known to be at work.
        GameEventCenter.Add(GameEvent.OnItemChange, _ =>
        {
            // Clicks made while the merge holds the frame reach the game in the frames after it.
            if (!worked && whileItWorks)
            {
                for (var click = 0; click < 2; click++)
                {
                    Input.FeedPress(at);
                    Input.FeedRelease(at);
                }
            }
            worked = true;
        });

        // From here the three cases differ only in when the extra taps arrive; the checks after
        // them are shared.
        Game.TapAt(at);
        Game.RunUntil(() => worked);
        while (when == UntilItsListOpens && !Listed())
            Game.TapAt(at);
        // A tap fed as the frame that opens the list ends was made before the list was on screen.
        while (when == AsItsListOpens && !Listed())
            Game.Step();
        if (when == AsItsListOpens)
            Game.TapAt(at);
        WatchASecond();
        // One list and the planned count together show that no extra tap merged: a second merge
        // would open another list or shrink the bag further.
        Assert.Equal((1, afterOne), (lists.Count, Gems.Count));
        // The extra taps must not have closed the list either, so the one that was gathered has to
        // be still open.
        Assert.Contains(lists.Single(), Game.Panels<UIRewardPanel>());

        lists.Single().close();
        Tap("Info/BtnMerge");
        WatchASecond();
        // The set still holds the closed list, so two means that exactly one new list opened after
        // the later tap.
        Assert.Equal(2, lists.Count);
        Assert.True(Gems.Count < afterOne);
    }

    /// <summary>
    /// The texts double as the names of the cases in the test report.
    /// </summary>
    const string WhileItWorks = "while it works", UntilItsListOpens = "until its list opens",
        AsItsListOpens = "as its list opens";

    /// <summary>
    /// A popup that opens while the merge works keeps the merge's list queued behind it, and only a tap closes it:
    /// Gear holds taps for its list only so long.
    /// </summary>
    [Fact]
    public void A_popup_that_keeps_the_merges_list_waiting_is_held_from_taps_only_for_a_moment()
    {
        AddGems(GemMergeDeploy.GetDeploy(1)!.mergeNeed);
        Tap("MainBtns/BtnEquip");
        // NaN stands for a list not queued yet. Comparisons with NaN are false, so the waits on
        // the clock below cannot end before the handler has set the time.
        var listQueuedAt = float.NaN;
        GameEventCenter.Add(GameEvent.OnItemChange, _ =>
        {
            // A merge may change items more than once, and a popup queued for each would leave
            // further ones to close.
            if (!float.IsNaN(listQueuedAt))
                return;
            // Queued and brought up from inside the merge, so the popup is already open when the
            // merge's own list has to take its turn.
            UIComment.showInQueue();
            G.UIManager.tryNextQueue();
            listQueuedAt = Clock.RealTime;
        });

        Game.Tap("Info/BtnMerge");
        var giveUp = Game.WaitFor("UIComment/BtnGiveup");
        // Half of the patience has passed, which is well inside the time in which taps are still
        // held.
        Game.RunUntil(() => Clock.RealTime >= listQueuedAt + UIEquipPanel.ListPatience / 2);
        // Shows that nothing covers the button, so when the tap below does nothing it is the hold
        // on taps that stopped it.
        Assert.True(GameDriver.IsReachable(giveUp));
        Game.TapAt(GameDriver.CenterOf(giveUp));
        Assert.NotNull(Game.Panel<UIComment>());
        Assert.Null(Game.Panel<UIRewardPanel>());

        // Strictly later than the whole patience, after which the same button has to answer and
        // let the waiting list through.
        Game.RunUntil(() => Clock.RealTime > listQueuedAt + UIEquipPanel.ListPatience);
        Game.Tap(giveUp);
        Game.WaitFor<UIRewardPanel>(UIEquipPanel.ListPatience);
        Assert.Null(Game.Panel<UIComment>());
    }

    /// <summary>A refusal's tip is what the merge did: the tap after it is answered, and merges once it can.</summary>
    [Theory]
    [InlineData(NoChipsToMerge)]
    [InlineData(NoIdLeft)]
    public void After_Merge_All_is_refused_and_says_why_the_next_tap_merges(string why)
    {
        var need = GemMergeDeploy.GetDeploy(1)!.mergeNeed;
        var lastId = Player.data.itemIdSeq;
        WithoutTheSampleChips();
        // The chips must come before the sequence is set to its end, since adding them takes ids
        // as well. In the other case the bag simply stays without chips.
        if (why == NoIdLeft)
        {
            AddGems(need);
            Player.data.itemIdSeq = Holdings.LastId;
        }
        Tap("MainBtns/BtnEquip");

        Game.Tap("Info/BtnMerge");
        var tip = why == NoIdLeft ? EconomyScreenTests.CannotHold : "没有可合成的芯片";
        // Waits for the refusal's own words, so the second tap is sure to come after the tip and
        // not during the first attempt.
        Game.RunUntil(() => Game.TextOf("UITips/BgRed/Text") == G.R(tip));
        // Takes away the reason for the refusal, and nothing else, before tapping again.
        if (why == NoIdLeft)
            Player.data.itemIdSeq = lastId;
        else
            AddGems(need);

        Game.Tap("Info/BtnMerge");
        Game.WaitFor<UIRewardPanel>(UIEquipPanel.ListPatience);
    }

    const string NoChipsToMerge = "no chips to merge", NoIdLeft = "no instance id left";

    [Fact]
    public void After_a_merge_the_red_dots_of_Gear_and_of_the_hub_show_the_bag_as_it_is_now()
    {
        WithoutTheSampleChips();
        NothingButAMergeToPointAt();
        for (var i = 0; i < GemMergeDeploy.GetDeploy(1)!.mergeNeed; i++)
            AddGem(GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 1)[0]);
        Tap("MainBtns/BtnEquip");
        // Taken once and kept, so the later checks look at the same dot of the hub as it changes
        // beneath the Gear screen.
        var hubButton = HubRed();
        // The starting state must be lit on both, or the dark dots after the merge would prove
        // nothing.
        Assert.Equal((1f, true), (TabRed().Alpha, hubButton.Node.ActiveSelf));

        // Stands for every screen that follows the bag, and refreshes as they do.
        var refreshes = 0;
        void Probe() => refreshes++;
        // Goes through the batch as a screen would. A merge changes the bag several times, yet the
        // count of 1 below demands a single refresh.
        GameEventCenter.Add(GameEvent.OnItemChange, _ => ItemChangeBatch.Refresh(Probe));

        Tap("BtnMerge");
        Assert.Equal((0f, false, 1), (TabRed().Alpha, hubButton.Node.ActiveSelf, refreshes));

        // Outside a merge each change is shown at once: the cost of a helmet's level arrives, and the dots are back.
        var first = EquipLevelUpDeploy.GetDeployList(EEquipSlot.Helmet)[0];
        // Set before the costs arrive, so that the dots, looking again at each arrival, already
        // see the level that the costs belong to.
        ItemsSystem.getItemByEid(Helmet.eid)!.lv = first.id;
        foreach (var cost in EquipLevelUpDeploy.getCostItems(first))
            Hold(cost.id, cost.ct);
        Assert.Equal((1f, true), (TabRed().Alpha, hubButton.Node.ActiveSelf));
    }

    [Fact]
    public void Merge_All_when_no_instance_id_is_left_lights_no_red_dot_and_is_refused_in_plain_words()
    {
        WithoutTheSampleChips();
        NothingButAMergeToPointAt();
        var need = GemMergeDeploy.GetDeploy(1)!.mergeNeed;
        // The last chip takes the last id, and the hub looks at its dots again as it would at any grant.
        Player.data.itemIdSeq = Holdings.LastId - need;
        // With a last id of 100 and a need of 3, the sequence starts at 97 and the chips take 98,
        // 99 and 100. The merge then has its chips but no id for what it would make.
        for (var i = 0; i < need; i++)
            AddGem(GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 1)[0]);
        Tap("MainBtns/BtnEquip");
        // The merge button has no dot to be found at all, whereas the tab's is transparent and the
        // hub's is inactive.
        Assert.Equal((null, 0f, false), (Game.Find("Info/BtnMerge/Red"), TabRed().Alpha, HubRed().Node.ActiveSelf));
        // The whole save as text, so the comparison at the end catches any trace of a half-done
        // merge: chips taken, ids used or counters moved.
        var before = Json.Write(Player.data);

        Tap("Info/BtnMerge");
        Game.Run(1);

        Assert.Equal(G.R(EconomyScreenTests.CannotHold), Game.TextOf("UITips/BgRed/Text"));
        Assert.Null(Game.Panel<UIRewardPanel>());
        Assert.Equal(before, Json.Write(Player.data));
    }

    [Fact]
    public void A_bag_of_many_gems_lists_every_one_but_makes_icons_only_for_those_in_view_and_merges_them()
    {
        WithoutTheSampleChips();
        const int Many = 600;
        var plain = GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 1)[0];
        for (var i = 0; i < Many; i++)
            AddGem(plain);
        Tap("MainBtns/BtnEquip");
        // Gives the list time to fill, so the bound on icons below is tested on a finished list.
        Game.Run(3);
        var bag = Game.Panel<UIEquip>()!.pages.OfType<UIEquipPanel>().Single();
        Assert.Equal(Gems.Count, bag.m_bagGemIcons.count);
        // At most 120 icons for 600 gems. The lower bound of 1 keeps an empty view from passing.
        Assert.InRange(Game.Panels<UIGemIcon>().Count(), 1, Many / 5);

        // Position 0 is the bottom of the list, as the next check shows by expecting the last gem
        // there.
        Game.Find("Info/Scroll View")!.Get<ScrollView>()!.VerticalPosition = 0;
        Game.Run(0.5f);
        // The last entry must carry the last gem's id, which shows that icons are bound to the
        // right gems after a jump and not only at the top.
        Assert.Equal(bag.m_shownGems[^1].eid, bag.m_bagGemIcons.items[^1].m_gemEid);
        Assert.InRange(Game.Panels<UIGemIcon>().Count(), 1, Many / 5);

        Tap("BtnMerge");
        var merged = Game.WaitFor<UIRewardPanel>();
        Game.Run(2);
        // The list of rewards has to be sparing too: icons for no more than half of its entries.
        Assert.InRange(Game.Panels<UIRewardIcon>().Count(), 1, merged.m_rewards.Count / 2);
        merged.close();
        Game.Run(0.1f);
        // Exactly one icon flies off after the list is closed, however many rewards it held.
        Assert.Single(Game.Panels<UIFlyIcon>());
    }

    [Fact]
    public void A_talent_is_drawn_drawn_again_for_diamonds_and_learned()
    {
        // Both are read before the draw, since the price is asked of the system and may differ
        // once a talent is learned.
        var (gold, price) = (Gold, TalentSystem.getCostGold());
        Tap("MainBtns/BtnEquip", "TabTalent", "Talent/BtnLearn", "Horiz/BtnDiamond");
        Game.Run(3);
        // Read after the second draw, because that replaces the offer; the first icon on screen
        // stands for the first entry.
        var offered = TalentSystem.getTalentLastRandom()[0];
        Tap(Game.Panels<UITalentChooseIcon>().First());
        // Gold falls by one price only, so the second draw, paid in diamonds, must not take gold
        // again.
        Assert.Equal((1, gold - price), (TalentSystem.getTalentLevel(offered), Gold));
        Assert.Null(Game.Panel<UITalentChoose>());
    }

    [Fact]
    public void Technology_is_learned_node_after_node()
    {
        Hold((int)EValueType.TechPoint, 100);
        Tap("MainBtns/BtnEquip", "TabTech");
        Game.Run(2);
        Tap("Tech/BtnLearn", "Tech/BtnLearn");
        // The saved ids are turned into each node's place in the table, so the result must be the
        // first two nodes in that order.
        Assert.Equal([1, 2], TechSystem.getData().learned.Select(id => TechDeploy.GetDeploy(id)!.idx));
    }

    [Theory]
    [InlineData("TabTech TabEquip")]
    [InlineData("TabTech TabEquip TabTech")]
    [InlineData("TabTalent TabEquip TabTalent TabEquip")]
    [InlineData("TabTech TabEquip TabTalent")]
    public void Switching_tabs_during_their_pause_fills_only_the_last_and_only_once(string switches)
    {
        Tap("MainBtns/BtnEquip");
        // The taps follow one another without waiting for a tab's content, so each switch falls
        // into the pause of the one before.
        foreach (var tab in switches.Split(' '))
            Game.TapAt(GameDriver.CenterOf(Game.WaitFor(tab)));
        Game.Run(3);
        // A tab filled twice would show double the icons, and one filled although it was left
        // would show some instead of none. When the last tab is TabTalent, both counts must be 0.
        Assert.Equal(switches.EndsWith("TabEquip") ? Gems.Count : 0, Game.Panels<UIGemIcon>().Count());
        Assert.Equal(
            switches.EndsWith("TabTech") ? TechDeploy.GetDeployList().Count : 0, Game.Panels<UITechItem>().Count());
    }

    [Fact]
    public void Both_codices_pay_out_and_a_filter_holds_for_cards_still_to_come()
    {
        // The reward row gives the number of kills needed for a small monster, and exactly that
        // many are reported, as the end of a mission would.
        var goal = MonsterCardRewardDeploy.GetDeploy((int)MonsterClass.Small)!;
        var monster = CardsSystem.cacheMonsters[MonsterClass.Small][0].id;
        CardsSystem.onMissionEnd([new MonsterKillData { monsterId = monster, killCount = goal.needCount }]);
        Tap("BtnCards", "TabMonster", "PanelMonster/BtnReward");
        Game.WaitFor<UIRewardPanel>().close();
        Assert.Equal([monster], CardsSystem.getData().monsterReward);

        // Leaves and opens the codex again, so that its cards are built afresh for the check of
        // the filter.
        Tap("UICard/BtnBack");
        Game.Tap("BtnCards");
        Game.Tap("Tabs/BtnUnlock");
        // Fewer cards than table rows proves that the filter was chosen while cards were still
        // being made; otherwise the later check would say nothing about cards still to come.
        Assert.True(Game.Panels<UIBattleItemCardIcon>().Count() < BattleItemDp.GetDeployList().Count);
        Game.Run(2);
        // Two flags that must differ: a locked card is hidden and an unlocked one is shown,
        // including cards made after the filter was set.
        Assert.All(
            Game.Panels<UIBattleItemCardIcon>(), card => Assert.NotEqual(card.m_isLock, card.root.Node.ActiveSelf));

        Tap("PanelItem/BtnReward", "UIBattleItemCardRewards/BtnGetReward");
        Assert.Single(CardsSystem.getData().itemRewards);
    }

    /// <summary>Plain helmet chips, one an entry.</summary>
    static void AddGems(int count)
    {
        for (var i = 0; i < count; i++)
            AddGem(GemWordsDeploy.GetDeployList(EEquipSlot.Helmet, 1)[0]);
    }

    /// <summary>Takes away the sample's chips, which would merge beside the test's own or hide them.</summary>
    static void WithoutTheSampleChips() =>
        Assert.Equal(Gems.Count, ItemsSystem.costItemsByEid([.. Gems.Select(gem => gem.eid)], 1, EReason.GM));

    /// <summary>
    /// No cost of a level, no tech point and no open socket for a gem, so that only a merge lights a dot.
    /// </summary>
    static void NothingButAMergeToPointAt()
    {
        // A stock of 0 for each blueprint and for gold leaves no level that can be paid for.
        foreach (var cost in ItemsSystem.getEquipBlueprints().Append((int)EValueType.Gold))
            Hold(cost, 0);
        Hold((int)EValueType.TechPoint, 0);
        // The level is written straight onto the saved item of each worn piece, since sockets open
        // with levels.
        foreach (var worn in EquipSystem.getSuitData(EEquipSuitId.First).list)
            ItemsSystem.getItemByEid(worn.eid)!.lv = 0;
    }

    /// <summary>
    /// This dot is shown and hidden by its alpha while the hub's is switched by its node's active
    /// state, so the two need different checks.
    /// </summary>
    CanvasGroup TabRed() => Game.Find("TabLeftRoot/TabEquip/Default/Red")!.Get<CanvasGroup>()!;

    FImage HubRed() =>
        Game.Panel<UIMainCity>()!.root.Node.Find("MainBtns/BtnEquip")!.Get<UIMaincityBtn>()!.red;

    /// <summary>
    /// Adds a single helmet gem with the word's id and rarity, and returns the instance id of the
    /// new entry, by which the tests find its icon.
    /// </summary>
    static int AddGem(GemWordsDeploy word) => ItemsSystem.addItem(
        EquipSlotDeploy.GetDeploy(EEquipSlot.Helmet)!.gemItemId, 1, EReason.Register, word.id, word.Rarity)[0].eid;

    /// <summary>
    /// Single makes this a check as well: it throws if the gem has no icon or has more than one.
    /// </summary>
    UIGemIcon IconOf(int eid) => Game.Panels<UIGemIcon>().Single(icon => icon.m_gemEid == eid);
}
