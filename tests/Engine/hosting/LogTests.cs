/*
 * Checks that Log.Written calls its listeners apart from one another, so that a throw from one
 * reaches neither the caller nor the next listener.
 */
namespace Palisade.Tests;

public sealed class LogTests
{
    public static TheoryData<Exception> Failures =>
    [
        new IOException("No space left on device"),
        new UnauthorizedAccessException("Access to the path is denied.", new IOException("Bad file descriptor")),
        new ObjectDisposedException("log"),
        new InvalidOperationException("a listener's own fault"),
    ];

    [Theory]
    [MemberData(nameof(Failures))]
    public void AListenerThatThrowsLosesItsLineWithoutThrowingIntoTheCallerOrKeepingItFromTheOthers(
        Exception failure)
    {
        var heard = new List<string>();
        Action<LogLevel, string> failing = (_, _) => throw failure;
        Action<LogLevel, string> listening = (_, text) => heard.Add(text);
        // The failing listener goes first on purpose: a plain call of the event would stop at its
        // throw and leave the second unheard.
        Log.Written += failing;
        Log.Written += listening;
        try
        {
            Log.Error("first");
            Log.Exception(new FormatException("second"));
            Log.Written -= failing;
            Log.Info("third");
        }
        finally
        {
            // Log.Written is static and outlives the test, so both are taken off whatever happens.
            // Removing a listener that is already gone does nothing.
            Log.Written -= failing;
            Log.Written -= listening;
        }

        Assert.Equal(["first", "System.FormatException: second", "third"], heard);
    }
}
