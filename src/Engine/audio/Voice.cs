namespace Palisade.Engine;

/// <summary>One playing of a clip. The mixer reuses these, so firing a gun allocates nothing.</summary>
sealed class Voice
{
    /// <summary>Volume changes, stops and pauses glide over some 10 ms, because a jump would click.</summary>
    const float GlidePerFrame = 100f / Mixer.SampleRate;

    float[] _samples = [];
    int _position;
    float _scale;
    float _gain;
    bool _loop;

    public MixerChannel? Channel { get; private set; }
    public AudioClip? Clip { get; private set; }
    public bool Stopping { get; set; }
    public bool IsFree => Clip == null;
    public bool CanBeCut => !IsFree && !Stopping && !_loop && Channel!.Bus == AudioBus.Effects;
    public float Progress => (float)_position / _samples.Length;

    public void Start(MixerChannel channel, AudioClip clip, float[] samples, float scale, bool loop)
    {
        Channel = channel;
        Clip = clip;
        Stopping = false;
        _samples = samples;
        _position = 0;
        _scale = scale;
        _gain = loop ? 0 : scale * channel.Volume;
        _loop = loop;
    }

    public void AddTo(Span<float> stereo)
    {
        bool silenced = Stopping || Channel!.Paused;
        float target = silenced ? 0 : _scale * Channel!.Volume;
        int channels = Clip!.Channels;
        for (int i = 0; i < stereo.Length && _position < _samples.Length; i += Mixer.Channels)
        {
            _gain += Math.Clamp(target - _gain, -GlidePerFrame, GlidePerFrame);
            if (silenced && _gain == 0)
                break;
            stereo[i] += _samples[_position] * _gain;
            stereo[i + 1] += _samples[_position + channels - 1] * _gain;
            _position += channels;
            if (_loop && _position == _samples.Length)
                _position = 0;
        }

        if (_position == _samples.Length || (Stopping && _gain == 0))
        {
            Channel = null;
            Clip = null;
            _samples = [];
        }
    }
}
