/// <summary>The tweens of the UI in one house style: eased out, and playing on while the game is paused.</summary>
public static class TweenHelper
{
    /// <summary>
    /// One float serves as the end scale, unlike DoPunchScale, which takes a vector. With the
    /// default ignoreTimeScale, a 0.2 s tween still takes 0.2 s after G.setTimeScale(0); pass false
    /// for motion that must stop with the game.
    /// </summary>
    public static Tween DoScale(
        Node trans, float endValue, float duration,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(trans.ScaleTo(endValue, duration), onComplete, ease, ignoreTimeScale);

    /// <summary>
    /// Goes through SlideTo, where DoPosition goes through MoveTo, the call that IconFlyAnimation
    /// gives a world position. The two are not interchangeable, so choose by the space the
    /// coordinates are in.
    /// </summary>
    public static Tween DoAnchorPos(
        Node rect, Vector2 pos, float duration,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(rect.SlideTo(pos, duration), onComplete, ease, ignoreTimeScale);

    /// <summary>
    /// Only x is handed on, so use this or DoAnchorPosY when the other axis must be left to the
    /// layout or to another tween.
    /// </summary>
    public static Tween DoAnchorPosX(
        Node rect, float x, float duration,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(rect.SlideXTo(x, duration), onComplete, ease, ignoreTimeScale);

    public static Tween DoAnchorPosY(
        Node rect, float y, float duration,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(rect.SlideYTo(y, duration), onComplete, ease, ignoreTimeScale);

    /// <summary>
    /// The target is a CanvasGroup, not a Node. Kill spares the tweens of a node's components, so
    /// keep the returned tween and pass it to KillTween to stop a fade early.
    /// </summary>
    public static Tween DoFade(
        CanvasGroup target, float endValue, float duration,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(target.FadeTo(endValue, duration), onComplete, ease, ignoreTimeScale);

    /// <summary>
    /// The end value reaches ScrollXTo as given; nothing here clamps it.
    /// </summary>
    public static Tween DoHorizontalNormalizedPos(
        ScrollView rect, float endValue, float duration,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(rect.ScrollXTo(endValue, duration), onComplete, ease, ignoreTimeScale);

    /// <summary>
    /// onUpdate is attached before the shared styling and comes after onComplete in the parameter
    /// list. Both are plain actions, so swapping them by position still compiles; name them at the
    /// call.
    /// </summary>
    public static Tween DoCounterNumber(
        FText text, int from, int to, float duration,
        Action? onComplete = null, Action? onUpdate = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(text.Count(from, to, duration).OnUpdate(onUpdate), onComplete, ease, ignoreTimeScale);

    public static Tween DoPosition(
        Node trans, Vector3 end, float duration,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(trans.MoveTo(end, duration), onComplete, ease, ignoreTimeScale);

    /// <summary>
    /// The mode stands before onComplete here, so a positional call copied from DoScale or
    /// DoPosition won't fit.
    /// </summary>
    public static Tween DoRotate(
        Node trans, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(trans.RotateTo(end, duration, mode), onComplete, ease, ignoreTimeScale);

    /// <summary>
    /// In the three punch methods, the vector named end goes to the punch call as its first
    /// argument, and vibrato and elasticity precede onComplete.
    /// </summary>
    public static Tween DoPunchScale(
        Node trans, Vector3 end, float duration, int vibrato = 10, float elasticity = 1,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(trans.PunchScale(end, duration, vibrato, elasticity), onComplete, ease, ignoreTimeScale);

    public static Tween DoPunchPosition(
        Node trans, Vector3 end, float duration, int vibrato = 10, float elasticity = 1,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(trans.PunchPosition(end, duration, vibrato, elasticity), onComplete, ease, ignoreTimeScale);

    public static Tween DoPunchRotation(
        Node trans, Vector3 end, float duration, int vibrato = 10, float elasticity = 1,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(trans.PunchRotation(end, duration, vibrato, elasticity), onComplete, ease, ignoreTimeScale);

    public static Tween DoColor(
        FText text, Color end, float duration,
        Action? onComplete = null, Ease ease = Ease.OutQuad, bool ignoreTimeScale = true) =>
        Styled(text.ColorTo(end, duration), onComplete, ease, ignoreTimeScale);

    /// <summary>Makes a call after a while.</summary>
    public static void DoVirtual(float delay, Action onComplete, bool ignoreTimeScale = true) =>
        Tweens.After(delay, onComplete).Unscaled(ignoreTimeScale);

    /// <summary>Kills the tweens of the node itself: not those of its components or children.</summary>
    public static void Kill(Node? node) => Tweens.Kill(node);

    /// <summary>
    /// Accepts null, so a caller can pass a field that may never have held a tween. It stops that
    /// one tween, where Kill works on the node's own.
    /// </summary>
    public static void KillTween(Tween? tween) => tween?.Kill();

    /// <summary>
    /// The tween methods above that return a Tween end here, so a change to the house style belongs
    /// in this one place. A null onComplete is passed straight on, and the finished chain is
    /// returned for the caller to keep or kill.
    /// </summary>
    static Tween Styled(Tween tween, Action? onComplete, Ease ease, bool ignoreTimeScale) =>
        tween.Unscaled(ignoreTimeScale).Eased(ease).OnComplete(onComplete);
}
