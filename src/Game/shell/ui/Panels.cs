namespace ts;

/// <summary>The steps that panels of every kind share.</summary>
public static class Panels
{
    /// <summary>Opens a panel and waits for its answer. One that cannot be opened gives the empty answer.</summary>
    public static async Task<TAnswer> ask<TPanel, TAnswer>(
        string path, UILayer layer, object args, TaskCompletionSource<TAnswer> back)
        where TPanel : UIObject, new() where TAnswer : struct
    {
        try
        {
            var opened = G.UIManager.showWindow<TPanel>(path, layer, args) != null;
            return opened || back.Task.IsCompleted ? await back.Task : default;
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
            return default;
        }
    }

    /// <summary>Waits in real time, and tells whether the panel is still there afterwards.</summary>
    public static async Task<bool> outlasts(this UIObject panel, float seconds)
    {
        await Delay.RealSeconds(seconds);
        return panel.root.IsValid();
    }

    /// <summary>Closes every widget of a list and empties it.</summary>
    public static void closeAll<T>(this List<T> widgets) where T : UIObject
    {
        widgets.ForEach(widget => widget.close());
        widgets.Clear();
    }

    /// <summary>Lists a new widget, unless it failed to open.</summary>
    public static T? keptIn<T, TListed>(this T? widget, List<TListed> widgets)
        where T : TListed where TListed : UIObject
    {
        if (widget != null)
            widgets.Add(widget);
        return widget;
    }

    /// <summary>Pops a window in with its sound. Each of the buttons closes its panel.</summary>
    public static void popUp(this UIObject panel, FGameObject window, params ReadOnlySpan<FButton> closers) =>
        panel.popUp(window, EUISound.OpenView, closers);

    public static void popUp(
        this UIObject panel, FGameObject window, EUISound sound, params ReadOnlySpan<FButton> closers)
    {
        foreach (var button in closers)
            button.AddListener(panel.close);
        UISound.play(sound);
        UIAniHelper.doScaleOpen(window);
    }

    /// <summary>The same for the usual popup, which "BtnBlack" and its window's "BtnClose" close.</summary>
    public static void popUp(this UIObject panel, string window) =>
        panel.popUp(panel.findObject(window), panel.findButton("BtnBlack"), panel.findButton(window + "/BtnClose"));
}
