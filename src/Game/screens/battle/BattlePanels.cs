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
