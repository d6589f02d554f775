/// <summary>Plays the rows of the sound table. This half holds the effects; the other, music and ambience.</summary>
public static partial class Sound
{
    static readonly Dictionary<int, AudioSource> _loopAudios = [];
    static readonly Dictionary<int, float> PrevPlayTime = [];
    static readonly Dictionary<string, AudioClip> CachePool = [];
    static AudioSource? _uiAudio;
    static bool _bInit;
    static float _globalAudioVolume = 1;

    /// <summary>Applies to the effects started from now on; at 0 none start.</summary>
    public static float GlobalAudioVolume
    {
        get => _globalAudioVolume;
        set => _globalAudioVolume = value;
    }

    public static void Init()
    {
        if (_bInit)
            return;
        _bInit = true;
        SoundListener.Init();
    }

    public static bool CheckCanPlay(int soundId)
    {
        if (GlobalAudioVolume <= 0 || SoundDp.GetDeploy(soundId) is not { resource.Length: > 0 } row)
            return false;
        return !PrevPlayTime.TryGetValue(soundId, out var started) || Clock.Time - started >= row.cd;
    }

    public static void PlayAudio(int soundId)
    {
        if (Begin(soundId) is not { } row)
            return;

        // Gunfire comes through here, so the usual case does without a callback and its allocation.
        if (CachePool.TryGetValue(row.resource, out var clip))
            PlayOnce(row, clip);
        else
            LoadEffect(row, PlayOnce);
    }

    /// <summary>
    /// Loads and unpacks an effect ahead of its first play, so that the frame in which it first sounds does no more
    /// than any other. While the effects are silent nothing is loaded, as nothing would play; nor before the bundles
    /// are open, as in a battle run on its own.
    /// </summary>
    public static void Preload(int soundId)
    {
        if (!XAssetBundle.IsReady || GlobalAudioVolume <= 0 || soundId <= 0 || SoundDp.GetDeploy(soundId) is not { resource.Length: > 0 } row
            || CachePool.ContainsKey(row.resource))
            return;
        LoadSoundResourceImpl(row.resource, bCache: true, Unpack);
    }

    public static void PlayLoop(int soundId)
    {
        if (Begin(soundId) is not { } row)
            return;

        // The source is registered before its clip arrives, so that a stop in between finds it.
        if (!_loopAudios.ContainsKey(soundId))
            _loopAudios[soundId] = CreateSource("LoopSound", AudioBus.Effects);
        LoadEffect(row, StartLoop);
    }

    public static void StopLoop(int soundId)
    {
        if (!_loopAudios.Remove(soundId, out var source))
            return;
        source.Stop();
        source.Node.Destroy();
    }

    /// <summary>Silences the game while an advert plays.</summary>
    public static void CloseSound()
    {
        GlobalAudioVolume = 0;
        _music?.Suspend();
        _environment?.Suspend();
        Log.Info("CloseSound ad");
    }

    public static void OpenSound()
    {
        GlobalAudioVolume = XSettings.AudioVolume;
        _music?.Resume();
        _environment?.Resume();
        Log.Info(FormattableString.Invariant(
            $"OpenSound ad， GlobalAudioVolume：{GlobalAudioVolume} globalMusic:{GlobalMusicVolume}"));
    }

    /// <summary>Forgets the effects of the scene being left. Music and ambience play on.</summary>
    public static void ClearAll()
    {
        foreach (var soundId in _loopAudios.Keys.ToList())
            StopLoop(soundId);
        PrevPlayTime.Clear();
        ClearSoundCache();
    }

    public static void ClearSoundCache()
    {
        foreach (var clip in CachePool.Values)
            clip.Release();
        CachePool.Clear();
    }

    internal static AudioSource CreateSource(string name, AudioBus bus) =>
        Stage.Keep(new Node(name)).Add(new AudioSource { Bus = bus });

    /// <summary>The effect's row, with its cooldown begun; null when it may not play now.</summary>
    static SoundDp? Begin(int soundId)
    {
        if (!CheckCanPlay(soundId))
            return null;
        PrevPlayTime[soundId] = Clock.Time;
        return SoundDp.GetDeploy(soundId);
    }

    static void PlayOnce(SoundDp row, AudioClip clip)
    {
        _uiAudio ??= CreateSource("Sound", AudioBus.Effects);
        _uiAudio.PlayOnce(clip, GlobalAudioVolume * row.volume);
    }

    static void StartLoop(SoundDp row, AudioClip clip)
    {
        if (!_loopAudios.TryGetValue(row.id, out var source))
            return;
        source.Clip = clip;
        source.Loop = true;
        source.Volume = GlobalAudioVolume * row.volume;
        source.Play();
    }

    static void Unpack(AudioClip clip) => _ = clip.Samples;

    static void LoadEffect(SoundDp row, Action<SoundDp, AudioClip> play) =>
        LoadSoundResourceImpl(row.resource, bCache: true, clip => play(row, clip));

    static void LoadSoundResourceImpl(string soundName, bool bCache, Action<AudioClip> notify)
    {
        if (CachePool.TryGetValue(soundName, out var cached))
        {
            notify(cached);
            return;
        }

        XResource.LoadABObject(soundName, asset =>
        {
            if (asset is not AudioClip clip)
            {
                Dbg.LogError("加载声音失败:" + soundName);
                return;
            }

            if (bCache)
                CachePool[soundName] = clip;
            notify(clip);
        }, forceFrame: false);
    }
}
