namespace Palisade.Services;

/// <summary>Stands in for the analytics service: events go into a local file.</summary>
public sealed class LocalAnalytics(Journal journal) : IAnalytics
{
    public Responder Responder { get; } = new();

    public Journal Journal => journal;

    public void Start(Action<ServiceStatus> done) => Responder.Answer(done);

    public void LogEvent(string name) => journal.Append(name);
}

/// <summary>Stands in for the social network's app events: they go into a local file.</summary>
public sealed class LocalAppEvents(Journal journal) : IAppEvents
{
    public Responder Responder { get; } = new();

    public Journal Journal => journal;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action done) => Responder.Answer(status =>
    {
        IsInitialized = status == ServiceStatus.Success;
        done();
    });

    public void ActivateApp() => journal.Append("activate_app");

    public void LogEvent(string name) => journal.Append(name);
}

/// <summary>Stands in for the crash-report service: reports go into a local file.</summary>
public sealed class LocalCrashReports(Journal journal) : ICrashReports
{
    const int MaxBreadcrumbs = 32;

    readonly Queue<string> breadcrumbs = [];

    public void AddBreadcrumb(string text)
    {
        lock (breadcrumbs)
        {
            breadcrumbs.Enqueue(text);
            if (breadcrumbs.Count > MaxBreadcrumbs)
                breadcrumbs.Dequeue();
        }
    }

    public void Report(Exception exception)
    {
        lock (breadcrumbs)
        {
            journal.Append(exception + string.Concat(breadcrumbs.Select(text => "\n   after: " + text)));
            breadcrumbs.Clear();
        }
    }
}
