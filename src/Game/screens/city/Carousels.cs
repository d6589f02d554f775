using System.Collections;

namespace ts;

/// <summary>Turns the carousels of heroes and of stages.</summary>
static class Carousels
{
    const float TurnSeconds = 0.2f;

    public static void select(this FScrollRect carousel, int index)
    {
        carousel.SelectIndex = index;
        carousel.ScrollToIndex(carousel.SelectIndex, bAni: true, TurnSeconds);
    }

    /// <summary>For a carousel that has just been filled: its old entries go only at the end of the frame.</summary>
    public static void selectNextFrame(this FScrollRect carousel, int index, Action? then = null)
    {
        Routines.Start(afterOneFrame());

        IEnumerator afterOneFrame()
        {
            yield return null;
            if (!carousel.IsValid())
                yield break;
            carousel.select(index);
            then?.Invoke();
        }
    }
}
