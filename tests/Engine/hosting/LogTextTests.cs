/*
 * Checks how LogText makes outside text and exceptions fit for a log. Escape deals with single
 * characters and line breaks, Quote shortens long text, and Exception joins type, message and
 * stack using such quotes. Quoted marks an exception whose message has been through Quote already,
 * so that Message leaves it as it stands.
 */
namespace Palisade.Tests;

public sealed class LogTextTests
{
    /// <summary>
    /// Line breaks are kept but indented by four spaces, so outside text cannot pass for the start
    /// of a new entry. A carriage return counts as part of a break just before a line feed; alone
    /// it is escaped.
    /// </summary>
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

    [Theory]
    [InlineData("plain")]
    [InlineData("inner")]
    [InlineData("aggregate")]
    public void AnExceptionKeepsItsStackAndQuotesItsMessage(string shape)
    {
        var reply = new string('x', 210_000);
        var thrown = Thrown(new FormatException($"The input string '{reply}' was not in a correct format."));
        // The long reply sits in the message of the exception itself, of an inner one or of one in
        // an aggregate. AggregateException also repeats inner messages in its own, a second way
        // for the reply to get in whole.
        var exception = shape switch
        {
            "inner" => Thrown(new InvalidOperationException("The reply was refused.", thrown)),
            "aggregate" => new AggregateException(thrown, new TimeoutException("late")),
            _ => thrown,
        };

        var text = LogText.Exception(exception);

        Assert.Contains(LogText.Quote(thrown.Message), text);
        Assert.Contains(thrown.StackTrace!, text);
        Assert.DoesNotContain(new string('x', LogText.QuotedLength), text);
        Assert.StartsWith(exception.GetType().FullName + ": ", text);
    }

    [Fact]
    public void AMessageThatQuotesItsOutsideTextAlreadyIsLoggedAsItStands()
    {
        var message = "The save cannot be read: " + LogText.Quote(new string('x', 7_012)) + new string(' ', 100) + ".";
        var exception = LogText.Quoted(new InvalidDataException(message));

        Assert.Equal(message, LogText.Message(exception));
        Assert.StartsWith(exception.GetType().FullName + ": " + message, LogText.Exception(exception));
        // The same message without the mark is changed, which shows that the mark made the
        // difference.
        Assert.NotEqual(message, LogText.Message(new InvalidDataException(message)));
    }

    /// <summary>
    /// Throws and catches the exception, because StackTrace is null until it has been thrown.
    /// </summary>
    static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
