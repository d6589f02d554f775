namespace Palisade.Engine;

/// <summary>A mono or stereo sound. It stays packed until a mixer plays it, so silent runs never decode it.</summary>
public sealed class AudioClip
{
    readonly byte[] packed;
    float[]? samples;

    /// <exception cref="InvalidDataException">The bytes are not a whole sound.</exception>
    public AudioClip(string name, byte[] packed)
    {
        Name = name;
        this.packed = packed;
        (Frames, Channels) = AudioCodec.ReadHeader(packed);
    }

    public string Name { get; }
    public int Frames { get; }
    public int Channels { get; }
    public float Seconds => (float)Frames / Mixer.SampleRate;

    /// <summary>Interleaved, at <see cref="Mixer.SampleRate"/>.</summary>
    public float[] Samples => samples ??= AudioCodec.Decode(packed);

    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels = 1) =>
        new(name, AudioCodec.Encode(samples, channels));

    /// <summary>Frees the decoded samples. Voices already playing finish, and the clip can be played again.</summary>
    public void Release() => samples = null;
}
