/// <summary>
/// One request to a phone service, in one or more steps. Whatever the service does (throw, answer on another thread,
/// stay silent), the caller is answered on the main thread. An answer that comes after the time-out is passed on too,
/// so a caller can hear twice. The service's first reply to any step stops the time-out, so a slow second step
/// (reading or writing after a quick open) is waited for.
/// </summary>
public sealed class ServiceRequest<T>(Action<T> callback, T failure, string errorText)
{
    bool answered;
    bool heard;

    /// <summary>Gives the failure answer when there is no other within that many real seconds.</summary>
    public ServiceRequest<T> Within(float seconds, string timeOutText) => Within(seconds, timeOutText, failure);

    /// <summary>The same, for a request whose time-out has an answer of its own.</summary>
    public ServiceRequest<T> Within(float seconds, string timeOutText, T timedOut)
    {
        Delay.Call(seconds, () =>
        {
            if (answered || heard)
                return;
            Dbg.LogError(timeOutText);
            Answer(timedOut);
        });
        return this;
    }

    /// <summary>Sends a step. An exception in it fails the request.</summary>
    public void Send(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Dbg.Report(exception, errorText + " ");
            if (!answered)
                Fail();
        }
    }

    /// <summary>The callback to hand to the service: runs the next step on the main thread.</summary>
    public Action<TReply> Then<TReply>(Action<TReply> step) =>
        LoomTools.OnMainThread<TReply>(reply =>
        {
            heard = true;
            Send(() => step(reply));
        });

    public void Answer(T result)
    {
        answered = true;
        callback(result);
    }

    public void Fail() => Answer(failure);
}
