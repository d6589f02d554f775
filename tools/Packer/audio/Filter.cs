/*
 * Splits a signal into low, band and high outputs, one sample per Step, carrying two state values
 * between calls. Tune changes only the coefficients, so a sweep can retune it mid-signal without a
 * break. A default Filter has to be tuned before its first Step.
 */
using Palisade.Engine;

namespace Palisade.Packer;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
struct Filter
{
    float slope;
    float damping;
    float scale;
    float bandState;
    float lowState;

    public Filter(float hertz, float resonance = 0.7f) => Tune(hertz, resonance);

    public void Tune(float hertz, float resonance)
    {
        // The tangent grows without bound towards half the sample rate, so the ratio stops at
        // 0.45.
        slope = MathF.Tan(MathF.PI * Math.Min(hertz / AudioCodec.SampleRate, 0.45f));
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public (float Low, float Band, float High) Step(float input)
    {
        float high = (input - (damping + slope) * bandState - lowState) * scale;
        float band = slope * high + bandState;
        float low = slope * band + lowState;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        // Multiplying by damping gives the band output a gain of 1 at its centre, whatever the
        // resonance.
        return (low, band * damping, high);
    }
}
