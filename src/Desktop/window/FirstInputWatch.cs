using System.Diagnostics;

namespace Palisade.Desktop;

/// <summary>
/// Notes in the log when the first frame has been shown that holds a button the player can press: how long the player
/// waited from the start of the process for a screen that takes input. The boot screen has none.
/// </summary>
public sealed class FirstInputWatch
{
    /// <summary>The start of the line that tells the wait, followed by the milliseconds.</summary>
    public const string Announcement = "The first screen that takes input is up after ms:";

    bool seen;

    /// <summary>To be called after each frame has been shown.</summary>
    public void FrameShown()
    {
        if (seen || !AnyButtonUsable())
            return;
        seen = true;
        var waited = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"{Announcement} {(int)waited.TotalMilliseconds}");
    }

    static bool AnyButtonUsable()
    {
        for (var i = 0; i < Canvas.All.Count; i++)
        {
            if (HasUsableButton(Canvas.All[i].Node))
                return true;
        }
        return false;
    }

    static bool HasUsableButton(Node node)
    {
        if (node.Get<Button>() is { IsUsable: true } button && button.Node.Get<Graphic>() is { Registered: true })
            return true;
        foreach (var child in node)
        {
            if (child.ActiveSelf && HasUsableButton(child))
                return true;
        }
        return false;
    }
}
