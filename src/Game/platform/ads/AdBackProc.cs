/*
 * Routes the events of one ad request to the delegates that its owner put into the slots. AdSystem
 * keeps the current instance and calls Raise on it for events other than AdInitOver, and Raise
 * picks the slot by the event's id.
 */
namespace ts;

/// <summary>The callbacks of one ad request.</summary>
public sealed class AdBackProc
{
    public Action? OnAdPaid;
    public Action? OnAdClose;
    public Action? OnAdImpressionRecorded;
    public Action? OnAdClicked;
    public Action? OnAdFullScreenContentOpened;
    public Action? OnAdFullScreenContentClosed;
    public Action? OnAdFullScreenContentFailed;
    public Action? OnAdLoadError;

    /// <summary>Calls the slot that is named after the event.</summary>
    public void Raise(TSAdEvent id)
    {
        var slot = id switch
        {
            TSAdEvent.AdLoadError => OnAdLoadError,
            TSAdEvent.AdPaid => OnAdPaid,
            TSAdEvent.AdClose => OnAdClose,
            TSAdEvent.AdImpressionRecorded => OnAdImpressionRecorded,
            TSAdEvent.AdClicked => OnAdClicked,
            TSAdEvent.AdFullScreenContentOpened => OnAdFullScreenContentOpened,
            TSAdEvent.AdFullScreenContentClosed => OnAdFullScreenContentClosed,
            TSAdEvent.AdFullScreenContentFailed => OnAdFullScreenContentFailed,
            _ => null,
        };
        // A known event whose slot is empty is logged; a number outside the enum is dropped
        // without a word.
        if (slot != null)
            slot();
        else if (Enum.IsDefined(id))
            Dbg.LogError("Ts Event error, On" + id);
    }
}
