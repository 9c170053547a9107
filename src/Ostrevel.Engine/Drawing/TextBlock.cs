namespace Ostrevel.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,
}

/// <summary>How a text looks. Sizes are in design pixels.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>ExtraBold instead of Bold.</summary>
    public bool Heavy { get; init; }

    public TextAlign Align { get; init; }

    /// <summary>Break into lines at the box's width; otherwise only at "\n".</summary>
    public bool Wrap { get; init; }

    /// <summary>Sit at the top of the box instead of in its middle.</summary>
    public bool AtTop { get; init; }

    /// <summary>Makes the fill a gradient, from <see cref="Color"/> at the top of the letters.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>How far below the letters their outline is repeated, as a lip.</summary>
    public float Drop { get; init; }
}

/// <summary>
/// A text in its box, compared by value so that a renderer can cache its layout. The text shrinks until it fits.
/// It may hold tags of the form &lt;color=#rrggbb&gt;…&lt;/color&gt; unless it is <see cref="Literal"/>.
/// </summary>
public sealed record TextBlock(string Text, TextStyle Style, Vector2 Box)
{
    public bool Literal { get; init; }

    /// <summary>Draw a caret before this character; -1 for none.</summary>
    public int Caret { get; init; } = -1;

    /// <summary>
    /// Shown again and again, as the scores over crushed pieces are: a renderer keeps its painting long after it was
    /// last drawn, where it soon frees other texts'. Whoever makes such texts keeps their number small.
    /// </summary>
    public bool Recurs { get; init; }
}
