namespace Palisade.Engine;

/// <summary>
/// Sums the playing voices into the stream of a sound device. A host with a device owns one and calls
/// <see cref="Render"/> from any thread; a host without one has no mixer, and sound then costs nothing.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = AudioCodec.SampleRate;
    public const int Channels = 2;

    const int VoiceCount = 64;

    /// <summary>Effects beyond this many cut the oldest short; the other voices are for loops and fade-outs.</summary>
    const int MostEffects = 40;

    const int MostCopiesOfAClip = 4;
    const float EffectsCeiling = 0.6f;
    const float OutputCeiling = 0.95f;

    readonly Lock gate = new();
    readonly Voice[] voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    readonly Limiter effectsLimiter = new(EffectsCeiling);
    readonly Limiter outputLimiter = new(OutputCeiling);

    public void Play(MixerChannel channel, AudioClip clip, float volume = 1, bool loop = false)
    {
        // Decoding a piece of music takes long enough to starve the device, so it happens outside the lock.
        float[] samples = clip.Samples;
        lock (gate)
        {
            CutOldest(clip, MostCopiesOfAClip);
            CutOldest(null, MostEffects);
            Array.Find(voices, static voice => voice.IsFree)?.Start(channel, clip, samples, volume, loop);
        }
    }

    /// <summary>Fades out the voices of one channel, or of all when given none.</summary>
    public void Stop(MixerChannel? channel = null)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Stopping |= channel == null || voice.Channel == channel;
        }
    }

    /// <summary>Overwrites the buffer with the next stretch of the mix, left and right interleaved.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            AddBus(AudioBus.Effects, stereo);
            effectsLimiter.Process(stereo);
            AddBus(AudioBus.Music, stereo);
            outputLimiter.Process(stereo);
        }
    }

    void AddBus(AudioBus bus, Span<float> stereo)
    {
        foreach (var voice in voices)
        {
            if (voice.Channel?.Bus == bus)
                voice.AddTo(stereo);
        }
    }

    /// <summary>Makes room for one more effect of the given clip, or of any clip when given none.</summary>
    void CutOldest(AudioClip? clip, int limit)
    {
        Voice? oldest = null;
        int count = 0;
        foreach (var voice in voices)
        {
            if (!voice.CanBeCut || (clip != null && voice.Clip != clip))
                continue;
            count++;
            if (oldest == null || voice.Progress > oldest.Progress)
                oldest = voice;
        }
        if (count >= limit)
            oldest!.Stopping = true;
    }
}
