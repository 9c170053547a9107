/*
 * Builds the editor's controls on one pattern: Dress puts the control on a named plate and
 * repaints it at each change of state. The colour is passed as a function, so that each repaint
 * asks for the current one. Toggles and fields also call Paint from their own events, since their
 * colour depends on more than the control state.
 */
using System.Globalization;

namespace Ostrevel.Game.Editor;

public static partial class ToolKit
{
    private const float HoverLight = 0.14f;
    private const float DisabledAlpha = 0.4f;

    public static Button Button(string text, float width, Action onClick, Color? color = null) =>
        Dress(new Button(onClick), text, width, () => color ?? Raised).With(Text(text, width - 8, TextAlign.Center));

    /// <summary>A square button with a sign from "UI/Glyph".</summary>
    public static Button Button(string name, string glyph, Action onClick) =>
        Dress(new Button(onClick), name, RowHeight, () => Raised).With(Image.Create($"UI/Glyph/{glyph}", 18));

    /// <summary>A button that stays lit while it is on.</summary>
    public static Toggle Toggle(string name, float width, Action<bool> onChange, ToggleGroup? group = null, Node? face = null)
    {
        var toggle = new Toggle { Group = group };
        Dress(toggle, name, width, () => toggle.Value ? Accent : Raised).With(face ?? Text(name, width - 8, TextAlign.Center, 14));
        // The value can change while the control state does not, so the lit colour needs its own
        // repaint.
        toggle.Shown += _ => Paint(toggle, toggle.Value ? Accent : Raised);
        toggle.Changed += onChange;
        return toggle;
    }

    public static Dropdown Dropdown(string name, float width, Action<int> onChange)
    {
        var caption = Text("", width - 36).At(-9, 0);
        // The first function builds one option of the list, the second the plate behind the
        // options with its scroll thumb.
        var dropdown = new Dropdown(
            (option, isChosen) => Dress(new Button(), option, width, () => isChosen ? Accent : Raised).With(Text(option, width - 18)),
            () => Fill.Create(Raised, Corner).With(Thumb(offsetX: -4)));
        Dress(dropdown, name, width, () => Raised).With(caption, Image.Create("UI/Glyph/Down", 14).At(Anchors.Right, -14, 0));
        dropdown.Shown += _ => caption.Text = dropdown.Caption;
        dropdown.Changed += onChange;
        return dropdown;
    }

    public static InputField Field(string name, float width, Action<string> onEndEdit)
    {
        var label = Text("", width - 8, TextAlign.Center);
        // Nine characters keep any typed whole number within an int, at most 999999999.
        var field = new InputField(label) { MaxLength = 9 };
        // The order matters: a field whose text is all selected shows the accent even though it is
        // focused.
        Color Tone() => field.IsAllSelected ? Accent : field.IsFocused ? Color.Black : Sunken;
        Dress(field, name, width, Tone).With(label);
        field.FocusChanged += () => Paint(field, Tone());
        field.EditEnded += onEndEdit;
        return field;
    }

    public static Slider Slider(string name, float width, int least, int most, Action<int> onChange)
    {
        var knob = Fill.Create(Color.White, 8).Sized(16, 16).At(-width / 2, 0);
        var slider = new Node(name).Sized(width, RowHeight).With(Fill.Create(Sunken, 3).Sized(width, 6), knob).Add(new Slider(least, most) { WholeNumbers = true });
        // The knob is placed from the track's middle: at width 200, a fraction of 0.25 puts it at
        // -50.
        slider.Shown += _ => knob.At((slider.Fraction - 0.5f) * width, 0);
        slider.Changed += value => onChange((int)value);
        return slider;
    }

    /// <summary>
    /// Null for text that is not a whole number or does not fit an int, which leaves the fallback
    /// to the caller.
    /// </summary>
    public static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>
    /// Set silently because OddsTable calls this while it handles an edit of the same field.
    /// </summary>
    public static void Show(this InputField field, int number) => field.SetSilently(number.ToString(CultureInfo.InvariantCulture));

    private static T Dress<T>(T control, string name, float width, Func<Color> color)
        where T : Control
    {
        // The control must share the plate's node, as Paint looks for the Fill there.
        Plate(color(), width, RowHeight).Named(name).Node.Add(control);
        control.StateChanged += _ => Paint(control, color());
        return control;
    }

    private static void Paint(Control control, Color color)
    {
        control.Node.Require<Fill>().Color = control.State == ControlState.Hovered ? Color.Lerp(color, Color.White, HoverLight) : color;
        // Set on the node and not in the colour, so that the caption dims too.
        control.Node.Alpha = control.Interactable ? 1 : DisabledAlpha;
    }
}
