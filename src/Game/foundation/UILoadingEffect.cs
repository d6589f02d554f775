/// <summary>Draws a screen transition.</summary>
public interface ITransitionAnimator
{
    /// <summary>0 leaves the screen clear; <see cref="UILoadingEffect.Covered"/> hides all of it.</summary>
    float Progress { set; }
}

/// <summary>The curtain that hides the screen while a battle loads. There is one at most.</summary>
public sealed class UILoadingEffect : Component
{
    public const string TemplatePath = "UI/Loading/LoadingEffect";
    public const float Covered = 0.75f;

    const float CoverSpeed = 1.5f;
    const float UncoverSpeed = 3;

    static UILoadingEffect? _inst;

    public ITransitionAnimator? animator;

    readonly float _maxProgress = Covered;
    bool _inPlay;
    int _playForward;
    float _progress;
    float _speed;
    Action? _callBack;

    public static bool IsOpen => _inst != null;

    /// <summary>Draws a new curtain, and calls back once it covers the screen.</summary>
    public static void Play(Action? callBack)
    {
        RealDestroy();
        _inst = XResource.LoadResourceGameObject(TemplatePath)?.Get<UILoadingEffect>();
        if (_inst == null)
        {
            callBack?.Invoke();
            return;
        }

        ObjectHelper.DontDestroyOnSceneChanged(_inst.Node);
        _inst.PlayForward(callBack);
    }

    /// <summary>Takes the curtain away, and calls back once it is gone.</summary>
    public static void Close(Action? callBack)
    {
        if (_inst == null)
            callBack?.Invoke();
        else
            _inst.PlayBackwards(RealDestroy + callBack);
    }

    public static void RealDestroy()
    {
        _inst?._inPlay = false;
        _inst?.Node.Destroy();
        _inst = null;
    }

    public void PlayForward(Action? callBack) => Move(from: 0, CoverSpeed, direction: 1, callBack);

    public void PlayBackwards(Action? callBack) => Move(from: _maxProgress, UncoverSpeed, direction: -1, callBack);

    protected override void OnUpdate(float dt)
    {
        if (!_inPlay)
            return;
        _progress += dt * _speed * _playForward;
        animator?.Progress = _progress;
        if (_playForward > 0 ? _progress < _maxProgress : _progress > 0)
            return;

        _inPlay = false;
        var arrived = _callBack;
        _callBack = null;
        arrived?.Invoke();
    }

    void Move(float from, float speed, int direction, Action? callBack)
    {
        _inPlay = true;
        _progress = from;
        _speed = speed;
        _playForward = direction;
        _callBack = callBack;
        animator?.Progress = from;
    }
}
