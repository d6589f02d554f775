/*
 * Drives the hub's campaign, camp backdrop, hero panel and side buttons on the sample save. Tests
 * first shape the save through LeaderSystem, StageSystem, ItemsSystem or Player.data, let the game
 * run so that the hub takes the change in, and then tap. Results are read both from the widgets
 * and from the systems behind them. The exam tests share OpenExam, which brings the second hero to
 * the cap of its first rank. Errors must be gone from the log by the end, since CityRig checks it
 * on disposal.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public class CampaignScreenTests : CityRig
{
    /// <summary>
    /// Serves as a hero id, and the tests also rely on one tap of LeaderBtns/BtnNext bringing this
    /// hero into view.
    /// </summary>
    const int Second = 2;

    [Fact]
    public void A_stage_a_difficulty_and_a_hero_are_picked_by_mouse_and_closing_the_picker_starts_nothing()
    {
        LeaderSystem.doPurchaseLeader(Second);
        StageSystem.recordWave(StageSystem.FIRST_MISSION_ITEM_ID, isWin: true, waveId: 1, Difficult.Hard);
        Game.Run(5);
        Tap("BtnFight", "BtnDifficult", "Hard/BtnGreen");
        var middle = GameDriver.CenterOf(Game.WaitFor("UIFight/ScrollRect"));
        // Drags the stage list 150 to the left from its middle; the half second after it lets the
        // list move before the start button is tapped.
        Game.Drag(middle, middle - new Vector2(150, 0));
        Game.Run(0.5f);

        Tap("BtnStart", "UIHeroSelect/BtnClose");
        Assert.Null(SceneManager.getFightScene());

        // The same button is tapped again, which also shows that closing the picker left the hub
        // usable.
        Tap("BtnStart");
        // Single fails the test unless exactly one icon stands for this hero.
        Tap(Game.Panels<UIHeroIconSelect>().Single(icon => icon.m_leaderId == Second));
        Tap("BtnConfirm");
        Game.WaitFor<UIBattleStartChoose>();
        Assert.Equal(Difficult.Hard, PlayModeSystem.curDiff);
        Assert.Equal(SampleBattle.StageItem, StageSystem.getStageData().currHard);
        Assert.Equal(Second, SampleBattle.Scene.leaderId);
    }

    [Theory]
    [InlineData(2560, 720)]
    [InlineData(3440, 1080)]
    public void The_camp_fills_a_very_wide_window_from_side_to_side(int width, int height)
    {
        Game.Host.Screen = new ScreenFacts(width, height);
        // The new size has to pass through a few steps of layout before rectangles are measured.
        Game.Step(3);
        var window = new Rect(0, 0, width, height);
        var drawn = Stage.Roots.SelectMany(root => root.Subtree()).Where(node => node.ActiveInTree).ToList();

        // Takes the three backdrop pieces together: at 2560 wide, the leftmost edge must be at 0
        // or less and the rightmost at 2560 or more.
        var camp = drawn.Where(node => node.Name is "Camp" or "CampWest" or "CampEast").Select(ScreenRect).ToList();
        Assert.Equal((true, true), (camp.Min(rect => rect.X) <= 0, camp.Max(rect => rect.Max.X) >= width));
        // No drawn node called Bar may touch the window, so nothing covers the sides of the camp.
        Assert.DoesNotContain(drawn.Where(node => node.Name == "Bar").Select(ScreenRect), window.Overlaps);

        // Measures through the nearest canvas above the node, which puts nodes of different
        // canvases into the same screen coordinates as the window.
        static Rect ScreenRect(Node node) => node.GetAbove<Canvas>()!.ScreenRect(node);
    }

    [Fact]
    public void The_hub_names_a_heros_level_bonuses_and_level_in_the_games_own_english()
    {
        var hero = LeaderSystem.getLeaderInfo(LeaderSystem.getInUseLeader()).data!;
        var rank = G.R(LeaderRankDeploy.GetDeploy(hero.rank)!.Name);

        // The words before the green figures, which are the same in every language.
        Assert.Equal(("Atk ", "MaxHp ", rank + "  Lv." + LeaderSystem.getLeaderLevel(hero.id)),
            (Before("Attr1"), Before("Attr2"), Game.TextOf("HavePanel/Rank/GradeName")));

        // Cuts at the first '<', where the markup of the coloured figure starts, and keeps the
        // space before it: "Atk " and not "Atk".
        string Before(string line) => Game.TextOf("HavePanel/" + line)!.Split('<')[0];
    }

    [Theory]
    [InlineData(63, "", 63, "")]
    [InlineData(64, "", 64, "")]
    [InlineData(65, "", 64, "…")]
    [InlineData(63, "😀", 63, "…")]
    public void The_hub_shows_a_nickname_of_64_characters_whole_and_only_the_beginning_of_a_longer_one(
        int letters, string after, int shown, string mark)
    {
        // Lengths count UTF-16 units. 65 letters are cut to 64 plus the mark, but 63 letters and
        // an emoji, also 65 units, are cut to 63, because a cut at 64 would split the emoji's
        // surrogate pair.
        var nick = new string('n', letters) + after;
        Player.data.player.nick = nick;
        // The nickname is written straight into the save, so the event has to be sent for the hub
        // to redraw it.
        GameEventCenter.Send(GameEvent.OnNickChange);
        Game.Step();

        Assert.Equal(nick[..shown] + mark, Game.TextOf("UIMainCity/UserInfo/TxtName"));
    }

    [Fact]
    public void A_hero_is_hired_used_levelled_and_promoted()
    {
        var diamonds = ItemsSystem.getItemCount(EValueType.Diamond);
        Tap("LeaderBtns/BtnNext", "BtnActive", "UIDialogCost/BtnOk", "HavePanel/BtnTeam");
        Assert.Equal(Second, LeaderSystem.getInUseLeader());
        Assert.Equal(
            diamonds - LeaderDeploy.GetDeploy(Second)!.ActiveNeedCount, ItemsSystem.getItemCount(EValueType.Diamond));

        var (hero, rank) = (LeaderSystem.getLeaderInfo(Second).data!, LeaderRankDeploy.GetDeploy(1)!);
        // One level below the cap, so a single tap on BtnLevelUp reaches NeedLevel and the exam
        // can be started.
        hero.level = rank.NeedLevel - 1;
        Tap("HavePanel/BtnLevelUp", "UIHeroLevelUp/BtnLevelUp", "BtnExam", "UIDialogCost/BtnOk");
        Assert.True(hero.inExam);
        // While the exam runs and its condition is unmet, the button is there but disabled.
        Assert.False(Game.WaitFor("BtnExam").Get<FButton>()!.Enabled);

        // Reports the whole required amount at once, which passes the exam; the next tap on
        // BtnExam then promotes the hero.
        LeaderSystem.recordExamValue(Second, rank.ExamCond, rank.ExamParam, sum: true);
        Game.Run(5);
        Tap("UIHeroLevelUp/BtnClose", "HavePanel/BtnLevelUp", "BtnExam");
        // Promotion raises the rank from 1 to 2 and leaves the level at the old cap.
        Assert.Equal((2, rank.NeedLevel), (hero.rank, hero.level));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_exam_button_of_a_hero_no_longer_hired_does_nothing(bool inExam)
    {
        var (hero, rank) = OpenExam(inExam);
        var held = ItemsSystem.getItemCount(rank.ExamCostId);
        // Removed after the popup has opened, so the popup still shows a hero that the save no
        // longer lists. The local reference keeps the object readable for the checks below.
        Player.data.leaderData.activeList.Remove(hero);

        Tap("UIHeroLevelUp/BtnExam");

        Assert.Equal((1, inExam, held), (hero.rank, hero.inExam, ItemsSystem.getItemCount(rank.ExamCostId)));
        Assert.Null(Game.Panel<UIDialogCost>());
        Assert.Null(Game.Panel<UITips>());
    }

    [Fact]
    public void A_rank_up_that_fails_after_its_transaction_is_reported_and_logged()
    {
        var (hero, _) = OpenExam(inExam: true);
        // The next rank opens the level after the cap, and the cost of the cap's own level is gone.
        TableFixture.Use(LeaderLevelDeploy.GetDeployList().Where(row => row.id != hero.level).ToArray());

        Tap("UIHeroLevelUp/BtnExam");

        // The rank is already 2 although the tap failed, which places the failure after the change
        // was made.
        Assert.Equal(2, hero.rank);
        const string popup = nameof(UIHeroLevelUp);
        // Exactly one logged line may name the popup, and that line must also name the exception.
        Assert.Contains(nameof(NullReferenceException), Assert.Single(Game.Errors, line => line.Contains(popup)));
        var journals = Path.GetDirectoryName(Game.Services.Analytics.Journal.Path)!;
        Assert.Contains(popup, File.ReadAllText(Path.Combine(journals, "crash-reports.log")));
        // This error was provoked on purpose; left in the list, it would fail the test in the
        // rig's Dispose.
        Game.Errors.Clear();
    }

    /// <summary>The second hero, hired and at the level cap of its first rank, in its level-up popup.</summary>
    (LeaderData Hero, LeaderRankDeploy Rank) OpenExam(bool inExam)
    {
        LeaderSystem.doPurchaseLeader(Second);
        var (hero, rank) = (LeaderSystem.getLeaderInfo(Second).data!, LeaderRankDeploy.GetDeploy(1)!);
        (hero.level, hero.inExam, hero.rankCond) = (rank.NeedLevel, inExam, inExam ? rank.ExamParam : 0);
        // Holds exactly the price of the exam. With inExam true, the line above has also set
        // rankCond to the full ExamParam, so the next tap on BtnExam promotes.
        Hold(rank.ExamCostId, rank.ExamCostCount);
        Game.Run(5);
        Tap("LeaderBtns/BtnNext", "HavePanel/BtnLevelUp");
        Assert.True(Game.WaitFor("UIHeroLevelUp/BtnExam").ActiveInTree);
        return (hero, rank);
    }

    [Fact]
    public void Gold_moves_the_bar_of_a_hero_that_gold_unlocks_and_renews_its_skill_list()
    {
        var heroes = LeaderDeploy.GetDeployList();
        // The index doubles as the number of taps on BtnNext: the hub starts at index 0, so index
        // 3 takes three taps.
        var locked = heroes.FindLastIndex(hero => LeaderSystem.getLeaderInfo(hero.id).data == null);
        (heroes[locked].UnlockCond, heroes[locked].UnlockParam) = (ELeaderUnlock.SumGold, 100_000_000);
        Game.Run(1);
        for (var index = 0; index < locked; index++)
            Tap("LeaderBtns/BtnNext");
        var skills = SkillWidgets();
        var bar = Game.TextOf("LockPanel/Slider/Txt");
        Assert.NotEmpty(skills);

        // Adds a tenth of the 100,000,000 that the rewritten unlock condition asks for, enough to
        // change the bar's text.
        ItemsSystem.addItem((int)EValueType.Gold, 10_000_000, EReason.Register);
        Game.Run(0.5f);

        Assert.NotEqual(bar, Game.TextOf("LockPanel/Slider/Txt"));
        // None of the widgets noted before may still be open: the skill list has to be built
        // again, not kept.
        Assert.DoesNotContain(SkillWidgets(), skills.Contains);

        List<UIObject> SkillWidgets() =>
            [.. Game.Panels<UIObject>().Where(panel => panel is UIHeroSkill or UIHeroSkillDesc)];
    }

    [Fact]
    public void The_hire_cost_of_the_hero_shown_follows_the_count_held()
    {
        var heroes = LeaderDeploy.GetDeployList();
        // Gives -1 if no hero is ready for hire, and the indexing below then throws.
        var forHire = heroes.FindIndex(hero => LeaderSystem.getLeaderInfo(hero.id).unlock == ELeaderLockState.Unlock);
        Game.Run(1);
        for (var index = 0; index < forHire; index++)
            Tap("LeaderBtns/BtnNext");

        Hold(heroes[forHire].ActiveNeedItem, 7);
        Game.Run(0.5f);

        Assert.Contains(">7</color>/", Game.TextOf("ActivePanel/Cost/Icon/Text"));
    }

    [Fact]
    public void A_rating_offer_that_ran_out_while_the_hub_was_closed_hides_its_button_and_is_left_running()
    {
        CommentSystem.active();
        // Puts the offer's start 25 hours, or 90,000 seconds, into the past; the save is then
        // written so that the restarted game reads the moved time.
        Player.data.comment.lastTime -= (long)TimeSpan.FromHours(25).TotalSeconds;
        Player.save();
        Game.Restart().FinishBooting();
        Game.Run(1);
        Assert.False(Game.WaitFor<UIMainCity>().root.Node.Find("RightBtns/BtnComment")!.ActiveSelf);
        // Hiding the button must not end the offer: its active flag stays set.
        Assert.True(Player.data.comment.active);
    }

    [Fact]
    public void Every_button_that_the_hub_shows_opens_a_window()
    {
        var buttons = Game.WaitFor<UIMainCity>().root.Node.GetAllBelow<UIMaincityBtn>();
        // Guards the loop below against passing on an empty or shortened list.
        Assert.True(buttons.Count >= 13);
        foreach (var button in buttons)
        {
            Game.Tap(button.Node);
            Game.Run(0.5f);
            var opened =
                Game.Panels<UIObject>().Where(panel => panel.layer is UILayer.view or UILayer.viewTop).ToList();
            // The button's name is the failure message, since the loop covers them all in one
            // test.
            Assert.True(opened.Count > 0, button.Node.Name);
            // Works on the copy made by ToList, because closing changes the set of open panels.
            // Closed windows also cannot count as opened by the next button.
            opened.ForEach(panel => panel.close());
            Game.Step(2);
        }
    }
}
