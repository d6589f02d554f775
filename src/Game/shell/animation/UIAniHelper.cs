using static TweenHelper;

namespace ts;

/// <summary>How each entry of a list appears.</summary>
public enum EAniList { Scale, Stamp }

/// <summary>The fade that goes with a move.</summary>
public enum EAniFade { None, FadeIn, FadeOut }

/// <summary>
/// The small animations that screens share. They play on while the game is paused and never throw. The task of one
/// whose object is disposed on the way never ends, so the code that awaits it goes no further.
/// </summary>
public static partial class UIAniHelper
{
    const float StampScale = 1.6f, BumpScale = 1.1f;

    /// <summary>The length of one step of a quick animation, in seconds.</summary>
    const float Beat = 0.1f;

    /// <summary>Pops a window in. False when there is none.</summary>
    public static async Task<bool> doScaleOpenWait(FGameObject? win, float speed = 1) =>
        win.IsValid() && await guarded(() => popOpen(win.Node, speed));

    public static void doScaleOpen(FGameObject? win, float speed = 1) => doScaleOpenRect(win?.Node, speed);

    public static void doScaleOpenRect(Node? rect, float speed = 1)
    {
        if (rect != null)
            Dbg.Detach(() => popOpen(rect, speed));
    }

    public static void doScaleCloseRect(Node? rect, float speed = 1)
    {
        if (rect != null)
            DoScale(rect, 0, Beat / speed);
    }

    public static Task doBtnScale(FButton btn) => guarded(() => pop(btn.Node, peak: 1.15f, rise: 0.15f, fall: 0.15f));

    public static Task doStamp(FGameObject obj) => guarded(() => settle(obj.Node, StampScale, 0.14f));

    public static Task doStampBack(FGameObject obj) => guarded(() => doStampBackRect(obj.Node));

    public static Task doStampBackRect(Node rect) => guarded(() => settle(rect, StampScale, 0.15f, Ease.OutBack));

    public static Task doSelectIcon(FGameObject obj) => guarded(async () =>
    {
        var rest = obj.Node.LocalScale.X;
        await DoScale(obj.Node, BumpScale * rest, Beat).Completion();
        if (obj.IsValid())
            await DoScale(obj.Node, rest, Beat).Completion();
        if (obj.IsValid())
            await Tweens.After(Beat, null).Unscaled().Completion();
    });

    /// <summary>Moves to a world position. A fade takes the first half of the time.</summary>
    public static Task doMove(
        FGameObject? win, Vector3 targetPos, float duration, EAniFade fade = EAniFade.None, Ease ease = Ease.InQuad) =>
        guarded(() =>
        {
            if (!win.IsValid())
                return Task.CompletedTask;
            if (fade == EAniFade.FadeIn)
                win.CanvasGroup.Alpha = 0;
            if (fade != EAniFade.None)
                DoFade(win.CanvasGroup, fade == EAniFade.FadeIn ? 1 : 0, duration / 2);
            return DoPosition(win.Node, targetPos, duration, ease: ease).Completion();
        });

    /// <summary>Drops a window from an anchored height into its own place.</summary>
    public static Task doDownMove(float initY, FGameObject win) => guarded(() =>
    {
        var rest = win.Node.AnchoredY;
        win.Node.AnchoredY = initY;
        return DoAnchorPosY(win.Node, rest, duration: 0.3f, ease: Ease.OutBack).Completion();
    });

    /// <summary>Turns a cover away sideways and shows the card under it.</summary>
    public static Task doFlipCardShop(FGameObject? cover, FGameObject? card) => cover.IsValid() && card.IsValid()
        ? guarded(() => flip(cover, card, axis: Vector3.UnitY, landingScale: BumpScale, jolt: Vector3.UnitX))
        : Task.CompletedTask;

    /// <summary>Turns a cover away upwards and shows the card under it.</summary>
    public static void doFlipCardX(FGameObject cover, FGameObject card) =>
        Dbg.Detach(() => flip(cover, card, axis: Vector3.UnitX, landingScale: 1.2f, jolt: Vector3.UnitY));

    /// <summary>
    /// Animates a new entry of a list and waits some milliseconds. True means that the list was destroyed meanwhile:
    /// the entry has been closed, and the caller has to stop filling.
    /// </summary>
    public static async Task<bool> waitListItemAni(
        UIObject? icon, FGameObject? grid, EAniList ani = EAniList.Scale, int waitTime = 20)
    {
        var waited = await guarded(() =>
        {
            ArgumentNullException.ThrowIfNull(icon);
            if (ani == EAniList.Stamp)
                _ = doStamp(icon.root);
            else
                doScaleOpen(icon.root);
            return Delay.RealSeconds(waitTime / 1000f);
        });
        if (!waited || grid.IsValid())
            return false;
        icon?.close();
        return true;
    }

    static Task popOpen(Node node, float speed) => pop(node, peak: 1.05f, rise: 0.12f / speed, fall: Beat / speed);

    /// <summary>
    /// Both halves are made at the start, so that a marker popping up in a fight allocates nothing when it turns.
    /// </summary>
    static Task pop(Node node, float peak, float rise, float fall)
    {
        node.LocalScale = Vector3.Zero;
        return new Sequence(node).Then(DoScale(node, peak, rise)).Then(DoScale(node, 1, fall))
            .Eased(Ease.Linear).Unscaled().Completion();
    }

    /// <summary>Jumps to a multiple of the present scale and comes back to it.</summary>
    static Task settle(Node node, float from, float duration, Ease ease = Ease.OutQuad)
    {
        var rest = node.LocalScale.X;
        node.LocalScale = new Vector3(from * rest);
        return DoScale(node, rest, duration, ease: ease).Completion();
    }

    static async Task flip(FGameObject cover, FGameObject card, Vector3 axis, float landingScale, Vector3 jolt)
    {
        const float EdgeOn = 90;
        DoScale(cover.Node, BumpScale, Beat);
        await DoRotate(cover.Node, axis * EdgeOn, 2 * Beat).Completion();
        if (!cover.IsValid() || !card.IsValid())
            return;
        cover.SetActive(false);
        card.SetActive(true);
        await settle(card.Node, landingScale, Beat);
        if (card.IsValid())
            DoPunchPosition(card.Node, jolt, Beat);
    }

    /// <summary>False when the steps threw, which is reported.</summary>
    static async Task<bool> guarded(Func<Task> steps)
    {
        try
        {
            await steps();
            return true;
        }
        catch (Exception exception)
        {
            Dbg.Report(exception);
            return false;
        }
    }
}
