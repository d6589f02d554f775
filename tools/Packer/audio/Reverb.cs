using Palisade.Engine;

namespace Palisade.Packer;

/// <summary>A soft room: damped echoes in parallel, smeared by all-pass stages.</summary>
static class Reverb
{
    const float Damping = 0.45f;
    const float Smear = 0.5f;

    /// <summary>In samples. They share no factor, or the echoes would pile up into a pitch.</summary>
    static readonly int[] EchoDelays = [809, 877, 937, 1031, 1087, 1171];

    static readonly int[] SmearDelays = [163, 317, 401];

    /// <summary>The room's answer alone, dying away over the given time.</summary>
    /// <param name="spread">Samples added to each delay; two different values make a stereo pair.</param>
    public static float[] Of(ReadOnlySpan<float> dry, float seconds, int spread = 0)
    {
        var input = new float[dry.Length + Tape.Frames(seconds)];
        dry.CopyTo(input);
        var noRumble = new Filter(200);
        for (int i = 0; i < input.Length; i++)
            input[i] = noRumble.Step(input[i] + Mastering.AntiDenormal).High / EchoDelays.Length;

        var wet = new float[input.Length];
        foreach (int delay in EchoDelays)
            AddEchoes(input, wet, delay + spread, seconds);
        foreach (int delay in SmearDelays)
            AllPass(wet, delay + spread);
        return wet;
    }

    static void AddEchoes(float[] input, float[] output, int delay, float seconds)
    {
        float feedback = MathF.Pow(0.001f, delay / (seconds * AudioCodec.SampleRate));
        var line = new float[delay];
        float damped = 0;
        for (int i = 0, at = 0; i < input.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            output[i] += line[at];
            damped += (line[at] - damped) * (1 - Damping);
            line[at] = input[i] + damped * feedback + Mastering.AntiDenormal;
        }
    }

    static void AllPass(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            float delayed = line[at];
            line[at] = samples[i] + delayed * Smear;
            samples[i] = delayed - line[at] * Smear;
        }
    }
}
