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
/// </summary>
public sealed class PassClock(GL gl)
{
    readonly double[] totals = new double[Enum.GetValues<DrawPass>().Length];
    long lapBegan;

    public bool On { get; set; }

    public int Frames { get; private set; }

    /// <summary>Milliseconds a frame for each pass, on average over the frames timed.</summary>
    public IReadOnlyDictionary<string, double> Averages => Enum.GetValues<DrawPass>().ToDictionary(
        pass => pass.ToString(), pass => Math.Round(totals[(int)pass] / Math.Max(1, Frames), 3));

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
        gl.Finish();
        long now = Stopwatch.GetTimestamp();
        totals[(int)pass] += Stopwatch.GetElapsedTime(lapBegan, now).TotalMilliseconds;
        lapBegan = now;
    }

    public void Clear()
    {
        Array.Clear(totals);
        Frames = 0;
    }
}
