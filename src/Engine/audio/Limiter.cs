namespace Palisade.Engine;

/// <summary>Holds a stereo signal under a ceiling by turning it down at once and back up slowly.</summary>
sealed class Limiter(float ceiling)
{
    const float RecoverySeconds = 0.15f;
    const float Recovery = 1 - 1 / (RecoverySeconds * Mixer.SampleRate);

    float peak;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i < stereo.Length; i += Mixer.Channels)
        {
            float level = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            peak = Math.Max(ceiling, Math.Max(level, peak * Recovery));
            float gain = ceiling / peak;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
