using System.Text;
using SkiaSharp;
using Rich = Topten.RichTextKit;

namespace Ostrevel.Desktop;

/// <summary>Glyphs of one typeface and colour on one line. The colour is absent where no tag gives one.</summary>
internal sealed record GlyphRun(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Positions, float Baseline, SKColor? Color);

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

    private TextLayout(TextBlock text, List<Character> characters, Typefaces typefaces, float size)
    {
        (this.text, this.characters, Size) = (text, characters, size);
        isRightToLeft = text.Text.AsSpan().ContainsAnyInRange('\u05d0', '\u06ff');
        shaped = new Rich.TextBlock
        {
            FontMapper = typefaces,
            Alignment = Rich.TextAlignment.Left,
            BaseDirection = isRightToLeft ? Rich.TextDirection.RTL : Rich.TextDirection.LTR,
            MaxWidth = text.Style.Wrap && text.Box.X > 0 ? text.Box.X : null,
        };

        var stretch = new StringBuilder();
        for (var i = 0; i < characters.Count; i++)
        {
            var (rune, family, color) = characters[i];
            stretch.Append(rune.ToString());
            if (i + 1 < characters.Count && characters[i + 1].Family == family && characters[i + 1].Color == color)
                continue;
            shaped.AddText(stretch.ToString(), new Rich.Style { FontFamily = family, FontSize = size });
            stretch.Clear();
        }
    }

    /// <summary>The size at which the text fits.</summary>
    public float Size { get; }

    public IEnumerable<GlyphRun> Runs =>
        from line in shaped.Lines.Index()
        let offset = new SKPoint(OffsetOf(line.Item), BaselineOf(line.Index) - line.Item.YCoord - line.Item.BaseLine)
        from run in InkedRuns(line.Item)
        select new GlyphRun(
            run.Typeface,
            run.Glyphs.ToArray(),
            [.. run.GlyphPositions.Select(position => position + offset)],
            BaselineOf(line.Index),
            characters[run.Start].Color?.ToSkia());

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

    private bool Fits =>
        (text.Box.Y <= 0 || Height <= text.Box.Y + Slack)
        && (text.Box.X <= 0 || shaped.Lines.All(line => WidthOf(line) <= text.Box.X + Slack && !StartsInsideWord(line)));

    /// <summary>Lays the text out at the largest size, up to its style's, at which it fits its box with no word cut.</summary>
    public static TextLayout Fit(TextBlock text, Typefaces typefaces)
    {
        var characters = Read(text, typefaces);
        var layout = new TextLayout(text, characters, typefaces, text.Style.Size);
        while (layout.Size > SmallestSize && !layout.Fits)
            layout = new TextLayout(text, characters, typefaces, layout.Size * ShrinkStep);
        return layout;
    }

    private static List<Character> Read(TextBlock text, Typefaces typefaces)
    {
        var plain = text.Text.ReplaceLineEndings("\n");
        var locale = typefaces.LocaleOf(plain);
        var characters = new List<Character>();
        foreach (var (stretch, color) in text.Literal ? [(plain, null)] : ColorTags.Split(plain))
        {
            foreach (var rune in stretch.EnumerateRunes())
                characters.Add(new Character(rune, typefaces.FamilyOf(rune, text.Style.Heavy, locale, characters.LastOrDefault().Family), color));
        }

        return characters;
    }

    private static IEnumerable<Rich.FontRun> InkedRuns(Rich.TextLine line) => line.Runs.Where(run => run.RunKind == Rich.FontRunKind.Normal);

    private static float WidthOf(Rich.TextLine line) => InkedRuns(line).Sum(run => run.Width);

    private bool StartsInsideWord(Rich.TextLine line) =>
        !text.Literal && line.Start > 0 && line.Start < characters.Count && IsWordLetter(line.Start - 1) && IsWordLetter(line.Start);

    private bool IsWordLetter(int index) => characters[index].Rune is { Value: < FirstUnspacedScript } rune && Rune.IsLetterOrDigit(rune);

    private float OffsetOf(Rich.TextLine line) => LeftOf(WidthOf(line)) - InkedRuns(line).Select(run => run.XCoord).DefaultIfEmpty().Min();

    private float LeftOf(float width) => text.Style.Align switch
    {
        TextAlign.Center => -width / 2,
        TextAlign.Left when !(isRightToLeft && text.Style.Wrap) => -text.Box.X / 2,
        _ => text.Box.X / 2 - width,
    };

    private float BaselineOf(int line) => -(text.Style.AtTop ? text.Box.Y : Height) / 2 + Size * ((1 + CapHeight) / 2 + line * LinePitch);

    private readonly record struct Character(Rune Rune, string Family, Color? Color);
}
