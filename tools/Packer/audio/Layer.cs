/*
 * Renders one recipe line to mono samples. Render fills a buffer with noise or a periodic wave,
 * then passes it through drive, filters, vowel and envelope, each of which changes it in place and
 * reads its own settings from the line. Playing scales the line: Pitch multiplies oscillator and
 * filter frequencies, Stretch multiplies times.
 */
using Palisade.Engine;

namespace Palisade.Packer;

/// <summary>How a part is played: its frequencies and times multiplied, and the length of the note, if any.</summary>
readonly record struct Playing(float Pitch = 1, float Stretch = 1, float NoteSeconds = 0.2f);

/// <summary>One oscillator with its filters and envelope: a single line of a recipe.</summary>
sealed class Layer(RecipeLine line, Playing playing)
{
    public static readonly string[] Settings =
    [
        "hz", "glide", "len", "attack", "decay", "release", "low", "band", "high", "q", "vowel", "fm", "vibrato",
        "tremolo", "drive",
    ];

    const int Rate = AudioCodec.SampleRate;

    /// <summary>Sweeps are worked out once in this many samples.</summary>
    const int ControlInterval = 8;

    /// <summary>
    /// The resonance of both vowel bands; a higher value makes them narrower.
    /// </summary>
    const float VowelResonance = 4;

    /// <summary>
    /// The centre frequencies, in hertz, of the two bands that ApplyVowel lets through.
    /// </summary>
    static readonly Dictionary<string, (float First, float Second)> Formants = new()
    {
        ["a"] = (780, 1250), ["e"] = (520, 1850), ["i"] = (320, 2250), ["o"] = (480, 850), ["u"] = (330, 700),
    };

    /// <summary>
    /// Without a len setting the note's length counts, and either is stretched: 0.2 s at a stretch
    /// of 2 gives 0.4 s.
    /// </summary>
    readonly float seconds = line.Number("len", playing.NoteSeconds) * playing.Stretch;

    public float[] Render()
    {
        var samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        if (line.Kind == "noise")
            FillNoise(samples);
        else
            FillTone(samples);
        // Drive comes before the filters so that they can take off the overtones it adds. The
        // envelope comes last, so the fade does not change how hard the sound is driven.
        Drive(samples);
        ApplyFilters(samples);
        ApplyVowel(samples);
        ApplyEnvelope(samples);
        return samples;
    }

    /// <summary>
    /// The whole turns are dropped while still in double, so a long sound loses no precision in the
    /// float.
    /// </summary>
    static float Sine(double turns) => MathF.Sin(MathF.Tau * (float)(turns - Math.Floor(turns)));

    /// <summary>A sawtooth with its jump rounded off, so that high notes do not alias.</summary>
    static float Saw(float phase, float step)
    {
        float value = 2 * phase - 1;
        // Within one step of the jump a parabola bends the wave, so that both sides meet at 0: at
        // phase 0 it is -1 + 1, and just before phase 1 it is 1 - 1.
        if (phase < step)
            return value + (1 - phase / step) * (1 - phase / step);
        float left = (1 - phase) / step;
        return left < 1 ? value - (1 - left) * (1 - left) : value;
    }

    void FillNoise(float[] samples)
    {
        // A seed made from length and pitch gives the same noise on every run, which keeps bundles
        // unchanged. Two layers of equal length and pitch get identical noise.
        var random = new Random(samples.Length + (int)(playing.Pitch * 1000));
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 3 * (random.NextSingle() - random.NextSingle());
    }

    void FillTone(float[] samples)
    {
        // Each wave takes a phase from 0 to 1 and the phase step per sample. The square is the
        // difference of two saws half a cycle apart, which gives -0.7 and then 0.7.
        Func<float, float, float> wave = line.Kind switch
        {
            "sine" => (phase, _) => Sine(phase),
            "triangle" => (phase, _) => 1 - 4 * Math.Abs(phase - 0.5f),
            "saw" => Saw,
            "square" => (phase, step) => 0.7f * (Saw(phase, step) - Saw((phase + 0.5f) % 1, step)),
            _ => throw line.Error($"unknown wave '{line.Kind}'"),
        };
        var hertz = line.Sweep("hz") ?? new Sweep([Pitch.Hertz(Pitch.MiddleC)]);
        // By default the glide lasts the whole layer: the division undoes the stretch already in
        // seconds, which is then applied again.
        float glideSamples = line.Number("glide", seconds / playing.Stretch) * playing.Stretch * Rate;
        var (vibratoRate, vibratoDepth) = line.Pair("vibrato");
        var (fmRatio, fmDepth) = line.Pair("fm");
        // A factor per sample that brings the depth down to e^-decay over the layer; the default
        // of 4 leaves about 2%.
        float fmFade = MathF.Exp(-line.Number("decay", 4) / samples.Length);
        double turns = 0;
        float step = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % ControlInterval == 0)
            {
                float wobble = 1 + vibratoDepth * Sine((double)vibratoRate * i / Rate);
                step = hertz.At(i / glideSamples) * playing.Pitch * wobble / Rate;
            }
            // The depth is in radians, hence the division by Tau. The modulator runs at fmRatio
            // times the tone's own frequency.
            double phase = fmRatio == 0 ? turns : turns + fmDepth / MathF.Tau * Sine(turns * fmRatio);
            samples[i] = wave((float)(phase - Math.Floor(phase)), step);
            // Adding up steps, rather than multiplying time by frequency, keeps the wave unbroken
            // when the pitch moves.
            turns += step;
            fmDepth *= fmFade;
        }
    }

    void Drive(float[] samples)
    {
        float drive = line.Number("drive", 0);
        for (int i = 0; drive > 0 && i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive);
    }

    void ApplyFilters(float[] samples)
    {
        // The q setting shapes low and band only; high has a fixed resonance. Filters that are
        // present run one after another.
        float resonance = line.Number("q", 0.8f);
        if (line.Sweep("low") is { } low)
            Sweep(samples, low, resonance, outputs => outputs.Low);
        if (line.Sweep("band") is { } band)
            Sweep(samples, band, resonance, outputs => outputs.Band);
        if (line.Sweep("high") is { } high)
            Sweep(samples, high, 0.7f, outputs => outputs.High);
    }

    void ApplyVowel(float[] samples)
    {
        if (line.Text("vowel") is not { } text)
            return;
        var vowels = text.Split('>')
            .Select(name => Formants.TryGetValue(name, out var pair) ? pair : throw line.Error($"no vowel '{name}'"))
            .ToList();
        // The copy has to be made before the next line overwrites samples, as both bands filter
        // the same input. For "a>o" the first band's points are 780 and 480, the second's 1250 and
        // 850.
        float[] upper = [.. samples];
        Sweep(samples, new Sweep([.. vowels.Select(vowel => vowel.First)]), VowelResonance, outputs => outputs.Band);
        Sweep(upper, new Sweep([.. vowels.Select(vowel => vowel.Second)]), VowelResonance, outputs => outputs.Band);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 3 * (samples[i] - upper[i]);
    }

    void Sweep(float[] samples, Sweep hertz, float resonance, Func<(float Low, float Band, float High), float> pick)
    {
        var filter = new Filter();
        for (int i = 0; i < samples.Length; i++)
        {
            // At i = 0 this tunes the new filter before its first Step. Later turns keep its
            // state, so the sweep does not click.
            if (i % ControlInterval == 0)
                filter.Tune(hertz.At((float)i / samples.Length) * playing.Pitch, resonance);
            samples[i] = pick(filter.Step(samples[i]));
        }
    }

    void ApplyEnvelope(float[] samples)
    {
        float attack = Math.Max(1, line.Number("attack", 0.002f) * playing.Stretch * Rate);
        // The default release is a quarter of the layer. The minimum of one sample, here and for
        // attack, keeps the divisions below from dividing by zero.
        float release = Math.Max(1, line.Number("release", seconds / playing.Stretch / 4) * playing.Stretch * Rate);
        float fade = MathF.Exp(-line.Number("decay", 4) / samples.Length);
        var (tremoloRate, tremoloDepth) = line.Pair("tremolo");
        float level = 1;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= level * Math.Min(1, i / attack) * Math.Min(1, (samples.Length - i) / release);
            // The quarter turn starts the sine at its top, so the gain begins at 1 and dips to 1 -
            // depth: a depth of 0.4 swings between 1 and 0.6.
            if (tremoloDepth > 0)
                samples[i] *= 1 - tremoloDepth * (0.5f - 0.5f * Sine((double)tremoloRate * i / Rate + 0.25));
            // The decay waits until the attack is over, so it does not lower the peak.
            if (i >= attack)
                level *= fade;
        }
    }
}
