/*
 * Maps one SDL event to at most one engine event, and to null where the engine has no use for it.
 * FrameLoop passes its events through the public Translate, posts what is not null and then looks
 * at the same event itself for quitting, focus and damage. The private overloads take over for
 * mouse buttons and keys. Nothing is remembered between calls.
 */
using CardHall.Engine.Input;
using SDL;

namespace CardHall.Desktop.Windowing;

/// <summary>Translates the window system's events into the engine's.</summary>
internal static class InputEvents
{
    /// <summary>
    /// The modifier for shortcuts: Cmd on a Mac, Ctrl elsewhere. Both values are masks of the left
    /// and right key, so the test against 0 accepts either.
    /// </summary>
    private static readonly SDL_Keymod CommandKey =
        OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// SDL gives the pointer in window units, and density turns them into pixels: (100, 40) at
    /// density 2 becomes (200, 80). A wheel event counts its vertical part first; only when that is
    /// 0 is the horizontal part used, with its sign turned.
    /// </summary>
    public static InputEvent? Translate(in SDL_Event source, float density) => source.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => new PointerMoved(new Vector2(source.motion.x, source.motion.y) * density),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => Translate(source.button, density),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => new WheelTurned(source.wheel.y != 0 ? source.wheel.y : -source.wheel.x),
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new PointerLeft(),
        SDL_EventType.SDL_EVENT_KEY_DOWN => Translate(source.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new TextTyped(source.text.GetText() ?? ""),
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new TextComposed(source.edit.GetText() ?? ""),
        _ => null,
    };

    private static InputEvent? Translate(SDL_MouseButtonEvent button, float density)
    {
        var pixel = new Vector2(button.x, button.y) * density;
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return null;
        return button.down ? new PointerPressed(pixel, button.clicks) : new PointerReleased(pixel);
    }

    private static KeyPressed? Translate(SDL_KeyboardEvent press) => Translate(press.key) is { } key
        ? new KeyPressed(key, (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0, (press.mod & CommandKey) != 0, press.repeat)
        : null;

    /// <summary>
    /// Goes by key code, not by position, so A, C, V and X follow the keyboard layout. Other
    /// characters reach the engine only as typed text.
    /// </summary>
    private static Key? Translate(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB or SDL_Keycode.SDLK_LEFT_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => null,
    };
}
