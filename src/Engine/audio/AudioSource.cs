namespace Palisade.Engine;

/// <summary>Plays clips, unpositioned, for as long as it is enabled. Silent on a host without a mixer.</summary>
public sealed class AudioSource : Component
{
    MixerChannel channel = new();

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public AudioBus Bus
    {
        get => channel.Bus;
        set => channel.Bus = value;
    }

    public float Volume
    {
        get => channel.Volume;
        set => channel.Volume = value;
    }

    public bool Paused
    {
        get => channel.Paused;
        set => channel.Paused = value;
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning, in place of whatever was playing.</summary>
    public void Play()
    {
        Stop();
        Paused = false;
        if (Clip != null)
            App.Host.Mixer?.Play(channel, Clip, loop: Loop);
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOnce(AudioClip clip, float volume) => App.Host.Mixer?.Play(channel, clip, volume);

    public void Stop() => App.Host.Mixer?.Stop(channel);

    protected override void OnDisable() => Stop();

    protected override void OnCloned() => channel = new MixerChannel { Bus = Bus, Volume = Volume };
}
