namespace Ostrevel.Engine;

public enum PointerButton
{
    Left,
    Right,
}

public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    Alt,
    Backquote,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public enum InputKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    Scroll,
    KeyDown,
    KeyUp,
    Typed,

    /// <summary>
    /// The window lost the focus or went out of sight while a button or key may have been held: its release comes to
    /// another window, or never, so everything held is let go of where it is, with no click and no drop.
    /// </summary>
    FocusLost,
}

/// <summary>One thing that the player did. Points are screen points.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Point = default, PointerButton Button = default, Key Key = default, string Text = "")
{
    public static InputEvent PointerDown(Vector2 point, PointerButton button = PointerButton.Left) => new(InputKind.PointerDown, point, button);

    public static InputEvent PointerUp(Vector2 point, PointerButton button = PointerButton.Left) => new(InputKind.PointerUp, point, button);

    public static InputEvent PointerMove(Vector2 point) => new(InputKind.PointerMove, point);

    /// <summary>Notches of the wheel; positive is away from the player.</summary>
    public static InputEvent Scroll(float notches) => new(InputKind.Scroll, new Vector2(0, notches));

    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown, Key: key);

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp, Key: key);

    public static InputEvent Typed(string text) => new(InputKind.Typed, Text: text);

    public static InputEvent FocusLost() => new(InputKind.FocusLost);
}
