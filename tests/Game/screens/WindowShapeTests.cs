/*
 * Visits the sample screens, reshapes the window while each is open and collects the buttons that
 * can no longer be tapped. Failures are gathered over all the visits and reported together, so one
 * run names every lost button with its screen.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public sealed class WindowShapeTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    [InlineData(1080, 2520)]
    public void EveryButtonStaysWithinReachInAWindowOfAnotherShape(int width, int height)
    {
        var lost = new List<string>();
        foreach (var shot in Shot.All().Where(shot => !shot.Name.StartsWith("Field")))
        {
            shot.Visit(width > height ? Orientation.Landscape : Orientation.Portrait, "en_US", () =>
            {
                // What a list scrolls out of sight is still within reach, and a shade only covers what is left.
                var buttons = Stage.Roots.SelectMany(root => root.Subtree())
                    .Where(node => node.Get<FButton>() != null && node.GetAbove<FScrollRect>() == null)
                    .Where(node => node.Name != "BtnBlack" && GameDriver.IsReachable(node)).ToList();
                // The list of buttons is completed before the resize, so it holds those that were
                // reachable to begin with. Afterwards a button that is still active but covered or
                // outside the window counts as lost.
                App.Host.Screen = ScreenFacts.AsPhone(width, height);
                App.Step(3);
                lost.AddRange(buttons.Where(node => node.ActiveInTree && !IsInReach(node))
                    .Select(node => $"{shot.Name}: {node}"));
            });
        }

        Assert.True(lost.Count == 0, string.Join('\n', lost));

        bool IsInReach(Node node) =>
            GameDriver.IsReachable(node)
            && GameDriver.CenterOf(node) is { X: > 0, Y: > 0 } at && at.X < width && at.Y < height;
    }
}
