using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>Long texts from outside reach the log as a short quote and their length, whatever brings them.</summary>
public class QuotedTextTests
{
    const char Filler = 'x';

    /// <summary>A reply as long as one that once filled a line of the log.</summary>
    const int ReplyLength = 210_000;

    /// <summary>Room for a quote, the words around it and a stack frame's full name.</summary>
    const int LongestLine = 3 * LogText.QuotedLength;

    [Theory]
    [InlineData("reply", "init cfg success, but no banAd??, text:", 200_000)]
    [InlineData(G.SAVE_PLAYER, "Player load data from storage parse error!", 7_012)]
    [InlineData(G.SAVE_FIGHT, "Fight load data from storage parse error!", 7_012)]
    [InlineData(G.SAVE_SETTING, "SettingDataMgr load data from storage parse error!", 7_012)]
    public void ALongTextFromOutsideIsQuotedShortWithItsLength(string source, string message, int length)
    {
        // A reply that lacks what the game looks for, or a save that breaks off: either is logged.
        var (opening, closing) = source == "reply" ? ("{\"pad\":\"", "\"}") : ("{\"player\":{\"nick\":\"", "");
        var text = opening + new string(Filler, length - opening.Length - closing.Length) + closing;

        using var server = new TestServer { Configuration = text };
        using var game = source == "reply"
            ? TestServer.LogIn(server.Address)
            : SampleSave.Start(new GameSetup { BeforeBoot = _ => LocalStorage.Write(source, text) });
        Assert.True(game.TryRunUntil(() => game.HasLogged(message)), message);

        var entries = game.LogLines.Where(line => line.Contains(message)).ToList();
        Assert.All(entries, entry =>
        {
            Assert.Contains(text[..(LogText.QuotedLength / 2)], entry);
            Assert.Contains($"… ({length:N0} characters)", entry);
        });
        Assert.DoesNotContain(game.LogLines, line => line.Contains(new string(Filler, LogText.QuotedLength)));
    }

    [Theory]
    [InlineData("time", "get time error:")]
    [InlineData("configuration", "http init error:")]
    public void AReplyInsideAnExceptionIsQuotedShortAndItsStackKeptWhole(string reply, string message)
    {
        // A number that is none: the parse error that reports it holds the whole reply in its message.
        var number = new string(Filler, ReplyLength);
        using var server = reply == "time"
            ? new TestServer { Time = number }
            : new TestServer { Configuration = $$"""{"banAd":0,"dd":"{{number}}"}""" };
        using var game = TestServer.LogIn(server.Address);
        Assert.True(game.TryRunUntil(() => game.HasLogged(message)), message);

        var entry = Assert.Single(game.LogLines, line => line.Contains(message));
        Assert.Contains(" characters)", entry);
        Assert.Contains("   at ", entry);
        Assert.All(entry.Split('\n'), line => Assert.InRange(line.Length, 0, LongestLine));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(new string(Filler, LogText.QuotedLength)));
    }

    [Fact]
    public void AQuoteKeepsAShortTextWholeAndNeverSplitsACharacter()
    {
        Assert.Equal("short", LogText.Quote("short"));
        Assert.Equal("", LogText.Quote(null));

        var text = new string('a', LogText.QuotedLength - 1) + "🙂" + new string('b', 700);
        Assert.Equal(new string('a', LogText.QuotedLength - 1) + "… (1,001 characters)", LogText.Quote(text));
    }
}
