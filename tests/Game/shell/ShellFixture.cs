/*
 * Gives each derived test a game booted to the hub, with its screens cleared and its error log
 * emptied. Tests open a Probe from the registered template and read its counters; Dispose then
 * fails any test that leaves an error it didn't claim through ExpectError.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The booted game with its screens cleared away, and a bare panel to open.</summary>
public abstract class ShellFixture : IDisposable
{
    protected const string PanelPath = "UI/Prefab/Probe";

    protected readonly HeadlessGame Game = HeadlessGame.BootToHub();

    protected ShellFixture()
    {
        Game.Run(1);
        G.UIManager.clear();
        Game.Step();
        // Drops what booting and clearing logged, so that Dispose judges the test alone.
        Game.Errors.Clear();
        Assets.RegisterTemplate(PanelPath, () => Box(400, 400).With(new Node("Plain").With(new Button())));
    }

    protected static Node Top => G.UIManager.getLayerRect(UILayer.loading)!;

    public void Dispose()
    {
        Game.Dispose();
        // Checked after the game is disposed, so errors logged during its shutdown count too.
        Assert.Empty(Game.Errors);
    }

    protected static Node Box(float width, float height, params ReadOnlySpan<Component> parts) =>
        new Node { Size = new Vector2(width, height) }.With(parts);

    /// <summary>
    /// The template is registered without the extension that is added here. The whenAwake callback
    /// travels as the panel's argument and runs inside onAwake.
    /// </summary>
    protected static Probe Open(UILayer layer = UILayer.view, Action<Probe>? whenAwake = null) =>
        G.UIManager.showWindow<Probe>(PanelPath + ".prefab", layer, whenAwake)!;

    protected void ExpectError(string start)
    {
        Assert.StartsWith(start, Assert.Single(Game.Errors));
        Game.Errors.Clear();
    }

    /// <summary>A panel that counts the calls that it gets.</summary>
    protected sealed class Probe : UIObject
    {
        public int Updates, Disposals;
        public Action? WhenDisposed;

        public override void bind() { }

        public override void onAwake(object? args) => (args as Action<Probe>)?.Invoke(this);

        public override void onUpdate(float deltaTime) => Updates++;

        public override void onDispose()
        {
            Disposals++;
            WhenDisposed?.Invoke();
        }
    }
}
