namespace ts;

/// <summary>What the panels of a battle have in common.</summary>
static class BattlePanels
{
    public const string Folder = "UI/Battle/", WidgetFolder = Folder + "Comps/";

    /// <summary>How often one panel lets its offers be dealt anew without payment.</summary>
    public static int maxAdCount => VipSystem.checkHasPermission(EVipPermission.RefreshTime)
        ? (int)VipSystem.getPermissionParam(EVipPermission.RefreshTime) + 1
        : 1;

    /// <summary>The path of a panel that has a portrait twin.</summary>
    public static string oriented(string name) => UIHelper.oriented(Folder + name);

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
    public static void popUp(this UIObject panel, FGameObject window, params ReadOnlySpan<FButton> closers)
    {
        foreach (var button in closers)
            button.AddListener(panel.close);
        UISound.play(EUISound.OpenView);
        UIAniHelper.doScaleOpen(window);
    }

    /// <summary>Keeps a list unseen until it has been laid out.</summary>
    public static async Task revealLaidOut(this UIObject panel, FVerticalLayoutGroup list, float seconds)
    {
        list.SetActiveByCanvasGroup(false);
        if (!await panel.outlasts(seconds))
            return;
        Layout.Invalidate(list.Node);
        list.CanvasGroup.Alpha = 1;
        list.CanvasGroup.BlocksRaycasts = list.CanvasGroup.Interactable = true;
    }
}
