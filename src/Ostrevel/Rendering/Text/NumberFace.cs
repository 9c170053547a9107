using System.Globalization;
using SkiaSharp;

namespace Ostrevel.Desktop;

/// <summary>
/// The characters of counts in one style, box and scale, each painted at a few places within a pixel, what lies under
/// the letters apart from the letters. A count is drawn from these, all that lies under first and then the letters, as
/// its whole text would be painted, so that a new value makes nothing, whatever its length. A character is painted at
/// every place once, when it is first met; the digits, the group separator and the minus sign when the face is made,
/// so that a count that grows longer, as a score that passes a thousand while it rolls up, finds all of its
/// characters painted. The game's typeface does not kern its digits and signs, so each character stands after the
/// advances of those before it.
/// </summary>
internal sealed class NumberFace : IDisposable
{
    /// <summary>The longest count drawn from the face; a longer one is drawn as a plain text.</summary>
    public const int LongestNumber = 32;

    /// <summary>
    /// The places within a pixel at which each character is painted. A character stands at the nearest, within a
    /// sixteenth of a pixel of where its whole text has it, and looks as it would there; at a quarter of a pixel the
    /// smoothed edges of a count drawn at half its size would show the difference.
    /// </summary>
    private const int Phases = 8;

    /// <summary>The values of fading counts kept at once; past that they are let go together and kept anew.</summary>
    private const int MostPlainTexts = 64;

    private readonly TextStyle style;
    private readonly Vector2 box;
    private readonly float scale;
    private readonly TextLayout.Shaping shaping;
    private readonly TextPainter painter;
    private readonly Func<TextImage?, TextImage?> resident;
    private readonly Dictionary<char, Glyph?> glyphs = [];
    private readonly Placed[] placed = new Placed[LongestNumber];
    private readonly Dictionary<string, TextBlock> plains = [];

    public NumberFace(TextStyle style, Vector2 box, float scale, TextLayout.Shaping shaping, TextPainter painter, Func<TextImage?, TextImage?> resident)
    {
        (this.style, this.box, this.scale, this.shaping, this.painter, this.resident) = (style, box, scale, shaping, painter, resident);
        var numbers = CultureInfo.CurrentCulture.NumberFormat;
        foreach (var character in "0123456789" + numbers.NumberGroupSeparator + numbers.NegativeSign)
            GlyphOf(character);
    }

    /// <summary>The painted layers of each character in turn, and where they go in the count's pixels; false when the count must be drawn as a plain text.</summary>
    public bool TryPlace(ReadOnlySpan<char> characters, out ReadOnlySpan<Placed> layers)
    {
        layers = default;
        var width = 0f;
        foreach (var character in characters)
        {
            if (GlyphOf(character) is not { } glyph)
                return false;
            width += glyph.Advance;
        }

        if (characters.Length > LongestNumber || !TextLayout.FitsOneLine(style, box, width))
            return false;

        var left = TextLayout.LeftOf(style, box, width);
        for (var i = 0; i < characters.Length; i++)
        {
            var glyph = glyphs[characters[i]]!;
            var phases = (int)MathF.Round((left + glyph.Left) * scale * Phases);
            var pixel = (int)MathF.Floor((float)phases / Phases);
            placed[i] = new Placed(glyph.Painted[phases - pixel * Phases], pixel);
            left += glyph.Advance;
        }

        layers = placed.AsSpan(0, characters.Length);
        return true;
    }

    /// <summary>
    /// The count as a plain text, for a count that fades. Each value's is kept, looked up by its characters, so that
    /// the scores of a cascade, which fade side by side, each find theirs in every frame.
    /// </summary>
    public TextBlock AsText(ReadOnlySpan<char> characters)
    {
        if (plains.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(characters, out var known))
            return known;
        if (plains.Count == MostPlainTexts)
            plains.Clear();
        var text = new TextBlock(new string(characters), style, box) { Literal = true };
        plains.Add(text.Text, text);
        return text;
    }

    public void Dispose()
    {
        foreach (var glyph in glyphs.Values)
        {
            foreach (var (under, letters) in glyph?.Painted ?? [])
            {
                under?.Dispose();
                letters?.Dispose();
            }
        }

        glyphs.Clear();
    }

    private Glyph? GlyphOf(char character)
    {
        if (glyphs.TryGetValue(character, out var known))
            return known;

        var alone = TextLayout.Fit(new TextBlock(character.ToString(), style with { Align = TextAlign.Center }, box) { Literal = true }, shaping);
        var runs = alone.Runs.ToList();
        var glyph = alone.Size == style.Size && runs is [{ Glyphs.Length: 1, Color: null } run]
            ? new Glyph(run.Typeface, run.Glyphs[0], run.Positions[0].X + run.Offset.X + alone.FirstLineWidth / 2, run.Positions[0].Y + run.Offset.Y, run.Baseline, alone.FirstLineWidth)
            : null;
        for (var phase = 0; glyph is not null && phase < Phases; phase++)
            glyph.Painted[phase] = Paint(glyph, phase);
        return glyphs[character] = glyph;
    }

    private Layers Paint(Glyph glyph, int phase)
    {
        var position = new SKPoint((float)phase / Phases / scale, glyph.Y);
        return new Layers(
            style is { Outline: <= 0, Drop: <= 0 } ? null : resident(painter.Paint(glyph.Typeface, glyph.Id, position, glyph.Baseline, style, scale, TextLayers.Under)),
            resident(painter.Paint(glyph.Typeface, glyph.Id, position, glyph.Baseline, style, scale, TextLayers.Letters)));
    }

    /// <summary>A character's painted layers, and how many whole pixels to the right of the count's origin they go.</summary>
    internal readonly record struct Placed(Layers Layers, int Pixels);

    internal readonly record struct Layers(TextImage? Under, TextImage? Letters);

    /// <param name="Left">Where the glyph stands from the start of its advance.</param>
    private sealed record Glyph(SKTypeface Typeface, ushort Id, float Left, float Y, float Baseline, float Advance)
    {
        /// <summary>Its layers painted at each place within a pixel, from the pixel's left edge on.</summary>
        public Layers[] Painted { get; } = new Layers[Phases];
    }
}
