/*
 * Fills a mask of the screen with shapes and checks what share of a monster's rectangle they
 * cover. The shapes are kept by name because a theory's attributes can carry text but not
 * delegates.
 */
using Palisade.Dev;

namespace Palisade.Tests;

public class CoverMaskTests
{
    static readonly Rect Monster = new(100, 100, 80, 80);
    static readonly Vector2 LowerLeft = Monster.Min, UpperRight = Monster.Max;
    static readonly Vector2 LowerRight = new(Monster.Max.X, Monster.Min.Y);
    static readonly Vector2 UpperLeft = new(Monster.Min.X, Monster.Max.Y);

    /// <summary>
    /// The left rectangle ends at x 140, halfway across 100 to 180, and the last ends at -50. The
    /// triangles wind both ways, so a fill may not depend on the order of corners.
    /// </summary>
    static readonly Dictionary<string, Action<CoverMask>> Fills = new()
    {
        ["nothing"] = _ => { },
        ["the left half by a rectangle"] = mask => mask.Fill(new Rect(0, 0, 140, 240)),
        ["the lower right half by a triangle"] = mask => mask.Fill(LowerLeft, LowerRight, UpperRight),
        ["all of it by two triangles"] = mask =>
        {
            mask.Fill(LowerLeft, UpperRight, LowerRight);
            mask.Fill(LowerLeft, UpperLeft, UpperRight);
        },
        ["it from off the screen by a rectangle"] = mask => mask.Fill(new Rect(-200, 0, 150, 240)),
    };

    [Theory]
    [InlineData("nothing", 0)]
    [InlineData("the left half by a rectangle", 0.5f)]
    [InlineData("the lower right half by a triangle", 0.5f)]
    [InlineData("all of it by two triangles", 1)]
    [InlineData("it from off the screen by a rectangle", 0)]
    public void TheShareOfAnAreaThatIsCoveredIsCountedInCells(string covering, float share)
    {
        var mask = new CoverMask(new Vector2(320, 240), cell: 4);
        // Covers the whole screen first, so anything that Clear leaves behind would raise the
        // share.
        mask.Fill(new Rect(0, 0, 320, 240));
        mask.Clear();
        Fills[covering](mask);

        // The monster spans 20 by 20 cells, so 0.06 allows 24 of 400: enough for the 20 cells
        // along the diagonal.
        Assert.Equal(share, mask.Share(Monster), 0.06f);
    }
}
