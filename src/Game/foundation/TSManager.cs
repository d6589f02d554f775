/// <summary>The host side's bridge to the game layer. While that is not running, events are dropped.</summary>
public static class TSManager
{
    const float RestartGapSeconds = 0.2f;
    const float RestartDelaySeconds = 0.1f;

    public static void StartRun()
    {
        if (IsDisposed())
            ObjectHelper.CreateLasting<GameMain>("GameMain");
        else
            Dbg.LogError("The game layer is already running.");
    }

    public static bool IsDisposed() => GameMain.Inst == null;

    /// <summary>Tears the game layer down and starts it again, in the same process.</summary>
    public static void Restart()
    {
        if (GameMain.Inst is not { } running)
        {
            Dbg.LogError("The game layer is not instantiated.");
            return;
        }

        XPlat.ResetVerticalFlag();
        running.Node.Destroy();
        Delay.Call(RestartGapSeconds, StartRun);
    }

    public static void DelayRestart() => Delay.Call(RestartDelaySeconds, Restart);

    /// <summary>Ends this process and has the host start another.</summary>
    public static void RestartApplication()
    {
        App.Host.RequestRelaunch();
        Quit();
    }

    public static void Quit()
    {
        GameMain.writePendingSaves();
        App.Quit();
    }

    public static void DispatchEvent(TSEvent eventName, EventData_ToTS eventParam) =>
        GameMain.Inst?.onEvent(eventName, eventParam);

    public static void DispatchAdEvent(TSAdEvent eventName) => GameMain.Inst?.onAdEvent(eventName);

    public static void DoOpenURL(string url) => App.Host.OpenUrl(url);

    public static string DoGetGUID()
    {
        Span<byte> bytes = stackalloc byte[16];
        foreach (ref var value in bytes)
            value = (byte)Dice.Range(0, 256);
        return new Guid(bytes).ToString();
    }
}
