using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The popups that announce a gain, and the icons in them.</summary>
public sealed class RewardPopupTests
{
    [Fact]
    public void AnAchievementBannerShowsItsMarkOnceItHasLandedAndTheNextFollowsIt()
    {
        using var game = SampleSave.Boot();
        var (first, second) = (AchievementDeploy.GetDeployList()[0].id, AchievementDeploy.GetDeployList()[1].id);
        UIAchievementFinished.show(first);
        UIAchievementFinished.show(second);
        var banner = Assert.Single(game.Panels<UIAchievementFinished>());
        var mark = banner.root.Node.Find("Bg/Finish")!;

        game.Run(0.45f);
        Assert.False(mark.ActiveInTree);
        game.Run(0.1f);
        Assert.True(mark.ActiveInTree);
        Assert.InRange(mark.LocalScale.X, 0.01f, 0.99f);
        game.Run(3.4f);
        Assert.Same(banner, Assert.Single(game.Panels<UIAchievementFinished>()));

        game.Run(0.5f);
        var next = Assert.Single(game.Panels<UIAchievementFinished>());
        Assert.NotSame(banner, next);
        Assert.False(next.root.Node.Find("Bg/Finish")!.ActiveInTree);
        Assert.Empty(game.Errors);
    }
}
