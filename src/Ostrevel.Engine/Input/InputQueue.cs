namespace Ostrevel.Engine;

/// <summary>
/// Turns the queue of events into one state for each frame. A press, the movement after it and the release
/// each get a frame of their own, so code that polls sees the quickest click or swipe whole.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> events = new();
    private readonly HashSet<Key> heldKeys = [];
    private readonly bool[] heldButtons = new bool[2];

    internal InputQueue(World world) => Router = new PointerRouter(world);

    /// <summary>No event waits for a frame.</summary>
    public bool IsDrained => events.Count == 0;

    /// <summary>No event waits, and the last frame's press, release and key are cleared, for code that polls them.</summary>
    internal bool IsSettled => IsDrained && Pressed is null && Released is null && PressedKey == Key.None;

    /// <summary>Lets input through in spite of holds and deferrals: for a screen that covers the game while it is frozen in mid-step.</summary>
    public bool IgnoresHolds { get; set; }

    internal bool IsBlocked => Holds > 0 && !IgnoresHolds;

    internal PointerRouter Router { get; }

    internal Vector2 Pointer { get; private set; }

    internal PointerButton? Pressed { get; private set; }

    internal PointerButton? Released { get; private set; }

    internal Key PressedKey { get; set; }

    internal int Holds { get; set; }

    /// <summary>While one of these holds, events wait in the queue: nothing is dropped, and all of it comes after.</summary>
    internal List<Func<bool>> Deferrals { get; } = [];

    /// <summary>Who gets the keys and the typed text.</summary>
    internal IKeyboardHandler? Focus { get; set; }

    public void Enqueue(InputEvent input) => events.Enqueue(input);

    internal bool IsHeld(PointerButton button) => heldButtons[(int)button];

    internal bool IsHeld(Key key) => heldKeys.Contains(key);

    internal void Pump()
    {
        (Pressed, Released, PressedKey) = (null, null, Key.None);
        Deferrals.RemoveAll(lasts => !lasts());
        if (Deferrals.Count > 0 && !IgnoresHolds)
            return;

        var hasDragged = false;
        while (Pressed is null && Released is null && PressedKey == Key.None && events.TryPeek(out var input))
        {
            if (input.Kind <= InputKind.PointerMove && input.Point != Pointer)
            {
                Pointer = input.Point;
                hasDragged = IsHeld(PointerButton.Left);
                Router.Move(Pointer, IsBlocked);
            }

            if (input.Kind == InputKind.PointerUp && hasDragged)
                return;
            Take(events.Dequeue());
        }
    }

    private void Take(InputEvent input)
    {
        var isFree = !IsBlocked;
        switch (input.Kind)
        {
            case InputKind.PointerDown when isFree:
                (Pressed, heldButtons[(int)input.Button]) = (input.Button, true);
                Router.Press(Pointer, input.Button);
                break;
            case InputKind.PointerUp when IsHeld(input.Button):
                (Released, heldButtons[(int)input.Button]) = (input.Button, false);
                Router.Release(Pointer, input.Button, isBlocked: !isFree);
                break;
            case InputKind.Scroll when isFree:
                Router.Scroll(Pointer, input.Point.Y);
                break;
            case InputKind.KeyDown when isFree:
                heldKeys.Add(input.Key);
                if (Focus is { } typist)
                    TellKey(typist, input.Key);
                else
                    PressedKey = input.Key;
                break;
            case InputKind.KeyUp:
                heldKeys.Remove(input.Key);
                break;
            case InputKind.Typed when isFree:
                TellTyped(input.Text);
                break;
            case InputKind.FocusLost:
                heldKeys.Clear();
                Array.Clear(heldButtons);
                Router.Abandon();
                break;
        }
    }

    // Out of Take, so that only the events that need these closures make them.
    private static void TellKey(IKeyboardHandler typist, Key key) => Log.Guard(() => typist.OnKey(key));

    private void TellTyped(string text) => Log.Guard(() => Focus?.OnTyped(text));
}
