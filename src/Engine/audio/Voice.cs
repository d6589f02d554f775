/*
 * Adds one clip's samples to the mix, a buffer at a time. Mixer calls in under its lock, which
 * guards the state here. Setting Stopping only requests a fade; AddTo carries it out over later
 * buffers, then clears Clip, which frees the voice for another Start.
 */
namespace Palisade.Engine;

/// <summary>One playing of a clip. The mixer reuses these, so firing a gun allocates nothing.</summary>
sealed class Voice
{
    /// <summary>Volume changes, stops and pauses glide over some 10 ms, because a jump would click.</summary>
    const float GlidePerFrame = 100f / Mixer.SampleRate;

    float[] samples = [];
    int position;
    float scale;
    float gain;
    bool loop;

    public MixerChannel? Channel { get; private set; }
    public AudioClip? Clip { get; private set; }
    public bool Stopping { get; set; }
    public bool IsFree => Clip == null;
    public bool CanBeCut => !IsFree && !Stopping && !loop && Channel!.Bus == AudioBus.Effects;
    public float Progress => (float)position / samples.Length;

    public void Start(MixerChannel channel, AudioClip clip, float[] samples, float scale, bool loop)
    {
        Channel = channel;
        Clip = clip;
        Stopping = false;
        this.samples = samples;
        position = 0;
        this.scale = scale;
        // A loop glides up from silence, while a one-shot begins at full gain and keeps its
        // attack.
        gain = loop ? 0 : scale * channel.Volume;
        this.loop = loop;
    }

    public void AddTo(Span<float> stereo)
    {
        bool silenced = Stopping || Channel!.Paused;
        float target = silenced ? 0 : scale * Channel!.Volume;
        int channels = Clip!.Channels;
        for (int i = 0; i < stereo.Length && position < samples.Length; i += Mixer.Channels)
        {
            gain += Math.Clamp(target - gain, -GlidePerFrame, GlidePerFrame);
            // The clamp lands gain exactly on zero. Breaking here holds position, so a paused
            // voice resumes where it fell silent.
            if (silenced && gain == 0)
                break;
            stereo[i] += samples[position] * gain;
            // With one channel the offset is 0, so both sides get the same sample; with two it is
            // 1, the right one.
            stereo[i + 1] += samples[position + channels - 1] * gain;
            position += channels;
            if (loop && position == samples.Length)
                position = 0;
        }

        // A loop has already wrapped to 0, so only Stopping ends it.
        if (position == samples.Length || (Stopping && gain == 0))
        {
            Channel = null;
            Clip = null;
            samples = [];
        }
    }
}
