/*
 * Shows a text with an amount that grows in place, flies to a given point and closes itself. show
 * returns a task that the caller can await; its completion source travels in the arguments to
 * onAwake and is resolved in onDispose.
 */
namespace ts;

/// <summary>An amount of scrap that pops up and flies to a counter.</summary>
public sealed class UIInterestTip : UIObject
{
    static readonly Vector3 Start = new(0, 200, 0);

    FText m_text = null!;
    TaskCompletionSource<bool> m_back = null!;

    sealed record UIInterestTipArgs(
        int value, string text, Vector3 endPos, float aniTime, TaskCompletionSource<bool> back);

    /// <param name="aniTime">Seconds that it grows for; the flight takes half as long again.</param>
    public static Task<bool> show(int value, string text, Vector3 endPos, float aniTime)
    {
        var args = new UIInterestTipArgs(value, text, endPos, aniTime, new());
        return Panels.ask<UIInterestTip, bool>(
            BattlePanels.Folder + "UIInterestTip", UILayer.tips, args, args.back);
    }

    public override void bind() => m_text = findText("Text");

    public override void onAwake(object? args)
    {
        (var value, var text, var endPos, var aniTime, m_back) = (UIInterestTipArgs)args!;
        UISound.play(EUISound.InterestShow);
        m_text.text = text + "+" + value;
        var node = root.Node;
        node.LocalScale = Vector3.Zero;
        node.Position = Start;
        // The flight starts from the callback of the growth, so the two never overlap: with 0.4
        // seconds given, it grows for 0.4 and flies for 0.2.
        TweenHelper.DoScale(node, 1, aniTime, () => TweenHelper.DoPosition(node, endPos, aniTime / 2, close));
    }

    /// <summary>
    /// Resolved on disposal rather than at the end of the flight, so a tip removed early also
    /// releases its caller.
    /// </summary>
    public override void onDispose() => m_back.TrySetResult(true);
}
