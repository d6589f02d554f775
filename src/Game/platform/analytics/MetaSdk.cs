/// <summary>The social network's app-events service.</summary>
public static class MetaSdk
{
    static IAppEvents Service => PhoneServices.AppEvents;

    public static void Init()
    {
        if (Service.IsInitialized)
            Service.ActivateApp();
        else
            Service.Initialize(LoomTools.OnMainThread(InitCallback));
    }

    /// <summary>Sends a named event. It is dropped while the service is not ready.</summary>
    public static void LogEvent(string eventName)
    {
        if (Service.IsInitialized)
            Service.LogEvent(eventName);
    }

    static void InitCallback()
    {
        if (Service.IsInitialized)
            Service.ActivateApp();
        else
            Log.Warning("Failed to Initialize the Facebook SDK");
    }
}
