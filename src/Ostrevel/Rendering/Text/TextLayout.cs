using System.Buffers;
using System.Text;
using SkiaSharp;
using Rich = Topten.RichTextKit;

namespace Ostrevel.Desktop;

/// <summary>
/// Glyphs of one typeface and colour on one line, each at its position plus the line's offset. The colour is absent
/// where no tag gives one. A run is read from its layout's shaping, and holds as long as the layout does.
/// </summary>
internal readonly record struct GlyphRun(SKTypeface Typeface, Rich.Utils.Slice<ushort> Glyphs, Rich.Utils.Slice<SKPoint> Positions, SKPoint Offset, float Baseline, SKColor? Color);

/// <summary>A text shaped, broken into lines and placed in its box, in design pixels from the box's centre, y down.</summary>
internal sealed class TextLayout
{
    /// <summary>The height of a capital letter, as a share of the size.</summary>
    public const float CapHeight = 0.714f;

    // Lines are spaced by the size alone, so that a fallback typeface with tall metrics moves nothing.
    private const float LinePitch = 1.28f;
    private const float ShrinkStep = 0.95f;
    private const float SmallestSize = 4;
    private const float Slack = 0.5f;

    /// <summary>Scripts from Thai onwards may break inside what looks like a word.</summary>
    private const int FirstUnspacedScript = 0x0e00;

    private readonly TextBlock text;
    private readonly List<Character> characters;
    private readonly Rich.TextBlock shaped;
    private readonly bool isRightToLeft;

    private TextLayout(TextBlock text, List<Character> characters, Typefaces typefaces, Rich.TextBlock shaped, float size)
    {
        (this.text, this.characters, this.shaped, Size) = (text, characters, shaped, size);
        isRightToLeft = text.Text.AsSpan().ContainsAnyInRange('\u05d0', '\u06ff');
        shaped.Clear();
        shaped.Alignment = Rich.TextAlignment.Left;
        shaped.BaseDirection = isRightToLeft ? Rich.TextDirection.RTL : Rich.TextDirection.LTR;
        shaped.MaxWidth = text.Style.Wrap && text.Box.X > 0 ? text.Box.X : null;

        var stretch = ArrayPool<char>.Shared.Rent(2 * characters.Count);
        var length = 0;
        for (var i = 0; i < characters.Count; i++)
        {
            var (rune, family, color) = characters[i];
            length += rune.EncodeToUtf16(stretch.AsSpan(length));
            if (i + 1 < characters.Count && characters[i + 1].Family == family && characters[i + 1].Color == color)
                continue;
            shaped.AddText(stretch.AsSpan(0, length), typefaces.StyleOf(family, size, color));
            length = 0;
        }

        ArrayPool<char>.Shared.Return(stretch);
    }

    /// <summary>The size at which the text fits.</summary>
    public float Size { get; }

    /// <summary>The width of the first line's inked runs.</summary>
    public float FirstLineWidth => shaped.Lines.Count == 0 ? 0 : WidthOf(shaped.Lines[0]);

    public IEnumerable<GlyphRun> Runs
    {
        get
        {
            for (var index = 0; index < shaped.Lines.Count; index++)
            {
                var line = shaped.Lines[index];
                var offset = new SKPoint(OffsetOf(line), BaselineOf(index) - line.YCoord - line.BaseLine);
                for (var r = 0; r < line.Runs.Count; r++)
                {
                    if (line.Runs[r] is not { RunKind: Rich.FontRunKind.Normal } run)
                        continue;
                    yield return new GlyphRun(run.Typeface, run.Glyphs, run.GlyphPositions, offset, BaselineOf(index), characters[run.Start].Color?.ToSkia());
                }
            }
        }
    }

    /// <summary>Where the caret meets the baseline, if there is one.</summary>
    public SKPoint? Caret
    {
        get
        {
            if (text.Caret < 0)
                return null;
            if (characters.Count == 0)
                return new SKPoint(LeftOf(0), BaselineOf(0));

            var before = text.Text[..Math.Min(text.Caret, text.Text.Length)].EnumerateRunes().Count();
            var caret = shaped.GetCaretInfo(new Rich.CaretPosition(Math.Min(before, characters.Count)));
            var line = Math.Clamp(caret.LineIndex, 0, shaped.LineCount - 1);
            return new SKPoint(caret.CaretXCoord + OffsetOf(shaped.Lines[line]), BaselineOf(line));
        }
    }

    private float Height => Size * (1 + Math.Max(0, shaped.LineCount - 1) * LinePitch);

    private bool Fits
    {
        get
        {
            if (text.Box.Y > 0 && Height > text.Box.Y + Slack)
                return false;
            if (text.Box.X <= 0)
                return true;
            for (var i = 0; i < shaped.Lines.Count; i++)
            {
                if (WidthOf(shaped.Lines[i]) > text.Box.X + Slack || StartsInsideWord(shaped.Lines[i]))
                    return false;
            }

            return true;
        }
    }

    /// <summary>
    /// Lays the text out at the largest size, up to its style's, at which it fits its box with no word cut. The
    /// layout is made in <paramref name="shaping"/>, and holds until the next one is made there.
    /// </summary>
    public static TextLayout Fit(TextBlock text, Shaping shaping)
    {
        var characters = Read(text, shaping.Typefaces, shaping.Characters);
        var layout = new TextLayout(text, characters, shaping.Typefaces, shaping.Block, text.Style.Size);
        while (layout.Size > SmallestSize && !layout.Fits)
            layout = new TextLayout(text, characters, shaping.Typefaces, shaping.Block, layout.Size * ShrinkStep);
        return layout;
    }

    /// <summary>Whether one line of this width fits the box at the style's own size.</summary>
    public static bool FitsOneLine(TextStyle style, Vector2 box, float width) =>
        (box.Y <= 0 || style.Size <= box.Y + Slack) && (box.X <= 0 || width <= box.X + Slack);

    /// <summary>Where a line of this width starts, in its box.</summary>
    public static float LeftOf(TextStyle style, Vector2 box, float width, bool isRightToLeft = false) => style.Align switch
    {
        TextAlign.Center => -width / 2,
        TextAlign.Left when !(isRightToLeft && style.Wrap) => -box.X / 2,
        _ => box.X / 2 - width,
    };

    private static List<Character> Read(TextBlock text, Typefaces typefaces, List<Character> characters)
    {
        var plain = text.Text.ReplaceLineEndings("\n");
        var locale = typefaces.LocaleOf(plain);
        characters.Clear();
        if (text.Literal || !plain.Contains('<'))
        {
            Add(plain, null);
            return characters;
        }

        foreach (var (stretch, color) in ColorTags.Split(plain))
            Add(stretch, color);
        return characters;

        void Add(string stretch, Color? color)
        {
            foreach (var rune in stretch.EnumerateRunes())
                characters.Add(new Character(rune, typefaces.FamilyOf(rune, text.Style.Heavy, locale, characters.LastOrDefault().Family), color));
        }
    }

    /// <summary>The width of a line's inked runs, summed in double as it always was.</summary>
    private static float WidthOf(Rich.TextLine line)
    {
        var width = 0.0;
        for (var i = 0; i < line.Runs.Count; i++)
        {
            if (line.Runs[i] is { RunKind: Rich.FontRunKind.Normal } run)
                width += run.Width;
        }

        return (float)width;
    }

    /// <summary>Where a line's inked runs start, or 0 if it has none.</summary>
    private static float StartOf(Rich.TextLine line)
    {
        float? start = null;
        for (var i = 0; i < line.Runs.Count; i++)
        {
            if (line.Runs[i] is { RunKind: Rich.FontRunKind.Normal } run)
                start = start is { } left ? Math.Min(left, run.XCoord) : run.XCoord;
        }

        return start ?? 0;
    }

    private bool StartsInsideWord(Rich.TextLine line) =>
        !text.Literal && line.Start > 0 && line.Start < characters.Count && IsWordLetter(line.Start - 1) && IsWordLetter(line.Start);

    private bool IsWordLetter(int index) => characters[index].Rune is { Value: < FirstUnspacedScript } rune && Rune.IsLetterOrDigit(rune);

    private float OffsetOf(Rich.TextLine line) => LeftOf(WidthOf(line)) - StartOf(line);

    private float LeftOf(float width) => LeftOf(text.Style, text.Box, width, isRightToLeft);

    private float BaselineOf(int line) => -(text.Style.AtTop ? text.Box.Y : Height) / 2 + Size * ((1 + CapHeight) / 2 + line * LinePitch);

    internal readonly record struct Character(Rune Rune, string Family, Color? Color);

    /// <summary>What texts are laid out in, one after another: a layout holds until the next is made in the same.</summary>
    internal sealed class Shaping(Typefaces typefaces)
    {
        public Typefaces Typefaces => typefaces;

        public Rich.TextBlock Block { get; } = new() { FontMapper = typefaces };

        public List<Character> Characters { get; } = [];
    }
}
