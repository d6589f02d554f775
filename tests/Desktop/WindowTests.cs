using Palisade.Desktop;
using Palisade.Dev;
using ts;

namespace Palisade.Tests;

/// <summary>The game in its real window, in this process so that the tests can see what the input did.</summary>
public sealed class WindowTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("palisade-").FullName;
    readonly GameDriver game = new();
    readonly Window window;
    readonly DesktopHost host;

    public WindowTests()
    {
        VirtualScreen.Enter();
        window = new Window((960, 540));
        host = new DesktopHost(window) { DataFolder = folder, Settings = AppSettings.Read() };
    }

    public void Dispose()
    {
        App.Stop();
        host.Dispose();
        window.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AFirstStartIsPlayedByMouseUpToTheFirstShots()
    {
        Wiring.Start(host, _ => game.Listen());
        ChooseGun();
        byte[] before = Desk.Look();
        ChooseGun();
        game.RunUntil(() => !PauseHelper.isPausing());
        game.Run(1);
        Assert.True(before.Zip(Desk.Look()).Count(pair => pair.First != pair.Second) > before.Length / 2);

        const string Clip = "UIBattleWeaponIcon/clipInfo";
        var full = game.TextOf(Clip);
        Desk.Do("mousemove --window %1 480 300 mousedown 1");
        try
        {
            game.RunUntil(() => game.TextOf(Clip) != full);
        }
        finally
        {
            Desk.Do("mouseup 1");
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheMouseIsAFingerAndTheWheelKeysAndResizingArrive()
    {
        App.Start(host);
        Desk.Do("mousemove --window %1 100 40 mousedown 1 mousemove --window %1 300 140");
        game.RunUntil(() => Input.Touches is [{ Position: { X: 300, Y: 400 } }], seconds: 5);
        Desk.Do("mouseup 1 click 4");
        game.RunUntil(() => Input.Wheel == 1, seconds: 5);
        game.RunUntil(() => Input.Touches.Count == 0, seconds: 5);

        Desk.Do("windowfocus --sync %1");
        game.Step(20);
        host.AcceptText(true);
        Desk.Do("key --window 0 q");
        game.RunUntil(() => Input.WasPressed(Key.Q) && Input.TypedText == "q", seconds: 5);

        Desk.Do("windowsize %1 800 600");
        game.RunUntil(() => App.Screen.Size == new Vector2(800, 600), seconds: 5);
        host.Orient(Orientation.Portrait);
        game.RunUntil(() => App.Screen.Size == new Vector2(600, 800), seconds: 5);
    }

    void ChooseGun()
    {
        const string Button = "UIBattleStartChoose/BtnSelect";
        game.RunUntil(() => game.Find(Button) is { } button && GameDriver.IsReachable(button));
        game.Run(1);
        var guns = SampleBattle.Scene.gunList;
        var (owned, at) = (guns.Count, GameDriver.CenterOf(game.Find(Button)!));
        Desk.Click((int)at.X, App.Screen.Height - (int)at.Y);
        game.RunUntil(() => guns.Count > owned, seconds: 5);
        game.Run(1);
    }
}
