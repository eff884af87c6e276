/*
 * DesktopHost calls Pump once in each turn of its loop, which empties the window system's queue
 * through Handle. Window events go to the application and the window, while mouse, touch, keys and
 * text go to the desk input, with positions first turned into screen points by the window. Pump's
 * result tells the host whether anything stirred, which keeps it from dozing. Await only waits and
 * leaves the event in the queue for the next Pump.
 */
namespace Velmora.Desktop;

/// <summary>Hands the window system's events to the phone.</summary>
internal sealed class EventPump(GameWindow window, Handset handset)
{
    private readonly DeskInput desk = handset.Desk;
    private readonly Application app = handset.App;

    /// <summary>Waits until an event is there to be pumped, but no longer than the given time.</summary>
    public static unsafe void Await(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)limit.TotalMilliseconds);

    /// <summary>Returns whether there were any events.</summary>
    public unsafe bool Pump()
    {
        bool any = false;
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
            any = true;
        }

        return any;
    }

    /// <summary>
    /// Clears the sign bit, so that an id is never negative: one with all 64 bits set becomes
    /// long.MaxValue, not -1.
    /// </summary>
    private static long FingerOf(in SDL_TouchFingerEvent touch) => (long)touch.fingerID & long.MaxValue;

    /// <summary>
    /// F5 becomes Key.F1 + 4, so the function keys must be consecutive in Key. Codes up to Delete
    /// are cast as they are, which needs Key to use the same numbers as SDL there.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        <= SDL_Keycode.SDLK_DELETE when Enum.IsDefined((Key)code) => (Key)code,
        _ => Key.None,
    };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                app.Quit();
                break;
            // Drops the surface, so that the next Draw attaches to the new pixels and measures the
            // viewport again.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Invalidate();
                break;
            // While paused, the host draws no frames but keeps pumping, which is how the event
            // that resumes it gets through.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                app.Paused = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                app.Paused = false;
                break;
            // The game is not paused by this and goes on drawing behind other windows.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                desk.LoseFocus();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                desk.MouseDown(window.MouseToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                desk.RightClick(window.MouseToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                desk.MouseUp();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                desk.MouseMove(window.MouseToScreen(e.motion.x, e.motion.y));
                break;
            // A purely sideways scroll has a y of 0 and is dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                desk.Wheel(window.MouseToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            // GameWindow.StartVideo stops SDL from also reporting touches as mouse events, which
            // would handle each one twice.
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                desk.TouchDown(FingerOf(e.tfinger), window.TouchToScreen(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                desk.TouchMove(FingerOf(e.tfinger), window.TouchToScreen(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                desk.TouchUp(FingerOf(e.tfinger), canceled: e.Type == SDL_EventType.SDL_EVENT_FINGER_CANCELED);
                break;
            // Stands before the general case, which could otherwise take the V as a plain key.
            case SDL_EventType.SDL_EVENT_KEY_DOWN
                when e.key.key == SDL_Keycode.SDLK_V && (e.key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0:
                desk.Type(Device.Current.Clipboard);
                break;
            // A key that maps to Key.None matches no case and is ignored.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key.key) is not Key.None and var key:
                desk.KeyDown(key);
                break;
            // Unlike a key going down, an unmapped one is passed on here, as Key.None.
            case SDL_EventType.SDL_EVENT_KEY_UP:
                desk.KeyUp(KeyOf(e.key.key));
                break;
            // Arrives only while GameWindow.TakesText is on.
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                desk.Type(e.text.GetText() ?? "");
                break;
        }
    }
}
