namespace Palisade.Tests;

public class MixerTests
{
    const int Tenth = Mixer.SampleRate / 10;

    readonly Mixer mixer = new();
    readonly MixerChannel channel = new();

    static float[] Tone(int frames, float level) =>
        [.. Enumerable.Range(0, frames).Select(i => level * MathF.Sin(i * MathF.Tau / 80))];

    static AudioClip Clip(int frames, float level = 0.4f) => AudioClip.FromSamples("tone", Tone(frames, level));

    float PeakOfNext(int frames)
    {
        var stereo = new float[frames * Mixer.Channels];
        mixer.Render(stereo);
        return stereo.Max(Math.Abs);
    }

    [Fact]
    public void A_packed_clip_keeps_its_samples_and_a_cut_one_is_refused()
    {
        var tone = Tone(1001, 0.8f);
        Assert.Equal(tone, AudioClip.FromSamples("tone", tone).Samples, (a, b) => Math.Abs(a - b) < 0.01f);
        Assert.Throws<InvalidDataException>(() => new AudioClip("cut", [1, 200, 0, 0, 0, 7, 7]));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.1f)]
    public void Only_a_loop_outlasts_its_clip(bool loop, float later)
    {
        channel.Volume = 0.5f;
        mixer.Play(channel, Clip(Tenth), volume: 0.5f, loop);
        Assert.Equal(0.1f, PeakOfNext(Tenth), 0.01f);
        Assert.Equal(later, PeakOfNext(Tenth), 0.01f);
    }

    [Fact]
    public void A_pause_keeps_the_place_and_a_stop_ends_only_its_own_channel()
    {
        mixer.Play(channel, Clip(3 * Tenth));
        channel.Paused = true;
        PeakOfNext(Tenth);
        Assert.Equal(0, PeakOfNext(10 * Tenth));
        channel.Paused = false;
        Assert.Equal(0.4f, PeakOfNext(Tenth), 0.01f);

        mixer.Play(new MixerChannel(), Clip(3 * Tenth, 0.1f));
        mixer.Stop(channel);
        PeakOfNext(Tenth / 2);
        Assert.Equal(0.1f, PeakOfNext(Tenth), 0.01f);
    }

    [Fact]
    public void A_barrage_neither_clips_nor_turns_the_music_down()
    {
        mixer.Play(new MixerChannel { Bus = AudioBus.Music }, Clip(Tenth, 0.3f), loop: true);
        for (var i = 0; i < 200; i++)
            mixer.Play(channel, Clip(2 * Tenth, 0.9f));

        // The tones are in phase, so the peak is the effects' ceiling plus the whole of the music.
        Assert.Equal(0.9f, PeakOfNext(Tenth), 0.02f);
    }
}
