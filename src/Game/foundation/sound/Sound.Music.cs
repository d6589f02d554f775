public static partial class Sound
{
    static MusicAudioSource? _music;
    static MusicAudioSource? _environment;
    /// <summary>
    /// Says that music is wanted, not that it sounds: it is set before the clip has loaded, and the
    /// load's callback reads it to learn whether StopMusic came in between.
    /// </summary>
    static bool _bPlayingMusic;
    static bool _bEnvironmentPlaying;
    static float _globalMusicVolume = 1;

    /// <summary>Applies at once to the music and the ambience.</summary>
    public static float GlobalMusicVolume
    {
        get => _globalMusicVolume;
        set
        {
            _globalMusicVolume = value;
            RefreshMusicVolume();
        }
    }

    /// <summary>The source of the current music, if there is any.</summary>
    public static AudioSource? Music => _music?.AudioSource;

    public static void PlayMusic(int id, bool loop = true, string tag = "")
    {
        if (SoundDp.GetDeploy(id) is { resource.Length: > 0 } row)
            PlayMusic(row.resource, null, loop, row.volume);
    }

    public static void PlayMusic(string resource, string? name, bool loop, float volume)
    {
        // Set before the load, because a clip already in CachePool reaches the callback within
        // this very call.
        _bPlayingMusic = true;
        // With bCache false the load does not add the clip to CachePool; MusicAudioSource.Stop
        // releases it when the music stops or another clip replaces it.
        LoadSoundResourceImpl(resource, bCache: false, clip =>
        {
            if (_bPlayingMusic)
                (_music ??= new MusicAudioSource()).Play(clip, loop, volume);
            else
                clip.Release();
        });
    }

    public static void StopMusic()
    {
        _bPlayingMusic = false;
        _music?.Stop();
    }

    public static void PauseMusic(bool b)
    {
        // InPause is set together with Paused because Resume copies it back after an advert: music
        // paused here stays paused then.
        if (_music?.AudioSource is { } source)
            source.Paused = _music.InPause = b;
    }

    public static void PlayEnvironmentMusic(int id, bool loop = true, bool fade = false)
    {
        if (SoundDp.GetDeploy(id) is not { resource.Length: > 0 } row)
            return;
        // Reached only with a usable row, so an unknown id leaves the current ambience and its
        // flag as they were.
        _bEnvironmentPlaying = true;
        LoadSoundResourceImpl(row.resource, bCache: false, clip =>
        {
            if (_bEnvironmentPlaying)
                (_environment ??= new MusicAudioSource()).Play(clip, loop, row.volume);
            else
                clip.Release();
        });
    }

    public static void StopEnvironmentMusic()
    {
        _bEnvironmentPlaying = false;
        _environment?.Stop();
    }

    static void RefreshMusicVolume()
    {
        // Each channel multiplies the new setting by its clip's own volume: 0.5 with a clip at 0.8
        // gives 0.4.
        _music?.RefreshVolume();
        _environment?.RefreshVolume();
    }
}
