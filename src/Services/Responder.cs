using System.Runtime.CompilerServices;

namespace Palisade.Services;

/// <summary>The ways in which a stand-in can be told to misbehave.</summary>
public enum Fault
{
    None,
    Refuse,
    Fail,
    Throw,
    NeverAnswer,
}

/// <summary>
/// Delivers a stand-in's answers as a real service would: later, and on another thread. The main thread waits for that
/// thread, so a run stays repeatable.
/// </summary>
public sealed class Responder
{
    public Fault Fault { get; set; }

    /// <summary>The one operation, by its method's name, that the fault strikes. Null for all of them.</summary>
    public string? FaultyOperation { get; set; }

    /// <summary>Real seconds before each answer; at 0 it comes in the next frame.</summary>
    public float LateBy { get; set; }

    /// <summary>Takes a request. The answer is told whether to succeed.</summary>
    public void Answer(Action<ServiceStatus> answer, [CallerMemberName] string operation = "")
    {
        switch (FaultOf(operation))
        {
            case Fault.None:
                Deliver(() => answer(ServiceStatus.Success));
                break;
            case Fault.Refuse:
                Deliver(() => answer(ServiceStatus.Refused));
                break;
            case Fault.Fail:
                Deliver(() => answer(ServiceStatus.Failed));
                break;
        }
    }

    /// <summary>Answers with what some work gives, or with a failure when that cannot use its files.</summary>
    public void Reply<T>(Action<Reply<T>> done, Func<T?> work, [CallerMemberName] string operation = "")
        where T : class =>
        Answer(status => done(status == ServiceStatus.Success ? Attempt(work) : new Reply<T>(status)), operation);

    /// <summary>The fault that strikes an operation. Throws when that is the fault.</summary>
    public Fault FaultOf([CallerMemberName] string operation = "")
    {
        var fault = FaultyOperation == null || FaultyOperation == operation ? Fault : Fault.None;
        return fault == Fault.Throw ? throw new InvalidOperationException($"{operation} was told to throw.") : fault;
    }

    /// <summary>Runs a callback later on another thread, whatever the fault.</summary>
    public void Deliver(Action callback) => Delay.Call(LateBy, () =>
    {
        var thread = new Thread(() =>
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        });
        thread.Start();
        thread.Join();
    });

    static Reply<T> Attempt<T>(Func<T?> work) where T : class
    {
        try
        {
            return new Reply<T>(ServiceStatus.Success, work());
        }
        catch (Exception exception) when (LocalFiles.IsFileTrouble(exception))
        {
            Log.Warning("A local service could not use its files: " + LogText.Message(exception));
            return new Reply<T>(ServiceStatus.Failed);
        }
    }
}
