namespace Ostrevel.Engine;

/// <summary>A text in its node's box. It shrinks to fit and is never cut; <see cref="Visual.Color"/> tints it whole.</summary>
public sealed class Label(TextStyle style) : Visual
{
    private TextBlock? drawn;

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = style;

    /// <summary>Show colour tags as they are written: for text from outside the game.</summary>
    public bool Literal { get; init; }

    internal int Caret { get; set; } = -1;

    public static Label Create(string text, TextStyle style, float width, float height) =>
        new Node("Label").Sized(width, height).Add(new Label(style) { Text = text });

    protected internal override void Draw(IRenderer renderer, in Matrix3x2 transform, Color tint)
    {
        if (string.IsNullOrEmpty(Text) && Caret < 0)
            return;
        if (drawn is null || drawn.Text != Text || drawn.Style != Style || drawn.Box != Node.Size || drawn.Caret != Caret)
            drawn = new TextBlock(Text, Style, Node.Size) { Literal = Literal, Caret = Caret };
        renderer.DrawText(drawn, transform, tint);
    }
}
