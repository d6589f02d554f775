/// <summary>Reports errors so that they also reach the crash-report service.</summary>
public static class Dbg
{
    /// <summary>Logs an error and leaves it as a breadcrumb for the next crash report.</summary>
    public static void LogError(string ex)
    {
        Log.Error(ex);
        PhoneServices.CrashReports?.AddBreadcrumb(ex);
    }

    /// <summary>Files a non-fatal report. Nothing is written to the log: see <see cref="Report"/>.</summary>
    public static void LogException(Exception ex) => PhoneServices.CrashReports?.Report(ex);

    /// <summary>What a catch block usually wants: files a report, then logs the prefix and the exception.</summary>
    public static void Report(Exception exception, string prefix = "")
    {
        LogException(exception);
        Log.Error(prefix + LogText.Exception(exception));
    }

    /// <summary>Starts a sequence that nobody awaits. An exception ends it and is reported.</summary>
    public static void Detach(Func<Task> sequence) => _ = Reported(sequence);

    /// <summary>Runs a sequence, and ends normally even if it throws.</summary>
    public static async Task Reported(Func<Task> sequence)
    {
        try
        {
            await sequence();
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
