namespace Palisade.Tests;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("plain text, tabs\tand ünïcödé 中文 🙂", "plain text, tabs\tand ünïcödé 中文 🙂")]
    [InlineData("nul\0 bell\a del\u007f c1\u0085", "nul\\u0000 bell\\u0007 del\\u007F c1\\u0085")]
    [InlineData("bad byte \uFFFD bom \uFEFF", "bad byte \\uFFFD bom \\uFEFF")]
    [InlineData("a\r\n12:00:00.000 E forged\nb\rc", "a\n    12:00:00.000 E forged\n    b\\u000Dc")]
    public void TextFromOutsideBecomesOneSafeEntry(string text, string expected) =>
        Assert.Equal(expected, LogText.Escape(text));

    [Fact]
    public void HalfASurrogatePairIsEscaped() =>
        // Attributes cannot hold half a pair, so the text is made here.
        Assert.Equal("half \\uD83D pair", LogText.Escape("half " + (char)0xD83D + " pair"));
}
