namespace Palisade.Dev;

/// <summary>Gets about the hub's windows: scrolls to a button, taps it, and closes what pops up.</summary>
sealed class HubHands(GameDriver game)
{
    const float BeatSeconds = 0.5f, ScrollSeconds = 0.15f, AnswerSeconds = 10;
    const int MostNotches = 150, MostWindows = 60;

    static readonly Vector2 Backdrop = new(4, 4);
    static readonly string[] WaysOut = ["BtnClose", "BtnBack", "BtnGiveup", "BtnCancel"];

    /// <summary>The hub's own windows, bottom first; their widgets are left out.</summary>
    List<UIObject> Windows =>
    [
        .. game.Panels<UIObject>().Where(panel => panel.layer > UILayer.main && panel.root.IsValid()
            && panel.root.Node.Parent == G.UIManager.getLayerRect(panel.layer)
            && (panel.layer != UILayer.tips || panel.root.Node.GetBelow<Button>() != null)),
    ];

    /// <summary>Opens a window by a button, does something in it and closes it. A hidden button is passed over.</summary>
    public void Visit(string button, Action errand)
    {
        var before = Windows;
        if (game.Find(button) is not { } node)
            return;
        Tap(node);
        if (Windows.Except(before).Any())
            errand();
        CloseAllBut(before);
    }

    /// <summary>Taps a button if it shows, and closes whatever that opens.</summary>
    /// <returns>Whether it showed.</returns>
    public bool Press(string button)
    {
        var shows = game.Find(button) != null;
        Visit(button, () => { });
        return shows;
    }

    public void Tap(Node node)
    {
        ScrollTo(node);
        game.Tap(node);
        game.Run(BeatSeconds);
    }

    /// <summary>
    /// Taps a button, plays until what it does shows, as a list or a tip may take a moment to, and closes the windows
    /// that it opened.
    /// </summary>
    /// <returns>Whether it showed in time.</returns>
    public bool Answer(Node node, Func<bool> shown)
    {
        var before = Windows;
        ScrollTo(node);
        game.Tap(node);
        var showed = game.TryRunUntil(shown, AnswerSeconds);
        game.Run(BeatSeconds);
        CloseAllBut(before);
        return showed;
    }

    /// <summary>Closes every window, and those that were queued behind them.</summary>
    public void CloseAll()
    {
        game.Run(4 * BeatSeconds);
        CloseAllBut([]);
    }

    static IEnumerable<Node> ButtonsOut(UIObject window) =>
        WaysOut.SelectMany(name => window.root.Node.Subtree().Where(node => node.Name == name && node.ActiveInTree));

    void CloseAllBut(List<UIObject> kept)
    {
        for (var tries = 0; Windows.Except(kept).ToList() is [_, ..] open; tries++)
        {
            if (tries == MostWindows)
                throw game.Failure($"'{open[^1].root.Node}' cannot be closed.");
            var wayOut = open.SelectMany(ButtonsOut).FirstOrDefault(GameDriver.IsReachable);
            game.TapAt(wayOut == null ? Backdrop : GameDriver.CenterOf(wayOut));
            game.Run(BeatSeconds);
        }
    }

    void ScrollTo(Node node)
    {
        if (node.GetAbove<ScrollView>() is not { Vertical: true } list)
            return;
        for (var notch = 0; notch < MostNotches && !GameDriver.IsReachable(node); notch++)
        {
            var middle = GameDriver.CenterOf(list.Viewport);
            Input.FeedMove(middle);
            Input.FeedWheel(Math.Sign(GameDriver.CenterOf(node).Y - middle.Y));
            game.Run(ScrollSeconds);
        }
    }
}
