namespace Palisade.Engine;

public static partial class LogText
{
    /// <summary>Marks an exception whose message the game wrote with each outside text in it quoted already.</summary>
    const string QuotedMessage = "Palisade.QuotedMessage";

    /// <summary>
    /// An exception as an entry holds it: its type and stack whole, for those are the game's own, and its message
    /// quoted, for a message can carry text from outside (a server's reply, a file's name). Inner ones alike.
    /// </summary>
    public static string Exception(Exception exception)
    {
        var text = exception.ToString();
        // An outer message can hold an inner one, so the outer is quoted first and the inner finds what is left.
        foreach (var each in Chain(exception))
        {
            if (each.Message.Length > QuotedLength && !IsQuoted(each))
                text = text.Replace(each.Message, Quote(each.Message), StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>An exception's message as an entry quotes it.</summary>
    public static string Message(Exception exception) =>
        IsQuoted(exception) ? exception.Message : Quote(exception.Message);

    /// <summary>
    /// Marks an exception whose message quotes every outside text in it, so that the log does not quote it again.
    /// </summary>
    public static TException Quoted<TException>(TException exception)
        where TException : Exception
    {
        exception.Data[QuotedMessage] = true;
        return exception;
    }

    static bool IsQuoted(Exception exception) => exception.Data.Contains(QuotedMessage);

    static IEnumerable<Exception> Chain(Exception exception)
    {
        var waiting = new Queue<Exception>([exception]);
        while (waiting.TryDequeue(out var each))
        {
            yield return each;
            if (each is AggregateException aggregate)
            {
                foreach (var inner in aggregate.InnerExceptions)
                    waiting.Enqueue(inner);
            }
            else if (each.InnerException is { } inner)
                waiting.Enqueue(inner);
        }
    }
}
