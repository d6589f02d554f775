using System.Buffers.Binary;

namespace Palisade.Engine;

/// <summary>
/// The stored form of a sound. Each sample is kept as its difference from a prediction, in steps that follow the
/// loudness of its block, which leaves small numbers that the bundle's compression squeezes well.
/// </summary>
/// <remarks>The packer compiles this file too, so it stands on the standard library alone.</remarks>
internal static class AudioCodec
{
    public const int SampleRate = 32000;

    const int HeaderSize = 5;
    const int BlockFrames = 128;
    const float FinestStep = 1f / 16384;
    const float StepsPerOctave = 8;

    /// <summary>Step size against the block's level: the rounding noise stays about 42 dB under the signal.</summary>
    const float StepShare = 0.027f;

    /// <summary>Leaves room within a signed byte for the rounding that feeds back through the prediction.</summary>
    const float LargestResidual = 120;

    /// <summary>Packs interleaved samples.</summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int channels)
    {
        int frames = samples.Length / channels;
        var data = new byte[SizeOf(frames, channels)];
        data[0] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(1), frames);
        int at = HeaderSize;
        for (int channel = 0; channel < channels; channel++)
        {
            var decoded = new Predictor();
            for (int start = 0; start < frames; start += BlockFrames)
            {
                int end = Math.Min(frames, start + BlockFrames);
                data[at] = ChooseStep(samples[(start * channels + channel)..(end * channels)], channels, decoded);
                float step = StepOf(data[at++]);
                for (int frame = start; frame < end; frame++)
                {
                    float error = samples[frame * channels + channel] - decoded.Guess;
                    var residual = (sbyte)Math.Clamp(MathF.Round(error / step), sbyte.MinValue, sbyte.MaxValue);
                    decoded.Push(decoded.Guess + residual * step);
                    data[at++] = (byte)residual;
                }
            }
        }
        return data;
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole sound.</exception>
    public static (int Frames, int Channels) ReadHeader(ReadOnlySpan<byte> data)
    {
        if (data.Length >= HeaderSize && data[0] is 1 or 2)
        {
            int frames = BinaryPrimitives.ReadInt32LittleEndian(data[1..]);
            if (frames > 0 && SizeOf(frames, data[0]) == data.Length)
                return (frames, data[0]);
        }
        throw new InvalidDataException("The sound's data is damaged.");
    }

    /// <summary>Unpacks to interleaved samples.</summary>
    public static float[] Decode(ReadOnlySpan<byte> data)
    {
        var (frames, channels) = ReadHeader(data);
        var samples = new float[frames * channels];
        int at = HeaderSize;
        for (int channel = 0; channel < channels; channel++)
        {
            var decoded = new Predictor();
            float step = 0;
            for (int frame = 0; frame < frames; frame++)
            {
                if (frame % BlockFrames == 0)
                    step = StepOf(data[at++]);
                samples[frame * channels + channel] = decoded.Push(decoded.Guess + (sbyte)data[at++] * step);
            }
        }
        return samples;
    }

    static long SizeOf(long frames, int channels) =>
        HeaderSize + channels * (frames + (frames + BlockFrames - 1) / BlockFrames);

    static float StepOf(byte code) => FinestStep * MathF.Pow(2, code / StepsPerOctave);

    static byte ChooseStep(ReadOnlySpan<float> block, int stride, Predictor predictor)
    {
        float energy = 0;
        float worstError = 0;
        for (int i = 0; i < block.Length; i += stride)
        {
            energy += block[i] * block[i];
            worstError = Math.Max(worstError, Math.Abs(block[i] - predictor.Guess));
            predictor.Push(block[i]);
        }
        float step = Math.Max(MathF.Sqrt(energy / BlockFrames) * StepShare, worstError / LargestResidual);
        return (byte)MathF.Ceiling(MathF.Log2(Math.Max(1, step / FinestStep)) * StepsPerOctave);
    }

    /// <summary>Guesses a sample from the two before it.</summary>
    struct Predictor
    {
        float last;
        float beforeLast;

        public readonly float Guess => 1.5f * last - 0.5f * beforeLast;

        public float Push(float sample)
        {
            beforeLast = last;
            return last = sample;
        }
    }
}
