/*
 * Builds ready-made tweens by pairing a property's reader with its writer and handing both to
 * Tweens or straight to a ValueTween. The tween enlists itself when constructed, so a call here is
 * enough to make it play, and the returned object is for chaining setters. Apart from Count, which
 * is told where to begin, the starting value is read at the first step after any delay, not at the
 * call. Each step then writes a value worked out from that start, so other changes to the same
 * property are overwritten while it plays.
 */
using System.Globalization;

namespace Palisade.Engine;

/// <summary>The tweens of nodes and widgets. Each has the thing that it changes as its target.</summary>
public static class TweenStarters
{
    public static Tween ScaleTo(this Node node, float end, float seconds) => node.ScaleTo(new Vector3(end), seconds);

    public static Tween ScaleTo(this Node node, Vector3 end, float seconds) =>
        Tweens.To(node, () => node.LocalScale, value => node.LocalScale = value, end, seconds);

    /// <summary>To a world position.</summary>
    public static Tween MoveTo(this Node node, Vector3 end, float seconds) =>
        Tweens.To(node, () => node.Position, value => node.Position = value, end, seconds);

    /// <summary>
    /// The destination is fixed by the position found at the first step. A looped move keeps that
    /// start, so each round covers the same stretch instead of travelling further.
    /// </summary>
    public static Tween MoveBy(this Node node, Vector3 offset, float seconds) =>
        new ValueTween<Vector3>(node, seconds, () => node.Position, (start, t) => node.Position = start + offset * t);

    public static Tween LocalMoveTo(this Node node, Vector3 end, float seconds) =>
        Tweens.To(node, () => node.LocalPosition, value => node.LocalPosition = value, end, seconds);

    /// <summary>To an anchored position.</summary>
    public static Tween SlideTo(this Node node, Vector2 end, float seconds) =>
        Tweens.To(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, end, seconds);

    /// <summary>
    /// Goes through AnchoredX alone, so it can be paired with a SlideYTo that has another length or
    /// ease, which SlideTo cannot offer.
    /// </summary>
    public static Tween SlideXTo(this Node node, float end, float seconds) =>
        Tweens.To(node, () => node.AnchoredX, value => node.AnchoredX = value, end, seconds);

    public static Tween SlideYTo(this Node node, float end, float seconds) =>
        Tweens.To(node, () => node.AnchoredY, value => node.AnchoredY = value, end, seconds);

    /// <summary>To a size delta.</summary>
    public static Tween ResizeTo(this Node node, Vector2 end, float seconds) =>
        Tweens.To(node, () => node.SizeDelta, value => node.SizeDelta = value, end, seconds);

    /// <summary>To world angles in degrees, by the shortest way unless whole turns are asked for.</summary>
    public static Tween RotateTo(this Node node, Vector3 end, float seconds, RotateMode mode = RotateMode.Shortest) =>
        new ValueTween<Vector3>(node, seconds, () => node.Euler, (start, t) =>
        {
            // Worked out afresh at each step, but from the same start and end, so the turn stays
            // constant throughout.
            var turn = end - start;
            // WholeTurns skips the loop and keeps the plain difference: 0 to 720 goes round twice.
            // Shortest takes each axis by itself, so 350 to 10 becomes a turn of 20 rather than
            // -340.
            for (var axis = 0; axis < 3 && mode == RotateMode.Shortest; axis++)
                turn[axis] = Maths.DeltaAngle(0, turn[axis]);
            node.Euler = start + turn * t;
        });

    /// <summary>
    /// The scale found at the first step counts as rest and is what the punch returns to, so begin
    /// it while the node is at rest. Half a second at the default vibrato makes 5 swings, reaching
    /// 1, -0.8, 0.6, -0.4 and 0 times the punch.
    /// </summary>
    public static Tween PunchScale(this Node node, Vector3 by, float seconds, int vibrato = 10, float elasticity = 1) =>
        Tweens.Punch(node, () => node.LocalScale, value => node.LocalScale = value, by, seconds, vibrato, elasticity);

    public static Tween PunchPosition(
        this Node node, Vector3 by, float seconds, int vibrato = 10, float elasticity = 1) => Tweens.Punch(
        node, () => node.LocalPosition, value => node.LocalPosition = value, by, seconds, vibrato, elasticity);

    public static Tween PunchRotation(
        this Node node, Vector3 by, float seconds, int vibrato = 10, float elasticity = 1) =>
        Tweens.Punch(node, () => node.LocalEuler, value => node.LocalEuler = value, by, seconds, vibrato, elasticity);

    /// <summary>
    /// The target is the group itself, so Tweens.Kill must be given the group; passing its node
    /// does not match.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float end, float seconds) =>
        Tweens.To(group, () => group.Alpha, value => group.Alpha = value, end, seconds);

    public static Tween FadeTo(this Graphic graphic, float end, float seconds) =>
        Tweens.To(graphic, () => graphic.Alpha, value => graphic.Alpha = value, end, seconds);

    /// <summary>
    /// Tweens.To has no overload for colours, so the tween is built directly.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, Color end, float seconds) => new ValueTween<Color>(
        graphic, seconds, () => graphic.Color, (start, t) => graphic.Color = Color.Lerp(start, end, t));

    /// <summary>Counts in whole numbers, written without separators.</summary>
    public static Tween Count(this Label label, int from, int to, float seconds) =>
        new ValueTween<double>(label, seconds, () => from, (start, t) =>
            label.Text = ((long)Math.Round(double.Lerp(start, to, t))).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Shares its target with ScrollYTo, so killing the view's tweens stops both axes.
    /// </summary>
    public static Tween ScrollXTo(this ScrollView view, float end, float seconds) =>
        Tweens.To(view, () => view.HorizontalPosition, value => view.HorizontalPosition = value, end, seconds);

    public static Tween ScrollYTo(this ScrollView view, float end, float seconds) =>
        Tweens.To(view, () => view.VerticalPosition, value => view.VerticalPosition = value, end, seconds);
}

/// <summary>Which way a rotation tween goes round.</summary>
public enum RotateMode { Shortest, WholeTurns }
