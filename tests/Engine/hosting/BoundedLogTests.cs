/*
 * Feeds BoundedLog short scripts of entries and compares the lines it holds. One test covers the
 * folding of repeats, with a bound too large to matter; the other covers the bound. Line is the
 * format handed to the log, and Counted spells out the shorthand for a count.
 */
namespace Palisade.Tests;

public sealed class BoundedLogTests
{
    const string Dropped = "later entries are dropped.";

    /// <summary>
    /// Entries given as "E text", one a step, with "|" for the log's close; the lines made, with "E +2" for the line
    /// that counts two more of an error.
    /// </summary>
    [Theory]
    [InlineData("E a,E a,E a,W b", "E a,E +2,W b")]
    [InlineData("E a,E a,|", "E a,E +1")]
    [InlineData("E a,E b,E a,|", "E a,E b,E a")]
    [InlineData("E a,W a,W a,|,W a,W a,|", "E a,W a,W +1,W +2")]
    public void AnEntryThatRepeatsTheLastIsWrittenOnceAndThenCounted(string entries, string lines)
    {
        var log = new BoundedLog(long.MaxValue, Line);

        // A count is written when a different entry or a flush ends the run. A flush does not
        // forget the entry, so the last row gives "+1" and then "+2" for the same warning. Level
        // is part of the match.
        foreach (var entry in entries.Split(','))
        {
            if (entry == "|")
                log.Flush();
            else
                log.Add(entry[0] == 'E' ? LogLevel.Error : LogLevel.Warning, entry[2..]);
        }

        Assert.Equal(lines.Split(',').Select(Counted), log.Lines);
    }

    [Fact]
    public void PastItsBoundTheLogSaysOnceThatLaterEntriesAreDroppedAndMakesNothingMore()
    {
        const int Bound = 500;
        var log = new BoundedLog(Bound, Line);

        for (var i = 0; i < 100; i++)
            log.Add(LogLevel.Info, $"entry {i}");
        // Repeats after the bound must not bring a count line either.
        log.Add(LogLevel.Info, "repeated");
        log.Add(LogLevel.Info, "repeated");
        log.Flush();

        var lines = log.Lines.ToArray();
        Assert.EndsWith(Dropped, lines[^1]);
        Assert.Equal(Enumerable.Range(0, lines.Length - 1).Select(i => $"I entry {i}"), lines[..^1]);
        // An entry of two digits takes 11 characters with its line end. One that did not fit in
        // 500 means at least 490 were used, the notice included.
        Assert.InRange(lines.Sum(line => line.Length + 1), Bound - "I entry 99".Length, Bound);
    }

    /// <summary>
    /// The letter is picked by number, so Info, Warning and Error must stay 0, 1 and 2.
    /// </summary>
    static string Line(LogLevel level, string text) => $"{"IWE"[(int)level]} {text}";

    static string Counted(string line) => line[2..] switch
    {
        "+1" => line[..2] + "The entry above was repeated once more.",
        ['+', .. var count] => line[..2] + $"The entry above was repeated {count} more times.",
        _ => line,
    };
}
