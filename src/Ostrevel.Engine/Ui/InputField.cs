/*
 * Edits one line of text at a caret and mirrors it into the label. Typing, pasting and deleting
 * all end in Replace, which sets Value; a changed value runs Show, which updates the label, and
 * MoveCaret then places the caret. Each caret move also sets the selection flag and raises
 * FocusChanged.
 */
using System.Globalization;

namespace Ostrevel.Engine;

/// <summary>One line of text that is typed into a label. A click selects all of it; Enter, Escape, Tab or a click elsewhere ends the edit.</summary>
public sealed class InputField(Label label) : ValueControl<string>(""), IKeyboardHandler
{
    private int caret;

    public event Action<string>? EditEnded;

    /// <summary>The focus came or went, or the selection changed.</summary>
    public event Action? FocusChanged;

    /// <summary>Which characters may be typed.</summary>
    public Func<char, bool> Accepts { get; init; } = character => !char.IsControl(character);

    public int MaxLength { get; init; } = 200;

    public bool IsFocused => World.Input.Focus == this;

    /// <summary>The next thing typed replaces the text.</summary>
    public bool IsAllSelected { get; private set; }

    public void EndEdit()
    {
        if (!IsFocused)
            return;
        // Focus goes first, so that MoveCaret hides the label's caret and EditEnded handlers find
        // the field unfocused.
        World.Input.Focus = null;
        MoveCaret(0);
        EditEnded?.Invoke(Value);
    }

    void IKeyboardHandler.OnTyped(string text) => Type(text);

    void IKeyboardHandler.OnKey(Key key)
    {
        // Steps cover whole text elements: after "e" plus a combining accent the caret is 2 and
        // before is 0, so Backspace removes both. At either end the step is zero.
        var before = caret - (StringInfo.ParseCombiningCharacters(Value[..caret]) is [.., var last] ? caret - last : 0);
        var after = caret + StringInfo.GetNextTextElementLength(Value.AsSpan(caret));
        switch (key)
        {
            case Key.Enter or Key.Escape or Key.Tab: EndEdit(); break;
            case Key.Backspace: Replace(before, caret, ""); break;
            case Key.Delete: Replace(caret, after, ""); break;
            case Key.Left: MoveCaret(before); break;
            case Key.Right: MoveCaret(after); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Value.Length); break;
            case Key.A when Input.IsHeld(Key.Control): MoveCaret(Value.Length, selectAll: true); break;
            case Key.V when Input.IsHeld(Key.Control): Type(World.Ports.Device.Clipboard); break;
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    protected override void Activate()
    {
        // Read before focus is taken: the first click selects all, a second only puts the caret at
        // the end.
        var wasFocused = IsFocused;
        World.Input.Focus = this;
        MoveCaret(Value.Length, selectAll: !wasFocused);
    }

    protected override void Show()
    {
        label.Text = Value;
        // Clamps the caret again, since the new text may be shorter.
        MoveCaret(caret, IsAllSelected);
        base.Show();
    }

    private void Type(string text)
    {
        // A selection is about to be replaced, so it takes up no room. Rejected characters are
        // dropped before counting: with 198 of 200 used, two accepted ones still fit.
        var room = Math.Max(0, MaxLength - (IsAllSelected ? 0 : Value.Length));
        if (string.Concat(text.Where(Accepts).Take(room)) is { Length: > 0 } accepted)
            Replace(caret, caret, accepted);
    }

    private void Replace(int from, int to, string text)
    {
        if (IsAllSelected)
            (from, to) = (0, Value.Length);
        Value = Value[..from] + text + Value[to..];
        MoveCaret(from + text.Length);
    }

    private void MoveCaret(int position, bool selectAll = false)
    {
        (caret, IsAllSelected) = (Math.Min(position, Value.Length), selectAll);
        label.Caret = IsFocused ? caret : -1;
        FocusChanged?.Invoke();
    }
}
