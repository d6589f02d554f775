using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Palisade.Desktop;

/// <summary>The stretches of a frame that a profile tells apart, in the order in which they are drawn.</summary>
public enum DrawPass
{
    /// <summary>Posing the models and sorting them into batches, on the processor.</summary>
    Collect,

    /// <summary>The world's solid models.</summary>
    Solids,

    /// <summary>The sky behind them and the shadows cast on the ground.</summary>
    Shadows,

    /// <summary>The world's see-through and glowing models.</summary>
    Models,

    /// <summary>Blob shadows, particles, bars and damage glyphs.</summary>
    Sprites,

    /// <summary>The player's guns, over a cleared depth.</summary>
    Guns,

    /// <summary>Stretching the 3D picture over the window, when it is smaller or smoothed.</summary>
    Blit,

    Interface,

    Swap,
}

/// <summary>
/// Times each pass of the frames drawn while it is switched on. Waiting for the driver to finish each pass takes away
/// the overlap of processor and drawing, so frames are slower while it runs: it is for finding the largest cost.
/// A software driver works out vertices and driver state on the calling thread and fills pixels on threads of its
/// own, so the time to hand a pass over is told apart from the wait for its pixels.
/// </summary>
public sealed class PassClock(GL gl)
{
    readonly double[] totals = new double[Enum.GetValues<DrawPass>().Length];
    readonly double[] handedOver = new double[Enum.GetValues<DrawPass>().Length];
    long lapBegan;

    public bool On { get; set; }

    public int Frames { get; private set; }

    /// <summary>Milliseconds a frame for each pass, on average over the frames timed.</summary>
    public IReadOnlyDictionary<string, double> Averages => AveragesOf(totals);

    /// <summary>
    /// The share of <see cref="Averages"/> spent on this thread before the wait for the driver: the work that the
    /// processor cannot hand to the driver's own threads.
    /// </summary>
    public IReadOnlyDictionary<string, double> HandOverAverages => AveragesOf(handedOver);

    public void BeginFrame()
    {
        if (!On)
            return;
        gl.Finish();
        Frames++;
        lapBegan = Stopwatch.GetTimestamp();
    }

    /// <summary>Waits until the driver has drawn the pass, and books the time since the last one ended.</summary>
    public void Lap(DrawPass pass)
    {
        if (!On)
            return;
        handedOver[(int)pass] += Stopwatch.GetElapsedTime(lapBegan).TotalMilliseconds;
        gl.Finish();
        long now = Stopwatch.GetTimestamp();
        totals[(int)pass] += Stopwatch.GetElapsedTime(lapBegan, now).TotalMilliseconds;
        lapBegan = now;
    }

    public void Clear()
    {
        Array.Clear(totals);
        Array.Clear(handedOver);
        Frames = 0;
    }

    Dictionary<string, double> AveragesOf(double[] sums) => Enum.GetValues<DrawPass>().ToDictionary(
        pass => pass.ToString(), pass => Math.Round(sums[(int)pass] / Math.Max(1, Frames), 3));
}
