/*
 * Checks Terminal against console streams that refuse to be written. Error drops its line in
 * silence, while Print returns the reason as text and does not throw.
 */
using System.Text;

namespace Palisade.Tests;

public sealed class TerminalTests
{
    /// <summary>
    /// Where the failure wraps another, the inner message is the reason expected.
    /// </summary>
    public static TheoryData<Exception, string> Failures => new()
    {
        { new IOException("No space left on device"), "No space left on device" },
        // What a closed stream throws.
        { new UnauthorizedAccessException("Access to the path is denied.", new IOException("Bad file descriptor")),
            "Bad file descriptor" },
        { new ObjectDisposedException("stream"), "Cannot access a disposed object.\nObject name: 'stream'." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AStreamThatCannotBeWrittenDropsTheLineAndTellsPrintWhy(Exception failure, string reason)
    {
        // The console's writers belong to the whole process, so they are kept here and put back in
        // the finally block.
        var (error, output) = (Console.Error, Console.Out);
        Console.SetError(new Refusing(failure));
        Console.SetOut(new Refusing(failure));
        try
        {
            Terminal.Error("dropped");
            Assert.Equal(reason, Terminal.Print("help")?.ReplaceLineEndings("\n"));
        }
        finally
        {
            Console.SetError(error);
            Console.SetOut(output);
        }
    }

    /// <summary>
    /// Both overloads throw, as TextWriter's other synchronous writes of text lead to one of them.
    /// </summary>
    sealed class Refusing(Exception failure) : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw failure;

        public override void Write(string? value) => throw failure;
    }
}
