using System.Runtime.InteropServices;
using Palisade.Engine;

namespace Palisade.Packer;

/// <summary>A mono recording that grows to hold whatever is laid onto it.</summary>
sealed class Tape
{
    readonly List<float> samples = [];

    public Span<float> Samples => CollectionsMarshal.AsSpan(samples);

    public static int Frames(double seconds) => (int)Math.Round(seconds * AudioCodec.SampleRate);

    public void Add(ReadOnlySpan<float> sound, double atSeconds, float gain)
    {
        int start = Frames(atSeconds);
        Extend(start + sound.Length);
        var target = Samples[start..];
        for (int i = 0; i < sound.Length; i++)
            target[i] += sound[i] * gain;
    }

    public void Extend(int frames)
    {
        if (frames > samples.Count)
            samples.AddRange(new float[frames - samples.Count]);
    }

    /// <summary>Lays everything past the loop's end over its start, so that tails ring on across the seam.</summary>
    public float[] Looped(double seconds)
    {
        var loop = new float[Frames(seconds)];
        for (int i = 0; i < samples.Count; i++)
            loop[i % loop.Length] += samples[i];
        return loop;
    }
}
