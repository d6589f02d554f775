namespace Palisade.Engine;

/// <summary>
/// The services of the device, plugged in before the game starts. They are called on the main thread, but may answer
/// on any thread, late, or never.
/// </summary>
public static class PhoneServices
{
    public static IGameServices Games { get => Installed(field); set; }

    public static IAdConsent AdConsent { get => Installed(field); set; }

    public static IAdNetwork AdNetwork { get => Installed(field); set; }

    public static IAdMediation AdMediation { get => Installed(field); set; }

    public static IReviewPrompt Review { get => Installed(field); set; }

    public static IAnalytics Analytics { get => Installed(field); set; }

    public static IAppEvents AppEvents { get => Installed(field); set; }

    /// <summary>Optional, so that an error can be reported before anything is plugged in.</summary>
    public static ICrashReports? CrashReports { get; set; }

    static T Installed<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException($"No {typeof(T).Name} is installed.");
}

/// <summary>How a service dealt with a request.</summary>
public enum ServiceStatus
{
    Success,
    NotSignedIn,
    Refused,
    Failed,
}

/// <summary>A service's answer. There is no value after a failure, nor when there was nothing to give.</summary>
public readonly record struct Reply<T>(ServiceStatus Status, T? Value = null) where T : class
{
    public bool Ok => Status == ServiceStatus.Success;
}
