/*
 * Tests how text is broken into lines, stripped of tags, shrunk to its box and matched to
 * typefaces, reading each result without stepping a frame.
 */
namespace Palisade.Tests;

public class LabelTests : UiFixture
{
    /// <summary>
    /// Starts are indices into the text with its tags, so in the third case the second line starts
    /// at 12, not 5. In the last case the comma at 4 may not begin a line and takes the ideograph
    /// at 3 down with it.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 130, new[] { 0, 5, 10 })]
    [InlineData("a\n\nb", 1000, new[] { 0, 2, 3 })]
    [InlineData("<B>aaaa</B>\n<color=#f00>bbbb</color>", 130, new[] { 0, 12 })]
    [InlineData("城墙升级，完成", 165, new[] { 0, 3 })]
    public void LinesStartAtWordsLineFeedsAndIdeographsButNotAtClosingMarks(string text, float width, int[] starts) =>
        Assert.Equal(starts, new Label().LineStarts(text, new Vector2(width, 1000)));

    [Fact]
    public void OnlyKnownTagsAreTakenOut() =>
        Assert.Equal("a < b <u>c</u>", Markup.Strip("<SIZE=20>a</size> < <color=red><i>b</i></Color> <u>c</u>"));

    [Fact]
    public void ATextShrinksRatherThanSplitAWordAndSaysWhenThatIsNotEnough()
    {
        var label = Root.Add(Box(300, 200)).Add(new Label { Text = "Geschwindigkeit", FontSize = 60 });
        Assert.True(label.IsClipped);

        label.MinFontSize = 20;
        Assert.False(label.IsClipped);
        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.FittedFontSize, 30, 50);

        label.Node.Width = 100;
        // A width of 300 took a size of 30 to 50, so 100 would need about 10 to 17, below the
        // minimum of 20.
        Assert.True(label.IsClipped);
    }

    [Theory]
    [InlineData("Wall Стена Tường 城墙 벽 กำแพง दीवार \uFEAD\uFEEE\uFEB3 ★ ×\n", "")]
    [InlineData("a\U000FFFF0b", "\U000FFFF0")]
    public void EveryScriptFindsATypefaceAndWhatDoesNotIsReported(string text, string missing) =>
        Assert.Equal(missing, new Label { Text = text }.MissingGlyphs);
}
