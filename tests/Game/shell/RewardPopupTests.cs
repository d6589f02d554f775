/*
 * Boots the sample save for each test, opens one kind of gain popup through the game's own entry
 * points, and reads the resulting nodes. The icon and list tests check which of the count and name
 * labels are active, and with what text. The banner tests step the clock by fixed amounts and
 * compare panel instances, so their waits depend on how long a banner stays up and on one another.
 * Each test also checks the error log, which must be empty except where a row is missing on
 * purpose.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The popups that announce a gain, and the icons in them.</summary>
public sealed class RewardPopupTests
{
    const int Gold = 2, KillMatch = 127;

    /// <summary>
    /// A null countText means that the count label must be hidden. Gold at 25,000 is shortened to
    /// 25K and at 0 shows nothing, while KillMatch shows its name in the count's place even at 0.
    /// With hideName set, neither label appears in these cases.
    /// </summary>
    [Theory]
    [InlineData(Gold, 25_000, false, "25K", false)]
    [InlineData(Gold, 0, false, null, false)]
    [InlineData(Gold, 5, true, null, false)]
    [InlineData(KillMatch, 1, false, "杀戮竞赛", false)]
    [InlineData(KillMatch, 0, false, "杀戮竞赛", false)]
    [InlineData(KillMatch, 1, true, null, false)]
    [InlineData(0, 1, false, null, true)]
    [InlineData(0, 1, true, null, false)]
    public void ARewardIconCountsAnItemNamesAPlaceItOpensAndNamesAGunBelow(
        int itemId, int count, bool hideName, string? countText, bool nameShown)
    {
        using var game = SampleSave.Boot();
        // An itemId of 0 stands for the first gun in the item table, because an attribute argument
        // can't look one up.
        var id = itemId > 0 ? itemId : ItemsDeploy.GetDeployList().First(item => item.category == EItemCategory.Gun).id;
        var icon = UIRewardIcon.create(G.UIManager.getLayerRect(UILayer.tips)!, UILayer.tips,
            ItemUtils.newStruct(id, count), hideName: hideName)!;
        game.Step();

        var (shownCount, name) = (Part("Count"), Part("Name"));
        // The expected text goes through G.R too, and an inactive label counts as no text whatever
        // it holds.
        Assert.Equal(countText is null ? null : G.R(countText), shownCount.ActiveInTree ? Text(shownCount) : null);
        Assert.Equal(nameShown, name.ActiveInTree);
        Assert.Empty(game.Errors);

        Node Part(string path) => icon.root.Node.Find(path)!;
        static string Text(Node node) => node.Get<Label>()!.Text;
    }

    const int RingChip = 603, RecruitHelmet = 501;

    /// <summary>
    /// Each case: entries granted, as a grant makes them, and the list that shows them: the reward list, in its small
    /// icons or its chips' grid, or a battle's result. A chip or piece of equipment has an entry, and a cell, each; a
    /// chip's cell in the reward list has no count, as a single chip's card has none, while a battle's result shows
    /// every count. Any other count is on its one cell.
    /// </summary>
    [Theory]
    [InlineData(RingChip, 2, 1, List, null)]
    [InlineData(RingChip, 3, 1, ChipGrid, null)]
    [InlineData(RingChip, 2, 1, BattleResult, "1")]
    [InlineData(RingChip, 1, 1, List, null)]
    [InlineData(RecruitHelmet, 2, 1, List, "1")]
    [InlineData(Gold, 1, 5, List, "5")]
    [InlineData(Gold, 1, 5, BattleResult, "5")]
    public void AListOfWhatWasGotHasACellForEachChipAndShowsEveryOtherCount(
        int itemId, int entries, int count, string list, string? countText)
    {
        using var game = SampleSave.Boot();
        // Each entry becomes its own struct: the case of 3 chips gives three structs of count 1,
        // while Gold with 1 and 5 gives one struct of count 5.
        var got = Enumerable.Range(0, entries).Select(_ => ItemUtils.newStruct(itemId, count)).ToList();

        if (list == BattleResult)
            _ = UIMissionEnd.show(new MissionEndData { isWin = true, rewards = got }, EFightMode.Normal);
        else
            UIRewardPanel.show(got, style: list == ChipGrid ? ERewardIconStyle.Gem : ERewardIconStyle.Small);
        game.Run(3);

        var icons = game.Panels<UIItemIcon>().ToList();
        // The number of cells is checked first, since Assert.All passes on an empty list and the
        // two checks below would then prove nothing.
        Assert.Equal(entries, icons.Count);
        Assert.All(icons, icon => Assert.Equal(itemId, icon.m_data.id));
        Assert.All(icons, icon => Assert.Equal(countText, Shown(icon.root.Node.Find("Count")!)));
        Assert.Empty(game.Errors);

        // Returns null for a hidden label, so that a null countText demands that no count is
        // visible, not that its text is empty.
        static string? Shown(Node count) => count.ActiveInTree ? count.Get<Label>()!.Text : null;
    }

    const string List = "the reward list", ChipGrid = "the reward list of chips", BattleResult = "a battle's result";

    [Fact]
    public void AnAchievementBannerShowsItsMarkOnceItHasLandedAndTheNextFollowsIt()
    {
        using var game = SampleSave.Boot();
        var (first, second) = (AchievementDeploy.GetDeployList()[0].id, AchievementDeploy.GetDeployList()[1].id);
        UIAchievementFinished.show(first);
        UIAchievementFinished.show(second);
        // Two banners were asked for, yet one panel is open: the second waits its turn.
        var banner = Assert.Single(game.Panels<UIAchievementFinished>());
        var mark = banner.root.Node.Find("Bg/Finish")!;

        // The waits add up from here: the mark is hidden at 0.45 s and visible at 0.55 s, the
        // first banner is still up at 3.95 s, and the second has replaced it by 4.45 s.
        game.Run(0.45f);
        Assert.False(mark.ActiveInTree);
        game.Run(0.1f);
        Assert.True(mark.ActiveInTree);
        // A scale strictly between 0 and 1 shows that the mark is caught in the middle of its
        // animation.
        Assert.InRange(mark.LocalScale.X, 0.01f, 0.99f);
        game.Run(3.4f);
        Assert.Same(banner, Assert.Single(game.Panels<UIAchievementFinished>()));

        game.Run(0.5f);
        var next = Assert.Single(game.Panels<UIAchievementFinished>());
        Assert.NotSame(banner, next);
        // The new banner is at most half a second old here, so its own mark must not have appeared
        // yet.
        Assert.False(next.root.Node.Find("Bg/Finish")!.ActiveInTree);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AQueuedBannerWithoutARowClosesAndTheOneAfterItStaysTheOnlyBannerOnScreen()
    {
        using var game = SampleSave.Boot();
        const int Missing = -1;
        var achievements = AchievementDeploy.GetDeployList();
        UIAchievementFinished.show(achievements[0].id);
        UIAchievementFinished.show(Missing);
        UIAchievementFinished.show(achievements[1].id);
        var first = Assert.Single(game.Panels<UIAchievementFinished>());

        // Longer than one banner stays up, but too short for two, so the banner now open is the
        // one after the missing row.
        game.Run(4.5f);
        var second = Assert.Single(game.Panels<UIAchievementFinished>());
        Assert.NotSame(first, second);
        // Asked for while the second banner is up, this one must queue. If closing the entry
        // without a row had left the queue looking idle, two panels would be open here.
        UIAchievementFinished.show(achievements[2].id);
        Assert.Same(second, Assert.Single(game.Panels<UIAchievementFinished>()));

        game.Run(4.5f);
        Assert.NotSame(second, Assert.Single(game.Panels<UIAchievementFinished>()));
        game.Run(4.5f);
        Assert.Empty(game.Panels<UIAchievementFinished>());
        // The whole log is compared, so the missing row must be reported exactly once and nothing
        // else may be logged.
        Assert.Equal(["AchievementDeploy error, id:" + Missing], game.Errors);
    }
}
