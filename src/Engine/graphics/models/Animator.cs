namespace Palisade.Engine;

/// <summary>
/// Plays clips on the models of its node and below, starting with the first. It only notes when a clip began;
/// poses are worked out when they are drawn, so an unseen model costs nothing.
/// </summary>
public sealed class Animator : Component
{
    [NotCloned]
    Dictionary<string, float>? parameters;

    Clip? clip;
    double played;
    double playedAt;

    public IReadOnlyList<Clip> Clips { get; set; } = [];

    /// <summary>The clip last started; it may since have run on into the one that follows it.</summary>
    public Clip? Current => clip ?? (Clips.Count > 0 ? Clips[0] : null);

    public float Speed
    {
        get;
        set
        {
            Seek(Played);
            field = value;
        }
    } = 1;

    double Played => played + (Clock.Time - playedAt) * Speed;

    public bool HasClip(string name) => Find(name) != null;

    /// <summary>Starts the named clip, when there is one, from the given second.</summary>
    public void Play(string name, float from = 0)
    {
        if (Find(name) is not { } found)
            return;
        clip = found;
        Seek(from);
    }

    /// <summary>Goes back to the first clip at normal speed, as a fresh copy of the model would be.</summary>
    public void Restart()
    {
        clip = null;
        Speed = 1;
        Seek(0);
    }

    public void SetTrigger(string trigger)
    {
        if (Current?.EndsOn == trigger)
            Play(Clips[0].Name);
    }

    public void SetFloat(string name, float value) => (parameters ??= [])[name] = value;

    public float GetFloat(string name) => parameters?.GetValueOrDefault(name) ?? 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Poses a mesh for the present moment.</summary>
    public void Sample(Pose pose)
    {
        if (Current is not { } playing)
            return;
        double seconds = Played;
        if (!playing.Loops && seconds > playing.Seconds && Find(playing.Then) is { } next)
        {
            seconds -= playing.Seconds;
            playing = next;
        }
        double progress = seconds / playing.Seconds;
        playing.Sample(pose, (float)(playing.Loops ? progress - Math.Floor(progress) : Math.Clamp(progress, 0, 1)));
    }

    protected override void OnEnable() => Seek(0);

    void Seek(double seconds) => (played, playedAt) = (seconds, Clock.Time);

    Clip? Find(string? name)
    {
        for (int i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Name == name)
                return Clips[i];
        }
        return null;
    }
}
