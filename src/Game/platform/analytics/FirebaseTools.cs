/// <summary>The analytics and crash-report services.</summary>
public static class FirebaseTools
{
    // Set on the service's own thread.
    static volatile bool _bInit;

    public static void Init()
    {
        try
        {
            PhoneServices.Analytics.Start(OnChecked);
        }
        catch (Exception exception)
        {
            Dbg.LogError("Firebase Init error " + LogText.Exception(exception));
        }
    }

    /// <summary>Sends a named event. It is dropped while the service is not ready.</summary>
    public static void Log(string eventName)
    {
        if (_bInit)
            PhoneServices.Analytics.LogEvent(eventName);
    }

    public static void LogException(Exception exception) => Dbg.Report(exception);

    static void OnChecked(ServiceStatus status)
    {
        _bInit = status == ServiceStatus.Success;
        if (!_bInit)
            Dbg.LogError($"Could not resolve all Firebase dependencies: {status}");
    }
}
