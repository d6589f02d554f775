/*
 * Checks how Arabic text is shaped into joined letters and then laid out from right to left, first
 * through the helper and then through the two labels that use such layout. Shaping keeps the order
 * of reading, while the layout turns it round line by line and keeps Latin words, numbers and tags
 * readable. Logged errors are gathered, so a case can demand none or a certain one.
 */
namespace Palisade.Tests;

/// <summary>
/// In these cases A to D stand for Arabic letters, and results read from left to right as they are drawn.
/// </summary>
public sealed class ArabicTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the list starts empty every time.
    /// </summary>
    readonly List<string> errors = [];

    public ArabicTests()
    {
        TableFixture.StartBlank();
        Log.Written += (_, text) => errors.Add(text);
    }

    public void Dispose() => App.Abort();

    /// <summary>
    /// A letter's form depends on its neighbours. In the first case it is initial, medial, final;
    /// in the second, dal and alef do not join onwards, so each stands alone. In the third, lam and
    /// alef become one sign, and four letters give three. In the fourth, a vowel mark between two
    /// letters does not break their joining.
    /// </summary>
    [Theory]
    [InlineData("بيت", "\uFE91\uFEF4\uFE96")]
    [InlineData("دار بب", "\uFEA9\uFE8D\uFEAD \uFE91\uFE90")]
    [InlineData("سلام", "\uFEB3\uFEFC\uFEE1")]
    [InlineData("بَب 12", "\uFE91\u064E\uFE90 12")]
    [InlineData("شيء فى غة", "\uFEB7\uFEF2\uFE80 \uFED3\uFEF0 \uFECF\uFE94")]
    public void LettersTakeTheirJoinedForms(string text, string shaped) =>
        Assert.Equal(shaped, ArabicHelper.Convert(text));

    /// <summary>
    /// The lengths say how many characters each line takes, tags and line breaks included. "5|6"
    /// cuts the bold text into "&lt;b&gt;AB" and "CD&lt;/b&gt;", and each line then gets a full
    /// pair of tags of its own. In "3|2" the first line's 3 are two letters and the break.
    /// </summary>
    [Theory]
    [InlineData("AB abc CD", "9", "DC  abcBA")]
    [InlineData("(AB)", "4", "(BA)")]
    [InlineData("AB (12) C", "9", "C  (12)BA")]
    [InlineData("5. AB", "5", "BA .5")]
    [InlineData("AB ok!", "6", " ok!BA")]
    [InlineData("<color=#f00>AB</color> x", "24", " x<color=#f00>BA</color>")]
    [InlineData("AB\nCD", "3|2", "BA\nDC")]
    [InlineData("<b>ABCD</b>", "5|6", "<b>BA</b>\n<b>DC</b>")]
    [InlineData("<b><i>AB x CD</i></b>", "21", "<b><i>DC </i></b><b><i> x</i></b><b><i>BA</i></b>")]
    public void LinesComeOutInVisualOrderWithBalancedTags(string text, string lengths, string display)
    {
        Assert.Equal(Arabic(display), ArabicHelper.ReverseOnly(Arabic(text), lengths));
        Assert.Empty(errors);
    }

    /// <summary>
    /// A length of 9 for two letters, or an end tag without a start, must be reported but may not
    /// cost the player the text.
    /// </summary>
    [Theory]
    [InlineData("AB", "9", "BA", "[ArabicTool]length is big:9")]
    [InlineData("AB</b>", "6", "</b>BA", "[ArabicTool]The end tag[</b>] do not have start tag.")]
    public void BadInputIsLoggedAndStillLaidOut(string text, string lengths, string display, string error)
    {
        Assert.Equal(Arabic(display), ArabicHelper.ReverseOnly(Arabic(text), lengths));
        Assert.StartsWith(error, errors[0]);
    }

    /// <summary>
    /// Unlike the helper above, which leaves "ok!" as it is, this label moves the mark to the other
    /// side. The width of 1000 keeps each text on one line.
    /// </summary>
    [Theory]
    [InlineData("AB ok!", "!ok BA")]
    [InlineData("AB 12.", ".12 BA")]
    [InlineData("abc", "abc")]
    public void TheSelfContainedLabelAlsoTurnsLatinPunctuation(string text, string display)
    {
        var label = new Node { Width = 1000 }.Add<SeniorText>();
        label.Text = Arabic(text);
        Assert.Equal(Arabic(display), label.Text);
    }

    /// <summary>
    /// The space between word and number must survive the turn. In the last case it ends up between
    /// two pairs of tags, since the bold run is split into number and word.
    /// </summary>
    [Theory]
    [InlineData("AB 12 CD", "DC 12 BA")]
    [InlineData("AB: <b>+5%</b>", "<b>+5%</b> :BA")]
    [InlineData("<b>AB 5</b>", "<b>5</b> <b>BA</b>")]
    public void ANumberKeepsItsDistanceFromTheWordBeforeIt(string text, string display)
    {
        var label = new Node { Width = 1000 }.Add(new FText { useArabic = true });
        label.text = Arabic(text);
        Assert.Equal(Arabic(display), label.text);
    }

    [Fact]
    public void AWrappedTextStartsOnItsTopLineAndFollowsItsRectangle()
    {
        var label = Stage.Add(new Node { Width = 1000 }).Add(new FText { useArabic = true, FontSize = 100 });
        label.text = Arabic("AB CD");
        Assert.Equal(Arabic("DC BA"), label.text);

        // Four fifths of the width that the text wants is too little for both words. The text is
        // not set again, so the new width alone must lay it out anew, with the first word read on
        // the top line.
        label.Node.Width = label.PreferredWidth * 0.8f;
        Assert.Equal(Arabic(" BA\nDC"), label.text);
    }

    /// <summary>The letters are isolated forms, which shaping leaves as they are.</summary>
    static string Arabic(string text) =>
        text.Replace('A', '\uFE8F').Replace('B', '\uFE95').Replace('C', '\uFE99').Replace('D', '\uFED1');
}
