/// <summary>A channel that plays one long clip at a time: the music, or the ambience.</summary>
public sealed class MusicAudioSource
{
    public AudioSource? AudioSource { get; private set; }

    /// <summary>Paused by the game itself, so the end of an advert must not resume it.</summary>
    public bool InPause { get; set; }

    /// <summary>The clip's own volume, before the player's setting.</summary>
    public float Volume { get; private set; }

    public void Play(AudioClip clip, bool loop, float volume)
    {
        Stop();
        Volume = volume;
        AudioSource = Sound.CreateSource("Music", AudioBus.Music);
        AudioSource.Clip = clip;
        AudioSource.Loop = loop;
        RefreshVolume();
        AudioSource.Play();
    }

    public void Stop()
    {
        AudioSource?.Clip?.Release();
        AudioSource?.Node.Destroy();
        AudioSource = null;
        InPause = false;
    }

    public void RefreshVolume() => AudioSource?.Volume = Sound.GlobalMusicVolume * Volume;

    public void Suspend() => AudioSource?.Paused = true;

    public void Resume() => AudioSource?.Paused = InPause;
}
