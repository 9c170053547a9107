namespace Ostrevel.Engine;

/// <summary>A text in its node's box. It shrinks to fit and is never cut; <see cref="Visual.Color"/> tints it whole.</summary>
public sealed class Label(TextStyle style) : Visual
{
    private const int LongestNumber = 32;

    private readonly char[] number = new char[LongestNumber];
    private TextBlock? drawn;
    private string? text = "";
    private int numberLength = -1;

    /// <summary>The text, or the number that is shown, as a string made when it is first asked for.</summary>
    public string Text
    {
        get => text ??= new string(number, 0, numberLength);
        set => (text, numberLength) = (value, -1);
    }

    public TextStyle Style { get; set; } = style;

    /// <summary>Show colour tags as they are written: for text from outside the game.</summary>
    public bool Literal { get; init; }

    internal int Caret { get; set; } = -1;

    /// <summary>Shows a number as <paramref name="format"/> writes it, with no string made for it: for a count that changes in every frame.</summary>
    public void ShowNumber(int value, string format, IFormatProvider culture)
    {
        Span<char> written = stackalloc char[LongestNumber];
        if (!value.TryFormat(written, out var length, format, culture))
        {
            Text = value.ToString(format, culture);
            return;
        }

        if (numberLength >= 0 && written[..length].SequenceEqual(number.AsSpan(0, numberLength)))
            return;
        written[..length].CopyTo(number);
        (numberLength, text) = (length, null);
    }

    /// <summary>Shows a text made once, in its style and in this label's box: for one of a few texts shown again and again, with nothing made for each use.</summary>
    public void Show(TextBlock made)
    {
        if (made.Box != Node.Size)
            throw new ArgumentException("The text was made for a box of another size.", nameof(made));
        (drawn, text, numberLength, Style) = (made, made.Text, -1, made.Style);
    }

    public static Label Create(string text, TextStyle style, float width, float height) =>
        new Node("Label").Sized(width, height).Add(new Label(style) { Text = text });

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        if (numberLength >= 0 && Caret < 0)
        {
            renderer.DrawNumber(number.AsSpan(0, numberLength), Style, Node.Size, transform, tint);
            return;
        }

        if (string.IsNullOrEmpty(Text) && Caret < 0)
            return;
        if (drawn is null || drawn.Text != Text || drawn.Style != Style || drawn.Box != Node.Size || drawn.Caret != Caret)
            drawn = new TextBlock(Text, Style, Node.Size) { Literal = Literal, Caret = Caret };
        renderer.DrawText(drawn, transform, tint);
    }
}
