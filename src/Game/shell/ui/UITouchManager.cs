/*
 * Follows one touch from its start to its end and reports it through GameEventCenter. Each frame
 * update stores the position, then timeFlick keeps the clock that tells a flick from a slow drag,
 * and lockDirection settles which way the finger goes. onEndTouch sends the closing events and
 * resets the state. Nothing happens until init has been called.
 */
namespace ts;

/// <summary>The direction that a touch has locked on to.</summary>
public enum UITouchMoveDir { Idle, Left, Right, Up, Down }

/// <summary>
/// Turns the first finger, which may be the mouse, into events for taps, drags and flicks. Lengths are pixels.
/// </summary>
public static class UITouchManager
{
    public const float FastDragMinDis = 20, FastDragTimeLimit = 0.4f;
    public const float HorizTouchDis = 10, VertTouchDis = 10;

    /// <summary>
    /// A touch that moves less than this far sideways in this time is resting, and no longer a flick.
    /// </summary>
    const float RestDistance = 4, RestSeconds = 0.1f;

    public static Vector3 CurrTouchPos, StartTouchPos, DragStartTouchPos, CurTouchDragDelta;
    public static bool InTouch;

    static bool m_bInit;
    static float m_dragTimer, _timer;
    static UITouchMoveDir m_touchMoveDir;
    static Vector3 _prevIntervalTouch;

    public static void init() => m_bInit = true;

    public static void update(float deltaTime)
    {
        if (!m_bInit)
            return;
        // A touch that vanishes without an end phase is dropped silently, with no closing events.
        if (Input.Touches is not [var touch, ..])
        {
            InTouch = false;
            return;
        }

        var position = new Vector3(touch.Position, 0);
        if (touch.Phase == TouchPhase.Began)
        {
            (InTouch, m_dragTimer, m_touchMoveDir) = (true, 0, UITouchMoveDir.Idle);
            StartTouchPos = DragStartTouchPos = position;
        }
        // Runs before the position is stored, so the flick is judged by where the finger was on
        // the frame before.
        if (touch.IsOver)
            onEndTouch();
        if (!InTouch)
            return;
        CurrTouchPos = position;
        CurTouchDragDelta = CurrTouchPos - StartTouchPos;
        timeFlick(deltaTime);
        lockDirection(CurTouchDragDelta);
    }

    static void timeFlick(float deltaTime)
    {
        _timer += deltaTime;
        if (_timer > RestSeconds)
        {
            // A rest restarts the flick's clock and origin, so holding still for a second and then
            // swiping 30 pixels in 0.2 seconds still counts as fast.
            if (Math.Abs(CurrTouchPos.X - _prevIntervalTouch.X) < RestDistance)
                (m_dragTimer, DragStartTouchPos) = (0, CurrTouchPos);
            (_timer, _prevIntervalTouch) = (0, CurrTouchPos);
        }
        m_dragTimer += deltaTime;
    }

    static void lockDirection(Vector3 delta)
    {
        var travel = Vector3.Abs(delta);
        // Measured from the start of the touch. A move of 15 across and 12 up fits neither branch
        // and locks nothing yet.
        if (travel.X > HorizTouchDis && travel.Y < VertTouchDis)
        {
            var direction = delta.X > 0 ? UITouchMoveDir.Right : UITouchMoveDir.Left;
            // Left and right may swap when the finger crosses its starting point, and the event is
            // sent again; up and down hold until the touch ends.
            if (m_touchMoveDir == direction || m_touchMoveDir is UITouchMoveDir.Up or UITouchMoveDir.Down)
                return;
            m_touchMoveDir = direction;
            GameEventCenter.Send(GameEvent.Touch_StartDrag, direction);
        }
        else if (travel.X < travel.Y && travel.Y > VertTouchDis && m_touchMoveDir == UITouchMoveDir.Idle)
        {
            m_touchMoveDir = delta.Y > 0 ? UITouchMoveDir.Up : UITouchMoveDir.Down;
        }
    }

    static void onEndTouch()
    {
        // Skips a touch whose beginning was not seen.
        if (InTouch)
        {
            var fast = m_dragTimer < FastDragTimeLimit
                && Math.Abs(CurrTouchPos.X - DragStartTouchPos.X) > FastDragMinDis;
            // Sent at the end of drags as well as taps, ahead of the drag event, whose direction
            // is Idle if none was locked.
            GameEventCenter.Send(GameEvent.Touch_ClickedScreen);
            GameEventCenter.Send(fast ? GameEvent.Touch_EndDragFast : GameEvent.Touch_EndDrag, m_touchMoveDir);
        }
        (InTouch, m_dragTimer, m_touchMoveDir, CurTouchDragDelta) = (false, 0, UITouchMoveDir.Idle, Vector3.Zero);
    }
}
