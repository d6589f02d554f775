namespace ts;

/// <summary>Holds the battle paused while any named source wants it so. Names are a set, not a count.</summary>
public static class PauseHelper
{
    static readonly List<string> pauseData = [];

    public static void pause(string from)
    {
        if (!isPausing())
            DotsBridge.pause();
        if (!inPause(from))
            pauseData.Add(from);
    }

    public static void unPause(string from)
    {
        pauseData.Remove(from);
        Log.Info("unpause from:" + from);
        if (!isPausing())
            DotsBridge.unpause();
    }

    public static bool isPausing() => pauseData.Count > 0;

    public static bool inPause(string from) => pauseData.Contains(from);

    public static void resetPause()
    {
        pauseData.Clear();
        DotsBridge.unpause();
    }
}
