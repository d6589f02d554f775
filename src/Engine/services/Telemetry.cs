namespace Palisade.Engine;

/// <summary>Counts named events.</summary>
public interface IAnalytics
{
    /// <summary>Checks what the service needs on this device and, when all is there, starts it.</summary>
    void Start(Action<ServiceStatus> done);

    void LogEvent(string name);
}

/// <summary>Counts named events for a social network.</summary>
public interface IAppEvents
{
    bool IsInitialized { get; }

    void Initialize(Action done);

    void ActivateApp();

    void LogEvent(string name);
}

/// <summary>Collects exceptions. Safe to call from any thread, and never throws.</summary>
public interface ICrashReports
{
    /// <summary>Keeps a line to attach to the next report.</summary>
    void AddBreadcrumb(string text);

    void Report(Exception exception);
}
