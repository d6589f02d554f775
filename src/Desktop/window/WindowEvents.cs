/*
 * Drains SDL's event queue and passes what it finds to Input and App. Pump takes the waiting
 * events one at a time, and Handle sorts them by type; mouse and finger positions become pixels
 * counted from the bottom before they are fed on. The mouse's last position and the state of its
 * left button are kept between events, so that a loss of focus can end a press.
 */
using SDL;
using static SDL.SDL3;

namespace Palisade.Desktop;

/// <summary>Turns the window's events into the engine's input. The left mouse button is a finger.</summary>
sealed unsafe class WindowEvents(Window window)
{
    bool mouseIsDown;
    Vector2 mouse;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    void Handle(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                App.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                LoseFocus();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                MouseButton(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                mouse = FromPoints(happened.motion.x, happened.motion.y);
                Input.FeedMove(mouse);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.FeedWheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(happened.Type, happened.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // A key that KeyOf does not list gives null and is dropped, both when pressed and
                // when let go.
                if (KeyOf(happened.key.key) is { } key)
                    Input.FeedKey(key, happened.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.FeedText(happened.text.GetText() ?? "");
                break;
        }
    }

    void LoseFocus()
    {
        // A press still held is ended here as canceled, at the last position known, because the
        // event of lost focus carries none. This comes before the engine is told that the focus is
        // gone.
        if (mouseIsDown)
            Input.FeedRelease(mouse, canceled: true);
        mouseIsDown = false;
        App.SetFocus(false);
    }

    void MouseButton(SDL_MouseButtonEvent button)
    {
        // Other buttons leave both the kept position and the button's state as they were.
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return;
        mouse = FromPoints(button.x, button.y);
        mouseIsDown = button.down;
        if (mouseIsDown)
            Input.FeedPress(mouse);
        else
            Input.FeedRelease(mouse);
    }

    void Finger(SDL_EventType type, SDL_TouchFingerEvent finger)
    {
        // A touchpad reports fingers too, but it already moves the mouse.
        if (SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;
        // SDL gives a finger's place as a share of the window, from the top: (0.25, 0.25) on an
        // 800 by 600 screen becomes (200, 450).
        var at = new Vector2(finger.x, 1 - finger.y) * window.Screen.Size;
        // Keeps the low 31 bits of SDL's 64-bit id, so the result is never negative.
        int id = (int)((ulong)finger.fingerID & int.MaxValue);
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
            Input.FeedPress(at, id);
        else if (type == SDL_EventType.SDL_EVENT_FINGER_MOTION)
            Input.FeedMove(at, id);
        else
            Input.FeedRelease(at, id, canceled: type == SDL_EventType.SDL_EVENT_FINGER_CANCELED);
    }

    /// <summary>From the desktop's points, counted from the top, to pixels counted from the bottom.</summary>
    Vector2 FromPoints(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(window.Handle);
        // With a density of 2 and a screen 1200 pixels high, the point (100, 50) becomes (200,
        // 1100).
        return new Vector2(x * density, window.Screen.Height - y * density);
    }

    /// <summary>
    /// Letters are mapped by their distance from A, so SDLK_C gives Key.A + 2; this needs Key's
    /// letters to stay consecutive and in order.
    /// </summary>
    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        _ => null,
    };
}
