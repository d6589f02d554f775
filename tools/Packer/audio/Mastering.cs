namespace Palisade.Packer;

/// <summary>The finish that every sound gets, so that the sound table's volumes alone decide the mix.</summary>
static class Mastering
{
    /// <summary>Keeps decaying filters away from denormal numbers, which some processors handle very slowly.</summary>
    public const float AntiDenormal = 1e-15f;

    const float Ceiling = 0.9f;
    const float Knee = 0.6f;

    /// <summary>How far a peak may be driven into the knee before the whole sound is turned down instead.</summary>
    const float HottestPeak = 1.2f;

    const float Loudness = 0.2f;
    const float LoudnessSeconds = 0.1f;
    const float Silence = 0.002f;

    /// <summary>Removes rumble and the sharpest treble.</summary>
    public static void Soften(Span<float> samples)
    {
        var floor = new Filter(30);
        var roof = new Filter(8500);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = roof.Step(floor.Step(samples[i] + AntiDenormal).High + AntiDenormal).Low;
    }

    /// <summary>Brings the loudest moment to the common level and rounds off the peaks.</summary>
    public static void Level(Span<float> samples, int channels)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        float gain = Math.Min(Loudness / LoudestMoment(samples, channels), HottestPeak / peak);
        foreach (ref float sample in samples)
        {
            sample *= gain;
            float over = Math.Abs(sample) - Knee;
            if (over > 0)
                sample = MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(over / (Ceiling - Knee)), sample);
        }
    }

    public static float[] TrimTail(ReadOnlySpan<float> samples)
    {
        int length = samples.Length;
        while (length > 1 && Math.Abs(samples[length - 1]) < Silence)
            length--;
        return samples[..length].ToArray();
    }

    /// <summary>The highest average level over a short window, discounting bass as the ear does.</summary>
    static float LoudestMoment(ReadOnlySpan<float> samples, int channels)
    {
        var ear = new Filter(120, 0.5f);
        var window = new float[Tape.Frames(LoudnessSeconds)];
        double energy = 0;
        double most = 0;
        for (int frame = 0; frame < samples.Length / channels; frame++)
        {
            float heard = ear.Step(samples[frame * channels]).High;
            ref float oldest = ref window[frame % window.Length];
            energy += heard * heard - oldest;
            oldest = heard * heard;
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / window.Length);
    }
}
