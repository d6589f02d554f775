using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>
/// The taps that lead a first start from its first battle to a restart, as a player makes them: two guns chosen, the
/// battle paused, the settings opened, portrait chosen and confirmed. They are found by playing the same taps on the
/// headless host, which lays the interface out as a window of the same size does, and then clicked in the real
/// game's window.
/// </summary>
sealed class RestartRoute
{
    /// <summary>The real game's first window, and the headless host's screen.</summary>
    const int Width = 1280, Height = 720;

    /// <summary>Real time for a panel to open before its button is clicked.</summary>
    static readonly TimeSpan BetweenClicks = TimeSpan.FromSeconds(1.5);

    const string Choice = "UIBattleStartChoose/BtnSelect";

    static readonly string[] Steps =
    [
        Choice, Choice, "UIMission/BtnPause", "UIPause/Bg/BtnSetting",
        "UISetting/Bg/Scroll View/Viewport/Content/AreaRotate/ScreenRotate/Vert", "UIDialog/BtnOk",
    ];

    readonly List<(int X, int Y)> clicks = [];

    /// <summary>Plays the taps on the headless host and keeps where they fell, from the window's top left.</summary>
    public RestartRoute()
    {
        using var game = HeadlessGame.Boot();
        foreach (var step in Steps)
        {
            game.RunUntil(() => game.Find(step) is { } button && GameDriver.IsReachable(button), what: step);
            game.Run(1);
            var at = GameDriver.CenterOf(game.Find(step)!);
            clicks.Add(((int)at.X, Height - (int)at.Y));
            game.Tap(step);
        }
        game.RunUntil(() => game.Host.RelaunchRequested, 5, "the restart");
        if (game.Host.Screen.Width != Width)
            throw new InvalidOperationException($"The headless screen is {game.Host.Screen.Width} wide, not {Width}.");
    }

    /// <summary>
    /// Clicks the taps in the real game's window once its first battle has begun, and runs an action just before the
    /// last click. Answers false when the game shows no window to click in.
    /// </summary>
    public bool Click(Process game, string display, Action beforeConfirming)
    {
        if (XdoTool.Run(display, $"search --onlyvisible --pid {game.Id} --name ^Palisade$") is not [var window, ..])
            return false;
        for (var i = 0; i < clicks.Count; i++)
        {
            Thread.Sleep(BetweenClicks);
            if (i == clicks.Count - 1)
                beforeConfirming();
            XdoTool.Run(display, $"mousemove --window {window} {clicks[i].X} {clicks[i].Y} click 1");
        }
        return true;
    }
}
