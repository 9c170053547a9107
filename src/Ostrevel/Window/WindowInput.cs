/*
 * Translates one SDL event into the engine's input, or into null where no case takes it. Translate
 * looks up the button or key first, through ButtonOf and KeyOf, and a value that they do not know
 * makes its case fail, so that the event falls through to null. Pointer places go from the
 * window's coordinates to the engine's by GameWindow.ToScreen.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Ostrevel.Desktop;

/// <summary>Turns the window's events into the engine's.</summary>
internal static class WindowInput
{
    /// <summary>
    /// A repeated press of a key that Repeats refuses gives null, yet the key's release still
    /// passes.
    /// </summary>
    public static InputEvent? Translate(in SDL_Event input, GameWindow window) => input.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => InputEvent.PointerMove(window.ToScreen(input.motion.x, input.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(input.button) is { } button => InputEvent.PointerDown(window.ToScreen(input.button.x, input.button.y), button),
        SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(input.button) is { } button => InputEvent.PointerUp(window.ToScreen(input.button.x, input.button.y), button),
        SDL_EVENT_MOUSE_WHEEL => InputEvent.Scroll(input.wheel.y),
        SDL_EVENT_KEY_DOWN when KeyOf(input.key.key) is not Key.None and var key && (!input.key.repeat || Repeats(key)) => InputEvent.KeyDown(key),
        SDL_EVENT_KEY_UP when KeyOf(input.key.key) is not Key.None and var key => InputEvent.KeyUp(key),
        SDL_EVENT_TEXT_INPUT => InputEvent.Typed(input.text.GetText() ?? ""),
        _ => null,
    };

    /// <summary>Only the keys that edit text repeat while held: a held Escape must not close one popup after another.</summary>
    private static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;

    private static PointerButton? ButtonOf(in SDL_MouseButtonEvent press) => press.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        _ => null,
    };

    /// <summary>
    /// The ranges go by distance: SDLK_C is 2 past SDLK_A and becomes Key.A + 2, so Key must keep
    /// its letters, digits and function keys in SDL's unbroken order. Left and right modifiers
    /// become one key, and the GUI keys count as Control.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.D0 + (int)(code - SDLK_0),
        >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL or SDLK_LGUI or SDLK_RGUI => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        SDLK_GRAVE => Key.Backquote,
        _ => Key.None,
    };
}
