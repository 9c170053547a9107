namespace Ostrevel.Engine;

/// <summary>The current world's pointer and keys in this frame. The left button is the first touch.</summary>
public static class Input
{
    /// <summary>As a screen point.</summary>
    public static Vector2 Pointer => Queue.Pointer;

    /// <summary>While any hold lasts, no press, key or click gets through; a press that was under way is still released.</summary>
    public static bool IsBlocked => Queue.IsBlocked;

    /// <summary>An input field has the keys, and <see cref="WasPressed(Key)"/> sees none.</summary>
    public static bool IsTyping => Queue.Focus is not null;

    public static bool IsPointerOverUi => HitTest(Pointer) is not null;

    private static InputQueue Queue => World.Current.Input;

    public static bool WasPressed(PointerButton button = PointerButton.Left) => Queue.Pressed == button;

    public static bool WasReleased(PointerButton button = PointerButton.Left) => Queue.Released == button;

    public static bool IsHeld(PointerButton button = PointerButton.Left) => Queue.IsHeld(button);

    public static bool WasPressed(Key key) => Queue.PressedKey == key;

    public static bool IsHeld(Key key) => Queue.IsHeld(key);

    /// <summary>True for the first who asks in the frame of the press, and for nobody after.</summary>
    public static bool Take(Key key)
    {
        if (!WasPressed(key))
            return false;
        Queue.PressedKey = Key.None;
        return true;
    }

    /// <summary>The frontmost hit target at a screen point.</summary>
    public static Node? HitTest(Vector2 point) => Queue.Router.HitTest(point);

    /// <summary>Blocks input until the result is disposed. Holds may overlap.</summary>
    public static IDisposable Hold() => new InputHold(Queue);

    /// <summary>
    /// Keeps the events in their queue for as long as the condition holds, for a moment whose end must come before
    /// them: a click made while a window goes away then reaches what lies behind it, after the window has done its work.
    /// </summary>
    public static void DeferWhile(Func<bool> lasts) => Queue.Deferrals.Add(lasts);

    private sealed class InputHold : IDisposable
    {
        private InputQueue? queue;

        public InputHold(InputQueue queue) => (this.queue = queue).Holds++;

        public void Dispose()
        {
            queue?.Holds -= 1;
            queue = null;
        }
    }
}
