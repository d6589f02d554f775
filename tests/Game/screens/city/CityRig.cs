/*
 * Boots a fresh game for each test, as xUnit creates the class anew per test, and offers derived
 * classes taps, lookups and item counts.
 */
using Palisade.Dev;

namespace Palisade.Tests;

/// <summary>The hub on the sample save, to be played by taps. No test may leave an error in the log.</summary>
public class CityRig : IDisposable
{
    protected HeadlessGame Game { get; } = SampleSave.Boot();

    protected static int Gold => ItemsSystem.getItemCount(EValueType.Gold);

    public void Dispose()
    {
        // Copied before the game goes, and asserted last so that a failure still frees the game.
        var errors = Game.Errors.ToList();
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Holding 10 with count 7 spends 3; holding 5 adds 2; an equal count does nothing.
    /// </summary>
    protected static void Hold(int itemId, int count)
    {
        var surplus = ItemsSystem.getItemCount(itemId) - count;
        if (surplus > 0)
            ItemsSystem.costItem(itemId, surplus, EReason.Register);
        else if (surplus < 0)
            ItemsSystem.addItem(itemId, -surplus, EReason.Register);
    }

    protected void Tap(params string[] paths)
    {
        foreach (var path in paths)
        {
            Game.Tap(path);
            Game.Run(0.4f);
        }
    }

    protected void Tap(UIObject widget)
    {
        Game.Tap(widget.root.Node);
        Game.Run(0.4f);
    }

    protected bool Shows(string path) => Game.Find(path) != null;
}
